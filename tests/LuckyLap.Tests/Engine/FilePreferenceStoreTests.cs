/*
 * Pins down how the preference store loads, saves and recovers its single prefs.json file. The
 * tests write a file by hand or through the store, then open new stores on the same folder, since
 * a new instance sees only what reached the disk. A file that cannot be read as an object is moved
 * aside whole, while a readable object loses just its bad members. Manual clocks fix the timestamp
 * in the name of the copy that is moved aside.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class FilePreferenceStoreTests
{
    [Fact]
    public void Values_survive_reopen_only_after_save_and_reads_see_unflushed_writes()
    {
        using var dir = new TempFolder();
        var log = new RecordingLogSink();
        var store = new FilePreferenceStore(dir.Path, log);
        store.SetInt("VN_Gold", 120);
        store.SetString("VN_SignState", "1100000");
        // Reads come from memory, so a value is visible before it is saved.
        Assert.Equal(120, store.GetInt("VN_Gold"));
        Assert.Equal("1100000", store.GetString("VN_SignState"));

        // A second store on the same folder reads the disk, where nothing has been written yet.
        Assert.False(new FilePreferenceStore(dir.Path, log).HasKey("VN_Gold"));

        store.Save();
        store.SetInt("VN_Cash", 5); // not flushed

        var reopened = new FilePreferenceStore(dir.Path, log);
        Assert.Equal(120, reopened.GetInt("VN_Gold"));
        Assert.Equal("1100000", reopened.GetString("VN_SignState"));
        Assert.False(reopened.HasKey("VN_Cash"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void File_is_one_flat_object_of_numbers_and_strings()
    {
        using var dir = new TempFolder();
        var store = new FilePreferenceStore(dir.Path, new RecordingLogSink());
        store.SetInt("VN_Gold", -3);
        // The quote and the non-ASCII character check that escaping and encoding survive a round
        // trip.
        store.SetString("VN_APP_ID", "a\"b 中");
        store.Save();

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("prefs.json")));
        Assert.Equal(System.Text.Json.JsonValueKind.Number, doc.RootElement.GetProperty("VN_Gold").ValueKind);
        Assert.Equal(-3, doc.RootElement.GetProperty("VN_Gold").GetInt32());
        Assert.Equal("a\"b 中", doc.RootElement.GetProperty("VN_APP_ID").GetString());
        // No temporary file may be left behind by a finished save.
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
    }

    /// <summary>
    /// The last two cases are valid JSON, but their root is not an object, so they are treated like
    /// damaged text.
    /// </summary>
    [Theory]
    [InlineData("{\"VN_Gold\": 12, \"VN_Ca")] // cut off mid-write
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1,2]")]
    [InlineData("\"VN_Gold\"")]
    public void Unreadable_file_is_moved_aside_logged_and_defaults_apply(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), content);
        var log = new RecordingLogSink();
        // The clock supplies the suffix of the copy's name: 2026-03-04 05:06:07 becomes
        // 20260304-050607.
        var clock = new ManualClock { Now = new DateTime(2026, 3, 4, 5, 6, 7) };

        var store = new FilePreferenceStore(dir.Path, log, clock);

        Assert.Empty(store.Keys);
        Assert.Single(log.Errors);
        Assert.False(File.Exists(dir.File("prefs.json")));
        Assert.Equal(dir.File("prefs.json.corrupt-20260304-050607"), store.MovedAsidePath);
        // The bad content is kept unchanged, so it can still be examined or repaired by hand.
        Assert.Equal(content, File.ReadAllText(store.MovedAsidePath!));

        // The next start never sees the bad file again, and a save makes a good one.
        store.SetInt("VN_Gold", 7);
        store.Save();
        var again = new FilePreferenceStore(dir.Path, log, clock);
        Assert.Equal(7, again.GetInt("VN_Gold"));
        // Both stores write to the same log, so a count still at one shows that the reopen found
        // nothing wrong.
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Two_bad_files_in_the_same_second_keep_both_copies()
    {
        using var dir = new TempFolder();
        // The clock does not move, so both copies would get the same timestamped name. The store
        // must pick another name for the second instead of overwriting the first.
        var clock = new ManualClock();
        File.WriteAllText(dir.File("prefs.json"), "{");
        var first = new FilePreferenceStore(dir.Path, new RecordingLogSink(), clock).MovedAsidePath;
        File.WriteAllText(dir.File("prefs.json"), "}");
        var second = new FilePreferenceStore(dir.Path, new RecordingLogSink(), clock).MovedAsidePath;
        Assert.NotEqual(first, second);
        Assert.Equal("{", File.ReadAllText(first!));
        Assert.Equal("}", File.ReadAllText(second!));
    }

    [Fact]
    public void Leftover_temp_file_from_a_crash_is_ignored_and_replaced()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), "{\"VN_Gold\":50}");
        File.WriteAllText(dir.File("prefs.json.tmp"), "{\"VN_Gold\":9"); // crash mid-write
        var log = new RecordingLogSink();

        var store = new FilePreferenceStore(dir.Path, log);
        // The value is 50 from prefs.json, not 9 from the cut-off temporary file, and the leftover
        // is not reported as an error.
        Assert.Equal(50, store.GetInt("VN_Gold"));
        Assert.Empty(log.Errors);

        store.SetInt("VN_Gold", 60);
        store.Save();
        Assert.Equal(60, new FilePreferenceStore(dir.Path, log).GetInt("VN_Gold"));
        // The save goes through although a temporary file was already there, and it leaves none
        // behind.
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
    }

    [Fact]
    public void Save_failure_is_logged_not_thrown()
    {
        using var dir = new TempFolder();
        var log = new RecordingLogSink();
        var store = new FilePreferenceStore(dir.Path, log);
        // Made after the store has loaded, so the load is clean and only the save meets the
        // obstacle.
        Directory.CreateDirectory(dir.File("prefs.json")); // a folder where the file should go
        store.SetInt("VN_Gold", 1);
        store.Save();
        Assert.Single(log.Errors);
        // A failed save leaves the values in memory, so play can go on.
        Assert.Equal(1, store.GetInt("VN_Gold"));
    }
}

/// <summary>A file with a few bad values keeps every good one.</summary>
public class FilePreferenceStoreMemberTests
{
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7);

    [Fact]
    public void A_byte_order_mark_is_accepted()
    {
        using var dir = new TempFolder();
        // EF BB BF is the UTF-8 byte order mark. The bytes are written directly so that the mark
        // is certain to be in the file.
        File.WriteAllBytes(dir.File("prefs.json"), [0xEF, 0xBB, 0xBF, .. "{\"VN_Gold\":50,\"VN_SignState\":\"1000000\"}"u8]);
        var log = new RecordingLogSink();
        var store = new FilePreferenceStore(dir.Path, log);
        Assert.Equal(50, store.GetInt("VN_Gold"));
        Assert.Equal("1000000", store.GetString("VN_SignState"));
        // A leading mark is normal input: it causes no log line, not even an informational one,
        // and no copy is set aside.
        Assert.Empty(log.Lines);
        Assert.Null(store.MovedAsidePath);
    }

    /// <summary>
    /// The int range ends at 2147483647 and -2147483648, so -2147483649 is just one too low. The
    /// reason in the log separates a wrong type, a fraction and an overflow.
    /// </summary>
    [Theory]
    [InlineData("true", "true is neither an int nor a text")]
    [InlineData("false", "false is neither an int nor a text")]
    [InlineData("null", "null is neither an int nor a text")]
    [InlineData("1.5", "1.5 is not a whole number")]
    [InlineData("3000000000", "3000000000 is beyond the int range")]
    [InlineData("-2147483649", "-2147483649 is beyond the int range")]
    [InlineData("{\"x\":1}", "an object is neither an int nor a text")]
    [InlineData("[1]", "an array is neither an int nor a text")]
    public void Only_an_unreadable_member_is_dropped_and_logged_by_key(string bad, string why)
    {
        using var dir = new TempFolder();
        // The bad member sits between good ones, so the keys after it show that loading goes on
        // past the failure.
        var content = "{\"VN_Gold\":120,\"VN_Cash\":" + bad + ",\"VN_SignState\":\"1100000\",\"VN_DiceStep\":-4}";
        File.WriteAllText(dir.File("prefs.json"), content);
        var log = new RecordingLogSink();

        var store = new FilePreferenceStore(dir.Path, log, new ManualClock { Now = Now });

        // Sorted because the order of Keys is not part of what is tested.
        Assert.Equal(new[] { "VN_DiceStep", "VN_Gold", "VN_SignState" }, store.Keys.Order());
        Assert.Equal(120, store.GetInt("VN_Gold"));
        Assert.Equal(-4, store.GetInt("VN_DiceStep"));
        Assert.Equal("1100000", store.GetString("VN_SignState"));
        // Only the first error is compared, which fixes the wording and its place ahead of any
        // other error.
        Assert.Equal(new[] { $"Preferences: dropped \"VN_Cash\" ({why})." }, log.Errors.Take(1));
        // The original is kept aside; the store file itself now holds what was readable.
        Assert.Equal(dir.File("prefs.json.corrupt-20260304-050607"), store.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(store.MovedAsidePath!));
        Assert.Contains(log.Lines, l => l.Message.Contains(store.MovedAsidePath!, StringComparison.Ordinal));
        // A fresh log keeps the reopen apart from the first load. No Save was called, so a silent
        // reopen shows that loading itself rewrote the file without the bad member.
        var again = new RecordingLogSink();
        var reopened = new FilePreferenceStore(dir.Path, again);
        Assert.Equal(120, reopened.GetInt("VN_Gold"));
        Assert.False(reopened.HasKey("VN_Cash"));
        Assert.Empty(again.Lines);
    }

    [Fact]
    public void Every_dropped_member_gets_its_own_line()
    {
        using var dir = new TempFolder();
        // A is a boolean, C is null and E is a fraction, so those three are dropped. F is written
        // with an exponent, but 1e3 is the whole number 1000 and is kept.
        File.WriteAllText(dir.File("prefs.json"), "{\"A\":true,\"B\":2,\"C\":null,\"D\":\"d\",\"E\":2.5,\"F\":1e3}");
        var log = new RecordingLogSink();
        var store = new FilePreferenceStore(dir.Path, log, new ManualClock { Now = Now });
        Assert.Equal(new[] { "B", "D", "F" }, store.Keys.Order());
        Assert.Equal(1000, store.GetInt("F"));
        // Counting by prefix leaves out any error that is about the file as a whole.
        Assert.Equal(3, log.Errors.Count(e => e.StartsWith("Preferences: dropped ", StringComparison.Ordinal)));
        Assert.Contains(log.Errors, e => e.Contains("\"A\"") );
        Assert.Contains(log.Errors, e => e.Contains("\"C\""));
        Assert.Contains(log.Errors, e => e.Contains("\"E\""));
    }
}
