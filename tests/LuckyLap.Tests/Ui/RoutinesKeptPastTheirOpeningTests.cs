using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Scratch;
using LuckyLap.Tests.Support;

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
}
