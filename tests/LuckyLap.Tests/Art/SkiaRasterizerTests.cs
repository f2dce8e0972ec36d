/*
 * Paints small drawings with the Skia rasteriser and reads single pixels back to check outlines,
 * gradients, scale, text placement and the colour of clear pixels. Pixels does the painting and
 * returns a copy of the bytes, and At picks one pixel out of them. Most drawings are painted at
 * scale 1, so art units and pixel positions coincide.
 */
using LuckyLap.Desktop.Art;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Tests.Art;

public class SkiaRasterizerTests
{
    /// <summary>
    /// One rasteriser serves all the tests in the class. The font path may be null, in which case
    /// text is not painted.
    /// </summary>
    private static readonly SkiaRasterizer Paint = new(FontFile.Path);

    private static byte[] Pixels(SpriteArt art, float scale, out int w, out int h)
    {
        // Rounded up so that a fractional size keeps its last partly covered row and column.
        w = (int)MathF.Ceiling(art.Width * scale);
        h = (int)MathF.Ceiling(art.Height * scale);
        using var image = Paint.Rasterize(art, scale, w, h);
        // The bytes are copied out because the image is disposed when the method returns.
        return image.Span.ToArray();
    }

    private static (byte r, byte g, byte b, byte a) At(byte[] px, int w, int x, int y)
    {
        // Four bytes per pixel in red, green, blue, alpha order, with rows running from the top.
        int i = (y * w + x) * 4;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    [Fact]
    public void An_outline_lies_inside_the_edge_and_the_fill_within_it()
    {
        var art = new SpriteArt(40, 40, new Shape[]
        {
            new RoundRectShape(5, 5, 30, 30, 0, Fill.Solid(new Color(0, 0, 1)), new Stroke(new Color(1, 0, 0), 4)),
        });
        var px = Pixels(art, 1f, out int w, out _);
        // The square spans 5 to 35 and its outline is 4 wide, so the outline covers 5 to 9 and x =
        // 6 falls inside it.
        Assert.Equal((255, 0, 0, 255), At(px, w, 6, 20));     // in the outline, just inside the edge
        Assert.Equal((0, 0, 255, 255), At(px, w, 20, 20));    // the fill
        Assert.Equal(0, At(px, w, 3, 20).a);                   // outside the shape
    }

    [Fact]
    public void Gradients_run_across_the_shape_top_to_bottom_and_centre_to_edge()
    {
        var art = new SpriteArt(20, 100, new Shape[] { new RoundRectShape(0, 0, 20, 100, 0, Fill.Vertical(Color.white, Color.black)) });
        var px = Pixels(art, 1f, out int w, out _);
        Assert.True(At(px, w, 10, 1).r > 240);
        Assert.True(At(px, w, 10, 98).r < 15);
        // Halfway down should be near 127; the wide range allows for rounding and for sampling at
        // pixel centres.
        Assert.InRange(At(px, w, 10, 50).r, 110, 145);

        var disc = new SpriteArt(100, 100, new Shape[] { new EllipseShape(50, 50, 50, 50, Fill.Radial(Color.white, Color.black)) });
        var dp = Pixels(disc, 1f, out int dw, out _);
        Assert.True(At(dp, dw, 50, 50).r > 240);
        // x = 75 is half the radius from the centre, so it should also be about mid grey.
        Assert.InRange(At(dp, dw, 75, 50).r, 110, 145);
    }

    [Fact]
    public void Scale_is_pixels_per_art_unit()
    {
        var art = new SpriteArt(10, 10, new Shape[] { new RoundRectShape(0, 0, 5, 10, 0, Fill.Solid(Color.white)) });
        var px = Pixels(art, 4f, out int w, out int h);
        Assert.Equal((40, 40), (w, h));
        // At scale 4 the 5-unit shape is 20 pixels wide, so x = 18 is inside it and x = 22 is past
        // its edge.
        Assert.Equal(255, At(px, w, 18, 20).a);
        Assert.Equal(0, At(px, w, 22, 20).a);
    }

    [Fact]
    public void Text_is_centred_on_its_point_by_its_ink()
    {
        if (FontFile.Path == null) return; // no font on this machine: text is left out by design
        var art = new SpriteArt(100, 100, new Shape[] { new TextShape("8", 50, 50, 60, Color.white, new Stroke(Color.black, 3)) });
        var px = Pixels(art, 1f, out int w, out int h);
        // The bounds start inverted, so the first inked pixel sets all four of them.
        int minX = w, maxX = -1, minY = h, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (At(px, w, x, y).a > 128)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                }
        Assert.InRange((minX + maxX) / 2f, 48f, 52f);
        Assert.InRange((minY + maxY) / 2f, 48f, 52f);
        // The leftmost ink belongs to the rim, so it must be black.
        Assert.Equal((0, 0, 0), (At(px, w, minX, (minY + maxY) / 2).r, At(px, w, minX, (minY + maxY) / 2).g, At(px, w, minX, (minY + maxY) / 2).b));
        // Six pixels below the top of the ink is past the 3-wide rim.
        Assert.Equal(255, At(px, w, 50, minY + 6).r);   // the fill is white over its rim
    }

    [Fact]
    public void Clear_pixels_beside_a_shape_take_its_colour_so_filtering_leaves_no_dark_fringe()
    {
        var art = new SpriteArt(20, 20, new Shape[] { new RoundRectShape(0, 0, 10, 20, 0, Fill.Solid(new Color(1, 0.5f, 0))) });
        var px = Pixels(art, 1f, out int w, out _);
        // The shape ends at x = 10, so x = 11 is clear yet carries its colour; 0.5 green becomes
        // 128.
        var beside = At(px, w, 11, 10);
        Assert.Equal(0, beside.a);
        Assert.Equal((255, 128, 0), (beside.r, beside.g, beside.b));
    }

    [Fact]
    public void Every_drawing_of_the_art_kit_paints_something_without_failing()
    {
        foreach (var sprite in ArtCatalog.All())
        {
            var px = Pixels(sprite.Art, 0.5f, out _, out _);
            // Every fourth byte is an alpha, and one above zero is enough to count as painted.
            Assert.True(px.Where((_, i) => i % 4 == 3).Any(a => a > 0), sprite.name + " painted nothing");
        }
    }
}
