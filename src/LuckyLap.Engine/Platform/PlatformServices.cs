using LuckyLap.Engine.Sdk;

namespace LuckyLap.Engine.Platform;

/// <summary>Everything one run of the game uses, as built by PlatformSetup.</summary>
public sealed class PlatformServices
{
    public required string DataFolder { get; init; }
    public required GameSettings Settings { get; init; }
    public required IPreferenceStore Prefs { get; init; }
    public required IRandomSource Random { get; init; }
    public required IClock Clock { get; init; }
    public required ILogSink Log { get; init; }
    public required IHttpClient Http { get; init; }
    public required ILinkOpener Links { get; init; }
    public required IScheduler Scheduler { get; init; }
    public required DeviceInfo Device { get; init; }
    public required SdkRecorders Sdks { get; init; }
    /// <summary>What the host shows on screen for the whole run, or null: said when nothing of the run is saved.</summary>
    public string? Notice { get; init; }
    /// <summary>The data folder's lock, held for the run.</summary>
    public IDisposable? FolderLock { get; init; }

    public const string SecondCopyNotice = "Another copy of LuckyLap is running: this one saves nothing.";

    /// <summary>Lets go of the data folder and closes the log file (the process ending does the same).</summary>
    public void Close()
    {
        FolderLock?.Dispose();
        foreach (var sink in (Log as CompositeLogSink)?.Sinks ?? Array.Empty<ILogSink>()) (sink as IDisposable)?.Dispose();
    }

    /// <summary>Makes these the services of the running game.</summary>
    public void Assign()
    {
        Services.DataFolder = DataFolder;
        Services.Settings = Settings;
        Services.Prefs = Prefs;
        Services.Random = Random;
        Services.Clock = Clock;
        Services.Log = Log;
        Services.Http = Http;
        Services.Links = Links;
        Services.Scheduler = Scheduler;
        Services.Device = Device;
        Services.Analytics = Sdks.AnalyticsSdk;
        Services.Attribution = Sdks.AttributionSdk;
        Services.Ads = Sdks.AdSdk;
        Services.Crash = Sdks.CrashSdk;
    }
}
