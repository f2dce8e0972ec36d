using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Support;

/// <summary>
/// A memory store with a pretend disk: only what a flush wrote survives <see cref="Reopen"/>,
/// as after a crash or a kill without the platform's own shutdown flush.
/// </summary>
public sealed class FlushedDiskStore : MemoryPreferenceStore
{
    private Dictionary<string, object> _disk = new(StringComparer.Ordinal);

    /// <summary>Told of every write as it happens: the key, the value held before (null when absent) and the new value.</summary>
    public Action<string, object?, object>? Written { get; set; }

    public override void SetInt(string key, int value)
    {
        var before = Raw(key);
        base.SetInt(key, value);
        Written?.Invoke(key, before, value);
    }

    public override void SetString(string key, string value)
    {
        var before = Raw(key);
        base.SetString(key, value);
        Written?.Invoke(key, before, value ?? "");
    }

    /// <summary>Test-only switch: a key whose flushes never reach the disk (a setter that no longer flushes).</summary>
    public string? NeverFlushed { get; set; }

    public override void Save()
    {
        base.Save();
        var kept = NeverFlushed != null && _disk.TryGetValue(NeverFlushed, out var old) ? old : null;
        _disk = new Dictionary<string, object>(Values, StringComparer.Ordinal);
        if (NeverFlushed == null) return;
        if (kept != null) _disk[NeverFlushed] = kept;
        else _disk.Remove(NeverFlushed);
    }

    /// <summary>The value last flushed for a key: an int, a string, or null.</summary>
    public object? OnDisk(string key) => _disk.TryGetValue(key, out var v) ? v : null;

    /// <summary>A fresh store holding what the disk holds.</summary>
    public FlushedDiskStore Reopen()
    {
        var reopened = new FlushedDiskStore();
        foreach (var (key, value) in _disk)
        {
            if (value is int i) reopened.Values[key] = i;
            else if (value is string s) reopened.Values[key] = s;
        }
        reopened._disk = new Dictionary<string, object>(_disk, StringComparer.Ordinal);
        return reopened;
    }
}
