using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Engine.Ui;
using Image = Raylib_cs.Image;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// Images cut by a brush layer (a scratch-off cover): the painted cells take the cover's alpha away. The cut
/// texture is composed on the CPU from the cover's pixels (read back once) and the layer, again whenever the layer
/// changes, and drawn like any sprite: the software renderer would stall a frame compiling a mask shader.
/// The layer spans the texture, so a cell covers the same share of the texture as of the image's rect.
/// </summary>
public sealed unsafe class BrushMasks : IDisposable
{
    private sealed class Entry
    {
        public uint CoverId;
        public int Version = -1;
        public int Width, Height;
        public byte[] Cover = Array.Empty<byte>();
        public byte[] Cut = Array.Empty<byte>();
        public Texture2D Texture;
    }

    private readonly Dictionary<BrushLayer, Entry> _entries = new();
    private readonly List<BrushLayer> _dead = new();
    private int[] _cellX0 = Array.Empty<int>(), _cellX1 = Array.Empty<int>();
    private float[] _cellFx = Array.Empty<float>();

    /// <summary>The cover's texture with the layer's painted cells cut out.</summary>
    public Texture2D Cut(BrushLayer layer, SpriteTexture cover)
    {
        if (!_entries.TryGetValue(layer, out var e))
        {
            e = new Entry();
            _entries[layer] = e;
        }
        if (e.CoverId != cover.Texture.Id) ReadCover(e, cover.Texture);
        if (e.Version != layer.Version)
        {
            Compose(e, layer);
            fixed (byte* p = e.Cut) Raylib.UpdateTexture(e.Texture, p);
            e.Version = layer.Version;
        }
        return e.Texture;
    }

    private static void ReadCover(Entry e, Texture2D cover)
    {
        var img = Raylib.LoadImageFromTexture(cover);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        int w = img.Width, h = img.Height;
        e.Cover = new byte[w * h * 4];
        new ReadOnlySpan<byte>(img.Data, e.Cover.Length).CopyTo(e.Cover);
        Raylib.UnloadImage(img);
        if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
        e.Cut = (byte[])e.Cover.Clone();
        fixed (byte* p = e.Cut)
        {
            var cut = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            e.Texture = Raylib.LoadTextureFromImage(cut);
        }
        Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
        e.Width = w;
        e.Height = h;
        e.CoverId = cover.Id;
        e.Version = -1;
    }

    /// <summary>alpha = cover alpha x (1 - painted), the layer read with bilinear filtering at each texel's centre.</summary>
    private void Compose(Entry e, BrushLayer layer)
    {
        int w = e.Width, h = e.Height, cols = layer.Columns, rows = layer.Rows;
        var cells = layer.Cells;
        if (_cellX0.Length < w)
        {
            _cellX0 = new int[w];
            _cellX1 = new int[w];
            _cellFx = new float[w];
        }
        for (int x = 0; x < w; x++) Lookup(x, w, cols, out _cellX0[x], out _cellX1[x], out _cellFx[x]);
        for (int y = 0; y < h; y++)
        {
            // Texture rows run down from the top; layer rows count up from the bottom.
            Lookup(y, h, rows, out int r0, out int r1, out float fy);
            int row0 = (rows - 1 - r0) * cols, row1 = (rows - 1 - r1) * cols;
            int i = y * w * 4;
            for (int x = 0; x < w; x++, i += 4)
            {
                int x0 = _cellX0[x], x1 = _cellX1[x];
                float fx = _cellFx[x];
                float top = cells[row0 + x0] + (cells[row0 + x1] - cells[row0 + x0]) * fx;
                float bottom = cells[row1 + x0] + (cells[row1 + x1] - cells[row1 + x0]) * fx;
                float painted = (top + (bottom - top) * fy) / 255f;
                e.Cut[i + 3] = (byte)(e.Cover[i + 3] * (1f - painted) + 0.5f);
            }
        }
    }

    /// <summary>The two cells a texel centre falls between, as bilinear filtering of a cells-wide texture picks them.</summary>
    private static void Lookup(int texel, int texels, int cells, out int c0, out int c1, out float f)
    {
        float c = (texel + 0.5f) / texels * cells - 0.5f;
        c = Math.Clamp(c, 0f, cells - 1);
        c0 = (int)c;
        c1 = Math.Min(c0 + 1, cells - 1);
        f = c - c0;
    }

    /// <summary>Drops textures of destroyed layers.</summary>
    public void Prune()
    {
        _dead.Clear();
        foreach (var kv in _entries)
            if (!kv.Key.IsAlive) _dead.Add(kv.Key);
        foreach (var k in _dead)
        {
            Raylib.UnloadTexture(_entries[k].Texture);
            _entries.Remove(k);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
