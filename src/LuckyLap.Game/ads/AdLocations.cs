using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;

namespace LuckyLap.Game.Ads;

/// <summary>
/// Location texts the requesters pass to the ad controller; they travel in the ad events. The "+" kinds join a
/// fixed prefix (spaces and colons exactly as below) and the enumerator name of the pending reward kind.
/// </summary>
public static class AdLocations
{
    // Rewarded-video requests.
    public const string GetDollars = "Get_dollars";
    public const string GetEnergy = "Get_energy";
    public const string OpenExtraReward = "open extra reward";
    public const string DiceRewardAdPrefix = "dice reward ad :";
    public const string DiceSlotsExtraSpin = "dice slots extra spin";
    public const string DoubleRewardPrefix = "Double_reward ";
    public const string PlaycardAdSpin = "playcard adSpin";
    public const string SignInRewardsDouble = "Sign_in_rewards_double";
    public const string WheelUnlock = "wheel unlock";
    public const string SlotsUnlock = "slots unlock";
    public const string SlotsAdSpin = "slots adSpin";
    public const string ScratchGetTicket = "Scratch_get_ticket";

    // Interstitial requests.
    public const string DiceMarqueeGiveupPrefix = "dice marquee giveup, type:";
    public const string DiceSlotsNothanks = "dice slots nothanks";
    public const string RewardPanelClosePrefix = "reward panel close , type :";
    /// <summary>Ends in a space before the kind name.</summary>
    public const string ExtraRewardGiveupPrefix = "extra reward giveup , type : ";

    /// <summary>Dice reward pop-up's rewarded request: "dice reward ad :Gold".</summary>
    public static string DiceRewardAd(VN_PopRewardType kind) => DiceRewardAdPrefix + kind;
    /// <summary>Double pop-up's rewarded request: "Double_reward Diamond".</summary>
    public static string DoubleReward(VN_DoubleRewardType kind) => DoubleRewardPrefix + kind;
    /// <summary>Dice reward pop-up's give-up interstitial: "dice marquee giveup, type:Gold".</summary>
    public static string DiceMarqueeGiveup(VN_PopRewardType kind) => DiceMarqueeGiveupPrefix + kind;
    /// <summary>Double pop-up's close interstitial: "reward panel close , type :Gold".</summary>
    public static string RewardPanelClose(VN_DoubleRewardType kind) => RewardPanelClosePrefix + kind;
    /// <summary>Extra reward and cash reward pop-ups' give-up interstitial: "extra reward giveup , type : Cash".</summary>
    public static string ExtraRewardGiveup(VN_PopRewardType kind) => ExtraRewardGiveupPrefix + kind;

    public static readonly IReadOnlyList<string> RewardedFixed = new[]
    {
        GetDollars, GetEnergy, OpenExtraReward, DiceSlotsExtraSpin, PlaycardAdSpin, SignInRewardsDouble,
        WheelUnlock, SlotsUnlock, SlotsAdSpin, ScratchGetTicket,
    };

    public static readonly IReadOnlyList<string> InterstitialFixed = new[] { DiceSlotsNothanks };

    /// <summary>Whether a text is one a rewarded-video requester sends.</summary>
    public static bool IsRewarded(string? location) =>
        location != null && (RewardedFixed.Contains(location)
            || EndsInName<VN_PopRewardType>(location, DiceRewardAdPrefix)
            || EndsInName<VN_DoubleRewardType>(location, DoubleRewardPrefix));

    /// <summary>Whether a text is one an interstitial requester sends.</summary>
    public static bool IsInterstitial(string? location) =>
        location != null && (InterstitialFixed.Contains(location)
            || EndsInName<VN_PopRewardType>(location, DiceMarqueeGiveupPrefix)
            || EndsInName<VN_DoubleRewardType>(location, RewardPanelClosePrefix)
            || EndsInName<VN_PopRewardType>(location, ExtraRewardGiveupPrefix));

    private static bool EndsInName<TEnum>(string location, string prefix) where TEnum : struct, Enum =>
        location.StartsWith(prefix, StringComparison.Ordinal)
        && Enum.GetNames<TEnum>().Contains(location.Substring(prefix.Length), StringComparer.Ordinal);
}
