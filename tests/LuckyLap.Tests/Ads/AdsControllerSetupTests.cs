/*
 * Checks AdsController around the shows themselves: what it hands the SDK at start, how banners
 * come and go, what an impression sends on, and what the static calls do with no controller. The
 * rig's SDK keeps its calls in Recorder, and the tests read that record or the events received by
 * the two back ends. Unit settings are made before Start so that they hold from the first load.
 * The impression tests go through ShowOneVideo, as an impression arises only from an ad that is
 * really shown.
 */
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Ads;

namespace LuckyLap.Tests.Ads;

// Initialisation, registration, banners and impression reporting.
public class AdsControllerSetupTests : IDisposable
{
    private readonly AdsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Start_initialises_with_the_video_unit_and_the_enabled_networks_then_registers_and_loads_in_order()
    {
        // Two network components are added, one of them disabled, to show that the configuration
        // takes up "alpha" and leaves "beta" out.
        _rig.Start(go =>
        {
            var on = go.AddComponent<AdNetworkConfiguration>();
            on.networkName = "alpha";
            on.options["app"] = "1";
            var off = go.AddComponent<AdNetworkConfiguration>();
            off.networkName = "beta";
            off.enabled = false;
        });

        var config = _rig.Sdk.Recorder.Configuration!;
        Assert.Equal(AdsRig.Rv, config.AdUnitId);
        Assert.Equal(AdLogLevel.Debug, config.LogLevel);
        Assert.Equal(new[] { "alpha" }, config.MediatedNetworks.Select(n => n.NetworkName));
        Assert.Equal(new[] { AdsRig.Banner, AdsRig.Middle }, _rig.Sdk.Recorder.RegisteredBanners);
        Assert.Equal(new[] { AdsRig.Iv, AdsRig.Backup }, _rig.Sdk.Recorder.RegisteredInterstitials);
        Assert.Equal(new[] { AdsRig.Rv }, _rig.Sdk.Recorder.RegisteredRewardedVideos);

        // One step lets the SDK report that it is initialised; the first loads are read only after
        // that.
        _rig.Step();
        Assert.Contains(_rig.Log.Lines, l => l.Message == "SDK初始化成功");
        var requests = _rig.Sdk.Recorder.Calls.Where(c => c.Method.StartsWith("Request")).Select(c => c.AdUnitId);
        // The load order is not the registration order: the backup is asked for before the main
        // interstitial, although it is registered after it.
        Assert.Equal(new[] { AdsRig.Rv, AdsRig.Backup, AdsRig.Iv }, requests);
    }

    [Fact]
    public void A_rewarded_request_asks_for_no_location()
    {
        _rig.Start();
        _rig.Step();
        var call = _rig.Sdk.Recorder.Calls.First(c => c.Method == nameof(IAdSdk.RequestRewardedVideo));
        // Arguments 3 and 4 are the two location values, and both must carry the "no location"
        // constant so that no position is passed on.
        Assert.Equal(IAdSdk.NoLocation, call.Args[3]);
        Assert.Equal(IAdSdk.NoLocation, call.Args[4]);
    }

    [Theory]
    [InlineData(false, AdsRig.Banner)]
    [InlineData(true, AdsRig.Middle)]
    public void Banners_are_requested_at_the_bottom_centre_refresh_once_loaded_and_are_destroyed_on_hide(bool middle, string unit)
    {
        _rig.Start();
        if (middle) AdsController.ShowMiddleBannerAd(); else AdsController.ShowBannerAd();

        // Single also proves that one show call makes just one banner request.
        var request = _rig.Sdk.Recorder.Calls.Single(c => c.Method == nameof(IAdSdk.RequestBanner));
        Assert.Equal(unit, request.AdUnitId);
        Assert.Equal(AdPosition.BottomCenter, request.Args[0]);
        Assert.Equal(AdSize.Width320Height50, request.Args[1]);
        // Gives the load time to finish; visibility and refresh are checked on the loaded banner,
        // not on the request.
        _rig.Advance(1.2f);
        Assert.True(_rig.Sdk.Banner(unit)!.Visible);
        Assert.True(_rig.Sdk.Banner(unit)!.AutoRefresh);

        if (middle) AdsController.HideMiddleBannerAd(); else AdsController.HideBannerAd();
        // Hiding removes the banner from the SDK altogether, so showing it again needs a new
        // request.
        Assert.Null(_rig.Sdk.Banner(unit));
        Assert.Equal(1, _rig.Sdk.Recorder.Count(nameof(IAdSdk.DestroyBanner), unit));
    }

    /// <summary>
    /// Needs a started rig and a video that can fill. It returns only once the reward has been
    /// paid, by which time the show's events have been sent, so callers can check them straight
    /// away.
    /// </summary>
    private void ShowOneVideo()
    {
        Assert.True(_rig.Host.RunUntil(() => _rig.Sdk.HasRewardedVideo(AdsRig.Rv)));
        bool paid = false;
        AdsController.ShowRewardedVideo(() => paid = true, 1, AdLocations.GetDollars);
        Assert.True(_rig.Host.RunUntil(() => paid, 3f));
    }

    [Fact]
    public void An_impression_goes_to_both_back_ends_once_with_fifteen_text_values_in_order()
    {
        // The JSON gives just five fields. One it lacks, such as adgroup_name, must still be sent,
        // as an empty text.
        _rig.Sdk.Unit(AdsRig.Rv).ImpressionJson =
            "{\"adunit_id\":\"u\",\"id\":\"imp-1\",\"publisher_revenue\":0.025,\"country\":\"US\",\"precision\":\"exact\"}";
        _rig.Start();
        // Disabled and enabled again: still one handler.
        _rig.C.enabled = false;
        _rig.C.enabled = true;

        ShowOneVideo();

        var attribution = Assert.Single(_rig.Attribution.Events, e => e.Name == AdsRig.ImpressionEvent);
        var analytics = Assert.Single(_rig.Analytics.Named(AdsRig.ImpressionEvent));
        // The keys are compared as a sequence, so a changed order fails as surely as a missing
        // key.
        Assert.Equal(AnalyticsProps.ImpressionKeys, attribution.Values.Keys);
        Assert.Equal(AnalyticsProps.ImpressionKeys, analytics.Properties.Keys);
        Assert.Equal("0.025", attribution.Values["publisher_revenue"]);
        // The revenue goes out twice, under its own name and as af_revenue, and 0.025 must become
        // the text "0.025" in both.
        Assert.Equal("0.025", attribution.Values["af_revenue"]);
        Assert.Equal("imp-1", analytics.Properties["id"]);
        Assert.Equal("", analytics.Properties["adgroup_name"]);
        Assert.All(analytics.Properties.Values, v => Assert.IsType<string>(v));
        _rig.AssertCatalogued();
    }

    /// <summary>
    /// Three kinds of unreadable data: no impression data at all, an empty text, and a text that is
    /// not JSON.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "")]
    [InlineData(false, "not json")]
    public void An_impression_without_readable_data_sends_nothing(bool empty, string? json)
    {
        _rig.Sdk.Unit(AdsRig.Rv).EmptyImpression = empty;
        _rig.Sdk.Unit(AdsRig.Rv).ImpressionJson = json;
        _rig.Start();

        ShowOneVideo();

        Assert.DoesNotContain(_rig.Attribution.Events, e => e.Name == AdsRig.ImpressionEvent);
        Assert.Empty(_rig.Analytics.Named(AdsRig.ImpressionEvent));
        // Only the impression event is dropped; the show is still reported and paid as usual.
        Assert.Contains("ad_rv_show", _rig.AttributionNames);
    }

    [Fact]
    public void Without_a_controller_an_interstitial_continues_and_a_video_is_refused()
    {
        // Start is not called in this test, so the static methods find no controller.
        int continued = 0;
        AdsController.ShowInterstitialAd(() => continued++, AdLocations.DiceSlotsNothanks);
        Assert.Equal(1, continued);
        // The refused video must not run its reward, so the count stays at the 1 left by the
        // interstitial.
        Assert.False(AdsController.ShowRewardedVideo(() => continued++, 1, AdLocations.GetDollars));
        Assert.Equal(1, continued);
    }
}
