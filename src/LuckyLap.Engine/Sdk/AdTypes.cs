namespace LuckyLap.Engine.Sdk;

public enum AdLogLevel { Debug, Info, None }

public enum AdPosition { TopLeft, TopCenter, TopRight, Centered, BottomLeft, BottomCenter, BottomRight }

public enum AdKind { Banner, Interstitial, RewardedVideo }

/// <summary>A banner size in virtual units.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    public static readonly AdSize Width320Height50 = new(320, 50);
    public static readonly AdSize Width300Height250 = new(300, 250);
    public static readonly AdSize Width728Height90 = new(728, 90);
}

/// <summary>One mediated network's options, as a network-configuration component supplies them.</summary>
public sealed record AdNetworkOptions(string NetworkName, IReadOnlyDictionary<string, string> Options);

public sealed class AdSdkConfiguration
{
    /// <summary>Any one of the app's ad units; identifies the app to the SDK.</summary>
    public string AdUnitId { get; set; } = "";
    /// <summary>Never logged.</summary>
    public string SdkKey { get; set; } = "";
    public AdLogLevel LogLevel { get; set; } = AdLogLevel.Info;
    public IReadOnlyList<AdNetworkOptions> MediatedNetworks { get; set; } = Array.Empty<AdNetworkOptions>();
}

/// <summary>Impression data as the SDK reports it: a JSON object, or nothing when the network gave none.</summary>
public sealed class AdImpressionData
{
    public string? JsonRepresentation { get; }
    public AdImpressionData(string? jsonRepresentation) => JsonRepresentation = jsonRepresentation;
    public bool IsEmpty => string.IsNullOrWhiteSpace(JsonRepresentation);
}

/// <summary>The full-window ad being shown, for the renderer: "AD", a countdown, then a close control.</summary>
public sealed class AdOverlay
{
    public AdKind Kind { get; }
    public string AdUnitId { get; }
    public float DurationSeconds { get; }
    public float SecondsLeft { get; internal set; }
    public bool CanClose => SecondsLeft <= 0f;

    internal AdOverlay(AdKind kind, string adUnitId, float duration)
    {
        Kind = kind;
        AdUnitId = adUnitId;
        DurationSeconds = duration;
        SecondsLeft = duration;
    }
}

/// <summary>A requested banner, for the renderer.</summary>
public sealed class BannerState
{
    public string AdUnitId { get; }
    public AdPosition Position { get; internal set; }
    public AdSize Size { get; internal set; }
    public bool Loaded { get; internal set; }
    /// <summary>Not hidden by the game (ShowBanner false hides it).</summary>
    public bool Shown { get; internal set; } = true;
    public bool Visible => Loaded && Shown;
    public bool AutoRefresh { get; internal set; }
    public int RefreshCount { get; internal set; }

    internal BannerState(string adUnitId) => AdUnitId = adUnitId;

    /// <summary>Rect in screen units with y up from the bottom edge: (x, y) is the lower-left corner.</summary>
    public (float X, float Y, float Width, float Height) GetRect(float screenWidth, float screenHeight)
    {
        float w = Size.Width, h = Size.Height;
        var x = Position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => 0f,
            AdPosition.TopRight or AdPosition.BottomRight => screenWidth - w,
            _ => (screenWidth - w) / 2f,
        };
        var y = Position switch
        {
            AdPosition.TopLeft or AdPosition.TopCenter or AdPosition.TopRight => screenHeight - h,
            AdPosition.Centered => (screenHeight - h) / 2f,
            _ => 0f,
        };
        return (x, y, w, h);
    }
}
