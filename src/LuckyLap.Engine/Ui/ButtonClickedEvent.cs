/*
 * Keeps two listener lists, with and without the pressed button, and Invoke runs the plain ones
 * first whatever the order of adding.
 */
namespace LuckyLap.Engine.Ui;

/// <summary>Listeners of a button press; a listener may take the pressed button.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _plain = new();
    private readonly List<Action<Button>> _withSender = new();

    public void AddListener(Action a) => _plain.Add(a);
    public void AddListener(Action<Button> a) => _withSender.Add(a);
    public void RemoveListener(Action a) => _plain.Remove(a);
    public void RemoveListener(Action<Button> a) => _withSender.Remove(a);

    public void RemoveAllListeners()
    {
        _plain.Clear();
        _withSender.Clear();
    }

    public int ListenerCount => _plain.Count + _withSender.Count;

    public void Invoke(Button sender)
    {
        // Iterating over a copy lets a listener add or remove listeners during the call; such
        // changes to this list count from the next Invoke.
        foreach (var a in _plain.ToArray()) Behaviour.Guard(a);
        foreach (var a in _withSender.ToArray()) Behaviour.Guard(() => a(sender));
    }
}
