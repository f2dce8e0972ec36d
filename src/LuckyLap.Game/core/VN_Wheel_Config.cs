namespace LuckyLap.Game.Core;

/// <summary>One lucky-wheel segment.</summary>
public sealed class VN_Wheel_Config
{
    public VN_WheelRewardType rewardType;
    /// <summary>Amount the segment shows and pays.</summary>
    public int rewardNum;
    /// <summary>Weight of the segment in the weighted draw.</summary>
    public int weight;
    /// <summary>Spin number (1 = first spin ever) that gets this segment outright; 0 for none.</summary>
    public int rewardThisWhereIndex;
    /// <summary>Holding limit of gift-card and cash segments.</summary>
    public int maxCanGetValue;
}
