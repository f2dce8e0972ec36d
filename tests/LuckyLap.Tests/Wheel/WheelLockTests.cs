/*
 * Tests when the wheel refuses to spin and what ends the wait. Two waits share the go_lock label:
 * an hour's lock taken at a third spin, which keeps the button for an unlock video, and a wait for
 * midnight when no tickets are left, which hides the button. Clock moves the date and time that
 * saves are compared with, while Advance steps the frames that drive a running countdown, so a
 * test may need both. Spins are forced to a known segment through WheelRig, and the prize pop-up
 * has to be dismissed before the next spin.
 */
using System.Numerics;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Wheel;

public class WheelLockTests
{
    /// <summary>Three spins; the third one's lock check has just run and its prize pop-up is open above the wheel.</summary>
    private static VN_PopPanel_Wheel ThreeSpins(WheelRig rig)
    {
        var w = rig.Open();
        for (int i = 0; i < 3; i++)
        {
            // The prize of the spin before lies over the wheel and must go first. The last prize
            // is left open, so callers dismiss it themselves.
            if (i > 0) rig.DismissDouble();
            rig.Spin(w, force: i);
        }
        return w;
    }

    /// <summary>
    /// The time left is given as hh:mm:ss. go_lock is also active in the wait for midnight, so the
    /// button's text and the ad icon are what mark the hour's lock.
    /// </summary>
    private static void AssertLocked(VN_PopPanel_Wheel w, string left)
    {
        Assert.True(w.IsLocked);
        Assert.Equal("Speed up", w.text_speedup!.text);
        Assert.Equal(new Vector3(55, 0, 0), w.text_speedup.transform.localPosition);
        Assert.True(w.go_adicon!.activeSelf);
        Assert.True(w.go_lock!.activeSelf);
        Assert.Equal("Unlock after " + left, w.text_locktime!.text);
    }

    private static void AssertReady(VN_PopPanel_Wheel w)
    {
        Assert.False(w.IsLocked);
        Assert.Equal("Spin", w.text_speedup!.text);
        Assert.Equal(Vector3.Zero, w.text_speedup.transform.localPosition);
        Assert.False(w.go_adicon!.activeSelf);
        Assert.False(w.go_lock!.activeSelf);
        Assert.True(w.btn_Speedup!.gameObject.activeSelf);
    }

    [Fact]
    public void The_third_spin_pays_then_locks_for_an_hour_and_the_video_lifts_it()
    {
        using var rig = new WheelRig();
        var w = ThreeSpins(rig);
        AssertLocked(w, "00:59:59");
        Assert.Equal(3, VN_Save.GetWheelLastLockTimeIndex());
        rig.DismissDouble();

        rig.Pop.Press(w.btn_Speedup);
        Assert.Equal(1, w.ClickAdTime);
        Assert.False(w.IsRotating);
        rig.Pop.PlayVideo();

        AssertReady(w);
        Assert.Equal(0, w.ClickAdTime);
        Assert.Equal(12, rig.M.Get_Save_WheelTickets());
        rig.Spin(w, force: 3);
        Assert.Equal(4, rig.M.Get_Save_WheelTotalTimes());
    }

    [Fact]
    public void The_lock_counts_down_across_closing_and_ends_after_the_hour()
    {
        using var rig = new WheelRig();
        var w = ThreeSpins(rig);
        // A new lock reads 00:59:59, and two seconds of frames bring it to 00:59:57.
        rig.Game.Advance(2f);
        Assert.Equal("Unlock after 00:59:57", w.text_locktime!.text);
        rig.DismissDouble();

        rig.Game.Close(VN_PopPanelType.WheelPanel);
        // The reopened wheel works out the time left from the clock and not from the old label: 60
        // - 10 = 50 minutes.
        rig.Game.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Open();
        AssertLocked(w, "00:50:00");

        rig.Game.Close(VN_PopPanelType.WheelPanel);
        // 10 + 50 = 60 minutes since the lock: exactly an hour already counts as over.
        rig.Game.Clock.Advance(TimeSpan.FromMinutes(50));
        rig.Open();
        AssertReady(w);
        // The lock for this count has been taken: it does not come back.
        rig.Game.Close(VN_PopPanelType.WheelPanel);
        rig.Open();
        AssertReady(w);
    }

    [Fact]
    public void An_unlock_video_that_is_not_granted_changes_nothing_and_the_next_press_asks_again()
    {
        using var rig = new WheelRig(fill: false);
        var w = ThreeSpins(rig);
        rig.DismissDouble();

        rig.Pop.Press(w.btn_Speedup);
        rig.Game.Advance(3f);
        rig.Pop.Press(w.btn_Speedup);
        rig.Game.Advance(3f);

        Assert.Equal(2, w.ClickAdTime);
        Assert.True(w.IsLocked);
        Assert.False(w.IsRotating);
        Assert.Equal(12, rig.M.Get_Save_WheelTickets());
        Assert.Equal(3, rig.M.Get_Save_WheelTotalTimes());
    }

    [Fact]
    public void The_last_ticket_hides_the_spin_button_counts_to_midnight_and_the_red_point_goes_off_on_close()
    {
        using var rig = new WheelRig();
        VN_Save.SetWheelTicket(1);
        var w = rig.Open();
        rig.Spin(w, force: 0);

        Assert.False(w.btn_Speedup!.gameObject.activeSelf);
        Assert.True(w.go_lock!.activeSelf);
        // Nearly twelve hours and not one: with no ticket left the label counts to midnight.
        Assert.Equal("Unlock after 11:59:59", w.text_locktime!.text);
        rig.DismissDouble();
        var menu = (VN_MenuPanel)rig.Game.Ui.MenuPanel!;
        rig.Game.Close(VN_PopPanelType.WheelPanel);
        Assert.False(menu.go_wheelRP!.activeSelf);
    }

    /// <summary>
    /// Tickets go 1 - 1 = 0, which hides the button, then 0 + 2 = 2 when the prize closes, and the
    /// wheel must look at its state again at that point. With spinsBefore 0 that was the first
    /// spin, so no lock is due.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(2, true, "00:59:59")]   // that spin reached a third: the hour starts now that tickets are held
    public void Tickets_won_on_the_spin_that_used_the_last_one_bring_the_spin_button_back_when_the_prize_closes(
        int spinsBefore, bool locked, string? left)
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((0, VN_WheelRewardType.WheelTicket, 2)));
        VN_Save.SetWheelTicket(1);
        VN_Save.SetWheelTotalPlayTimes(spinsBefore);
        var w = rig.Open();
        rig.Spin(w, force: 0);
        Assert.False(w.btn_Speedup!.gameObject.activeSelf);

        rig.DismissDouble();
        Assert.Same(w, rig.Game.TopPopPanel);
        Assert.Equal(2, rig.M.Get_Save_WheelTickets());
        Assert.True(w.btn_Speedup.gameObject.activeSelf);
        if (locked)
        {
            AssertLocked(w, left!);
            return;
        }
        AssertReady(w);
        rig.Spin(w, force: 1);
        Assert.Equal(1, rig.M.Get_Save_WheelTickets());
        Assert.Equal(spinsBefore + 2, rig.M.Get_Save_WheelTotalTimes());
    }

    [Fact]
    public void A_lock_date_ahead_of_the_clock_locks_for_one_hour_from_now()
    {
        using var rig = new WheelRig();
        // Count and last lock index are equal, so a lock for this count is already on record and
        // the saved date alone decides. Taken as it stands, a date one day ahead would lock for 25
        // hours; it is replaced by the present time.
        VN_Save.SetWheelTotalPlayTimes(3);
        VN_Save.SetWheelLastLockTimeIndex(3);
        VN_Save.SetWheelLockDate(rig.Game.Clock.Now.AddDays(1));
        var w = rig.Open();
        AssertLocked(w, "00:59:59");
        Assert.Equal(rig.Game.Clock.Now, VN_Save.GetWheelLockDate());

        rig.Game.Close(VN_PopPanelType.WheelPanel);
        rig.Game.Clock.Advance(TimeSpan.FromMinutes(61));
        rig.Open();
        AssertReady(w);
    }

    [Fact]
    public void A_press_with_no_ticket_closes_the_wheel()
    {
        using var rig = new WheelRig();
        var w = rig.Open();
        // The wheel opened with tickets, so its button is still there; emptying the save behind it
        // lets the press meet a count of 0.
        VN_Save.SetWheelTicket(0);
        rig.Pop.Press(w.btn_Speedup);
        rig.Game.SettleQueue();

        Assert.False(rig.IsShown(VN_PopPanelType.WheelPanel));
        Assert.Equal(0, rig.M.Get_Save_WheelTotalTimes());
    }

    [Fact]
    public void A_wait_for_midnight_begun_in_the_last_second_counts_one_second_then_opens_the_new_day()
    {
        using var rig = new WheelRig();
        rig.Game.Clock.Now = new DateTime(2026, 1, 1, 23, 59, 59);
        VN_Save.SetWheelTicket(0);
        var w = rig.Open();
        Assert.False(w.btn_Speedup!.gameObject.activeSelf);
        Assert.Equal("Unlock after 00:00:01", w.text_locktime!.text);

        // The clock has to reach midnight and the frames have to carry the countdown past its one
        // second; the wheel then fills up to 15 without being reopened.
        rig.Game.Clock.Advance(TimeSpan.FromSeconds(1));
        rig.Game.Advance(1.1f);

        AssertReady(w);
        Assert.Equal("Ticket x15", w.text_wheelticket!.text);
        Assert.Equal(15, rig.M.Get_Save_WheelTickets());
    }

    [Fact]
    public void A_third_spin_on_the_last_ticket_waits_for_midnight_then_locks_for_an_hour_from_the_next_opening()
    {
        using var rig = new WheelRig();
        VN_Save.SetWheelTicket(3);
        var w = ThreeSpins(rig);
        Assert.False(w.btn_Speedup!.gameObject.activeSelf);
        // Here -1 shows that no lock has been taken: the third spin left no ticket, so its lock is
        // put off.
        Assert.Equal(-1, VN_Save.GetWheelLastLockTimeIndex());
        rig.DismissDouble();
        rig.Game.Close(VN_PopPanelType.WheelPanel);

        rig.Game.Clock.Now = new DateTime(2026, 1, 2, 9, 0, 0);
        rig.Open();

        // The new day's tickets make the pending lock due, and its hour runs from this opening,
        // not from the spin a day before.
        AssertLocked(w, "00:59:59");
        Assert.Equal(new DateTime(2026, 1, 2, 9, 0, 0), VN_Save.GetWheelLockDate());
    }
}
