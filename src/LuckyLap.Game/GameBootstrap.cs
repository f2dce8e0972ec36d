using LuckyLap.Engine;
using LuckyLap.Game.Ads;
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
        var effects = BuildEffects(managerObject.transform);
        // Above every pop-up: the flying icons and the touch block while they fly.
        var fly = VN_Pop_FlyReward.Build(managerObject.transform);
        var manager = managerObject.AddComponent<VN_Manager>();
        manager.VN_Fly = fly;
        manager.caidaiza = effects.burst;
        manager.caidaipiao = effects.floating;
        manager.fireList.AddRange(effects.fire);
        UiFactory.Stretched(canvas.transform, "AdsController").AddComponent<LuckyLap.Game.Ads.AdsController>();
        SceneBuilt?.Invoke(canvas);
        if (start != BootStart.Bare) StartGame(canvas, start);
        return canvas;
    }

    public static void RegisterResources()
    {
        Resources.Register(VN_ConfigLoader.ResourcePath, () => VN_ConfigLoader.LoadShipped());
        PanelTemplates.RegisterAll();
    }

    // The scene's effects, hidden until the manager shows them: confetti burst and fall, two fire bursts.
    private static (GameObject burst, GameObject floating, GameObject[] fire) BuildEffects(RectTransform parent)
    {
        var root = UiFactory.Stretched(parent, "VN_Effects");
        var burst = VN_ConfettiEffect.Build(root.transform, "VN_CaiDaiZa", burst: true).gameObject;
        var floating = VN_ConfettiEffect.Build(root.transform, "VN_CaiDaiPiao", burst: false).gameObject;
        var fire = new[]
        {
            VN_FireEffect.Build(root.transform, "VN_FireL", new System.Numerics.Vector2(-300, 200)).gameObject,
            VN_FireEffect.Build(root.transform, "VN_FireR", new System.Numerics.Vector2(300, 200)).gameObject,
        };
        return (burst, floating, fire);
    }

    private static void StartGame(GameObject canvas, BootStart start)
    {
        if (start == BootStart.SkipLoading)
        {
            // Straight to the end of loading.
            VN_Manager.Instance.VN_Fly?.Init();
            VN_UIManager.Instance.ShowMenuPanel();
            return;
        }
        // The SDK start-up glue, then the loading screen on top; it opens the menu when loading ends.
        new GameObject(AttributionCallbacks.DefaultObjectName, canvas.transform).AddComponent<AttributionCallbacks>();
        new GameObject("AttributionStartup", canvas.transform).AddComponent<AttributionStartup>();
        new GameObject("CrashReportingStartup", canvas.transform).AddComponent<CrashReportingStartup>();
        VN_LoadingPanel.Build(canvas.transform);
    }
}
