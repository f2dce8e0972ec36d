using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// Asks once for a rating. Opening it is what marks the player as asked, so whatever the answer (or a quit while it
/// shows) the board never offers it again. Yes opens the store page; no only closes.
/// </summary>
public sealed partial class VN_PopPanel_Rateus : VN_RewardPopBase
{
    public Button? btn_no;
    public Button? btn_yes;

    public override VN_PopPanelType PanelId => VN_PopPanelType.Rateus;

    public override void Awake()
    {
        base.Awake();
        btn_no?.onClick.AddListener(NoClick);
        btn_yes?.onClick.AddListener(YesClick);
    }

    public override IEnumerator OnEnter()
    {
        VN_Save.SetRateus(true);
        return StandardOpen();
    }

    public override IEnumerator OnExit() => StandardClose();

    public void YesClick()
    {
        VN_PopCalls.Click();
        OpenStorePage();
        ClosePanel();
    }

    public void NoClick()
    {
        VN_PopCalls.Click();
        ClosePanel();
    }

    /// <summary>The store page is a setting: only an absolute web address goes to the link opener.</summary>
    private static void OpenStorePage()
    {
        var url = Services.Settings.StorePageUrl;
        if (VN_LoadingPanel.IsWebAddress(url)) Application.OpenURL(url!);
        else Debug.LogError("Store page link refused: not an absolute https or http address.");
    }
}
