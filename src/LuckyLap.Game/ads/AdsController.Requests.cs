/*
 * Sends the ad load requests and reacts to their results. Each request method goes through
 * Request, which sets the flag of its kind; the loaded or failed handler clears that flag, and a
 * failure then asks again, directly or through a delayed coroutine. The main and backup
 * interstitials have separate flags but share one failure count, while rewarded videos have their
 * own.
 */
using System.Collections;
using LuckyLap.Engine;

namespace LuckyLap.Game.Ads;

// Load requests, one pending per kind, and their retries: at once for the first two failures in a row, then every 15 s.
public partial class AdsController
{
    /// <summary>
    /// Compared after the count is raised: failures 1 and 2 retry at once, failure 3 and later ones
    /// wait.
    /// </summary>
    public const int RetryAtOnceBelow = 3;
    public const float RetryDelaySeconds = 15f;

    public void RequestRewardedVideo() =>
        Request(ref rvRequesting, "Don't RequestRewardedVideo, RewardVideo is requesting... ", "Start RequestRewardedVideo ",
            () => _sdk?.RequestRewardedVideo(rewardedVideoAdUnitId));

    public void RequestInterstitialAdBack() =>
        Request(ref backupRequesting, "Don't InterstitialAdBack, InterstitialAdBack is requesting... ", "Start InterstitialAdBack",
            () => _sdk?.RequestInterstitial(backupInterstitialAdUnitId));

    public void RequestInterstitialAd() =>
        Request(ref ivRequesting, "Don't InterstitialAd, InterstitialAd is requesting... ", "Start InterstitialAd",
            () => _sdk?.RequestInterstitial(interstitialAdUnitId));

    // One load per kind at a time: the flag stays set until that kind's load result arrives.
    private static void Request(ref bool requesting, string busyLog, string startLog, Action send)
    {
        if (requesting)
        {
            Debug.Log(busyLog);
            return;
        }
        Debug.Log(startLog);
        // Set before sending, so a result that arrives during the call can clear the flag without
        // it being set again afterwards.
        requesting = true;
        send();
    }

    private void OnInterstitialLoaded(string adUnitId)
    {
        ivFailCount = 0;
        if (adUnitId == interstitialAdUnitId)
        {
            ivRequesting = false;
            Debug.Log("插屏广告加载成功 " + adUnitId);
        }
        else
        {
            backupRequesting = false;
            Debug.Log("备用插屏广告加载成功 " + adUnitId);
        }
    }

    private void OnInterstitialFailed(string adUnitId, string errorCode)
    {
        // Counts both units together: main, backup, main failing in a row gives 3, so the main
        // unit waits after its own second failure.
        ivFailCount += 1;
        bool main = adUnitId == interstitialAdUnitId;
        // Cleared before the retry below, or Request would take the load as still pending and drop
        // it.
        if (main) ivRequesting = false;
        else backupRequesting = false;
        Debug.Log((main ? "插屏广告加载失败 " : "备用插屏广告加载失败 ") + ivFailCount + "次：" + adUnitId);
        Action retry = main ? RequestInterstitialAd : RequestInterstitialAdBack;
        if (ivFailCount < RetryAtOnceBelow) retry();
        else StartRetry(main ? "RetryInterstitialAd" : "RetryInterstitialAdBack", retry);
    }

    private void OnRewardedVideoLoaded(string adUnitId)
    {
        rvRequesting = false;
        rvFailCount = 0;
        Debug.Log("奖励视频加载成功" + adUnitId);
    }

    private void OnRewardedVideoFailed(string adUnitId, string errorCode)
    {
        rvRequesting = false;
        rvFailCount += 1;
        Debug.Log("奖励视频加载失败第" + rvFailCount + "次：" + adUnitId);
        if (rvFailCount < RetryAtOnceBelow) RequestRewardedVideo();
        else StartRetry("RetryRewardedVideo", RequestRewardedVideo);
    }

    // One pending retry per unit: a newer failure replaces the older wait.
    private void StartRetry(string name, Action request)
    {
        StopCoroutine(name);
        StartCoroutine(name, RetryLater(request));
    }

    private static IEnumerator RetryLater(Action request)
    {
        yield return new WaitForSeconds(RetryDelaySeconds);
        request();
    }
}
