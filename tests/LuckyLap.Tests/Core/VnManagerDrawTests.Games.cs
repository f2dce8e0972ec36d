/*
 * Feeds scripted random numbers to Manager's scratch card, slot machine and wheel draws, then
 * checks the prize, the counters written back and the ranges asked of the generator. A test first
 * shapes the config rows and the saved balances, then queues the numbers in the order the draw
 * consumes them, and only then calls Manager. In these games a holding at its cap or an empty
 * daily budget closes a prize, and the B flag opens others. The slot machine keeps its rows once
 * they are complete, so config edits must come before the first successful spin. The last tests
 * cover the brick row map and the gift step.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

// Scratch card, slot machine, wheel and the asset lookups.
public sealed partial class VnManagerDrawTests
{
    // ---- scratch card ----

    // counter, need, today's budget, cash, B flag, lucky sevens, ints -> prize, kind, counter after, need after
    [Theory]
    [InlineData(0, 2, 30, 500, false, 0, new[] { 0, 53 }, 53, -1, 1, 2)]
    [InlineData(1, 2, 30, 500, false, 0, new[] { 120, 4 }, 120, -2, 0, 4)]
    [InlineData(1, 2, 30, 1500, false, 0, new[] { 230, 5 }, 230, -2, 0, 5)]
    [InlineData(1, 2, 30, 9000, false, 0, new[] { 340, 3 }, 340, -2, 0, 3)]
    [InlineData(1, 2, 0, 500, false, 0, new[] { 0, 51 }, 51, -1, 2, 2)]
    [InlineData(1, 2, 30, 9998, false, 0, new[] { 0, 52 }, 52, -1, 2, 2)]
    [InlineData(2, 2, 30, 500, false, 0, new[] { 120, 4 }, 120, -2, 0, 4)]
    [InlineData(7, 3, 30, 1500, false, 0, new[] { 230, 5 }, 230, -2, 0, 5)]
    [InlineData(2, 2, 0, 500, false, 0, new[] { 0, 54 }, 54, -1, 3, 2)]
    [InlineData(0, 1, 30, 500, false, 0, new[] { 110, 3 }, 110, -2, 0, 3)]
    [InlineData(0, 2, 30, 500, true, 0, new[] { 9 }, 1, -3, 1, 2)]
    [InlineData(0, 2, 30, 500, true, 0, new[] { 10, 52 }, 52, -1, 1, 2)]
    [InlineData(0, 2, 30, 500, true, 60, new[] { 10, 62 }, 62, -1, 1, 2)]
    [InlineData(0, 2, 30, 500, true, 148, new[] { 10, 73 }, 73, -1, 1, 2)]
    [InlineData(0, 2, 30, 500, false, 0, new[] { 0, 50 }, 50, -1, 1, 2)]
    public void Scratch_card_prize_and_counters(int counter, int need, int budget, int cash, bool packB, int sevens,
        int[] ints, int prize, int kind, int counterAfter, int needAfter)
    {
        // The card being dealt is counted first: counter 1 with need 2 makes it the second, so
        // cash is due, and the ints are the amount (120 in the lowest band) and the next need (4).
        // Otherwise the first int picks the kind by weight and the second is the gold amount. With
        // the B flag, 9 still falls in the share of kind -3 and 10 is the first gold value. A due
        // cash card that meets no budget, or a balance of 9998, turns to gold and the counter runs
        // on from 1 to 2.
        VN_Save.SetScratchTimes(counter);
        VN_Save.SetScratchRewardCashNeedTime(need);
        VN_Save.SetTodayExtraTimes(budget);
        SetCash(cash);
        VN_Save.SetPackB(packB);
        VN_Save.SetSpecialToken777(sevens);
        Random.QueueInts(ints);

        Assert.Equal(prize, Manager.Random_ScratchCardReward(out int gotKind));

        Assert.Equal(kind, gotKind);
        // The dealt card is saved as well as returned, and the two must agree.
        Assert.Equal(prize, VN_Save.GetScratchCardRewardNum());
        Assert.Equal(kind, VN_Save.GetScratchCardRewardIsGold());
        Assert.Equal(counterAfter, VN_Save.GetScratchTimes());
        Assert.Equal(needAfter, VN_Save.GetScratchRewardCashNeedTime());
    }

    [Fact]
    public void A_cash_card_due_on_a_day_without_budget_comes_with_the_next_budget()
    {
        // At 1 of 2 the first card is already due. Two gold cards dealt without budget push the
        // counter to 3, past the need, so cash must be due at or beyond the need; a test for
        // equality would miss this card for good.
        VN_Save.SetScratchTimes(1);
        VN_Save.SetScratchRewardCashNeedTime(2);
        SetCash(500);
        VN_Save.SetTodayExtraTimes(0);
        Manager.Random_ScratchCardReward(out int kind);
        Assert.Equal(-1, kind);
        Manager.Random_ScratchCardReward(out kind);
        Assert.Equal(-1, kind);
        Assert.Equal(3, VN_Save.GetScratchTimes());

        // The next day brings the budget back, and the card that was due with it.
        Clock.Now = Noon.AddDays(1);
        Assert.Equal(VN_Save.DailyExtraTimes, VN_Save.GetTodayExtraTimes());
        Random.QueueInts(130, 5);
        Assert.Equal(130, Manager.Random_ScratchCardReward(out kind));
        Assert.Equal(-2, kind);
        Assert.Equal(0, VN_Save.GetScratchTimes());
        Assert.Equal(5, VN_Save.GetScratchRewardCashNeedTime());
    }

    [Fact]
    public void Scratch_without_B_counts_no_lucky_seven_weight()
    {
        // No numbers are queued because only the requested range matters. It covers the gold
        // weight of 10 alone; a share for kind -3 would widen it.
        Manager.Random_ScratchCardReward(out _);
        Assert.Equal((0, 10), Random.IntCalls[0]);
    }

    [Fact]
    public void Scratch_without_rows_logs_and_deals_a_card_without_prize()
    {
        // Without rows the draw falls back to prize 1 with kind 0. The counter still goes from 1
        // to 2, while the saved prize reads 200 and not the 1 that was returned.
        Manager.config!.VN_Scratch_Configs.Clear();
        VN_Save.SetScratchTimes(1);

        Assert.Equal(1, Manager.Random_ScratchCardReward(out int kind));

        Assert.Equal(0, kind);
        Assert.Equal(2, VN_Save.GetScratchTimes());
        Assert.Equal(200, VN_Save.GetScratchCardRewardNum());
        Assert.Contains("Random ScratchReward Error : cash is out of range.", Log.Errors);
    }

    // ---- slot machine ----

    private VN_Slots_Config SlotRow(VN_SlotsRewardType type) =>
        Manager.config!.VN_Slots_Configs.Single(r => r.rewardType == type);

    // weights are 10 each, in weighted order Gold, Cash, Diamond, Gift, Cherry, Orange, Watermalen, SSS, Null, SS_Other
    [Theory]
    [InlineData(0, 500, true, 30, VN_SlotsRewardType.Gold, 100)]
    [InlineData(9, 500, true, 30, VN_SlotsRewardType.Gold, 100)]
    [InlineData(10, 500, true, 30, VN_SlotsRewardType.Cash, 30)]
    [InlineData(10, 9998, true, 30, VN_SlotsRewardType.Gold, 100)]
    [InlineData(25, 500, true, 30, VN_SlotsRewardType.Diamond, 100)]
    [InlineData(35, 500, true, 30, VN_SlotsRewardType.Gift, 1)]
    [InlineData(35, 500, true, 0, VN_SlotsRewardType.Cherry, 1)]
    [InlineData(35, 500, false, 0, VN_SlotsRewardType.Null, 0)]
    [InlineData(45, 500, true, 30, VN_SlotsRewardType.Cherry, 1)]
    [InlineData(55, 500, true, 30, VN_SlotsRewardType.Orange, 1)]
    [InlineData(65, 500, true, 30, VN_SlotsRewardType.Watermalen, 1)]
    [InlineData(65, 500, false, 30, VN_SlotsRewardType.Null, 0)]
    [InlineData(75, 500, true, 30, VN_SlotsRewardType.Null, 0)]
    [InlineData(85, 500, true, 30, VN_SlotsRewardType.Null, 0)]
    [InlineData(95, 500, true, 30, VN_SlotsRewardType.SS_Other, 0)]
    [InlineData(99, 500, true, 30, VN_SlotsRewardType.SS_Other, 0)]
    public void Slots_weighted_pass(int r, int cash, bool packB, int budget, VN_SlotsRewardType result, int amount)
    {
        // With ten weights of 10, r divided by 10 gives the share: 25 is share 2, Diamond. A share
        // that cannot be paid passes on: cash at 9998 becomes gold, and a gift without budget
        // becomes a cherry for a B player and Null for others. Fruits need the B flag, and the SSS
        // share comes out as Null. Cash pays 30, the list entry for an award count of 2.
        SetCash(cash);
        SetCashTimes(2);
        VN_Save.SetPackB(packB);
        VN_Save.SetTodayExtraTimes(budget);
        // The float multiplies the bet for gold and diamonds, so 1 turns a bet of 100 into 100.
        Random.QueueInts(r).QueueFloats(1f);

        Assert.Equal(result, Manager.Random_SlotsReward(100, out int got));

        Assert.Equal(amount, got);
        Assert.Equal((0, 100), Random.IntCalls[0]);
    }

    [Fact]
    public void Slots_weighted_pass_passes_capped_holdings_on()
    {
        // These settings close the stops that follow the cash share one after another. The B flag
        // is set so that the fruits are refused for being full; without it they would be closed
        // anyway, and the 198 would prove nothing.
        SlotRow(VN_SlotsRewardType.Cash).maxCanGetValue = 5000;
        SlotRow(VN_SlotsRewardType.Gift).maxCanGetValue = 5000;
        SetCash(6000);
        VN_Save.SetSlotsToken(1000);
        VN_Save.SetPackB(true);
        VN_Save.SetSpecialTokenFruits(198);
        Random.QueueInts(10);

        // cash share, cash at its row's cap, diamonds at theirs, gift share closed by the cash cap, fruits full
        Assert.Equal(VN_SlotsRewardType.Null, Manager.Random_SlotsReward(100, out int amount));
        Assert.Equal(0, amount);
    }

    [Fact]
    public void Slots_gold_is_the_bet_times_a_drawn_share_truncated()
    {
        // 333 * 1.337 is about 445.2, so 445 is paid. The expected value repeats the float
        // expression so that both sides round alike.
        Random.QueueInts(0).QueueFloats(1.337f);
        Assert.Equal(VN_SlotsRewardType.Gold, Manager.Random_SlotsReward(333, out int amount));
        Assert.Equal((int)(333 * 1.337f), amount);
    }

    // B flag; forced rows list spin 5 (the spin already counted); caps: cash and gift 5000, fruits 100
    [Theory]
    [InlineData(new[] { VN_SlotsRewardType.Cash, VN_SlotsRewardType.Diamond }, 6000, 0, VN_SlotsRewardType.Diamond, 150)]
    [InlineData(new[] { VN_SlotsRewardType.Cash, VN_SlotsRewardType.Diamond }, 500, 0, VN_SlotsRewardType.Cash, 30)]
    [InlineData(new[] { VN_SlotsRewardType.Diamond, VN_SlotsRewardType.Gold }, 500, 0, VN_SlotsRewardType.Gold, 150)]
    [InlineData(new[] { VN_SlotsRewardType.Gift, VN_SlotsRewardType.Cherry }, 6000, 0, VN_SlotsRewardType.Cherry, 1)]
    [InlineData(new[] { VN_SlotsRewardType.Gift, VN_SlotsRewardType.Orange }, 500, 0, VN_SlotsRewardType.Gift, 1)]
    [InlineData(new[] { VN_SlotsRewardType.Orange, VN_SlotsRewardType.SSS }, 500, 198, VN_SlotsRewardType.Null, 0)]
    [InlineData(new[] { VN_SlotsRewardType.Null, VN_SlotsRewardType.SS_Other }, 500, 0, VN_SlotsRewardType.SS_Other, 0)]
    [InlineData(new[] { VN_SlotsRewardType.Watermalen }, 500, 0, VN_SlotsRewardType.Watermalen, 1)]
    public void Slots_forced_pass_takes_the_first_listed_result_that_fits(VN_SlotsRewardType[] listed, int cash,
        int fruits, VN_SlotsRewardType result, int amount)
    {
        // Priority follows the weighted order and not the order of the array: Diamond and Gold
        // listed together give Gold. Cash of 6000 is over the cap of 5000, which closes the cash
        // row and the gift row too, so Diamond or Cherry comes next. A listed Null does not end
        // the search, as SS_Other still wins after it.
        foreach (var type in listed) SlotRow(type).rewardThisWhereIndex.Add(5);
        SlotRow(VN_SlotsRewardType.Cash).maxCanGetValue = 5000;
        SlotRow(VN_SlotsRewardType.Gift).maxCanGetValue = 5000;
        foreach (var fruit in new[] { VN_SlotsRewardType.Cherry, VN_SlotsRewardType.Orange, VN_SlotsRewardType.Watermalen })
            SlotRow(fruit).maxCanGetValue = 100;
        VN_Save.SetSlotsTotalPlayTimes(5);
        VN_Save.SetPackB(true);
        SetCash(cash);
        SetCashTimes(2);
        VN_Save.SetSpecialTokenFruits(fruits);
        Random.QueueFloats(1.5f);

        Assert.Equal(result, Manager.Random_SlotsReward(100, out int got));

        Assert.Equal(amount, got);
        // A forced result must not consume a weight draw.
        Assert.Empty(Random.IntCalls);
    }

    [Fact]
    public void Slots_forced_spins_are_for_B_players_only()
    {
        SlotRow(VN_SlotsRewardType.Diamond).rewardThisWhereIndex.Add(5);
        VN_Save.SetSlotsTotalPlayTimes(5);
        // The B flag is not set here. 95 lies in the SS_Other share, so that result shows the
        // weighted pass ran and the listed Diamond row was ignored.
        Random.QueueInts(95);

        Assert.Equal(VN_SlotsRewardType.SS_Other, Manager.Random_SlotsReward(100, out _));
    }

    [Fact]
    public void Slots_rows_are_cached_only_once_complete()
    {
        // Fetched before the removal, because SlotRow uses Single and throws once the type is
        // gone.
        var missing = SlotRow(VN_SlotsRewardType.Orange);
        Manager.config!.VN_Slots_Configs.Remove(missing);

        // An incomplete set yields Null and must not be kept, or the repaired list would not be
        // read later.
        Assert.Equal(VN_SlotsRewardType.Null, Manager.Random_SlotsReward(100, out int amount));
        Assert.Equal(0, amount);
        Assert.Null(Manager.slotsConfigByType);
        Assert.Contains(Log.Errors, e => e.Contains("Orange"));

        // The lookup runs before the add, while there is still one Gold row. Afterwards SlotRow
        // would throw for Gold.
        Manager.config.VN_Slots_Configs.Add(SlotRow(VN_SlotsRewardType.Gold));
        Manager.Random_SlotsReward(100, out _);
        Assert.Null(Manager.slotsConfigByType);
        Assert.Contains(Log.Errors, e => e.Contains("repeat"));

        // Both Gold entries are the same object, so the repeat is taken out by position, leaving
        // the first in its place.
        Manager.config.VN_Slots_Configs.RemoveAt(Manager.config.VN_Slots_Configs.Count - 1);
        Manager.config.VN_Slots_Configs.Add(missing);
        Random.QueueInts(0);
        Assert.Equal(VN_SlotsRewardType.Gold, Manager.Random_SlotsReward(100, out _));
        Assert.Equal(10, Manager.slotsConfigByType!.Count);

        // Kept for the run: a later change of the asset's list is not seen.
        Manager.config.VN_Slots_Configs = new();
        Random.QueueInts(0);
        Assert.Equal(VN_SlotsRewardType.Gold, Manager.Random_SlotsReward(100, out _));
    }

    // ---- lucky wheel ----

    private void Wheel(params VN_Wheel_Config[] segments) => Manager.config!.VN_Wheel_Configs = segments.ToList();

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(29, 1)]
    public void Wheel_ranges_include_both_ends_and_boundaries_go_to_the_earlier_segment(int r, int segment)
    {
        // Both ranges contain the boundary 10 and the earlier one wins it. Gold therefore gets 11
        // of the 30 possible draws (0 to 10) and Scratch 19 (11 to 29), although the weights are
        // 10 and 20.
        Wheel(Segment(VN_WheelRewardType.Gold, 10), Segment(VN_WheelRewardType.Scratch, 20));
        Random.QueueInts(r);

        Assert.Equal(segment, Manager.Random_WheelReward());

        Assert.Equal((0, 30), Random.IntCalls[0]);
        Assert.Equal(new VN_Manager.WheelWeightRange[] { new(true, 0, 10), new(true, 10, 30) }, Manager.wheelRanges);
    }

    // cash, gift-card tokens, today's budget, r -> segment; segment 1 is cash (cap 5000), segment 2 gift cards (cap 50)
    [Theory]
    [InlineData(500, 10, 30, 15, 1)]
    [InlineData(5000, 10, 30, 15, 2)]
    [InlineData(500, 10, 0, 15, 2)]
    [InlineData(500, 50, 30, 25, 3)]
    [InlineData(500, 10, 30, 25, 2)]
    public void Wheel_leaves_capped_segments_out(int cash, int tokens, int budget, int r, int segment)
    {
        // A segment left out takes no room, so later ranges close up, but the result is still the
        // position in the full list. With cash out, 15 lies in the gift cards' range of 10 to 20,
        // segment 2; with gift cards out, 25 lies in the ticket's range of 20 to 30, segment 3.
        // Reaching the cap exactly is enough to be left out.
        Wheel(Segment(VN_WheelRewardType.Gold, 10), Segment(VN_WheelRewardType.Cash, 10, cap: 5000),
            Segment(VN_WheelRewardType.Amazon, 10, cap: 50), Segment(VN_WheelRewardType.WheelTicket, 10));
        SetCash(cash);
        VN_Save.SetDiceToken(tokens);
        VN_Save.SetTodayExtraTimes(budget);
        Random.QueueInts(r);

        Assert.Equal(segment, Manager.Random_WheelReward());
    }

    // played spins, cash, gift-card tokens -> segment; segment 3 is forced on the fifth spin
    [Theory]
    [InlineData(4, 500, 10, 3)]
    [InlineData(4, 500, 98, 0)]
    [InlineData(4, 9998, 10, 0)]
    [InlineData(3, 500, 10, 1)]
    [InlineData(5, 500, 10, 1)]
    public void Wheel_forced_spin_wins_its_segment(int played, int cash, int tokens, int segment)
    {
        // Segment 0 has weight 0 so that the queued 5 lands in segment 1 on an ordinary spin. A
        // result of 0 therefore marks a forced spin whose prize could not be paid, because of 98
        // tokens or 9998 cash, and which ignored the draw.
        Wheel(Segment(VN_WheelRewardType.Gold, 0), Segment(VN_WheelRewardType.Scratch, 10),
            Segment(VN_WheelRewardType.Cash, 10, cap: 9998), Segment(VN_WheelRewardType.Amazon, 10, forcedSpin: 5, cap: 99));
        // This counts spins already played, unlike the slot machine's counter, which includes the
        // current one. So 4 makes this spin the fifth, and 3 or 5 miss it.
        VN_Save.SetWheelTotalPlayTimes(played);
        SetCash(cash);
        VN_Save.SetDiceToken(tokens);
        Random.QueueInts(5);

        Assert.Equal(segment, Manager.Random_WheelReward());
    }

    [Fact]
    public void Wheel_without_an_eligible_segment_logs_and_yields_minus_one()
    {
        Wheel(Segment(VN_WheelRewardType.Cash, 10, cap: 9998), Segment(VN_WheelRewardType.Amazon, 10, cap: 99));
        SetCash(9998);
        // 98 is one below the segment's cap of 99 and is still refused, so the row's cap is not
        // the only limit on gift cards.
        VN_Save.SetDiceToken(98);

        Assert.Equal(-1, Manager.Random_WheelReward());

        Assert.Contains("Random VN_Wheel Reward Error : no reward random.", Log.Errors);
        Assert.All(Manager.wheelRanges, w => Assert.False(w.isValid));
    }

    [Fact]
    public void Wheel_segment_of_weight_zero_wins_only_an_uncovered_start()
    {
        // The ranges are 0 to 0 and 0 to 10. As both ends count, the range without width still
        // takes a draw of 0, and 1 goes on to the second segment.
        Wheel(Segment(VN_WheelRewardType.Gold, 0), Segment(VN_WheelRewardType.Scratch, 10));
        Random.QueueInts(0, 1);
        Assert.Equal(0, Manager.Random_WheelReward());
        Assert.Equal(1, Manager.Random_WheelReward());
    }

    [Theory]
    [InlineData(false, VN_WheelRewardType.Gold, 500)]
    [InlineData(true, VN_WheelRewardType.Amazon, 3)]
    public void Wheel_faces_show_gift_cards_to_B_players_only(bool packB, VN_WheelRewardType shown, int amount)
    {
        // The two arrays run in parallel by segment position, so a replaced face must change its
        // amount along with its kind: 3 gift cards become 500 gold.
        Wheel(Segment(VN_WheelRewardType.Cash, 10, num: 100), Segment(VN_WheelRewardType.Amazon, 10, num: 3));
        VN_Save.SetPackB(packB);

        var kinds = Manager.Get_Config_WheelReward(out int[] amounts);

        Assert.Equal(new[] { VN_WheelRewardType.Cash, shown }, kinds);
        Assert.Equal(new[] { 100, amount }, amounts);
    }

    // ---- lookups ----

    [Fact]
    public void Brick_rows_by_type_keep_the_first_of_a_repeated_type()
    {
        // The repeated Gold row is logged and skipped rather than thrown on, so two keys remain.
        // The map is built anew on each call, so entries a caller adds or removes do not show up
        // in the next one.
        var first = new VN_Dice_BrickConfig { brickType = VN_BrickType.Gold, weight = 1 };
        Manager.config!.VN_Dice_BricksConfigs.AddRange(new[]
        {
            new VN_Dice_BrickConfig { brickType = VN_BrickType.Cash }, first,
            new VN_Dice_BrickConfig { brickType = VN_BrickType.Gold, weight = 2 },
        });

        var map = Manager.Get_Config_DiceBrick();

        Assert.Equal(2, map.Count);
        Assert.Same(first, map[(int)VN_BrickType.Gold]);
        Assert.NotSame(map, Manager.Get_Config_DiceBrick());
        Assert.Contains("Get VN_DicBrickConfig Error : config repeat bricktype.", Log.Errors);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(3000, 6)]
    [InlineData(9998, 7)]
    public void Next_gift_step_follows_the_band(int cash, int steps)
    {
        // The three balances fall in bands 0, 1 and 2, whose step counts are 5, 6 and 7.
        SetCash(cash);
        Assert.Equal(steps, Manager.Get_Config_NextGiftStep());
    }
}
