using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// The game's own distance-field rasteriser (kept to compare against Skia). Its text comes from the window's fonts,
/// so each drawing's text runs are rendered on the window's thread in Prepare and read by the workers.
/// </summary>
public sealed class CpuRasterizer : ISpriteRasterizer
{
    private readonly TextMaskTable _texts;

    public CpuRasterizer(ITextMaskSource text) => _texts = new TextMaskTable(text);

    public string Name => "cpu";

    public void Prepare(SpriteArt art, float scale) => _texts.Add(art, scale);

    public unsafe RasterImage Rasterize(SpriteArt art, float scale, int width, int height)
    {
        var rgba = ShapeRasterizer.Rasterize(art, scale, width, height, _texts);
        var image = new RasterImage(width, height);
        rgba.AsSpan().CopyTo(image.Span);
        return image;
    }
}
