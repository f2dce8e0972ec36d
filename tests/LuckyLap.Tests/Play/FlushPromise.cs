using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Play;

/// <summary>
/// A restart reads what the game held: after a kill, the values at the end of its last whole frame (a frame's
/// changes are written when it ends); after a quit, the values at the quit. They are compared once the new start has
/// settled (loading over, the board and panels built), so a value the start rewrites is caught too.
/// </summary>
public sealed class FlushPromise
{
    public const int SettleFrames = 90;

    private static readonly string[] Held =
    {
        "VN_Gold", "VN_Cash", "VN_CashTimes", "VN_SlotsToken", "VN_DiceToken", "VN_SpecialToken777", "VN_SpecialTokenFruits", "VN_Debris",
        "VN_DiceRewardEveryBrick", "VN_DiceStep", "VN_CurrentBgIndex", "VN_DiceTotalPlayTimes",
        "VN_ScratchCardIndexs", "VN_ScratchTargetCardIndex", "VN_ScratchCardRewardNum", "VN_ScratchCardRewardIsGold", "VN_ScratchBigPrizeNum",
        "VN_ScratchTimes", "VN_ScratchTotalPlayTimes", "VN_ScratchToken",
        "VN_SlotsTotalPlayTimes", "VN_SlotsUnlockPlayTimes", "VN_SlotsLockDate", "VN_WheelTotalPlayTimes", "VN_WheelTicket",
        "VN_SignState", "VN_LastSignDate", "VN_CurrentSignDay", "VN_GetFruitsTimes", "VN_GetAmazonTimes",
    };

    // Written without a flush of their own, by design: they ride on the next flush, so a kill may lose them.
    private static readonly HashSet<string> RideOnNextFlush = new(StringComparer.Ordinal) { "VN_CurrentSignDay", "VN_WheelTicket" };

    private readonly object?[] _endOfFrame = new object?[Held.Length];
    private readonly ProblemList<string> _problems = new();
    // Keys already reported unflushed in this start (one report each).
    private readonly HashSet<string> _unflushed = new(StringComparer.Ordinal);

    public List<string> TakeProblems() => _problems.Take();

    public void GameStarted() => _unflushed.Clear();

    /// <summary>After every frame: what the game holds now, which the frame's end has written to the disk too.</summary>
    public void EndOfFrame(FlushedDiskStore store)
    {
        for (var i = 0; i < Held.Length; i++)
        {
            var held = store.Raw(Held[i]);
            _endOfFrame[i] = held;
            if (held != null && !RideOnNextFlush.Contains(Held[i]) && !Equals(held, store.OnDisk(Held[i])) && _unflushed.Add(Held[i]))
                _problems.Add($"{Held[i]} is held as {Show(held)} at the end of a frame while the disk keeps {Show(store.OnDisk(Held[i]))}");
        }
    }

    /// <summary>
    /// Just after the stop, from the stopped game's store: what the next start must read. After a kill, the value at
    /// the end of the last whole frame, or the one held at the kill (a touch since may have flushed it already); after
    /// a quit, the one held once the quit's own work and final save are done.
    /// </summary>
    public Dictionary<string, (object? Frame, object? Now)> Expected(MemoryPreferenceStore store, bool clean)
    {
        var d = new Dictionary<string, (object?, object?)>(StringComparer.Ordinal);
        for (var i = 0; i < Held.Length; i++)
        {
            var now = store.Raw(Held[i]);
            if (clean) d[Held[i]] = (now, now);
            else if (!RideOnNextFlush.Contains(Held[i])) d[Held[i]] = (_endOfFrame[i], now);
        }
        return d;
    }

    /// <summary>Lets the new start settle, then compares what it holds with what the last run held.</summary>
    public static void Check(PlaySession s, Dictionary<string, (object? Frame, object? Now)> expected, string? wheelDay, List<PlayViolation> into)
    {
        for (var i = 0; i < 60 * 40 && s.Game.Find("VN_LoadingPanel") != null; i++) s.Step();
        s.Step(SettleFrames);
        foreach (var (key, (was, orLater)) in expected)
        {
            if (was == null) continue;
            var now = s.Store.Raw(key);
            if (Equals(was, now) || Equals(orLater, now)) continue;
            if (key == "VN_WheelTicket" && RestartPromise.MayRefill(now, wheelDay, s.Clock)) continue;
            // Online, a day's tickets come back from the server's record when that record is of today.
            if (key == "VN_WheelTicket" && s.Online?.Server?.Record is { } record && Equals(now, record.WheelTickets)) continue;
            into.Add(new(PlayViolation.Flushed, $"{key} was held as {Show(was)} when the game stopped and reads {Show(now)} once the restart settled"
                                                + (key == "VN_WheelTicket" ? $" (last use {Show(wheelDay)}, now {Show(s.Store.Raw("VN_WheelLastUseDate"))})" : "")));
        }
    }

    private static string Show(object? v) => v switch { null => "(absent)", string t => "\"" + t + "\"", _ => v.ToString() ?? "" };
}
