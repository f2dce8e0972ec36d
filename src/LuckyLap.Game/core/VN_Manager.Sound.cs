using LuckyLap.Engine.Audio;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

// Sound shortcuts: every panel plays its sounds through these, never through the audio manager directly.
public partial class VN_Manager
{
    public static AudioSource? Play_ButtonClick() => VN_AudioManager.Instance?.PlayOneShot(VN_AudioType.Button);
    public static AudioSource? Play_SpinDice() => VN_AudioManager.Instance?.PlayOneShot(VN_AudioType.SpinDice);
    public static AudioSource? Play_FlyOver() => VN_AudioManager.Instance?.PlayOneShot(VN_AudioType.Fly);

    /// <summary>The reel loop; the caller stops it through the returned source.</summary>
    public static AudioSource? Play_SpinSlots() => VN_AudioManager.Instance?.PlayLoop(VN_AudioType.SpinSlots);
}
