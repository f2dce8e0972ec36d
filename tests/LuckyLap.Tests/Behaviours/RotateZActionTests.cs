/*
 * Checks the spinning component: Speed is the number of seconds a full turn takes, so a larger
 * value turns more slowly, and clockwise lowers the z angle. AutoRun decides whether it turns from
 * the start, and StartRotate and StopRotate switch it afterwards. Most angles are read through
 * SignedZ, which folds them into -180 to 180, so an expected angle has to stay within half a turn.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Behaviours;

public class RotateZActionTests
{
    [Fact]
    public void A_new_component_turns_clockwise_once_every_five_seconds_from_the_start()
    {
        var a = new RotateZAction();
        Assert.Equal(5f, a.Speed);
        Assert.True(a.AutoRun);
        Assert.True(a.Clockwise);
    }

    /// <summary>
    /// The turn is 360 × seconds / speed, negative when clockwise: 2.5 s at a speed of 10 gives 90
    /// degrees.
    /// </summary>
    [Theory]
    // speed, clockwise, frames per second, seconds, degrees turned
    [InlineData(5f, true, 60f, 1f, -72f)]
    [InlineData(5f, false, 60f, 1f, 72f)]
    [InlineData(5f, true, 30f, 1f, -72f)]
    [InlineData(5f, true, 144f, 1f, -72f)]
    [InlineData(5f, false, 25f, 2f, 144f)]
    [InlineData(10f, false, 60f, 2.5f, 90f)]
    [InlineData(2f, true, 60f, 0.5f, -90f)]
    public void Turns_speed_seconds_per_turn_whatever_the_frame_rate(float speed, bool clockwise, float fps, float seconds, float degrees)
    {
        using var stage = new BehaviourStage(fps);
        var go = BehaviourStage.Object();
        go.AddComponent(new RotateZAction { Speed = speed, Clockwise = clockwise });
        stage.Advance(seconds);
        Assert.Equal(degrees, BehaviourStage.SignedZ(go), 2);
    }

    [Fact]
    public void Without_auto_run_it_stands_still_until_started_and_stops_when_stopped()
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object();
        var rotate = go.AddComponent(new RotateZAction { AutoRun = false });
        stage.Advance(3f);
        Assert.Equal(0f, BehaviourStage.SignedZ(go));

        rotate.StartRotate();
        stage.Advance(1f);
        Assert.Equal(-72f, BehaviourStage.SignedZ(go), 2);

        rotate.StopRotate();
        stage.Advance(2f);
        // Stopping keeps the angle reached; it does not turn the object back.
        Assert.Equal(-72f, BehaviourStage.SignedZ(go), 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hidden_object_does_not_turn_and_keeps_its_turning_state_when_shown_again(bool turning)
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object();
        // Started by hand, so a second start (which would read AutoRun) would show as a stop.
        var rotate = go.AddComponent(new RotateZAction { AutoRun = false, Clockwise = false });
        // Lets the component's own start run first; coming later, it would read AutoRun and undo
        // StartRotate.
        stage.Step();
        if (turning) rotate.StartRotate();
        var before = BehaviourStage.SignedZ(go);

        go.SetActive(false);
        stage.Advance(2f);
        Assert.Equal(before, BehaviourStage.SignedZ(go));

        go.SetActive(true);
        stage.Advance(1f);
        // Only the visible second counts, for 72 degrees; the two hidden ones would have added 144
        // more.
        Assert.Equal(turning ? before + 72f : before, BehaviourStage.SignedZ(go), 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_speed_of_zero_or_no_number_holds_the_object_still(float speed)
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object();
        // Starts from 30 degrees, so a reset to zero would show as well as a turn.
        go.transform.localEulerAngles = new System.Numerics.Vector3(0, 0, 30f);
        go.AddComponent(new RotateZAction { Speed = speed });
        stage.Advance(2f);
        Assert.Equal(30f, go.transform.localEulerAngles.Z, 3);
        // An angle that was not finite would spread into the matrix and spoil whatever is drawn
        // with it.
        Assert.True(float.IsFinite(go.transform.LocalMatrix.M11));
    }

    [Fact]
    public void After_a_day_of_spinning_it_still_turns_evenly()
    {
        // One frame per second keeps the day to 86,400 frames instead of over five million.
        using var stage = new BehaviourStage(1f);
        var go = BehaviourStage.Object();
        // 360 / 7 has no exact float value, so rounding errors get a chance to build up.
        go.AddComponent(new RotateZAction { Speed = 7f });
        stage.Step(24 * 3600);
        stage.Host.FrameTime = 1f / 60f;
        var before = BehaviourStage.SignedZ(go);
        stage.Step(60);
        var turned = BehaviourStage.SignedZ(go) - before;
        // The second can cross the fold: from -170 the object goes to 138.57, a difference of
        // 308.57, and taking off 360 gives the true -51.43.
        if (turned > 180f) turned -= 360f;
        if (turned < -180f) turned += 360f;
        Assert.Equal(-360f / 7f, turned, 2);
    }

    [Fact]
    public void Other_rotation_of_the_object_combines_with_the_turn()
    {
        using var stage = new BehaviourStage();
        var go = BehaviourStage.Object();
        go.AddComponent(new RotateZAction { Clockwise = false });
        stage.Advance(1f);
        go.transform.Rotate(0, 0, 10f);
        stage.Advance(1f);
        // 72 + 10 + 72: each frame adds to the current angle, so the outside turn is kept.
        Assert.Equal(154f, BehaviourStage.SignedZ(go), 2);
    }
}
