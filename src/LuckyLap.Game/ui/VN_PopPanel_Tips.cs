using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ui;

/// <summary>
/// The toast: one line read from the game manager's str_Tips, shown for time_Tips seconds, then it asks for its own
/// close. The text is read again every frame, so a newer message replaces the shown one without restarting the time.
/// </summary>
public sealed partial class VN_PopPanel_Tips : VN_UIBase
{
    public const string CountdownRoutine = "CountdownClose";

    public Text? text_content;
    /// <summary>The pill behind the text; it follows the text's width.</summary>
    public RectTransform? trans_Pill;

    private int fittedVersion = -1;
    // The time ran out while a pop-up opened above the toast was still up: close once uncovered.
    private bool closeWhenUncovered;

    public override IEnumerator OnEnter()
    {
        var group = canvasGroup!;
        group.alpha = 1f;
        group.blocksRaycasts = true;
        closeWhenUncovered = false;
        ShowText();
        StopCoroutine(CountdownRoutine);
        StartCoroutine(CountdownRoutine, CountdownClose());
        yield return null;
    }

    public override void OnPause() { }

    public override void OnResume()
    {
        if (closeWhenUncovered) AskToClose();
    }

    public override IEnumerator OnExit()
    {
        // A toast closed from outside (a pop-up below it closing) must not close a later toast with its old time.
        StopCoroutine(CountdownRoutine);
        closeWhenUncovered = false;
        var group = canvasGroup!;
        group.alpha = 0f;
        group.blocksRaycasts = false;
        yield return null;
    }

    private IEnumerator CountdownClose()
    {
        float time = VN_Manager.Instance?.time_Tips ?? 0f;
        while (time > 0f)
        {
            yield return null;
            time -= Time.deltaTime;
            ShowText();
        }
        // Time is up. A pop-up opened above the toast meanwhile stays: the toast hides now and closes alone, when it is
        // the front-most again.
        var group = canvasGroup!;
        group.alpha = 0f;
        group.blocksRaycasts = false;
        closeWhenUncovered = true;
        AskToClose();
    }

    private static void AskToClose() => VN_UIManager.Instance?.ClosePopPanelAloneAsync(VN_PopPanelType.Tips);

    private void ShowText()
    {
        if (text_content == null) return;
        text_content.text = VN_Manager.Instance?.str_Tips ?? "";
        if (text_content.Version != fittedVersion)
        {
            fittedVersion = text_content.Version;
            FitPill();
        }
    }
}
