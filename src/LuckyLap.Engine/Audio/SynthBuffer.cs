namespace LuckyLap.Engine.Audio;

/// <summary>
/// A mono sample buffer that tones and noise are mixed into. With Wrap set, sound running past the end continues
/// at the start, so a loop has no seam.
/// </summary>
public sealed class SynthBuffer
{
    public int SampleRate { get; }
    public float[] Samples { get; }
    public bool Wrap { get; set; }
    public float Seconds => Samples.Length / (float)SampleRate;

    // Content noise uses its own fixed generator, so a clip sounds the same on every run.
    private uint _noiseState;

    public SynthBuffer(float seconds, int sampleRate = 44100, uint noiseSeed = 0x9E3779B9u)
    {
        SampleRate = sampleRate;
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        _noiseState = noiseSeed == 0 ? 1u : noiseSeed;
    }

    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public static float Wave(Waveform w, float phase)
    {
        phase -= MathF.Floor(phase);
        return w switch
        {
            Waveform.Sine => MathF.Sin(phase * MathF.Tau),
            Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            Waveform.Square => phase < 0.5f ? 1f : -1f,
            _ => 2f * phase - 1f,
        };
    }

    /// <summary>A white-noise value in -1..1 from the buffer's own generator.</summary>
    public float NextNoise()
    {
        var x = _noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _noiseState = x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A uniform value in 0..1 from the buffer's own generator (for timing jitter).</summary>
    public float NextUnit() => (NextNoise() + 1f) * 0.5f;

    private void Add(int index, float v)
    {
        if (index >= Samples.Length)
        {
            if (!Wrap) return;
            index %= Samples.Length;
        }
        if (index < 0) return;
        Samples[index] += v;
    }

    /// <summary>
    /// Mixes in a tone starting at start seconds, held for hold seconds, its frequency gliding from freq to endFreq.
    /// </summary>
    public void Tone(float start, float hold, float freq, float amp, Waveform wave, Envelope env, float endFreq = -1, float vibratoHz = 0, float vibratoDepth = 0)
    {
        if (endFreq <= 0) endFreq = freq;
        var len = env.Length(hold);
        var n = (int)(len * SampleRate);
        var s0 = (int)(start * SampleRate);
        double phase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            var k = len > 0 ? t / len : 0;
            var f = freq + (endFreq - freq) * k;
            if (vibratoHz > 0) f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += f / SampleRate;
            Add(s0 + i, Wave(wave, (float)phase) * amp * env.At(t, hold));
        }
    }

    /// <summary>A bell: a few inharmonic sine partials, the higher ones fading faster.</summary>
    public void Bell(float start, float freq, float amp, float decay)
    {
        ReadOnlySpan<float> ratios = stackalloc float[] { 1f, 2.76f, 5.4f, 8.93f };
        ReadOnlySpan<float> levels = stackalloc float[] { 1f, 0.45f, 0.22f, 0.1f };
        for (var p = 0; p < ratios.Length; p++)
            Tone(start, 0, freq * ratios[p], amp * levels[p], Waveform.Sine, Envelope.Pluck(decay / (1f + p * 0.8f)));
    }

    /// <summary>
    /// Mixes in noise through a one-pole band: lowCut and highCut in Hz (0 leaves that side open).
    /// </summary>
    public void Noise(float start, float hold, float amp, Envelope env, float lowCut = 0, float highCut = 0)
    {
        var len = env.Length(hold);
        var n = (int)(len * SampleRate);
        var s0 = (int)(start * SampleRate);
        var aLow = highCut > 0 ? 1f - MathF.Exp(-MathF.Tau * highCut / SampleRate) : 1f;
        var aHigh = lowCut > 0 ? 1f - MathF.Exp(-MathF.Tau * lowCut / SampleRate) : 0f;
        float lp = 0, hpBase = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)SampleRate;
            lp += aLow * (NextNoise() - lp);
            hpBase += aHigh * (lp - hpBase);
            Add(s0 + i, (lp - hpBase) * amp * env.At(t, hold));
        }
    }

    /// <summary>Scales the buffer so its loudest sample has this magnitude.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in Samples) max = Math.Max(max, MathF.Abs(s));
        if (max <= 1e-6f) return this;
        var k = peak / max;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public SynthBuffer FadeEdges(float seconds = 0.004f)
    {
        var n = Math.Min(Samples.Length / 2, (int)(seconds * SampleRate));
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            Samples[i] *= g;
            Samples[^(i + 1)] *= g;
        }
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Samples, SampleRate);
}
