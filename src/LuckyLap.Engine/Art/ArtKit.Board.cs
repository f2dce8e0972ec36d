/*
 * Builds the drawings for dice, playing cards, wheels, board tiles and player tokens as lists of
 * simple shapes. Each public method works out a unit from the requested size, lays its shapes out
 * in that unit and returns them as a new SpriteArt, so nothing is shared between calls. List order
 * is paint order: shadows and backs come first, gloss and marks last. Coordinates start at the top
 * left with y growing downwards, and angles are in degrees, with -90 pointing up. CardFace and
 * Suit both draw their marks through AddSuit.
 */
using System.Numerics;

namespace LuckyLap.Engine.Art;

public enum CardSuit { Spades, Hearts, Clubs, Diamonds }

public static partial class ArtKit
{
    /// <summary>White die face with 1..6 pips (values outside are clamped); the single pip is red.</summary>
    public static SpriteArt DiceFace(int value, float size = 128)
    {
        value = Math.Clamp(value, 1, 6);
        // All measures below are hundredths of the size, so the face scales as a whole; at the
        // default 128 one unit is 1.28.
        float u = size / 100f;
        var s = new List<Shape>
        {
            new RoundRectShape(4 * u, 8 * u, 92 * u, 90 * u, 20 * u, Fill.Solid(Color.Hex(0xB9B3D6))),
            new RoundRectShape(4 * u, 3 * u, 92 * u, 88 * u, 20 * u, Fill.Vertical(Color.white, Color.Hex(0xE9E6F5)),
                new Stroke(Color.Hex(0xA59FC8), 2.5f * u)),
            new RoundRectShape(12 * u, 8 * u, 76 * u, 28 * u, 14 * u, Fill.Vertical(Color.white.WithAlpha(0.9f), Color.white.WithAlpha(0f))),
        };
        // The pips centre on 47, not 50, because the white face spans 3 to 91 and leaves the rest
        // to the darker edge below it. With a step of 25 the rows fall at 22, 47 and 72 units and
        // the columns at 25, 50 and 75.
        float c = 47 * u, d = 25 * u, pr = value == 1 ? 12 * u : 9.5f * u;
        var pip = value == 1 ? Fill.Radial(Palette.Lighten(Palette.Red, 0.2f), Palette.RedDark) : Fill.Radial(Color.Hex(0x5B4C85), Palette.Ink);
        foreach (var (px, py) in PipLayout(value))
            s.Add(new EllipseShape(50 * u + px * d, c + py * d, pr, pr, pip));
        return new SpriteArt(size, size, s);
    }

    /// <summary>
    /// Gives pip positions as column and row steps from the middle of the face, -1 to 1, with -1 at
    /// the left and top. The last arm stands for 6, since DiceFace has already clamped the value.
    /// </summary>
    private static (int, int)[] PipLayout(int value) => value switch
    {
        1 => new[] { (0, 0) },
        2 => new[] { (-1, -1), (1, 1) },
        3 => new[] { (-1, -1), (0, 0), (1, 1) },
        4 => new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) },
        5 => new[] { (-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1) },
        _ => new[] { (-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1) },
    };

    /// <summary>Face-down card: a framed red back with a diamond lattice and a gold star.</summary>
    public static SpriteArt CardBack(float w = 120, float h = 168)
    {
        // The unit follows the width alone, so borders and corners keep their proportions when
        // only the height changes.
        float u = w / 100f;
        var s = new List<Shape>
        {
            new RoundRectShape(2 * u, 5 * u, w - 4 * u, h - 6 * u, 10 * u, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new RoundRectShape(0, 0, w - 4 * u, h - 6 * u, 10 * u, Fill.Solid(Color.white), new Stroke(Color.Hex(0xD6D0E8), 2 * u)),
            new RoundRectShape(7 * u, 7 * u, w - 18 * u, h - 20 * u, 6 * u, Fill.Vertical(Palette.Red, Palette.RedDark)),
        };
        // Size and centre of the red panel, which is also the centre of the white card. At 120 x
        // 168 the unit is 1.2 and the centre is (57.6, 80.4), a little up and left of the canvas
        // centre to leave room for the shadow.
        float iw = w - 18 * u, ih = h - 20 * u, cx = 7 * u + iw / 2, cy = 7 * u + ih / 2;
        // Only the stroke of this diamond shows, as its fill is clear. The bottom point, 2 * cy -
        // 12u, mirrors the top one about cy, so the diamond stays centred at any height.
        s.Add(new PolygonShape(new[] { V(cx, 12 * u), V(cx + iw / 2 - 6 * u, cy), V(cx, 2 * cy - 12 * u), V(cx - iw / 2 + 6 * u, cy) },
            Fill.Solid(Palette.Clear), new Stroke(Palette.Lighten(Palette.Red, 0.35f), 3 * u)));
        s.Add(new EllipseShape(cx, cy, 22 * u, 22 * u, Fill.Radial(Palette.Lighten(Palette.Red, 0.3f), Palette.Red), new Stroke(Palette.Gold, 3 * u)));
        // The star sits 1.5u low because a five-pointed star standing on two points reaches
        // further up from its centre than down, about 16u against 13u.
        s.Add(new PolygonShape(StarPoints(cx, cy + 1.5f * u, 16 * u, 7 * u, 5, -90), Fill.Vertical(Palette.GoldLight, Palette.GoldDark)));
        return new SpriteArt(w, h, s);
    }

    /// <summary>Face-up card with its rank in two corners and a large suit mark.</summary>
    public static SpriteArt CardFace(string rank, CardSuit suit, float w = 120, float h = 168)
    {
        float u = w / 100f;
        var ink = suit is CardSuit.Hearts or CardSuit.Diamonds ? Palette.RedDark : Palette.Ink;
        // Size of the card itself without the strip kept for its shadow. Marks on the right and
        // bottom are placed from cw and ch, not w and h, so that they keep the same distance from
        // the card's edge as those at the top left.
        float cw = w - 4 * u, ch = h - 6 * u;
        var s = new List<Shape>
        {
            new RoundRectShape(2 * u, 5 * u, cw, ch, 10 * u, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new RoundRectShape(0, 0, cw, ch, 10 * u, Fill.Vertical(Color.white, Color.Hex(0xF1EEF8)), new Stroke(Color.Hex(0xD6D0E8), 2 * u)),
            new TextShape(rank, 17 * u, 19 * u, 26 * u, ink),
            new TextShape(rank, cw - 17 * u, ch - 19 * u, 26 * u, ink),
        };
        // The small mark goes under the top left rank only; the lower rank has none and is drawn
        // upright. The large mark sits 6u below the middle.
        AddSuit(s, suit, 17 * u, 42 * u, 9 * u, ink);
        AddSuit(s, suit, cw / 2, ch / 2 + 6 * u, 30 * u, ink);
        return new SpriteArt(w, h, s);
    }

    public static SpriteArt Suit(CardSuit suit, float size = 64)
    {
        var s = new List<Shape>();
        // A radius of 0.46 leaves a margin of 4% of the size on each side, as AddSuit keeps within
        // r of the centre.
        AddSuit(s, suit, size / 2, size / 2, size * 0.46f, suit is CardSuit.Hearts or CardSuit.Diamonds ? Palette.Red : Palette.Ink);
        return new SpriteArt(size, size, s);
    }

    /// <summary>
    /// Appends one suit mark centred on (cx, cy). Each mark stays within r of the centre both
    /// across and down, which callers rely on for spacing, so keep new offsets plus radii at or
    /// below r: a heart lobe reaches 0.46 + 0.52 = 0.98r. Diamonds and heart lobes use the
    /// gradient; the other parts are flat colour, so their overlaps do not show.
    /// </summary>
    private static void AddSuit(List<Shape> s, CardSuit suit, float cx, float cy, float r, Color c)
    {
        var fill = Fill.Vertical(Palette.Lighten(c, 0.2f), c);
        switch (suit)
        {
            case CardSuit.Diamonds:
                s.Add(new PolygonShape(new[] { V(cx, cy - r), V(cx + r * 0.72f, cy), V(cx, cy + r), V(cx - r * 0.72f, cy) }, fill));
                break;
            case CardSuit.Hearts:
                s.Add(new EllipseShape(cx - r * 0.46f, cy - r * 0.32f, r * 0.52f, r * 0.52f, fill));
                s.Add(new EllipseShape(cx + r * 0.46f, cy - r * 0.32f, r * 0.52f, r * 0.52f, fill));
                s.Add(new PolygonShape(new[] { V(cx - r * 0.95f, cy - r * 0.14f), V(cx + r * 0.95f, cy - r * 0.14f), V(cx, cy + r * 0.95f) }, c));
                break;
            case CardSuit.Spades:
                s.Add(new EllipseShape(cx - r * 0.46f, cy + r * 0.2f, r * 0.5f, r * 0.5f, c));
                s.Add(new EllipseShape(cx + r * 0.46f, cy + r * 0.2f, r * 0.5f, r * 0.5f, c));
                s.Add(new PolygonShape(new[] { V(cx, cy - r), V(cx + r * 0.93f, cy + r * 0.1f), V(cx - r * 0.93f, cy + r * 0.1f) }, c));
                s.Add(new PolygonShape(new[] { V(cx, cy + r * 0.3f), V(cx + r * 0.35f, cy + r), V(cx - r * 0.35f, cy + r) }, c));
                break;
            default:
                s.Add(new EllipseShape(cx, cy - r * 0.5f, r * 0.44f, r * 0.44f, c));
                s.Add(new EllipseShape(cx - r * 0.5f, cy + r * 0.1f, r * 0.44f, r * 0.44f, c));
                s.Add(new EllipseShape(cx + r * 0.5f, cy + r * 0.1f, r * 0.44f, r * 0.44f, c));
                // The three lobes lie about 0.5r from the centre with a radius of 0.44r, which
                // leaves a small hole in the middle; this disc covers it.
                s.Add(new EllipseShape(cx, cy, r * 0.3f, r * 0.3f, c));
                s.Add(new PolygonShape(new[] { V(cx, cy - r * 0.1f), V(cx + r * 0.35f, cy + r), V(cx - r * 0.35f, cy + r) }, c));
                break;
        }
    }

    /// <summary>One wedge of a wheel on a canvas the size of the whole wheel, so wedges stack when rotated.</summary>
    public static SpriteArt WheelSegment(float radius, float startDeg, float sweepDeg, Color colour)
    {
        // The canvas is always the full wheel, so the wedge's tip is at the canvas centre and
        // turning the sprite about that point keeps it in place.
        float size = radius * 2;
        return new SpriteArt(size, size, new Shape[]
        {
            new ArcShape(radius, radius, 0, radius, startDeg, sweepDeg, Fill.Radial(Palette.Lighten(colour, 0.35f), colour)),
            new ArcShape(radius, radius, radius * 0.9f, radius, startDeg, sweepDeg, Fill.Solid(Palette.Darken(colour, 0.15f))),
        });
    }

    /// <summary>Whole wheel: coloured wedges, white spokes, a gold rim with bulbs and a hub.</summary>
    public static SpriteArt Wheel(float radius, IReadOnlyList<Color> colours)
    {
        float size = radius * 2, c = radius;
        int n = Math.Max(1, colours.Count);
        // The rim takes the outer 12% of the radius, and wedges and spokes stop at its inner edge.
        float sweep = 360f / n, rimIn = radius * 0.88f;
        var s = new List<Shape>(n * 3 + 4)
        {
            new EllipseShape(c, c, radius, radius, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, radius * 0.02f)),
        };
        for (int i = 0; i < n; i++)
        {
            // Steps back half a wedge so that the first colour is centred at the top, with the
            // rest following clockwise. With 8 colours a wedge is 45 degrees and the first runs
            // from -112.5 to -67.5.
            float start = -90 - sweep / 2 + i * sweep;
            s.Add(new ArcShape(c, c, 0, rimIn, start, sweep, Fill.Radial(Palette.Lighten(colours[i], 0.4f), colours[i])));
        }
        // Spokes need their own loop after all the wedges; drawn in the first one, each would be
        // half covered by a neighbouring wedge.
        for (int i = 0; i < n; i++)
        {
            float a = (-90 - sweep / 2 + i * sweep) * MathF.PI / 180f;
            s.Add(new LineShape(V(c, c), V(c + MathF.Cos(a) * rimIn, c + MathF.Sin(a) * rimIn), radius * 0.018f, Color.white.WithAlpha(0.9f)));
        }
        for (int i = 0; i < n * 2; i++)
        {
            // Two bulbs per wedge, half a wedge apart: even ones are yellow and sit over wedge
            // centres, odd ones are orange and sit over spokes. Their centres are at 0.94 of the
            // radius, midway across the rim.
            float a = (-90 + i * sweep / 2) * MathF.PI / 180f;
            float br = radius * 0.035f, bd = (radius + rimIn) / 2;
            s.Add(new EllipseShape(c + MathF.Cos(a) * bd, c + MathF.Sin(a) * bd, br, br,
                Fill.Radial(Color.white, (i & 1) == 0 ? Palette.Yellow : Palette.Orange)));
        }
        s.Add(new EllipseShape(c, c, radius * 0.12f, radius * 0.12f, Fill.Radial(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, radius * 0.015f)));
        return new SpriteArt(size, size, s);
    }

    /// <summary>Square board tile with a bevelled edge and a glossy top.</summary>
    public static SpriteArt Brick(float size, Color colour)
    {
        float u = size / 100f;
        // The dark body reaches down to 98 units and the coloured one over it only to 91, so a
        // 7-unit strip shows as the tile's thickness.
        return new SpriteArt(size, size, new Shape[]
        {
            new RoundRectShape(3 * u, 8 * u, 94 * u, 90 * u, 16 * u, Fill.Solid(Palette.Darken(colour, 0.4f))),
            new RoundRectShape(3 * u, 2 * u, 94 * u, 89 * u, 16 * u, Fill.Vertical(Palette.Lighten(colour, 0.35f), colour),
                new Stroke(Palette.Darken(colour, 0.25f), 2.5f * u)),
            new RoundRectShape(12 * u, 9 * u, 76 * u, 72 * u, 11 * u, Fill.Radial(Palette.Lighten(colour, 0.2f), Palette.Darken(colour, 0.05f))),
            new RoundRectShape(14 * u, 10 * u, 72 * u, 24 * u, 10 * u, Fill.Vertical(Color.white.WithAlpha(0.55f), Color.white.WithAlpha(0f))),
        });
    }

    /// <summary>Player token: a round-headed pawn on a shadowed base.</summary>
    public static SpriteArt Piece(float size, Color colour)
    {
        float u = size / 100f;
        var dark = Palette.Darken(colour, 0.35f);
        var body = Fill.Horizontal(Palette.Lighten(colour, 0.3f), Palette.Darken(colour, 0.15f));
        // The order hides the joins: the base plate covers the foot of the body, and the head,
        // reaching down to 51 units, covers its top edge at 42.
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(50 * u, 90 * u, 36 * u, 9 * u, Fill.Solid(Palette.Shadow.WithAlpha(0.35f))),
            new PolygonShape(new[] { V(38 * u, 42 * u), V(62 * u, 42 * u), V(76 * u, 84 * u), V(24 * u, 84 * u) }, body, new Stroke(dark, 3 * u)),
            new RoundRectShape(18 * u, 76 * u, 64 * u, 14 * u, 7 * u, body, new Stroke(dark, 3 * u)),
            new EllipseShape(50 * u, 30 * u, 21 * u, 21 * u, Fill.Radial(Palette.Lighten(colour, 0.45f), colour), new Stroke(dark, 3 * u)),
            Shine(44 * u, 22 * u, 9 * u, 6 * u, 0.8f),
        });
    }
}
