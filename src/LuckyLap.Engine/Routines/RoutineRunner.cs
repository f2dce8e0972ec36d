using System.Collections;

namespace LuckyLap.Engine;

/// <summary>All running routines; resumes those whose wait is over once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, string name, IEnumerator body, int span = 0)
    {
        var r = new Routine(owner, name, body, span);
        _routines.Add(r);
        r.Step(Time.frameCount);
        return r;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (r.IsRunning && r.Owner == owner && r.Name == name) r.Stop();
    }

    internal bool IsRunning(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (r.IsRunning && r.Owner == owner && r.Name == name) return true;
        return false;
    }

    /// <summary>Stops the owner's routines that were started in that span of its life.</summary>
    internal void StopSpan(Behaviour owner, int span)
    {
        foreach (var r in _routines)
            if (r.IsRunning && r.Owner == owner && r.Span == span) r.Stop();
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes every routine started before this frame whose wait is over.</summary>
    internal void Tick(int frame)
    {
        var n = _routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.LastStepFrame == frame) continue;
            if (!r.Owner.IsAlive || r.Owner.gameObject.DestroyQueued) { r.Stop(); continue; }
            if (r.Ready()) r.Step(frame);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    internal void Clear() => _routines.Clear();
}
