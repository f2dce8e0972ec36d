/*
 * Checks how the shelf packer places rectangles on a square page: along a shelf, onto a new shelf
 * below, or refused when there is no room.
 */
using LuckyLap.Desktop.Art;

namespace LuckyLap.Tests.Art;

public class ShelfPackerTests
{
    [Fact]
    public void Rectangles_fill_a_shelf_left_to_right_then_open_the_next_below()
    {
        var p = new ShelfPacker(100);
        Assert.True(p.TryPlace(40, 30, out int x1, out int y1));
        Assert.True(p.TryPlace(40, 20, out int x2, out int y2));
        // The first two end at x = 80, and 40 more would pass 100. The new shelf starts at y = 30,
        // the height of the tallest rectangle above.
        Assert.True(p.TryPlace(40, 25, out int x3, out int y3));
        Assert.Equal((0, 0), (x1, y1));
        Assert.Equal((40, 0), (x2, y2));
        Assert.Equal((0, 30), (x3, y3));   // no room left on the first shelf
    }

    [Fact]
    public void A_low_rectangle_takes_the_lowest_shelf_it_fits_on()
    {
        var p = new ShelfPacker(100);
        p.TryPlace(50, 40, out _, out _);
        p.TryPlace(50, 10, out _, out _);  // fills the 40-high shelf
        // The first shelf is full at x = 100, so this opens one at y = 40, and the next rectangle
        // joins it at x = 30.
        p.TryPlace(30, 10, out _, out int yLow);
        p.TryPlace(30, 8, out int x, out int y);
        Assert.Equal(40, yLow);
        Assert.Equal((30, 40), (x, y));
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    [InlineData(0, 10)]
    public void What_cannot_fit_a_page_is_refused(int w, int h)
    {
        Assert.False(new ShelfPacker(100).TryPlace(w, h, out _, out _));
    }

    [Fact]
    public void A_full_page_refuses_more()
    {
        var p = new ShelfPacker(64);
        // Four columns by four rows of 16 fill the 64 page exactly.
        for (int i = 0; i < 16; i++) Assert.True(p.TryPlace(16, 16, out _, out _));
        Assert.False(p.TryPlace(16, 16, out _, out _));
        Assert.True(new ShelfPacker(64).TryPlace(64, 64, out _, out _));
    }
}
