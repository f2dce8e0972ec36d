namespace LuckyLap.Game.Core;

/// <summary>Reply of the version check.</summary>
public class VersionObject
{
    public int lastVersion;
    public bool forceUpdate;
    public string? url;
}
