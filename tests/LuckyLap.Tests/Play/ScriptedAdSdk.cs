using LuckyLap.Engine.Sdk;

namespace LuckyLap.Tests.Play;

/// <summary>How one full-screen ad request of the play test goes.</summary>
public enum AdScript
{
    /// <summary>Fills a moment after the request.</summary>
    FillsAtOnce,
    /// <summary>Fills while the game's six-second wait still runs.</summary>
    FillsWithinWait,
    /// <summary>Fills only after the wait has given up.</summary>
    FillsAfterWait,
    NeverFills,
    /// <summary>Fills, but the video fails when shown.</summary>
    FailsToPlay,
    /// <summary>Fills; the viewer can close the video at once, before any reward notice.</summary>
    ClosedBeforeReward,
}

/// <summary>
/// The simulated ad SDK with each request scripted by the play test's own random source: fill at once, late within or
/// after the wait, never, a video that fails to play or one closed before its reward. Ads never close by themselves;
/// the player closes them through <see cref="TryClose"/> once the countdown allows it (or at once for the early close).
/// </summary>
public sealed class ScriptedAdSdk : IAdSdk
{
    private readonly SimulatedAdSdk _inner;
    private readonly Random _random;
    private readonly Action<string> _note;
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdScript> _scriptOfLoad = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _failStreak = new(StringComparer.Ordinal);
    private bool _swallowReward;

    /// <param name="inner">The SDK the game would have had; it keeps doing the loading, showing and counting.</param>
    /// <param name="random">The player's ad source: the same seed scripts the same requests.</param>
    /// <param name="note">Receives one line per scripted request, for the action list.</param>
    public ScriptedAdSdk(SimulatedAdSdk inner, Random random, Action<string> note)
    {
        _inner = inner;
        _random = random;
        _note = note;
        _inner.AutoClose = false;
        _inner.SdkInitialized += id => SdkInitialized?.Invoke(id);
        _inner.BannerLoaded += (id, h) => BannerLoaded?.Invoke(id, h);
        _inner.BannerFailed += (id, c) => BannerFailed?.Invoke(id, c);
        _inner.InterstitialLoaded += id => { _loading.Remove(id); InterstitialLoaded?.Invoke(id); };
        _inner.InterstitialFailed += (id, c) => { _loading.Remove(id); InterstitialFailed?.Invoke(id, c); };
        _inner.InterstitialShown += id => InterstitialShown?.Invoke(id);
        _inner.InterstitialFailedToShow += (id, c) => InterstitialFailedToShow?.Invoke(id, c);
        _inner.InterstitialDismissed += id => InterstitialDismissed?.Invoke(id);
        _inner.RewardedVideoLoaded += id => { _loading.Remove(id); RewardedVideoLoaded?.Invoke(id); };
        _inner.RewardedVideoFailed += (id, c) => { _loading.Remove(id); RewardedVideoFailed?.Invoke(id, c); };
        _inner.RewardedVideoShown += id => RewardedVideoShown?.Invoke(id);
        _inner.RewardedVideoFailedToPlay += (id, c) => RewardedVideoFailedToPlay?.Invoke(id, c);
        _inner.RewardedVideoReceivedReward += (id, label, amount) =>
        {
            if (_swallowReward) { _swallowReward = false; return; }
            RewardedVideoReceivedReward?.Invoke(id, label, amount);
        };
        _inner.RewardedVideoClosed += id => RewardedVideoClosed?.Invoke(id);
        _inner.ImpressionTracked += (id, data) => ImpressionTracked?.Invoke(id, data);
    }

    public SimulatedAdSdk Inner => _inner;
    /// <summary>Told of each full-screen ad about to show (its unit), before it shows.</summary>
    public Action<string>? Showing { get; set; }
    public AdOverlay? Overlay => _inner.CurrentOverlay;
    public bool IsInitialized => _inner.IsInitialized;

    /// <summary>The player's close control (or Esc); false while the countdown runs or when nothing shows.</summary>
    public bool TryClose() => _inner.CloseOverlay();

    // ---- scripting ----

    private AdScript Draw(bool rewarded)
    {
        var r = _random.Next(100);
        if (!rewarded)
            return r < 55 ? AdScript.FillsAtOnce : r < 70 ? AdScript.FillsWithinWait : r < 80 ? AdScript.FillsAfterWait : AdScript.NeverFills;
        return r switch
        {
            < 35 => AdScript.FillsAtOnce,
            < 52 => AdScript.FillsWithinWait,
            < 66 => AdScript.FillsAfterWait,
            < 80 => AdScript.NeverFills,
            < 90 => AdScript.FailsToPlay,
            _ => AdScript.ClosedBeforeReward,
        };
    }

    private float DelayFor(AdScript s) => s switch
    {
        AdScript.FillsWithinWait => 1f + (float)_random.NextDouble() * 4.5f,
        AdScript.FillsAfterWait => 6.5f + (float)_random.NextDouble() * 10f,
        AdScript.NeverFills => 0.5f + (float)_random.NextDouble() * 2f,
        _ => 0.05f + (float)_random.NextDouble() * 0.3f,
    };

    // A request while the unit loads or holds an ad is answered by that load; only a new load gets a script.
    private void ScriptLoad(string adUnitId, bool rewarded, bool ready)
    {
        if (ready || _loading.Contains(adUnitId)) return;
        // A unit that does not fill stays empty for a few loads, so the game's retries meet it too.
        var streak = _failStreak.GetValueOrDefault(adUnitId);
        var script = streak > 0 ? AdScript.NeverFills : Draw(rewarded);
        _failStreak[adUnitId] = streak > 0 ? streak - 1 : script == AdScript.NeverFills ? _random.Next(1, 6) : 0;
        var delay = DelayFor(script);
        var unit = _inner.Unit(adUnitId);
        unit.LoadDelaySeconds = delay;
        unit.NextFills.Clear();
        unit.NextFills.Enqueue(script != AdScript.NeverFills);
        _scriptOfLoad[adUnitId] = script;
        _loading.Add(adUnitId);
        _note($"ad {(rewarded ? "video" : "interstitial")} {adUnitId}: {script} ({delay:0.00} s)");
    }

    private void ScriptShow(string adUnitId)
    {
        var script = _scriptOfLoad.GetValueOrDefault(adUnitId, AdScript.FillsAtOnce);
        var unit = _inner.Unit(adUnitId);
        unit.PlayFails = script == AdScript.FailsToPlay;
        unit.DurationSeconds = script == AdScript.ClosedBeforeReward ? 0f : 0.5f + (float)_random.NextDouble() * 4.5f;
        _swallowReward = script == AdScript.ClosedBeforeReward;
    }

    // ---- IAdSdk ----

    public void Initialize(AdSdkConfiguration configuration) => _inner.Initialize(configuration);
    public void RegisterBannerAdUnits(params string[] adUnitIds) => _inner.RegisterBannerAdUnits(adUnitIds);
    public void RegisterInterstitialAdUnits(params string[] adUnitIds) => _inner.RegisterInterstitialAdUnits(adUnitIds);
    public void RegisterRewardedVideoAdUnits(params string[] adUnitIds) => _inner.RegisterRewardedVideoAdUnits(adUnitIds);

    public void RequestBanner(string adUnitId, AdPosition position, AdSize size, string keywords = "", string userDataKeywords = "") =>
        _inner.RequestBanner(adUnitId, position, size, keywords, userDataKeywords);
    public void SetBannerAutoRefresh(string adUnitId, bool enabled) => _inner.SetBannerAutoRefresh(adUnitId, enabled);
    public void ShowBanner(string adUnitId, bool visible) => _inner.ShowBanner(adUnitId, visible);
    public void DestroyBanner(string adUnitId) => _inner.DestroyBanner(adUnitId);

    public void RequestInterstitial(string adUnitId, string keywords = "", string userDataKeywords = "")
    {
        ScriptLoad(adUnitId, rewarded: false, _inner.IsInterstitialReady(adUnitId));
        _inner.RequestInterstitial(adUnitId, keywords, userDataKeywords);
    }

    public bool IsInterstitialReady(string adUnitId) => _inner.IsInterstitialReady(adUnitId);

    public void ShowInterstitial(string adUnitId)
    {
        if (_inner.IsInterstitialReady(adUnitId) && _inner.CurrentOverlay == null)
        {
            Showing?.Invoke(adUnitId);
            _inner.Unit(adUnitId).DurationSeconds = 0.5f + (float)_random.NextDouble() * 4.5f;
        }
        _inner.ShowInterstitial(adUnitId);
    }

    public void DestroyInterstitial(string adUnitId)
    {
        _loading.Remove(adUnitId);
        _inner.DestroyInterstitial(adUnitId);
    }

    public void RequestRewardedVideo(string adUnitId, IReadOnlyList<AdNetworkOptions>? networkSettings = null, string? keywords = null,
        string? userDataKeywords = null, double latitude = IAdSdk.NoLocation, double longitude = IAdSdk.NoLocation, string? customerId = null)
    {
        ScriptLoad(adUnitId, rewarded: true, _inner.HasRewardedVideo(adUnitId));
        _inner.RequestRewardedVideo(adUnitId, networkSettings, keywords, userDataKeywords, latitude, longitude, customerId);
    }

    public bool HasRewardedVideo(string adUnitId) => _inner.HasRewardedVideo(adUnitId);

    public void ShowRewardedVideo(string adUnitId, string? customData = null)
    {
        if (_inner.HasRewardedVideo(adUnitId) && _inner.CurrentOverlay == null)
        {
            Showing?.Invoke(adUnitId);
            ScriptShow(adUnitId);
        }
        _inner.ShowRewardedVideo(adUnitId, customData);
    }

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
}
