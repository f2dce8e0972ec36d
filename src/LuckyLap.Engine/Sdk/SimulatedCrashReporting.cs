using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine.Sdk;

/// <summary>Desktop crash reporting: the check reports Status from a worker thread; starting installs the crash-file handler.</summary>
public sealed class SimulatedCrashReporting : ICrashReportingSdk
{
    private readonly string? _dataFolder;
    private readonly object _gate = new();
    private CrashReportingApp? _app;

    /// <summary>What the dependency check reports; tests set another status.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;
    public int CheckCount { get; private set; }

    public SimulatedCrashReporting(string? dataFolder) => _dataFolder = dataFolder;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        CheckCount++;
        var status = Status;
        return Task.Run(() => status);
    }

    public CrashReportingApp GetDefaultInstance()
    {
        lock (_gate)
        {
            if (_app != null) return _app;
            if (!string.IsNullOrEmpty(_dataFolder)) CrashReporter.Install(_dataFolder);
            return _app = new CrashReportingApp("[DEFAULT]");
        }
    }

    public bool IsStarted
    {
        get { lock (_gate) return _app != null; }
    }
}
