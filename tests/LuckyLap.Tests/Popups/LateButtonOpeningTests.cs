using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

// A late close button belongs to the opening that started its delay: a close inside the delay leaves nothing that
// shows the button later, in the hidden panel or in the next opening.
public class LateButtonOpeningTests
{
    [Theory]
    [InlineData(VN_DoubleRewardType.SignScratchTicket)] // free mode: the button must never show
    [InlineData(VN_DoubleRewardType.Amazon)]            // first gift card: free too
    [InlineData(VN_DoubleRewardType.Gold)]              // video mode: only after its own 1.5 s
    public void Double_close_inside_the_delay_leaves_the_next_opening_without_its_button(VN_DoubleRewardType next)
    {
        using var rig = new PopRig();
        rig.HandDouble(VN_DoubleRewardType.Gold, 100);
        var p = rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel);
        rig.Game.Advance(0.5f);
        rig.Game.Close(VN_PopPanelType.DoublePanel);
        rig.Game.Advance(0.3f);

        rig.HandDouble(next, 2);
        rig.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.DoublePanel);
        var seen = new List<bool>();
        for (var i = 0; i < 80; i++) // 1.33 s of the next opening, the frame that opens it included
        {
            rig.Game.Step();
            if (rig.IsShown(VN_PopPanelType.DoublePanel)) seen.Add(p.btn_Close!.gameObject.activeSelf);
        }
        Assert.NotEmpty(seen);
        Assert.DoesNotContain(true, seen);

        rig.WaitLateButtons();
        Assert.Equal(p.NeedAd, p.btn_Close!.gameObject.activeSelf);
    }

    [Fact]
    public void Double_close_inside_the_delay_shows_nothing_in_the_closed_panel()
    {
        using var rig = new PopRig();
        rig.HandDouble(VN_DoubleRewardType.Gold, 100);
        var p = rig.Open<VN_PopPanel_Double>(VN_PopPanelType.DoublePanel);
        rig.Game.Close(VN_PopPanelType.DoublePanel);
        rig.WaitLateButtons();
        Assert.False(p.btn_Close!.gameObject.activeSelf);
    }

    // The late buttons of each pop-up that shows them 1.5 s after its opening begins.
    private static GameObject?[] LateButtons(VN_UIBase p) => p switch
    {
        VN_PopPanel_DiceReward d => new[] { d.img_Close?.gameObject },
        VN_PopPanels_NewCash c => new[] { c.close_btn?.gameObject, c.old_cash_giveupbtn?.gameObject },
        _ => throw new ArgumentException(p.name),
    };

    [Theory]
    [InlineData(VN_PopPanelType.DiceRewardPanel, VN_PopRewardType.Gold)]
    [InlineData(VN_PopPanelType.NewCash, VN_PopRewardType.Cash)]
    public void A_close_inside_the_delay_leaves_the_next_opening_its_own_delay(VN_PopPanelType id, VN_PopRewardType kind)
    {
        using var rig = new PopRig();
        rig.Hand(kind, 100);
        var p = rig.Open<VN_UIBase>(id);
        rig.Game.Advance(0.5f);
        rig.Game.Close(id);
        rig.Game.Advance(1.5f);
        Assert.All(LateButtons(p), b => Assert.False(b!.activeSelf));

        rig.Hand(kind, 50);
        rig.Game.Ui.ShowPopPanelAsync(id);
        rig.Game.RunUntil(() => rig.IsShown(id), 2f);
        Assert.All(LateButtons(p), b => Assert.False(b!.activeSelf));
        rig.Game.Advance(1.2f);
        Assert.All(LateButtons(p), b => Assert.False(b!.activeSelf));
        rig.Game.Advance(0.5f);
        Assert.Contains(LateButtons(p), b => b!.activeSelf);
    }
}
