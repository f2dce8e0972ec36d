namespace LuckyLap.Game.Ui;

/// <summary>What flies to which menu counter; the names are also sprite-name tails.</summary>
public enum VN_FlyTarget
{
    OneGold = 0, Cash = 1, Amazon = 2, ScratchTicket = 3, SlotsSpecialToken = 4, Scratch = 5, Slots = 6, SSS = 7,
    Orange = 8, Cherry = 9, Watermalen = 10, Diamond = 11, WheelTicket = 12, iPhone = 13,
}
