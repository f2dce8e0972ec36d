/*
 * Checks the component that, at each fixed step, sets the global gravity to the accelerometer's X
 * and Y times Force, with Z left at zero. The tests put a scripted sensor into Input, step the
 * stage and read Physics.gravity. Sensor and gravity are both static, so the tests rely on each
 * new stage starting from the defaults, which the last one checks.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Behaviours;

public class GravityControllerTests
{
    /// <summary>
    /// Compares to four decimals, since a product such as 0.5 × 9.8 need not come out exact in
    /// floats.
    /// </summary>
    private static void AssertVector(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    /// <summary>
    /// With a reading of (-0.25, 0.75, 0.5) and a force of 2 the gravity is (-0.5, 1.5, 0): Z is
    /// dropped, so a reading along Z alone gives none.
    /// </summary>
    [Theory]
    // reading, force, gravity
    [InlineData(0f, -1f, 0f, 9.8f, 0f, -9.8f, 0f)]
    [InlineData(0.5f, 0f, -0.8f, 9.8f, 4.9f, 0f, 0f)]
    [InlineData(0f, 0f, -1f, 9.8f, 0f, 0f, 0f)]
    [InlineData(-0.25f, 0.75f, 0.5f, 2f, -0.5f, 1.5f, 0f)]
    [InlineData(1f, -1f, 1f, 0f, 0f, 0f, 0f)]
    public void Each_fixed_step_sets_the_gravity_to_the_reading_in_the_screen_plane_times_the_force(
        float ax, float ay, float az, float force, float gx, float gy, float gz)
    {
        using var stage = new BehaviourStage();
        // Set after the stage is made, because a new engine starts with no sensor.
        Input.accelerometer = new ScriptedAccelerometer(new Vector3(ax, ay, az));
        BehaviourStage.Object().AddComponent(new GravityController { Force = force });
        // A frame need not contain a fixed step; three leave room for at least one.
        stage.Step(3);
        AssertVector(new Vector3(gx, gy, gz), Physics.gravity);
    }

    [Fact]
    public void A_new_controller_pulls_with_nine_point_eight_and_the_desktop_reading_leaves_no_gravity()
    {
        using var stage = new BehaviourStage();
        Assert.Equal(9.8f, new GravityController().Force);
        AssertVector(Physics.DefaultGravity, Physics.gravity);
        Assert.Equal(Vector3.Zero, Input.acceleration);
        BehaviourStage.Object().AddComponent<GravityController>();
        stage.Step(3);
        // Without a sensor the reading is zero, and the controller writes that zero over the
        // default gravity rather than leaving it alone.
        AssertVector(Vector3.Zero, Physics.gravity);
    }

    [Fact]
    public void The_gravity_follows_the_tilt_from_step_to_step()
    {
        using var stage = new BehaviourStage();
        var sensor = new ScriptedAccelerometer(new Vector3(0f, -1f, 0f));
        Input.accelerometer = sensor;
        BehaviourStage.Object().AddComponent<GravityController>();
        stage.Step(3);
        AssertVector(new Vector3(0f, -9.8f, 0f), Physics.gravity);
        sensor.Reading = new Vector3(1f, 0f, 0f);
        // One frame is enough here because the three before it have brought the next fixed step
        // within reach; a change to their number may need one here.
        stage.Step();
        AssertVector(new Vector3(9.8f, 0f, 0f), Physics.gravity);
    }

    /// <summary>
    /// The controllers write to the same global value in the order they were added, so within a
    /// step the 3 replaces the 9.8 and the two are not summed.
    /// </summary>
    [Fact]
    public void With_several_controllers_the_last_one_to_run_in_a_step_wins()
    {
        using var stage = new BehaviourStage();
        Input.accelerometer = new ScriptedAccelerometer(new Vector3(0f, -1f, 0f));
        BehaviourStage.Object("first").AddComponent(new GravityController { Force = 9.8f });
        var last = BehaviourStage.Object("last").AddComponent(new GravityController { Force = 3f });
        stage.Step(3);
        AssertVector(new Vector3(0f, -3f, 0f), Physics.gravity);

        // Hidden, the last one takes no fixed steps; the first one's value stands.
        last.gameObject.SetActive(false);
        stage.Step(3);
        AssertVector(new Vector3(0f, -9.8f, 0f), Physics.gravity);
    }

    [Fact]
    public void A_hidden_controller_takes_no_fixed_steps()
    {
        using var stage = new BehaviourStage();
        Input.accelerometer = new ScriptedAccelerometer(new Vector3(0f, -1f, 0f));
        var go = BehaviourStage.Object();
        go.AddComponent<GravityController>();
        go.SetActive(false);
        stage.Step(5);
        // Hidden before its first frame, the controller has written nothing, so the default still
        // stands.
        AssertVector(Physics.DefaultGravity, Physics.gravity);
        go.SetActive(true);
        stage.Step(3);
        AssertVector(new Vector3(0f, -9.8f, 0f), Physics.gravity);
    }

    [Fact]
    public void A_new_engine_starts_from_the_default_gravity_and_no_sensor()
    {
        // The inner block shuts the first engine down with a sensor installed and the gravity
        // changed, so leftovers would show in the next one.
        using (var stage = new BehaviourStage())
        {
            Input.accelerometer = new ScriptedAccelerometer(new Vector3(1f, 1f, 0f));
            BehaviourStage.Object().AddComponent<GravityController>();
            stage.Step(3);
        }
        using var next = new BehaviourStage();
        AssertVector(Physics.DefaultGravity, Physics.gravity);
        Assert.Equal(Vector3.Zero, Input.acceleration);
    }
}
