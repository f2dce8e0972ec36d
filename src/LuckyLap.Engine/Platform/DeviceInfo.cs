using System.Reflection;

namespace LuckyLap.Engine.Platform;

/// <summary>Device and application facts. The device id is a random id made once and kept in its own file.</summary>
public sealed class DeviceInfo
{
    public const string IdFileName = "device_id";

    public string DeviceUniqueIdentifier { get; }
    public string ProductName { get; } = "LuckyLap";
    public string Version { get; }
    /// <summary>"Desktop": vibration and the Android bridge do nothing here.</summary>
    public string Platform { get; } = "Desktop";
    public bool IsAndroid => false;

    /// <summary>Where the id still has to be written (the first write failed: a full disk), or null.</summary>
    public string? UnkeptPath { get; private set; }

    /// <summary>Writes an id not kept yet; true once it is on the disk (or never had to be).</summary>
    public bool TryKeep(ILogSink log)
    {
        if (UnkeptPath == null) return true;
        try
        {
            AtomicFile.WriteAllText(UnkeptPath, DeviceUniqueIdentifier);
        }
        catch (Exception)
        {
            return false;
        }
        UnkeptPath = null;
        log.Write(LogLevel.Log, "Device id kept now: " + Masked(DeviceUniqueIdentifier));
        return true;
    }

    public DeviceInfo(string deviceUniqueIdentifier, string? version = null)
    {
        DeviceUniqueIdentifier = deviceUniqueIdentifier;
        Version = version ?? AppVersion();
    }

    /// <summary>Reads the id from the data folder, making and keeping a new one when absent or malformed.</summary>
    public static DeviceInfo Load(string? dataFolder, ILogSink log)
    {
        if (string.IsNullOrEmpty(dataFolder)) return new DeviceInfo(NewId());
        var path = Path.Combine(dataFolder, IdFileName);
        var kind = FileKinds.Of(path);
        try
        {
            if (kind == FileKind.Regular)
            {
                PrivateFiles.TightenFile(path);
                var stored = PrivateFiles.ReadAllText(path).Trim();
                if (IsValidId(stored)) return new DeviceInfo(stored);
                log.Write(LogLevel.Error, "Device id file malformed; making a new id.");
            }
            else if (kind != FileKind.None)
                log.Write(LogLevel.Error, $"Device id file {path} is {PrivateFiles.Describe(kind)}, not a regular file; making a new id.");
        }
        catch (UnauthorizedAccessException e)
        {
            // The id may be good, only not ours to open: writing a new one over it would lose the server record.
            log.Write(LogLevel.Error, $"Device id file cannot be opened ({e.Message}); using a new id this run only and leaving the file as it is.");
            return new DeviceInfo(NewId());
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Error, $"Device id file unreadable ({e.Message}); making a new id.");
        }
        var id = NewId();
        try
        {
            AtomicFile.WriteAllText(path, id);
            log.Write(LogLevel.Log, "Device id made: " + Masked(id));
        }
        catch (Exception e)
        {
            log.Write(LogLevel.Error, $"Device id not kept ({e.Message}); keeping it in memory and writing it at the next save that can.");
            return new DeviceInfo(id) { UnkeptPath = path };
        }
        return new DeviceInfo(id);
    }

    public static string NewId() => Guid.NewGuid().ToString("N");

    public static bool IsValidId(string id) => id.Length == 32 && id.All(Uri.IsHexDigit);

    /// <summary>For log lines: the first four characters and an ellipsis.</summary>
    public static string Masked(string? id) => string.IsNullOrEmpty(id) ? "" : (id.Length <= 4 ? "…" : id[..4] + "…");

    private static string AppVersion()
    {
        var asm = Assembly.GetEntryAssembly() ?? typeof(DeviceInfo).Assembly;
        var info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(info)) return "1.0.0";
        var plus = info.IndexOf('+'); // drop the build metadata (commit hash)
        return plus > 0 ? info[..plus] : info;
    }
}
