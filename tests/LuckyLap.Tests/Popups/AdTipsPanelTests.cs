/*
 * Tests the ad tips notice: how it looks while shown, how it closes, and how its handler counts
 * calls. The handler closes the notice on every second call, and ConfirmTimes holds the odd call
 * in between. The tests reach it either through a tap on the real button or by calling CloseAdtips
 * directly, then settle the pop-up queue before they look at the result.
 */
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Popups;

public class AdTipsPanelTests
{
    // A player who has had the first-come reward, so the queue is empty at boot.
    private static TestGame Boot() => new(beforeBoot: g => g.Store.SetInt("VN_FirstCome", 0));

    private static VN_PopPanel_ADtips Open(TestGame g) => (VN_PopPanel_ADtips)g.Open(VN_PopPanelType.ADtips)!;

    /// <summary>
    /// Being loaded is not enough, since a panel can be in loadedDic while closed; it counts as
    /// shown only while it is also on the pop-up stack.
    /// </summary>
    private static bool Shown(TestGame g) =>
        g.Ui.loadedDic.TryGetValue((int)VN_PopPanelType.ADtips, out var p) && g.Ui.popPanelStack.Contains(p);

    [Fact]
    public void It_shows_plainly_as_the_tips_panel_and_one_press_of_its_button_closes_it()
    {
        using var g = Boot();
        var p = Open(g);
        Assert.Equal(1f, p.canvasGroup!.alpha);
        Assert.True(p.canvasGroup.interactable);
        Assert.True(p.canvasGroup.blocksRaycasts);
        Assert.True(g.Ui.IsTipsPanel());

        Assert.True(g.Tap(p.Confirm!.gameObject));
        Assert.True(g.SettleQueue());
        Assert.False(Shown(g));
        Assert.False(g.Ui.IsTipsPanel());
        // A single tap leaves the count at 0, as two direct handler calls do, not at 1 as one call
        // does.
        Assert.Equal(0, p.ConfirmTimes);
        Assert.Equal(0f, p.canvasGroup.alpha);
        Assert.False(p.canvasGroup.interactable);
        Assert.False(p.canvasGroup.blocksRaycasts);
    }

    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(2, false, 0)]
    public void The_handler_closes_on_every_second_call(int calls, bool stillShown, int count)
    {
        using var g = Boot();
        var p = Open(g);
        for (int i = 0; i < calls; i++) p.CloseAdtips();
        Assert.True(g.SettleQueue());
        Assert.Equal(stillShown, Shown(g));
        Assert.Equal(count, p.ConfirmTimes);
    }

    [Fact]
    public void An_odd_call_left_from_one_showing_counts_towards_the_next()
    {
        using var g = Boot();
        g.Open(VN_PopPanelType.ShopPanel);
        var p = Open(g);
        p.CloseAdtips();
        // Closing the shop below closes the notice above it too.
        g.Close(VN_PopPanelType.ShopPanel);
        Assert.False(Shown(g));
        Assert.Equal(1, p.ConfirmTimes);

        Open(g);
        // One call is enough here because the call left over from the first showing makes it the
        // second.
        p.CloseAdtips();
        Assert.True(g.SettleQueue());
        Assert.False(Shown(g));
    }
}
