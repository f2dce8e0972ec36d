/*
 * Checks which pop-up a landed wheel segment opens and what it offers. A test usually builds rows
 * with the wanted prize at index 0, writes the saves, opens the wheel and forces that segment. It
 * then reads the prize type and number handed to the pop-up from the manager. The same row can pay
 * differently depending on the saves, so these are set before the wheel opens.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Wheel;

public class WheelPayTests
{
    /// <summary>
    /// Cash at a balance of 9998 comes as the row's own amount in gold, 100, while an Amazon row
    /// without pack B becomes a fixed 500 gold and ignores its amount of 1.
    /// </summary>
    [Theory]
    [InlineData(VN_WheelRewardType.Gold, 700, 0, false, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Gold, 700)]
    [InlineData(VN_WheelRewardType.Cash, 100, 9998, false, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Gold, 100)]
    [InlineData(VN_WheelRewardType.Scratch, 3, 0, false, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Scratch, 3)]
    [InlineData(VN_WheelRewardType.Amazon, 1, 0, true, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Amazon, 1)]
    [InlineData(VN_WheelRewardType.Amazon, 1, 0, false, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Gold, 500)]
    [InlineData(VN_WheelRewardType.WheelTicket, 2, 0, false, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.WheelTicket, 2)]
    public void A_segment_pays_through_the_double_pop_up(VN_WheelRewardType kind, int amount, int cash, bool packB,
        VN_PopPanelType shown, VN_DoubleRewardType prize, int paid)
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((0, kind, amount)));
        VN_Save.SetCash(cash);
        VN_Save.SetPackB(packB);
        var w = rig.Open();
        rig.Spin(w, force: 0);

        Assert.True(rig.IsShown(shown));
        Assert.True(rig.IsShown(VN_PopPanelType.WheelPanel));
        Assert.Equal(prize, rig.M.VN_PopDoublePanel_Type);
        Assert.Equal(paid, rig.M.VN_PopDoublePanel_Num);
    }

    [Fact]
    public void A_cash_segment_below_the_cap_opens_the_cash_pop_up_with_the_list_amount()
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((0, VN_WheelRewardType.Cash, 777)));
        VN_Save.SetCash(500);
        var w = rig.Open();
        rig.Spin(w, force: 0);

        Assert.True(rig.IsShown(VN_PopPanelType.NewCash));
        Assert.False(rig.IsShown(VN_PopPanelType.DoublePanel));
        Assert.Equal(VN_PopRewardType.Cash, rig.M.VN_PopDiceReward_Type);
        // RandomCash is called again here, so it must give the same number while the state is
        // unchanged. The row's 777 is not paid.
        Assert.Equal(rig.M.RandomCash(), rig.M.VN_PopDiceReward_Num);
        Assert.NotEqual(777, rig.M.VN_PopDiceReward_Num);
    }

    [Fact]
    public void A_gift_segment_opens_the_extra_reward_pop_up()
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((0, VN_WheelRewardType.Gift, 1)));
        var w = rig.Open();
        rig.Spin(w, force: 0);

        Assert.True(rig.IsShown(VN_PopPanelType.ExtraRewardPanel));
        Assert.False(rig.IsShown(VN_PopPanelType.DoublePanel));
    }

    [Fact]
    public void Wheel_tickets_won_fly_to_the_wheel_and_refresh_its_count()
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((0, VN_WheelRewardType.WheelTicket, 2)));
        var w = rig.Open();
        rig.Spin(w, force: 0);
        var menu = (LuckyLap.Game.Games.VN_MenuPanel)rig.Game.Ui.MenuPanel!;
        Assert.Same(w.text_wheelticket!.transform, menu.dic_flytarget_transform[VN_FlyTarget.WheelTicket]);

        rig.DismissDouble();
        rig.Game.Advance(3f);

        // 15 on opening - 1 spent + 2 won = 16; the three seconds above give the flight time to
        // end and the label to change.
        Assert.Equal(16, rig.M.Get_Save_WheelTickets());
        Assert.Equal("Ticket x16", w.text_wheelticket.text);
    }

    [Fact]
    public void A_second_prize_opens_over_the_wheel_while_a_guide_waits()
    {
        using var rig = new WheelRig();
        rig.M.next_GuidType = VN_GuidType.ScratchGuid;
        var w = rig.Open();
        rig.Spin(w, force: 0);
        rig.DismissDouble();
        // The first prize has closed but the wheel is still on the stack, so the waiting guide
        // must not set isGuid; that flag would hold the second prize in the queue.
        Assert.False(rig.M.isGuid);

        rig.Spin(w, force: 5);

        Assert.True(rig.IsShown(VN_PopPanelType.DoublePanel));
        // Segment 5 pays 100 * (5 + 1) = 600, and two spins leave 15 - 2 = 13 tickets.
        Assert.Equal(600, rig.M.VN_PopDoublePanel_Num);
        Assert.Equal(13, rig.M.Get_Save_WheelTickets());
    }
}
