using System.Globalization;

namespace LuckyLap.Game.Core;

/// <summary>
/// The one text form of stored dates: local time, locale-independent, to the second.
/// A text that does not parse counts as absent, so the reader's default applies.
/// </summary>
public static class SaveDates
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime date)
    {
        if (date.Kind == DateTimeKind.Utc) date = date.ToLocalTime();
        return date.ToString(Pattern, CultureInfo.InvariantCulture);
    }

    public static bool TryParse(string? text, out DateTime date)
    {
        if (!string.IsNullOrEmpty(text) &&
            DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out date))
            return true;
        date = default;
        return false;
    }

    /// <summary>The date as it reads back after a store: whole seconds.</summary>
    public static DateTime ToSecond(DateTime date) => date.AddTicks(-(date.Ticks % TimeSpan.TicksPerSecond));
}
