/*
 * Checks the bobbing component on a bare engine: the object rises by offsetValue over one
 * duration, sinks back over the next, and repeats. The bob is added to the object's position
 * rather than written over it, so the tests also run it beside other movement. The rest covers its
 * lifetime: one tween per component, kept through hiding and ended with the object.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Tweens;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Behaviours;

public class FloatingActionTests
{
    /// <summary>
    /// Away from the origin, so a bob that ignored the object's starting place would show.
    /// </summary>
    private static readonly Vector2 Home = new(40f, 120f);

    /// <summary>
    /// Moves the object a little each frame, as other code might; after t seconds its share is
    /// perSecond times t.
    /// </summary>
    private sealed class Drift : Behaviour
    {
        public Vector2 perSecond;
        public override void Update() => transform.anchoredPosition += perSecond * Time.deltaTime;
    }

    [Fact]
    public void A_new_component_bobs_five_units_in_two_and_a_half_seconds()
    {
        var f = new FloatingAction();
        Assert.Equal(5f, f.offsetValue);
        Assert.Equal(2.5f, f.duration);
    }

    /// <summary>
    /// Odd multiples of 2.5 s are at the top and even ones at the start: 7.5 s is three legs, so 5
    /// up, and 10 s is four, so 0.
    /// </summary>
    [Theory]
    // frames per second, seconds, height above the start
    [InlineData(60f, 2.5f, 5f)]
    [InlineData(60f, 5f, 0f)]
    [InlineData(60f, 7.5f, 5f)]
    [InlineData(30f, 2.5f, 5f)]
    [InlineData(144f, 7.5f, 5f)]
    [InlineData(60f, 10f, 0f)]
    [InlineData(30f, 50f, 0f)]
    [InlineData(144f, 25f, 0f)]
    public void The_defaults_go_five_up_in_two_and_a_half_seconds_and_back_down_in_as_long(float fps, float seconds, float height)
    {
        using var stage = new BehaviourStage(fps);
        var go = BehaviourStage.Object(position: Home);
        go.AddComponent<FloatingAction>();
        // Whole frames: the host's summed clock drifts by a frame over a long run.
        stage.Step((int)MathF.Round(seconds * fps));
        Assert.Equal(Home.X, go.transform.anchoredPosition.X, 3);
        Assert.Equal(Home.Y + height, go.transform.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_bob_stays_between_the_start_and_the_top_rising_then_falling()
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object(position: Home);
        go.AddComponent(new FloatingAction { offsetValue = 12f, duration = 1.2f });
        var last = Home.Y;
        // At 60 frames per second a leg of 1.2 s takes 72 frames, so 288 frames are two whole
        // bobs.
        for (var frame = 1; frame <= 288; frame++)
        {
            stage.Step();
            var y = go.transform.anchoredPosition.Y;
            Assert.InRange(y, Home.Y - 1e-3f, Home.Y + 12f + 1e-3f);
            // Frames 1 to 72 rise, 73 to 144 fall, and 145 rises again.
            var rising = (frame - 1) % 144 < 72;
            if (rising) Assert.True(y >= last - 1e-4f, $"frame {frame}: fell while rising");
            else Assert.True(y <= last + 1e-4f, $"frame {frame}: rose while falling");
            last = y;
        }
        Assert.Equal(Home.Y, last, 3);
    }

    [Fact]
    public void Other_movement_of_the_object_adds_to_the_bob()
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object(position: Home);
        go.AddComponent<FloatingAction>();
        go.AddComponent(new Drift { perSecond = new Vector2(10f, -2f) });
        go.transform.DOBlendableLocalMoveBy(new Vector3(0f, 30f, 0f), 5f);

        stage.Advance(2.5f);
        // The bob gives +5, the drift -2 × 2.5 = -5, and the tween, halfway through its time, 30 ×
        // 0.75 = 22.5.
        Assert.Equal(Home.Y + 5f - 5f + 30f * Easing.Apply(Ease.OutQuad, 0.5f), go.transform.anchoredPosition.Y, 2);

        stage.Advance(7.5f);
        Assert.Equal(Home.X + 100f, go.transform.anchoredPosition.X, 2);
        // After 10 s the bob is back at 0, the drift has taken 20 and the finished tween has added
        // its full 30.
        Assert.Equal(Home.Y - 20f + 30f, go.transform.anchoredPosition.Y, 2);
    }

    [Fact]
    public void Showing_the_object_again_does_not_start_a_second_bob()
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object(position: Home);
        go.AddComponent<FloatingAction>();
        stage.Advance(1f);
        var tweens = stage.Host.Runtime.Tweens.Count;
        go.SetActive(false);
        stage.Step();
        go.SetActive(true);
        // Runs on to ten seconds of engine time, two whole bobs, where the height must be the
        // start again.
        stage.Advance(10f - Time.time);
        Assert.Equal(tweens, stage.Host.Runtime.Tweens.Count);
        Assert.Equal(Home.Y, go.transform.anchoredPosition.Y, 3);
    }

    [Fact]
    public void The_loop_ends_with_its_object()
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object(position: Home);
        go.AddComponent<FloatingAction>();
        stage.Advance(1f);
        Assert.Equal(1, stage.Host.Runtime.Tweens.Count);
        // The bob has no end of its own, so its tween would run on unless destroying the object
        // stopped it.
        GameObject.Destroy(go);
        stage.Advance(0.5f);
        Assert.Equal(0, stage.Host.Runtime.Tweens.Count);
    }
}
