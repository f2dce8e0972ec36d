using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>Helpers for running the real start-up headless.</summary>
public static class StartupHarness
{
    public const string DeviceId = "0123456789abcdef0123456789abcdef";

    /// <summary>A game through its loading screen. attribution: "organic", "non-organic", "none" or "error".</summary>
    public static TestGame Start(string attribution = "organic", float attributionDelay = 0.5f, MemoryPreferenceStore? store = null,
        string? serverUrl = null, Action<TestGame>? beforeBoot = null, float? serverTimeoutSeconds = null)
    {
        var settings = new GameSettings
        {
            AttributionResult = attribution,
            AttributionDelaySeconds = attributionDelay,
            ServerUrl = serverUrl ?? "",
        };
        if (serverTimeoutSeconds is { } timeout) settings.ServerTimeoutSeconds = timeout;
        return new TestGame(BootStart.Normal, store, settings: settings, beforeBoot: g =>
        {
            // Real HTTP against a loopback server; its completions follow the engine's scheduler.
            if (serverUrl != null) Services.Http = new HttpClientService();
            beforeBoot?.Invoke(g);
        });
    }

    public static VN_LoadingPanel? Loading(this TestGame game) =>
        game.Find("VN_LoadingPanel")?.GetComponent<VN_LoadingPanel>();

    public static bool LoadingEnded(this TestGame game) => game.Loading() == null && VN_Manager.Instance.loadEnd;

    /// <summary>Steps frames, giving real network replies time to arrive, until the condition holds.</summary>
    public static bool PumpUntil(this TestGame game, Func<bool> condition, float realSeconds = 10f)
    {
        var end = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(1);
            game.Step();
        }
        return true;
    }

    /// <summary>Pumps until a log line containing the text appears.</summary>
    public static bool PumpUntilLog(this TestGame game, string text, float realSeconds = 10f) =>
        game.PumpUntil(() => game.Log.Contains(text), realSeconds);

    public static IEnumerable<string> Messages(this TestGame game)
    {
        lock (game.Log.Lines) return game.Log.Lines.Select(l => l.Message).ToList();
    }

    /// <summary>A store with local values that a previous, accepted upload carried to the server.</summary>
    public static void MarkConfirmed() => VN_ServerSync.MarkConfirmed(VN_ServerSync.ProgressMark());
}
