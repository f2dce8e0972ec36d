using System.Numerics;

namespace LuckyLap.Engine;

/// <summary>Settings of the physics world shared by every body; a new engine starts from the defaults.</summary>
public static class Physics
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>The global gravity, in units per second squared.</summary>
    public static Vector3 gravity { get; set; } = DefaultGravity;

    internal static void Reset() => gravity = DefaultGravity;
}
