/*
 * Builds a headless scene around the ad controller and hands its tests the simulated SDKs, the
 * recorders and control of time. The constructor fills the static Services slots first, because
 * the audio object and the controller are created on top of them. A test then calls Start, moves
 * time with Step, Advance or AdvanceTo, and reads the request, show and event records. Services
 * and AudioDevice.Backend are shared across the process, so two rigs alive at once would overwrite
 * each other; dispose one before making the next.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Audio;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Ads;

/// <summary>
/// A headless scene with the ad controller over the simulated SDKs. Every unit fills by default after 1 s; ads run
/// 1 s and close themselves. Tests script units through Sdk.Unit(id) and SetReady.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public const string Rv = "rv-unit";
    public const string Iv = "iv-main";
    public const string Backup = "iv-backup";
    public const string Banner = "banner-bottom";
    public const string Middle = "banner-middle";
    public const string ImpressionEvent = "sim_ilrd";

    public HeadlessHost Host { get; }
    public RecordingLogSink Log { get; } = new();
    public GameSettings Settings { get; }
    public SimulatedAdSdk Sdk { get; }
    public SimulatedAnalytics AnalyticsSdk { get; }
    public SimulatedAttribution AttributionSdk { get; }
    public AnalyticsRecorder Analytics => AnalyticsSdk.Recorder;
    public AttributionRecorder Attribution => AttributionSdk.Recorder;
    public VN_AudioManager Audio { get; }
    public AdsController? Controller { get; private set; }

    public AdsRig(Action<SimulatedAdSdk>? script = null)
    {
        AudioDevice.Backend = null;
        Services.Log = Log;
        Services.Prefs = new MemoryPreferenceStore();
        Services.Random = new SeededRandom(1);
        var clock = new ManualClock();
        // One manual clock serves Services and both recording SDKs, so they share a single time
        // source.
        Services.Clock = clock;
        Settings = new GameSettings
        {
            RewardedAdUnitId = Rv,
            InterstitialAdUnitId = Iv,
            BackupInterstitialAdUnitId = Backup,
            BannerAdUnitId = Banner,
            MiddleBannerAdUnitId = Middle,
            ImpressionEventName = ImpressionEvent,
            AdFill = true,
            AdLoadDelaySeconds = 1f,
            AdDurationSeconds = 1f,
            AdPlayFails = false,
        };
        Services.Settings = Settings;
        Host = new HeadlessHost();
        Sdk = new SimulatedAdSdk(null, Settings, Log) { AutoClose = true };
        AnalyticsSdk = new SimulatedAnalytics(null, Log, clock);
        AttributionSdk = new SimulatedAttribution(null, Settings, null, Log, clock);
        Services.Ads = Sdk;
        Services.Analytics = AnalyticsSdk;
        Services.Attribution = AttributionSdk;
        // The script runs once the SDK is in place but before any controller exists, so units
        // scripted here are ready for the controller's first load.
        script?.Invoke(Sdk);

        var owner = new GameObject("Audio");
        Audio = owner.AddComponent<VN_AudioManager>();
        Audio.Init(owner);
    }

    /// <summary>Adds the controller; optional setup runs on its object before the first frame.</summary>
    public AdsController Start(Action<GameObject>? beforeFirstFrame = null)
    {
        var go = new GameObject("AdsController");
        Controller = go.AddComponent<AdsController>();
        // Controller is already set here, so the setup may use C as well as the object it is
        // given.
        beforeFirstFrame?.Invoke(go);
        Host.Step();
        return Controller;
    }

    /// <summary>
    /// Throws instead of returning null when Start has not run; NoticeText and NoticeShown go
    /// through it and fail the same way.
    /// </summary>
    public AdsController C => Controller ?? throw new InvalidOperationException("Start the controller first.");

    public bool MusicPlaying => Audio.bgmSource!.isPlaying;

    public void Step() => Host.Step();

    public void Advance(float seconds) => Host.Advance(seconds);

    /// <summary>Runs frames until game time reaches t seconds.</summary>
    public void AdvanceTo(float t)
    {
        // Does nothing when t has already passed. At 1.5 s, AdvanceTo(4) advances 2.5 s.
        if (Time.time < t) Host.Advance(t - Time.time);
    }

    public string? NoticeText => AdNoticeView.TextOf(C.notice)?.text;
    public bool NoticeShown => C.notice != null && C.notice.activeSelf;

    /// <summary>
    /// Only the rewarded unit counts rewarded calls. Every other id counts interstitial calls,
    /// which covers both the main and the backup unit.
    /// </summary>
    public int Requests(string unit) =>
        Sdk.Recorder.Count(unit == Rv ? nameof(IAdSdk.RequestRewardedVideo) : nameof(IAdSdk.RequestInterstitial), unit);

    public int Shows(string unit) =>
        Sdk.Recorder.Count(unit == Rv ? nameof(IAdSdk.ShowRewardedVideo) : nameof(IAdSdk.ShowInterstitial), unit);

    /// <summary>Analytics and attribution names in order, the impression events left out.</summary>
    public string[] AnalyticsNames => Analytics.Events.Where(e => e.Name != ImpressionEvent).Select(e => e.Name).ToArray();
    public string[] AttributionNames => Attribution.Events.Where(e => e.Name != ImpressionEvent).Select(e => e.Name).ToArray();

    public void AssertCatalogued()
    {
        // The impression name is passed in, so the check does not depend on what Services.Settings
        // holds by then.
        CatalogueAssert.Analytics(Analytics, ImpressionEvent);
        CatalogueAssert.Attribution(Attribution, ImpressionEvent);
    }

    public void Dispose()
    {
        // The Services slots stay set after this; the next rig's constructor replaces those it
        // uses.
        Host.Runtime.Shutdown();
        AudioDevice.Backend = null;
    }
}
