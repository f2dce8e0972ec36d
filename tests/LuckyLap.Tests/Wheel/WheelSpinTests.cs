/*
 * Tests a spin from draw to rest: the end angle, the ticket spent, the swing and the pay-out,
 * along with what the wheel shows on opening. The rows are set when WheelRig is made and the saves
 * before Open, which fills the segments from both. Spin then runs to the pay-out in one go, while
 * tests that look at the moving wheel press the button and step frames themselves.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Wheel;

public class WheelSpinTests
{
    /// <summary>
    /// Segments are 30 degrees apart and count down from 270: 270 - 30 * index, brought into 0 to
    /// 360. Index 10 gives -30, so 330; -1, the index of a draw without a result, gives 300, the
    /// same as 11.
    /// </summary>
    [Theory]
    [InlineData(0, 270f)]
    [InlineData(1, 240f)]
    [InlineData(9, 0f)]
    [InlineData(10, 330f)]
    [InlineData(11, 300f)]
    [InlineData(-1, 300f)]
    public void Each_segment_has_its_end_angle(int index, float angle) =>
        Assert.Equal(angle, VN_PopPanel_Wheel.EndAngle(index));

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(999999, "999,999")]
    [InlineData(1000000, "1000000")]
    [InlineData(0, "0")]
    public void Amounts_get_a_comma_only_below_a_million(int n, string text) =>
        Assert.Equal(text, VN_PopPanel_Wheel.FormatNumber(n));

    [Fact]
    public void The_first_opening_of_a_day_shows_fifteen_tickets_and_the_configured_segments()
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((1, VN_WheelRewardType.Cash, 100), (4, VN_WheelRewardType.Amazon, 1),
            (7, VN_WheelRewardType.Gift, 1), (2, VN_WheelRewardType.Scratch, 3), (5, VN_WheelRewardType.WheelTicket, 2)));
        VN_Save.SetWheelTicket(3);
        // The new day must outweigh the saved 3 and give 15 again.
        rig.Game.Clock.Advance(TimeSpan.FromDays(1));
        var w = rig.Open();

        Assert.Equal("Ticket x15", w.text_wheelticket!.text);
        Assert.Equal("Spin", w.text_speedup!.text);
        Assert.False(w.go_lock!.activeSelf);
        Assert.False(w.go_adicon!.activeSelf);
        Assert.True(w.btn_Speedup!.gameObject.activeSelf);
        Assert.Equal(Color.clear, w.img_midhandle!.color);
        // Row 9 was not replaced, so it is still gold: 100 * (9 + 1) = 1,000.
        Assert.Equal("x1,000", w.text_AllTexts[9].text);
        // Without the B presentation the gift-card row shows and pays 500 gold; cash shows its A icon.
        Assert.Equal("x500", w.text_AllTexts[4].text);
        Assert.Equal(VN_WheelRewardType.Gold, w.RewardTypes[4]);
        var icons = w.img_AllIcons.Select(i => i.sprite?.name).ToList();
        Assert.Equal("VN_Sprite_Wheel_Gold", icons[4]);
        Assert.Equal("VN_Sprite_Wheel_CashA", icons[1]);
        Assert.Equal("VN_Sprite_Wheel_Gift", icons[7]);
        Assert.Equal("VN_Sprite_Wheel_Scratch", icons[2]);
        Assert.Equal("VN_Sprite_Wheel_WheelTicket", icons[5]);
    }

    [Fact]
    public void The_B_presentation_shows_the_gift_card_and_the_B_cash_icon()
    {
        using var rig = new WheelRig(rows: WheelRig.Rows((1, VN_WheelRewardType.Cash, 100), (4, VN_WheelRewardType.Amazon, 1)));
        VN_Save.SetPackB(true);
        var w = rig.Open();

        Assert.Equal("VN_Sprite_Wheel_CashB", w.img_AllIcons[1].sprite?.name);
        Assert.Equal("VN_Sprite_Wheel_Amazon", w.img_AllIcons[4].sprite?.name);
        Assert.Equal("x1", w.text_AllTexts[4].text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(11)]
    public void A_spin_spends_a_ticket_and_rests_on_the_drawn_segment(int index)
    {
        using var rig = new WheelRig();
        var w = rig.Open();
        rig.Spin(w, force: index);

        Assert.Equal(index, w.TargetIndex);
        Assert.Equal(VN_PopPanel_Wheel.EndAngle(index), w.rect_wheel!.localEulerAngles.Z, 3);
        Assert.Equal(14, rig.M.Get_Save_WheelTickets());
        Assert.Equal(1, rig.M.Get_Save_WheelTotalTimes());
        Assert.Equal("Ticket x14", w.text_wheelticket!.text);
        Assert.Equal(Color.white, w.img_midhandle!.color);
        var start = Assert.Single(rig.Game.Analytics.Events, e => e.Name == AnalyticsEvents.GameStart);
        Assert.Equal(AnalyticsValues.GameType.Wheel, start.Properties[AnalyticsProps.GameType]);
        // These are matched as text: the second message has a full-width colon, so typing a plain
        // one would break the count.
        Assert.Equal(1, rig.Game.CountLog("isrotae:True"));
        Assert.Equal(1, rig.Game.CountLog("isrotating：False"));
    }

    /// <summary>
    /// Only the 60 fps case measures the swing, about 16 degrees. With minSwing 0 the lower bound
    /// is -0.5, which any distance meets, so 30 and 8 fps test that the wheel stops on its segment.
    /// </summary>
    [Theory]
    [InlineData(60f, 16f)]
    [InlineData(30f, 0f)]
    [InlineData(8f, 0f)]
    public void The_swing_goes_past_and_back_and_ends_on_the_segment_at_any_frame_rate(float fps, float minSwing)
    {
        using var rig = new WheelRig();
        var w = rig.Open();
        rig.ForceNext(9);
        rig.Game.Host.FrameTime = 1f / fps;
        rig.Pop.Press(w.btn_Speedup);

        // Segment 9 rests at 0 degrees, where plain subtraction would put 350 a full 350 away;
        // CircularDistance takes it as 10.
        float end = VN_PopPanel_Wheel.EndAngle(9), furthest = 0f;
        // The fast turning lasts 0.6 s after the first frame; from then on the wheel swings about the segment.
        int swingFrom = (int)MathF.Ceiling(0.6f * fps) + 2;
        // swingFrom is 36 + 2 = 38 at 60 fps and ceil(4.8) + 2 = 7 at 8 fps. Earlier frames are
        // left out because the fast turning passes far from the segment. The limit of 400 frames
        // ends the loop if the wheel does not stop, and the assert below then fails.
        for (int f = 1; f < 400 && w.IsRotating; f++)
        {
            rig.Game.Step();
            if (f >= swingFrom) furthest = Math.Max(furthest, VN_PopPanel_Wheel.CircularDistance(w.rect_wheel!.localEulerAngles.Z, end));
        }

        Assert.False(w.IsRotating);
        Assert.Equal(end, w.rect_wheel!.localEulerAngles.Z, 3);
        Assert.InRange(furthest, minSwing - 0.5f, 180f);
        if (fps == 60f) Assert.InRange(furthest, 15.5f, 16.7f);
    }

    [Fact]
    public void Close_does_nothing_while_the_wheel_turns_and_closes_it_after_the_pay_out()
    {
        using var rig = new WheelRig();
        var w = rig.Open();
        rig.ForceNext(0);
        rig.Pop.Press(w.btn_Speedup);
        // Ten frames in, the wheel is turning. Both presses must be ignored: the wheel stays open
        // and the second one takes no further ticket, 15 - 1 = 14.
        rig.Game.Step(10);
        rig.Pop.Press(w.btn_Close);
        rig.Pop.Press(w.btn_Speedup);
        rig.Game.SettleQueue();
        Assert.True(rig.IsShown(VN_PopPanelType.WheelPanel));
        Assert.True(w.IsRotating);
        Assert.Equal(14, rig.M.Get_Save_WheelTickets());

        rig.Game.RunUntil(() => !w.IsRotating);
        rig.Game.SettleQueue();
        rig.DismissDouble();
        Assert.Same(w, rig.Game.TopPopPanel);
        Assert.True(w.btn_Close!.gameObject.activeSelf);
        rig.Pop.Press(w.btn_Close);
        rig.Game.SettleQueue();
        Assert.False(rig.IsShown(VN_PopPanelType.WheelPanel));
    }

    /// <summary>
    /// The balance equals the rows' maxCanGetValue of 9998, so the draw finds no cash row to give.
    /// No segment is forced, because a forced one is handed out even at that balance. The index is
    /// then -1, and EndAngle(-1) is the 300 checked below.
    /// </summary>
    [Fact]
    public void A_draw_that_finds_no_segment_still_spends_the_ticket_stops_at_300_and_pays_nothing()
    {
        using var rig = new WheelRig(rows: WheelRig.Rows(Enumerable.Range(0, 12).Select(i => (i, VN_WheelRewardType.Cash, 100)).ToArray()));
        VN_Save.SetCash(9998);
        var w = rig.Open();
        rig.Spin(w);

        Assert.Equal(-1, w.TargetIndex);
        Assert.Equal(14, rig.M.Get_Save_WheelTickets());
        Assert.Equal(300f, w.rect_wheel!.localEulerAngles.Z, 3);
        Assert.Same(w, rig.Game.TopPopPanel);
        Assert.Single(rig.Game.Stack);
        Assert.False(w.IsRotating);
    }

    /// <summary>
    /// Eleven rows do not fit the template, so the wheel logs it and leaves the labels empty. The
    /// spin still draws from the rows: the last one, index 10, pays 100 * 11 = 1100.
    /// </summary>
    [Fact]
    public void A_template_that_does_not_match_the_configuration_logs_and_still_spins_and_pays()
    {
        var rows = WheelRig.Rows();
        rows.RemoveAt(11);
        using var rig = new WheelRig(rows: rows);
        var w = rig.Open();
        Assert.Equal(1, rig.Game.CountLog(VN_PopPanel_Wheel.ConfigMismatchError));
        Assert.All(w.text_AllTexts, t => Assert.Equal("", t.text));

        rig.Spin(w, force: 10);
        Assert.True(rig.IsShown(VN_PopPanelType.DoublePanel));
        Assert.Equal(1100, rig.M.VN_PopDoublePanel_Num);
    }
}
