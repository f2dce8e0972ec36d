/*
 * Plays the game's music and effects through audio sources added to one root object. Init
 * registers the clip paths, publishes the instance and starts the music. PlayOneShot and PlayLoop
 * both go through Play, which finds the clip in loadedDic, loading it if needed, and takes a
 * source from shotSources. The saved switches are read as a source starts; SetMusicState and
 * SetSoundState change sources that already exist.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Audio;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Music on its own looping source, effects on a pool of sources that only grows. Clips load on first use; a
/// clip that failed to load stays failed. Without an audio device everything runs the same, silently.
/// </summary>
public partial class VN_AudioManager : Behaviour
{
    public static VN_AudioManager Instance { get; private set; } = null!;

    /// <summary>
    /// Each path must equal what ClipPath builds for its kind, because RegisterClips registers the
    /// clips under those paths.
    /// </summary>
    public static readonly Dictionary<VN_AudioType, string> audioPathDic = new()
    {
        [VN_AudioType.BGM] = "VN_AudioClips/VN_AC_BGM",
        [VN_AudioType.Button] = "VN_AudioClips/VN_AC_Button",
        [VN_AudioType.SpinDice] = "VN_AudioClips/VN_AC_SpinDice",
        [VN_AudioType.SpinSlots] = "VN_AudioClips/VN_AC_SpinSlots",
        [VN_AudioType.Fly] = "VN_AudioClips/VN_AC_Fly",
    };

    public GameObject? audioRoot;
    public AudioSource? bgmSource;
    /// <summary>
    /// A key with a null value marks a failed load, which Play reports without trying again.
    /// </summary>
    public readonly Dictionary<VN_AudioType, AudioClip?> loadedDic = new();
    public readonly List<AudioSource> shotSources = new();

    public void Init(GameObject root)
    {
        Instance = this;
        audioRoot = root;
        // Must precede Load, which finds the music by its registered path.
        RegisterClips();
        bgmSource = root.AddComponent<AudioSource>();
        var clip = Load(VN_AudioType.BGM);
        loadedDic[VN_AudioType.BGM] = clip;
        bgmSource.clip = clip;
        bgmSource.loop = true;
        // The music starts even when switched off, only muted, so SetMusicState can make it
        // audible without a restart.
        bgmSource.mute = !VN_Save.GetMusicOn();
        bgmSource.Play();
    }

    private static AudioClip? Load(VN_AudioType kind) =>
        audioPathDic.TryGetValue(kind, out var path) && !string.IsNullOrEmpty(path) ? Resources.Load<AudioClip>(path) : null;

    public AudioSource? PlayOneShot(VN_AudioType kind) => Play(kind, false);

    /// <summary>Plays the kind looping; the caller keeps the source and stops it.</summary>
    public AudioSource? PlayLoop(VN_AudioType kind) => Play(kind, true);

    private AudioSource? Play(VN_AudioType kind, bool loop)
    {
        if (loadedDic.TryGetValue(kind, out var clip))
        {
            if (clip == null)
            {
                Debug.LogError("Play VN_ShotAudio Error : loadedDic has key , but content is null.");
                return null;
            }
            var source = FreeSource();
            if (source == null) return null;
            source.clip = clip;
            source.loop = loop;
            source.mute = !VN_Save.GetSoundOn();
            source.Play();
            return source;
        }
        if (audioPathDic.TryGetValue(kind, out var path))
        {
            if (string.IsNullOrEmpty(path))
            {
                Debug.LogError("Play VN_ShotAudio Error : audioPathDic has key , but content is null.");
                return null;
            }
            // Stored even when null: the key now exists, so the repeated call ends in the branch
            // above and cannot recurse further.
            loadedDic[kind] = Resources.Load<AudioClip>(path);
            return Play(kind, loop);
        }
        Debug.LogError("Play VN_ShotAudio Error : audioPathDic not has this audio. type : " + kind);
        return null;
    }

    /// <summary>
    /// Returns the first idle source, or adds one when all are busy: with three playing, a fourth
    /// joins. A stopped loop's source may be handed out again, so its caller should then drop the
    /// reference.
    /// </summary>
    private AudioSource? FreeSource()
    {
        foreach (var s in shotSources)
            if (s && !s.isPlaying) return s;
        var root = audioRoot ?? gameObject;
        if (!root) return null;
        var added = root.AddComponent<AudioSource>();
        shotSources.Add(added);
        return added;
    }

    public void PauseBgm(bool pause)
    {
        if (bgmSource == null) return;
        if (pause) bgmSource.Pause();
        else if (!bgmSource.isPlaying)
        {
            // A paused source goes on where it stopped; one that was never started plays from the top.
            bgmSource.UnPause();
            if (!bgmSource.isPlaying) bgmSource.Play();
        }
    }

    public void SetMusicState(bool mute)
    {
        if (bgmSource != null) bgmSource.mute = mute;
    }

    /// <summary>
    /// Reaches idle sources too, but Play sets mute again from VN_Save, so the saved switch must
    /// change as well for this to last.
    /// </summary>
    public void SetSoundState(bool mute)
    {
        foreach (var s in shotSources)
            if (s) s.mute = mute;
    }
}
