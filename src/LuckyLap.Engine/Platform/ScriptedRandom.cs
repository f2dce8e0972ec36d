namespace LuckyLap.Engine.Platform;

/// <summary>Test random source: answers from queued values, then falls back to the low end of the range.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _ints = new();
    private readonly Queue<float> _floats = new();
    public List<(int min, int max)> IntCalls { get; } = new();

    public ScriptedRandom QueueInts(params int[] values) { foreach (var v in values) _ints.Enqueue(v); return this; }
    public ScriptedRandom QueueFloats(params float[] values) { foreach (var v in values) _floats.Enqueue(v); return this; }

    public int Range(int min, int max)
    {
        IntCalls.Add((min, max));
        // An empty range returns min without taking a queued value, though the call is still
        // recorded.
        if (max <= min) return min;
        var v = _ints.Count > 0 ? _ints.Dequeue() : min;
        // Max is exclusive: a queued 9 asked for as Range(0, 3) gives 2.
        return Math.Clamp(v, min, max - 1);
    }

    public float Range(float min, float max)
    {
        var v = _floats.Count > 0 ? _floats.Dequeue() : min;
        // Math.Clamp throws when its low end exceeds its high end, so reversed arguments are put
        // in order first.
        return Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
    }
}
