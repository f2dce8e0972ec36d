/*
 * Tests the dice reward pop-up, where a video starts a marquee that stops on a multiple and pays
 * the reward times that multiple. The rig is handed the amount and the multiple before the pop-up
 * opens, so the outcome is known in advance and the marquee only has to land on it. The Spin
 * helper runs the whole paid path; the other tests stop halfway through a run or give up instead.
 * Payments are read back from the save.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class DiceRewardPopupTests
{
    /// <summary>
    /// Plays a full round: the video grants the spin, the marquee runs for at most 5 s, and
    /// settling the queue lets the pop-up close. The pop-up is returned so that its final slot and
    /// step count can still be read.
    /// </summary>
    private static VN_PopPanel_DiceReward Spin(PopRig rig, int amount, float multiple)
    {
        rig.Hand(VN_PopRewardType.Gold, amount, multiple);
        var p = rig.Open<VN_PopPanel_DiceReward>(VN_PopPanelType.DiceRewardPanel);
        rig.Press(p.btn_Spin);
        rig.PlayVideo();
        Assert.True(rig.Game.RunUntil(() => !p.IsSpinning, 5f));
        rig.Game.SettleQueue();
        return p;
    }

    /// <summary>
    /// The rows follow steps = 11 + slot. Over five slots, slot 0 is passed at steps 1 and 6 and is
    /// the stop at step 11; slot 4 comes up at 5, 10 and 15.
    /// </summary>
    [Theory]
    [InlineData(2f, 0, 11, 200)]
    [InlineData(3f, 1, 12, 300)]
    [InlineData(5f, 2, 13, 500)]
    [InlineData(1f, 3, 14, 100)]
    [InlineData(1.5f, 4, 15, 150)]
    public void The_marquee_stops_on_the_multiples_slot_the_third_time_and_pays(float multiple, int slot, int steps, int gold)
    {
        using var rig = new PopRig();
        var p = Spin(rig, 100, multiple);

        Assert.Equal(steps, VN_PopPanel_DiceReward.StopStepFor(slot));
        Assert.Equal(steps, p.StepsTaken);
        Assert.Equal(slot, p.SelectedSlot);
        Assert.Equal(gold, VN_Save.GetGold());
        Assert.False(rig.IsShown(VN_PopPanelType.DiceRewardPanel));
    }

    [Fact]
    public void A_multiple_with_no_slot_stops_on_x1_pays_x1_logs_and_closes()
    {
        using var rig = new PopRig();
        var p = Spin(rig, 100, 4f);

        Assert.Equal(VN_PopPanel_DiceReward.FallbackSlot, p.SelectedSlot);
        Assert.Equal(14, p.StepsTaken);
        // The payment follows the slot shown, not the multiple handed over: 100, not 400.
        Assert.Equal(100, VN_Save.GetGold());
        Assert.Contains(rig.Game.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("has no marquee slot"));
        Assert.False(rig.IsShown(VN_PopPanelType.DiceRewardPanel));
    }

    [Fact]
    public void Gold_333_at_one_and_a_half_pays_the_truncated_499()
    {
        using var rig = new PopRig();
        Spin(rig, 333, 1.5f);
        // 333 times 1.5 is 499.5, and the fraction is dropped, not rounded up.
        Assert.Equal(499, VN_Save.GetGold());
    }

    [Fact]
    public void While_the_marquee_runs_spin_does_nothing_and_give_up_only_counts()
    {
        using var rig = new PopRig();
        rig.Hand(VN_PopRewardType.Gold, 100, 2f);
        var p = rig.Open<VN_PopPanel_DiceReward>(VN_PopPanelType.DiceRewardPanel);
        rig.WaitLateButtons();
        rig.Press(p.btn_Spin);
        // The presses must come while the marquee is running, so the test first waits for the
        // granted video to start it.
        rig.Game.RunUntil(() => p.IsSpinning, 5f);

        rig.Press(p.btn_Spin);
        rig.Press(p.img_Close!.gameObject.GetComponent<LuckyLap.Engine.Ui.Button>());
        rig.Game.Step(2);

        Assert.Equal(1, VN_Save.GetGiveUpRewardTimes());
        Assert.Equal(0, p.ClickAdTime);
        Assert.True(rig.IsShown(VN_PopPanelType.DiceRewardPanel));
        Assert.Equal(0, VN_Save.GetGold());
    }

    /// <summary>
    /// The handed multiple of 2 is not applied on giving up: gold pays 100, not 200.
    /// </summary>
    [Theory]
    [InlineData(VN_PopRewardType.Gold, 100)]
    [InlineData(VN_PopRewardType.Cash, 0)]
    public void Giving_up_pays_the_plain_gold_and_no_cash(VN_PopRewardType kind, int goldAfter)
    {
        using var rig = new PopRig();
        rig.Hand(kind, 100, 2f);
        var p = rig.Open<VN_PopPanel_DiceReward>(VN_PopPanelType.DiceRewardPanel);
        PopDrivers.GiveUp(rig, p);

        Assert.Equal(goldAfter, VN_Save.GetGold());
        Assert.Equal(0, VN_Save.GetCash());
        Assert.False(rig.IsShown(VN_PopPanelType.DiceRewardPanel));
    }
}
