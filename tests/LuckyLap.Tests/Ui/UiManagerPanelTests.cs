/*
 * Pins the UI manager's rules for showing, switching and closing panels, and for caching panels
 * and atlases. UiTestGame sets up recording panels that write to the shared _log as a tag and an
 * event: g0 and g1 are game panels and p3 and p4 pop-ups, numbered by panel id. Comparing the
 * whole log checks both which calls were made and their order, so tests clear it before the step
 * they examine. Refused calls are recognised by a false result and an exact log line.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Ui;

public class UiManagerPanelTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so entries do not carry over from one test to
    /// another.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void Menu_opens_the_dice_board_once_and_a_second_show_changes_nothing()
    {
        using var game = UiTestGame.Create(_log, showMenu: false);
        // 0 is the scratch panel's id. The menu still opens the dice board and stores 1, so it
        // does not restore the stored game.
        VN_Save.SetGamePanel(0);
        Assert.True(game.Ui.ShowMenuPanel());
        Assert.Equal(new[] { "menu.enter", "g1.enter" }, _log);
        Assert.Equal(1, VN_Save.GetGamePanel());
        game.Step(5);

        // Moves away from the dice board first, so a second menu show that opened it again would
        // be noticed.
        game.Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel);
        _log.Clear();
        Assert.False(game.Ui.ShowMenuPanel());
        Assert.Equal(1, game.CountLog("Show VN_MenuPanel Error : panel has show."));
        Assert.Same(game.Ui.loadedDic[0], game.Ui.curGamePanel);
        Assert.Empty(_log);
    }

    [Fact]
    public void Game_panel_switch_runs_exit_and_enter_side_by_side_and_the_current_id_does_nothing_but_store()
    {
        using var game = UiTestGame.Create(_log);
        Assert.True(game.Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel));
        // Both entries are there before any frame is stepped: the old panel's exit starts first,
        // and the new panel does not wait for it to finish.
        Assert.Equal(new[] { "g1.exit", "g0.enter" }, _log);
        // The panel being shown becomes the last child of its root.
        Assert.Same(game.Ui.gamePanelRoot!.GetChild(game.Ui.gamePanelRoot.childCount - 1), game.Ui.loadedDic[0].transform);
        game.Step(5);
        Assert.Contains("g1.exited", _log);
        Assert.Contains("g0.entered", _log);

        _log.Clear();
        // A different value is stored by hand so that the next call's write can be seen: the show
        // is refused as the panel is already current, yet 0 is stored again.
        VN_Save.SetGamePanel(2);
        Assert.False(game.Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel));
        Assert.Empty(_log);
        Assert.Equal(0, VN_Save.GetGamePanel());

        Assert.True(game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel));
        Assert.Equal(new[] { "g0.exit", "g1.enter" }, _log);
    }

    [Fact]
    public void No_switch_while_a_card_game_round_runs_and_nothing_is_stored()
    {
        using var game = UiTestGame.Create(_log);
        Assert.True(game.Ui.ShowGamePanel(VN_GamePanelType.PlayCard));
        var cards = (RunningGamePanel)game.Ui.curGamePanel!;
        // The manager asks the current panel for this flag before it switches.
        cards.IsRuning = true;
        _log.Clear();

        Assert.False(game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel));
        // 17 is the card game's id, stored when it opened; the refused switch must not overwrite
        // it.
        Assert.Equal(17, VN_Save.GetGamePanel());
        Assert.Same(cards, game.Ui.curGamePanel);
        Assert.Empty(_log);

        cards.IsRuning = false;
        Assert.True(game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel));
    }

    [Fact]
    public void Game_panel_without_template_is_warned_by_name()
    {
        using var game = UiTestGame.Create(_log);
        // Removes the templates after the start, so a panel not loaded before can no longer be
        // built.
        Resources.Clear();
        Assert.False(game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel));
        Assert.Equal(1, game.CountLog("Show VN_GamePanel-SlotsPanel Error : panelPathDic content is null or empty."));
        // 42 has no name in the enum, so the message shows the bare number.
        Assert.False(game.Ui.ShowGamePanel((VN_GamePanelType)42));
        Assert.Equal(1, game.CountLog("Show VN_GamePanel-42 Error : panelPathDic content is null or empty."));
    }

    [Fact]
    public void Synchronous_show_and_close_skip_the_queue_and_leave_the_current_pop_up_alone()
    {
        using var game = UiTestGame.Create(_log);
        Assert.True(game.Ui.ShowPopPanel(VN_PopPanelType.WheelPanel));
        Assert.True(game.Ui.ShowPopPanel(VN_PopPanelType.SignPanel));
        // The pop-up on top is paused before the new one enters above it.
        Assert.Equal(new[] { "p3.enter", "p3.pause", "p4.enter" }, _log);
        // The synchronous calls leave CurPopPanel unset although two pop-ups are open, so it
        // cannot be used to tell whether anything is showing.
        Assert.Null(game.Ui.CurPopPanel);
        // Refused although the wheel is not on top: being anywhere in the stack counts as shown.
        Assert.False(game.Ui.ShowPopPanel(VN_PopPanelType.WheelPanel));
        Assert.Equal(1, game.CountLog("Show VN_PopPanel-WheelPanel Error : panel has showed."));
        Assert.False(game.Ui.ShowPopPanel(VN_PopPanelType.Random));
        Assert.Equal(1, game.CountLog("Show VN_PopPanel-Random Error : panelPathDic content is null or empty."));

        _log.Clear();
        Assert.True(game.Ui.ClosePopPanel(VN_PopPanelType.WheelPanel));
        // Closing a covered pop-up first closes what lies above it. The wheel is briefly on top
        // again, so it gets a resume before its own exit.
        Assert.Equal(new[] { "p4.exit", "p3.resume", "p3.exit" }, _log);
        Assert.Empty(game.Stack);
        Assert.False(game.Ui.ClosePopPanel(VN_PopPanelType.WheelPanel));
        // A pop-up that was never opened gets the same kind of message as one already closed.
        Assert.False(game.Ui.ClosePopPanel(VN_PopPanelType.SettingPanel));
        Assert.Equal(1, game.CountLog("Close VN_PopPanel-WheelPanel Error : panel has not show."));
        Assert.Equal(1, game.CountLog("Close VN_PopPanel-SettingPanel Error : panel has not show."));
    }

    [Fact]
    public void A_destroyed_panel_is_dropped_so_the_next_opening_makes_it_anew()
    {
        using var game = UiTestGame.Create(_log);
        var first = game.Open(VN_PopPanelType.SignPanel)!;
        // Closing leaves the panel in loadedDic, so destroying its object afterwards leaves a key
        // without a usable panel.
        game.Close(VN_PopPanelType.SignPanel);
        GameObject.Destroy(first.gameObject);
        game.Step();

        // The first show finds the dead entry, warns and fails, but also drops it, which is why
        // the next opening can build a new panel.
        Assert.False(game.Ui.ShowPopPanel(VN_PopPanelType.SignPanel));
        Assert.Equal(1, game.CountLog("Show VN_PopPanel-SignPanel Error : loadedDic has key , but content is null."));
        var second = game.Open(VN_PopPanelType.SignPanel);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Atlases_are_cached_by_id_and_a_failed_load_is_retried_after_its_warning()
    {
        using var game = UiTestGame.Create(_log);
        Assert.Null(game.Ui.GetSpriteAtlas(2));
        Assert.Equal(1, game.CountLog("Get VN_SpriteAtlas-2 Error : SAPathDic content is null or empty."));

        // Id 3 pointed at a path nothing registers (the real wheel atlas exists).
        const string missing = "VN_SpriteAltas/VN_Test_Missing";
        // Must be redirected before id 3 is first asked for, since an atlas already loaded would
        // come from the cache.
        game.Ui.SAPathDic[3] = missing;
        Assert.Null(game.Ui.GetSpriteAtlas(3));
        Assert.Null(game.Ui.GetSpriteAtlas(3));
        // Two failed calls give this line just once, and the next call must try the load again.
        Assert.Equal(1, game.CountLog("Get VN_SpriteAtlas-3 Error : loadedDic has key , but content is null."));

        var loads = 0;
        // The factory counts its runs: still 1 after two requests shows that the second came from
        // the manager's cache.
        Resources.Register(missing, () => { loads++; return new SpriteAtlas("wheel"); });
        var atlas = game.Ui.GetSpriteAtlas(3);
        Assert.NotNull(atlas);
        Assert.Same(atlas, game.Ui.GetSpriteAtlas(3));
        Assert.Equal(1, loads);

        Resources.Register(VN_UIManager.MenuAtlasPath, new SpriteAtlas("menu"));
        Assert.Same(game.Ui.GetMenuSpriteAtlas(), game.Ui.GetMenuSpriteAtlas());
    }

    [Fact]
    public void Wheel_ticket_refresh_before_the_wheel_exists_only_warns()
    {
        using var game = UiTestGame.Create(_log);
        game.Ui.UpdateWheelTicketText();
        game.Ui.UpdateSlotsSpinButton(100);
        game.Ui.UpdatePlayCardStartButton(100);
        // Of the three refreshes just one logs this line, and none may throw when its panel is
        // missing.
        Assert.Equal(1, game.CountLog("Get VN_UIPanel Error : panel has not show."));
        Assert.Empty(game.Host.Runtime.Exceptions);
    }
}
