using System.Numerics;

namespace LuckyLap.Engine.Art;

public static partial class ArtKit
{
    /// <summary>
    /// Cells stacked top to bottom on one canvas, each centred in a cellW x cellH slot over an optional backing:
    /// a reel strip that scrolls by texture offset.
    /// </summary>
    public static SpriteArt VerticalStrip(IReadOnlyList<SpriteArt> cells, float cellW, float cellH, Color? backing = null)
    {
        var s = new List<Shape>();
        float h = cellH * cells.Count;
        if (backing is { } b) s.Add(new RoundRectShape(0, 0, cellW, h, 0, Fill.Solid(b)));
        for (int i = 0; i < cells.Count; i++)
        {
            var c = cells[i];
            float k = Math.Min(1f, Math.Min(cellW / c.Width, cellH / c.Height));
            var offset = new Vector2((cellW - c.Width * k) / 2, i * cellH + (cellH - c.Height * k) / 2);
            foreach (var shape in c.Shapes) s.Add(Place(shape, k, offset));
        }
        return new SpriteArt(cellW, h, s);
    }

    /// <summary>The shape scaled by k about the origin, then moved by offset.</summary>
    public static Shape Place(Shape shape, float k, Vector2 offset)
    {
        Vector2 P(Vector2 p) => p * k + offset;
        Stroke? S(Stroke? st) => st is { } x ? new Stroke(x.Color, x.Width * k) : null;
        return shape switch
        {
            RoundRectShape r => r with { X = r.X * k + offset.X, Y = r.Y * k + offset.Y, W = r.W * k, H = r.H * k, Radius = r.Radius * k, Outline = S(r.Outline) },
            EllipseShape e => e with { CenterX = e.CenterX * k + offset.X, CenterY = e.CenterY * k + offset.Y, RadiusX = e.RadiusX * k, RadiusY = e.RadiusY * k, Outline = S(e.Outline) },
            PolygonShape p => p with { Points = Array.ConvertAll(p.Points, P), Outline = S(p.Outline) },
            LineShape l => l with { From = P(l.From), To = P(l.To), Width = l.Width * k },
            ArcShape a => a with { CenterX = a.CenterX * k + offset.X, CenterY = a.CenterY * k + offset.Y, InnerRadius = a.InnerRadius * k, OuterRadius = a.OuterRadius * k },
            TextShape t => t with { CenterX = t.CenterX * k + offset.X, CenterY = t.CenterY * k + offset.Y, Size = t.Size * k, Outline = S(t.Outline) },
            _ => shape,
        };
    }
}
