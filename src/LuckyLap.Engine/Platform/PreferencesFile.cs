using System.Globalization;
using System.Text.Json;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// Reads prefs.json: one JSON object of ints and texts. A byte-order mark is fine; a member holding anything else
/// is dropped on its own (and reported), so one bad value never costs the readable ones.
/// </summary>
public static class PreferencesFile
{
    public readonly record struct Dropped(string Key, string Why);

    /// <summary>Fills values from the bytes; returns why the whole file is unreadable, or null.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, IDictionary<string, object> values, List<Dropped> dropped)
    {
        var members = new List<JsonMembers.Member>();
        var problem = JsonMembers.Read(bytes, members, allowComments: true);
        if (problem != null) return problem;
        foreach (var m in members)
        {
            string? why = m.Problem;
            if (why == null && TryValue(m.Value, out var value, out why)) values[m.Name] = value!;
            else dropped.Add(new Dropped(m.Name, why!));
        }
        return null;
    }

    private static bool TryValue(JsonElement e, out object? value, out string? why)
    {
        value = null;
        why = null;
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                value = e.GetString() ?? "";
                return true;
            case JsonValueKind.Number:
                if (e.TryGetInt32(out var i))
                {
                    value = i;
                    return true;
                }
                var raw = e.GetRawText();
                var parsed = decimal.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var d);
                if (parsed && decimal.Truncate(d) != d)
                {
                    why = Short(raw) + " is not a whole number";
                    return false;
                }
                // Whole numbers written another way (1e3) are still ints when they fit.
                if (parsed && d is >= int.MinValue and <= int.MaxValue)
                {
                    value = (int)d;
                    return true;
                }
                why = Short(raw) + " is beyond the int range";
                return false;
            case JsonValueKind.True: why = "true is neither an int nor a text"; return false;
            case JsonValueKind.False: why = "false is neither an int nor a text"; return false;
            case JsonValueKind.Null: why = "null is neither an int nor a text"; return false;
            case JsonValueKind.Object: why = "an object is neither an int nor a text"; return false;
            default: why = "an array is neither an int nor a text"; return false;
        }
    }

    private static string Short(string raw) => raw.Length <= 24 ? raw : raw[..24] + "…";
}
