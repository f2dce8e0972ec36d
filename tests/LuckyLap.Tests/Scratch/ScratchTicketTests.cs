/*
 * Drives the scratch card's free-ticket flow in a headless game: the covered card without tickets,
 * the presses on the video button, and the ticket the reward grants. Each test builds its own
 * ScratchGame with a ticket count and disposes it at the end. With fill: false no video arrives,
 * so a test either leaves the card waiting or invokes the reward callback itself; otherwise it
 * steps game time until the callback has been used up and then reads the saved tickets and the
 * panel.
 */
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Scratch;

public class ScratchTicketTests
{
    [Fact]
    public void With_no_ticket_the_card_opens_covered()
    {
        using var s = new ScratchGame(tickets: 0);
        var p = s.Panel;
        Assert.True(p.noTicket);
        Assert.True(p.go_Lock!.activeInHierarchy);
        Assert.True(p.btn_AD!.gameObject.activeInHierarchy);
        Assert.Null(p.hintRoutine);
        // The free-ticket button is what the pointer hits over the card.
        Assert.True(s.Game.Tap(p.btn_AD.gameObject));
    }

    [Fact]
    public void Presses_before_a_video_is_ready_count_up_and_the_granted_ticket_resets_the_count()
    {
        using var s = new ScratchGame(tickets: 0, fill: false);
        var p = s.Panel;
        // Read before the presses, so the later check is on the two requests added and not on an
        // absolute count.
        var asked = VN_Save.GetRewardTimes();
        p.btn_AD!.Press();
        Assert.Equal(1, p.clickAdTime);
        p.btn_AD.Press();
        Assert.Equal(2, p.clickAdTime);
        Assert.Equal(asked + 2, VN_Save.GetRewardTimes());
        Assert.Equal(AdLocations.ScratchGetTicket, s.Ads.adLocation);
        // No video: the cover stays.
        s.Game.Advance(1f);
        Assert.True(p.go_Lock!.activeSelf);
        Assert.Equal(0, VN_Save.GetScratchToken());

        // With no video to finish, the callback has to be invoked by hand to reach the grant.
        s.Ads.rewardCallback!.Invoke();
        Assert.Equal(0, p.clickAdTime);
        Assert.Equal(1, VN_Save.GetScratchToken());
        Assert.False(p.noTicket);
        Assert.False(p.go_Lock.activeSelf);
        Assert.False(p.btn_AD.gameObject.activeSelf);
        Assert.Equal("Free", p.text_btn!.text);
        Assert.NotNull(p.hintRoutine);
    }

    [Fact]
    public void A_watched_video_grants_one_ticket_that_flies_to_the_menu_and_the_card_can_be_played()
    {
        using var s = new ScratchGame(tickets: 0);
        s.Panel.btn_AD!.Press();
        Assert.NotNull(s.Ads.rewardCallback);
        // The callback going back to null marks the end of the video; the ticket is read only
        // after that.
        Assert.True(s.Game.RunUntil(() => s.Ads.rewardCallback == null, 5f));
        s.Game.Advance(0.2f);

        Assert.Equal(1, VN_Save.GetScratchToken());
        Assert.False(s.Panel.go_Lock!.activeSelf);
        Assert.Equal("x 1", s.Panel.text_TicketNum!.text);
        // Once the flying ticket has landed the card takes presses.
        s.Game.Advance(2f);
        var starts = s.Tracked(AnalyticsEvents.GameStart);
        s.Game.Host.TapAt(s.Slot(0));
        Assert.Equal(starts + 1, s.Tracked(AnalyticsEvents.GameStart));
    }

    [Fact]
    public void The_press_count_restarts_at_each_opening()
    {
        using var s = new ScratchGame(tickets: 0, fill: false);
        s.Panel.btn_AD!.Press();
        s.Game.Ui.ShowGamePanel(VN_GamePanelType.DicePanel);
        s.Game.Step(2);
        s.Game.Ui.ShowGamePanel(VN_GamePanelType.ScratchPanel);
        s.Game.Step(2);
        Assert.Equal(0, s.Panel.clickAdTime);
    }

    [Fact]
    public void With_tickets_the_free_ticket_button_does_nothing()
    {
        using var s = new ScratchGame(tickets: 3);
        var asked = VN_Save.GetRewardTimes();
        // Calls the handler directly, so the check does not depend on whether the button is shown.
        s.Panel.OnAdButtonClick();
        Assert.Equal(0, s.Panel.clickAdTime);
        Assert.Equal(asked, VN_Save.GetRewardTimes());
    }
}
