using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Game.Ads;

/// <summary>Checks the crash-reporting SDK's dependencies and starts it; the check completes on a worker thread.</summary>
public class CrashReportingStartup : Behaviour
{
    /// <summary>The running check (tests wait on it).</summary>
    public Task? CheckTask { get; private set; }

    public override void Start()
    {
        var sdk = Services.Crash;
        if (sdk == null)
        {
            Debug.LogError("Crash reporting is not available.");
            return;
        }
        // The completion only logs or starts the SDK: it must not touch the game from the worker thread.
        CheckTask = sdk.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            if (t.IsFaulted || t.IsCanceled)
            {
                Debug.LogError("Could not resolve all crash-reporting dependencies: " + (t.Exception?.GetBaseException().Message ?? "canceled"));
                return;
            }
            var status = t.Result;
            if (status == DependencyStatus.Available) sdk.GetDefaultInstance();
            else Debug.LogError("Could not resolve all crash-reporting dependencies: " + status);
        }, TaskScheduler.Default);
    }
}
