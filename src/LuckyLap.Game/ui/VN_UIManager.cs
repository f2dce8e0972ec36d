using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;

namespace LuckyLap.Game.Ui;

/// <summary>
/// A queued pop-up request: open (isShow) or close the panel of that id. A close made alone never takes pop-ups opened
/// above the panel with it: when the queue reaches it and the panel is not the front-most, it is left for later.
/// A show of a reward pop-up carries the prize it was asked with.
/// </summary>
public readonly record struct PanelRequest(VN_PopPanelType panel, bool isShow, bool alone = false, VN_PrizeRequest? prize = null);

/// <summary>
/// Owner of every panel: the current game panel, the menu, and the pop-up stack worked off through one request
/// queue. Panels are made once from their templates and kept; failures are logged and answered with false or null.
/// </summary>
public partial class VN_UIManager : Behaviour
{
    public static VN_UIManager Instance { get; private set; } = null!;

    public readonly Stack<VN_UIBase> popPanelStack = new();
    public readonly Dictionary<int, string> panelPathDic = new(TemplatePaths);
    public readonly Dictionary<int, VN_UIBase> loadedDic = new();
    public readonly Dictionary<int, string> SAPathDic = new(AtlasPaths);
    public readonly Dictionary<int, SpriteAtlas?> loadedSADic = new();
    public VN_UIBase? curGamePanel;
    internal VN_UIBase? curPopPanel;
    public VN_UIBase? CurPopPanel => curPopPanel;
    /// <summary>The menu; a VN_MenuPanel once its real template is in.</summary>
    public VN_UIBase? MenuPanel;
    public SpriteAtlas? menuSpriteAtlas;
    public RectTransform? popPanelRoot, gamePanelRoot, menuPanelRoot;
    public VN_OpenState OpenState = VN_OpenState.Active;
    public readonly Queue<PanelRequest> panelRequestQueue = new();
    public Routine? queueRoutine;

    public void Init(RectTransform gameRoot, RectTransform menuRoot, RectTransform popRoot)
    {
        gamePanelRoot = gameRoot;
        menuPanelRoot = menuRoot;
        popPanelRoot = popRoot;
        curPopPanel = null;
        Instance = this;
    }

    public VN_UIBase? Get_UIPanel(int id)
    {
        if (loadedDic.TryGetValue(id, out var p) && Alive(p)) return p;
        Debug.LogWarning("Get VN_UIPanel Error : panel has not show.");
        return null;
    }

    public bool IsRewardPanel() => curPopPanel is VN_PopPanel_DiceReward;

    public bool IsTipsPanel() => curPopPanel is VN_PopPanel_ADtips;

    public SpriteAtlas? GetSpriteAtlas(int id)
    {
        if (loadedSADic.TryGetValue(id, out var cached))
        {
            if (cached != null) return cached;
            Debug.LogWarning("Get VN_SpriteAtlas-" + id + " Error : loadedDic has key , but content is null.");
            loadedSADic.Remove(id);
            return null;
        }
        if (SAPathDic.TryGetValue(id, out var path) && !string.IsNullOrEmpty(path))
        {
            var atlas = Resources.Load<SpriteAtlas>(path);
            loadedSADic[id] = atlas;
            return atlas;
        }
        Debug.LogWarning("Get VN_SpriteAtlas-" + id + " Error : SAPathDic content is null or empty.");
        return null;
    }

    public SpriteAtlas? GetMenuSpriteAtlas() => menuSpriteAtlas ??= Resources.Load<SpriteAtlas>(MenuAtlasPath);

    // ---- helpers shared by the panel operations ----

    private static bool Alive(Component? c) => c != null && c.IsAlive;

    private static bool HasPath(Dictionary<int, string> table, int id, out string path) =>
        table.TryGetValue(id, out path!) && !string.IsNullOrEmpty(path);

    /// <summary>Builds a template under the parent and takes its panel; null (and nothing left behind) when either is missing.</summary>
    private static VN_UIBase? CreatePanel(string path, RectTransform? parent)
    {
        var go = Resources.Instantiate(path, parent);
        if (go == null) return null;
        var panel = go.GetComponent<VN_UIBase>();
        if (panel == null)
        {
            Debug.LogError("Template " + path + " has no panel component.");
            GameObject.Destroy(go);
        }
        return panel;
    }

    /// <summary>Starts a panel's opening or closing on the panel itself; null when it could not start.</summary>
    private static Routine? StartPanelRoutine(VN_UIBase panel, bool enter)
    {
        try
        {
            if (enter) panel.BeginOpening();
            else panel.BeginClosing();
            return panel.StartCoroutine(enter ? panel.OnEnter() : panel.OnExit());
        }
        catch (Exception e)
        {
            Debug.LogError((enter ? "OnEnter" : "OnExit") + " of " + panel.name + " failed: " + e);
            return null;
        }
    }

    // A fault in one panel's pause or resume must not stop the queue.
    private static void Notify(VN_UIBase? panel, bool pause)
    {
        if (!Alive(panel)) return;
        try
        {
            if (pause) panel!.OnPause();
            else panel!.OnResume();
        }
        catch (Exception e)
        {
            Debug.LogError((pause ? "OnPause" : "OnResume") + " of " + panel!.name + " failed: " + e);
        }
    }

    private void PauseTopOrMenu() => Notify(popPanelStack.Count > 0 ? popPanelStack.Peek() : MenuPanel, pause: true);
    private void ResumeTopOrMenu() => Notify(popPanelStack.Count > 0 ? popPanelStack.Peek() : MenuPanel, pause: false);

    private static bool IsRunning(Routine? r) => r != null && r.IsRunning;

    private static IEnumerator WaitFor(Routine? r)
    {
        if (IsRunning(r)) yield return r;
    }

    private VN_MenuPanel? Menu => Alive(MenuPanel) ? MenuPanel as VN_MenuPanel : null;
}
