using Raylib_cs;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// Small textures share pages: the software renderer spends tens of kilobytes on every texture besides its texels,
/// so a page of small sprites costs far less than the sprites each on its own. Each sprite sits in its slot with a
/// one-texel border repeating its edge, so filtering at its edge reads its own texels, as clamping would.
/// </summary>
public sealed unsafe class TexturePages : IDisposable
{
    public const int PageSize = 512;
    /// <summary>Drawings at most this many texels across (each way) are packed.</summary>
    public const int MaxPacked = 128;
    private const int Border = 1;

    private readonly List<(Texture2D texture, ShelfPacker packer)> _pages = new();
    private byte[] _slot = Array.Empty<byte>();

    public int PageCount => _pages.Count;
    public long Texels => (long)_pages.Count * PageSize * PageSize;

    public static bool Fits(int w, int h) => w <= MaxPacked && h <= MaxPacked;

    /// <summary>Copies the pixels onto a page; the page and the sprite's rectangle on it (in texels).</summary>
    public (Texture2D page, Rectangle source) Add(RasterImage image)
    {
        int w = image.Width, h = image.Height, sw = w + Border * 2, sh = h + Border * 2;
        int x = 0, y = 0, index = -1;
        for (int i = 0; i < _pages.Count && index < 0; i++)
            if (_pages[i].packer.TryPlace(sw, sh, out x, out y)) index = i;
        if (index < 0)
        {
            _pages.Add((NewPage(), new ShelfPacker(PageSize)));
            index = _pages.Count - 1;
            _pages[index].packer.TryPlace(sw, sh, out x, out y);
        }
        var page = _pages[index].texture;
        FillSlot(image, sw, sh);
        fixed (byte* p = _slot) Raylib.UpdateTextureRec(page, new Rectangle(x, y, sw, sh), p);
        return (page, new Rectangle(x + Border, y + Border, w, h));
    }

    /// <summary>The image inside a border that repeats its outermost texels.</summary>
    private void FillSlot(RasterImage image, int sw, int sh)
    {
        if (_slot.Length < sw * sh * 4) _slot = new byte[sw * sh * 4];
        int w = image.Width, h = image.Height;
        var src = image.Span;
        for (int y = 0; y < sh; y++)
        {
            int sy = Math.Clamp(y - Border, 0, h - 1);
            for (int x = 0; x < sw; x++)
            {
                int sx = Math.Clamp(x - Border, 0, w - 1);
                int s = (sy * w + sx) * 4, d = (y * sw + x) * 4;
                _slot[d] = src[s];
                _slot[d + 1] = src[s + 1];
                _slot[d + 2] = src[s + 2];
                _slot[d + 3] = src[s + 3];
            }
        }
    }

    private static Texture2D NewPage()
    {
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Color(0, 0, 0, 0));
        var tex = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in _pages) Raylib.UnloadTexture(texture);
        _pages.Clear();
    }
}
