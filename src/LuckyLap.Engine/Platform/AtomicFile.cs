using System.Text;

namespace LuckyLap.Engine.Platform;

/// <summary>Writes a file so a crash never leaves it half-written: temp file (owner-only), then a rename over.</summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Writes and syncs the file to disk before the rename: for files written once in a while.</summary>
    public static void WriteAllText(string path, string text) => Write(path, new UTF8Encoding(false).GetBytes(text), syncToDisk: true);

    /// <summary>
    /// Temp file, then rename. Without syncToDisk the data reaches the disk when the system gets to it (a killed
    /// process loses nothing; a power cut may), which keeps the write cheap enough for a frame.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool syncToDisk)
    {
        var temp = path + TempSuffix;
        using (var fs = new FileStream(temp, PrivateFiles.Options(FileMode.Create, FileAccess.Write)))
        {
            fs.Write(bytes);
            if (syncToDisk) fs.Flush(flushToDisk: true);
        }
        // A temp file left by an older run keeps the mode it was made with.
        PrivateFiles.TightenFile(temp);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Renames a bad file out of the way, keeping it for inspection; returns the new path or null.</summary>
    public static string? MoveAside(string path, DateTime now, string tag = "corrupt") => Aside(path, now, tag, copy: false);

    /// <summary>Keeps a copy of the file beside it, named as MoveAside names it; returns the copy's path or null.</summary>
    public static string? CopyAside(string path, DateTime now, string tag = "corrupt") => Aside(path, now, tag, copy: true);

    private static string? Aside(string path, DateTime now, string tag, bool copy)
    {
        try
        {
            var baseName = $"{path}.{tag}-{now:yyyyMMdd-HHmmss}";
            var target = baseName;
            for (var i = 1; File.Exists(target); i++) target = $"{baseName}-{i}";
            if (copy) File.Copy(path, target);
            else File.Move(path, target);
            PrivateFiles.TightenFile(target);
            return target;
        }
        catch (Exception)
        {
            return null;
        }
    }
}
