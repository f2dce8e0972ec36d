using Raylib_cs;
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

    public SpriteTextures(ITextMaskSource text) => _text = text;

    public Texture2D Get(Sprite sprite)
    {
        if (sprite.RendererCache is SpriteTexture cached) return cached.Texture;
        var tex = Build(sprite.Art);
        sprite.RendererCache = new SpriteTexture(tex);
        return tex;
    }

    public static float PixelScale(SpriteArt art)
    {
        float maxDim = Math.Max(1f, Math.Max(art.Width, art.Height));
        return Math.Clamp(maxDim, MinPixels, MaxPixels) / maxDim;
    }

    public Texture2D Build(SpriteArt art)
    {
        float s = PixelScale(art);
        int w = Math.Max(1, (int)MathF.Ceiling(art.Width * s)), h = Math.Max(1, (int)MathF.Ceiling(art.Height * s));
        var rgba = ShapeRasterizer.Rasterize(art, s, w, h, _text);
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
