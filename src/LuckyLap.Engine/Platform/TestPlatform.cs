using LuckyLap.Engine.Sdk;

namespace LuckyLap.Engine.Platform;

/// <summary>The test-side view: the same services with their concrete test types.</summary>
public sealed class TestPlatform
{
    public required PlatformServices Services { get; init; }
    public required MemoryPreferenceStore Store { get; init; }
    public required ManualClock Clock { get; init; }
    public required RecordingLogSink Log { get; init; }
    public required ScriptedHttpClient Http { get; init; }
    public required RecordingLinkOpener Links { get; init; }
    /// <summary>The ManualScheduler when none was passed in.</summary>
    public ManualScheduler? ManualScheduler { get; init; }
    public SdkRecorders Sdks => Services.Sdks;
    public SimulatedAdSdk Ads => Services.Sdks.AdSdk;
}
