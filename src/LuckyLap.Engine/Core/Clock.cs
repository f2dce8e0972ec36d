using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine;

/// <summary>Local date and time of the running game.</summary>
public static class Clock
{
    public static DateTime Now => Services.Clock.Now;
}
