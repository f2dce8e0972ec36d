using System.Numerics;

namespace LuckyLap.Engine.Art;

/// <summary>
/// Recipes for the game's procedural look. Each returns a SpriteArt the renderer rasterises once;
/// sizes are in art units, roughly the virtual-screen units the sprite is meant to be drawn at.
/// </summary>
public static partial class ArtKit
{
    public static Sprite Sprite(string name, SpriteArt art) => new(name, art);

    /// <summary>Rounded card with a soft shadow, a vertical gradient, a rim and a top sheen.</summary>
    public static SpriteArt Panel(float w, float h, float radius) =>
        Panel(w, h, radius, Palette.PanelTop, Palette.PanelBottom, Palette.PanelBorder);

    public static SpriteArt Panel(float w, float h, float radius, Color top, Color bottom, Color border)
    {
        float pad = Math.Max(8f, Math.Min(w, h) * 0.04f);
        float cw = w + pad * 2, ch = h + pad * 2;
        var s = new List<Shape>();
        SoftShadow(s, pad, pad, w, h, radius, pad);
        float rim = Math.Max(3f, Math.Min(w, h) * 0.018f);
        s.Add(new RoundRectShape(pad, pad, w, h, radius, Fill.Vertical(top, bottom), new Stroke(border, rim)));
        float inset = rim * 1.6f;
        s.Add(new RoundRectShape(pad + inset, pad + inset, w - inset * 2, Math.Min(h * 0.4f, h - inset * 2), Math.Max(0, radius - inset),
            Fill.Vertical(Color.white.WithAlpha(0.55f), Color.white.WithAlpha(0f))));
        return new SpriteArt(cw, ch, s);
    }

    /// <summary>Glossy pill-like button: a darker lip below, a bright face and a glassy highlight.</summary>
    public static SpriteArt Button(float w, float h, Color colour)
    {
        float pad = Math.Max(6f, h * 0.08f);
        float lip = h * 0.1f;
        float r = Math.Min(h * 0.5f, w * 0.5f) * 0.9f;
        var s = new List<Shape>();
        SoftShadow(s, pad, pad, w, h, r, pad);
        var dark = Palette.Darken(colour, 0.35f);
        s.Add(new RoundRectShape(pad, pad + lip, w, h - lip, r, Fill.Solid(dark)));
        s.Add(new RoundRectShape(pad, pad, w, h - lip, r,
            Fill.Vertical(Palette.Lighten(colour, 0.3f), colour), new Stroke(Palette.Darken(colour, 0.2f), Math.Max(2f, h * 0.03f))));
        float gi = h * 0.07f;
        s.Add(new RoundRectShape(pad + gi * 1.5f, pad + gi, w - gi * 3, (h - lip) * 0.42f, Math.Max(0, r - gi),
            Fill.Vertical(Color.white.WithAlpha(0.6f), Color.white.WithAlpha(0.08f))));
        return new SpriteArt(w + pad * 2, h + pad * 2, s);
    }

    /// <summary>A flat rounded strip for counters and progress tracks.</summary>
    public static SpriteArt Pill(float w, float h, Color colour, Color? rim = null)
    {
        var s = new List<Shape>
        {
            new RoundRectShape(0, 0, w, h, h / 2, Fill.Vertical(Palette.Darken(colour, 0.12f), colour),
                rim is { } c ? new Stroke(c, Math.Max(2f, h * 0.08f)) : null),
            new RoundRectShape(h * 0.25f, h * 0.1f, w - h * 0.5f, h * 0.3f, h * 0.15f,
                Fill.Vertical(Color.white.WithAlpha(0.35f), Color.white.WithAlpha(0f))),
        };
        return new SpriteArt(w, h, s);
    }

    /// <summary>Full-screen backdrop gradient.</summary>
    public static SpriteArt Background(float w, float h, Color top, Color bottom) =>
        new(w, h, new Shape[] { new RoundRectShape(0, 0, w, h, 0, Fill.Vertical(top, bottom)) });

    /// <summary>Plain white square; tinted by the image colour it is drawn with.</summary>
    public static SpriteArt Square(float size = 16) =>
        new(size, size, new Shape[] { new RoundRectShape(0, 0, size, size, 0, Fill.Solid(Color.white)) });

    public static SpriteArt Circle(float size, Color colour) =>
        new(size, size, new Shape[] { new EllipseShape(size / 2, size / 2, size / 2, size / 2, Fill.Solid(colour)) });

    /// <summary>Notification dot: red with a white rim.</summary>
    public static SpriteArt RedDot(float size = 40)
    {
        float r = size / 2;
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(r, r, r, r, Fill.Solid(Color.white)),
            new EllipseShape(r, r, r * 0.78f, r * 0.78f, Fill.Radial(Palette.Lighten(Palette.Red, 0.25f), Palette.RedDark)),
            new EllipseShape(r * 0.8f, r * 0.7f, r * 0.3f, r * 0.2f, Fill.Solid(Color.white.WithAlpha(0.5f))),
        });
    }

    /// <summary>Radial glow from the colour at the centre to nothing at the edge.</summary>
    public static SpriteArt Glow(float size, Color colour)
    {
        float r = size / 2;
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(r, r, r, r, Fill.Radial(colour.WithAlpha(colour.a * 0.9f), colour.WithAlpha(0f))),
            new EllipseShape(r, r, r * 0.45f, r * 0.45f, Fill.Radial(Color.white.WithAlpha(0.6f), colour.WithAlpha(0f))),
        });
    }

    /// <summary>Sunburst of light rays fading outwards; spin it for the turning-rays effect.</summary>
    public static SpriteArt Rays(float size, Color colour, int count = 12)
    {
        float r = size / 2;
        var s = new List<Shape>(count + 1);
        float sweep = 360f / count;
        for (int i = 0; i < count; i++)
            s.Add(new ArcShape(r, r, 0, r, i * sweep, sweep * 0.5f, Fill.Radial(colour, colour.WithAlpha(0f))));
        s.Add(new EllipseShape(r, r, r * 0.5f, r * 0.5f, Fill.Radial(colour.WithAlpha(colour.a * 0.8f), colour.WithAlpha(0f))));
        return new SpriteArt(size, size, s);
    }

    /// <summary>Five-pointed star with a darker rim and a bright centre.</summary>
    public static SpriteArt Star(float size, Color colour)
    {
        float r = size / 2;
        var pts = StarPoints(r, r * 1.08f, r * 0.95f, r * 0.42f, 5, -90);
        var inner = StarPoints(r, r * 1.08f, r * 0.62f, r * 0.27f, 5, -90);
        return new SpriteArt(size, size, new Shape[]
        {
            new PolygonShape(pts, Fill.Vertical(Palette.Lighten(colour, 0.2f), Palette.Darken(colour, 0.12f)),
                new Stroke(Palette.Darken(colour, 0.3f), size * 0.04f)),
            new PolygonShape(inner, Fill.Vertical(Palette.Lighten(colour, 0.55f), Palette.Lighten(colour, 0.1f))),
            Shine(r * 0.86f, r * 0.86f, r * 0.14f, r * 0.09f, 0.7f),
        });
    }

    /// <summary>Layered translucent rounded rects standing in for a blurred drop shadow.</summary>
    internal static void SoftShadow(List<Shape> s, float x, float y, float w, float h, float radius, float spread)
    {
        const int layers = 4;
        for (int i = layers; i >= 1; i--)
        {
            // Stays within spread * 0.85 below and spread * 0.5 beside the body, so callers can pad by spread.
            float g = spread * i / layers;
            float dy = spread * 0.35f;
            s.Add(new RoundRectShape(x - g / 2, y + dy - g / 2, w + g, h + g, radius + g / 2,
                Fill.Solid(Palette.Shadow.WithAlpha(0.08f))));
        }
    }

    internal static Vector2[] StarPoints(float cx, float cy, float outer, float inner, int points, float startDeg)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (startDeg + i * 180f / points) * MathF.PI / 180f;
            float r = (i & 1) == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    internal static Vector2[] RegularPolygon(float cx, float cy, float r, int sides, float startDeg)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (startDeg + i * 360f / sides) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    internal static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Small white oval highlight, the "shine" on glossy round things.</summary>
    internal static EllipseShape Shine(float cx, float cy, float rx, float ry, float alpha = 0.55f) =>
        new(cx, cy, rx, ry, Fill.Vertical(Color.white.WithAlpha(alpha), Color.white.WithAlpha(0f)));
}
