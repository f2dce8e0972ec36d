namespace LuckyLap.Engine.Platform;

/// <summary>In-memory store (tests, and the fallback when no data folder can be used). Counts flushes.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);
    public int SaveCount { get; private set; }

    public virtual int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public virtual void SetInt(string key, int value) => Values[key] = value;

    public virtual string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public virtual void SetString(string key, string value) => Values[key] = value ?? "";

    public bool HasKey(string key) => Values.ContainsKey(key);
    public virtual void DeleteKey(string key) => Values.Remove(key);
    public virtual void DeleteAll() => Values.Clear();
    public IReadOnlyCollection<string> Keys => Values.Keys;

    /// <summary>Raw value for a key: an int, a string, or null.</summary>
    public object? Raw(string key) => Values.TryGetValue(key, out var v) ? v : null;

    public virtual void Save() => SaveCount++;
}
