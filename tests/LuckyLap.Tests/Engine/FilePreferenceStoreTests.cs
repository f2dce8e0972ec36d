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
        Assert.Equal(120, store.GetInt("VN_Gold"));
        Assert.Equal("1100000", store.GetString("VN_SignState"));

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
        store.SetString("VN_APP_ID", "a\"b 中");
        store.Save();

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("prefs.json")));
        Assert.Equal(System.Text.Json.JsonValueKind.Number, doc.RootElement.GetProperty("VN_Gold").ValueKind);
        Assert.Equal(-3, doc.RootElement.GetProperty("VN_Gold").GetInt32());
        Assert.Equal("a\"b 中", doc.RootElement.GetProperty("VN_APP_ID").GetString());
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
    }

    [Theory]
    [InlineData("{\"VN_Gold\": 12, \"VN_Ca")] // cut off mid-write
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("[1,2]")]
    [InlineData("{\"VN_Gold\": 1.5}")]
    [InlineData("{\"VN_Gold\": {\"x\":1}}")]
    public void Unreadable_file_is_moved_aside_logged_and_defaults_apply(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("prefs.json"), content);
        var log = new RecordingLogSink();
        var clock = new ManualClock { Now = new DateTime(2026, 3, 4, 5, 6, 7) };

        var store = new FilePreferenceStore(dir.Path, log, clock);

        Assert.Empty(store.Keys);
        Assert.Single(log.Errors);
        Assert.False(File.Exists(dir.File("prefs.json")));
        Assert.Equal(dir.File("prefs.json.corrupt-20260304-050607"), store.MovedAsidePath);
        Assert.Equal(content, File.ReadAllText(store.MovedAsidePath!));

        // The next start never sees the bad file again, and a save makes a good one.
        store.SetInt("VN_Gold", 7);
        store.Save();
        var again = new FilePreferenceStore(dir.Path, log, clock);
        Assert.Equal(7, again.GetInt("VN_Gold"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Two_bad_files_in_the_same_second_keep_both_copies()
    {
        using var dir = new TempFolder();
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
        Assert.Equal(50, store.GetInt("VN_Gold"));
        Assert.Empty(log.Errors);

        store.SetInt("VN_Gold", 60);
        store.Save();
        Assert.Equal(60, new FilePreferenceStore(dir.Path, log).GetInt("VN_Gold"));
        Assert.False(File.Exists(dir.File("prefs.json.tmp")));
    }

    [Fact]
    public void Save_failure_is_logged_not_thrown()
    {
        using var dir = new TempFolder();
        var log = new RecordingLogSink();
        var store = new FilePreferenceStore(dir.Path, log);
        Directory.CreateDirectory(dir.File("prefs.json")); // a folder where the file should go
        store.SetInt("VN_Gold", 1);
        store.Save();
        Assert.Single(log.Errors);
        Assert.Equal(1, store.GetInt("VN_Gold"));
    }
}
