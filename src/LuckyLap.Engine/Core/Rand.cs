using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine;

/// <summary>Game random draws: integers exclude the upper end, fractions include both ends.</summary>
public static class Rand
{
    public static int Range(int min, int max) => Services.Random.Range(min, max);
    public static float Range(float min, float max) => Services.Random.Range(min, max);
}
