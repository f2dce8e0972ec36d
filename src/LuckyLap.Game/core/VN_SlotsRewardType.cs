namespace LuckyLap.Game.Core;

/// <summary>The result of one slot-machine spin.</summary>
public enum VN_SlotsRewardType
{
    Gold = 0,
    Diamond = 1,
    Cash = 2,
    Gift = 3,
    Cherry = 4,
    Orange = 5,
    Watermalen = 6,
    SSS = 7,
    Null = 8,
    SS_Other = 9,
}
