using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The world of one play run: the real headless game over a store that keeps what was flushed, the scripted ad SDK,
/// a wall clock that runs with the frames and can be moved, and restarts from the store. Every frame and every touch
/// goes through here, so the watchers see the whole run.
/// </summary>
public sealed class PlaySession : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly PlaySeeds _seeds;
    private readonly Random _adRandom;
    private DateTime _clock = new(2026, 3, 10, 9, 30, 0);
    private long _dispatch;
    private readonly List<object> _stackSeen = new();

    public PlayLog Log { get; } = new();
    public PayoutLedger Ledger { get; }
    public SpendWatch Spends { get; } = new();
    public CloseControlWatch CloseControls { get; } = new();
    public RulePromises Rules { get; }
    public TestGame Game { get; private set; } = null!;
    public FlushedDiskStore Store { get; private set; } = null!;
    public ScriptedAdSdk Ads { get; private set; } = null!;
    public long Frame { get; private set; }
    /// <summary>Game time over the whole run, across restarts.</summary>
    public float RunTime { get; private set; }
    public int Starts { get; private set; }
    /// <summary>Drags the player has made over the run.</summary>
    public int Rubs { get; private set; }
    public DateTime Clock => _clock;
    /// <summary>Log lines of the current game already looked at by the checks.</summary>
    public int LogLinesSeen { get; set; }
    public int ExceptionsSeen { get; set; }
    /// <summary>Test-only switch of a sabotaged run: told of every store write after the watchers.</summary>
    public Action<string>? Written { get; set; }
    /// <summary>The run's game server (when it plays online) and the checks around its restarts.</summary>
    public OnlinePlay? Online { get; set; }

    public PlaySession(PlaySeeds seeds)
    {
        _seeds = seeds;
        _adRandom = seeds.AdRandom();
        Ledger = new PayoutLedger(() => Frame, () => _dispatch);
        Rules = new RulePromises(this);
    }

    public EngineRuntime Runtime => Game.Host.Runtime;

    public void Note(string what) => Log.Note(Frame, RunTime, what);
    public void Action(string what) => Log.Action(Frame, RunTime, what);

    // ---- starting and stopping ----

    /// <summary>Starts the game over the store (a fresh one when null), as the bootstrap does on the device.</summary>
    public void Start(BootStart start, FlushedDiskStore? store, string attribution)
    {
        Store = store ?? new FlushedDiskStore();
        start = Online?.Boot(start) ?? start;
        // The rig marks today's sign-in prompt as raised; a played game keeps what its own store says.
        var dayFirstEnter = Store.HasKey("day_first_enter") ? Store.GetInt("day_first_enter") : (int?)null;
        var settings = new GameSettings { AttributionResult = attribution, AttributionDelaySeconds = 0.3f };
        if (Online?.IsOnline == true) settings.ServerUrl = ScriptedGameServer.BaseUrl;
        var seed = _seeds.GameSeedForStart(Starts);
        Starts++;
        Note($"start {Starts}: {start}, {(store == null ? "fresh store" : "restored store")}, {attribution}, game seed {seed}, clock {_clock:yyyy-MM-dd HH:mm:ss}"
            + (_seeds.DevKeys ? ", developer keys on" : ", developer keys off"));
        Game = new TestGame(start, Store, new SeededRandom(seed), settings, devKeys: _seeds.DevKeys, beforeBoot: g =>
        {
            if (dayFirstEnter is { } d) g.Store.SetInt("day_first_enter", d);
            else g.Store.DeleteKey("day_first_enter");
            g.Clock.Now = _clock;
            Ads = new ScriptedAdSdk(g.Ads, _adRandom, Note);
            Services.Ads = Ads;
            Store.Written = OnWrite;
            Online?.Server?.BeginStart();
        });
        LogLinesSeen = 0;
        ExceptionsSeen = 0;
        Rules.GameStarted(this);
        Ledger.Observe();
    }

    private void OnWrite(string key, object? before, object after)
    {
        Ledger.OnWrite(key, before, after);
        Spends.OnWrite(key, before, after);
        Rules.OnWrite(key, before, after);
        Written?.Invoke(key);
    }

    /// <summary>What follows counts as a new touch or call (a sabotaged run's second pay-out).</summary>
    public void NextDispatch() => _dispatch++;

    /// <summary>Changes with every frame and every touch, key or drag step.</summary>
    public long Dispatch() => _dispatch;

    /// <summary>
    /// Stops the game: a clean stop quits and saves the store as the host does at exit; otherwise the process just
    /// ends. Returns the store as the next start finds it.
    /// </summary>
    public FlushedDiskStore Stop(bool clean)
    {
        Note(clean ? "stop: quit and final save" : "stop: killed, no final save");
        if (clean)
        {
            Application.Quit();
            Services.Prefs.Save();
        }
        Store.Written = null;
        Ledger.GameStopped();
        Spends.GameStopped();
        Rules.GameStopped();
        Game.Dispose();
        return Store.Reopen();
    }

    public void Dispose()
    {
        Ledger.Dispose();
        Rules.Dispose();
        Store.Written = null;
        Game?.Dispose();
    }

    // ---- time ----

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _dispatch++;
            _clock += TimeSpan.FromSeconds(FrameTime);
            Game.Clock.Now = _clock;
            Game.Host.Step();
            Frame++;
            RunTime += FrameTime;
            Ledger.Observe();
            CloseControls.Observe(this);
            Rules.Flush.EndOfFrame(Store);
            Rules.Observe();
            NoteStackChange();
        }
    }

    // The pop-up stack as the log shows it, written whenever it changes.
    private void NoteStackChange()
    {
        var stack = Game.Ui.popPanelStack;
        bool same = stack.Count == _stackSeen.Count;
        if (same)
        {
            var i = 0;
            foreach (var p in stack)
                if (!ReferenceEquals(p, _stackSeen[i++])) { same = false; break; }
        }
        if (same) return;
        _stackSeen.Clear();
        foreach (var p in stack) _stackSeen.Add(p);
        Note("pop-ups: [" + string.Join(", ", stack.Select(p => p.name)) + "]");
    }

    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime)));

    /// <summary>The device's clock moves (the game's frame time does not).</summary>
    public void MoveClock(TimeSpan by)
    {
        _clock += by;
        Game.Clock.Now = _clock;
    }

    public void SetClock(DateTime to)
    {
        _clock = to;
        Game.Clock.Now = _clock;
    }

    // ---- the player's hands ----

    /// <summary>A press and release at one point, as a finger does; whatever is on top there gets it.</summary>
    public void Tap(Vector2 at)
    {
        _dispatch++;
        Input.MoveMouse(at);
        Runtime.Events.PointerDown(at);
        Runtime.Events.PointerUp(at);
        Ledger.Observe();
        Rules.Observe();
        NoteStackChange();
    }

    public void PressKey(KeyCode key)
    {
        _dispatch++;
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
    }

    /// <summary>Down at the first point, through the others one frame apart, up at the last.</summary>
    public void Drag(IReadOnlyList<Vector2> path)
    {
        Rubs++;
        _dispatch++;
        Input.MoveMouse(path[0]);
        Runtime.Events.PointerDown(path[0]);
        for (var i = 1; i < path.Count; i++)
        {
            _dispatch++;
            Input.MoveMouse(path[i]);
            Runtime.Events.PointerMove(path[i]);
            Step();
        }
        _dispatch++;
        Runtime.Events.PointerUp(path[^1]);
        Ledger.Observe();
    }
}
