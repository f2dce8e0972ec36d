/*
 * Turns an impression callback of the ad SDK into one revenue event: the JSON is parsed and
 * flattened to key and value pairs, which go to attribution and then analytics, each skipped when
 * its service is null.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;

namespace LuckyLap.Game.Ads;

// Impression-level revenue goes to both back ends under the one event name of the settings.
public partial class AdsController
{
    private void OnImpressionTracked(string adUnitId, AdImpressionData data)
    {
        if (data == null || data.IsEmpty) return;
        var impression = ImpressionObject.Parse(data.JsonRepresentation);
        if (impression == null)
        {
            Debug.LogWarning("Ad impression data unreadable for " + adUnitId);
            return;
        }
        var eventName = Services.Settings.ImpressionEventName;
        var values = impression.ToEventValues();
        Services.Attribution?.SendRichEvent(eventName, values);
        // Track gets its pairs as object values, so they are copied into a second map.
        var properties = new Dictionary<string, object>(values.Count, StringComparer.Ordinal);
        foreach (var (key, value) in values) properties[key] = value;
        Services.Analytics?.Track(eventName, properties);
    }
}
