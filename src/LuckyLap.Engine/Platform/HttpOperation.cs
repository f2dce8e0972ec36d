namespace LuckyLap.Engine.Platform;

/// <summary>A pending HTTP exchange; a routine can yield on it. Completed on the main thread.</summary>
public sealed class HttpOperation : YieldInstruction
{
    public bool IsDone { get; private set; }
    /// <summary>Reply body (UTF-8) when the exchange reached a server; null otherwise.</summary>
    public string? Text { get; private set; }
    /// <summary>Error text when the exchange failed (unreachable, time-out); null on success.</summary>
    public string? Error { get; private set; }
    public int StatusCode { get; private set; }

    public override bool KeepWaiting => !IsDone;

    public void Complete(string? text, string? error, int statusCode = 0)
    {
        if (IsDone) return;
        Text = text;
        Error = error;
        StatusCode = statusCode;
        IsDone = true;
    }

    public static HttpOperation Failed(string error)
    {
        var op = new HttpOperation();
        op.Complete(null, error);
        return op;
    }
}
