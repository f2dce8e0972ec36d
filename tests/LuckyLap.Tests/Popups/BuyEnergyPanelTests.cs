/*
 * Tests the pop-up that sells dice energy for a rewarded video. Each test sets the energy through
 * the save, opens the pop-up on a PopRig and presses its buttons, then checks the stored energy,
 * the press count and whether the pop-up is still up. A rig with fill set to false has no video
 * ready, which is how the unpaid path is reached. The last test comes in from the dice board
 * instead, through a roll with no energy.
 */
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class BuyEnergyPanelTests
{
    private static VN_GamePanel_Dice Dice(PopRig rig) => (VN_GamePanel_Dice)rig.Game.Ui.loadedDic[(int)VN_GamePanelType.DicePanel];

    /// <summary>
    /// The grant is ten points cut off at 20: 7 becomes 17, while 15 would reach 25 and stops at
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(7, 17)]
    [InlineData(15, 20)]
    public void A_granted_video_adds_ten_energy_up_to_the_cap_closes_and_refreshes_the_board(int before, int after)
    {
        using var rig = new PopRig();
        // Add_Save_DiceLife takes a change, not a level, so the current energy is subtracted to
        // land exactly on the wanted start.
        rig.M.Add_Save_DiceLife(before - VN_Save.GetDiceLife());
        var p = rig.Open<VN_PopPanel_BuyEnergy>(VN_PopPanelType.BuyDiceEnergy);

        rig.Press(p.btn_Buy);
        Assert.Equal(AdLocations.GetEnergy, rig.Ads.adLocation);
        rig.PlayVideo();

        Assert.Equal(after, VN_Save.GetDiceLife());
        Assert.Equal(after + "/20", Dice(rig).text_RollNum!.text);
        Assert.False(rig.IsShown(VN_PopPanelType.BuyDiceEnergy));
        Assert.Equal(0, p.ClickAdTime);
    }

    [Fact]
    public void Presses_before_a_video_is_ready_count_up_and_leave_the_pop_up_as_it_was()
    {
        using var rig = new PopRig(fill: false);
        rig.M.Add_Save_DiceLife(-VN_Save.GetDiceLife());
        var p = rig.Open<VN_PopPanel_BuyEnergy>(VN_PopPanelType.BuyDiceEnergy);
        // Taken after opening, so the difference below comes from the two presses alone.
        int asked = VN_Save.GetRewardTimes();

        rig.Press(p.btn_Buy);
        Assert.Equal(1, p.ClickAdTime);
        rig.Press(p.btn_Buy);
        Assert.Equal(2, p.ClickAdTime);
        // Eight seconds pass with no video, so a late grant or a late close would show in the
        // checks below.
        rig.Game.Advance(8f);
        rig.Game.SettleQueue();

        Assert.Equal(asked + 2, VN_Save.GetRewardTimes());
        Assert.Equal(0, VN_Save.GetDiceLife());
        Assert.True(rig.IsShown(VN_PopPanelType.BuyDiceEnergy));
        Assert.True(p.canvasGroup!.interactable);
    }

    [Fact]
    public void Each_opening_starts_the_press_count_afresh()
    {
        using var rig = new PopRig(fill: false);
        var p = rig.Open<VN_PopPanel_BuyEnergy>(VN_PopPanelType.BuyDiceEnergy);
        rig.Press(p.btn_Buy);
        rig.Press(p.btn_Close);
        rig.Game.SettleQueue();
        // Closing leaves the count at 1; it is the next opening that sets it back to 0.
        Assert.Equal(1, p.ClickAdTime);

        rig.Open<VN_PopPanel_BuyEnergy>(VN_PopPanelType.BuyDiceEnergy);
        Assert.Equal(0, p.ClickAdTime);
    }

    [Fact]
    public void Close_grants_nothing_and_asks_for_no_video()
    {
        using var rig = new PopRig();
        rig.M.Add_Save_DiceLife(-VN_Save.GetDiceLife());
        var p = rig.Open<VN_PopPanel_BuyEnergy>(VN_PopPanelType.BuyDiceEnergy);
        int asked = VN_Save.GetRewardTimes();

        rig.Press(p.btn_Close);
        rig.Game.SettleQueue();
        rig.Game.Advance(1f);

        Assert.False(rig.IsShown(VN_PopPanelType.BuyDiceEnergy));
        Assert.Equal(0, VN_Save.GetDiceLife());
        Assert.Equal(asked, VN_Save.GetRewardTimes());
        // No callback is waiting, so a video that ended later would have nothing to pay out here.
        Assert.Null(rig.Ads.rewardCallback);
        Assert.Equal(0f, p.canvasGroup!.alpha);
        Assert.False(p.canvasGroup.blocksRaycasts);
    }

    [Fact]
    public void A_roll_without_energy_opens_it_with_the_standard_animation_and_a_refill_lets_the_next_roll_go()
    {
        using var rig = new PopRig();
        rig.M.Add_Save_DiceLife(-VN_Save.GetDiceLife());
        var dice = Dice(rig);
        // The roll finds no energy and opens the pop-up. The queue is not settled yet, so the
        // checks below catch the opening animation at its start, at scale 0.8 and not
        // interactable.
        dice.btn_Roll!.Press();
        var p = (VN_PopPanel_BuyEnergy)rig.Game.Ui.loadedDic[(int)VN_PopPanelType.BuyDiceEnergy];
        var body = StandardPopAnimation.Body(p.transform);
        Assert.Equal(0.8f, body.localScale.X, 3);
        Assert.False(p.canvasGroup!.interactable);
        rig.Game.SettleQueue();
        Assert.Equal(1f, body.localScale.X);
        Assert.True(p.canvasGroup.interactable);

        rig.Press(p.btn_Buy);
        rig.PlayVideo();
        dice.btn_Roll.Press();
        // The refill gives 10 and the roll that now goes through spends 1, which leaves 9.
        Assert.Equal(9, VN_Save.GetDiceLife());
    }
}
