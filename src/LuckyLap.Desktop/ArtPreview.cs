/*
 * Paints the catalogue's sprites into textures, lays them out in a labelled grid and exports the
 * screen as an image. Run owns the window, fonts and textures from start to end, and prepares the
 * textures before the first frame so that drawing can rely on them. In between it hands the same
 * rasteriser to TimeGameCatalogue, which measures painting alone, without textures.
 */
using System.Numerics;
using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop;

/// <summary>Draws every ArtKit sprite on one sheet and saves it, to judge the look without the game.</summary>
public static class ArtPreview
{
    public static int Run(string outPath, string rasterizer)
    {
        const int W = 1280, H = 1000;
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(W, H, "LuckyLap art preview");
        var fonts = new Fonts();
        var paint = Rasterizers.Create(rasterizer, fonts);
        var textures = new SpriteTextures(paint, 1f);
        var sprites = ArtCatalog.All();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The large panel is only part of the timing: it isn't in sprites, so it is never drawn,
        // and the message below adds 1 for it.
        textures.PrepareNow(sprites.Append(ArtKit.Sprite("big", ArtKit.Panel(1000, 1400, 60))));
        Console.WriteLine($"Rasterised {sprites.Count + 1} sprites in {watch.ElapsedMilliseconds} ms ({paint.Name}, {textures.Count} textures)");
        TimeGameCatalogue(paint);

        for (int frame = 0; frame < 3; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(80, 50, 170, 255));
            Raylib.DrawRectangleGradientV(0, 0, W, H, new Color(126, 77, 255, 255), new Color(59, 26, 158, 255));
            const int cols = 8, cell = 156;
            for (int i = 0; i < sprites.Count; i++)
            {
                // TryGet can come back null; the ! relies on PrepareNow having been given this
                // sprite above.
                var ready = textures.TryGet(sprites[i])!;
                // Rows are 196 apart to leave room for the label: sprite 9 is in column 1, row 1,
                // with its centre at (244, 284).
                float cx = 10 + (i % cols) * cell + cell / 2f, cy = 10 + (i / cols) * (cell + 40) + cell / 2f;
                float k = Math.Min((cell - 10) / sprites[i].Width, (cell - 10) / sprites[i].Height);
                // The cap keeps small sprites from being blown up to fill the cell: a 40 by 40
                // sprite is drawn at 48 by 48, not 146.
                k = Math.Min(k, 1.2f);
                float dw = sprites[i].Width * k, dh = sprites[i].Height * k;
                Raylib.DrawTexturePro(ready.Texture, ready.Source,
                    new Rectangle(cx - dw / 2, cy - dh / 2, dw, dh), Vector2.Zero, 0, Color.White);
                var label = sprites[i].name;
                var size = Raylib.MeasureTextEx(fonts.Small, label, 22, 0);
                Raylib.DrawTextEx(fonts.Small, label, new Vector2(cx - size.X / 2, cy + cell / 2f + 4), 22, 0, Color.White);
            }
            // Small sizes show how the mipmaps hold up.
            for (int i = 0; i < 8; i++)
            {
                // Takes sprites 4 to 11, so the catalogue must hold at least twelve.
                var small = textures.TryGet(sprites[4 + i])!;
                Raylib.DrawTexturePro(small.Texture, small.Source, new Rectangle(1000 + i * 34, 940, 32, 32), Vector2.Zero, 0, Color.White);
            }
            Raylib.EndDrawing();
        }
        var shot = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(shot, outPath);
        Raylib.UnloadImage(shot);
        Console.WriteLine("Art preview saved to " + Path.GetFullPath(outPath));
        // Textures and fonts go before the window, because closing it destroys the graphics
        // context they live in.
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    // The game's default window shows half a pixel per virtual unit.
    private const float Density = 0.5f;

    /// <summary>Every drawing of the game at the default window's density, painted one after another on this thread (no upload).</summary>
    private static void TimeGameCatalogue(ISpriteRasterizer paint)
    {
        var catalogue = GameArtCatalogue.Collect();
        long texels = 0;
        // Preparation runs before the stopwatch starts, at the same scale as the painting below,
        // so the reported time covers only the second loop.
        foreach (var s in catalogue) paint.Prepare(s.Art, SpriteTextures.ScaleFor(s.Art, Density));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        foreach (var s in catalogue)
        {
            float scale = SpriteTextures.ScaleFor(s.Art, Density);
            var (w, h) = SpriteTextures.Pixels(s.Art, scale);
            // Each image is disposed before the next is painted, so the catalogue's pixels are
            // never all held at once.
            using var image = paint.Rasterize(s.Art, scale, w, h);
            texels += (long)w * h;
        }
        // The per-drawing list is opt-in through the environment and puts the largest areas first.
        if (Environment.GetEnvironmentVariable("LUCKYLAP_ART_LIST") == "1")
            foreach (var s in catalogue.OrderByDescending(s => s.Width * s.Height))
                Console.WriteLine($"  {s.name} {s.Width}x{s.Height} -> {SpriteTextures.Pixels(s.Art, SpriteTextures.ScaleFor(s.Art, Density))} shapes {s.Art.Shapes.Count}");
        Console.WriteLine($"Game catalogue: {catalogue.Count} drawings, {texels / 1000}k texels, rasterised in {watch.ElapsedMilliseconds} ms on one thread ({paint.Name})");
    }
}
