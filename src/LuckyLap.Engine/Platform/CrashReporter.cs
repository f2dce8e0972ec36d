using System.Globalization;
using System.Text;

namespace LuckyLap.Engine.Platform;

/// <summary>Writes unhandled exceptions to crashes/ in the data folder, one file each.</summary>
public static class CrashReporter
{
    public const string FolderName = "crashes";
    private static readonly object Gate = new();
    private static string? _folder;
    private static bool _installed;

    public static bool IsInstalled { get { lock (Gate) return _installed; } }

    /// <summary>Idempotent; a later call only moves where crash files go.</summary>
    public static void Install(string dataFolder)
    {
        lock (Gate)
        {
            _folder = Path.Combine(dataFolder, FolderName);
            if (_installed) return;
            _installed = true;
        }
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception, e.ExceptionObject?.ToString());
    }

    /// <summary>Writes one crash file; returns its path, or null when nothing could be written.</summary>
    public static string? Write(Exception? exception, string? fallbackText = null, DateTime? when = null)
    {
        string? folder;
        lock (Gate) folder = _folder;
        if (folder == null) return null;
        try
        {
            PrivateFiles.CreateFolder(folder);
            var now = when ?? DateTime.Now;
            var path = Path.Combine(folder, $"crash-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{Guid.NewGuid().ToString("N")[..6]}.txt");
            var text = new StringBuilder()
                .AppendLine(now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
                .AppendLine(Environment.OSVersion.ToString())
                .AppendLine(exception?.ToString() ?? fallbackText ?? "unknown")
                .ToString();
            PrivateFiles.WriteAllText(path, text);
            return path;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
