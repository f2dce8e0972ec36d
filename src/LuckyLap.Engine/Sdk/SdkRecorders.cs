/*
 * Gathers the four simulated SDKs so a test needs only one object. The recorder properties read
 * through to their SDK on each access, while crash reporting is offered only as the SDK itself.
 */
namespace LuckyLap.Engine.Sdk;

/// <summary>What every simulated SDK received, in one place for tests.</summary>
public sealed class SdkRecorders
{
    public SimulatedAnalytics AnalyticsSdk { get; }
    public SimulatedAttribution AttributionSdk { get; }
    public SimulatedAdSdk AdSdk { get; }
    public SimulatedCrashReporting CrashSdk { get; }

    public SdkRecorders(SimulatedAnalytics analytics, SimulatedAttribution attribution, SimulatedAdSdk ads, SimulatedCrashReporting crash)
    {
        AnalyticsSdk = analytics;
        AttributionSdk = attribution;
        AdSdk = ads;
        CrashSdk = crash;
    }

    public AnalyticsRecorder Analytics => AnalyticsSdk.Recorder;
    public AttributionRecorder Attribution => AttributionSdk.Recorder;
    public AdSdkRecorder Ads => AdSdk.Recorder;
}
