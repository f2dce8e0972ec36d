namespace LuckyLap.Game.Core;

/// <summary>Extra rewards (gifts) and the gift countdown of one cash band.</summary>
public sealed class VN_Dice_ExtraBonusConfig
{
    /// <summary>Band number, for people reading the asset; rows are taken by position.</summary>
    public int rangeIndex;
    /// <summary>Rolls from one gift to the next.</summary>
    public int needTargetStep;
    /// <summary>Weight of gold in a gift.</summary>
    public float goldBonusRate;
    /// <summary>Weight of cash in a gift.</summary>
    public float cashBonusRate;
    /// <summary>Gold gift: integer draw from min (included) to max (excluded).</summary>
    public int maxGoldBonus;
    public int minGoldBonus;
    /// <summary>Not read: cash gifts pay the cash amount list.</summary>
    public int maxCashBonus;
    /// <summary>Not read.</summary>
    public int minCashBonus;
}
