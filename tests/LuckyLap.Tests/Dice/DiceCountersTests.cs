/*
 * Checks what the dice board does as time passes: energy refill, the gift countdown, the cash buff
 * and the idle mascot, plus the pop-ups behind the developer keys. Each test builds its own
 * DiceGame, whose seed callback fills the store before boot, then presses buttons or advances time
 * and reads the panel and VN_Save. Wall time (d.Clock) and game time (d.Game.Advance) are driven
 * separately, and Seconds moves both in step for the tests whose texts depend on saved dates.
 */
using LuckyLap.Engine;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Dice;

public class DiceCountersTests
{
    /// <summary>Runs whole seconds of game time with the wall clock keeping pace.</summary>
    private static void Seconds(DiceGame d, int n)
    {
        for (var i = 0; i < n; i++)
        {
            // The wall clock moves first, so a tick fired within the game second already sees the
            // new time. The energy test relies on this when it compares the saved date with
            // Clock.Now.
            d.Clock.Advance(TimeSpan.FromSeconds(1));
            d.Game.Advance(1f);
        }
    }

    /// <summary>
    /// In the first row 55 of the 60 seconds had passed before boot, so the next point is due after
    /// 5 more. In the second row energy is already full and stays at 20/20.
    /// </summary>
    [Theory]
    [InlineData(7, 55, 5, "8/20")]
    [InlineData(20, 0, 60, "20/20")]
    public void The_energy_tick_adds_a_point_each_minute_from_the_offline_remainder(int energy, int secondsAgo, int firstPointAfter, string after)
    {
        // The harness clock starts at 2026-01-01 12:00:00.
        var now = new DateTime(2026, 1, 1, 12, 0, 0);
        using var e = new DiceGame(seed: s =>
        {
            s.SetInt("VN_DiceLife", energy);
            s.SetString("VN_DiceLastRevertEnergyDate", SaveDates.Format(now.AddSeconds(-secondsAgo)));
        });
        // The seed used a literal start time to work out its date, so a different harness start
        // would shift every expected second below.
        Assert.Equal(now, e.Clock.Now);
        // Keep the one-second ticks half-way through each stepped second.
        e.Game.Advance(0.5f);
        var text = e.Panel.text_RollNum!;
        Seconds(e, firstPointAfter - 1);
        Assert.Equal(energy + "/20", text.text);
        Seconds(e, 1);
        Assert.Equal(after, text.text);
        // A granted point moves the saved date to the present, so the next one is a whole minute
        // away. The full-energy row shows the date moving at the cap too.
        Assert.Equal(e.Clock.Now, VN_Save.GetDiceLastRevertEnergyDate());
        Seconds(e, 59);
        Assert.Equal(after, text.text);
        Seconds(e, 1);
        // Starting from 7 the second point gives 9/20; starting from 20 the Min keeps the
        // expectation at the cap.
        Assert.Equal(Math.Min(energy + 2, 20) + "/20", text.text);
    }

    [Fact]
    public void The_gift_text_counts_steps_or_down_to_midnight_each_second()
    {
        using var d = new DiceGame(seed: s => s.SetInt("VN_DiceNextGiftTime", 3));
        var text = d.Panel.text_GiftNum!;
        Assert.Equal("Next in 3 steps", text.text);
        d.Game.Advance(0.5f);

        // Midnight is 4:06:00 away, yet the text reads 04:05:59: the count runs to 23:59:59 of the
        // current day. By the same rule it reads 23:59:59 at exactly 00:00:00.
        d.Clock.Now = new DateTime(2026, 1, 1, 19, 54, 0);
        DiceGame.SetNoBudgetToday(d.Store, d.Clock);
        d.Panel.UpdateDiceLifeAndGiftStepText();
        Assert.True(d.Panel.showGiftCountdown);
        Assert.Equal("After 04:05:59", text.text);
        Seconds(d, 1);
        Assert.Equal("After 04:05:58", text.text);
        // One more second crosses into January 2, while the spent budget is stamped January 1. The
        // ticking text only starts a new count; it takes the explicit refresh to go back to steps.
        d.Clock.Now = new DateTime(2026, 1, 1, 23, 59, 59);
        Seconds(d, 1);
        Assert.Equal("After 23:59:59", text.text);
        // A new day brings the budget back; the next refresh shows the steps again.
        d.Panel.UpdateDiceLifeAndGiftStepText();
        Assert.Equal("Next in 3 steps", text.text);
        Assert.False(d.Panel.showGiftCountdown);
    }

    [Fact]
    public void A_spent_gift_countdown_arms_the_gift_at_the_next_refresh()
    {
        using var d = new DiceGame(seed: s => s.SetInt("VN_DiceNextGiftTime", 1));
        Assert.Equal("Next in 1 steps", d.Panel.text_GiftNum!.text);
        // The roll takes the stored count from 1 to 0 but does not arm the gift. That happens in
        // the refresh below, which also stores a new step count.
        d.Roll(0, 0);
        Assert.Equal(0, VN_Save.GetDiceNextGiftTime());
        Assert.False(d.Manager.hasGift);
        d.Panel.UpdateDiceLifeAndGiftStepText();
        var step = d.Manager.Get_Config_NextGiftStep();
        Assert.Equal(step, VN_Save.GetDiceNextGiftTime());
        Assert.True(d.Manager.hasGift);
        Assert.Equal("Next in " + step + " steps", d.Panel.text_GiftNum.text);
    }

    [Fact]
    public void The_buff_flips_counts_down_pauses_under_the_dice_reward_and_ends()
    {
        using var d = new DiceGame(piece: 3);
        var p = d.Panel;
        var cash = p.cashBrickSprite!.name;
        // Both presses count as touches and send an event, though they leave a single buff
        // running.
        p.btn_buff!.Press();
        p.btn_buff.Press();
        Assert.Equal(2, VN_Save.GetUserTouchBuffTotalTimes());
        Assert.Equal(2, d.Game.Analytics.Named(AnalyticsEvents.TouchCashBuff).Count());
        Assert.True(p.isBuff);
        Assert.True(p.img_shangguang!.gameObject.activeSelf);
        Assert.True(p.text_bufftime!.transform.parent!.gameObject.activeSelf);
        // One glow tween, the first was killed by the second press.
        Assert.Equal(1, EngineRuntime.Current!.Tweens.Kill(p.img_shangguang.gameObject) + Restart(p));

        d.Game.Advance(1.5f);
        // Passed bricks 1 and 2 show cash as well while the buff runs; only brick 3, where the
        // piece stands, keeps the visited look. Brick 2 gets it back once the buff ends.
        Assert.All(Enumerable.Range(1, 25).Where(b => b != 3), b => Assert.Equal(cash, d.Sprite(b)));
        Assert.Equal("VN_Sprites_DiceOldBrick", d.Sprite(3));
        Assert.Equal("28", p.text_bufftime.text);

        d.Game.Open(VN_PopPanelType.DiceRewardPanel);
        // The remaining time is read after the reward panel opens and must be the same five
        // seconds later, which shows the pause.
        var left = p.buffTime;
        d.Game.Advance(5f);
        Assert.Equal(left, p.buffTime);
        d.Game.Close(VN_PopPanelType.DiceRewardPanel);
        d.Game.Advance(29f);
        Assert.False(p.isBuff);
        Assert.False(p.img_shangguang.gameObject.activeSelf);
        Assert.False(p.text_bufftime.transform.parent!.gameObject.activeSelf);
        Assert.Equal(0, EngineRuntime.Current.Tweens.Kill(p.img_shangguang.gameObject));
        Assert.Equal("VN_Sprites_DiceOldBrick", d.Sprite(2));
        Assert.Equal(p.brickSprites[p.brickRewards[4]]!.name, d.Sprite(4));
    }

    /// <summary>
    /// The die takes about 0.7 s and each of the six hops 0.25 s. A roll at 27.2 s therefore hops
    /// from about 27.9 to 29.4 s, and one at 27.9 s from about 28.6 to 30.1 s, so the buff must end
    /// inside both spans.
    /// </summary>
    [Theory]
    [InlineData(0, 27.9f)]
    [InlineData(0, 27.2f)]
    [InlineData(12, 27.7f)]
    public void A_buff_that_ends_while_the_piece_hops_keeps_the_passed_bricks_visited(int piece, float buffRunBeforeRoll)
    {
        // Gold on every brick: the draws (0, 5) take the sixth brick ahead, six hops.
        using var d = new DiceGame("5" + new string('1', 25), piece: piece);
        var p = d.Panel;
        p.OnBuffClick();
        d.Game.Advance(buffRunBeforeRoll);
        d.Random.QueueInts(0, 5);
        p.btn_Roll!.Press();
        Assert.Equal(6, p.stepNum);
        d.Game.RunUntil(() => !p.isBuff, 5f);
        // The buff ran out between two hops, the piece still on its way.
        Assert.False(d.Manager.canChangeGame);
        var reached = Enumerable.Range(piece + 1, 6).Where(b => d.Sprite(b) == "VN_Sprites_DiceOldBrick").ToList();
        Assert.NotEmpty(reached);
        // The visited bricks must form an unbroken run from the brick after the start, such as 13,
        // 14 for a piece on 12.
        Assert.Equal(Enumerable.Range(piece + 1, reached.Count), reached);

        d.Game.RunUntil(() => d.Manager.canChangeGame, 5f);
        Assert.Equal(piece + 6, VN_Save.GetDiceStep());
        Assert.All(Enumerable.Range(1, piece + 6), b => Assert.Equal("VN_Sprites_DiceOldBrick", d.Sprite(b)));
        // From 12 the piece lands on 18, leaving the 7 bricks 19 to 25 still gold.
        Assert.All(Enumerable.Range(piece + 7, 25 - piece - 6), b => Assert.Equal("VN_Sprite_DiceGold", d.Sprite(b)));
    }

    // The probe above killed the glow; press again so the buff goes on as before.
    private static int Restart(VN_GamePanel_Dice p)
    {
        p.OnBuffClick();
        return 0;
    }

    [Theory]
    [InlineData(KeyCode.J, VN_PopPanelType.PlayCard)]
    [InlineData(KeyCode.K, VN_PopPanelType.WheelPanel)]
    [InlineData(KeyCode.L, VN_PopPanelType.DiceSlotsPanel)]
    [InlineData(KeyCode.H, VN_PopPanelType.ExtraRewardPanel)]
    public void Developer_keys_open_their_pop_ups_only_when_they_are_on(KeyCode key, VN_PopPanelType expected)
    {
        using var d = new DiceGame();
        Assert.True(DeveloperKeys.On, "tests play with the developer keys on");
        // The switch is static and outlives this game, so the test turns it on again before
        // checking that the same key works.
        DeveloperKeys.On = false;
        d.Game.Host.PressKey(key);
        d.Game.SettleQueue();
        Assert.Empty(d.Game.Stack);
        Assert.Equal(VN_OpenState.Active, d.Game.Ui.OpenState);

        DeveloperKeys.On = true;
        d.Game.Host.PressKey(key);
        d.Game.SettleQueue();
        Assert.Equal((int)expected, d.TopId);
        if (key == KeyCode.J) Assert.Equal(VN_OpenState.Passive, d.Game.Ui.OpenState);
    }

    [Fact]
    public void The_gift_box_key_opens_a_drawn_gift_not_the_prize_handed_over_last()
    {
        using var d = new DiceGame();
        (d.Manager.VN_PopDiceReward_Type, d.Manager.VN_PopDiceReward_Num) = (VN_PopRewardType.Gold, 500);
        d.Game.Host.PressKey(KeyCode.H);
        d.Game.SettleQueue();
        var gift = Assert.IsType<VN_PopPanel_ExtraReward>(d.Game.TopPopPanel);
        // Plain Gold is not in this list, so a panel that reused the 500 gold set on the manager
        // would fail here.
        Assert.Contains(gift.RewardType, new[] { VN_PopRewardType.ExtraGold, VN_PopRewardType.ExtraCash, VN_PopRewardType.IphoneDebris });
    }

    [Fact]
    public void The_mascot_waves_after_five_idle_seconds_and_settles_at_a_touch()
    {
        using var d = new DiceGame();
        var skeleton = d.Panel.skeletonGraphic!;
        d.Game.Advance(4.9f);
        Assert.False(d.Panel.isIdleAnim);
        d.Game.Advance(0.2f);
        Assert.True(d.Panel.isIdleAnim);
        Assert.Equal(VN_DiceMascot.Wave, skeleton.GetCurrent(2)?.AnimationName);
        // A touch is a button-down step followed by a button-up step. Afterwards track 2, which
        // carried the wave, must be empty while track 1 plays idle.
        Input.SetMouse(new System.Numerics.Vector2(5, 5), 0, true);
        d.Game.Step();
        Input.SetMouse(new System.Numerics.Vector2(5, 5), 0, false);
        d.Game.Step();
        Assert.False(d.Panel.isIdleAnim);
        Assert.True(skeleton.GetCurrent(2) is null or { IsEmpty: true });
        Assert.Equal(VN_DiceMascot.Idle, skeleton.GetCurrent(1)?.AnimationName);
    }
}
