/*
 * Gathers what every watcher of a play session has found since the last check into one list of
 * violations. Exceptions and log lines are read from cursors kept in the session, while the
 * watchers hand over their problems through TakeProblems.
 */
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Play;

/// <summary>The promises checked after every action: no exception or unexpected error line, values in range, no overspend, one pay-out per opening.</summary>
public static class ActionPromises
{
    public static void Check(PlaySession s, List<PlayViolation> into)
    {
        var exceptions = s.Runtime.Exceptions;
        // The cursor lives in the session, so an entry is reported once: with 3 seen and 5
        // present, only indexes 3 and 4 are added.
        for (; s.ExceptionsSeen < exceptions.Count; s.ExceptionsSeen++)
            into.Add(new(PlayViolation.NoError, "exception: " + exceptions[s.ExceptionsSeen]));
        var log = s.Game.Log.Lines;
        lock (log)
        {
            for (; s.LogLinesSeen < log.Count; s.LogLinesSeen++)
            {
                var (level, message) = log[s.LogLinesSeen];
                if (level == LogLevel.Error && !AllowedErrors.Allows(message)) into.Add(new(PlayViolation.NoError, "error line: " + message));
            }
        }
        StoredRanges.Check(s.Store, into);
        foreach (var p in s.Spends.TakeProblems()) into.Add(new(PlayViolation.NoOverspend, p.Text, p));
        foreach (var p in s.Ledger.TakeProblems()) into.Add(new(p.Promise, p.Text, p));
        foreach (var p in s.CloseControls.TakeProblems()) into.Add(new(PlayViolation.CloseControlInTime, p));
        s.Online?.Check(s, into);
        s.Rules.Check(into);
    }
}
