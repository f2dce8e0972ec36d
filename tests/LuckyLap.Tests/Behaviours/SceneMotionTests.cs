/*
 * Runs the game's own screens headlessly and checks the movement a player would see. The loading
 * test starts the game through the startup harness and follows two named objects frame by frame;
 * the effect tests call the manager's play and stop methods and watch which objects stay active.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Startup;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Behaviours;

/// <summary>Where the game's screens carry the small behaviours: what a player sees move.</summary>
public class SceneMotionTests
{
    [Fact]
    public void The_loading_rays_turn_clockwise_a_quarter_turn_per_idle_loop_and_the_badge_bobs_about_its_rest()
    {
        using var game = StartupHarness.Start();
        var rays = game.Find("Rays")!;
        var badge = game.Find("Badge")!;
        const float rest = 0f; // the badge sits at the logo's centre
        // The badge starts at the bottom of its swing, one BadgeBob below its rest.
        Assert.Equal(rest - VN_LoadingLogo.BadgeBob, badge.transform.anchoredPosition.Y);

        // Half an idle loop (1.2 s): offline, the loading screen is gone after about two seconds.
        var lastY = badge.transform.anchoredPosition.Y;
        for (var i = 0; i < 72; i++)
        {
            game.Step();
            var y = badge.transform.anchoredPosition.Y;
            Assert.True(y >= lastY, "the badge rises through the first half");
            lastY = y;
        }

        Assert.True(rays.IsAlive);
        // Half a loop gives half of the quarter turn, negative because it is clockwise.
        Assert.Equal(-45f, BehaviourStage.SignedZ(rays), 1);
        Assert.Equal(rest + VN_LoadingLogo.BadgeBob, lastY, 1);
    }

    /// <summary>
    /// Each effect with the seconds after which it must have hidden itself.
    /// </summary>
    public static TheoryData<string, float> Effects => new()
    {
        { "fire", 1.5f },
        { "confetti burst", 2.5f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_hides_itself_at_the_end_of_each_showing(string effect, float seconds)
    {
        using var game = new TestGame();
        var m = game.Manager;
        // The single confetti object is wrapped in an array, so both effects go through the same
        // checks.
        var objects = effect == "fire" ? m.fireList.ToArray() : new[] { m.caidaiza! };
        Action play = effect == "fire" ? m.Play_FireEffect : m.Play_CaiDaiEffect;
        Assert.All(objects, o => Assert.NotNull(o.GetComponent<VN_Aniamtion>()));

        // Played twice, because hiding must leave the effect able to be shown again.
        for (var showing = 0; showing < 2; showing++)
        {
            play();
            game.Step();
            Assert.All(objects, o => Assert.True(o.activeSelf));
            game.Advance(seconds);
            Assert.All(objects, o => Assert.False(o.activeSelf));
        }
    }

    [Fact]
    public void The_falling_confetti_keeps_falling_until_stopped()
    {
        using var game = new TestGame();
        var m = game.Manager;
        m.Play_CaiDaiEffect();
        game.Advance(5f);
        // One call starts both parts: the burst hides itself, while the falling part waits for
        // StopCaidaiEffect.
        Assert.False(m.caidaiza!.activeSelf);
        Assert.True(m.caidaipiao!.activeSelf);
        m.StopCaidaiEffect();
        Assert.False(m.caidaipiao.activeSelf);
    }
}
