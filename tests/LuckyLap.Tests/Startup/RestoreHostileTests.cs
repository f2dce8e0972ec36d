/*
 * Sends the game a small record in which one member holds text or nesting that cannot be turned
 * into a value, and checks that only this member keeps its local value. Restore fills and confirms
 * the local store before boot; the test then compares the store and the log.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>A restored record with a member no value can come from: that member is skipped, the rest applied.</summary>
public class RestoreHostileTests
{
    private static TestGame Restore(string reply) => StartupHarness.Start(beforeBoot: g =>
    {
        Services.Settings.ServerUrl = "https://game.example";
        g.Http.Respond("/v1/user/version", "{\"lastVersion\":16}").Respond("/v1/user/get", reply);
        g.Store.SetString("VN_APP_ID", "locAp1");
        g.Store.SetInt("VN_Gold", 40);
        g.Store.SetInt("VN_Cash", 120);
        StartupHarness.MarkConfirmed();
    });

    /// <summary>
    /// The two app ids hold surrogate escapes that form no valid pair: one alone, and a low one
    /// before a high one.
    /// </summary>
    [Theory]
    [InlineData("AppId", "\"\\ud800\"")]
    [InlineData("AppId", "\"ab\\udc00\\ud800\"")]
    [InlineData("Gold", "deep")]
    public void A_member_no_value_can_come_from_is_skipped_by_name_and_the_rest_applied(string member, string raw)
    {
        // The word deep stands for the number 1 inside 100 nested arrays.
        if (raw == "deep") raw = new string('[', 100) + "1" + new string(']', 100);
        // Key and value are matched together, so only the named member changes.
        var reply = "{\"id\":\"srv\",\"AppId\":\"srvAp1\",\"Gold\":900,\"Cash\":500}"
            .Replace("\"" + member + "\":" + (member == "Gold" ? "900" : "\"srvAp1\""), "\"" + member + "\":" + raw);
        using var game = Restore(reply);
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));

        Assert.Equal(member == "AppId" ? "locAp1" : "srvAp1", PlayerPrefs.GetString("VN_APP_ID"));
        Assert.Equal(member == "Gold" ? 40 : 900, VN_Save.GetGold());
        Assert.Equal(500, VN_Save.GetCash());
        Assert.Single(game.Log.Lines, l => l.Message.StartsWith("InitDB skipped " + member + " (", StringComparison.Ordinal));
    }
}
