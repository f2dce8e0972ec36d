/*
 * Builds a text snapshot of the game for the failure log, reading the UI manager, the game manager
 * and the scripted ad SDK without changing them. The first line covers the whole game, and one
 * further line follows for each loaded panel.
 */
using System.Text;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Play;

/// <summary>The game's state in a few lines, written into the log when a promise breaks.</summary>
public static class PlayState
{
    public static string Describe(PlaySession s)
    {
        var ui = s.Game.Ui;
        var m = VN_Manager.Instance;
        var sb = new StringBuilder();
        // With no manager instance the gate and guide values come out blank instead of throwing,
        // so a snapshot taken early still works.
        sb.Append("state: game panel ").Append(ui.curGamePanel?.name ?? "none")
            .Append(", stack [").Append(string.Join(", ", ui.popPanelStack.Select(p => p.name))).Append(']')
            .Append(", queue [").Append(string.Join(", ", ui.panelRequestQueue.Select(r => (r.isShow ? "show " : "close ") + r.panel))).Append(']')
            .Append(ui.QueueIdle ? ", queue idle" : ", queue running")
            .Append(", gate ").Append(m?.canChangeGame).Append(", guide ").Append(m?.isGuid)
            .Append(", ad ").Append(s.Ads.Overlay == null ? "none" : s.Ads.Overlay.Kind + (s.Ads.Overlay.CanClose ? " closable" : " counting"));
        // Loaded panels are listed whether shown or not, so one that is active yet missing from
        // the stack stands out.
        foreach (var (id, panel) in ui.loadedDic)
        {
            var g = panel.canvasGroup;
            sb.AppendLine().Append("   panel ").Append(id).Append(' ').Append(panel.name)
                .Append(panel.gameObject.activeInHierarchy ? " active" : " inactive")
                .Append(ui.popPanelStack.Contains(panel) ? ", on the stack" : "");
            // A panel without a canvas group just ends its line here.
            if (g != null) sb.Append($", alpha {g.alpha:0.00}, raycasts {g.blocksRaycasts}, interactable {g.interactable}");
        }
        return sb.ToString();
    }
}
