/*
 * Moves a value through a run from 0 to 1 over time. The constructor registers the tween with the
 * current runtime, Advance turns elapsed time into a position and handles loops and callbacks, and
 * Apply eases that position and hands it to the _apply delegate. Start values are read only once
 * the delay is over, so a tween begins from wherever its target is by then. A Sequence takes its
 * children off the runtime's list and places them with Goto, which leaves their own clock, loop
 * count and callbacks untouched.
 */
namespace LuckyLap.Engine.Tweens;

public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>
/// A timed change. Values are captured when the tween first runs; it dies with its target object.
/// Loops: 1 plays once, -1 loops for ever.
/// </summary>
public class Tween
{
    private readonly Action? _capture;
    private readonly Action<float>? _apply;
    private bool _captured;
    /// <summary>
    /// Seconds including the delay. After each finished loop it is set back to Delay plus the
    /// remainder.
    /// </summary>
    internal float Elapsed;
    /// <summary>
    /// For a yoyo, an even count means the current loop runs forward and an odd one means it runs
    /// back.
    /// </summary>
    private int _completedLoops;

    public GameObject? Target { get; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease EaseKind { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopKind { get; private set; } = LoopType.Restart;
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }
    internal bool Nested;
    internal Action? OnCompleteAction;
    internal Action? OnUpdateAction;
    internal Action? OnStepCompleteAction;
    internal Action? OnKillAction;

    public Tween(GameObject? target, float duration, Action? capture, Action<float>? apply)
    {
        Target = target;
        // A negative duration becomes 0, which Advance and Goto treat as being at the end already.
        Duration = Math.Max(0f, duration);
        _capture = capture;
        _apply = apply;
        EngineRuntime.Current?.Tweens.Add(this);
    }

    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    /// <summary>
    /// Zero loops is taken as one. A negative count never passes the Loops &gt; 0 test in Advance,
    /// so it runs until killed or its target dies.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopKind = type; return this; }
    public Tween OnComplete(Action a) { OnCompleteAction = a; return this; }
    public Tween OnUpdate(Action a) { OnUpdateAction = a; return this; }
    public Tween OnStepComplete(Action a) { OnStepCompleteAction = a; return this; }
    public Tween OnKill(Action a) { OnKillAction = a; return this; }
    public Tween Pause() { IsPaused = true; return this; }
    public Tween Play() { IsPaused = false; return this; }

    /// <summary>Stops the tween; with complete, it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        // A tween that has finished or been killed runs no callbacks again.
        if (!IsActive) return;
        if (complete)
        {
            EnsureCaptured();
            // A yoyo with an even number of loops ends where it began: 2 loops finish at 0, 3 at
            // 1.
            Apply(LoopKind == LoopType.Yoyo && Loops > 0 && Loops % 2 == 0 ? 0f : 1f);
            IsComplete = true;
            // Cleared before the callback, so a Kill made from inside it returns at once.
            IsActive = false;
            Behaviour.Guard(() => OnCompleteAction?.Invoke());
        }
        IsActive = false;
        if (OnKillAction != null) Behaviour.Guard(OnKillAction);
    }

    public void Complete() => Kill(true);

    internal bool TargetDead => Target != null && !Target.IsAlive;

    private void EnsureCaptured()
    {
        if (_captured) return;
        _captured = true;
        _capture?.Invoke();
    }

    /// <summary>Re-reads the start values (an incremental loop, a sequence restart).</summary>
    internal void Recapture()
    {
        // Lets a relative move build on itself: a move by 10 goes from 0 to 10, then captures 10
        // and goes on to 20.
        _captured = false;
        EnsureCaptured();
    }

    protected virtual void Apply(float t)
    {
        // Virtual because a Sequence needs the uneased position to place its children.
        _apply?.Invoke(Easing.Apply(EaseKind, t));
    }

    /// <summary>Advances by dt; returns true when finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return true;
        // Ends without applying or running callbacks, and IsComplete stays false.
        if (TargetDead) { IsActive = false; return true; }
        // Checked before time is added, so a pause freezes the delay as well.
        if (IsPaused) return false;
        Elapsed += dt;
        if (Elapsed < Delay) return false;
        EnsureCaptured();
        var local = Elapsed - Delay;
        while (true)
        {
            if (Duration <= 0f || local >= Duration)
            {
                var forward = LoopKind != LoopType.Yoyo || _completedLoops % 2 == 0;
                // Lands exactly on the end value before the step callback runs, even when the
                // frame went past it.
                Apply(forward ? 1f : 0f);
                _completedLoops++;
                if (OnStepCompleteAction != null) Behaviour.Guard(OnStepCompleteAction);
                if (Loops > 0 && _completedLoops >= Loops)
                {
                    IsComplete = true;
                    IsActive = false;
                    if (OnUpdateAction != null) Behaviour.Guard(OnUpdateAction);
                    if (OnCompleteAction != null) Behaviour.Guard(OnCompleteAction);
                    return true;
                }
                // Must follow the Apply above, since the next loop starts from the value just
                // reached.
                if (LoopKind == LoopType.Incremental) Recapture();
                // Time past the end carries over: with Duration 1 and local 1.25, the end is
                // applied and the next loop then continues at 0.25 in the same call.
                local -= Math.Max(Duration, 1e-4f);
                Elapsed = Delay + local;
                // With no duration there is nothing to carry over, so one loop is counted per call
                // instead of spinning here.
                if (Duration <= 0f) { Elapsed = Delay; return false; }
                if (local < Duration) continue;
            }
            var t = local / Duration;
            var yoyoBack = LoopKind == LoopType.Yoyo && _completedLoops % 2 == 1;
            // The way back mirrors the position before easing, so a quarter of the way in gives
            // 0.75.
            Apply(yoyoBack ? 1f - t : t);
            if (OnUpdateAction != null) Behaviour.Guard(OnUpdateAction);
            return false;
        }
    }

    /// <summary>Sets the tween at a point of its run (sequences drive their children this way).</summary>
    internal void Goto(float time)
    {
        EnsureCaptured();
        // A time of 0.5 in a duration of 2 gives 0.25, and times outside the run stop at its ends.
        var t = Duration <= 0 ? 1f : Math.Clamp(time / Duration, 0f, 1f);
        Apply(t);
    }
}
