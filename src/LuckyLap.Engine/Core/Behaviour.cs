using System.Collections;

namespace LuckyLap.Engine;

/// <summary>
/// A component with a lifecycle: Awake (creation set-up), OnEnable, Start (before its first Update), Update every
/// frame, FixedUpdate at 50 Hz, LateUpdate, OnDisable, OnDestroy; and timed routines it owns.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;

    /// <summary>Keep receiving Update while the object is hidden (inactive).</summary>
    public bool UpdateWhenInactive { get; set; }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAlive || !gameObject.activeInHierarchy) return;
            if (value) CallEnable();
            else CallDisable();
        }
    }

    public bool isActiveAndEnabled => IsAlive && _enabled && gameObject.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    internal void CallAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Guard(Awake);
    }

    internal void CallEnable()
    {
        if (EnableCalled) return;
        EnableCalled = true;
        Guard(OnEnable);
        EngineRuntime.Current?.ScheduleStart(this);
    }

    internal void CallDisable()
    {
        if (!EnableCalled) return;
        EnableCalled = false;
        Guard(OnDisable);
    }

    internal void CallStart()
    {
        if (Started || !IsAlive) return;
        Started = true;
        Guard(Start);
    }

    internal void CallDestroy()
    {
        EngineRuntime.Current?.StopRoutinesOf(this);
        if (Awoken) Guard(OnDestroy);
    }

    /// <summary>Runs game code; an exception is logged, never thrown into the frame loop.</summary>
    internal static void Guard(Action a)
    {
        try { a(); }
        catch (Exception e) { EngineRuntime.ReportException(e); }
    }

    // ---- Timed routines ----

    /// <summary>Starts a routine now (it runs to its first wait). Its name is the iterator method's name.</summary>
    public Routine StartCoroutine(IEnumerator routine) => StartCoroutine(RoutineName.Of(routine), routine);

    public Routine StartCoroutine(string name, IEnumerator routine)
    {
        var rt = EngineRuntime.Current ?? throw new InvalidOperationException("No running engine.");
        return rt.Routines.Start(this, name, routine, _routineSpan);
    }

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every running routine of that name on this owner.</summary>
    public void StopCoroutine(string name) => EngineRuntime.Current?.Routines.StopByName(this, name);

    public void StopAllCoroutines() => EngineRuntime.Current?.StopRoutinesOf(this);

    public bool IsRoutineRunning(string name) => EngineRuntime.Current?.Routines.IsRunning(this, name) ?? false;
}
