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
    /// <summary>A flush: what is written survives a kill once the current frame has ended (at once outside frames).</summary>
    void Save();

    /// <summary>The frame loop calls this as each frame ends: flushes asked for during the frame are written here.</summary>
    void EndFrame() { }

    /// <summary>Writes what is pending and syncs it to the disk now (at quit).</summary>
    void Sync() => Save();

    /// <summary>Times the store file was written (replaced) since the store was opened.</summary>
    long DiskWrites => 0;

    /// <summary>Times the store file and its folder were synced to the disk since the store was opened.</summary>
    long DiskSyncs => 0;
}
