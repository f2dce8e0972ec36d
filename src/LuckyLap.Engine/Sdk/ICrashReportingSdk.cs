namespace LuckyLap.Engine.Sdk;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>The started crash-reporting instance.</summary>
public sealed class CrashReportingApp
{
    public string Name { get; }
    internal CrashReportingApp(string name) => Name = name;
}

/// <summary>Crash reporting: check the device's dependencies (completes on a worker thread), then start.</summary>
public interface ICrashReportingSdk
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    /// <summary>Fetching the default instance starts the SDK. Safe from any thread.</summary>
    CrashReportingApp GetDefaultInstance();
    bool IsStarted { get; }
}
