namespace LuckyLap.Game.Core;

/// <summary>The kind of a pending reward handed to a reward pop-up, and the request kind of the reward draw.</summary>
public enum VN_PopRewardType
{
    Cash = 0,
    Gold = 1,
    /// <summary>A request for a gift; never stored as a pending kind.</summary>
    Extra = 2,
    ExtraCash = 3,
    ExtraGold = 4,
    SignGold = 5,
    SignCash = 6,
    CrystalBallGold = 7,
    CrystalBallCash = 8,
    IphoneDebris = 9,
}
