/*
 * Gives tests of the manager a running game in which chance, time and balance numbers are all
 * known. The constructor boots the game with a scripted random source and a fixed clock, swaps in
 * a small config and then empties the records, so a derived test sees only what it causes itself.
 * Its helpers set the saved cash, build config rows and check the recorded analytics events
 * against the catalogue. Disposing the fixture disposes the game.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Ads;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Core;

/// <summary>
/// The headless game with a scripted random source, a manual clock at a fixed noon and a small asset of three cash
/// bands in place of the shipped one.
/// </summary>
public abstract class ManagerFixture : IDisposable
{
    protected static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    protected readonly ScriptedRandom Random = new();
    protected readonly TestGame Game;
    protected readonly VN_Manager Manager;

    protected ManagerFixture()
    {
        // A player who has had the first-come reward, so the menu's entry queues nothing.
        Game = new TestGame(random: Random, beforeBoot: g =>
        {
            // Set through g because the Game field is not assigned until the TestGame constructor
            // returns, so Clock and the other shortcuts below cannot be used here.
            g.Clock.Now = Noon;
            g.Store.SetInt("VN_FirstCome", 0);
        });
        Manager = Game.Manager;
        // Replaced after the game has been created and before the records are cleared, so nothing
        // logged during start-up reaches a test.
        Manager.config = SmallConfig();
        // Start every test from what it sets itself.
        Random.IntCalls.Clear();
        Log.Lines.Clear();
        Events.Clear();
    }

    public void Dispose() => Game.Dispose();

    protected ManualClock Clock => Game.Clock;
    protected RecordingLogSink Log => Game.Log;
    protected List<AnalyticsEvent> Events => Game.Analytics.Events;

    /// <summary>
    /// Passes on the name and properties of each event recorded since the constructor cleared the
    /// list.
    /// </summary>
    protected void AssertEventsCatalogued() =>
        CatalogueAssert.Analytics(Events.Select(e => (e.Name, (IReadOnlyDictionary<string, object>?)e.Properties)));

    /// <summary>Three bands split at 1000 and 5000 cents; each band's numbers differ so a wrong row shows.</summary>
    protected static VN_Config SmallConfig()
    {
        var c = new VN_Config { VN_Dice_CashRange = { 0, 1000, 5000 } };
        for (int band = 0; band < 3; band++)
        {
            // Band 1, for example, needs 6 steps and gives 200 to 250 gold, while band 2 needs 7
            // steps and gives 300 to 350, so the ranges never overlap.
            c.VN_Dice_ExtraBonusConfigs.Add(new VN_Dice_ExtraBonusConfig
            {
                rangeIndex = band, needTargetStep = 5 + band, goldBonusRate = 1f, cashBonusRate = 1f,
                minGoldBonus = 100 * (band + 1), maxGoldBonus = 100 * (band + 1) + 50,
            });
            // Band 0 has eight different cash amounts, so a result shows which entry was taken.
            // The other bands repeat 7, which marks them as not band 0.
            c.VN_Dice_SpecialPropsConfigs.Add(new VN_Dice_SpecialPropsConfig
            {
                rangeIndex = band, minGoldReward = 1000 * (band + 1), maxGoldReward = 1000 * (band + 1) + 500,
                goldMutiple = { 1f, 2f + band },
                cashList = band == 0 ? new List<int> { 10, 20, 30, 40, 50, 60, 70, 80 } : new List<int> { 7, 7, 7 },
            });
            c.VN_Dice_JackpotConfigs.Add(new VN_Dice_JackpotConfig
            {
                noRewardRate = 1f, goldRewardRate = 1f, cashRewardRate = 1f,
                goldPool = { 200 * (band + 1), 300 * (band + 1) }, mutiplePool = { 1.5f, 3f },
            });
        }
        // Cash starts rise together with sss starts, but on different scales, so a lookup by the
        // wrong column lands on another row.
        c.VN_Scratch_Configs.AddRange(new[]
        {
            Scratch(cashStart: 0, sssStart: 0, minCash: 100, goldMin: 50),
            Scratch(cashStart: 1000, sssStart: 50, minCash: 200, goldMin: 60),
            Scratch(cashStart: 5000, sssStart: 100, minCash: 300, goldMin: 70),
        });
        // Goes through the enum itself, so a newly added reward type gets a row without a change
        // here. Only Diamond has the lower limit of 1000.
        foreach (var type in Enum.GetValues<VN_SlotsRewardType>())
            c.VN_Slots_Configs.Add(new VN_Slots_Config
            {
                rewardType = type, weight = 10, rewardPercentRangeMin = 0.5f, rewardPercentRangeMax = 2f,
                maxCanGetValue = type == VN_SlotsRewardType.Diamond ? 1000 : 9999,
            });
        return c;
    }

    /// <summary>
    /// The upper ends follow from the lower ones: a minCash of 200 gives 200 to 250, and a goldMin
    /// of 60 gives 60 to 65.
    /// </summary>
    private static VN_Scratch_Config Scratch(int cashStart, int sssStart, int minCash, int goldMin) => new()
    {
        RnageCashStart = cashStart, RnageSssStart = sssStart, minCash = minCash, maxCash = minCash + 50,
        minScratchTimes = 3, maxScratchTimes = 6, sssWeight = 10, goldWeight = 10, minGold = goldMin, maxGold = goldMin + 5,
    };

    /// <summary>
    /// The optional arguments let a test name only the columns it is about.
    /// </summary>
    protected static VN_Wheel_Config Segment(VN_WheelRewardType type, int weight, int forcedSpin = 0, int cap = 0, int num = 1) =>
        new() { rewardType = type, weight = weight, rewardThisWhereIndex = forcedSpin, maxCanGetValue = cap, rewardNum = num };

    protected void SetCash(int cents) => VN_Save.SetCash(cents);
    protected void SetCashTimes(int n) => VN_Save.SetCashTimes(n);
}
