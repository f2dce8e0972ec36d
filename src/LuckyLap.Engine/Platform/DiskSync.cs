using System.Runtime.InteropServices;

namespace LuckyLap.Engine.Platform;

/// <summary>Pushes a file and the folder holding its name to the disk (fsync), so a power cut keeps a rename.</summary>
public static class DiskSync
{
    /// <summary>Throws IOException when the platform reports a failure.</summary>
    public static void FileAndFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows has no folder sync; flushing the file is what it offers.
            using var fs = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            fs.Flush(flushToDisk: true);
            return;
        }
        SyncPath(path);
        SyncPath(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    private static void SyncPath(string path)
    {
        var fd = open(path, 0 /* O_RDONLY */);
        if (fd < 0) throw new IOException($"cannot open {path} to sync it (errno {Marshal.GetLastPInvokeError()})");
        try
        {
            if (fsync(fd) != 0) throw new IOException($"sync of {path} failed (errno {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc")]
    private static extern int close(int fd);
}
