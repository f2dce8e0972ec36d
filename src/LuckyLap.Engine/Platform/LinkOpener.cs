using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// Opens absolute https, http and mailto addresses with the system's opener, started with an argument list and
/// never through a shell. Addresses are not logged: a feedback mail carries the device id.
/// </summary>
public sealed class LinkOpener : ILinkOpener
{
    private readonly ILogSink _log;

    public LinkOpener(ILogSink log) => _log = log;

    /// <summary>The parsed address in its absolute, percent-encoded form, or null when it may not be opened.</summary>
    public static string? Normalize(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme == Uri.UriSchemeMailto) return uri.AbsoluteUri;
        if ((uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && uri.Host.Length > 0) return uri.AbsoluteUri;
        return null;
    }

    public static ProcessStartInfo? StartInfoFor(string absoluteUri)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
        {
            psi = new ProcessStartInfo("rundll32");
            psi.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS()) psi = new ProcessStartInfo("open");
        else if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) psi = new ProcessStartInfo("xdg-open");
        else return null;
        psi.ArgumentList.Add(absoluteUri);
        psi.UseShellExecute = false;
        psi.CreateNoWindow = true;
        return psi;
    }

    public bool Open(string url)
    {
        var target = Normalize(url);
        if (target == null)
        {
            _log.Write(LogLevel.Error, "Link refused: not an absolute https, http or mailto address.");
            return false;
        }
        var psi = StartInfoFor(target);
        if (psi == null)
        {
            _log.Write(LogLevel.Error, $"Link not opened: no system opener on {RuntimeInformation.OSDescription}.");
            return false;
        }
        try
        {
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception e)
        {
            _log.Write(LogLevel.Error, $"Link not opened: {e.Message}");
            return false;
        }
    }
}
