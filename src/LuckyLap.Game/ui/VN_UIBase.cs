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
}
