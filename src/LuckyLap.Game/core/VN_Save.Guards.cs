using System.Globalization;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Core;

// What a setter refuses is refused on the way out too: a value put in the store by hand, or by an older build,
// reads as the setter would have stored it. Each such key is reported once per store.
public static partial class VN_Save
{
    private static readonly HashSet<string> ReportedKeys = new(StringComparer.Ordinal);
    private static IPreferenceStore? _reportedFor;

    /// <summary>The stored int, or defaultValue when a text is stored under the key (reported).</summary>
    private static int StoredInt(string key, int defaultValue)
    {
        int v = PlayerPrefs.GetInt(key, defaultValue);
        // Only a value that is no int reads as each default it is given.
        if (v == defaultValue && PlayerPrefs.HasKey(key) && PlayerPrefs.GetInt(key, ~defaultValue) == ~defaultValue)
            Report(key, $"Stored {key} is a text, not an int; read as {defaultValue.ToString(CultureInfo.InvariantCulture)}.");
        return v;
    }

    /// <summary>The stored text, or defaultValue when an int is stored under the key (reported).</summary>
    private static string StoredText(string key, string defaultValue)
    {
        if (PlayerPrefs.HasKey(key) && PlayerPrefs.GetInt(key, 0) == PlayerPrefs.GetInt(key, 1))
            Report(key, $"Stored {key} is an int, not a text; read as \"{defaultValue}\".");
        return PlayerPrefs.GetString(key, defaultValue);
    }

    /// <summary>A flag is true exactly when 1 is stored; a value other than 0 or 1 reads as false (reported).</summary>
    private static bool ReadFlag(string key, int defaultValue)
    {
        int v = StoredInt(key, defaultValue);
        return (v is 0 or 1 ? v : Refused(key, v, 0)) == 1;
    }

    /// <summary>
    /// The stored value as it is, reported when it is none the game writes: the callers of these keys read them
    /// raw, so only the line is new.
    /// </summary>
    private static int ReadNoted(string key, int defaultValue, Func<int, bool> valid)
    {
        int v = StoredInt(key, defaultValue);
        return valid(v) ? v : Refused(key, v, v);
    }

    private static int ReadCount(string key, int defaultValue = 0) => ReadNoted(key, defaultValue, static v => v >= 0);

    /// <summary>The stored value clamped to min..max.</summary>
    private static int ReadClamped(string key, int defaultValue, int min, int max)
    {
        int v = StoredInt(key, defaultValue);
        return v < min || v > max ? Refused(key, v, Math.Clamp(v, min, max)) : v;
    }

    /// <summary>The stored value, or substitute when it lies outside min..max.</summary>
    private static int ReadWithin(string key, int defaultValue, int min, int max, int substitute)
    {
        int v = StoredInt(key, defaultValue);
        return v < min || v > max ? Refused(key, v, substitute) : v;
    }

    private static int ReadNotNegative(string key, int defaultValue, int substitute = 0) =>
        ReadWithin(key, defaultValue, 0, int.MaxValue, substitute);

    private static int Refused(string key, int stored, int read)
    {
        Report(key, $"Stored {key} {stored.ToString(CultureInfo.InvariantCulture)} is out of range; read as {read.ToString(CultureInfo.InvariantCulture)}.");
        return read;
    }

    private static void Report(string key, string line)
    {
        if (!ReferenceEquals(_reportedFor, Services.Prefs))
        {
            ReportedKeys.Clear();
            _reportedFor = Services.Prefs;
        }
        if (ReportedKeys.Add(key)) Debug.LogError(line);
    }
}
