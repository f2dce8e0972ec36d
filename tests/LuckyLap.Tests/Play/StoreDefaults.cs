namespace LuckyLap.Tests.Play;

/// <summary>What the save store reads for a key that was never written.</summary>
public static class StoreDefaults
{
    private static readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal)
    {
        ["VN_DiceLife"] = 20,
        ["VN_ScratchToken"] = 20,
        ["VN_WheelTicket"] = 15,
        ["VN_TodayExtraTimes"] = 30,
        ["VN_DiceNextGiftTime"] = 2,
        ["VN_ScratchRewardCashNeedTime"] = 2,
    };

    /// <summary>The int a store value stands for: the value itself, or the key's default when absent.</summary>
    public static int Int(string key, object? stored) => stored as int? ?? Ints.GetValueOrDefault(key);
}
