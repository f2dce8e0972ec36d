/*
 * Tests the main menu: counters, red points, game switching, the token box, pop-up buttons, the
 * layout for tall screens and the winner notice. Each test boots a game through MenuFixture,
 * seeding the store beforehand when the value must be there at entry, or writing it later and
 * calling the panel's update method. Results are read from the panel's labels and objects, the
 * store, the pop-up stack and the recorded analytics events. Buttons open pop-ups through a queue,
 * so SettleQueue comes before the check.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Menu;

public class MenuPanelTests
{
    [Fact]
    public void Entry_shows_the_counters_and_red_points_from_the_store()
    {
        using var g = MenuFixture.Boot(seed: t =>
        {
            t.Store.SetInt("VN_Gold", 12500);
            t.Store.SetInt("VN_Cash", 1234);
            t.Store.SetInt("VN_ScratchToken", 7);
        });
        g.Step();
        var m = g.Menu();
        Assert.Equal("12500", m.text_Gold!.text);
        // Cash is stored in hundredths: 1234 shows as 12.34, while gold is shown as it is.
        Assert.Equal("12.34", m.text_Cash!.text);
        Assert.Equal("7", m.text_ScratchTicketNum!.text);
        Assert.Equal(("Scratch", "Dice", "Slots"), (m.text_Scratch!.text, m.text_Dice!.text, m.text_Slots!.text));
        // Compared with the manager's own answers, so the test does not depend on the tickets or
        // sign-in state a new game starts with.
        Assert.Equal(g.Manager.Get_Save_WheelTickets() > 0, m.go_wheelRP!.activeSelf);
        Assert.Equal(g.Manager.Get_Save_WetherSign(), m.go_signRP!.activeSelf);
        // Having tokens at entry is not enough for the scratch red point; a scratch icon arriving
        // turns it on.
        Assert.False(m.go_scratchRP!.activeSelf);
        Assert.Equal(1f, m.canvasGroup!.alpha);
    }

    [Fact]
    public void Red_points_follow_wheel_tickets_and_sign_in_when_refreshed()
    {
        using var g = MenuFixture.Boot();
        var m = g.Menu();
        VN_Save.SetWheelTicket(0);
        m.UpdateWheelRP();
        Assert.False(m.go_wheelRP!.activeSelf);
        VN_Save.SetWheelTicket(2);
        m.UpdateWheelRP();
        Assert.True(m.go_wheelRP.activeSelf);

        VN_Save.SetLastSignDate(g.Clock.Now);
        // A sign-in dated today hides the red point, and one dated yesterday brings it back. The
        // dates come from the test clock, not the system's.
        m.UpdateSingRP();
        Assert.False(m.go_signRP!.activeSelf);
        VN_Save.SetLastSignDate(g.Clock.Now.AddDays(-1));
        m.UpdateSingRP();
        Assert.True(m.go_signRP.activeSelf);
    }

    /// <summary>
    /// For games 0 and 1 the box shows only for B players; for game 2 it shows for both. Each game
    /// reads its own store key, and the three different numbers tell which one was used.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, "VN_Sprite_Menu_ScratchToken", "77")]
    [InlineData(0, false, false, null, null)]
    [InlineData(1, true, true, "VN_Sprite_Menu_DiceToken", "33")]
    [InlineData(1, false, false, null, null)]
    [InlineData(2, false, true, "VN_Sprite_Menu_SlotsToken", "55")]
    [InlineData(2, true, true, "VN_Sprite_Menu_SlotsToken", "55")]
    public void Special_token_box_shows_the_current_games_token(int game, bool packB, bool shown, string? sprite, string? text)
    {
        using var g = MenuFixture.Boot(packB, seed: t =>
        {
            t.Store.SetInt("VN_SpecialToken777", 77);
            t.Store.SetInt("VN_DiceToken", 33);
            t.Store.SetInt("VN_SlotsToken", 55);
        });
        var m = g.Menu();
        // Written straight to the store after boot, so the update has to read the current game
        // from there.
        g.Store.SetInt("VN_GamePanel", game);
        m.UpdateSpecialTokenText(false);
        Assert.Equal(shown, m.go_SpecialToken!.activeSelf);
        Assert.Equal(VN_MenuPanel.GameButtonX[game == 0 ? 0 : game == 1 ? 1 : 2], m.trans_SelectGame!.localPosition.X);
        if (!shown) return;
        Assert.Equal(sprite, m.img_SpecialToken!.sprite?.name);
        Assert.Equal(text, m.text_SpecialToken!.text);
    }

    [Fact]
    public void Card_game_as_current_leaves_the_box_and_marker_while_debris_only_swaps_the_icon()
    {
        using var g = MenuFixture.Boot(packB: false, seed: t => t.Store.SetInt("VN_Debris", 4));
        var m = g.Menu();
        // Starting from game 2 makes the box visible without the B flag, so that its staying
        // visible below means something.
        g.Store.SetInt("VN_GamePanel", 2);
        m.UpdateSpecialTokenText(false);
        g.Store.SetInt("VN_GamePanel", 17);
        // No button stands at 999, so finding the marker still there proves that the update for
        // game 17 did not move it.
        m.trans_SelectGame!.localPosition = new Vector3(999, m.selectGameY, 0);
        m.UpdateSpecialTokenText(true);
        Assert.Equal(999f, m.trans_SelectGame.localPosition.X);
        Assert.True(m.go_SpecialToken!.activeSelf);
        Assert.Equal("VN_Sprite_Menu_iPhone", m.img_SpecialToken!.sprite?.name);
        // With true, the box shows the debris count of 4 and the phone icon, whatever the current
        // game.
        Assert.Equal("4", m.text_SpecialToken!.text);
    }

    [Fact]
    public void Switching_games_moves_the_marker_sends_the_event_and_stores_the_id()
    {
        using var g = MenuFixture.Boot();
        var m = g.Menu();
        var dice = g.Ui.curGamePanel;
        g.Press(m.btn_Slots);
        Assert.Equal(2, g.Store.GetInt("VN_GamePanel"));
        Assert.NotSame(dice, g.Ui.curGamePanel);
        Assert.Equal(m.slotsButtonX, m.trans_SelectGame!.localPosition.X);
        Assert.Equal(m.selectGameY, m.trans_SelectGame.localPosition.Y);

        var slots = g.Ui.curGamePanel;
        // Pressing the current game again sends the click event once more but keeps the same panel
        // object.
        g.Press(m.btn_Slots);
        Assert.Same(slots, g.Ui.curGamePanel);
        Assert.Equal(new[] { "slots", "slots" }, g.ClickTypes());

        g.Press(m.btn_Scratch);
        g.Press(m.btn_Dice);
        Assert.Equal(1, g.Store.GetInt("VN_GamePanel"));
        Assert.Equal(new[] { "slots", "slots", "scratch", "dice" }, g.ClickTypes());

        g.Press(m.btn_PlayCard);
        Assert.Equal(17, g.Store.GetInt("VN_GamePanel"));
        Assert.Equal(VN_OpenState.Active, g.Ui.OpenState);
        Assert.Equal(m.playCardButtonX, m.trans_SelectGame.localPosition.X);
        // The card button adds no click event, so the count stays at the four sent before, though
        // the game id and marker do change.
        Assert.Equal(4, g.ClickTypes().Count());
    }

    [Fact]
    public void Closed_input_gate_lets_the_buttons_only_click()
    {
        using var g = MenuFixture.Boot(packB: true);
        var m = g.Menu();
        // With the gate closed a press sends no event, opens no pop-up and switches no game, yet
        // the click sound is still played, as the last check shows.
        g.Manager.canChangeGame = false;
        foreach (var b in new[] { m.btn_Slots, m.btn_Wheel, m.btn_Sign, m.btn_Setting, m.btn_Cash, m.btn_Gold, m.btn_SpecialToken, m.btn_PlayCard })
            g.Press(b);
        g.SettleQueue();
        Assert.Empty(g.ClickTypes());
        Assert.Empty(g.Stack);
        Assert.Equal(1, g.Store.GetInt("VN_GamePanel"));
        Assert.NotEmpty(VN_AudioManager.Instance.shotSources);
    }

    [Theory]
    [InlineData("btn_Wheel", VN_PopPanelType.WheelPanel, "wheel")]
    [InlineData("btn_Sign", VN_PopPanelType.SignPanel, "sign")]
    [InlineData("btn_Setting", VN_PopPanelType.SettingPanel, null)]
    public void Pop_up_buttons_queue_their_panel_and_event(string button, VN_PopPanelType panel, string? click)
    {
        using var g = MenuFixture.Boot();
        g.Tap(button);
        g.SettleQueue();
        Assert.Same(g.Ui.loadedDic[(int)panel], g.TopPopPanel);
        Assert.Equal(click == null ? Array.Empty<string>() : new[] { click }, g.ClickTypes());
    }

    [Theory]
    [InlineData(true, "btn_Cash", "paypal", true)]
    [InlineData(true, "btn_SpecialToken", "other gift card", false)]
    [InlineData(true, "btn_Gold", null, false)]
    [InlineData(false, "btn_Cash", null, false)]
    public void Counters_open_the_shop_for_B_players_only(bool packB, string button, string? click, bool dollarEvent)
    {
        using var g = MenuFixture.Boot(packB);
        g.Tap(button);
        g.SettleQueue();
        // Covers both player types in one check: for others the shop is not loaded, so the right
        // side is false like packB.
        Assert.Equal(packB, g.Ui.loadedDic.TryGetValue((int)VN_PopPanelType.ShopPanel, out var shop) && shop == g.TopPopPanel);
        Assert.Equal(click == null ? Array.Empty<string>() : new[] { click }, g.ClickTypes());
        // Only the cash counter of a B player sends this event; the token and gold counters open
        // the shop without it.
        Assert.Equal(dollarEvent, g.Analytics.Events.Select(e => e.Name).Contains("scratch_dollar_dialog_show"));
    }

    /// <summary>
    /// Tall means a height of at least twice the width: 2880 / 1440 is exactly 2 and counts, while
    /// 2159 / 1080 is just under and does not.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1440, 2880, true)]
    [InlineData(1080, 2159, false)]
    public void Tall_screens_push_the_top_bar_down_and_raise_the_bubble(float w, float h, bool tall)
    {
        using var g = MenuFixture.Boot();
        var m = g.Menu();
        // Cleared first, so that the offset read afterwards comes from this call and not from
        // boot.
        m.rect_Top!.anchoredPosition = Vector2.Zero;
        m.ApplyScreenLayout(w, h);
        Assert.Equal(tall ? new Vector2(0, -87) : Vector2.Zero, m.rect_Top.anchoredPosition);
        // The bubble rises by 600 - 513 = 87, as much as the bar moves down.
        Assert.Equal(tall ? 600f : 513f, m.guidBaseY);
        Assert.Equal(m.guidBaseY, m.trans_guidBase!.localPosition.Y);
    }

    [Fact]
    public void A_tall_virtual_screen_gets_the_tall_layout_at_creation()
    {
        try
        {
            // The height is set in the seed, which runs before boot and so before the menu panel
            // reads it.
            using var g = MenuFixture.Boot(seed: _ => Screen.SetVirtualHeight(2400));
            Assert.Equal(new Vector2(0, -87), g.Menu().rect_Top!.anchoredPosition);
        }
        finally { Screen.SetVirtualHeight(1920); }
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 1 to 43 gives 50 dollars, 44 to 93 gives 100, 94
    /// to 98 gives 1000 and 99 gives 10,000. A draw of 100 falls back to 50 dollars, so that prize
    /// has 44 chances in 100.
    /// </summary>
    [Theory]
    [InlineData(1, "50 dollars")]
    [InlineData(43, "50 dollars")]
    [InlineData(44, "100 dollars!")]
    [InlineData(93, "100 dollars!")]
    [InlineData(94, "1000 dollars!!")]
    [InlineData(98, "1000 dollars!!")]
    [InlineData(99, "10,000 dollars!!!")]
    [InlineData(100, "50 dollars")]
    public void RandomPrizeText_weighs_a_draw_from_1_to_100(int r, string text)
    {
        using var g = MenuFixture.Boot();
        g.Scripted.QueueInts(r);
        Assert.Equal(text, g.Menu().RandomPrizeText());
        // The upper bound is exclusive, so (1, 101) draws from 1 to 100.
        Assert.Equal((1, 101), g.Scripted.IntCalls[^1]);
    }

    [Theory]
    [InlineData(false, "first_loading_organic")]
    [InlineData(true, "first_loading_nonorganic")]
    public void First_loading_event_goes_out_once_per_installation(bool packB, string name)
    {
        FlushedDiskStore store;
        using (var g = MenuFixture.Boot(packB))
        {
            Assert.Equal(1, g.Analytics.Events.Select(e => e.Name).Count(n => n.StartsWith("first_loading")));
            Assert.Contains(name, g.Analytics.Events.Select(e => e.Name));
            Assert.Equal(new[] { name }, g.Attribution.Names.Where(n => n.StartsWith("first_loading")));
            // This stored flag is what keeps the event from being sent again.
            Assert.Equal(1, g.Store.GetInt("firstdecetion"));
            // Reopens the store while the first game is still running, so the second boot sees
            // what had been saved by then, as a later start of the same installation would.
            store = ((FlushedDiskStore)g.Store).Reopen();
        }
        using var again = MenuFixture.Boot(packB, store: store);
        Assert.DoesNotContain(again.Analytics.Events.Select(e => e.Name), n => n.StartsWith("first_loading"));
        Assert.DoesNotContain(again.Attribution.Names, n => n.StartsWith("first_loading"));
    }

    /// <summary>
    /// The limit is inclusive: 30 still gets the offer and 31 does not. Without the first-come flag
    /// even a player with no cash gets none.
    /// </summary>
    [Theory]
    [InlineData(true, 30, true)]
    [InlineData(true, 31, false)]
    [InlineData(false, 0, false)]
    public void First_come_reward_is_offered_at_entry_while_cash_is_at_most_30(bool firstCome, int cash, bool offered)
    {
        using var g = MenuFixture.Boot(firstCome: firstCome, seed: t => t.Store.SetInt("VN_Cash", cash));
        g.SettleQueue();
        Assert.Equal(offered, g.Ui.loadedDic.ContainsKey((int)VN_PopPanelType.ExtraRewardPanel));
    }

    [Fact]
    public void B_players_see_tips_and_a_scrolling_winner_notice()
    {
        using var g = MenuFixture.Boot(packB: true);
        g.Step();
        var m = g.Menu();
        Assert.True(m.go_cashoutTips_cash!.activeSelf && m.go_cashoutTips_special!.activeSelf);
        Assert.True(m.notice_BG!.activeSelf);
        Assert.Matches(new Regex(@"^Congratulations! ID [0-9a-f]{2}\*\*[0-9a-f]{2} successfully exchanged .+!$"), m.text_Notice!.text);
        // The notice runs from the right edge of its parent, at the parent's width, to minus its
        // own width, where it has fully left on the other side.
        Assert.Equal(-m._SelfWidth, m._MoveEndPoint);
        Assert.Equal(new Vector2(m._ParentWidth, 2.4f), m._MoveStartPoint);

        var x0 = m.text_Notice.transform.localPosition.X;
        g.Advance(0.2f);
        // 20 units in 0.2 s is a speed of 100 units a second to the left.
        Assert.Equal(x0 - 20f, m.text_Notice.transform.localPosition.X, 1);

        var first = m.text_Notice.text;
        // Placed one unit short of the end, so that a single step takes it past and makes it start
        // over.
        m.text_Notice.transform.localPosition = new Vector3(m._MoveEndPoint + 1, 0, 0);
        g.Step();
        // The range allows for up to 4 units of movement in the same step as the restart.
        Assert.InRange(m.text_Notice.transform.localPosition.X, m._MoveStartPoint.X - 4, m._MoveStartPoint.X);
        // A restart also draws a new winner text.
        Assert.NotEqual(first, m.text_Notice.text);
    }

    [Fact]
    public void Organic_players_get_no_tips_and_no_notice()
    {
        using var g = MenuFixture.Boot(packB: false);
        g.Step();
        var m = g.Menu();
        // Neither tip may be visible: the check fails if even one of them is active.
        Assert.False(m.go_cashoutTips_cash!.activeSelf || m.go_cashoutTips_special!.activeSelf);
        Assert.False(m.notice_BG!.activeSelf);
        Assert.Equal("VN_Sprite_Menu_Gold_ziran", m.img_gold!.sprite?.name);
        Assert.Equal("VN_Sprite_Menu_CashA", m.img_CashIcon!.sprite?.name);
    }
}
