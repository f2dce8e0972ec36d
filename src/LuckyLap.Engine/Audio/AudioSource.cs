/*
 * Keeps its own playback clock and passes each change on to AudioDevice.Backend when one exists.
 * Play starts the clock, Update advances it and wraps or stops at the clip's end, and Pause and
 * UnPause freeze and resume it.
 */
namespace LuckyLap.Engine.Audio;

/// <summary>
/// Plays a clip, once or looping. Playing state follows game time, so it is the same with and without a device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private bool _mute;
    private float _position;
    private bool _paused;

    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public bool isPlaying { get; private set; }
    public float time => _position;

    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            AudioDevice.Backend?.SetVolume(this, value ? 0f : volume);
        }
    }

    public AudioSource() => UpdateWhenInactive = true;

    public void Play()
    {
        if (clip == null) return;
        _position = 0;
        _paused = false;
        isPlaying = true;
        // State is set before this check, so isPlaying and time also work with no device.
        var b = AudioDevice.Backend;
        if (b == null) return;
        b.Play(this, clip, loop);
        b.SetVolume(this, _mute ? 0f : volume);
    }

    public void PlayOneShot(AudioClip c)
    {
        clip = c;
        loop = false;
        Play();
    }

    public void Stop()
    {
        isPlaying = false;
        _paused = false;
        _position = 0;
        AudioDevice.Backend?.Stop(this);
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        _paused = true;
        AudioDevice.Backend?.Pause(this);
    }

    public void UnPause()
    {
        // Only a paused source resumes; Stop and Play both clear the flag.
        if (!_paused) return;
        _paused = false;
        isPlaying = true;
        AudioDevice.Backend?.Resume(this);
    }

    public override void Update()
    {
        if (!isPlaying || clip == null) return;
        _position += Time.deltaTime;
        if (_position < clip.length) return;
        // The remainder keeps the overshoot, so a 1 second loop at 1.02 continues from 0.02. The
        // floor avoids a NaN position for an empty clip.
        if (loop) _position %= Math.Max(clip.length, 1e-3f);
        else Stop();
    }

    public override void OnDestroy() => AudioDevice.Backend?.Stop(this);
}
