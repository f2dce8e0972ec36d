/*
 * Guards two waiting pop-ups against steady memory allocation. Each test opens its panel through
 * CardRig, gives it two seconds to settle, measures 300 frames and then checks that the panel is
 * still waiting.
 */
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Cards;

public class CardsAllocationTests
{
    private static void AssertQuietFrames(TestGame g)
    {
        const int frames = 300;
        long total = 0;
        int allocating = 0;
        for (int i = 0; i < frames; i++)
        {
            // Counts this thread only, so the frame's work has to run on the thread that calls
            // Step.
            long before = GC.GetAllocatedBytesForCurrentThread();
            g.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocating++;
        }
        Assert.True(total / frames < 256, $"{total / frames} bytes per frame");
        // At most 15 of the 300 frames may allocate; this catches a few bytes in every frame,
        // which the average would let through.
        Assert.True(allocating <= frames / 20, $"{allocating} of {frames} frames allocated");
        Assert.Empty(g.Host.Runtime.Exceptions);
    }

    [Fact]
    public void A_card_game_waiting_for_its_pick_allocates_next_to_nothing_per_frame()
    {
        using var c = new CardRig();
        c.OpenActive(1500);
        c.Start();
        Assert.True(c.RunToChoosing());
        c.Game.Advance(2f);
        AssertQuietFrames(c.Game);
        Assert.True(c.Choosing);
    }

    [Fact]
    public void A_waiting_crystal_ball_allocates_next_to_nothing_per_frame()
    {
        using var c = new CardRig();
        var ball = c.Rig.Open<VN_PopPanel_CrystalBall>(VN_PopPanelType.CrystalBall);
        c.Game.Advance(2f);
        AssertQuietFrames(c.Game);
        Assert.Same(ball, c.Game.TopPopPanel);
    }
}
