/*
 * Covers work that must outlast the panel that began it. Each test starts something, takes its
 * panel away by a game switch or a closing, then lets game time pass and reads the saved counts to
 * see that the work was finished.
 */
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Scratch;
using LuckyLap.Tests.Support;
using LuckyLap.Tests.Wheel;

namespace LuckyLap.Tests.Ui;

// A panel's routines end with its opening, except those that finish what the player paid for or that run for the
// whole game: they go on after the player has switched games or the pop-up was closed.
public class RoutinesKeptPastTheirOpeningTests
{
    [Fact]
    public void Energy_comes_back_while_the_player_is_on_another_game()
    {
        using var game = new TestGame(beforeBoot: g => g.Store.SetInt("VN_DiceLife", 5));
        game.Advance(0.5f);
        Assert.True(game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel));
        game.Advance(121f);
        // Checks only that energy grew from the seeded 5, not by how much.
        Assert.True(VN_Save.GetDiceLife() > 5);
    }

    [Fact]
    public void A_finished_scratch_card_pays_and_spends_its_ticket_after_a_switch_to_the_slot_machine()
    {
        using var s = new ScratchGame();
        s.ScratchSeven();
        s.Game.Step();
        Assert.True(s.Game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel));
        s.Game.Advance(2f);
        Assert.Equal(19, VN_Save.GetScratchToken());
        Assert.IsType<VN_PopPanel_Double>(s.Game.TopPopPanel);
    }

    [Fact]
    public void A_wheel_closed_from_below_while_it_turns_still_gives_the_spin_s_prize_and_spins_again_when_reopened()
    {
        using var rig = new WheelRig();
        VN_Save.SetWheelTicket(3);
        // Opened first so that it lies below the wheel; closing it later takes the wheel down with
        // it.
        rig.Pop.Open<VN_UIBase>(VN_PopPanelType.SettingPanel);
        var w = rig.Open();
        rig.ForceNext(2);
        rig.Pop.Press(w.btn_Speedup);
        // Ten frames in, the wheel is still turning when the panels are closed.
        rig.Game.Step(10);
        rig.Game.Close(VN_PopPanelType.SettingPanel);
        Assert.False(rig.IsShown(VN_PopPanelType.WheelPanel));

        Assert.True(rig.Game.RunUntil(() => !w.IsRotating, 10f), "the spin did not end");
        rig.Game.SettleQueue();
        // One of the three tickets is spent although the wheel was hidden when the spin ended.
        Assert.Equal(2, VN_Save.GetWheelTicket());
        Assert.True(rig.IsShown(VN_PopPanelType.DoublePanel));
        rig.DismissDouble();

        rig.Open();
        // A second full spin shows that the interrupted one left no state that blocks the next:
        // tickets go from 2 to 1.
        rig.Spin(w, force: 0);
        Assert.Equal(1, VN_Save.GetWheelTicket());
    }
}
