/*
 * Stores attribution calls for a test to inspect. Start only keeps the receiver and never calls
 * it, so the test must deliver any attribution result through Receiver itself.
 */
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Tests.Support;

/// <summary>Records what the game sends to attribution; OnSend runs inside each send.</summary>
public sealed class FakeAttribution : IAttributionSdk
{
    public List<(string Name, IReadOnlyDictionary<string, string> Values)> Events { get; } = new();
    public List<string> CustomerUserIds { get; } = new();
    public string? DevKey { get; private set; }
    public IAttributionCallbackReceiver? Receiver { get; private set; }
    public Action<string>? OnSend { get; set; }

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public void SetDevKey(string devKey) => DevKey = devKey;

    public void Start(string devKey, IAttributionCallbackReceiver receiver)
    {
        DevKey = devKey;
        Receiver = receiver;
    }

    public void SendRichEvent(string eventName, IReadOnlyDictionary<string, string> values)
    {
        // Recorded before OnSend runs, so the callback already finds this event in Events, and the
        // record stays even if the callback throws.
        Events.Add((eventName, values));
        OnSend?.Invoke(eventName);
    }

    public void SetCustomerUserId(string id) => CustomerUserIds.Add(id);
}
