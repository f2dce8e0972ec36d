/*
 * Checks how game settings are put together: defaults first, then settings.json from a folder,
 * then environment variables on top. File tests write into a temporary folder, load through the
 * Load helper and compare both the settings and the logged errors. A bad value is refused on its
 * own, with one error line, and the value from the layer below stays. The environment is passed in
 * as a lookup function, so no test touches the variables of the real process.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class SettingsLoaderTests
{
    /// <summary>
    /// Gives the loader a lookup that returns null for a variable that is not in the dictionary;
    /// leaving env out means that no variable is set.
    /// </summary>
    private static GameSettings Load(string? folder, RecordingLogSink log, Dictionary<string, string>? env = null) =>
        SettingsLoader.Load(folder, log, k => env != null && env.TryGetValue(k, out var v) ? v : null);

    [Fact]
    public void File_then_environment_override_defaults()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"),
            "{\"ServerUrl\":\"https://game.example/api/\",\"AdFill\":false,\"AdLoadDelaySeconds\":2.5,\"SupportMail\":\"a@b.c\"}");
        var log = new RecordingLogSink();
        // The mail is set in both places and shows that the environment wins; the ad duration is
        // missing from the file and shows that a variable can also fill in over a default.
        var s = Load(dir.Path, log, new() { ["LUCKYLAP_SUPPORT_MAIL"] = "x@y.z", ["LUCKYLAP_AD_DURATION_SECONDS"] = "0.25" });

        // The slash at the end of the URL is trimmed, while the path before it stays.
        Assert.Equal("https://game.example/api", s.ServerUrl);
        Assert.False(s.AdFill);
        Assert.Equal(2.5f, s.AdLoadDelaySeconds);
        Assert.Equal("x@y.z", s.SupportMail);
        Assert.Equal(0.25f, s.AdDurationSeconds);
        // Compared with a fresh object and not a literal, so the default can change without
        // touching this test.
        Assert.Equal(new GameSettings().PrivacyUrl, s.PrivacyUrl);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Server_url_from_environment_wins()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"ServerUrl\":\"https://a.example\"}");
        // Both URLs are acceptable, so the result shows precedence and not a refusal of the file's
        // value.
        var s = Load(dir.Path, new RecordingLogSink(), new() { ["LUCKYLAP_SERVER_URL"] = "http://127.0.0.1:8080" });
        Assert.Equal("http://127.0.0.1:8080", s.ServerUrl);
    }

    /// <summary>
    /// Covers cut-off JSON, valid JSON whose root is not an object, and plain text. Each gives one
    /// error for the whole file, and loading still returns usable settings.
    /// </summary>
    [Theory]
    [InlineData("{\"ServerUrl\":")]
    [InlineData("[]")]
    [InlineData("not json")]
    public void Bad_file_logs_an_error_and_keeps_defaults(string content)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), content);
        var log = new RecordingLogSink();
        var s = Load(dir.Path, log);
        Assert.Single(log.Errors);
        Assert.Equal("", s.ServerUrl);
        Assert.True(s.AdFill);
    }

    [Theory]
    [InlineData("https://game.example", "https://game.example")]
    [InlineData("https://game.example:8443/base/", "https://game.example:8443/base")]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000")]
    [InlineData("http://127.8.9.10", "http://127.8.9.10")]
    [InlineData("http://localhost:5000/", "http://localhost:5000")]
    [InlineData("http://[::1]:5000", "http://[::1]:5000")]
    [InlineData("http://game.example", "")]
    [InlineData("http://128.0.0.1", "")]
    [InlineData("http://localhost.evil.example", "")]
    [InlineData("ftp://game.example", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("game.example", "")]
    [InlineData("https://user:pw@game.example", "")]
    [InlineData("https://game.example/?x=1", "")]
    public void Server_url_must_be_https_or_loopback_http(string url, string expected)
    {
        var log = new RecordingLogSink();
        Assert.Equal(expected, SettingsLoader.ValidateServerUrl(url, log));
        // A refused URL logs exactly one error and an accepted one logs none.
        Assert.Equal(expected == "" ? 1 : 0, log.Errors.Count());
    }

    [Fact]
    public void Secrets_never_reach_the_log()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"AttributionDevKey\":\"FileSecret123\"}");
        var log = new RecordingLogSink();
        // The unreadable ad fill value forces an error line, so the log is not simply empty when
        // it is searched for secrets. Both keys contain the word "Secret", which lets one search
        // cover the file and the environment.
        var s = Load(dir.Path, log, new() { ["LUCKYLAP_AD_SDK_KEY"] = "EnvSecret456", ["LUCKYLAP_AD_FILL"] = "maybe" });
        Assert.Equal("FileSecret123", s.AttributionDevKey);
        Assert.Equal("EnvSecret456", s.AdSdkKey);
        Assert.Contains(log.Errors, e => e.Contains("LUCKYLAP_AD_FILL"));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("Secret"));
    }

    /// <summary>
    /// The raw column is pasted into the JSON as it stands, so it carries its own quotes where a
    /// string is meant. 1e39 is valid JSON but exceeds the largest float, about 3.4e38, and gets
    /// its own reason.
    /// </summary>
    [Theory]
    [InlineData("AdFill", "\"maybe\"", "\"maybe\" is not true or false")]
    [InlineData("AdFill", "1", "1 is not true or false")]
    [InlineData("AdLoadDelaySeconds", "1e39", "1e39 is not a number it can hold")]
    [InlineData("AdLoadDelaySeconds", "\"NaN\"", "\"NaN\" is not a number")]
    [InlineData("AdDurationSeconds", "null", "null is not a number")]
    [InlineData("SupportMail", "42", "42 is not a text")]
    [InlineData("ServerTimeoutSeconds", "{}", "an object is not a number")]
    public void A_bad_member_is_dropped_alone_with_a_line_naming_it(string member, string raw, string why)
    {
        using var dir = new TempFolder();
        // Good members stand before and after the bad one, so a loader that stopped at the first
        // problem would fail here.
        File.WriteAllText(dir.File("settings.json"),
            "{\"ServerUrl\":\"http://127.0.0.1:9\",\"" + member + "\":" + raw + ",\"PrivacyUrl\":\"https://p.example\",\"AttributionResult\":\"none\"}");
        var log = new RecordingLogSink();
        var s = Load(dir.Path, log);

        Assert.Equal("http://127.0.0.1:9", s.ServerUrl);
        Assert.Equal("https://p.example", s.PrivacyUrl);
        Assert.Equal("none", s.AttributionResult);
        var line = Assert.Single(log.Errors);
        Assert.StartsWith($"Settings file: {member} ignored ({why}); keeping ", line);
        var fresh = new GameSettings();
        // Looks the property up by the JSON member name, so the two must match exactly.
        var prop = typeof(GameSettings).GetProperty(member)!;
        Assert.Equal(prop.GetValue(fresh), prop.GetValue(s));
    }

    /// <summary>
    /// These values have the right type but break a limit: zero or less for delays, durations,
    /// intervals and timeouts, below zero for revenue, an unknown word for the attribution result.
    /// The last column is the default as printed in the log, quotes included, so changing a default
    /// means changing it here too.
    /// </summary>
    [Theory]
    [InlineData("AdLoadDelaySeconds", "0", "1")]
    [InlineData("AdLoadDelaySeconds", "-2", "1")]
    [InlineData("AdDurationSeconds", "-0.5", "5")]
    [InlineData("AttributionDelaySeconds", "0", "0.5")]
    [InlineData("BannerRefreshSeconds", "0", "30")]
    [InlineData("BannerRefreshSeconds", "-30", "30")]
    [InlineData("ServerTimeoutSeconds", "0", "10")]
    [InlineData("AdImpressionRevenue", "-0.1", "0.012")]
    [InlineData("AttributionResult", "\"maybe\"", "\"organic\"")]
    public void Out_of_range_settings_are_refused_at_load_naming_the_default_used(string member, string raw, string shownDefault)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"" + member + "\":" + raw + "}");
        var log = new RecordingLogSink();
        var s = Load(dir.Path, log);

        var line = Assert.Single(log.Errors);
        Assert.StartsWith($"Settings file: {member} ignored (", line);
        Assert.EndsWith($"; keeping the default {shownDefault}.", line);
        var prop = typeof(GameSettings).GetProperty(member)!;
        Assert.Equal(prop.GetValue(new GameSettings()), prop.GetValue(s));
    }

    [Theory]
    [InlineData("LUCKYLAP_AD_DURATION_SECONDS", "0")]
    [InlineData("LUCKYLAP_BANNER_REFRESH_SECONDS", "-1")]
    [InlineData("LUCKYLAP_ATTRIBUTION_RESULT", "sometimes")]
    [InlineData("LUCKYLAP_SERVER_TIMEOUT_SECONDS", "NaN")]
    public void Out_of_range_environment_values_are_refused_and_the_file_value_kept(string variable, string raw)
    {
        using var dir = new TempFolder();
        // Each value differs from its default, for example 2 against 5 for the ad duration, so
        // falling back to the default and not to the file would show.
        File.WriteAllText(dir.File("settings.json"),
            "{\"AdDurationSeconds\":2,\"BannerRefreshSeconds\":12,\"AttributionResult\":\"error\",\"ServerTimeoutSeconds\":4}");
        var log = new RecordingLogSink();
        var s = Load(dir.Path, log, new() { [variable] = raw });

        // Compares all four values at once, which also proves that the refused variable did not
        // disturb the others.
        Assert.Equal((2f, 12f, "error", 4f), (s.AdDurationSeconds, s.BannerRefreshSeconds, s.AttributionResult, s.ServerTimeoutSeconds));
        var line = Assert.Single(log.Errors);
        Assert.Contains(variable, line);
    }

    /// <summary>
    /// The name is the prefix plus the setting in capitals, with an underscore before each inner
    /// capital: AdSdkKey becomes AD_SDK_KEY.
    /// </summary>
    [Theory]
    [InlineData("ServerUrl", "LUCKYLAP_SERVER_URL")]
    [InlineData("AdLoadDelaySeconds", "LUCKYLAP_AD_LOAD_DELAY_SECONDS")]
    [InlineData("AdSdkKey", "LUCKYLAP_AD_SDK_KEY")]
    public void Environment_names(string setting, string env) => Assert.Equal(env, SettingsLoader.EnvName(setting));
}
