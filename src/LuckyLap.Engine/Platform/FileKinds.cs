using System.Runtime.InteropServices;

namespace LuckyLap.Engine.Platform;

public enum FileKind
{
    None,
    Regular,
    Folder,
    Link,
    /// <summary>A FIFO, socket or device: opening one may block for ever or never end.</summary>
    Special,
}

/// <summary>
/// What is at a path, the path itself and not where a link leads (lstat). The game opens only regular files in
/// its data folder: a link could send its writes out of it, a FIFO hangs the open.
/// </summary>
public static class FileKinds
{
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28; // stx_mode in struct statx, the same on every Linux architecture
    private const int StatxSize = 256;

    private static bool _noStatx = !OperatingSystem.IsLinux();
    [ThreadStatic] private static byte[]? _buffer;

    public static FileKind Of(string path)
    {
        if (!_noStatx)
        {
            try
            {
                return OfStatx(path);
            }
            catch (EntryPointNotFoundException)
            {
                _noStatx = true;
            }
            catch (DllNotFoundException)
            {
                _noStatx = true;
            }
        }
        return OfManaged(path);
    }

    private static FileKind OfStatx(string path)
    {
        var buffer = _buffer ??= new byte[StatxSize];
        if (statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            // ENOENT, ENOTDIR: nothing there. Anything else (EACCES on the folder): nothing the game can use.
            return errno is 2 or 20 ? FileKind.None : FileKind.Special;
        }
        var mode = BitConverter.ToUInt16(buffer, ModeOffset) & 0xF000;
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0xA000 => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    /// <summary>Where statx is missing: links and folders are told apart, special files are not.</summary>
    private static FileKind OfManaged(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) return FileKind.Link;
            if (info.Exists) return FileKind.Regular;
            return Directory.Exists(path) ? FileKind.Folder : FileKind.None;
        }
        catch (Exception)
        {
            return FileKind.Special;
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
