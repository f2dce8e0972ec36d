/*
 * Checks what a press and a stroke do to the card: which slots they scratch, what they paint,
 * which event they send and how they end the hand hint. A slot counts as scratched when its centre
 * is less than 130 units from the stroke, measured to the nearest point of the segment, so
 * DistancePoint2Line is also tested on its own. The other tests run a fresh ScratchGame and read
 * the untouched slots, the paint layer, the hand or the analytics events.
 */
using System.Numerics;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Games;

namespace LuckyLap.Tests.Scratch;

public class ScratchStrokeTests
{
    [Theory]
    // A tap: the distance to the point.
    [InlineData(0, 0, 0, 0, 0, 0, 0)]
    [InlineData(3, 4, 0, 0, 0, 0, 5)]
    // Inside the segment: the perpendicular, either direction, any slope.
    [InlineData(0, 129, -300, 0, 300, 0, 129)]
    [InlineData(0, 129, 300, 0, -300, 0, 129)]
    [InlineData(130, 0, 0, -300, 0, 300, 130)]
    [InlineData(0, 0, -100, -100, 100, 100, 0)]
    [InlineData(0, 100, -100, -100, 100, 100, 70.711)]
    // Beyond either end: the distance to that end.
    [InlineData(-130, 0, 0, 0, 300, 0, 130)]
    [InlineData(400, 30, 0, 0, 300, 0, 104.403)]
    public void Distance_to_a_stroke_is_to_the_nearest_point_of_the_segment(float px, float py, float ax, float ay, float bx, float by, float expected)
    {
        // Two rows worked out: (0, 100) against the diagonal gives 100 / √2 = 70.711, and (400,
        // 30) lies 100 past the end at (300, 0), so √(100² + 30²) = 104.403. Such values don't
        // come out even, hence the comparison to two decimals.
        var d = VN_GamePanel_Scratch.DistancePoint2Line(new Vector3(px, py, 0), new Vector3(ax, ay, 0), new Vector3(bx, by, 0));
        Assert.Equal(expected, d, 2);
    }

    [Theory]
    [InlineData(129, true)]
    [InlineData(130, false)]
    public void A_stroke_passing_near_a_slot_centre_scratches_it_below_130_units(float offset, bool scratched)
    {
        // Horizontal and vertical strokes, both directions, past slot 4 (the centre).
        var strokes = new (Vector2 From, Vector2 To)[]
        {
            (new(-300, offset), new(300, offset)),
            (new(300, -offset), new(-300, -offset)),
            (new(offset, 300), new(offset, -300)),
            (new(-offset, -300), new(-offset, 300)),
        };
        foreach (var (from, to) in strokes)
        {
            using var s = new ScratchGame();
            var c = s.Slot(4);
            s.Game.Host.Drag(c + from, c + to, 4);
            // Just slot 4 is looked at, since a stroke 600 units long can reach other slots too.
            Assert.Equal(!scratched, s.UntouchedSlots().Contains(4));
        }
    }

    [Fact]
    public void A_single_tap_scratches_the_slots_within_130_units_of_it()
    {
        using var s = new ScratchGame();
        // Half-way between slots 0 and 1: 120 from each, over 260 from slots 3 and 4.
        var tap = (s.Slot(0) + s.Slot(1)) / 2;
        s.Game.Host.TapAt(tap);

        Assert.Equal(new[] { 2, 3, 4, 5, 6, 7, 8 }, s.UntouchedSlots());
        Assert.False(s.Panel.isFinished);
    }

    [Fact]
    public void Every_press_on_an_unfinished_card_sends_Game_start_with_the_scratch_type()
    {
        using var s = new ScratchGame();
        // The second tap falls on a slot already scratched and still counts; the drag crosses two
        // slots but is one press, so three events in all.
        s.Game.Host.TapAt(s.Slot(0));
        s.Game.Host.TapAt(s.Slot(0));
        s.DragSlots(1, 2);

        var starts = s.Game.Analytics.Events.Where(e => e.Name == AnalyticsEvents.GameStart).ToList();
        Assert.Equal(3, starts.Count);
        Assert.All(starts, e => Assert.Equal("scratch", e.Properties["Game_type"]));
    }

    [Fact]
    public void Rubbing_paints_the_cover_along_the_path_and_the_scraper_shows_only_while_pressed()
    {
        using var s = new ScratchGame();
        var layer = s.Panel.cam_brush!;
        var brush = s.Panel.trans_brush!.gameObject;
        Assert.Equal(0, layer.PaintedCount);

        // No frame is stepped between these events, so the scraper and the paint must follow from
        // the events themselves.
        s.Game.Host.Runtime.Events.PointerDown(s.Slot(0));
        Assert.True(brush.activeSelf);
        s.Game.Host.Runtime.Events.PointerMove(s.Slot(2));
        s.Game.Host.Runtime.Events.PointerUp(s.Slot(2));
        Assert.False(brush.activeSelf);

        // The path from slot 0 to slot 2 is painted all the way, not only at the two pointer events.
        var mid = (s.Slot(1) + s.Slot(2)) / 2;
        Assert.True(s.Panel.img_Mask!.transform.ScreenPointToLocalPoint(mid, out var local));
        var r = s.Panel.img_Mask.transform.rect;
        // The point's share of the mask's width and height, taken from the rectangle's corner,
        // becomes a cell of the paint grid.
        var col = (int)((local.X - r.X) / r.Width * layer.Columns);
        var row = (int)((local.Y - r.Y) / r.Height * layer.Rows);
        Assert.True(layer.IsPainted(col, row));
        Assert.Equal(new[] { 3, 4, 5, 6, 7, 8 }, s.UntouchedSlots());
    }

    [Fact]
    public void The_first_press_stops_the_hand_hint_and_hides_the_hand_and_the_top_prize_label()
    {
        using var s = new ScratchGame();
        var hand = s.Panel.trans_Handle!.gameObject;
        s.Game.Advance(0.5f);
        Assert.True(hand.activeSelf);
        Assert.True(s.Panel.isIdle);

        s.Game.Host.TapAt(s.Slot(0));
        // A sweep and a rest take 2.9 s, so after 4 s a hint still running would be sweeping again
        // and show the hand.
        s.Game.Advance(4f);

        Assert.False(hand.activeSelf);
        Assert.False(s.Panel.go_BigPrize!.activeSelf);
        Assert.False(s.Panel.isIdle);
    }

    [Fact]
    public void The_hand_sweeps_for_1_9_seconds_then_rests_a_second()
    {
        using var s = new ScratchGame();
        var hand = s.Panel.trans_Handle!;
        var seen = new List<(float T, bool Shown, float X)>();
        for (var t = 0f; t < 3.6f; t += 0.1f)
        {
            s.Game.Advance(0.1f);
            // T is the time before the step, so a hand hidden at 1.9 s is first seen at T of about
            // 1.8.
            seen.Add((t, hand.gameObject.activeSelf, hand.localPosition.X));
        }
        // Shown through the sweep, hidden for about a second, then shown again from the left.
        var hidden = seen.Where(x => !x.Shown).ToList();
        // A rest of one second holds about ten samples of 0.1 s.
        Assert.InRange(hidden.Count, 9, 11);
        Assert.InRange(hidden[0].T, 1.7f, 2.1f);
        var back = seen.First(x => x.Shown && x.T > hidden[^1].T);
        Assert.True(back.X < -300f);
        Assert.All(seen.Where(x => x.Shown), x => Assert.InRange(x.X, -390f, 390f));
    }
}
