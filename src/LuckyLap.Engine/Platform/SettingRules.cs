using System.Globalization;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// What each setting may hold beyond its type. A value outside its rule is refused where it is read (file or
/// environment), with a line naming it, and the value held before stays; nothing is clamped later where it is used.
/// </summary>
public static class SettingRules
{
    public static readonly IReadOnlyList<string> AttributionResults = ["organic", "non-organic", "none", "error"];

    private static readonly HashSet<string> PositiveSeconds = new(StringComparer.Ordinal)
    {
        nameof(GameSettings.AdLoadDelaySeconds), nameof(GameSettings.AdDurationSeconds),
        nameof(GameSettings.AttributionDelaySeconds), nameof(GameSettings.BannerRefreshSeconds),
        nameof(GameSettings.ServerTimeoutSeconds),
    };

    /// <summary>The longest wait the exchange's timer takes (its limit is 2^32 - 2 milliseconds).</summary>
    public const float MaxTimeoutSeconds = 4_294_967f;

    /// <summary>Why the value is refused for the setting, or null when it is fine.</summary>
    public static string? Problem(string setting, object? value)
    {
        if (PositiveSeconds.Contains(setting) && value is float f && !(f > 0)) return $"{Shown(value)} is not above 0";
        if (setting == nameof(GameSettings.ServerTimeoutSeconds) && value is float t && t > MaxTimeoutSeconds)
            return $"{Shown(value)} is past the longest wait, {Shown(MaxTimeoutSeconds)}";
        if (setting == nameof(GameSettings.AdImpressionRevenue) && value is double d && d < 0) return $"{Shown(value)} is negative";
        if (setting == nameof(GameSettings.AttributionResult) && value is string s && !AttributionResults.Contains(s))
            return $"{Shown(value)} is not one of {string.Join(", ", AttributionResults)}";
        return null;
    }

    /// <summary>A setting's value as a log line shows it.</summary>
    public static string Shown(object? value) => value switch
    {
        null => "nothing",
        string s => "\"" + (s.Length > 40 ? s[..40] + "…" : s) + "\"",
        bool b => b ? "true" : "false",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
