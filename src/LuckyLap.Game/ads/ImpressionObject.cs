using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Ads;

/// <summary>An ad impression as the ad SDK reports it; every field stays text, numbers included.</summary>
public sealed class ImpressionObject
{
    public string adunit_id = "";
    public string adunit_name = "";
    public string adunit_format = "";
    public string app_version = "";
    public string id = "";
    public string currency = "";
    public string publisher_revenue = "";
    public string network_name = "";
    public string network_placement_id = "";
    public string adgroup_id = "";
    public string adgroup_name = "";
    public string adgroup_type = "";
    public string adgroup_priority = "";
    public string country = "";
    public string precision = "";

    /// <summary>Null when the text is empty or not a JSON object.</summary>
    public static ImpressionObject? Parse(string? json) =>
        JsonMapper.TryFromJson<ImpressionObject>(json, out var o) ? o : null;

    /// <summary>The revenue event's values in their sending order; "country" is left out.</summary>
    public Dictionary<string, string> ToEventValues() => new(StringComparer.Ordinal)
    {
        [AnalyticsProps.AdunitId] = adunit_id ?? "",
        [AnalyticsProps.AdunitName] = adunit_name ?? "",
        [AnalyticsProps.AdunitFormat] = adunit_format ?? "",
        [AnalyticsProps.AppVersion] = app_version ?? "",
        [AnalyticsProps.Currency] = currency ?? "",
        [AnalyticsProps.PublisherRevenue] = publisher_revenue ?? "",
        [AnalyticsProps.NetworkName] = network_name ?? "",
        [AnalyticsProps.Precision] = precision ?? "",
        [AnalyticsProps.NetworkPlacementId] = network_placement_id ?? "",
        [AnalyticsProps.AdgroupName] = adgroup_name ?? "",
        [AnalyticsProps.AdgroupType] = adgroup_type ?? "",
        [AnalyticsProps.AdgroupPriority] = adgroup_priority ?? "",
        [AnalyticsProps.AdgroupId] = adgroup_id ?? "",
        [AnalyticsProps.Id] = id ?? "",
        [AnalyticsProps.AfRevenue] = publisher_revenue ?? "",
    };
}
