using System.Diagnostics;
using Debug = LuckyLap.Engine.Debug;

namespace LuckyLap.Desktop.Rendering;

/// <summary>Where the game's bold sans font lives on this system (through fontconfig), looked up once.</summary>
public static class FontFile
{
    private const string KnownPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private static readonly Lazy<string?> Found = new(Find);

    /// <summary>The font file's path, or null when there is none (the renderer's built-in font is used then).</summary>
    public static string? Path => Found.Value;

    private static string? Find()
    {
        // The usual place first: asking fontconfig starts a process, which costs start-up time.
        if (File.Exists(KnownPath)) return KnownPath;
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add("DejaVu Sans:bold");
            using var p = Process.Start(psi);
            if (p is not null)
            {
                string outText = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(3000);
                if (outText.Length > 0 && File.Exists(outText)) return outText;
            }
        }
        catch (Exception e)
        {
            Debug.LogWarning("fc-match unavailable: " + e.Message);
        }
        return null;
    }
}
