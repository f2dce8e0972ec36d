namespace LuckyLap.Game.Core;

/// <summary>Gold landings of one cash band; the band-0 row also carries the cash amount list.</summary>
public sealed class VN_Dice_SpecialPropsConfig
{
    /// <summary>Band number, for people reading the asset; rows are taken by position.</summary>
    public int rangeIndex;
    /// <summary>Gold landing (and crystal ball gold): integer draw from min (included) to max (excluded).</summary>
    public int maxGoldReward;
    public int minGoldReward;
    /// <summary>Not read.</summary>
    public int maxCashReward;
    /// <summary>Not read.</summary>
    public int minCashReward;
    /// <summary>Multiples of a gold landing, one drawn with equal chance; each one of the marquee's 1, 1.5, 2, 3, 5.</summary>
    public List<float> goldMutiple = new();
    /// <summary>Not read.</summary>
    public List<float> cashMutiple = new();
    /// <summary>Cents of every cash award in award order; only the band-0 row's list is read.</summary>
    public List<int> cashList = new();
}
