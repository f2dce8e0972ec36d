using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Popups;

namespace LuckyLap.Tests.Cards;

/// <summary>The card game on the pop-up rig: opened from the menu (Active) or from a board brick (Passive), and driven to its states.</summary>
public sealed class CardRig : IDisposable
{
    public PopRig Rig { get; }
    public VN_PopPanel_PlayCard Panel { get; private set; } = null!;

    public CardRig(bool fill = true) => Rig = new PopRig(fill);

    public Support.TestGame Game => Rig.Game;

    public VN_PopPanel_PlayCard OpenActive(int gold)
    {
        Game.Store.SetInt("VN_Gold", gold);
        Game.Ui.OpenState = VN_OpenState.Active;
        Assert.True(Game.Ui.ShowGamePanel(VN_GamePanelType.PlayCard));
        Game.Step(2);
        Panel = (VN_PopPanel_PlayCard)Game.Ui.curGamePanel!;
        return Panel;
    }

    public VN_PopPanel_PlayCard OpenPassive()
    {
        Game.Ui.OpenState = VN_OpenState.Passive;
        Panel = Rig.Open<VN_PopPanel_PlayCard>(VN_PopPanelType.PlayCard);
        return Panel;
    }

    public bool Shown(GameObject? go) => go != null && go.activeSelf;
    public bool Choosing => Panel.Cards.All(c => Shown(c.choose));

    public void Start() => Rig.Press(Panel.VN_Startbtn!.GetComponent<Button>());

    /// <summary>Steps until the choice markers are up; false when they did not come.</summary>
    public bool RunToChoosing(float maxSeconds = 20f) => Game.RunUntil(() => Choosing, maxSeconds);

    public void Pick(int index) => Panel.ChooseClick(Panel.Cards[index].choose!.GetComponent<Button>()!);

    /// <summary>A whole won game from the ready state: start, memorise, shuffle, pick the dollar card, reveal.</summary>
    public void Win(Action start)
    {
        start();
        Assert.True(RunToChoosing());
        Pick(1);
        Game.RunUntil(() => Shown(Panel.VN_Continuebtn), 3f);
        Game.SettleQueue();
    }

    public int GameStarts => Game.Analytics.Events.Count(e => e.Name == AnalyticsEvents.GameStart
        && Equals(e.Properties.GetValueOrDefault(AnalyticsProps.GameType), AnalyticsValues.GameType.Poker));

    public int SwapEnds => Game.Log.Lines.Count(l => l.Message == "旋转结束了..");

    public Vector2 At(int card) => Panel.Cards[card].root!.anchoredPosition;

    public void Dispose() => Rig.Dispose();
}
