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

    public override IEnumerator OnEnter()
    {
        var group = canvasGroup!;
        group.alpha = 1f;
        group.blocksRaycasts = true;
        ShowText();
        StopCoroutine(CountdownRoutine);
        StartCoroutine(CountdownRoutine, CountdownClose());
        yield return null;
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit()
    {
        // A toast closed from outside (a pop-up below it closing) must not close a later toast with its old time.
        StopCoroutine(CountdownRoutine);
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
        VN_UIManager.Instance?.ClosePopPanelAsync(VN_PopPanelType.Tips);
    }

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
