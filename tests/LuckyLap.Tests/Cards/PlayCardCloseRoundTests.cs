using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Cards;

// The board's card pop-up closes itself once a lost game's cards are down, and the close button closes it after the
// cards turn back; a game the player starts in the half second before that close goes on to its end.
public class PlayCardCloseRoundTests
{
    [Theory]
    [InlineData(false)] // the close that follows a loss
    [InlineData(true)]  // the player's own close after a win
    public void A_game_started_just_before_the_pop_ups_own_close_keeps_the_pop_up(bool afterWin)
    {
        using var c = new CardRig();
        var p = c.OpenPassive();
        if (afterWin)
        {
            c.Win(c.Start);
            c.Game.Close(VN_PopPanelType.ExtraRewardPanel);
            c.Rig.Press(p.vn_closebtn!.GetComponent<Button>());
        }
        else
        {
            c.Start();
            Assert.True(c.RunToChoosing());
            c.Pick(2);
            c.Game.Advance(2f);
        }
        Assert.True(c.Game.RunUntil(() => p.Cards.All(card => card.side == VN_CardSide.Back), 3f));
        c.Game.Advance(0.25f); // the last turn has ended: the close's own half second runs
        Assert.True(c.Rig.IsShown(VN_PopPanelType.PlayCard));

        // A gold change brings the start button back in the pause before the close.
        p.UpdateStartBtnState(4000);
        c.Start();
        Assert.True(p.IsRuning);
        for (var i = 0; i < 60; i++)
        {
            c.Game.Step();
            Assert.True(c.Rig.IsShown(VN_PopPanelType.PlayCard));
        }
        Assert.True(c.RunToChoosing());
        Assert.True(c.Rig.IsShown(VN_PopPanelType.PlayCard));
    }
}
