namespace LuckyLap.Engine.Sdk;

public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values);

/// <summary>What the attribution SDK received, for tests. The developer key itself is not kept.</summary>
public sealed class AttributionRecorder
{
    public List<AttributionEvent> Events { get; } = new();
    public string? CustomerUserId { get; set; }
    public bool DevKeySet { get; set; }
    public int StartCount { get; set; }
    /// <summary>Conversion payloads delivered (success) and errors delivered, in order.</summary>
    public List<string> DeliveredConversions { get; } = new();
    public List<string> DeliveredErrors { get; } = new();

    public IEnumerable<string> Names => Events.Select(e => e.Name);
    public int Count(string name) => Events.Count(e => e.Name == name);
}
