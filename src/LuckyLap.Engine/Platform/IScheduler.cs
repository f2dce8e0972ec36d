namespace LuckyLap.Engine.Platform;

/// <summary>Runs work on the main thread at the start of a later frame (never inside the caller).</summary>
public interface IScheduler
{
    /// <summary>Thread-safe: the action runs on the main thread on the next frame.</summary>
    void Post(Action action);
    /// <summary>Main thread only: the action runs on the first frame at least seconds of game time from now (never this frame).</summary>
    void PostAfter(float seconds, Action action);
}
