using Raylib_cs;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>A sprite's rasterised texture, kept on Sprite.RendererCache.</summary>
public sealed class SpriteTexture
{
    public Texture2D Texture { get; }
    public SpriteTexture(Texture2D texture) => Texture = texture;
}

/// <summary>Rasterises each sprite once, at about one texel per art unit, within sane texture limits.</summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    private const float MinPixels = 96f, MaxPixels = 1536f;
    private readonly ITextMaskSource _text;
    private readonly List<Texture2D> _owned = new();
    private readonly List<Sprite> _batch = new();
    private bool _gathering;

    public SpriteTextures(ITextMaskSource text) => _text = text;

    /// <summary>
    /// Called on the first sprite of a draw that has no texture yet: it should hand every sprite the frame will need
    /// to Prepare, so they are rasterised together over the cores instead of one after another.
    /// </summary>
    public Action? GatherMissing { get; set; }

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.RendererCache is SpriteTexture cached) return cached.Texture;
        if (GatherMissing != null && !_gathering)
        {
            _gathering = true;
            try { GatherMissing(); }
            finally { _gathering = false; }
            if (sprite.RendererCache is SpriteTexture gathered) return gathered.Texture;
        }
        var tex = Build(sprite.Art);
        sprite.RendererCache = new SpriteTexture(tex);
        return tex;
    }

    /// <summary>
    /// Rasterises the sprites that have no texture yet in parallel (text runs first, on this thread), then uploads them.
    /// One that fails is left for Get, which builds it alone.
    /// </summary>
    public void Prepare(IEnumerable<Sprite> sprites)
    {
        _batch.Clear();
        foreach (var s in sprites)
            if (s.RendererCache == null && !_batch.Contains(s)) _batch.Add(s);
        if (_batch.Count == 0) return;
        // Costliest first, one sprite per work item, so a big background does not start last behind small icons.
        _batch.Sort(static (a, b) => Cost(b.Art).CompareTo(Cost(a.Art)));
        var texts = new TextMaskTable(_text);
        var jobs = new (SpriteArt art, float scale, int w, int h, byte[]? rgba, string? error)[_batch.Count];
        for (int i = 0; i < jobs.Length; i++)
        {
            var art = _batch[i].Art;
            var (s, w, h) = Size(art);
            texts.Add(art, s);
            jobs[i] = (art, s, w, h, null, null);
        }
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(0, jobs.Length, 1), range =>
        {
            int i = range.Item1;
            ref var j = ref jobs[i];
            try { j.rgba = ShapeRasterizer.Rasterize(j.art, j.scale, j.w, j.h, texts); }
            catch (Exception e) { j.error = e.Message; }
        });
        for (int i = 0; i < jobs.Length; i++)
        {
            if (jobs[i].rgba is { } rgba) _batch[i].RendererCache = new SpriteTexture(Upload(rgba, jobs[i].w, jobs[i].h));
            else Debug.LogWarning("Rasterising " + _batch[i].name + " in a batch failed: " + jobs[i].error);
        }
        _batch.Clear();
    }

    private static float Cost(SpriteArt art)
    {
        var (_, w, h) = Size(art);
        return (float)w * h * Math.Max(1, art.Shapes.Count);
    }

    public static float PixelScale(SpriteArt art)
    {
        float maxDim = Math.Max(1f, Math.Max(art.Width, art.Height));
        return Math.Clamp(maxDim, MinPixels, MaxPixels) / maxDim;
    }

    private static (float scale, int w, int h) Size(SpriteArt art)
    {
        float s = PixelScale(art);
        return (s, Math.Max(1, (int)MathF.Ceiling(art.Width * s)), Math.Max(1, (int)MathF.Ceiling(art.Height * s)));
    }

    public Texture2D Build(SpriteArt art)
    {
        var (s, w, h) = Size(art);
        return Upload(ShapeRasterizer.Rasterize(art, s, w, h, _text), w, h);
    }

    private Texture2D Upload(byte[] rgba, int w, int h)
    {
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            var img = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        _owned.Add(tex);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _owned) Raylib.UnloadTexture(t);
        _owned.Clear();
    }
}
