/*
 * Checks the seven-day sign-in panel against three saved values: the count of signs ever made, the
 * date of the last one and a seven-character state. Seed writes them before the panel opens; the
 * count modulo seven gives the day that is due, and the date decides whether it can be signed
 * today. Sign records the day once its video has played, No thanks records it without one, and
 * both close the panel. Tests read the saves, the look of the cells and the pop-up that follows.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class SignPanelTests
{
    /// <summary>
    /// Has to equal the time the rig's clock starts at, because a new sign is expected to store
    /// exactly this value. Noon leaves room to go an hour back without changing the day.
    /// </summary>
    private static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0);

    /// <summary>One letter per day: S signed mark, O open (no mark, no lock), L locked.</summary>
    private static string Looks(VN_PopPanel_Sign p) => string.Concat(p.list_alldays.Select(d =>
        d.go_Signed!.activeSelf ? (d.go_Lock!.activeSelf ? "?" : "S") : d.go_Lock!.activeSelf ? "L" : "O"));

    /// <summary>
    /// Gives -1 when no cell has the signing background.
    /// </summary>
    private static int SigningIndex(VN_PopPanel_Sign p) =>
        p.list_alldays.FindIndex(d => d.img_BG!.sprite?.name == "VN_Sprite_Sign_Signing");

    /// <summary>
    /// A null for the days leaves the date unwritten, as on a first start.
    /// </summary>
    private static void Seed(int signsEver, int? lastSignDaysAgo, string state = "0000000")
    {
        PlayerPrefs.SetInt("VN_CurrentSignDay", signsEver);
        // The extra hour makes the stored time differ from Now: 0 gives 11:00 today, 1 gives 11:00
        // yesterday and -1 gives 11:00 tomorrow.
        if (lastSignDaysAgo is int d) VN_Save.SetLastSignDate(Now.AddDays(-d).AddHours(-1));
        VN_Save.SetSignState(state);
    }

    private static VN_PopPanel_Sign Open(PopRig rig) => rig.Open<VN_PopPanel_Sign>(VN_PopPanelType.SignPanel);

    /// <summary>
    /// The signed cells are signsEver modulo 7: 10 signs leave 3, so three cells are signed and the
    /// fourth is open. After 7 signs the remainder is 0, which shows an empty week at once, locked
    /// until the date changes. A last sign dated in the future also keeps the day locked.
    /// </summary>
    [Theory]
    [InlineData(0, null, "OLLLLLL", 0)]   // first start: no date stored yet
    [InlineData(1, 0, "SLLLLLL", -1)]     // signed today
    [InlineData(6, 1, "SSSSSSO", -1)]     // the seventh day is due and keeps its own background
    [InlineData(7, 0, "LLLLLLL", -1)]     // a week just finished: a fresh week, nothing signable today
    [InlineData(7, 1, "OLLLLLL", 0)]
    [InlineData(10, 2, "SSSOLLL", 3)]     // gaps between days do not matter
    [InlineData(3, -1, "SSSLLLL", -1)]    // the clock was set back before the last sign
    public void The_week_shows_signed_days_then_today_open_then_locked_days(int signsEver, int? daysAgo, string looks, int signing)
    {
        using var rig = new PopRig();
        Seed(signsEver, daysAgo);
        var p = Open(rig);

        Assert.Equal(looks, Looks(p));
        Assert.Equal(signing, SigningIndex(p));
        // The seventh cell has a background of its own, which stays even when that day is due.
        Assert.Equal("6", p.list_alldays[6].img_BG!.sprite?.name);
        Assert.All(p.list_alldays, d => Assert.Equal("VN_Sprite_Sign_CashA", d.img_Icon!.sprite?.name));
        Assert.Equal(Enumerable.Range(1, 7).Select(i => "Day" + i), p.list_alldays.Select(d => d.text_Day!.text));
        Assert.All(p.list_alldays, d => Assert.Equal("", d.text_Num!.text));
    }

    /// <summary>
    /// The marked place is signsEver modulo 7, with 1 for Sign and 0 for No thanks. With 9 signs
    /// the place is 2, so "1000000" becomes "1010000"; with 6 signs No thanks clears the last 1 of
    /// "1111111". Cash is still paid at 9899 but no longer at 9900.
    /// </summary>
    [Theory]
    [InlineData("sign", 0, "0000000", 0, "1000000", true)]
    [InlineData("nothanks", 0, "0000000", 0, "0000000", true)]
    [InlineData("sign", 9, "1000000", 9899, "1010000", true)]
    [InlineData("nothanks", 6, "1111111", 9900, "1111110", false)]
    [InlineData("sign", 3, "01", 9998, "0101000", false)]             // a short restored state is padded to a week
    [InlineData("nothanks", 7, "111111111", 0, "0111111", true)]     // a long one is cut to a week
    public void A_sign_records_the_day_marks_the_state_counts_and_pays_cash_below_the_cap(string button, int signsEver,
        string stateBefore, int cash, string stateAfter, bool paysCash)
    {
        using var rig = new PopRig();
        Seed(signsEver, 1, stateBefore);
        VN_Save.SetCash(cash);
        var p = Open(rig);

        if (button == "sign")
        {
            rig.Press(p.btn_Sign);
            rig.PlayVideo();
        }
        else rig.Press(p.btn_Nothanks);
        rig.Game.SettleQueue();

        Assert.Equal(stateAfter, VN_Save.GetSignState());
        Assert.Equal(signsEver + 1, VN_Save.GetCurrentSignDay());
        // The full time of the signing is stored, not merely its day.
        Assert.Equal(Now, VN_Save.GetLastSignDate());
        Assert.False(rig.M.Get_Save_WetherSign());
        Assert.False(rig.IsShown(VN_PopPanelType.SignPanel));
        Assert.Equal(paysCash, rig.IsShown(VN_PopPanelType.NewCash));
        Assert.False(rig.IsShown(VN_PopPanelType.ExtraRewardPanel));
        if (paysCash) Assert.Equal(VN_PopRewardType.SignCash, rig.M.VN_PopDiceReward_Type);
        Assert.False(((VN_MenuPanel)rig.Game.Ui.MenuPanel!).go_signRP!.activeSelf);
        Assert.Equal(0, p.ClickAdTime);
    }

    /// <summary>
    /// A second sign on the same day must leave count and state alone and bring up no cash; the
    /// sign button differs only by its tip.
    /// </summary>
    [Theory]
    [InlineData("sign", true)]
    [InlineData("nothanks", false)]
    public void Signed_today_the_buttons_only_close_and_the_sign_button_says_so(string button, bool tip)
    {
        using var rig = new PopRig();
        Seed(2, 0, "1100000");
        var p = Open(rig);

        rig.Press(button == "sign" ? p.btn_Sign : p.btn_Nothanks);
        rig.Game.SettleQueue();

        Assert.False(rig.IsShown(VN_PopPanelType.SignPanel));
        Assert.Equal(tip, rig.IsShown(VN_PopPanelType.Tips));
        if (tip)
        {
            Assert.Equal(VN_PopPanel_Sign.SignedTip, rig.M.str_Tips);
            Assert.Equal(1f, rig.M.time_Tips);
        }
        Assert.Equal(2, VN_Save.GetCurrentSignDay());
        Assert.Equal("1100000", VN_Save.GetSignState());
        Assert.False(rig.IsShown(VN_PopPanelType.NewCash));
    }

    [Fact]
    public void Without_a_video_nothing_is_recorded_and_the_panel_stays_for_another_try()
    {
        // With fill off no video is available, so a press on Sign can only count as a try.
        using var rig = new PopRig(fill: false);
        var p = Open(rig);

        rig.Press(p.btn_Sign);
        rig.Game.Advance(1f);
        rig.Press(p.btn_Sign);
        rig.Game.Advance(1f);

        Assert.Equal(2, p.ClickAdTime);
        Assert.Equal(0, VN_Save.GetCurrentSignDay());
        Assert.Equal("0000000", VN_Save.GetSignState());
        Assert.True(rig.M.Get_Save_WetherSign());
        Assert.True(rig.IsShown(VN_PopPanelType.SignPanel));

        // No thanks needs no video, so the day can still be recorded after the failed tries.
        rig.Press(p.btn_Nothanks);
        rig.Game.SettleQueue();
        Assert.Equal(1, VN_Save.GetCurrentSignDay());
    }

    [Fact]
    public void A_video_that_ends_after_a_no_thanks_sign_does_not_sign_the_day_twice()
    {
        using var rig = new PopRig();
        var p = Open(rig);

        rig.Press(p.btn_Sign);
        // Pressed while the video is still pending, so this sign comes first. The video that ends
        // afterwards must not raise the count to 2, turn the 0 into a 1 or bring a second cash
        // pop-up.
        rig.Press(p.btn_Nothanks);
        rig.PlayVideo();
        rig.Game.SettleQueue();

        Assert.Equal(1, VN_Save.GetCurrentSignDay());
        Assert.Equal("0000000", VN_Save.GetSignState());
        Assert.Single(rig.Game.Analytics.Named(LuckyLap.Game.Ads.AnalyticsEvents.RedCashDialogShow));
    }

    [Fact]
    public void Signing_the_seventh_day_starts_a_fresh_locked_week_that_opens_the_next_day()
    {
        using var rig = new PopRig();
        Seed(6, 1, "1111110");
        var p = Open(rig);
        rig.Press(p.btn_Nothanks);
        rig.Game.SettleQueue();
        rig.Game.Close(VN_PopPanelType.NewCash);

        Open(rig);
        // The seventh sign makes the count 7 and the remainder 0, so the marks are gone, but the
        // day itself is used up and the first cell stays locked.
        Assert.Equal("LLLLLLL", Looks(p));
        Assert.Equal(-1, SigningIndex(p));
        rig.Game.Close(VN_PopPanelType.SignPanel);

        // Noon plus 13 hours is 01:00 the next day. A new date opens the first cell; a full 24
        // hours need not pass.
        rig.Game.Clock.Now = Now.AddHours(13);
        Open(rig);
        Assert.Equal("OLLLLLL", Looks(p));
        Assert.Equal(0, SigningIndex(p));
    }

    [Fact]
    public void The_B_flag_at_creation_picks_the_B_cash_icon()
    {
        using var rig = new PopRig();
        // Set before the first opening, because the icon is picked when the panel is created.
        VN_Save.SetPackB(true);
        var p = Open(rig);
        Assert.All(p.list_alldays, d => Assert.Equal("VN_Sprite_Sign_CashB", d.img_Icon!.sprite?.name));
    }

    [Fact]
    public void A_week_of_other_than_seven_cells_is_logged_and_left_as_it_was_and_the_buttons_still_work()
    {
        using var rig = new PopRig();
        var p = Open(rig);
        rig.Game.Close(VN_PopPanelType.SignPanel);
        // The first opening drew a normal week; now six cells remain. Seed(3, 1) would call for
        // three signed cells, so the unchanged "OLLLLL" below shows that the reopening left the
        // cells alone.
        p.list_alldays.RemoveAt(6);
        Seed(3, 1);

        Open(rig);
        Assert.Equal(1, rig.Game.CountLog(VN_PopPanel_Sign.CellsError));
        Assert.Equal("OLLLLL", Looks(p));

        rig.Press(p.btn_Nothanks);
        rig.Game.SettleQueue();
        Assert.Equal(4, VN_Save.GetCurrentSignDay());
    }

    [Fact]
    public void Closing_refreshes_the_wheel_red_point_and_the_close_control_signs_nothing()
    {
        using var rig = new PopRig();
        var menu = (VN_MenuPanel)rig.Game.Ui.MenuPanel!;
        var p = Open(rig);
        Assert.True(menu.go_wheelRP!.activeSelf);
        // The tickets run out while the panel is open, so the red point is out of date until the
        // close refreshes it.
        VN_Save.SetWheelTicket(0);

        rig.Press(p.btn_Close);
        rig.Game.SettleQueue();

        Assert.False(rig.IsShown(VN_PopPanelType.SignPanel));
        Assert.False(menu.go_wheelRP.activeSelf);
        Assert.Equal(0, VN_Save.GetCurrentSignDay());
        Assert.True(menu.go_signRP!.activeSelf);
    }

    /// <summary>
    /// The state is padded with zeros or cut to seven characters, and then one place is set: "abc"
    /// becomes "abc0000" and, with index 4, "abc0100". Characters already there are kept whatever
    /// they are.
    /// </summary>
    [Theory]
    [InlineData(null, 0, '1', "1000000")]
    [InlineData("", 6, '0', "0000000")]
    [InlineData("abc", 4, '1', "abc0100")]
    [InlineData("0000000000", 6, '1', "0000001")]
    public void Marking_a_day_keeps_the_state_a_week_long(string? state, int index, char mark, string expected) =>
        Assert.Equal(expected, VN_PopPanel_Sign.MarkDay(state, index, mark));
}
