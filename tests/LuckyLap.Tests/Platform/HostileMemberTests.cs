/*
 * Puts one bad member among good ones in settings.json or prefs.json and checks that only the bad
 * one is lost. Both theories draw on the same Cases, and the preference theory renames the member
 * to a key of its own. Each test writes into a temporary folder, loads through the real reader and
 * then checks the values and the recorded log lines. The last test covers a repeated member in
 * both files.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Platform;

/// <summary>
/// Members that are valid JSON but no value the game can hold: a lone surrogate, a key that is not text, a value
/// nested past any parser's default depth, a member of megabytes. Each costs only itself, in settings.json and
/// prefs.json alike.
/// </summary>
public class HostileMemberTests
{
    /// <summary>
    /// The doubled backslash puts a JSON escape in the file, not a raw surrogate, so the bytes stay
    /// valid UTF-8. Depth counts the enclosing object too: 64 brackets make 65 levels.
    /// </summary>
    public static readonly TheoryData<string, string, string> Cases = new()
    {
        // member, raw JSON of the bad member, what its line says
        { "SupportMail", "\"SupportMail\":\"\\ud800\"", "SupportMail" },
        { "SupportMail", "\"SupportMail\":\"a\\udc00\\ud800b\"", "SupportMail" },
        { "\\ud800", "\"\\ud800\":\"x\"", "\\ud800" },
        { "SupportMail", "\"SupportMail\":" + new string('[', 64) + new string(']', 64), "SupportMail" },
        { "SupportMail", "\"SupportMail\":" + new string('[', 5000) + new string(']', 5000), "SupportMail" },
        { "SupportMail", "\"SupportMail\":{\"a\":" + new string('[', 300) + new string(']', 300) + "}", "SupportMail" },
        { "SupportMail", "\"SupportMail\":\"" + new string('m', 200_000) + "\"", "SupportMail" },
        { "SupportMail", "\"SupportMail\":1" + new string('0', 9000), "SupportMail" },
    };

    /// <summary>
    /// Good members stand on both sides, so a reader that stops at the bad one, or skips too far
    /// past it, loses PrivacyUrl.
    /// </summary>
    private static string Around(string bad) =>
        "{\"ServerUrl\":\"http://127.0.0.1:9\"," + bad + ",\"PrivacyUrl\":\"https://p.example\"}";

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_settings_member_is_refused_alone_with_a_line_naming_it(string member, string bad, string named)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), Around(bad));
        var log = new RecordingLogSink();

        var s = SettingsLoader.Load(dir.Path, log, _ => null);

        Assert.Equal("http://127.0.0.1:9", s.ServerUrl);
        Assert.Equal("https://p.example", s.PrivacyUrl);
        // Holds for the bad key case as well, where SupportMail is simply absent.
        Assert.Equal(new GameSettings().SupportMail, s.SupportMail);
        var line = Assert.Single(log.Lines, l => l.Level != LogLevel.Log);
        Assert.Contains(named, line.Message);
        // The value may be 200,000 characters long, so the message cannot quote it whole.
        Assert.True(line.Message.Length < 400, line.Message);
        _ = member;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_preference_member_is_dropped_alone_and_the_save_kept(string member, string bad, string named)
    {
        using var dir = new TempFolder();
        var key = member == "SupportMail" ? "VN_SignState" : member;
        // The quotes are part of the match, so only the member name is replaced; the case with the
        // bad key passes through unchanged.
        File.WriteAllText(dir.File("prefs.json"), "{\"VN_Gold\":1234,\"VN_Cash\":77," + bad.Replace("\"SupportMail\"", "\"VN_SignState\"") + ",\"VN_DiceLife\":20}");
        var log = new RecordingLogSink();

        var store = new FilePreferenceStore(dir.Path, log, new ManualClock());

        Assert.Equal((1234, 77, 20), (store.GetInt("VN_Gold"), store.GetInt("VN_Cash"), store.GetInt("VN_DiceLife")));
        Assert.False(store.HasKey("VN_SignState"));
        // One bad member must not get the whole file moved aside, as an unreadable file is.
        Assert.True(File.Exists(dir.File("prefs.json")));
        var dropped = Assert.Single(log.Errors);
        // The name is quoted as written in the file, so a bad key shows as its escape, and a
        // bracket opens after it.
        Assert.StartsWith("Preferences: dropped \"" + (key == "VN_SignState" ? "VN_SignState" : named) + "\" (", dropped);
        Assert.True(dropped.Length < 400, dropped);
        // What was readable is what the file holds now.
        Assert.Equal(1234, new FilePreferenceStore(dir.Path, new RecordingLogSink()).GetInt("VN_Gold"));
    }

    [Fact]
    public void A_repeated_member_keeps_the_last_and_says_so()
    {
        using var dir = new TempFolder();
        // AdFill sits between the two copies and is false, to show that a repeat does not disturb
        // its neighbours.
        File.WriteAllText(dir.File("settings.json"), "{\"SupportMail\":\"a@b.c\",\"AdFill\":false,\"SupportMail\":\"d@e.f\"}");
        File.WriteAllText(dir.File("prefs.json"), "{\"VN_Gold\":1,\"VN_Cash\":2,\"VN_Gold\":3}");
        var log = new RecordingLogSink();

        var s = SettingsLoader.Load(dir.Path, log, _ => null);
        var store = new FilePreferenceStore(dir.Path, log, new ManualClock());

        Assert.Equal(("d@e.f", false), (s.SupportMail, s.AdFill));
        // The last value wins, 3 over 1, even though the log line speaks of VN_Gold as dropped.
        Assert.Equal((3, 2), (store.GetInt("VN_Gold"), store.GetInt("VN_Cash")));
        Assert.Contains(log.Lines, l => l.Level != LogLevel.Log && l.Message.Contains("SupportMail"));
        Assert.Contains(log.Errors, e => e.StartsWith("Preferences: dropped \"VN_Gold\" (", StringComparison.Ordinal));
    }
}
