namespace LuckyLap.Engine.Sdk;

/// <summary>
/// Ad mediation: initialise, register ad units, request / check / show rewarded videos and interstitials, and
/// bottom banners. Every event is raised on the main thread on a later frame, never inside the call that caused it.
/// </summary>
public interface IAdSdk
{
    /// <summary>No location, for rewarded-video requests.</summary>
    const double NoLocation = 99999;

    void Initialize(AdSdkConfiguration configuration);
    bool IsInitialized { get; }

    void RegisterBannerAdUnits(params string[] adUnitIds);
    void RegisterInterstitialAdUnits(params string[] adUnitIds);
    void RegisterRewardedVideoAdUnits(params string[] adUnitIds);

    void RequestBanner(string adUnitId, AdPosition position, AdSize size, string keywords = "", string userDataKeywords = "");
    void SetBannerAutoRefresh(string adUnitId, bool enabled);
    void ShowBanner(string adUnitId, bool visible);
    void DestroyBanner(string adUnitId);

    void RequestInterstitial(string adUnitId, string keywords = "", string userDataKeywords = "");
    bool IsInterstitialReady(string adUnitId);
    void ShowInterstitial(string adUnitId);
    void DestroyInterstitial(string adUnitId);

    void RequestRewardedVideo(string adUnitId, IReadOnlyList<AdNetworkOptions>? networkSettings = null, string? keywords = null,
        string? userDataKeywords = null, double latitude = NoLocation, double longitude = NoLocation, string? customerId = null);
    bool HasRewardedVideo(string adUnitId);
    void ShowRewardedVideo(string adUnitId, string? customData = null);

    /// <summary>Argument: the ad unit given to Initialize.</summary>
    event Action<string>? SdkInitialized;
    /// <summary>Ad unit, banner height.</summary>
    event Action<string, float>? BannerLoaded;
    /// <summary>Ad unit, error code.</summary>
    event Action<string, string>? BannerFailed;
    event Action<string>? InterstitialLoaded;
    event Action<string, string>? InterstitialFailed;
    event Action<string>? InterstitialShown;
    event Action<string, string>? InterstitialFailedToShow;
    event Action<string>? InterstitialDismissed;
    event Action<string>? RewardedVideoLoaded;
    event Action<string, string>? RewardedVideoFailed;
    event Action<string>? RewardedVideoShown;
    event Action<string, string>? RewardedVideoFailedToPlay;
    /// <summary>Ad unit, reward label, reward amount.</summary>
    event Action<string, string, float>? RewardedVideoReceivedReward;
    event Action<string>? RewardedVideoClosed;
    /// <summary>Ad unit, impression data (its JSON may be empty).</summary>
    event Action<string, AdImpressionData>? ImpressionTracked;
}
