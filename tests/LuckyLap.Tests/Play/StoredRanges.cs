/*
 * Holds the raw contents of the save store against fixed limits and adds one InRange violation to
 * the caller's list for each value that breaks its rule. Check goes through the whole-number table
 * first, then the encoded texts by way of Text, then the wheel lock index. It only reads the store
 * and remembers nothing, so a value that stays wrong is reported again on the next call.
 */
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Play;

/// <summary>The ranges the save store keeps its values in; a stored value outside them is a fault of whoever wrote it.</summary>
public static class StoredRanges
{
    /// <summary>
    /// Both ends are allowed: VN_DiceLife passes at 20 and is reported at 21. Where Max is
    /// int.MaxValue, only the lower end can fail.
    /// </summary>
    private static readonly (string Key, int Min, int Max)[] Ints =
    {
        ("VN_Gold", 0, int.MaxValue),
        ("VN_Cash", 0, 9998),
        ("VN_Debris", 0, 99),
        ("VN_DiceToken", 0, 98),
        ("VN_SpecialToken777", 0, 148),
        ("VN_SpecialTokenFruits", 0, 198),
        ("VN_SlotsToken", 0, 4999999),
        ("VN_ScratchToken", 0, int.MaxValue),
        ("VN_WheelTicket", 0, int.MaxValue),
        ("VN_DiceLife", 0, 20),
        ("VN_DiceStep", 0, 25),
        ("VN_DiceNextGiftTime", 0, int.MaxValue),
        ("VN_TodayExtraTimes", 0, 30),
        ("VN_CurrentBgIndex", 0, 3),
        ("VN_ScratchTimes", 0, int.MaxValue),
        ("VN_ScratchTargetCardIndex", 0, int.MaxValue),
        ("VN_ScratchCardRewardNum", 0, int.MaxValue),
        ("VN_ScratchCardRewardIsGold", -3, -1),
        ("VN_GiveUpRewardTimes", 0, int.MaxValue),
        ("VN_CashTimes", 0, int.MaxValue),
        ("VN_CurrentSignDay", 0, int.MaxValue),
        ("VN_DiceTotalPlayTimes", 0, int.MaxValue),
        ("VN_ScratchTotalPlayTimes", 0, int.MaxValue),
        ("VN_SlotsTotalPlayTimes", 0, int.MaxValue),
        ("VN_WheelTotalPlayTimes", 0, int.MaxValue),
    };

    public static void Check(MemoryPreferenceStore store, List<PlayViolation> into)
    {
        foreach (var (key, min, max) in Ints)
        {
            // An absent key must be skipped, not read as 0: VN_ScratchCardRewardIsGold allows only
            // -3 to -1, so 0 would be reported.
            var raw = store.Raw(key);
            if (raw == null) continue;
            if (raw is not int v) into.Add(new(PlayViolation.InRange, $"{key} holds {raw}, not a number"));
            else if (v < min || v > max) into.Add(new(PlayViolation.InRange, $"{key} = {v}, outside {min}..{max}"));
        }
        Text(store, "VN_SignState", s => s.Length == 7 && s.All(c => c is '0' or '1'), "seven days of 0 or 1", into);
        Text(store, "VN_DiceRewardEveryBrick", s => s.Length == 26 && s.All(c => c is >= '0' and <= '8'), "26 brick kinds", into);
        Text(store, "VN_ScratchCardIndexs", s => s.Split(',').Length == 9 && s.Split(',').All(p => int.TryParse(p, out _)), "nine numbers", into);
        // 0 and 3 pass; 4 leaves remainder 1 and is reported.
        var lockIndex = store.Raw("VN_WheelLastLockTimeIndex");
        if (lockIndex is int i && i % 3 != 0) into.Add(new(PlayViolation.InRange, $"VN_WheelLastLockTimeIndex = {i}, not a multiple of 3"));
    }

    private static void Text(MemoryPreferenceStore store, string key, Func<string, bool> ok, string form, List<PlayViolation> into)
    {
        // The form is tested only on non-empty text, so an absent or empty value passes.
        if (store.Raw(key) is string s && s.Length > 0 && !ok(s)) into.Add(new(PlayViolation.InRange, $"{key} = \"{s}\", not {form}"));
    }
}
