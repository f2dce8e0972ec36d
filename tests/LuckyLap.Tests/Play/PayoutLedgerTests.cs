using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Popups;

namespace LuckyLap.Tests.Play;

/// <summary>The play test's pay-out ledger over a small scene, where its reading of hand-ons can be seen.</summary>
public class PayoutLedgerTests
{
    private sealed class Watched : IDisposable
    {
        public readonly PopRig Rig = new();
        public readonly PayoutLedger Ledger;
        private long frame;

        public Watched() => Ledger = new PayoutLedger(() => frame, () => frame);

        /// <summary>Steps until the condition holds, the ledger looking after every frame as the play test's does.</summary>
        public bool Run(Func<bool> until, float seconds)
        {
            bool Look()
            {
                frame++;
                Ledger.Observe();
                return until();
            }
            return Rig.Game.RunUntil(Look, seconds);
        }

        public void Run(float seconds) => Run(() => false, seconds);

        public void Dispose()
        {
            Ledger.Dispose();
            Rig.Dispose();
        }
    }

    // A dice reward open with its own prize, and a dice slots gold win above it held back until it is free.
    private static (VN_RewardPopBase Dice, VN_PopPanel_DiceSlots Slots) WinHeldBackForTheDiceReward(Watched w)
    {
        var rig = w.Rig;
        foreach (var row in rig.M.config!.VN_Dice_JackpotConfigs)
            (row.noRewardRate, row.goldRewardRate, row.cashRewardRate) = (0f, 1f, 0f);
        var dice = (VN_RewardPopBase)PopDrivers.Open(rig, VN_PopPanelType.DiceRewardPanel);
        var slots = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        rig.Press(slots.btn_Spin);
        Assert.True(w.Run(() => !rig.IsShown(VN_PopPanelType.DiceSlotsPanel) && rig.Game.Ui.QueueIdle, 8f));
        Assert.Single(rig.Game.Ui.WaitingPrizes);
        return (dice, slots);
    }

    [Fact]
    public void A_win_held_back_for_the_dice_reward_and_dropped_before_it_is_free_is_reported_lost()
    {
        using var w = new Watched();
        var rig = w.Rig;
        var (dice, _) = WinHeldBackForTheDiceReward(w);
        w.Run(1f);
        Assert.Empty(w.Ledger.TakeProblems());

        // Broken on purpose: the held-back request is refused after all.
        ((List<PanelRequest>)rig.Game.Ui.WaitingPrizes).Clear();
        PopDrivers.GiveUp(rig, dice);
        w.Run(2f);

        var lost = Assert.Single(w.Ledger.TakeProblems());
        Assert.Equal(PlayViolation.NoPrizeLost, lost.Promise);
        Assert.Equal(VN_PopPanelType.DiceRewardPanel, lost.Panel);
    }

    [Fact]
    public void A_gift_goes_on_to_the_cash_reward_while_a_dice_slots_win_waits_for_the_dice_reward_and_neither_is_lost()
    {
        using var w = new Watched();
        var rig = w.Rig;
        var (dice, _) = WinHeldBackForTheDiceReward(w);

        // Meanwhile a cash gift goes straight on to the cash reward.
        rig.Hand(VN_PopRewardType.ExtraCash, 40);
        var gift = rig.Open<VN_PopPanel_ExtraReward>(VN_PopPanelType.ExtraRewardPanel);
        rig.Press(gift.btn_Open);
        rig.PlayVideo();
        Assert.True(w.Run(() => rig.IsShown(VN_PopPanelType.NewCash), 6f));
        var cash = (VN_RewardPopBase)rig.Game.Ui.loadedDic[(int)VN_PopPanelType.NewCash];
        PopDrivers.GiveUp(rig, cash);
        Assert.True(w.Run(() => !rig.IsShown(VN_PopPanelType.NewCash) && rig.Game.Ui.QueueIdle, 6f));
        Assert.Empty(w.Ledger.TakeProblems());

        // The dice reward's own prize given up, the held-back win opens it.
        PopDrivers.GiveUp(rig, dice);
        Assert.True(w.Run(() => rig.IsShown(VN_PopPanelType.DiceRewardPanel) && dice.Offer.IsLive, 6f));
        w.Run(2f);
        Assert.Empty(w.Ledger.TakeProblems());
    }

    [Theory]
    [InlineData(VN_PopRewardType.Gold, PlayViolation.PayableKind)]
    [InlineData(VN_PopRewardType.ExtraGold, null)]
    public void A_gift_box_asked_for_with_a_kind_it_cannot_pay_is_reported(VN_PopRewardType kind, string? promise)
    {
        using var w = new Watched();
        w.Rig.Hand(kind, 500);
        w.Rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.ExtraRewardPanel);
        w.Run(0.5f);
        Assert.Equal(promise, w.Ledger.TakeProblems().SingleOrDefault()?.Promise);
    }

    [Fact]
    public void An_opening_that_shows_another_prize_than_its_request_was_asked_with_is_reported_lost()
    {
        using var w = new Watched();
        w.Rig.HandDouble(VN_DoubleRewardType.Gold, 300);
        w.Rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.SettingPanel);
        w.Rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.DoublePanel);
        // Broken on purpose: the request's prize is changed before its opening reads it.
        var request = w.Rig.Game.Ui.panelRequestQueue.Last().prize!;
        typeof(VN_PrizeRequest).GetProperty(nameof(VN_PrizeRequest.DoubleNum))!.SetValue(request, 900);
        w.Run(0.5f);

        var lost = Assert.Single(w.Ledger.TakeProblems());
        Assert.Equal((PlayViolation.NoPrizeLost, VN_PopPanelType.DoublePanel), (lost.Promise, lost.Panel));
    }
}
