/*
 * Checks the order in which the UI manager carries out queued requests to open and close pop-ups.
 * A test makes its requests on a game from UiTestGame, steps frames with SettleQueue or Advance,
 * and compares the lines that the recording panels wrote to the shared list _log. Opening a pop-up
 * pauses what lies under it and closing one resumes it, so the log shows nesting as well as order.
 * Requests run one after another, and a blocked one holds up those behind it. Tests clear _log
 * after their setup when only later lines matter.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Ui;

public class UiManagerQueueTests
{
    private readonly List<string> _log = new();

    [Fact]
    public void Two_opens_of_one_id_in_a_frame_open_it_once_and_warn_when_the_second_is_reached()
    {
        using var game = UiTestGame.Create(_log);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        // The second request is only checked once the queue gets to it, after the first opening
        // has ended, so no warning can exist before frames are stepped.
        Assert.Equal(0, game.CountLog("Show VN_PopPanel-4 Error : panel has showed."));

        Assert.True(game.SettleQueue());
        Assert.Equal(new[] { "menu.pause", "p4.enter", "p4.entered" }, _log);
        Assert.Equal(1, game.CountLog("Show VN_PopPanel-4 Error : panel has showed."));
        Assert.Single(game.Stack);
        Assert.Same(game.Ui.loadedDic[4], game.Ui.CurPopPanel);
    }

    [Fact]
    public void Closing_a_covered_pop_up_closes_the_two_above_it_first_each_exit_run_to_its_end()
    {
        using var game = UiTestGame.Create(_log);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.WheelPanel);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SettingPanel);
        Assert.True(game.SettleQueue());
        Assert.Equal(new[]
        {
            "menu.pause", "p3.enter", "p3.entered",
            "p3.pause", "p4.enter", "p4.entered",
            "p4.pause", "p5.enter", "p5.entered",
        }, _log);
        Assert.Same(game.Ui.loadedDic[5], game.Ui.CurPopPanel);
        _log.Clear();

        // Only id 3 is named, yet 5 and then 4 must leave first because they lie above it. After
        // an exit the panel beneath resumes even if it is closed next: p4.resume comes straight
        // before p4.exit.
        game.Ui.ClosePopPanelAsync(VN_PopPanelType.WheelPanel);
        Assert.True(game.SettleQueue());
        Assert.Equal(new[]
        {
            "p5.exit", "p5.exited", "p4.resume",
            "p4.exit", "p4.exited", "p3.resume",
            "p3.exit", "p3.exited", "menu.resume",
        }, _log);
        Assert.Empty(game.Stack);
        Assert.Null(game.Ui.CurPopPanel);
        // Closing takes a panel off the stack but keeps its object in loadedDic, so the three ids
        // are still found there.
        Assert.Equal(3, game.Ui.loadedDic.Keys.Intersect(new[] { 3, 4, 5 }).Count());
    }

    [Fact]
    public void An_opening_waits_for_the_guide_flag_and_a_close_queued_behind_it_waits_too()
    {
        using var game = UiTestGame.Create(_log);
        game.Open(VN_PopPanelType.WheelPanel);
        _log.Clear();

        game.Manager.isGuid = true;
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        game.Ui.ClosePopPanelAsync(VN_PopPanelType.WheelPanel);
        // A full second passes with the flag set and id 4 is not even loaded. The close of 3 has
        // nothing of its own to wait for, but it must keep its place behind the opening.
        game.Advance(1f);
        Assert.Empty(_log);
        Assert.False(game.Ui.loadedDic.ContainsKey(4));
        Assert.Single(game.Stack);

        game.Manager.isGuid = false;
        // Once released, 4 opens over 3, and then the close of 3 takes 4 down first, which is why
        // p4 enters and exits at once.
        Assert.True(game.SettleQueue());
        Assert.Equal(new[]
        {
            "p3.pause", "p4.enter", "p4.entered",
            "p4.exit", "p4.exited", "p3.resume", "p3.exit", "p3.exited", "menu.resume",
        }, _log);
    }

    [Fact]
    public void A_close_arms_the_guide_wait_only_when_it_leaves_no_pop_up_open()
    {
        using var game = UiTestGame.Create(_log);
        game.Open(VN_PopPanelType.WheelPanel);
        game.Open(VN_PopPanelType.SignPanel);
        // A pending guide type alone does not hold the queue; closing the last pop-up is what
        // turns it into isGuid.
        game.Manager.next_GuidType = VN_GuidType.DiceGuid;

        // The wheel stays open: no guide can start, so the next opening goes ahead.
        game.Ui.ClosePopPanelAsync(VN_PopPanelType.SignPanel);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SettingPanel);
        Assert.True(game.SettleQueue());
        Assert.False(game.Manager.isGuid);
        Assert.Equal(2, game.Stack.Count);

        // Closing the wheel empties the stack (the settings above it close first): openings now wait for the guide.
        _log.Clear();
        game.Ui.ClosePopPanelAsync(VN_PopPanelType.WheelPanel);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.DiceRewardPanel);
        game.Advance(1f);
        Assert.True(game.Manager.isGuid);
        Assert.Empty(game.Stack);
        Assert.DoesNotContain("p7.enter", _log);
        Assert.Equal("menu.resume", _log[^1]);

        game.Manager.isGuid = false;
        game.Manager.next_GuidType = VN_GuidType.Null;
        Assert.True(game.SettleQueue());
        Assert.Same(game.Ui.loadedDic[7], game.TopPopPanel);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(99)]
    public void An_id_without_template_is_warned_and_the_queue_goes_on(int id)
    {
        using var game = UiTestGame.Create(_log);
        game.Ui.ShowPopPanelAsync((VN_PopPanelType)id);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        Assert.True(game.SettleQueue());
        Assert.Equal(1, game.CountLog("Show VN_PopPanel-" + id + " Error : panelPathDic content is null or empty."));
        Assert.Same(game.Ui.loadedDic[4], game.TopPopPanel);
        Assert.False(game.Ui.loadedDic.ContainsKey(id));
    }

    [Fact]
    public void A_queue_that_empties_in_its_first_run_stays_idle_so_the_next_request_starts_it_again()
    {
        using var game = UiTestGame.Create(_log);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.ExchangePanel);
        // No frame is stepped before this check: the request is dealt with and the routine ends
        // inside the call itself. If queueRoutine kept a finished routine, the queue would look
        // busy and the next request would not start it.
        Assert.Null(game.Ui.queueRoutine);
        Assert.True(game.Ui.QueueIdle);

        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        Assert.True(game.SettleQueue());
        Assert.Same(game.Ui.loadedDic[4], game.TopPopPanel);
    }

    [Fact]
    public void Closes_of_panels_not_shown_warn_by_number_and_change_nothing()
    {
        using var game = UiTestGame.Create(_log);
        game.Open(VN_PopPanelType.SignPanel);
        game.Close(VN_PopPanelType.SignPanel);
        _log.Clear();

        // Panel 4 was opened and closed, so it is loaded but not shown; 3 was never loaded. The
        // two cases give different warnings.
        game.Ui.ClosePopPanelAsync(VN_PopPanelType.SignPanel);
        game.Ui.ClosePopPanelAsync(VN_PopPanelType.WheelPanel);
        Assert.True(game.SettleQueue());
        Assert.Equal(1, game.CountLog("Close VN_PopPanel-4 Error : panel has not show."));
        Assert.Equal(1, game.CountLog("Close VN_PopPanel-3 Error : panel has not loaded or show."));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_kept_panel_opens_again_without_a_new_object_and_close_top_finds_its_id()
    {
        using var game = UiTestGame.Create(_log);
        var first = game.Open(VN_PopPanelType.SignPanel);
        Assert.True(game.Ui.CloseTopPopPanelAsync());
        Assert.True(game.SettleQueue());
        Assert.False(game.Ui.CloseTopPopPanelAsync());

        var again = game.Open(VN_PopPanelType.SignPanel);
        Assert.Same(first, again);
        // One child under the root after two openings proves the reuse; the two p4.enter lines
        // show that a reused panel still runs its entry.
        Assert.Equal(1, game.Ui.popPanelRoot!.childCount);
        Assert.Equal(2, _log.Count(l => l == "p4.enter"));
    }

    [Fact]
    public void A_request_made_while_a_panel_opens_is_handled_after_it_by_the_same_routine()
    {
        using var game = UiTestGame.Create(_log);
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.WheelPanel);
        var routine = game.Ui.queueRoutine;
        Assert.NotNull(routine);
        // A second routine would run the two openings side by side and mix their log lines.
        game.Ui.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        Assert.Same(routine, game.Ui.queueRoutine);
        Assert.True(game.SettleQueue());
        Assert.Equal(new[] { "menu.pause", "p3.enter", "p3.entered", "p3.pause", "p4.enter", "p4.entered" }, _log);
    }
}
