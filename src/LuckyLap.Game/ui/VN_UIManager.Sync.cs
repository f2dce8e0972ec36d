/*
 * Shows and closes pop-ups at once, on the same popPanelStack and loadedDic that the request queue
 * uses. ShowPopPanel creates or reuses the panel, pauses the pop-up below and pushes the new one;
 * ClosePopPanel pops down to the requested panel. Both return before the panels' routines need
 * have finished.
 */
using LuckyLap.Engine;

namespace LuckyLap.Game.Ui;

// Opening and closing outside the queue: no guide wait, nothing waited for, CurPopPanel untouched.
public partial class VN_UIManager
{
    public bool ShowPopPanel(VN_PopPanelType id)
    {
        var key = (int)id;
        if (loadedDic.TryGetValue(key, out var panel))
        {
            if (!Alive(panel))
            {
                Debug.LogWarning("Show VN_PopPanel-" + id + " Error : loadedDic has key , but content is null.");
                // The dead entry is removed so that a later call can create the panel again.
                loadedDic.Remove(key);
                return false;
            }
            if (popPanelStack.Contains(panel))
            {
                Debug.LogWarning("Show VN_PopPanel-" + id + " Error : panel has showed.");
                return false;
            }
        }
        else
        {
            panel = HasPath(panelPathDic, key, out var path) ? CreatePanel(path, popPanelRoot) : null;
            if (panel == null)
            {
                Debug.LogWarning("Show VN_PopPanel-" + id + " Error : panelPathDic content is null or empty.");
                return false;
            }
            loadedDic[key] = panel;
        }
        // Only a pop-up below is paused; with an empty stack the menu is not notified, unlike in
        // the queued opening.
        if (popPanelStack.Count > 0) Notify(popPanelStack.Peek(), pause: true);
        panel.transform.SetAsLastSibling();
        popPanelStack.Push(panel);
        StartPanelRoutine(panel, enter: true);
        return true;
    }

    public bool ClosePopPanel(VN_PopPanelType id)
    {
        var key = (int)id;
        // A dead panel is let through here so that the next check can drop its entry.
        if (!loadedDic.TryGetValue(key, out var panel) || (Alive(panel) && !popPanelStack.Contains(panel)))
        {
            Debug.LogWarning("Close VN_PopPanel-" + id + " Error : panel has not show.");
            return false;
        }
        if (!Alive(panel))
        {
            Debug.LogWarning("Close VN_PopPanel-" + id + " Error : loadedDic has key , but content is null.");
            loadedDic.Remove(key);
            return false;
        }
        // Pop-ups above the requested one are closed with it. With A, B, C from the bottom,
        // closing A closes C, resumes B, closes B, resumes A and closes A.
        while (popPanelStack.Count > 0)
        {
            var top = popPanelStack.Pop();
            if (Alive(top)) StartPanelRoutine(top, enter: false);
            if (popPanelStack.Count > 0) Notify(popPanelStack.Peek(), pause: false);
            if (ReferenceEquals(top, panel)) break;
        }
        return true;
    }
}
