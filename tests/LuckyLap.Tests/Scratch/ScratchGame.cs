using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Scratch;

/// <summary>
/// A headless game switched to the scratch card, with the bootstrap's ad controller over the simulated SDK (videos load in
/// 0.2 s, close after 0.3 s and pay on close). By default the store holds a gold card: prize 150 gold on slot 4,
/// target symbol 3 on slots 0 and 8, other symbols elsewhere, label 1,000.
/// </summary>
public sealed class ScratchGame : IDisposable
{
    public static readonly int[] GoldCard = { 3, 10, 11, 12, -1, 13, 14, 15, 3 };

    public TestGame Game { get; }
    public AdsController Ads { get; }

    /// <param name="card">Stored slot codes; null leaves the store without a card (a new one is dealt).</param>
    /// <param name="draws">Integer draws queued before the panel is made (a new deal reads them).</param>
    public ScratchGame(int[]? card = null, int kind = -1, int amount = 150, int tickets = 20, bool fill = true,
        Action<MemoryPreferenceStore>? seed = null, FlushedDiskStore? store = null, int[]? draws = null, bool useDefaultCard = true)
    {
        var settings = new GameSettings { AdFill = fill, AdLoadDelaySeconds = 0.2f, AdDurationSeconds = 0.3f };
        Game = new TestGame(BootStart.SkipLoading, store ?? new FlushedDiskStore(), settings: settings, beforeBoot: g =>
        {
            // The menu's first-come gift would sit on top of the card.
            g.Store.SetInt("VN_FirstCome", 0);
            var codes = card ?? (useDefaultCard ? GoldCard : null);
            if (codes != null)
            {
                g.Store.SetString("VN_ScratchCardIndexs", string.Join(",", codes));
                g.Store.SetInt("VN_ScratchTargetCardIndex", 3);
                g.Store.SetInt("VN_ScratchBigPrizeNum", 1000);
                g.Store.SetInt("VN_ScratchCardRewardNum", amount);
                g.Store.SetInt("VN_ScratchCardRewardIsGold", kind);
            }
            g.Store.SetInt("VN_ScratchToken", tickets);
            seed?.Invoke(g.Store);
            g.Store.Save();
        });
        Ads = AdsController.Instance ?? throw new InvalidOperationException("The bootstrap made no ad controller.");
        Game.Advance(0.5f);
        Game.SettleQueue();
        if (draws != null) Game.Scripted.QueueInts(draws);
        Game.Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel);
        Game.Step(2);
    }

    public VN_GamePanel_Scratch Panel => (VN_GamePanel_Scratch)Game.Ui.loadedDic[(int)VN_GamePanelType.ScratchPanel];
    public VN_Manager Manager => Game.Manager;

    /// <summary>Screen position (virtual units) of slot i's centre.</summary>
    public Vector2 Slot(int i)
    {
        var p = Panel.img_Cards[i]!.transform.position;
        return new Vector2(p.X, p.Y);
    }

    public int Untouched => Panel.untouchedCards.Count;

    /// <summary>The indexes of the slots still untouched, in slot order.</summary>
    public int[] UntouchedSlots()
    {
        var list = new List<int>();
        for (var i = 0; i < 9; i++)
            if (Panel.untouchedCards.Contains(Panel.img_Cards[i]!.transform)) list.Add(i);
        return list.ToArray();
    }

    /// <summary>Drags through the pointer from one slot centre to another.</summary>
    public void DragSlots(int from, int to, int steps = 6) => Game.Host.Drag(Slot(from), Slot(to), steps);

    /// <summary>Scratches slots 0..6 with one stroke per row (the seventh starts the reveal).</summary>
    public void ScratchSeven()
    {
        DragSlots(0, 2);
        DragSlots(3, 5);
        Game.Host.Drag(Slot(6), Slot(6), 2);
    }

    /// <summary>Runs the reveal out: fade, the half-second pause, the pop-up queue.</summary>
    public void RunReveal()
    {
        Game.RunUntil(() => !Panel.isFinished, 5f);
        Game.SettleQueue();
    }

    public int Tracked(string name) => Game.Analytics.Events.Count(e => e.Name == name);

    public void Dispose() => Game.Dispose();
}
