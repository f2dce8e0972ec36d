/*
 * Tests how rewarded presses that overlap share a single wait in AdsController, and how
 * CancelRewardedVideo ends it. The units' fill is off, so a press starts a wait and an ad appears
 * only through SetReady. A later press replaces the stored reward and restarts the ticks. The
 * reward delegate also identifies the request, so calling one off needs the same delegate that was
 * passed in.
 */
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Ads;

// The one "Loading." wait: each press gets its own six ticks, and a requester can call its own wait off.
public class AdsControllerWaitTests : IDisposable
{
    private readonly AdsRig _rig = new(sdk =>
    {
        sdk.Unit(AdsRig.Rv).Fill = false;
        sdk.Unit(AdsRig.Iv).Fill = false;
        sdk.Unit(AdsRig.Backup).Fill = false;
    });
    private readonly List<string> _paid = new();

    public AdsControllerWaitTests() => _rig.Start();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each call builds a new closure, so two calls with the same label give delegates that do not
    /// compare equal.
    /// </summary>
    private Action Pay(string who) => () => _paid.Add(who);

    /// <summary>
    /// The 5 s case is the telling one: the first wait has about one second left, so ticks carried
    /// over would bring the miss far too early.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void A_press_that_takes_over_the_wait_gets_six_ticks_of_its_own_before_the_miss(float secondPressAt)
    {
        _rig.Advance(1f);
        AdsController.ShowRewardedVideo(Pay("a"), 1, AdLocations.GetEnergy);
        _rig.Advance(secondPressAt);
        Assert.False(AdsController.ShowRewardedVideo(Pay("b"), 2, AdLocations.GetEnergy));
        Assert.Equal("Loading.", _rig.NoticeText);

        // At 5.5 s after the second press five ticks have passed, giving six dots; the sixth,
        // which ends the wait, comes within the next second.
        _rig.Advance(5.5f);
        Assert.True(_rig.C.IsWaitingForAd);
        Assert.Equal("Loading......", _rig.NoticeText);
        Assert.Equal(0, VN_Save.GetRvShowButtonNoneTimes());
        Assert.Empty(_rig.Analytics.Named("ad_rv_show_butnone"));

        _rig.Advance(1f);
        Assert.Equal(AdsController.NoVideoMessage, _rig.NoticeText);
        Assert.Equal(1, VN_Save.GetRvShowButtonNoneTimes());
        Assert.Single(_rig.Analytics.Named("ad_rv_show_butnone"));
        Assert.Single(_rig.Attribution.Events, e => e.Name == "ad_rv_show_buttonnone");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    public void An_ad_ready_three_seconds_after_the_taking_over_press_is_shown_and_pays_that_press(float secondPressAt)
    {
        _rig.Advance(1f);
        AdsController.ShowRewardedVideo(Pay("a"), 1, AdLocations.GetEnergy);
        _rig.Advance(secondPressAt);
        AdsController.ShowRewardedVideo(Pay("b"), 2, AdLocations.GetEnergy);
        // In the 5 s case this is 7.9 s after the first press, beyond the end of its wait, so only
        // the restarted wait can still pick the ad up.
        _rig.Advance(2.9f);
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);

        _rig.Advance(1f);
        Assert.Equal(1, _rig.Shows(AdsRig.Rv));
        Assert.False(_rig.NoticeShown);
        Assert.True(_rig.Host.RunUntil(() => _paid.Count == 1, 3f));
        Assert.Equal(new[] { "b" }, _paid);
        Assert.Equal(0, VN_Save.GetRvShowButtonNoneTimes());
    }

    [Fact]
    public void A_called_off_request_ends_its_wait_and_no_late_ad_is_shown_for_it()
    {
        _rig.Advance(1f);
        // Kept in a variable because the cancel call must pass this very delegate.
        var reward = Pay("a");
        AdsController.ShowRewardedVideo(reward, 2, AdLocations.GetDollars);
        _rig.Advance(1.5f);

        AdsController.CancelRewardedVideo(reward);

        Assert.False(_rig.C.IsWaitingForAd);
        Assert.False(_rig.NoticeShown);
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);
        // Longer than the 4.5 s the wait had left. With a click count of 2 a wait still running
        // would have shown the ad or reported a miss.
        _rig.Advance(8f);
        Assert.Equal(0, _rig.Shows(AdsRig.Rv));
        Assert.Empty(_paid);
        Assert.Equal(0, VN_Save.GetRvShowButtonNoneTimes());
        Assert.True(_rig.MusicPlaying);
    }

    [Fact]
    public void Calling_off_a_request_that_another_press_took_over_leaves_the_newer_wait_alone()
    {
        _rig.Advance(1f);
        var older = Pay("a");
        AdsController.ShowRewardedVideo(older, 1, AdLocations.GetDollars);
        _rig.Advance(1f);
        AdsController.ShowRewardedVideo(Pay("b"), 1, AdLocations.GetEnergy);

        // The stored reward is now "b", so the older delegate no longer matches and the call
        // changes nothing.
        AdsController.CancelRewardedVideo(older);

        Assert.True(_rig.C.IsWaitingForAd);
        _rig.Sdk.SetReady(AdsRig.Rv, AdKind.RewardedVideo, true);
        _rig.Advance(1.5f);
        Assert.True(_rig.Host.RunUntil(() => _paid.Count == 1, 3f));
        Assert.Equal(new[] { "b" }, _paid);
    }
}
