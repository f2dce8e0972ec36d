using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Ads;

// Rewarded videos: the video, else the backup interstitial, else a grace payment, else a short wait for fill.
public partial class AdsController
{
    public const float GraceAfterStartSeconds = 60f;
    public const float GraceAfterCloseSeconds = 15f;
    public const int WaitTicks = 6;
    public const float MissMessageSeconds = 2f;
    public const string WaitRoutineName = "WaitForRewardedAd";
    public const string MissRoutineName = "ShowNoVideoMessage";

    private int _waitClickCount;

    public bool IsWaitingForAd => IsRoutineRunning(WaitRoutineName);

    private bool ShowRewardedVideoNow(Action reward, int clickCount, string location)
    {
        rewardCallback = reward;
        adLocation = location;
        if (_sdk != null && _sdk.HasRewardedVideo(rewardedVideoAdUnitId))
        {
            Debug.Log("开始奖励");
            EndWait();
            PauseMusic(true);
            _sdk.ShowRewardedVideo(rewardedVideoAdUnitId);
            return true;
        }
        if (_sdk != null && _sdk.IsInterstitialReady(backupInterstitialAdUnitId))
        {
            Debug.Log("后备奖励");
            EndWait();
            PauseMusic(true);
            RequestRewardedVideo();
            _sdk.ShowInterstitial(backupInterstitialAdUnitId);
            return true;
        }
        RequestRewardedVideo();
        RequestInterstitialAdBack();
        if (Now > GraceAfterStartSeconds && Now - lastRewardCloseTime < GraceAfterCloseSeconds)
        {
            // A quick second ask right after a video pays without one; a wait still running would show an ad for nothing.
            EndWait();
            var paid = rewardCallback;
            rewardCallback = null;
            RunSafely(paid);
            return true;
        }
        Debug.Log("等待");
        // One wait at a time, and each press gets its own six ticks: a press during a wait (or while the miss
        // message shows) takes the reward, the count and the notice over and starts the count again.
        _waitClickCount = clickCount;
        StopCoroutine(MissRoutineName);
        StopCoroutine(WaitRoutineName);
        StartCoroutine(WaitRoutineName, WaitForRewardedAd());
        return false;
    }

    /// <summary>
    /// The requester of this reward no longer wants it (its offer is over). When it is the pending request, its wait
    /// and miss message end, so no ad is shown for it later. An ad already on screen plays out; the requester's own
    /// guard keeps the reward from acting, and the close is counted as usual.
    /// </summary>
    public static void CancelRewardedVideo(Action reward)
    {
        var c = _instance;
        if (c == null || !ReferenceEquals(c.rewardCallback, reward)) return;
        c.EndWait();
    }

    private IEnumerator WaitForRewardedAd()
    {
        var text = AdNoticeView.TextOf(notice);
        notice?.SetActive(true);
        if (text != null) text.text = "Loading.";
        int ticks = WaitTicks;
        while (ticks > 0)
        {
            yield return new WaitForSeconds(1f);
            ticks--;
            if (text != null) text.text += ".";
            if (_sdk == null) continue;
            if (_sdk.HasRewardedVideo(rewardedVideoAdUnitId))
            {
                PauseMusic(true);
                _sdk.ShowRewardedVideo(rewardedVideoAdUnitId);
                notice?.SetActive(false);
                yield break;
            }
            if (_sdk.IsInterstitialReady(backupInterstitialAdUnitId))
            {
                PauseMusic(true);
                _sdk.ShowInterstitial(backupInterstitialAdUnitId);
                notice?.SetActive(false);
                yield break;
            }
        }
        if (_waitClickCount < 2)
        {
            notice?.SetActive(false);
            yield break;
        }
        ReportMiss();
        StartCoroutine(MissRoutineName, ShowNoVideoMessage(text));
    }

    private IEnumerator ShowNoVideoMessage(Text? text)
    {
        if (text != null) text.text = NoVideoMessage;
        yield return new WaitForSeconds(MissMessageSeconds);
        notice?.SetActive(false);
    }

    private void EndWait()
    {
        if (!IsWaitingForAd && !IsRoutineRunning(MissRoutineName)) return;
        StopCoroutine(WaitRoutineName);
        StopCoroutine(MissRoutineName);
        notice?.SetActive(false);
    }

    private void OnRewardedVideoClosed(string adUnitId)
    {
        Debug.Log("奖励视频播放关闭 " + adUnitId);
        CountShown(AdShowKind.Rewarded);
        var paid = rewardCallback;
        rewardCallback = null;
        RunSafely(paid);
        RequestRewardedVideo();
        PauseMusic(false);
        lastRewardCloseTime = Now;
    }

    // The video never played: nothing is paid, the music comes back and the next video is asked for.
    private void OnRewardedVideoFailedToPlay(string adUnitId, string errorCode)
    {
        Debug.Log("奖励视频播放失败 " + adUnitId);
        rewardCallback = null;
        PauseMusic(false);
        RequestRewardedVideo();
    }

    /// <summary>The no-ad message in the tips toast for 1 s.</summary>
    public void ShowNoAdNotice() => Core.VN_Manager.Instance?.Show_PopTipsPanel(NoVideoMessage, 1f);

    private static void PauseMusic(bool pause) => VN_AudioManager.Instance?.PauseBgm(pause);
}
