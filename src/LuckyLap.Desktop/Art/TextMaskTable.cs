using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// The text runs a batch of sprites needs, rendered up front on the window's thread (raylib is not thread-safe),
/// then read by the rasterising workers (while more are added).
/// </summary>
public sealed class TextMaskTable : ITextMaskSource
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<(string text, float size), TextMask?> _masks = new();
    private readonly ITextMaskSource _source;

    public TextMaskTable(ITextMaskSource source) => _source = source;

    /// <summary>Renders every text run of the art at the scale it will be rasterised at.</summary>
    public void Add(SpriteArt art, float scale)
    {
        foreach (var shape in art.Shapes)
        {
            if (shape is not TextShape t || string.IsNullOrEmpty(t.Text)) continue;
            var key = (t.Text, ShapeRasterizer.TextPixelSize(t, scale));
            if (!_masks.ContainsKey(key)) _masks[key] = _source.Render(key.Text, key.Item2);
        }
    }

    public TextMask? Render(string text, float pixelSize) => _masks.GetValueOrDefault((text, pixelSize));
}
