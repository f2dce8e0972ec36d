using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ui;

/// <summary>Owner of every panel: the current game panel, the menu, and the queued pop-up stack.</summary>
public partial class VN_UIManager : Behaviour
{
    public static VN_UIManager Instance { get; private set; } = null!;

    public readonly Stack<VN_UIBase> popPanelStack = new();
    public readonly Dictionary<int, VN_UIBase> loadedDic = new();
    public VN_UIBase? curGamePanel;
    internal VN_UIBase? curPopPanel;
    public VN_UIBase? CurPopPanel => curPopPanel;
    public VN_UIBase? MenuPanel;
    public RectTransform? popPanelRoot, gamePanelRoot, menuPanelRoot;
    public VN_OpenState OpenState = VN_OpenState.Active;

    public void Init(RectTransform gameRoot, RectTransform menuRoot, RectTransform popRoot)
    {
        gamePanelRoot = gameRoot;
        menuPanelRoot = menuRoot;
        popPanelRoot = popRoot;
        curPopPanel = null;
        Instance = this;
    }

    // The operations below are filled in by the UI manager's own files.
    public bool ShowMenuPanel() => false;
    public bool ShowGamePanel(VN_GamePanelType id) => false;
    public void ShowPopPanelAsync(VN_PopPanelType id) { }
    public void ClosePopPanelAsync(VN_PopPanelType id) { }
    public bool CloseTopPopPanelAsync() => false;
    public VN_UIBase? Get_UIPanel(int id) => loadedDic.TryGetValue(id, out var p) ? p : null;
    public bool IsRewardPanel() => false;
    public bool IsTipsPanel() => false;
    public SpriteAtlas? GetSpriteAtlas(int id) => null;
    public SpriteAtlas? GetMenuSpriteAtlas() => null;
    public void FlyEffectTo_MenuTarget(System.Numerics.Vector3 startWorld, VN_FlyTarget target, int count) { }
    public void UpdateMenuPanel_CashText() { }
    public void UpdateMenuPanel_GoldText() { }
    public void UpdateMenuPanel_ScratchTicketText() { }
    public void UpdateMenuPanel_SpecialTokenText() { }
    public void UpdateSignRP() { }
    public void UpdateWheelRP() { }
    public void UpdateDicePanel_DiceLifeText() { }
    public void UpdateWheelTicketText() { }
    public void UpdateSlotsSpinButton(int gold) { }
    public void UpdatePlayCardStartButton(int gold) { }
}
