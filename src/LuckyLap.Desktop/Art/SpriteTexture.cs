using Raylib_cs;
using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// The texture of every sprite drawn alike (same fingerprint), kept on Sprite.RendererCache. Rasterised on a worker
/// and uploaded by the window's thread; until then it is not Ready and the sprite is not drawn. It may be painted
/// again at a finer scale when it is drawn larger than it was painted; the old texture serves until then.
/// </summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(ulong fingerprint, string name, SpriteArt art)
    {
        Fingerprint = fingerprint;
        Name = name;
        Art = art;
    }

    public ulong Fingerprint { get; }
    /// <summary>The name of the first sprite that asked for it (for logs).</summary>
    public string Name { get; }
    public SpriteArt Art { get; }
    public bool Ready { get; internal set; }
    /// <summary>The texture holding it: its own, or a page shared with other small sprites.</summary>
    public Texture2D Texture { get; internal set; }
    /// <summary>Where it lies on Texture, in texels (all of it unless packed).</summary>
    public Rectangle Source { get; internal set; }
    /// <summary>Source as texture coordinates (0..1), top-left and size.</summary>
    public System.Numerics.Vector2 UvMin { get; internal set; }
    public System.Numerics.Vector2 UvSize { get; internal set; } = System.Numerics.Vector2.One;
    /// <summary>On a shared page: it cannot repeat or be cut by a brush layer until painted on its own.</summary>
    public bool Packed { get; internal set; }
    /// <summary>Wanted on a texture of its own (drawn repeating or cut).</summary>
    public bool WantsOwnTexture { get; internal set; }
    /// <summary>Texels per art unit of the current texture.</summary>
    public float Scale { get; internal set; }
    public int Width => (int)Source.Width;
    public int Height => (int)Source.Height;
    /// <summary>The largest scale (texels per art unit) a draw has needed so far.</summary>
    public float LargestNeeded { get; internal set; }
    public bool Failed { get; internal set; }

    /// <summary>Texels of the current texture.</summary>
    internal long TexelCount;
    /// <summary>The frame it was last drawn (or uploaded) in.</summary>
    internal int LastDrawnFrame;
    /// <summary>The frame it was first drawn in (0: never drawn).</summary>
    internal int FirstDrawnFrame;

    /// <summary>The painting under way for it, if any.</summary>
    internal RasterJob? Job;
}

/// <summary>One painting of a texture at one scale, handed from the window's thread to a worker and back.</summary>
internal sealed class RasterJob
{
    internal const int Queued = 0, Rasterising = 1, Rasterised = 2, Failed = 3;

    public RasterJob(SpriteTexture target, float scale, int width, int height, bool urgent, bool ownTexture)
    {
        OwnTexture = ownTexture;
        Target = target;
        Scale = scale;
        Width = width;
        Height = height;
        Urgent = urgent;
    }

    public readonly SpriteTexture Target;
    public readonly float Scale;
    public readonly int Width, Height;
    /// <summary>Never packed on a page.</summary>
    public readonly bool OwnTexture;
    public volatile bool Urgent;
    public volatile int State;
    public RasterImage? Image;
    public string? Error;
}
