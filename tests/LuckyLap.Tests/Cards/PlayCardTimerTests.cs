using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Cards;

// What a card game's routines may still do once another game (or another game panel) has taken the screen.
public class PlayCardTimerTests
{
    [Theory]
    [InlineData(true)]  // on the game panel, paid with gold
    [InlineData(false)] // in the board's pop-up
    public void A_game_started_in_the_pause_after_a_loss_keeps_its_faces_and_its_guard(bool active)
    {
        using var c = new CardRig();
        var p = active ? c.OpenActive(4000) : c.OpenPassive();
        c.Start();
        Assert.True(c.RunToChoosing());
        c.Pick(2);
        c.Game.Advance(0.5f);
        Assert.False(p.IsRuning);

        // A gold change brings the start button back while the lost cards still show.
        p.UpdateStartBtnState(4000);
        int gold = VN_Save.GetGold();
        c.Start();
        Assert.True(p.IsRuning);
        if (active) Assert.Equal(gold - VN_PopPanel_PlayCard.PlayGoldCost, VN_Save.GetGold());

        // The new game's faces are up for its countdown; the lost game's pause ends in the middle of it.
        c.Game.RunUntil(() => p.Cards.All(card => card.side == VN_CardSide.Front), 3f);
        for (var i = 0; i < 60 * 2; i++)
        {
            c.Game.Step();
            Assert.True(p.IsRuning);
            if (c.Shown(p.VN_TimeText?.gameObject)) Assert.All(p.Cards, card => Assert.NotEqual(VN_CardSide.Back, card.side));
        }
        Assert.True(c.RunToChoosing());
        Assert.True(p.IsRuning);
        Assert.Same(p, active ? c.Game.Ui.curGamePanel : c.Game.TopPopPanel);
    }

    [Fact]
    public void The_close_after_a_win_leaves_a_player_who_has_moved_on_to_the_slot_machine_there()
    {
        using var c = new CardRig();
        var p = c.OpenActive(4000);
        c.Win(c.Start);
        c.Game.Close(VN_PopPanelType.ExtraRewardPanel);
        c.Rig.Press(p.vn_closebtn!.GetComponent<Button>());
        c.Game.Step(2);
        Assert.True(c.Game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel));
        c.Game.Advance(2f);
        Assert.IsType<VN_GamePanel_Slots>(c.Game.Ui.curGamePanel);
        Assert.Equal((int)VN_GamePanelType.SlotsPanel, VN_Save.GetGamePanel());
    }
}
