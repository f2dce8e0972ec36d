using System.Text;
using System.Text.Json;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// The preference store kept in prefs.json: one flat JSON object of ints and texts. Writes live in memory until
/// Save, which replaces the file atomically. An unreadable file is moved aside and the game starts from defaults.
/// </summary>
public sealed class FilePreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly ILogSink _log;
    public string FilePath { get; }
    /// <summary>Where an unreadable file was moved on load, if that happened.</summary>
    public string? MovedAsidePath { get; private set; }

    public FilePreferenceStore(string folder, ILogSink log, IClock? clock = null)
    {
        _log = log;
        FilePath = Path.Combine(folder, FileName);
        Load(clock ?? new SystemClock());
    }

    private void Load(IClock clock)
    {
        if (!File.Exists(FilePath)) return;
        string? problem;
        try
        {
            problem = Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e)
        {
            problem = e.Message;
        }
        if (problem == null) return;

        Values.Clear();
        MovedAsidePath = AtomicFile.MoveAside(FilePath, clock.Now);
        _log.Write(LogLevel.Error,
            $"Preferences file unreadable ({problem}); moved to {MovedAsidePath ?? "nowhere (move failed)"}, starting with defaults.");
    }

    /// <summary>Fills Values from the bytes; returns a description of the problem, or null when fine.</summary>
    private string? Parse(byte[] bytes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return "not JSON: " + e.Message;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "not a JSON object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        Values[p.Name] = p.Value.GetString() ?? "";
                        break;
                    case JsonValueKind.Number when p.Value.TryGetInt32(out var i):
                        Values[p.Name] = i;
                        break;
                    default:
                        return $"key \"{p.Name}\" holds neither an int nor a text";
                }
            }
        }
        return null;
    }

    public override void Save()
    {
        base.Save();
        try
        {
            AtomicFile.WriteAllText(FilePath, Serialize());
        }
        catch (Exception e)
        {
            _log.Write(LogLevel.Error, $"Preferences not saved: {e.Message}");
        }
    }

    private string Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, Encoder = JsonMapper.Encoder }))
        {
            w.WriteStartObject();
            foreach (var (key, value) in Values)
            {
                if (value is int i) w.WriteNumber(key, i);
                else w.WriteString(key, value as string ?? "");
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
