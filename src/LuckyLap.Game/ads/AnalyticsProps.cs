namespace LuckyLap.Game.Ads;

/// <summary>Analytics property keys, exact as the back end reads them.</summary>
public static class AnalyticsProps
{
    public const string GameType = "Game_type";
    public const string HomePageClickType = "HomePage_ClickType";
    /// <summary>The key itself ends in a capital N; its value is <see cref="AnalyticsValues.SignDay"/>.</summary>
    public const string DailySigninRewardDayN = "daily_signin_reward_dayN";
    /// <summary>int: cash awards so far, this one included.</summary>
    public const string RedCashId = "red_cash_ID";
    /// <summary>Cash text of the amount added.</summary>
    public const string RedCashMoney = "red_cash_money";
    /// <summary>Cash text of the new balance.</summary>
    public const string RedCashTotalMoney = "red_cash_totalmoney";
    /// <summary>int: login days so far.</summary>
    public const string CurrentDays = "Current_Days";
    public const string RvLocation = "rv_location";
    public const string InterLocation = "inter_location";
    public const string InterinsteadLocation = "interinstead_location";

    // Impression-level revenue keys (analytics and attribution alike); all values are text.
    public const string AdunitId = "adunit_id";
    public const string AdunitName = "adunit_name";
    public const string AdunitFormat = "adunit_format";
    public const string AppVersion = "app_version";
    public const string Currency = "currency";
    public const string PublisherRevenue = "publisher_revenue";
    public const string NetworkName = "network_name";
    public const string Precision = "precision";
    public const string NetworkPlacementId = "network_placement_id";
    public const string AdgroupName = "adgroup_name";
    public const string AdgroupType = "adgroup_type";
    public const string AdgroupPriority = "adgroup_priority";
    public const string AdgroupId = "adgroup_id";
    public const string Id = "id";
    /// <summary>Repeats <see cref="PublisherRevenue"/>.</summary>
    public const string AfRevenue = "af_revenue";

    /// <summary>The impression event's keys in the order they are sent; "country" is never sent.</summary>
    public static readonly IReadOnlyList<string> ImpressionKeys = new[]
    {
        AdunitId, AdunitName, AdunitFormat, AppVersion, Currency, PublisherRevenue, NetworkName, Precision,
        NetworkPlacementId, AdgroupName, AdgroupType, AdgroupPriority, AdgroupId, Id, AfRevenue,
    };
}
