/*
 * Mirrors analytics calls in two places: the in-memory Recorder and, when a data folder was given,
 * a JSON line appended through _file. Track asks the super property provider afresh for each
 * event, so events sent before SetDynamicSuperProperties carry no super properties, app_start from
 * EnableAutoTrack included. UserSetOnce accepts a key only while Recorder.SetOnceProperties lacks
 * it. The constructor fills that map from disk and SaveSetOnce writes it back, which is how a
 * first value holds across runs.
 */
using System.Globalization;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine.Sdk;

/// <summary>
/// Desktop analytics: every call is appended as a JSON line to analytics.jsonl and kept in a recorder. Set-once
/// user properties persist across runs in analytics_once.json. Without a data folder it only records.
/// </summary>
public sealed class SimulatedAnalytics : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string SetOnceFileName = "analytics_once.json";
    public const string AppStartEvent = "app_start";
    public const string AppEndEvent = "app_end";

    private readonly JsonLinesFile? _file;
    private readonly string? _oncePath;
    private readonly IClock _clock;
    private readonly ILogSink _log;
    private Func<IReadOnlyDictionary<string, object>>? _superProvider;

    public AnalyticsRecorder Recorder { get; } = new();

    public SimulatedAnalytics(string? dataFolder, ILogSink log, IClock clock)
    {
        _log = log;
        _clock = clock;
        // Leaves _file and _oncePath null, which turns every later append and SaveSetOnce into a
        // no-op.
        if (string.IsNullOrEmpty(dataFolder)) return;
        _file = new JsonLinesFile(dataFolder, FileName, log);
        _oncePath = Path.Combine(dataFolder, SetOnceFileName);
        LoadSetOnce();
    }

    private void LoadSetOnce()
    {
        // A missing file is the normal first run, so the maps stay empty and nothing is logged.
        if (_oncePath == null || FileKinds.Of(_oncePath) == FileKind.None) return;
        try
        {
            var map = JsonMapper.FromJson<Dictionary<string, object>>(PrivateFiles.ReadAllText(_oncePath));
            if (map == null)
            {
                _log.Write(LogLevel.Error, "Analytics set-once file unreadable; starting empty.");
                return;
            }
            foreach (var (k, v) in map)
            {
                // The first map blocks later attempts to set the key, the second shows its current
                // value. UserSet changes only the second, so it never alters what is kept on disk.
                Recorder.SetOnceProperties[k] = v;
                Recorder.UserProperties[k] = v;
            }
        }
        catch (Exception e)
        {
            // An unreadable file costs the kept values but not the construction. The next accepted
            // key replaces the file with what is then in memory.
            _log.Write(LogLevel.Error, $"Analytics set-once file unreadable ({e.Message}); starting empty.");
        }
    }

    /// <summary>
    /// The invariant culture keeps the separators and calendar the same on every machine.
    /// </summary>
    private string Time => _clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    public void Track(string eventName) => Track(eventName, new Dictionary<string, object>());

    public void Track(string eventName, IReadOnlyDictionary<string, object> properties)
    {
        // A copy, so the recorded event stays as it was if the caller reuses its dictionary. The
        // values themselves are shared.
        var own = Copy(properties);
        var super = new Dictionary<string, object>(StringComparer.Ordinal);
        if (_superProvider != null)
        {
            try
            {
                // Caller code runs here. If it throws or returns null, the error is logged and the
                // event still goes out, with any pairs copied before the failure.
                foreach (var (k, v) in _superProvider()) super[k] = v;
            }
            catch (Exception e)
            {
                _log.Write(LogLevel.Error, "Super properties provider failed: " + e.Message);
            }
        }
        // The event's own values win over super properties of the same key.
        var merged = new Dictionary<string, object>(super, StringComparer.Ordinal);
        foreach (var (k, v) in own) merged[k] = v;
        // The recorder keeps the three maps apart while the file gets only the merged one. With
        // super level=3 and own level=5, merged holds 5 and super still shows 3.
        Recorder.Events.Add(new AnalyticsEvent(eventName, own, super, merged));
        _file?.Append(new Dictionary<string, object> { ["time"] = Time, ["type"] = "track", ["event"] = eventName, ["properties"] = merged });
    }

    public void UserSet(IReadOnlyDictionary<string, object> properties)
    {
        var map = Copy(properties);
        Recorder.UserSetCalls.Add(map);
        foreach (var (k, v) in map) Recorder.UserProperties[k] = v;
        _file?.Append(new Dictionary<string, object> { ["time"] = Time, ["type"] = "user_set", ["properties"] = map });
    }

    public void UserSetOnce(IReadOnlyDictionary<string, object> properties)
    {
        var map = Copy(properties);
        Recorder.UserSetOnceCalls.Add(map);
        var taken = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var (k, v) in map)
        {
            // With a=1 already kept, a call with a=2 and b=3 leaves a at 1 and takes only b.
            if (Recorder.SetOnceProperties.ContainsKey(k)) continue;
            Recorder.SetOnceProperties[k] = v;
            Recorder.UserProperties[k] = v;
            taken[k] = v;
        }
        // The line logs the whole request, refused keys included; taken only decides whether the
        // file of kept values needs rewriting.
        _file?.Append(new Dictionary<string, object> { ["time"] = Time, ["type"] = "user_set_once", ["properties"] = map });
        if (taken.Count > 0) SaveSetOnce();
    }

    private void SaveSetOnce()
    {
        if (_oncePath == null) return;
        try
        {
            // Written from inside a frame (the login's first properties): no sync to disk on the frame path; a killed
            // process loses nothing once the rename is done.
            AtomicFile.Write(_oncePath, new System.Text.UTF8Encoding(false).GetBytes(JsonMapper.ToJson(Recorder.SetOnceProperties)), syncToDisk: false);
        }
        catch (Exception e)
        {
            // The values stay in memory and keep blocking for this run. The next accepted key
            // writes the whole map again.
            _log.Write(LogLevel.Error, "Analytics set-once values not kept: " + e.Message);
        }
    }

    public void SetDynamicSuperProperties(Func<IReadOnlyDictionary<string, object>> provider)
    {
        // Null removes the provider, and Track then skips the super properties.
        _superProvider = provider;
        Recorder.HasSuperPropertiesProvider = provider != null;
    }

    /// <summary>Turns on the app start and app end events; the start is reported at once.</summary>
    public void EnableAutoTrack()
    {
        // A repeated call must not report a second app_start.
        if (Recorder.AutoTrackEnabled) return;
        Recorder.AutoTrackEnabled = true;
        Track(AppStartEvent);
    }

    /// <summary>The host calls this when the game quits.</summary>
    public void Shutdown()
    {
        if (Recorder.AutoTrackEnabled) Track(AppEndEvent);
    }

    public void Login(string accountId)
    {
        Recorder.AccountId = accountId;
        // The recorder keeps a null id as null, while the file line gets an empty string.
        _file?.Append(new Dictionary<string, object> { ["time"] = Time, ["type"] = "login", ["account_id"] = accountId ?? "" });
    }

    private static Dictionary<string, object> Copy(IReadOnlyDictionary<string, object>? source)
    {
        // Ordinal keys keep names that differ only in case apart. A null source gives an empty
        // map, so callers need no null check.
        var map = new Dictionary<string, object>(StringComparer.Ordinal);
        if (source == null) return map;
        foreach (var (k, v) in source) map[k] = v;
        return map;
    }
}
