/*
 * Follows a slot machine spin from the draw to the prize: where the reels stop for each result,
 * the order in which they come to rest, and which pop-up receives the winnings. The first tests
 * call StopPositions alone with scripted random numbers. The others run a whole game, replace the
 * rows so that one result holds all the weight, press the spin button and let RunSpin finish the
 * reels and the queue. Seeding VN_PackB with 1 selects the B player, which changes the look of the
 * reels and whether a fruit result is kept.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Slots;

public class SlotsSpinTests
{
    /// <summary>
    /// Looks the offset up in the panel's own strip table, so the expected stops follow that table.
    /// </summary>
    private static float At(int position) => VN_GamePanel_Slots.SymbolOffsetY[position].offsetY;

    [Fact]
    public void A_no_win_never_shows_three_alike_and_keeps_its_first_two_draws()
    {
        // Services.Random is shared by the whole process, so the old source is put back in the
        // finally block even when a check fails.
        var saved = Services.Random;
        try
        {
            var stops = new float[3];
            // Runs through all 512 combinations of three draws. For 2,2,2 the left and middle
            // reels must keep the drawn position, so only the right one can move away.
            for (int i = 0; i < 8; i++)
                for (int n = 0; n < 8; n++)
                    for (int j = 0; j < 8; j++)
                    {
                        Services.Random = new ScriptedRandom().QueueInts(i, n, j);
                        VN_GamePanel_Slots.StopPositions(VN_SlotsRewardType.Null, stops);
                        Assert.Equal(At(i), stops[0]);
                        Assert.Equal(At(n), stops[1]);
                        Assert.False(stops[0] == stops[1] && stops[1] == stops[2], $"three alike for {i},{n},{j}");
                    }
        }
        finally { Services.Random = saved; }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void SS_Other_shows_two_sevens_on_the_left_and_middle_and_something_else_on_the_right(int draw)
    {
        var saved = Services.Random;
        try
        {
            // One number is enough: the two sevens at 0.94 are fixed, and only the right reel is
            // drawn.
            Services.Random = new ScriptedRandom().QueueInts(draw);
            var stops = new float[3];
            VN_GamePanel_Slots.StopPositions(VN_SlotsRewardType.SS_Other, stops);
            Assert.Equal(0.94f, stops[0]);
            Assert.Equal(0.94f, stops[1]);
            Assert.Equal(At(draw), stops[2]);
            Assert.NotEqual(0.94f, stops[2]);
        }
        finally { Services.Random = saved; }
    }

    [Theory]
    [InlineData(VN_SlotsRewardType.Gold, 0.69f)]
    [InlineData(VN_SlotsRewardType.Diamond, 0.44f)]
    [InlineData(VN_SlotsRewardType.Cash, 0.19f)]
    [InlineData(VN_SlotsRewardType.Gift, 0.065f)]
    [InlineData(VN_SlotsRewardType.Cherry, 0.56f)]
    [InlineData(VN_SlotsRewardType.Orange, 0.31f)]
    [InlineData(VN_SlotsRewardType.Watermalen, 0.82f)]
    public void A_win_stops_all_three_reels_on_its_symbol(VN_SlotsRewardType result, float offset)
    {
        var stops = new float[3];
        VN_GamePanel_Slots.StopPositions(result, stops);
        Assert.Equal(new[] { offset, offset, offset }, stops);
    }

    [Fact]
    public void The_reels_stop_left_middle_right_and_rest_exactly_on_their_stops_in_the_look_column()
    {
        using var s = new SlotsGame(5000);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Cherry);
        var p = s.Panel;
        var (l, m, r3) = (p.img_L!, p.img_M!, p.img_R!);
        // Before the first spin the reels rest on the sevens, in the strip column at x 0.5.
        Assert.All(new[] { l, m, r3 }, r => Assert.Equal(new System.Numerics.Vector2(0.5f, 0.94f), r.uvOffset));

        p.btn_Spin!.Press();
        // Without the B flag the cherry share falls through to a no-win.
        Assert.Equal(VN_SlotsRewardType.Null, p.RewardType);
        Assert.True(p.trans_Lever!.localScale.Y < 0, "the lever is pulled as the reels start");
        s.Game.Advance(1.4f);
        // The stops are staggered: 1.4 seconds after the press the left reel rests while the right
        // is still off its stop, and by 1.9 seconds the middle one rests too.
        Assert.Equal(p.StopOffsets[0], l.uvOffset.Y);
        Assert.NotEqual(p.StopOffsets[2], r3.uvOffset.Y);
        s.Game.Advance(0.5f);
        Assert.Equal(p.StopOffsets[1], m.uvOffset.Y);
        s.RunSpin();
        Assert.Equal(new[] { p.StopOffsets[0], p.StopOffsets[1], p.StopOffsets[2] }, new[] { l.uvOffset.Y, m.uvOffset.Y, r3.uvOffset.Y });
        Assert.All(new[] { l, m, r3 }, r => Assert.Equal(0.5f, r.uvOffset.X));
        Assert.Equal(System.Numerics.Vector3.One, p.trans_Lever.localScale);
        Assert.Null(s.TopId);
    }

    [Fact]
    public void The_B_look_uses_the_strip_column_at_x_0()
    {
        // The flag must be in the store before boot; without it the column would be at x 0.5.
        using var s = new SlotsGame(5000, seed: st => st.SetInt("VN_PackB", 1));
        Assert.Equal(0f, s.Panel.ReelOffsetX);
        Assert.Equal(0f, s.Panel.img_M!.uvOffset.X);
    }

    /// <summary>
    /// Gold and diamonds pay the drawn percent of the 1000 bet, cut down to a multiple of ten:
    /// 1.2345 gives 1234.5 and hands on 1230, 2.0079 gives 2007.9 and hands on 2000. Fruits hand on
    /// a count of 1.
    /// </summary>
    [Theory]
    [InlineData(VN_SlotsRewardType.Gold, 1.2345f, (int)VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Gold, 1230)]
    [InlineData(VN_SlotsRewardType.Diamond, 2.0079f, (int)VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Diamond, 2000)]
    [InlineData(VN_SlotsRewardType.Cherry, 1f, (int)VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Cherry, 1)]
    [InlineData(VN_SlotsRewardType.Orange, 1f, (int)VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Orange, 1)]
    [InlineData(VN_SlotsRewardType.Watermalen, 1f, (int)VN_PopPanelType.DoublePanel, VN_DoubleRewardType.Watermalen, 1)]
    public void A_prize_for_the_double_pop_up_is_handed_on_after_the_reels(VN_SlotsRewardType result, float percent, int panel,
        VN_DoubleRewardType kind, int amount)
    {
        using var s = new SlotsGame(5000, seed: st => st.SetInt("VN_PackB", 1));
        s.M.slotsConfigByType = SlotsRows.Only(result, percent);
        s.Panel.btn_Spin!.Press();
        s.Game.Advance(1f);
        // One second in the reels are still turning, so the prize must not be shown yet.
        Assert.Null(s.TopId);
        s.RunSpin();
        Assert.Equal(panel, s.TopId);
        Assert.Equal(kind, s.M.VN_PopDoublePanel_Type);
        Assert.Equal(amount, s.M.VN_PopDoublePanel_Num);
    }

    [Fact]
    public void A_first_diamond_win_arms_the_slots_guide_for_when_its_pop_up_closes()
    {
        using var s = new SlotsGame(5000, seed: st => st.SetInt("VN_PackB", 1));
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Diamond, 3f);
        s.Panel.btn_Spin!.Press();
        s.RunSpin();
        Assert.Equal((int)VN_PopPanelType.DoublePanel, s.TopId);
        // The guide is already noted while the pop-up is still open.
        Assert.Equal(VN_GuidType.SlotsGuid, s.M.next_GuidType);
    }

    [Fact]
    public void A_cash_win_opens_the_cash_pop_up_with_the_next_list_amount()
    {
        using var s = new SlotsGame(5000);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Cash);
        s.Panel.btn_Spin!.Press();
        // Unlike the cherry, a cash result is kept without the B flag.
        Assert.Equal(VN_SlotsRewardType.Cash, s.Panel.RewardType);
        s.RunSpin();
        Assert.Equal((int)VN_PopPanelType.NewCash, s.TopId);
        Assert.Equal(VN_PopRewardType.Cash, s.M.VN_PopDiceReward_Type);
        // Relies on RandomCash still returning the same amount after the win has been handed on.
        Assert.Equal(s.M.RandomCash(), s.M.VN_PopDiceReward_Num);
    }

    [Fact]
    public void A_gift_result_opens_the_extra_reward_pop_up()
    {
        using var s = new SlotsGame(5000);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Gift);
        s.Panel.btn_Spin!.Press();
        s.RunSpin();
        Assert.Equal((int)VN_PopPanelType.ExtraRewardPanel, s.TopId);
    }

    [Theory]
    [InlineData(VN_SlotsRewardType.SSS)]
    [InlineData(VN_SlotsRewardType.Null)]
    [InlineData(VN_SlotsRewardType.SS_Other)]
    public void Sevens_and_no_wins_pay_nothing(VN_SlotsRewardType share)
    {
        using var s = new SlotsGame(5000);
        s.M.slotsConfigByType = SlotsRows.Only(share);
        s.Panel.btn_Spin!.Press();
        s.RunSpin();
        Assert.Null(s.TopId);
        // Only the 1000 for the spin is gone, with nothing paid back.
        Assert.Equal(4000, s.Gold);
    }

    [Fact]
    public void A_paid_spin_counts_draws_with_the_new_count_and_sends_Game_start()
    {
        using var s = new SlotsGame(5000, seed: st =>
        {
            st.SetInt("VN_SlotsTotalPlayTimes", 2);
            st.SetInt("VN_PackB", 1);
        });
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        // B players get the gold result outright on the spin count it lists.
        s.M.slotsConfigByType[VN_SlotsRewardType.Gold].rewardThisWhereIndex.Add(3);
        // The press raises the count from 2 to 3 before the draw. With the old count the listed 3
        // would not match, and the weights would give the no-win.
        s.Panel.btn_Spin!.Press();
        Assert.Equal(3, s.Spins);
        Assert.Equal(VN_SlotsRewardType.Gold, s.Panel.RewardType);
        var start = Assert.Single(s.Game.Analytics.Events, e => e.Name == AnalyticsEvents.GameStart);
        Assert.Equal("slots", start.Properties[AnalyticsProps.GameType]);
        s.RunSpin();
    }

    [Fact]
    public void Presses_during_a_spin_do_nothing_more_and_the_menu_cannot_switch_games()
    {
        using var s = new SlotsGame(5000, fill: true);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        s.Panel.btn_Spin!.Press();
        s.Game.Step();
        Assert.False(s.M.canChangeGame);
        // Taken after the first press, so a video request made by the presses that follow would
        // show up.
        int videos = VN_Save.GetRewardTimes();

        s.Panel.btn_Spin.Press();
        s.Panel.btn_addMutiple!.Press();
        var menu = (VN_MenuPanel)s.Game.Ui.MenuPanel!;
        menu.btn_Dice!.Press();
        Assert.Equal(4000, s.Gold);
        Assert.Equal(1, s.Spins);
        Assert.Equal(videos, VN_Save.GetRewardTimes());
        Assert.Same(s.Panel, s.Game.Ui.curGamePanel);

        s.RunSpin();
        Assert.True(s.M.canChangeGame);
        // The same press that was refused during the spin now changes the game, so it was the
        // running spin that held it back.
        menu.btn_Dice.Press();
        Assert.NotSame(s.Panel, s.Game.Ui.curGamePanel);
    }

    [Fact]
    public void A_second_video_spin_reward_while_the_reels_turn_neither_counts_nor_pays_again()
    {
        using var s = new SlotsGame(0);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Gift);
        // Hands over the reward directly, without a video, so that a second one can arrive while
        // the reels turn.
        s.Panel.OnAdSpinRewarded();
        s.Game.Step();
        s.Panel.OnAdSpinRewarded();
        Assert.Equal(1, s.Spins);

        s.RunSpin();
        // Leaves time for a second payout to turn up before the stack is counted.
        s.Game.Advance(3f);
        s.Game.SettleQueue();
        Assert.Equal((int)VN_PopPanelType.ExtraRewardPanel, s.TopId);
        Assert.Single(s.Game.Stack);
        Assert.False(s.Panel.IsSpinning);
    }

    [Fact]
    public void The_video_spin_is_free_counts_as_a_spin_and_sends_no_Game_start()
    {
        using var s = new SlotsGame(0);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        s.Panel.btn_Spin!.Press();
        // The press only asks for the video; the reels start when it pays, which also sets the
        // press count back to 0.
        Assert.False(s.Panel.IsSpinning);
        Assert.Equal(1, s.Panel.ClickAdTime);
        s.PlayVideo();
        Assert.True(s.Panel.IsSpinning);
        Assert.Equal(0, s.Panel.ClickAdTime);
        Assert.Equal(1, s.Spins);
        Assert.Equal(0, s.Gold);
        Assert.DoesNotContain(s.Game.Analytics.Events, e => e.Name == AnalyticsEvents.GameStart);
        s.RunSpin();
        // The gold is still 0, so the next spin is offered for a video again.
        Assert.True(s.Panel.IsAdSpin);
    }

    [Fact]
    public void A_video_that_grants_nothing_leaves_the_machine_as_it_was()
    {
        using var s = new SlotsGame(0, fill: false);
        s.Panel.btn_Spin!.Press();
        // Well past the time a video would need to load and close, so a reward would have arrived
        // by now.
        s.Game.Advance(3f);
        s.Game.SettleQueue();
        Assert.False(s.Panel.IsSpinning);
        Assert.Equal(0, s.Spins);
        Assert.True(s.M.canChangeGame);
    }
}
