/*
 * Checks how Manager changes the saved balances of cash, tickets, gift cards, gold and dice
 * energy, and the time rules for regained energy and daily sign-in. A test puts its starting
 * values in through VN_Save or the fixture's helpers, sets Clock.Now where time matters, calls
 * Manager and then reads the save back. Several rules repeat: a balance stops at its limits
 * instead of overflowing, and spending also raises a play counter. xUnit builds a new instance for
 * each test case, so the fire object made here starts inactive every time.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

public sealed class VnManagerCurrencyTests : ManagerFixture
{
    private readonly GameObject _fire = new("fire");

    public VnManagerCurrencyTests()
    {
        // Starts inactive and is registered with Manager, so activeSelf afterwards tells whether a
        // gain switched it on.
        _fire.SetActive(false);
        Manager.fireList.Add(_fire);
    }

    /// <summary>
    /// The event reports the amount asked for, not the amount credited: 9990 + 50 is stored as
    /// 9998, a gain of 8, yet red_cash_money reads 0.50. A spend is reported without its sign, and
    /// the balance stops at 0. Even an award of 0 raises the award count from 4 to 5, but only the
    /// positive row lights the fire.
    /// </summary>
    [Theory]
    [InlineData(9990, 50, 9998, "0.50", "99.98", true)]
    [InlineData(100, 0, 100, "0.00", "1.00", false)]
    [InlineData(500, -200, 300, "2.00", "3.00", false)]
    [InlineData(100, -200, 0, "2.00", "0.00", false)]
    public void Add_Save_Cash_counts_the_award_clamps_and_reports(int stored, int n, int cash, string money, string total, bool fire)
    {
        SetCash(stored);
        SetCashTimes(4);

        Manager.Add_Save_Cash(n);

        Assert.Equal(cash, Manager.Get_Save_Cash());
        Assert.Equal(5, VN_Save.GetCashTimes());
        var e = Assert.Single(Events);
        var props = e.Properties;
        Assert.Equal("red_cash_get", e.Name);
        Assert.Equal(5, props["red_cash_ID"]);
        Assert.Equal(money, props["red_cash_money"]);
        Assert.Equal(total, props["red_cash_totalmoney"]);
        Assert.Equal(fire, _fire.activeSelf);
        AssertEventsCatalogued();
    }

    [Fact]
    public void Counter_spends_also_count_plays_and_gains_fire()
    {
        // Emptying the balance first makes the next spend go below zero, which must leave 0.
        Manager.Add_Save_ScratchTicket(-Manager.Get_Save_ScratchTicket());
        Manager.Add_Save_ScratchTicket(-1);
        Assert.Equal(0, Manager.Get_Save_ScratchTicket());
        Assert.Equal(21, Manager.Get_Save_ScratchTotalTimes());

        Manager.Add_Save_WheelTickets(-2);
        Assert.Equal(13, Manager.Get_Save_WheelTickets());
        Assert.Equal(2, Manager.Get_Save_WheelTotalTimes());
        Assert.False(_fire.activeSelf);

        // Zero amounts and spends must leave the fire dark. The gain of 200 further down lights
        // it, although the balance is cut to 98.
        Manager.Add_Save_Diamond(0);
        Manager.Add_Save_Amazon(0);
        Manager.Add_Save_Gold(-5);
        Assert.False(_fire.activeSelf);

        Manager.Add_Save_Amazon(200);
        Assert.Equal(98, Manager.Get_Save_Amazon());
        Assert.True(_fire.activeSelf);
    }

    [Fact]
    public void Gold_add_saturates_instead_of_wrapping()
    {
        // In plain int arithmetic the second add would wrap round to a negative balance.
        Manager.Add_Save_Gold(int.MaxValue);
        Manager.Add_Save_Gold(10);
        Assert.Equal(int.MaxValue, Manager.Get_Save_Gold());
    }

    [Fact]
    public void Dice_guide_is_armed_only_when_the_roll_count_reaches_three()
    {
        // Rolls are counted by the energy spent, so -2 and then -1 make three. The guide is armed
        // at exactly three: once next_GuidType is cleared, the fourth roll must not arm it again.
        Manager.Add_Save_DiceLife(-2);
        Assert.Equal(VN_GuidType.Null, Manager.next_GuidType);

        Manager.Add_Save_DiceLife(-1);
        Assert.Equal(VN_GuidType.DiceGuid, Manager.next_GuidType);
        Assert.Equal(17, Manager.Get_Save_DiceLife());

        Manager.next_GuidType = VN_GuidType.Null;
        Manager.Add_Save_DiceLife(-1);
        Assert.Equal(4, Manager.Get_Save_DiceTotalTimes());
        Assert.Equal(VN_GuidType.Null, Manager.next_GuidType);
    }

    // seconds since the last regeneration -> energy, stored time (seconds after noon), seconds to the next point
    [Theory]
    [InlineData(17, 150.0, 19, 120, 30)]
    [InlineData(20, 600.0, 20, 600, 60)]
    [InlineData(10, 59.9, 10, 0, 1)]
    [InlineData(10, 0.0, 10, 0, 60)]
    [InlineData(5, -90.0, 5, -90, 60)]
    [InlineData(0, -90.0, 0, -90, 60)]
    [InlineData(10, -30.0, 10, -30, 60)]
    [InlineData(20, -3600.0, 20, -3600, 60)]
    [InlineData(10, -0.5, 10, 0, 60)]
    [InlineData(3, 3600.0, 20, 3600, 60)]
    public void Offline_energy_credits_whole_minutes(int energy, double secondsAgo, int expected, int storedAt, int toNext)
    {
        // With 17 energy and 150 seconds, two whole minutes give 19, the stored date moves on by
        // 120 seconds and the remaining 30 keep counting towards the next point. At the limit of
        // 20 surplus points are dropped, but the date still advances. A clock 30 seconds behind
        // credits nothing and pulls the stored date back to the present.
        VN_Save.SetDiceLife(energy);
        VN_Save.SetDiceLastRevertEnergyDate(Noon);
        Clock.Now = Noon.AddSeconds(secondsAgo);

        int result = Manager.Get_OfflineDiceLifeAndNextRevertTime(out int secondsToNext);

        Assert.Equal(expected, result);
        Assert.Equal(expected, VN_Save.GetDiceLife());
        Assert.Equal(Noon.AddSeconds(storedAt), VN_Save.GetDiceLastRevertEnergyDate());
        Assert.Equal(toNext, secondsToNext);
    }

    [Fact]
    public void After_a_clock_set_back_the_minutes_count_from_the_new_time()
    {
        VN_Save.SetDiceLife(12);
        VN_Save.SetDiceLastRevertEnergyDate(Noon);
        // The first call moves the stored date back to 11:00, so 150 seconds later two points are
        // due. Counting from noon would give none until the clock had passed noon again.
        Clock.Now = Noon.AddHours(-1);
        Assert.Equal(12, Manager.Get_OfflineDiceLifeAndNextRevertTime(out _));
        // The next starts no longer see a date in the future.
        Assert.Equal(12, Manager.Get_OfflineDiceLifeAndNextRevertTime(out _));
        Clock.Now = Noon.AddHours(-1).AddSeconds(150);
        Assert.Equal(14, Manager.Get_OfflineDiceLifeAndNextRevertTime(out int toNext));
        Assert.Equal(30, toNext);
    }

    [Fact]
    public void A_first_run_credits_nothing_and_starts_the_minute_now()
    {
        // No regeneration date is set beforehand; the call itself writes the current time, so a
        // full 60 seconds remain.
        Assert.Equal(20, Manager.Get_OfflineDiceLifeAndNextRevertTime(out int toNext));
        Assert.Equal(60, toNext);
        Assert.Equal(Noon, VN_Save.GetDiceLastRevertEnergyDate());
    }

    [Fact]
    public void Natural_energy_adds_clamps_and_restarts_the_minute()
    {
        VN_Save.SetDiceLife(19);
        VN_Save.SetDiceLastRevertEnergyDate(Noon.AddMinutes(-5));

        // The first call reaches the limit of 20 and the second must stay there. The date becomes
        // the present time, not the old date moved on by a minute.
        Assert.Equal(20, Manager.AddEnergyNatural(1));
        Assert.Equal(20, Manager.AddEnergyNatural(1));
        Assert.Equal(Noon, VN_Save.GetDiceLastRevertEnergyDate());
    }

    // last sign-in / last login, now -> may sign, crossed a day
    [Theory]
    [InlineData("2026-03-09 23:59:00", "2026-03-10 00:01:00", true, false)]
    [InlineData("2026-03-10 00:01:00", "2026-03-10 23:59:00", false, false)]
    [InlineData("2026-03-09 12:00:00", "2026-03-10 12:00:00", true, true)]
    [InlineData("2025-12-31 23:00:00", "2026-01-01 08:00:00", true, false)]
    [InlineData("2026-02-28 08:00:00", "2026-03-01 09:00:00", true, true)]
    [InlineData("2026-03-11 08:00:00", "2026-03-10 09:00:00", false, false)]
    [InlineData("2027-01-01 08:00:00", "2026-03-10 09:00:00", false, false)]
    public void Sign_in_uses_calendar_days_and_cross_day_uses_24_hours(string last, string now, bool sign, bool cross)
    {
        // Two minutes across midnight allow a sign-in but are no crossed day, while noon to noon
        // is exactly 24 hours and satisfies both rules. The turn of the year must work although
        // the day and month numbers fall, and a last date in the future refuses both.
        SaveDates.TryParse(last, out var lastDate);
        SaveDates.TryParse(now, out var nowDate);
        VN_Save.SetLastSignDate(lastDate);
        VN_Save.SetAfLastLoginDate(lastDate);
        Clock.Now = nowDate;

        Assert.Equal(sign, Manager.Get_Save_WetherSign());
        Assert.Equal(cross, Manager.CrossDay());
    }

    [Fact]
    public void A_new_player_may_sign_in_today()
    {
        Assert.True(Manager.Get_Save_WetherSign());
        Assert.False(Manager.CrossDay());
    }

    /// <summary>
    /// Cents are padded to two digits, so 7 reads 0.07. int.MinValue has no positive counterpart in
    /// int, so dropping its sign takes a wider range than int: 2147483648 cents.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00")]
    [InlineData(7, "0.07")]
    [InlineData(10, "0.10")]
    [InlineData(99, "0.99")]
    [InlineData(100, "1.00")]
    [InlineData(9998, "99.98")]
    [InlineData(-250, "2.50")]
    [InlineData(int.MinValue, "21474836.48")]
    public void Cash_text_shows_dollars_without_sign(int cents, string text) =>
        Assert.Equal(text, VN_Manager.Get_CashShowText(cents));
}
