namespace LuckyLap.Engine.Sdk;

/// <summary>One tracked event: its own properties as given, the super properties of that moment, and both merged.</summary>
public sealed record AnalyticsEvent(
    string Name,
    IReadOnlyDictionary<string, object> Properties,
    IReadOnlyDictionary<string, object> SuperProperties,
    IReadOnlyDictionary<string, object> Merged);

/// <summary>What the analytics SDK received, for tests.</summary>
public sealed class AnalyticsRecorder
{
    public List<AnalyticsEvent> Events { get; } = new();
    /// <summary>Every UserSet call's map, in order.</summary>
    public List<IReadOnlyDictionary<string, object>> UserSetCalls { get; } = new();
    /// <summary>Every UserSetOnce call's map, in order (as given, before the keep-first rule).</summary>
    public List<IReadOnlyDictionary<string, object>> UserSetOnceCalls { get; } = new();
    /// <summary>Current user properties: set ones overwritten, set-once ones kept from their first value.</summary>
    public Dictionary<string, object> UserProperties { get; } = new(StringComparer.Ordinal);
    /// <summary>The set-once values in force (including those kept from earlier runs).</summary>
    public Dictionary<string, object> SetOnceProperties { get; } = new(StringComparer.Ordinal);
    public string? AccountId { get; set; }
    public bool AutoTrackEnabled { get; set; }
    public bool HasSuperPropertiesProvider { get; set; }

    public IEnumerable<AnalyticsEvent> Named(string name) => Events.Where(e => e.Name == name);
    public AnalyticsEvent? Last(string name) => Events.LastOrDefault(e => e.Name == name);
    public void Clear()
    {
        Events.Clear();
        UserSetCalls.Clear();
        UserSetOnceCalls.Clear();
    }
}
