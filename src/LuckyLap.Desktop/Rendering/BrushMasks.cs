using Raylib_cs;
using LuckyLap.Engine.Ui;
using Image = Raylib_cs.Image;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// Brush layers as mask textures: the painted cells cut holes in the image drawn with the mask shader
/// (a scratch-off cover). The mask spans the image's rect; its texture is re-uploaded when the layer changes.
/// </summary>
public sealed unsafe class BrushMasks : IDisposable
{
    private const string FragmentShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform sampler2D maskTexture;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float painted = texture(maskTexture, clamp(fragTexCoord, 0.0, 1.0)).a;
    finalColor = vec4(c.rgb, c.a * (1.0 - painted));
}";

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Version = -1;
        public int Columns, Rows;
        public byte[] Pixels = Array.Empty<byte>();
    }

    private readonly Dictionary<BrushLayer, Entry> _entries = new();
    private readonly List<BrushLayer> _dead = new();
    private Shader _shader;
    private int _maskLoc = -1;
    private bool _ready;

    public BrushMasks()
    {
        var fs = System.Text.Encoding.UTF8.GetBytes(FragmentShader + "\0");
        fixed (byte* p = fs) _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)p);
        _ready = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (_ready) _maskLoc = Raylib.GetShaderLocation(_shader, "maskTexture");
        else LuckyLap.Engine.Debug.LogWarning("Mask shader unavailable; scratch covers draw unmasked.");
    }

    /// <summary>Starts masked drawing; false when masking is unavailable (the image then draws plainly).</summary>
    public bool Begin(BrushLayer layer)
    {
        if (!_ready) return false;
        var e = Sync(layer);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValueTexture(_shader, _maskLoc, e.Texture);
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    private Entry Sync(BrushLayer layer)
    {
        if (!_entries.TryGetValue(layer, out var e))
        {
            e = new Entry();
            _entries[layer] = e;
        }
        if (e.Columns != layer.Columns || e.Rows != layer.Rows)
        {
            if (e.Texture.Id != 0) Raylib.UnloadTexture(e.Texture);
            e.Columns = layer.Columns;
            e.Rows = layer.Rows;
            e.Pixels = new byte[e.Columns * e.Rows * 4];
            fixed (byte* p = e.Pixels)
            {
                var img = new Image { Data = p, Width = e.Columns, Height = e.Rows, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = Raylib.LoadTextureFromImage(img);
            }
            Raylib.SetTextureFilter(e.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(e.Texture, TextureWrap.Clamp);
            e.Version = -1;
        }
        if (e.Version != layer.Version)
        {
            var cells = layer.Cells;
            int cols = e.Columns, rows = e.Rows;
            // Layer rows count up from the bottom; texture rows run down from the top.
            for (int r = 0; r < rows; r++)
            {
                int dst = (rows - 1 - r) * cols * 4, src = r * cols;
                for (int c = 0; c < cols; c++, dst += 4)
                {
                    e.Pixels[dst] = 255;
                    e.Pixels[dst + 1] = 255;
                    e.Pixels[dst + 2] = 255;
                    e.Pixels[dst + 3] = cells[src + c];
                }
            }
            fixed (byte* p = e.Pixels) Raylib.UpdateTexture(e.Texture, p);
            e.Version = layer.Version;
        }
        return e;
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
        if (_ready) Raylib.UnloadShader(_shader);
    }
}
