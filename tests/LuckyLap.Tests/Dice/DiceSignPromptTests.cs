/*
 * Checks when the dice game raises its sign-in panel at launch and which day number it reports.
 * The tests build a DiceGame over a seeded or reopened store with a known clock, then read the
 * panel on top, the analytics event and the stored first-entry flag. Later runs are made by
 * passing one run's reopened disk to the next with a shifted clock.
 */
using LuckyLap.Game.Ads;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Dice;

public class DiceSignPromptTests
{
    [Fact]
    public void The_first_launch_raises_the_sign_in_and_only_a_run_a_whole_day_later_raises_it_again()
    {
        Tests.Support.FlushedDiskStore disk;
        DateTime first;
        using (var d = new DiceGame(signPrompted: false))
        {
            Assert.Equal((int)VN_PopPanelType.SignPanel, d.TopId);
            var e = Assert.Single(d.Game.Analytics.Named(AnalyticsEvents.DailySigninDialogShow));
            Assert.Equal("day1", e.Properties[AnalyticsProps.DailySigninRewardDayN]);
            Assert.Equal(1, d.Store.GetInt(VN_GamePanel_Dice.DayFirstEnterKey));
            Assert.Contains("当前签到天数1", d.Game.Warnings);
            first = d.Clock.Now;
            // The disk is taken before the run is disposed, so the next DiceGame starts from what
            // this one stored.
            disk = d.Store.Reopen();
        }
        // 23 hours on, a new calendar day: still no prompt.
        using (var again = new DiceGame(board: null, store: disk, signPrompted: null, clock: first.AddHours(23)))
        {
            Assert.Null(again.TopId);
            Assert.Empty(again.Game.Analytics.Named(AnalyticsEvents.DailySigninDialogShow));
            disk = again.Store.Reopen();
        }
        // This is 25 hours after the first launch but 2 after the middle run, so a launch without
        // a prompt must not restart the wait.
        using var later = new DiceGame(board: null, store: disk, signPrompted: null, clock: first.AddHours(25));
        Assert.Equal((int)VN_PopPanelType.SignPanel, later.TopId);
    }

    /// <summary>
    /// The reported day is one past the signed days and wraps after seven: 7 gives day1 and 9 gives
    /// day3.
    /// </summary>
    [Theory]
    [InlineData(3, "day4")]
    [InlineData(7, "day1")]
    [InlineData(9, "day3")]
    public void A_day_after_the_last_run_the_prompt_names_the_next_sign_day(int signedDays, string day)
    {
        using var d = new DiceGame(signPrompted: false, seed: s =>
        {
            // Marks the first launch as done, so the prompt has to come from the last login date.
            s.SetInt(VN_GamePanel_Dice.DayFirstEnterKey, 1);
            s.SetInt("VN_CurrentSignDay", signedDays);
            s.SetString("TZ_Af_LastLoginDate", "2025-12-31 11:00:00");
        });
        Assert.Equal((int)VN_PopPanelType.SignPanel, d.TopId);
        Assert.Equal(day, d.Game.Analytics.Named(AnalyticsEvents.DailySigninDialogShow).Single().Properties[AnalyticsProps.DailySigninRewardDayN]);
    }

    [Fact]
    public void No_prompt_when_today_is_signed()
    {
        using var d = new DiceGame(signPrompted: false, seed: s => s.SetString("VN_LastSignDate", "2026-01-01 08:00:00"));
        Assert.Null(d.TopId);
        // A launch without a prompt leaves the first-entry flag unset.
        Assert.Equal(0, d.Store.GetInt(VN_GamePanel_Dice.DayFirstEnterKey));
    }
}
