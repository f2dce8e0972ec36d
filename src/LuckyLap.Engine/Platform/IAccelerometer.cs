using System.Numerics;

namespace LuckyLap.Engine.Platform;

/// <summary>The device's acceleration sensor: x, y, z in units of g, as the device reports them.</summary>
public interface IAccelerometer
{
    Vector3 Acceleration { get; }
}
