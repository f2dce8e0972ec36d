/*
 * Owns the scene roots and runs each frame in a fixed order: posted work, pointer events, fixed
 * steps, starts, updates, routines, tweens, late updates, then destruction. Behaviours enter
 * through Register and ScheduleStart, and leave the update list only in FlushDestroys. Exceptions
 * from lifecycle calls and posted actions are collected by ReportException, so one failing
 * behaviour does not stop the others. The newest or last stepped instance is Current, which the
 * scene objects use to reach the loop.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Engine;

/// <summary>
/// The frame loop of one game: scene roots, lifecycle calls, routines, tweens, pointer events and the
/// main-thread scheduler. The desktop host and the tests drive it with Step(frameTime).
/// </summary>
public sealed class EngineRuntime : IScheduler
{
    private readonly List<GameObject> _roots = new();
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _startBatch = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Behaviour> _updateList = new();
    /// <summary>
    /// A concurrent queue, so other threads can hand work to the frame loop through Post.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<Action> _posted = new();
    /// <summary>
    /// The frame number is kept so that an action never runs in the frame that scheduled it, even
    /// with a delay of zero.
    /// </summary>
    private readonly List<(float at, int frame, Action action)> _timed = new();
    private readonly List<Action> _dueBatch = new();
    private float _fixedAccumulator;

    public static EngineRuntime? Current { get; private set; }

    public RoutineRunner Routines { get; } = new();
    public Tweens.TweenRunner Tweens { get; } = new();
    public EventSystem Events { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    /// <summary>Unhandled exceptions raised by game code during frames (also logged).</summary>
    public List<Exception> Exceptions { get; } = new();

    public EngineRuntime()
    {
        // Current is set first; the resets then clear static state left by an earlier runtime.
        Current = this;
        Time.Reset();
        Input.Reset();
        Physics.Reset();
        Application.Reset();
        Events = new EventSystem(this);
        Services.Scheduler = this;
    }

    /// <summary>Ends this runtime: destroys every object. A later runtime may be created.</summary>
    public void Shutdown()
    {
        // Iterates over a copy because DestroyNow takes the object out of the root list.
        foreach (var r in _roots.ToArray()) r.DestroyNow();
        _roots.Clear();
        Routines.Clear();
        Tweens.Clear();
        if (Current == this) Current = null;
    }

    internal static void ReportException(Exception e)
    {
        Current?.Exceptions.Add(e);
        Debug.LogError("Unhandled exception: " + e);
    }

    // ---- roots ----

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);
    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        // The object is already removed, so the index counts the remaining roots: moving A of A,
        // B, C to 5 clamps to 2 and gives B, C, A.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <summary>A root object by path "Root/Child/...".</summary>
    public GameObject? Find(string path)
    {
        // "Root/Child/Leaf" splits into the root name "Root" and the rest "Child/Leaf". If the
        // rest is not found, the search goes on to other roots of the same name.
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (!r.IsAlive || r.name != head) continue;
            if (slash < 0) return r;
            var t = r.transform.Find(path[(slash + 1)..]);
            if (t != null) return t.gameObject;
        }
        return null;
    }

    // ---- lifecycle bookkeeping ----

    internal void ScheduleStart(Behaviour b)
    {
        if (!b.Started && !_pendingStart.Contains(b)) _pendingStart.Add(b);
    }

    internal void Register(Behaviour b) => _updateList.Add(b);

    internal void QueueDestroy(GameObject go) => _destroyQueue.Add(go);

    internal void StopRoutinesOf(Behaviour b)
    {
        Routines.StopAll(b);
    }

    // ---- scheduler ----

    public void Post(Action action) => _posted.Enqueue(action);

    public void PostAfter(float seconds, Action action) => _timed.Add((Time.time + Math.Max(0, seconds), Time.frameCount, action));

    // ---- frame ----

    /// <summary>True while Step runs: flushes asked for now wait for the frame's end.</summary>
    public bool IsStepping { get; private set; }

    /// <summary>Runs one frame of frameTime seconds; the store writes what the frame flushed as it ends.</summary>
    public void Step(float frameTime)
    {
        IsStepping = true;
        try
        {
            RunFrame(frameTime);
        }
        finally
        {
            // In a finally block so that the flag is cleared and the store gets its EndFrame even
            // when the frame throws.
            IsStepping = false;
            Services.Prefs?.EndFrame();
        }
    }

    private void RunFrame(float frameTime)
    {
        Current = this;
        Services.Scheduler = this;
        Time.deltaTime = frameTime;
        Time.time += frameTime;
        Time.frameCount++;

        RunPosted();
        Events.Process();

        // Leftover time carries over: with a fixed step of 0.02, a frame of 0.05 runs FixedUpdate
        // twice and keeps 0.01. The small tolerance stops float rounding from delaying a step that
        // is due.
        _fixedAccumulator += frameTime;
        while (_fixedAccumulator >= Time.fixedDeltaTime - 1e-6f)
        {
            _fixedAccumulator -= Time.fixedDeltaTime;
            ForEachUpdatable(static b => b.FixedUpdate());
        }

        // After the fixed steps, so an active behaviour gets its first FixedUpdate in a later
        // frame than its Start.
        RunStarts();
        ForEachUpdatable(static b => b.Update());
        Routines.Tick(Time.frameCount);
        Tweens.Tick(frameTime);
        ForEachUpdatable(static b => b.LateUpdate());
        FlushDestroys();
        // Last, so key and button edges stay visible to everything in the frame.
        Input.EndFrame();
    }

    private void RunPosted()
    {
        // Only work queued before this frame runs: what a posted action posts in turn waits for the next frame.
        var queued = _posted.Count;
        for (var i = 0; i < queued && _posted.TryDequeue(out var a); i++) Behaviour.Guard(a);
        if (_timed.Count == 0) return;
        _dueBatch.Clear();
        // Walks backwards so that RemoveAt does not shift entries still to be checked. Due actions
        // are gathered before any runs, because an action may call PostAfter and change the list.
        for (var i = _timed.Count - 1; i >= 0; i--)
        {
            if (_timed[i].at <= Time.time + 1e-5f && _timed[i].frame < Time.frameCount)
            {
                _dueBatch.Add(_timed[i].action);
                _timed.RemoveAt(i);
            }
        }
        // Reversed again to restore the order of scheduling, which is not the order of due times:
        // A due at 1.0 and scheduled before B due at 0.5 runs first if both fall due in one frame.
        for (var i = _dueBatch.Count - 1; i >= 0; i--) Behaviour.Guard(_dueBatch[i]);
    }

    private void RunStarts()
    {
        // Repeats because a Start may enable further behaviours, which then start in this same
        // frame. The lists are swapped so that such additions do not change the batch being
        // iterated.
        while (_pendingStart.Count > 0)
        {
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            _pendingStart.Clear();
            foreach (var b in _startBatch)
                if (b.isActiveAndEnabled) b.CallStart();
                else if (b.IsAlive && !b.Started) _pendingStartLater.Add(b);
        }
        if (_pendingStartLater.Count > 0)
        {
            (_pendingStart, _pendingStartLater) = (_pendingStartLater, _pendingStart);
            _pendingStartLater.Clear();
        }
    }

    /// <summary>
    /// Behaviours that were hidden or disabled when their turn came. They wait for the next frame
    /// here; putting them straight back into _pendingStart would keep the loop in RunStarts from
    /// ending.
    /// </summary>
    private List<Behaviour> _pendingStartLater = new();

    private void ForEachUpdatable(Action<Behaviour> call)
    {
        // The count is fixed up front, so behaviours registered during this pass wait for the next
        // one.
        var n = _updateList.Count;
        for (var i = 0; i < n; i++)
        {
            var b = _updateList[i];
            if (!b.IsAlive || !b.enabled || b.gameObject.DestroyQueued) continue;
            var active = b.gameObject.activeInHierarchy;
            // An active object needs a finished Start; a hidden one needs only UpdateWhenInactive,
            // so it can be updated before Start has run.
            if (active ? !b.Started : !b.UpdateWhenInactive) continue;
            try { call(b); }
            catch (Exception e) { ReportException(e); }
        }
    }

    private void FlushDestroys()
    {
        if (_destroyQueue.Count > 0)
        {
            // Copied and cleared first, so objects queued by an OnDestroy handler are destroyed at
            // the end of the next frame.
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var go in batch) go.DestroyNow();
        }
        if (_updateList.Count > 0 && _updateList.Exists(static b => !b.IsAlive)) _updateList.RemoveAll(static b => !b.IsAlive);
    }
}
