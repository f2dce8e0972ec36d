namespace LuckyLap.Game.Core;

/// <summary>What a dice-board brick holds; the stored board keeps each as one decimal digit.</summary>
public enum VN_BrickType
{
    Cash = 0,
    Gold = 1,
    Slots = 2,
    Scratch = 3,
    Amazon = 4,
    Empty = 5,
    PlayCard = 6,
    Buff = 7,
    CrystalBall = 8,
}
