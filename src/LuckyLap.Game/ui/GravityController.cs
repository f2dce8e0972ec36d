using LuckyLap.Engine;

namespace LuckyLap.Game.Ui;

/// <summary>Tilts the physics world's gravity with the device: every fixed step, the reading in the screen's plane times Force.</summary>
public sealed class GravityController : Behaviour
{
    public float Force = 9.8f;

    public override void FixedUpdate()
    {
        var a = Input.acceleration;
        Physics.gravity = new System.Numerics.Vector3(a.X * Force, a.Y * Force, 0f);
    }
}
