namespace LuckyLap.Engine.Audio;

/// <summary>Mono PCM samples (-1..1) made in code. The audio backend caches its own copy in BackendCache.</summary>
public sealed class AudioClip
{
    public string name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;
    public object? BackendCache { get; set; }

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        this.name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public override string ToString() => name;
}
