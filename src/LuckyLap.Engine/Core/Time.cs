namespace LuckyLap.Engine;

/// <summary>Frame time of the running game. The time scale is always 1.</summary>
public static class Time
{
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime => deltaTime;
    /// <summary>Seconds of game time since the engine started.</summary>
    public static float time { get; internal set; }
    public static float unscaledTime => time;
    public static float realtimeSinceStartup => time;
    public static float timeScale => 1f;
    public const float fixedDeltaTime = 0.02f;
    public static int frameCount { get; internal set; }

    internal static void Reset()
    {
        deltaTime = 0;
        time = 0;
        frameCount = 0;
    }
}
