/*
 * Copies the shapes of one drawing into the shape list of another, moved and evenly scaled, so
 * composite pictures stay plain shape lists. PlaceCentred works out scale and corner, Place walks
 * the shapes and Move rebuilds each one; Star only computes outline points.
 */
using System.Numerics;
using LuckyLap.Engine.Art;

namespace LuckyLap.Game.Popups;

/// <summary>Places one drawing inside another (moved and scaled), so reel strips and badges reuse the art kit's icons.</summary>
internal static class VN_PopArtCompose
{
    /// <summary>
    /// Appends in the art's own order, so its layers stay stacked as drawn and lie over whatever
    /// the list already holds.
    /// </summary>
    public static void Place(List<Shape> into, SpriteArt art, float x, float y, float scale)
    {
        foreach (var shape in art.Shapes) into.Add(Move(shape, x, y, scale));
    }

    /// <summary>Places the art centred on (cx, cy) at the given width.</summary>
    public static void PlaceCentred(List<Shape> into, SpriteArt art, float cx, float cy, float width)
    {
        // Height follows from the width, so proportions are kept. Art of 300 by 240 placed at
        // width 150 gives k = 0.5 and a top left corner at (cx - 75, cy - 60). The art's width
        // must not be zero.
        float k = width / art.Width;
        Place(into, art, cx - art.Width * k / 2, cy - art.Height * k / 2, k);
    }

    private static Shape Move(Shape s, float x, float y, float k)
    {
        // Outlines shrink with the shape; at full width they would look too heavy on a small copy.
        Stroke? St(Stroke? o) => o is { } v ? new Stroke(v.Color, v.Width * k) : null;
        Vector2 P(Vector2 p) => new(x + p.X * k, y + p.Y * k);
        // Positions are scaled and then moved, sizes only scaled, and arc angles kept. A new kind
        // of shape needs its own arm, since the last one returns the shape at its old place and
        // size.
        return s switch
        {
            RoundRectShape r => new RoundRectShape(x + r.X * k, y + r.Y * k, r.W * k, r.H * k, r.Radius * k, r.Fill, St(r.Outline)),
            EllipseShape e => new EllipseShape(x + e.CenterX * k, y + e.CenterY * k, e.RadiusX * k, e.RadiusY * k, e.Fill, St(e.Outline)),
            PolygonShape p => new PolygonShape(p.Points.Select(P).ToArray(), p.Fill, St(p.Outline)),
            LineShape l => new LineShape(P(l.From), P(l.To), l.Width * k, l.Color),
            ArcShape a => new ArcShape(x + a.CenterX * k, y + a.CenterY * k, a.InnerRadius * k, a.OuterRadius * k, a.StartDeg, a.SweepDeg, a.Fill),
            TextShape t => new TextShape(t.Text, x + t.CenterX * k, y + t.CenterY * k, t.Size * k, t.Color, St(t.Outline)),
            _ => s,
        };
    }

    /// <summary>
    /// Outer and inner points alternate, 180 / points degrees apart. Five points give ten vertices
    /// at steps of 36 degrees: the first at -90, which is straight up as y grows downward, the next
    /// at -54 on the inner radius.
    /// </summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5, float startDeg = -90)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (startDeg + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }
}
