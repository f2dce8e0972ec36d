namespace LuckyLap.Game.Core;

/// <summary>Reply of the save upload; only code is read (1000 accepted).</summary>
public class ResonseObject
{
    public int code;
    public string? message;
    public object? data;
}
