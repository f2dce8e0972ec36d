namespace LuckyLap.Engine.Audio;

/// <summary>The sound device. Without one (headless, no device) the game plays silent.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, bool loop);
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    /// <summary>Once a frame: keeps streams fed.</summary>
    void Update();
}

public static class AudioDevice
{
    /// <summary>Null when no device exists.</summary>
    public static IAudioBackend? Backend { get; set; }
}
