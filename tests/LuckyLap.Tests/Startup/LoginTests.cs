/*
 * Checks what the game does when loading ends and the menu opens: it counts the login, fixes the
 * player's identity, sends analytics and attribution events and starts the periodic upload. Login
 * boots a bare game on a seeded save and calls ShowMenuPanel, which does the login work before it
 * returns, so tests read the results without stepping the clock. Day and session events depend on
 * the saved dates and counters, which is why most tests differ only in their seed. The rest cover
 * the short id and the digest helper.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Ads;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>The end of loading as the game manager runs it: login counters, analytics identity, events, upload.</summary>
public class LoginTests
{
    /// <summary>
    /// Must equal the time a test game's clock starts with: Login sets the clock only when given a
    /// time, yet tests without one still expect this moment.
    /// </summary>
    private static readonly DateTime Now = new(2026, 1, 1, 12, 0, 0);

    /// <summary>
    /// The seed runs last in the boot hook, so it can replace the values set just before it.
    /// Passing a store continues from an earlier game's data.
    /// </summary>
    private static TestGame Login(Action? seed = null, FlushedDiskStore? store = null, DateTime? at = null)
    {
        // The menu's own first-run event and first-come reward are left to the menu's tests.
        var game = new TestGame(BootStart.Bare, store, beforeBoot: g =>
        {
            if (at is { } when) g.Clock.Now = when;
            g.Store.SetInt("firstdecetion", 1);
            g.Store.SetInt("VN_FirstCome", 0);
            seed?.Invoke();
        });
        game.Manager.ShowMenuPanel();
        return game;
    }

    // The SDK's own automatic start and end events are not the game's.
    private static IEnumerable<LuckyLap.Engine.Sdk.AnalyticsEvent> GameEvents(TestGame game) =>
        game.Analytics.Events.Where(e => e.Name != LuckyLap.Engine.Sdk.SimulatedAnalytics.AppStartEvent && e.Name != LuckyLap.Engine.Sdk.SimulatedAnalytics.AppEndEvent);

    /// <summary>
    /// Checks the names and properties of the events sent against the catalogues, so a renamed
    /// event or changed property shows up here even when no test names it.
    /// </summary>
    private static void CheckCatalogue(TestGame game)
    {
        CatalogueAssert.Analytics(GameEvents(game).Select(e => (e.Name, (IReadOnlyDictionary<string, object>?)e.Properties)));
        CatalogueAssert.Attribution(game.Attribution.Events.Select(e => (e.Name, (IReadOnlyDictionary<string, string>?)e.Values)));
    }

    [Fact]
    public void The_first_start_counts_a_login_registers_and_makes_the_short_id()
    {
        using var game = Login();
        Assert.Equal(1, VN_Save.GetAfLogin());
        // The login counter rises at once, but the day counter stays 0 until a later start is at
        // least a day after the previous one.
        Assert.Equal(0, VN_Save.GetLoginDay());
        // Order matters in this and the following comparisons: the first-start event goes before
        // the general login event.
        Assert.Equal(new[] { "first_login", "af_login" }, game.Attribution.Names);
        Assert.Equal(new[] { "Reg", "Login" }, GameEvents(game).Select(e => e.Name));
        Assert.Equal(0, game.Analytics.Last("Login")!.Properties["Current_Days"]);

        var id = VN_Save.GetAppId();
        // The id is one of several candidates derived from the device id, so the test accepts any
        // of them and then requires the same one in analytics and attribution.
        Assert.Contains(id, VN_Manager.AppIdCandidates(StartupHarness.DeviceId));
        Assert.Equal(id, game.Analytics.SetOnceProperties["account_id"]);
        Assert.Equal(Now, game.Analytics.SetOnceProperties["create_time"]);
        Assert.Equal(id, game.Attribution.CustomerUserId);
        Assert.Equal(Now, VN_Save.GetAfRegDate());
        Assert.Equal(Now, VN_Save.GetAfLastLoginDate());

        var props = game.Analytics.UserProperties;
        Assert.Equal(1, props["open_times"]);
        Assert.Equal(1, props["latest_total_logintimes"]);
        Assert.Equal(0, props["latest_total_logindays"]);
        // The dollar amount is sent as text with two decimals, unlike the numeric counters around
        // it.
        Assert.Equal("0.00", props["user_dollar_number"]);
        Assert.Equal(Now, props["last_login_time"]);
        Assert.True(game.Analytics.AutoTrackEnabled);

        // Super properties are read when each event is recorded.
        var super = game.Analytics.Last("Login")!.SuperProperties;
        Assert.Equal(new[] { "os", "total_logindays", "total_logintimes", "latest_logintime", "regtime", "Dollar_number", "total_gametimes", "media_source" },
            super.Keys);
        Assert.Equal("android", super["os"]);
        Assert.Equal("NoMedia", super["media_source"]);
        CheckCatalogue(game);
    }

    /// <summary>
    /// The milestone depends on the count after this start: 4 becomes 5 and sends "5_sessions",
    /// while 10 becomes 11 and sends nothing.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(4, "5_sessions")]
    [InlineData(9, "10_sessions")]
    [InlineData(10, null)]
    public void Later_starts_send_the_session_milestones(int before, string? milestone)
    {
        using var game = Login(() =>
        {
            VN_Save.SetAfLogin(before);
            VN_Save.SetAppId("kept01");
            // Registration one day and five hours back has no day event, and a last start two
            // hours ago adds no login day, so only session events can appear.
            VN_Save.SetAfRegDate(Now.AddDays(-1).AddHours(-5));
            VN_Save.SetAfLastLoginDate(Now.AddHours(-2));
        });
        Assert.Equal(before + 1, VN_Save.GetAfLogin());
        var expected = milestone == null ? new[] { "af_login" } : new[] { milestone, "af_login" };
        Assert.Equal(expected, game.Attribution.Names);
        Assert.DoesNotContain(game.Analytics.Events, e => e.Name == "Reg");
        Assert.Equal("kept01", VN_Save.GetAppId());
        // Registration properties belong to the first start; a later one must not send them again.
        Assert.False(game.Analytics.SetOnceProperties.ContainsKey("create_time"));
        CheckCatalogue(game);
    }

    /// <summary>
    /// The rule is 24 elapsed hours, not a change of date: 23 hours before noon is 13:00 the day
    /// before, and the count still stays at 3.
    /// </summary>
    [Theory]
    [InlineData(23, 3)]
    [InlineData(24, 4)]
    [InlineData(25, 4)]
    public void A_login_day_counts_when_the_previous_start_is_a_day_back(int hoursAgo, int days)
    {
        using var game = Login(() =>
        {
            VN_Save.SetAfLogin(3);
            VN_Save.SetLoginDay(3);
            // Ten days is not one of the event days, so no day event mixes with this check.
            VN_Save.SetAfRegDate(Now.AddDays(-10).AddSeconds(-1));
            VN_Save.SetAfLastLoginDate(Now.AddHours(-hoursAgo));
        });
        Assert.Equal(days, VN_Save.GetLoginDay());
        Assert.Equal(days, game.Analytics.Last("Login")!.Properties["Current_Days"]);
    }

    // registration that many days and seconds before now -> day events
    [Theory]
    [InlineData(2, 0, new[] { "2days_login", "day2_open" })]
    [InlineData(2, 1, new[] { "2days_login", "day2_open" })]
    [InlineData(2, 86399, new[] { "2days_login", "day2_open" })]
    [InlineData(2, -1, new string[0])]
    [InlineData(3, 0, new[] { "day3_open" })]
    [InlineData(7, 3600, new[] { "day7_open" })]
    [InlineData(15, 0, new[] { "day15_open" })]
    [InlineData(30, 0, new[] { "day30_open" })]
    [InlineData(30, -1, new string[0])]
    [InlineData(4, 0, new string[0])]
    [InlineData(-2, 0, new string[0])]
    public void Day_events_go_out_on_their_whole_day(int days, int offsetSeconds, string[] expected)
    {
        // Elapsed time is cut to whole days. Two days and 86399 seconds is still day 2, while two
        // days less one second is day 1 and sends nothing. A registration two days in the future
        // sends nothing either.
        using var game = Login(() =>
        {
            VN_Save.SetAfLogin(2);
            // A negative offset moves registration later, which makes the elapsed time fall just
            // short of the whole day.
            VN_Save.SetAfRegDate(Now.AddDays(-days).AddSeconds(-offsetSeconds));
            VN_Save.SetAfLastLoginDate(Now.AddHours(-30));
        });
        // Day events come after af_login, and day 2 sends two of them.
        Assert.Equal(new[] { "af_login" }.Concat(expected), game.Attribution.Names);
    }

    [Fact]
    public void Each_day_event_goes_out_once_however_often_the_game_starts_that_day()
    {
        var disk = new FlushedDiskStore();
        // Only the first start is seeded. The later ones must work from the stored data, or the
        // check for repeated events would prove nothing.
        void Seed()
        {
            VN_Save.SetAfLogin(2);
            VN_Save.SetAfRegDate(Now.AddDays(-2).AddHours(-1));
        }
        using (var first = Login(Seed, disk))
        {
            Assert.Equal(new[] { "2days_login", "day2_open" }, DayEvents(first));
            // The reopened store is taken before the first game is disposed and carries its saved
            // data into the next start.
            disk = ((FlushedDiskStore)first.Store).Reopen();
        }
        // Five hours on, registration is two days and six hours back: still day 2, so only a
        // stored mark of the earlier sending can keep the events from repeating.
        using (var again = Login(store: disk, at: Now.AddHours(5)))
        {
            Assert.Empty(DayEvents(again));
            disk = ((FlushedDiskStore)again.Store).Reopen();
        }
        // One day after the first start the elapsed time is three days and one hour, so day 3 is
        // due and day 2 must not come back.
        using var nextDay = Login(store: disk, at: Now.AddDays(1));
        Assert.Equal(new[] { "day3_open" }, DayEvents(nextDay));
    }

    /// <summary>
    /// Leaves out login and session events, so the test compares day events alone.
    /// </summary>
    private static IEnumerable<string> DayEvents(TestGame game) =>
        game.Attribution.Names.Where(n => n == "2days_login" || (n.StartsWith("day") && n.EndsWith("_open")));

    [Fact]
    public void The_short_id_never_uses_characters_whose_index_has_bit_one_set()
    {
        const string alphabet = "abcdefghijklmnopqrstuvwxyz0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        // Keeps indexes 0, 1, 4, 5, 8, 9 and so on: a and b stay, c and d drop out. That leaves 32
        // of the 62 characters.
        var allowed = alphabet.Where((_, i) => (i & 2) == 0).ToHashSet();
        for (int n = 0; n < 50; n++)
        {
            // Fresh random ids on each run check the rule over many inputs; the assertions hold
            // for any id, so the randomness does not make the result vary.
            var candidates = VN_Manager.AppIdCandidates(Guid.NewGuid().ToString("N"));
            Assert.Equal(3, candidates.Length);
            Assert.All(candidates, c => Assert.Equal(6, c.Length));
            Assert.All(candidates.SelectMany(c => c), ch => Assert.Contains(ch, allowed));
        }
        // The same device always gets one of the same three.
        Assert.Equal(VN_Manager.AppIdCandidates(StartupHarness.DeviceId), VN_Manager.AppIdCandidates(StartupHarness.DeviceId));
    }

    /// <summary>
    /// An empty text is valid input and has a digest of its own. The comparison is case-sensitive,
    /// so upper-case hex would fail.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void GetMD5_gives_lower_case_hex(string text, string digest) => Assert.Equal(digest, VN_Manager.GetMD5(text));

    [Fact]
    public void The_upload_starts_with_the_menu_and_posts_every_five_seconds_with_a_time_out()
    {
        using var game = Login(() =>
        {
            Services.Settings.ServerUrl = "https://game.example";
            // A store the server confirmed before: its uploads need no restore first.
            StartupHarness.MarkConfirmed();
        });
        // The reply can be scripted after the login because the first upload is not due until five
        // seconds later.
        game.Http.Respond("/v1/user/save", "{\"code\":1000}");
        game.Advance(4.9f);
        Assert.Empty(game.Http.RequestsTo("/v1/user/save"));
        // The clock now stands 10.1 seconds after the menu opened, past the posts due at 5 and 10
        // seconds, hence two uploads.
        game.Advance(5.2f);
        var uploads = game.Http.RequestsTo("/v1/user/save").ToList();
        Assert.Equal(2, uploads.Count);
        Assert.All(uploads, u => Assert.Equal(VN_ServerSync.UploadTimeoutSeconds, u.TimeoutSeconds));
        Assert.Equal(2, game.Log.Lines.Count(l => l.Message == "AsyncDb成功:{\"code\":1000}"));
    }
}
