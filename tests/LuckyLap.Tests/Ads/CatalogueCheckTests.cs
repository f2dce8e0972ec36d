/*
 * Pins the event catalogue from both directions: well-formed analytics and attribution events must
 * pass, and malformed ones must be reported with the right reason. The analytics cases go through
 * small helpers that wrap one event in a list and run CatalogueCheck on it, so the problems
 * returned belong to that event alone. Further tests fix the literal spellings, the joined ad
 * location texts and the counts at which milestone events are named. The checks are called
 * directly on data built here, with no scene or Services set-up.
 */
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;

namespace LuckyLap.Tests.Ads;

public class CatalogueCheckTests
{
    private const string Impression = "sim_ilrd";

    /// <summary>
    /// ToDictionary throws on a repeated key, so a case can name each key only once.
    /// </summary>
    private static IReadOnlyDictionary<string, object> Props(params (string Key, object Value)[] pairs) =>
        pairs.ToDictionary(p => p.Key, p => p.Value);

    /// <summary>
    /// The impression name is passed on each call because CatalogueCheck takes it as an argument
    /// and treats that event by its own rules.
    /// </summary>
    private static IReadOnlyList<string> Analytics(string name, IReadOnlyDictionary<string, object>? props) =>
        CatalogueCheck.CheckAnalytics(new[] { (name, props) }, Impression);

    /// <summary>
    /// Keys are inserted in ImpressionKeys order and each value is text made from its key. The
    /// order matters, since the attribution check also reports keys that are out of order.
    /// </summary>
    private static Dictionary<string, string> FullImpression() =>
        AnalyticsProps.ImpressionKeys.ToDictionary(k => k, k => "v-" + k);

    [Fact]
    public void The_back_ends_odd_spellings_are_kept()
    {
        // The literals are written out so that tidying a constant fails here. Note the double
        // underscore in the first, and that analytics says "butnone" where attribution says
        // "buttonnone".
        Assert.Equal("red_cash__first_show", AnalyticsEvents.RedCashFirstShow);
        Assert.Equal("ad_rv_show_butnone", AnalyticsEvents.AdRvShowButNone);
        Assert.Equal("ad_rv_show_buttonnone", AttributionEvents.AdRvShowButtonNone);
        Assert.Equal("daily_signin_reward_dayN", AnalyticsProps.DailySigninRewardDayN);
        Assert.Equal("Wheel", AnalyticsValues.GameType.Wheel);
        Assert.Equal("wheel", AnalyticsValues.ClickType.Wheel);
        Assert.Equal("No Video is ready , please try again later.", AdsController.NoVideoMessage);
    }

    /// <summary>
    /// The cast to object on the first pair gives the whole array its element type, which lets a
    /// row mix numbers and text. Spaces around commas and colons in the locations are part of the
    /// value.
    /// </summary>
    public static TheoryData<string, (string, object)[]> WellFormedAnalytics => new()
    {
        { "Game_start", new[] { ("Game_type", (object)"Wheel") } },
        { "Click", new[] { ("HomePage_ClickType", (object)"other gift card") } },
        { "daily_signin_dialog_show", new[] { ("daily_signin_reward_dayN", (object)"day7") } },
        { "red_cash_get", new[] { ("red_cash_ID", (object)3), ("red_cash_money", "0.00"), ("red_cash_totalmoney", "99.98") } },
        { "red_cash__first_show", Array.Empty<(string, object)>() },
        { "Login", new[] { ("Current_Days", (object)2) } },
        { "ad_rv_show", new[] { ("rv_location", (object)"dice reward ad :Gold") } },
        { "ad_rv_show_butnone", new[] { ("rv_location", (object)"Double_reward Watermalen") } },
        { "ad_inter_show", new[] { ("inter_location", (object)"extra reward giveup , type : Cash") } },
        { "ad_inter_show_butnone", new[] { ("inter_location", (object)"reward panel close , type :Diamond") } },
        { "ad_interinstead_show", new[] { ("interinstead_location", (object)"Get_energy") } },
    };

    [Theory]
    [MemberData(nameof(WellFormedAnalytics))]
    public void Well_formed_analytics_events_pass(string name, (string, object)[] props) =>
        Assert.Empty(Analytics(name, Props(props)));

    /// <summary>
    /// Each row breaks one rule, and the last column is a fragment of the expected problem. For
    /// red_cash_get, the ID "3" fails because it is text and not an int, and "0.5" fails as cash
    /// text where "0.00" passes. The two inter_location rows differ from accepted texts only in
    /// spacing or in the wording of the place.
    /// </summary>
    public static TheoryData<string, (string, object)[], string> MalformedAnalytics => new()
    {
        { "red_cash_first_show", Array.Empty<(string, object)>(), "not catalogued" },
        { "ad_rv_show_buttonnone", new[] { ("rv_location", (object)"Get_dollars") }, "not catalogued" },
        { "Game_start", Array.Empty<(string, object)>(), "lacks \"Game_type\"" },
        { "Game_start", new[] { ("Game_type", (object)"wheel") }, "is not Fixed" },
        { "Reg", new[] { ("Current_Days", (object)1) }, "unknown key" },
        { "red_cash_get", new[] { ("red_cash_ID", (object)"3"), ("red_cash_money", "0.00"), ("red_cash_totalmoney", "1.00") }, "is not Int" },
        { "red_cash_get", new[] { ("red_cash_ID", (object)3), ("red_cash_money", "0.5"), ("red_cash_totalmoney", "1.00") }, "is not CashText" },
        { "daily_signin_dialog_show", new[] { ("daily_signin_reward_dayN", (object)"day8") }, "is not SignDay" },
        { "ad_rv_show", new[] { ("rv_location", (object)"dice slots nothanks") }, "is not RewardedLocation" },
        { "ad_inter_show", new[] { ("inter_location", (object)"extra reward giveup , type :Cash") }, "is not InterstitialLocation" },
        { "ad_inter_show", new[] { ("inter_location", (object)"dice marquee giveup, type:Diamond") }, "is not InterstitialLocation" },
    };

    [Theory]
    [MemberData(nameof(MalformedAnalytics))]
    public void Malformed_analytics_events_are_named(string name, (string, object)[] props, string expected)
    {
        // Single demands exactly one problem, so a row that broke two rules would fail here even
        // if the expected text were among them.
        var problem = Assert.Single(Analytics(name, Props(props)));
        Assert.Contains(expected, problem);
    }

    [Fact]
    public void An_event_without_properties_counts_as_an_empty_map()
    {
        Assert.Empty(Analytics("cashpage_apply", null));
        // Login requires Current_Days, so a null map must be reported as lacking it, while
        // cashpage_apply needs no keys and passes.
        Assert.NotEmpty(Analytics("Login", null));
    }

    [Fact]
    public void The_impression_event_needs_its_fifteen_text_keys_on_both_sides()
    {
        // The same map serves both sides; analytics takes object values, so its copy is recast
        // while keeping the key order.
        var full = FullImpression();
        Assert.Empty(Analytics(Impression, full.ToDictionary(p => p.Key, p => (object)p.Value)));
        Assert.Empty(CatalogueCheck.CheckAttribution(new[] { (Impression, (IReadOnlyDictionary<string, string>?)full) }, Impression));

        var withCountry = FullImpression();
        // One key beyond the full set is enough to be reported, even though all the required ones
        // are present.
        withCountry["country"] = "US";
        Assert.Contains(CatalogueCheck.CheckAnalytics(new[] { (Impression, (IReadOnlyDictionary<string, object>?)withCountry.ToDictionary(p => p.Key, p => (object)p.Value)) }, Impression),
            p => p.Contains("unknown key \"country\""));

        // Same keys and values, inserted in reverse, so order is the only thing wrong. This relies
        // on the dictionary enumerating in insertion order, which it does when nothing has been
        // removed.
        var reordered = FullImpression().Reverse().ToDictionary(p => p.Key, p => p.Value);
        Assert.Contains(CatalogueCheck.CheckAttribution(new[] { (Impression, (IReadOnlyDictionary<string, string>?)reordered) }, Impression),
            p => p.Contains("out of order"));
    }

    /// <summary>
    /// The butnone row is a valid analytics name but not an attribution one, and 19 is not a
    /// milestone. The first_login row carries one value, which an attribution event other than the
    /// impression may not have.
    /// </summary>
    [Theory]
    [InlineData("ad_rv_show_buttonnone", 0, true)]
    [InlineData("2days_login", 0, true)]
    [InlineData("adrvshow_over18", 0, true)]
    [InlineData("ad_rv_show_butnone", 0, false)]
    [InlineData("adrvshow_over19", 0, false)]
    [InlineData("first_login", 1, false)]
    public void Attribution_events_are_catalogued_with_an_empty_map(string name, int extraValues, bool ok)
    {
        // A count of 0 gives an empty map, and 1 gives a single entry, k0 = v.
        var values = Enumerable.Range(0, extraValues).ToDictionary(i => "k" + i, i => "v");
        var problems = CatalogueCheck.CheckAttribution(new[] { (name, (IReadOnlyDictionary<string, string>?)values) }, Impression);
        Assert.Equal(ok, problems.Count == 0);
    }

    [Fact]
    public void Location_helpers_join_the_prefix_and_the_kind_name()
    {
        // Each helper has its own spacing before and after the colon, and the enum member's name
        // is appended unchanged, so renaming a member changes the text that is sent.
        Assert.Equal("dice reward ad :Gold", AdLocations.DiceRewardAd(VN_PopRewardType.Gold));
        Assert.Equal("Double_reward ScratchTicket", AdLocations.DoubleReward(VN_DoubleRewardType.ScratchTicket));
        Assert.Equal("dice marquee giveup, type:Cash", AdLocations.DiceMarqueeGiveup(VN_PopRewardType.Cash));
        Assert.Equal("reward panel close , type :SSS", AdLocations.RewardPanelClose(VN_DoubleRewardType.SSS));
        Assert.Equal("extra reward giveup , type : ExtraGold", AdLocations.ExtraRewardGiveup(VN_PopRewardType.ExtraGold));
    }

    /// <summary>
    /// The name comes back only on the exact count: 40 gives an event and 41 gives null, so a
    /// counter rising by one yields each milestone once.
    /// </summary>
    [Theory]
    [InlineData(29, null)]
    [InlineData(40, "gametime_dice_over40")]
    [InlineData(41, null)]
    [InlineData(100, "gametime_dice_over100")]
    public void Roll_milestones_land_on_exact_counts(int rolls, string? expected) =>
        Assert.Equal(expected, AttributionEvents.GametimeDiceOver(rolls));

    /// <summary>
    /// Both neighbours of 18 must give null, which rules out an "at least 18" test.
    /// </summary>
    [Theory]
    [InlineData(17, null)]
    [InlineData(18, "adrvshow_over18")]
    [InlineData(19, null)]
    [InlineData(30, "adrvshow_over30")]
    public void Rewarded_show_milestones_land_on_exact_counts(int shown, string? expected) =>
        Assert.Equal(expected, AttributionEvents.AdRvShowOver(shown));
}
