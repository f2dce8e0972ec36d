/*
 * Tests the dates in the save store and the two daily allowances that depend on them, with _clock
 * supplying the current time. Unreadable dates fall into two groups: some getters store and flush
 * a default, while the lock dates just answer with now. The extra budget is stamped when it is
 * lowered and resets to 30 only when the stamp lies on an earlier day. Wheel tickets are stamped
 * on a reset or a spend and go back to 15 on any other calendar day, even an earlier one.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

// Stored dates, the daily extra budget and the daily wheel tickets.
public partial class VnSaveTests
{
    /// <summary>
    /// DefaultDays is the offset from now used when nothing readable is stored. With -1, a missing
    /// last sign date reads as yesterday at the same time.
    /// </summary>
    private static readonly Dictionary<string, (string Key, Func<DateTime> Get, Action<DateTime> Set, int DefaultDays)> StoredDefaultDates = new()
    {
        ["LastSignDate"] = ("VN_LastSignDate", VN_Save.GetLastSignDate, VN_Save.SetLastSignDate, -1),
        ["DiceLastRevertEnergyDate"] = ("VN_DiceLastRevertEnergyDate", VN_Save.GetDiceLastRevertEnergyDate, VN_Save.SetDiceLastRevertEnergyDate, 0),
        ["AfRegDate"] = ("TZ_Af_RegDate", VN_Save.GetAfRegDate, VN_Save.SetAfRegDate, 0),
        ["AfLastLoginDate"] = ("TZ_Af_LastLoginDate", VN_Save.GetAfLastLoginDate, VN_Save.SetAfLastLoginDate, 0),
    };

    /// <summary>
    /// Kept apart from the table above because reading these must not write anything, so they have
    /// no stored default to compare.
    /// </summary>
    private static readonly Dictionary<string, (string Key, Func<DateTime> Get, Action<DateTime> Set)> LockDates = new()
    {
        ["ScratchLockDate"] = ("VN_ScratchLockDate", VN_Save.GetScratchLockDate, VN_Save.SetScratchLockDate),
        ["SlotsLockDate"] = ("VN_SlotsLockDate", VN_Save.GetSlotsLockDate, VN_Save.SetSlotsLockDate),
        ["WheelLockDate"] = ("VN_WheelLockDate", VN_Save.GetWheelLockDate, VN_Save.SetWheelLockDate),
    };

    // stored: null absent, "" empty, anything else a text that does not parse.
    [Theory]
    [InlineData("LastSignDate", null)]
    [InlineData("LastSignDate", "")]
    [InlineData("LastSignDate", "10/03/2026 12:00:00")]
    [InlineData("DiceLastRevertEnergyDate", null)]
    [InlineData("DiceLastRevertEnergyDate", "not a date")]
    [InlineData("AfRegDate", "")]
    [InlineData("AfRegDate", "2026-13-40 99:00:00")]
    [InlineData("AfLastLoginDate", null)]
    public void Dates_without_a_readable_value_store_and_flush_their_default(string name, string? stored)
    {
        var date = StoredDefaultDates[name];
        // A null row leaves the key absent, which is a different case from a key holding an empty
        // text.
        if (stored != null) _prefs.SetString(date.Key, stored);
        // The 400 ms must already be gone from the first read. Otherwise that read would differ
        // from later ones, which come back from text that holds whole seconds.
        _clock.Now = Noon.AddMilliseconds(400);

        DateTime read = date.Get();

        var expected = Noon.AddDays(date.DefaultDays);
        Assert.Equal(expected, read);
        Assert.Equal(SaveDates.Format(expected), _prefs.OnDisk(date.Key));
        // A default worked out afresh on each read would now be five hours later.
        _clock.Now = Noon.AddHours(5);
        Assert.Equal(expected, date.Get()); // stored once, not moved by later reads
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Dates_round_trip_to_the_second_in_the_house_pattern()
    {
        var when = new DateTime(2025, 12, 31, 23, 59, 58);
        foreach (var (name, date) in StoredDefaultDates)
        {
            date.Set(when);
            Assert.True(date.Get() == when, name);
            Assert.Equal("2025-12-31 23:59:58", _prefs.Raw(date.Key));
        }
        foreach (var (name, date) in LockDates)
        {
            // The extra 900 ms is cut off, not rounded up: 23:59:58.9 reads back as 23:59:58.
            date.Set(when.AddMilliseconds(900));
            Assert.True(date.Get() == when, name);
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    public void Lock_dates_read_now_without_storing_it(string? stored)
    {
        foreach (var (name, date) in LockDates)
        {
            if (stored != null) _prefs.SetString(date.Key, stored);
            Assert.True(date.Get() == Noon, name);
            // The key stays absent or keeps its unreadable text. With the save count of 0 below,
            // this shows that the read neither repairs nor flushes the entry.
            Assert.Equal(stored, _prefs.Raw(date.Key));
        }
        Assert.Equal(0, _prefs.SaveCount);
    }

    // expected: null for now.
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("garbage", null)]
    [InlineData("2026-03-01 07:00:00", "2026-03-01 07:00:00")]
    public void Parse_date_or_now(string? text, string? expected)
    {
        // Parsed with the invariant culture so that the expected value does not depend on the
        // machine's regional settings.
        var date = expected == null ? Noon : DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(date, VN_Save.ParseDateOrNow(text));
    }

    [Fact]
    public void Last_login_date_is_known_only_once_a_text_is_stored()
    {
        Assert.False(VN_Save.HasAfLastLoginDate());
        _prefs.SetString("TZ_Af_LastLoginDate", "");
        Assert.False(VN_Save.HasAfLastLoginDate());
        // This read stores the default date, which makes the check below true. Code that needs to
        // recognise a first login must therefore ask HasAfLastLoginDate before it reads the date.
        VN_Save.GetAfLastLoginDate();
        Assert.True(VN_Save.HasAfLastLoginDate());
    }

    // ---- the daily extra budget ----

    [Fact]
    public void Extra_budget_is_reset_to_30_on_every_read_until_first_lowered()
    {
        // With no stamp stored, the day counts as new, so the 4 is replaced by 30. The read does
        // not stamp, which is why IsNewExtraDay is still true afterwards.
        _prefs.SetInt("VN_TodayExtraTimes", 4);
        Assert.Equal(30, VN_Save.GetTodayExtraTimes());
        Assert.Equal(30, _prefs.OnDisk("VN_TodayExtraTimes"));
        Assert.True(VN_Save.IsNewExtraDay());
    }

    [Fact]
    public void Extra_budget_only_lowers_and_stamps_the_day_when_it_does()
    {
        // 30 is not below the full budget of 30, so nothing is lowered and no stamp is written.
        VN_Save.SetTodayExtraTimes(30);
        Assert.False(_prefs.HasKey("VN_LastGetExtraDate"));

        VN_Save.SetTodayExtraTimes(29);
        // 35 is above the 29 now held and is ignored, while the later -4 does lower the budget but
        // stops at 0.
        VN_Save.SetTodayExtraTimes(35);
        Assert.Equal(29, VN_Save.GetTodayExtraTimes());
        Assert.Equal("2026-03-10 12:00:00", _prefs.OnDisk("VN_LastGetExtraDate"));

        VN_Save.SetTodayExtraTimes(-4);
        Assert.Equal(0, VN_Save.GetTodayExtraTimes());
    }

    [Fact]
    public void Lowering_on_the_day_after_the_stamp_resets_first()
    {
        VN_Save.SetTodayExtraTimes(10);
        _clock.Now = Noon.AddDays(1);

        // Yesterday's 10 must be reset to 30 before the comparison. Measured against 10, the 29
        // would count as a raise and be ignored.
        VN_Save.SetTodayExtraTimes(29);

        Assert.Equal(29, VN_Save.GetTodayExtraTimes());
        Assert.Equal("2026-03-11 12:00:00", _prefs.Raw("VN_LastGetExtraDate"));
    }

    // The stamp against now (10 March 2026, 00:00:30 unless given).
    [Theory]
    [InlineData("2026-03-09 23:59:00", true)]  // just before midnight
    [InlineData("2026-03-10 00:00:10", false)] // earlier today
    [InlineData("2026-03-11 08:00:00", false)] // tomorrow: clock turned back
    [InlineData("2026-04-01 08:00:00", false)] // a later month
    [InlineData("2027-01-01 08:00:00", false)] // a later year, earlier month
    [InlineData("2025-12-31 08:00:00", true)]  // an earlier year, later month and day
    [InlineData("2026-02-28 08:00:00", true)]  // an earlier month, later day
    [InlineData("unreadable", true)]
    public void Extra_budget_resets_on_a_new_calendar_day_only(string stamp, bool resets)
    {
        // Just after midnight, so the first row's stamp is only 90 seconds old and still belongs
        // to the previous day. The rule compares calendar dates, not elapsed hours.
        _clock.Now = new DateTime(2026, 3, 10, 0, 0, 30);
        _prefs.SetString("VN_LastGetExtraDate", stamp);
        _prefs.SetInt("VN_TodayExtraTimes", 4);

        Assert.Equal(resets, VN_Save.IsNewExtraDay());
        // Without a reset, the stored 4 is returned as it was.
        Assert.Equal(resets ? 30 : 4, VN_Save.GetTodayExtraTimes());
    }

    // ---- wheel tickets ----

    [Fact]
    public void Wheel_tickets_start_at_15_and_stamp_the_first_read()
    {
        Assert.Equal(15, VN_Save.GetWheelTicket());
        Assert.Equal(15, _prefs.OnDisk("VN_WheelTicket"));
        Assert.Equal("2026-03-10 12:00:00", _prefs.OnDisk("VN_WheelLastUseDate"));
    }

    [Theory]
    [InlineData("2026-03-10 23:59:30", 20)] // same day: what is held
    [InlineData("2026-03-11 00:01:00", 15)] // first read after midnight: back to 15, even from 20
    [InlineData("2026-03-09 23:00:00", 15)] // clock turned back a day
    [InlineData("2027-03-10 12:00:00", 15)] // same day and month, another year
    public void Wheel_tickets_reset_on_any_other_calendar_day(string now, int expected)
    {
        _clock.Now = new DateTime(2026, 3, 10, 23, 59, 0);
        // The setter first reads the current count, which starts it at 15 and stamps 10 March.
        // That stamp is what the rows are compared with.
        VN_Save.SetWheelTicket(20); // adding: does not stamp
        _clock.Now = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(expected, VN_Save.GetWheelTicket());
        // The setter leaves its new count unflushed, so finding 20 on disk in the same-day row
        // shows that the read flushes even when it resets nothing.
        Assert.Equal(expected, _prefs.OnDisk("VN_WheelTicket"));
    }

    [Fact]
    public void Only_a_spend_stamps_the_wheel_use_date_within_a_day()
    {
        VN_Save.GetWheelTicket(); // first read stamps 12:00
        _clock.Now = Noon.AddHours(1);
        VN_Save.SetWheelTicket(16);
        Assert.Equal("2026-03-10 12:00:00", _prefs.Raw("VN_WheelLastUseDate"));

        // Going from 16 to 14 is a spend, so the stamp moves to 13:00. The step from 15 to 16 left
        // it at 12:00.
        VN_Save.SetWheelTicket(14);
        Assert.Equal("2026-03-10 13:00:00", _prefs.Raw("VN_WheelLastUseDate"));
        Assert.Equal(14, VN_Save.GetWheelTicket());

        VN_Save.SetWheelTicket(-2);
        Assert.Equal(0, VN_Save.GetWheelTicket());
    }

    [Fact]
    public void Tickets_won_on_a_new_day_before_any_spend_are_kept()
    {
        VN_Save.SetWheelTicket(VN_Save.GetWheelTicket() - 1);
        _clock.Now = Noon.AddDays(1);

        // The inner read sees a new day, resets 14 to 15 and stamps 11 March, and then 3 are
        // added. Because the day is already stamped, the next read keeps 18 instead of resetting
        // it.
        VN_Save.SetWheelTicket(VN_Save.GetWheelTicket() + 3);

        Assert.Equal(18, VN_Save.GetWheelTicket());
        Assert.Equal("2026-03-11 12:00:00", _prefs.Raw("VN_WheelLastUseDate"));
    }
}
