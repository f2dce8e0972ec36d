namespace LuckyLap.Game.Core;

/// <summary>What a lucky-wheel segment pays. <see cref="TypeNum"/> counts the kinds and is never a segment's kind.</summary>
public enum VN_WheelRewardType
{
    Gold = 0,
    Cash = 1,
    Scratch = 2,
    Gift = 3,
    Amazon = 4,
    WheelTicket = 5,
    TypeNum = 6,
}
