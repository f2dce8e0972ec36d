namespace LuckyLap.Engine.Platform;

/// <summary>Where the game keeps its store, logs, device id and SDK records.</summary>
public static class DataFolder
{
    public const string OverrideVariable = "LUCKYLAP_DATA_DIR";

    /// <summary>LUCKYLAP_DATA_DIR, else $XDG_DATA_HOME/LuckyLap, else ~/.local/share/LuckyLap. Not created.</summary>
    public static string Resolve(Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        var overridden = env(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);

        var xdg = env("XDG_DATA_HOME");
        // XDG says relative values are invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "LuckyLap");

        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "LuckyLap");
    }

    /// <summary>
    /// Resolves (unless a path is given) and creates the folder owner-only; null (logged) when it cannot be made.
    /// There is no fallback folder: a shared, predictable one could be made first by another user.
    /// </summary>
    public static string? ResolveAndCreate(ILogSink? log = null, Func<string, string?>? env = null, string? path = null)
    {
        path = path != null ? Path.GetFullPath(path) : Resolve(env);
        try
        {
            PrivateFiles.CreateFolder(path);
            return path;
        }
        catch (Exception e)
        {
            log?.Write(LogLevel.Error, $"Data folder unavailable ({path}): {e.Message}");
            return null;
        }
    }
}
