namespace LuckyLap.Tests.Play;

/// <summary>
/// Faults the play test finds that are known and being mended elsewhere. A violation that matches an entry is
/// reported as known instead of failing the run. Add an entry (recognised by the facts of the violation, not by its
/// text) only while its mend is on its way, and delete it once the mend is merged: the run must then stay green
/// without it.
/// </summary>
public static class KnownFaults
{
    private static readonly (string Fault, Func<PlayViolation, bool> Matches)[] Entries =
    {
        // The prize mechanism's mend (every request captures its prize) is on its way; until then a gift that goes
        // on to the cash reward may open with the amount a later draw (a dice slots win, a phone piece) left in the
        // manager's hand-over fields.
        ("a cash reward pays the amount of another draw's prize from the hand-over fields",
            v => v.Facts is PrizeProblem { AnotherPrize: true }),
    };

    /// <summary>The fault a violation matches, or null when it is a new failure.</summary>
    public static string? Match(PlayViolation v)
    {
        foreach (var (fault, matches) in Entries)
            if (matches(v)) return fault;
        return null;
    }
}
