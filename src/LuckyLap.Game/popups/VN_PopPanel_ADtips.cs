using System.Collections;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// A notice with one confirm button. The handler closes the pop-up on every second call; the template wires it to
/// the button as well as the creation set-up, so one press closes. Nothing in the game opens it but its id.
/// </summary>
public sealed partial class VN_PopPanel_ADtips : VN_UIBase
{
    public Button? Confirm;

    // Calls of the handler, modulo 2; kept across openings.
    private int confirmTimes;
    public int ConfirmTimes => confirmTimes;

    public override void Awake()
    {
        base.Awake();
        Confirm?.onClick.AddListener(CloseAdtips);
    }

    public override IEnumerator OnEnter()
    {
        canvasGroup!.interactable = true;
        canvasGroup.alpha = 1f;
        canvasGroup.blocksRaycasts = true;
        yield return null;
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit()
    {
        canvasGroup!.interactable = false;
        canvasGroup.alpha = 0f;
        canvasGroup.blocksRaycasts = false;
        yield return null;
    }

    public void CloseAdtips()
    {
        confirmTimes++;
        if (confirmTimes != 2) return;
        confirmTimes = 0;
        VN_PopCalls.QueueClose(VN_PopPanelType.ADtips);
    }
}
