/*
 * Turns a text run into a coverage mask by drawing it in white at the large font's own size,
 * scaling that image and keeping only its alpha.
 */
using Raylib_cs;
using LuckyLap.Desktop.Rendering;

namespace LuckyLap.Desktop.Art;

/// <summary>Renders text runs for baked art with the large font, resampled to the wanted pixel size.</summary>
public sealed unsafe class RaylibTextMasks : ITextMaskSource
{
    private readonly Fonts _fonts;

    public RaylibTextMasks(Fonts fonts) => _fonts = fonts;

    public TextMask? Render(string text, float pixelSize)
    {
        var font = _fonts.Large;
        if (pixelSize < 1f) return null;
        var img = Raylib.ImageTextEx(font, text, font.BaseSize, 0f, Color.White);
        if (img.Width <= 0 || img.Height <= 0) return null;
        // With a base size of 128 and a pixelSize of 32, k is 0.25 and a 400 x 128 image becomes
        // 100 x 32.
        float k = pixelSize / font.BaseSize;
        int w = Math.Max(1, (int)MathF.Round(img.Width * k)), h = Math.Max(1, (int)MathF.Round(img.Height * k));
        Raylib.ImageResize(ref img, w, h);
        var colors = Raylib.LoadImageColors(img);
        var alpha = new byte[w * h];
        for (int i = 0; i < alpha.Length; i++) alpha[i] = colors[i].A;
        Raylib.UnloadImageColors(colors);
        Raylib.UnloadImage(img);
        return new TextMask(alpha, w, h);
    }
}
