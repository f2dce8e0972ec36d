namespace LuckyLap.Engine.Platform;

/// <summary>
/// One copy of the game uses a data folder at a time: the first holds an exclusive lock on a file in it for as
/// long as it runs (the system lets go of it when the process ends, however it ends).
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "LuckyLap.lock";

    /// <summary>The lock is another open's: EWOULDBLOCK from flock (Linux, macOS), a sharing violation on Windows.</summary>
    private static bool HeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    /// <summary>
    /// The held lock, or null. heldByAnother tells a second copy from a folder where no lock can be had at all
    /// (logged; that copy plays on as before, unguarded).
    /// </summary>
    public static FileStream? TryTake(string folder, ILogSink log, out bool heldByAnother)
    {
        heldByAnother = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            // Only the game makes this file: anything else by its name is debris.
            if (FileKinds.Of(path) is not (FileKind.None or FileKind.Regular)) File.Delete(path);
            var stream = new FileStream(path, PrivateFiles.Options(FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            PrivateFiles.TightenFile(path);
            return stream;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            heldByAnother = true;
            return null;
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Warning, $"Data folder lock unavailable ({e.Message}); another copy started now would not be noticed.");
            return null;
        }
    }
}
