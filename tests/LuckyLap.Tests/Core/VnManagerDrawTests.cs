/*
 * Checks how a draw in Manager turns a requested kind into a pending reward, and the cash rules
 * beneath it: the band of the balance and the list read by award count. A draw may write the three
 * VN_PopDiceReward fields and queue a pop-up; AssertPending reads the fields, then AssertQueued
 * settles the queue and compares the panel. The constructor fills the fields with marker values,
 * which is how a draw that wrote nothing is told from one that wrote zero. Saved values and queued
 * random numbers must be in place before the draw runs.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Core;

public sealed partial class VnManagerDrawTests : ManagerFixture
{
    private const VN_PopRewardType Untouched = (VN_PopRewardType)(-1);

    public VnManagerDrawTests()
    {
        Manager.VN_PopDiceReward_Type = Untouched;
        Manager.VN_PopDiceReward_Num = -1;
        Manager.VN_PopDiceReward_Mutiple = -1f;
    }

    private void AssertPending(VN_PopRewardType kind, int amount, float multiple)
    {
        Assert.Equal(kind, Manager.VN_PopDiceReward_Type);
        Assert.Equal(amount, Manager.VN_PopDiceReward_Num);
        // Exact float comparison holds here because the expected multiples are small whole
        // numbers.
        Assert.Equal(multiple, Manager.VN_PopDiceReward_Mutiple);
    }

    // ---- band and cash list ----

    [Theory]
    [InlineData(new[] { 0, 1000, 5000 }, 0, 0)]
    [InlineData(new[] { 0, 1000, 5000 }, 1000, 0)]
    [InlineData(new[] { 0, 1000, 5000 }, 1001, 1)]
    [InlineData(new[] { 0, 1000, 5000 }, 5000, 1)]
    [InlineData(new[] { 0, 1000, 5000 }, 5001, 2)]
    [InlineData(new[] { 0, 1000, 5000 }, 9998, 2)]
    [InlineData(new[] { 0, 500, 2000 }, 500, 0)]
    [InlineData(new[] { 0, 500, 2000 }, 501, 1)]
    [InlineData(new[] { 0, 500, 2000 }, 2000, 1)]
    [InlineData(new[] { 0, 500, 2000 }, 2001, 2)]
    [InlineData(new[] { 0 }, 0, 0)]
    [InlineData(new[] { 0 }, 9998, 0)]
    [InlineData(new[] { 300 }, 0, 0)]
    public void Cash_band_follows_the_thresholds(int[] thresholds, int cash, int band)
    {
        // The band is the index of the last threshold strictly below the balance, and at least 0:
        // 1000 is still band 0, and 1001 is band 1. A balance under the only threshold, 0 against
        // 300, also gives 0 and not -1.
        Manager.config!.VN_Dice_CashRange = thresholds.ToList();
        SetCash(cash);
        Assert.Equal(band, Manager.GetCashRangeIndex());
    }

    [Fact]
    public void A_band_two_player_is_paid_from_the_band_zero_cash_list()
    {
        SetCash(9000);
        SetCashTimes(3);
        Assert.Equal(2, Manager.GetCashRangeIndex());

        // RandomCash reads the entry for three awards without counting one, so the next call pays
        // the same 40. RandomCashAddTime pays and then raises the count.
        Assert.Equal(40, Manager.RandomCash());
        Assert.Equal(3, VN_Save.GetCashTimes());
        Assert.Equal(40, Manager.RandomCashAddTime());
        Assert.Equal(4, VN_Save.GetCashTimes());
    }

    [Theory]
    [InlineData(7, 80)]
    [InlineData(8, 80)]
    [InlineData(500, 80)]
    [InlineData(-3, 10)]
    public void Awards_past_the_end_of_the_cash_list_pay_its_last_entry(int awards, int amount)
    {
        // The award count picks the list entry and is held within the list at both ends: 8 and 500
        // pay the same 80 as 7, and -3 pays the first entry. Only the lookup is limited, as the
        // saved count still goes from 500 to 501.
        SetCashTimes(awards);
        Assert.Equal(amount, Manager.RandomCash());
        Assert.Equal(amount, Manager.RandomCashAddTime());
        Assert.Equal(awards + 1, VN_Save.GetCashTimes());
        Assert.Empty(Log.Errors);
    }

    // ---- board and gift draws ----

    public sealed record DiceCase(
        VN_PopRewardType Kind, int Cash, bool PackB, bool FirstCome, int Debris, int[] Ints, float[] Floats,
        VN_PopRewardType Pending, int Amount, float Multiple, VN_PopPanelType Panel);

    /// <summary>
    /// The award count is 2 in these cases, so cash pays 30, and the crystal ball's 250 is the sum
    /// of entries 2 to 6. For board gold the first int is the amount and the second picks the
    /// multiple, 0 giving 1 and 1 giving 4. For a gift the first int is the 1 to 10 draw, consumed
    /// even when no phone piece can be won; the float then chooses gold (0.5) or cash (1.5), and
    /// gold takes its amount from the next int. At the cash cap even a float of 2 gives gold.
    /// </summary>
    public static TheoryData<string, DiceCase> DiceCases => new()
    {
        { "cash pays the list entry of the award count", new(VN_PopRewardType.Cash, 500, false, false, 0, [], [],
            VN_PopRewardType.Cash, 30, 1f, VN_PopPanelType.NewCash) },
        { "cash at the cap turns into the band's gold", new(VN_PopRewardType.Cash, 9998, false, false, 0, [3200, 1], [],
            VN_PopRewardType.Gold, 3200, 4f, VN_PopPanelType.DiceRewardPanel) },
        { "gold draws amount then multiple from the band row", new(VN_PopRewardType.Gold, 2000, false, false, 0, [2100, 0], [],
            VN_PopRewardType.Gold, 2100, 1f, VN_PopPanelType.DiceRewardPanel) },
        { "first gift of a B player is a phone piece", new(VN_PopRewardType.Extra, 500, true, true, 0, [], [],
            VN_PopRewardType.IphoneDebris, 1, 1f, VN_PopPanelType.ExtraRewardPanel) },
        { "B player, draw of 3: phone piece", new(VN_PopRewardType.Extra, 500, true, false, 10, [3], [],
            VN_PopRewardType.IphoneDebris, 1, 1f, VN_PopPanelType.ExtraRewardPanel) },
        { "B player, draw of 4: gold by the rate", new(VN_PopRewardType.Extra, 500, true, false, 10, [4, 120], [0.5f],
            VN_PopRewardType.ExtraGold, 120, 1f, VN_PopPanelType.ExtraRewardPanel) },
        { "B player with 99 pieces gets no piece", new(VN_PopRewardType.Extra, 500, true, false, 99, [1, 110], [0.2f],
            VN_PopRewardType.ExtraGold, 110, 1f, VN_PopPanelType.ExtraRewardPanel) },
        { "no B flag: never a piece, cash share pays the list", new(VN_PopRewardType.Extra, 2000, false, true, 0, [1], [1.5f],
            VN_PopRewardType.ExtraCash, 30, 1f, VN_PopPanelType.ExtraRewardPanel) },
        { "gift at the cap is always gold", new(VN_PopRewardType.Extra, 9998, false, false, 0, [1, 320], [2f],
            VN_PopRewardType.ExtraGold, 320, 1f, VN_PopPanelType.ExtraRewardPanel) },
        { "crystal ball gold has multiple 5", new(VN_PopRewardType.CrystalBallGold, 3000, false, false, 0, [2200], [],
            VN_PopRewardType.Gold, 2200, 5f, VN_PopPanelType.DiceRewardPanel) },
        { "crystal ball cash sums the next five entries", new(VN_PopRewardType.CrystalBallCash, 500, false, false, 0, [], [],
            VN_PopRewardType.Cash, 250, 1f, VN_PopPanelType.NewCash) },
    };

    [Theory]
    [MemberData(nameof(DiceCases))]
    public void Board_and_gift_draws_write_the_pending_reward(string name, DiceCase c)
    {
        // The name only labels the case in the test results; the discard marks it as deliberately
        // unused.
        _ = name;
        SetCash(c.Cash);
        SetCashTimes(2);
        VN_Save.SetPackB(c.PackB);
        VN_Save.SetFirstCome(c.FirstCome);
        VN_Save.SetDebris(c.Debris);
        Random.QueueInts(c.Ints).QueueFloats(c.Floats);

        Manager.Random_DiceOrExtraReward(c.Kind);

        // Compared before the queue is settled, so these are the values the draw itself left.
        AssertPending(c.Pending, c.Amount, c.Multiple);
        AssertQueued(c.Panel);
        Assert.True(Log.Contains("打开礼包了.........."));
    }

    [Fact]
    public void Crystal_ball_cash_counts_four_of_its_five_awards()
    {
        // Five entries are paid but the count rises only from 2 to 6, so one of them is paid
        // without being counted.
        SetCashTimes(2);
        Manager.Random_DiceOrExtraReward(VN_PopRewardType.CrystalBallCash);
        Assert.Equal(6, VN_Save.GetCashTimes());
    }

    [Fact]
    public void Gift_draws_range_over_one_to_ten_and_the_full_rate_sum()
    {
        VN_Save.SetPackB(true);
        // The first-gift flag must be off, since a B player's first gift is a phone piece without
        // a draw. The upper bound of 11 is exclusive, which gives the values 1 to 10.
        VN_Save.SetFirstCome(false);
        Manager.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
        Assert.Equal((1, 11), Random.IntCalls[0]);
    }

    [Theory]
    [InlineData(true, new[] { "red_cash__first_show", "red_cash_dialog_show" })]
    [InlineData(false, new[] { "red_cash_dialog_show" })]
    public void Gifts_report_the_dialog_and_the_first_one(bool firstCome, string[] events)
    {
        // The flag is stored as an integer, 1 or 0. The comparison of names is ordered, so the
        // first-show event must come before the dialog event.
        Game.Store.SetInt("VN_FirstCome", firstCome ? 1 : 0);
        Manager.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
        Assert.Equal(events, Events.Select(e => e.Name));
        AssertEventsCatalogued();
    }

    [Theory]
    [InlineData(VN_PopRewardType.SignGold)]
    [InlineData(VN_PopRewardType.SignCash)]
    [InlineData(VN_PopRewardType.ExtraCash)]
    [InlineData(VN_PopRewardType.ExtraGold)]
    [InlineData(VN_PopRewardType.IphoneDebris)]
    public void Other_kinds_only_log(VN_PopRewardType kind)
    {
        // ExtraCash, ExtraGold and IphoneDebris are outcomes of an Extra draw. Requested directly,
        // they must leave the marker values alone, open no panel and send no event.
        Manager.Random_DiceOrExtraReward(kind);
        AssertPending(Untouched, -1, -1f);
        AssertQueued(null);
        Assert.Empty(Events);
        Assert.True(Log.Contains("打开礼包了.........."));
    }

    [Fact]
    public void A_band_without_its_row_is_logged_and_pays_nothing()
    {
        // A balance of 9000 lies in band 2, whose row is the one removed. The draw must log the
        // config's name and leave the pending fields untouched rather than throw.
        Manager.config!.VN_Dice_SpecialPropsConfigs.RemoveAt(2);
        SetCash(9000);
        Manager.Random_DiceOrExtraReward(VN_PopRewardType.Gold);
        AssertPending(Untouched, -1, -1f);
        AssertQueued(null);
        Assert.Contains(Log.Errors, e => e.Contains("VN_Dice_SpecialPropsConfigs"));
    }

    // ---- dice slots ----

    [Theory]
    [InlineData(1f, 1f, 1f, 0.5f, new int[0], 0, true, false)]
    [InlineData(1f, 1f, 1f, 1.5f, new[] { 1, 1 }, 300, true, true)]
    [InlineData(1f, 1f, 1f, 2.5f, new int[0], 30, false, true)]
    [InlineData(0f, 0f, 0f, 0f, new int[0], 30, false, true)]
    public void Dice_slots_draw_no_win_gold_or_cash(float none, float gold, float cash, float r, int[] ints,
        int result, bool isGold, bool written)
    {
        // r is measured against the rates in the order no win, gold, cash: 0.5 lies in the first
        // unit, 1.5 in the second and 2.5 in the third. With all rates at 0 no share can hold r =
        // 0, and the draw ends as cash.
        var row = Manager.config!.VN_Dice_JackpotConfigs[0];
        (row.noRewardRate, row.goldRewardRate, row.cashRewardRate) = (none, gold, cash);
        SetCashTimes(2);
        Random.QueueFloats(r).QueueInts(ints);

        Assert.Equal(result, Manager.Random_DiceSlotsReward(out bool gotGold));

        // A spin without a win also reports gold as true, so a caller has to look at the amount of
        // 0 to tell it from a gold win.
        Assert.Equal(isGold, gotGold);
        if (!written) AssertPending(Untouched, -1, -1f);
        else if (isGold) AssertPending(VN_PopRewardType.Gold, 300, 3f);
        else AssertPending(VN_PopRewardType.Cash, 30, 1f);
        // Unlike the board draws, this one fills the pending fields without queuing a panel, even
        // on a win.
        AssertQueued(null);
    }
}
