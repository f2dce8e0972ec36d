/*
 * Measures the managed bytes the current thread allocates in each game step, first with the slot
 * machine idle and then with its reels turning. Both samples must average under 256 bytes, and at
 * most one frame in twenty may allocate at all.
 */
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Slots;

public class SlotsAllocationTests
{
    private static (long perFrame, int allocating) Measure(SlotsGame s, int frames)
    {
        long total = 0;
        int allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            s.Game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocating++;
        }
        // The integer division drops the remainder: 76,799 bytes over 300 frames report 255 and
        // pass the limit, 76,800 report 256 and fail.
        return (total / frames, allocating);
    }

    [Fact]
    public void The_idle_machine_and_its_turning_reels_allocate_next_to_nothing_per_frame()
    {
        using var s = new SlotsGame(50000);
        s.M.slotsConfigByType = SlotsRows.Only(VN_SlotsRewardType.Null);
        // Warm up: a first spin fills the caches and starts the sound pool.
        s.Panel.btn_Spin!.Press();
        s.RunSpin();
        s.Game.Advance(6f);

        var (idle, idleFrames) = Measure(s, 300);
        Assert.True(idle < 256, $"{idle} bytes per idle frame");
        Assert.True(idleFrames <= 15, $"{idleFrames} of 300 idle frames allocated");

        s.Panel.btn_Spin.Press();
        s.Game.Step();
        // Reels turning, lights blinking, reels settling: about two seconds.
        var (spin, spinFrames) = Measure(s, 120);
        // Still spinning after the sample, so no idle frames have lowered the average.
        Assert.True(s.Panel.IsSpinning);
        Assert.True(spin < 256, $"{spin} bytes per spinning frame");
        Assert.True(spinFrames <= 6, $"{spinFrames} of 120 spinning frames allocated");
        Assert.Empty(s.Game.Host.Runtime.Exceptions);
    }
}
