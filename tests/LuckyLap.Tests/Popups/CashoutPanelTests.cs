/*
 * Tests the cash-out pop-up, which offers an amount in cents and pays it into the wallet once a
 * rewarded video is granted. The amount travels through VN_PopCashPanel_Num, which the Open helper
 * sets before the panel opens and the panel reads at each opening. Tests that need the paid path
 * play the rig's video; those with fill set to false check that nothing is paid without one. The
 * rest covers the late close button and the pulsing light behind the amount.
 */
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class CashoutPanelTests
{
    /// <summary>
    /// With null cents the amount is left unwritten, which the test for an empty offer relies on.
    /// Both the pack flag and the amount must be set before the panel opens, because its text is
    /// built from them then.
    /// </summary>
    private static VN_PopPanel_Cashout Open(PopRig rig, int? cents, bool packB = false)
    {
        if (packB) VN_Save.SetPackB(true);
        if (cents is { } c) rig.M.VN_PopCashPanel_Num = c;
        return rig.Open<VN_PopPanel_Cashout>(VN_PopPanelType.CashoutPanel);
    }

    [Theory]
    [InlineData(false, 250, "2.50")]
    [InlineData(true, 250, "$2.50")]
    [InlineData(true, 7, "$0.07")]
    public void A_granted_video_saves_the_amount_lowers_the_budget_flies_the_cash_and_closes(bool packB, int cents, string shown)
    {
        using var rig = new PopRig();
        // Starting values are read first so that the checks compare changes and do not depend on
        // what a new save holds.
        int cash = VN_Save.GetCash(), awards = VN_Save.GetCashTimes(), left = VN_Save.GetTodayExtraTimes();
        var p = Open(rig, cents, packB);
        Assert.Equal(shown, p.text_cashNum!.text);
        Assert.Equal("Remaining:" + left, p.text_adtime!.text);
        Assert.Equal(packB, p.go_des2!.activeSelf);

        rig.Press(p.btn_savewallet);
        Assert.Equal(AdLocations.GetDollars, rig.Ads.adLocation);
        Assert.Equal(1, p.ClickAdTime);
        // The press only asks for the video; the cash must not move until the video has been
        // granted.
        Assert.Equal(cash, VN_Save.GetCash());
        rig.PlayVideo();

        Assert.Equal(cash + cents, VN_Save.GetCash());
        Assert.Equal(awards + 1, VN_Save.GetCashTimes());
        Assert.Equal(left - 1, VN_Save.GetTodayExtraTimes());
        Assert.Single(rig.Game.Analytics.Named("red_cash_get"));
        Assert.Equal(VN_FlyTarget.Cash, rig.M.VN_Fly!.flyType);
        Assert.False(rig.IsShown(VN_PopPanelType.CashoutPanel));
        Assert.Equal(0, p.ClickAdTime);
    }

    /// <summary>
    /// The limit lies between 4 and 5 earlier awards: with 4 the amount is visible on opening, with
    /// 5 it is hidden until the claim.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(12, false)]
    public void From_the_fifth_cash_award_the_amount_waits_hidden_and_shows_at_the_claim(int awardsBefore, bool shownAtOpen)
    {
        using var rig = new PopRig();
        VN_Save.SetCashTimes(awardsBefore);
        var p = Open(rig, 120);
        Assert.Equal(shownAtOpen, p.text_cashNum!.gameObject.activeSelf);

        rig.Press(p.btn_savewallet);
        // Runs only until the reward callback has been used up, for at most 5 s, so the amount is
        // checked at the claim.
        rig.Game.RunUntil(() => rig.Ads.rewardCallback == null, 5f);
        Assert.True(p.text_cashNum.gameObject.activeSelf);
        Assert.Equal("1.20", p.text_cashNum.text);
    }

    [Fact]
    public void Without_a_video_nothing_is_paid_and_the_late_close_leaves_empty_handed()
    {
        using var rig = new PopRig(fill: false);
        int cash = VN_Save.GetCash(), left = VN_Save.GetTodayExtraTimes();
        var p = Open(rig, 300);
        Assert.False(p.close!.activeSelf);

        rig.Press(p.btn_savewallet);
        rig.Press(p.btn_savewallet);
        Assert.Equal(2, p.ClickAdTime);
        // The close button is checked at about 1.3 s and again at about 1.6 s, to catch it both
        // before and after it appears.
        rig.Game.Advance(1.3f);
        Assert.False(p.close.activeSelf);
        rig.Game.Advance(0.3f);
        Assert.True(p.close.activeSelf);
        Assert.True(rig.IsShown(VN_PopPanelType.CashoutPanel));

        Assert.True(rig.Game.Tap(p.close));
        Assert.False(p.close.activeSelf);
        rig.Game.SettleQueue();
        // The long wait would bring out a payment that arrived after the panel had closed.
        rig.Game.Advance(8f);
        Assert.False(rig.IsShown(VN_PopPanelType.CashoutPanel));
        Assert.Equal(cash, VN_Save.GetCash());
        Assert.Equal(left, VN_Save.GetTodayExtraTimes());
        Assert.Equal(0f, p.canvasGroup!.alpha);
    }

    [Theory]
    [InlineData(false, "0.00")]
    [InlineData(true, "$0.00")]
    public void Opened_with_no_amount_written_it_offers_nothing(bool packB, string shown)
    {
        using var rig = new PopRig();
        var p = Open(rig, null, packB);
        Assert.Equal(shown, p.text_cashNum!.text);
        Assert.Equal(0, p.RewardNum);
    }

    [Fact]
    public void The_amount_is_read_at_each_opening_and_the_close_waits_again()
    {
        using var rig = new PopRig(fill: false);
        var p = Open(rig, 100);
        rig.Game.Advance(2f);
        Assert.True(p.close!.activeSelf);
        rig.Game.Close(VN_PopPanelType.CashoutPanel);

        // A new amount and a hidden close button show that the second opening keeps nothing from
        // the first, whose close button was already up.
        p = Open(rig, 999);
        Assert.Equal("9.99", p.text_cashNum!.text);
        Assert.False(p.close!.activeSelf);
        Assert.Equal(0, p.ClickAdTime);
    }

    [Fact]
    public void The_light_grows_by_a_fixed_step_each_frame_turns_at_the_ends_and_stops_after_closing()
    {
        using var rig = new PopRig();
        var p = Open(rig, 100);
        var light = p.trans_light!;
        float start = light.localScale.X;
        rig.Game.Step(10);
        Assert.Equal(start + 10 * VN_PopPanel_Cashout.LightStep, light.localScale.X, 4);

        rig.Game.Step(200);
        // The light turns only after it has passed an end, so it may lie up to one step outside 1
        // to 1.3; the 0.004 leaves room for that.
        Assert.InRange(light.localScale.X, 1f - 0.004f, 1.3f + 0.004f);
        // The starting values lie outside the light's range, so the first frame replaces both. The
        // 250 frames must be enough to reach both ends.
        float max = 0f, min = 2f;
        for (int i = 0; i < 250; i++)
        {
            rig.Game.Step();
            max = Math.Max(max, light.localScale.X);
            min = Math.Min(min, light.localScale.X);
        }
        Assert.InRange(max, 1.3f, 1.304f);
        Assert.InRange(min, 0.996f, 1f);

        rig.Game.Close(VN_PopPanelType.CashoutPanel);
        float after = light.localScale.X;
        rig.Game.Step(5);
        Assert.Equal(after, light.localScale.X);
    }
}
