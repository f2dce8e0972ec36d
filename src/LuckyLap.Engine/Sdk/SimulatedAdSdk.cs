/*
 * Simulates an ad mediation service: requests change per-unit state, and scheduled callbacks later
 * settle it and raise the events. Full-screen ads go from loading to ready to shown, and both
 * kinds share one overlay slot; banners keep separate state and can refresh on a timer. Scheduled
 * callbacks are not cancelled, so those that could go stale capture a generation number and do
 * nothing once it has moved on. Every event passes through Invoke, which logs a handler's
 * exception. A missing registration only draws a warning.
 */
using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine.Sdk;

/// <summary>
/// Desktop ad mediation. Loads fill (or not) after the load delay of the settings; a shown ad is a full-window
/// overlay that counts down and then may be closed (CloseOverlay, or AutoClose for headless runs). Banners are
/// strips whose state the renderer reads. Every event is posted to the scheduler, so it arrives on a later frame.
/// Tests script fill, delay, play failure, duration and impression data per ad unit through Unit(id).
/// </summary>
public sealed class SimulatedAdSdk : IAdSdk
{
    /// <summary>
    /// Loading and Ready are not true together: a load starts only on a unit that is not ready, and
    /// clears Loading before it sets Ready.
    /// </summary>
    private sealed class FullScreenUnit
    {
        public bool Loading;
        public bool Ready;
        /// <summary>
        /// Raised by SetReady and DestroyInterstitial, so a load scheduled earlier sees a different
        /// number and drops its result.
        /// </summary>
        public int Generation;
    }

    private readonly IScheduler? _scheduler;
    private readonly GameSettings _settings;
    private readonly ILogSink _log;
    private readonly string _appVersion;
    private readonly Dictionary<string, AdUnitScript> _scripts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FullScreenUnit> _interstitials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FullScreenUnit> _rewarded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BannerState> _banners = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept apart from _banners so the count survives DestroyBanner; a unit requested again then
    /// differs from callbacks left over from its earlier life.
    /// </summary>
    private readonly Dictionary<string, int> _bannerGenerations = new(StringComparer.Ordinal);
    /// <summary>
    /// Moves on at each open and each close, which ties a countdown step or a posted auto-close to
    /// one overlay.
    /// </summary>
    private int _overlayGeneration;

    public AdSdkRecorder Recorder { get; } = new();
    public bool IsInitialized { get; private set; }
    /// <summary>The ad being shown, or null.</summary>
    public AdOverlay? CurrentOverlay { get; private set; }
    /// <summary>Headless runs: close each ad as soon as its countdown ends.</summary>
    public bool AutoClose { get; set; }
    public IReadOnlyCollection<BannerState> Banners => _banners.Values;

    public event Action<string>? SdkInitialized;
    public event Action<string, float>? BannerLoaded;
    public event Action<string, string>? BannerFailed;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, string>? InterstitialFailed;
    public event Action<string>? InterstitialShown;
    public event Action<string, string>? InterstitialFailedToShow;
    public event Action<string>? InterstitialDismissed;
    public event Action<string>? RewardedVideoLoaded;
    public event Action<string, string>? RewardedVideoFailed;
    public event Action<string>? RewardedVideoShown;
    public event Action<string, string>? RewardedVideoFailedToPlay;
    public event Action<string, string, float>? RewardedVideoReceivedReward;
    public event Action<string>? RewardedVideoClosed;
    public event Action<string, AdImpressionData>? ImpressionTracked;

    /// <param name="scheduler">Null: whatever Services.Scheduler is at the time (the runtime, once it runs).</param>
    public SimulatedAdSdk(IScheduler? scheduler, GameSettings settings, ILogSink log, string appVersion = "1.0.0")
    {
        _scheduler = scheduler;
        _settings = settings;
        _log = log;
        _appVersion = appVersion;
    }

    private IScheduler Scheduler => _scheduler ?? Services.Scheduler;

    /// <summary>
    /// Adds an empty script on first use. Values are read when needed: the delay when a load
    /// starts, the fill and fail code when it ends, so a test can still change the result during
    /// the delay.
    /// </summary>
    public AdUnitScript Unit(string adUnitId)
    {
        if (!_scripts.TryGetValue(adUnitId, out var s)) _scripts[adUnitId] = s = new AdUnitScript();
        return s;
    }

    public BannerState? Banner(string adUnitId) => _banners.GetValueOrDefault(adUnitId);

    /// <summary>Tests: make a full-screen unit ready (or not) at once, without a load or an event.</summary>
    public void SetReady(string adUnitId, AdKind kind, bool ready)
    {
        var u = Full(kind == AdKind.RewardedVideo ? _rewarded : _interstitials, adUnitId);
        u.Ready = ready;
        u.Loading = false;
        // Clearing Loading stops the old callback only until another request sets it again. The
        // new number also keeps that callback from finishing the newer load early.
        u.Generation++;
    }

    /// <summary>
    /// Callers run this before any check, so a refused show or an ignored banner call is counted
    /// too.
    /// </summary>
    private void Record(string method, string adUnitId, params object?[] args) => Recorder.Calls.Add(new AdSdkCall(method, adUnitId, args));

    /// <summary>Delivers on a later frame; a handler that throws is logged, the game goes on.</summary>
    private void Raise(Action deliver) => Scheduler.Post(() => Invoke(deliver));

    private void RaiseAfter(float seconds, Action deliver) => Scheduler.PostAfter(seconds, () => Invoke(deliver));

    /// <summary>
    /// A throwing handler ends the rest of its action, but state set before it, such as Ready in
    /// Load, stays.
    /// </summary>
    private void Invoke(Action deliver)
    {
        try
        {
            deliver();
        }
        catch (Exception e)
        {
            _log.Write(LogLevel.Error, "Ad callback failed: " + e);
        }
    }

    // ---- set-up ----

    public void Initialize(AdSdkConfiguration configuration)
    {
        Record(nameof(Initialize), configuration.AdUnitId, configuration.LogLevel);
        Recorder.Configuration = configuration;
        if (configuration.LogLevel == AdLogLevel.Debug)
            _log.Write(LogLevel.Log, $"[AdSdk] initialising with {configuration.MediatedNetworks.Count} mediated network(s)");
        // IsInitialized turns true just before the event, so code that reads it right after the
        // first Initialize call still sees false.
        Raise(() =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke(configuration.AdUnitId);
        });
    }

    public void RegisterBannerAdUnits(params string[] adUnitIds) => Register(nameof(RegisterBannerAdUnits), Recorder.RegisteredBanners, adUnitIds);
    public void RegisterInterstitialAdUnits(params string[] adUnitIds) => Register(nameof(RegisterInterstitialAdUnits), Recorder.RegisteredInterstitials, adUnitIds);
    public void RegisterRewardedVideoAdUnits(params string[] adUnitIds) => Register(nameof(RegisterRewardedVideoAdUnits), Recorder.RegisteredRewardedVideos, adUnitIds);

    private void Register(string method, List<string> into, string[] ids)
    {
        // Without the cast the string array would itself become the params array, giving one
        // argument per id; with it the call records a single argument holding them all.
        Record(method, "", (object)ids.ToArray());
        foreach (var id in ids) if (!into.Contains(id)) into.Add(id);
    }

    private void WarnIfUnregistered(List<string> registered, string adUnitId, string kind)
    {
        if (!registered.Contains(adUnitId)) _log.Write(LogLevel.Warning, $"[AdSdk] {kind} ad unit {adUnitId} was not registered");
    }

    // ---- loading ----

    private bool NextFill(string adUnitId)
    {
        // Each call uses up one queued result, so ask once per load. With false and true queued
        // and Fill left null, the first load fails, the second fills and the third follows the
        // settings.
        var s = Unit(adUnitId);
        if (s.NextFills.Count > 0) return s.NextFills.Dequeue();
        return s.Fill ?? _settings.AdFill;
    }

    private float LoadDelay(string adUnitId) => Math.Max(0f, Unit(adUnitId).LoadDelaySeconds ?? _settings.AdLoadDelaySeconds);

    private static FullScreenUnit Full(Dictionary<string, FullScreenUnit> map, string id)
    {
        if (!map.TryGetValue(id, out var u)) map[id] = u = new FullScreenUnit();
        return u;
    }

    /// <summary>
    /// Shared by both full-screen kinds. A ready unit answers with a loaded event and uses no fill;
    /// an idle one starts the timer. Three requests during one delay therefore end in a single
    /// event.
    /// </summary>
    private void Load(Dictionary<string, FullScreenUnit> map, string adUnitId, Action<string> loaded, Action<string, string> failed)
    {
        var u = Full(map, adUnitId);
        if (u.Ready)
        {
            Raise(() => loaded(adUnitId));
            return;
        }
        if (u.Loading) return; // one load at a time; its result answers this request too
        u.Loading = true;
        var generation = u.Generation;
        RaiseAfter(LoadDelay(adUnitId), () =>
        {
            if (u.Generation != generation || !u.Loading) return;
            // Cleared before the event so that a handler can request again from inside it; a retry
            // after a failure would otherwise be ignored as a load in progress.
            u.Loading = false;
            if (NextFill(adUnitId))
            {
                u.Ready = true;
                loaded(adUnitId);
            }
            else failed(adUnitId, Unit(adUnitId).FailCode);
        });
    }

    public void RequestInterstitial(string adUnitId, string keywords = "", string userDataKeywords = "")
    {
        Record(nameof(RequestInterstitial), adUnitId, keywords, userDataKeywords);
        WarnIfUnregistered(Recorder.RegisteredInterstitials, adUnitId, "interstitial");
        // The lambdas read the events when the load ends, so handlers added after the request are
        // called as well.
        Load(_interstitials, adUnitId, id => InterstitialLoaded?.Invoke(id), (id, code) => InterstitialFailed?.Invoke(id, code));
    }

    public void RequestRewardedVideo(string adUnitId, IReadOnlyList<AdNetworkOptions>? networkSettings = null, string? keywords = null,
        string? userDataKeywords = null, double latitude = IAdSdk.NoLocation, double longitude = IAdSdk.NoLocation, string? customerId = null)
    {
        Record(nameof(RequestRewardedVideo), adUnitId, networkSettings, keywords, userDataKeywords, latitude, longitude, customerId);
        WarnIfUnregistered(Recorder.RegisteredRewardedVideos, adUnitId, "rewarded video");
        Load(_rewarded, adUnitId, id => RewardedVideoLoaded?.Invoke(id), (id, code) => RewardedVideoFailed?.Invoke(id, code));
    }

    /// <summary>
    /// A plain look-up that is not recorded and adds no unit; an unknown id is simply not ready.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => _interstitials.TryGetValue(adUnitId, out var u) && u.Ready;
    public bool HasRewardedVideo(string adUnitId) => _rewarded.TryGetValue(adUnitId, out var u) && u.Ready;

    public void DestroyInterstitial(string adUnitId)
    {
        Record(nameof(DestroyInterstitial), adUnitId);
        // Drops a ready ad along with the unit. A pending load still holds the removed object, so
        // the raised number reaches it there, and the next request starts with a new unit.
        if (_interstitials.Remove(adUnitId, out var u)) u.Generation++;
    }

    // ---- showing ----

    public void ShowInterstitial(string adUnitId)
    {
        Record(nameof(ShowInterstitial), adUnitId);
        // An open overlay of either kind refuses the show. Ready is left alone, so the ad can
        // still be shown after the other one closes.
        if (CurrentOverlay != null) { Raise(() => InterstitialFailedToShow?.Invoke(adUnitId, "AD_ALREADY_SHOWING")); return; }
        if (!IsInterstitialReady(adUnitId)) { Raise(() => InterstitialFailedToShow?.Invoke(adUnitId, "AD_NOT_READY")); return; }
        // Showing spends the ad at once, before any event arrives; another needs a new request.
        _interstitials[adUnitId].Ready = false;
        Raise(() => InterstitialShown?.Invoke(adUnitId));
        Open(AdKind.Interstitial, adUnitId);
    }

    public void ShowRewardedVideo(string adUnitId, string? customData = null)
    {
        Record(nameof(ShowRewardedVideo), adUnitId, customData);
        if (CurrentOverlay != null) { Raise(() => RewardedVideoFailedToPlay?.Invoke(adUnitId, "AD_ALREADY_SHOWING")); return; }
        if (!HasRewardedVideo(adUnitId)) { Raise(() => RewardedVideoFailedToPlay?.Invoke(adUnitId, "AD_NOT_READY")); return; }
        _rewarded[adUnitId].Ready = false;
        // A playback failure comes after Ready is cleared, so it spends the ad too. No overlay
        // opens, and neither a shown event nor an impression follows.
        if (Unit(adUnitId).PlayFails ?? _settings.AdPlayFails)
        {
            Raise(() => RewardedVideoFailedToPlay?.Invoke(adUnitId, "VIDEO_PLAYBACK_ERROR"));
            return;
        }
        Raise(() => RewardedVideoShown?.Invoke(adUnitId));
        Open(AdKind.RewardedVideo, adUnitId);
    }

    private void Open(AdKind kind, string adUnitId)
    {
        // Both callers have checked that no overlay is open. A negative duration counts as 0,
        // which gives an overlay that can be closed at once.
        var duration = Math.Max(0f, Unit(adUnitId).DurationSeconds ?? _settings.AdDurationSeconds);
        var overlay = new AdOverlay(kind, adUnitId, duration);
        CurrentOverlay = overlay;
        var generation = ++_overlayGeneration;
        RaiseImpression(adUnitId, kind);
        Tick(overlay, generation);
    }

    // Counts down in whole seconds (the last step may be shorter) on the scheduler's game time.
    private void Tick(AdOverlay overlay, int generation)
    {
        // With AutoClose on, this branch serves a duration of 0; posting the close keeps the
        // overlay in place until the show call has returned. With it off, the overlay waits here
        // for CloseOverlay.
        if (overlay.SecondsLeft <= 0f)
        {
            if (AutoClose) Scheduler.Post(() => { if (generation == _overlayGeneration) CloseOverlay(); });
            return;
        }
        // A duration of 2.5 runs in steps of 1, 1 and 0.5, leaving 1.5, 0.5 and then 0.
        var step = Math.Min(1f, overlay.SecondsLeft);
        Scheduler.PostAfter(step, () =>
        {
            if (generation != _overlayGeneration) return;
            overlay.SecondsLeft = Math.Max(0f, overlay.SecondsLeft - step);
            if (overlay.SecondsLeft <= 0f && AutoClose) { CloseOverlay(); return; }
            Tick(overlay, generation);
        });
    }

    /// <summary>The player's close control. Refused (false) while the countdown runs or when nothing shows.</summary>
    public bool CloseOverlay()
    {
        var overlay = CurrentOverlay;
        if (overlay == null || !overlay.CanClose) return false;
        // Emptied before the events are posted, so a handler for them can show the next ad.
        CurrentOverlay = null;
        // If a zero-length ad is closed by hand before its posted auto-close runs, the new number
        // turns that post into nothing, and it cannot close the next ad.
        _overlayGeneration++;
        var id = overlay.AdUnitId;
        if (overlay.Kind == AdKind.RewardedVideo)
        {
            // No check for an early exit is needed, since CanClose already required the full
            // countdown. The reward is posted ahead of the closed event.
            Raise(() => RewardedVideoReceivedReward?.Invoke(id, "reward", 1f));
            Raise(() => RewardedVideoClosed?.Invoke(id));
        }
        else Raise(() => InterstitialDismissed?.Invoke(id));
        return true;
    }

    // ---- banners ----

    public void RequestBanner(string adUnitId, AdPosition position, AdSize size, string keywords = "", string userDataKeywords = "")
    {
        Record(nameof(RequestBanner), adUnitId, position, size, keywords, userDataKeywords);
        WarnIfUnregistered(Recorder.RegisteredBanners, adUnitId, "banner");
        // A repeated request reuses the state: position and size change at once, while Loaded,
        // Shown and AutoRefresh carry over.
        if (!_banners.TryGetValue(adUnitId, out var banner)) _banners[adUnitId] = banner = new BannerState(adUnitId);
        banner.Position = position;
        banner.Size = size;
        // A request does not raise the number, so two requests for one banner each finish with
        // their own event; DestroyBanner is what voids them.
        var generation = BannerGeneration(adUnitId);
        RaiseAfter(LoadDelay(adUnitId), () =>
        {
            if (BannerGeneration(adUnitId) != generation) return;
            if (!NextFill(adUnitId))
            {
                // Loaded is left as it was, so a banner that loaded earlier stays visible after a
                // failed request.
                BannerFailed?.Invoke(adUnitId, Unit(adUnitId).FailCode);
                return;
            }
            banner.Loaded = true;
            BannerLoaded?.Invoke(adUnitId, banner.Size.Height);
            RaiseImpression(adUnitId, AdKind.Banner);
        });
    }

    private int BannerGeneration(string adUnitId) => _bannerGenerations.GetValueOrDefault(adUnitId);

    public void SetBannerAutoRefresh(string adUnitId, bool enabled)
    {
        Record(nameof(SetBannerAutoRefresh), adUnitId, enabled);
        // The flag lives on the banner's state, so a banner must have been requested before this
        // call can take effect.
        if (!_banners.TryGetValue(adUnitId, out var banner)) return;
        var wasOn = banner.AutoRefresh;
        banner.AutoRefresh = enabled;
        // Only a change from off to on starts the timer. It re-arms itself, so repeating true
        // would otherwise add a second one.
        if (enabled && !wasOn) ScheduleRefresh(banner, BannerGeneration(adUnitId));
    }

    private void ScheduleRefresh(BannerState banner, int generation)
    {
        // Read again each round, so a changed setting applies from the next one. Anything below 1
        // counts as 1 second, which keeps a setting of 0 from refreshing without pause.
        var every = Math.Max(1f, _settings.BannerRefreshSeconds);
        RaiseAfter(every, () =>
        {
            if (BannerGeneration(banner.AdUnitId) != generation || !banner.AutoRefresh) return;
            // NextFill comes last so that a hidden or unloaded banner does not use up a queued
            // fill. A round without a fill raises no failure event and keeps the current ad.
            if (banner.Loaded && banner.Shown && NextFill(banner.AdUnitId))
            {
                banner.RefreshCount++;
                BannerLoaded?.Invoke(banner.AdUnitId, banner.Size.Height);
                RaiseImpression(banner.AdUnitId, AdKind.Banner);
            }
            // Re-armed even when this round skipped the refresh, so a hidden banner picks up again
            // once it is shown.
            ScheduleRefresh(banner, generation);
        });
    }

    public void ShowBanner(string adUnitId, bool visible)
    {
        Record(nameof(ShowBanner), adUnitId, visible);
        // Hiding keeps the loaded ad and its refresh timer, so showing it again needs no new
        // request.
        if (_banners.TryGetValue(adUnitId, out var banner)) banner.Shown = visible;
    }

    public void DestroyBanner(string adUnitId)
    {
        Record(nameof(DestroyBanner), adUnitId);
        _banners.Remove(adUnitId);
        // A load that captured 0 now finds 1 and drops its result, and a refresh timer ends the
        // same way. AutoRefresh went with the removed state and must be set again after a new
        // request.
        _bannerGenerations[adUnitId] = BannerGeneration(adUnitId) + 1;
    }

    // ---- impressions ----

    private void RaiseImpression(string adUnitId, AdKind kind)
    {
        // The text is built now rather than at delivery, so script changes made in between do not
        // alter it.
        var data = new AdImpressionData(ImpressionJson(adUnitId, kind));
        Raise(() => ImpressionTracked?.Invoke(adUnitId, data));
    }

    /// <summary>The impression data text for one ad of that unit (null when scripted empty).</summary>
    public string? ImpressionJson(string adUnitId, AdKind kind)
    {
        var s = Unit(adUnitId);
        // EmptyImpression wins over a scripted text, and a scripted text wins over the generated
        // one, in which case Revenue and the settings play no part.
        if (s.EmptyImpression) return null;
        if (s.ImpressionJson != null) return s.ImpressionJson;
        var format = kind switch { AdKind.Banner => "Banner", AdKind.Interstitial => "Fullscreen", _ => "Rewarded Video" };
        var revenue = s.Revenue ?? _settings.AdImpressionRevenue;
        // Each call makes a new id, so calling this directly does not repeat the text of an event
        // already raised. The group id drops spaces and capitals: "Rewarded Video" becomes
        // "sim-group-rewardedvideo".
        var map = new Dictionary<string, object>
        {
            ["adunit_id"] = adUnitId,
            ["adunit_name"] = "LuckyLap " + format,
            ["adunit_format"] = format,
            ["app_version"] = _appVersion,
            ["id"] = Guid.NewGuid().ToString(),
            ["currency"] = "USD",
            ["publisher_revenue"] = revenue,
            ["network_name"] = "LuckyLap Simulated Network",
            ["network_placement_id"] = "sim-" + adUnitId,
            ["adgroup_id"] = "sim-group-" + format.Replace(" ", "").ToLowerInvariant(),
            ["adgroup_name"] = "Simulated " + format,
            ["adgroup_type"] = "network",
            ["adgroup_priority"] = "1",
            ["country"] = "US",
            ["precision"] = "estimated",
        };
        return JsonMapper.ToJson(map);
    }
}
