/*
 * Restores a record in which one number lies outside its allowed range and checks that the store
 * keeps its local number while the others take the record's. Restore builds the reply and fills
 * the store, and Members holds, for each number, how to read it and what to expect in either case.
 * The local and restored numbers in Members repeat those in Restore and must change with them.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>A restored number outside what the store keeps is skipped by name, as a wrong type is; the rest applies.</summary>
public class RestoreRangeTests
{
    private static TestGame Restore(string member, int value) => StartupHarness.Start(beforeBoot: g =>
    {
        Services.Settings.ServerUrl = "https://game.example";
        var fields = new Dictionary<string, object>
        {
            ["id"] = "srv", ["Gold"] = 900, ["Cash"] = 500, ["DiceLife"] = 12, ["DiceCurrentStep"] = 9, ["CurrentBgIndex"] = 2,
            ["DiceToken"] = 40, ["ScratchCardRewardType"] = -2, ["WheelTickets"] = 7, ["MusicOn"] = true, ["SoundOn"] = true,
        };
        // Replaces the good number before the record is serialised, so the reply differs from a
        // valid one in this member only.
        fields[member] = value;
        g.Http.Respond("/v1/user/version", "{\"lastVersion\":16}").Respond("/v1/user/get", JsonMapper.ToJson(fields));
        g.Store.SetInt("VN_Gold", 1234);
        g.Store.SetInt("VN_Cash", 120);
        g.Store.SetInt("VN_DiceLife", 20);
        g.Store.SetInt("VN_DiceStep", 5);
        g.Store.SetInt("VN_CurrentBgIndex", 1);
        g.Store.SetInt("VN_DiceToken", 3);
        g.Store.SetInt("VN_ScratchCardRewardIsGold", -3);
        StartupHarness.MarkConfirmed();
    });

    /// <summary>
    /// Keyed by the record's names, which can differ from the store's: DiceCurrentStep lands in
    /// VN_DiceStep. The readers are delegates, so each reads the store when the test calls it,
    /// after the restore.
    /// </summary>
    private static readonly Dictionary<string, (Func<int> Read, int Local, int Restored)> Members = new()
    {
        ["Gold"] = (VN_Save.GetGold, 1234, 900),
        ["Cash"] = (VN_Save.GetCash, 120, 500),
        ["DiceLife"] = (VN_Save.GetDiceLife, 20, 12),
        ["DiceCurrentStep"] = (VN_Save.GetDiceStep, 5, 9),
        ["CurrentBgIndex"] = (VN_Save.GetCurrentBgIndex, 1, 2),
        ["DiceToken"] = (VN_Save.GetDiceToken, 3, 40),
        ["ScratchCardRewardType"] = (VN_Save.GetScratchCardRewardIsGold, -3, -2),
    };

    /// <summary>
    /// The rows lie on both sides of the ranges. For DiceLife, -9 and 21 are skipped, while the
    /// local 20 and the restored 12 are both valid.
    /// </summary>
    [Theory]
    [InlineData("Gold", -5000)]
    [InlineData("DiceLife", -9)]
    [InlineData("DiceLife", 21)]
    [InlineData("DiceCurrentStep", 999)]
    [InlineData("DiceCurrentStep", -1)]
    [InlineData("Cash", -5)]
    [InlineData("Cash", 20000)]
    [InlineData("CurrentBgIndex", 7)]
    [InlineData("DiceToken", 99)]
    [InlineData("ScratchCardRewardType", 0)]
    public void An_out_of_range_number_keeps_the_local_value_with_a_line_and_the_rest_applies(string member, int value)
    {
        using var game = Restore(member, value);
        Assert.True(game.RunUntil(game.LoadingEnded, 5f));

        Assert.Equal(Members[member].Local, Members[member].Read());
        var skipped = Assert.Single(game.Log.Lines, l => l.Message.StartsWith("InitDB skipped ", StringComparison.Ordinal)).Message;
        // The space after the number makes the match exact: -5 would not pass for -5000.
        Assert.StartsWith("InitDB skipped " + member + " (" + value + " ", skipped);
        foreach (var (other, m) in Members.Where(m => m.Key != member))
            Assert.Equal(m.Restored, m.Read());
        // No such error may appear, so the number was turned away before a setter could complain
        // about its index.
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("out of index", StringComparison.Ordinal));
    }
}
