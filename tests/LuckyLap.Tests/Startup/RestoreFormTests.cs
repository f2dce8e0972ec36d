/*
 * Boots the game over a local store filled with known values, answers its record request with
 * scripted JSON in which one member is spoiled, and compares the store afterwards. Record builds
 * that reply, Restore fills the store and starts the game, and Local reads a member back for
 * comparison with LocalBefore. The proof that a member was applied is only that it no longer
 * equals its local value. So Record, Restore and LocalBefore must stay in step: each member listed
 * in LocalBefore needs one value in the store and a different one in the record.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>A restored record whose members have the wrong type or form: those are skipped, the rest applied.</summary>
public class RestoreFormTests
{
    private const string Server = "https://game.example";
    /// <summary>
    /// A board in good form is 26 digits from 0 to 8. The spoiled boards below each break one part
    /// of that: 25 digits, a 9 at the end, an x at the end.
    /// </summary>
    private const string Board = "51111122223333444455556780";
    /// <summary>
    /// A card in good form is nine whole numbers parted by bare commas, and negative ones such as
    /// -1 may occur. Eight or ten entries, a 20 or a space after a comma put it out of form.
    /// </summary>
    private const string Card = "-1,3,3,10,11,12,13,14,15";

    /// <summary>A record that changes every value below, with one member replaced by the raw JSON given.</summary>
    private static string Record(string member, string rawValue)
    {
        // The values are JSON text already, so a string carries its own quotes and a number or
        // true has none.
        var fields = new Dictionary<string, string>
        {
            ["id"] = "\"srv\"", ["AppId"] = "\"srvAp1\"", ["Cash"] = "500", ["Gold"] = "900", ["DiceLife"] = "20",
            ["FirstCome"] = "true", ["MusicOn"] = "true", ["SoundOn"] = "true", ["DiceRewardEveryBrick"] = "\"" + Board + "\"",
            ["ScratchCardIndexs"] = "\"" + Card + "\"", ["SignState"] = "\"1010000\"", ["LastSignDate"] = "\"2025-12-30 08:00:00\"",
            ["ScratchTickets"] = "7", ["ScratchCardRewardType"] = "-1",
        };
        // Overwriting the entry keeps the key single in the reply, so the spoiled value never
        // competes with a good one.
        fields[member] = rawValue;
        // Joined by hand rather than serialised, so the raw value reaches the parser exactly as
        // the case wrote it.
        return "{" + string.Join(",", fields.Select(f => "\"" + f.Key + "\":" + f.Value)) + "}";
    }

    /// <summary>
    /// Everything here runs before boot, because loading reads the store and sends its first
    /// requests as the game starts.
    /// </summary>
    private static TestGame Restore(string reply) => StartupHarness.Start(beforeBoot: g =>
    {
        Services.Settings.ServerUrl = Server;
        // A last version of 16 lets loading go on to the record request; a higher one such as 17
        // brings up the update notice instead.
        g.Http.Respond("/v1/user/version", "{\"lastVersion\":16}").Respond("/v1/user/get", reply);
        g.Store.SetString("VN_APP_ID", "locAp1");
        g.Store.SetInt("VN_Cash", 120);
        g.Store.SetInt("VN_Gold", 40);
        g.Store.SetInt("VN_MusicOn", 0);
        g.Store.SetInt("VN_ScratchToken", 3);
        g.Store.SetString("VN_DiceRewardEveryBrick", "01234567801234567801234567");
        g.Store.SetString("VN_ScratchCardIndexs", "-2,5,5,10,10,10,10,10,10");
        g.Store.SetString("VN_SignState", "1100000");
        g.Store.SetString("VN_LastSignDate", "2025-12-31 09:00:00");
        // Makes the store count as confirmed by the server. Local progress the server has not
        // confirmed can keep a whole record out, and then no member would be applied.
        StartupHarness.MarkConfirmed();
    });

    /// <summary>The local value, as the store holds it raw, for each member the cases below spoil.</summary>
    private static object? Local(string member) => member switch
    {
        "AppId" => PlayerPrefs.GetString("VN_APP_ID"),
        "Cash" => VN_Save.GetCash(),
        "Gold" => VN_Save.GetGold(),
        "MusicOn" => VN_Save.GetMusicOn(),
        "ScratchTickets" => VN_Save.GetScratchToken(),
        "DiceRewardEveryBrick" => PlayerPrefs.GetString("VN_DiceRewardEveryBrick"),
        "ScratchCardIndexs" => PlayerPrefs.GetString("VN_ScratchCardIndexs"),
        "SignState" => VN_Save.GetSignState(),
        "LastSignDate" => PlayerPrefs.GetString("VN_LastSignDate"),
        _ => throw new ArgumentException(member),
    };

    /// <summary>
    /// Repeats what Restore writes, typed as Local returns it: VN_MusicOn 0 reads back as false. A
    /// member added here also needs a case in Local, which throws on a name it does not know.
    /// </summary>
    private static readonly Dictionary<string, object> LocalBefore = new()
    {
        ["AppId"] = "locAp1", ["Cash"] = 120, ["Gold"] = 40, ["MusicOn"] = false, ["ScratchTickets"] = 3,
        ["DiceRewardEveryBrick"] = "01234567801234567801234567", ["ScratchCardIndexs"] = "-2,5,5,10,10,10,10,10,10",
        ["SignState"] = "1100000", ["LastSignDate"] = "2025-12-31 09:00:00",
    };

    /// <summary>
    /// Each row spoils one member. 3000000000 is a whole number but exceeds the int maximum of
    /// 2147483647. The app ids fail as five characters, six with a hyphen, and seven, while six
    /// letters or digits pass. The sign states fail on six or eight characters, on a letter, and on
    /// empty text.
    /// </summary>
    [Theory]
    // Wrong JSON types.
    [InlineData("Cash", "true")]
    [InlineData("Gold", "\"lots\"")]
    [InlineData("Gold", "1.5")]
    [InlineData("Gold", "3000000000")]
    [InlineData("Gold", "null")]
    [InlineData("Gold", "{\"n\":1}")]
    [InlineData("MusicOn", "1")]
    [InlineData("MusicOn", "\"true\"")]
    [InlineData("ScratchTickets", "[7]")]
    [InlineData("AppId", "123456")]
    // Texts out of their form.
    [InlineData("AppId", "\"abc12\"")]
    [InlineData("AppId", "\"abc-12\"")]
    [InlineData("AppId", "\"abcdefg\"")]
    [InlineData("DiceRewardEveryBrick", "\"5111112222333344445555678\"")]
    [InlineData("DiceRewardEveryBrick", "\"51111122223333444455556789\"")]
    [InlineData("DiceRewardEveryBrick", "\"5111112222333344445555678x\"")]
    [InlineData("ScratchCardIndexs", "\"1,2,3,4,5,6,7,8\"")]
    [InlineData("ScratchCardIndexs", "\"1,2,3,4,5,6,7,8,9,10\"")]
    [InlineData("ScratchCardIndexs", "\"1,2,3,4,5,6,7,8,x\"")]
    [InlineData("ScratchCardIndexs", "\"1,2,3,4,5,6,7,8,20\"")]
    [InlineData("ScratchCardIndexs", "\"1, 2,3,4,5,6,7,8,9\"")]
    [InlineData("SignState", "\"110000\"")]
    [InlineData("SignState", "\"11000002\"")]
    [InlineData("SignState", "\"1100a00\"")]
    [InlineData("SignState", "\"\"")]
    [InlineData("LastSignDate", "\"2025-13-01 08:00:00\"")]
    [InlineData("LastSignDate", "\"yesterday\"")]
    public void A_member_of_the_wrong_type_or_form_is_skipped_by_name_and_the_rest_applied(string member, string raw)
    {
        using var game = Restore(Record(member, raw));
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));

        Assert.Equal(LocalBefore[member], Local(member));
        // Single fails on a second skip line too, so a good member that was wrongly skipped shows
        // up here.
        var skipped = Assert.Single(game.Log.Lines, l => l.Message.StartsWith("InitDB skipped ", StringComparison.Ordinal)).Message;
        Assert.StartsWith("InitDB skipped " + member + " (", skipped);
        // Every other member of the record arrived.
        foreach (var other in LocalBefore.Keys.Where(k => k != member))
            Assert.NotEqual(LocalBefore[other], Local(other));
        // The restore logs this line at its end, so the skipped member did not break it off.
        Assert.Contains(game.Log.Lines, l => l.Message.StartsWith("db loadback PackLoading=", StringComparison.Ordinal));
    }

    [Fact]
    public void A_huge_app_id_is_neither_stored_nor_logged_nor_uploaded()
    {
        var huge = new string('A', 100_000);
        using var game = Restore(Record("AppId", "\"" + huge + "\""));
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));
        game.Http.Respond("/v1/user/save", "{\"code\":1000}");
        // Uploads follow five seconds after the previous exchange, so 5.5 seconds leave room for
        // one.
        game.Advance(5.5f);

        Assert.Equal("locAp1", VN_Save.GetAppId());
        Assert.Contains(game.Log.Lines, l => l.Message.StartsWith("InitDB skipped AppId (", StringComparison.Ordinal));
        // Ten letters are enough to catch a shortened copy of the id as well as the whole.
        Assert.DoesNotContain(game.Log.Lines, l => l.Message.Contains("AAAAAAAAAA", StringComparison.Ordinal));
        Assert.All(game.Http.RequestsTo("/v1/user/save"), r => Assert.DoesNotContain("AAAAAAAAAA", r.Body));
    }

    [Theory]
    [InlineData("AppId", "\"Ab3dE9\"", "Ab3dE9")]
    [InlineData("SignState", "\"0000000\"", "0000000")]
    public void Values_in_form_are_applied_through_the_store_guards(string member, string raw, object expected)
    {
        using var game = Restore(Record(member, raw));
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));
        Assert.Equal(expected, Local(member));
        Assert.DoesNotContain(game.Log.Lines, l => l.Message.StartsWith("InitDB skipped ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike an empty sign state, an empty board or card is not stopped by the form check. It
    /// reaches the setter, which logs an error and leaves the stored value alone.
    /// </summary>
    [Fact]
    public void An_empty_board_or_card_goes_to_the_setters_which_refuse_it_as_before()
    {
        // Record spoils one member only, so the card is emptied by replacing its quoted text in
        // the finished reply.
        var reply = Record("DiceRewardEveryBrick", "\"\"").Replace("\"" + Card + "\"", "\"\"");
        using var game = Restore(reply);
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));
        Assert.Equal(LocalBefore["DiceRewardEveryBrick"], Local("DiceRewardEveryBrick"));
        Assert.Equal(LocalBefore["ScratchCardIndexs"], Local("ScratchCardIndexs"));
        Assert.Contains("Save VN_SaveDiceBrickReward Error : lose data.", game.Log.Errors);
        Assert.Contains("Save VN_ScratchCardIndex Error : saveValue is null or not enough length.", game.Log.Errors);
        Assert.Equal(900, VN_Save.GetGold());
    }
}
