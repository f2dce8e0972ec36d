namespace LuckyLap.Engine;

/// <summary>Resumes once this many seconds of game time have passed since the yield.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public float Seconds { get; }
    internal float ResumeAt = float.NaN;

    public WaitForSeconds(float seconds) => Seconds = seconds;

    public override bool KeepWaiting
    {
        get
        {
            if (float.IsNaN(ResumeAt)) ResumeAt = Time.time + Seconds;
            return Time.time < ResumeAt - 1e-5f;
        }
    }
}

/// <summary>Resumes in the first frame where the condition holds.</summary>
public sealed class WaitUntil : YieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition;
    public override bool KeepWaiting => !_condition();
}

/// <summary>Resumes in the first frame where the condition no longer holds.</summary>
public sealed class WaitWhile : YieldInstruction
{
    private readonly Func<bool> _condition;
    public WaitWhile(Func<bool> condition) => _condition = condition;
    public override bool KeepWaiting => _condition();
}

/// <summary>Resumes on the next frame.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public override bool KeepWaiting => false;
}
