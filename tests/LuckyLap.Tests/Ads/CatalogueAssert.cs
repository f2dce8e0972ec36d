using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Ads;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Ads;

/// <summary>
/// Fails when anything sent to analytics or attribution is not in the event catalogue with exactly its keys.
/// Any test that drives a sender can end with one of these calls.
/// </summary>
public static class CatalogueAssert
{
    public static void Analytics(IEnumerable<(string Name, IReadOnlyDictionary<string, object>? Properties)> sent, string? impressionEventName = null) =>
        Report(CatalogueCheck.CheckAnalytics(sent, impressionEventName ?? Services.Settings.ImpressionEventName));

    public static void Attribution(IEnumerable<(string Name, IReadOnlyDictionary<string, string>? Values)> sent, string? impressionEventName = null) =>
        Report(CatalogueCheck.CheckAttribution(sent, impressionEventName ?? Services.Settings.ImpressionEventName));

    public static void Attribution(FakeAttribution fake, string? impressionEventName = null) =>
        Attribution(fake.Events.Select(e => (e.Name, (IReadOnlyDictionary<string, string>?)e.Values)), impressionEventName);

    /// <summary>The event's own properties; the super properties the SDK adds are not the sender's.</summary>
    public static void Analytics(AnalyticsRecorder recorder, string? impressionEventName = null) =>
        Analytics(recorder.Events.Select(e => (e.Name, (IReadOnlyDictionary<string, object>?)e.Properties)), impressionEventName);

    public static void Attribution(AttributionRecorder recorder, string? impressionEventName = null) =>
        Attribution(recorder.Events.Select(e => (e.Name, (IReadOnlyDictionary<string, string>?)e.Values)), impressionEventName);

    private static void Report(IReadOnlyList<string> problems)
    {
        if (problems.Count > 0) Assert.Fail("Sent events off the catalogue:\n" + string.Join("\n", problems));
    }
}
