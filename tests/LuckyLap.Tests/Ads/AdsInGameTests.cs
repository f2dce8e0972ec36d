/*
 * Runs the ads controller inside a whole TestGame and checks both directions of its link with the
 * manager: a video request going in through ShowRV, and the no-ad notice coming out in the
 * manager's tips fields. Each test builds its own game and disposes of it at the end.
 */
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Ads;

// The controller as the bootstrap builds it, reached through the game manager's wrappers.
public class AdsInGameTests
{
    [Fact]
    public void The_game_has_one_controller_and_a_video_asked_through_the_manager_pays_the_caller()
    {
        using var game = new TestGame();
        Assert.NotNull(AdsController.Instance);
        Assert.True(game.RunUntil(() => game.Ads.HasRewardedVideo(AdsController.Instance!.rewardedVideoAdUnitId)));
        // No managed thread has the id -1, so it marks "not paid yet" for the loop below, and the
        // stored id later shows which thread ran the reward.
        int paidOnThread = -1;
        int mainThread = Environment.CurrentManagedThreadId;

        Assert.True(VN_Manager.ShowRV(() => paidOnThread = Environment.CurrentManagedThreadId, 1, AdLocations.GetDollars));
        Assert.True(game.RunUntil(() => paidOnThread != -1, 15f));

        Assert.Equal(mainThread, paidOnThread);
        Assert.Equal(1, VN_Save.GetRewardTimes());
        Assert.Equal(1, VN_Save.GetRewardPlayTimes());
        // Filtered to two names because the running game may send other events; the order shows
        // the dialog event going out before the show is reported.
        Assert.Equal(new[] { "rv_dialog_show", "ad_rv_show" },
            game.Attribution.Names.Where(n => n is "rv_dialog_show" or "ad_rv_show"));
        CatalogueAssert.Analytics(game.Analytics);
        CatalogueAssert.Attribution(game.Attribution);
    }

    [Fact]
    public void The_no_ad_notice_goes_through_the_tips_toast_for_one_second()
    {
        using var game = new TestGame();
        AdsController.Instance!.ShowNoAdNotice();
        Assert.Equal(AdsController.NoVideoMessage, game.Manager.str_Tips);
        Assert.Equal(1f, game.Manager.time_Tips);
    }
}
