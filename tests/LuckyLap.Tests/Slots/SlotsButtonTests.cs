/*
 * Checks how the gold held decides what the slot machine's two buttons offer: a paid or a video
 * spin, and which bet multiples can be reached. Most checks follow presses on the panel's own
 * buttons, and the spin tests swap in rows that can only draw a no-win, so the spin's cost is what
 * moves the gold.
 */
using LuckyLap.Game.Games;

namespace LuckyLap.Tests.Slots;

public class SlotsButtonTests
{
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(999, true, false)]
    [InlineData(1000, false, false)]
    [InlineData(4999, false, false)]
    [InlineData(5000, false, true)]
    public void The_spin_button_asks_for_a_video_below_1000_gold_and_the_bet_button_shows_from_5000(int gold, bool adSpin, bool betShown)
    {
        using var s = new SlotsGame(gold);
        var p = s.Panel;
        Assert.Equal(adSpin, p.IsAdSpin);
        Assert.Equal(adSpin, p.go_ad!.activeSelf);
        Assert.Equal(!adSpin, p.go_use!.activeSelf);
        Assert.Equal(adSpin ? VN_GamePanel_Slots.SpinAd : VN_GamePanel_Slots.SpinPaid, p.rect_spin!.localPosition);
        Assert.Equal(betShown, p.btn_addMutiple!.gameObject.activeSelf);
        Assert.Equal("Spin", p.text_btn!.text);
    }

    /// <summary>
    /// A multiple costs 1000 gold per step of one and is offered only if the gold covers it. With
    /// 9999 gold the first press reaches x5 for 5000; the next would need 10000 for x10, so it
    /// wraps to x1.
    /// </summary>
    [Theory]
    [InlineData(200000, 6, 1)]   // x100 steps back to x1
    [InlineData(200000, 5, 100)]
    [InlineData(9999, 1, 5)]
    [InlineData(9999, 2, 1)]     // x10 is not affordable from x5
    [InlineData(5000, 1, 5)]
    public void The_bet_button_steps_through_the_affordable_multiples_and_wraps_to_x1(int gold, int presses, int multiple)
    {
        using var s = new SlotsGame(gold);
        for (int i = 0; i < presses; i++) s.Panel.btn_addMutiple!.Press();
        Assert.Equal(multiple, s.Panel.BetMultiple);
        Assert.Equal("x" + multiple, s.Panel.text_X10!.text);
        Assert.Equal((multiple * 1000).ToString(), s.Panel.text_Cost!.text);
    }

    [Fact]
    public void A_spin_at_x20_with_25000_gold_leaves_5000_and_the_gold_change_sets_the_bet_back_to_x1()
    {
        using var s = new SlotsGame(25000);
        s.M.slotsConfigByType = SlotsRows.Only(LuckyLap.Game.Core.VN_SlotsRewardType.Null);
        // Three presses go through x5 and x10 to x20, which costs 20000 of the 25000 gold.
        for (int i = 0; i < 3; i++) s.Panel.btn_addMutiple!.Press();
        Assert.Equal(20, s.Panel.BetMultiple);

        s.Panel.btn_Spin!.Press();
        Assert.Equal(5000, s.Gold);
        Assert.Equal(1, s.Panel.BetMultiple);
        Assert.Equal("x1", s.Panel.text_X10!.text);
        s.RunSpin();
        // The 5000 gold left is just enough for the bet button to stay.
        Assert.True(s.Panel.btn_addMutiple!.gameObject.activeSelf);
    }

    [Fact]
    public void With_1000_gold_a_spin_spends_it_all_and_the_button_turns_to_the_video_spin()
    {
        using var s = new SlotsGame(1000);
        s.M.slotsConfigByType = SlotsRows.Only(LuckyLap.Game.Core.VN_SlotsRewardType.Null);
        Assert.True(s.Game.Tap(s.Panel.btn_Spin!.gameObject));
        Assert.Equal(0, s.Gold);
        s.RunSpin();
        Assert.True(s.Panel.IsAdSpin);
        Assert.True(s.Panel.go_ad!.activeSelf);
    }
}
