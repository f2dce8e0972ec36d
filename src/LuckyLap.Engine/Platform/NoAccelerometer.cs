using System.Numerics;

namespace LuckyLap.Engine.Platform;

/// <summary>A device without the sensor (the desktop): every reading is (0, 0, 0).</summary>
public sealed class NoAccelerometer : IAccelerometer
{
    public static readonly NoAccelerometer Instance = new();

    public Vector3 Acceleration => Vector3.Zero;
}
