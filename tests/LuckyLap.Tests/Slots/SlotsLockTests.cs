/*
 * Covers the slot machine's one-hour lock after each fifth spin: when it starts, what it shows,
 * and how a countdown, a video or a later visit lifts it. The lock is worked out from three saved
 * values, the total spin count, the count last locked for and the lock date, compared with a
 * manual wall clock. Tests therefore move two times separately: s.Clock.Now for the hour, and
 * Game.Advance for the countdown routine. Values that must be in place when the panel opens are
 * seeded before boot or saved before Open is called.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Slots;

public class SlotsLockTests
{
    /// <summary>
    /// Seeds four finished spins, so the next one, paid or by video, is the fifth and brings the
    /// lock.
    /// </summary>
    private static void FourSpinsDone(LuckyLap.Engine.Platform.MemoryPreferenceStore st) => st.SetInt("VN_SlotsTotalPlayTimes", 4);

    /// <summary>
    /// Checks the whole locked look at once: the video mark replaces the price, the bet button is
    /// gone, and the spin button has its own place and text. The argument left is the remaining
    /// time as hh:mm:ss.
    /// </summary>
    private static void AssertLocked(VN_GamePanel_Slots p, string left)
    {
        Assert.True(p.IsLocked);
        Assert.True(p.go_lock!.activeSelf);
        Assert.True(p.go_ad!.activeSelf);
        Assert.False(p.go_use!.activeSelf);
        Assert.False(p.btn_addMutiple!.gameObject.activeSelf);
        Assert.Equal(VN_GamePanel_Slots.SpinLocked, p.rect_spin!.localPosition);
        Assert.Equal("Speed up", p.text_btn!.text);
        Assert.Equal("Unlock after " + left, p.text_Locktime!.text);
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3599, "00:59:59")]
    [InlineData(2999, "00:49:59")]
    [InlineData(3661, "01:01:01")]
    public void The_countdown_text_shows_hours_minutes_and_seconds_in_two_digits(int seconds, string shown) =>
        Assert.Equal("Unlock after " + shown, VN_GamePanel_Slots.LockText(seconds));

    [Fact]
    public void The_fifth_spin_pays_out_then_locks_for_an_hour_of_wall_clock_time_across_visits()
    {
        using var s = new SlotsGame(30000, seed: FourSpinsDone);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Gift);
        s.Panel.btn_Spin!.Press();
        // The count has reached five, but the lock waits until the spin has ended and its prize
        // has been handed on.
        Assert.False(s.Panel.IsLocked);
        s.RunSpin();
        Assert.Equal((int)VN_PopPanelType.ExtraRewardPanel, s.TopId);
        AssertLocked(s.Panel, "00:59:59");
        Assert.Equal(5, VN_Save.GetSlotsUnlockPlayTimes());

        // While locked a gold change leaves the bet and the button alone.
        s.M.Add_Save_Gold(-20000);
        Assert.Equal("Speed up", s.Panel.text_btn!.text);
        Assert.False(s.Panel.IsAdSpin);

        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        // Only the wall clock moves while another game is shown, so the remaining time must come
        // from the saved date. Ten minutes leave 00:49:59; the later fifty complete the hour.
        s.Clock.Now = s.Clock.Now.AddMinutes(10);
        s.Open();
        AssertLocked(s.Panel, "00:49:59");

        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        s.Clock.Now = s.Clock.Now.AddMinutes(50);
        s.Open();
        Assert.False(s.Panel.IsLocked);
        Assert.False(s.Panel.go_lock!.activeSelf);
        Assert.Equal("Spin", s.Panel.text_btn!.text);
        Assert.Equal(VN_GamePanel_Slots.SpinPaid, s.Panel.rect_spin!.localPosition);
    }

    [Fact]
    public void A_video_spin_counts_towards_the_five_spins_of_the_lock()
    {
        using var s = new SlotsGame(0, seed: FourSpinsDone);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        s.Panel.btn_Spin!.Press();
        // The spin starts only when the video pays, so this must come before RunSpin, which would
        // otherwise find no spin running and return at once.
        s.PlayVideo();
        s.RunSpin();
        Assert.Equal(5, s.Spins);
        AssertLocked(s.Panel, "00:59:59");
    }

    [Fact]
    public void A_press_while_locked_asks_for_the_unlock_video_which_lifts_the_lock_at_once()
    {
        using var s = new SlotsGame(30000, seed: FourSpinsDone);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        s.Panel.btn_Spin!.Press();
        s.RunSpin();
        Assert.True(s.Panel.IsLocked);
        int videos = VN_Save.GetRewardTimes();

        s.Panel.btn_Spin.Press();
        Assert.Equal(videos + 1, VN_Save.GetRewardTimes());
        // The press is spent on the unlock request, so the spin count stays at five.
        Assert.Equal(5, s.Spins);
        s.PlayVideo();

        Assert.False(s.Panel.IsLocked);
        Assert.False(s.Panel.go_lock!.activeSelf);
        Assert.Equal("Spin", s.Panel.text_btn!.text);
        Assert.Equal(VN_GamePanel_Slots.SpinPaid, s.Panel.rect_spin!.localPosition);
        Assert.True(s.Panel.btn_addMutiple!.gameObject.activeSelf);
        // The unlock leaves a saved lock date at least 3600 seconds back, so the hour also counts
        // as over when measured from that date.
        Assert.True((s.Clock.Now - VN_Save.GetSlotsLockDate()).TotalSeconds >= 3600);

        // The old countdown keeps running; a spin is possible at once.
        Assert.True(s.Panel.IsRoutineRunning("LockCountdown"));
        s.Game.Advance(2f);
        Assert.False(s.Panel.IsLocked);
        s.Panel.btn_Spin.Press();
        Assert.True(s.Panel.IsSpinning);
    }

    [Fact]
    public void A_countdown_that_ends_just_before_the_hour_checks_again_a_second_later_without_looping()
    {
        // The panel stays closed until the lock date is saved. Equal counts of 5 mean the fifth
        // spin has already been locked for, so opening resumes that lock instead of starting a new
        // hour.
        using var s = new SlotsGame(30000, open: false, seed: st =>
        {
            st.SetInt("VN_SlotsTotalPlayTimes", 5);
            st.SetInt("VN_SlotsUnlockPlayTimes", 5);
        });
        // Stored dates keep whole seconds: half a second of the hour is left when the panel opens.
        var whole = SaveDates.ToSecond(s.Clock.Now);
        VN_Save.SetSlotsLockDate(whole.AddSeconds(-3599));
        // 3599.5 seconds have passed since the lock date, so the half second left shows as
        // 00:00:00 while the lock still holds.
        s.Clock.Now = whole.AddSeconds(0.5);
        s.Open();
        AssertLocked(s.Panel, "00:00:00");
        // Game time runs on but the wall clock stands still, so repeated checks keep finding half
        // a second left.
        s.Game.Advance(2.5f);
        Assert.True(s.Panel.IsLocked);

        // Now 3600.5 seconds have passed, and 1.1 seconds of game time are enough to reach the
        // next check.
        s.Clock.Now = s.Clock.Now.AddSeconds(1);
        s.Game.Advance(1.1f);
        Assert.False(s.Panel.IsLocked);
        Assert.Equal("Spin", s.Panel.text_btn!.text);
    }

    [Fact]
    public void A_lock_date_ahead_of_the_clock_locks_for_at_most_the_hour()
    {
        using var s = new SlotsGame(30000, open: false, seed: st =>
        {
            st.SetInt("VN_SlotsTotalPlayTimes", 10);
            st.SetInt("VN_SlotsUnlockPlayTimes", 10);
        });
        // Taken literally, this date would keep the machine locked for 25 hours.
        VN_Save.SetSlotsLockDate(s.Clock.Now.AddDays(1));
        s.Open();
        AssertLocked(s.Panel, "00:59:59");
    }

    /// <summary>
    /// The fifth spin at x5 with 30000 gold locks the machine; the gold then becomes goldDuringLock (the button is
    /// left alone while locked), and a visit later only two seconds of the hour are left.
    /// </summary>
    private static SlotsGame LockedAtX5WithGold(int goldDuringLock)
    {
        // Not disposed here: the caller owns the returned game and holds it in a using.
        var s = new SlotsGame(30000, seed: FourSpinsDone);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        s.Panel.btn_addMutiple!.Press();
        Assert.Equal(5, s.Panel.BetMultiple);
        s.Panel.btn_Spin!.Press();
        s.RunSpin();
        Assert.True(s.Panel.IsLocked);
        // Adds the difference to reach the wanted amount: the x5 spin left 25000, so a target of
        // 500 adds -24500.
        s.M.Add_Save_Gold(goldDuringLock - s.Gold);

        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        s.Game.Step(2);
        var whole = SaveDates.ToSecond(s.Clock.Now);
        // Saved while the dice game is shown, so that Open reads it. The date lies 3597 seconds
        // back, and the three seconds RunCountdownOut adds bring it to exactly 3600.
        VN_Save.SetSlotsLockDate(whole.AddSeconds(-3597));
        s.Clock.Now = whole;
        s.Open();
        Assert.True(s.Panel.IsLocked);
        return s;
    }

    /// <summary>
    /// Moves the wall clock first, so the check at the end of the countdown sees a full hour, then
    /// runs enough game time for that check to happen.
    /// </summary>
    private static void RunCountdownOut(SlotsGame s)
    {
        s.Clock.Now = s.Clock.Now.AddSeconds(3);
        s.Game.Advance(3.5f);
        Assert.False(s.Panel.IsLocked);
    }

    /// <summary>
    /// The bet was x5 when the lock began. It survives only where the gold still covers 5000, as
    /// with 9000; 4999 brings it back to x1, and 500 cannot pay even that, so the button offers a
    /// video.
    /// </summary>
    [Theory]
    [InlineData(500, true, false, 1)]
    [InlineData(1000, false, false, 1)]
    [InlineData(4999, false, false, 1)]
    [InlineData(9000, false, true, 5)]
    public void A_lock_lifted_by_its_countdown_shows_the_spin_button_and_bet_the_gold_allows(int gold, bool adSpin, bool betShown, int multiple)
    {
        using var s = LockedAtX5WithGold(gold);
        RunCountdownOut(s);
        var p = s.Panel;
        Assert.Equal("Spin", p.text_btn!.text);
        Assert.False(p.go_lock!.activeSelf);
        Assert.Equal(adSpin, p.IsAdSpin);
        Assert.Equal(adSpin, p.go_ad!.activeSelf);
        Assert.Equal(!adSpin, p.go_use!.activeSelf);
        Assert.Equal(adSpin ? VN_GamePanel_Slots.SpinAd : VN_GamePanel_Slots.SpinPaid, p.rect_spin!.localPosition);
        Assert.Equal(betShown, p.btn_addMutiple!.gameObject.activeSelf);
        Assert.Equal(multiple, p.BetMultiple);
        Assert.Equal("x" + multiple, p.text_X10!.text);
    }

    /// <summary>
    /// From 1500 the bet has fallen to x1, so 1000 is taken and 500 stays; from 9000 the x5 bet
    /// takes 5000 and leaves 4000. The spin count is 6 where the press spins, and stays at 5 where
    /// it only asks for a video.
    /// </summary>
    [Theory]
    [InlineData(500, 500, 5)]     // a video spin: nothing is taken, the press asks for the video
    [InlineData(1500, 500, 6)]
    [InlineData(9000, 4000, 6)]
    public void A_press_after_a_lock_lifted_by_its_countdown_never_takes_more_than_the_gold_held(int gold, int left, int spins)
    {
        using var s = LockedAtX5WithGold(gold);
        RunCountdownOut(s);
        int videos = VN_Save.GetRewardTimes();
        s.Panel.btn_Spin!.Press();
        Assert.Equal(left, s.Gold);
        Assert.Equal(spins, s.Spins);
        Assert.Equal(spins == 5 ? videos + 1 : videos, VN_Save.GetRewardTimes());
    }

    [Fact]
    public void A_lock_that_lifts_while_the_machine_is_away_shows_the_button_the_gold_allows_on_return()
    {
        using var s = LockedAtX5WithGold(500);
        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        s.Game.Step(2);
        // The helper's own check shows that the lock lifts here, before the machine is opened
        // again.
        RunCountdownOut(s);
        s.Open();
        Assert.True(s.Panel.IsAdSpin);
        Assert.True(s.Panel.go_ad!.activeSelf);
        s.Panel.btn_Spin!.Press();
        Assert.Equal(500, s.Gold);
        Assert.Equal(5, s.Spins);
    }

    [Fact]
    public void A_bet_the_stored_gold_cannot_pay_takes_nothing_and_brings_the_bet_back_to_what_it_can()
    {
        using var s = new SlotsGame(30000);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        s.Panel.btn_addMutiple!.Press();
        Assert.Equal(5000, s.Panel.Bet);
        // Gold written straight to the store (a restore, another flow) bypasses the button's refresh.
        VN_Save.SetGold(1200);
        // The bet is still x5, and 5000 is more than the 1200 held, so this press only corrects
        // the bet. The next press pays 1000 at x1 and leaves 200.
        s.Panel.btn_Spin!.Press();

        Assert.False(s.Panel.IsSpinning);
        Assert.Equal(1200, s.Gold);
        Assert.Equal(0, s.Spins);
        Assert.Equal(1, s.Panel.BetMultiple);
        Assert.Equal("x1", s.Panel.text_X10!.text);
        Assert.False(s.Panel.btn_addMutiple.gameObject.activeSelf);

        s.Panel.btn_Spin.Press();
        Assert.True(s.Panel.IsSpinning);
        Assert.Equal(200, s.Gold);
    }

    [Fact]
    public void A_lock_date_ahead_of_the_clock_is_taken_as_now_so_the_lock_ends_an_hour_later()
    {
        using var s = new SlotsGame(30000, open: false, seed: st =>
        {
            st.SetInt("VN_SlotsTotalPlayTimes", 10);
            st.SetInt("VN_SlotsUnlockPlayTimes", 10);
        });
        VN_Save.SetSlotsLockDate(s.Clock.Now.AddDays(1));
        s.Open();
        AssertLocked(s.Panel, "00:59:59");
        // The future date is replaced in the save by the current whole second. Without that, the
        // date would still lie ahead after 61 minutes and the lock would not end.
        Assert.Equal(SaveDates.ToSecond(s.Clock.Now), VN_Save.GetSlotsLockDate());

        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        s.Clock.Now = s.Clock.Now.AddMinutes(61);
        s.Open();
        Assert.False(s.Panel.IsLocked);
    }

    /// <summary>
    /// A lock starts when the total is a multiple of five, above zero and greater than the count
    /// last locked for. So 10 after 5 locks, 6 after 5 is no multiple, and 5 after 7 is not
    /// greater.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(4, 0, false)]
    [InlineData(6, 5, false)]
    [InlineData(5, 7, false)]  // an unlock count above the total leaves the machine as it was
    [InlineData(10, 5, true)]
    public void Opening_locks_only_on_a_multiple_of_five_not_yet_locked_for(int total, int unlockAt, bool locked)
    {
        using var s = new SlotsGame(30000, seed: st =>
        {
            st.SetInt("VN_SlotsTotalPlayTimes", total);
            st.SetInt("VN_SlotsUnlockPlayTimes", unlockAt);
        });
        Assert.Equal(locked, s.Panel.IsLocked);
        // Saving the total as the count locked for keeps the same fifth spin from locking the
        // machine again once the hour is over.
        if (locked) Assert.Equal(total, VN_Save.GetSlotsUnlockPlayTimes());
    }
}
