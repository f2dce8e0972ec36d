using LuckyLap.Desktop.Art;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Engine.Art;

namespace LuckyLap.Tests.Art;

public class PixelWorkTests
{
    [Theory]
    [InlineData(64, 128, 128)]    // half covered: colour doubled back
    [InlineData(255, 255, 255)]   // opaque: unchanged
    [InlineData(10, 20, 128)]     // faint
    [InlineData(1, 1, 255)]
    public void Premultiplied_colour_is_divided_by_its_alpha(byte premul, byte alpha, byte straight)
    {
        var px = new byte[] { premul, 0, 0, alpha };
        StraightAlpha.FromPremultiplied(px, 1, 1);
        Assert.Equal(new byte[] { straight, 0, 0, alpha }, px);
    }

    [Fact]
    public void Colour_bleeds_into_clear_pixels_only_as_deep_as_asked()
    {
        // One green pixel at the left of a clear row of six.
        var px = new byte[6 * 4];
        px[1] = 200;
        px[3] = 255;
        StraightAlpha.Bleed(px, 6, 1, 2);
        Assert.Equal(new byte[] { 0, 200, 0, 0 }, px[4..8]);
        Assert.Equal(new byte[] { 0, 200, 0, 0 }, px[8..12]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, px[12..16]);
        Assert.Equal(new byte[] { 0, 200, 0, 255 }, px[0..4]);
    }

    [Fact]
    public void Painted_cells_cut_the_cover_away_and_layer_rows_count_from_the_bottom()
    {
        // A 2 x 2 layer over a 4 x 4 cover: only the bottom-left cell painted.
        const int w = 4, h = 4;
        var cover = Enumerable.Repeat((byte)255, w * h * 4).ToArray();
        var cut = (byte[])cover.Clone();
        var cells = new byte[] { 255, 0, 0, 0 };  // layer row 0 is the bottom row
        var scratch = new MaskCut.Scratch();
        MaskCut.Apply(cover, cut, w, h, cells, 2, 2, ref scratch);
        byte Alpha(int x, int y) => cut[(y * w + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 3));      // texture bottom-left: painted
        Assert.Equal(255, Alpha(3, 0));    // texture top-right: untouched
        Assert.Equal(255, Alpha(3, 3));
        Assert.InRange(Alpha(1, 2), 1, 254); // filtered at the cell's edge
        Assert.Equal(255, cut[(3 * w + 0) * 4]); // colour kept
    }

    [Theory]
    [InlineData(1080, 1920, 0.5f, 1080 * 0.5f / 1080 * 2048 / 2048)]
    [InlineData(20, 20, 0.5f, 48f / 20)]     // small drawings keep at least the minimum across
    [InlineData(4000, 100, 1f, 2048f / 4000)] // large ones at most the maximum
    public void Paint_scale_follows_the_density_within_limits(float w, float h, float density, float expected)
    {
        var art = new SpriteArt(w, h, Array.Empty<Shape>());
        Assert.Equal(expected, SpriteTextures.ScaleFor(art, density), 4);
    }
}
