namespace LuckyLap.Engine.Platform;

/// <summary>
/// The data folder and its files are the player's alone: the folder 0700, files 0600, where the platform has
/// modes. The device id in there is the only key to the player's server record. Only regular files are opened
/// and only files and folders are chmodded: a link is never followed out of the folder, a FIFO never waited on.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode GroupOrOther =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    [System.Runtime.Versioning.UnsupportedOSPlatformGuard("windows")]
    public static bool HasModes => !OperatingSystem.IsWindows();

    /// <summary>Creates the folder owner-only, or takes group and other access away from an existing one.</summary>
    public static void CreateFolder(string path)
    {
        if (!HasModes)
        {
            Directory.CreateDirectory(path);
            return;
        }
        if (Directory.Exists(path)) Tighten(path);
        else Directory.CreateDirectory(path, FolderMode);
    }

    /// <summary>Options that create a file 0600 (an existing file keeps its mode: see <see cref="TightenFile"/>).</summary>
    public static FileStreamOptions Options(System.IO.FileMode mode, FileAccess access, FileShare share = FileShare.None)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (HasModes && mode != System.IO.FileMode.Open && access != FileAccess.Read) options.UnixCreateMode = FileMode;
        return options;
    }

    /// <summary>Throws unless a regular file is at path (or nothing, when that is allowed).</summary>
    public static void RequireRegular(string path, bool mayBeAbsent = false)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Regular || (kind == FileKind.None && mayBeAbsent)) return;
        if (kind == FileKind.None) throw new FileNotFoundException($"{Path.GetFileName(path)} is not there", path);
        throw new IOException($"{Path.GetFileName(path)} is {Describe(kind)}, not a regular file");
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Link => "a link",
        FileKind.Special => "a FIFO, socket or device",
        FileKind.None => "missing",
        _ => "a regular file",
    };

    public static byte[] ReadAllBytes(string path)
    {
        RequireRegular(path);
        return File.ReadAllBytes(path);
    }

    public static string ReadAllText(string path) => new System.Text.UTF8Encoding(false).GetString(ReadAllBytes(path));

    public static FileStream OpenAppend(string path)
    {
        RequireRegular(path, mayBeAbsent: true);
        var stream = new FileStream(path, Options(System.IO.FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        TightenFile(path);
        return stream;
    }

    /// <summary>Writes a new file (one that is not there yet: a link or anything else in its place is refused).</summary>
    public static void WriteAllText(string path, string text)
    {
        using (var fs = new FileStream(path, Options(System.IO.FileMode.CreateNew, FileAccess.Write)))
        using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
            w.Write(text);
        TightenFile(path);
    }

    /// <summary>A file made before modes were set, or by hand, loses group and other access.</summary>
    public static void TightenFile(string path) => Tighten(path);

    /// <summary>
    /// Closes to others what an older build or the player left open in the data folder: its files, and the files
    /// and folders one level down (crashes/). Links are left alone.
    /// </summary>
    public static void TightenAll(string folder)
    {
        if (!HasModes) return;
        try
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder))
            {
                var kind = FileKinds.Of(entry);
                Tighten(entry);
                if (kind != FileKind.Folder) continue;
                foreach (var inner in Directory.EnumerateFileSystemEntries(entry)) Tighten(inner);
            }
        }
        catch (Exception)
        {
            // A folder that cannot be listed: what the game writes itself is still made owner-only.
        }
    }

    private static void Tighten(string path)
    {
        if (!HasModes) return;
        try
        {
            // chmod follows links: what a link leads to is not the game's to change.
            if (FileKinds.Of(path) is not (FileKind.Regular or FileKind.Folder)) return;
            var mode = File.GetUnixFileMode(path);
            if ((mode & GroupOrOther) != 0) File.SetUnixFileMode(path, mode & ~GroupOrOther);
        }
        catch (Exception)
        {
            // Not ours to change (another owner) or gone: the caller goes on.
        }
    }
}
