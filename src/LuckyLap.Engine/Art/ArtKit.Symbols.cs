/*
 * Builds fixed symbol and icon drawings as ordered shape lists for SpriteArt. Each recipe is laid
 * out on a 100 by 100 grid with y pointing down, and u = size / 100 scales positions, radii and
 * line widths together, so the proportions hold at any size. Shapes are painted in list order, so
 * shadows and backs come first, then bodies, then highlights; reordering a list hides parts. The
 * methods share no state and differ only in their coordinates, Palette colours and, for some, an
 * optional tint.
 */
namespace LuckyLap.Engine.Art;

public static partial class ArtKit
{
    public static SpriteArt Cherry(float size = 128)
    {
        // At the default size of 128, u is 1.28, so the grid point (30, 70) lands at (38.4, 89.6).
        // A number left without u would stay put while the rest of the drawing scales.
        float u = size / 100f;
        var stem = Palette.GreenDark;
        var berry = Fill.Radial(Palette.Lighten(Palette.Red, 0.35f), Palette.RedDark);
        var rim = new Stroke(Palette.Darken(Palette.RedDark, 0.3f), 2.5f * u);
        // The stems come first so that the berries cover their lower ends: the left stem stops at
        // (30, 66), inside the berry centred on (30, 70). Both stems meet at (56, 14), which is
        // also the leaf's first corner, so move those three points together.
        return new SpriteArt(size, size, new Shape[]
        {
            new LineShape(V(30 * u, 66 * u), V(56 * u, 14 * u), 4.5f * u, stem),
            new LineShape(V(70 * u, 72 * u), V(56 * u, 14 * u), 4.5f * u, stem),
            new PolygonShape(new[] { V(56 * u, 14 * u), V(72 * u, 6 * u), V(90 * u, 10 * u), V(76 * u, 22 * u) },
                Fill.Vertical(Palette.Green, Palette.GreenDark), new Stroke(Palette.Darken(Palette.GreenDark, 0.3f), 2 * u)),
            new EllipseShape(30 * u, 70 * u, 22 * u, 22 * u, berry, rim),
            new EllipseShape(70 * u, 74 * u, 22 * u, 22 * u, berry, rim),
            Shine(23 * u, 62 * u, 7 * u, 5 * u, 0.85f),
            Shine(63 * u, 66 * u, 7 * u, 5 * u, 0.85f),
        });
    }

    public static SpriteArt Orange(float size = 128)
    {
        float u = size / 100f;
        // The body spans y 18 to 94, so the leaf's base at y 20 sits just inside its top edge, and
        // the small dark stalk painted after the leaf covers that joint. The last three ellipses
        // are peel pores, kept translucent so the body gradient shows through.
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(50 * u, 56 * u, 40 * u, 38 * u, Fill.Radial(Palette.Lighten(Palette.Orange, 0.4f), Palette.OrangeDark),
                new Stroke(Palette.Darken(Palette.OrangeDark, 0.25f), 3 * u)),
            new PolygonShape(new[] { V(50 * u, 20 * u), V(62 * u, 8 * u), V(80 * u, 8 * u), V(70 * u, 20 * u) },
                Fill.Vertical(Palette.Green, Palette.GreenDark), new Stroke(Palette.Darken(Palette.GreenDark, 0.3f), 2 * u)),
            new EllipseShape(50 * u, 21 * u, 4 * u, 3 * u, Fill.Solid(Palette.Darken(Palette.GreenDark, 0.2f))),
            new EllipseShape(38 * u, 38 * u, 13 * u, 8 * u, Fill.Vertical(Color.white.WithAlpha(0.7f), Color.white.WithAlpha(0f))),
            new EllipseShape(64 * u, 70 * u, 2 * u, 2 * u, Fill.Solid(Palette.OrangeDark.WithAlpha(0.6f))),
            new EllipseShape(56 * u, 78 * u, 2 * u, 2 * u, Fill.Solid(Palette.OrangeDark.WithAlpha(0.6f))),
            new EllipseShape(70 * u, 60 * u, 2 * u, 2 * u, Fill.Solid(Palette.OrangeDark.WithAlpha(0.6f))),
        });
    }

    /// <summary>A watermelon slice: green rind, pale band, red flesh and seeds.</summary>
    public static SpriteArt Watermelon(float size = 128)
    {
        float u = size / 100f;
        // All three arcs share this centre. Angles run clockwise from the right, so a sweep of 0
        // to 180 fills the lower half and leaves the cut edge flat at y 30. Radii of 46, 40 and 36
        // leave a rind 6 units wide and a pale band of 4.
        float cx = 50 * u, cy = 30 * u;
        var s = new List<Shape>
        {
            new ArcShape(cx, cy, 0, 46 * u, 0, 180, Fill.Vertical(Palette.Green, Palette.GreenDark)),
            new ArcShape(cx, cy, 0, 40 * u, 0, 180, Fill.Solid(Color.Hex(0xE8FFD0))),
            new ArcShape(cx, cy, 0, 36 * u, 0, 180, Fill.Radial(Color.Hex(0xFF7A8A), Palette.Red)),
            new RoundRectShape(4 * u, 27 * u, 92 * u, 6 * u, 3 * u, Fill.Solid(Color.white.WithAlpha(0.25f))),
        };
        // Seeds are grid positions scaled in the loop. Each must stay within the flesh radius of
        // 36: the lowest pair, at (58, 58) and (42, 58), lie about 29 from the centre (50, 30).
        foreach (var (x, y) in new[] { (34f, 42f), (50f, 48f), (66f, 42f), (42f, 58f), (58f, 58f) })
            s.Add(new EllipseShape(x * u, y * u, 2.6f * u, 4 * u, Fill.Solid(Palette.Ink)));
        return new SpriteArt(size, size, s);
    }

    /// <summary>Red "7" with a thick gold rim, the slot machine's top symbol.</summary>
    public static SpriteArt LuckySeven(float size = 128)
    {
        float u = size / 100f;
        // Depth comes from stacking the same digit: a dark copy set 3 right and 4 down, then the
        // red face, then a smaller, faint white one without an outline as a sheen.
        return new SpriteArt(size, size, new Shape[]
        {
            new TextShape("7", 53 * u, 55 * u, 96 * u, Palette.Darken(Palette.RedDark, 0.4f), new Stroke(Palette.GoldDeep, 7 * u)),
            new TextShape("7", 50 * u, 51 * u, 96 * u, Palette.Red, new Stroke(Palette.Gold, 7 * u)),
            new TextShape("7", 48 * u, 48 * u, 80 * u, Color.white.WithAlpha(0.18f)),
        });
    }

    public static SpriteArt Phone(float size = 128)
    {
        float u = size / 100f;
        // The shadow sits 3 units right and down of the body. The case, speaker slot and bottom
        // bar are all centred on x 49, not 50, so shift them together. The glare triangle starts
        // at the screen's top-left corner (28, 10).
        return new SpriteArt(size, size, new Shape[]
        {
            new RoundRectShape(27 * u, 5 * u, 48 * u, 92 * u, 10 * u, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new RoundRectShape(24 * u, 2 * u, 50 * u, 92 * u, 10 * u, Fill.Vertical(Color.Hex(0x4A4F66), Color.Hex(0x23263A)), new Stroke(Color.Hex(0x11131F), 2 * u)),
            new RoundRectShape(28 * u, 10 * u, 42 * u, 76 * u, 5 * u, Fill.Vertical(Palette.Cyan, Palette.BlueDark)),
            new RoundRectShape(42 * u, 5 * u, 14 * u, 3 * u, 1.5f * u, Fill.Solid(Color.Hex(0x11131F))),
            new PolygonShape(new[] { V(28 * u, 10 * u), V(52 * u, 10 * u), V(28 * u, 50 * u) }, Fill.Solid(Color.white.WithAlpha(0.22f))),
            new RoundRectShape(41 * u, 89 * u, 16 * u, 2.5f * u, 1.2f * u, Fill.Solid(Color.white.WithAlpha(0.7f))),
        });
    }

    public static SpriteArt Energy(float size = 128)
    {
        float u = size / 100f;
        // The points run in order round the outline, from the top down the left side to the tip at
        // (38, 96) and back up the right. The dark backing and the bright face both use this
        // array, so an edit here changes both.
        var bolt = new[] { V(58 * u, 4 * u), V(20 * u, 56 * u), V(46 * u, 56 * u), V(38 * u, 96 * u), V(80 * u, 40 * u), V(54 * u, 40 * u), V(66 * u, 4 * u) };
        return new SpriteArt(size, size, new Shape[]
        {
            new PolygonShape(Offset(bolt, 2 * u, 3 * u), Fill.Solid(Palette.OrangeDark)),
            new PolygonShape(bolt, Fill.Vertical(Palette.GoldLight, Palette.Orange), new Stroke(Palette.Darken(Palette.OrangeDark, 0.2f), 3 * u)),
            new PolygonShape(new[] { V(56 * u, 10 * u), V(30 * u, 50 * u), V(40 * u, 50 * u), V(60 * u, 12 * u) }, Fill.Solid(Color.white.WithAlpha(0.55f))),
        });
    }

    /// <summary>Settings cog: toothed ring with a hub.</summary>
    public static SpriteArt Gear(float size = 128, Color? colour = null)
    {
        var c = colour ?? Palette.Silver;
        float u = size / 100f, cx = 50 * u, cy = 50 * u;
        const int teeth = 8;
        // Four points per tooth: foot, tip, tip, foot, 32 in all.
        var pts = new System.Numerics.Vector2[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 360f / teeth;
            // Teeth stand 45 degrees apart and each foot is 30 wide, leaving a 15 degree valley.
            // Tooth 0 uses -15, -9, 9 and 15, and tooth 1 starts at 30. Above 12 teeth the feet
            // would overlap and the outline would cross itself.
            float[] ang = { a - 15, a - 9, a + 9, a + 15 };
            float[] rad = { 36, 46, 46, 36 };
            for (int k = 0; k < 4; k++)
            {
                float t = ang[k] * MathF.PI / 180f;
                // Index i * 4 + k keeps the points in rising angle, as a closed polygon needs. For
                // tooth 0 and k = 1, the angle -9 and radius 46 give roughly (95.4, 42.8) on the
                // grid.
                pts[i * 4 + k] = V(cx + MathF.Cos(t) * rad[k] * u, cy + MathF.Sin(t) * rad[k] * u);
            }
        }
        var dark = Palette.Darken(c, 0.45f);
        // The hub is painted over the cog, not cut out of it. Its gradient runs dark to light, the
        // reverse of the cog's, which makes it look sunken.
        return new SpriteArt(size, size, new Shape[]
        {
            new PolygonShape(pts, Fill.Vertical(Palette.Lighten(c, 0.4f), Palette.Darken(c, 0.2f)), new Stroke(dark, 3 * u)),
            new EllipseShape(cx, cy, 20 * u, 20 * u, Fill.Vertical(Palette.Darken(c, 0.3f), Palette.Lighten(c, 0.2f)), new Stroke(dark, 3 * u)),
            new EllipseShape(cx, cy, 9 * u, 9 * u, Fill.Solid(dark)),
        });
    }

    /// <summary>Sign-in calendar page with a red header, binder rings and a tick.</summary>
    public static SpriteArt Calendar(float size = 128)
    {
        float u = size / 100f;
        var ring = Fill.Horizontal(Palette.Silver, Palette.SilverDark);
        // The header's radius of 12 rounds all four of its corners, so the sharp strip from y 26
        // to 36 squares off the bottom two. It uses plain Red to match the lower end of the
        // header's gradient. The rings start at y 4, above the page's top edge at 12.
        return new SpriteArt(size, size, new Shape[]
        {
            new RoundRectShape(10 * u, 16 * u, 82 * u, 80 * u, 12 * u, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new RoundRectShape(8 * u, 12 * u, 84 * u, 80 * u, 12 * u, Fill.Vertical(Color.white, Color.Hex(0xEDE8F7)), new Stroke(Color.Hex(0xBDB4D9), 2.5f * u)),
            new RoundRectShape(8 * u, 12 * u, 84 * u, 24 * u, 12 * u, Fill.Vertical(Palette.Lighten(Palette.Red, 0.2f), Palette.Red)),
            new RoundRectShape(8 * u, 26 * u, 84 * u, 10 * u, 0, Fill.Solid(Palette.Red)),
            new RoundRectShape(28 * u, 4 * u, 8 * u, 20 * u, 4 * u, ring),
            new RoundRectShape(64 * u, 4 * u, 8 * u, 20 * u, 4 * u, ring),
            new PolygonShape(new[] { V(28 * u, 60 * u), V(36 * u, 52 * u), V(46 * u, 62 * u), V(66 * u, 42 * u), V(74 * u, 50 * u), V(46 * u, 78 * u) },
                Fill.Vertical(Palette.Green, Palette.GreenDark), new Stroke(Palette.Darken(Palette.GreenDark, 0.2f), 2 * u)),
        });
    }

    /// <summary>Round "play" badge: a white disc with a coloured triangle.</summary>
    public static SpriteArt Play(float size = 128, Color? colour = null)
    {
        var c = colour ?? Palette.Red;
        float u = size / 100f;
        // The tint reaches only the rim and the triangle; the disc stays white. The triangle runs
        // from x 40 to 72, which looks off-centre but puts its centroid near 50.7, close to the
        // disc's centre.
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(50 * u, 52 * u, 46 * u, 46 * u, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new EllipseShape(50 * u, 49 * u, 46 * u, 46 * u, Fill.Vertical(Color.white, Color.Hex(0xE6E1F2)), new Stroke(Palette.Darken(c, 0.2f), 4 * u)),
            new PolygonShape(new[] { V(40 * u, 30 * u), V(72 * u, 49 * u), V(40 * u, 68 * u) }, Fill.Vertical(Palette.Lighten(c, 0.2f), Palette.Darken(c, 0.15f))),
        });
    }
}
