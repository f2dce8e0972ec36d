using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>Paints a drawing into pixels. Rasterize may run on any thread; Prepare runs on the window's thread first.</summary>
public interface ISpriteRasterizer
{
    string Name { get; }

    /// <summary>Window-thread work the drawing needs before Rasterize (text from the window's fonts); may do nothing.</summary>
    void Prepare(SpriteArt art, float scale);

    /// <summary>The drawing at scale (pixels per art unit) on a width x height canvas, straight alpha.</summary>
    RasterImage Rasterize(SpriteArt art, float scale, int width, int height);
}
