namespace LuckyLap.Engine.Ui;

/// <summary>A pressable control; presses while not interactable (itself or its groups) do nothing.</summary>
public sealed class Button : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public ButtonClickedEvent onClick { get; } = new();
    public bool interactable = true;
    /// <summary>Held down right now (the renderer shrinks it a little).</summary>
    public bool IsPressed { get; private set; }

    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.Interactable(gameObject);

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        onClick.Invoke(this);
    }

    public void OnPointerDown(PointerEventData e) => IsPressed = IsInteractable();
    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    /// <summary>Presses the button directly, as a click on it would (tests, keys).</summary>
    public void Press() => OnPointerClick(new PointerEventData());
}
