/*
 * Opens reward pop-ups through a PopRig and checks the record that VN_RewardOffers.Watch keeps of
 * an opening, above all how it ended. The watch has to start before the openings it should see;
 * the test then drives the panels with button presses, videos or closes and reads seen.Offers or
 * the panel's own Offer. The gold in VN_Save is compared too, because a pay-out count does not
 * show an amount. The last two tests close a SettingPanel that lies beneath a running spin, which
 * brings down the panel above it.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

// What a watching test reads of each opening: its id and panel, how it settled and how many prizes it stored.
public class RewardOfferHookTests
{
    [Fact]
    public void Each_opening_is_reported_with_a_rising_id_its_panel_its_end_and_its_pay_outs()
    {
        using var rig = new PopRig();
        using var seen = VN_RewardOffers.Watch();

        PopDrivers.GiveUp(rig, PopDrivers.Open(rig, VN_PopPanelType.DiceRewardPanel));
        PopDrivers.GiveUp(rig, PopDrivers.Open(rig, VN_PopPanelType.NewCash));
        var d = PopDrivers.Open(rig, VN_PopPanelType.DoublePanel);
        PopDrivers.PressAd(rig, d);
        rig.PlayVideo();
        // A panel without a reward opens and closes under the same watch; the three-entry list
        // below shows that it adds no record.
        rig.Game.Open(VN_PopPanelType.SettingPanel);
        rig.Game.Close(VN_PopPanelType.SettingPanel);

        Assert.Equal(new[] { VN_PopPanelType.DiceRewardPanel, VN_PopPanelType.NewCash, VN_PopPanelType.DoublePanel },
            seen.Offers.Select(o => o.Panel));
        Assert.True(seen.Offers[0].Id < seen.Offers[1].Id && seen.Offers[1].Id < seen.Offers[2].Id);
        Assert.Equal(new[] { VN_OfferEnd.GaveUp, VN_OfferEnd.GaveUp, VN_OfferEnd.Paid }, seen.Offers.Select(o => o.End));
        // The dice reward's give-up pays the plain gold; the cash give-up pays nothing.
        Assert.Equal(new[] { 1, 0, 1 }, seen.Offers.Select(o => o.PayOuts));
        Assert.All(seen.Offers, o => Assert.True(o.PanelClosed));
        Assert.All(seen.Offers, o => Assert.Equal(0, o.LatePayOuts));
        // The cash give-up stores no gold, so the 300 comes from the dice reward and the double
        // panel.
        Assert.Equal(100 + 200, VN_Save.GetGold());
    }

    [Fact]
    public void A_reopened_panel_is_a_new_opening_and_a_watch_stops_at_its_end()
    {
        using var rig = new PopRig();
        var seen = VN_RewardOffers.Watch();
        // A prize whose close pays nothing, so that a close from outside leaves the opening unsettled.
        rig.HandDouble(VN_DoubleRewardType.ScratchTicket, 2);
        var p = rig.Open<VN_RewardPopBase>(VN_PopPanelType.DoublePanel);
        // The panel object is reused and its Offer replaced at the next opening, so the first one
        // is kept here before the close.
        var first = p.Offer;
        rig.Game.Close(VN_PopPanelType.DoublePanel);
        PopDrivers.Open(rig, VN_PopPanelType.DoublePanel);

        Assert.NotSame(first, p.Offer);
        Assert.Equal(VN_OfferEnd.Closed, first.End);
        Assert.True(p.Offer.IsLive);
        Assert.Equal(2, seen.Offers.Count);

        // After Dispose a third opening follows, and the count has to stay at 2.
        seen.Dispose();
        rig.Game.Close(VN_PopPanelType.DoublePanel);
        rig.Open<VN_RewardPopBase>(VN_PopPanelType.DoublePanel);
        Assert.Equal(2, seen.Offers.Count);
    }

    [Fact]
    public void A_dice_reward_closed_from_below_during_its_marquee_pays_the_watched_video_at_once()
    {
        using var rig = new PopRig();
        using var seen = VN_RewardOffers.Watch();
        rig.Game.Open(VN_PopPanelType.SettingPanel);
        // 100 gold with a factor of 3: the watched video has to pay 300, not the plain 100.
        rig.Hand(VN_PopRewardType.Gold, 100, 3f);
        var p = rig.Open<VN_PopPanel_DiceReward>(VN_PopPanelType.DiceRewardPanel);
        rig.Press(p.btn_Spin);
        Assert.True(rig.Game.RunUntil(() => p.IsSpinning, 5f));

        rig.Game.Close(VN_PopPanelType.SettingPanel);
        // Three more seconds would let a marquee that was still running pay again; the 300 gold
        // and the zero late pay-outs rule that out.
        rig.Game.Advance(3f);
        rig.Game.SettleQueue();

        Assert.Equal(300, VN_Save.GetGold());
        Assert.False(p.IsSpinning);
        Assert.Empty(rig.Game.Stack);
        var opening = Assert.Single(seen.Offers);
        Assert.Equal((VN_OfferEnd.Paid, 1, 0), (opening.End, opening.PayOuts, opening.LatePayOuts));
    }

    [Fact]
    public void A_dice_slots_win_closed_from_below_while_the_reels_turn_still_goes_on_to_its_pop_up()
    {
        using var rig = new PopRig();
        rig.Game.Open(VN_PopPanelType.SettingPanel);
        // The draw lands at the top of the jackpot table: a win.
        rig.Game.Scripted.QueueFloats(1e6f);
        var p = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        rig.Press(p.btn_Spin);
        rig.Game.Step(5);
        Assert.True(p.IsSpinning);

        rig.Game.Close(VN_PopPanelType.SettingPanel);
        rig.Game.SettleQueue();

        Assert.False(rig.IsShown(VN_PopPanelType.DiceSlotsPanel));
        // The win decides which pop-up follows, so the expected panel is worked out from the
        // reward type the manager holds after the queue has settled.
        var next = rig.M.VN_PopDiceReward_Type == VN_PopRewardType.Cash ? VN_PopPanelType.NewCash : VN_PopPanelType.DiceRewardPanel;
        Assert.True(rig.IsShown(next));
        Assert.Equal(VN_OfferEnd.HandedOn, p.Offer.End);
    }
}
