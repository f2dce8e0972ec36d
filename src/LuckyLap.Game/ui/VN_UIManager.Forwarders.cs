/*
 * Passes refresh calls on to whichever panel shows the value, so callers need no panel reference.
 * Menu calls do nothing while the menu is missing, dead or not a VN_MenuPanel.
 */
using System.Numerics;
using LuckyLap.Game.Games;

namespace LuckyLap.Game.Ui;

// Counter refreshes and the fly effect, passed on to the panels that show them.
public partial class VN_UIManager
{
    public void FlyEffectTo_MenuTarget(Vector3 startWorld, VN_FlyTarget target, int count) => Menu?.FlyToTarget(startWorld, target, count);

    public void UpdateMenuPanel_CashText() => Menu?.UpdateCashText();
    public void UpdateMenuPanel_GoldText() => Menu?.UpdateGoldText();
    public void UpdateMenuPanel_ScratchTicketText() => Menu?.UpdateScratchTicketText();
    public void UpdateMenuPanel_SpecialTokenText() => Menu?.UpdateSpecialTokenText(false);
    public void UpdateSignRP() => Menu?.UpdateSingRP();
    public void UpdateWheelRP() => Menu?.UpdateWheelRP();

    /// <summary>
    /// Looks the panel up among the loaded ones, so it is refreshed even when another game panel is
    /// current; if it is not loaded, Get_UIPanel logs a warning.
    /// </summary>
    public void UpdateDicePanel_DiceLifeText() =>
        (Get_UIPanel((int)VN_GamePanelType.DicePanel) as VN_GamePanel_Dice)?.UpdateDiceLifeAndGiftStepText();

    public void UpdateWheelTicketText() => (Get_UIPanel((int)VN_PopPanelType.WheelPanel) as IWheelTicketView)?.UpdateWheelTicketShow();

    /// <summary>
    /// Only the current game panel is asked, and only if it implements the view interface;
    /// otherwise the call is dropped silently.
    /// </summary>
    public void UpdateSlotsSpinButton(int gold)
    {
        if (Alive(curGamePanel) && curGamePanel is ISlotsSpinView slots) slots.UpdateSpinButtonState(gold);
    }

    public void UpdatePlayCardStartButton(int gold)
    {
        if (Alive(curGamePanel) && curGamePanel is IPlayCardStartView cards) cards.UpdateStartBtnState(gold);
    }
}
