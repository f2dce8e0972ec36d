namespace LuckyLap.Game.Popups;

/// <summary>Prize kinds of the double pop-up; the names also go into sprite names and ad location texts.</summary>
public enum VN_DoubleRewardType
{
    Gold = 0, Diamond = 1, Cherry = 2, Orange = 3, Watermalen = 4, SSS = 5, Scratch = 6, ScratchTicket = 7,
    Amazon = 8, WheelTicket = 9, SignScratchTicket = 10, TypeNum = 11, PlayCard = 12,
}
