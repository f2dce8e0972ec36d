/*
 * Feeds attribution results to the game and checks what they leave in the save, the log and the
 * analytics. Most tests boot a bare game with a seeded save, call the conversion callback by hand
 * and read the static VN_Save, so the game must exist before the callback runs. The saved
 * pack-loading value is a handshake between attribution and server restore: 22 means only the
 * restore is in, 12 only the attribution, 2 both. Two further tests run the scripted start-up and
 * the crash-reporting check.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Game;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

public class AttributionStartupTests
{
    /// <summary>
    /// Builds the JSON the callback receives. The other fields are fixed, so a test varies only the
    /// status, media source and campaign.
    /// </summary>
    private static string Conversion(string? status, string? media = "net_a", string campaign = "spring") =>
        JsonMapper.ToJson(new ConversionObject { af_status = status, media_source = media, campaign = campaign, campaign_id = "7", adset = "s", adset_id = "8", ad_id = "9", af_siteid = "site" });

    /// <summary>
    /// The seed runs before boot, so the game starts with those values already saved. The caller
    /// owns the returned game, which is why each test binds it to a using variable.
    /// </summary>
    private static (TestGame Game, AttributionCallbacks Callbacks) Bare(Action? seed = null)
    {
        var game = new TestGame(BootStart.Bare, beforeBoot: _ => seed?.Invoke());
        var callbacks = new GameObject(AttributionCallbacks.DefaultObjectName).AddComponent<AttributionCallbacks>();
        return (game, callbacks);
    }

    [Fact]
    public void A_non_organic_result_after_the_restore_closes_the_handshake_and_turns_the_flag_on()
    {
        // With 22 the restore has already reported, so this result is the second half and moves
        // the handshake to 2.
        var (game, callbacks) = Bare(() => VN_Save.SetPackLoading(22));
        using var _ = game;
        callbacks.onConversionDataSuccess(Conversion("Non-organic"));
        Assert.Equal(2, VN_Save.GetPackLoading());
        Assert.True(VN_Save.GetPackB());
        Assert.Equal("net_a", VN_Save.GetMediaSource());
        Assert.Contains("非自然用户成立..", game.Messages());
        Assert.Contains("af set after af_status =>True", game.Messages());
        var once = game.Analytics.UserSetOnceCalls.Single();
        // The comparison is ordered, so adding, dropping or moving a property in the set-once call
        // breaks the test.
        Assert.Equal(new[] { "user_os", "af_status", "user_mediasource", "media_source", "campaign", "campaign_id", "adset_id", "adset", "af_ad", "ad_id", "af_siteid" },
            once.Keys);
        // The input carries no af_ad; the campaign name is expected under that key.
        Assert.Equal("spring", once["af_ad"]);
        Assert.Equal("android", once["user_os"]);
    }

    /// <summary>
    /// The status match is exact and case-sensitive: only "Non-organic" turns the flag on, and the
    /// two other spellings count as organic. The last case starts with the flag on, to show that an
    /// organic result does not clear it.
    /// </summary>
    [Theory]
    [InlineData("Organic", false)]
    [InlineData("non-organic", false)]
    [InlineData("NON-ORGANIC", false)]
    [InlineData("Organic", true)]
    public void Any_other_status_before_the_restore_writes_twelve_and_keeps_the_flag(string status, bool flagBefore)
    {
        var (game, callbacks) = Bare(() => { VN_Save.SetPackLoading(1); VN_Save.SetPackB(flagBefore); });
        using var _ = game;
        callbacks.onConversionDataSuccess(Conversion(status));
        // Starting from 1, where neither side has reported, the result gives 12 and leaves the
        // restore still to come.
        Assert.Equal(12, VN_Save.GetPackLoading());
        Assert.Equal(flagBefore, VN_Save.GetPackB());
        Assert.Contains("自然用户成立..", game.Messages());
    }

    [Fact]
    public void A_second_result_overwrites_the_media_source_but_not_the_set_once_properties()
    {
        var (game, callbacks) = Bare();
        using var _ = game;
        callbacks.onConversionDataSuccess(Conversion("Organic", "first_net", "c1"));
        callbacks.onConversionDataSuccess(Conversion("Organic", "second_net", "c2"));
        // The save follows the latest result, while analytics keeps the first value of each
        // set-once property, so the two differ after a second result.
        Assert.Equal("second_net", VN_Save.GetMediaSource());
        Assert.Equal("first_net", game.Analytics.SetOnceProperties["media_source"]);
        Assert.Equal("c1", game.Analytics.SetOnceProperties["campaign"]);
    }

    /// <summary>
    /// A missing field and an empty one must act alike: neither replaces the stored source nor
    /// reaches analytics.
    /// </summary>
    [Theory]
    [InlineData("{\"af_status\":\"Organic\"}")]
    [InlineData("{\"af_status\":\"Organic\",\"media_source\":\"\"}")]
    public void A_result_without_a_media_source_keeps_the_stored_one(string json)
    {
        var (game, callbacks) = Bare(() => VN_Save.SetMediaSource("earlier_net"));
        using var _ = game;
        callbacks.onConversionDataSuccess(json);
        Assert.Equal("earlier_net", VN_Save.GetMediaSource());
        Assert.False(game.Analytics.SetOnceProperties.ContainsKey("media_source"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    public void An_unreadable_result_changes_nothing(string json)
    {
        var (game, callbacks) = Bare(() => VN_Save.SetPackLoading(22));
        using var _ = game;
        callbacks.onConversionDataSuccess(json);
        // Had the bad input been taken as a result, 22 would have become 2. "NoMedia" is what the
        // save returns when no source was stored.
        Assert.Equal(22, VN_Save.GetPackLoading());
        Assert.Equal("NoMedia", VN_Save.GetMediaSource());
        Assert.Empty(game.Analytics.UserSetOnceCalls);
    }

    [Fact]
    public void The_start_up_sets_the_key_marks_the_handshake_and_starts_the_sdk_with_the_callbacks()
    {
        // The seeded 2 stands for a finished earlier run. The 0.2 second delay keeps the result
        // out of the first frame, so the reset to 1 can be seen before the 0.5 second advance lets
        // the result arrive.
        using var game = StartupHarness.Start(attribution: "non-organic", attributionDelay: 0.2f, beforeBoot: _ => VN_Save.SetPackLoading(2));
        game.Step();
        Assert.Equal(1, VN_Save.GetPackLoading());
        Assert.True(game.Attribution.DevKeySet);
        Assert.Equal(1, game.Attribution.StartCount);
        Assert.Contains("AttributionCallbacks started", game.Messages());
        game.Advance(0.5f);
        Assert.True(VN_Save.GetPackB());
        Assert.Equal(Services.Settings.AttributionMediaSource, VN_Save.GetMediaSource());
    }

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    public async Task Crash_reporting_starts_only_when_its_dependencies_are_available(DependencyStatus status, bool started)
    {
        using var game = new TestGame(BootStart.Bare);
        var sdk = game.Sdks.CrashSdk;
        sdk.Status = status;
        var startup = new GameObject("CrashReportingStartup").AddComponent<CrashReportingStartup>();
        // The frame comes first because CheckTask is read as non-null right after it. The
        // five-second limit turns a check that never finishes into a failure instead of a hang.
        game.Step();
        await startup.CheckTask!.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(started, sdk.IsStarted);
        // The error must appear exactly when reporting did not start, so one line covers both
        // cases.
        Assert.Equal(!started, game.Log.Errors.Contains("Could not resolve all crash-reporting dependencies: UnavailableMissing"));
    }
}
