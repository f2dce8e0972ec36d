namespace LuckyLap.Engine.Platform;

/// <summary>Test opener: applies the same checks and records what would have been opened.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public List<string> Refused { get; } = new();

    public bool Open(string url)
    {
        var target = LinkOpener.Normalize(url);
        if (target == null) { Refused.Add(url); return false; }
        Opened.Add(target);
        return true;
    }
}
