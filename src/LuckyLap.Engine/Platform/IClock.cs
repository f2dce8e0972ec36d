namespace LuckyLap.Engine.Platform;

/// <summary>Local wall-clock date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock tests set and advance by hand.</summary>
public sealed class ManualClock : IClock
{
    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0);
    public void Advance(TimeSpan by) => Now += by;
}
