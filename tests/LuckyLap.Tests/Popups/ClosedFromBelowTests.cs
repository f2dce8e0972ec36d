/*
 * Checks what a reward pop-up pays when the panel beneath it closes and takes it along. Each row
 * of Cases describes a reward, the pop-up that offers it and the balance change expected. The
 * single test looks its row up by name, opens the settings panel, opens the reward pop-up above
 * it, and closes the settings panel. It then compares the balance and the pop-up's own offer
 * record with the row.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

/// <summary>
/// A reward pop-up taken by a close from below (the pop-up under it closing on its own, after a late video or a
/// timed close) pays what every way out of it pays; where some way out pays nothing, it pays nothing.
/// </summary>
public class ClosedFromBelowTests
{
    /// <summary>
    /// Hand runs before the panel opens and Before runs after it, for rows that need a step inside
    /// the pop-up. Held reads the balance that the reward goes to, and Pays is the change expected
    /// in it, which need not equal the amount handed over: the cherry row hands 5 and pays 3.
    /// </summary>
    public sealed record Case(string Name, VN_PopPanelType Panel, Action<PopRig> Hand, Func<int> Held, int Pays, Action<PopRig, VN_UIBase>? Before = null);

    private static readonly Case[] Cases =
    {
        new("dice reward, gold", VN_PopPanelType.DiceRewardPanel, r => r.Hand(VN_PopRewardType.Gold, 100, 2f), VN_Save.GetGold, 100),
        new("dice reward, cash", VN_PopPanelType.DiceRewardPanel, r => r.Hand(VN_PopRewardType.Cash, 50), VN_Save.GetCash, 0),
        new("double, gold", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.Gold, 100), VN_Save.GetGold, 100),
        new("double, diamonds", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.Diamond, 3), VN_Save.GetSlotsToken, 3),
        new("double, scratch ticket", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.Scratch, 1), VN_Save.GetScratchToken, 1),
        new("double, wheel tickets", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.WheelTicket, 2), VN_Save.GetWheelTicket, 2),
        new("double, sign tickets", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.SignScratchTicket, 4), VN_Save.GetScratchToken, 4),
        new("double, first fruit (free claim)", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.Cherry, 5),
            VN_Save.GetSpecialTokenFruits, 3),
        new("double, gift card behind a video", VN_PopPanelType.DoublePanel, r =>
        {
            // Three gift cards already received put this claim behind a video, so there is a way
            // out that pays nothing and the row expects 0.
            VN_Save.SetGetAmazonTimes(3);
            r.HandDouble(VN_DoubleRewardType.Amazon, 1);
        }, VN_Save.GetDiceToken, 0),
        new("double, ticket behind a video", VN_PopPanelType.DoublePanel, r => r.HandDouble(VN_DoubleRewardType.ScratchTicket, 2),
            VN_Save.GetScratchToken, 0),
        new("cash, new layout", VN_PopPanelType.NewCash, r =>
        {
            // The pack flag decides the outcome: in the new layout the close button also pays, so
            // 50 is due, while the old layout has a give-up that pays nothing.
            VN_Save.SetPackB(true);
            r.Hand(VN_PopRewardType.Cash, 50);
        }, VN_Save.GetCash, 50),
        new("cash, old layout", VN_PopPanelType.NewCash, r => r.Hand(VN_PopRewardType.Cash, 50), VN_Save.GetCash, 0),
        new("extra reward, revealed gold", VN_PopPanelType.ExtraRewardPanel, r => r.Hand(VN_PopRewardType.ExtraGold, 100), VN_Save.GetGold, 100,
            RevealGift),
        new("extra reward, closed gift", VN_PopPanelType.ExtraRewardPanel, r => r.Hand(VN_PopRewardType.ExtraGold, 100), VN_Save.GetGold, 0),
    };

    /// <summary>
    /// Only the names go to the test runner. The test finds its row with Single, so a duplicate
    /// name would make it throw.
    /// </summary>
    public static TheoryData<string> Names
    {
        get
        {
            var d = new TheoryData<string>();
            foreach (var c in Cases) d.Add(c.Name);
            return d;
        }
    }

    private static void RevealGift(PopRig rig, VN_UIBase p)
    {
        var e = (VN_PopPanel_ExtraReward)p;
        rig.Press(e.btn_Open);
        rig.PlayVideo();
        // Waits until the gift has finished opening and the get button is up; closed any earlier,
        // the gold would not yet count as revealed.
        Assert.True(rig.Game.RunUntil(() => e.btn_Get!.gameObject.activeInHierarchy && !e.IsOpening, 5f));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_pop_up_closed_from_below_pays_what_every_way_out_of_it_pays(string name)
    {
        var c = Cases.Single(x => x.Name == name);
        using var rig = new PopRig();
        // This panel must be opened first, so that it lies under the reward pop-up.
        rig.Game.Open(VN_PopPanelType.SettingPanel);
        c.Hand(rig);
        var p = (VN_RewardPopBase)rig.Game.Open(c.Panel)!;
        c.Before?.Invoke(rig, p);
        // Read after the Before step, so that only what the close itself pays is measured.
        int held = c.Held();

        rig.Game.Close(VN_PopPanelType.SettingPanel);
        // Three more seconds give a delayed second payment the time to show up in the checks
        // below.
        rig.Game.Advance(3f);
        rig.Game.SettleQueue();

        Assert.Equal(c.Pays, c.Held() - held);
        Assert.False(rig.IsShown(c.Panel));
        // A paying row must end as Paid with exactly one payout, a row that pays nothing as Closed
        // with none.
        Assert.Equal(c.Pays > 0 ? (VN_OfferEnd.Paid, 1) : (VN_OfferEnd.Closed, 0), (p.Offer.End, p.Offer.PayOuts));
        Assert.Equal(0, p.Offer.LatePayOuts);
    }
}
