/*
 * Tests the cash award pop-up in both of its layouts, chosen by the pack B flag in the save. A
 * test first writes the save and hands the reward to the rig, then opens the pop-up, because the
 * layout, the amount and the ad mark are checked as they stand after opening. Buttons that come
 * late need WaitLateButtons before a press. The results are read back from the save as cash, award
 * count and remaining extra reward budget.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class CashPopupTests
{
    /// <summary>
    /// The kind matters as well as the count: plain cash is free at 2 earlier awards and needs a
    /// video at 3, while extra cash stays free even at 40.
    /// </summary>
    [Theory]
    [InlineData(0, VN_PopRewardType.Cash, false)]
    [InlineData(2, VN_PopRewardType.Cash, false)]
    [InlineData(3, VN_PopRewardType.Cash, true)]
    [InlineData(3, VN_PopRewardType.ExtraCash, false)]
    [InlineData(40, VN_PopRewardType.ExtraCash, false)]
    [InlineData(7, VN_PopRewardType.SignCash, true)]
    public void The_ad_mark_follows_the_award_count_and_kind(int cashTimes, VN_PopRewardType kind, bool needsVideo)
    {
        using var rig = new PopRig();
        VN_Save.SetCashTimes(cashTimes);
        rig.Hand(kind, 50);
        var p = rig.Open<VN_PopPanels_NewCash>(VN_PopPanelType.NewCash);

        Assert.Equal(needsVideo, p.ad_icon!.activeSelf);
        Assert.Equal(needsVideo, p.old_cash_ad_icon!.activeSelf);
    }

    /// <summary>
    /// The budget starts at 30, and only the two claims take one from it. The close button of the
    /// new layout still pays the 50 cents, while the give-up button of the old layout pays nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "get", 50, 29)]
    [InlineData(true, "get", 50, 29)]
    [InlineData(true, "close", 50, 30)]
    [InlineData(false, "giveup", 0, 30)]
    public void Claims_collect_and_lower_the_budget_the_close_collects_only_and_the_give_up_pays_nothing(bool packB, string button,
        int cashAfter, int budgetAfter)
    {
        using var rig = new PopRig();
        VN_Save.SetPackB(packB);
        rig.Hand(VN_PopRewardType.Cash, 50);
        var p = rig.Open<VN_PopPanels_NewCash>(VN_PopPanelType.NewCash);
        Assert.Equal(packB, p.new_cash_tra!.gameObject.activeSelf);
        Assert.Equal(packB ? "$0.50" : "0.50", p.cash_num!.text);
        rig.WaitLateButtons();

        rig.Press(button switch
        {
            "get" => packB ? p.get_btn : p.old_cash_getbtn,
            "close" => p.close_btn,
            _ => p.old_cash_giveupbtn,
        });
        rig.Game.SettleQueue();

        Assert.Equal(cashAfter, VN_Save.GetCash());
        Assert.Equal(budgetAfter, VN_Save.GetTodayExtraTimes());
        Assert.False(rig.IsShown(VN_PopPanelType.NewCash));
    }

    [Theory]
    [InlineData("get", "get")]
    [InlineData("get", "close")]
    [InlineData("close", "get")]
    public void A_second_press_before_the_close_has_run_pays_nothing(string first, string second)
    {
        using var rig = new PopRig();
        VN_Save.SetPackB(true);
        rig.Hand(VN_PopRewardType.Cash, 50);
        var p = rig.Open<VN_PopPanels_NewCash>(VN_PopPanelType.NewCash);
        rig.WaitLateButtons();
        // A pop-up above it closes first, so the cash pop-up stays pressable while its own close waits.
        rig.Game.Open(VN_PopPanelType.Tips);

        rig.Press(first == "get" ? p.get_btn : p.close_btn);
        rig.Press(second == "get" ? p.get_btn : p.close_btn);
        rig.Game.SettleQueue();

        // A double payment would show as 100 cents and two awards, whichever button came first.
        Assert.Equal(50, VN_Save.GetCash());
        Assert.Equal(1, VN_Save.GetCashTimes());
    }

    [Fact]
    public void The_close_and_give_up_buttons_appear_after_one_and_a_half_seconds()
    {
        using var rig = new PopRig();
        // Opened through PopDrivers so that the wait is timed by the test itself: the checks at
        // about 1.3 s and 1.7 s lie on either side of the 1.5 s delay.
        var p = (VN_PopPanels_NewCash)PopDrivers.Open(rig, VN_PopPanelType.NewCash);
        rig.Game.Advance(1.3f);
        Assert.False(p.old_cash_giveupbtn!.gameObject.activeSelf);
        rig.Game.Advance(0.4f);
        Assert.True(p.old_cash_giveupbtn.gameObject.activeSelf);
        Assert.True(p.close_btn!.gameObject.activeSelf);
    }
}
