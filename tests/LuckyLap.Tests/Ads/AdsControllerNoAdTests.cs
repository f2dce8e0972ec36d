/*
 * Drives AdsController's rewarded requests with the units' fill switched off, so an ad is ready
 * only after a test calls SetReady. A request that finds nothing either pays at once or starts a
 * wait whose notice gains a dot each second. An ad that turns up is shown on a tick; with none
 * after six seconds the wait ends, and whether a miss is reported depends on the click count.
 * Rewards add their label to _paid, so the list tells which press was paid, how often and in what
 * order.
 */
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Ads;

// Rewarded requests that find no ad: the grace payment, the "Loading." wait, the miss, and fill during the wait.
public class AdsControllerNoAdTests : IDisposable
{
    /// <summary>
    /// Fill is set in the field initialiser, which runs before the constructor body calls Start, so
    /// even the first loads fail.
    /// </summary>
    private readonly AdsRig _rig = new(sdk =>
    {
        sdk.Unit(AdsRig.Rv).Fill = false;
        sdk.Unit(AdsRig.Iv).Fill = false;
        sdk.Unit(AdsRig.Backup).Fill = false;
    });
    private readonly List<string> _paid = new();

    public AdsControllerNoAdTests() => _rig.Start();

    public void Dispose() => _rig.Dispose();

    private Action Pay(string who) => () => _paid.Add(who);

    /// <summary>
    /// A click count of 1 is a first press and ends without a message or an event; 2 and 5 both
    /// count as repeated and report the miss.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void After_six_seconds_a_first_press_ends_quietly_and_a_repeated_one_reports_the_miss(int clickCount, bool miss)
    {
        _rig.Advance(1f);
        bool shown = AdsController.ShowRewardedVideo(Pay("a"), clickCount, AdLocations.SlotsAdSpin);

        Assert.False(shown);
        Assert.True(_rig.NoticeShown);
        Assert.Equal("Loading.", _rig.NoticeText);
        // Times after the press: 1.1 s is past the first tick, giving two dots; 5.7 s is past the
        // fifth, giving six; 6.3 s is past the sixth, where the wait ends.
        _rig.Advance(1.1f);
        Assert.Equal("Loading..", _rig.NoticeText);
        _rig.Advance(4.6f);
        Assert.True(_rig.NoticeShown);
        Assert.Equal("Loading......", _rig.NoticeText);

        _rig.Advance(0.6f);
        // On a miss the notice stays open because the message takes the place of the dots; a quiet
        // end closes it.
        Assert.Equal(miss, _rig.NoticeShown);
        Assert.Equal(miss ? 1 : 0, VN_Save.GetRvShowButtonNoneTimes());
        Assert.Equal(miss ? new[] { "ad_rv_show_butnone" } : Array.Empty<string>(), _rig.AnalyticsNames);
        // The two back ends get differently spelled names, "butnone" for analytics and
        // "buttonnone" for attribution, so one string cannot serve both.
        Assert.Equal(miss ? new[] { "ad_rv_show_buttonnone" } : Array.Empty<string>(), _rig.AttributionNames);
        if (miss)
        {
            Assert.Equal(AdsController.NoVideoMessage, _rig.NoticeText);
            Assert.Equal(AdLocations.SlotsAdSpin, _rig.Analytics.Last("ad_rv_show_butnone")!.Properties["rv_location"]);
            _rig.Advance(2.1f);
            Assert.False(_rig.NoticeShown);
        }
        Assert.Empty(_paid);
        Assert.NotNull(_rig.C.rewardCallback); // kept until the next request replaces it
        _rig.AssertCatalogued();
    }

    // A video shown (and closed about a second later) at showAt; the player asks again at pressAt with no ad.
    [Theory]
    [InlineData(59f, 70f, true)]
    [InlineData(39f, 50f, false)]
    [InlineData(59f, 76.5f, false)]
    public void A_quick_second_ask_after_the_first_minute_pays_without_an_ad(float showAt, float pressAt, bool grace)
    {
        // The cases separate two conditions. 59 then 70 is 11 s apart and past the first minute,
        // so it pays; 39 then 50 has the same gap but falls inside the first minute; 59 then 76.5
        // is past the minute but 17.5 s apart, which is too long.
        _rig.AdvanceTo(showAt);
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);
        Assert.True(AdsController.ShowRewardedVideo(Pay("first"), 1, AdLocations.GetDollars));
        Assert.True(_rig.Host.RunUntil(() => _paid.Count == 1, 3f));
        int adTimes = VN_Save.GetAdTimes();
        int rvRequests = _rig.Requests(AdsRig.Rv), backupRequests = _rig.Requests(AdsRig.Backup);
        _rig.AdvanceTo(pressAt);
        bool rvPending = _rig.C.rvRequesting, backupPending = _rig.C.backupRequesting;

        bool shown = AdsController.ShowRewardedVideo(Pay("second"), 1, AdLocations.GetDollars);

        Assert.Equal(grace, shown);
        Assert.Equal(grace, _paid.Contains("second"));
        Assert.Equal(!grace, _rig.NoticeShown);
        // The grace payment is not an ad, so the ad count stays where the first video left it.
        Assert.Equal(adTimes, VN_Save.GetAdTimes());
        // Both kinds are asked for, unless a request of that kind is already out.
        Assert.True(rvPending || _rig.Requests(AdsRig.Rv) > rvRequests);
        Assert.True(backupPending || _rig.Requests(AdsRig.Backup) > backupRequests);
        // A callback left behind here could be paid a second time by a later ad close.
        if (grace) Assert.Null(_rig.C.rewardCallback);
    }

    /// <summary>
    /// Either kind can end the wait, but they are counted apart: a video in the reward play count,
    /// the backup in the back count.
    /// </summary>
    [Theory]
    [InlineData(AdKind.RewardedVideo, AdsRig.Rv)]
    [InlineData(AdKind.Interstitial, AdsRig.Backup)]
    public void Fill_arriving_during_the_wait_is_shown_at_the_next_tick_and_pays_on_close(AdKind kind, string unit)
    {
        _rig.Advance(1f);
        Assert.False(AdsController.ShowRewardedVideo(Pay("a"), 2, AdLocations.ScratchGetTicket));
        // The ad becomes ready at 1.5 s, between two ticks, and the further 0.6 s passes the tick
        // at 2 s that picks it up.
        _rig.Advance(1.5f);
        _rig.Sdk.SetReady(unit, kind, true);
        _rig.Advance(0.6f);

        Assert.False(_rig.NoticeShown);
        Assert.False(_rig.MusicPlaying);
        Assert.Equal(1, _rig.Shows(unit));
        Assert.True(_rig.Host.RunUntil(() => _paid.Count == 1, 3f));
        Assert.True(_rig.MusicPlaying);
        Assert.Equal(kind == AdKind.RewardedVideo ? 1 : 0, VN_Save.GetRewardPlayTimes());
        Assert.Equal(kind == AdKind.Interstitial ? 1 : 0, VN_Save.GetBackTimes());
        // Eight more seconds outlast the six the wait could have had, so a wait still running
        // would show up as a miss or a second payment.
        _rig.Advance(8f);
        Assert.Equal(0, VN_Save.GetRvShowButtonNoneTimes());
        Assert.Equal(new[] { "a" }, _paid);
        _rig.AssertCatalogued();
    }

    [Fact]
    public void A_press_during_the_wait_takes_over_the_one_wait_and_only_one_ad_is_shown()
    {
        _rig.Advance(1f);
        Assert.False(AdsController.ShowRewardedVideo(Pay("a"), 1, AdLocations.GetEnergy));
        _rig.Advance(1f);
        Assert.False(AdsController.ShowRewardedVideo(Pay("b"), 2, AdLocations.GetEnergy));
        Assert.Equal("Loading.", _rig.NoticeText); // the one wait starts again for the new press
        _rig.Advance(0.5f);
        // With both kinds ready, a second wait left over from the first press could show the other
        // ad too; the summed show count would catch that.
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);
        _rig.Sdk.SetReady(AdsRig.Backup, AdKind.Interstitial, true);

        _rig.Advance(4f);

        Assert.Equal(1, _rig.Shows(AdsRig.Rv) + _rig.Shows(AdsRig.Backup));
        // The newer press replaced the stored reward, so "a" is not paid even though its wait was
        // taken over and not refused.
        Assert.Equal(new[] { "b" }, _paid);
        Assert.False(_rig.C.IsWaitingForAd);
    }

    [Fact]
    public void A_repeated_press_during_a_first_press_wait_still_reports_the_miss_once()
    {
        _rig.Advance(1f);
        AdsController.ShowRewardedVideo(Pay("a"), 1, AdLocations.GetEnergy);
        _rig.Advance(2f);
        AdsController.ShowRewardedVideo(Pay("b"), 2, AdLocations.GetEnergy);
        // This is 6.5 s after the second press and 8.5 s after the first, so either wait would
        // have run out. The single miss belongs to the second press, since a first press alone
        // reports none.
        _rig.Advance(6.5f);
        Assert.Equal(1, VN_Save.GetRvShowButtonNoneTimes());
        Assert.Single(_rig.Analytics.Named("ad_rv_show_butnone"));
    }

    [Fact]
    public void A_video_ready_at_a_press_during_the_wait_ends_the_wait()
    {
        _rig.Advance(1f);
        AdsController.ShowRewardedVideo(Pay("a"), 1, AdLocations.GetEnergy);
        _rig.Advance(1.2f);
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);
        _rig.Sdk.SetReady(AdsRig.Backup, AdKind.Interstitial, true);

        // Both kinds are ready and the video is preferred, so the call shows it at once instead of
        // leaving it to the next tick.
        Assert.True(AdsController.ShowRewardedVideo(Pay("b"), 2, AdLocations.GetEnergy));

        Assert.False(_rig.C.IsWaitingForAd);
        Assert.False(_rig.NoticeShown);
        // Four seconds hold several ticks; a wait that had survived would use one of them to show
        // the ready backup.
        _rig.Advance(4f);
        Assert.Equal(0, _rig.Shows(AdsRig.Backup));
        Assert.Equal(new[] { "b" }, _paid);
    }

    [Fact]
    public void A_grace_payment_during_a_wait_ends_the_wait_so_no_ad_follows_for_nothing()
    {
        _rig.AdvanceTo(50f);
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);
        AdsController.ShowRewardedVideo(Pay("video"), 1, AdLocations.GetDollars);
        Assert.True(_rig.Host.RunUntil(() => _paid.Count == 1, 3f));
        _rig.AdvanceTo(58f);
        // At 58 s the first minute is not over, so this press waits. At 61 s, three seconds into
        // that wait and about 11 s after the video was shown, the next press meets both grace
        // conditions.
        Assert.False(AdsController.ShowRewardedVideo(Pay("waited"), 1, AdLocations.GetDollars));
        _rig.AdvanceTo(61f);

        Assert.True(AdsController.ShowRewardedVideo(Pay("grace"), 2, AdLocations.GetDollars));

        Assert.False(_rig.C.IsWaitingForAd);
        Assert.False(_rig.NoticeShown);
        // A video is made ready after the payment as bait: a wait still running would show it, and
        // the show count would rise above the one from 50 s.
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);
        _rig.Advance(7f);
        Assert.Equal(1, _rig.Shows(AdsRig.Rv));
        Assert.Equal(new[] { "video", "grace" }, _paid);
    }

    [Fact]
    public void A_press_while_the_miss_message_shows_starts_a_fresh_wait_that_keeps_the_notice()
    {
        _rig.Advance(1f);
        AdsController.ShowRewardedVideo(Pay("a"), 2, AdLocations.GetEnergy);
        _rig.Advance(6.5f);
        Assert.Equal(AdsController.NoVideoMessage, _rig.NoticeText);

        // The press comes at 7.5 s, about half a second into the miss message, so the message's
        // own closing time falls inside the new wait and must not close the notice.
        Assert.False(AdsController.ShowRewardedVideo(Pay("b"), 3, AdLocations.GetEnergy));

        Assert.True(_rig.C.IsWaitingForAd);
        Assert.Equal("Loading.", _rig.NoticeText);
        _rig.Advance(2.5f); // past the end of the first message
        Assert.True(_rig.NoticeShown);
        Assert.StartsWith("Loading...", _rig.NoticeText);
        // Now 6.5 s after the second press, so its wait has run out too. Both presses had a click
        // count above 1 and each adds a miss, which makes two.
        _rig.Advance(4f);
        Assert.Equal(2, VN_Save.GetRvShowButtonNoneTimes());
        Assert.Equal(AdsController.NoVideoMessage, _rig.NoticeText);
        _rig.Advance(2.5f);
        Assert.False(_rig.NoticeShown);
    }
}
