using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

// Reward draws. Board and gift draws write the hand-over fields and queue their pop-up; the mini-game draws hand
// their result back to the mini-game. An asset that lacks what a draw needs is logged and the draw pays nothing.
public partial class VN_Manager
{
    /// <summary>One wheel segment's share of the weighted draw; both ends belong to the segment.</summary>
    public struct WheelWeightRange
    {
        public bool isValid;
        public int rangeStart;
        public int rangeEnd;

        public WheelWeightRange(bool isValid, int rangeStart, int rangeEnd)
        {
            this.isValid = isValid;
            this.rangeStart = rangeStart;
            this.rangeEnd = rangeEnd;
        }
    }

    /// <summary>Working list of the wheel draw, rebuilt by every draw.</summary>
    public List<WheelWeightRange> wheelRanges = new();
    /// <summary>Slot rows by result; set by the first slot draw that finds every result exactly once.</summary>
    public Dictionary<VN_SlotsRewardType, VN_Slots_Config>? slotsConfigByType;

    public const int CashLimit = 9997;

    private static readonly VN_SlotsRewardType[] ForcedSlotsOrder =
    {
        VN_SlotsRewardType.Gold, VN_SlotsRewardType.Cash, VN_SlotsRewardType.Diamond, VN_SlotsRewardType.Gift,
        VN_SlotsRewardType.Cherry, VN_SlotsRewardType.Orange, VN_SlotsRewardType.Watermalen, VN_SlotsRewardType.SSS,
        VN_SlotsRewardType.SS_Other, VN_SlotsRewardType.Null,
    };

    // ---- cash band and cash list ----

    /// <summary>The player's cash band: the row of the per-band lists for the current cash.</summary>
    public int GetCashRangeIndex()
    {
        int c = Get_Save_Cash();
        var thresholds = config?.VN_Dice_CashRange;
        if (thresholds == null || thresholds.Count == 0) return 0;
        int n = thresholds.Count;
        // Entry 0 is never compared.
        for (int i = 1; i < n; i++)
            if (thresholds[i] >= c) return i - 1;
        return n - 1;
    }

    /// <summary>The cash amount of the next award, without counting it.</summary>
    public int RandomCash() => CashListEntry(VN_Save.GetCashTimes());

    /// <summary>The cash amount of the next award, counted as made.</summary>
    public int RandomCashAddTime()
    {
        int k = VN_Save.GetCashTimes();
        VN_Save.SetCashTimes(Sum(k, 1));
        return CashListEntry(k);
    }

    // The award counter outgrows any finite list: past its end every award pays the last entry.
    private int CashListEntry(int k)
    {
        var list = Row(config?.VN_Dice_SpecialPropsConfigs, 0, "VN_Dice_SpecialPropsConfigs")?.cashList;
        if (list == null || list.Count == 0)
        {
            Debug.LogError("Random Cash Error : cash list is empty.");
            return 0;
        }
        return list[Math.Clamp(k, 0, list.Count - 1)];
    }

    // ---- board and gift draws ----

    public void Random_DiceOrExtraReward(VN_PopRewardType kind)
    {
        Debug.Log("打开礼包了..........");
        int b = GetCashRangeIndex();
        if (kind == VN_PopRewardType.Cash && Get_Save_Cash() > CashLimit) kind = VN_PopRewardType.Gold;

        switch (kind)
        {
            case VN_PopRewardType.Cash:
                SetPending(VN_PopRewardType.Cash, RandomCash(), 1f);
                Queue(VN_PopPanelType.NewCash);
                break;

            case VN_PopRewardType.Gold:
            {
                var row = Row(config?.VN_Dice_SpecialPropsConfigs, b, "VN_Dice_SpecialPropsConfigs");
                if (row == null) return;
                int amount = Rand.Range(row.minGoldReward, row.maxGoldReward);
                if (!TryPick(row.goldMutiple, "goldMutiple", out float multiple)) return;
                SetPending(VN_PopRewardType.Gold, amount, multiple);
                Queue(VN_PopPanelType.DiceRewardPanel);
                break;
            }

            case VN_PopRewardType.Extra:
                if (!DrawGift(b)) return;
                Queue(VN_PopPanelType.ExtraRewardPanel);
                if (VN_Save.GetFirstCome()) Services.Analytics?.Track(AnalyticsEvents.RedCashFirstShow);
                Services.Analytics?.Track(AnalyticsEvents.RedCashDialogShow);
                break;

            case VN_PopRewardType.CrystalBallGold:
            {
                var row = Row(config?.VN_Dice_SpecialPropsConfigs, b, "VN_Dice_SpecialPropsConfigs");
                if (row == null) return;
                SetPending(VN_PopRewardType.Gold, Rand.Range(row.minGoldReward, row.maxGoldReward), 5f);
                Queue(VN_PopPanelType.DiceRewardPanel);
                break;
            }

            case VN_PopRewardType.CrystalBallCash:
            {
                // Five list entries; four count now, the pop-up's claim counts the fifth.
                int amount = 0;
                for (int i = 0; i < 4; i++) amount = Sum(amount, RandomCashAddTime());
                amount = Sum(amount, RandomCash());
                SetPending(VN_PopRewardType.Cash, amount, 1f);
                Queue(VN_PopPanelType.NewCash);
                break;
            }
        }
    }

    // A gift: a phone piece for B players (always the first gift, else 3 in 10), otherwise gold or cash.
    private bool DrawGift(int band)
    {
        bool packB = Get_Save_PackB();
        bool piece = packB && VN_Save.GetFirstCome();
        if (!piece)
        {
            int r = Rand.Range(1, 11);
            piece = packB && Get_Save_Debris() != 99 && r <= 3;
        }
        if (piece)
        {
            SetPending(VN_PopRewardType.IphoneDebris, 1, 1f);
            return true;
        }

        var row = Row(config?.VN_Dice_ExtraBonusConfigs, band, "VN_Dice_ExtraBonusConfigs");
        if (row == null) return false;
        float f = Rand.Range(0f, row.goldBonusRate + row.cashBonusRate);
        if (f < row.goldBonusRate || Get_Save_Cash() > CashLimit)
            SetPending(VN_PopRewardType.ExtraGold, Rand.Range(row.minGoldBonus, row.maxGoldBonus), 1f);
        else
            SetPending(VN_PopRewardType.ExtraCash, RandomCash(), 1f);
        return true;
    }

    /// <summary>The dice slots pop-up's draw: 0 for no win; a win writes the hand-over fields.</summary>
    public int Random_DiceSlotsReward(out bool isGold)
    {
        isGold = true;
        var row = Row(config?.VN_Dice_JackpotConfigs, GetCashRangeIndex(), "VN_Dice_JackpotConfigs");
        if (row == null) return 0;
        float r = Rand.Range(0f, row.noRewardRate + row.goldRewardRate + row.cashRewardRate);
        if (r < row.noRewardRate) return 0;
        if (r < row.noRewardRate + row.goldRewardRate)
        {
            if (!TryPick(row.goldPool, "goldPool", out int amount)) return 0;
            if (!TryPick(row.mutiplePool, "mutiplePool", out float multiple)) return 0;
            SetPending(VN_PopRewardType.Gold, amount, multiple);
            return amount;
        }
        isGold = false;
        int cash = RandomCash();
        SetPending(VN_PopRewardType.Cash, cash, 1f);
        return cash;
    }

    // ---- scratch card ----

    /// <summary>
    /// The prize of a new scratch card, stored for the card: kind -1 gold, -2 cash, -3 lucky-seven token,
    /// 0 when the asset has no scratch rows.
    /// </summary>
    public int Random_ScratchCardReward(out int kind)
    {
        var rows = config?.VN_Scratch_Configs;
        int n = rows?.Count ?? 0;
        int c = Get_Save_Cash();
        int t = VN_Save.GetScratchTimes();
        int need = VN_Save.GetScratchRewardCashNeedTime();

        // A cash card that fell due while it could not be given stays due until it is.
        if (rows != null && n >= 1 && t >= need - 1 && VN_Save.GetTodayExtraTimes() >= 1 && c <= CashLimit)
        {
            var cashRow = rows[RowForValue(rows, c, static r => r.RnageCashStart)];
            int amount = Rand.Range(cashRow.minCash, cashRow.maxCash);
            VN_Save.SetScratchCardRewardNum(amount);
            VN_Save.SetScratchCardRewardIsGold(-2);
            VN_Save.SetScratchRewardCashNeedTime(Rand.Range(cashRow.minScratchTimes, cashRow.maxScratchTimes));
            VN_Save.SetScratchTimes(0);
            kind = -2;
            return amount;
        }

        VN_Save.SetScratchTimes(Sum(t, 1));
        if (rows == null || n == 0)
        {
            Debug.LogError("Random ScratchReward Error : cash is out of range.");
            kind = 0;
            return 1;
        }
        var row = rows[RowForValue(rows, Get_Save_777(), static r => r.RnageSssStart)];
        int w = Get_Save_PackB() ? row.sssWeight : 0;
        int pick = Rand.Range(0, w + row.goldWeight);
        if (pick < w)
        {
            VN_Save.SetScratchCardRewardNum(1);
            VN_Save.SetScratchCardRewardIsGold(-3);
            kind = -3;
            return 1;
        }
        int gold = Rand.Range(row.minGold, row.maxGold);
        VN_Save.SetScratchCardRewardNum(gold);
        VN_Save.SetScratchCardRewardIsGold(-1);
        kind = -1;
        return gold;
    }

    // The first row whose range [start, next start) holds the value, else the last row.
    private static int RowForValue(List<VN_Scratch_Config> rows, int value, Func<VN_Scratch_Config, int> start)
    {
        for (int i = 0; i < rows.Count - 1; i++)
            if (start(rows[i]) <= value && value < start(rows[i + 1])) return i;
        return rows.Count - 1;
    }

    // ---- slot machine ----

    /// <summary>The result of a slot spin; the slot machine has already counted the spin.</summary>
    public VN_SlotsRewardType Random_SlotsReward(int bet, out int amount)
    {
        amount = 0;
        var rows = SlotsRows();
        if (rows == null) return VN_SlotsRewardType.Null;

        int count = VN_Save.GetSlotsTotalPlayTimes();
        if (Get_Save_PackB())
        {
            foreach (var type in ForcedSlotsOrder)
            {
                var row = rows[type];
                if (!row.rewardThisWhereIndex.Contains(count)) continue;
                if (TryForcedSlots(type, row, bet, out var result, out amount)) return result;
            }
        }
        return WeightedSlots(rows, bet, out amount);
    }

    private bool TryForcedSlots(VN_SlotsRewardType type, VN_Slots_Config row, int bet,
        out VN_SlotsRewardType result, out int amount)
    {
        result = type;
        amount = 0;
        switch (type)
        {
            case VN_SlotsRewardType.Gold:
                amount = SlotsGold(row, bet);
                return true;
            case VN_SlotsRewardType.Cash:
                if (Get_Save_Cash() >= row.maxCanGetValue) return false;
                amount = RandomCash();
                return true;
            case VN_SlotsRewardType.Diamond:
                if (Get_Save_Diamond() >= row.maxCanGetValue) return false;
                amount = SlotsGold(row, bet);
                return true;
            case VN_SlotsRewardType.Gift:
                if (Get_Save_Cash() >= row.maxCanGetValue) return false;
                amount = 1;
                return true;
            case VN_SlotsRewardType.Cherry:
            case VN_SlotsRewardType.Orange:
            case VN_SlotsRewardType.Watermalen:
                if (Get_Save_Fruits() >= row.maxCanGetValue) return false;
                amount = 1;
                return true;
            case VN_SlotsRewardType.SSS:
                // A forced lucky seven shows as no win.
                result = VN_SlotsRewardType.Null;
                return true;
            default:
                return true;
        }
    }

    private VN_SlotsRewardType WeightedSlots(Dictionary<VN_SlotsRewardType, VN_Slots_Config> rows, int bet,
        out int amount)
    {
        var gold = rows[VN_SlotsRewardType.Gold];
        var cash = rows[VN_SlotsRewardType.Cash];
        var diamond = rows[VN_SlotsRewardType.Diamond];
        var gift = rows[VN_SlotsRewardType.Gift];
        var cherry = rows[VN_SlotsRewardType.Cherry];
        var orange = rows[VN_SlotsRewardType.Orange];
        var melon = rows[VN_SlotsRewardType.Watermalen];
        int cGold = gold.weight;
        int cCash = cGold + cash.weight;
        int cDiamond = cCash + diamond.weight;
        int cGift = cDiamond + gift.weight;
        int cCherry = cGift + cherry.weight;
        int cOrange = cCherry + orange.weight;
        int cMelon = cOrange + melon.weight;
        int cSss = cMelon + rows[VN_SlotsRewardType.SSS].weight;
        int cNull = cSss + rows[VN_SlotsRewardType.Null].weight;
        int total = cNull + rows[VN_SlotsRewardType.SS_Other].weight;

        int r = Rand.Range(0, total);
        int c = Get_Save_Cash();
        int diamonds = Get_Save_Diamond();
        int fruits = Get_Save_Fruits();
        bool packB = Get_Save_PackB();
        amount = 0;

        if (r < cGold)
        {
            amount = SlotsGold(gold, bet);
            return VN_SlotsRewardType.Gold;
        }
        if (r < cCash && c < cash.maxCanGetValue)
        {
            if (c > CashLimit)
            {
                amount = SlotsGold(gold, bet);
                return VN_SlotsRewardType.Gold;
            }
            amount = RandomCash();
            return VN_SlotsRewardType.Cash;
        }
        if (r < cDiamond && diamonds < diamond.maxCanGetValue && diamonds < 4900000)
        {
            amount = SlotsGold(diamond, bet);
            return VN_SlotsRewardType.Diamond;
        }
        if (r < cGift && c < gift.maxCanGetValue && VN_Save.GetTodayExtraTimes() >= 1)
        {
            amount = 1;
            return VN_SlotsRewardType.Gift;
        }
        if (r < cCherry && FruitAllowed(cherry, fruits, packB)) { amount = 1; return VN_SlotsRewardType.Cherry; }
        if (r < cOrange && FruitAllowed(orange, fruits, packB)) { amount = 1; return VN_SlotsRewardType.Orange; }
        if (r < cMelon && FruitAllowed(melon, fruits, packB)) { amount = 1; return VN_SlotsRewardType.Watermalen; }
        // The lucky-seven share pays nothing, like the no-win share: no draw returns SSS.
        if (r < cSss) return VN_SlotsRewardType.Null;
        if (r < cNull) return VN_SlotsRewardType.Null;
        return VN_SlotsRewardType.SS_Other;
    }

    private static bool FruitAllowed(VN_Slots_Config row, int fruits, bool packB) =>
        fruits < row.maxCanGetValue && packB && fruits <= 197;

    // The bet times a drawn percentage, in single precision, truncated toward zero.
    private static int SlotsGold(VN_Slots_Config row, int bet) =>
        (int)(bet * Rand.Range(row.rewardPercentRangeMin, row.rewardPercentRangeMax));

    // Built once per run; an asset that repeats or misses a result is reported and not cached, so the spin
    // pays nothing rather than reading a half-built map.
    private Dictionary<VN_SlotsRewardType, VN_Slots_Config>? SlotsRows()
    {
        if (slotsConfigByType != null) return slotsConfigByType;
        var rows = config?.VN_Slots_Configs;
        if (rows == null)
        {
            Debug.LogError("Random VN_Slots Reward Error : config is missing.");
            return null;
        }
        var map = new Dictionary<VN_SlotsRewardType, VN_Slots_Config>();
        foreach (var row in rows)
        {
            if (!map.TryAdd(row.rewardType, row))
            {
                Debug.LogError($"Random VN_Slots Reward Error : config repeat rewardtype {row.rewardType}.");
                return null;
            }
        }
        foreach (var type in ForcedSlotsOrder)
        {
            if (!map.ContainsKey(type))
            {
                Debug.LogError($"Random VN_Slots Reward Error : config has no rewardtype {type}.");
                return null;
            }
        }
        slotsConfigByType = map;
        return map;
    }

    // ---- lucky wheel ----

    /// <summary>The index of the segment won, or -1 when no segment can be drawn.</summary>
    public int Random_WheelReward()
    {
        wheelRanges.Clear();
        int played = VN_Save.GetWheelTotalPlayTimes();
        var rows = config?.VN_Wheel_Configs;
        int total = 0;
        if (rows != null)
        {
            int c = Get_Save_Cash();
            int tokens = Get_Save_Amazon();
            for (int i = 0; i < rows.Count; i++)
            {
                var row = rows[i];
                // The wheel draws before it spends the ticket, so this spin is number played + 1.
                if (row.rewardThisWhereIndex == Sum(played, 1))
                    return c > CashLimit || tokens > 97 ? 0 : i;

                bool eligible = row.rewardType switch
                {
                    VN_WheelRewardType.Amazon => tokens < row.maxCanGetValue && tokens <= 97,
                    VN_WheelRewardType.Cash =>
                        c < row.maxCanGetValue && VN_Save.GetTodayExtraTimes() >= 1 && c < VN_Save.MaxCash,
                    _ => true,
                };
                if (eligible)
                {
                    wheelRanges.Add(new WheelWeightRange(true, total, total + row.weight));
                    total += row.weight;
                }
                else
                {
                    wheelRanges.Add(new WheelWeightRange(false, 0, 0));
                }
            }
        }

        int r = Rand.Range(0, total);
        // Both ends count and the first match wins, so a boundary draw goes to the earlier segment.
        for (int i = 0; i < wheelRanges.Count; i++)
        {
            var range = wheelRanges[i];
            if (range.isValid && range.rangeStart <= r && r <= range.rangeEnd) return i;
        }
        Debug.LogError("Random VN_Wheel Reward Error : no reward random.");
        return -1;
    }

    /// <summary>What each wheel segment shows; without the B flag a gift-card segment shows 500 gold.</summary>
    public VN_WheelRewardType[] Get_Config_WheelReward(out int[] amounts)
    {
        var rows = config?.VN_Wheel_Configs ?? new List<VN_Wheel_Config>();
        var kinds = new VN_WheelRewardType[rows.Count];
        amounts = new int[rows.Count];
        bool packB = Get_Save_PackB();
        for (int i = 0; i < rows.Count; i++)
        {
            if (!packB && rows[i].rewardType == VN_WheelRewardType.Amazon)
            {
                kinds[i] = VN_WheelRewardType.Gold;
                amounts[i] = 500;
            }
            else
            {
                kinds[i] = rows[i].rewardType;
                amounts[i] = rows[i].rewardNum;
            }
        }
        return kinds;
    }

    // ---- board lookups ----

    /// <summary>Brick rows by brick type; a new map on every call, the first row of a type wins.</summary>
    public Dictionary<int, VN_Dice_BrickConfig> Get_Config_DiceBrick()
    {
        var map = new Dictionary<int, VN_Dice_BrickConfig>();
        if (config == null) return map;
        foreach (var row in config.VN_Dice_BricksConfigs)
        {
            if (!map.TryAdd((int)row.brickType, row))
                Debug.LogError("Get VN_DicBrickConfig Error : config repeat bricktype.");
        }
        return map;
    }

    /// <summary>Rolls from one gift to the next for the player's cash band.</summary>
    public int Get_Config_NextGiftStep() =>
        Row(config?.VN_Dice_ExtraBonusConfigs, GetCashRangeIndex(), "VN_Dice_ExtraBonusConfigs")?.needTargetStep ?? 0;

    // ---- helpers ----

    private void SetPending(VN_PopRewardType kind, int amount, float multiple)
    {
        VN_PopDiceReward_Type = kind;
        VN_PopDiceReward_Num = amount;
        VN_PopDiceReward_Mutiple = multiple;
    }

    private static void Queue(VN_PopPanelType id) => VN_UIManager.Instance?.ShowPopPanelAsync(id, nameof(Random_DiceOrExtraReward));

    private static T? Row<T>(List<T>? list, int index, string listName) where T : class
    {
        if (list != null && index >= 0 && index < list.Count) return list[index];
        Debug.LogError($"Get {listName} Error : no row for band {index}.");
        return null;
    }

    private static bool TryPick<T>(List<T> pool, string poolName, out T value)
    {
        if (pool.Count == 0)
        {
            Debug.LogError($"Random Reward Error : {poolName} is empty.");
            value = default!;
            return false;
        }
        value = pool[Rand.Range(0, pool.Count)];
        return true;
    }
}
