using System.Numerics;

namespace LuckyLap.Engine.Platform;

/// <summary>A sensor that reports whatever reading it was given (tests tilt the "device" with it).</summary>
public sealed class ScriptedAccelerometer : IAccelerometer
{
    public Vector3 Reading { get; set; }

    public ScriptedAccelerometer(Vector3 reading = default) => Reading = reading;

    public Vector3 Acceleration => Reading;
}
