/*
 * Draws the pop-up's pieces from vector shapes and ArtKit figures, each handed to
 * UiFactory.CachedSprite as a delegate under its own key. Coordinates run from the top left of the
 * sprite's box with Y growing downwards, and most are fractions of the box size. The size on
 * screen is chosen separately where the pop-up is built: the swirl is drawn at 360 and shown at
 * 340.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>The crystal ball's drawn pieces: the glass sphere, the swirling mist inside it, its golden stand and the halo.</summary>
public static class VN_PopPanel_CrystalBallArt
{
    public static readonly Color GlassTop = Color.Hex(0xC7B6FF);
    public static readonly Color GlassEdge = Color.Hex(0x4A1FB8);
    public static readonly Color Mist = Color.Hex(0xF2A8FF);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The glass: a violet sphere lit from the upper left, a rim of light and two reflections.</summary>
    public static Sprite Glass() => UiFactory.CachedSprite("crystal_glass", () =>
    {
        // With r = 210 the sphere's radius is 206, leaving 4 at each edge as room for the rim. The
        // large reflection is centred near (143, 116), upper left, and the small one near (298,
        // 315), lower right. The body's fill stays partly transparent so that the mist can be seen
        // through it.
        const float s = 420, r = s / 2;
        return new SpriteArt(s, s, new Shape[]
        {
            new EllipseShape(r, r, r - 4, r - 4, Fill.Radial(GlassTop.WithAlpha(0.55f), GlassEdge.WithAlpha(0.92f)),
                new Stroke(Color.Hex(0xE9DEFF).WithAlpha(0.9f), 6)),
            new EllipseShape(r, r + 10, r - 30, r - 30, Fill.Radial(Color.white.WithAlpha(0f), Color.Hex(0x2A0C7A).WithAlpha(0.35f))),
            new EllipseShape(r * 0.68f, r * 0.55f, r * 0.34f, r * 0.2f, Fill.Radial(Color.white.WithAlpha(0.85f), Color.white.WithAlpha(0f))),
            new EllipseShape(r * 1.42f, r * 1.5f, r * 0.12f, r * 0.07f, Fill.Solid(Color.white.WithAlpha(0.45f))),
        });
    });

    /// <summary>The mist: soft pink and cyan swirls with a few sparks, turned inside the glass.</summary>
    public static Sprite Swirl() => UiFactory.CachedSprite("crystal_swirl", () =>
    {
        const float s = 360, r = s / 2;
        var shapes = new List<Shape>();
        // Each ring begins where the last one ends: with r = 180 the radii run 45 to 75.6, 75.6 to
        // 106.2 and 106.2 to 136.8. Change the 0.17 step in both terms together, or gaps or
        // overlaps appear.
        for (int i = 0; i < 3; i++)
        {
            var c = i == 1 ? Palette.Cyan : Mist;
            shapes.Add(new ArcShape(r, r, r * (0.25f + i * 0.17f), r * (0.42f + i * 0.17f), i * 120f, 150f,
                Fill.Radial(c.WithAlpha(0.95f), c.WithAlpha(0.2f))));
        }
        shapes.Add(new EllipseShape(r, r, r * 0.3f, r * 0.3f, Fill.Radial(Color.white.WithAlpha(0.8f), Mist.WithAlpha(0f))));
        for (int i = 0; i < 5; i++)
        {
            // The sparks wind outwards in less than one turn: angles 0.5 to 5.7 radians, distances
            // 54 to 140.4. The outermost has size 20 and so reaches 160.4, still inside the 180
            // half-width.
            float a = i * 1.3f + 0.5f, d = r * (0.3f + 0.12f * i);
            shapes.Add(new PolygonShape(Sparkle(r + MathF.Cos(a) * d, r + MathF.Sin(a) * d, 12 + i * 2), Fill.Solid(Color.white.WithAlpha(0.9f))));
        }
        return new SpriteArt(s, s, shapes);
    });

    /// <summary>The stand: a golden cup and base under the ball.</summary>
    public static Sprite Stand() => UiFactory.CachedSprite("crystal_stand", () =>
    {
        // Heights are measured up from the bottom edge where parts must meet. The base starts at
        // 104 and the cup ends at 108, so they overlap by 4 and show no gap, and the lip from 0 to
        // 30 covers the cup's upper edge at 14. The cup narrows from 216 to 129.6 wide.
        const float w = 360, h = 170;
        var rim = new Stroke(Palette.GoldDeep, 5);
        return new SpriteArt(w, h, new Shape[]
        {
            new EllipseShape(w / 2, h - 16, w * 0.46f, 16, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new RoundRectShape(w * 0.06f, h - 66, w * 0.88f, 48, 22, Fill.Vertical(Palette.Gold, Palette.GoldDark), rim),
            new PolygonShape(new[] { V(w * 0.2f, 14), V(w * 0.8f, 14), V(w * 0.68f, h - 62), V(w * 0.32f, h - 62) },
                Fill.Vertical(Palette.GoldLight, Palette.GoldDark), rim),
            new RoundRectShape(w * 0.14f, 0, w * 0.72f, 30, 14, Fill.Vertical(Palette.GoldLight, Palette.Gold), rim),
            new EllipseShape(w / 2, h - 88, 16, 16, Fill.Radial(Color.Hex(0xFF8AD8), Palette.RedDark), new Stroke(Palette.GoldDeep, 3)),
            new RoundRectShape(w * 0.12f, h - 60, w * 0.3f, 12, 6, Fill.Solid(Color.white.WithAlpha(0.45f))),
        });
    });

    /// <summary>
    /// Same figure and size as the flash and different only in colour, so the two need separate
    /// keys to stay separate sprites.
    /// </summary>
    public static Sprite Halo() => UiFactory.CachedSprite("crystal_halo", () => ArtKit.Glow(640, Color.Hex(0xC48BFF)));
    public static Sprite Flash() => UiFactory.CachedSprite("crystal_flash", () => ArtKit.Glow(640, Color.Hex(0xFFF3C0)));
    public static Sprite Rays() => UiFactory.CachedSprite("crystal_rays", () => ArtKit.Rays(800, Color.Hex(0xE2C8FF).WithAlpha(0.45f), 18));
    public static Sprite Spark() => UiFactory.CachedSprite("crystal_spark", () =>
        new SpriteArt(64, 64, new Shape[]
        {
            new EllipseShape(32, 32, 30, 30, Fill.Radial(Color.white.WithAlpha(0.6f), Color.white.WithAlpha(0f))),
            new PolygonShape(Sparkle(32, 32, 30), Fill.Solid(Color.white)),
        }));

    public static Sprite Card() => UiFactory.CachedSprite("crystal_card", () =>
        ArtKit.Panel(860, 1160, 70, Color.Hex(0x6A3BE0), Color.Hex(0x2B1173), Color.Hex(0xFFD45C)));

    /// <summary>A four-pointed sparkle round (cx, cy).</summary>
    private static Vector2[] Sparkle(float cx, float cy, float r)
    {
        // Sets how thin the points are: for r = 30, k is 8.4, so the waist corners lie about 11.9
        // from the centre against 30 for the tips. The corners go clockwise from the top, tip and
        // waist in turn; another order would make the outline cross itself.
        float k = r * 0.28f;
        return new[] { V(cx, cy - r), V(cx + k, cy - k), V(cx + r, cy), V(cx + k, cy + k), V(cx, cy + r), V(cx - k, cy + k), V(cx - r, cy), V(cx - k, cy - k) };
    }
}
