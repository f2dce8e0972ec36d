/*
 * Checks what the bootstrap leaves behind when it skips loading and when it starts bare, and how a
 * pop-up made from a template opens and closes. Each test boots its own TestGame and disposes it,
 * since the manager, resources and services are reached through statics. Frames pass only when the
 * test steps them, so the state right after a call can be checked before any animation runs.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Ui;

public class BootstrapTests
{
    [Fact]
    public void Scene_has_the_manager_roots_and_shows_menu_and_dice_board()
    {
        using var game = new TestGame();
        var manager = game.Canvas.transform.Find(GameBootstrap.ManagerName)!;
        Assert.Same(game.Manager.gameObject, manager.gameObject);
        // Pins the order of the roots below the manager: game panels, then the menu, then pop-ups.
        Assert.Same(manager.GetChild(0), game.Ui.gamePanelRoot);
        Assert.Same(manager.GetChild(1), game.Ui.menuPanelRoot);
        Assert.Same(manager.GetChild(2), game.Ui.popPanelRoot);
        Assert.NotNull(manager.Find(GameBootstrap.AudioRootName));
        Assert.NotNull(game.Manager.config);
        Assert.Equal(60, Application.targetFrameRate);

        Assert.NotNull(game.Ui.MenuPanel);
        Assert.Same(game.Ui.menuPanelRoot, game.Ui.MenuPanel!.transform.parent);
        // loadedDic is keyed by panel id; 1 is the dice board, and the same number is stored as
        // the current game panel.
        Assert.Same(game.Ui.loadedDic[1], game.Ui.curGamePanel);
        Assert.Equal(1, VN_Save.GetGamePanel());
        Assert.Empty(game.Host.Runtime.Exceptions);
    }

    [Fact]
    public void Bare_start_opens_nothing()
    {
        using var game = new TestGame(BootStart.Bare);
        Assert.Null(game.Ui.MenuPanel);
        Assert.Null(game.Ui.curGamePanel);
    }

    [Fact]
    public void Placeholder_pop_up_animates_in_and_its_close_button_queues_its_own_close()
    {
        // No first-come reward at the menu's entry, so the sign-in pop-up is the queue's first request.
        using var game = new TestGame(beforeBoot: g => g.Store.SetInt("VN_FirstCome", 0));
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        // Found without stepping a frame: with nothing else queued, the request is taken up inside
        // the call. 4 is the sign-in panel's id.
        var panel = game.Ui.loadedDic[4];
        var group = panel.canvasGroup!;
        var body = StandardPopAnimation.Body(panel.transform);
        // The starting values of the opening animation, before its first step.
        Assert.Equal(0.8f, body.localScale.X, 3);
        Assert.Equal(0.8f, group.alpha, 3);
        Assert.False(game.Ui.QueueIdle);

        Assert.True(game.SettleQueue());
        Assert.Equal(1f, body.localScale.X);
        Assert.Equal(1f, group.alpha);
        Assert.True(group.interactable);
        // 0.2 of scale at 2 per second: about six frames.
        Assert.InRange(Time.frameCount, 6, 8);

        Assert.True(game.Tap(panel, "Body/btn_Close"));
        Assert.True(game.SettleQueue());
        Assert.Empty(game.Stack);
        // Closing returns the scale to 0.8 but takes alpha down to 0, not back to its opening
        // value. The panel object outlives its closing, so these references still work.
        Assert.Equal(0.8f, body.localScale.X, 3);
        Assert.Equal(0f, group.alpha);
        Assert.False(group.blocksRaycasts);
        Assert.False(group.interactable);
    }

    [Fact]
    public void Every_panel_id_and_the_menu_have_a_template_and_declared_ones_are_not_replaced()
    {
        using var game = new TestGame();
        foreach (var path in VN_UIManager.TemplatePaths.Values) Assert.True(Resources.Has(path), path);
        Assert.True(Resources.Has(VN_UIManager.MenuPanelPath));
        for (var i = 0; i < 4; i++) Assert.NotNull(Resources.Load<LuckyLap.Engine.Art.Sprite>(GamePanelBackgrounds.PathPrefix + i));
        // Also fails on an error logged anywhere during boot, not just on a missing template.
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LuckyLap.Engine.Platform.LogLevel.Error);
    }
}
