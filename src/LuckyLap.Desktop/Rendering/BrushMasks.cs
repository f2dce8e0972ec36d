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
    private MaskCut.Scratch _scratch;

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

    private void Compose(Entry e, BrushLayer layer) =>
        MaskCut.Apply(e.Cover, e.Cut, e.Width, e.Height, layer.Cells, layer.Columns, layer.Rows, ref _scratch);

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
