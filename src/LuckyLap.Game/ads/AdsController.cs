namespace LuckyLap.Game.Ads;

/// <summary>The game's ad controller: rewarded videos, interstitials and banners.</summary>
public partial class AdsController : LuckyLap.Engine.Behaviour
{
    public const string NoVideoMessage = "No Video is ready , please try again later.";

    public static bool ShowRewardedVideo(Action onReward, int clickCount, string location) => false;
    public static void ShowInterstitialAd(Action? onDone, string location) => onDone?.Invoke();
    public static void ShowBannerAd() { }
    public static void HideBannerAd() { }
    public static void ShowMiddleBannerAd() { }
    public static void HideMiddleBannerAd() { }
}
