namespace LuckyLap.Engine.Platform;

/// <summary>Random source over System.Random; seed it to repeat a run.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly System.Random _rng;

    public SeededRandom(int seed) => _rng = new System.Random(seed);
    public SeededRandom() => _rng = new System.Random();

    public int Range(int min, int max) => max <= min ? min : _rng.Next(min, max);

    // Both ends reachable: draw over 0..1 inclusive.
    public float Range(float min, float max)
    {
        var t = Math.Min(1.0, _rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1));
        return (float)(min + (max - min) * t);
    }
}
