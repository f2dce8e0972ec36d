using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>One opening of a reward pop-up as the game's offer record tells it, with what the run saw it store.</summary>
public sealed class RewardOpening
{
    internal RewardOpening(int number, VN_RewardOffer offer, VN_RewardPopBase? panel, long openedFrame)
    {
        Number = number;
        Offer = offer;
        Pop = panel;
        OpenedFrame = openedFrame;
    }

    /// <summary>The game's own record of the opening: how it ended and how many prizes it stored.</summary>
    public VN_RewardOffer Offer { get; }
    public VN_PopPanelType Panel => Offer.Panel;
    /// <summary>Its place among the run's openings, from 1.</summary>
    public int Number { get; }
    /// <summary>The pop-up that opened it.</summary>
    internal VN_RewardPopBase? Pop { get; }
    public long OpenedFrame { get; }
    public long? ClosedFrame { get; internal set; }
    /// <summary>The store writes of each counted pay-out, in order.</summary>
    public List<string> Payouts { get; } = new();

    // What the ledger has already looked at.
    internal int PayOutsSeen;
    internal int LatePayOutsSeen;
    internal bool WasLive = true;
    /// <summary>What every way out of the opening pays, at the last look while it was live; null when some way out pays nothing.</summary>
    internal string? Owes;

    public override string ToString() =>
        $"{Panel} opening #{Number} (opened f{OpenedFrame}{(ClosedFrame is { } c ? $", closed f{c}" : "")}, {Offer.End})";
}

/// <summary>How an opening broke a promise.</summary>
public enum PayoutBreach
{
    /// <summary>More than one prize stored by one opening.</summary>
    PaidTwice,
    /// <summary>A prize stored after the opening had settled (claimed, given up, handed on) or closed.</summary>
    PaidAfterEnd,
    /// <summary>A reels spin, marquee or gift opening that started after the opening had ended.</summary>
    HandedOnAfterEnd,
    /// <summary>A pop-up's code stored a prize that no opening counted.</summary>
    Uncounted,
    /// <summary>A prize stored where no reward pop-up pays it.</summary>
    PaidOutside,
    /// <summary>A close from below ended an opening whose every way out pays, and it paid nothing.</summary>
    PrizeLost,
    /// <summary>A prize asked for (a win or gift handed on too) that no opening offered.</summary>
    AskedLost,
    /// <summary>An opening that showed another kind or amount than its request was asked with.</summary>
    OpenedWithOther,
    /// <summary>One opening taken for two requests.</summary>
    OfferedTwice,
    /// <summary>A pop-up opened with a kind it cannot pay.</summary>
    UnpayableKind,
}

/// <summary>One broken pay-out promise.</summary>
public sealed record PayoutProblem(VN_PopPanelType? Panel, PayoutBreach Breach, string Text)
{
    public string Promise => Breach switch
    {
        PayoutBreach.PrizeLost or PayoutBreach.AskedLost or PayoutBreach.OpenedWithOther or PayoutBreach.OfferedTwice => PlayViolation.NoPrizeLost,
        PayoutBreach.UnpayableKind => PlayViolation.PayableKind,
        _ => PlayViolation.OnePayout,
    };

    public override string ToString() => Text;
}
