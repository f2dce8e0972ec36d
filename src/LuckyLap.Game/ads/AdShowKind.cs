namespace LuckyLap.Game.Ads;

/// <summary>What kind of ad was shown to the end, for the counters and events.</summary>
public enum AdShowKind
{
    /// <summary>"R": a rewarded video.</summary>
    Rewarded,
    /// <summary>"I": the main interstitial.</summary>
    Interstitial,
    /// <summary>"B": the backup interstitial in place of a video.</summary>
    Backup,
}
