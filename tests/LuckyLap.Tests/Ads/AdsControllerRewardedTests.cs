/*
 * Covers rewarded requests that find an ad at once: a video, the backup interstitial standing in
 * for it, a video that fails to play and a reward that throws. Settings on the units or the save
 * come first, then the rig starts and runs until the needed ads are loaded, and then
 * ShowRewardedVideo begins the show. The reward runs later, when the ad closes, so the tests keep
 * the host running after the call before they check payment.
 */
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Ads;

public class AdsControllerRewardedTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private int _paid;

    public void Dispose() => _rig.Dispose();

    private void Pay() => _paid++;

    /// <summary>
    /// Waits for all three units, so it suits only tests where each of them can fill; with the
    /// video's fill off the condition would not come true and the assertion would fail.
    /// </summary>
    private void StartLoaded()
    {
        _rig.Start();
        Assert.True(_rig.Host.RunUntil(() => _rig.Sdk.HasRewardedVideo(AdsRig.Rv)
            && _rig.Sdk.IsInterstitialReady(AdsRig.Backup) && _rig.Sdk.IsInterstitialReady(AdsRig.Iv)));
    }

    [Fact]
    public void A_loaded_video_pauses_the_music_counts_then_pays_on_close_then_asks_for_the_next()
    {
        // Both saved counts start at 4, so this one show takes them to 5, where the milestone
        // events expected below are sent. They are set before the start so that they are in place
        // for the whole run.
        VN_Save.SetAdTimes(4);
        VN_Save.SetRewardPlayTimes(4);
        StartLoaded();
        // Drops the events sent during startup, since the list compared below must hold exactly
        // those of this show.
        _rig.Attribution.Events.Clear();
        int requestsBefore = _rig.Requests(AdsRig.Rv);
        (int played, string[] attribution, string[] analytics)? atPayment = null;

        // The state is captured inside the reward itself. Checked after the close, the same values
        // would not prove that counting and reporting came before the payment.
        bool shown = AdsController.ShowRewardedVideo(() =>
        {
            Pay();
            atPayment = (VN_Save.GetRewardPlayTimes(), _rig.AttributionNames, _rig.AnalyticsNames);
        }, 1, AdLocations.GetEnergy);

        Assert.True(shown);
        Assert.False(_rig.MusicPlaying);
        Assert.Equal(1, _rig.Shows(AdsRig.Rv));
        Assert.True(_rig.Host.RunUntil(() => _paid > 0, 5f));
        Assert.Equal(1, _paid);

        // Counted and reported before the reward runs, in this order.
        var at = atPayment!.Value;
        Assert.Equal(5, at.played);
        Assert.Equal(new[] { "5_ads_show", "ad_rv_show", "adrvshow_over5" }, at.attribution);
        Assert.Equal(new[] { "ad_rv_show" }, at.analytics);
        Assert.Equal(AdLocations.GetEnergy, _rig.Analytics.Last("ad_rv_show")!.Properties["rv_location"]);
        Assert.Equal(5, VN_Save.GetAdTimes());
        Assert.Equal(requestsBefore + 1, _rig.Requests(AdsRig.Rv));
        Assert.True(_rig.MusicPlaying);
        Assert.Null(_rig.C.rewardCallback);
        _rig.AssertCatalogued();
    }

    /// <summary>
    /// Milestones go by equality and not by threshold: 18 sends one, while 17 and 19 on either side
    /// send none.
    /// </summary>
    [Theory]
    [InlineData(17, false)]
    [InlineData(18, true)]
    [InlineData(19, false)]
    public void Only_exact_counts_of_shown_videos_send_a_milestone(int shownBefore, bool milestone)
    {
        // Despite its name, shownBefore is the count once this show is added: for 18 the save
        // holds 17, the show makes it 18, and "adrvshow_over18" is sent.
        VN_Save.SetRewardPlayTimes(shownBefore - 1);
        StartLoaded();
        AdsController.ShowRewardedVideo(Pay, 1, AdLocations.WheelUnlock);
        Assert.True(_rig.Host.RunUntil(() => _paid > 0, 5f));
        Assert.Equal(milestone, _rig.Attribution.Names.Contains("adrvshow_over18"));
        Assert.DoesNotContain(_rig.Attribution.Names, n => n.StartsWith("adrvshow_over") && n != "adrvshow_over18");
    }

    [Fact]
    public void The_backup_interstitial_stands_in_and_pays_as_kind_B()
    {
        _rig.Sdk.Unit(AdsRig.Rv).Fill = false;
        StartLoaded2();
        int rvRequests = _rig.Requests(AdsRig.Rv);

        bool shown = AdsController.ShowRewardedVideo(Pay, 1, AdLocations.DoubleReward(Game.Popups.VN_DoubleRewardType.Gold));

        Assert.True(shown);
        Assert.False(_rig.MusicPlaying);
        Assert.Contains(_rig.Log.Lines, l => l.Message == "后备奖励");
        Assert.Equal(1, _rig.Shows(AdsRig.Backup));
        // Falling back to the backup also asks for a video again. If a video request is already
        // out the count does not rise, so the pending flag is accepted instead.
        Assert.True(_rig.Requests(AdsRig.Rv) > rvRequests || _rig.C.rvRequesting);
        // Read after the show but before the close, so the one extra request found later is the
        // reload that follows it.
        int backupRequests = _rig.Requests(AdsRig.Backup);
        Assert.True(_rig.Host.RunUntil(() => _paid > 0, 5f));

        Assert.Equal(1, VN_Save.GetBackTimes());
        // The backup pays the same reward but stays out of the video count, and so out of the
        // milestones based on it.
        Assert.Equal(0, VN_Save.GetRewardPlayTimes());
        Assert.Contains("ad_interinstead_show", _rig.AttributionNames);
        Assert.Equal("Double_reward Gold", _rig.Analytics.Last("ad_interinstead_show")!.Properties["interinstead_location"]);
        Assert.Equal(backupRequests + 1, _rig.Requests(AdsRig.Backup));
        Assert.True(_rig.MusicPlaying);
        _rig.AssertCatalogued();

        // Waits for the backup alone, because StartLoaded would wait for a video that cannot fill
        // in this test.
        void StartLoaded2()
        {
            _rig.Start();
            Assert.True(_rig.Host.RunUntil(() => _rig.Sdk.IsInterstitialReady(AdsRig.Backup)));
        }
    }

    [Fact]
    public void A_video_that_fails_to_play_pays_nothing_resumes_the_music_and_asks_again()
    {
        _rig.Sdk.Unit(AdsRig.Rv).PlayFails = true;
        StartLoaded();
        int rvRequests = _rig.Requests(AdsRig.Rv);

        // The call returns true although the video then fails, so true means that a show was begun
        // and not that the reward will be paid.
        Assert.True(AdsController.ShowRewardedVideo(Pay, 1, AdLocations.GetDollars));
        _rig.Advance(0.5f);

        Assert.True(_rig.MusicPlaying);
        Assert.Null(_rig.C.rewardCallback);
        Assert.Equal(rvRequests + 1, _rig.Requests(AdsRig.Rv));
        Assert.Contains(_rig.Log.Lines, l => l.Message == "奖励视频播放失败 " + AdsRig.Rv);
        // Nothing later pays the lost reward either: a backup dismissal with no request pending pays nothing.
        _rig.Advance(5f);
        Assert.Equal(0, _paid);
        Assert.Equal(0, VN_Save.GetAdTimes());
        Assert.False(_rig.C.IsWaitingForAd);
    }

    [Fact]
    public void A_reward_that_throws_is_logged_and_the_flow_still_asks_for_the_next_video()
    {
        StartLoaded();
        int rvRequests = _rig.Requests(AdsRig.Rv);
        // The exception must be stopped around the reward; if it escaped, the next request and the
        // return of the music would be lost. No payment is counted here, so a fixed 3 s covers the
        // close.
        AdsController.ShowRewardedVideo(() => throw new InvalidOperationException("boom"), 1, AdLocations.GetDollars);
        _rig.Advance(3f);
        Assert.Equal(rvRequests + 1, _rig.Requests(AdsRig.Rv));
        Assert.True(_rig.MusicPlaying);
        Assert.Contains(_rig.Log.Lines, l => l.Message.Contains("boom"));
    }
}
