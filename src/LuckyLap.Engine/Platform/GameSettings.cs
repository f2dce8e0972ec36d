namespace LuckyLap.Engine.Platform;

/// <summary>Build and run settings: settings.json in the data folder, then environment variables, then these defaults.</summary>
public sealed class GameSettings
{
    /// <summary>Game-server base address; empty means offline.</summary>
    public string ServerUrl { get; set; } = "";
    public string AttributionDevKey { get; set; } = "LuckyLapDevKey";
    public string AdSdkKey { get; set; } = "luckylap-ad-sdk-key";
    public string RewardedAdUnitId { get; set; } = "rv-luckylap-main";
    public string InterstitialAdUnitId { get; set; } = "iv-luckylap-main";
    public string BackupInterstitialAdUnitId { get; set; } = "iv-luckylap-backup";
    public string BannerAdUnitId { get; set; } = "banner-luckylap-bottom";
    public string MiddleBannerAdUnitId { get; set; } = "banner-luckylap-middle";
    public string ImpressionEventName { get; set; } = "ad_impression_revenue";
    public string SupportMail { get; set; } = "support@luckylap.example";
    public string PrivacyUrl { get; set; } = "https://luckylap.example/privacy";
    public string AgreementUrl { get; set; } = "https://luckylap.example/terms";
    public string StorePageUrl { get; set; } = "https://luckylap.example/store";
    /// <summary>Fixed text (two words, each followed by an underscore) hashed with the device id into the short app id.</summary>
    public string ShortIdPrefix { get; set; } = "LuckyLap_Desktops_";
    /// <summary>Seconds the version check and the save restore wait for the game server.</summary>
    public float ServerTimeoutSeconds { get; set; } = 10f;

    // Simulated services.
    /// <summary>Whether simulated ad requests fill.</summary>
    public bool AdFill { get; set; } = true;
    /// <summary>Seconds a simulated ad takes to load.</summary>
    public float AdLoadDelaySeconds { get; set; } = 1f;
    /// <summary>Whether a simulated ad fails when shown.</summary>
    public bool AdPlayFails { get; set; }
    /// <summary>Seconds the simulated ad overlay counts down before it can be closed.</summary>
    public float AdDurationSeconds { get; set; } = 5f;
    /// <summary>"organic", "non-organic", "none" or "error".</summary>
    public string AttributionResult { get; set; } = "organic";
    public float AttributionDelaySeconds { get; set; } = 0.5f;
    public string AttributionMediaSource { get; set; } = "simulated_network";
    /// <summary>Revenue (USD) a simulated ad impression reports.</summary>
    public double AdImpressionRevenue { get; set; } = 0.012;
    /// <summary>Seconds between automatic refreshes of a simulated banner.</summary>
    public float BannerRefreshSeconds { get; set; } = 30f;
}
