/*
 * Tests the dice slots pop-up on three levels. EndOffsets is checked on its own for the reel
 * positions of wins and no-wins, a single Reel is stepped by hand with made-up times, and the
 * whole pop-up is then played on a rig. The rig tests use fill set to false, so a spin that runs
 * there has run without a video.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Popups;

public class DiceSlotsPopupTests
{
    /// <summary>
    /// The end position depends on both the amount and the gold flag, and a win puts the same
    /// texture offset on the three reels.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0.35f)]
    [InlineData(10000, true, 0.55f)]
    [InlineData(25, false, 0.05f)]
    [InlineData(7, false, 0.85f)]
    [InlineData(777, true, 0.85f)]
    public void A_win_ends_all_reels_on_its_symbol_or_on_Cash5_without_one(int amount, bool isGold, float offset)
    {
        var ends = new float[3];
        VN_DiceSlotsReel.EndOffsets(amount, isGold, ends);
        Assert.Equal(new[] { offset, offset, offset }, ends);
    }

    [Fact]
    public void A_no_win_never_shows_three_alike_for_any_draw()
    {
        // The random source is shared by the whole process, so it is put back in the finally block
        // even when a check fails.
        var saved = Services.Random;
        try
        {
            var ends = new float[3];
            // Ten values for each of three draws make 1000 cases, which covers every combination.
            for (int i = 0; i < 10; i++)
                for (int n = 0; n < 10; n++)
                    for (int j = 0; j < 10; j++)
                    {
                        Services.Random = new ScriptedRandom().QueueInts(i, n, j);
                        VN_DiceSlotsReel.EndOffsets(0, true, ends);
                        Assert.Equal(VN_DiceSlotsReel.symbolOffsets[i].offset, ends[0]);
                        Assert.Equal(VN_DiceSlotsReel.symbolOffsets[n].offset, ends[1]);
                        // The first two reels follow their draws directly, so they may match. The
                        // third cannot be checked against its draw in the same way, because when
                        // i, n and j are equal it has to end somewhere else.
                        Assert.False(ends[0] == ends[1] && ends[1] == ends[2], $"three alike for {i},{n},{j}");
                    }
        }
        finally { Services.Random = saved; }
    }

    [Fact]
    public void A_reel_runs_until_its_stop_time_overshoots_and_settles_exactly_on_its_end()
    {
        var reel = new VN_DiceSlotsReel.Reel(2f, 0.35f);
        // Before the stop time of 2 s the reel hands back the running offset it was given.
        Assert.Equal(7.5f, reel.Step(1.9f, 7.5f));
        float peak = 0f;
        int frames = 0;
        float y = 0f;
        while (!reel.stopped && frames < 100)
        {
            // The running offset of 99 must be ignored from the stop time on; if it leaked
            // through, the peak would be far above its limit.
            y = reel.Step(2f + frames * 0.03f, 99f);
            peak = Math.Max(peak, y - 0.35f);
            frames++;
        }
        Assert.True(reel.stopped);
        Assert.Equal(0.35f, y);
        // The reel runs past its end by a little over 0.02, then comes back. At 0.03 s a frame, 15
        // or 16 frames put the settling at roughly 0.45 s.
        Assert.InRange(peak, 0.02f, 0.0226f);
        Assert.InRange(frames, 15, 16);
    }

    [Fact]
    public void The_first_spin_of_each_opening_is_free_and_ends_on_its_offsets()
    {
        using var rig = new PopRig(fill: false);
        var p = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        Assert.False(p.go_adicon!.activeSelf);

        rig.Press(p.btn_Spin);
        // The ad is needed as soon as the free spin is pressed, while the reels are still turning,
        // not only once they rest.
        Assert.True(p.NeedAd);
        Assert.True(p.go_adicon.activeSelf);
        Assert.Equal(VN_PopPanel_DiceSlots.SpinLabelWithAd, p.rect_spin!.localPosition);
        Assert.True(rig.Game.RunUntil(() => !p.IsSpinning, 6f));

        // A no-win: the reels rest on their end offsets, in the A look's column, and the pop-up stays.
        Assert.Equal(new[] { p.EndOffsets[0], p.EndOffsets[1], p.EndOffsets[2] }, new[] { p.img_L!.uvOffset.Y, p.img_M!.uvOffset.Y, p.img_R!.uvOffset.Y });
        Assert.Equal(0.54f, p.img_L.uvOffset.X);
        Assert.True(rig.IsShown(VN_PopPanelType.DiceSlotsPanel));

        rig.Game.Close(VN_PopPanelType.DiceSlotsPanel);
        rig.Game.Open(VN_PopPanelType.DiceSlotsPanel);
        // The free spin belongs to the opening: opening the pop-up again clears the need for an
        // ad.
        Assert.False(p.NeedAd);
        Assert.False(p.go_adicon.activeSelf);
    }

    [Fact]
    public void Spin_and_no_thanks_do_nothing_while_the_reels_turn()
    {
        using var rig = new PopRig(fill: false);
        var p = rig.Open<VN_PopPanel_DiceSlots>(VN_PopPanelType.DiceSlotsPanel);
        rig.Game.Advance(3.2f);
        rig.Press(p.btn_Spin);
        rig.Press(p.btn_Spin);
        rig.Press(p.text_nothanks!.gameObject.GetComponent<LuckyLap.Engine.Ui.Button>());
        rig.Game.Step(2);

        Assert.Equal(0, p.ClickAdTime);
        // Unlike in the dice reward pop-up, where a give-up during the run is still counted, the
        // press on no-thanks leaves no trace here.
        Assert.Equal(0, VN_Save.GetGiveUpRewardTimes());
        Assert.True(rig.IsShown(VN_PopPanelType.DiceSlotsPanel));
    }
}
