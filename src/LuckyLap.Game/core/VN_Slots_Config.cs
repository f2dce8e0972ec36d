namespace LuckyLap.Game.Core;

/// <summary>One slot-machine result: its weight, forced spins and pay range.</summary>
public sealed class VN_Slots_Config
{
    public VN_SlotsRewardType rewardType;
    /// <summary>Weight of the result in the weighted draw.</summary>
    public int weight;
    /// <summary>Spin counts at which a B player gets this result outright, holding limit permitting.</summary>
    public List<int> rewardThisWhereIndex = new();
    /// <summary>Gold and diamond results pay the bet times a fractional draw from min to max (both included).</summary>
    public float rewardPercentRangeMin;
    public float rewardPercentRangeMax;
    /// <summary>Holding limit: the result is skipped while the player holds this much or more.</summary>
    public int maxCanGetValue;
}
