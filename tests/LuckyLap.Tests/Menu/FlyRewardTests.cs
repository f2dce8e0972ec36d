/*
 * Tests the pop-up that bursts reward icons at a start point and flies them to a target. The
 * constructor replaces the shared Services (log, preferences, random) and then builds the pop-up
 * on a headless host. Fly launches a flight and by default records each callback with the engine
 * time. The tests then advance the host's time by hand and look at the icon lists, the canvas
 * group and the recorded arrivals. Dispose shuts the engine runtime down after each test.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Menu;

public class FlyRewardTests : IDisposable
{
    private static readonly Vector3 Start = new(540, 800, 0);
    private static readonly Vector3 Target = new(900, 1800, 0);

    private readonly HeadlessHost _host;
    private readonly VN_Pop_FlyReward _fly;
    private readonly List<(VN_FlyTarget Target, float At)> _arrivals = new();

    public FlyRewardTests()
    {
        Services.Log = new RecordingLogSink();
        Services.Prefs = new MemoryPreferenceStore();
        Services.Random = new SeededRandom(7);
        _host = new HeadlessHost();
        _fly = VN_Pop_FlyReward.Build(null);
        // Starts from an empty shop atlas and adds the target sprites, so that icons can find
        // their sprite by name.
        _fly.atlas_Shop = VN_FlyTargetArt.AddMissingTo(new SpriteAtlas("shop"));
    }

    public void Dispose() => _host.Runtime.Shutdown();

    private void Fly(int count, VN_FlyTarget target = VN_FlyTarget.OneGold, Action<VN_FlyTarget>? cb = null) =>
        _fly.FlyToTarget(Start, Target, count, target, cb ?? (t => _arrivals.Add((t, Time.time))));

    /// <summary>
    /// Rounded and sorted, so the comparison depends neither on float noise nor on which icon took
    /// which place.
    /// </summary>
    private float[] OffsetsNow() =>
        Enumerable.Range(0, _fly.flyNum).Select(i => MathF.Round(_fly.list_FlyTrans[i].position.X - Start.X)).OrderBy(x => x).ToArray();

    /// <summary>
    /// Icons stand 108 apart, centred on the start: icon i of n is at (i - (n - 1) / 2) * 108. Four
    /// icons give -1.5 * 108 = -162, then -54, 54 and 162. A count of 20 is cut to 8, whose
    /// outermost offset is 3.5 * 108 = 378.
    /// </summary>
    [Theory]
    [InlineData(1, new float[] { 0 })]
    [InlineData(3, new float[] { -108, 0, 108 })]
    [InlineData(4, new float[] { -162, -54, 54, 162 })]
    [InlineData(7, new float[] { -324, -216, -108, 0, 108, 216, 324 })]
    [InlineData(20, new float[] { -378, -270, -162, -54, 54, 162, 270, 378 })]
    public void Icons_settle_at_distinct_offsets_a_tenth_of_the_screen_apart(int count, float[] expected)
    {
        Fly(count);
        // Half a second is enough for the spread to finish, but the flight to the target has not
        // begun, so Y is still that of the start.
        _host.Advance(0.5f);
        Assert.Equal(expected, OffsetsNow());
        Assert.All(Enumerable.Range(0, _fly.flyNum), i => Assert.Equal(Start.Y, _fly.list_FlyTrans[i].position.Y, 1));
        Assert.Equal(Math.Min(count, 8), _fly.list_FlyTrans.Count);
    }

    [Fact]
    public void One_icon_hops_fifty_up_in_place_then_flies_and_calls_back_once()
    {
        Fly(1);
        _host.Advance(0.1f);
        var peak = _fly.list_FlyTrans[0].position;
        Assert.Equal(Start.X, peak.X, 1);
        // The hop is sampled near its top, hence a range; the extra 0.01 allows for float error.
        Assert.InRange(peak.Y - Start.Y, 45f, 50.01f);
        _host.Advance(2f);
        Assert.Single(_arrivals);
        Assert.Equal(VN_FlyTarget.OneGold, _arrivals[0].Target);
        Assert.Equal(0f, _fly.list_FlyImage[0].color.a);
    }

    [Fact]
    public void Four_icons_arrive_in_turn_six_hundredths_apart_after_about_a_second()
    {
        Fly(4, VN_FlyTarget.Cash);
        Assert.Equal(1f, _fly.canvasGroup!.alpha);
        Assert.True(_fly.canvasGroup.blocksRaycasts);
        _host.Advance(0.95f);
        Assert.Empty(_arrivals);
        _host.Advance(1f);
        Assert.Equal(4, _arrivals.Count);
        Assert.All(_arrivals, a => Assert.Equal(VN_FlyTarget.Cash, a.Target));
        // The recorded time is the engine's own, not the time since Fly; this works because the
        // flight is launched right after the host is created.
        Assert.InRange(_arrivals[0].At, 0.98f, 1.08f);
        // The gap aimed at is 0.06 s. Arrivals are noticed on whole steps, so each gap may be off
        // by up to 0.015 s.
        for (var i = 1; i < 4; i++) Assert.InRange(_arrivals[i].At - _arrivals[i - 1].At, 0.045f, 0.075f);
        Assert.Equal(0f, _fly.canvasGroup.alpha);
        Assert.False(_fly.canvasGroup.blocksRaycasts);
    }

    [Fact]
    public void Twenty_icons_are_capped_at_eight_and_a_later_smaller_flight_hides_the_spare_ones()
    {
        Fly(20);
        Assert.Equal(8, _fly.flyNum);
        _host.Advance(2.5f);
        Assert.Equal(8, _arrivals.Count);

        Fly(2);
        // The pool does not shrink: all eight images stay, the first two are visible at once, and
        // the other six are made transparent.
        Assert.Equal(8, _fly.list_FlyImage.Count);
        Assert.All(_fly.list_FlyImage.Skip(2), img => Assert.Equal(0f, img.color.a));
        Assert.All(_fly.list_FlyImage.Take(2), img => Assert.Equal(1f, img.color.a));
    }

    [Fact]
    public void No_icons_block_touches_for_the_burst_bounce_and_pause_and_never_call_back()
    {
        // A negative count acts as zero. The pop-up still runs its opening phases, so touches are
        // blocked at 0.7 s and free again by 0.9 s.
        Fly(-3);
        Assert.Equal(0, _fly.flyNum);
        _host.Advance(0.7f);
        Assert.True(_fly.canvasGroup!.blocksRaycasts);
        _host.Advance(0.2f);
        Assert.False(_fly.canvasGroup.blocksRaycasts);
        Assert.Empty(_arrivals);
    }

    [Fact]
    public void A_second_flight_reuses_the_icons_and_the_first_ones_never_arrive()
    {
        var first = new List<VN_FlyTarget>();
        Fly(5, VN_FlyTarget.OneGold, t => first.Add(t));
        _host.Advance(0.5f);
        var pool = _fly.list_FlyTrans.ToArray();
        // Launched while the first five icons are still on their way. The second flight takes over
        // the same transforms, so the first receiver must stay uncalled even after the full run.
        Fly(3, VN_FlyTarget.Diamond);
        Assert.Equal(pool, _fly.list_FlyTrans);
        _host.Advance(0.5f);
        Assert.Empty(_arrivals);
        _host.Advance(1.5f);
        Assert.Empty(first);
        Assert.Equal(3, _arrivals.Count(a => a.Target == VN_FlyTarget.Diamond));
    }

    [Fact]
    public void Touches_on_what_lies_below_are_swallowed_only_while_icons_fly()
    {
        var presses = 0;
        var below = new GameObject("Below");
        // As first sibling, the full-screen button lies beneath the flying icons, so a tap reaches
        // it only when the pop-up lets touches through.
        below.transform.SetAsFirstSibling();
        below.transform.Stretch();
        below.AddComponent<Image>();
        below.AddComponent<Button>().onClick.AddListener(() => presses++);

        Fly(2);
        _host.Step();
        _host.Tap(below);
        Assert.Equal(0, presses);
        _host.Advance(2f);
        _host.Tap(below);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void A_throwing_receiver_is_logged_and_the_flight_still_ends()
    {
        var log = (RecordingLogSink)Services.Log;
        Fly(2, VN_FlyTarget.OneGold, _ => throw new InvalidOperationException("boom"));
        _host.Advance(2f);
        Assert.False(_fly.canvasGroup!.blocksRaycasts);
        // One error for each of the two icons: the first exception stops neither the second
        // callback nor the release of touches.
        Assert.Equal(2, log.Errors.Count(e => e.Contains("boom")));
    }

    [Theory]
    [InlineData(VN_FlyTarget.Cash, false, "VN_Sprite_Shop_CashA")]
    [InlineData(VN_FlyTarget.Cash, true, "VN_Sprite_Shop_CashB")]
    [InlineData(VN_FlyTarget.Diamond, true, "VN_Sprite_Shop_Diamond")]
    [InlineData(VN_FlyTarget.Watermalen, false, "VN_Sprite_Shop_Watermalen")]
    public void Icon_sprite_is_the_shop_sprite_named_after_the_kind(VN_FlyTarget kind, bool packB, string sprite)
    {
        // Set before Fly, because the flight picks the sprite. In these cases only cash has an A
        // and a B version.
        _fly.isPackB = packB;
        Fly(3, kind);
        Assert.All(_fly.list_FlyImage, img => Assert.Equal(sprite, img.sprite?.name));
    }
}
