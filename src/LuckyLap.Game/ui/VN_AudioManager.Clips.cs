using LuckyLap.Engine;
using LuckyLap.Engine.Audio;

namespace LuckyLap.Game.Ui;

// The five sounds, made in code and registered as resources at their clip paths; each is built on first load.
public partial class VN_AudioManager
{
    private const int Rate = 44100;

    /// <summary>Registers every clip path that nothing has registered yet (tests may stand in their own).</summary>
    public static void RegisterClips()
    {
        foreach (var kind in Enum.GetValues<VN_AudioType>())
        {
            var path = ClipPath(kind);
            if (!Resources.Has(path)) Resources.Register(path, () => MakeClip(kind));
        }
    }

    public static string ClipPath(VN_AudioType kind) => "VN_AudioClips/VN_AC_" + kind;

    // The recipes are fixed, so each kind is synthesised once per process (the music alone takes tens of
    // milliseconds); every clip still gets its own copy of the samples.
    private static readonly Dictionary<VN_AudioType, AudioClip> Synthesised = new();

    /// <summary>A new clip of a kind; null for a value without a recipe.</summary>
    public static AudioClip? MakeClip(VN_AudioType kind)
    {
        AudioClip? made;
        lock (Synthesised)
        {
            if (!Synthesised.TryGetValue(kind, out made))
            {
                made = Synthesise(kind);
                if (made != null) Synthesised[kind] = made;
            }
        }
        return made == null ? null : new AudioClip(made.name, (float[])made.Samples.Clone(), made.SampleRate);
    }

    private static AudioClip? Synthesise(VN_AudioType kind)
    {
        var name = "VN_AC_" + kind;
        return kind switch
        {
            VN_AudioType.BGM => MakeBgm(name),
            VN_AudioType.Button => MakeButton(name),
            VN_AudioType.SpinDice => MakeSpinDice(name),
            VN_AudioType.SpinSlots => MakeSpinSlots(name),
            VN_AudioType.Fly => MakeFly(name),
            _ => null,
        };
    }

    /// <summary>A bouncy eight-second loop: bass, chord stabs, a bell melody and a light hi-hat, 120 beats a minute.</summary>
    private static AudioClip MakeBgm(string name)
    {
        const float beat = 0.5f;
        var b = new SynthBuffer(16 * beat, Rate) { Wrap = true };
        // C, G, A minor, F: roots and chord tones as note numbers.
        int[][] chords = { new[] { 48, 60, 64, 67 }, new[] { 43, 59, 62, 67 }, new[] { 45, 60, 64, 69 }, new[] { 41, 60, 65, 69 } };
        int[] melody = { 76, 79, 81, 79, 74, 76, 79, 74, 72, 76, 79, 84, 81, 77, 76, 74 };
        for (var bar = 0; bar < 4; bar++)
        {
            var t0 = bar * 4 * beat;
            var c = chords[bar];
            for (var q = 0; q < 4; q++)
            {
                var t = t0 + q * beat;
                b.Tone(t, beat * 0.45f, SynthBuffer.NoteFrequency(c[0] - 12 + (q % 2 == 1 ? 12 : 0)), 0.34f, Waveform.Triangle, new Envelope(0.005f, 0.12f, 0.5f, 0.05f));
                // Off-beat chord stab.
                for (var n = 1; n < 4; n++)
                    b.Tone(t + beat * 0.5f, beat * 0.22f, SynthBuffer.NoteFrequency(c[n]), 0.07f, Waveform.Square, new Envelope(0.004f, 0.08f, 0.35f, 0.04f));
                b.Noise(t + beat * 0.5f, 0, 0.06f, Envelope.Pluck(0.04f), lowCut: 7000);
                b.Noise(t, 0, 0.035f, Envelope.Pluck(0.025f), lowCut: 9000);
                b.Bell(t, SynthBuffer.NoteFrequency(melody[bar * 4 + q]), 0.16f, 0.42f);
            }
            // Kick on beats 1 and 3.
            b.Tone(t0, 0, 140, 0.5f, Waveform.Sine, Envelope.Pluck(0.16f), endFreq: 45);
            b.Tone(t0 + 2 * beat, 0, 140, 0.5f, Waveform.Sine, Envelope.Pluck(0.16f), endFreq: 45);
        }
        return b.Normalize(0.55f).ToClip(name);
    }

    /// <summary>A short bright pop.</summary>
    private static AudioClip MakeButton(string name)
    {
        var b = new SynthBuffer(0.09f, Rate);
        b.Tone(0, 0, 1500, 0.8f, Waveform.Sine, Envelope.Pluck(0.06f), endFreq: 700);
        b.Tone(0, 0, 3000, 0.2f, Waveform.Triangle, Envelope.Pluck(0.02f));
        b.Noise(0, 0, 0.3f, Envelope.Pluck(0.006f), lowCut: 2000);
        return b.Normalize(0.8f).FadeEdges(0.002f).ToClip(name);
    }

    /// <summary>A die rattling in a cup and skittering to a stop: knocks that thin out, each a wood tone and a tick.</summary>
    private static AudioClip MakeSpinDice(string name)
    {
        var b = new SynthBuffer(0.75f, Rate, noiseSeed: 0xD1CEu);
        var t = 0.0f;
        var gap = 0.028f;
        var amp = 1f;
        while (t < 0.66f)
        {
            var f = 500f + 700f * b.NextUnit();
            b.Tone(t, 0, f, 0.5f * amp, Waveform.Triangle, Envelope.Pluck(0.03f), endFreq: f * 0.8f);
            b.Noise(t, 0, 0.6f * amp, Envelope.Pluck(0.012f), lowCut: 1800, highCut: 9000);
            t += gap * (0.7f + 0.6f * b.NextUnit());
            gap *= 1.12f;
            amp *= 0.93f;
        }
        return b.Normalize(0.85f).FadeEdges().ToClip(name);
    }

    /// <summary>Reels turning: a steady run of ticks over a soft whirr; one second, seamless when looped.</summary>
    private static AudioClip MakeSpinSlots(string name)
    {
        var b = new SynthBuffer(1f, Rate, noiseSeed: 0x5107u) { Wrap = true };
        b.Noise(0, 1f, 0.18f, new Envelope(0, 0, 1, 0), lowCut: 300, highCut: 1400);
        const int ticks = 16;
        for (var i = 0; i < ticks; i++)
        {
            var t = i / (float)ticks;
            b.Tone(t, 0, i % 4 == 0 ? 1900 : 1600, 0.45f, Waveform.Square, Envelope.Pluck(0.018f));
            b.Noise(t, 0, 0.3f, Envelope.Pluck(0.01f), lowCut: 3000);
        }
        return b.Normalize(0.7f).ToClip(name);
    }

    /// <summary>A coin landing: two quick bell notes, the second higher.</summary>
    private static AudioClip MakeFly(string name)
    {
        var b = new SynthBuffer(0.5f, Rate);
        b.Bell(0, SynthBuffer.NoteFrequency(88), 0.6f, 0.3f);
        b.Bell(0.07f, SynthBuffer.NoteFrequency(95), 0.7f, 0.4f);
        return b.Normalize(0.8f).FadeEdges(0.002f).ToClip(name);
    }
}
