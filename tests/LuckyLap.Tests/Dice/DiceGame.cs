using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Dice;

/// <summary>A headless game on the dice board with a stored board and piece; the sign-in prompt already raised.</summary>
public sealed class DiceGame : IDisposable
{
    public TestGame Game { get; }
    public FlushedDiskStore Store => (FlushedDiskStore)Game.Store;

    /// <param name="board">26 digits; null leaves the store without a board.</param>
    public DiceGame(string? board = "5" + "1111112222333344445555678", int piece = 0, Action<MemoryPreferenceStore>? seed = null,
        FlushedDiskStore? store = null, bool? signPrompted = true, DateTime? clock = null)
    {
        Game = new TestGame(BootStart.SkipLoading, store ?? new FlushedDiskStore(), beforeBoot: g =>
        {
            // The menu's first-come gift would sit on top of every landing.
            g.Store.SetInt("VN_FirstCome", 0);
            if (board != null) g.Store.SetString("VN_DiceRewardEveryBrick", board);
            g.Store.SetInt("VN_DiceStep", piece);
            // true: logged in just now and already prompted; false: a first launch; null: as the store says.
            if (signPrompted == true) g.Store.SetString("TZ_Af_LastLoginDate", SaveDates.Format(g.Clock.Now));
            else if (signPrompted == false) g.Store.DeleteKey(VN_GamePanel_Dice.DayFirstEnterKey);
            if (clock is { } at) g.Clock.Now = at;
            seed?.Invoke(g.Store);
            g.Store.Save();
        });
        Game.SettleQueue();
    }

    public VN_GamePanel_Dice Panel => (VN_GamePanel_Dice)Game.Ui.loadedDic[(int)VN_GamePanelType.DicePanel];
    public VN_Manager Manager => Game.Manager;
    public ScriptedRandom Random => Game.Scripted;
    public ManualClock Clock => Game.Clock;

    /// <summary>Presses roll with the given draws queued, then runs the die, the hops and the queue out.</summary>
    public void Roll(params int[] draws)
    {
        Random.QueueInts(draws);
        Panel.btn_Roll!.Press();
        Game.RunUntil(() => Manager.canChangeGame, 10f);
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

    public string Sprite(int brick) => Panel.img_Bricks[brick].sprite?.name ?? "";

    public static void SetNoBudgetToday(MemoryPreferenceStore s, ManualClock clock)
    {
        s.SetInt("VN_TodayExtraTimes", 0);
        s.SetString("VN_LastGetExtraDate", SaveDates.Format(clock.Now));
    }

    public void Dispose() => Game.Dispose();
}
