using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Play;

/// <summary>
/// At the first start of a day later than any the run has seen, once the restore is over and before any play, the
/// extra budget is full and the wheel tickets are the day's: nothing of an earlier day is stamped as today's.
/// </summary>
public static class DailyRefillPromise
{
    private static readonly (string Count, string Stamp)[] Daily =
    {
        ("VN_TodayExtraTimes", "VN_LastGetExtraDate"),
        ("VN_WheelTicket", "VN_WheelLastUseDate"),
    };

    public static void Check(MemoryPreferenceStore store, DateTime now, List<PlayViolation> into)
    {
        foreach (var (count, stamp) in Daily)
        {
            // A count stamped before today is refilled when read; one stamped today is what the player has.
            if (!SaveDates.TryParse(store.Raw(stamp) as string, out var day) || day.Date != now.Date) continue;
            int full = StoreDefaults.Int(count, null);
            int held = StoreDefaults.Int(count, store.Raw(count));
            if (held < full)
                into.Add(new(PlayViolation.DailyRefill, $"{count} is {held}, not {full}, at the first start of {now:yyyy-MM-dd} (stamped {day:yyyy-MM-dd HH:mm:ss})"));
        }
    }
}
