using LuckyLap.Engine;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Games;

/// <summary>What the step draw needs to know about the player, read once per roll.</summary>
public readonly record struct VN_DiceHoldings(bool packB, int cash, int amazon);

/// <summary>
/// The board's two draws, kept free of scene objects so they can be checked on their own: making a new board and
/// choosing a roll's step and target from the bricks ahead. Every draw goes through the game's random source.
/// </summary>
public static class VN_DiceBoardRules
{
    public const int BrickCount = 26;
    public const int MaxStep = 6;
    /// <summary>Above this much cash no cash brick is placed or taken.</summary>
    public const int CashTakeLimit = 9997;

    // Order in which a drawn value is matched against the types' ranges.
    private static readonly VN_BrickType[] TestOrder =
    {
        VN_BrickType.Empty, VN_BrickType.Gold, VN_BrickType.Cash, VN_BrickType.Slots, VN_BrickType.Scratch,
        VN_BrickType.Amazon, VN_BrickType.PlayCard, VN_BrickType.CrystalBall,
    };

    private static readonly VN_BrickType[] PlaceOrder =
    {
        VN_BrickType.Gold, VN_BrickType.Cash, VN_BrickType.Slots, VN_BrickType.Scratch, VN_BrickType.Amazon,
        VN_BrickType.PlayCard, VN_BrickType.Buff, VN_BrickType.CrystalBall,
    };

    /// <summary>A new board: position 0 and every position left over are Empty.</summary>
    public static int[] Generate(IReadOnlyDictionary<int, VN_Dice_BrickConfig> configs, bool packB, int cash)
    {
        var board = new int[BrickCount];
        var free = new List<int>(BrickCount);
        for (var i = 0; i < BrickCount; i++) free.Add(i);

        var counts = new int[9];
        foreach (var t in new[] { VN_BrickType.Gold, VN_BrickType.Cash, VN_BrickType.Slots, VN_BrickType.Scratch, VN_BrickType.Amazon, VN_BrickType.CrystalBall })
        {
            var c = Config(configs, t);
            counts[(int)t] = Rand.Range(c.minRandomNum, c.maxRandomNum);
        }
        counts[(int)VN_BrickType.PlayCard] = Config(configs, VN_BrickType.PlayCard).minRandomNum;
        counts[(int)VN_BrickType.Buff] = Config(configs, VN_BrickType.Buff).minRandomNum;
        if (!packB)
        {
            counts[(int)VN_BrickType.Amazon] = 0;
            counts[(int)VN_BrickType.PlayCard] = 0;
        }

        foreach (var t in PlaceOrder)
        {
            if (t == VN_BrickType.Cash && (counts[(int)t] < 1 || cash > CashTakeLimit)) continue;
            for (var n = 0; n < counts[(int)t]; n++)
            {
                // Only the start is left: stop rather than cover it.
                if (free.Count <= 1) break;
                // Index 0 of the list (the start while it is free) is never drawn.
                var k = Rand.Range(1, free.Count);
                board[free[k]] = (int)t;
                free.RemoveAt(k);
            }
        }
        foreach (var p in free) board[p] = (int)VN_BrickType.Empty;
        return board;
    }

    /// <summary>
    /// Draws the step (1..6, 0 when nothing ahead can be drawn) for a piece on position c, and the type it aims at
    /// (Empty when there is no step). A roll never passes the start: reaching it ends the lap.
    /// </summary>
    public static int DrawStep(int[] board, int c, IReadOnlyDictionary<int, VN_Dice_BrickConfig> configs,
        VN_DiceHoldings who, out VN_BrickType target)
    {
        var weights = new int[9];
        for (var t = 0; t < 9; t++) weights[t] = Config(configs, (VN_BrickType)t).weight;
        if (!who.packB)
        {
            weights[(int)VN_BrickType.Amazon] = 0;
            weights[(int)VN_BrickType.PlayCard] = 0;
        }

        var lists = new List<int>?[9];
        var starts = new int[9];
        var total = 0;
        void Accept(VN_BrickType t, int position)
        {
            var i = (int)t;
            if (lists[i] == null)
            {
                lists[i] = new List<int>(MaxStep);
                starts[i] = total;
                total += weights[i];
            }
            lists[i]!.Add(position);
        }

        var lapInReach = c + MaxStep > BrickCount - 1;
        if (lapInReach) Accept(VN_BrickType.Empty, 0);
        var last = Math.Min(c + MaxStep, BrickCount - 1);
        for (var p = c + 1; p <= last; p++)
        {
            var v = p >= 0 && p < board.Length ? board[p] : -1;
            if (v is < 0 or > 8) continue;
            var type = (VN_BrickType)v;
            var ok = type switch
            {
                VN_BrickType.Cash => who.cash < Config(configs, VN_BrickType.Cash).maxCanGetValue || who.cash <= CashTakeLimit,
                VN_BrickType.Amazon => who.amazon < Config(configs, VN_BrickType.Amazon).maxCanGetValue,
                VN_BrickType.Buff => false,
                _ => true,
            };
            if (ok) Accept(type, p);
        }

        var u = Rand.Range(0, total);
        foreach (var t in TestOrder)
        {
            var i = (int)t;
            if (lists[i] == null) continue;
            if (t == VN_BrickType.Cash && who.cash > CashTakeLimit) continue;
            if (u < starts[i] || u >= starts[i] + weights[i]) continue;
            target = t;
            var list = lists[i]!;
            var pick = list[Rand.Range(0, list.Count)];
            return pick == 0 ? BrickCount - c : pick - c;
        }
        target = VN_BrickType.Empty;
        return 0;
    }

    /// <summary>
    /// The roll when nothing ahead can be drawn: a uniform step over every brick in reach, the start included, so the
    /// board never stays locked. It aims at the brick's own type where that landing can pay this player (capped cash
    /// still pays gold), else at Buff, whose landing pays nothing.
    /// </summary>
    public static int PlainStep(int[] board, int c, IReadOnlyDictionary<int, VN_Dice_BrickConfig> configs,
        VN_DiceHoldings who, out VN_BrickType target)
    {
        var reach = Math.Clamp(BrickCount - c, 1, MaxStep);
        var step = Rand.Range(1, reach + 1);
        var p = c + step;
        if (p >= BrickCount)
        {
            target = VN_BrickType.Empty;
            return step;
        }
        var v = p >= 0 && p < board.Length ? board[p] : -1;
        var ok = v is >= 0 and <= 8 && (VN_BrickType)v switch
        {
            VN_BrickType.Amazon => who.packB && who.amazon < Config(configs, VN_BrickType.Amazon).maxCanGetValue,
            VN_BrickType.PlayCard => who.packB,
            VN_BrickType.Buff => false,
            _ => true,
        };
        target = ok ? (VN_BrickType)v : VN_BrickType.Buff;
        return step;
    }

    private static readonly VN_Dice_BrickConfig Missing = new();

    private static VN_Dice_BrickConfig Config(IReadOnlyDictionary<int, VN_Dice_BrickConfig> configs, VN_BrickType t) =>
        configs.TryGetValue((int)t, out var c) ? c : Missing;
}
