/*
 * Checks the roll from button press to landing. A press passes the canChangeGame gate and the
 * energy check, picks a target brick or falls back to a plain step, and updates the counters at
 * once; the die then plays, the piece hops, and the landing reopens the gate and may queue a
 * pop-up. Tests fix the outcome with Random.QueueInts and then either step time by hand to look
 * inside the roll or use Roll to run it to the end.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Dice;

public class DiceRollTests
{
    // Gold on 1..6 from the start: the first draw value 0 lands on Gold, the second picks the brick.
    private const string GoldAhead = "5111111222233334444555678" + "5";

    [Fact]
    public void A_roll_spends_counts_and_reports_then_the_die_shows_the_step_and_the_piece_hops()
    {
        using var d = new DiceGame(GoldAhead, seed: s => { s.SetInt("VN_DiceLife", 5); s.SetInt("VN_DiceNextGiftTime", 3); });
        var p = d.Panel;
        // The second draw counts from 0 among the six gold bricks, so 2 picks brick 3 and stepNum
        // becomes 3.
        d.Random.QueueInts(0, 2);
        var t0 = Time.time;
        p.btn_Roll!.Press();

        // No game time has passed since the press, so everything checked up to the first Advance
        // must happen inside the click itself.
        Assert.Equal(3, p.stepNum);
        Assert.Equal(VN_BrickType.Gold, p.targetBrickType);
        Assert.Equal(4, VN_Save.GetDiceLife());
        Assert.Equal(1, VN_Save.GetDiceTotalPlayTimes());
        Assert.Equal(2, VN_Save.GetDiceNextGiftTime());
        Assert.False(d.Manager.canChangeGame);
        Assert.Equal(1, VN_Save.GetScratchPlayed());
        var start = Assert.Single(d.Game.Analytics.Named(AnalyticsEvents.GameStart));
        Assert.Equal("dice", start.Properties[AnalyticsProps.GameType]);
        Assert.Equal("4/20", p.text_RollNum!.text);
        // The gift text still shows the count from before the roll.
        Assert.Equal("Next in 3 steps", p.text_GiftNum!.text);
        Assert.True(p.diceAnimator!.GetBool(VN_DiceRollAnimator.RollStart));

        d.Game.Advance(0.65f);
        Assert.True(p.diceAnimator.enabled);
        // The animator switching off marks the end of the die, about 0.7 s after the press. At
        // 0.65 s it must still be running.
        d.Game.RunUntil(() => !p.diceAnimator.enabled);
        Assert.InRange(Time.time - t0, 0.69f, 0.73f);
        // Die sprites are numbered from 0, so step 3 shows Dice2.
        Assert.Equal("VN_Sprites_Dice2", p.img_Dice!.sprite!.name);

        // Three hops of a quarter second each, an arc above the straight line half-way through.
        d.Game.Advance(0.125f);
        var mid = p.trans_CurrentStep!.localPosition;
        var b0 = p.img_Bricks[0].transform.localPosition;
        var b1 = p.img_Bricks[1].transform.localPosition;
        // Halfway through a hop a straight move would sit at the mean of the two brick heights;
        // the arc lifts the piece 40 to 50 units above it.
        Assert.InRange(mid.Y - (b0.Y + b1.Y) / 2, 40f, 50f);
        // This is the rest of the first hop, two more hops of 0.25 s each, and 0.04 s of slack for
        // frame steps.
        d.Game.Advance(0.125f + 0.5f + 0.04f);
        Assert.Equal(3, VN_Save.GetDiceStep());
        Assert.Equal(p.img_Bricks[3].transform.localPosition, p.trans_CurrentStep.localPosition);
        Assert.True(d.Manager.canChangeGame);
        Assert.Equal("VN_Sprites_DiceOldBrick", d.Sprite(3));
        Assert.Equal("VN_Sprite_DiceGold", d.Sprite(4));
        d.Game.SettleQueue();
        Assert.Equal((int)VN_PopPanelType.DiceRewardPanel, d.TopId);
        Assert.Equal(VN_PopRewardType.Gold, d.Manager.VN_PopDiceReward_Type);
    }

    /// <summary>
    /// The roll raises the count before the check, so 29 becomes 30 and sends over30. Going from 30
    /// to 31 sends nothing again, and 60 is not a milestone.
    /// </summary>
    [Theory]
    [InlineData(29, "gametime_dice_over30")]
    [InlineData(39, "gametime_dice_over40")]
    [InlineData(49, "gametime_dice_over50")]
    [InlineData(69, "gametime_dice_over70")]
    [InlineData(89, "gametime_dice_over90")]
    [InlineData(99, "gametime_dice_over100")]
    [InlineData(30, null)]
    [InlineData(59, null)]
    public void Roll_counts_send_their_milestones(int before, string? milestone)
    {
        using var d = new DiceGame(GoldAhead, seed: s => s.SetInt("VN_ScratchPlayed", before));
        d.Roll(0, 0);
        Assert.Equal(before + 1, VN_Save.GetScratchPlayed());
        var sent = d.Game.Attribution.Events.Where(e => e.Name.StartsWith("gametime_dice_")).ToList();
        if (milestone == null) Assert.Empty(sent);
        else Assert.Equal(milestone, Assert.Single(sent).Name);
        if (milestone != null) Assert.Empty(sent[0].Values);
    }

    [Fact]
    public void No_energy_queues_the_buy_energy_pop_up_and_spends_nothing()
    {
        using var d = new DiceGame(GoldAhead, seed: s => s.SetInt("VN_DiceLife", 0));
        d.Panel.btn_Roll!.Press();
        // The refused roll leaves the gate open, so the player can press again. The pop-up is only
        // queued by the press and appears once the queue settles.
        Assert.True(d.Manager.canChangeGame);
        d.Game.SettleQueue();
        Assert.Equal((int)VN_PopPanelType.BuyDiceEnergy, d.TopId);
        Assert.Equal(0, VN_Save.GetScratchPlayed());
        Assert.Empty(d.Game.Analytics.Named(AnalyticsEvents.GameStart));
        Assert.False(d.Panel.diceAnimator!.GetBool(VN_DiceRollAnimator.RollStart));
    }

    [Fact]
    public void A_closed_gate_only_plays_the_die_sound()
    {
        // With zero energy an open gate would queue the buy-energy pop-up. Its absence below shows
        // that the gate is checked before the energy.
        using var d = new DiceGame(GoldAhead, seed: s => s.SetInt("VN_DiceLife", 0));
        d.Manager.canChangeGame = false;
        var audio = VN_AudioManager.Instance;
        d.Panel.btn_Roll!.Press();
        // The null test matters: if the sound were not loaded, the lookup would give null and an
        // idle source without a clip could match it.
        Assert.Contains(audio.shotSources, s => s.isPlaying && s.clip != null && s.clip == audio.loadedDic.GetValueOrDefault(VN_AudioType.SpinDice));
        d.Game.SettleQueue();
        Assert.Null(d.TopId);
        Assert.Equal(0, VN_Save.GetScratchPlayed());
        Assert.Empty(d.Game.Analytics.Named(AnalyticsEvents.GameStart));
        Assert.False(d.Manager.canChangeGame);
    }

    // Capped cash, a gift card at its cap and buff bricks ahead: nothing can be drawn.
    private const string NothingDrawable = "5" + "047047" + "111111111111111111" + "5";

    /// <summary>
    /// Bricks 1 to 6 read 0, 4, 7, 0, 4, 7. Step 1 lands on cash, step 2 on the gift card, and
    /// steps 3 and 6 on buff bricks.
    /// </summary>
    [Theory]
    [InlineData(1, VN_PopPanelType.DiceRewardPanel)]
    [InlineData(2, null)]
    [InlineData(3, null)]
    [InlineData(6, null)]
    public void A_roll_without_a_drawable_brick_falls_back_to_a_plain_step_and_spends_as_any_roll(int step, VN_PopPanelType? shown)
    {
        using var d = new DiceGame(NothingDrawable, seed: s =>
        {
            s.SetInt("VN_PackB", 1);
            s.SetInt("VN_Cash", 9998);
            s.SetInt("VN_DiceToken", 98);
            s.SetInt("VN_DiceLife", 5);
            s.SetInt("VN_DiceNextGiftTime", 3);
        });
        // Here the single queued number is the step itself, not an index, as the plain-step log
        // line confirms.
        d.Random.QueueInts(step);
        d.Panel.btn_Roll!.Press();
        Assert.Equal(1, d.Game.CountLog(VN_GamePanel_Dice.NoStepError));
        Assert.Equal(1, d.Game.CountLog(VN_GamePanel_Dice.PlainStepLog + step + "."));
        Assert.Equal(step, d.Panel.stepNum);
        Assert.Equal(4, VN_Save.GetDiceLife());
        Assert.Equal(1, VN_Save.GetDiceTotalPlayTimes());
        Assert.Equal(2, VN_Save.GetDiceNextGiftTime());
        Assert.Equal(1, VN_Save.GetScratchPlayed());
        Assert.Single(d.Game.Analytics.Named(AnalyticsEvents.GameStart));
        Assert.False(d.Manager.canChangeGame);

        d.Game.RunUntil(() => d.Manager.canChangeGame, 5f);
        d.Game.SettleQueue();
        Assert.Equal(step, VN_Save.GetDiceStep());
        Assert.Equal(d.Panel.img_Bricks[step].transform.localPosition, d.Panel.trans_CurrentStep!.localPosition);
        Assert.Equal($"VN_Sprites_Dice{step - 1}", d.Panel.img_Dice!.sprite!.name);
        Assert.Equal(shown is { } id ? (int)id : null, d.TopId);
        // Capped cash turns the cash brick's prize into gold; nothing else pays.
        if (shown != null) Assert.Equal(VN_PopRewardType.Gold, d.Manager.VN_PopDiceReward_Type);
        // Landing only opens the pop-up at most, so the capped cash and token balances are
        // unchanged.
        Assert.Equal(9998, VN_Save.GetCash());
        Assert.Equal(98, VN_Save.GetDiceToken());
        Assert.Equal(shown == null ? 0 : 1, d.Game.Stack.Count);
    }

    [Fact]
    public void A_board_with_nothing_drawable_ahead_never_locks()
    {
        using var d = new DiceGame("5" + "777777" + "777777" + "7777777777777", seed: s => s.SetInt("VN_DiceLife", 5));
        // Two fallback rolls in a row, 6 then 3, reach brick 9. Each costs one energy, logs one
        // error and must open the gate again, or the second could not start.
        d.Roll(6);
        Assert.Equal(6, VN_Save.GetDiceStep());
        d.Roll(3);
        Assert.Equal(9, VN_Save.GetDiceStep());
        Assert.Equal(3, VN_Save.GetDiceLife());
        Assert.Equal(2, d.Game.CountLog(VN_GamePanel_Dice.NoStepError));
        Assert.True(d.Manager.canChangeGame);
        Assert.Null(d.TopId);
    }

    [Fact]
    public void The_clip_event_and_the_timer_move_the_piece_once()
    {
        using var d = new DiceGame(GoldAhead);
        d.Random.QueueInts(0, 1);
        d.Panel.btn_Roll!.Press();
        d.Game.Advance(0.3f);
        // Both end calls come at 0.3 s, well before the timer at about 0.7 s. The 2 s run
        // afterwards gives the timer time to fire as well; a second move would push the piece
        // beyond brick 2.
        d.Panel.img_Dice!.GetComponent<VN_GamePanel_DiceAnimation>()!.RollEnd();
        d.Panel.RollEnd();
        d.Game.RunUntil(() => d.Manager.canChangeGame);
        d.Game.Advance(2f);
        Assert.Equal(2, VN_Save.GetDiceStep());
        Assert.Equal(d.Panel.img_Bricks[2].transform.localPosition, d.Panel.trans_CurrentStep!.localPosition);
    }

    [Fact]
    public void No_gift_countdown_while_the_day_budget_is_spent()
    {
        using var d = new DiceGame(GoldAhead, seed: s => s.SetInt("VN_DiceNextGiftTime", 3));
        DiceGame.SetNoBudgetToday(d.Store, d.Clock);
        d.Roll(0, 0);
        // The same starting count of 3 drops to 2 in a normal roll; with the budget spent it stays
        // where it was.
        Assert.Equal(3, VN_Save.GetDiceNextGiftTime());
    }
}
