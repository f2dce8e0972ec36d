using LuckyLap.Engine;
using LuckyLap.Engine.Audio;

namespace LuckyLap.Game.Ui;

/// <summary>Music on its own source, effects on a pool that grows on demand.</summary>
public partial class VN_AudioManager : Behaviour
{
    public static VN_AudioManager Instance { get; private set; } = null!;

    public void Init(GameObject audioRoot) => Instance = this;
    public AudioSource? PlayOneShot(VN_AudioType kind) => null;
    public AudioSource? PlayLoop(VN_AudioType kind) => null;
    public void PauseBgm(bool pause) { }
    public void SetMusicState(bool on) { }
    public void SetSoundState(bool on) { }
}
