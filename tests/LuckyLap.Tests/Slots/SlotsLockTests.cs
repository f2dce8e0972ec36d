using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Slots;

public class SlotsLockTests
{
    private static void FourSpinsDone(LuckyLap.Engine.Platform.MemoryPreferenceStore st) => st.SetInt("VN_SlotsTotalPlayTimes", 4);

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
        Assert.Equal(5, s.Spins);
        s.PlayVideo();

        Assert.False(s.Panel.IsLocked);
        Assert.False(s.Panel.go_lock!.activeSelf);
        Assert.Equal("Spin", s.Panel.text_btn!.text);
        Assert.Equal(VN_GamePanel_Slots.SpinPaid, s.Panel.rect_spin!.localPosition);
        Assert.True(s.Panel.btn_addMutiple!.gameObject.activeSelf);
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
        using var s = new SlotsGame(30000, open: false, seed: st =>
        {
            st.SetInt("VN_SlotsTotalPlayTimes", 5);
            st.SetInt("VN_SlotsUnlockPlayTimes", 5);
        });
        // Stored dates keep whole seconds: half a second of the hour is left when the panel opens.
        var whole = SaveDates.ToSecond(s.Clock.Now);
        VN_Save.SetSlotsLockDate(whole.AddSeconds(-3599));
        s.Clock.Now = whole.AddSeconds(0.5);
        s.Open();
        AssertLocked(s.Panel, "00:00:00");
        s.Game.Advance(2.5f);
        Assert.True(s.Panel.IsLocked);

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
        VN_Save.SetSlotsLockDate(s.Clock.Now.AddDays(1));
        s.Open();
        AssertLocked(s.Panel, "00:59:59");
    }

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
        if (locked) Assert.Equal(total, VN_Save.GetSlotsUnlockPlayTimes());
    }
}
