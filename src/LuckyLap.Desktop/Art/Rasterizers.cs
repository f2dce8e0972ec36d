using LuckyLap.Desktop.Rendering;

namespace LuckyLap.Desktop.Art;

/// <summary>The sprite rasterisers by name.</summary>
public static class Rasterizers
{
    public const string Skia = "skia", Cpu = "cpu", Default = Skia;
    public static readonly string[] Names = { Skia, Cpu };

    public static bool IsKnown(string name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>The CPU one takes its text from the window's fonts (so it needs them); Skia reads the font file itself.</summary>
    public static ISpriteRasterizer Create(string name, Fonts? fonts) =>
        name == Cpu ? new CpuRasterizer(new RaylibTextMasks(fonts ?? throw new ArgumentNullException(nameof(fonts))))
            : new SkiaRasterizer(FontFile.Path);
}
