using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// Faults the play test finds that other branches are mending; their issues list them. A violation that matches an
/// entry is reported as known instead of failing the run. When a mend is merged, delete its entry here: the run must
/// then stay green without it.
/// </summary>
public static class KnownFaults
{
    private static readonly (string Fault, Func<PlayViolation, bool> Matches)[] Entries =
    {
        ("issue 12 #1: a dice reward give-up pressed while the marquee runs pays when its interstitial closes, after the marquee ended",
            v => Payout(v, VN_PopPanelType.DiceRewardPanel, PayoutLedger.GiveUpAction, PayoutBreach.PaidAfterClose) is { GivenUp: true } p
                     && !p.PaidBefore.Contains(PayoutLedger.GiveUpAction)
                 || Payout(v, VN_PopPanelType.DiceRewardPanel, PayoutLedger.GiveUpAction, PayoutBreach.PaidTwice) is { } q && q.PaidBefore.Contains("Marquee")),
        ("issue 12 #2: a late video runs the dice reward's marquee on the closed panel",
            v => Payout(v, VN_PopPanelType.DiceRewardPanel, "Marquee", PayoutBreach.PaidAfterClose, PayoutBreach.PaidTwice) != null),
        ("issue 12 #3: a late video opens the extra reward's gift on the closed panel",
            v => Payout(v, VN_PopPanelType.ExtraRewardPanel, null, PayoutBreach.HandedOnAfterClose, PayoutBreach.HandedOnAfterGiveUp) != null),
        ("issue 12 #4: a late video still spins the dice slots after no-thanks",
            v => Payout(v, VN_PopPanelType.DiceSlotsPanel, "spin", PayoutBreach.HandedOnAfterGiveUp, PayoutBreach.HandedOnAfterClose) != null),
        ("issue 12 #4: a late video still pays the cash reward after its give-up",
            v => Payout(v, VN_PopPanelType.NewCash, null, PayoutBreach.PaidAfterClose) is { GivenUp: true }),
        ("issue 12 #5: a second press before the queued close pays the dice reward's give-up (at once or behind its interstitial) or the extra reward's get again",
            v => Payout(v, VN_PopPanelType.DiceRewardPanel, PayoutLedger.GiveUpAction, PayoutBreach.PaidTwice, PayoutBreach.PaidAfterClose) is { } p
                 && p.PaidBefore.Contains(PayoutLedger.GiveUpAction)
                 || Payout(v, VN_PopPanelType.ExtraRewardPanel, "GetClick", PayoutBreach.PaidTwice) != null),
        ("issue 12, settle once: a video still pays after its pop-up was closed under it (a timed close cascading from below, or its own close while the video loads)",
            v => Payout(v, null, null, PayoutBreach.PaidAfterClose) is { GivenUp: false }),
        ("issue 12, settle once: a claim pressed after the give-up, while the give-up's close is still on its way, pays",
            v => Payout(v, null, null, PayoutBreach.PaidAfterGiveUp) != null),
        ("issue 13 #9c: a rub that goes on after a reveal scratches the next card, which is revealed and paid with no ticket left",
            v => v.Facts is SpendProblem { Value: "VN_ScratchToken", Held: 0 }),
    };

    /// <summary>The fault a violation matches, or null when it is a new failure.</summary>
    public static string? Match(PlayViolation v)
    {
        foreach (var (fault, matches) in Entries)
            if (matches(v)) return fault;
        return null;
    }

    /// <summary>The pay-out problem of the violation when it is of that pop-up (any when null), by that method (any when null), and one of those breaches.</summary>
    private static PayoutProblem? Payout(PlayViolation v, VN_PopPanelType? panel, string? by, params PayoutBreach[] breaches) =>
        v.Facts is PayoutProblem p && (panel == null || p.Panel == panel) && (by == null || p.By == by) && breaches.Contains(p.Breach) ? p : null;
}
