/*
 * Runs the game from opening the window to closing it. Unless the CPU rasteriser is chosen, the
 * boot runs on a worker while this thread opens the window and builds the drawing objects; the two
 * are joined before the engine is touched here. Each frame then handles input, steps the engine,
 * feeds audio, uploads textures within a time budget, draws and records timings. Sprites reach the
 * texture queue through the SpriteCatalogue.Made hook, which is set before the boot and cleared
 * after the loop. Teardown saves and reports first, then releases resources, with the window last.
 */
using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Desktop.Audio;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Desktop.Stats;
using LuckyLap.Desktop.Tour;
using System.Collections.Concurrent;
using System.Diagnostics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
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
    /// <summary>
    /// Longest step the engine is given, in seconds: after a two-second stall it advances 0.1, so
    /// the game slows down instead of leaping ahead.
    /// </summary>
    private const float MaxFrameTime = 0.1f;
    /// <summary>
    /// Counts failures in a row; one frame that completes sets the count back to zero.
    /// </summary>
    private const int MaxFailedFrames = 120;
    // Per frame: time for uploading finished textures, and the frame work under which a warm-up step may run.
    private const double UploadBudgetMs = 4, WarmUpBelowMs = 8;
    // The default window's pixels per virtual unit (540 wide for 1080), until the window is open.
    private const float DefaultDensity = 0.5f;
    private readonly HostOptions _options;

    public DesktopHost(HostOptions options) => _options = options;

    /// <summary>
    /// Returns 0 after a normal end and 1 when the loop gave up after too many failed frames in a
    /// row.
    /// </summary>
    public int Run()
    {
        // From the start: a signal during boot is seen by the first frame.
        using var signals = new QuitSignals();
        var startup = new StartupTimeline();
        startup.Mark("main");
        // Skia paints without the window; the CPU rasteriser takes its text from the window's fonts.
        bool early = _options.Rasterizer != Rasterizers.Cpu;
        SpriteTextures? textures = early ? new SpriteTextures(Rasterizers.Create(_options.Rasterizer, null), DefaultDensity) : null;
        // Every sprite is queued for the workers as it is made, long before a frame shows it.
        var madeEarly = new ConcurrentQueue<Sprite>();
        // Set before the boot starts so none of its sprites are missed. The lambda captures the
        // variable, not its value: with the CPU rasteriser sprites wait in madeEarly until
        // textures is assigned, and go straight to Request after that. It may run on the boot
        // thread, hence the concurrent queue.
        SpriteCatalogue.Made = s =>
        {
            if (textures != null) textures.Request(s);
            else madeEarly.Enqueue(s);
        };
        // The game boots on its own thread while this one opens the window: the engine is headless and nothing else
        // touches it until the boot is joined.
        var boot = new GameBoot(_options, startup);
        // Null for the CPU rasteriser, whose boot runs on this thread once the fonts and textures
        // exist.
        var booting = early ? Task.Run(boot.Run) : null;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags only shape a window that isn't open yet, so they come before InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "LuckyLap");
        Raylib.SetWindowMinSize(270, 400);
        // raylib closes the window on Escape by default; this leaves the key to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Rlgl.DisableBackfaceCulling(); // mirrored sprites (negative scale) must still show
        startup.Mark("window");

        var view = new ViewMapping();
        view.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fonts = new Fonts();
        startup.Mark("fonts");
        textures ??= new SpriteTextures(Rasterizers.Create(_options.Rasterizer, fonts), view.Scale);
        // Textures made early were given the default density as a guess; the real window size
        // replaces it here.
        textures.Density = view.Scale;
        var masks = new BrushMasks();
        var texts = new TextDrawer(fonts);
        var renderer = new SceneRenderer(view, new ImageDrawer(textures, masks), texts);
        var ads = new AdLayer(fonts, textures);
        ads.Warm();
        var notice = new NoticeLayer(fonts);
        var input = new DesktopInput();
        startup.Mark("renderer");

        // Wait rethrows a failed boot, wrapped in an AggregateException, so the null-forgiving
        // reads below are only reached after a boot that ran to its end.
        if (booting != null) booting.Wait();
        else boot.Run();
        startup.Mark("boot");
        var runtime = boot.Runtime!;
        var platform = boot.Platform!;
        var audio = boot.Audio;
        bool game = boot.Game;
        while (madeEarly.TryDequeue(out var made)) textures.Request(made);
        // Engine state is set only now, because until the join the boot thread owns the engine.
        EngineScreen.SetVirtualHeight(view.VirtualHeight);
        TextMetrics.Measure = texts.Measure;
        var warmUp = game ? new ArtWarmUp() : null;
        // Frames after the loading screen in which a sprite was left out waiting for its texture.
        int missesAtLoadingEnd = 0;
        bool loadingShown = game;
        var firstSprites = new List<Sprite>();

        int fps = Application.targetFrameRate;
        // The quit and screenshot delays count from here, not from process start, so boot time
        // isn't included.
        double start = Raylib.GetTime();
        var stats = new RunStats();
        var parts = new FrameBreakdown();
        var existingShots = Screenshots.StrayCandidates();
        bool shotTaken = false;
        int failedFrames = 0, exitCode = 0;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && !signals.Requested)
        {
            double elapsed = Raylib.GetTime() - start;
            if (_options.QuitAfterSeconds is { } q && elapsed >= q) break;
            long frameStart = Stopwatch.GetTimestamp();
            parts.Begin();
            string? warmed = null;
            try
            {
                if (Raylib.IsWindowResized())
                {
                    // The engine hears of a resize only when Update reports a change, while the
                    // texture density is refreshed on every resize.
                    if (view.Update(Raylib.GetScreenWidth(), Raylib.GetScreenHeight())) EngineScreen.SetVirtualHeight(view.VirtualHeight);
                    textures.Density = view.Scale;
                }
                if (Application.targetFrameRate != fps)
                {
                    fps = Application.targetFrameRate;
                    Raylib.SetTargetFPS(fps > 0 ? fps : 0);
                }
                // The ad layer sees input before the game does, and its answer goes into Poll.
                bool overlay = ads.HandleInput();
                input.Poll(view, overlay);
                runtime.Step(Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime));
                audio?.Update();
                parts.Mark(FrameBreakdown.Part.Step);
                if (stats.FirstFrameMs < 0)
                {
                    // The first frame shows the whole loading screen: it waits for its own art, no later frame does.
                    SceneRenderer.CollectVisible(runtime.Roots, firstSprites);
                    startup.Mark("first-step");
                    textures.PrepareNow(firstSprites);
                    firstSprites.Clear();
                    startup.Mark("first-art");
                }
                // After the compiler warm-up: a template built before its code is compiled stalls the frame.
                else if (warmUp is { Done: false } && StartupWarmUp.Finished && Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds < WarmUpBelowMs)
                {
                    // One step per frame, and only if the frame has used less than 8 ms so far; a
                    // busy frame leaves the step for a later one.
                    warmUp.Next();
                    // Kept so that the slow-frame line can name the step that ran in this frame.
                    warmed = warmUp.Current;
                }
                parts.Mark(FrameBreakdown.Part.WarmUp);
                textures.NextFrame();
                // Uploads happen before drawing so a texture finished by a worker can appear in
                // this same frame; the 4 ms budget spreads a backlog over several frames.
                textures.Pump(UploadBudgetMs);
                parts.Mark(FrameBreakdown.Part.Upload);

                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(18, 8, 40, 255));
                renderer.Draw(runtime.Roots);
                ads.Draw(view);
                notice.Draw(platform.Notice, view);
                if (Raylib.IsKeyPressed(KeyboardKey.F12))
                {
                    Screenshots.Save(Screenshots.InDataFolder(platform.DataFolder));
                    Screenshots.RemoveStrays(existingShots);
                }
                if (!shotTaken && _options.ScreenshotAfterSeconds is { } s && elapsed >= s && _options.ScreenshotPath is { } path)
                {
                    // Set before saving, so a save that throws isn't tried again on every frame.
                    shotTaken = true;
                    Screenshots.Save(path);
                }
                // Taken before EndDrawing, which waits for vsync and the frame limit; that waiting
                // isn't work.
                double workMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                parts.Mark(FrameBreakdown.Part.Draw);
                Raylib.EndDrawing();
                parts.Mark(FrameBreakdown.Part.Present);
                // True on every 256th frame.
                if ((Time.frameCount & 255) == 0) masks.Prune();
                stats.Phase = game ? PanelTour.Step : null;
                if (loadingShown && PanelTour.Step != PanelTour.Loading)
                {
                    loadingShown = false;
                    // Misses up to here are subtracted at exit, so 12 now and 15 at the end
                    // reports 3 late frames. Without the game the baseline stays 0 and every miss
                    // counts.
                    missesAtLoadingEnd = textures.FramesWithMisses;
                }
                stats.FramePresented(workMs);
                if (stats.Frames == 0)
                {
                    startup.Mark("first-frame");
                    Debug.Log(startup.ToString());
                }
                if (stats.Frames > 0 && parts.SlowLine(Time.frameCount, stats.LastFrameMs, warmed) is { } slow) Debug.Log(slow);
                failedFrames = 0;
            }
            catch (Exception e)
            {
                Debug.LogError("Unhandled exception in the frame loop: " + e);
                // The exception may have skipped EndDrawing, so the quads already queued are
                // flushed here instead of spilling into the next frame.
                if (Raylib.IsWindowReady()) Rlgl.DrawRenderBatchActive();
                if (++failedFrames >= MaxFailedFrames) { exitCode = 1; break; }
            }
        }

        Application.Quit();
        // A failed save is logged and swallowed so that the rest of the teardown still runs.
        try { Services.Prefs?.Save(); }
        catch (Exception e) { Debug.LogError("Saving the store on exit failed: " + e.Message); }
        // Unhooked so that a sprite made during shutdown doesn't ask for a texture that is about
        // to be disposed.
        SpriteCatalogue.Made = null;
        stats.Extra("late_art_frames", textures.FramesWithMisses - missesAtLoadingEnd);
        // Reads counters from the textures and the store, so it runs before they are torn down.
        Report(stats, textures);
        runtime.Shutdown();
        // Detached before disposal, so the engine can't reach a closed device through it.
        AudioDevice.Backend = null;
        audio?.Dispose();
        textures.Dispose();
        masks.Dispose();
        fonts.Dispose();
        // Last, because unloading textures, masks and fonts needs the window's graphics context.
        Raylib.CloseWindow();
        return exitCode;
    }

    private void Report(RunStats stats, SpriteTextures textures)
    {
        var (writes, fsyncs) = StoreCounters.Read(Services.Prefs);
        var line = stats.Line(writes, fsyncs, QuadBatch.Quads, TextDrawer.GlyphQuads);
        Debug.Log("Art: " + textures.Count + " textures, " + textures.Texels / 1000 + "k texels, " + textures.Uploads + " uploads ("
                  + textures.Repaints + " repaints at the size drawn, " + textures.Evictions + " let go over the budget, " + textures.Pages + " pages of small ones), " + textures.Pending + " not uploaded; painted by " + textures.RasterizerName);
        Debug.Log("Run stats: " + line);
        Debug.Log("Start-up warm-up: first uses done at " + StartupWarmUp.FirstUsesDoneAtMs.ToString("F0") + " ms, "
                  + StartupWarmUp.Compiled + " methods compiled by " + StartupWarmUp.FinishedAtMs.ToString("F0") + " ms");
        var phases = stats.PhaseLine();
        if (phases.Length > 0) Debug.Log("Worst frame by phase (ms): " + phases);
        // The log gets this line on every run; the console gets it only when asked for.
        if (_options.Stats) Console.WriteLine(line);
    }
}
