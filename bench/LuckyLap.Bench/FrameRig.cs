using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Bench;

/// <summary>
/// A returning player's game on the dice board, headless on a manual clock, with the host's renderer over a hidden
/// 540 x 960 window: what one frame of the game costs, apart from presenting it.
/// </summary>
public sealed class FrameRig : IDisposable
{
    private readonly Fonts _fonts;
    private readonly SpriteTextures _textures;
    private readonly BrushMasks _masks = new();
    private readonly SceneRenderer _renderer;

    public HeadlessHost Host { get; }

    public FrameRig()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "LuckyLap bench");
        Raylib.SetTargetFPS(0);
        var view = new ViewMapping();
        view.Update(540, 960);
        _fonts = new Fonts();
        _textures = new SpriteTextures(Rasterizers.Create(Rasterizers.Skia, null), view.Scale);
        var texts = new TextDrawer(_fonts);
        TextMetrics.Measure = texts.Measure;
        _renderer = new SceneRenderer(view, new ImageDrawer(_textures, _masks), texts);

        Host = new HeadlessHost(view.VirtualHeight);
        PlatformSetup.CreateForTests(new SeededRandom(7), Host.Runtime);
        Services.Prefs.SetInt("day_first_enter", 1);
        Services.Prefs.SetInt("VN_FirstCome", 0);
        Resources.Clear();
        GameBootstrap.Create(BootStart.SkipLoading);
        Host.Advance(3f);
    }

    /// <summary>Opens a reward pop-up with a sample reward and lets its opening play out.</summary>
    public void OpenRewardPopup()
    {
        var m = VN_Manager.Instance;
        m.VN_PopDiceReward_Type = VN_PopRewardType.Gold;
        m.VN_PopDiceReward_Num = 800;
        m.VN_PopDiceReward_Mutiple = 3f;
        VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.DiceRewardPanel);
        Host.Advance(2f);
    }

    /// <summary>Paints and uploads every sprite on show, so frames draw them all.</summary>
    public void PrepareArt()
    {
        var visible = new List<Sprite>();
        SceneRenderer.CollectVisible(Host.Runtime.Roots, visible);
        _textures.PrepareNow(visible);
    }

    public void BeginFrame() => Raylib.BeginDrawing();

    /// <summary>The game's work of one frame: one engine step, then the draw list handed to the renderer's batch.</summary>
    public void Frame()
    {
        Host.Step();
        _renderer.Draw(Host.Runtime.Roots);
    }

    /// <summary>Renders and presents the batch (not part of the measured work).</summary>
    public void EndFrame() => Raylib.EndDrawing();

    public void Dispose()
    {
        Host.Runtime.Shutdown();
        _textures.Dispose();
        _masks.Dispose();
        _fonts.Dispose();
        Raylib.CloseWindow();
    }
}
