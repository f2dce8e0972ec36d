/*
 * Checks the access modes of the data folder and what the game does when it cannot have one. Two
 * tests start the desktop platform, on a new folder and on one whose modes are too open, and
 * expect the folder and its files to end with the modes PrivateFiles names. The third makes the
 * folder impossible to create and expects a store in memory and a message on the error output.
 * Each test replaces the static Services, so Dispose installs the test platform again before it
 * removes the temporary folder.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

/// <summary>The data folder is the player's alone, and without one the game plays on saving nothing.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PrivateFilesTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        PlatformSetup.CreateForTests();
        _temp.Dispose();
    }

    /// <summary>
    /// Disposes the sinks that hold log files open. A log that is not a composite has no list of
    /// sinks, and the loop then runs over an empty array.
    /// </summary>
    private static void Close(PlatformServices p)
    {
        foreach (var sink in (p.Log as CompositeLogSink)?.Sinks ?? Array.Empty<ILogSink>()) (sink as IDisposable)?.Dispose();
    }

    private static UnixFileMode ModeOf(string path) => File.GetUnixFileMode(path);

    [Fact]
    public void The_data_folder_is_owner_only_and_so_is_every_file_the_game_writes_there()
    {
        // Where the system has no Unix file modes there is nothing to compare, so the test ends
        // without checking anything.
        if (!PrivateFiles.HasModes) return;
        var folder = Path.Combine(_temp.Path, "LuckyLap");
        var p = PlatformSetup.CreateDesktop(folder);
        try
        {
            // Each call up to the crash report makes the game write one of the files listed below,
            // since a file must exist before its mode can be read.
            Services.Prefs.SetInt("VN_Gold", 3);
            Services.Prefs.Save();
            Debug.Log("a line");
            Services.Analytics.Track("Reg");
            Services.Attribution.SendRichEvent("first_login", new Dictionary<string, string>());
            CrashReporter.Install(folder);
            var crash = CrashReporter.Write(new InvalidOperationException("boom"));

            Assert.Equal(PrivateFiles.FolderMode, ModeOf(folder));
            Assert.Equal(PrivateFiles.FolderMode, ModeOf(Path.Combine(folder, CrashReporter.FolderName)));
            // Path.Combine returns its second argument when that is a full path, so the crash
            // report's path fits in this list beside the plain file names.
            foreach (var file in new[] { "prefs.json", "device_id", "game.log", "analytics.jsonl", "attribution.jsonl", crash! })
                Assert.True(ModeOf(Path.Combine(folder, file)) == PrivateFiles.FileMode, $"{file}: {ModeOf(Path.Combine(folder, file))}");
        }
        finally
        {
            Close(p);
        }
    }

    [Fact]
    public void Files_and_a_folder_made_open_by_an_older_build_are_closed_at_start()
    {
        if (!PrivateFiles.HasModes) return;
        var folder = Path.Combine(_temp.Path, "Old");
        Directory.CreateDirectory(folder);
        // The bits stand for owner, group and others: 755 in octal, so everybody may list and
        // enter the folder. The files get 644, readable by all.
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);
        var open = (UnixFileMode)0b110_100_100;
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{\"AdFill\":false}");
        File.WriteAllText(Path.Combine(folder, "device_id"), "0123456789abcdef0123456789abcdef");
        File.WriteAllText(Path.Combine(folder, "game.log"), "old line\n");
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"VN_Gold\":7}");
        foreach (var f in Directory.GetFiles(folder)) File.SetUnixFileMode(f, open);

        var p = PlatformSetup.CreateDesktop(folder);
        try
        {
            // The old contents must still be read after the modes are tightened: settings,
            // preferences and the device id all keep their values.
            Assert.False(Services.Settings.AdFill);
            Assert.Equal(7, Services.Prefs.GetInt("VN_Gold"));
            Assert.Equal("0123456789abcdef0123456789abcdef", p.Device.DeviceUniqueIdentifier);
            Assert.Equal(PrivateFiles.FolderMode, ModeOf(folder));
            // Lists the folder anew, so files created during this start are checked along with the
            // old ones.
            foreach (var f in Directory.GetFiles(folder))
                Assert.True(ModeOf(f) == PrivateFiles.FileMode, $"{Path.GetFileName(f)}: {ModeOf(f)}");
        }
        finally
        {
            Close(p);
        }
    }

    [Fact]
    public void Without_a_data_folder_the_game_keeps_its_values_in_memory_and_says_nothing_is_saved()
    {
        // A plain file where the folder should be: the folder cannot be made.
        File.WriteAllText(_temp.File("blocker"), "");
        var folder = Path.Combine(_temp.File("blocker"), "LuckyLap");
        // A folder of the game's name in the common temporary directory must not be used as a
        // substitute. It may exist already, so its state is noted first and compared afterwards.
        var shared = Path.Combine(Path.GetTempPath(), "LuckyLap");
        var sharedBefore = Directory.Exists(shared);
        var errors = new StringWriter();
        var oldError = Console.Error;
        // The error output is replaced only while the platform starts, and the finally block
        // restores it even if that throws.
        Console.SetError(errors);
        PlatformServices p;
        try
        {
            p = PlatformSetup.CreateDesktop(folder);
        }
        finally
        {
            Console.SetError(oldError);
        }

        Assert.Equal("", p.DataFolder);
        Assert.Equal("", Services.DataFolder);
        Assert.IsType<MemoryPreferenceStore>(Services.Prefs);
        Services.Prefs.SetInt("VN_Gold", 5);
        Services.Prefs.Save();
        Assert.Equal(5, Services.Prefs.GetInt("VN_Gold"));
        // The device id cannot be stored here, yet the game must still get a well-formed one.
        Assert.True(DeviceInfo.IsValidId(p.Device.DeviceUniqueIdentifier));
        Assert.Equal(sharedBefore, Directory.Exists(shared));
        Assert.Contains("nothing will be saved", errors.ToString());
        Assert.False(File.Exists(Path.Combine(folder, "prefs.json")));
    }
}
