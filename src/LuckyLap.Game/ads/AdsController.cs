/*
 * Sets up ad mediation and gives game code static entry points that forward to the current
 * controller. Awake reads the ad unit ids, Start hands them to the SDK and subscribes the
 * handlers, and the SDK's initialized event sends the first load requests. From then on a show
 * call keeps the caller's callback in a field, and the close or failure handler takes it out, runs
 * or drops it, and asks for the next ad. With no controller, rewarded videos are refused,
 * interstitial continuations run at once and banner calls do nothing.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Game.Ads;

/// <summary>
/// The game's one gateway to ad mediation: keeps a rewarded video and two interstitials loaded, shows them on request
/// and hands the reward or the continuation back when the ad closes. Game code reaches it through the game manager.
/// </summary>
public partial class AdsController : Behaviour
{
    public const string NoVideoMessage = "No Video is ready , please try again later.";

    public string bannerAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardedVideoAdUnitId = "";
    public string backupInterstitialAdUnitId = "";
    public string middleBannerAdUnitId = "";
    public string[] bannerAdUnits = Array.Empty<string>();
    public string[] interstitialAdUnits = Array.Empty<string>();
    public string[] rewardedAdUnits = Array.Empty<string>();
    /// <summary>
    /// The three flags are true from the sending of a load until its result arrives; Request
    /// refuses a second load of that kind meanwhile.
    /// </summary>
    public bool rvRequesting;
    public bool ivRequesting;
    public bool backupRequesting;
    private static AdsController? _instance;
    /// <summary>
    /// The one pending reward, shared by the video and the backup interstitial; a newer request
    /// replaces it. It is set to null before it is run, so it pays once and a reward that asks for
    /// another video can store its own.
    /// </summary>
    public Action? rewardCallback;
    public string adLocation = "";
    public Action? interstitialCallback;
    public int ivFailCount;
    public int rvFailCount;
    /// <summary>
    /// On the Now clock, set when the main interstitial is shown, not when it closes.
    /// </summary>
    public float lastInterstitialShowTime;
    /// <summary>
    /// Set after the reward has run, when a video or a backup standing in for one closes; the grace
    /// payment measures from here.
    /// </summary>
    public float lastRewardCloseTime;
    /// <summary>The "Loading." notice; built in code when the scene gives none.</summary>
    public GameObject? notice;

    private IAdSdk? _sdk;
    private bool _subscribed;

    public static AdsController? Instance => _instance;

    private static float Now => Time.realtimeSinceStartup;

    public override void Awake()
    {
        // The controller that woke last serves the static entry points.
        _instance = this;
        bannerAdUnitId = Services.Settings.BannerAdUnitId;
        interstitialAdUnitId = Services.Settings.InterstitialAdUnitId;
        rewardedVideoAdUnitId = Services.Settings.RewardedAdUnitId;
        backupInterstitialAdUnitId = Services.Settings.BackupInterstitialAdUnitId;
        middleBannerAdUnitId = Services.Settings.MiddleBannerAdUnitId;
        notice ??= AdNoticeView.Build(transform);
        notice.SetActive(false);
    }

    public override void Start()
    {
        bannerAdUnits = new[] { bannerAdUnitId, middleBannerAdUnitId };
        interstitialAdUnits = new[] { interstitialAdUnitId, backupInterstitialAdUnitId };
        rewardedAdUnits = new[] { rewardedVideoAdUnitId };

        _sdk = Services.Ads;
        // Without an SDK no handler is subscribed, yet the entry points still answer: an
        // interstitial request runs its continuation at once.
        if (_sdk == null)
        {
            Debug.LogError("AdsController: no ad SDK, ads are off");
            return;
        }
        var networks = new List<AdNetworkOptions>();
        foreach (var c in gameObject.GetComponents<AdNetworkConfiguration>())
            if (c.isActiveAndEnabled) networks.Add(c.ToOptions());
        _sdk.Initialize(new AdSdkConfiguration
        {
            AdUnitId = rewardedVideoAdUnitId,
            SdkKey = Services.Settings.AdSdkKey,
            LogLevel = AdLogLevel.Debug,
            MediatedNetworks = networks,
        });
        _sdk.RegisterBannerAdUnits(bannerAdUnits);
        _sdk.RegisterInterstitialAdUnits(interstitialAdUnits);
        _sdk.RegisterRewardedVideoAdUnits(rewardedAdUnits);
        Subscribe(_sdk);
    }

    // Every handler, the impression one included, is added exactly once so nothing is reported twice.
    private void Subscribe(IAdSdk sdk)
    {
        if (_subscribed) return;
        _subscribed = true;
        sdk.SdkInitialized += OnSdkInitialized;
        sdk.BannerLoaded += OnBannerLoaded;
        sdk.BannerFailed += OnBannerFailed;
        sdk.InterstitialLoaded += OnInterstitialLoaded;
        sdk.InterstitialFailed += OnInterstitialFailed;
        sdk.InterstitialFailedToShow += OnInterstitialFailedToShow;
        sdk.InterstitialDismissed += OnInterstitialDismissed;
        sdk.RewardedVideoLoaded += OnRewardedVideoLoaded;
        sdk.RewardedVideoFailed += OnRewardedVideoFailed;
        sdk.RewardedVideoFailedToPlay += OnRewardedVideoFailedToPlay;
        sdk.RewardedVideoClosed += OnRewardedVideoClosed;
        sdk.ImpressionTracked += OnImpressionTracked;
    }

    public override void OnDestroy()
    {
        // Destroying an older controller must not clear a newer one that has taken its place.
        if (_instance == this) _instance = null;
        if (_sdk == null || !_subscribed) return;
        // Mirrors Subscribe: a handler added there must be removed here too, or the SDK goes on
        // calling a destroyed controller.
        _subscribed = false;
        _sdk.SdkInitialized -= OnSdkInitialized;
        _sdk.BannerLoaded -= OnBannerLoaded;
        _sdk.BannerFailed -= OnBannerFailed;
        _sdk.InterstitialLoaded -= OnInterstitialLoaded;
        _sdk.InterstitialFailed -= OnInterstitialFailed;
        _sdk.InterstitialFailedToShow -= OnInterstitialFailedToShow;
        _sdk.InterstitialDismissed -= OnInterstitialDismissed;
        _sdk.RewardedVideoLoaded -= OnRewardedVideoLoaded;
        _sdk.RewardedVideoFailed -= OnRewardedVideoFailed;
        _sdk.RewardedVideoFailedToPlay -= OnRewardedVideoFailedToPlay;
        _sdk.RewardedVideoClosed -= OnRewardedVideoClosed;
        _sdk.ImpressionTracked -= OnImpressionTracked;
    }

    private void OnSdkInitialized(string adUnitId)
    {
        Debug.Log("SDK初始化成功");
        // Starts the load cycle for all three kinds; later loads are requested by the close,
        // failure and show paths.
        RequestRewardedVideo();
        RequestInterstitialAdBack();
        RequestInterstitialAd();
    }

    // ---- the game's entry points ----

    /// <summary>True when an ad is being shown or the reward was paid at once; false while it waits for an ad.</summary>
    public static bool ShowRewardedVideo(Action onReward, int clickCount, string location)
    {
        if (_instance != null) return _instance.ShowRewardedVideoNow(onReward, clickCount, location);
        // The reward is neither stored nor run here, so this false means no payment will follow.
        Debug.LogError("AdsController: no controller, rewarded video refused");
        return false;
    }

    /// <summary>An interstitial when one is due and loaded; the continuation runs when it closes, or at once.</summary>
    public static void ShowInterstitialAd(Action? onDone, string location)
    {
        if (_instance != null)
        {
            _instance.ShowInterstitialAdNow(onDone, location);
            return;
        }
        Debug.LogError("AdsController: no controller, interstitial skipped");
        // The caller's flow waits on this continuation, so it runs even though no ad can be shown.
        RunSafely(onDone);
    }

    public static void ShowBannerAd() => _instance?.CreateBanner(_instance.bannerAdUnitId, AdPosition.BottomCenter);
    public static void HideBannerAd() => _instance?.DestroyBanner(_instance.bannerAdUnitId);
    public static void ShowMiddleBannerAd() => _instance?.CreateBanner(_instance.middleBannerAdUnitId, AdPosition.BottomCenter);
    public static void HideMiddleBannerAd() => _instance?.DestroyBanner(_instance.middleBannerAdUnitId);

    /// <summary>A reward or continuation that throws is logged; the ad flow goes on.</summary>
    private static void RunSafely(Action? action)
    {
        if (action == null) return;
        // The close handlers still have to request the next ad and resume the music after this
        // call, so an exception must not escape.
        try { action(); }
        catch (Exception e) { Debug.LogError("Ad callback failed: " + e); }
    }
}
