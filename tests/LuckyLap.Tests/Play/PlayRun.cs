using System.Text;
using LuckyLap.Game;

namespace LuckyLap.Tests.Play;

/// <summary>What a run found: the broken promise that ended it (if any), the known faults met on the way, and the log.</summary>
public sealed class PlayResult
{
    public required PlaySeeds Seeds { get; init; }
    public required PlayLog Log { get; init; }
    public PlayViolation? Failure { get; init; }
    public required IReadOnlyList<(string Fault, PlayViolation Violation)> Known { get; init; }
    public required long Frames { get; init; }
    public required int Starts { get; init; }
    public required IReadOnlyList<RewardOpening> Openings { get; init; }

    public bool Passed => Failure == null;

    /// <summary>Seeds, the broken promise and the actions that led to it: enough to replay the case exactly.</summary>
    public string Report(int tailLines = 0)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"Play run {Seeds} ({Frames} frames, {Starts} starts, {Openings.Count} reward pop-up openings)");
        if (Failure != null) sb.AppendLine("BROKEN PROMISE: " + Failure);
        foreach (var (fault, v) in Known) sb.AppendLine($"known fault ({fault}): {v}");
        sb.AppendLine($"Replay: LUCKYLAP_PLAY_REPLAY={Seeds} dotnet test --filter FullyQualifiedName~{nameof(RandomPlayTests)}.{nameof(RandomPlayTests.Replays_the_run_named_in_the_environment)}");
        sb.AppendLine("Actions:");
        sb.Append(Log.Tail(tailLines));
        return sb.ToString();
    }
}

/// <summary>One whole-game play: start, act at random with the promises checked after each action, restart now and then, and stop to check that nothing is stuck.</summary>
public static class PlayRun
{
    /// <summary>Actions between two stops to check that nothing is stuck.</summary>
    public const int SettleEvery = 80;
    public const int RestartOneIn = 150;

    /// <param name="onStart">Runs after every start of the game in the run (a replay that wants to look closer hooks in here).</param>
    public static PlayResult Run(PlaySeeds seeds, PlaySabotage? sabotage = null, Action<PlaySession>? onStart = null)
    {
        var r = seeds.ActionRandom();
        using var s = new PlaySession(seeds);
        var known = new List<(string, PlayViolation)>();
        PlayViolation? failure = null;
        var found = new List<PlayViolation>();

        bool Judge()
        {
            foreach (var v in found)
            {
                var fault = KnownFaults.Match(v);
                if (fault != null) known.Add((fault, v));
                else
                {
                    if (failure == null) s.Note(PlayState.Describe(s));
                    failure ??= v;
                    s.Note("BROKEN PROMISE: " + v);
                }
            }
            found.Clear();
            return failure == null;
        }

        var attribution = r.Next(3) == 0 ? "non-organic" : "organic";
        var start = r.Next(2) == 0 ? BootStart.Normal : BootStart.SkipLoading;
        var store = r.Next(2) == 0 ? null : ReturningPlayer.Store(r, s.Clock);
        s.Start(start, store, attribution);
        sabotage?.Arm(s);
        onStart?.Invoke(s);
        var player = new RandomPlayer(s, r);
        ActionPromises.Check(s, found);
        if (Judge())
        {
            for (var i = 1; i <= seeds.Actions; i++)
            {
                if (r.Next(RestartOneIn) == 0) Restart(s, r, attribution, sabotage, onStart, found);
                else player.Act();
                ActionPromises.Check(s, found);
                if (!Judge()) break;
                if (i % SettleEvery != 0 && i != seeds.Actions) continue;
                NothingStuck.Check(s, r, found);
                ActionPromises.Check(s, found);
                if (!Judge()) break;
            }
        }
        return new PlayResult
        {
            Seeds = seeds, Log = s.Log, Failure = failure, Known = known, Frames = s.Frame, Starts = s.Starts, Openings = s.Ledger.Openings,
        };
    }

    // A stop (clean or killed) a moment later, and a new start over what the disk kept.
    private static void Restart(PlaySession s, Random r, string attribution, PlaySabotage? sabotage, Action<PlaySession>? onStart,
        List<PlayViolation> found)
    {
        bool clean = r.Next(2) == 0;
        s.Action(clean ? "quit the game" : "kill the game");
        var reopened = s.Stop(clean);
        var flushed = RestartPromise.Snapshot(reopened);
        var wheelDay = reopened.Raw("VN_WheelLastUseDate") as string;
        sabotage?.Reopened(reopened);
        s.MoveClock(TimeSpan.FromSeconds(r.Next(3) == 0 ? r.Next(4 * 3600) : r.Next(120)));
        var start = r.Next(2) == 0 ? BootStart.Normal : BootStart.SkipLoading;
        s.Start(start, reopened, attribution);
        sabotage?.Arm(s);
        onStart?.Invoke(s);
        s.Step();
        RestartPromise.Check(flushed, wheelDay, s.Store, s.Clock, found);
    }
}
