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
    /// process loses nothing; a power cut may), which keeps the write cheap enough for a frame. The temp is always
    /// made new, so a link or FIFO left in its place is never written through; a temp that fails is removed.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool syncToDisk)
    {
        var temp = FreeTemp(path);
        try
        {
            using (var fs = new FileStream(temp, PrivateFiles.Options(FileMode.CreateNew, FileAccess.Write)))
            {
                fs.Write(bytes);
                if (syncToDisk) fs.Flush(flushToDisk: true);
            }
            // rename replaces a link at path itself, never what it leads to.
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception)
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// The temp path, cleared of whatever a crash, an older run or another user left there (a folder, a link, a
    /// FIFO, a file the player may not write); when it cannot be cleared, a fresh name beside it.
    /// </summary>
    private static string FreeTemp(string path)
    {
        var temp = path + TempSuffix;
        if (FileKinds.Of(temp) == FileKind.None) return temp;
        TryDelete(temp);
        if (FileKinds.Of(temp) == FileKind.None) return temp;
        return $"{temp}-{Guid.NewGuid().ToString("N")[..8]}";
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (FileKinds.Of(path) == FileKind.Folder) Directory.Delete(path, recursive: false);
            else File.Delete(path);
        }
        catch (Exception)
        {
            // Left for the next write to step around.
        }
    }

    /// <summary>Renames a bad file out of the way, keeping it for inspection; returns the new path or null.</summary>
    public static string? MoveAside(string path, DateTime now, string tag = "corrupt") => Aside(path, now, tag, copy: false);

    /// <summary>Keeps a copy of the file beside it, named as MoveAside names it; returns the copy's path or null.</summary>
    public static string? CopyAside(string path, DateTime now, string tag = "corrupt") => Aside(path, now, tag, copy: true);

    private static string? Aside(string path, DateTime now, string tag, bool copy)
    {
        var baseName = $"{path}.{tag}-{now:yyyyMMdd-HHmmss}";
        var target = baseName;
        for (var i = 1; FileKinds.Of(target) != FileKind.None; i++) target = $"{baseName}-{i}";
        try
        {
            if (copy) File.Copy(path, target);
            else File.Move(path, target);
            PrivateFiles.TightenFile(target);
            return target;
        }
        catch (Exception)
        {
            // A copy cut short by a full disk is no copy: the log says none was kept.
            if (copy) TryDelete(target);
            return null;
        }
    }
}
