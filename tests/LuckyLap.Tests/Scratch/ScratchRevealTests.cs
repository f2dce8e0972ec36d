/*
 * Follows a scratch card from its seventh scratched slot to the next card. The reveal sets
 * isFinished, fades the cover, pauses, then spends a ticket, queues the prize's pop-up and deals
 * again; a card with no prize skips the fade, the ticket and the pop-up. Several tests call
 * ScratchSeven and then RunReveal, in that order, since RunReveal waits for isFinished to drop
 * again. Others keep the pointer down through the reveal or leave the panel half-way.
 */
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Scratch;

public class ScratchRevealTests
{
    /// <summary>
    /// Builds nine codes with two targets (symbol 3) and the prize on the given slot. The targets
    /// start on slots 7 and 8; a prize there would overwrite one, so that target moves to slot - 7.
    /// For slot 8 the result is 10, 3, 12, 13, 14, 15, 16, 3, kind.
    /// </summary>
    private static int[] CardWithPrizeAt(int slot, int kind)
    {
        var codes = new[] { 10, 11, 12, 13, 14, 15, 16, 3, 3 };
        if (slot >= 7) codes[slot - 7] = 3;
        codes[slot] = kind;
        return codes;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void The_reveal_starts_with_the_seventh_scratched_slot_whatever_slot_holds_the_prize(int prizeSlot)
    {
        using var s = new ScratchGame(CardWithPrizeAt(prizeSlot, -1));
        // The prize slot is scratched last or not at all.
        var order = Enumerable.Range(0, 9).Where(i => i != prizeSlot).Concat(new[] { prizeSlot }).ToArray();
        // For prize slot 4 the order is 0, 1, 2, 3, 5, 6, 7, 8, 4. Six taps leave the card
        // unfinished; the seventh, on slot 7, starts the reveal with the prize slot still
        // untouched.
        for (var k = 0; k < 6; k++)
        {
            s.Game.Host.TapAt(s.Slot(order[k]));
            Assert.False(s.Panel.isFinished);
        }
        s.Game.Host.TapAt(s.Slot(order[6]));

        Assert.True(s.Panel.isFinished);
        Assert.Equal(2, s.Untouched);
        Assert.False(s.Panel.trans_brush!.gameObject.activeSelf);
    }

    /// <summary>
    /// Kinds -1 and -3 share the double pop-up and differ in its reward type; -2 opens the cash
    /// pop-up, where the row's doubleKind is not read.
    /// </summary>
    [Theory]
    [InlineData(-1, 150, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Gold, 0)]
    [InlineData(-3, 1, VN_PopPanelType.DoublePanel, VN_DoubleRewardType.SSS, 0)]
    [InlineData(-2, 320, VN_PopPanelType.NewCash, VN_DoubleRewardType.Gold, 1)]
    public void The_revealed_prize_is_paid_through_its_pop_up_and_spends_one_ticket(int kind, int amount, VN_PopPanelType popup,
        VN_DoubleRewardType doubleKind, int dollarDialogs)
    {
        using var s = new ScratchGame(CardWithPrizeAt(4, kind), kind, amount);
        var oldCodes = VN_Save.GetScratchCardIndexs();
        s.ScratchSeven();
        s.RunReveal();

        Assert.Equal(19, VN_Save.GetScratchToken());
        Assert.Equal(1, VN_Save.GetScratchTotalPlayTimes());
        Assert.Same(s.Game.Ui.loadedDic[(int)popup], s.Game.TopPopPanel);
        if (popup == VN_PopPanelType.DoublePanel)
        {
            Assert.Equal(doubleKind, s.Manager.VN_PopDoublePanel_Type);
            Assert.Equal(amount, s.Manager.VN_PopDoublePanel_Num);
        }
        else
        {
            // The cash pop-up pays the next amount of the cash list, not the card's own figure.
            Assert.Equal(VN_PopRewardType.Cash, s.Manager.VN_PopDiceReward_Type);
            Assert.Equal(s.Manager.RandomCash(), s.Manager.VN_PopDiceReward_Num);
        }
        Assert.Equal(dollarDialogs, s.Tracked(AnalyticsEvents.ScratchDollarDialogShow));
        Assert.Equal("19", s.Game.Ui.MenuPanel is VN_MenuPanel m ? m.text_ScratchTicketNum!.text : "");

        // The next card is dealt at once: fresh codes, whole cover, all nine slots untouched, the hint again.
        Assert.NotEqual(oldCodes, VN_Save.GetScratchCardIndexs());
        Assert.Equal(9, s.Untouched);
        Assert.Equal(1f, s.Panel.img_Mask!.materialFloat);
        Assert.Equal(0, s.Panel.cam_brush!.PaintedCount);
        Assert.False(s.Panel.isFinished);
        Assert.True(s.Panel.isIdle);
        Assert.True(s.Panel.go_BigPrize!.activeSelf);
        Assert.NotNull(s.Panel.hintRoutine);
    }

    [Theory]
    [InlineData(false, VN_GuidType.ScratchGuid)]
    [InlineData(true, VN_GuidType.Null)]
    public void A_lucky_seven_prize_arms_the_scratch_guide_until_it_has_been_shown(bool shown, VN_GuidType armed)
    {
        // The stored VN_GuidScratch flag decides the result: unset, the lucky seven arms
        // ScratchGuid; set to 1, next_GuidType stays Null.
        using var s = new ScratchGame(CardWithPrizeAt(2, -3), -3, 1, seed: st =>
        {
            st.SetInt("VN_PackB", 1);
            if (shown) st.SetInt("VN_GuidScratch", 1);
        });
        s.ScratchSeven();
        s.RunReveal();
        Assert.Equal(armed, s.Manager.next_GuidType);
    }

    [Fact]
    public void The_cover_fades_out_before_the_pop_up_is_queued_and_presses_meanwhile_do_nothing()
    {
        using var s = new ScratchGame();
        s.ScratchSeven();
        var cover = s.Panel.img_Mask!;
        // Two frames land inside the fade, where the material value and the colour's alpha must
        // both carry the same fraction.
        s.Game.Step(2);
        var fading = cover.materialFloat;
        Assert.InRange(fading, 0.01f, 0.99f);
        Assert.Equal(fading, cover.color.a);

        var starts = s.Tracked(AnalyticsEvents.GameStart);
        s.Game.Host.TapAt(s.Slot(7));
        Assert.Equal(starts, s.Tracked(AnalyticsEvents.GameStart));

        // The cover is clear by now, but the half-second pause is still running: nothing is queued
        // and the ticket is not yet spent.
        s.Game.Advance(0.3f);
        Assert.Equal(0f, cover.materialFloat);
        Assert.Equal(0, s.Game.QueuedRequests);
        Assert.Null(s.Game.TopPopPanel);
        Assert.Equal(20, VN_Save.GetScratchToken());

        s.Game.Advance(0.4f);
        s.Game.SettleQueue();
        Assert.Equal(19, VN_Save.GetScratchToken());
        Assert.NotNull(s.Game.TopPopPanel);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]   // a failed draw leaves the last card's prize in the store: it is not paid again
    [InlineData(-2)]
    [InlineData(-3)]
    public void A_card_without_a_prize_is_replaced_without_fading_paying_or_spending_a_ticket(int storedKind)
    {
        // No code is negative, so the card has no prize whatever kind the store names; the slots
        // decide, not the stored kind.
        var codes = new[] { 3, 3, 10, 11, 12, 13, 14, 15, 16 };
        using var s = new ScratchGame(codes, kind: storedKind, amount: 150);
        s.ScratchSeven();
        // Checked frame by frame, because a cover that faded and was then reset would look the
        // same at the end.
        for (var i = 0; i < 30; i++)
        {
            s.Game.Step();
            Assert.Equal(1f, s.Panel.img_Mask!.materialFloat);
        }
        s.RunReveal();

        Assert.Null(s.Game.TopPopPanel);
        Assert.Equal(20, VN_Save.GetScratchToken());
        Assert.Equal(0, VN_Save.GetScratchTotalPlayTimes());
        Assert.NotEqual(codes, VN_Save.GetScratchCardIndexs());
        Assert.Equal(9, s.Untouched);
        Assert.Equal(1f, s.Panel.img_Mask!.materialFloat);
        Assert.False(s.Panel.isFinished);
        Assert.True(s.Panel.isIdle);

        // The new card plays as usual.
        s.DragSlots(0, 2);
        Assert.Equal(6, s.Untouched);
    }

    [Fact]
    public void A_restarted_card_without_a_prize_can_be_finished()
    {
        var store = new Support.FlushedDiskStore();
        var codes = new[] { 3, 3, 10, 11, 12, 13, 14, 15, 16 };
        // The first game only puts the card in the store; the second is given none and has to load
        // it.
        using (new ScratchGame(codes, kind: 0, amount: 0, store: store)) { }
        using var again = new ScratchGame(useDefaultCard: false, store: store.Reopen());
        Assert.Equal(codes, again.Panel.cardValues);
        again.ScratchSeven();
        again.RunReveal();
        Assert.Equal(20, VN_Save.GetScratchToken());
        Assert.NotEqual(codes, VN_Save.GetScratchCardIndexs());
    }

    /// <summary>One press that rubs through the first two rows and the bottom row's first slot (the reveal starts),
    /// then goes on rubbing the bottom row for a while before it lets go.</summary>
    private static void LongRubThroughTheReveal(ScratchGame s, float secondsAfter)
    {
        // Events are sent directly so that the pointer stays down while frames run; DragSlots
        // would make a stroke of its own.
        var events = s.Game.Host.Runtime.Events;
        events.PointerDown(s.Slot(0));
        foreach (var slot in new[] { 1, 2, 3, 4, 5, 6 })
        {
            events.PointerMove(s.Slot(slot));
            s.Game.Step();
        }
        Assert.True(s.Panel.isFinished);
        // Frames are counted at 60 a second, so 2 s gives 120.
        int frames = (int)(secondsAfter * 60);
        for (int f = 0; f < frames; f++)
        {
            // For 20 frames the pointer slides right from slot 7 by up to 19 units, then for 20 it
            // slides left from slot 8, and so on, so it moves in every frame.
            events.PointerMove(f % 40 < 20 ? s.Slot(7) + new System.Numerics.Vector2(f % 20, 0) : s.Slot(8) - new System.Numerics.Vector2(f % 20, 0));
            s.Game.Step();
        }
        events.PointerUp(s.Slot(8));
        s.Game.Step();
    }

    [Theory]
    [InlineData(20)]
    [InlineData(1)]   // the last ticket: the next card is covered, the rub goes on under the cover
    public void A_long_rub_through_the_reveal_leaves_the_next_card_fully_covered(int tickets)
    {
        using var s = new ScratchGame(tickets: tickets);
        // Two seconds outlast the fade and the pause, so the next card is dealt while the pointer
        // is still down. The old press must not scratch or paint it.
        LongRubThroughTheReveal(s, 2f);
        s.Game.SettleQueue();

        Assert.False(s.Panel.isFinished);
        Assert.Equal(tickets - 1, VN_Save.GetScratchToken());
        Assert.Equal(9, s.Untouched);
        Assert.Equal(0, s.Panel.cam_brush!.PaintedCount);
        Assert.Equal(1f, s.Panel.img_Mask!.materialFloat);
        Assert.False(s.Panel.trans_brush!.gameObject.activeSelf);
        // With 20 tickets the new card is idle and shows its hint; with 1 none is left, so the two
        // are not both true.
        Assert.Equal(tickets > 1, s.Panel.isIdle && s.Panel.hintRoutine != null);
    }

    [Fact]
    public void After_a_long_rub_through_the_reveal_a_new_press_scratches_the_new_card()
    {
        using var s = new ScratchGame();
        LongRubThroughTheReveal(s, 2f);
        s.Game.Close(VN_PopPanelType.DoublePanel);
        // Closed from outside, the prize pop-up pays its plain gold; the coins fly over the card first.
        s.Game.Advance(3f);
        // Taken after the long press, whose own Game start would otherwise spoil the count of one.
        int starts = s.Tracked(AnalyticsEvents.GameStart);

        s.DragSlots(6, 8);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, s.UntouchedSlots());
        Assert.True(s.Panel.cam_brush!.PaintedCount > 0);
        Assert.Equal(starts + 1, s.Tracked(AnalyticsEvents.GameStart));
    }

    [Fact]
    public void Spending_the_last_ticket_covers_the_next_card_at_once_and_tickets_earned_elsewhere_lift_the_cover()
    {
        using var s = new ScratchGame(tickets: 1);
        // One ticket is enough for an open card, so the cover checked below comes from spending
        // it.
        Assert.False(s.Panel.go_Lock!.activeSelf);
        s.ScratchSeven();
        s.RunReveal();

        var p = s.Panel;
        Assert.Equal(0, VN_Save.GetScratchToken());
        Assert.True(p.noTicket);
        Assert.True(p.go_Lock.activeSelf);
        Assert.True(p.btn_AD!.gameObject.activeSelf);
        Assert.True(p.go_AddToken!.activeSelf);
        Assert.False(p.text_LockTime!.gameObject.activeSelf);
        Assert.False(p.text_LockTime1!.gameObject.activeSelf);
        Assert.Equal("Play more and collect more tickets.", p.text_LockDes!.text);
        Assert.Equal("FREE", p.text_btn!.text);
        Assert.Null(p.hintRoutine);
        Assert.Equal("x 0", p.text_TicketNum!.text);

        // The cover takes the card's presses.
        var starts = s.Tracked(AnalyticsEvents.GameStart);
        s.Game.Host.TapAt(s.Slot(4));
        s.Game.Host.Drag(s.Slot(0), s.Slot(8), 4);
        Assert.Equal(starts, s.Tracked(AnalyticsEvents.GameStart));
        Assert.Equal(9, s.Untouched);

        // Leave, win tickets elsewhere (the double pop-up pays two), come back.
        s.Game.Close(VN_PopPanelType.DoublePanel);
        // The tickets are added while another panel is open, and the cover is checked on return: 0
        // left plus 2 added reads "x 2".
        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        s.Game.Step(2);
        s.Manager.Add_Save_ScratchTicket(2);
        s.Game.Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel);
        s.Game.Step(2);

        Assert.False(p.noTicket);
        Assert.False(p.go_Lock.activeSelf);
        Assert.False(p.btn_AD.gameObject.activeSelf);
        Assert.NotNull(p.hintRoutine);
        Assert.Equal("x 2", p.text_TicketNum.text);
    }

    [Fact]
    public void Leaving_keeps_the_card_and_its_scratched_slots_and_stops_only_the_hint()
    {
        using var s = new ScratchGame();
        // The stroke scratches three slots and ends the idle state, on which the hint's return
        // depends.
        s.DragSlots(0, 2);
        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        s.Game.Step(2);
        Assert.Null(s.Panel.hintRoutine);
        Assert.Equal(0f, s.Panel.canvasGroup!.alpha);

        s.Game.Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel);
        s.Game.Step(2);
        Assert.Equal(new[] { 3, 4, 5, 6, 7, 8 }, s.UntouchedSlots());
        Assert.True(s.Panel.cam_brush!.PaintedCount > 0);
        // Not idle any more: the hint stays off.
        Assert.Null(s.Panel.hintRoutine);
        // The saved codes stay as dealt; scratched slots are tracked in untouchedCards and in the
        // paint.
        Assert.Equal(ScratchGame.GoldCard, VN_Save.GetScratchCardIndexs());
    }
}
