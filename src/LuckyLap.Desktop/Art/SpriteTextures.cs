using System.Diagnostics;
using Raylib_cs;
using LuckyLap.Engine.Art;
using Debug = LuckyLap.Engine.Debug;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// Textures of the sprites, painted at the window's density (texels per art unit = window pixels per virtual unit,
/// as art units are about the units a sprite is drawn at), so they are drawn near 1:1. A sprite is rasterised on
/// the workers as soon as it is made (or first asked for) and uploaded by the window's thread in Pump, a bounded
/// amount per frame; a frame never rasterises. Sprites drawn alike share one texture. A texture drawn well larger
/// than painted is painted again finer, one only ever drawn well smaller coarser, so none needs a mip chain.
/// </summary>
public sealed unsafe class SpriteTextures : IDisposable
{
    public const float MinPixels = 48f, MaxPixels = 2048f;
    // Drawn this much larger than painted: paint it again, finer (in steps, so a growing animation repaints rarely);
    // never drawn above this share of its size for a second: paint it again, coarser.
    private const float RepaintAbove = 1.3f, ShrinkBelow = 0.45f, ScaleStep = 0.0625f, MaxScale = 2f;
    private const int SettleFrames = 60;
    // Textures held at most (texels; 4 bytes each): about what the board, the menu and two open panels need at the
    // default window's density, more for a larger window (in proportion to its area).
    public const long BaseBudgetTexels = 8L << 20;
    private const float BaseDensity = 0.5f;
    public long BudgetTexels => (long)(BaseBudgetTexels * Math.Max(1f, Density * Density / (BaseDensity * BaseDensity)));
    private const int KeepFrames = 180, EvictEveryFrames = 30;
    private int _frame = 1, _nextEvictionFrame;
    private long _queuedTexels;
    private readonly List<SpriteTexture> _evictable = new();
    private const long MaxWaitingBytes = 48L << 20;
    private readonly ISpriteRasterizer _rasterizer;
    private readonly RasterWorkers _workers;
    private readonly Dictionary<ulong, SpriteTexture> _byFingerprint = new();
    private readonly List<RasterJob> _waitList = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly object _gate = new();
    private readonly TexturePages _pages = new();

    public SpriteTextures(ISpriteRasterizer rasterizer, float density = 1f, int? threads = null)
    {
        _rasterizer = rasterizer;
        Density = density;
        _workers = new RasterWorkers(rasterizer, threads ?? DefaultThreads(), MaxWaitingBytes);
        // The rasteriser's first drawing loads its library and font and compiles its code: done now, on a pool
        // thread, rather than in front of the loading screen's art.
        Task.Run(() =>
        {
            try { rasterizer.Rasterize(Sample, 1f, 8, 8).Dispose(); }
            catch (Exception) { /* the real drawings report their own failures */ }
        });
    }

    private static readonly SpriteArt Sample = new(8, 8, new Shape[]
    {
        new RoundRectShape(0, 0, 8, 8, 2, Fill.Vertical(Engine.Color.white, Engine.Color.black), new Stroke(Engine.Color.red, 1)),
        new EllipseShape(4, 4, 3, 2, Fill.Radial(Engine.Color.white, Engine.Color.clear)),
        new TextShape("1", 4, 4, 6, Engine.Color.white, new Stroke(Engine.Color.black, 1)),
    });

    /// <summary>Half the cores: the rest draw the frames (the software renderer uses them too).</summary>
    public static int DefaultThreads() => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Texels per art unit for textures painted from now on (the window's pixels per virtual unit).</summary>
    public float Density { get; set; }

    public string RasterizerName => _rasterizer.Name;
    public int Count => _byFingerprint.Count;
    public int Uploads { get; private set; }
    public int Repaints { get; private set; }
    /// <summary>Textures let go of to stay within the budget.</summary>
    public int Evictions { get; private set; }
    /// <summary>Pages of packed small sprites.</summary>
    public int Pages => _pages.PageCount;
    /// <summary>Texels of every texture now held, mip levels included.</summary>
    public long Texels { get; private set; }
    /// <summary>Paintings queued or finished but not yet uploaded.</summary>
    public int Pending { get; private set; }

    /// <summary>
    /// Queues the sprite's texture if it has none yet. Any thread may ask when the rasteriser needs nothing of the
    /// window's thread (the game boots beside the window's opening); the rest of this class is the window's thread's.
    /// </summary>
    public SpriteTexture Request(Sprite sprite, bool urgent = false)
    {
        lock (_gate) return RequestLocked(sprite, urgent);
    }

    private SpriteTexture RequestLocked(Sprite sprite, bool urgent)
    {
        if (sprite.RendererCache is not SpriteTexture t)
        {
            var art = sprite.Art;
            ulong key = ArtFingerprint.Of(art);
            if (!_byFingerprint.TryGetValue(key, out t!))
            {
                t = new SpriteTexture(key, sprite.name, art);
                _byFingerprint[key] = t;
            }
            sprite.RendererCache = t;
        }
        if (t.Ready || t.Failed) return t;
        if (t.Job != null)
        {
            if (urgent) Hurry(t);
        }
        // Ahead of need only while the textures held leave room; a frame that wants it asks again, urgently.
        else if (urgent || Texels + _queuedTexels < BudgetTexels)
            Queue(t, t.Scale > 0 ? t.Scale : ScaleFor(t.Art, Density), urgent);
        return t;
    }

    private void Queue(SpriteTexture t, float scale, bool urgent)
    {
        scale = Math.Min(scale, MaxPixels / Math.Max(1f, Math.Max(t.Art.Width, t.Art.Height)));
        var (w, h) = Pixels(t.Art, scale);
        var job = new RasterJob(t, scale, w, h, urgent, t.WantsOwnTexture);
        t.Job = job;
        Pending++;
        _queuedTexels += (long)w * h;
        try { _rasterizer.Prepare(t.Art, scale); }
        catch (Exception e) { Debug.LogWarning("Preparing " + t.Name + " failed: " + e.Message); }
        _workers.Enqueue(job, urgent);
    }

    private void Hurry(SpriteTexture t)
    {
        if (t.Job is not { Urgent: false, State: RasterJob.Queued } job) return;
        job.Urgent = true;
        _workers.Enqueue(job, urgent: true);
    }

    /// <summary>The sprite's texture when uploaded; else null, and its painting is moved to the front of the queue.</summary>
    public SpriteTexture? TryGet(Sprite sprite)
    {
        if (sprite.RendererCache is SpriteTexture { Ready: true } ready)
        {
            ready.LastDrawnFrame = _frame;
            return ready;
        }
        var t = Request(sprite, urgent: true);
        if (t.Ready) return t;
        _missesThisFrame++;
        return null;
    }

    /// <summary>Frames in which a draw found a sprite not yet painted (it was left out of that frame).</summary>
    public int FramesWithMisses { get; private set; }
    private int _missesThisFrame;

    /// <summary>
    /// Told by a draw how many window pixels each texel covers. The largest scale any draw has needed is kept: well
    /// above the painted scale the texture is painted again finer at once; well below, once it has been drawn for a
    /// second, it is painted again coarser (so it is drawn near 1:1 and needs no mip chain; the software renderer
    /// stalls a frame on its first filtered-mip draw).
    /// </summary>
    public void Drawn(SpriteTexture t, float pixelsPerTexel)
    {
        if (t.Failed) return;
        if (t.FirstDrawnFrame == 0) t.FirstDrawnFrame = _frame;
        float needed = t.Scale * pixelsPerTexel;
        if (needed > t.LargestNeeded) t.LargestNeeded = needed;
        if (t.Job != null) return;
        float wanted;
        if (needed > t.Scale * RepaintAbove && t.Scale < MaxScale) wanted = t.LargestNeeded;
        else if (t.LargestNeeded < t.Scale * ShrinkBelow && _frame - t.FirstDrawnFrame >= SettleFrames) wanted = t.LargestNeeded;
        else return;
        wanted = Math.Clamp(MathF.Ceiling(wanted / ScaleStep) * ScaleStep, ScaleFor(t.Art, 0f), MaxScale);
        var (w, h) = Pixels(t.Art, wanted);
        if (w == t.Width && h == t.Height) return;
        Repaints++;
        lock (_gate) Queue(t, wanted, urgent: false);
    }

    /// <summary>Called once per frame: counts frames, and lets go of the textures least lately drawn while more than
    /// the budget is held (none drawn in the last seconds; they are painted again when next drawn).</summary>
    public void NextFrame()
    {
        lock (_gate) NextFrameLocked();
    }

    private void NextFrameLocked()
    {
        _frame++;
        if (_missesThisFrame > 0) FramesWithMisses++;
        _missesThisFrame = 0;
        if (Texels <= BudgetTexels || _frame < _nextEvictionFrame) return;
        _nextEvictionFrame = _frame + EvictEveryFrames;
        _evictable.Clear();
        foreach (var t in _byFingerprint.Values)
            if (t.Ready && !t.Packed && t.Job == null && _frame - t.LastDrawnFrame > KeepFrames) _evictable.Add(t);
        _evictable.Sort(static (a, b) => a.LastDrawnFrame.CompareTo(b.LastDrawnFrame));
        foreach (var t in _evictable)
        {
            if (Texels <= BudgetTexels) break;
            Release(t);
            Evictions++;
        }
        _evictable.Clear();
    }

    /// <summary>
    /// Uploads finished paintings, urgent ones first, until the budget is spent (at least one each call).
    /// Returns how many were uploaded.
    /// </summary>
    public int Pump(double budgetMs)
    {
        double end = _clock.Elapsed.TotalMilliseconds + budgetMs;
        int uploaded = 0;
        while (_workers.DoneUrgent.TryDequeue(out var job) || _workers.Done.TryDequeue(out job))
        {
            Finish(job);
            uploaded++;
            if (_clock.Elapsed.TotalMilliseconds >= end) return uploaded;
        }
        return uploaded;
    }

    /// <summary>Rasterises and uploads these sprites now, waiting for the workers (the first frame, previews).</summary>
    public void PrepareNow(IEnumerable<Sprite> sprites)
    {
        _waitList.Clear();
        foreach (var s in sprites)
            if (Request(s, urgent: true) is { Ready: false, Job: { } job }) _waitList.Add(job);
        while (true)
        {
            Pump(double.MaxValue);
            bool waiting = false;
            foreach (var job in _waitList)
                if (job.Target.Job == job) { waiting = true; break; }
            if (!waiting) break;
            Thread.Sleep(1);
        }
        _waitList.Clear();
    }

    private void Finish(RasterJob job)
    {
        lock (_gate) FinishLocked(job);
    }

    private void FinishLocked(RasterJob job)
    {
        Pending--;
        _queuedTexels -= (long)job.Width * job.Height;
        var t = job.Target;
        if (t.Job == job) t.Job = null;
        var image = job.Image;
        job.Image = null;
        if (image == null)
        {
            Debug.LogWarning("Rasterising " + t.Name + " failed: " + job.Error);
            if (!t.Ready) t.Failed = true;
            return;
        }
        try
        {
            if (t.Ready) Release(t);
            if (!job.OwnTexture && TexturePages.Fits(image.Width, image.Height))
            {
                long pagesBefore = _pages.Texels;
                var (page, source) = _pages.Add(image);
                Texels += _pages.Texels - pagesBefore;
                Place(t, page, source, packed: true);
                t.TexelCount = 0; // counted with its page
            }
            else
            {
                var tex = Upload(image);
                Place(t, tex, new Rectangle(0, 0, tex.Width, tex.Height), packed: false);
                t.TexelCount = image.Bytes / 4;
                Texels += t.TexelCount;
            }
            t.Scale = job.Scale;
            t.Ready = true;
            Uploads++;
            t.LastDrawnFrame = Math.Max(t.LastDrawnFrame, _frame);
        }
        finally
        {
            _workers.Taken(image.Bytes);
            image.Dispose();
        }
    }

    private static void Place(SpriteTexture t, Texture2D texture, Rectangle source, bool packed)
    {
        t.Texture = texture;
        t.Source = source;
        t.UvMin = new System.Numerics.Vector2(source.X / texture.Width, source.Y / texture.Height);
        t.UvSize = new System.Numerics.Vector2(source.Width / texture.Width, source.Height / texture.Height);
        t.Packed = packed;
    }

    /// <summary>Gives up the current texture (a page slot stays taken: pages never give space back).</summary>
    private void Release(SpriteTexture t)
    {
        if (!t.Packed)
        {
            Texels -= t.TexelCount;
            Raylib.UnloadTexture(t.Texture);
        }
        t.TexelCount = 0;
        t.Texture = default;
        t.Ready = false;
    }

    /// <summary>
    /// Asks for a texture of its own for a packed sprite that is drawn repeating or cut by a brush layer; until it
    /// is painted, the sprite is drawn from its page without repeating or cutting.
    /// </summary>
    public void WantOwnTexture(SpriteTexture t)
    {
        lock (_gate)
        {
            if (t.WantsOwnTexture || !t.Packed) return;
            t.WantsOwnTexture = true;
            if (t.Job == null) Queue(t, t.Scale, urgent: true);
        }
    }

    private static Texture2D Upload(RasterImage image)
    {
        var img = new Image { Data = image.Pixels, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>Texels per art unit for a drawing at a density: small drawings keep at least MinPixels across, big
    /// ones at most MaxPixels.</summary>
    public static float ScaleFor(SpriteArt art, float density)
    {
        float maxDim = Math.Max(1f, Math.Max(art.Width, art.Height));
        return Math.Clamp(maxDim * density, MinPixels, MaxPixels) / maxDim;
    }

    public static (int w, int h) Pixels(SpriteArt art, float scale) => (Math.Max(1, (int)MathF.Ceiling(art.Width * scale)), Math.Max(1, (int)MathF.Ceiling(art.Height * scale)));

    public void Dispose()
    {
        _workers.Dispose();
        foreach (var t in _byFingerprint.Values)
        {
            if (t.Ready && !t.Packed) Raylib.UnloadTexture(t.Texture);
            t.Job?.Image?.Dispose();
        }
        _pages.Dispose();
        while (_workers.DoneUrgent.TryDequeue(out var j) || _workers.Done.TryDequeue(out j)) j.Image?.Dispose();
        _byFingerprint.Clear();
    }
}
