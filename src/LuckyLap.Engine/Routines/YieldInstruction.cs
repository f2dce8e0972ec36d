namespace LuckyLap.Engine;

/// <summary>Something a routine can yield on; it resumes once KeepWaiting turns false.</summary>
public abstract class YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}
