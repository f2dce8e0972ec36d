/*
 * Checks what the double-reward pop-up shows, charges and pays. A test builds its own PopRig, sets
 * saved counts where it needs them, hands over a kind and amount with HandDouble, and only then
 * opens the panel, since caption, ad icon and number are read straight after the opening. Presses
 * then go through the rig, and SettleQueue lets the queued close run before balances are read from
 * VN_Save.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class DoublePopupTests
{
    /// <summary>
    /// The saved count picks the rung: 0 and 1 are free, 2 needs a video, and 3 and 9 expect the
    /// same result. The handed amount 7 differs from the fixed payouts 3 and 2, so a rung that used
    /// it by mistake would show up.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Get", "3", 3)]
    [InlineData(1, false, "Get", "2", 2)]
    [InlineData(2, true, "Get", "2", 2)]
    [InlineData(3, true, "Random x1~2", "7", 1)]
    [InlineData(9, true, "Random x1~2", "7", 1)]
    public void Fruits_follow_the_count_ladder(int times, bool needAd, string caption, string shown, int pays)
    {
        using var rig = new PopRig();
        VN_Save.SetGetFruitsTimes(times);
        rig.HandDouble(VN_DoubleRewardType.Orange, 7);
        var p = rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel);

        Assert.Equal(needAd, p.NeedAd);
        Assert.Equal(needAd, p.go_AdIcon!.activeSelf);
        Assert.Equal(caption, p.Caption);
        Assert.Equal(shown, p.text_ReawrdNum!.text);
        rig.Press(p.btn_AD);
        if (needAd) rig.PlayVideo();
        rig.Game.SettleQueue();

        Assert.Equal(pays, VN_Save.GetSpecialTokenFruits());
        Assert.Equal(times + 1, VN_Save.GetGetFruitsTimes());
        Assert.False(rig.IsShown(VN_PopPanelType.DoublePanel));
    }

    [Fact]
    public void The_three_fruits_share_one_count_and_gift_cards_keep_their_own()
    {
        using var rig = new PopRig();
        // Cherry at count 0 pays 3 and Watermalen at count 1 pays 2, which gives the 5 tokens and
        // the count of 2 below.
        foreach (var k in new[] { VN_DoubleRewardType.Cherry, VN_DoubleRewardType.Watermalen })
        {
            rig.HandDouble(k, 1);
            rig.Press(rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel).btn_AD);
            rig.Game.SettleQueue();
        }
        // With a shared count this opening would stand at 2 and need a video; free with "3" shown
        // proves a count of its own.
        rig.HandDouble(VN_DoubleRewardType.Amazon, 1);
        var p = rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel);

        Assert.Equal(5, VN_Save.GetSpecialTokenFruits());
        Assert.Equal(2, VN_Save.GetGetFruitsTimes());
        Assert.False(p.NeedAd);
        Assert.Equal("3", p.text_ReawrdNum!.text);
    }

    [Fact]
    public void One_opening_pays_once_however_often_get_is_pressed()
    {
        using var rig = new PopRig();
        rig.HandDouble(VN_DoubleRewardType.Amazon, 1);
        var p = rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel);
        rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.Tips); // keeps the queue busy so the close waits

        rig.Press(p.btn_AD);
        // The first press has paid but its close is still queued, so this one reaches an open
        // panel.
        rig.Press(p.btn_AD);
        rig.Game.SettleQueue();

        Assert.Equal(3, VN_Save.GetDiceToken());
        Assert.Equal(1, VN_Save.GetGetAmazonTimes());
    }

    [Theory]
    [InlineData(VN_DoubleRewardType.Scratch, 3, "claim", 2)]
    [InlineData(VN_DoubleRewardType.Scratch, 3, "giveup", 1)]
    [InlineData(VN_DoubleRewardType.SSS, 1, "giveup", 0)]
    [InlineData(VN_DoubleRewardType.Cherry, 1, "giveup", 0)]
    public void Claims_and_give_ups_pay_by_kind(VN_DoubleRewardType kind, int amount, string how, int paid)
    {
        using var rig = new PopRig();
        // Count 5 is past the free fruit rungs, so Cherry opens in video mode, where there is
        // something to give up.
        VN_Save.SetGetFruitsTimes(5);
        VN_Save.SetGet777Times(5);
        int Count() => kind switch
        {
            VN_DoubleRewardType.Scratch => VN_Save.GetScratchToken(),
            VN_DoubleRewardType.SSS => VN_Save.GetSpecialToken777(),
            _ => VN_Save.GetSpecialTokenFruits(),
        };
        // Only the rise is checked, so a starting balance does not disturb the result.
        int before = Count();
        rig.HandDouble(kind, amount);
        var p = rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel);
        if (how == "claim")
        {
            rig.Press(p.btn_AD);
            rig.PlayVideo();
        }
        else PopDrivers.GiveUp(rig, p);
        rig.Game.SettleQueue();

        Assert.Equal(paid, Count() - before);
        // A give-up must not move the player along the ladder, so both counts stay at 5.
        Assert.Equal(5, VN_Save.GetGetFruitsTimes());
        Assert.Equal(5, VN_Save.GetGet777Times());
    }

    [Theory]
    [InlineData(VN_DoubleRewardType.Diamond, VN_GuidType.SlotsGuid)]
    [InlineData(VN_DoubleRewardType.SSS, VN_GuidType.ScratchGuid)]
    [InlineData(VN_DoubleRewardType.Gold, VN_GuidType.Null)]
    public void Diamonds_and_lucky_sevens_arm_their_guides_until_seen(VN_DoubleRewardType kind, VN_GuidType armed)
    {
        using var rig = new PopRig();
        rig.HandDouble(kind, 1);
        rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.DoublePanel);
        // The guide is read two steps after the request, without settling the queue; Gold is the
        // control row that arms nothing.
        rig.Game.Step(2);
        Assert.Equal(armed, rig.M.next_GuidType);
    }

    [Fact]
    public void A_free_mode_shows_no_close_button()
    {
        using var rig = new PopRig();
        rig.HandDouble(VN_DoubleRewardType.SignScratchTicket, 2);
        var p = rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel);
        // A video mode also starts with the button hidden, so only waiting out the delay proves
        // that free mode leaves it out.
        rig.WaitLateButtons();
        Assert.False(p.btn_Close!.gameObject.activeSelf);
        Assert.False(p.go_AdIcon!.activeSelf);
    }
}
