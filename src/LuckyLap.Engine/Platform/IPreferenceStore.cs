namespace LuckyLap.Engine.Platform;

/// <summary>Key-value store of ints and texts. Reads see unflushed writes; Save makes them durable.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Every key currently held, for copying the whole record.</summary>
    IReadOnlyCollection<string> Keys { get; }
    void Save();
}
