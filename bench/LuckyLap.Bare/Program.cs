/*
 * Runs a timed raylib loop of a set number of textured quads and text glyphs, giving a baseline
 * frame cost that holds no game code. Main reads the arguments, opens the window, and only then
 * loads fonts and textures, since those need its graphics context. Each frame draws the backdrop,
 * the sprites and rows of text, and hands its CPU time to RunStats. When the window closes or the
 * time is up, it prints the summary line and frees the resources before the window.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using LuckyLap.Desktop.Stats;

namespace LuckyLap.Bare;

/// <summary>
/// The window, font and frame loop of the game's host with nothing of the game: a full-window backdrop, a number of
/// textured quads and a number of glyph quads (the idle board's counts by default), measured as the host measures.
/// </summary>
public static class Program
{
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>
    /// A zero or negative --quit-after ends the loop before its first frame. The two counts are cut
    /// to whole numbers, so "--sprites 12.9" draws 12.
    /// </summary>
    public static int Main(string[] args)
    {
        float quitAfter = Arg(args, "--quit-after", 10f);
        int sprites = (int)Arg(args, "--sprites", 140);
        int glyphQuads = (int)Arg(args, "--glyph-quads", 900);
        bool printStats = args.Contains("--stats");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Window flags are read by InitWindow, so they have to be set before it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "LuckyLap bare");
        Raylib.SetTargetFPS(60);

        var codePoints = CodePoints();
        var small = Raylib.LoadFontEx(FontPath, 48, codePoints, codePoints.Length);
        var large = Raylib.LoadFontEx(FontPath, 128, codePoints, codePoints.Length);
        Raylib.SetTextureFilter(small.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);

        var backdrop = Texture(Raylib.GenImageGradientLinear(540, 960, 0, new Color(126, 77, 255, 255), new Color(59, 26, 158, 255)));
        var icons = new Texture2D[24];
        for (int i = 0; i < icons.Length; i++)
        {
            int size = 64 + i * 4;
            icons[i] = Texture(Raylib.GenImageGradientRadial(size, size, 0.4f, new Color(255, 200 - i * 5, 60 + i * 6, 255), new Color(0, 0, 0, 0)));
        }
        const string line = "GOLD CASH SLOTS 20/20 Next in 2 steps";
        int glyphsPerLine = line.Count(c => c != ' ');

        var stats = new RunStats();
        // Started after loading, so the time limit covers the frame loop alone.
        var watch = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && watch.Elapsed.TotalSeconds < quitAfter)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(18, 8, 40, 255));
            Raylib.DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Color.White);
            for (int i = 0; i < sprites; i++)
            {
                var t = icons[i % icons.Length];
                // Remainders scatter the quads in a pattern that is the same in each frame:
                // centres fall at x 20 to 519 and y 20 to 919, with sizes 30 to 78 in steps of 12.
                float x = 20 + (i * 67) % 500, y = 20 + (i * 41) % 900, size = 30 + (i % 5) * 12;
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), new Rectangle(x, y, size, size), new Vector2(size / 2, size / 2),
                    (i % 7) * 3f, new Color(255, 255, 255, 230));
            }
            // The game's texts have eight outline passes under the fill: nine quads per glyph.
            for (int drawn = 0, row = 0; drawn < glyphQuads; drawn += glyphsPerLine, row++)
            {
                var font = row % 3 == 0 ? large : small;
                Raylib.DrawTextEx(font, line, new Vector2(20 + (row % 9), 40 + (row / 9) * 44 % 880), 28, 0, new Color(255, 255, 255, 255));
            }
            // Taken before EndDrawing, so the buffer swap and the wait for the frame rate stay out
            // of the figure.
            double workMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Raylib.EndDrawing();
            stats.FramePresented(workMs);
        }

        var result = stats.Line(0, 0);
        Console.Error.WriteLine("Bare run: " + result);
        if (printStats) Console.WriteLine(result);
        // Textures and fonts go first, while CloseWindow has not yet destroyed their context.
        foreach (var t in icons) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(backdrop);
        Raylib.UnloadFont(small);
        Raylib.UnloadFont(large);
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Takes over the image: its pixels are freed once uploaded, so the caller must not use it
    /// again.
    /// </summary>
    private static Texture2D Texture(Image image)
    {
        var t = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        return t;
    }

    /// <summary>The host's glyph set: ASCII, Latin-1 and a few symbols.</summary>
    private static int[] CodePoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2190, 0x2192, 0x2605, 0x2713, 0x20AC });
        return list.ToArray();
    }

    /// <summary>
    /// Reads the word after the first match of name. A missing flag, a flag in last place or a word
    /// that is no number gives the fallback, as in "--sprites --stats". The invariant culture keeps
    /// "2.5" the same under any locale.
    /// </summary>
    private static float Arg(string[] args, string name, float fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && float.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
