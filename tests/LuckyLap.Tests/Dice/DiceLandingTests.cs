/*
 * Checks what happens when the piece lands: which pop-up opens, how the buff, a due gift or the
 * guide changes that, and what a finished lap or a restart does to the board. Tests lay out a
 * board string so that the queued draws leave one known landing, call Roll, which runs until the
 * queue has settled, and then read the manager, the store and DiceGame.TopId. The digit at index 0
 * is the start tile and the other 25 are the bricks.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Dice;

public class DiceLandingTests
{
    /// <summary>The type on brick 1, buff bricks on 2..6: a roll with draws (0, 0) lands on brick 1.</summary>
    private static string OneAhead(VN_BrickType t) => "5" + (int)t + "77777" + "1111111111111111111";

    /// <summary>
    /// Each row gives the brick type, the VN_PackB setting and the expected pop-up. Scratch and
    /// Amazon share DoublePanel, so the test tells them apart by the manager's double-reward type.
    /// </summary>
    public static TheoryData<VN_BrickType, bool, VN_PopPanelType> Landings => new()
    {
        { VN_BrickType.Cash, false, VN_PopPanelType.NewCash },
        { VN_BrickType.Gold, false, VN_PopPanelType.DiceRewardPanel },
        { VN_BrickType.Slots, false, VN_PopPanelType.DiceSlotsPanel },
        { VN_BrickType.Scratch, false, VN_PopPanelType.DoublePanel },
        { VN_BrickType.Amazon, true, VN_PopPanelType.DoublePanel },
        { VN_BrickType.PlayCard, true, VN_PopPanelType.PlayCard },
        { VN_BrickType.CrystalBall, false, VN_PopPanelType.CrystalBall },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Each_landing_opens_its_pop_up(VN_BrickType type, bool packB, VN_PopPanelType expected)
    {
        using var d = new DiceGame(OneAhead(type), seed: s => s.SetInt("VN_PackB", packB ? 1 : 0));
        d.Roll(0, 0);
        Assert.Equal(1, VN_Save.GetDiceStep());
        Assert.True(d.Manager.canChangeGame);
        Assert.Equal((int)expected, d.TopId);
        var m = d.Manager;
        switch (type)
        {
            case VN_BrickType.Cash:
                Assert.Equal(VN_PopRewardType.Cash, m.VN_PopDiceReward_Type);
                break;
            case VN_BrickType.Gold:
                Assert.Equal(VN_PopRewardType.Gold, m.VN_PopDiceReward_Type);
                break;
            case VN_BrickType.Scratch:
            case VN_BrickType.Amazon:
                Assert.Equal(type == VN_BrickType.Scratch ? VN_DoubleRewardType.Scratch : VN_DoubleRewardType.Amazon, m.VN_PopDoublePanel_Type);
                Assert.Equal(1, m.VN_PopDoublePanel_Num);
                break;
            case VN_BrickType.PlayCard:
                // The card game also leaves the UI in the Passive open state, so the panel id
                // alone is not enough.
                Assert.Equal(VN_OpenState.Passive, d.Game.Ui.OpenState);
                break;
        }
    }

    [Fact]
    public void A_buff_brick_is_never_drawn_and_reached_only_by_the_plain_step_it_pays_nothing()
    {
        using var d = new DiceGame("5" + "777777" + "1111111111111111111");
        // Bricks 1 to 6 are all buff bricks, so the draw finds no target, logs the error once and
        // falls back to a plain step, here 1.
        d.Roll();
        Assert.Equal(1, d.Game.CountLog(VN_GamePanel_Dice.NoStepError));
        Assert.Equal(1, VN_Save.GetDiceStep());
        Assert.Equal(VN_BrickType.Buff, d.Panel.targetBrickType);
        Assert.Null(d.TopId);
    }

    /// <summary>
    /// The roll itself raises the stored play count first, so 2 becomes 3, where the guide is due,
    /// and 5 becomes 6, where it is not. In the first row the gift pop-up is shown instead and the
    /// guide value is not checked.
    /// </summary>
    [Theory]
    [InlineData(true, 30, 2, true, false, VN_GuidType.Null)]
    [InlineData(true, 0, 2, false, true, VN_GuidType.DiceGuid)]
    [InlineData(false, 30, 2, false, false, VN_GuidType.DiceGuid)]
    [InlineData(false, 30, 5, false, false, VN_GuidType.Null)]
    public void An_empty_landing_pays_a_due_gift_or_checks_the_guide(bool gift, int budget, int rollsBefore, bool extraShown, bool giftStays, VN_GuidType guide)
    {
        using var d = new DiceGame(OneAhead(VN_BrickType.Empty), seed: s => s.SetInt("VN_DiceTotalPlayTimes", rollsBefore));
        // Only 0 has an effect: it marks today's budget as spent. The 30 in the other rows is
        // never stored and just means the budget is left alone.
        if (budget == 0) DiceGame.SetNoBudgetToday(d.Store, d.Clock);
        d.Manager.hasGift = gift;
        d.Roll(0, 0);
        Assert.Equal(1, VN_Save.GetDiceStep());
        Assert.Equal(extraShown ? (int)VN_PopPanelType.ExtraRewardPanel : null, d.TopId);
        // A paid gift clears the flag, while one blocked by the spent budget stays armed.
        Assert.Equal(giftStays, d.Manager.hasGift);
        if (!extraShown) Assert.Equal(guide, d.Manager.next_GuidType);
    }

    [Theory]
    [InlineData(0, VN_PopPanelType.NewCash, VN_PopRewardType.Cash)]
    [InlineData(9998, VN_PopPanelType.DiceRewardPanel, VN_PopRewardType.Gold)]
    public void While_the_buff_runs_every_landing_pays_cash_or_gold_at_capped_cash(int cash, VN_PopPanelType expected, VN_PopRewardType kind)
    {
        // The target is a Slots brick, so a cash or gold pop-up can come only from the running
        // buff. At 9998 cash the prize switches to gold.
        using var d = new DiceGame(OneAhead(VN_BrickType.Slots), seed: s => s.SetInt("VN_Cash", cash));
        d.Panel.OnBuffClick();
        d.Game.Advance(1.5f);
        d.Roll(0, 0);
        Assert.Equal((int)expected, d.TopId);
        Assert.Equal(kind, d.Manager.VN_PopDiceReward_Type);
    }

    /// <summary>
    /// With budget left the gift pop-up comes first, and willRateus records that the rating prompt
    /// is still owed. With the budget spent the prompt opens at once and the flag stays false. It
    /// takes VN_PackB set and no earlier rating in both cases.
    /// </summary>
    [Theory]
    [InlineData(30, true, false, true, true, false)]
    [InlineData(30, false, false, true, false, false)]
    [InlineData(30, true, true, true, false, false)]
    [InlineData(0, true, false, false, false, true)]
    [InlineData(0, false, false, false, false, false)]
    public void A_lap_gives_a_new_board_the_next_background_and_the_gift_or_rate_us(int budget, bool packB, bool rated,
        bool extraShown, bool willRateus, bool rateusShown)
    {
        const string board = "5" + "111111111111111111111111" + "1";
        using var d = new DiceGame(board, piece: 25, seed: s =>
        {
            s.SetInt("VN_PackB", packB ? 1 : 0);
            s.SetInt("VN_Rateus", rated ? 1 : 0);
            s.SetInt("VN_CurrentBgIndex", 3);
        });
        if (budget == 0) DiceGame.SetNoBudgetToday(d.Store, d.Clock);
        // The piece stands on the last brick, 25, so one step wraps to 0 and completes the lap.
        d.Roll(0, 0);
        Assert.Equal(0, VN_Save.GetDiceStep());
        // Background 3 is followed by 0, and the empty-brick sprite changes to the same number.
        Assert.Equal(0, VN_Save.GetCurrentBgIndex());
        Assert.Equal("VN_GamePanel_BG0", d.Panel.img_BG!.sprite!.name);
        Assert.NotEqual(board, d.Store.GetString("VN_DiceRewardEveryBrick"));
        Assert.Equal("VN_Sprite_DiceEmpty0", d.Panel.brickSprites[(int)VN_BrickType.Empty]!.name);
        Assert.Equal(willRateus, d.Manager.willRateus);
        int? top = extraShown ? (int)VN_PopPanelType.ExtraRewardPanel : rateusShown ? (int)VN_PopPanelType.Rateus : null;
        Assert.Equal(top, d.TopId);
        Assert.Equal(d.Panel.img_Bricks[0].transform.localPosition, d.Panel.trans_CurrentStep!.localPosition);
        // Nothing visited on the new board; the start keeps its own tile.
        Assert.Equal("VN_Sprite_DiceStart", d.Sprite(0));
        Assert.DoesNotContain(Enumerable.Range(1, 25), p => d.Sprite(p) == "VN_Sprites_DiceOldBrick");
    }

    [Fact]
    public void A_lap_while_the_buff_runs_shows_cash_everywhere_until_it_ends()
    {
        using var d = new DiceGame(piece: 25);
        d.Panel.OnBuffClick();
        d.Game.Advance(0.5f);
        d.Roll(0, 0);
        var cash = d.Panel.cashBrickSprite!.name;
        // The lap has just replaced the board, so this shows that the new bricks are drawn with
        // the buff look too, not with their own types.
        Assert.All(Enumerable.Range(1, 25), p => Assert.Equal(cash, d.Sprite(p)));
        d.Game.Close(VN_PopPanelType.ExtraRewardPanel);
        d.Game.Advance(31f);
        Assert.False(d.Panel.isBuff);
        // The new board's content is not fixed by the test, so it asks only for some brick that no
        // longer shows cash.
        Assert.Contains(Enumerable.Range(1, 25), p => d.Sprite(p) != cash);
    }

    [Fact]
    public void A_restart_restores_board_piece_background_and_visited_look()
    {
        FlushedDiskStore disk;
        string board;
        using (var d = new DiceGame(seed: s => s.SetInt("VN_CurrentBgIndex", 2)))
        {
            // The second draw is an index among the gold bricks 1 to 6, so 2 means brick 3.
            d.Roll(0, 2);
            Assert.Equal(3, VN_Save.GetDiceStep());
            board = d.Store.GetString("VN_DiceRewardEveryBrick");
            disk = d.Store.Reopen();
        }
        // A null board keeps the one already in the reopened store. The piece has to be passed
        // again because the DiceGame constructor always writes VN_DiceStep, and its default of 0
        // would overwrite the saved 3.
        using var again = new DiceGame(board: null, piece: 3, store: disk);
        var p = again.Panel;
        // Each reward is a one-digit number, so joining them gives back the stored string.
        Assert.Equal(board, string.Concat(p.brickRewards));
        Assert.Equal(p.img_Bricks[3].transform.localPosition, p.trans_CurrentStep!.localPosition);
        Assert.Equal("VN_GamePanel_BG2", p.img_BG!.sprite!.name);
        for (var b = 1; b <= 3; b++) Assert.Equal("VN_Sprites_DiceOldBrick", again.Sprite(b));
        Assert.Equal("VN_Sprite_DiceEmpty2", p.brickSprites[(int)VN_BrickType.Empty]!.name);
        for (var b = 4; b < 26; b++) Assert.Equal(p.brickSprites[p.brickRewards[b]]!.name, again.Sprite(b));
    }

    [Fact]
    public void A_missing_board_is_made_and_stored_at_creation()
    {
        using var d = new DiceGame(board: null);
        var stored = d.Store.GetString("VN_DiceRewardEveryBrick");
        // One start tile and 25 bricks make 26 digits, and the start digit is 5.
        Assert.Equal(26, stored.Length);
        Assert.Equal('5', stored[0]);
    }
}
