using LuckyLap.Engine.Audio;

namespace LuckyLap.Tests.Audio;

/// <summary>A stand-in sound device: remembers the last volume and loop flag it was given per source.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public Dictionary<AudioSource, float> Volume { get; } = new();
    public Dictionary<AudioSource, bool> Looping { get; } = new();
    public List<string> Calls { get; } = new();

    public void Play(AudioSource source, AudioClip clip, bool loop) { Looping[source] = loop; Calls.Add("play " + clip.name); }
    public void Stop(AudioSource source) => Calls.Add("stop");
    public void Pause(AudioSource source) => Calls.Add("pause");
    public void Resume(AudioSource source) => Calls.Add("resume");
    public void SetVolume(AudioSource source, float volume) => Volume[source] = volume;
    public void Update() { }
}
