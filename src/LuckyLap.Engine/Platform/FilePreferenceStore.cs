using System.Buffers;
using System.Diagnostics;
using System.Text.Json;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// The preference store kept in prefs.json: one flat JSON object of ints and texts, read once at start.
/// A flush outside a frame writes at once; flushes asked for during a frame become one write when the frame ends.
/// A write replaces the file through a temp file and a rename, without waiting for the disk; the file and its
/// folder are synced to the disk in the background at most every few seconds while a write is unsynced, and at
/// once at quit. A kill thus loses at most the current frame's values. A failing write keeps the values in memory,
/// is logged once per streak and is tried again at the next flush. (The store interface is named again so that the
/// frame-end, sync and counter members below replace its defaults.)
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore, IPreferenceStore
{
    public const string FileName = "prefs.json";
    public const double SyncIntervalSeconds = 3;

    private readonly ILogSink _log;
    private readonly Func<double> _seconds;
    private readonly Action<Action> _background;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;
    private readonly object _syncGate = new();

    private bool _changed;
    private bool _flushAsked;
    private int _failedWrites;
    private long _writes;
    private long _syncs;
    private long _syncedUpTo;
    private volatile bool _syncRunning;
    private bool _syncFailing;
    private double _lastSyncStart = double.NegativeInfinity;

    public string FilePath { get; }
    /// <summary>Where the file found at start was moved or copied because something in it was unreadable.</summary>
    public string? MovedAsidePath { get; private set; }
    public long DiskWrites => Interlocked.Read(ref _writes);
    /// <summary>After each write of the file: the disk took it, so what waits for room may go now.</summary>
    public event Action? Written;
    /// <summary>The file found at start could not be opened, or is no regular file: nothing is written over it.</summary>
    public bool InMemoryOnly { get; private set; }
    public long DiskSyncs => Interlocked.Read(ref _syncs);

    /// <param name="realSeconds">Real time for the sync interval; default a monotonic clock.</param>
    /// <param name="runInBackground">Where syncs run; default the thread pool, never the caller's frame.</param>
    public FilePreferenceStore(string folder, ILogSink log, IClock? clock = null, Func<double>? realSeconds = null,
        Action<Action>? runInBackground = null)
    {
        _log = log;
        _seconds = realSeconds ?? (static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        _background = runInBackground ?? (static a => ThreadPool.QueueUserWorkItem(static s => ((Action)s!)(), a));
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true, Encoder = JsonMapper.Encoder });
        FilePath = Path.Combine(folder, FileName);
        Load(clock ?? new SystemClock());
    }

    // ---- reading at start ----

    private void Load(IClock clock)
    {
        var kind = FileKinds.Of(FilePath);
        if (kind == FileKind.None) return;
        if (kind != FileKind.Regular)
        {
            InMemoryOnly = true;
            _log.Write(LogLevel.Error,
                $"Preferences file {FilePath} is {PrivateFiles.Describe(kind)}, not a regular file; left where it is, playing in memory without saving.");
            return;
        }
        var dropped = new List<PreferencesFile.Dropped>();
        string? problem;
        try
        {
            PrivateFiles.TightenFile(FilePath);
            problem = PreferencesFile.Read(PrivateFiles.ReadAllBytes(FilePath), Values, dropped);
        }
        catch (UnauthorizedAccessException e)
        {
            // Not unreadable: only not ours to open. Moving it aside would hide it from the player too.
            InMemoryOnly = true;
            _log.Write(LogLevel.Error, $"Preferences file cannot be opened ({e.Message}); left where it is, playing in memory without saving.");
            return;
        }
        catch (Exception e)
        {
            problem = e.Message;
        }
        if (problem != null)
        {
            Values.Clear();
            MovedAsidePath = AtomicFile.MoveAside(FilePath, clock.Now);
            _log.Write(LogLevel.Error,
                $"Preferences file unreadable ({problem}); moved to {MovedAsidePath ?? "nowhere (move failed)"}, starting with defaults.");
            return;
        }
        if (dropped.Count == 0) return;

        foreach (var d in dropped) _log.Write(LogLevel.Error, $"Preferences: dropped \"{d.Key}\" ({d.Why}).");
        // The original stays beside the file until someone looks; the file itself now holds what was readable.
        MovedAsidePath = AtomicFile.CopyAside(FilePath, clock.Now);
        _log.Write(LogLevel.Warning,
            $"Preferences: the original file is kept as {MovedAsidePath ?? "nothing (copy failed)"}; every other value was loaded.");
        _changed = true;
        WriteIfChanged();
    }

    // ---- writes that change something mark the store ----

    public override void SetInt(string key, int value)
    {
        if (Values.TryGetValue(key, out var old) && old is int i && i == value) return;
        base.SetInt(key, value);
        _changed = true;
    }

    public override void SetString(string key, string value)
    {
        if (Values.TryGetValue(key, out var old) && old is string s && s == (value ?? "")) return;
        base.SetString(key, value!);
        _changed = true;
    }

    public override void DeleteKey(string key)
    {
        if (!Values.ContainsKey(key)) return;
        base.DeleteKey(key);
        _changed = true;
    }

    public override void DeleteAll()
    {
        if (Values.Count == 0) return;
        base.DeleteAll();
        _changed = true;
    }

    // ---- flushes ----

    private static bool InFrame => EngineRuntime.Current is { IsStepping: true };

    public override void Save()
    {
        base.Save();
        if (InFrame)
        {
            _flushAsked = true;
            return;
        }
        WriteIfChanged();
        KeepSynced();
    }

    public void EndFrame()
    {
        if (_flushAsked)
        {
            _flushAsked = false;
            WriteIfChanged();
        }
        KeepSynced();
    }

    /// <summary>Writes what is pending and syncs the file and its folder to the disk before returning.</summary>
    public void Sync()
    {
        _flushAsked = false;
        WriteIfChanged();
        if (Unsynced) SyncToDisk(Interlocked.Read(ref _writes));
    }

    private void WriteIfChanged()
    {
        if (!_changed || InMemoryOnly) return;
        try
        {
            Serialize();
            AtomicFile.Write(FilePath, _buffer.WrittenSpan, syncToDisk: false);
        }
        catch (Exception e)
        {
            if (_failedWrites++ == 0)
                _log.Write(LogLevel.Error, $"Preferences not saved ({e.Message}); keeping them in memory and trying again at the next save.");
            return;
        }
        _changed = false;
        Interlocked.Increment(ref _writes);
        Written?.Invoke();
        if (_failedWrites == 0) return;
        _log.Write(LogLevel.Log, $"Preferences saved again after {_failedWrites} failed attempt{(_failedWrites == 1 ? "" : "s")}.");
        _failedWrites = 0;
    }

    private void Serialize()
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        foreach (var (key, value) in Values)
        {
            if (value is int i) _json.WriteNumber(key, i);
            else _json.WriteString(key, value as string ?? "");
        }
        _json.WriteEndObject();
        _json.Flush();
    }

    // ---- syncs to the disk ----

    private bool Unsynced => Interlocked.Read(ref _writes) > Interlocked.Read(ref _syncedUpTo);

    private void KeepSynced()
    {
        if (!Unsynced) return;
        if (Application.QuitRequested)
        {
            // Leaving: the last values must be on the disk before the process ends.
            SyncToDisk(Interlocked.Read(ref _writes));
            return;
        }
        if (_syncRunning) return;
        var now = _seconds();
        if (now - _lastSyncStart < SyncIntervalSeconds) return;
        _lastSyncStart = now;
        _syncRunning = true;
        var upTo = Interlocked.Read(ref _writes);
        _background(() =>
        {
            try { SyncToDisk(upTo); }
            finally { _syncRunning = false; }
        });
    }

    /// <summary>Syncs whatever file is there now, which holds at least write number upTo.</summary>
    private void SyncToDisk(long upTo)
    {
        lock (_syncGate)
        {
            try
            {
                DiskSync.FileAndFolder(FilePath);
            }
            catch (Exception e)
            {
                if (!_syncFailing) _log.Write(LogLevel.Error, $"Preferences not synced to the disk ({e.Message}); trying again later.");
                _syncFailing = true;
                return;
            }
            _syncFailing = false;
            if (upTo > Interlocked.Read(ref _syncedUpTo)) Interlocked.Exchange(ref _syncedUpTo, upTo);
            Interlocked.Increment(ref _syncs);
        }
    }
}
