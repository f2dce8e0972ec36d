using LuckyLap.Engine.Platform;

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

    private readonly object?[] _endOfFrame = new object?[Held.Length];

    /// <summary>After every frame: what the game holds now.</summary>
    public void EndOfFrame(MemoryPreferenceStore store)
    {
        for (var i = 0; i < Held.Length; i++) _endOfFrame[i] = store.Raw(Held[i]);
    }

    /// <summary>Just before the stop: what the next start must read.</summary>
    public Dictionary<string, object?> Expected(MemoryPreferenceStore store, bool clean)
    {
        var d = new Dictionary<string, object?>(StringComparer.Ordinal);
        for (var i = 0; i < Held.Length; i++) d[Held[i]] = clean ? store.Raw(Held[i]) : _endOfFrame[i];
        return d;
    }

    /// <summary>Lets the new start settle, then compares what it holds with what the last run held.</summary>
    public static void Check(PlaySession s, Dictionary<string, object?> expected, string? wheelDay, List<PlayViolation> into)
    {
        for (var i = 0; i < 60 * 40 && s.Game.Find("VN_LoadingPanel") != null; i++) s.Step();
        s.Step(SettleFrames);
        foreach (var (key, was) in expected)
        {
            if (was == null) continue;
            var now = s.Store.Raw(key);
            if (Equals(was, now)) continue;
            if (key == "VN_WheelTicket" && RestartPromise.MayRefill(now, wheelDay, s.Clock)) continue;
            into.Add(new(PlayViolation.Flushed, $"{key} was held as {Show(was)} when the game stopped and reads {Show(now)} once the restart settled"));
        }
    }

    private static string Show(object? v) => v switch { null => "(absent)", string t => "\"" + t + "\"", _ => v.ToString() ?? "" };
}
