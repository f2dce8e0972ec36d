/*
 * Checks both ends of the server time-out: SettingsLoader must refuse a value past
 * SettingRules.MaxTimeoutSeconds and say so in the log, and HttpClientService must end an exchange
 * even when it is handed such a value directly. The Exchange helper runs one post against a
 * handler that answers at once, and steps a manual scheduler until the operation is done.
 */
using System.Diagnostics;
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Platform;

/// <summary>A time-out the timer cannot take is refused at load, and an exchange that throws still ends, failed.</summary>
public sealed class ServerTimeoutTests
{
    /// <summary>
    /// 4294968 s is 4,294,968,000 ms, just above the unsigned 32-bit limit of 4,294,967,295. A null
    /// env leaves the variable unset, so the file's value is judged; the other rows give an empty
    /// file and judge the variable.
    /// </summary>
    [Theory]
    [InlineData("{\"ServerTimeoutSeconds\":4294968}", null)]
    [InlineData("{\"ServerTimeoutSeconds\":3.4e38}", null)]
    [InlineData("{}", "1e7")]
    [InlineData("{}", "4294968")]
    public void A_time_out_past_what_the_timer_takes_is_refused_with_a_line(string file, string? env)
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), file);
        var log = new RecordingLogSink();
        var s = SettingsLoader.Load(dir.Path, log, k => k == "LUCKYLAP_SERVER_TIMEOUT_SECONDS" ? env : null);
        Assert.Equal(10f, s.ServerTimeoutSeconds);
        Assert.Contains(log.Errors, e => e.Contains(env == null ? "ServerTimeoutSeconds" : "LUCKYLAP_SERVER_TIMEOUT_SECONDS"));
    }

    [Fact]
    public void The_longest_time_out_taken_still_runs_an_exchange()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("settings.json"), "{\"ServerTimeoutSeconds\":" + SettingRules.MaxTimeoutSeconds + "}");
        var log = new RecordingLogSink();
        Assert.Equal(SettingRules.MaxTimeoutSeconds, SettingsLoader.Load(dir.Path, log, _ => null).ServerTimeoutSeconds);
        Assert.Empty(log.Errors);
        Assert.True(Exchange(SettingRules.MaxTimeoutSeconds).IsDone);
    }

    [Fact]
    public void An_exchange_that_throws_before_sending_fails_instead_of_hanging()
    {
        // 1e7 s goes straight to Post, past the loader that would have refused it.
        var op = Exchange(1e7f);
        Assert.NotNull(op.Error);
        Assert.Null(op.Text);
    }

    private sealed class Instant : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("{}") });
    }

    private static HttpOperation Exchange(float timeoutSeconds)
    {
        var scheduler = new ManualScheduler();
        using var http = new HttpClientService(scheduler, new Instant());
        var op = http.Post("https://game.example/v1/user/get", "{}", "", "", timeoutSeconds);
        var sw = Stopwatch.StartNew();
        // Ten seconds of real time bound the loop, so an exchange that never ends fails the
        // assertion below instead of hanging the run.
        while (!op.IsDone && sw.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(2);
            scheduler.Step(0.01f);
        }
        Assert.True(op.IsDone, "the exchange never ended");
        return op;
    }
}
