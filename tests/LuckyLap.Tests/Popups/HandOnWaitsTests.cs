using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

/// <summary>
/// A win or gift handed on to a pop-up that is still open with an earlier prize (two prizes came at once) waits for
/// it, and then opens it with its own prize, instead of being refused and lost.
/// </summary>
public class HandOnWaitsTests
{
    // Every jackpot draw gives a win of that kind.
    private static void SlotsAlwaysWin(PopRig rig, bool gold)
    {
        foreach (var row in rig.M.config!.VN_Dice_JackpotConfigs)
            (row.noRewardRate, row.goldRewardRate, row.cashRewardRate) = (0f, gold ? 1f : 0f, gold ? 0f : 1f);
    }

    [Theory]
    [InlineData(true, VN_PopPanelType.DiceRewardPanel)]
    [InlineData(false, VN_PopPanelType.NewCash)]
    public void A_dice_slots_win_waits_for_its_pop_up_to_be_free_and_then_opens_it_with_the_win(bool gold, VN_PopPanelType to)
    {
        using var rig = new PopRig();
        SlotsAlwaysWin(rig, gold);
        var earlier = (VN_RewardPopBase)PopDrivers.Open(rig, to);
        var earlierPrize = Prize(earlier);
        var slots = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        rig.Press(slots.btn_Spin);
        var won = (rig.M.VN_PopDiceReward_Type, rig.M.VN_PopDiceReward_Num);
        Assert.True(rig.Game.RunUntil(() => !rig.IsShown(VN_PopPanelType.DiceSlotsPanel), 8f));
        rig.Game.SettleQueue();

        // The earlier prize is still on offer, untouched.
        Assert.Same(earlier, rig.Game.TopPopPanel);
        Assert.Equal(earlierPrize, Prize(earlier));
        Assert.Equal(VN_OfferEnd.HandedOn, slots.Offer.End);

        var firstOpening = earlier.Offer;
        PopDrivers.GiveUp(rig, earlier);
        rig.Game.Advance(1f);
        rig.Game.SettleQueue();

        Assert.True(rig.IsShown(to));
        Assert.NotSame(firstOpening, earlier.Offer);
        Assert.True(earlier.Offer.IsLive);
        Assert.Equal(won, Prize(earlier));
    }

    [Fact]
    public void A_cash_gift_waits_for_the_cash_reward_to_be_free_and_then_offers_its_own_cash()
    {
        using var rig = new PopRig();
        var cash = (VN_PopPanels_NewCash)PopDrivers.Open(rig, VN_PopPanelType.NewCash);
        rig.Hand(VN_PopRewardType.ExtraCash, 40);
        var gift = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);
        rig.Press(gift.btn_Open);
        rig.PlayVideo();
        Assert.True(rig.Game.RunUntil(() => !rig.IsShown(VN_PopPanelType.ExtraRewardPanel), 5f));
        rig.Game.SettleQueue();
        // A draw between the hand-on and the opening it waits for does not change the gift's cash.
        rig.Hand(VN_PopRewardType.Gold, 999, 2f);

        Assert.Same(cash, rig.Game.TopPopPanel);
        Assert.Equal((VN_PopRewardType.Cash, 50), (cash.RewardType, cash.RewardNum));
        PopDrivers.GiveUp(rig, cash);
        rig.Game.Advance(1f);
        rig.Game.SettleQueue();

        Assert.True(rig.IsShown(VN_PopPanelType.NewCash));
        Assert.Equal((VN_PopRewardType.ExtraCash, 40), (cash.RewardType, cash.RewardNum));
        Assert.False(cash.NeedsVideo);
    }

    private static (VN_PopRewardType, int) Prize(VN_RewardPopBase p) => p switch
    {
        VN_PopPanel_DiceReward d => (d.RewardType, d.RewardNum),
        VN_PopPanels_NewCash c => (c.RewardType, c.RewardNum),
        _ => throw new ArgumentException(p.name),
    };
}
