using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The game manager and UI manager calls the reward pop-ups make, in one place; each tolerates a missing manager
/// (a pop-up built on its own, the art preview) by doing nothing.
/// </summary>
internal static class VN_PopCalls
{
    public static VN_Manager? Manager => VN_Manager.Instance;
    public static VN_UIManager? Ui => VN_UIManager.Instance;

    public static void Click() => VN_Manager.Play_ButtonClick();
    public static bool PackB() => VN_Save.GetPackB();
    public static void Track(string eventName) => Services.Analytics?.Track(eventName);

    public static void QueueShow(VN_PopPanelType id) => Ui?.ShowPopPanelAsync(id);
    public static void QueueShow(VN_PrizeRequest prize) => Ui?.ShowPopPanelAsync(prize);
    public static void QueueClose(VN_PopPanelType id) => Ui?.ClosePopPanelAsync(id);
    public static bool IsShownOrComing(VN_PopPanelType id) => Ui?.IsShownOrComing(id) ?? false;

    /// <summary>Calls off a video asked for with this reward: its wait ends and no ad is shown for it later.</summary>
    public static void CancelVideo(Action reward) => Ads.AdsController.CancelRewardedVideo(reward);

    public static void Fly(Vector3 from, VN_FlyTarget target, int count) => Ui?.FlyEffectTo_MenuTarget(from, target, count);

    public static void Confetti(bool on)
    {
        if (Manager == null) return;
        if (on) Manager.Play_CaiDaiEffect();
        else Manager.StopCaidaiEffect();
    }

    public static void Shock(bool on)
    {
        if (Manager == null) return;
        if (on) Manager.StartShock(new long[] { 10, 10 }, 0);
        else Manager.StopShock();
    }

    public static SpriteAtlasRef Atlas(int id) => new(Ui?.GetSpriteAtlas(id));
}

/// <summary>An atlas that may be missing: a missing atlas or sprite gives null.</summary>
internal readonly record struct SpriteAtlasRef(LuckyLap.Engine.Art.SpriteAtlas? Atlas)
{
    public LuckyLap.Engine.Art.Sprite? Get(string name) => Atlas?.GetSprite(name);
}
