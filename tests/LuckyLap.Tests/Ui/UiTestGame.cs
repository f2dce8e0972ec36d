/*
 * Builds the game that the pop-up queue tests run on, with panels that write their events to the
 * caller's log. Templates are registered first, because showing the menu has to find its own. The
 * ten frames let the menu finish entering, and clearing the log afterwards means a test sees just
 * what it causes itself.
 */
using LuckyLap.Engine;
using LuckyLap.Game;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Ui;

/// <summary>A game whose menu, game panels 0, 1, 17 and pop-ups 3, 4, 5, 7 are recording panels, menu shown.</summary>
internal static class UiTestGame
{
    public static readonly int[] PopIds = { 3, 4, 5, 7 };

    public static TestGame Create(List<string> log, bool showMenu = true)
    {
        var game = new TestGame(BootStart.Bare);
        Resources.RegisterTemplate(VN_UIManager.MenuPanelPath, p => RecordingPanel.Build<PlainRecordingPanel>(p, "menu", log));
        foreach (var id in new[] { 0, 1 })
            Resources.RegisterTemplate(VN_UIManager.TemplatePaths[id], p => RecordingPanel.Build<PlainRecordingPanel>(p, "g" + id, log));
        Resources.RegisterTemplate(VN_UIManager.TemplatePaths[17], p => RecordingPanel.Build<RunningGamePanel>(p, "g17", log));
        foreach (var id in PopIds)
            Resources.RegisterTemplate(VN_UIManager.TemplatePaths[id], p => RecordingPanel.Build<PlainRecordingPanel>(p, "p" + id, log));
        if (showMenu)
        {
            game.Ui.ShowMenuPanel();
            game.Step(10);
            log.Clear();
        }
        return game;
    }
}
