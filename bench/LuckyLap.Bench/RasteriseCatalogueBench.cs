using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Desktop.Rendering;
using LuckyLap.Engine.Art;

namespace LuckyLap.Bench;

/// <summary>
/// Painting every drawing the game makes once, at the default window's density, one after another on one thread,
/// with each rasteriser (the CPU one takes its text from the window's fonts, hence the hidden window).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class RasteriseCatalogueBench
{
    private const float Density = 0.5f;
    private IReadOnlyList<Sprite> _catalogue = Array.Empty<Sprite>();
    private Fonts? _fonts;
    private ISpriteRasterizer _paint = null!;

    [Params(Rasterizers.Skia, Rasterizers.Cpu)]
    public string Rasterizer { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "LuckyLap bench");
        _fonts = new Fonts();
        _paint = Rasterizers.Create(Rasterizer, _fonts);
        _catalogue = GameArtCatalogue.Collect();
        foreach (var s in _catalogue) _paint.Prepare(s.Art, SpriteTextures.ScaleFor(s.Art, Density));
    }

    [Benchmark(Description = "rasterise the whole catalogue")]
    public long Catalogue()
    {
        long texels = 0;
        foreach (var s in _catalogue)
        {
            float scale = SpriteTextures.ScaleFor(s.Art, Density);
            var (w, h) = SpriteTextures.Pixels(s.Art, scale);
            using var image = _paint.Rasterize(s.Art, scale, w, h);
            texels += (long)w * h;
        }
        return texels;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _fonts?.Dispose();
        Raylib.CloseWindow();
    }
}
