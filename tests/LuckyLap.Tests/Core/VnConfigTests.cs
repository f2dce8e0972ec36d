/*
 * Checks how the game's config asset is read, validated and written back. Most tests start from
 * the shipped asset, change one thing and look at the messages that the loader logs or the
 * validator returns. Two kinds of trouble are kept apart: unreadable JSON or a missing file yields
 * null and an error, while readable JSON that breaks a rule still yields a config, with an error
 * naming the rule. The remaining tests pin the member names, their order and the mapping of every
 * field, since the asset depends on them.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Core;

public sealed class VnConfigTests
{
    private readonly RecordingLogSink _log = new();

    /// <summary>
    /// The loader reports through the shared Services.Log, so the recorder must be in place before
    /// anything is loaded. xUnit creates the class anew for each test, so each one starts with an
    /// empty recorder.
    /// </summary>
    public VnConfigTests() => Services.Log = _log;

    private static VN_Config Shipped()
    {
        var config = VN_ConfigLoader.LoadShipped();
        Assert.NotNull(config);
        return config;
    }

    [Fact]
    public void Shipped_asset_loads_and_keeps_every_rule()
    {
        var config = Shipped();

        // Loading already runs the rules and logs breaks, and the next line asks the validator
        // directly, so both ways must come out clean.
        Assert.Empty(_log.Errors);
        Assert.Empty(VN_ConfigValidator.Validate(config));
        int bands = config.VN_Dice_CashRange.Count;
        Assert.True(bands >= 2);
        Assert.Equal(bands, config.VN_Dice_ExtraBonusConfigs.Count);
        // Sorting the rows by type and comparing them with the whole enum proves that each brick
        // type has exactly one row, whatever the order in the asset.
        Assert.Equal(Enum.GetValues<VN_BrickType>(), config.VN_Dice_BricksConfigs.Select(r => r.brickType).Order());
        Assert.Equal(12, config.VN_Wheel_Configs.Count);
        // The cash amounts of the first band must add up to at least 9998, or a player could run
        // through the list before reaching the cap.
        Assert.True(config.VN_Dice_SpecialPropsConfigs[0].cashList.Sum() >= 9998);
    }

    // Each case breaks one rule of a copy of the shipped asset.
    private static readonly Dictionary<string, Action<VN_Config>> Breakers = new()
    {
        ["cash thresholds present"] = c => c.VN_Dice_CashRange.Clear(),
        ["cash thresholds ascend"] = c => c.VN_Dice_CashRange[2] = c.VN_Dice_CashRange[1],
        ["one row per band"] = c => c.VN_Dice_JackpotConfigs.RemoveAt(0),
        ["gold multiples present"] = c => c.VN_Dice_SpecialPropsConfigs[1].goldMutiple.Clear(),
        ["jackpot pools present"] = c => c.VN_Dice_JackpotConfigs[2].mutiplePool.Clear(),
        ["marquee multiples"] = c => c.VN_Dice_SpecialPropsConfigs[0].goldMutiple.Add(4f),
        ["jackpot gold symbols"] = c => c.VN_Dice_JackpotConfigs[0].goldPool.Add(2000),
        ["ranges ordered"] = c => c.VN_Scratch_Configs[1].minGold = c.VN_Scratch_Configs[1].maxGold + 1,
        ["no negative weights or counts"] = c => c.VN_Wheel_Configs[3].weight = -1,
        ["gift countdown positive"] = c => c.VN_Dice_ExtraBonusConfigs[0].needTargetStep = 0,
        ["one brick row per type"] = c => c.VN_Dice_BricksConfigs[3].brickType = VN_BrickType.Gold,
        ["board fits 26 bricks"] = c => Brick(c, VN_BrickType.Gold).maxRandomNum = 12,
        ["empty brick weight"] = c => Brick(c, VN_BrickType.Empty).weight = 0,
        ["cash brick limit"] = c => Brick(c, VN_BrickType.Cash).maxCanGetValue = 9999,
        ["scratch rows present"] = c => c.VN_Scratch_Configs.Clear(),
        ["scratch starts ascend"] = c => c.VN_Scratch_Configs[2].RnageSssStart = c.VN_Scratch_Configs[1].RnageSssStart,
        ["one slots row per result"] = c => c.VN_Slots_Configs.RemoveAt(4),
        ["twelve wheel rows"] = c => c.VN_Wheel_Configs.RemoveAt(11),
        ["wheel segment kinds"] = c => c.VN_Wheel_Configs[0].rewardType = VN_WheelRewardType.TypeNum,
        ["cash amounts positive"] = c => c.VN_Dice_SpecialPropsConfigs[0].cashList[7] = 0,
        ["cash list reaches cap"] = c => c.VN_Dice_SpecialPropsConfigs[0].cashList.RemoveRange(20, 380),
    };

    /// <summary>
    /// Looks the row up by type, so the cases do not depend on the order of the rows. It throws if
    /// the type has no row.
    /// </summary>
    private static VN_Dice_BrickConfig Brick(VN_Config c, VN_BrickType type) =>
        c.VN_Dice_BricksConfigs.First(r => r.brickType == type);

    /// <summary>
    /// The keys of Breakers are both the test cases and the rule names expected in the log. A new
    /// entry there becomes a case by itself, and its key must match the validator's rule name
    /// exactly.
    /// </summary>
    public static TheoryData<string> BrokenRules => new(Breakers.Keys);

    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void A_broken_rule_logs_one_error_naming_it_and_the_asset_still_loads(string rule)
    {
        var broken = Shipped();
        Breakers[rule](broken);

        // The broken copy goes through JSON so that the loader itself finds the break, as it would
        // in a real asset. The validator is not called directly here.
        var config = VN_ConfigLoader.FromJson(VN_ConfigLoader.ToJson(broken));

        Assert.NotNull(config);
        var errors = _log.Errors.ToList();
        // Exactly one error may name this rule, but others may appear, since one change can break
        // several rules at once. The line below only requires that they too are rule errors and
        // not read errors.
        Assert.Single(errors, e => e.Contains($"rule '{rule}' broken", StringComparison.Ordinal));
        Assert.All(errors, e => Assert.StartsWith("VN_Config Error : rule '", e));
    }

    [Fact]
    public void Many_breaks_of_one_rule_make_one_message()
    {
        var config = Shipped();
        // Five multiples are added across two tables and four or more messages could follow, but
        // they have to be gathered under one rule. The message itself says how many values it
        // leaves out.
        config.VN_Dice_JackpotConfigs[0].mutiplePool.AddRange(new[] { 4f, 6f });
        config.VN_Dice_SpecialPropsConfigs[3].goldMutiple.AddRange(new[] { 0.5f, 2.5f, 10f });

        var messages = VN_ConfigValidator.Validate(config);

        var message = Assert.Single(messages);
        Assert.Contains("'marquee multiples'", message);
        Assert.Contains("(and 2 more)", message);
    }

    [Fact]
    public void Counts_that_only_fill_the_board_with_the_upper_end_excluded_pass()
    {
        var config = Shipped();
        // The count draw never reaches maxRandomNum, so 8 here still means at most 7 gold bricks.
        Brick(config, VN_BrickType.Gold).minRandomNum = 7;
        Brick(config, VN_BrickType.Gold).maxRandomNum = 8;
        // With equal ends the count is simply 2, so the excluded upper end must not turn this into
        // 1 or into an empty range.
        Brick(config, VN_BrickType.CrystalBall).minRandomNum = 2;
        Brick(config, VN_BrickType.CrystalBall).maxRandomNum = 2;

        Assert.Empty(VN_ConfigValidator.Validate(config));

        // One more change tips the same board over the limit, which shows that the rule was really
        // being applied when the counts above passed.
        Brick(config, VN_BrickType.Buff).minRandomNum = 2;
        Assert.Contains(VN_ConfigValidator.Validate(config), m => m.Contains("'board fits 26 bricks'"));
    }

    /// <summary>
    /// The cases are text cut off in the middle, text that is no JSON, a string where a list
    /// belongs, an unknown brick type name, and a bare null. The last one is valid JSON, so it
    /// raises no parse error and has to be caught separately.
    /// </summary>
    [Theory]
    [InlineData("{ \"VN_Dice_CashRange\": [0, ")]
    [InlineData("not json")]
    [InlineData("{ \"VN_Dice_CashRange\": \"many\" }")]
    [InlineData("{ \"VN_Dice_BricksConfigs\": [ { \"brickType\": \"Diamond\" } ] }")]
    [InlineData("null")]
    public void Unreadable_json_logs_an_error_and_yields_null(string json)
    {
        Assert.Null(VN_ConfigLoader.FromJson(json));
        Assert.Single(_log.Errors, e => e.StartsWith("Load VN_Config Error : ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_file_logs_an_error_and_yields_null()
    {
        // The folder does not exist either, so a missing directory must be handled like a missing
        // file: an error in the log and null, with no exception reaching the caller.
        string path = Path.Combine(Path.GetTempPath(), "luckylap-no-such-dir", "VN_Dice_Config.json");

        Assert.Null(VN_ConfigLoader.LoadFile(path));
        Assert.Single(_log.Errors);
    }

    [Fact]
    public void Null_members_read_as_empty_lists_and_are_reported()
    {
        // Covers null in three places: as a whole list, as a list inside a record and as an
        // element of a list. Code that loops over the config can then do so without checking for
        // null.
        var config = VN_ConfigLoader.FromJson(
            "{ \"VN_Dice_CashRange\": null, \"VN_Dice_SpecialPropsConfigs\": [ { \"goldMutiple\": null, \"cashList\": null } ]," +
            " \"VN_Wheel_Configs\": [ null ] }");

        Assert.NotNull(config);
        Assert.Empty(config.VN_Dice_CashRange);
        Assert.Empty(config.VN_Dice_SpecialPropsConfigs[0].goldMutiple);
        Assert.Empty(config.VN_Dice_SpecialPropsConfigs[0].cashList);
        // A null element becomes a record with default values rather than being dropped, so the
        // positions of the rows after it stay the same.
        Assert.NotNull(config.VN_Wheel_Configs[0]);
        // Filling in empty lists must not hide the gap: the rules still run on the result and
        // report what is missing.
        Assert.Contains(_log.Errors, e => e.Contains("'cash thresholds present'"));
        Assert.Contains(_log.Errors, e => e.Contains("'cash list reaches cap'"));
    }

    [Fact]
    public void Members_keep_their_names_and_order()
    {
        // An empty config is enough, because the serializer writes empty lists as well. Comparing
        // the sequences checks the order along with the names.
        var names = System.Text.Json.JsonDocument.Parse(VN_ConfigLoader.ToJson(new VN_Config()))
            .RootElement.EnumerateObject().Select(p => p.Name);

        Assert.Equal(new[]
        {
            "VN_Dice_CashRange", "VN_Dice_ExtraBonusConfigs", "VN_Dice_SpecialPropsConfigs", "VN_Dice_JackpotConfigs",
            "VN_Dice_BricksConfigs", "VN_Scratch_Configs", "VN_Slots_Configs", "VN_Wheel_Configs", "VN_Cash_Configs",
        }, names);
    }

    [Fact]
    public void Every_record_field_maps_from_its_asset_name()
    {
        // Fields of the same type within a record get different values, so two fields mapped the
        // wrong way round cannot pass. Spellings such as Mutiple and Rnage are part of the asset
        // format and must stay as they are.
        const string json = """
        {
          "VN_Dice_CashRange": [0, 700],
          "VN_Dice_ExtraBonusConfigs": [ { "rangeIndex": 1, "needTargetStep": 2, "goldBonusRate": 0.25, "cashBonusRate": 0.75,
            "maxGoldBonus": 30, "minGoldBonus": 20, "maxCashBonus": 5, "minCashBonus": 4 } ],
          "VN_Dice_SpecialPropsConfigs": [ { "rangeIndex": 3, "maxGoldReward": 90, "minGoldReward": 80, "maxCashReward": 70,
            "minCashReward": 60, "goldMutiple": [1.5], "cashMutiple": [2], "cashList": [11, 12] } ],
          "VN_Dice_JackpotConfigs": [ { "noRewardRate": 0.1, "goldRewardRate": 0.2, "cashRewardRate": 0.3,
            "goldPool": [500], "cashPool": [9], "mutiplePool": [3] } ],
          "VN_Dice_BricksConfigs": [ { "brickType": "CrystalBall", "minRandomNum": 1, "maxRandomNum": 3, "weight": 7,
            "maxCanGetValue": 98 }, { "brickType": 4 } ],
          "VN_Scratch_Configs": [ { "RnageCashStart": 100, "minScratchTimes": 2, "maxScratchTimes": 5, "minCash": 10,
            "maxCash": 40, "RnageSssStart": 6, "sssWeight": 15, "goldWeight": 85, "minGold": 200, "maxGold": 600 } ],
          "VN_Slots_Configs": [ { "rewardType": "Watermalen", "weight": 5, "rewardThisWhereIndex": [3, 9],
            "rewardPercentRangeMin": 0.5, "rewardPercentRangeMax": 2.5, "maxCanGetValue": 198 } ],
          "VN_Wheel_Configs": [ { "rewardType": "WheelTicket", "rewardNum": 2, "weight": 13, "rewardThisWhereIndex": 4,
            "maxCanGetValue": 50 } ],
          "VN_Cash_Configs": [ { "value": 42 } ]
        }
        """;

        var c = VN_ConfigLoader.FromJson(json);

        Assert.NotNull(c);
        Assert.Equal(new[] { 0, 700 }, c.VN_Dice_CashRange);
        var e = Assert.Single(c.VN_Dice_ExtraBonusConfigs);
        Assert.Equal((1, 2, 0.25f, 0.75f, 30, 20, 5, 4),
            (e.rangeIndex, e.needTargetStep, e.goldBonusRate, e.cashBonusRate, e.maxGoldBonus, e.minGoldBonus, e.maxCashBonus, e.minCashBonus));
        var p = Assert.Single(c.VN_Dice_SpecialPropsConfigs);
        Assert.Equal((3, 90, 80, 70, 60), (p.rangeIndex, p.maxGoldReward, p.minGoldReward, p.maxCashReward, p.minCashReward));
        Assert.Equal(new[] { 1.5f }, p.goldMutiple);
        // Written as the whole number 2 in the JSON, which must still read as a float.
        Assert.Equal(new[] { 2f }, p.cashMutiple);
        Assert.Equal(new[] { 11, 12 }, p.cashList);
        var j = Assert.Single(c.VN_Dice_JackpotConfigs);
        Assert.Equal((0.1f, 0.2f, 0.3f), (j.noRewardRate, j.goldRewardRate, j.cashRewardRate));
        Assert.Equal(new[] { 500 }, j.goldPool);
        Assert.Equal(new[] { 9 }, j.cashPool);
        Assert.Equal(new[] { 3f }, j.mutiplePool);
        var b = c.VN_Dice_BricksConfigs[0];
        Assert.Equal((VN_BrickType.CrystalBall, 1, 3, 7, 98), (b.brickType, b.minRandomNum, b.maxRandomNum, b.weight, b.maxCanGetValue));
        // An enum may be given by name, as CrystalBall is in the first row, or by number, as here
        // with 4. Changing the order of the enum would therefore change what a numeric asset
        // means.
        Assert.Equal(VN_BrickType.Amazon, c.VN_Dice_BricksConfigs[1].brickType);
        var s = Assert.Single(c.VN_Scratch_Configs);
        Assert.Equal((100, 2, 5, 10, 40, 6, 15, 85, 200, 600),
            (s.RnageCashStart, s.minScratchTimes, s.maxScratchTimes, s.minCash, s.maxCash, s.RnageSssStart, s.sssWeight, s.goldWeight, s.minGold, s.maxGold));
        var sl = Assert.Single(c.VN_Slots_Configs);
        Assert.Equal((VN_SlotsRewardType.Watermalen, 5, 0.5f, 2.5f, 198),
            (sl.rewardType, sl.weight, sl.rewardPercentRangeMin, sl.rewardPercentRangeMax, sl.maxCanGetValue));
        // In the slots rows this member is a list, while the wheel rows use the same name for a
        // single number.
        Assert.Equal(new[] { 3, 9 }, sl.rewardThisWhereIndex);
        var w = Assert.Single(c.VN_Wheel_Configs);
        Assert.Equal((VN_WheelRewardType.WheelTicket, 2, 13, 4, 50), (w.rewardType, w.rewardNum, w.weight, w.rewardThisWhereIndex, w.maxCanGetValue));
        Assert.Equal(42, Assert.Single(c.VN_Cash_Configs).value);

        // And back: writing the records yields the same asset.
        Assert.Equal(VN_ConfigLoader.ToJson(c), VN_ConfigLoader.ToJson(VN_ConfigLoader.FromJson(VN_ConfigLoader.ToJson(c))!));
    }
}
