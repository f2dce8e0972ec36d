using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Play;

/// <summary>A restart brings back what the last flush wrote: currencies, the board and the piece, the scratch card, tickets and the sign-in state.</summary>
public static class RestartPromise
{
    private static readonly string[] Kept =
    {
        "VN_Gold", "VN_Cash", "VN_SlotsToken", "VN_DiceToken", "VN_SpecialToken777", "VN_SpecialTokenFruits", "VN_Debris",
        "VN_DiceRewardEveryBrick", "VN_DiceStep", "VN_CurrentBgIndex",
        "VN_ScratchCardIndexs", "VN_ScratchTargetCardIndex", "VN_ScratchCardRewardNum", "VN_ScratchCardRewardIsGold", "VN_ScratchBigPrizeNum",
        "VN_ScratchToken", "VN_WheelTicket",
        "VN_SignState", "VN_LastSignDate", "VN_CurrentSignDay",
    };

    public const int WheelTicketsOfANewDay = 15;

    /// <summary>The kept values as the store holds them (null where absent).</summary>
    public static Dictionary<string, object?> Snapshot(MemoryPreferenceStore store) => Kept.ToDictionary(k => k, store.Raw);

    /// <summary>Compares the values the restarted game holds with those flushed before the stop.</summary>
    public static void Check(Dictionary<string, object?> flushed, string? flushedWheelUseDate, MemoryPreferenceStore now, DateTime clock,
        List<PlayViolation> into)
    {
        foreach (var (key, was) in flushed)
        {
            if (was == null) continue;
            var is_ = now.Raw(key);
            if (Equals(was, is_)) continue;
            // Wheel tickets refill on a new day when read; a stop across midnight may meet the refill.
            if (key == "VN_WheelTicket" && MayRefill(is_, flushedWheelUseDate, clock)) continue;
            into.Add(new(PlayViolation.RestartKeeps, $"{key} was flushed as {Show(was)} and reads {Show(is_)} after the restart"));
        }
    }

    public static bool MayRefill(object? now, string? wheelUseDate, DateTime clock) => Equals(now, WheelTicketsOfANewDay) && !SameDay(wheelUseDate, clock);

    private static bool SameDay(string? date, DateTime clock) => SaveDates.TryParse(date, out var d) && d.Date == clock.Date;

    private static string Show(object? v) => v switch { null => "(absent)", string s => "\"" + s + "\"", _ => v.ToString() ?? "" };
}
