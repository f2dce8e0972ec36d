/*
 * Runs documents from HostileJson.Make through the settings loader, the preference store, the
 * server record parser and a whole game start. The slot tables tell the generator which members
 * exist, what a good value looks like and what counts as a wrong type. Each returned Doc then
 * serves as the answer sheet: Kept holds the values to expect, Spoiled the members that must be
 * named, and CutShort means the document is refused as a whole. A repeated key stands in both Kept
 * and Spoiled, and the readers differ in how they treat it.
 */
using System.Diagnostics;
using System.Globalization;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Startup;
using LuckyLap.Tests.Support;
using static LuckyLap.Tests.Platform.HostileJson;

namespace LuckyLap.Tests.Platform;

/// <summary>
/// The seeded hostile documents against every reader of a flat object: settings.json, prefs.json and the restore
/// of a server record. Nothing throws, each spoiled member goes alone with a line naming it, the good ones survive.
/// </summary>
public sealed class HostileJsonTests
{
    /// <summary>
    /// Seeds run from 0 to 149 and each gives the same document every time, so the seed in a
    /// failure message is enough to replay it.
    /// </summary>
    private const int Seeds = 150;

    /// <summary>
    /// The upper bound is exclusive. The value is boxed as an int, and the tests compare with
    /// Equals, so a reader's value must be an int too.
    /// </summary>
    private static (string, object) Number(Random r, int from, int to)
    {
        var n = r.Next(from, to);
        return (n.ToString(CultureInfo.InvariantCulture), n);
    }

    /// <summary>
    /// The text is a prefix and four digits, such as v1234, so it can be quoted without escaping.
    /// </summary>
    private static (string, object) Word(Random r, string prefix)
    {
        var t = Text(r, prefix);
        return ("\"" + t + "\"", t);
    }

    /// <summary>
    /// Keys must be property names of GameSettings, because the test looks them up by reflection.
    /// Seconds are boxed as float, since Equals between a boxed int and a boxed float is false.
    /// </summary>
    private static readonly Slot[] SettingSlots =
    [
        .. new[] { "SupportMail", "PrivacyUrl", "AgreementUrl", "StorePageUrl", "RewardedAdUnitId", "BannerAdUnitId", "ImpressionEventName" }
            .Select(k => new Slot(k, r => Word(r, "v"), r => r.Next(2) == 0 ? "42" : "true")),
        .. new[] { "AdFill", "AdPlayFails" }.Select(k => new Slot(k, r => r.Next(2) == 0 ? ("true", true) : ("false", false), _ => "\"yes\"")),
        .. new[] { "AdLoadDelaySeconds", "AdDurationSeconds", "BannerRefreshSeconds", "ServerTimeoutSeconds" }
            .Select(k => new Slot(k, r => { var n = r.Next(1, 60); return (n.ToString(CultureInfo.InvariantCulture), (float)n); }, _ => "\"7\"")),
    ];

    /// <summary>
    /// Whole numbers and strings are missing here because a preference may hold either, whatever
    /// its key; 1.5 is a number but not a whole one.
    /// </summary>
    private static readonly string[] PrefsWrongTypes = ["true", "null", "1.5", "{}", "[2]", "false"];

    private static readonly Slot[] PrefsSlots =
    [
        .. Enumerable.Range(0, 6).Select(i => new Slot("VN_I" + i, r => Number(r, -1000, 100_000), r => PrefsWrongTypes[r.Next(PrefsWrongTypes.Length)])),
        .. Enumerable.Range(0, 4).Select(i => new Slot("VN_T" + i, r => Word(r, "t"), r => PrefsWrongTypes[r.Next(PrefsWrongTypes.Length)])),
    ];

    /// <summary>
    /// Keys are field names of SaverObject. The ranges stay clear of the local save used in the
    /// restore test (40, 20 and 3), so a restored value cannot be mistaken for a local one.
    /// </summary>
    private static readonly Slot[] RecordSlots =
    [
        new("Gold", r => Number(r, 100, 1000), _ => "\"lots\""),
        new("Cash", r => Number(r, 100, 1000), _ => "true"),
        new("ScratchTickets", r => Number(r, 5, 10), _ => "[7]"),
        new("AppId", r => Word(r, "sv"), _ => "123456"),
    ];

    /// <summary>
    /// Goes first in each record and is never spoiled; it appears in neither Kept nor Spoiled.
    /// </summary>
    private static readonly (string, string)[] RecordId = [("id", "\"srv\"")];

    private static bool Names(IEnumerable<string> lines, string key, Harm harm) =>
        lines.Any(l => l.Contains(harm == Harm.BadKey ? "\\ud800" + key : key, StringComparison.Ordinal));

    [Fact]
    public void Settings_keep_every_good_member_and_name_every_spoiled_one()
    {
        using var dir = new TempFolder();
        var defaults = new GameSettings();
        var sw = Stopwatch.StartNew();
        for (var seed = 0; seed < Seeds; seed++)
        {
            var doc = Make(seed, SettingSlots);
            File.WriteAllBytes(dir.File("settings.json"), doc.Bytes);
            var log = new RecordingLogSink();
            var s = SettingsLoader.Load(dir.Path, log, _ => null);
            var lines = log.Lines.Where(l => l.Level != LogLevel.Log).Select(l => l.Message).ToList();
            foreach (var slot in SettingSlots)
            {
                var p = typeof(GameSettings).GetProperty(slot.Key)!;
                // A repeated key is in Kept with its last value, so the last one must win here.
                // Spoiled, absent and cut-off members all fall back to the default.
                var expected = !doc.CutShort && doc.Kept.TryGetValue(slot.Key, out var v) ? v : p.GetValue(defaults);
                Assert.True(Equals(expected, p.GetValue(s)), $"{doc.Described}: {slot.Key} is {p.GetValue(s)}, not {expected}");
            }
            // A cut always removes the closing brace, so nothing can be kept, and one line about
            // the file replaces the lines per member.
            if (doc.CutShort) Assert.True(lines.Count == 1 && lines[0].Contains("unreadable"), doc.Described);
            else foreach (var (key, harm) in doc.Spoiled) Assert.True(Names(lines, key, harm), $"{doc.Described}: no line names {key}");
        }
        // One limit for all the seeds together, so that deep or huge members cannot make loading
        // very slow unnoticed.
        Assert.True(sw.Elapsed.TotalSeconds < 20);
    }

    [Fact]
    public void The_store_keeps_every_good_member_and_names_every_spoiled_one()
    {
        var clock = new ManualClock();
        for (var seed = 0; seed < Seeds; seed++)
        {
            // Each seed needs its own folder, because the store rewrites prefs.json or moves it
            // aside.
            using var dir = new TempFolder();
            var doc = Make(seed, PrefsSlots);
            File.WriteAllBytes(dir.File("prefs.json"), doc.Bytes);
            var log = new RecordingLogSink();
            var store = new FilePreferenceStore(dir.Path, log, clock);
            var errors = log.Errors.ToList();
            if (doc.CutShort)
            {
                // An unreadable file gives an empty store, but its content must survive under
                // another name.
                Assert.Empty(store.Keys);
                Assert.True(store.MovedAsidePath != null && File.Exists(store.MovedAsidePath), doc.Described);
                Assert.Single(errors);
                continue;
            }
            // Compares the whole key set, so a spoiled member that slipped in fails as surely as a
            // good one that was lost.
            Assert.Equal(doc.Kept.Keys.Order(), store.Keys.Order());
            foreach (var (key, value) in doc.Kept)
                Assert.True(Equals(value, value is int ? store.GetInt(key) : store.GetString(key)), $"{doc.Described}: {key}");
            foreach (var (key, harm) in doc.Spoiled)
                Assert.True(Names(errors.Where(e => e.StartsWith("Preferences: dropped ", StringComparison.Ordinal)), key, harm), $"{doc.Described}: no line names {key}");
            // What was kept is what the file holds now: the next start reads it back without a word.
            var again = new RecordingLogSink();
            Assert.Equal(doc.Kept.Keys.Order(), new FilePreferenceStore(dir.Path, again, clock).Keys.Order());
            Assert.Empty(again.Lines);
        }
    }

    [Fact]
    public void A_server_record_keeps_every_good_member_and_names_every_spoiled_one()
    {
        for (var seed = 0; seed < Seeds; seed++)
        {
            var doc = Make(seed, RecordSlots, RecordId, every: true);
            var rejected = new List<(string Member, string Why)>();
            // Decoding keeps a leading byte order mark as a character, so the parser must accept
            // one in front of the brace.
            var record = VN_ServerSync.ParseRecord(System.Text.Encoding.UTF8.GetString(doc.Bytes), rejected);
            if (doc.CutShort)
            {
                Assert.Null(record);
                continue;
            }
            Assert.NotNull(record);
            // A reply is text by the time it is read: bad UTF-8 in it is a replacement character, which the
            // forms of the texts refuse when the record is applied.
            foreach (var (key, harm) in doc.Spoiled.Where(s => s.Value != Harm.BadKey && !(s.Value == Harm.InvalidUtf8 && s.Key == "AppId")))
                Assert.True(rejected.Any(r => r.Member == key), $"{doc.Described}: {key} not rejected");
            // Repeated members are left out: they must be rejected by name above, and their value
            // is not checked.
            foreach (var (key, value) in doc.Kept.Where(k => !doc.Spoiled.ContainsKey(k.Key)))
                Assert.Equal(value, typeof(SaverObject).GetField(key)!.GetValue(record));
        }
    }

    /// <summary>The same through the start-up's restore, as a player's game meets it: fewer seeds, each a whole start.</summary>
    [Fact]
    public void A_restored_record_applies_its_good_members_and_skips_the_spoiled_ones_by_name()
    {
        for (var seed = 0; seed < 24; seed++)
        {
            // A key that is not text leaves its member absent, and an absent int is restored as 0: not drawn here.
            var doc = Make(1000 + seed, RecordSlots, RecordId, every: true, harms: Enum.GetValues<Harm>().Where(h => h != Harm.BadKey).ToArray());
            // The local save is written before boot, so the restore meets existing values and a
            // skipped member has something to fall back on.
            using var game = StartupHarness.Start(beforeBoot: g =>
            {
                Services.Settings.ServerUrl = "https://game.example";
                g.Http.Respond("/v1/user/version", "{\"lastVersion\":16}")
                    .Respond("/v1/user/get", System.Text.Encoding.UTF8.GetString(doc.Bytes));
                g.Store.SetString("VN_APP_ID", "locAp1");
                g.Store.SetInt("VN_Gold", 40);
                g.Store.SetInt("VN_Cash", 20);
                g.Store.SetInt("VN_ScratchToken", 3);
                StartupHarness.MarkConfirmed();
            });
            Assert.True(game.RunUntil(game.LoadingEnded, 5f), doc.Described);
            // Keyed by record member, not by store key: ScratchTickets is the value stored as
            // VN_ScratchToken.
            var local = new Dictionary<string, object> { ["Gold"] = 40, ["Cash"] = 20, ["ScratchTickets"] = 3, ["AppId"] = "locAp1" };
            var now = new Dictionary<string, object>
            {
                ["Gold"] = VN_Save.GetGold(), ["Cash"] = VN_Save.GetCash(), ["ScratchTickets"] = VN_Save.GetScratchToken(), ["AppId"] = VN_Save.GetAppId(),
            };
            var messages = game.Messages().ToList();
            foreach (var key in local.Keys)
            {
                // Unlike settings and preferences, a repeated member is not applied here: with
                // Gold given twice, the local 40 stays.
                var applied = !doc.CutShort && doc.Kept.ContainsKey(key) && !doc.Spoiled.ContainsKey(key);
                Assert.True(Equals(applied ? doc.Kept[key] : local[key], now[key]), $"{doc.Described}: {key} is {now[key]}");
                // Includes AppId with invalid UTF-8, which the parser test exempts; by this stage
                // it must have been skipped by name.
                if (!doc.CutShort && doc.Spoiled.TryGetValue(key, out var harm) && harm != Harm.BadKey)
                    Assert.Contains(messages, m => m.StartsWith("InitDB skipped " + key + " (", StringComparison.Ordinal));
            }
        }
    }
}
