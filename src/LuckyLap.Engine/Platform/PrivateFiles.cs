namespace LuckyLap.Engine.Platform;

/// <summary>
/// The data folder and its files are the player's alone: the folder 0700, files 0600, where the platform has
/// modes. The device id in there is the only key to the player's server record.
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

    public static FileStream OpenAppend(string path)
    {
        var stream = new FileStream(path, Options(System.IO.FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        TightenFile(path);
        return stream;
    }

    public static void WriteAllText(string path, string text)
    {
        using (var fs = new FileStream(path, Options(System.IO.FileMode.Create, FileAccess.Write)))
        using (var w = new StreamWriter(fs, new System.Text.UTF8Encoding(false)))
            w.Write(text);
        TightenFile(path);
    }

    /// <summary>A file made before modes were set, or by hand, loses group and other access.</summary>
    public static void TightenFile(string path) => Tighten(path);

    private static void Tighten(string path)
    {
        if (!HasModes) return;
        try
        {
            var mode = File.GetUnixFileMode(path);
            if ((mode & GroupOrOther) != 0) File.SetUnixFileMode(path, mode & ~GroupOrOther);
        }
        catch (Exception)
        {
            // Not ours to change (another owner) or gone: the caller goes on.
        }
    }
}
