namespace LuckyLap.Game.Ads;

/// <summary>
/// Attribution rich event names. Every one is sent with an empty map, except the impression-level revenue event
/// (its name is the setting Services.Settings.ImpressionEventName, its keys AnalyticsProps.ImpressionKeys).
/// </summary>
public static class AttributionEvents
{
    public const string FirstLogin = "first_login";
    public const string Sessions5 = "5_sessions";
    public const string Sessions10 = "10_sessions";
    public const string AfLogin = "af_login";
    /// <summary>Sent together with <see cref="Day2Open"/>.</summary>
    public const string Days2Login = "2days_login";
    public const string Day2Open = "day2_open";
    public const string Day3Open = "day3_open";
    public const string Day7Open = "day7_open";
    public const string Day15Open = "day15_open";
    public const string Day30Open = "day30_open";

    public const string GametimeDiceOver30 = "gametime_dice_over30";
    public const string GametimeDiceOver40 = "gametime_dice_over40";
    public const string GametimeDiceOver50 = "gametime_dice_over50";
    public const string GametimeDiceOver70 = "gametime_dice_over70";
    public const string GametimeDiceOver90 = "gametime_dice_over90";
    public const string GametimeDiceOver100 = "gametime_dice_over100";

    public const string FirstLoadingOrganic = "first_loading_organic";
    public const string FirstLoadingNonorganic = "first_loading_nonorganic";

    /// <summary>Every rewarded-video request (the write of the request counter).</summary>
    public const string RvDialogShow = "rv_dialog_show";
    public const string AdsShow5 = "5_ads_show";
    public const string AdsShow10 = "10_ads_show";
    public const string AdsShow20 = "20_ads_show";
    public const string AdsShow30 = "30_ads_show";

    public const string AdRvShow = "ad_rv_show";
    public const string AdRvShowOver5 = "adrvshow_over5";
    public const string AdRvShowOver10 = "adrvshow_over10";
    public const string AdRvShowOver15 = "adrvshow_over15";
    public const string AdRvShowOver18 = "adrvshow_over18";
    public const string AdRvShowOver20 = "adrvshow_over20";
    public const string AdRvShowOver25 = "adrvshow_over25";
    public const string AdRvShowOver30 = "adrvshow_over30";
    public const string AdInterShow = "ad_inter_show";
    public const string AdInterinsteadShow = "ad_interinstead_show";
    /// <summary>"buttonnone": the attribution spelling of the miss (analytics has "butnone").</summary>
    public const string AdRvShowButtonNone = "ad_rv_show_buttonnone";

    /// <summary>The event for a dice-roll count of exactly 30, 40, 50, 70, 90 or 100; null otherwise.</summary>
    public static string? GametimeDiceOver(int rolls) => rolls switch
    {
        30 => GametimeDiceOver30,
        40 => GametimeDiceOver40,
        50 => GametimeDiceOver50,
        70 => GametimeDiceOver70,
        90 => GametimeDiceOver90,
        100 => GametimeDiceOver100,
        _ => null,
    };

    /// <summary>The event for a count of shown ads (all kinds) of exactly 5, 10, 20 or 30; null otherwise.</summary>
    public static string? AdsShow(int shownAds) => shownAds switch
    {
        5 => AdsShow5,
        10 => AdsShow10,
        20 => AdsShow20,
        30 => AdsShow30,
        _ => null,
    };

    /// <summary>The event for a count of shown rewarded videos of exactly 5, 10, 15, 18, 20, 25 or 30; null otherwise.</summary>
    public static string? AdRvShowOver(int shownVideos) => shownVideos switch
    {
        5 => AdRvShowOver5,
        10 => AdRvShowOver10,
        15 => AdRvShowOver15,
        18 => AdRvShowOver18,
        20 => AdRvShowOver20,
        25 => AdRvShowOver25,
        30 => AdRvShowOver30,
        _ => null,
    };

    /// <summary>The event for the 5th or the 10th login; null otherwise.</summary>
    public static string? Sessions(int logins) => logins switch
    {
        5 => Sessions5,
        10 => Sessions10,
        _ => null,
    };

    /// <summary>Every name sent with an empty map.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        FirstLogin, Sessions5, Sessions10, AfLogin, Days2Login, Day2Open, Day3Open, Day7Open, Day15Open, Day30Open,
        GametimeDiceOver30, GametimeDiceOver40, GametimeDiceOver50, GametimeDiceOver70, GametimeDiceOver90, GametimeDiceOver100,
        FirstLoadingOrganic, FirstLoadingNonorganic, RvDialogShow, AdsShow5, AdsShow10, AdsShow20, AdsShow30,
        AdRvShow, AdRvShowOver5, AdRvShowOver10, AdRvShowOver15, AdRvShowOver18, AdRvShowOver20, AdRvShowOver25, AdRvShowOver30,
        AdInterShow, AdInterinsteadShow, AdRvShowButtonNone,
    };
}
