/*
 * Proves that the random play run can detect each kind of fault. Every row plants one sabotage,
 * replays the normal run's seeds until one fails, and requires the failure to name the promise
 * paired with that sabotage.
 */
namespace LuckyLap.Tests.Play;

/// <summary>Each promise broken on purpose makes the normal run fail, and for that promise.</summary>
public sealed class BrokenPromiseTests
{
    /// <summary>
    /// Several kinds may share a promise: NoPrizeLost is broken in three ways, NoError in two. A
    /// row checks the promise's name, not the message.
    /// </summary>
    [Theory]
    [InlineData(PlaySabotageKind.PaysTwice, PlayViolation.OnePayout)]
    [InlineData(PlaySabotageKind.Throws, PlayViolation.NoError)]
    [InlineData(PlaySabotageKind.LogsAnError, PlayViolation.NoError)]
    [InlineData(PlaySabotageKind.CashAboveCap, PlayViolation.InRange)]
    [InlineData(PlaySabotageKind.BetsMoreThanHeld, PlayViolation.NoOverspend)]
    [InlineData(PlaySabotageKind.GateStaysClosed, PlayViolation.NotStuck)]
    [InlineData(PlaySabotageKind.TimerOutlivesClose, PlayViolation.CloseControlInTime)]
    [InlineData(PlaySabotageKind.LosesGoldOnRestart, PlayViolation.RestartKeeps)]
    [InlineData(PlaySabotageKind.DropsAHandOn, PlayViolation.NoPrizeLost)]
    [InlineData(PlaySabotageKind.RefusesASecondRequest, PlayViolation.NoPrizeLost)]
    [InlineData(PlaySabotageKind.RestoresOverALaterPrize, PlayViolation.NoPrizeLost)]
    [InlineData(PlaySabotageKind.TakesAnEarlierDaysCounts, PlayViolation.DailyRefill)]
    [InlineData(PlaySabotageKind.LosesLifetimeCounts, PlayViolation.UploadKeepsHistory)]
    [InlineData(PlaySabotageKind.RestoresAnOlderRecord, PlayViolation.OnlineRestartKeeps)]
    [InlineData(PlaySabotageKind.ShowsAGoldNoDrawGives, PlayViolation.RightPrize)]
    [InlineData(PlaySabotageKind.RollTakesTwoEnergy, PlayViolation.RightPrice)]
    [InlineData(PlaySabotageKind.GoldNeverFlushed, PlayViolation.Flushed)]
    [InlineData(PlaySabotageKind.OfflineEnergyRoundsUp, PlayViolation.OnTime)]
    [InlineData(PlaySabotageKind.ShowsAVideoAfterTheClose, PlayViolation.AdAnswers)]
    public void A_broken_promise_fails_the_normal_run(PlaySabotageKind kind, string promise)
    {
        PlayResult? failed = null;
        // The first failing run decides. If the sabotage trips a different promise first, the test
        // fails even when later seeds would have broken the expected one.
        foreach (var seeds in RandomPlayTests.RunSeeds())
        {
            var result = PlayRun.Run(seeds, new PlaySabotage(kind));
            if (result.Passed) continue;
            failed = result;
            break;
        }
        // Still null when every seed passed, which means the sabotage went unnoticed.
        Assert.NotNull(failed);
        Assert.Equal(promise, failed.Failure!.Promise);
        // The planted fault must not match a KnownFaults entry either.
        Assert.Null(KnownFaults.Match(failed.Failure));
    }
}
