using System.Globalization;

namespace LuckyLap.Game.Core;

// What a restored number must be before the store takes it. The setters clamp or reset what they refuse, which
// over a good local value is a loss; a record's number outside the store's range is skipped by name instead.
public static partial class VN_ServerSync
{
    /// <summary>The ranges the store keeps the record's numbers in; a member not named here takes any int.</summary>
    private static readonly Dictionary<string, (int Min, int Max)> RecordRanges = new(StringComparer.Ordinal)
    {
        [nameof(SaverObject.Cash)] = (0, VN_Save.MaxCash),
        [nameof(SaverObject.CashTimes)] = (0, int.MaxValue),
        [nameof(SaverObject.IphoneDebris)] = (0, 99),
        [nameof(SaverObject.CurrentBgIndex)] = (0, 3),
        [nameof(SaverObject.Diamond)] = (0, 4999999),
        [nameof(SaverObject.DiceCurrentStep)] = (0, VN_Save.BoardBricks - 1),
        [nameof(SaverObject.DiceLife)] = (0, 20),
        [nameof(SaverObject.DiceNextGiftTime)] = (0, int.MaxValue),
        [nameof(SaverObject.DiceToken)] = (0, 98),
        [nameof(SaverObject.DiceTotalPlayTimes)] = (0, int.MaxValue),
        [nameof(SaverObject.Get777Times)] = (0, int.MaxValue),
        [nameof(SaverObject.GetAmazonTimes)] = (0, int.MaxValue),
        [nameof(SaverObject.GetFruitsTimes)] = (0, int.MaxValue),
        [nameof(SaverObject.Gold)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchBigPrizeNum)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchCardRewardNum)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchCardRewardType)] = (-3, -1),
        [nameof(SaverObject.ScratchedTimes)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchLockPlayTimesIndex)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchPlayed)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchRewardCashAsTimeIndex)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchTargetCardIndex)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchTickets)] = (0, int.MaxValue),
        [nameof(SaverObject.ScratchTotalPlayTimes)] = (0, int.MaxValue),
        [nameof(SaverObject.SlotsLockPlayTimeIndex)] = (0, int.MaxValue),
        [nameof(SaverObject.SlotsTotalPlayTimes)] = (0, int.MaxValue),
        [nameof(SaverObject.SpecialToken_777)] = (0, 148),
        [nameof(SaverObject.SpecialToken_Fruits)] = (0, 198),
        [nameof(SaverObject.TodayExtraRewardTimes)] = (0, VN_Save.DailyExtraTimes),
        [nameof(SaverObject.WheelLockTimeIndex)] = (-1, int.MaxValue),
        [nameof(SaverObject.WheelTickets)] = (0, int.MaxValue),
        [nameof(SaverObject.WheelTotalPlayTimes)] = (0, int.MaxValue),
    };

    /// <summary>True when the number lies in the member's range; otherwise logs the skip by the member's name.</summary>
    private static bool InRange(string member, int value)
    {
        if (!RecordRanges.TryGetValue(member, out var range) || (value >= range.Min && value <= range.Max)) return true;
        Skipped(member, $"{value.ToString(CultureInfo.InvariantCulture)} is outside {range.Min.ToString(CultureInfo.InvariantCulture)}.." +
            range.Max.ToString(CultureInfo.InvariantCulture));
        return false;
    }
}
