using System.Collections;

namespace LuckyLap.Engine;

/// <summary>A running timed routine (an iterator); yield null, a wait, another routine or a nested iterator.</summary>
public sealed class Routine : YieldInstruction
{
    private readonly Stack<IEnumerator> _stack = new();
    internal object? Current;
    internal int LastStepFrame = -1;
    // Kept here, not on the wait: one WaitForSeconds instance may be yielded by several routines at once.
    private float _resumeAt;

    public Behaviour Owner { get; }
    public string Name { get; }
    public bool IsRunning { get; private set; } = true;
    public bool WasStopped { get; private set; }
    /// <summary>The span of the owner's life the routine was started in; 0 when it outlasts them all.</summary>
    internal int Span { get; }

    internal Routine(Behaviour owner, string name, IEnumerator body, int span)
    {
        Owner = owner;
        Name = name;
        Span = span;
        _stack.Push(body);
    }

    public override bool KeepWaiting => IsRunning;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        WasStopped = true;
        _stack.Clear();
        Current = null;
    }

    /// <summary>True when the current wait is over.</summary>
    internal bool Ready()
    {
        switch (Current)
        {
            case null: return true;
            case WaitForSeconds: return Time.time >= _resumeAt - 1e-5f;
            case YieldInstruction y: return !y.KeepWaiting;
            default: return true;
        }
    }

    /// <summary>Runs the body until its next wait or its end. Safe when the body stops this routine.</summary>
    internal void Step(int frame)
    {
        LastStepFrame = frame;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                EngineRuntime.ReportException(e);
                Stop();
                WasStopped = false;
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            if (y is WaitForSeconds w) _resumeAt = Time.time + w.Seconds;
            Current = y;
            // A wait already over (e.g. a finished operation) still costs one frame, like a null yield.
            return;
        }
        if (_stack.Count == 0) IsRunning = false;
    }
}
