namespace LuckyLap.Game.Ads;

/// <summary>
/// Analytics event names. The back end counts on every letter, so the odd ones stay odd
/// ("red_cash__first_show" with two underscores, "ad_rv_show_butnone" beside attribution's "ad_rv_show_buttonnone").
/// </summary>
public static class AnalyticsEvents
{
    /// <summary>Property <see cref="AnalyticsProps.GameType"/>.</summary>
    public const string GameStart = "Game_start";
    /// <summary>Property <see cref="AnalyticsProps.HomePageClickType"/>.</summary>
    public const string Click = "Click";
    /// <summary>Property <see cref="AnalyticsProps.DailySigninRewardDayN"/>.</summary>
    public const string DailySigninDialogShow = "daily_signin_dialog_show";
    /// <summary>Properties <see cref="AnalyticsProps.RedCashId"/>, <see cref="AnalyticsProps.RedCashMoney"/>, <see cref="AnalyticsProps.RedCashTotalMoney"/>.</summary>
    public const string RedCashGet = "red_cash_get";
    /// <summary>Two underscores before "first".</summary>
    public const string RedCashFirstShow = "red_cash__first_show";
    public const string RedCashDialogShow = "red_cash_dialog_show";
    public const string RedCashDialogClickOpen = "red_cash_dialog_click_open";
    public const string RedCashFirstClickOpen = "red_cash_first_click_open";
    public const string RedCashDialogClickGiveup = "red_cash_dialog_click_giveup";
    public const string ScratchDollarDialogShow = "scratch_dollar_dialog_show";
    public const string CashpageApply = "cashpage_apply";
    public const string TouchCashBuff = "touch_cash_buff";
    public const string FirstLoadingOrganic = "first_loading_organic";
    public const string FirstLoadingNonorganic = "first_loading_nonorganic";
    public const string Reg = "Reg";
    /// <summary>Property <see cref="AnalyticsProps.CurrentDays"/>.</summary>
    public const string Login = "Login";
    /// <summary>Property <see cref="AnalyticsProps.RvLocation"/>.</summary>
    public const string AdRvShow = "ad_rv_show";
    /// <summary>"butnone": the analytics spelling of the miss. Property <see cref="AnalyticsProps.RvLocation"/>.</summary>
    public const string AdRvShowButNone = "ad_rv_show_butnone";
    /// <summary>Property <see cref="AnalyticsProps.InterLocation"/>.</summary>
    public const string AdInterShow = "ad_inter_show";
    /// <summary>Property <see cref="AnalyticsProps.InterLocation"/>.</summary>
    public const string AdInterShowButNone = "ad_inter_show_butnone";
    /// <summary>Property <see cref="AnalyticsProps.InterinsteadLocation"/>.</summary>
    public const string AdInterinsteadShow = "ad_interinstead_show";

    // The impression-level revenue event's name is a setting (Services.Settings.ImpressionEventName);
    // its keys are AnalyticsProps.ImpressionKeys.
}
