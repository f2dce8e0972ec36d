using System.Numerics;
using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Engine.Ui;
using EngineRect = LuckyLap.Engine.Rect;
using Image = LuckyLap.Engine.Ui.Image;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// Draws an Image: its sprite's texture (or a plain colour) over the rect, tinted, with wrapping texture offset
/// and scale, preserve-aspect, horizontal / vertical / radial fill, and an optional brush-layer mask.
/// </summary>
public sealed class ImageDrawer
{
    private const int RadialSteps = 48;
    private readonly SpriteTextures _textures;
    private readonly BrushMasks _masks;
    private readonly HashSet<uint> _repeating = new();

    public ImageDrawer(SpriteTextures textures, BrushMasks masks)
    {
        _textures = textures;
        _masks = masks;
    }

    public void Draw(Image img, EngineRect rect, Matrix3x2 m, float alpha)
    {
        var tint = QuadBatch.ToRaylib(img.color, alpha);
        if (tint.A == 0) return;
        uint texId = 0;
        float aspect = 0f;
        SpriteTexture? sprite = null;
        if (img.sprite != null)
        {
            // Not rasterised yet: it shows in a frame or two, the frame itself never waits for it.
            sprite = _textures.TryGet(img.sprite);
            if (sprite == null) return;
            var tex = sprite.Texture;
            texId = tex.Id;
            aspect = img.sprite.Width / Math.Max(1e-3f, img.sprite.Height);
            bool wraps = img.uvOffset != Vector2.Zero || img.uvScale != Vector2.One;
            // A page shared with other sprites neither repeats nor is cut: such a sprite gets a texture of its own
            // (a repeating one shows once it has it, an uncut cover meanwhile shows whole).
            if (sprite.Packed && (wraps || img.mask != null))
            {
                _textures.WantOwnTexture(sprite);
                if (wraps) return;
            }
            else if (wraps && _repeating.Add(tex.Id)) Raylib.SetTextureWrap(tex, TextureWrap.Repeat);
        }

        if (img.preserveAspect && aspect > 0f) rect = Fit(rect, aspect);

        // Engine uv runs bottom-up; the rasterised textures are stored top-down.
        var uvMin = new Vector2(img.uvOffset.X, 1f - img.uvOffset.Y - img.uvScale.Y);
        var uvSize = img.uvScale;
        if (sprite != null)
        {
            // How big it is drawn against how big it was painted: the texture may want mips or a finer painting.
            float texels = sprite.Width * MathF.Abs(uvSize.X);
            if (texels > 0f) _textures.Drawn(sprite, MathF.Abs(rect.Width) * new Vector2(m.M11, m.M12).Length() / texels);
        }

        // A brush layer cuts the cover's texture; without a sprite there is nothing to cut.
        if (sprite is { Packed: false } && img.mask != null && img.mask.IsAlive) texId = _masks.Cut(img.mask, sprite).Id;
        // Into the sprite's place on its texture (all of it unless it shares a page).
        if (sprite is { Packed: true })
        {
            uvMin = sprite.UvMin + uvMin * sprite.UvSize;
            uvSize *= sprite.UvSize;
        }
        switch (img.fillMethod)
        {
            case ImageFill.Horizontal:
                float fx = Math.Clamp(img.fillAmount, 0f, 1f);
                if (fx <= 0f) return;
                DrawRect(texId, new EngineRect(rect.X, rect.Y, rect.Width * fx, rect.Height), uvMin, new Vector2(uvSize.X * fx, uvSize.Y), m, tint);
                break;
            case ImageFill.Vertical:
                float fy = Math.Clamp(img.fillAmount, 0f, 1f);
                if (fy <= 0f) return;
                DrawRect(texId, new EngineRect(rect.X, rect.Y, rect.Width, rect.Height * fy),
                    new Vector2(uvMin.X, uvMin.Y + uvSize.Y * (1f - fy)), new Vector2(uvSize.X, uvSize.Y * fy), m, tint);
                break;
            case ImageFill.Radial:
                DrawRadial(texId, rect, uvMin, uvSize, Math.Clamp(img.fillAmount, 0f, 1f), m, tint);
                break;
            default:
                DrawRect(texId, rect, uvMin, uvSize, m, tint);
                break;
        }
    }

    private static EngineRect Fit(EngineRect r, float aspect)
    {
        if (r.Width <= 0 || r.Height <= 0) return r;
        float w = r.Width, h = r.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new EngineRect(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }

    /// <summary>uvMin is the texture coordinate of the rect's top-left corner.</summary>
    private static void DrawRect(uint texId, EngineRect r, Vector2 uvMin, Vector2 uvSize, Matrix3x2 m, Color tint)
    {
        var tl = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var bl = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var br = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        var tr = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        QuadBatch.Quad(texId, tl, bl, br, tr, uvMin, uvMin + uvSize, tint);
    }

    /// <summary>Clockwise from twelve o'clock, like a countdown ring.</summary>
    private static void DrawRadial(uint texId, EngineRect r, Vector2 uvMin, Vector2 uvSize, float amount, Matrix3x2 m, Color tint)
    {
        if (amount <= 0f) return;
        int steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * amount));
        var centre = r.Center;
        QuadBatch.BeginTriangles(texId, steps * 3, tint);
        var prev = EdgePoint(r, 0f);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(r, amount * i / steps);
            Emit(centre, r, uvMin, uvSize, m);
            Emit(next, r, uvMin, uvSize, m);
            Emit(prev, r, uvMin, uvSize, m);
            prev = next;
        }
        QuadBatch.EndTriangles();
    }

    private static void Emit(Vector2 local, EngineRect r, Vector2 uvMin, Vector2 uvSize, Matrix3x2 m)
    {
        float u = (local.X - r.X) / Math.Max(1e-3f, r.Width), v = 1f - (local.Y - r.Y) / Math.Max(1e-3f, r.Height);
        QuadBatch.Vertex(Vector2.Transform(local, m), uvMin + new Vector2(u, v) * uvSize);
    }

    /// <summary>Where the ray from the centre at this fraction of a clockwise turn (0 = up) meets the rect.</summary>
    private static Vector2 EdgePoint(EngineRect r, float turn)
    {
        float a = turn * MathF.Tau;
        var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
        float hx = r.Width / 2f, hy = r.Height / 2f;
        float tx = MathF.Abs(dir.X) > 1e-6f ? hx / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hy / MathF.Abs(dir.Y) : float.MaxValue;
        return r.Center + dir * MathF.Min(tx, ty);
    }
}
