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
    };

    /// <summary>The fault a violation matches, or null when it is a new failure.</summary>
    public static string? Match(PlayViolation v)
    {
        foreach (var (fault, matches) in Entries)
            if (matches(v)) return fault;
        return null;
    }
}
