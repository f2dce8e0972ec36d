namespace LuckyLap.Game.Core;

/// <summary>Scratch card prizes for one range of cash (cash cards) and of lucky-seven tokens (other cards).</summary>
public sealed class VN_Scratch_Config
{
    /// <summary>Start, in cents, of the cash range this row serves for cash cards.</summary>
    public int RnageCashStart;
    /// <summary>Cards until the next cash card: integer draw from min (included) to max (excluded).</summary>
    public int minScratchTimes;
    public int maxScratchTimes;
    /// <summary>Cash shown on a cash card, cents: integer draw from min (included) to max (excluded).</summary>
    public int minCash;
    public int maxCash;
    /// <summary>Start of the lucky-seven token range this row serves for other cards.</summary>
    public int RnageSssStart;
    /// <summary>Weight of a lucky-seven token prize (B players only).</summary>
    public int sssWeight;
    /// <summary>Weight of a gold prize.</summary>
    public int goldWeight;
    /// <summary>Gold prize: integer draw from min (included) to max (excluded).</summary>
    public int minGold;
    public int maxGold;
}
