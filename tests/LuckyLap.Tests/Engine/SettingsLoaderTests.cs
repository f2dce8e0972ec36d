using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class SettingsLoaderTests
{
    private static GameSettings Load(string? folder, RecordingLogSink log, Dictionary<string, string>? env = null) =>
        SettingsLoader.Load(folder, log, k => env != null && env.TryGetValue(k, out var v) ? v : null);

    [Fact]
    public void File_then_environment_override_defaults()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"),
            "{\"ServerUrl\":\"https://game.example/api/\",\"AdFill\":false,\"AdLoadDelaySeconds\":2.5,\"SupportMail\":\"a@b.c\"}");
        var log = new RecordingLogSink();
        var s = Load(dir.Path, log, new() { ["LUCKYLAP_SUPPORT_MAIL"] = "x@y.z", ["LUCKYLAP_AD_DURATION_SECONDS"] = "0.25" });

        Assert.Equal("https://game.example/api", s.ServerUrl);
        Assert.False(s.AdFill);
        Assert.Equal(2.5f, s.AdLoadDelaySeconds);
        Assert.Equal("x@y.z", s.SupportMail);
        Assert.Equal(0.25f, s.AdDurationSeconds);
        Assert.Equal(new GameSettings().PrivacyUrl, s.PrivacyUrl);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Server_url_from_environment_wins()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"ServerUrl\":\"https://a.example\"}");
        var s = Load(dir.Path, new RecordingLogSink(), new() { ["LUCKYLAP_SERVER_URL"] = "http://127.0.0.1:8080" });
        Assert.Equal("http://127.0.0.1:8080", s.ServerUrl);
    }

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
        Assert.Equal(expected == "" ? 1 : 0, log.Errors.Count());
    }

    [Fact]
    public void Secrets_never_reach_the_log()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"AttributionDevKey\":\"FileSecret123\"}");
        var log = new RecordingLogSink();
        var s = Load(dir.Path, log, new() { ["LUCKYLAP_AD_SDK_KEY"] = "EnvSecret456", ["LUCKYLAP_AD_FILL"] = "maybe" });
        Assert.Equal("FileSecret123", s.AttributionDevKey);
        Assert.Equal("EnvSecret456", s.AdSdkKey);
        Assert.Contains(log.Errors, e => e.Contains("LUCKYLAP_AD_FILL"));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("Secret"));
    }

    [Theory]
    [InlineData("ServerUrl", "LUCKYLAP_SERVER_URL")]
    [InlineData("AdLoadDelaySeconds", "LUCKYLAP_AD_LOAD_DELAY_SECONDS")]
    [InlineData("AdSdkKey", "LUCKYLAP_AD_SDK_KEY")]
    public void Environment_names(string setting, string env) => Assert.Equal(env, SettingsLoader.EnvName(setting));
}
