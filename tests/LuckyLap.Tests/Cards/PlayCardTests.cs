/*
 * Plays the card game through CardRig in its two settings: the menu's game panel, opened by
 * OpenActive and paid with gold or a video, and the board's free pop-up, opened by OpenPassive. A
 * typical test opens the panel, starts a game, runs until the cards may be chosen, picks one and
 * checks the buttons, title, cards, gold and swap settings. Card 1 is the winning card, so picking
 * 0 or 2 loses. Time moves only when a test steps or advances the game, which lets the tests check
 * pauses to within a fraction of a second. Integers queued in the scripted random source fix the
 * decorations and the swaps.
 */
using System.Numerics;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Cards;

public class PlayCardTests
{
    /// <summary>
    /// The two rows sit on either side of the price, so 1499 must offer the video and 1500 the
    /// start button. Starting with exactly 1500 leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    public void From_the_menu_the_gold_chooses_start_or_video_and_start_costs_1500(int gold, bool startShown)
    {
        using var c = new CardRig();
        var p = c.OpenActive(gold);
        Assert.Equal(startShown, c.Shown(p.VN_Startbtn));
        Assert.Equal(!startShown, c.Shown(p.VN_Videobtn));
        Assert.False(c.Shown(p.vn_closebtn));
        if (!startShown) return;

        c.Start();
        Assert.Equal(0, VN_Save.GetGold());
        Assert.Equal(1, c.GameStarts);
        Assert.True(p.IsRuning);
        Assert.False(c.Shown(p.VN_Startbtn));
        Assert.False(c.Shown(p.VN_Videobtn));
        // A running game keeps the panel and its buttons as they are.
        Assert.False(c.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel));
        // 5000 gold would pay for another game, but a gold change must not bring the start button
        // back while one is running.
        c.Game.Manager.Add_Save_Gold(5000);
        Assert.False(c.Shown(p.VN_Startbtn));
    }

    [Fact]
    public void A_gold_change_while_ready_swaps_the_buttons()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1000);
        // 1000 + 500 reaches the price exactly and shows start. Taking 1 away gives 1499, which
        // brings the video button back.
        c.Game.Manager.Add_Save_Gold(500);
        Assert.True(c.Shown(p.VN_Startbtn));
        c.Game.Manager.Add_Save_Gold(-1);
        Assert.True(c.Shown(p.VN_Videobtn));
    }

    [Fact]
    public void A_video_game_and_a_continued_game_are_free_and_send_no_game_start()
    {
        using var c = new CardRig();
        var p = c.OpenActive(200);
        // The way of starting is handed to Win as an action, so the same winning play serves for
        // start, video and continue.
        c.Win(() =>
        {
            c.Rig.Press(p.VN_Videobtn!.GetComponent<Button>());
            c.Rig.PlayVideo();
        });
        Assert.True(c.Rig.IsShown(VN_PopPanelType.ExtraRewardPanel));
        c.Game.Close(VN_PopPanelType.ExtraRewardPanel);
        // Read only after the gift has closed, so that gold from the win is not mistaken for a
        // charge or refund by the continued game.
        int goldAfterGift = VN_Save.GetGold();

        c.Rig.Press(p.VN_Continuebtn!.GetComponent<Button>());
        Assert.True(p.IsRuning);
        Assert.True(c.RunToChoosing());
        Assert.Equal(goldAfterGift, VN_Save.GetGold());
        Assert.Equal(0, c.GameStarts);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("video reward")]
    [InlineData("continue")]
    public void A_second_start_while_a_game_runs_starts_no_second_game(string second)
    {
        using var c = new CardRig();
        var p = c.OpenActive(3000);
        c.Start();
        c.Game.Step();
        // The handlers are called directly because the buttons are hidden during a game. What is
        // tested is the guard inside each handler, not the hiding of its button.
        switch (second)
        {
            case "start": p.OnStartClick(); break;
            case "video reward": p.OnAdPlayRewarded(); break;
            default: p.ContinueClick(); break;
        }
        Assert.True(p.IsRuning);
        Assert.True(c.RunToChoosing());
        c.Game.Advance(2f);

        Assert.Equal(1500, VN_Save.GetGold());
        Assert.Equal(1, c.GameStarts);
        // Each swap ends once for each of its two cards, hence the factor of 2. A second game
        // slipping in would add swap ends, leave entries in the queue or take another 1500 from
        // the 3000 gold.
        Assert.Equal(2 * VN_PopPanel_PlayCard.BaseSwapCount, c.SwapEnds);
        Assert.Empty(p.SwapQueue);
        Assert.Equal(VN_PopPanel_PlayCard.TitleChoose, p.VN_TitleText!.text);
    }

    [Fact]
    public void Without_a_granted_video_nothing_starts()
    {
        // With no ad to fill the request, pressing the video button must neither start a game nor
        // turn a card, and the button must stay for another try.
        using var c = new CardRig(fill: false);
        var p = c.OpenActive(0);
        c.Rig.Press(p.VN_Videobtn!.GetComponent<Button>());
        c.Game.Advance(3f);
        Assert.False(p.IsRuning);
        Assert.True(c.Shown(p.VN_Videobtn));
        Assert.All(p.Cards, card => Assert.Equal(VN_CardSide.Back, card.side));
    }

    [Fact]
    public void The_countdown_reads_4_3_2_1_and_the_faces_stay_up_about_3_seconds()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Start();
        var seen = new List<string>();
        float shown = -1, turned = -1;
        // The condition doubles as a probe that runs as the game advances: it notes each new
        // countdown text, the time of the first one and the time when card 0 starts to turn back,
        // which ends the run.
        c.Game.RunUntil(() =>
        {
            if (c.Shown(p.VN_TimeText?.gameObject) && (seen.Count == 0 || seen[^1] != p.VN_TimeText!.text)) seen.Add(p.VN_TimeText!.text);
            if (shown < 0 && seen.Count > 0) shown = LuckyLap.Engine.Time.time;
            if (shown >= 0 && p.Cards[0].isFlipping) turned = LuckyLap.Engine.Time.time;
            return turned >= 0;
        }, 10f);
        Assert.Equal(new[] { "4", "3", "2", "1" }, seen);
        Assert.Equal(VN_PopPanel_PlayCard.TitleRemember, p.VN_TitleText!.text);
        // Four numbers are shown, yet the faces stay up for about 3 s and not 4.
        Assert.InRange(turned - shown, 2.95f, 3.1f);
    }

    public static TheoryData<int[]> SwapDraws => new()
    {
        new[] { 0, 0, 0, 0, 0, 0 },
        new[] { 1, 0, 0, 0, 0, 0 },
        new[] { 1, 1, 0, 1, 0, 0 },
        new[] { 2, 0, 0, 0, 0, 0 },
        new[] { 2, 2, 1, 2, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(SwapDraws))]
    public void Swaps_move_the_named_cards_exactly_onto_each_others_places(int[] draws)
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        // A draw of 0, 1 or 2 names a pair of cards, not a pair of places. With draws 1, 0, 0, 0,
        // 0, 0, cards 0 and 2 change places first, then cards 0 and 1 do so five times, which
        // leaves card 0 at 0, card 1 at 350 and card 2 at -350.
        string[] pairs = { "0,1", "0,2", "1,2" };
        var expected = new[] { new Vector2(-350, 0), new Vector2(0, 0), new Vector2(350, 0) };
        foreach (var k in draws)
        {
            int i = pairs[k][0] - '0', j = pairs[k][2] - '0';
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }
        // Two decoration draws come before the pairs, at the end of the flip back.
        c.Game.Scripted.QueueInts(0, 1);
        // Queued after the panel is open, because opening draws decorations too and would use
        // these numbers up. The order must match the order of the draws, or a decoration draw
        // would be taken for a pair.
        c.Game.Scripted.QueueInts(draws);
        c.Start();
        Assert.True(c.RunToChoosing());
        Assert.Equal(2 * draws.Length, c.SwapEnds);
        for (int n = 0; n < 3; n++)
        {
            // Equality is exact: a card must land on its place without a remainder, or small
            // errors would add up over many swaps. Both the card's own pos and the position the
            // rig reads have to agree.
            Assert.Equal(expected[n], p.Cards[n].pos);
            Assert.Equal(expected[n], c.At(n));
        }
        Assert.Equal(VN_PopPanel_PlayCard.TitleChoose, p.VN_TitleText!.text);
    }

    [Fact]
    public void A_swap_turns_the_pair_over_opposite_half_circles_and_both_arrive_together()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Start();
        Assert.True(c.Game.RunUntil(() => p.Cards[0].isSwapping, 10f));
        float t0 = LuckyLap.Engine.Time.time;
        // A swap takes roughly 0.18 to 0.26 s, so 0.1 s is near its middle, where the two cards
        // are far above and below the row.
        c.Game.Advance(0.1f);
        Assert.True(c.At(0).Y > 100, "the card moving right rides over the top");
        Assert.True(c.At(1).Y < -100, "the card moving left rides under");
        Assert.True(c.Game.RunUntil(() => p.Cards[0].swapDone, 1f));
        // Checked without another step, so the second card must have arrived by the moment the
        // first one is seen to be done.
        Assert.True(p.Cards[1].swapDone);
        Assert.InRange(LuckyLap.Engine.Time.time - t0, 0.18f, 0.26f);
    }

    [Fact]
    public void Wins_raise_speed_and_count_and_a_loss_or_a_new_opening_resets_them()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Win(c.Start);
        // A win adds 5 to the speed and 1 to the count: 15 and 6 become 20 and 7, then 25 and 8
        // after the second win. A loss goes straight back to 15 and 6, not down by one level.
        Assert.Equal((20, 7), (p.SwapSpeed, p.SwapCount));
        Assert.All(p.Cards, card => Assert.Equal(20f, card.swapSpeed));
        Assert.Equal(VN_PopPanel_PlayCard.TitleWon, p.VN_TitleText!.text);
        Assert.True(c.Shown(p.vn_closebtn));
        Assert.False(p.IsRuning);
        Assert.Equal(VN_CardSide.Front, p.Cards[1].side);
        c.Game.Close(VN_PopPanelType.ExtraRewardPanel);

        // SwapEnds keeps counting across games, so the second game is measured from here. It must
        // run the 7 swaps earned by the first win.
        int ends = c.SwapEnds;
        c.Win(() => c.Rig.Press(p.VN_Continuebtn!.GetComponent<Button>()));
        Assert.Equal(2 * 7, c.SwapEnds - ends);
        Assert.Equal((25, 8), (p.SwapSpeed, p.SwapCount));
        c.Game.Close(VN_PopPanelType.ExtraRewardPanel);

        c.Rig.Press(p.VN_Continuebtn!.GetComponent<Button>());
        Assert.True(c.RunToChoosing());
        c.Pick(0);
        c.Game.Advance(0.5f);
        Assert.Equal((15, 6), (p.SwapSpeed, p.SwapCount));
        Assert.Equal(VN_PopPanel_PlayCard.TitleLost, p.VN_TitleText!.text);
    }

    [Fact]
    public void A_new_opening_resets_the_raised_game_and_keeps_the_last_title()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Win(c.Start);
        c.Game.Close(VN_PopPanelType.ExtraRewardPanel);
        // The panel has to be left for the dice board first, so that the next call is a real new
        // opening and not a call on the panel already shown.
        Assert.True(c.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel));
        c.Game.Step(2);
        c.OpenActive(0);
        Assert.Equal((15, 6), (p.SwapSpeed, p.SwapCount));
        Assert.Equal(VN_PopPanel_PlayCard.TitleWon, p.VN_TitleText!.text);
        Assert.False(c.Shown(p.VN_Continuebtn));
        Assert.False(c.Shown(p.vn_closebtn));
        Assert.True(c.Shown(p.VN_Videobtn));
    }

    [Fact]
    public void A_loss_on_the_game_panel_keeps_it_and_brings_back_the_button_the_gold_allows()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Start();
        Assert.True(c.RunToChoosing());
        c.Pick(2);
        // The picked card has just finished its 0.3 s turn: the game is over, but no button is
        // back yet. It returns only after the cards have been turned down again.
        c.Game.Advance(0.35f);
        Assert.False(p.IsRuning);
        Assert.False(c.Shown(p.VN_Videobtn));
        c.Game.Advance(3f);
        c.Game.SettleQueue();
        Assert.Same(p, c.Game.Ui.curGamePanel);
        // The 1500 gold went on this game, so 0 is left and the video button is the one to return.
        Assert.True(c.Shown(p.VN_Videobtn));
        Assert.False(c.Shown(p.VN_Startbtn));
        Assert.All(p.Cards, card => Assert.Equal(VN_CardSide.Back, card.side));
        Assert.Empty(c.Game.Stack);
    }

    [Fact]
    public void A_second_pick_and_a_pick_of_a_turning_card_change_nothing()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Start();
        Assert.True(c.RunToChoosing());
        c.Pick(0);
        Assert.True(p.Cards[0].isFlipping);
        // Card 1 would win, so if this second pick counted, the title would not report a loss and
        // the card would show its face.
        c.Pick(1);
        Assert.Equal(0, p.ChosenIndex);
        c.Game.Advance(0.5f);
        Assert.Equal(VN_CardSide.Back, p.Cards[1].side);
        Assert.Equal(VN_PopPanel_PlayCard.TitleLost, p.VN_TitleText!.text);
    }

    [Fact]
    public void A_pick_of_a_card_still_turning_is_ignored_and_leaves_the_game_open()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Start();
        Assert.True(c.RunToChoosing());
        // Set by hand to hold the card in mid-turn. An ignored pick must not set the choice lock,
        // or the player could pick nothing afterwards and the game would never end.
        p.Cards[2].isFlipping = true;
        c.Pick(2);
        Assert.False(p.ChooseLocked);
        Assert.True(p.IsRuning);
        p.Cards[2].isFlipping = false;
        c.Pick(1);
        Assert.True(p.ChooseLocked);
    }

    [Fact]
    public void After_a_win_the_close_button_turns_the_cards_down_and_returns_to_the_dice_board()
    {
        using var c = new CardRig();
        var p = c.OpenActive(1500);
        c.Win(c.Start);
        c.Game.Close(VN_PopPanelType.ExtraRewardPanel);
        c.Rig.Press(p.vn_closebtn!.GetComponent<Button>());
        Assert.False(c.Shown(p.VN_Continuebtn));
        // Long enough for the cards to turn back and for the half second before the panel is left.
        c.Game.Advance(1f);
        Assert.All(p.Cards, card => Assert.Equal(VN_CardSide.Back, card.side));
        // The saved panel has to change along with the visible one.
        Assert.Equal(1, VN_Save.GetGamePanel());
        Assert.IsType<VN_GamePanel_Dice>(c.Game.Ui.curGamePanel);
    }

    [Fact]
    public void From_the_board_the_pop_up_is_free_with_a_banner_and_shows_its_close_button_after_3_s()
    {
        using var c = new CardRig();
        var p = c.OpenPassive();
        Assert.True(c.Shown(p.VN_Startbtn));
        Assert.NotEmpty(c.Game.Ads.Banners);
        // The advances stop at 2.8 s and 3.1 s, on either side of the moment when the close button
        // appears.
        c.Game.Advance(2.8f);
        Assert.False(c.Shown(p.vn_closebtn));
        c.Game.Advance(0.3f);
        Assert.True(c.Shown(p.vn_closebtn));

        c.Rig.Press(p.vn_closebtn!.GetComponent<Button>());
        // Here the cards already lie face down, so only the half second before closing runs. At
        // 0.4 s the pop-up is still up, and at 0.6 s it has gone.
        c.Game.Advance(0.4f);
        Assert.True(c.Rig.IsShown(VN_PopPanelType.PlayCard));
        c.Game.Advance(0.2f);
        c.Game.SettleQueue();
        Assert.False(c.Rig.IsShown(VN_PopPanelType.PlayCard));
        Assert.Empty(c.Game.Ads.Banners);
    }

    [Fact]
    public void The_board_s_pop_up_stays_the_board_s_when_the_menu_opens_the_card_game_before_it_arrives()
    {
        using var c = new CardRig();
        // 700 is below the price, so the two panels can be told apart: the free pop-up offers
        // start while the paid table offers the video.
        c.Game.Store.SetInt("VN_Gold", 700);
        // The board asks for the pop-up; before the queue opens it, the menu's card button opens the game panel.
        c.Game.Ui.OpenState = VN_OpenState.Passive;
        // The request is made while OpenState is Passive, and the state is changed before the
        // queue opens the pop-up. It must therefore go by the state at its request, not by the
        // state when it arrives.
        c.Game.Ui.ShowPopPanelAsync(VN_PopPanelType.PlayCard);
        c.Game.Ui.OpenState = VN_OpenState.Active;
        Assert.True(c.Game.Ui.ShowGamePanel(VN_GamePanelType.PlayCard));
        c.Game.SettleQueue();
        var table = (VN_PopPanel_PlayCard)c.Game.Ui.curGamePanel!;
        var pop = (VN_PopPanel_PlayCard)c.Game.Ui.loadedDic[(int)VN_PopPanelType.PlayCard];
        Assert.True(c.Rig.IsShown(VN_PopPanelType.PlayCard));

        // The pop-up is free, with its banner and its close after 3 s; the game panel under it is the menu's.
        Assert.True(c.Shown(pop.VN_Startbtn));
        Assert.NotEmpty(c.Game.Ads.Banners);
        Assert.True(c.Shown(table.VN_Videobtn));
        c.Game.Advance(3.1f);
        Assert.True(c.Shown(pop.vn_closebtn));

        // Its close closes it, leaving the card game panel and its button as they were.
        c.Rig.Press(pop.vn_closebtn!.GetComponent<Button>());
        c.Game.Advance(1f);
        c.Game.SettleQueue();
        Assert.False(c.Rig.IsShown(VN_PopPanelType.PlayCard));
        Assert.Same(table, c.Game.Ui.curGamePanel);
        // The pop-up's close must act on the pop-up alone. Treating it as the table's close would
        // send the player back to the dice board.
        Assert.True(c.Shown(table.VN_Videobtn));
        Assert.Empty(c.Game.Ads.Banners);
        Assert.Equal(700, VN_Save.GetGold());
    }

    [Fact]
    public void Starting_before_the_3_s_keeps_the_close_button_away_for_the_whole_game_and_costs_nothing()
    {
        using var c = new CardRig();
        c.Game.Store.SetInt("VN_Gold", 700);
        var p = c.OpenPassive();
        c.Game.Advance(1f);
        c.Start();
        Assert.Equal(700, VN_Save.GetGold());
        Assert.Equal(1, c.GameStarts);
        // Stops at whichever comes first, the close button or the choosing phase. The next check
        // then shows that it was not the button, although the 3 s passed during the game.
        Assert.True(c.Game.RunUntil(() => c.Shown(p.vn_closebtn) || c.Choosing, 20f));
        Assert.False(c.Shown(p.vn_closebtn));
    }

    [Fact]
    public void A_loss_in_the_pop_up_closes_it_by_itself()
    {
        using var c = new CardRig();
        var p = c.OpenPassive();
        c.Start();
        Assert.True(c.RunToChoosing());
        // Taken just before the pick, so the measured span covers the whole chain up to the close:
        // 0.3 + 2 + 0.3 + 0.5 = 3.1 s.
        float picked = LuckyLap.Engine.Time.time;
        c.Pick(0);
        Assert.True(c.Game.RunUntil(() => !c.Rig.IsShown(VN_PopPanelType.PlayCard), 6f));
        // The picked card turns (0.3 s), 2 s pass, it turns back (0.3 s), then 0.5 s.
        Assert.InRange(LuckyLap.Engine.Time.time - picked, 3.05f, 3.3f);
        Assert.Empty(c.Game.Ads.Banners);
        Assert.False(p.IsRuning);
    }

    [Fact]
    public void A_win_in_the_pop_up_opens_the_gift_above_it()
    {
        using var c = new CardRig();
        var p = c.OpenPassive();
        c.Win(c.Start);
        Assert.True(c.Rig.IsShown(VN_PopPanelType.ExtraRewardPanel));
        Assert.True(c.Rig.IsShown(VN_PopPanelType.PlayCard));
        // Both pop-ups are shown, so the order matters: the gift must be on top, with the card
        // game waiting below it.
        Assert.Same(c.Game.Ui.loadedDic[(int)VN_PopPanelType.ExtraRewardPanel], c.Game.TopPopPanel);
        Assert.Equal(VN_CardSide.Front, p.Cards[1].side);
        Assert.Equal(VN_CardSide.Back, p.Cards[0].side);
    }

    [Fact]
    public void Every_swap_pair_is_drawn_from_all_three()
    {
        using var c = new CardRig();
        c.OpenActive(1500);
        c.Start();
        Assert.True(c.RunToChoosing());
        // Pair draws are recognised by their range of 0 to 2, upper end 3 excluded. A narrower
        // range would leave a pair out, and the count must be one draw for each swap.
        var pairDraws = c.Game.Scripted.IntCalls.Where(r => r == (0, 3)).Count();
        Assert.Equal(VN_PopPanel_PlayCard.BaseSwapCount, pairDraws);
    }

    /// <summary>
    /// The rows fit a left sprite of a + 1 and a right one of (a + b) % 4 + 1. For 3 and 1 that
    /// gives 4 and 1, wrapping round. With b from 1 to 3 the right sprite cannot equal the left.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 2)]
    [InlineData(3, 1, 4, 1)]
    [InlineData(0, 3, 1, 4)]
    [InlineData(2, 3, 3, 2)]
    public void The_decorations_reach_all_four_sprites_and_the_two_always_differ(int a, int b, int left, int right)
    {
        using var c = new CardRig();
        // Queued before opening, because the decorations are drawn while the panel opens.
        c.Game.Scripted.QueueInts(a, b);
        var p = c.OpenActive(0);
        Assert.Equal("VN_Sprites_Poker_" + left, p.LeftDecoration!.name);
        Assert.Equal("VN_Sprites_Poker_" + right, p.RightDecoration!.name);
    }

    [Fact]
    public void The_two_templates_are_two_panels_and_the_decorations_always_differ()
    {
        using var c = new CardRig();
        var game = c.OpenActive(0);
        var pop = c.OpenPassive();
        Assert.NotSame(game, pop);
        Assert.NotNull(game.LeftDecoration);
        Assert.NotSame(game.LeftDecoration, game.RightDecoration);
        Assert.Equal(3, pop.Cards.Count);
        // Only the middle card is the winning one, which the picks in the other tests rely on.
        Assert.True(pop.Cards[1].isDollar);
        Assert.False(pop.Cards[0].isDollar || pop.Cards[2].isDollar);
    }
}
