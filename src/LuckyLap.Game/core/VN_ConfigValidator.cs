/*
 * Validate runs six checks in turn, each walking its part of the tuning asset and adding broken
 * rules to one shared Report, which turns them into texts at the end. No check stops the others,
 * so one call shows problems from the whole asset, and an empty result means that no rule broke.
 * VN_ConfigLoader calls it after filling in missing lists and logs each text, and still returns
 * the asset. Null lists are read as empty and null rows as fresh ones, so a config that skipped
 * the loader can be checked too.
 */
using System.Globalization;

namespace LuckyLap.Game.Core;

/// <summary>
/// Checks the tuning asset against what the reward draws, the board and the pop-ups rely on.
/// Each broken rule yields one message that names it; nothing is changed.
/// </summary>
public static class VN_ConfigValidator
{
    /// <summary>Highest cash in cents a player can hold.</summary>
    public const int CashCap = 9998;
    /// <summary>Bricks on a board besides the start.</summary>
    public const int BoardPlacements = 25;
    /// <summary>
    /// CheckWheel wants exactly this many rows, because the asset holds one row per segment in
    /// segment order.
    /// </summary>
    public const int WheelSegments = 12;

    /// <summary>The dice reward marquee's five multiples: any other multiple never stops it.</summary>
    public static readonly IReadOnlyList<float> MarqueeMultiples = new[] { 1f, 1.5f, 2f, 3f, 5f };

    /// <summary>Gold wins that the dice slots reels have a symbol for.</summary>
    public static readonly IReadOnlyList<int> JackpotGoldSymbols = new[] { 500, 1000, 5000, 10000 };

    /// <summary>
    /// The order of these calls shapes the result: messages come out in the order in which rules
    /// first broke.
    /// </summary>
    public static IReadOnlyList<string> Validate(VN_Config config)
    {
        var report = new Report();
        CheckBands(config, report);
        CheckBricks(Of(config.VN_Dice_BricksConfigs), report);
        CheckScratch(Of(config.VN_Scratch_Configs), report);
        CheckSlots(Of(config.VN_Slots_Configs), report);
        CheckWheel(Of(config.VN_Wheel_Configs), report);
        CheckCashList(config, report);
        return report.Messages();
    }

    private static void CheckBands(VN_Config config, Report report)
    {
        var thresholds = Of(config.VN_Dice_CashRange);
        // With no thresholds the band count below is 0, so any rows in the three band tables are
        // reported as well.
        if (thresholds.Count == 0)
            report.Add("cash thresholds present", "VN_Dice_CashRange is empty");
        for (int i = 1; i < thresholds.Count; i++)
        {
            // Equal neighbours break the rule too: in 0, 500, 500 entry 1 closes band 0 at 500 and
            // entry 2 closes band 1 at the same value, so band 1 could never hold an amount.
            if (thresholds[i] <= thresholds[i - 1])
                report.Add("cash thresholds ascend",
                    $"VN_Dice_CashRange[{i}] = {thresholds[i]} is not above VN_Dice_CashRange[{i - 1}] = {thresholds[i - 1]}");
        }

        // There are as many bands as thresholds: of 4 entries, entries 1 to 3 close bands 0 to 2,
        // and band 3 stays open at the top.
        int bands = thresholds.Count;
        BandRows(report, "VN_Dice_ExtraBonusConfigs", Of(config.VN_Dice_ExtraBonusConfigs).Count, bands);
        BandRows(report, "VN_Dice_SpecialPropsConfigs", Of(config.VN_Dice_SpecialPropsConfigs).Count, bands);
        BandRows(report, "VN_Dice_JackpotConfigs", Of(config.VN_Dice_JackpotConfigs).Count, bands);

        var extras = Of(config.VN_Dice_ExtraBonusConfigs);
        for (int i = 0; i < extras.Count; i++)
        {
            // A null row is checked with a fresh row's values, so the index in each message still
            // matches the row's place in the asset.
            var row = extras[i] ?? new VN_Dice_ExtraBonusConfig();
            string at = $"VN_Dice_ExtraBonusConfigs[{i}]";
            Ordered(report, at, "minGoldBonus", row.minGoldBonus, "maxGoldBonus", row.maxGoldBonus);
            NotNegative(report, at, "goldBonusRate", row.goldBonusRate);
            NotNegative(report, at, "cashBonusRate", row.cashBonusRate);
            if (row.needTargetStep < 1)
                report.Add("gift countdown positive", $"{at}.needTargetStep = {row.needTargetStep} is below 1");
        }

        var props = Of(config.VN_Dice_SpecialPropsConfigs);
        for (int i = 0; i < props.Count; i++)
        {
            var row = props[i] ?? new VN_Dice_SpecialPropsConfig();
            string at = $"VN_Dice_SpecialPropsConfigs[{i}]";
            Ordered(report, at, "minGoldReward", row.minGoldReward, "maxGoldReward", row.maxGoldReward);
            if (Of(row.goldMutiple).Count == 0)
                report.Add("gold multiples present", $"{at}.goldMutiple is empty");
            // An empty list adds nothing here, which is why emptiness has its own rule above.
            MarqueeOnly(report, $"{at}.goldMutiple", Of(row.goldMutiple));
        }

        var jackpots = Of(config.VN_Dice_JackpotConfigs);
        for (int i = 0; i < jackpots.Count; i++)
        {
            var row = jackpots[i] ?? new VN_Dice_JackpotConfig();
            string at = $"VN_Dice_JackpotConfigs[{i}]";
            NotNegative(report, at, "noRewardRate", row.noRewardRate);
            NotNegative(report, at, "goldRewardRate", row.goldRewardRate);
            NotNegative(report, at, "cashRewardRate", row.cashRewardRate);
            if (Of(row.goldPool).Count == 0)
                report.Add("jackpot pools present", $"{at}.goldPool is empty");
            if (Of(row.mutiplePool).Count == 0)
                report.Add("jackpot pools present", $"{at}.mutiplePool is empty");
            MarqueeOnly(report, $"{at}.mutiplePool", Of(row.mutiplePool));
            var pool = Of(row.goldPool);
            for (int k = 0; k < pool.Count; k++)
            {
                // The reels can show a gold win only if they have a symbol for it, so a pool of
                // 500, 2000 is reported for entry 1.
                if (!JackpotGoldSymbols.Contains(pool[k]))
                    report.Add("jackpot gold symbols", $"{at}.goldPool[{k}] = {pool[k]} is not one of 500, 1000, 5000, 10000");
            }
        }
    }

    /// <summary>
    /// The match must be exact: a missing row leaves a band without data, and an extra row belongs
    /// to no band.
    /// </summary>
    private static void BandRows(Report report, string list, int rows, int bands)
    {
        if (rows != bands)
            report.Add("one row per band", $"{list} has {rows} rows for {bands} cash bands");
    }

    private static void MarqueeOnly(Report report, string at, List<float> values)
    {
        for (int k = 0; k < values.Count; k++)
        {
            // Exact float comparison works here because 1, 1.5, 2, 3 and 5 all have exact float
            // values; 1.4 is reported.
            if (!MarqueeMultiples.Contains(values[k]))
                report.Add("marquee multiples", $"{at}[{k}] = {Num(values[k])} is not one of 1, 1.5, 2, 3, 5");
        }
    }

    private static void CheckBricks(List<VN_Dice_BrickConfig> rows, Report report)
    {
        var byType = new Dictionary<VN_BrickType, VN_Dice_BrickConfig>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i] ?? new VN_Dice_BrickConfig();
            string at = $"VN_Dice_BricksConfigs[{i}]";
            // The asset may give a type as a number, so a value outside the enum, such as 9, can
            // arrive. Such a row stays out of byType, and of repeated types only the first row is
            // kept, so the sum below counts a type once.
            if (row.brickType < VN_BrickType.Cash || row.brickType > VN_BrickType.CrystalBall)
                report.Add("one brick row per type", $"{at}.brickType = {(int)row.brickType} is no brick type");
            else if (!byType.TryAdd(row.brickType, row))
                report.Add("one brick row per type", $"{at} repeats brick type {row.brickType}");
            Ordered(report, at, "minRandomNum", row.minRandomNum, "maxRandomNum", row.maxRandomNum);
            NotNegative(report, at, "minRandomNum", row.minRandomNum);
            NotNegative(report, at, "weight", row.weight);
        }
        // Walks the same numeric range that the row test accepts; a type added after CrystalBall
        // needs both bounds moved.
        for (var type = VN_BrickType.Cash; type <= VN_BrickType.CrystalBall; type++)
        {
            if (!byType.ContainsKey(type))
                report.Add("one brick row per type", $"no row for brick type {type}");
        }

        // The count draw excludes its upper end; PlayCard and Buff always place their minimum. Empty takes the rest.
        int most = 0;
        foreach (var (type, row) in byType)
        {
            if (type == VN_BrickType.Empty) continue;
            bool fixedCount = type == VN_BrickType.PlayCard || type == VN_BrickType.Buff;
            // The largest count a row can draw: 2 to 5 gives 4, since 5 is excluded, while 3 to 3
            // gives 3. PlayCard with 1 to 4 counts as 1.
            int count = fixedCount || row.maxRandomNum <= row.minRandomNum ? row.minRandomNum : row.maxRandomNum - 1;
            // A negative minimum, already reported above, must not lower the sum and so hide a
            // board that is too full.
            most += Math.Max(0, count);
        }
        // Exactly 25 still fits, as the start is the 26th brick.
        if (most > BoardPlacements)
            report.Add("board fits 26 bricks", $"a new board may need {most} bricks besides the start, more than {BoardPlacements}");

        // Without an Empty row this test is skipped, since the loop over the types has already
        // reported it missing.
        if (byType.TryGetValue(VN_BrickType.Empty, out var empty) && empty.weight < 1)
            report.Add("empty brick weight", $"the Empty row's weight is {empty.weight}; a roll that reaches the start needs at least 1");

        // Above the cap a capped player's window accepts cash bricks that can never be taken, so a roll finds no step.
        if (byType.TryGetValue(VN_BrickType.Cash, out var cash) && cash.maxCanGetValue > CashCap)
            report.Add("cash brick limit", $"the Cash row's maxCanGetValue is {cash.maxCanGetValue}, above the cash cap {CashCap}");
    }

    private static void CheckScratch(List<VN_Scratch_Config> rows, Report report)
    {
        if (rows.Count == 0)
            report.Add("scratch rows present", "VN_Scratch_Configs is empty");
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i] ?? new VN_Scratch_Config();
            string at = $"VN_Scratch_Configs[{i}]";
            Ordered(report, at, "minScratchTimes", row.minScratchTimes, "maxScratchTimes", row.maxScratchTimes);
            Ordered(report, at, "minCash", row.minCash, "maxCash", row.maxCash);
            Ordered(report, at, "minGold", row.minGold, "maxGold", row.maxGold);
            NotNegative(report, at, "sssWeight", row.sssWeight);
            NotNegative(report, at, "goldWeight", row.goldWeight);
            // The first row has no predecessor, so the comparison of starts begins with row 1.
            if (i == 0) continue;
            var previous = rows[i - 1] ?? new VN_Scratch_Config();
            // The two starts are compared separately and strictly: cash starts of 0, 10, 10 report
            // row 2 even when its other start ascends.
            if (row.RnageCashStart <= previous.RnageCashStart)
                report.Add("scratch starts ascend",
                    $"{at}.RnageCashStart = {row.RnageCashStart} is not above the previous row's {previous.RnageCashStart}");
            if (row.RnageSssStart <= previous.RnageSssStart)
                report.Add("scratch starts ascend",
                    $"{at}.RnageSssStart = {row.RnageSssStart} is not above the previous row's {previous.RnageSssStart}");
        }
    }

    private static void CheckSlots(List<VN_Slots_Config> rows, Report report)
    {
        var seen = new HashSet<VN_SlotsRewardType>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i] ?? new VN_Slots_Config();
            string at = $"VN_Slots_Configs[{i}]";
            // An out-of-range result is not added to seen, so it cannot stand in for a missing one
            // in the loop below.
            if (row.rewardType < VN_SlotsRewardType.Gold || row.rewardType > VN_SlotsRewardType.SS_Other)
                report.Add("one slots row per result", $"{at}.rewardType = {(int)row.rewardType} is no slot result");
            else if (!seen.Add(row.rewardType))
                report.Add("one slots row per result", $"{at} repeats result {row.rewardType}");
            NotNegative(report, at, "weight", row.weight);
            Ordered(report, at, "rewardPercentRangeMin", row.rewardPercentRangeMin, "rewardPercentRangeMax", row.rewardPercentRangeMax);
        }
        // Covers results that no row names; an empty list therefore yields one detail per result.
        for (var result = VN_SlotsRewardType.Gold; result <= VN_SlotsRewardType.SS_Other; result++)
        {
            if (!seen.Contains(result))
                report.Add("one slots row per result", $"no row for result {result}");
        }
    }

    private static void CheckWheel(List<VN_Wheel_Config> rows, Report report)
    {
        // A wrong count does not end the check: the rows that are present are still tested one by
        // one.
        if (rows.Count != WheelSegments)
            report.Add("twelve wheel rows", $"VN_Wheel_Configs has {rows.Count} rows; the wheel has {WheelSegments} segments");
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i] ?? new VN_Wheel_Config();
            string at = $"VN_Wheel_Configs[{i}]";
            // TypeNum is itself excluded, unlike the upper bounds used for bricks and slots. Kinds
            // may repeat, because several segments can share one.
            if (row.rewardType < VN_WheelRewardType.Gold || row.rewardType >= VN_WheelRewardType.TypeNum)
                report.Add("wheel segment kinds", $"{at}.rewardType = {(int)row.rewardType} is no segment kind");
            NotNegative(report, at, "weight", row.weight);
        }
    }

    private static void CheckCashList(VN_Config config, Report report)
    {
        var props = Of(config.VN_Dice_SpecialPropsConfigs);
        // Only the band-0 row holds the list, so without it there is nothing to add up and the
        // check ends with this one message.
        if (props.Count == 0 || props[0] == null)
        {
            report.Add("cash list reaches cap", "there is no band-0 VN_Dice_SpecialPropsConfigs row to hold cashList");
            return;
        }
        var list = Of(props[0].cashList);
        // A long keeps large int amounts from overflowing the sum.
        long sum = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] <= 0)
                report.Add("cash amounts positive", $"VN_Dice_SpecialPropsConfigs[0].cashList[{i}] = {list[i]}");
            // A zero or negative amount is reported but still added, so a negative one can also
            // pull the sum below the cap.
            sum += list[i];
        }
        // A sum of 9998 passes and 9997 does not. An empty list sums to 0 and so breaks this rule
        // without a test of its own.
        if (sum < CashCap)
            report.Add("cash list reaches cap",
                $"the band-0 cashList pays {sum} cents in all ({list.Count} awards), short of the {CashCap} cap");
    }

    /// <summary>
    /// Equal ends pass, so a range may hold a single value. The float parameters let whole and
    /// fractional fields share the check.
    /// </summary>
    private static void Ordered(Report report, string at, string minName, float min, string maxName, float max)
    {
        if (min > max)
            report.Add("ranges ordered", $"{at}.{minName} = {Num(min)} is above {maxName} = {Num(max)}");
    }

    /// <summary>
    /// Zero passes, so a weight or rate of 0 is allowed here; rules that need at least 1 test for
    /// it themselves.
    /// </summary>
    private static void NotNegative(Report report, string at, string name, float value)
    {
        if (value < 0)
            report.Add("no negative weights or counts", $"{at}.{name} = {Num(value)}");
    }

    /// <summary>
    /// The invariant culture keeps 1.5 from printing as "1,5" on some systems, which would read as
    /// two numbers in these messages.
    /// </summary>
    private static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);

    // Treats an absent list like an empty one so a hand-built config never crashes the check.
    private static List<T> Of<T>(List<T>? list) => list ?? new List<T>();

    /// <summary>Collects violations and turns them into one message per rule, in the order rules first broke.</summary>
    private sealed class Report
    {
        /// <summary>
        /// Limits the length of a message: with 5 details, three are written out and "(and 2 more)"
        /// follows.
        /// </summary>
        private const int DetailsShown = 3;
        /// <summary>
        /// A list rather than a dictionary, because its order is the order in which rules first
        /// broke.
        /// </summary>
        private readonly List<(string Rule, List<string> Details)> _rules = new();

        public void Add(string rule, string detail)
        {
            var entry = _rules.Find(r => r.Rule == rule);
            // Find returns a default tuple when no rule matches, and its null Details marks the
            // rule as new.
            if (entry.Details == null)
            {
                entry = (rule, new List<string>());
                _rules.Add(entry);
            }
            // The tuple in the list is a copy, but both copies refer to the same Details list, so
            // this reaches the stored entry.
            entry.Details.Add(detail);
        }

        public IReadOnlyList<string> Messages()
        {
            var messages = new List<string>(_rules.Count);
            foreach (var (rule, details) in _rules)
            {
                string text = string.Join("; ", details.Take(DetailsShown));
                if (details.Count > DetailsShown)
                    text += $" (and {details.Count - DetailsShown} more)";
                messages.Add($"VN_Config Error : rule '{rule}' broken: {text}.");
            }
            return messages;
        }
    }
}
