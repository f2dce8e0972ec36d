namespace LuckyLap.Engine.Audio;

public enum Waveform { Sine, Triangle, Square, Saw }

/// <summary>
/// Attack-decay-sustain-release shape; times in seconds, levels 0..1. With no sustain the note is struck: it
/// rings through its decay unless a shorter hold cuts it.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    public float ReleaseStart(float hold) =>
        Sustain > 0 ? hold : hold > 0 ? Math.Min(hold, Attack + Decay) : Attack + Decay;

    /// <summary>Seconds until the note is silent.</summary>
    public float Length(float hold) => ReleaseStart(hold) + Release;

    /// <summary>Level at t seconds after the start of a note held for hold seconds.</summary>
    public float At(float t, float hold)
    {
        if (t < 0) return 0;
        var rs = ReleaseStart(hold);
        if (t <= rs) return Level(t);
        var r = (t - rs) / Math.Max(Release, 1e-6f);
        return r >= 1 ? 0 : Level(rs) * (1 - r);
    }

    private float Level(float t)
    {
        if (t < Attack) return t / Math.Max(Attack, 1e-6f);
        if (t >= Attack + Decay) return Sustain;
        var k = (t - Attack) / Math.Max(Decay, 1e-6f);
        // A squared fall sounds more natural than a straight line.
        return Sustain + (1 - Sustain) * (1 - k) * (1 - k);
    }
}
