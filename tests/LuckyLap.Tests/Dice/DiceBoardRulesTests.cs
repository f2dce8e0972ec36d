/*
 * Checks the dice board rules: building a ring of 26 bricks, and choosing how far the piece moves.
 * Configs gives the brick settings and Board lays out known bricks ahead of the piece, while a
 * ScriptedRandom in Services.Random makes the draws predictable and records the ranges asked for.
 * DrawStep is tested as a weighted draw of a type followed by a draw among its bricks, PlainStep
 * as one even draw over the bricks in reach. The script must be set before the rules are called,
 * and its numbers must follow the order in which they draw.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;

namespace LuckyLap.Tests.Dice;

public class DiceBoardRulesTests
{
    /// <summary>
    /// Builds a new dictionary on each call, so a test may change an entry without affecting
    /// others. The Empty type has a count of 0 because it fills what is left of the board, and Buff
    /// has weight 0, so it is placed but not picked by the weighted draw.
    /// </summary>
    internal static Dictionary<int, VN_Dice_BrickConfig> Configs(int cashCap = 9998, int amazonCap = 98)
    {
        var d = new Dictionary<int, VN_Dice_BrickConfig>();
        // A cap of 0 here does not block a type: Gold is added without one and is still drawn. The
        // key is the number of the brick type, which is also what a board cell holds.
        void Add(VN_BrickType t, int min, int max, int weight, int cap = 0) =>
            d[(int)t] = new VN_Dice_BrickConfig { brickType = t, minRandomNum = min, maxRandomNum = max, weight = weight, maxCanGetValue = cap };
        Add(VN_BrickType.Cash, 4, 7, 30, cashCap);
        Add(VN_BrickType.Gold, 5, 8, 30);
        Add(VN_BrickType.Slots, 2, 4, 12);
        Add(VN_BrickType.Scratch, 2, 4, 12);
        Add(VN_BrickType.Amazon, 1, 3, 6, amazonCap);
        Add(VN_BrickType.Empty, 0, 0, 10);
        Add(VN_BrickType.PlayCard, 1, 1, 6);
        Add(VN_BrickType.Buff, 1, 1, 0);
        Add(VN_BrickType.CrystalBall, 1, 2, 8);
        return d;
    }

    /// <summary>A board of Gold bricks whose positions c+1 onward read the given digits.</summary>
    private static int[] Board(int c, string ahead)
    {
        // A digit becomes the type with that number: 0 is Cash, 1 Gold, 2 Slots, 5 Empty. Cells
        // not covered by the digits stay Gold, and with the piece on c there is room for 25 - c
        // digits before the array ends.
        var b = Enumerable.Repeat((int)VN_BrickType.Gold, 26).ToArray();
        b[0] = (int)VN_BrickType.Empty;
        for (var i = 0; i < ahead.Length; i++) b[c + 1 + i] = ahead[i] - '0';
        return b;
    }

    /// <summary>
    /// Types take ranges of the first draw by weight. On 20 with "11211", the start (Empty, 10) has
    /// 0 to 9, Gold (30) has 10 to 39 and Slots (12) has 40 to 51. Draws of 10 and 2 therefore mean
    /// Gold and its third brick, on 24, which is a step of 4. A step of 0 with Empty means that no
    /// brick was chosen; such rows need just one draw or leave no weight to draw from.
    /// </summary>
    public static TheoryData<string, int, string, bool, int, int, int, int[], int, VN_BrickType> Draws => new()
    {
        // name, piece, digits ahead, B flag, cash, gift-card tokens, Cash record's cap, draws, step, target
        { "on 25 only the start is in reach", 25, "", true, 0, 0, 9998, new[] { 0, 0 }, 1, VN_BrickType.Empty },
        { "on 20 drawing the start is a lap of 6", 20, "11211", true, 0, 0, 9998, new[] { 9, 0 }, 6, VN_BrickType.Empty },
        { "on 20 a gold brick among four", 20, "11211", true, 0, 0, 9998, new[] { 10, 2 }, 4, VN_BrickType.Gold },
        { "on 20 the slots range follows gold", 20, "11211", true, 0, 0, 9998, new[] { 40, 0 }, 3, VN_BrickType.Slots },
        { "on 19 the start is out of reach", 19, "111111", true, 0, 0, 9998, new[] { 0, 0 }, 1, VN_BrickType.Gold },
        { "gold range ends where slots begins", 0, "121555", true, 0, 0, 9998, new[] { 29, 0 }, 1, VN_BrickType.Gold },
        { "empty takes its range after the types before it", 0, "121555", true, 0, 0, 9998, new[] { 42, 1 }, 5, VN_BrickType.Empty },
        { "cash below the cap is drawn", 0, "000100", true, 5000, 0, 9998, new[] { 0, 2 }, 3, VN_BrickType.Cash },
        { "capped cash leaves cash bricks out", 0, "000100", true, 9998, 0, 9998, new[] { 0, 0 }, 4, VN_BrickType.Gold },
        { "a cap above 9998 keeps cash in the draw but never taken", 0, "000100", true, 9998, 0, 10000, new[] { 0 }, 0, VN_BrickType.Empty },
        { "held gift cards leave gift-card bricks out", 0, "444442", true, 0, 98, 9998, new[] { 0, 0 }, 6, VN_BrickType.Slots },
        { "gift cards below the cap are drawn", 0, "444442", true, 0, 97, 9998, new[] { 0, 4 }, 5, VN_BrickType.Amazon },
        { "without B cards and gift cards weigh nothing", 0, "646464", false, 0, 0, 9998, new[] { 0 }, 0, VN_BrickType.Empty },
        { "without B gold still wins next to a card brick", 0, "612777", false, 0, 0, 9998, new[] { 0, 0 }, 2, VN_BrickType.Gold },
        { "with B the card brick wins its range", 0, "612777", true, 0, 0, 9998, new[] { 2, 0 }, 1, VN_BrickType.PlayCard },
        { "buff bricks are never drawn", 0, "777777", true, 0, 0, 9998, new[] { 0 }, 0, VN_BrickType.Empty },
        { "crystal ball at the end of the order", 0, "777778", true, 0, 0, 9998, new[] { 7, 0 }, 6, VN_BrickType.CrystalBall },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Step_draw(string name, int c, string ahead, bool packB, int cash, int amazon, int cashCap, int[] draws, int step, VN_BrickType target)
    {
        // The first number selects the type and the second selects one of its bricks, counted from
        // 0.
        Services.Random = new ScriptedRandom().QueueInts(draws);
        var got = VN_DiceBoardRules.DrawStep(Board(c, ahead), c, Configs(cashCap), new VN_DiceHoldings(packB, cash, amazon), out var t);
        Assert.True(step == got && target == t, $"{name}: got step {got} target {t}");
    }

    [Fact]
    public void Step_draw_spans_the_total_weight_and_picks_among_the_type_bricks()
    {
        var rnd = new ScriptedRandom().QueueInts(10, 2);
        Services.Random = rnd;
        // On 20: Empty 10, Gold 30 (bricks 21, 22, 24, 25), Slots 12.
        VN_DiceBoardRules.DrawStep(Board(20, "11211"), 20, Configs(), new VN_DiceHoldings(true, 0, 0), out _);
        // The upper bounds are exclusive: 10 + 30 + 12 = 52 for the weights, then 4 for the gold
        // bricks. The landing itself is discarded, since this test is about the ranges.
        Assert.Equal(new[] { (0, 52), (0, 4) }, rnd.IntCalls);
    }

    /// <summary>
    /// Here the draw is the step itself, and the target says what the landing pays. Buff stands for
    /// a landing without a reward, which is how a gift card at its cap, a card brick without B and
    /// the unknown value 9 end up.
    /// </summary>
    public static TheoryData<string, int, string, bool, int, int, int, VN_BrickType> PlainSteps => new()
    {
        // name, piece, digits ahead, B flag, gift-card tokens, draw, step, target
        { "capped cash keeps its own landing", 0, "047777", true, 98, 1, 1, VN_BrickType.Cash },
        { "a gift card at its cap pays nothing", 0, "047777", true, 98, 2, 2, VN_BrickType.Buff },
        { "a gift card below its cap is taken", 0, "047777", true, 97, 2, 2, VN_BrickType.Amazon },
        { "a buff brick pays nothing", 0, "047777", true, 0, 6, 6, VN_BrickType.Buff },
        { "without B a card brick pays nothing", 0, "647777", false, 0, 1, 1, VN_BrickType.Buff },
        { "without B a gift card pays nothing", 0, "477777", false, 0, 1, 1, VN_BrickType.Buff },
        { "with B a card brick is taken", 0, "647777", true, 0, 1, 1, VN_BrickType.PlayCard },
        { "an unknown value pays nothing", 0, "977777", true, 0, 1, 1, VN_BrickType.Buff },
        { "on 22 the start ends the window", 22, "777", true, 0, 4, 4, VN_BrickType.Empty },
        { "on 25 only the start is in reach", 25, "", true, 0, 1, 1, VN_BrickType.Empty },
    };

    [Theory]
    [MemberData(nameof(PlainSteps))]
    public void Plain_step_over_the_bricks_ahead(string name, int c, string ahead, bool packB, int amazon, int draw, int step, VN_BrickType target)
    {
        var rnd = new ScriptedRandom().QueueInts(draw);
        Services.Random = rnd;
        // Cash is held at 9998 in every row, which shows that a cash landing stays Cash at its cap
        // while a gift card at 98 turns into Buff.
        var got = VN_DiceBoardRules.PlainStep(Board(c, ahead), c, Configs(), new VN_DiceHoldings(packB, 9998, amazon), out var t);
        Assert.True(step == got && target == t, $"{name}: got step {got} target {t}");
        // One uniform draw over every brick in reach, the start included.
        Assert.Equal((1, Math.Min(6, 26 - c) + 1), Assert.Single(rnd.IntCalls));
    }

    /// <summary>
    /// With nothing queued, the script returns the lowest value of a range. The digits then show
    /// the order of placing: five Gold, four Cash, two Slots, two Scratch, and one each of Amazon,
    /// PlayCard, Buff and CrystalBall.
    /// </summary>
    [Fact]
    public void New_board_places_types_in_order_and_keeps_the_start_empty()
    {
        var rnd = new ScriptedRandom();
        Services.Random = rnd;
        var board = VN_DiceBoardRules.Generate(Configs(), packB: true, cash: 0);
        // Lowest counts, and every placement takes the first free position after the start.
        Assert.Equal("51111100002233467855555555", string.Concat(board));
        // Only six counts are drawn, because PlayCard and Buff have equal minimum and maximum.
        Assert.Equal(new[] { (5, 8), (4, 7), (2, 4), (2, 4), (1, 3), (1, 2) }, rnd.IntCalls.Take(6).ToArray());
        var placements = rnd.IntCalls.Skip(6).ToArray();
        // The counts add up to 5 + 4 + 2 + 2 + 1 + 1 + 1 + 1 = 17 placements. The range shrinks by
        // one each time as a free position is used, from (1, 26) to (1, 10), and never includes
        // the start.
        Assert.Equal(17, placements.Length);
        for (var i = 0; i < placements.Length; i++) Assert.Equal((1, 26 - i), placements[i]);
    }

    [Fact]
    public void New_board_reaches_the_last_free_position()
    {
        // The first six numbers are the brick counts, so 99 goes to the first placement, a Gold
        // brick, and must end on position 25.
        Services.Random = new ScriptedRandom().QueueInts(5, 4, 2, 2, 1, 1, 99);
        var board = VN_DiceBoardRules.Generate(Configs(), packB: true, cash: 0);
        Assert.Equal((int)VN_BrickType.Gold, board[25]);
        Assert.Equal((int)VN_BrickType.Empty, board[0]);
    }

    [Theory]
    [InlineData(false, 0, "01235678")]
    [InlineData(true, 9998, "12345678")]
    [InlineData(false, 9998, "1235678")]
    public void New_board_leaves_out_what_the_player_cannot_get(bool packB, int cash, string typesPresent)
    {
        Services.Random = new ScriptedRandom();
        var board = VN_DiceBoardRules.Generate(Configs(), packB, cash);
        var present = string.Concat(board.Distinct().OrderBy(v => v));
        // Without B, gift cards (4) and card bricks (6) are taken out of the expected digits, so
        // "01235678" is compared as "0123578". Cash at 9998 removes the 0.
        Assert.Equal(packB ? typesPresent : typesPresent.Replace("4", "").Replace("6", ""), present);
    }

    [Fact]
    public void New_board_with_too_many_bricks_stops_before_covering_the_start()
    {
        Services.Random = new ScriptedRandom();
        var configs = Configs();
        // Thirty Gold bricks are asked for with only 25 positions after the start. Gold is placed
        // first and uses them up, so the other types get no place and Generate must still return.
        configs[(int)VN_BrickType.Gold].minRandomNum = 30;
        configs[(int)VN_BrickType.Gold].maxRandomNum = 30;
        var board = VN_DiceBoardRules.Generate(configs, packB: true, cash: 0);
        Assert.Equal((int)VN_BrickType.Empty, board[0]);
        Assert.All(board.Skip(1), v => Assert.Equal((int)VN_BrickType.Gold, v));
    }
}
