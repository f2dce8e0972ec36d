/*
 * Checks the toast, a pop-up that closes itself when its seconds are over. Show_PopTipsPanel
 * stores text and time on the manager and queues an opening; the queue shows the panel, whose
 * countdown then queues the close. Because the manager holds one text and one time, a later call
 * overwrites an earlier one that has not opened yet. Tests settle the queue, advance the game
 * clock to either side of the limit and read the stack, with special care for pop-ups that lie
 * below, above or behind the toast.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Popups;

public class TipsPanelTests
{
    /// <summary>
    /// Logged when an opening is reached while the toast is already on the stack; the tests count
    /// it to show that a second request was turned down.
    /// </summary>
    private const string Refused = "Show VN_PopPanel-15 Error : panel has showed.";

    // A player who has had the first-come reward, so the queue is empty at boot.
    private static TestGame Boot() => new(beforeBoot: g => g.Store.SetInt("VN_FirstCome", 0));

    /// <summary>
    /// Null until the toast has been loaded for the first time.
    /// </summary>
    private static VN_PopPanel_Tips? Tips(TestGame g) =>
        g.Ui.loadedDic.GetValueOrDefault((int)VN_PopPanelType.Tips) as VN_PopPanel_Tips;

    /// <summary>
    /// The toast stays loaded after it closes, so the stack decides whether it is showing.
    /// </summary>
    private static bool Shown(TestGame g) => Tips(g) is { } t && g.Ui.popPanelStack.Contains(t);

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void A_toast_shows_its_text_for_its_seconds_then_closes_itself(float seconds)
    {
        using var g = Boot();
        g.Manager.Show_PopTipsPanel("You have signed today.", seconds);
        Assert.True(g.SettleQueue());
        var t = Tips(g)!;
        Assert.Equal("You have signed today.", t.text_content!.text);
        Assert.Equal(1f, t.canvasGroup!.alpha);
        Assert.True(t.canvasGroup.blocksRaycasts);

        // Stops a tenth of a second short of the limit; the 0.2 added further down ends a tenth
        // past it.
        g.Advance(seconds - 0.1f);
        Assert.True(Shown(g));
        // The countdown does not occupy the queue, so other pop-ups can open while the toast
        // shows.
        Assert.True(g.Ui.QueueIdle);

        g.Advance(0.2f);
        Assert.True(g.SettleQueue());
        Assert.False(Shown(g));
        Assert.Equal(0f, t.canvasGroup.alpha);
        Assert.False(t.canvasGroup.blocksRaycasts);
    }

    /// <summary>
    /// A zero or negative time does not mean forever: the countdown is over in the first frame.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_toast_of_no_time_asks_for_its_close_on_its_first_frame(float seconds)
    {
        using var g = Boot();
        g.Manager.Show_PopTipsPanel("Not enough money to exchange.", seconds);

        // In the frame the toast goes up, its close is already waiting behind the opening.
        Assert.True(g.RunUntil(() => Shown(g), 1f));
        Assert.Equal(1, g.QueuedRequests);
        g.Step(2);
        Assert.False(Shown(g));
    }

    [Fact]
    public void A_second_toast_while_one_shows_swaps_the_text_but_keeps_the_first_time()
    {
        using var g = Boot();
        g.Manager.Show_PopTipsPanel("first", 1f);
        g.SettleQueue();
        g.Advance(0.5f);

        g.Manager.Show_PopTipsPanel("second", 5f);
        g.Step();
        Assert.Equal("second", Tips(g)!.text_content!.text);
        Assert.Equal(1, g.CountLog(Refused));

        // 0.5 + 0.6 seconds pass the first toast's one second but are far from the second's five,
        // so a closed toast shows that the first time still counted.
        g.Advance(0.6f);
        g.SettleQueue();
        Assert.False(Shown(g));
    }

    [Fact]
    public void A_toast_queued_behind_a_pop_up_opens_when_reached_with_the_text_and_time_stored_last()
    {
        using var g = Boot();
        g.Ui.ShowPopPanelAsync(VN_PopPanelType.Rateus);
        g.Manager.Show_PopTipsPanel("a", 1f);
        g.Manager.Show_PopTipsPanel("b", 2f);
        // The pop-up is ahead in the queue, so the toast is not even loaded yet. Both calls have
        // queued an opening: the first will show "b", the second will be refused.
        Assert.False(g.Ui.loadedDic.ContainsKey((int)VN_PopPanelType.Tips));

        Assert.True(g.SettleQueue());
        Assert.Same(Tips(g), g.TopPopPanel);
        Assert.Equal("b", Tips(g)!.text_content!.text);
        Assert.Equal(1, g.CountLog(Refused));
        // 1.5 seconds is past the time of "a" but within the two of "b"; 0.6 more passes those as
        // well.
        g.Advance(1.5f);
        Assert.True(Shown(g));
        g.Advance(0.6f);
        g.SettleQueue();
        Assert.False(Shown(g));
        Assert.Same(g.Ui.loadedDic[(int)VN_PopPanelType.Rateus], g.TopPopPanel);
    }

    [Fact]
    public void A_toast_closed_with_the_pop_up_below_it_leaves_no_countdown_to_cut_the_next_one_short()
    {
        using var g = Boot();
        g.Open(VN_PopPanelType.BuyDiceEnergy);
        g.Manager.Show_PopTipsPanel("a", 1f);
        g.SettleQueue();
        g.Advance(0.2f);
        // Closing the lower pop-up takes the toast with it, with about 0.8 seconds still to run.
        g.Close(VN_PopPanelType.BuyDiceEnergy);
        Assert.Empty(g.Stack);

        g.Manager.Show_PopTipsPanel("b", 2f);
        g.SettleQueue();
        // A countdown left over from "a" would have ended by now and closed "b", which has two
        // seconds of its own.
        g.Advance(1.2f);
        Assert.True(Shown(g));
        Assert.Equal("b", Tips(g)!.text_content!.text);
        Assert.DoesNotContain(g.Warnings, w => w.StartsWith("Close VN_PopPanel-15"));
    }

    [Fact]
    public void The_toast_dims_nothing_but_blocks_touches_on_the_game_while_it_shows()
    {
        using var g = Boot();
        g.Manager.Show_PopTipsPanel("You have signed today.", 1f);
        g.SettleQueue();
        var t = Tips(g)!;
        // Tap tells whether the touch reached the given object. It reaches the pill, but the roll
        // button beneath is covered until the toast has gone.
        Assert.True(g.Tap(t.trans_Pill!.gameObject));
        Assert.False(g.Tap(g.Find("btn_Roll")!));
        // Images other than the pill are fully transparent, so they can catch touches without
        // darkening the game.
        Assert.All(t.GetComponentsInChildren<LuckyLap.Engine.Ui.Image>(true), i => Assert.True(i.color.a == 0f || i.transform == t.trans_Pill));

        g.Advance(1.2f);
        g.SettleQueue();
        Assert.True(g.Tap(g.Find("btn_Roll")!));
    }

    public static TheoryData<VN_PopPanelType> OpenedAbove => new() { VN_PopPanelType.DiceRewardPanel, VN_PopPanelType.WheelPanel };

    [Theory]
    [MemberData(nameof(OpenedAbove))]
    public void A_pop_up_opened_above_the_toast_stays_open_past_the_toasts_time(VN_PopPanelType id)
    {
        using var rig = new PopRig();
        var g = rig.Game;
        rig.Hand(VN_PopRewardType.Gold, 100, 2f);
        g.Manager.Show_PopTipsPanel("You have signed today.", 1f);
        g.Ui.ShowPopPanelAsync(id);
        g.SettleQueue();
        Assert.Same(g.Ui.loadedDic[(int)id], g.TopPopPanel);

        // Runs well past the toast's one second while the other pop-up is on top; the toast must
        // vanish without closing what lies above it.
        g.Advance(2f);
        g.SettleQueue();

        Assert.True(rig.IsShown(id));
        Assert.Equal(0f, Tips(g)!.canvasGroup!.alpha);
        g.Close(id);
        g.SettleQueue();
        Assert.Empty(g.Stack);
        Assert.True(g.Ui.QueueIdle);
    }

    [Fact]
    public void A_dice_reward_opened_above_the_toast_is_paid_when_given_up_after_the_toast_ran_out()
    {
        using var rig = new PopRig();
        var g = rig.Game;
        rig.Hand(VN_PopRewardType.Gold, 100, 2f);
        g.Manager.Show_PopTipsPanel("You have signed today.", 1f);
        var p = rig.Open<VN_PopPanel_DiceReward>(VN_PopPanelType.DiceRewardPanel);

        PopDrivers.GiveUp(rig, p);

        // Giving up pays the plain 100 and not the doubled 200, and the expired toast must not
        // have used up the reward before.
        Assert.Equal(100, VN_Save.GetGold());
        Assert.Empty(g.Stack);
        Assert.True(g.Ui.QueueIdle);
    }

    [Fact]
    public void A_toast_that_runs_out_while_an_opening_waits_in_the_queue_does_not_take_that_pop_up_with_it()
    {
        using var rig = new PopRig();
        var g = rig.Game;
        g.Manager.Show_PopTipsPanel("You have signed today.", 1f);
        g.SettleQueue();
        // Holds the queue, so the dice reward requested below keeps waiting while the toast's
        // second runs out.
        rig.M.isGuid = true;
        rig.Hand(VN_PopRewardType.Gold, 100, 2f);
        g.Ui.ShowPopPanelAsync(VN_PopPanelType.DiceRewardPanel);
        g.Advance(1.5f);

        // With the hold gone the waiting opening goes ahead, and the toast's close, asked for in
        // the meantime, must not hit it.
        rig.M.isGuid = false;
        g.Advance(0.5f);
        g.SettleQueue();

        Assert.True(rig.IsShown(VN_PopPanelType.DiceRewardPanel));
        Assert.True(g.Ui.QueueIdle);
    }
}
