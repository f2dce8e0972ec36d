using System.Diagnostics;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Host;

/// <summary>A signal to the Release host is a close of the window: the quit path runs and the process exits 0.</summary>
public sealed class SignalQuitTests : IDisposable
{
    // The menu's first line: loading has ended and the quit upload is hooked.
    private const string Restored = "自然与非自然用户检测:";
    private readonly LoopbackHttpServer _server = new();
    private readonly TempFolder _folder = new();

    public SignalQuitTests()
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        _server.Reply("/v1/user/get", "{}");
        _server.Reply("/v1/user/save", "{\"code\":1000}");
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    private ReleaseHost Start() => ReleaseHost.Start(Path.Combine(_folder.Path, "data"),
        new Dictionary<string, string> { ["LUCKYLAP_SERVER_URL"] = _server.BaseUrl });

    private int Uploads => _server.Requests.Count(r => r.Path == "/v1/user/save");

    [HostFact]
    public void Each_quit_signal_runs_the_quit_path_and_exits_0()
    {
        foreach (var (number, name) in new[] { (15, "SIGTERM"), (2, "SIGINT"), (1, "SIGHUP") })
        {
            using var host = Start();
            Assert.True(host.WaitForLog(Restored, TimeSpan.FromSeconds(60)), name + ": the game did not load\n" + host.Log);
            // Before the first periodic upload (five seconds after the menu): any upload now is the quit's.
            int before = Uploads;
            host.Signal(number);
            Assert.Equal(0, host.WaitForExit(TimeSpan.FromSeconds(20)));
            Assert.True(Uploads > before, name + ": no quit upload reached the server");
            var log = host.Log;
            Assert.Contains(name + " received: quitting as if the window were closed.", log);
            Assert.Contains("AsyncDb成功:{\"code\":1000}", log);
            Assert.True(File.Exists(Path.Combine(host.DataDir, "prefs.json")), name + ": no last save");
            Directory.Delete(host.DataDir, recursive: true);
        }
    }

    [HostFact]
    public void A_second_signal_while_quitting_ends_the_process_at_once()
    {
        // The quit upload hangs for its whole time-out, which keeps the game quitting.
        _server.NeverAnswer("/v1/user/save");
        using var host = Start();
        Assert.True(host.WaitForLog(Restored, TimeSpan.FromSeconds(60)), "the game did not load\n" + host.Log);
        host.Signal(15);
        var waited = Stopwatch.StartNew();
        Assert.True(SpinWait.SpinUntil(() => Uploads > 0, TimeSpan.FromSeconds(20)), "no quit upload started");
        host.Signal(15);
        Assert.Equal(128 + 15, host.WaitForExit(TimeSpan.FromSeconds(2)));
        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10));
        Assert.Contains("SIGTERM received again while quitting: exiting at once.", host.Log);
    }
}
