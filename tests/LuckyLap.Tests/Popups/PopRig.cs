using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Popups;

/// <summary>
/// The headless game with the ad controller over the simulated SDK: videos load in 0.2 s and close themselves after
/// 0.3 s, paying on close. Without fill no video is ever granted. Interstitials are paced (30 s) unless made due.
/// </summary>
public sealed class PopRig : IDisposable
{
    public TestGame Game { get; }
    public AdsController Ads { get; }

    /// <param name="firstGift">The player has not yet taken the first gift (the menu's first-come offer is kept
    /// away by a little stored cash); otherwise the first gift was taken.</param>
    public PopRig(bool fill = true, bool firstGift = false)
    {
        var settings = new GameSettings { AdFill = fill, AdLoadDelaySeconds = 0.2f, AdDurationSeconds = 0.3f };
        Game = new TestGame(BootStart.SkipLoading, settings: settings, beforeBoot: g =>
        {
            if (firstGift) g.Store.SetInt("VN_Cash", 31);
            else g.Store.SetInt("VN_FirstCome", 0);
        });
        Ads = new GameObject("AdsController").AddComponent<AdsController>();
        Game.Advance(0.5f);
        Game.SettleQueue();
    }

    public VN_Manager M => Game.Manager;

    public T Open<T>(VN_PopPanelType id) where T : VN_UIBase
    {
        var p = Game.Open(id) as T ?? throw new InvalidOperationException("Pop-up " + id + " is not a " + typeof(T).Name);
        return p;
    }

    public bool IsShown(VN_PopPanelType id) =>
        Game.Ui.loadedDic.TryGetValue((int)id, out var p) && Game.Ui.popPanelStack.Contains(p);

    public void Hand(VN_PopRewardType kind, int amount, float multiple = 1f)
    {
        M.VN_PopDiceReward_Type = kind;
        M.VN_PopDiceReward_Num = amount;
        M.VN_PopDiceReward_Mutiple = multiple;
    }

    public void HandDouble(VN_DoubleRewardType kind, int amount)
    {
        M.VN_PopDoublePanel_Type = kind;
        M.VN_PopDoublePanel_Num = amount;
    }

    /// <summary>Lets the late close and give-up buttons appear.</summary>
    public void WaitLateButtons() => Game.Advance(3.2f);

    /// <summary>Steps until the shown video has closed and the queue is idle again.</summary>
    public void PlayVideo()
    {
        Game.RunUntil(() => Ads.rewardCallback == null, 5f);
        Game.Advance(0.2f);
        Game.SettleQueue();
    }

    /// <summary>The next interstitial is due (no pacing) and loaded.</summary>
    public void MakeInterstitialDue() => Ads.lastInterstitialShowTime = -1000f;

    public void Press(LuckyLap.Engine.Ui.Button? b)
    {
        Assert.NotNull(b);
        Assert.True(b!.gameObject.activeInHierarchy, b.gameObject.name + " is hidden");
        b.Press();
    }

    public void Dispose() => Game.Dispose();
}
