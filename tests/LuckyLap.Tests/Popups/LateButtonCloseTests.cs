using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

// A late close or give-up control goes with its pop-up: once shown, the pop-up's close takes it down, so a closed
// pop-up never holds one up (also when the delay ends in the very frame the pop-up closes).
public class LateButtonCloseTests
{
    private static GameObject?[] LateControls(VN_UIBase p) => p switch
    {
        VN_PopPanel_DiceSlots s => new[] { s.text_nothanks?.gameObject, s.image_nothanks?.gameObject },
        VN_PopPanels_NewCash c => new[] { c.close_btn?.gameObject, c.old_cash_giveupbtn?.gameObject },
        VN_PopPanel_DiceReward d => new[] { d.img_Close?.gameObject },
        VN_PopPanel_ExtraReward e => new[] { e.btn_Giveup?.gameObject },
        VN_PopPanel_Double d => new[] { d.btn_Close?.gameObject },
        _ => throw new ArgumentException(p.name),
    };

    [Theory]
    [InlineData(VN_PopPanelType.DiceSlotsPanel, false)]
    [InlineData(VN_PopPanelType.NewCash, false)]
    [InlineData(VN_PopPanelType.NewCash, true)]
    [InlineData(VN_PopPanelType.DiceRewardPanel, false)]
    [InlineData(VN_PopPanelType.ExtraRewardPanel, false)]
    [InlineData(VN_PopPanelType.DoublePanel, false)]
    public void A_pop_up_closed_after_its_late_controls_showed_holds_none_up(VN_PopPanelType id, bool packB)
    {
        using var rig = new PopRig();
        VN_Save.SetPackB(packB);
        rig.Hand(id == VN_PopPanelType.NewCash ? VN_PopRewardType.Cash : id == VN_PopPanelType.ExtraRewardPanel
            ? VN_PopRewardType.ExtraGold : VN_PopRewardType.Gold, 100);
        rig.HandDouble(VN_DoubleRewardType.Gold, 100);
        var p = rig.Open<VN_UIBase>(id);
        rig.WaitLateButtons();
        Assert.Contains(LateControls(p), c => c!.activeSelf);

        rig.Game.Close(id);
        Assert.All(LateControls(p), c => Assert.False(c!.activeSelf));
    }
}
