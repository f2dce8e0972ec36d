/*
 * Checks that two prizes won close together are offered in turn, each with its own amount. Each
 * test starts a headless game, watches the offers through VN_RewardOffers, wins one prize, wins a
 * second before the first pop-up has been closed, then closes the first and lets the queue settle.
 * A local Look method turns new offers into text as they appear. It has to run before a later
 * prize reuses the same panel, because the text is read from the panel and not from the offer.
 */
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Scratch;
using LuckyLap.Tests.Slots;
using LuckyLap.Tests.Wheel;

namespace LuckyLap.Tests.Popups;

/// <summary>
/// A quick player's two games pay at nearly the same time: each prize is offered, one after the other, with its own
/// amount.
/// </summary>
public class TwoGamesPrizesTests
{
    /// <summary>
    /// Reads the prize from the pop-up itself, as in "Gold 150". Another kind of panel gives an
    /// empty text, which then fails the comparison with the expected list.
    /// </summary>
    private static string Shown(VN_UIBase p) => p switch
    {
        VN_PopPanel_Double d => $"{d.RewardType} {d.RewardNum}",
        VN_PopPanels_NewCash c => $"{c.RewardType} {c.RewardNum}",
        _ => "",
    };

    // The seventh slot of a gold card, then within 0.7 s a switch to the slot machine and a gold win.
    [Fact]
    public void A_scratch_gold_prize_and_a_slot_machine_gold_win_spun_at_once_are_both_offered()
    {
        using var s = new ScratchGame(amount: 150, seed: store => store.SetInt("VN_Gold", 5000));
        using var seen = VN_RewardOffers.Watch();
        var game = s.Game;
        var shown = new List<string>();
        void Look()
        {
            // Starting at shown.Count reads each offer once, since one text is added per offer.
            for (int i = shown.Count; i < seen.Offers.Count; i++)
            {
                shown.Add(Shown(game.Ui.loadedDic[(int)seen.Offers[i].Panel]));
            }
        }

        s.ScratchSeven();
        game.Advance(0.6f);
        game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel);
        game.Step(2);
        var slots = (LuckyLap.Game.Games.VN_GamePanel_Slots)game.Ui.loadedDic[(int)VN_GamePanelType.SlotsPanel];
        game.Manager.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Gold, 2f);
        // The row's factor of 2 times the bet gives the gold expected from the second offer.
        int win = 2 * slots.Bet;
        slots.btn_Spin!.Press();
        Assert.True(game.RunUntil(() =>
        {
            Look();
            return !slots.IsSpinning;
        }, 10f));
        game.SettleQueue();
        Look();
        // The spin has ended and the queue has settled, yet the slot win still waits behind the
        // open scratch prize.
        Assert.Equal(new[] { "Gold 150" }, shown);

        var dbl = (VN_PopPanel_Double)game.TopPopPanel!;
        game.Advance(2f);
        dbl.btn_Close!.Press();
        game.Advance(1f);
        game.SettleQueue();
        Look();

        Assert.Equal(new[] { "Gold 150", $"Gold {win}" }, shown);
        Assert.True(seen.Offers[^1].IsLive);
    }

    // The scratch prize is open and the lucky wheel, opened over it, is spun.
    [Theory]
    [InlineData(VN_WheelRewardType.Gold, 500, "DoublePanel")]
    [InlineData(VN_WheelRewardType.Cash, 7, "NewCash")]
    public void The_wheels_prize_spun_while_the_scratch_prize_is_open_is_offered_after_it(VN_WheelRewardType kind, int amount, string panel)
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((4, kind, amount)));
        VN_Save.SetTodayExtraTimes(5);
        using var seen = VN_RewardOffers.Watch();
        var game = rig.Game;
        var shown = new List<string>();
        int looked = 0;
        void Look()
        {
            // The wheel's own panel can be among the offers and is skipped here, so shown.Count
            // can't serve as the position and looked keeps it.
            for (; looked < seen.Offers.Count; looked++)
                if (seen.Offers[looked].Panel != VN_PopPanelType.WheelPanel)
                    shown.Add(seen.Offers[looked].Panel + " " + Shown(game.Ui.loadedDic[(int)seen.Offers[looked].Panel]));
        }
        // Both cash pop-ups are expected to pay this amount, not the 150 or the 7 passed in, so it
        // is read before either opens.
        int cash = rig.M.RandomCash();
        if (kind == VN_WheelRewardType.Gold) rig.M.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Gold, 150);
        else rig.M.Show_PopCashPanel_Reward(150);
        game.SettleQueue();
        Look();
        var first = (VN_RewardPopBase)game.TopPopPanel!;
        int tickets = VN_Save.GetWheelTicket();
        rig.Spin(rig.Open(), force: 4);
        Look();
        Assert.Equal(tickets - 1, VN_Save.GetWheelTicket());
        Assert.Single(shown);

        rig.Pop.WaitLateButtons();
        if (first is VN_PopPanels_NewCash c) rig.Pop.Press(c.old_cash_getbtn);
        else rig.Pop.Press(((VN_PopPanel_Double)first).btn_Close);
        game.Advance(1f);
        game.SettleQueue();
        Look();

        var own = kind == VN_WheelRewardType.Gold ? "Gold 150" : $"Cash {cash}";
        var wheel = kind == VN_WheelRewardType.Gold ? $"Gold {amount}" : $"Cash {cash}";
        Assert.Equal(new[] { $"{panel} {own}", $"{panel} {wheel}" }, shown);
        Assert.True(seen.Offers[^1].IsLive);
    }
}
