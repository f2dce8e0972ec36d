using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;

namespace LuckyLap.Game.Ui;

/// <summary>
/// Base of every panel. The creation set-up (Awake) fetches the panel's canvas group; subclasses run the base
/// set-up first, then wire their buttons. OnEnter/OnExit return routines that the UI manager starts and waits for.
/// </summary>
public abstract class VN_UIBase : Behaviour
{
    public CanvasGroup? canvasGroup;

    public override void Awake() => canvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    public abstract IEnumerator OnEnter();
    public abstract void OnPause();
    public abstract void OnResume();
    public abstract IEnumerator OnExit();

    // Timed routines belong to the opening (or the closing) they were started in: a new opening stops whatever the
    // last closing or anything since left running, and a close stops the opening's own (late buttons, lights,
    // delayed closes). A routine that must finish wherever the player goes is started as lasting.
    internal void BeginOpening()
    {
        BeginRoutineSpan();
        BeforeEnter();
    }

    internal void BeginClosing()
    {
        BeforeExit();
        BeginRoutineSpan();
    }

    /// <summary>Runs just before the opening routine is made: every opening, however it was asked for, starts here.</summary>
    protected internal virtual void BeforeEnter() { }

    /// <summary>Runs just before the closing routine is made, whatever closes the panel (its own close or one from below).</summary>
    protected internal virtual void BeforeExit() { }
}
