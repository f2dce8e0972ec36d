using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Support;

/// <summary>Records the links the game asks to open; opens nothing.</summary>
public sealed class RecordingLinks : ILinkOpener
{
    public List<string> Opened { get; } = new();
    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
