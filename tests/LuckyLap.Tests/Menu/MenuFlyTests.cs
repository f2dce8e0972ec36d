/*
 * Tests the way from a flying reward to the menu counter it feeds. FlyToTarget sends icons to the
 * counter of the given kind; each arrival makes that counter swell and settle, and refreshes its
 * text. The bump can also be started without a flight through OnFlyArrive.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Menu;

public class MenuFlyTests
{
    private static readonly Vector3 From = new(540, 900, 0);

    [Fact]
    public void Icons_fly_to_the_counter_which_swells_shows_the_new_value_and_settles()
    {
        using var g = MenuFixture.Boot();
        var m = g.Menu();
        g.Step();
        // Writing the store does not touch the label, which keeps "0" until an icon arrives.
        g.Store.SetInt("VN_Gold", 800);
        m.FlyToTarget(From, VN_FlyTarget.OneGold, 3);
        Assert.Equal(m.btn_Gold!.transform.position, g.Manager.VN_Fly!.targetPos);
        g.Advance(0.9f);
        Assert.Equal("0", m.text_Gold!.text);

        var counter = m.btn_Gold.transform;
        var peak = 0f;
        // The condition also records the largest scale seen on the way, as the swell is over
        // before the test could look.
        Assert.True(g.RunUntil(() => { peak = Math.Max(peak, counter.localScale.X); return m.text_Gold.text == "800"; }, 2f));
        Assert.InRange(peak, 1.2f, 1.36f);
        g.Advance(1.5f);
        Assert.Equal(Vector3.One, counter.localScale);
        Assert.False(g.Manager.VN_Fly.canvasGroup!.blocksRaycasts);
    }

    [Fact]
    public void A_scratch_arrival_shows_the_scratch_red_point_when_its_bump_ends()
    {
        using var g = MenuFixture.Boot();
        var m = g.Menu();
        g.Store.SetInt("VN_ScratchToken", 9);
        m.FlyToTarget(From, VN_FlyTarget.Scratch, 1);
        g.Advance(3f);
        Assert.True(m.go_scratchRP!.activeSelf);
        Assert.Equal("9", m.text_ScratchTicketNum!.text);
        g.Press(m.btn_Scratch);
        Assert.False(m.go_scratchRP.activeSelf);
    }

    [Fact]
    public void An_arrival_at_another_counter_stops_the_running_bump_where_it_stands()
    {
        using var g = MenuFixture.Boot();
        var m = g.Menu();
        m.OnFlyArrive(VN_FlyTarget.OneGold);
        g.Step(3);
        var stuck = m.btn_Gold!.transform.localScale.X;
        Assert.InRange(stuck, 1.05f, 1.29f);
        // The cash bump replaces the gold one, which is not reset: gold keeps its half-swollen
        // scale, while cash runs through and settles at one.
        m.OnFlyArrive(VN_FlyTarget.Cash);
        g.Advance(1f);
        Assert.Equal(stuck, m.btn_Gold.transform.localScale.X);
        Assert.Equal(Vector3.One, m.btn_Cash!.transform.localScale);
    }

    [Fact]
    public void Cash_icons_of_a_B_player_use_the_B_note()
    {
        using var g = MenuFixture.Boot(packB: true);
        g.Menu().FlyToTarget(From, VN_FlyTarget.Cash, 2);
        Assert.Equal("VN_Sprite_Shop_CashB", g.Manager.VN_Fly!.list_FlyImage[0].sprite?.name);
    }
}
