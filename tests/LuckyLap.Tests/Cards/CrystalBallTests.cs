/*
 * Drives the crystal ball pop-up through its whole life in a PopRig: opened and held still,
 * started by its button, closed at the end of its clip and followed by one paying pop-up. Prizes
 * are steered by the stored cash and by integers queued in the scripted random source, whose
 * recorded calls then show whether a draw took place. Each test builds its own rig, so nothing
 * carries over from one test to another. Queued integers must be in place before the clip ends.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Popups;

namespace LuckyLap.Tests.Cards;

public class CrystalBallTests
{
    private static VN_PopPanel_CrystalBall Open(PopRig rig) => rig.Open<VN_PopPanel_CrystalBall>(VN_PopPanelType.CrystalBall);

    /// <summary>
    /// Runs 0.2 s past the clip so that its end has surely been handled, then settles the queue,
    /// because the paying pop-up shows only once the queue has opened it.
    /// </summary>
    private static void PlayToEnd(PopRig rig, VN_PopPanel_CrystalBall ball)
    {
        rig.Press(ball.start_btn);
        rig.Game.Advance(VN_PopPanel_CrystalBallMotion.ClipSeconds + 0.2f);
        rig.Game.SettleQueue();
    }

    /// <summary>
    /// The first three rows pin the edge of the cap: at 9992 a number is still drawn, while from
    /// 9993 gold comes without one. The others pin the split of the draw, with 4 paying cash and 5
    /// paying gold.
    /// </summary>
    public static TheoryData<string, int, int, VN_PopPanelType, bool> Prizes => new()
    {
        // name, stored cash, r (1..10), pop-up that pays, whether r is drawn at all
        { "near the cap gold without a draw", 9993, 1, VN_PopPanelType.DiceRewardPanel, false },
        { "at the cap gold without a draw", 9998, 1, VN_PopPanelType.DiceRewardPanel, false },
        { "just below, r 5 gives gold", 9992, 5, VN_PopPanelType.DiceRewardPanel, true },
        { "r 10 gives gold", 0, 10, VN_PopPanelType.DiceRewardPanel, true },
        { "r 4 gives cash", 0, 4, VN_PopPanelType.NewCash, true },
        { "r 1 gives cash", 120, 1, VN_PopPanelType.NewCash, true },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void The_end_of_the_ball_closes_it_and_pays_gold_or_cash(string name, int cash, int r, VN_PopPanelType payer, bool drawn)
    {
        _ = name;
        using var rig = new PopRig();
        rig.Game.Store.SetInt("VN_Cash", cash);
        var ball = Open(rig);
        rig.Game.Scripted.QueueInts(r);
        PlayToEnd(rig, ball);

        Assert.False(rig.IsShown(VN_PopPanelType.CrystalBall));
        Assert.True(rig.IsShown(payer));
        // The pair is the range asked for, upper end excluded, so (1, 11) yields 1 to 10. In the
        // rows without a draw the queued r must stay unused.
        Assert.Equal(drawn, rig.Game.Scripted.IntCalls.Contains((1, 11)));
        if (payer == VN_PopPanelType.DiceRewardPanel)
        {
            Assert.Equal(VN_PopRewardType.Gold, rig.M.VN_PopDiceReward_Type);
            Assert.Equal(5f, rig.M.VN_PopDiceReward_Mutiple);
        }
        else Assert.Equal(VN_PopRewardType.Cash, rig.M.VN_PopDiceReward_Type);
    }

    [Fact]
    public void Until_start_the_ball_holds_still_with_the_banner_up_and_nothing_closes_it()
    {
        using var rig = new PopRig();
        var ball = Open(rig);
        rig.Game.Advance(20f);
        rig.Game.SettleQueue();

        // Twenty seconds have passed, yet the entry on track 1 still stands at HoldTime, since a
        // time scale of 0 stops it advancing.
        var entry = ball.skeletonGraphic!.GetCurrent(1)!;
        Assert.Equal(VN_PopPanel_CrystalBall.HoldTime, entry.AnimationTime, 5);
        Assert.Equal(0f, entry.TimeScale);
        Assert.True(ball.start_btn!.gameObject.activeSelf);
        Assert.Same(ball, rig.Game.TopPopPanel);
        Assert.Single(rig.Game.Stack);
        Assert.NotEmpty(rig.Game.Ads.Banners);
        Assert.Null(ball.transform.Find("Body/btn_Close"));

        rig.Press(ball.start_btn);
        Assert.False(ball.start_btn.gameObject.activeSelf);
        Assert.Equal(1f, entry.TimeScale);
        // The two advances stop 0.3 s before the clip's length and 0.2 s after it, so closing
        // early and closing late both fail.
        rig.Game.Advance(VN_PopPanel_CrystalBallMotion.ClipSeconds - 0.3f);
        Assert.Same(ball, rig.Game.TopPopPanel);
        rig.Game.Advance(0.5f);
        rig.Game.SettleQueue();
        Assert.False(rig.IsShown(VN_PopPanelType.CrystalBall));
    }

    [Fact]
    public void A_second_opening_holds_the_ball_again_and_pays_again_once()
    {
        using var rig = new PopRig();
        var ball = Open(rig);
        rig.Game.Scripted.QueueInts(9);
        PlayToEnd(rig, ball);
        rig.Game.Close(VN_PopPanelType.DiceRewardPanel);
        Assert.Empty(rig.Game.Stack);
        Assert.Empty(rig.Game.Ads.Banners);

        Assert.Same(ball, Open(rig));
        var entry = ball.skeletonGraphic!.GetCurrent(1)!;
        Assert.Equal(VN_PopPanel_CrystalBall.HoldTime, entry.AnimationTime, 5);
        Assert.True(ball.start_btn!.gameObject.activeSelf);

        rig.Game.Scripted.QueueInts(2);
        // The first play has already logged a draw, so the second is measured against this count.
        // The extra 3 s later give a repeated payout time to show itself.
        int drawsBefore = rig.Game.Scripted.IntCalls.Count(c => c == (1, 11));
        PlayToEnd(rig, ball);
        rig.Game.Advance(3f);
        Assert.Equal(drawsBefore + 1, rig.Game.Scripted.IntCalls.Count(c => c == (1, 11)));
        Assert.True(rig.IsShown(VN_PopPanelType.NewCash));
        Assert.False(rig.IsShown(VN_PopPanelType.CrystalBall));
    }
}
