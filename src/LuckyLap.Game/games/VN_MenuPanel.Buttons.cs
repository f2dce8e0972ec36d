/*
 * Connects the menu's buttons to their handlers and turns clicks into panel changes, analytics
 * events and guide taps. Game and pop-up buttons stop at canChangeGame before they do more than
 * play the sound. The counters and the mask report to GuidTap, which shares guidTapEnabled and
 * guidTapped with the guide's coroutines. The counters then ask CounterOpensShop whether the shop
 * may open.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

// The menu's buttons. Each plays the click first and then tests the input gate; the marker and the event do not
// depend on whether the UI manager accepts a game switch.
public partial class VN_MenuPanel
{
    /// <summary>
    /// Listeners are added, not replaced, so this belongs in a panel's one-time setup.
    /// </summary>
    private void WireButtons()
    {
        Wire(btn_Setting, OnSettingClick);
        Wire(btn_Wheel, OnWheelClick);
        Wire(btn_Sign, OnSignClick);
        Wire(btn_Scratch, OnScratchClick);
        Wire(btn_Dice, OnDiceClick);
        Wire(btn_Slots, OnSlotsClick);
        Wire(btn_PlayCard, OnPlayCardClick);
        Wire(btn_Gold, OnGoldClick);
        Wire(btn_Cash, OnCashClick);
        Wire(btn_SpecialToken, OnSpecialTokenClick);
        // The template puts a Button on the mask object; without a mask the whole chain gives null
        // and Wire skips it.
        Wire(trans_guidMask?.gameObject.GetComponent<Button>(), OnGuidMaskClick);
    }

    private static void Wire(Button? b, Action a) => b?.onClick.AddListener(a);

    /// <summary>
    /// Does nothing when no analytics service is set.
    /// </summary>
    private static void SendClick(string clickType) =>
        Services.Analytics?.Track(AnalyticsEvents.Click, new Dictionary<string, object> { [AnalyticsProps.HomePageClickType] = clickType });

    /// <summary>
    /// A tap made while taps are disabled is dropped, not kept for later.
    /// </summary>
    private void GuidTap()
    {
        if (guidTapEnabled) guidTapped = true;
    }

    public void OnSettingClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!Manager.canChangeGame) return;
        Ui.ShowPopPanelAsync(VN_PopPanelType.SettingPanel);
    }

    public void OnWheelClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!Manager.canChangeGame) return;
        SendClick(AnalyticsValues.ClickType.Wheel);
        Ui.ShowPopPanelAsync(VN_PopPanelType.WheelPanel);
    }

    public void OnSignClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!Manager.canChangeGame) return;
        SendClick(AnalyticsValues.ClickType.Sign);
        Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
    }

    public void OnScratchClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!Manager.canChangeGame) return;
        // Opening the game clears the red point; a Scratch reward landing on the menu shows it
        // again.
        if (go_scratchRP != null && go_scratchRP.activeSelf) go_scratchRP.SetActive(false);
        MoveMarker(scratchButtonX);
        SendClick(AnalyticsValues.ClickType.Scratch);
        Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel);
        ShowSpecialToken(VN_SpecialTokenType.ScratchToken);
    }

    public void OnDiceClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!Manager.canChangeGame) return;
        MoveMarker(diceButtonX);
        SendClick(AnalyticsValues.ClickType.Dice);
        Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        ShowSpecialToken(VN_SpecialTokenType.DiceToken);
    }

    public void OnSlotsClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!Manager.canChangeGame) return;
        MoveMarker(slotsButtonX);
        SendClick(AnalyticsValues.ClickType.Slots);
        Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel);
        ShowSpecialToken(VN_SpecialTokenType.SlotsToken);
    }

    public void OnPlayCardClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!Manager.canChangeGame) return;
        // Set before ShowGamePanel, so the state is already Active when the panel is asked for.
        Ui.OpenState = VN_OpenState.Active;
        Ui.ShowGamePanel(VN_GamePanelType.PlayCard);
        MoveMarker(playCardButtonX);
    }

    /// <summary>The counters open the redeem shop for B players, except while a guide runs (then a tap is only a guide tap).</summary>
    private bool CounterOpensShop() => !Manager.isGuid && Manager.canChangeGame && isPackB;

    /// <summary>
    /// The guide tap comes before the shop test. A counter lifted above the mask takes the click
    /// itself, so it has to pass the tap on. The shop stays shut on that click because isGuid is
    /// cleared only later, by the guide's coroutine.
    /// </summary>
    public void OnGoldClick()
    {
        VN_Manager.Play_ButtonClick();
        GuidTap();
        if (!CounterOpensShop()) return;
        Ui.ShowPopPanelAsync(VN_PopPanelType.ShopPanel);
    }

    /// <summary>
    /// Both events are sent only when the shop is opened, so a guide tap is not counted as a shop
    /// visit.
    /// </summary>
    public void OnCashClick()
    {
        VN_Manager.Play_ButtonClick();
        GuidTap();
        if (!CounterOpensShop()) return;
        Ui.ShowPopPanelAsync(VN_PopPanelType.ShopPanel);
        SendClick(AnalyticsValues.ClickType.Paypal);
        Services.Analytics?.Track(AnalyticsEvents.ScratchDollarDialogShow);
    }

    public void OnSpecialTokenClick()
    {
        VN_Manager.Play_ButtonClick();
        GuidTap();
        if (!CounterOpensShop()) return;
        Ui.ShowPopPanelAsync(VN_PopPanelType.ShopPanel);
        SendClick(AnalyticsValues.ClickType.OtherGiftCard);
    }

    /// <summary>
    /// Covers taps anywhere on the mask, so the player need not hit the lifted counter.
    /// </summary>
    public void OnGuidMaskClick() => GuidTap();
}
