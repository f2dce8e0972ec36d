namespace LuckyLap.Engine.Sdk;

/// <summary>One call into the ad SDK: the member name, the ad unit ("" when none) and the other arguments.</summary>
public sealed record AdSdkCall(string Method, string AdUnitId, IReadOnlyList<object?> Args);

/// <summary>What the ad SDK was asked, for tests.</summary>
public sealed class AdSdkRecorder
{
    public List<AdSdkCall> Calls { get; } = new();
    public AdSdkConfiguration? Configuration { get; set; }
    public List<string> RegisteredBanners { get; } = new();
    public List<string> RegisteredInterstitials { get; } = new();
    public List<string> RegisteredRewardedVideos { get; } = new();

    public int Count(string method, string? adUnitId = null) =>
        Calls.Count(c => c.Method == method && (adUnitId == null || c.AdUnitId == adUnitId));

    public void Clear() => Calls.Clear();
}
