using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Game;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Support;

/// <summary>
/// One headless game for a test: the test platform (store, random, clock, log, HTTP, links, simulated SDKs), fresh resources,
/// a HeadlessHost at 60 frames per second and the bootstrap. By default it skips loading and shows the menu and the
/// dice board. Dispose it (using) so the next test starts clean.
/// </summary>
public sealed class TestGame : IDisposable
{
    public HeadlessHost Host { get; }
    /// <summary>The platform services as PlatformSetup made them for tests (the store is replaced by Store).</summary>
    public TestPlatform Platform { get; }
    public MemoryPreferenceStore Store { get; }
    public IRandomSource Random { get; }
    public ManualClock Clock => Platform.Clock;
    public RecordingLogSink Log => Platform.Log;
    public ScriptedHttpClient Http => Platform.Http;
    public RecordingLinkOpener Links => Platform.Links;
    public SdkRecorders Sdks => Platform.Sdks;
    public AnalyticsRecorder Analytics => Sdks.Analytics;
    public AttributionRecorder Attribution => Sdks.Attribution;
    public SimulatedAdSdk Ads => Platform.Ads;
    public GameObject Canvas { get; }

    /// <param name="start">How far the bootstrap goes.</param>
    /// <param name="store">Default: a FlushedDiskStore (Reopen gives what a flush kept).</param>
    /// <param name="random">Default: a ScriptedRandom with nothing queued (every draw gives its low end).</param>
    /// <param name="settings">Default: the built-in settings (offline, simulated SDKs).</param>
    /// <param name="beforeBoot">Runs with the services set and before the scene is built: seed the store, register templates.</param>
    /// <param name="devKeys">The dice board's developer keys work (the player's game has them off).</param>
    public TestGame(BootStart start = BootStart.SkipLoading, MemoryPreferenceStore? store = null, IRandomSource? random = null,
        GameSettings? settings = null, Action<TestGame>? beforeBoot = null, bool devKeys = true)
    {
        DeveloperKeys.On = devKeys;
        Host = new HeadlessHost();
        Random = random ?? new ScriptedRandom();
        // SDK and HTTP callbacks follow the engine's main-thread scheduler, so stepping frames delivers them.
        Platform = PlatformSetup.CreateForTests(Random, Host.Runtime, settings);
        Store = store ?? new FlushedDiskStore();
        Services.Prefs = Store;
        Resources.Clear();
        // A player who has already been offered today's sign-in, so the dice board queues no prompt at boot;
        // a test that wants the prompt deletes the key in beforeBoot.
        Store.SetInt("day_first_enter", 1);
        beforeBoot?.Invoke(this);
        Canvas = GameBootstrap.Create(start);
    }

    public ScriptedRandom Scripted => Random as ScriptedRandom ?? throw new InvalidOperationException("The random source is not scripted.");
    public VN_Manager Manager => VN_Manager.Instance;
    public VN_UIManager Ui => VN_UIManager.Instance;

    // ---- frames ----

    public void Step(int frames = 1) => Host.Step(frames);
    public void Advance(float seconds) => Host.Advance(seconds);
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Steps until the pop-up queue has worked off every request; false when it did not within the limit.</summary>
    public bool SettleQueue(float maxSeconds = 10f) => RunUntil(() => Ui.QueueIdle, maxSeconds);

    // ---- panels ----

    /// <summary>The pop-up stack, front-most first.</summary>
    public IReadOnlyList<VN_UIBase> Stack => Ui.popPanelStack.ToList();
    public VN_UIBase? TopPopPanel => Ui.popPanelStack.Count > 0 ? Ui.popPanelStack.Peek() : null;
    public int QueuedRequests => Ui.panelRequestQueue.Count;

    /// <summary>Queues an opening and steps until the queue is idle.</summary>
    public VN_UIBase? Open(VN_PopPanelType id, float maxSeconds = 10f)
    {
        Ui.ShowPopPanelAsync(id);
        SettleQueue(maxSeconds);
        return Ui.loadedDic.GetValueOrDefault((int)id);
    }

    /// <summary>Queues a closing and steps until the queue is idle.</summary>
    public void Close(VN_PopPanelType id, float maxSeconds = 10f)
    {
        Ui.ClosePopPanelAsync(id);
        SettleQueue(maxSeconds);
    }

    public static void RegisterTemplate(string path, Func<RectTransform?, GameObject> build) => Resources.RegisterTemplate(path, build);

    // ---- pointer ----

    public GameObject? Find(string pathOrName) => Host.Find(pathOrName) ?? Host.FindByName(pathOrName);

    /// <summary>Taps an object by path or name, as the pointer would; false when something else was hit.</summary>
    public bool Tap(string pathOrName) => Host.Tap(pathOrName);
    public bool Tap(GameObject go) => Host.Tap(go);

    /// <summary>Taps a child of a panel by its path below the panel's root ("Body/btn_Close").</summary>
    public bool Tap(VN_UIBase panel, string childPath)
    {
        var t = panel.transform.Find(childPath) ?? throw new ArgumentException("No child " + childPath + " under " + panel.name);
        return Host.Tap(t.gameObject);
    }

    // ---- log ----

    public IEnumerable<string> Warnings => Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);
    public int CountLog(string exact) => Log.Lines.Count(l => l.Message == exact);

    public void Dispose()
    {
        Host.Runtime.Shutdown();
        Resources.Clear();
    }
}
