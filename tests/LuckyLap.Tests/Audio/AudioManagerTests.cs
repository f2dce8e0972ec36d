/*
 * Drives the audio manager on a headless host whose clock moves when a test advances it, so clip
 * ends and playback positions can be checked without sound hardware. The constructor installs the
 * log, preference and random services and then creates the host; Make builds a manager on top of
 * them. Effects started by PlayOneShot and PlayLoop share one list of sources, and the tests read
 * back either a source's state or what the recording backend was told. Clip registrations and the
 * path table are static, so Dispose puts them back for the next test.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Audio;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Audio;

public class AudioManagerTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly RecordingLogSink _log = new();
    private readonly MemoryPreferenceStore _prefs = new();
    private readonly List<string> _restore = new();

    public AudioManagerTests()
    {
        Services.Log = _log;
        // A fresh store for each test, so a music or sound setting saved by one cannot reach the
        // next.
        Services.Prefs = _prefs;
        Services.Random = new SeededRandom(1);
        AudioDevice.Backend = null;
        _host = new HeadlessHost();
    }

    public void Dispose()
    {
        AudioDevice.Backend = null;
        // A test may have replaced a clip's factory or blanked its path, so every kind gets both
        // back.
        foreach (var kind in Enum.GetValues<VN_AudioType>())
        {
            var k = kind;
            Resources.Register(VN_AudioManager.ClipPath(k), () => VN_AudioManager.MakeClip(k));
            VN_AudioManager.audioPathDic[k] = VN_AudioManager.ClipPath(k);
        }
        _host.Runtime.Shutdown();
    }

    private VN_AudioManager Make()
    {
        var owner = new GameObject("Manager");
        var root = new GameObject("VN_AudioRoot", owner.transform);
        var am = owner.AddComponent<VN_AudioManager>();
        am.Init(root);
        return am;
    }

    /// <summary>
    /// Read from the loaded clip, so the waits in the tests follow the clip if its length changes.
    /// </summary>
    private static float Length(VN_AudioType kind) => Resources.Load<AudioClip>(VN_AudioManager.ClipPath(kind))!.length;

    [Fact]
    public void Init_loops_the_music_on_the_audio_root_muted_when_music_is_off()
    {
        // Saved before Make, because Init takes the music's starting mute from this setting.
        VN_Save.SetMusicOn(false);
        var am = Make();
        Assert.Same(am, VN_AudioManager.Instance);
        Assert.Same(am.audioRoot!.GetComponent<AudioSource>(), am.bgmSource);
        Assert.True(am.bgmSource!.loop);
        Assert.True(am.bgmSource.isPlaying);
        Assert.True(am.bgmSource.mute);
        Assert.NotNull(am.loadedDic[VN_AudioType.BGM]);
    }

    [Fact]
    public void Effect_pool_reuses_a_finished_source_and_grows_only_while_all_play()
    {
        var am = Make();
        // Effects are loaded on their first play, so the key is absent until then; the music is
        // already loaded by Init.
        Assert.False(am.loadedDic.ContainsKey(VN_AudioType.Button));
        var first = am.PlayOneShot(VN_AudioType.Button);
        Assert.NotNull(first);
        Assert.NotNull(am.loadedDic[VN_AudioType.Button]);
        Assert.Single(am.shotSources);

        // No time has passed, so the first source is still playing and the pool has to grow.
        var second = am.PlayOneShot(VN_AudioType.Button);
        Assert.NotSame(first, second);
        Assert.Equal(2, am.shotSources.Count);

        // The extra 0.05 s carries the clock past the clip's end.
        _host.Advance(Length(VN_AudioType.Button) + 0.05f);
        Assert.False(first!.isPlaying);
        // The pool is not split by kind: a source that played Button may serve Fly.
        Assert.Same(first, am.PlayOneShot(VN_AudioType.Fly));
        Assert.Equal(2, am.shotSources.Count);
        Assert.All(am.shotSources, s => Assert.Same(am.audioRoot, s.gameObject));
    }

    [Fact]
    public void A_stopped_loop_frees_its_source_and_the_next_effect_plays_once()
    {
        var backend = new RecordingAudioBackend();
        AudioDevice.Backend = backend;
        var am = Make();
        var spin = am.PlayLoop(VN_AudioType.SpinSlots)!;
        Assert.True(spin.loop);
        Assert.True(backend.Looping[spin]);
        // Two and a half lengths: a clip played once would have ended long before.
        _host.Advance(Length(VN_AudioType.SpinSlots) * 2.5f);
        Assert.True(spin.isPlaying);

        spin.Stop();
        var next = am.PlayOneShot(VN_AudioType.Fly);
        Assert.Same(spin, next);
        // The reused source still carries the loop flag of its last clip unless the play resets
        // it, and the effect would then never end.
        Assert.False(next!.loop);
        Assert.False(backend.Looping[next]);
        _host.Advance(Length(VN_AudioType.Fly) + 0.05f);
        Assert.False(next.isPlaying);
    }

    [Fact]
    public void Sound_setting_mutes_new_effects_and_the_switch_mutes_playing_ones_at_once()
    {
        var backend = new RecordingAudioBackend();
        AudioDevice.Backend = backend;
        var am = Make();
        var loud = am.PlayLoop(VN_AudioType.SpinSlots)!;
        Assert.Equal(1f, backend.Volume[loud]);

        VN_Save.SetSoundOn(false);
        // The argument means muted, the opposite sense of the saved setting, so sound off is false
        // there and true here.
        am.SetSoundState(true);
        Assert.True(loud.mute);
        // Muting reaches the device as volume zero while the source plays on.
        Assert.Equal(0f, backend.Volume[loud]);
        Assert.True(loud.isPlaying);
        Assert.True(am.PlayOneShot(VN_AudioType.Button)!.mute);

        VN_Save.SetSoundOn(true);
        am.SetSoundState(false);
        Assert.All(am.shotSources, s => Assert.False(s.mute));
        Assert.False(am.bgmSource!.mute);
    }

    [Fact]
    public void Music_switch_mutes_without_stopping_and_pause_resumes_where_it_was()
    {
        var am = Make();
        var bgm = am.bgmSource!;
        _host.Advance(1f);
        am.SetMusicState(true);
        Assert.True(bgm.mute);
        _host.Advance(1f);
        Assert.True(bgm.isPlaying);
        // One second heard and one muted make about two; the margin allows for frame rounding.
        Assert.InRange(bgm.time, 1.9f, 2.1f);
        am.SetMusicState(false);
        Assert.False(bgm.mute);

        am.PauseBgm(true);
        Assert.False(bgm.isPlaying);
        _host.Advance(1f);
        am.PauseBgm(false);
        Assert.True(bgm.isPlaying);
        // The third second fell in the pause, so the position is still about two, not three.
        Assert.InRange(bgm.time, 1.9f, 2.1f);
    }

    [Fact]
    public void A_clip_that_fails_to_load_logs_and_is_not_loaded_again()
    {
        var loads = 0;
        Resources.Register(VN_AudioManager.ClipPath(VN_AudioType.Fly), () => { loads++; return null; });
        var am = Make();
        Assert.Null(am.PlayOneShot(VN_AudioType.Fly));
        Assert.Null(am.PlayOneShot(VN_AudioType.Fly));
        Assert.Equal(1, loads);
        // The failed load is stored as a null entry, so the second play finds the key, logs again
        // and leaves the factory alone: two errors, one load.
        Assert.Equal(2, _log.Errors.Count(e => e == "Play VN_ShotAudio Error : loadedDic has key , but content is null."));
        Assert.Empty(am.shotSources);
    }

    [Fact]
    public void An_empty_path_and_an_unknown_kind_log_their_errors_and_play_nothing()
    {
        var am = Make();
        // Blanked after Init, which works because the path is looked up when the effect is first
        // played.
        VN_AudioManager.audioPathDic[VN_AudioType.SpinDice] = "";
        Assert.Null(am.PlayOneShot(VN_AudioType.SpinDice));
        Assert.Contains("Play VN_ShotAudio Error : audioPathDic has key , but content is null.", _log.Errors);
        Assert.Null(am.PlayLoop((VN_AudioType)42));
        Assert.Contains("Play VN_ShotAudio Error : audioPathDic not has this audio. type : 42", _log.Errors);
        Assert.Empty(am.shotSources);
    }

    [Theory]
    [InlineData(VN_AudioType.BGM, 7.9f, 8.1f)]
    [InlineData(VN_AudioType.Button, 0.05f, 0.15f)]
    [InlineData(VN_AudioType.SpinDice, 0.5f, 1f)]
    [InlineData(VN_AudioType.SpinSlots, 0.9f, 1.1f)]
    [InlineData(VN_AudioType.Fly, 0.3f, 0.7f)]
    public void Each_synthesised_clip_is_audible_unclipped_and_of_its_length(VN_AudioType kind, float min, float max)
    {
        var clip = VN_AudioManager.MakeClip(kind)!;
        Assert.InRange(clip.length, min, max);
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // Max passes over NaN when other numbers are present, so the peak check alone would miss
        // it.
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
        // Catches a clip that is silent but for a click: one sample of 1 among 10,000, the rest
        // zero, has a good peak but an rms of only 0.01.
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
        Assert.True(rms > 0.02f, $"rms {rms}");
    }
}
