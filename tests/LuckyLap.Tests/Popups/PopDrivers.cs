using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

/// <summary>How each reward pop-up is opened with a typical reward, given up and asked for a video.</summary>
public static class PopDrivers
{
    public static VN_UIBase Open(PopRig rig, VN_PopPanelType id)
    {
        switch (id)
        {
            case VN_PopPanelType.DiceRewardPanel: rig.Hand(VN_PopRewardType.Gold, 100, 2f); break;
            case VN_PopPanelType.ExtraRewardPanel: rig.Hand(VN_PopRewardType.ExtraGold, 100); break;
            case VN_PopPanelType.DoublePanel: rig.HandDouble(VN_DoubleRewardType.Gold, 100); break;
            case VN_PopPanelType.NewCash: rig.Hand(VN_PopRewardType.Cash, 50); break;
        }
        return rig.Game.Open(id)!;
    }

    /// <summary>Presses the pop-up's close, give-up or no-thanks control once it shows.</summary>
    public static void GiveUp(PopRig rig, VN_UIBase p)
    {
        rig.WaitLateButtons();
        rig.Press(p switch
        {
            VN_PopPanel_DiceReward d => d.img_Close?.gameObject.GetComponent<Button>(),
            VN_PopPanel_DiceSlots s => s.text_nothanks?.gameObject.GetComponent<Button>(),
            VN_PopPanel_ExtraReward e => e.btn_Giveup,
            VN_PopPanel_Double d => d.btn_Close,
            VN_PopPanels_NewCash c => c.old_cash_giveupbtn,
            _ => null,
        });
        rig.Game.SettleQueue();
    }

    /// <summary>Presses the button that asks for a video (the dice slots' second spin: after a free no-win spin).</summary>
    public static void PressAd(PopRig rig, VN_UIBase p)
    {
        switch (p)
        {
            case VN_PopPanel_DiceReward d: rig.Press(d.btn_Spin); break;
            case VN_PopPanel_DiceSlots s:
                if (!s.NeedAd)
                {
                    rig.Press(s.btn_Spin);
                    rig.Game.RunUntil(() => !s.IsSpinning, 6f);
                }
                rig.Press(s.btn_Spin);
                break;
            case VN_PopPanel_ExtraReward e: rig.Press(e.btn_Open); break;
            case VN_PopPanel_Double d: rig.Press(d.btn_AD); break;
            case VN_PopPanels_NewCash c: rig.Press(c.old_cash_getbtn); break;
        }
    }

    public static int ClickAdTime(VN_UIBase p) => ((VN_RewardPopBase)p).ClickAdTime;
}
