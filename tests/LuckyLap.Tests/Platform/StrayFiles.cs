using System.Runtime.InteropServices;

namespace LuckyLap.Tests.Platform;

/// <summary>Makes what a user's machine may leave in a data folder: FIFOs, links, folders where files go.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class StrayFiles
{
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    public static void Fifo(string path)
    {
        if (mkfifo(path, 0b110_110_110) != 0) throw new IOException("mkfifo failed: " + Marshal.GetLastPInvokeError());
    }

    /// <summary>Puts the named kind of thing at path; outside is a file beyond the folder that links may lead to.</summary>
    public static void Make(string kind, string path, string outside)
    {
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            case "full folder": Directory.CreateDirectory(path); File.WriteAllText(Path.Combine(path, "x"), "x"); break;
            case "dangling link": File.CreateSymbolicLink(path, outside + ".missing"); break;
            case "link out": File.CreateSymbolicLink(path, outside); break;
            case "loop": File.CreateSymbolicLink(path, path); break;
            case "fifo": Fifo(path); break;
            default: throw new ArgumentException(kind);
        }
    }

    /// <summary>Opens every FIFO both ways once, so a thread stuck opening one gets free.</summary>
    public static void Release(string folder)
    {
        foreach (var f in Directory.GetFiles(folder))
        {
            try
            {
                if ((File.GetAttributes(f) & FileAttributes.ReparsePoint) != 0) continue;
                using var _ = new FileStream(f, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (Exception) { }
        }
    }
}
