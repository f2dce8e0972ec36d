using System.Text;

namespace LuckyLap.Engine.Platform;

/// <summary>Writes a file so a crash never leaves it half-written: temp file, flush to disk, rename over.</summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static void WriteAllText(string path, string text)
    {
        var temp = path + TempSuffix;
        var bytes = new UTF8Encoding(false).GetBytes(text);
        using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes, 0, bytes.Length);
            fs.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Renames a bad file out of the way, keeping it for inspection; returns the new path or null.</summary>
    public static string? MoveAside(string path, DateTime now, string tag = "corrupt")
    {
        try
        {
            var baseName = $"{path}.{tag}-{now:yyyyMMdd-HHmmss}";
            var target = baseName;
            for (var i = 1; File.Exists(target); i++) target = $"{baseName}-{i}";
            File.Move(path, target);
            return target;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
