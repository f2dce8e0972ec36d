using LuckyLap.Game;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The game server's side of one play run, and the promises that need a restart to be judged after its restore:
/// the day's refill (online or off) and the progress an upload carried. Half the normal run's seeds play online.
/// </summary>
public sealed class OnlinePlay : IDisposable
{
    /// <summary>Game time a restart waits for its restore (the longest the loading screen lets it run, and more).</summary>
    public const float RestoreWaitSeconds = 12f;

    private readonly Random _random;
    private DateTime _latestDay;

    public ScriptedGameServer? Server { get; }
    public bool IsOnline => Server != null;

    private OnlinePlay(PlaySession s, PlaySeeds seeds)
    {
        // Its own stream, so the player's and the ads' draws stay as they were.
        _random = new Random(unchecked(seeds.Player * 131 + 7));
        if (seeds.Game % 2 == 1) Server = new ScriptedGameServer(_random, s.Note);
        _latestDay = s.Clock.Date;
    }

    /// <summary>A device always starts through the loading screen, which is where the exchanges run.</summary>
    public BootStart Boot(BootStart start) => IsOnline ? BootStart.Normal : start;

    /// <summary>Joins the session before its first start.</summary>
    public static OnlinePlay Join(PlaySession s, PlaySeeds seeds) => s.Online = new OnlinePlay(s, seeds);

    /// <summary>After every action: the latest day the run has seen, and what the server found.</summary>
    public void Check(PlaySession s, List<PlayViolation> into)
    {
        if (s.Clock.Date > _latestDay) _latestDay = s.Clock.Date;
        if (Server == null) return;
        into.AddRange(Server.Problems);
        Server.Problems.Clear();
    }

    /// <summary>What a restart must find again, taken from the store as the disk kept it.</summary>
    public sealed record Stopped(DateTime LatestDay, Dictionary<string, object> Carried);

    /// <summary>At a stop; online, three restarts in four are on the next morning (a new day for the refill promise).</summary>
    public Stopped BeforeRestart(PlaySession s, FlushedDiskStore reopened)
    {
        var stopped = new Stopped(_latestDay, OnlineRestartPromise.Carried(reopened, Server?.Record));
        if (Server != null && _random.Next(4) != 0)
        {
            var morning = s.Clock.Date.AddDays(1).AddHours(7).AddMinutes(_random.Next(180));
            s.SetClock(morning);
            s.Action($"clock to the next morning: now {s.Clock:yyyy-MM-dd HH:mm:ss}");
        }
        return stopped;
    }

    /// <summary>After the restart's first frame: waits out the restore when there is one to judge, then checks.</summary>
    public void AfterRestart(PlaySession s, Stopped stopped, BootStart start, List<PlayViolation> into)
    {
        bool newDay = s.Clock.Date > stopped.LatestDay;
        bool judge = newDay || stopped.Carried.Count > 0;
        if (!judge) return;
        if (Boot(start) == BootStart.Normal && (IsOnline || newDay)) WaitForRestore(s);
        if (newDay) DailyRefillPromise.Check(s.Store, s.Clock, into);
        OnlineRestartPromise.Check(stopped.Carried, s.Store, into);
    }

    private static void WaitForRestore(PlaySession s)
    {
        for (float waited = 0; waited < RestoreWaitSeconds; waited += PlaySession.FrameTime)
        {
            if (s.Game.Log.Contains("db loadback PackLoading=") || s.Game.Manager.loadEnd) return;
            s.Step();
        }
    }

    public void Dispose()
    {
        if (Server != null) ScriptedGameServer.EndRun();
    }
}
