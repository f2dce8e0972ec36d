/*
 * Switches the game panel and brings up the menu. ShowGamePanel reuses a panel from loadedDic or
 * creates it, starts the old panel's closing and the new one's opening without waiting for either,
 * then makes the new one current. ShowMenuPanel creates the menu once and goes on to show the dice
 * panel through ShowGamePanel.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;

namespace LuckyLap.Game.Ui;

// The current game panel and the menu.
public partial class VN_UIManager
{
    public bool ShowGamePanel(VN_GamePanelType id)
    {
        // A game in progress blocks the switch before anything is saved or changed.
        if (curGamePanel is IRunningGamePanel { IsRuning: true } && Alive(curGamePanel)) return false;
        // Saved ahead of the checks below, so the id is stored even when the panel is already
        // current or cannot be created.
        VN_Save.SetGamePanel((int)id);
        var key = (int)id;
        if (loadedDic.TryGetValue(key, out var panel))
        {
            if (!Alive(panel))
            {
                Debug.LogWarning("Show VN_GamePanel-" + id + " Error : loadedDic has key , but content is null.");
                // Dropping the dead entry lets the next call create the panel afresh; this call
                // still fails.
                loadedDic.Remove(key);
                return false;
            }
            if (ReferenceEquals(panel, curGamePanel)) return false;
            if (Alive(curGamePanel)) StartPanelRoutine(curGamePanel!, enter: false);
            StartPanelRoutine(panel, enter: true);
            curGamePanel = panel;
            return true;
        }
        var created = HasPath(panelPathDic, key, out var path) ? CreatePanel(path, gamePanelRoot) : null;
        if (created == null)
        {
            Debug.LogWarning("Show VN_GamePanel-" + id + " Error : panelPathDic content is null or empty.");
            return false;
        }
        if (Alive(curGamePanel)) StartPanelRoutine(curGamePanel!, enter: false);
        created.transform.SetAsLastSibling();
        StartPanelRoutine(created, enter: true);
        loadedDic[key] = created;
        // Set after the opening has started, so code run during that start still sees the previous
        // panel here.
        curGamePanel = created;
        return true;
    }

    public bool ShowMenuPanel()
    {
        if (Alive(MenuPanel))
        {
            Debug.LogWarning("Show VN_MenuPanel Error : panel has show.");
            return false;
        }
        VN_Save.SetGamePanel((int)VN_GamePanelType.DicePanel);
        var menu = CreatePanel(MenuPanelPath, menuPanelRoot);
        if (menu == null)
        {
            Debug.LogWarning("Show VN_MenuPanel Error : panelPathDic content is null or empty.");
            return false;
        }
        MenuPanel = menu.GetComponent<VN_MenuPanel>() ?? menu;
        StartPanelRoutine(MenuPanel, enter: true);
        // The result is not passed on: the menu counts as shown even if the dice panel could not
        // be.
        ShowGamePanel(VN_GamePanelType.DicePanel);
        return true;
    }
}
