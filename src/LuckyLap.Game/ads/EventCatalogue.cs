namespace LuckyLap.Game.Ads;

/// <summary>How a catalogued property's value must look.</summary>
public enum CatalogueValueForm
{
    Text,
    Int,
    /// <summary>Cents written as dollars: digits, a point, two digits ("0.07").</summary>
    CashText,
    /// <summary>One of the entry's allowed values.</summary>
    Fixed,
    /// <summary>"day" followed by a sign-in day 1 to 7.</summary>
    SignDay,
    RewardedLocation,
    InterstitialLocation,
}

public sealed record CataloguedProperty(string Key, CatalogueValueForm Form, IReadOnlyList<string>? Allowed = null);

public sealed record CataloguedEvent(string Name, IReadOnlyList<CataloguedProperty> Properties);

/// <summary>
/// Every event the game may send, with its exact property keys and value forms. Attribution events carry an empty
/// map except the impression event, whose name is a setting and so is passed in.
/// </summary>
public static class EventCatalogue
{
    private static CataloguedEvent Plain(string name) => new(name, Array.Empty<CataloguedProperty>());

    private static CataloguedEvent With(string name, params CataloguedProperty[] properties) => new(name, properties);

    public static readonly IReadOnlyDictionary<string, CataloguedEvent> Analytics = new[]
    {
        With(AnalyticsEvents.GameStart, new CataloguedProperty(AnalyticsProps.GameType, CatalogueValueForm.Fixed, AnalyticsValues.GameType.All)),
        With(AnalyticsEvents.Click, new CataloguedProperty(AnalyticsProps.HomePageClickType, CatalogueValueForm.Fixed, AnalyticsValues.ClickType.All)),
        With(AnalyticsEvents.DailySigninDialogShow, new CataloguedProperty(AnalyticsProps.DailySigninRewardDayN, CatalogueValueForm.SignDay)),
        With(AnalyticsEvents.RedCashGet,
            new CataloguedProperty(AnalyticsProps.RedCashId, CatalogueValueForm.Int),
            new CataloguedProperty(AnalyticsProps.RedCashMoney, CatalogueValueForm.CashText),
            new CataloguedProperty(AnalyticsProps.RedCashTotalMoney, CatalogueValueForm.CashText)),
        Plain(AnalyticsEvents.RedCashFirstShow),
        Plain(AnalyticsEvents.RedCashDialogShow),
        Plain(AnalyticsEvents.RedCashDialogClickOpen),
        Plain(AnalyticsEvents.RedCashFirstClickOpen),
        Plain(AnalyticsEvents.RedCashDialogClickGiveup),
        Plain(AnalyticsEvents.ScratchDollarDialogShow),
        Plain(AnalyticsEvents.CashpageApply),
        Plain(AnalyticsEvents.TouchCashBuff),
        Plain(AnalyticsEvents.FirstLoadingOrganic),
        Plain(AnalyticsEvents.FirstLoadingNonorganic),
        Plain(AnalyticsEvents.Reg),
        With(AnalyticsEvents.Login, new CataloguedProperty(AnalyticsProps.CurrentDays, CatalogueValueForm.Int)),
        With(AnalyticsEvents.AdRvShow, new CataloguedProperty(AnalyticsProps.RvLocation, CatalogueValueForm.RewardedLocation)),
        With(AnalyticsEvents.AdRvShowButNone, new CataloguedProperty(AnalyticsProps.RvLocation, CatalogueValueForm.RewardedLocation)),
        With(AnalyticsEvents.AdInterShow, new CataloguedProperty(AnalyticsProps.InterLocation, CatalogueValueForm.InterstitialLocation)),
        With(AnalyticsEvents.AdInterShowButNone, new CataloguedProperty(AnalyticsProps.InterLocation, CatalogueValueForm.InterstitialLocation)),
        With(AnalyticsEvents.AdInterinsteadShow, new CataloguedProperty(AnalyticsProps.InterinsteadLocation, CatalogueValueForm.RewardedLocation)),
    }.ToDictionary(e => e.Name, StringComparer.Ordinal);

    /// <summary>Attribution events sent with an empty map.</summary>
    public static readonly IReadOnlySet<string> Attribution = new HashSet<string>(AttributionEvents.All, StringComparer.Ordinal);

    /// <summary>The impression-level revenue event (both back ends): fifteen text values in a fixed order.</summary>
    public static CataloguedEvent Impression(string eventName) =>
        new(eventName, AnalyticsProps.ImpressionKeys.Select(k => new CataloguedProperty(k, CatalogueValueForm.Text)).ToArray());
}
