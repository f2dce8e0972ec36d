using System.Text.Json;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The tuning asset as the play test reads it for itself (not through the game's loader): the bands, ranges, pools
/// and lists that bound what each prize may be. Integer ranges are min included, max excluded.
/// </summary>
public sealed class PrizeRules
{
    public sealed record ScratchRow(int CashStart, int MinCash, int MaxCash, int SssStart, int MinGold, int MaxGold);

    public int[] CashRange { get; }
    public int[] CashList { get; }
    public (int Min, int Max)[] LandingGold { get; }
    public float[][] LandingMultiples { get; }
    public (int Min, int Max)[] GiftGold { get; }
    public int[][] JackpotGold { get; }
    public float[][] JackpotMultiples { get; }
    public ScratchRow[] Scratch { get; }
    public (float Min, float Max) SlotsGoldPercent { get; }
    public (float Min, float Max) SlotsDiamondPercent { get; }
    public (string Kind, int Num)[] Wheel { get; }

    public static PrizeRules Asset { get; } = new(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "VN_ConfigAssets", "VN_Dice_Config.json")));

    public PrizeRules(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        CashRange = Ints(root.GetProperty("VN_Dice_CashRange"));
        var props = root.GetProperty("VN_Dice_SpecialPropsConfigs").EnumerateArray().ToArray();
        CashList = Ints(props[0].GetProperty("cashList"));
        LandingGold = props.Select(p => (p.GetProperty("minGoldReward").GetInt32(), p.GetProperty("maxGoldReward").GetInt32())).ToArray();
        LandingMultiples = props.Select(p => Floats(p.GetProperty("goldMutiple"))).ToArray();
        GiftGold = root.GetProperty("VN_Dice_ExtraBonusConfigs").EnumerateArray()
            .Select(p => (p.GetProperty("minGoldBonus").GetInt32(), p.GetProperty("maxGoldBonus").GetInt32())).ToArray();
        var jackpot = root.GetProperty("VN_Dice_JackpotConfigs").EnumerateArray().ToArray();
        JackpotGold = jackpot.Select(p => Ints(p.GetProperty("goldPool"))).ToArray();
        JackpotMultiples = jackpot.Select(p => Floats(p.GetProperty("mutiplePool"))).ToArray();
        Scratch = root.GetProperty("VN_Scratch_Configs").EnumerateArray().Select(p => new ScratchRow(
            p.GetProperty("RnageCashStart").GetInt32(), p.GetProperty("minCash").GetInt32(), p.GetProperty("maxCash").GetInt32(),
            p.GetProperty("RnageSssStart").GetInt32(), p.GetProperty("minGold").GetInt32(), p.GetProperty("maxGold").GetInt32())).ToArray();
        foreach (var row in root.GetProperty("VN_Slots_Configs").EnumerateArray())
        {
            var range = ((float)row.GetProperty("rewardPercentRangeMin").GetDouble(), (float)row.GetProperty("rewardPercentRangeMax").GetDouble());
            var kind = row.GetProperty("rewardType").ToString();
            if (kind == "Gold") SlotsGoldPercent = range;
            if (kind == "Diamond") SlotsDiamondPercent = range;
        }
        Wheel = root.GetProperty("VN_Wheel_Configs").EnumerateArray()
            .Select(p => (p.GetProperty("rewardType").ToString(), p.GetProperty("rewardNum").GetInt32())).ToArray();
    }

    private static int[] Ints(JsonElement a) => a.EnumerateArray().Select(e => e.GetInt32()).ToArray();
    private static float[] Floats(JsonElement a) => a.EnumerateArray().Select(e => (float)e.GetDouble()).ToArray();

    /// <summary>The cash band of this much cash: entry 0 is never compared, a threshold at or above the cash ends the band below it.</summary>
    public int Band(int cash)
    {
        for (var i = 1; i < CashRange.Length; i++)
            if (CashRange[i] >= cash) return i - 1;
        return CashRange.Length - 1;
    }

    /// <summary>The n-th cash award of the player's life (from 0); past the list's end its last entry.</summary>
    public int CashAward(int n) => CashList[Math.Clamp(n, 0, CashList.Length - 1)];

    /// <summary>The scratch row for a value against ascending starts: the last row whose start is at or below it.</summary>
    public ScratchRow ScratchRowFor(int value, Func<ScratchRow, int> start)
    {
        for (var i = 0; i < Scratch.Length - 1; i++)
            if (start(Scratch[i]) <= value && value < start(Scratch[i + 1])) return Scratch[i];
        return Scratch[^1];
    }

    /// <summary>Gold amounts a wheel segment shows (an Amazon segment shows 500 gold to a player without the B flag).</summary>
    public IEnumerable<int> WheelGold() => Wheel.Where(w => w.Kind == "Gold").Select(w => w.Num).Append(500);

    public IEnumerable<int> WheelNums(string kind) => Wheel.Where(w => w.Kind == kind).Select(w => w.Num);

    public static bool In((int Min, int Max) r, int v) => v >= r.Min && v < r.Max;
}
