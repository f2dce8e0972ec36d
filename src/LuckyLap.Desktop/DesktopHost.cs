using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Desktop.Audio;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Desktop.Stats;
using LuckyLap.Desktop.Tour;
using System.Diagnostics;
using LuckyLap.Engine;
using LuckyLap.Engine.Audio;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using Color = Raylib_cs.Color;
using EngineScreen = LuckyLap.Engine.Screen;
using Debug = LuckyLap.Engine.Debug;

namespace LuckyLap.Desktop;

/// <summary>The window and frame loop: input, one engine step, audio, the scene and the ad layer, screenshots.</summary>
public sealed class DesktopHost
{
    private const float MaxFrameTime = 0.1f;
    private const int MaxFailedFrames = 120;
    private readonly HostOptions _options;

    public DesktopHost(HostOptions options) => _options = options;

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "LuckyLap");
        Raylib.SetWindowMinSize(270, 400);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites (negative scale) must still show

        var view = new ViewMapping();
        view.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        EngineScreen.SetVirtualHeight(view.VirtualHeight);

        var runtime = new EngineRuntime();
        var platform = PlatformSetup.CreateDesktop(null, runtime);
        var fonts = new Fonts();
        var textures = new SpriteTextures(new RaylibTextMasks(fonts));
        var masks = new BrushMasks();
        var texts = new TextDrawer(fonts);
        TextMetrics.Measure = texts.Measure;
        var renderer = new SceneRenderer(view, new ImageDrawer(textures, masks), texts, textures);
        var ads = new AdLayer(fonts, textures);
        ads.Warm();
        var input = new DesktopInput();
        var audio = RaylibAudio.TryOpen();
        AudioDevice.Backend = audio;

        bool game = !_options.TestScene && GameLauncher.TryStart(runtime);
        if (!game) WidgetTestScene.Build();
        else
        {
            if (_options.OpenPopup is { } popup) GameLauncher.TryOpenPopup(popup);
            PanelTour.Start(_options.Tour);
        }

        int fps = Application.targetFrameRate;
        double start = Raylib.GetTime();
        var stats = new RunStats();
        var existingShots = Screenshots.StrayCandidates();
        bool shotTaken = false;
        int failedFrames = 0, exitCode = 0;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            double elapsed = Raylib.GetTime() - start;
            if (_options.QuitAfterSeconds is { } q && elapsed >= q) break;
            long frameStart = Stopwatch.GetTimestamp();
            try
            {
                if (Raylib.IsWindowResized() && view.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
                    EngineScreen.SetVirtualHeight(view.VirtualHeight);
                if (Application.targetFrameRate != fps)
                {
                    fps = Application.targetFrameRate;
                    Raylib.SetTargetFPS(fps > 0 ? fps : 0);
                }
                bool overlay = ads.HandleInput();
                input.Poll(view, overlay);
                runtime.Step(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));
                audio?.Update();

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(18, 8, 40, 255));
                renderer.Draw(runtime.Roots);
                ads.Draw(view);
                if (Raylib.IsKeyPressed(KeyboardKey.F12))
                {
                    Screenshots.Save(Screenshots.InDataFolder(platform.DataFolder));
                    Screenshots.RemoveStrays(existingShots);
                }
                if (!shotTaken && _options.ScreenshotAfterSeconds is { } s && elapsed >= s && _options.ScreenshotPath is { } path)
                {
                    shotTaken = true;
                    Screenshots.Save(path);
                }
                double workMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                Raylib.EndDrawing();
                if ((Time.frameCount & 255) == 0) masks.Prune();
                stats.Phase = game ? PanelTour.Step : null;
                stats.FramePresented(workMs);
                failedFrames = 0;
            }
            catch (Exception e)
            {
                Debug.LogError("Unhandled exception in the frame loop: " + e);
                if (Raylib.IsWindowReady()) Rlgl.DrawRenderBatchActive();
                if (++failedFrames >= MaxFailedFrames) { exitCode = 1; break; }
            }
        }

        Application.Quit();
        try { Services.Prefs?.Save(); }
        catch (Exception e) { Debug.LogError("Saving the store on exit failed: " + e.Message); }
        Report(stats);
        runtime.Shutdown();
        AudioDevice.Backend = null;
        audio?.Dispose();
        textures.Dispose();
        masks.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    private void Report(RunStats stats)
    {
        var (writes, fsyncs) = StoreCounters.Read(Services.Prefs);
        var line = stats.Line(writes, fsyncs);
        Debug.Log("Run stats: " + line);
        var phases = stats.PhaseLine();
        if (phases.Length > 0) Debug.Log("Worst frame by phase (ms): " + phases);
        if (_options.Stats) Console.WriteLine(line);
    }
}
