/*
 * Exercises AdsController's interstitial requests against a simulated SDK: when the continuation
 * runs at once, when it waits for the ad to close, and what is counted and reported. The tests
 * move the rig's clock first, because the time since start and since the last show decides the
 * outcome. Continue counts its runs in _continued, so a test can tell a continuation that ran
 * inside the call from one that ran on close.
 */
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Ads;

public class AdsControllerInterstitialTests : IDisposable
{
    private readonly AdsRig _rig = new();
    private int _continued;

    public AdsControllerInterstitialTests() => _rig.Start();

    public void Dispose() => _rig.Dispose();

    private void Continue() => _continued++;

    private static string Location => AdLocations.DiceMarqueeGiveup(VN_PopRewardType.Gold);

    [Fact]
    public void None_in_the_first_thirty_seconds_the_continuation_runs_at_once_without_an_event()
    {
        _rig.AdvanceTo(20f);
        // The ad is loaded, so the zero shows below come from the thirty-second rule and not from
        // a missing ad.
        Assert.True(_rig.Sdk.IsInterstitialReady(AdsRig.Iv));

        AdsController.ShowInterstitialAd(Continue, Location);

        Assert.Equal(1, _continued);
        Assert.Equal(0, _rig.Shows(AdsRig.Iv));
        Assert.Empty(_rig.AnalyticsNames);
    }

    [Fact]
    public void A_due_interstitial_shows_without_pausing_the_music_and_continues_on_close_then_paces_the_next()
    {
        _rig.AdvanceTo(31f);
        // Loads made at startup are already in this count, so the reload after the show is checked
        // as a difference.
        int requests = _rig.Requests(AdsRig.Iv);

        AdsController.ShowInterstitialAd(Continue, Location);

        Assert.Equal(0, _continued);
        Assert.Equal(1, _rig.Shows(AdsRig.Iv));
        Assert.True(_rig.MusicPlaying);
        Assert.True(_rig.Host.RunUntil(() => _continued == 1, 3f));
        Assert.Equal(1, VN_Save.GetInterTimes());
        Assert.Equal(1, VN_Save.GetAdTimes());
        Assert.Equal(new[] { "ad_inter_show" }, _rig.AnalyticsNames);
        Assert.Equal(Location, _rig.Analytics.Last("ad_inter_show")!.Properties["inter_location"]);
        Assert.Contains("ad_inter_show", _rig.AttributionNames);
        Assert.Equal(requests + 1, _rig.Requests(AdsRig.Iv));

        // 29 s after that show: paced, at once.
        _rig.AdvanceTo(60f);
        // The next ad has loaded by now, so the continuation that runs at once below is due to
        // pacing alone.
        Assert.True(_rig.Sdk.IsInterstitialReady(AdsRig.Iv));
        AdsController.ShowInterstitialAd(Continue, AdLocations.DiceSlotsNothanks);
        Assert.Equal(2, _continued);
        Assert.Equal(1, _rig.Shows(AdsRig.Iv));
        _rig.AssertCatalogued();
    }

    [Fact]
    public void A_due_interstitial_not_loaded_continues_at_once_reports_the_miss_and_asks_again()
    {
        _rig.AdvanceTo(31f);
        // At 31 s the request is past the pacing rule, so taking readiness away is what leads it
        // to the miss.
        _rig.Sdk.SetReady(AdsRig.Iv, AdKind.Interstitial, false);
        int requests = _rig.Requests(AdsRig.Iv);

        AdsController.ShowInterstitialAd(Continue, AdLocations.RewardPanelClose(Game.Popups.VN_DoubleRewardType.Cherry));

        Assert.Equal(1, _continued);
        var miss = Assert.Single(_rig.Analytics.Named("ad_inter_show_butnone"));
        Assert.Equal("reward panel close , type :Cherry", miss.Properties["inter_location"]);
        Assert.Equal(requests + 1, _rig.Requests(AdsRig.Iv));
        Assert.Equal(0, VN_Save.GetAdTimes());
        _rig.AssertCatalogued();
    }

    [Fact]
    public void A_backup_dismissed_without_a_pending_reward_counts_nothing()
    {
        _rig.AdvanceTo(2f);
        // Shown straight through the SDK, past the controller, so the close arrives with no
        // rewarded request behind it.
        _rig.Sdk.ShowInterstitial(AdsRig.Backup);
        _rig.Advance(2f);
        Assert.Equal(0, VN_Save.GetAdTimes());
        Assert.Empty(_rig.AnalyticsNames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_while_an_interstitial_shows_runs_at_once_and_keeps_the_shown_ones_continuation(bool mainStillLoaded)
    {
        _rig.AdvanceTo(31f);
        var order = new List<string>();
        AdsController.ShowInterstitialAd(() => order.Add("first"), Location);
        Assert.Equal(1, _rig.Shows(AdsRig.Iv));

        // Paced (inside 30 s of the show), or, with no pacing, not loaded: either way it runs at once.
        if (!mainStillLoaded) _rig.C.lastInterstitialShowTime = -100f;
        // With the last show moved to -100 the gap at 31 s is about 131 s, so pacing does not
        // answer and the request gets as far as the readiness check.
        AdsController.ShowInterstitialAd(() => order.Add("second"), AdLocations.DiceSlotsNothanks);
        Assert.Equal(new[] { "second" }, order);

        Assert.True(_rig.Host.RunUntil(() => order.Count == 2, 3f));
        // The second request must not overwrite the continuation stored for the ad on screen, or
        // "first" would be lost when that ad closes.
        Assert.Equal(new[] { "second", "first" }, order);
        Assert.Equal(1, VN_Save.GetInterTimes());
    }
}
