using LuckyLap.Desktop.Audio;
using LuckyLap.Desktop.Tour;
using LuckyLap.Engine;
using LuckyLap.Engine.Audio;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using EngineScreen = LuckyLap.Engine.Screen;

namespace LuckyLap.Desktop;

/// <summary>
/// What the host starts before its first frame apart from the window: the engine, the platform's services, the
/// sound device and the game (or the widget test scene). Needs no window, so it may run beside the window's opening.
/// </summary>
public sealed class GameBoot
{
    // The default window's virtual height (540 x 960 shows 1080 x 1920); the host sets the real one once open.
    private const float DefaultVirtualHeight = 1920f;
    private readonly HostOptions _options;

    private readonly Stats.StartupTimeline? _timeline;

    public GameBoot(HostOptions options, Stats.StartupTimeline? timeline = null)
    {
        _options = options;
        _timeline = timeline;
    }

    public EngineRuntime? Runtime { get; private set; }
    public PlatformServices? Platform { get; private set; }
    public RaylibAudio? Audio { get; private set; }
    /// <summary>True when the game started; false when the widget test scene stands in.</summary>
    public bool Game { get; private set; }

    public void Run()
    {
        EngineScreen.SetVirtualHeight(DefaultVirtualHeight);
        Runtime = new EngineRuntime();
        Platform = PlatformSetup.CreateDesktop(null, Runtime);
        _timeline?.Mark("boot-services");
        // The music starts with the game, so the device is open before it.
        Audio = RaylibAudio.TryOpen();
        AudioDevice.Backend = Audio;
        _timeline?.Mark("boot-audio");
        StartupWarmUp.WaitForConfigReader();
        // The preview swaps in its throwaway store before the game reads the save.
        if (!_options.TestScene && _options.OpenPopup is { } popup) GameLauncher.TryOpenPopup(popup);
        else if (!_options.TestScene && _options.Tour) VN_PopPreview.UseThrowawaySave();
        DeveloperKeys.On = _options.DevKeys;
        Game = !_options.TestScene && GameLauncher.TryStart(Runtime);
        if (!Game) WidgetTestScene.Build();
        else PanelTour.Start(_options.Tour);
        _timeline?.Mark("boot-game");
        // A frame with no time passing: every object starts and the loading screen takes its first step here, not
        // in the first frame shown.
        Runtime.Step(0f);
    }
}
