using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game;

/// <summary>How far the bootstrap takes the game once the scene stands.</summary>
public enum BootStart
{
    /// <summary>The real start-up.</summary>
    Normal,
    /// <summary>Straight to the menu and the dice board, no loading (tests).</summary>
    SkipLoading,
    /// <summary>The scene and the managers only; nothing is opened.</summary>
    Bare,
}

/// <summary>
/// Builds the game's scene under the running engine: the canvas, the manager object with its game-panel, menu and
/// pop-up roots and its audio root, the resources, and the game manager itself. Services and the engine runtime
/// must be set up first.
/// </summary>
public static class GameBootstrap
{
    public const string CanvasName = "Canvas";
    public const string ManagerName = "VN_Manager";
    public const string AudioRootName = "VN_AudioRoot";

    /// <summary>Runs once the manager exists and before anything is opened; receives the canvas.</summary>
    public static event Action<GameObject>? SceneBuilt;

    /// <summary>The canvas of the last Create.</summary>
    public static GameObject? Canvas { get; private set; }

    public static GameObject Create() => Create(BootStart.Normal);

    public static GameObject Create(BootStart start)
    {
        RegisterResources();
        var canvas = UiFactory.Stretched(null, CanvasName);
        Canvas = canvas;
        var managerObject = UiFactory.Stretched(canvas.transform, ManagerName);
        UiFactory.Stretched(managerObject.transform, "VN_GamePanelRoot");
        UiFactory.Stretched(managerObject.transform, "VN_MenuPanelRoot");
        UiFactory.Stretched(managerObject.transform, "VN_PopPanelRoot");
        UiFactory.Stretched(managerObject.transform, AudioRootName);
        managerObject.AddComponent<VN_Manager>();
        SceneBuilt?.Invoke(canvas);
        if (start != BootStart.Bare) StartGame(canvas, start);
        return canvas;
    }

    public static void RegisterResources()
    {
        Resources.Register(VN_ConfigLoader.ResourcePath, () => VN_ConfigLoader.LoadShipped());
        PanelTemplates.RegisterAll();
    }

    // The loading screen takes over here; until it exists the game opens its menu at once.
    private static void StartGame(GameObject canvas, BootStart start)
    {
        VN_UIManager.Instance.ShowMenuPanel();
    }
}
