/*
 * Puts FIFOs, links and folders where the game keeps its files, then starts the game or saves and
 * checks what was written, logged and left alone. Each test gets its own data folder, with
 * outside.txt beside it as the target of links, so a write or mode change that follows a link
 * shows up there. Work that could block on a FIFO goes through Bounded, which turns a hang into a
 * failure. The tests that start the full game reach it through the static Services and must close
 * the returned platform.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Platform;

/// <summary>
/// The game opens only regular files in its data folder: a stale temp of any kind is cleared or stepped around, a
/// FIFO or link where a store file goes is unreadable with a line (never a hang, never a write through it).
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StrayFileTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private string Folder => Path.Combine(_temp.Path, "LuckyLap");
    private string Outside => _temp.File("outside.txt");

    public StrayFileTests()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Outside, "outside");
        // Mode 0644 is set explicitly, so the umask has no say in it and AssertOutsideUntouched
        // can compare it exactly.
        File.SetUnixFileMode(Outside, (UnixFileMode)0b110_100_100);
    }

    public void Dispose()
    {
        PlatformSetup.CreateForTests();
        // A worker may still be blocked opening a FIFO here; it is freed before the folder is
        // deleted.
        StrayFiles.Release(Folder);
        _temp.Dispose();
    }

    private void AssertOutsideUntouched()
    {
        Assert.Equal("outside", File.ReadAllText(Outside));
        Assert.Equal((UnixFileMode)0b110_100_100, File.GetUnixFileMode(Outside));
        // The "dangling link" kind points at this name, so a write through that link would create
        // the file.
        Assert.False(File.Exists(Outside + ".missing"));
    }

    /// <summary>Runs the work on a worker, so a hang on a FIFO fails the test instead of stopping the run.</summary>
    private T Bounded<T>(Func<T> work)
    {
        var run = Task.Run(work);
        // If the work throws, Wait rethrows it as an AggregateException, so only a true time-out
        // reaches the lines below. Release then frees the stuck worker before the test fails.
        if (run.Wait(TimeSpan.FromSeconds(10))) return run.Result;
        StrayFiles.Release(Folder);
        Assert.Fail("hung on a special file");
        return default!;
    }

    /// <summary>
    /// Each name must be a case in StrayFiles.Make, which throws ArgumentException on others.
    /// </summary>
    public static TheoryData<string> StaleKinds => new() { "folder", "full folder", "dangling link", "link out", "loop", "fifo" };

    [Theory]
    [MemberData(nameof(StaleKinds))]
    public void A_stale_temp_of_any_kind_does_not_stop_the_next_save(string kind)
    {
        var log = new RecordingLogSink();
        var store = new FilePreferenceStore(Folder, log);
        // Made after the store is constructed, so it is Save that meets the stray temp.
        StrayFiles.Make(kind, Path.Combine(Folder, "prefs.json.tmp"), Outside);

        store.SetInt("VN_Gold", 1234);
        Bounded(() => { store.Save(); return 0; });

        Assert.Empty(log.Errors);
        // A second store reads the value back from disk; the first would also answer from memory.
        Assert.Equal(1234, new FilePreferenceStore(Folder, new RecordingLogSink()).GetInt("VN_Gold"));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(Folder, "prefs.json")));
        AssertOutsideUntouched();
    }

    [Theory]
    [MemberData(nameof(StaleKinds))]
    public void A_stale_device_id_temp_keeps_the_id_made_at_the_first_start(string kind)
    {
        StrayFiles.Make(kind, Path.Combine(Folder, "device_id.tmp"), Outside);
        var log = new RecordingLogSink();
        var first = Bounded(() => DeviceInfo.Load(Folder, log).DeviceUniqueIdentifier);
        // The second load can only return the same id if the first one got it into the file
        // despite the stray temp.
        Assert.Equal(first, Bounded(() => DeviceInfo.Load(Folder, log).DeviceUniqueIdentifier));
        Assert.Empty(log.Errors);
        AssertOutsideUntouched();
    }

    [Fact]
    public void A_failed_save_leaves_no_temp_behind()
    {
        var log = new RecordingLogSink();
        var store = new FilePreferenceStore(Folder, log);
        // A folder with something in it cannot be replaced by a file, so this save has to fail. It
        // must log exactly one error, and the pattern below also catches temps with a suffix after
        // ".tmp".
        Directory.CreateDirectory(Path.Combine(Folder, "prefs.json", "inside"));
        store.SetInt("VN_Gold", 1);
        store.Save();
        Assert.Single(log.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(Folder, "prefs.json.tmp*"));
    }

    public static TheoryData<string, string> SpecialStoreFiles => new()
    {
        { "prefs.json", "fifo" }, { "settings.json", "fifo" }, { "device_id", "fifo" }, { "game.log", "fifo" },
        { "analytics.jsonl", "fifo" }, { "attribution.jsonl", "fifo" }, { "analytics_once.json", "fifo" },
        { "prefs.json", "link out" }, { "settings.json", "link out" }, { "device_id", "link out" }, { "game.log", "link out" },
        { "analytics.jsonl", "link out" }, { "attribution.jsonl", "link out" }, { "analytics_once.json", "link out" },
    };

    /// <summary>A start that writes to every file the game keeps, on a worker so a hang fails the test.</summary>
    private PlatformServices StartAndPlay()
    {
        // The whole start and play is one bounded job, because any of these calls may be the one
        // that opens the special file.
        return Bounded(() =>
        {
            var p = PlatformSetup.CreateDesktop(Folder);
            Services.Prefs.SetInt("VN_Gold", 5);
            Services.Prefs.Save();
            Debug.Log("a line");
            Services.Analytics.Track("Reg");
            Services.Analytics.UserSetOnce(new Dictionary<string, object> { ["first"] = "yes" });
            Services.Attribution.SendRichEvent("first_login", new Dictionary<string, string>());
            return p;
        });
    }

    [Theory]
    [MemberData(nameof(SpecialStoreFiles))]
    public void A_special_file_or_link_where_a_store_file_goes_is_never_opened_through(string name, string kind)
    {
        var path = Path.Combine(Folder, name);
        StrayFiles.Make(kind, path, Outside);
        var errors = new StringWriter();
        var oldError = Console.Error;
        var oldOut = Console.Out;
        // Errors are read from the console because game.log may itself be the blocked file.
        // Console streams are process-wide, so the finally block puts them back even when the
        // start fails.
        Console.SetError(errors);
        Console.SetOut(errors);
        PlatformServices p;
        try
        {
            p = StartAndPlay();
        }
        finally
        {
            Console.SetError(oldError);
            Console.SetOut(oldOut);
        }
        // A separate try, since p is only assigned once StartAndPlay has returned; from here on it
        // is closed whatever assertion fails.
        try
        {
            AssertOutsideUntouched();
            Assert.Contains(name, errors.ToString());
            // Holds for the device_id rows too: an id that cannot be read from its file must still
            // be a valid one.
            Assert.True(DeviceInfo.IsValidId(p.Device.DeviceUniqueIdentifier));
            if (name == "prefs.json")
            {
                // Left where it is: the game plays in memory.
                Assert.Equal(kind == "fifo" ? FileKind.Special : FileKind.Link, FileKinds.Of(path));
                Assert.Equal(5, Services.Prefs.GetInt("VN_Gold"));
            }
        }
        finally
        {
            p.Close();
        }
    }

    [Fact]
    public void What_an_older_build_left_open_is_closed_at_start()
    {
        var open = (UnixFileMode)0b110_100_100;
        var crashes = Path.Combine(Folder, "crashes");
        Directory.CreateDirectory(crashes);
        // Folder mode 0755 and file mode 0644 let other users read, so the check below sees
        // whether the start narrowed them.
        File.SetUnixFileMode(crashes, (UnixFileMode)0b111_101_101);
        foreach (var f in new[] { "crashes/crash-1.txt", "game.log.1", "prefs.json.corrupt-20260101-000000", "screenshot-20260101-000000-000.png" })
        {
            File.WriteAllText(Path.Combine(Folder, f), "x");
            File.SetUnixFileMode(Path.Combine(Folder, f), open);
        }
        // Changing the mode through this link would alter outside.txt, which must keep 0644. That
        // is why the link is left out of the mode check below and its target is checked by
        // AssertOutsideUntouched.
        File.CreateSymbolicLink(Path.Combine(Folder, "elsewhere"), Outside);

        var p = PlatformSetup.CreateDesktop(Folder);
        p.Close();

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(crashes));
        foreach (var f in Directory.GetFiles(Folder).Concat(Directory.GetFiles(crashes)).Where(f => !f.EndsWith("elsewhere")))
            Assert.True(File.GetUnixFileMode(f) == PrivateFiles.FileMode, $"{f}: {File.GetUnixFileMode(f)}");
        AssertOutsideUntouched();
    }

    [Fact]
    public void A_device_id_that_cannot_be_written_at_start_is_kept_at_the_next_save_that_can()
    {
        // A non-empty folder where the id goes: nothing can be renamed over it, as on a full disk.
        var idPath = Path.Combine(Folder, "device_id");
        Directory.CreateDirectory(Path.Combine(idPath, "inside"));
        var p = PlatformSetup.CreateDesktop(Folder);
        try
        {
            var id = p.Device.DeviceUniqueIdentifier;
            // With the obstacle gone while the game runs, the id exists only in memory. The file
            // is checked before Close, so it must come from the prefs save and hold the same id,
            // not a new one.
            Directory.Delete(idPath, recursive: true);
            Services.Prefs.SetInt("VN_Gold", 5);
            Services.Prefs.Save();

            Assert.Equal(id, File.ReadAllText(idPath));
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(idPath));
        }
        finally
        {
            p.Close();
        }
    }
}
