/*
 * Flat data holder without logic or defaults of its own: until something fills them, numbers are
 * 0, switches false and texts null. Numbers and switches are not nullable, so a member missing
 * from a reply looks the same as a real 0 or false. Because members map by name, renaming a field
 * changes the JSON exchanged with the server.
 */
namespace LuckyLap.Game.Core;

/// <summary>
/// The whole save record as the game server keeps it: upload body and restore reply. Members map to JSON
/// by name in this order; id is the server's and is never filled here.
/// </summary>
public class SaverObject
{
    public string? id;
    public string? AppId;
    public string? DeviceId;
    /// <summary>
    /// Held in cents; VN_ConfigValidator.CashCap gives 9998 as the most a player can hold.
    /// </summary>
    public int Cash;
    public int CashTimes;
    public int Current_GamePanel;
    public int CurrentBgIndex;
    public int Diamond;
    public int DiceCurrentStep;
    public int DiceLife;
    public int DiceNextGiftTime;
    public string? DiceRewardEveryBrick;
    public int DiceToken;
    public int DiceTotalPlayTimes;
    public bool FirstCome;
    public int Get777Times;
    public int GetAmazonTimes;
    public int GetFruitsTimes;
    public int Gold;
    public bool GuidDice;
    public bool GuidScratch;
    public bool GuidSlots;
    public bool HasRateus;
    public string? LastRevertEnergyDate;
    public string? LastSignDate;
    public bool MusicOn;
    public bool PackB;
    /// <summary>
    /// A number rather than a switch; AttributionStartup calls VN_Save.SetPackLoading with 1 at
    /// start.
    /// </summary>
    public int PackLoading;
    public int ScratchBigPrizeNum;
    public string? ScratchCardIndexs;
    public int ScratchCardRewardNum;
    public int ScratchCardRewardType;
    public int ScratchedTimes;
    public string? ScratchLockDate;
    public int ScratchLockPlayTimesIndex;
    public int ScratchPlayed;
    public int ScratchRewardCashAsTimeIndex;
    public int ScratchTargetCardIndex;
    public int ScratchTickets;
    public int ScratchTotalPlayTimes;
    public string? SignState;
    public string? SlotsLockDate;
    public int SlotsLockPlayTimeIndex;
    public int SlotsTotalPlayTimes;
    public bool SoundOn;
    public int SpecialToken_777;
    public int SpecialToken_Fruits;
    public int TodayExtraRewardTimes;
    public string? WheelLastLockDate;
    public int WheelLockTimeIndex;
    public int WheelTickets;
    public int WheelTotalPlayTimes;
    public int IphoneDebris;
}
