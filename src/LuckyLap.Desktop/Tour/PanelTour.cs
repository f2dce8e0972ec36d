using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Desktop.Tour;

/// <summary>
/// Debug aid for measuring: once loading has ended, shows every game panel and then every pop-up (each with the
/// preview's sample reward), one after another, closing each pop-up before the next. The step under way is
/// published so the host's statistics can name the worst frame of each.
/// </summary>
public sealed class PanelTour : Behaviour
{
    private const float GamePanelSeconds = 2f, PopUpSeconds = 2.5f, GapSeconds = 0.6f;
    private static readonly VN_GamePanelType[] GamePanels =
        { VN_GamePanelType.ScratchPanel, VN_GamePanelType.SlotsPanel, VN_GamePanelType.PlayCard, VN_GamePanelType.DicePanel };

    /// <summary>The step under way ("board" before the tour starts, "done" after it); set on the main thread.</summary>
    public static string Step { get; private set; } = Loading;
    public const string Loading = "loading";

    public static void Start(bool enabled)
    {
        var go = new GameObject("PanelTour");
        go.AddComponent(new PanelTour { _enabled = enabled });
    }

    private bool _enabled;

    public override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        Step = Loading;
        while (VN_Manager.Instance == null || !VN_Manager.Instance.loadEnd) yield return null;
        Step = "board";
        if (!_enabled) yield break;
        yield return new WaitForSeconds(3f);
        var ui = VN_UIManager.Instance;
        foreach (var panel in GamePanels)
        {
            Step = "game:" + panel;
            if (!ui.ShowGamePanel(panel)) Debug.LogWarning("Tour: " + panel + " did not open.");
            yield return new WaitForSeconds(GamePanelSeconds);
        }
        foreach (var id in PopUpIds())
        {
            Step = "popup:" + (VN_PopPanelType)id;
            VN_PopPreview.Open(id);
            yield return new WaitForSeconds(PopUpSeconds);
            Step = "closing:" + (VN_PopPanelType)id;
            for (int tries = 0; tries < 8 && (ui.popPanelStack.Count > 0 || !ui.QueueIdle); tries++)
            {
                ui.CloseTopPopPanelAsync();
                yield return new WaitForSeconds(GapSeconds);
            }
        }
        Step = "done";
        Debug.Log("Tour: every panel shown.");
    }

    private static IEnumerable<int> PopUpIds()
    {
        var ids = VN_UIManager.TemplatePaths.Keys.Where(id => !VN_UIManager.IsGamePanelId(id)).ToList();
        ids.Sort();
        return ids;
    }
}
