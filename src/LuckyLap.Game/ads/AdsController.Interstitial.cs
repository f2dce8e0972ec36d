using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Ads;

// Interstitials: at most one per 30 s (and none in the first 30 s of the run); the backup unit stands in for videos.
public partial class AdsController
{
    public const float InterstitialPacingSeconds = 30f;

    private void ShowInterstitialAdNow(Action? continuation, string location)
    {
        adLocation = location;
        // A continuation that runs at once leaves alone the one waiting for an interstitial still on screen.
        if (Now - lastInterstitialShowTime < InterstitialPacingSeconds)
        {
            RunSafely(continuation);
            return;
        }
        if (_sdk != null && _sdk.IsInterstitialReady(interstitialAdUnitId))
        {
            interstitialCallback = continuation;
            lastInterstitialShowTime = Now;
            _sdk.ShowInterstitial(interstitialAdUnitId);
            return;
        }
        RequestInterstitialAd();
        RunSafely(continuation);
        Services.Analytics?.Track(AnalyticsEvents.AdInterShowButNone,
            new Dictionary<string, object> { [AnalyticsProps.InterLocation] = adLocation });
    }

    private void RunInterstitialCallback()
    {
        var next = interstitialCallback;
        interstitialCallback = null;
        RunSafely(next);
    }

    private void OnInterstitialDismissed(string adUnitId)
    {
        Debug.Log("插屏广告解散 " + adUnitId);
        // A main interstitial is counted and replaced even when its requester gave no continuation.
        if (adUnitId == interstitialAdUnitId)
        {
            CountShown(AdShowKind.Interstitial);
            RunInterstitialCallback();
            RequestInterstitialAd();
        }
        else if (adUnitId == backupInterstitialAdUnitId && rewardCallback != null)
        {
            CountShown(AdShowKind.Backup);
            var paid = rewardCallback;
            rewardCallback = null;
            RunSafely(paid);
            RequestInterstitialAdBack();
            lastRewardCloseTime = Now;
        }
        PauseMusic(false);
    }

    // Not shown after all: the waiting flow must not hang, so the continuation runs and the unit is asked for again;
    // a backup that stood in for a video pays nothing, like a video that failed to play.
    private void OnInterstitialFailedToShow(string adUnitId, string errorCode)
    {
        Debug.Log("插屏广告展示失败 " + adUnitId);
        if (adUnitId == interstitialAdUnitId)
        {
            RunInterstitialCallback();
            RequestInterstitialAd();
        }
        else
        {
            rewardCallback = null;
            RequestInterstitialAdBack();
        }
        PauseMusic(false);
    }
}
