namespace LuckyLap.Tests.Scratch;

public class ScratchAllocationTests
{
    [Fact]
    public void The_idle_card_with_its_hand_hint_and_a_long_rub_allocate_next_to_nothing_per_frame()
    {
        using var s = new ScratchGame();
        // Warm up: a full hint cycle, a first stroke, a save upload.
        s.Game.Advance(8f);
        var events = s.Game.Host.Runtime.Events;
        events.PointerDown(s.Slot(0));
        events.PointerMove(s.Slot(1));
        events.PointerUp(s.Slot(1));
        // Back to a fresh idle state for the hint.
        s.Panel.NextCard();
        s.Game.Advance(1f);

        long total = 0;
        var allocating = 0;
        const int frames = 300;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            s.Game.Step();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocating++;
        }
        Assert.True(total / frames < 256, $"{total / frames} bytes per frame while idle");
        Assert.True(allocating <= frames / 20, $"{allocating} of {frames} idle frames allocated");

        // Dragging back and forth along the top row, one move a frame, without finishing the card.
        events.PointerDown(s.Slot(0));
        var moveBytes = 0L;
        for (var i = 0; i < 120; i++)
        {
            var t = (i % 20) / 19f;
            var p = System.Numerics.Vector2.Lerp(s.Slot(0), s.Slot(2), i / 20 % 2 == 0 ? t : 1 - t);
            var before = GC.GetAllocatedBytesForCurrentThread();
            events.PointerMove(p);
            s.Game.Step();
            moveBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        events.PointerUp(s.Slot(0));
        Assert.True(moveBytes / 120 < 256, $"{moveBytes / 120} bytes per dragged frame");
        Assert.False(s.Panel.isFinished);
    }
}
