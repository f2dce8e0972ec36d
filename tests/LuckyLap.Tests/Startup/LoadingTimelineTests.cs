/*
 * Checks how long the loading screen lasts, how its bar moves and what can hold it up. Each test
 * starts the game through StartupHarness with scripted attribution and HTTP replies, then moves
 * the manual clock by steps, so times and frame counts are repeatable. The bar gains 0.001 a frame
 * until the handshake reaches 2 or thirty seconds pass, then 0.05 a frame, and loading never ends
 * before two seconds. An update notice stops this flow before the restore request is sent.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>The loading screen on the manual clock, with scripted server replies.</summary>
public class LoadingTimelineTests
{
    private const string Server = "https://game.example";

    /// <summary>
    /// A server record with adjustable gold, so a test can tell that the restore took effect by
    /// reading the gold back.
    /// </summary>
    private static string Record(int gold) => "{\"id\":\"srv\",\"Gold\":" + gold + ",\"DiceLife\":20,\"FirstCome\":true,\"MusicOn\":true,\"SoundOn\":true}";

    /// <summary>Per frame: the handshake value and the bar value after that frame.</summary>
    private static List<(int Pack, float Bar, float Time)> Sample(TestGame game, float seconds)
    {
        var samples = new List<(int, float, float)>();
        var end = Time.time + seconds;
        // Stops at the time limit or when the loading panel is gone, whichever comes first, so the
        // list can be shorter than the seconds suggest.
        while (Time.time < end && game.Loading() is { } panel)
        {
            game.Step();
            // The step itself may destroy the panel, so it is checked again before its slider is
            // read.
            if (panel.IsAlive) samples.Add((VN_Save.GetPackLoading(), panel.slider_loading!.value, Time.time));
        }
        return samples;
    }

    [Fact]
    public void Offline_the_game_reaches_the_board_within_a_few_seconds()
    {
        using var game = StartupHarness.Start();
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));
        // Two seconds is the minimum loading time; failed requests may add less than one more.
        Assert.InRange(Time.time, 2f, 3f);
        Assert.NotNull(game.Ui.curGamePanel);
        Assert.Equal(2, game.CountLog("InitDB 请求失败"));
        // Failed requests still close the handshake; otherwise an offline player would wait for
        // the thirty-second limit.
        Assert.Equal(2, VN_Save.GetPackLoading());
        Assert.Equal(1, VN_Save.GetAfLogin());
    }

    /// <summary>
    /// Null leaves the default in force, which is 10 seconds; an injected value must reach both
    /// requests unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, 10f)]
    [InlineData(0.25f, 0.25f)]
    public void Version_check_and_restore_ask_for_the_server_time_out(float? injected, float expected)
    {
        using var game = StartupHarness.Start(serverTimeoutSeconds: injected, beforeBoot: g =>
        {
            Services.Settings.ServerUrl = Server;
            // Version 16 raises no update notice, while 17 does in the notice test, so loading
            // goes straight on to the restore.
            g.Http.Respond("/v1/user/version", "{\"lastVersion\":16}").Respond("/v1/user/get", "{}");
        });
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));
        // Assert.Single also proves that each request was sent once.
        Assert.Equal(expected, Assert.Single(game.Http.RequestsTo("/v1/user/version")).TimeoutSeconds);
        Assert.Equal(expected, Assert.Single(game.Http.RequestsTo("/v1/user/get")).TimeoutSeconds);
    }

    [Fact]
    public void Both_results_early_speed_the_bar_up_but_loading_ends_only_after_two_seconds()
    {
        using var game = StartupHarness.Start(attributionDelay: 0.1f, serverUrl: null, beforeBoot: g =>
        {
            Services.Settings.ServerUrl = Server;
            g.Http.Respond("/v1/user/version", "{\"lastVersion\":16}").Respond("/v1/user/get", Record(70));
        });
        var samples = Sample(game, 3f);
        // FindIndex gives -1 when the handshake never closes, and the lower bound of 0 rejects
        // that.
        int both = samples.FindIndex(s => s.Pack == 2);
        Assert.InRange(both, 0, 15);
        // Turns bar positions into gains per frame; the first sample has no predecessor, so its
        // own value is its gain.
        var steps = samples.Select((s, i) => i == 0 ? s.Bar : s.Bar - samples[i - 1].Bar).ToList();
        // Before both results the gain is one thousandth a frame; the extra 0.0001 allows for
        // float rounding.
        Assert.All(steps.Take(both), d => Assert.True(d <= 0.0011f));
        // Fast from the step after the second result at the latest; full about 20 steps later.
        Assert.Equal(0.05f, steps[both + 2], 3);
        int full = samples.FindIndex(s => s.Bar >= 1f);
        // At 0.05 a frame an almost empty bar needs about 20 steps, and the range leaves room for
        // the frame on which the speed changes.
        Assert.InRange(full - both, 18, 23);
        // The bar is full before one second, so the end near two seconds checked below comes from
        // the minimum time and not from the bar.
        Assert.True(samples[full].Time < 1f);
        Assert.True(game.RunUntil(game.LoadingEnded, 2f));
        Assert.InRange(Time.time, 2f, 2.1f);
        Assert.Equal(70, VN_Save.GetGold());
    }

    [Theory]
    // At 60 frames a second the slow bar is full before the 30-second limit; at 20 it is sped up by it.
    [InlineData(1f / 60f, 16.5f, 17.2f)]
    [InlineData(1f / 20f, 30f, 30.6f)]
    public void Only_the_restore_keeps_the_bar_slow_until_thirty_seconds(float frameTime, float endFrom, float endTo)
    {
        // Without an attribution result the handshake stays at 22. A full bar takes 1000 slow
        // frames: about 16.7 seconds at 60 a second. At 20 a second, 600 frames fill 0.6 in thirty
        // seconds and the remaining 0.4 takes 8 fast frames, ending near 30.4.
        using var game = StartupHarness.Start(attribution: "none", beforeBoot: g => g.Host.FrameTime = frameTime);
        var samples = Sample(game, 10f);
        Assert.Equal(22, samples[^1].Pack);
        // One thousandth a frame, less the frames before the bar started.
        Assert.InRange(samples.Count - (int)MathF.Round(samples[^1].Bar * 1000f), 1, 3);
        Assert.True(game.RunUntil(game.LoadingEnded, 40f));
        Assert.InRange(Time.time, endFrom, endTo);
    }

    [Fact]
    public void A_handshake_left_at_two_by_the_last_run_does_not_start_the_bar_fast()
    {
        using var game = StartupHarness.Start(attribution: "none", beforeBoot: _ => VN_Save.SetPackLoading(2));
        var samples = Sample(game, 1f);
        // A single sample of 2 would let the bar run fast, so the old value must be gone by the
        // first frame.
        Assert.All(samples, s => Assert.NotEqual(2, s.Pack));
        // One second of slow frames gives about 0.06, whereas a fast bar would be full after some
        // 20 frames.
        Assert.InRange(samples[^1].Bar, 0.04f, 0.07f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_update_notice_halts_loading_until_closed(bool force)
    {
        using var game = StartupHarness.Start(attribution: "none", beforeBoot: g =>
        {
            Services.Settings.ServerUrl = Server;
            g.Http.Respond("/v1/user/version",
                "{\"lastVersion\":17,\"forceUpdate\":" + (force ? "true" : "false") + ",\"url\":\"https://store.example/luckylap\"}");
        });
        game.Advance(3f);
        var panel = game.Loading()!;
        Assert.True(panel.notice!.activeSelf);
        // Three seconds pass, yet neither the restore request nor the bar has started: both wait
        // for the notice to close.
        Assert.Empty(game.Http.RequestsTo("/v1/user/get"));
        Assert.Equal(0f, panel.slider_loading!.value);

        Assert.True(game.Tap("btn_update"));
        Assert.Equal(new[] { "https://store.example/luckylap" }, game.Links.Opened);
        // Opening the store page does not dismiss the notice, so loading remains halted until the
        // close button is tapped.
        Assert.True(panel.notice.activeSelf);

        Assert.True(game.Tap("btn_close_update"));
        game.Step(3);
        // Closing a forced notice quits the game, so no restore may follow; closing an optional
        // one lets loading go on.
        if (force)
        {
            Assert.True(Application.QuitRequested);
            Assert.Empty(game.Http.RequestsTo("/v1/user/get"));
            return;
        }
        Assert.False(Application.QuitRequested);
        Assert.False(panel.notice.activeSelf);
        Assert.Single(game.Http.RequestsTo("/v1/user/get"));
        // Three frames after closing, the bar has gained only a few thousandths, so the time spent
        // on the notice was not credited to it.
        Assert.InRange(panel.slider_loading.value, 0.001f, 0.004f);
        Assert.True(game.RunUntil(game.LoadingEnded, 20f));
        Assert.Empty(game.Links.Refused);
    }

    /// <summary>
    /// The first three are absolute addresses with other schemes; the last is a relative path.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("store/luckylap")]
    public void The_update_button_opens_only_an_absolute_web_address(string url)
    {
        using var game = StartupHarness.Start(beforeBoot: g =>
        {
            Services.Settings.ServerUrl = Server;
            g.Http.Respond("/v1/user/version", "{\"lastVersion\":99,\"url\":\"" + url + "\"}");
        });
        game.Advance(0.5f);
        Assert.True(game.Tap("btn_update"));
        Assert.Empty(game.Links.Opened);
        // Refused stays empty too, which shows that the game rejects the address itself before
        // handing it to the link opener.
        Assert.Empty(game.Links.Refused);
        Assert.Contains("Update link refused: not an absolute https or http address.", game.Log.Errors);
    }

    [Fact]
    public void Legal_buttons_open_the_configured_pages_and_the_logo_plays_its_intro_then_idles()
    {
        using var game = StartupHarness.Start(attribution: "none");
        game.Step();
        Assert.True(game.Tap("btn_pricy"));
        Assert.True(game.Tap("btn_useragree"));
        Assert.Equal(new[] { Services.Settings.PrivacyUrl, Services.Settings.AgreementUrl }, game.Links.Opened);

        var skeleton = game.Loading()!.skeletonGraphic!;
        // The intro plays once on track 1 and track 2 stays empty until it is over; the extra 0.1
        // second carries the clock past that point, where the looping idle starts.
        Assert.Equal(VN_LoadingPanel.LogoIntro, skeleton.GetCurrent(1)!.AnimationName);
        Assert.False(skeleton.GetCurrent(1)!.Loop);
        Assert.Null(skeleton.GetCurrent(2));
        game.Advance(VN_LoadingLogo.IntroSeconds + 0.1f);
        TrackEntry idle = skeleton.GetCurrent(2)!;
        Assert.Equal(VN_LoadingPanel.LogoIdle, idle.AnimationName);
        Assert.True(idle.Loop);
        Assert.Equal(1, Application.vSyncCount);
        Assert.Equal(60, Application.targetFrameRate);
    }
}
