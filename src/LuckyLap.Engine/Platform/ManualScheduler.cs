namespace LuckyLap.Engine.Platform;

/// <summary>
/// Scheduler driven by hand: Post and PostAfter queue work, RunDue(now) runs what is due. Work queued while
/// RunDue runs waits for the next call, so nothing runs inside the frame that asked for it.
/// </summary>
public sealed class ManualScheduler : IScheduler
{
    private readonly object _gate = new();
    private List<Action> _posted = new();
    private List<Action> _running = new();
    private readonly List<(float Due, long Order, Action Action)> _timed = new();
    private readonly List<Action> _dueNow = new();
    private long _order;

    /// <summary>The time of the last RunDue call.</summary>
    public float Now { get; private set; }

    public int PendingCount
    {
        get { lock (_gate) return _posted.Count + _timed.Count; }
    }

    public void Post(Action action)
    {
        lock (_gate) _posted.Add(action);
    }

    public void PostAfter(float seconds, Action action)
    {
        lock (_gate) _timed.Add((Now + Math.Max(0f, seconds), _order++, action));
    }

    /// <summary>Runs posted work, then timed work due at now (in due order). Returns how many actions ran.</summary>
    public int RunDue(float now)
    {
        if (now > Now) Now = now;
        lock (_gate)
        {
            (_posted, _running) = (_running, _posted);
            _dueNow.Clear();
            _timed.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
            var n = 0;
            while (n < _timed.Count && _timed[n].Due <= Now) _dueNow.Add(_timed[n++].Action);
            _timed.RemoveRange(0, n);
        }
        // Every due action runs once even when one throws; the first failure is rethrown afterwards for the test to see.
        var ran = 0;
        Exception? first = null;
        foreach (var a in _running) Run(a, ref ran, ref first);
        _running.Clear();
        foreach (var a in _dueNow.ToArray()) Run(a, ref ran, ref first);
        if (first != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(first);
        return ran;
    }

    private static void Run(Action a, ref int ran, ref Exception? first)
    {
        ran++;
        try
        {
            a();
        }
        catch (Exception e)
        {
            first ??= e;
        }
    }

    /// <summary>One frame dt seconds after the last.</summary>
    public int Step(float dt) => RunDue(Now + dt);

    /// <summary>Frames of dt seconds until seconds have passed.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        var end = Now + seconds;
        while (Now + dt <= end + 1e-4f) Step(dt);
        if (Now < end) RunDue(end);
    }
}
