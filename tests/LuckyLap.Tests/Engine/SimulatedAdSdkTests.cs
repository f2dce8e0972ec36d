/*
 * Tests the simulated ad SDK against a manual scheduler, so loads, countdowns and refreshes take
 * no real time. The constructor turns the SDK's events into short strings in one list and
 * registers the ad units; a test then makes requests, moves the scheduler on and compares the
 * list. RunDue takes an absolute time, while Step and Run move on by an amount. xUnit builds a new
 * instance for each test, so the event list, the clock and the settings start fresh.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Tests.Engine;

public class SimulatedAdSdkTests
{
    private const string Rv = "rv-unit";
    private const string Iv = "iv-unit";
    private const string Banner = "banner-unit";

    private readonly ManualScheduler _s = new();
    /// <summary>
    /// The same object is handed to the SDK, so a test can change a setting after construction.
    /// </summary>
    private readonly GameSettings _settings = new() { AdLoadDelaySeconds = 1f, AdDurationSeconds = 3f, BannerRefreshSeconds = 30f };
    private readonly RecordingLogSink _log = new();
    private readonly SimulatedAdSdk _sdk;
    private readonly List<string> _events = new();

    /// <summary>
    /// Subscribes before any request is made, so the list holds the events from the start. Banner
    /// heights and failure codes go into the strings, while impression data is reduced to "empty"
    /// or "data" to keep comparisons short.
    /// </summary>
    public SimulatedAdSdkTests()
    {
        _sdk = new SimulatedAdSdk(_s, _settings, _log);
        _sdk.SdkInitialized += u => _events.Add("init:" + u);
        _sdk.RewardedVideoLoaded += u => _events.Add("rvLoaded:" + u);
        _sdk.RewardedVideoFailed += (u, c) => _events.Add($"rvFailed:{u}:{c}");
        _sdk.RewardedVideoShown += u => _events.Add("rvShown:" + u);
        _sdk.RewardedVideoFailedToPlay += (u, c) => _events.Add($"rvPlayFailed:{u}:{c}");
        _sdk.RewardedVideoReceivedReward += (u, _, _) => _events.Add("reward:" + u);
        _sdk.RewardedVideoClosed += u => _events.Add("rvClosed:" + u);
        _sdk.InterstitialLoaded += u => _events.Add("ivLoaded:" + u);
        _sdk.InterstitialFailed += (u, c) => _events.Add($"ivFailed:{u}:{c}");
        _sdk.InterstitialShown += u => _events.Add("ivShown:" + u);
        _sdk.InterstitialDismissed += u => _events.Add("ivDismissed:" + u);
        _sdk.BannerLoaded += (u, h) => _events.Add($"bannerLoaded:{u}:{h}");
        _sdk.BannerFailed += (u, c) => _events.Add($"bannerFailed:{u}:{c}");
        _sdk.ImpressionTracked += (u, d) => _events.Add($"impression:{u}:{(d.IsEmpty ? "empty" : "data")}");
        _sdk.RegisterRewardedVideoAdUnits(Rv);
        _sdk.RegisterInterstitialAdUnits(Iv, "iv-backup");
        _sdk.RegisterBannerAdUnits(Banner);
    }

    [Fact]
    public void Initialise_reports_on_a_later_frame()
    {
        _sdk.Initialize(new AdSdkConfiguration { AdUnitId = Rv, LogLevel = AdLogLevel.Debug, SdkKey = "TopSecretKey" });
        // Nothing is raised inside the call, and the SDK does not count as initialised until the
        // scheduler runs.
        Assert.Empty(_events);
        Assert.False(_sdk.IsInitialized);
        _s.Step(0.016f);
        Assert.Equal(new[] { "init:" + Rv }, _events);
        Assert.True(_sdk.IsInitialized);
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains("TopSecretKey"));
    }

    [Fact]
    public void Rewarded_video_loads_shows_counts_down_and_closes_with_reward_then_close()
    {
        _sdk.RequestRewardedVideo(Rv);
        _sdk.RequestRewardedVideo(Rv); // while loading: one load answers both
        _s.RunDue(0.9f);
        Assert.False(_sdk.HasRewardedVideo(Rv));
        _s.RunDue(1f);
        Assert.True(_sdk.HasRewardedVideo(Rv));
        Assert.Equal(new[] { "rvLoaded:" + Rv }, _events);
        // The recorder counts calls and not loads: two requests are recorded although only one
        // loaded event came.
        Assert.Equal(2, _sdk.Recorder.Count(nameof(IAdSdk.RequestRewardedVideo), Rv));
        // The fourth argument was not passed, so this checks the value that stands in for a
        // missing location.
        Assert.Equal(IAdSdk.NoLocation, _sdk.Recorder.Calls[^1].Args[3]);

        _events.Clear();
        _sdk.ShowRewardedVideo(Rv);
        Assert.Empty(_events);
        // Showing uses up the loaded ad at once, before the shown event arrives.
        Assert.False(_sdk.HasRewardedVideo(Rv));
        var overlay = _sdk.CurrentOverlay!;
        Assert.Equal(AdKind.RewardedVideo, overlay.Kind);
        Assert.Equal(3f, overlay.SecondsLeft);
        // Closing is refused while the countdown runs.
        Assert.False(_sdk.CloseOverlay());

        // The ad was shown at time 1, so its three seconds end at about 4. The times used here lie
        // just past each whole second.
        _s.RunDue(1.05f);
        Assert.Equal(new[] { "rvShown:" + Rv, $"impression:{Rv}:data" }, _events);
        _s.RunDue(2.05f);
        Assert.Equal(2f, overlay.SecondsLeft);
        _s.RunDue(3.1f);
        Assert.Equal(1f, overlay.SecondsLeft);
        Assert.False(overlay.CanClose);
        _s.RunDue(4.1f);
        Assert.True(overlay.CanClose);
        // Reaching zero only permits closing; without AutoClose the overlay waits for
        // CloseOverlay.
        Assert.DoesNotContain("rvClosed:" + Rv, _events);

        Assert.True(_sdk.CloseOverlay());
        Assert.Null(_sdk.CurrentOverlay);
        Assert.DoesNotContain("rvClosed:" + Rv, _events); // not inside the call
        _s.Step(0.016f);
        // The reward comes before the close, so a close handler already knows whether a reward was
        // given.
        Assert.Equal(new[] { "reward:" + Rv, "rvClosed:" + Rv }, _events.TakeLast(2));
    }

    [Fact]
    public void Auto_close_ends_the_ad_when_its_countdown_ends()
    {
        _sdk.AutoClose = true;
        // Per-unit values take the place of the shared settings. Even with no delay, the load
        // finishes only on a later step.
        _sdk.Unit(Iv).LoadDelaySeconds = 0;
        _sdk.Unit(Iv).DurationSeconds = 0.5f;
        _sdk.RequestInterstitial(Iv);
        _s.Step(0.016f);
        Assert.True(_sdk.IsInterstitialReady(Iv));
        _sdk.ShowInterstitial(Iv);
        _s.Run(1f);
        Assert.Null(_sdk.CurrentOverlay);
        // Shows the full order for an interstitial, which has no reward event.
        Assert.Equal(new[] { "ivLoaded:" + Iv, "ivShown:" + Iv, $"impression:{Iv}:data", "ivDismissed:" + Iv }, _events);
    }

    [Fact]
    public void Scripted_fills_fail_with_a_code_then_succeed()
    {
        // Each load takes one queued result. Once the queue is empty the AdFill setting decides
        // again, and it is on by default, so the third request loads.
        _sdk.Unit(Iv).NextFills.Enqueue(false);
        _sdk.Unit(Iv).NextFills.Enqueue(false);
        _sdk.RequestInterstitial(Iv);
        _s.Run(1.1f);
        _sdk.RequestInterstitial(Iv);
        _s.Run(1.1f);
        _sdk.RequestInterstitial(Iv);
        _s.Run(1.1f);
        Assert.Equal(new[] { $"ivFailed:{Iv}:NO_FILL", $"ivFailed:{Iv}:NO_FILL", "ivLoaded:" + Iv }, _events);
    }

    [Fact]
    public void No_fill_setting_fails_every_load()
    {
        // Changed after the SDK was built and still obeyed, so the setting is read when a load
        // runs and not copied at construction.
        _settings.AdFill = false;
        _sdk.RequestRewardedVideo(Rv);
        _s.Run(2f);
        Assert.Equal(new[] { $"rvFailed:{Rv}:NO_FILL" }, _events);
        Assert.False(_sdk.HasRewardedVideo(Rv));
    }

    [Fact]
    public void Play_failure_and_show_without_ad_report_failed_to_play_and_show_nothing()
    {
        // With no ad loaded, the failure still arrives as an event on the next step and not as an
        // exception.
        _sdk.ShowRewardedVideo(Rv);
        _s.Step(0.016f);
        Assert.Equal(new[] { $"rvPlayFailed:{Rv}:AD_NOT_READY" }, _events);

        _events.Clear();
        _sdk.Unit(Rv).PlayFails = true;
        // Makes an ad ready without a load, so no loaded event ends up in the list.
        _sdk.SetReady(Rv, AdKind.RewardedVideo, true);
        _sdk.ShowRewardedVideo(Rv);
        _s.Step(0.016f);
        Assert.Null(_sdk.CurrentOverlay);
        Assert.Equal(new[] { $"rvPlayFailed:{Rv}:VIDEO_PLAYBACK_ERROR" }, _events);
        // A failed playback uses up the ad too, so a new request is needed before the next show.
        Assert.False(_sdk.HasRewardedVideo(Rv));
    }

    [Fact]
    public void Impression_payload_has_the_fifteen_fields_as_text_or_can_be_empty()
    {
        var map = JsonMapper.FromJson<Dictionary<string, string>>(_sdk.ImpressionJson(Rv, AdKind.RewardedVideo))!;
        // The comparison covers the order of the keys as well as their names.
        Assert.Equal(new[]
        {
            "adunit_id", "adunit_name", "adunit_format", "app_version", "id", "currency", "publisher_revenue", "network_name",
            "network_placement_id", "adgroup_id", "adgroup_name", "adgroup_type", "adgroup_priority", "country", "precision",
        }, map.Keys);
        Assert.Equal(Rv, map["adunit_id"]);
        // The number is sent as text, and matches the default AdImpressionRevenue.
        Assert.Equal("0.012", map["publisher_revenue"]);

        _sdk.Unit(Rv).EmptyImpression = true;
        _sdk.SetReady(Rv, AdKind.RewardedVideo, true);
        _sdk.ShowRewardedVideo(Rv);
        _s.Step(0.016f);
        Assert.Contains($"impression:{Rv}:empty", _events);
    }

    [Fact]
    public void Banner_shows_bottom_centre_refreshes_hides_and_is_destroyed()
    {
        _sdk.RequestBanner(Banner, AdPosition.BottomCenter, AdSize.Width320Height50);
        var banner = _sdk.Banner(Banner)!;
        // The banner object exists from the request on, but stays hidden until its load completes.
        Assert.False(banner.Visible);
        _s.Run(1.1f);
        Assert.True(banner.Visible);
        // Centred across the width: (1080 - 320) / 2 = 380. A y of 0 is the bottom edge.
        Assert.Equal((380f, 0f, 320f, 50f), banner.GetRect(1080, 1920));
        Assert.Equal(new[] { $"bannerLoaded:{Banner}:50", $"impression:{Banner}:data" }, _events);

        _sdk.SetBannerAutoRefresh(Banner, true);
        _sdk.SetBannerAutoRefresh(Banner, true); // a second switch-on adds no second refresh loop
        // Just over one 30 second interval, so a second refresh loop would raise the count to 2.
        _s.Run(30.5f);
        Assert.Equal(1, banner.RefreshCount);

        _sdk.ShowBanner(Banner, false);
        Assert.False(banner.Visible);
        _sdk.ShowBanner(Banner, true);
        Assert.True(banner.Visible);

        _events.Clear();
        _sdk.DestroyBanner(Banner);
        Assert.Null(_sdk.Banner(Banner));
        Assert.Empty(_sdk.Banners);
        // Longer than two refresh intervals, so a refresh still scheduled after the destroy would
        // show up in the cleared list.
        _s.Run(61f);
        Assert.Empty(_events);
    }

    [Fact]
    public void Banner_destroyed_before_it_loads_never_reports()
    {
        _sdk.RequestBanner(Banner, AdPosition.BottomCenter, AdSize.Width320Height50);
        _sdk.DestroyBanner(Banner);
        // The load would have come due at 1 second; destroying the banner has to silence it.
        _s.Run(2f);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_later_events_still_arrive()
    {
        // Throws out of an event raised by the scheduler. The SDK has to catch it and log its
        // text, or the step below would throw and end the test.
        _sdk.RewardedVideoLoaded += _ => throw new InvalidOperationException("handler bug");
        _sdk.Unit(Rv).LoadDelaySeconds = 0;
        _sdk.RequestRewardedVideo(Rv);
        _s.Step(0.016f);
        Assert.Contains(_log.Errors, e => e.Contains("handler bug"));
        _sdk.RequestInterstitial(Iv);
        _s.Run(1.1f);
        Assert.Contains("ivLoaded:" + Iv, _events);
    }

    [Fact]
    public void Unregistered_units_are_warned_about()
    {
        _sdk.RequestInterstitial("unknown");
        // The request does not throw; the warning names the unit, so a mistyped id can be found in
        // the log.
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("unknown"));
    }
}
