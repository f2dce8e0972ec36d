namespace LuckyLap.Game.Core;

/// <summary>The dice slots pop-up's draw for one cash band.</summary>
public sealed class VN_Dice_JackpotConfig
{
    /// <summary>Weight of no win.</summary>
    public float noRewardRate;
    /// <summary>Weight of a gold win.</summary>
    public float goldRewardRate;
    /// <summary>Weight of a cash win (one cash-list award).</summary>
    public float cashRewardRate;
    /// <summary>Gold win amounts, one drawn with equal chance.</summary>
    public List<int> goldPool = new();
    /// <summary>Not read.</summary>
    public List<int> cashPool = new();
    /// <summary>Multiples of a gold win, one drawn with equal chance; each one of the marquee's 1, 1.5, 2, 3, 5.</summary>
    public List<float> mutiplePool = new();
}
