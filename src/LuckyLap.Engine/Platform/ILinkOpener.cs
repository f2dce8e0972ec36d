namespace LuckyLap.Engine.Platform;

public interface ILinkOpener
{
    /// <summary>Opens an absolute https, http or mailto address; false when refused or failed.</summary>
    bool Open(string url);
}
