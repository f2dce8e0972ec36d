/*
 * Builds the reward drawings: coin, bank note, ticket, gift box and gem. Each public method scales
 * fixed proportions by the requested size and returns a new SpriteArt whose shapes are painted in
 * list order, so shadows come first and highlights last. The ticket alone needs a computed
 * outline: TicketOutline traces it, and Offset makes the shifted copy for its shadow.
 */
using System.Numerics;

namespace LuckyLap.Engine.Art;

public static partial class ArtKit
{
    /// <summary>Gold coin: a deep rim, a bright face, an inner ring and a "$" (or a star) in the middle.</summary>
    public static SpriteArt Coin(float size = 128, bool star = false)
    {
        // The radius doubles as the centre coordinate. The rim disc lies 0.04r lower than the face
        // and ends at 1.04r + 0.94r = 1.98r, just inside the canvas.
        float r = size / 2;
        var s = new List<Shape>
        {
            new EllipseShape(r, r * 1.04f, r * 0.98f, r * 0.94f, Fill.Solid(Palette.GoldDeep)),
            new EllipseShape(r, r, r * 0.98f, r * 0.94f, Fill.Vertical(Palette.GoldLight, Palette.GoldDark)),
            new EllipseShape(r, r, r * 0.78f, r * 0.74f, Fill.Radial(Palette.Yellow, Palette.Gold),
                new Stroke(Palette.GoldDark, size * 0.035f)),
        };
        if (star)
            s.Add(new PolygonShape(StarPoints(r, r * 1.04f, r * 0.5f, r * 0.22f, 5, -90),
                Fill.Vertical(Palette.GoldDark, Palette.GoldDeep)));
        else
            s.Add(new TextShape("$", r, r, size * 0.62f, Palette.GoldDeep, new Stroke(Palette.GoldLight, size * 0.025f)));
        // Added after the middle mark, so the highlight lies over the "$" or star as well as the
        // metal.
        s.Add(Shine(r * 0.72f, r * 0.5f, r * 0.34f, r * 0.18f, 0.7f));
        return new SpriteArt(size, size, s);
    }

    /// <summary>Green bank note with a darker frame, a "$" medallion and corner marks.</summary>
    public static SpriteArt CashNote(float w = 170, float h = 100)
    {
        // The front covers 94% of the width and 90% of the height; the dark copy has the same size
        // and is shifted by the remaining 6% and 10%, so it ends exactly at the canvas edge.
        float rr = h * 0.1f;
        var s = new List<Shape>
        {
            new RoundRectShape(w * 0.06f, h * 0.1f, w * 0.94f, h * 0.9f, rr, Fill.Solid(Palette.CashDark)),
            new RoundRectShape(0, 0, w * 0.94f, h * 0.9f, rr, Fill.Vertical(Palette.Lighten(Palette.Cash, 0.25f), Palette.Cash),
                new Stroke(Palette.CashDark, h * 0.05f)),
            new RoundRectShape(h * 0.1f, h * 0.1f, w * 0.94f - h * 0.2f, h * 0.7f, rr * 0.6f, Fill.Solid(Palette.Clear),
                new Stroke(Palette.CashLight.WithAlpha(0.8f), h * 0.025f)),
        };
        // Centre of the front, half of 0.94w and 0.9h, not of the canvas. At 170 x 100 that is
        // (79.9, 45).
        float cx = w * 0.47f, cy = h * 0.45f;
        s.Add(new EllipseShape(cx, cy, h * 0.3f, h * 0.3f, Fill.Radial(Palette.CashLight, Palette.Lighten(Palette.Cash, 0.1f)),
            new Stroke(Palette.CashDark, h * 0.03f)));
        s.Add(new TextShape("$", cx, cy, h * 0.46f, Palette.CashDark));
        // The two side dots sit at mid-height, each 0.28h in from its end of the front. Measuring
        // by height keeps them round and evenly inset whatever the width.
        s.Add(new EllipseShape(h * 0.28f, h * 0.45f, h * 0.08f, h * 0.08f, Fill.Solid(Palette.CashLight.WithAlpha(0.9f))));
        s.Add(new EllipseShape(w * 0.94f - h * 0.28f, h * 0.45f, h * 0.08f, h * 0.08f, Fill.Solid(Palette.CashLight.WithAlpha(0.9f))));
        return new SpriteArt(w, h, s);
    }

    /// <summary>Orange ticket with side notches, a perforation and a star.</summary>
    public static SpriteArt Ticket(float w = 170, float h = 100)
    {
        float notch = h * 0.16f;
        // The outline is 0.92h tall, which leaves 0.08h for the shadow copy moved down by that
        // amount.
        var outline = TicketOutline(0, 0, w, h * 0.92f, notch, h * 0.12f);
        var s = new List<Shape>
        {
            new PolygonShape(Offset(outline, 0, h * 0.08f), Fill.Solid(Palette.OrangeDark)),
            new PolygonShape(outline, Fill.Vertical(Palette.Yellow, Palette.Orange), new Stroke(Palette.OrangeDark, h * 0.04f)),
        };
        float px = w * 0.7f;
        for (int i = 0; i < 5; i++)
        {
            // Five dashes of 0.08h at steps of 0.14h run from 0.14h to 0.78h, so they stay inside
            // the ticket's 0.92h.
            float y = h * 0.14f + i * h * 0.14f;
            s.Add(new RoundRectShape(px - h * 0.015f, y, h * 0.03f, h * 0.08f, h * 0.015f, Fill.Solid(Palette.OrangeDark.WithAlpha(0.8f))));
        }
        s.Add(new PolygonShape(StarPoints(w * 0.36f, h * 0.48f, h * 0.3f, h * 0.13f, 5, -90),
            Fill.Vertical(Color.white, Palette.Cream), new Stroke(Palette.OrangeDark, h * 0.025f)));
        s.Add(new EllipseShape(w * 0.85f, h * 0.46f, h * 0.12f, h * 0.12f, Fill.Solid(Color.white.WithAlpha(0.85f))));
        return new SpriteArt(w, h, s);
    }

    /// <summary>Red gift box with a gold ribbon and bow.</summary>
    public static SpriteArt GiftBox(float size = 128)
    {
        float u = size / 100f;
        var ribbon = Fill.Horizontal(Palette.GoldDark, Palette.GoldLight);
        // The order makes the parts overlap properly: the lid hides the lower ends of the bow
        // loops and the top of the box, the ribbon crosses both, and the knot covers the ribbon's
        // upper end. The pale strip comes last, to shine across lid and ribbon alike.
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(32 * u, 26 * u, 20 * u, 14 * u, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 2.5f * u)),
            new EllipseShape(68 * u, 26 * u, 20 * u, 14 * u, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 2.5f * u)),
            new RoundRectShape(14 * u, 46 * u, 72 * u, 50 * u, 6 * u, Fill.Vertical(Palette.Red, Palette.RedDark), new Stroke(Palette.Darken(Palette.RedDark, 0.2f), 2.5f * u)),
            new RoundRectShape(8 * u, 34 * u, 84 * u, 18 * u, 5 * u, Fill.Vertical(Palette.Lighten(Palette.Red, 0.2f), Palette.Red), new Stroke(Palette.Darken(Palette.RedDark, 0.2f), 2.5f * u)),
            new RoundRectShape(43 * u, 34 * u, 14 * u, 62 * u, 2 * u, ribbon),
            new EllipseShape(50 * u, 32 * u, 10 * u, 9 * u, Fill.Radial(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 2.5f * u)),
            new RoundRectShape(12 * u, 36 * u, 76 * u, 5 * u, 2.5f * u, Fill.Solid(Color.white.WithAlpha(0.4f))),
        });
    }

    /// <summary>Cut diamond: crown, pavilion and a few lighter facets.</summary>
    public static SpriteArt Gem(float size = 128, Color? colour = null)
    {
        // Without a colour the gem is cyan. The facets are all lightened or darkened from this one
        // colour, apart from the translucent white ones.
        var c = colour ?? Palette.Cyan;
        float u = size / 100f;
        var dark = Palette.Darken(c, 0.35f);
        // The full silhouette comes first and carries the outline; the facets are laid over it.
        // The line at 38 units is 2.5 wide, so it also hides the gap between the upper facet,
        // which ends at 37, and the lower one, which starts at 38.
        return new SpriteArt(size, size, new Shape[]
        {
            new PolygonShape(new[] { V(26 * u, 14 * u), V(74 * u, 14 * u), V(96 * u, 38 * u), V(50 * u, 94 * u), V(4 * u, 38 * u) },
                Fill.Vertical(Palette.Lighten(c, 0.3f), dark), new Stroke(Palette.Darken(c, 0.5f), 3 * u)),
            new PolygonShape(new[] { V(26 * u, 14 * u), V(74 * u, 14 * u), V(96 * u, 38 * u), V(4 * u, 38 * u) },
                Fill.Vertical(Palette.Lighten(c, 0.6f), Palette.Lighten(c, 0.2f))),
            new PolygonShape(new[] { V(34 * u, 38 * u), V(66 * u, 38 * u), V(50 * u, 90 * u) }, Fill.Vertical(Palette.Lighten(c, 0.45f), c)),
            new PolygonShape(new[] { V(36 * u, 16 * u), V(64 * u, 16 * u), V(66 * u, 37 * u), V(34 * u, 37 * u) }, Fill.Solid(Color.white.WithAlpha(0.45f))),
            new LineShape(V(6 * u, 38 * u), V(94 * u, 38 * u), 2.5f * u, Palette.Darken(c, 0.45f)),
            new PolygonShape(StarPoints(22 * u, 26 * u, 9 * u, 2.5f * u, 4, -90), Fill.Solid(Color.white.WithAlpha(0.9f))),
        });
    }

    /// <summary>
    /// Traces the ticket clockwise from the left edge as one closed polygon, so the order of the
    /// Arc calls is the order of the corners. The straight edges are the gaps between arcs. Half
    /// the height must exceed notch plus corner, or the arcs would overlap; Ticket passes 0.46h
    /// against 0.28h.
    /// </summary>
    private static Vector2[] TicketOutline(float x, float y, float w, float h, float notch, float corner)
    {
        var pts = new List<Vector2>(48);
        void Arc(float cx, float cy, float r, float fromDeg, float toDeg, int steps)
        {
            // Both ends are included, so an arc adds steps + 1 points: four corners of 5 and two
            // notches of 9 make 38.
            for (int i = 0; i <= steps; i++)
            {
                float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
                pts.Add(new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r));
            }
        }
        Arc(x + corner, y + corner, corner, 180, 270, 4);
        Arc(x + w - corner, y + corner, corner, 270, 360, 4);
        // Falling from 270 to 90 passes through 180, which points left into the ticket; rising
        // angles would make a bump outwards.
        Arc(x + w, y + h / 2, notch, 270, 90, 8);      // right notch, bulging inwards
        Arc(x + w - corner, y + h - corner, corner, 0, 90, 4);
        Arc(x + corner, y + h - corner, corner, 90, 180, 4);
        // Ends at -90, not 270, so that the sweep passes through 0, which points right into the
        // ticket.
        Arc(x, y + h / 2, notch, 90, -90, 8);          // left notch
        return pts.ToArray();
    }

    /// <summary>
    /// Returns a new array and leaves pts as it was, because Ticket still draws its face from the
    /// unshifted outline.
    /// </summary>
    private static Vector2[] Offset(Vector2[] pts, float dx, float dy)
    {
        var o = new Vector2[pts.Length];
        for (int i = 0; i < pts.Length; i++) o[i] = pts[i] + new Vector2(dx, dy);
        return o;
    }
}
