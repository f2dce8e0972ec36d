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

    /// <summary>The stored value clamped to min..max.</summary>
    private static int ReadClamped(string key, int defaultValue, int min, int max)
    {
        int v = PlayerPrefs.GetInt(key, defaultValue);
        return v < min || v > max ? Refused(key, v, Math.Clamp(v, min, max)) : v;
    }

    /// <summary>The stored value, or substitute when it lies outside min..max.</summary>
    private static int ReadWithin(string key, int defaultValue, int min, int max, int substitute)
    {
        int v = PlayerPrefs.GetInt(key, defaultValue);
        return v < min || v > max ? Refused(key, v, substitute) : v;
    }

    private static int ReadNotNegative(string key, int defaultValue, int substitute = 0) =>
        ReadWithin(key, defaultValue, 0, int.MaxValue, substitute);

    private static int Refused(string key, int stored, int read)
    {
        if (!ReferenceEquals(_reportedFor, Services.Prefs))
        {
            ReportedKeys.Clear();
            _reportedFor = Services.Prefs;
        }
        if (ReportedKeys.Add(key))
            Debug.LogError($"Stored {key} {stored.ToString(CultureInfo.InvariantCulture)} is out of range; read as {read.ToString(CultureInfo.InvariantCulture)}.");
        return read;
    }
}
