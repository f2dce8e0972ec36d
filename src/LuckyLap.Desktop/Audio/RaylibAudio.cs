/*
 * Plays engine clips through raylib, with at most one voice per AudioSource in _voices. Play
 * replaces the source's voice and gets the native clip from ClipFor, which converts a clip on
 * first use and caches the result on the clip itself. Update has to run every frame to feed the
 * music streams, and it also releases voices whose source has died. Voices borrow memory owned by
 * the entries in _clips, so Dispose releases voices first, then clips, then the device.
 */
using Raylib_cs;
using LuckyLap.Engine.Audio;

namespace LuckyLap.Desktop.Audio;

/// <summary>
/// The sound device through raylib: one-shot clips play as sound aliases (so a clip can overlap itself),
/// looping clips as music streams that loop seamlessly. Created only when the device opened.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>
    /// Both native forms of a clip, built together so it can be played looped or once without
    /// converting again.
    /// </summary>
    private sealed class ClipData
    {
        public Sound Sound;
        // Music streams decode from this memory while they play, so it lives outside the moving heap.
        public byte* Wav;
        public int WavLength;
    }

    /// <summary>
    /// IsMusic decides which of Sound and Music is filled in; the other stays at its default and
    /// must not be passed to raylib.
    /// </summary>
    private sealed class Voice
    {
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
        public bool Active;
    }

    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<ClipData> _clips = new();
    /// <summary>
    /// Reused by each Update to hold sources to stop, since _voices can't be changed by Stop while
    /// it is being enumerated.
    /// </summary>
    private readonly List<AudioSource> _dead = new();

    /// <summary>Opens the device; null when there is none (the game then plays silent).</summary>
    public static RaylibAudio? TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            // raylib doesn't throw when no device opens, so readiness is asked for; the catch
            // covers failures such as a native library that won't load.
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
            LuckyLap.Engine.Debug.LogWarning("No audio device; playing silent.");
        }
        catch (Exception e)
        {
            LuckyLap.Engine.Debug.LogWarning("Audio device failed (" + e.Message + "); playing silent.");
        }
        return null;
    }

    public void Play(AudioSource source, AudioClip clip, bool loop)
    {
        // Comes first, so a clip that can't be played still silences whatever the source was
        // playing.
        Stop(source);
        var data = ClipFor(clip);
        if (data == null) return;
        var v = new Voice { IsMusic = loop, Active = true };
        if (loop)
        {
            // raylib picks the decoder by the extension, which must be a zero-terminated C string.
            // It needs pinning only for this call, while data.Wav must outlive the stream.
            fixed (byte* ext = ".wav\0"u8) v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, data.Wav, data.WavLength);
            // The source is left without a voice, so later calls for it do nothing.
            if (!Raylib.IsMusicValid(v.Music)) return;
            v.Music.Looping = true;
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            // An alias shares the clip's samples but has its own playback position and volume.
            v.Sound = Raylib.LoadSoundAlias(data.Sound);
            Raylib.PlaySound(v.Sound);
        }
        _voices[source] = v;
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var v)) return;
        Release(v);
    }

    public void Pause(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        if (v.IsMusic) Raylib.PauseMusicStream(v.Music);
        else Raylib.PauseSound(v.Sound);
    }

    public void Resume(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        if (v.IsMusic) Raylib.ResumeMusicStream(v.Music);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void Update()
    {
        _dead.Clear();
        foreach (var kv in _voices)
        {
            var v = kv.Value;
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            if (!kv.Key.IsAlive) _dead.Add(kv.Key);
        }
        foreach (var s in _dead) Stop(s);
    }

    private ClipData? ClipFor(AudioClip clip)
    {
        if (clip.BackendCache is ClipData cached) return cached;
        // Nothing is cached for an empty clip or a rate of zero or less, so it is checked again at
        // the next Play.
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return null;
        var wav = WavEncoder.Encode(clip.Samples, clip.SampleRate);
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var data = new ClipData { Sound = Raylib.LoadSoundFromWave(wave), WavLength = wav.Length };
        Raylib.UnloadWave(wave);
        data.Wav = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data.Wav, wav.Length));
        clip.BackendCache = data;
        _clips.Add(data);
        return data;
    }

    private static void Release(Voice v)
    {
        if (!v.Active) return;
        // Cleared before unloading so a second Release of the same voice can't free it twice.
        v.Active = false;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var c in _clips)
        {
            Raylib.UnloadSound(c.Sound);
            System.Runtime.InteropServices.NativeMemory.Free(c.Wav);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
