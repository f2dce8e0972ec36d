using LuckyLap.Game;

namespace LuckyLap.Tests.Play;

/// <summary>One whole-game play: start, act at random with the promises checked after each action, restart now and then, and stop to check that nothing is stuck.</summary>
public static class PlayRun
{
    /// <summary>Actions between two stops to check that nothing is stuck.</summary>
    public const int SettleEvery = 80;
    public const int RestartOneIn = 75;

    /// <param name="onStart">Runs after every start of the game in the run (a replay that wants to look closer hooks in here).</param>
    public static PlayResult Run(PlaySeeds seeds, PlaySabotage? sabotage = null, Action<PlaySession>? onStart = null)
    {
        var r = seeds.ActionRandom();
        using var s = new PlaySession(seeds);
        using var online = OnlinePlay.Join(s, seeds);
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
        // What the stopped game held (a quit's own work included), as its old store still has it.
        var held = s.Rules.Flush.Expected(s.Store, clean);
        var flushed = RestartPromise.Snapshot(reopened);
        var wheelDay = reopened.Raw("VN_WheelLastUseDate") as string;
        var stopped = s.Online!.BeforeRestart(s, reopened);
        // A disk that lost values is no flush the game missed: what the start does with the loss is another promise's.
        foreach (var key in sabotage?.Reopened(reopened) ?? Array.Empty<string>()) held.Remove(key);
        // Mostly a moment or a few hours later; now and then the device clock was set back meanwhile.
        s.MoveClock(TimeSpan.FromSeconds(r.Next(6) == 0 ? -r.Next(1, 900) : r.Next(3) == 0 ? r.Next(4 * 3600) : r.Next(120)));
        var start = r.Next(2) == 0 ? BootStart.Normal : BootStart.SkipLoading;
        s.Start(start, reopened, attribution);
        sabotage?.Arm(s);
        onStart?.Invoke(s);
        s.Step();
        RestartPromise.Check(flushed, wheelDay, s.Store, s.Clock, found);
        s.Online.AfterRestart(s, stopped, start, found);
        FlushPromise.Check(s, held, wheelDay, found);
    }
}
