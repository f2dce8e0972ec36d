using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;

namespace LuckyLap.Tests.Play;

/// <summary>
/// What a live reward pop-up owes the player: a prize that every way out of it pays (its claim and its give-up or
/// close alike), or a pay-out a watched video has already set going. A close the player did not make must not drop
/// it. Null when some way out pays nothing, so that losing the prize could be the player's own choice.
/// </summary>
public static class OwedPrize
{
    private static readonly HashSet<VN_DoubleRewardType> DoubleGiveUpPays = new()
    {
        VN_DoubleRewardType.Gold, VN_DoubleRewardType.Diamond, VN_DoubleRewardType.Scratch, VN_DoubleRewardType.WheelTicket,
        VN_DoubleRewardType.SignScratchTicket,
    };

    public static string? Of(VN_RewardPopBase panel) => panel switch
    {
        // The marquee the video bought; else the plain gold its give-up pays (a cash reward's give-up pays nothing,
        // and the marquee of any other kind pays nothing).
        VN_PopPanel_DiceReward d when d.IsSpinning && d.RewardType is VN_PopRewardType.Gold or VN_PopRewardType.Cash => "the marquee's prize",
        VN_PopPanel_DiceReward { IsSpinning: false, RewardType: VN_PopRewardType.Gold } => "its plain gold",
        // A win drawn by the turning reels goes on to its pop-up.
        VN_PopPanel_DiceSlots { IsSpinning: true, RewardNum: > 0 } => "the drawn win",
        // A plain prize its give-up pays, or a free claim with no close shown.
        VN_PopPanel_Double x when DoubleGiveUpPays.Contains(x.RewardType) => "its plain prize",
        VN_PopPanel_Double { NeedAd: false } => "its free claim",
        // The new layout's close collects the cash too.
        VN_PopPanels_NewCash n when n.new_cash_tra is { } b && b.gameObject.activeSelf => "the cash its close collects",
        // A revealed gold card or phone piece has only its get button left.
        VN_PopPanel_ExtraReward e when e.RewardType is VN_PopRewardType.ExtraGold or VN_PopRewardType.IphoneDebris
                                       && !e.IsOpening && e.btn_Get is { } g && g.gameObject.activeSelf => "the revealed gift",
        _ => null,
    };
}
