/*
 * Tests the guides that put a mask over the menu and lift one counter above it for the player to
 * tap. A guide is armed through next_GuidType while a pop-up is open, and starts when the last
 * pop-up closes. While it runs, isGuid is set and queued pop-ups wait. Taps move it on only after
 * a delay of about a second, so the tests advance time before each tap that should count, then
 * step so the change shows.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Menu;

public class GuideTests
{
    /// <summary>Arms a guide and lets a pop-up close, which makes it due and (with no pop-up left) starts it.</summary>
    private static void ArmAndClosePopUp(TestGame g, VN_GuidType guide)
    {
        g.Open(VN_PopPanelType.Tips);
        g.Manager.next_GuidType = guide;
        g.Close(VN_PopPanelType.Tips);
    }

    /// <summary>
    /// Looks at the whole parent chain, since the mask is moved between parents and a hidden parent
    /// hides it too.
    /// </summary>
    private static bool MaskUp(VN_MenuPanel m) => m.trans_guidMask!.gameObject.activeInHierarchy;

    [Fact]
    public void Dice_guide_lifts_cash_then_the_token_and_ends_after_two_late_taps()
    {
        using var g = MenuFixture.Boot(packB: true);
        var m = g.Menu();
        ArmAndClosePopUp(g, VN_GuidType.DiceGuid);

        Assert.True(g.Manager.isGuid);
        Assert.True(MaskUp(m));
        // The mask moves into the top bar, and the lifted counter becomes the last child there.
        // Later siblings are drawn and hit first, so that counter stays tappable while the others
        // are covered.
        Assert.Same(m.rect_Top, m.trans_guidMask!.parent);
        Assert.Equal(m.rect_Top!.childCount - 1, m.btn_Cash!.transform.GetSiblingIndex());
        // The cash step flips both bubble and text in x; the token step below sets the bubble back
        // to 1.
        Assert.Equal(new Vector3(-1, 1, 1), m.trans_guidBase!.localScale);
        Assert.Equal(new Vector3(-1, 1, 1), m.text_guidDes!.transform.localScale);
        Assert.Equal(VN_MenuPanel.GuidDice1Text, m.text_guidDes.text);
        Assert.Equal("VN_Sprite_Menu_Guid_B", m.img_guidBG!.sprite?.name);
        // The flag is stored when the guide starts, not when it ends.
        Assert.Equal(1, g.Store.GetInt("VN_GuidDice"));

        // Early taps are ignored; the lifted counter is hit above the mask and counts as a tap.
        g.Advance(0.5f);
        Assert.True(g.Tap(m.btn_Cash.gameObject));
        g.Step();
        Assert.Equal(VN_MenuPanel.GuidDice1Text, m.text_guidDes.text);
        // 0.5 + 0.6 puts this tap at about 1.1 s, past the delay that swallowed the one at 0.5 s.
        g.Advance(0.6f);
        Assert.True(g.Tap(m.btn_Cash.gameObject));
        g.Step(2);

        Assert.Equal(VN_MenuPanel.GuidDice2Text, m.text_guidDes.text);
        Assert.Equal("VN_Sprite_Menu_Guid_O", m.img_guidBG.sprite?.name);
        Assert.Equal("VN_Sprite_Menu_Guid_Amazon", m.img_guidIcon!.sprite?.name);
        Assert.Equal(Vector3.One, m.trans_guidBase.localScale);
        Assert.Equal(m.rect_Top.childCount - 1, m.btn_SpecialToken!.transform.GetSiblingIndex());
        Assert.False(g.Tap(m.btn_Gold!.gameObject), "the gold counter lies under the mask");

        // The delay starts anew for the second step, so this immediate tap does nothing and the
        // one 1.1 s later ends the guide.
        g.Tap(m.trans_guidMask.gameObject);
        g.Step(2);
        Assert.True(MaskUp(m));
        g.Advance(1.1f);
        g.Tap(m.trans_guidMask.gameObject);
        g.Step(2);

        Assert.False(MaskUp(m));
        // The mask goes back to the menu panel itself, which leaves the top bar as it was for the
        // next guide.
        Assert.Same(m.transform, m.trans_guidMask.parent);
        Assert.False(g.Manager.isGuid);
        Assert.Equal(VN_GuidType.Null, g.Manager.next_GuidType);
        // The dice guide leaves the tutorial flag unset, unlike the one-step guides below. Nor do
        // its taps on the cash counter open the shop, as they would for a B player outside a
        // guide.
        Assert.Equal(0, g.Store.GetInt("TZ_Tutorial_Completion"));
        Assert.False(g.Ui.loadedDic.ContainsKey((int)VN_PopPanelType.ShopPanel));
    }

    [Theory]
    [InlineData(VN_GuidType.ScratchGuid, "VN_GuidScratch", "VN_Sprite_Menu_Guid_B")]
    [InlineData(VN_GuidType.SlotsGuid, "VN_GuidSlots", "VN_Sprite_Menu_Guid_G")]
    public void One_step_guides_store_their_flag_and_the_tutorial_completion(VN_GuidType guide, string flag, string background)
    {
        using var g = MenuFixture.Boot(packB: true);
        var m = g.Menu();
        ArmAndClosePopUp(g, guide);
        Assert.True(MaskUp(m));
        Assert.Equal(1, g.Store.GetInt(flag));
        Assert.Equal(background, m.img_guidBG!.sprite?.name);
        Assert.Equal("VN_Sprite_Menu_Guid_Cashout", m.img_guidIcon!.sprite?.name);
        Assert.Equal(Vector3.One, m.trans_guidBase!.localScale);
        Assert.Equal(m.rect_Top!.childCount - 1, m.btn_SpecialToken!.transform.GetSiblingIndex());

        g.Advance(1.1f);
        Assert.True(g.Tap(m.btn_SpecialToken.gameObject));
        g.Step(2);
        Assert.False(MaskUp(m));
        Assert.False(g.Manager.isGuid);
        Assert.Equal(1, g.Store.GetInt("TZ_Tutorial_Completion"));
        // Lets the queue run dry first, so a shop wrongly asked for by the tap would have been
        // loaded by now.
        g.SettleQueue();
        Assert.False(g.Ui.loadedDic.ContainsKey((int)VN_PopPanelType.ShopPanel));
    }

    [Fact]
    public void Without_the_B_flag_no_guide_shows_and_pop_ups_keep_opening()
    {
        using var g = MenuFixture.Boot(packB: false);
        var m = g.Menu();
        ArmAndClosePopUp(g, VN_GuidType.DiceGuid);
        Assert.False(MaskUp(m));
        Assert.False(g.Manager.isGuid);
        // The guide stays armed and its flag unset, yet it must not hold the queue: the sign panel
        // still opens.
        Assert.Equal(VN_GuidType.DiceGuid, g.Manager.next_GuidType);
        Assert.Equal(0, g.Store.GetInt("VN_GuidDice"));
        Assert.NotNull(g.Open(VN_PopPanelType.SignPanel));
        Assert.Same(g.Ui.loadedDic[(int)VN_PopPanelType.SignPanel], g.TopPopPanel);
    }

    [Fact]
    public void A_pop_up_queued_during_the_guide_opens_after_the_last_tap()
    {
        using var g = MenuFixture.Boot(packB: true);
        var m = g.Menu();
        ArmAndClosePopUp(g, VN_GuidType.ScratchGuid);
        g.Ui.ShowPopPanelAsync(VN_PopPanelType.DiceRewardPanel);
        // Two seconds is ample for a pop-up to open, so the empty stack shows that the running
        // guide is holding it back.
        g.Advance(2f);
        Assert.Empty(g.Stack);

        g.Tap(m.trans_guidMask!.gameObject);
        Assert.True(g.SettleQueue());
        Assert.Same(g.Ui.loadedDic[(int)VN_PopPanelType.DiceRewardPanel], g.TopPopPanel);
    }

    [Fact]
    public void A_due_guide_waits_for_a_later_close_when_armed_without_a_pop_up()
    {
        using var g = MenuFixture.Boot(packB: true);
        var m = g.Menu();
        g.Manager.next_GuidType = VN_GuidType.DiceGuid;
        // Arming alone is not enough: the check starts nothing until a pop-up has closed since.
        m.CheckGuid();
        g.Advance(1f);
        Assert.False(MaskUp(m));

        g.Open(VN_PopPanelType.Tips);
        g.Close(VN_PopPanelType.Tips);
        Assert.True(MaskUp(m));
    }

    [Fact]
    public void A_second_check_while_a_guide_runs_does_not_start_it_twice()
    {
        using var g = MenuFixture.Boot(packB: true);
        var m = g.Menu();
        ArmAndClosePopUp(g, VN_GuidType.DiceGuid);
        // Must leave the running guide alone: two taps after the delay still take it through its
        // two steps and end it.
        m.CheckGuid();
        g.Advance(1.1f);
        g.Tap(m.trans_guidMask!.gameObject);
        g.Step(2);
        Assert.Equal(VN_MenuPanel.GuidDice2Text, m.text_guidDes!.text);
        g.Advance(1.1f);
        g.Tap(m.trans_guidMask.gameObject);
        g.Step(2);
        Assert.False(MaskUp(m));
        Assert.False(g.Manager.isGuid);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wheel_second_prize_sequence_never_stalls_the_queue(bool packB)
    {
        using var g = MenuFixture.Boot(packB);
        var m = g.Menu();
        g.Open(VN_PopPanelType.WheelPanel);
        g.Manager.next_GuidType = VN_GuidType.ScratchGuid;

        // First prize: the double pop-up opens over the wheel and closes; the wheel stays.
        g.Open(VN_PopPanelType.DoublePanel);
        // Close and show are queued back to back without settling, so the guide becomes due while
        // the wheel is still open and another pop-up is waiting.
        g.Ui.ClosePopPanelAsync(VN_PopPanelType.DoublePanel);
        // Second prize, asked for by the wheel while it is still open.
        g.Ui.ShowPopPanelAsync(VN_PopPanelType.DoublePanel);
        Assert.True(g.SettleQueue(), "the second prize waits behind a guide that cannot start");
        Assert.False(g.Manager.isGuid);
        // The wheel and the second double pop-up on top of it.
        Assert.Equal(2, g.Stack.Count);

        g.Close(VN_PopPanelType.DoublePanel);
        g.Close(VN_PopPanelType.WheelPanel);
        Assert.Empty(g.Stack);
        // Only now is the stack empty, so the guide can start, and it does so for B players only.
        Assert.Equal(packB, MaskUp(m));
        if (packB)
        {
            g.Advance(1.1f);
            g.Tap(m.trans_guidMask!.gameObject);
            g.Step(2);
        }
        Assert.False(g.Manager.isGuid);
        // Opening one more panel proves that the queue still moves after the whole sequence.
        Assert.NotNull(g.Open(VN_PopPanelType.SignPanel));
        Assert.Same(g.Ui.loadedDic[(int)VN_PopPanelType.SignPanel], g.TopPopPanel);
    }
}
