using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Slots;

/// <summary>
/// A headless game switched to the slot machine, with the ad controller over the simulated SDK (videos load in 0.2 s,
/// close after 0.3 s and pay on close). The player has had the first-come gift, so nothing is queued at boot.
/// </summary>
public sealed class SlotsGame : IDisposable
{
    public TestGame Game { get; }
    public AdsController Ads { get; }

    public SlotsGame(int gold = 0, Action<MemoryPreferenceStore>? seed = null, bool fill = true, bool open = true)
    {
        var settings = new GameSettings { AdFill = fill, AdLoadDelaySeconds = 0.2f, AdDurationSeconds = 0.3f };
        Game = new TestGame(BootStart.SkipLoading, settings: settings, beforeBoot: g =>
        {
            g.Store.SetInt("VN_FirstCome", 0);
            g.Store.SetInt("VN_Gold", gold);
            seed?.Invoke(g.Store);
        });
        Ads = new GameObject("AdsController").AddComponent<AdsController>();
        Game.Advance(0.5f);
        Game.SettleQueue();
        if (open) Open();
    }

    public void Open()
    {
        Game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel);
        Game.Step(2);
    }

    public VN_GamePanel_Slots Panel => (VN_GamePanel_Slots)Game.Ui.loadedDic[(int)VN_GamePanelType.SlotsPanel];
    public VN_Manager M => Game.Manager;
    public ScriptedRandom Random => Game.Scripted;
    public ManualClock Clock => Game.Clock;
    public int Gold => M.Get_Save_Gold();
    public int Spins => VN_Save.GetSlotsTotalPlayTimes();

    /// <summary>Runs a started spin to its end (reels, pay delay, lock check) and works off the queue.</summary>
    public void RunSpin()
    {
        Assert.True(Game.RunUntil(() => !Panel.IsSpinning, 8f), "the spin did not end");
        Game.SettleQueue();
    }

    /// <summary>Steps until the shown video has closed and the queue is idle again.</summary>
    public void PlayVideo()
    {
        Game.RunUntil(() => Ads.rewardCallback == null, 5f);
        Game.Advance(0.2f);
        Game.SettleQueue();
    }

    /// <summary>The front-most pop-up's id, or null.</summary>
    public int? TopId
    {
        get
        {
            var top = Game.TopPopPanel;
            if (top == null) return null;
            foreach (var (id, p) in Game.Ui.loadedDic) if (ReferenceEquals(p, top)) return id;
            return null;
        }
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>Slot rows where only one result has weight, so the weighted draw always lands on it.</summary>
public static class SlotsRows
{
    public static Dictionary<VN_SlotsRewardType, VN_Slots_Config> Only(VN_SlotsRewardType winner, float percent = 1f)
    {
        var map = new Dictionary<VN_SlotsRewardType, VN_Slots_Config>();
        foreach (VN_SlotsRewardType t in Enum.GetValues<VN_SlotsRewardType>())
            map[t] = new VN_Slots_Config
            {
                rewardType = t,
                weight = t == winner ? 1 : 0,
                rewardPercentRangeMin = percent,
                rewardPercentRangeMax = percent,
                maxCanGetValue = 9998,
            };
        return map;
    }
}
