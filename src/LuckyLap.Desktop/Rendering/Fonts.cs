using Raylib_cs;
using Debug = LuckyLap.Engine.Debug;

namespace LuckyLap.Desktop.Rendering;

/// <summary>The game's bold sans font at two sizes (small for body text, large for titles and baked art).</summary>
public sealed class Fonts : IDisposable
{
    public const int SmallSize = 48;
    public const int LargeSize = 128;

    public Font Small { get; }
    public Font Large { get; }
    /// <summary>False when no system font was found and Raylib's built-in font is used.</summary>
    public bool IsSystemFont { get; }

    public Fonts()
    {
        var path = FontFile.Path;
        if (path is not null)
        {
            var cps = CodePoints();
            var small = Raylib.LoadFontEx(path, SmallSize, cps, cps.Length);
            var large = Raylib.LoadFontEx(path, LargeSize, cps, cps.Length);
            if (Raylib.IsFontValid(small) && Raylib.IsFontValid(large))
            {
                Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
                Small = small;
                Large = large;
                IsSystemFont = true;
                return;
            }
            Debug.LogWarning("Font could not be loaded, using the built-in font: " + path);
        }
        Small = Large = Raylib.GetFontDefault();
    }

    /// <summary>Whether text drawn at this many pixels looks better from the large font.</summary>
    public static bool ForLarge(float px) => px > SmallSize * 1.15f;

    /// <summary>ASCII, Latin-1 and the few symbols the screens use.</summary>
    public static int[] CodePoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2190, 0x2192, 0x2605, 0x2713, 0x20AC });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!IsSystemFont) return;
        Raylib.UnloadFont(Small);
        Raylib.UnloadFont(Large);
    }
}
