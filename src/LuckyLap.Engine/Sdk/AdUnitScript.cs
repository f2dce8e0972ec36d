namespace LuckyLap.Engine.Sdk;

/// <summary>Test overrides for one ad unit; anything left null follows the settings.</summary>
public sealed class AdUnitScript
{
    public bool? Fill { get; set; }
    /// <summary>Fill results for the next loads, used before Fill and the settings.</summary>
    public Queue<bool> NextFills { get; } = new();
    public float? LoadDelaySeconds { get; set; }
    public bool? PlayFails { get; set; }
    public float? DurationSeconds { get; set; }
    public double? Revenue { get; set; }
    /// <summary>Impression data text used verbatim ("" or null with EmptyImpression for none).</summary>
    public string? ImpressionJson { get; set; }
    public bool EmptyImpression { get; set; }
    /// <summary>The load error code when a load does not fill.</summary>
    public string FailCode { get; set; } = "NO_FILL";
}
