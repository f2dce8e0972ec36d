using LuckyLap.Engine.Sdk;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// The injectable platform services of the running game. The host (desktop or test) fills them before the game
/// starts; everything reaches time, randomness, storage, network and SDKs through here so tests can fix them.
/// </summary>
public static class Services
{
    public static IPreferenceStore Prefs { get; set; } = null!;
    public static IRandomSource Random { get; set; } = null!;
    public static IClock Clock { get; set; } = new SystemClock();
    public static ILogSink Log { get; set; } = null!;
    public static IHttpClient Http { get; set; } = null!;
    public static ILinkOpener Links { get; set; } = null!;
    public static GameSettings Settings { get; set; } = new();
    public static IScheduler Scheduler { get; set; } = null!;
    public static IAnalyticsSdk Analytics { get; set; } = null!;
    public static IAttributionSdk Attribution { get; set; } = null!;
    public static IAdSdk Ads { get; set; } = null!;
    public static ICrashReportingSdk Crash { get; set; } = null!;
    public static DeviceInfo Device { get; set; } = new(DeviceInfo.NewId());
    /// <summary>Folder for the store, logs, device id and SDK records.</summary>
    public static string DataFolder { get; set; } = "";
}
