namespace LuckyLap.Tests.Play;

/// <summary>
/// Faults the play test finds that other branches are mending (their issues list them). A violation that matches one
/// is reported as known instead of failing the run, until those mends are merged; then delete its entry here.
/// </summary>
public static class KnownFaults
{
    private static readonly List<(string Issue, Func<PlayViolation, bool> Matches)> Entries = new();

    /// <summary>The fault a violation matches, or null when it is a new failure.</summary>
    public static string? Match(PlayViolation v) => Entries.FirstOrDefault(e => e.Matches(v)).Issue;
}
