using LuckyLap.Engine.Ui;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Popups;

namespace LuckyLap.Tests.Cards;

// The card game's video belongs to the opening that asked for it: a player who leaves while it still loads (the
// loading notice lets the menu through) gets no game dealt on the hidden panel, which would keep its running guard
// and hold the player on the card game once back.
public class PlayCardVideoOpeningTests
{
    [Theory]
    [InlineData(0.5f)] // back while the hidden game would still be showing its faces
    [InlineData(4f)]   // back in the middle of its swaps
    public void A_video_asked_for_before_leaving_the_card_game_deals_nothing_there(float away)
    {
        using var c = new CardRig();
        var p = c.OpenActive(0);
        OfferCases.NoVideoFill(c.Rig);
        c.Rig.Press(p.VN_Videobtn!.GetComponent<Button>());
        c.Game.Step(2);
        Assert.True(c.Game.Ui.ShowGamePanel(VN_GamePanelType.SlotsPanel));
        OfferCases.LateFill(c.Rig);
        c.Game.Advance(6f + away);
        Assert.False(p.IsRuning);

        Assert.True(c.Game.Ui.ShowGamePanel(VN_GamePanelType.PlayCard));
        c.Game.Advance(1f);
        Assert.False(p.IsRuning);
        Assert.True(c.Shown(p.VN_Videobtn));
        Assert.True(c.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel));
    }

    [Fact]
    public void A_video_watched_on_the_card_game_still_deals_its_game()
    {
        using var c = new CardRig();
        var p = c.OpenActive(0);
        c.Rig.Press(p.VN_Videobtn!.GetComponent<Button>());
        c.Rig.PlayVideo();
        Assert.True(p.IsRuning);
        Assert.True(c.RunToChoosing());
    }
}
