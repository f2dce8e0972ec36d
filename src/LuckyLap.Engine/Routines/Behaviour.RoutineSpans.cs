using System.Collections;

namespace LuckyLap.Engine;

// Spans of a behaviour's life (a panel's opening, then its closing). A routine belongs to the span it was started in
// and stops when the next span begins, so nothing of one span acts in a later one. Before the first span, and for
// routines started as lasting, nothing is stopped: they run until they end or are stopped by name.
public abstract partial class Behaviour
{
    private int _routineSpan;
    private int _lastRoutineSpan;

    /// <summary>Ends the current span (its routines stop) and begins the next.</summary>
    public void BeginRoutineSpan()
    {
        if (_routineSpan != 0) EngineRuntime.Current?.Routines.StopSpan(this, _routineSpan);
        _routineSpan = ++_lastRoutineSpan;
    }

    /// <summary>Starts a routine that outlasts the span it was started in (one that finishes what was paid for).</summary>
    public Routine StartLastingCoroutine(string name, IEnumerator routine)
    {
        var rt = EngineRuntime.Current ?? throw new InvalidOperationException("No running engine.");
        return rt.Routines.Start(this, name, routine);
    }

    public Routine StartLastingCoroutine(IEnumerator routine) => StartLastingCoroutine(RoutineName.Of(routine), routine);
}
