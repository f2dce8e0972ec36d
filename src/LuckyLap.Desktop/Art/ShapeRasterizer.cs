/*
 * Paints a drawing's shapes, in list order, into one buffer of premultiplied colours and turns
 * that into straight RGBA bytes. For a plain shape, PaintShape finds the pixel box from Bounds,
 * and PaintRow asks Distance for each pixel's coverage and FillAt for its colour. For text,
 * PaintText gets a mask from an ITextMaskSource, grows it with Dilate for the outline and centres
 * it by InkBounds. ToStraightRgba runs last, as blending needs the premultiplied form. The
 * rasteriser keeps no state between calls; shapes are in art units, and scale turns these into
 * pixels.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>Coverage mask of a text run at a pixel size, one byte per pixel, row-major.</summary>
public readonly record struct TextMask(byte[] Alpha, int Width, int Height);

/// <summary>
/// Supplies the text masks for PaintText, which calls Render on whatever thread runs Rasterize, so
/// a source has to work there. The size is in output pixels, already scaled.
/// </summary>
public interface ITextMaskSource
{
    /// <summary>Null when the text cannot be drawn (no font); the shape is then skipped.</summary>
    TextMask? Render(string text, float pixelSize);
}

/// <summary>
/// Paints a SpriteArt into an RGBA8 buffer on the CPU with analytic anti-aliasing: every shape is a signed
/// distance field, so edges get exact one-pixel coverage at any scale. Gradients span the shape's bounds
/// (for arcs, radial runs from the inner to the outer radius); outlines lie inside the shape's edge.
/// </summary>
public static class ShapeRasterizer
{
    // The per-pixel code runs hot on first use, while the game opens: it is compiled optimised straight away
    // (tier-0 code made the first frames several times slower).
    private const long ParallelPixels = 64 * 1024;

    /// <summary>
    /// Returns width * height * 4 bytes, row by row from the top. Later shapes cover earlier ones.
    /// With a null text source the text shapes are left out and the rest is still painted.
    /// </summary>
    public static byte[] Rasterize(SpriteArt art, float scale, int width, int height, ITextMaskSource? text)
    {
        var acc = new Vector4[width * height]; // premultiplied RGBA
        foreach (var shape in art.Shapes)
        {
            if (shape is TextShape t) PaintText(acc, width, height, scale, t, text);
            else PaintShape(acc, width, height, scale, shape);
        }
        return ToStraightRgba(acc, width, height);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintShape(Vector4[] acc, int w, int h, float s, Shape shape)
    {
        var (min, max) = Bounds(shape);
        // The box is clipped to the canvas and widened by a pixel for the soft edge, which reaches
        // half a pixel outside the shape. The right and bottom ends are exclusive: at scale 0.5, x
        // from 10 to 30 gives pixels 4 to 15.
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * s) - 1), y0 = Math.Max(0, (int)MathF.Floor(min.Y * s) - 1);
        int x1 = Math.Min(w, (int)MathF.Ceiling(max.X * s) + 1), y1 = Math.Min(h, (int)MathF.Ceiling(max.Y * s) + 1);
        var (fill, stroke) = Paint(shape);
        float sw = stroke?.Width ?? 0f;
        var strokeCol = stroke is { } st ? Premul(st.Color) : Vector4.Zero;
        // A shape wholly off the canvas ends here. From 65,536 pixels up, such as a 256 x 256 box,
        // rows run in parallel; no lock is needed because each row writes only its own stretch of
        // acc.
        if (x1 <= x0 || y1 <= y0) return;
        // Rows are independent; big shapes (full-screen panels) are split over the cores to keep first use short.
        if ((long)(x1 - x0) * (y1 - y0) >= ParallelPixels)
            Parallel.For(y0, y1, py => PaintRow(acc, w, s, shape, fill, strokeCol, sw, min, max, py, x0, x1));
        else
            for (int py = y0; py < y1; py++) PaintRow(acc, w, s, shape, fill, strokeCol, sw, min, max, py, x0, x1);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(Vector4[] acc, int w, float s, Shape shape, Fill fill, Vector4 strokeCol, float sw,
        Vector2 min, Vector2 max, int py, int x0, int x1)
    {
        for (int px = x0; px < x1; px++)
        {
            // Samples the centre of the pixel, taken back to art units.
            var p = new Vector2((px + 0.5f) / s, (py + 0.5f) / s);
            float d = Distance(shape, p);
            // Turns distance into coverage over one pixel: half a pixel inside gives 1, on the
            // edge 0.5, half a pixel outside 0.
            float a = Math.Clamp(0.5f - d * s, 0f, 1f);
            if (a <= 0f) continue;
            Vector4 src;
            if (sw > 0f)
            {
                // b is the coverage of the shape shrunk by the outline's width, so a - b is the
                // share of the outline. With sw 2 at scale 1, a point 1 inside the edge is all
                // outline and a point 3 inside is all fill.
                float b = Math.Clamp(0.5f - (d + sw) * s, 0f, 1f);
                src = FillAt(shape, fill, p, min, max) * b + strokeCol * (a - b);
            }
            else src = FillAt(shape, fill, p, min, max) * a;
            ref var dst = ref acc[py * w + px];
            // Source-over blending; src already carries its alpha, so only the old colour is
            // scaled.
            dst = src + dst * (1f - src.W);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintText(Vector4[] acc, int w, int h, float s, TextShape t, ITextMaskSource? source)
    {
        if (source is null || string.IsNullOrEmpty(t.Text)) return;
        var maskOrNull = source.Render(t.Text, TextPixelSize(t, s));
        if (maskOrNull is not { } mask) return;
        float rim = (t.Outline?.Width ?? 0f) * s;
        // Makes room for the outline around the glyphs, which Dilate would otherwise cut off at
        // the mask's border. A rim of 2.4 pixels gives a pad of 4.
        int pad = (int)MathF.Ceiling(rim) + 1;
        int mw = mask.Width + pad * 2, mh = mask.Height + pad * 2;
        var fillCov = new float[mw * mh];
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width; x++)
                fillCov[(y + pad) * mw + x + pad] = mask.Alpha[y * mask.Width + x] / 255f;
        // Without an outline both names refer to one array, so r - f below is 0 and no rim is
        // painted.
        var rimCov = rim > 0f ? Dilate(fillCov, mw, mh, rim) : fillCov;

        // Centre the ink, not the line box, so digits and symbols sit in the middle of coins and badges.
        InkBounds(fillCov, mw, mh, out float ix0, out float iy0, out float ix1, out float iy1);
        // Offset that puts the middle of the ink on the wanted centre. With the centre at 64 and
        // ink from 10 to 30, it is 44. Rounding it to whole pixels lets the mask be copied without
        // resampling.
        float ox = t.CenterX * s - (ix0 + ix1) / 2f, oy = t.CenterY * s - (iy0 + iy1) / 2f;
        int dx = (int)MathF.Round(ox), dy = (int)MathF.Round(oy);
        var fillCol = Premul(t.Color);
        var rimCol = t.Outline is { } o ? Premul(o.Color) : Vector4.Zero;
        for (int y = 0; y < mh; y++)
        {
            int py = y + dy;
            if (py < 0 || py >= h) continue;
            for (int x = 0; x < mw; x++)
            {
                int px = x + dx;
                if (px < 0 || px >= w) continue;
                float f = fillCov[y * mw + x], r = rimCov[y * mw + x];
                if (r <= 0f) continue;
                // The rim colour fills only what the glyph leaves free. For a rim thinner than
                // half a pixel Dilate weighs even the pixel itself below 1, so r can be less than
                // f, and Max keeps the share from going negative.
                var src = fillCol * f + rimCol * Math.Max(0f, r - f);
                ref var dst = ref acc[py * w + px];
                dst = src + dst * (1f - src.W);
            }
        }
    }

    /// <summary>The pixel size a text run is rendered at for this scale.</summary>
    public static float TextPixelSize(TextShape t, float scale) => t.Size * scale;

    /// <summary>
    /// Grows the coverage by radius: each output pixel is the largest weighted coverage within a
    /// soft-edged disc around it. The cost is pixels times offsets, so wide outlines on large text
    /// are slow.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Dilate(float[] cov, int w, int h, float radius)
    {
        int r = (int)MathF.Ceiling(radius);
        var offsets = new List<(int dx, int dy, float wt)>();
        for (int dy = -r; dy <= r; dy++)
            for (int dx = -r; dx <= r; dx++)
            {
                // For radius 1.5 a straight neighbour weighs 1, a diagonal one about 0.59, and a
                // pixel two away 0, so it is not listed.
                float wt = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                if (wt > 0f) offsets.Add((dx, dy, wt));
            }
        var o = new float[cov.Length];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float m = 0f;
                foreach (var (dx, dy, wt) in offsets)
                {
                    int sx = x + dx, sy = y + dy;
                    // As unsigned numbers, negative coordinates become huge, so one comparison
                    // checks both ends.
                    if ((uint)sx >= (uint)w || (uint)sy >= (uint)h) continue;
                    float v = cov[sy * w + sx] * wt;
                    if (v > m) m = v;
                }
                o[y * w + x] = m;
            }
        return o;
    }

    /// <summary>
    /// Finds the box around pixels with more than a quarter coverage, so faint edge pixels don't
    /// shift the centring. Right and bottom are exclusive: ink in columns 3 to 7 gives 3 and 8.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void InkBounds(float[] cov, int w, int h, out float x0, out float y0, out float x1, out float y1)
    {
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (cov[y * w + x] > 0.25f)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
        // With no ink, as for a run of spaces, the whole mask counts as the box.
        if (maxX < 0) { x0 = 0; y0 = 0; x1 = w; y1 = h; return; }
        x0 = minX; y0 = minY; x1 = maxX + 1; y1 = maxY + 1;
    }

    /// <summary>
    /// Arcs and lines have no outline here. Text never arrives, since Rasterize sends it to
    /// PaintText.
    /// </summary>
    private static (Fill fill, Stroke? stroke) Paint(Shape shape) => shape switch
    {
        RoundRectShape r => (r.Fill, r.Outline),
        EllipseShape e => (e.Fill, e.Outline),
        PolygonShape p => (p.Fill, p.Outline),
        ArcShape a => (a.Fill, null),
        LineShape l => (Fill.Solid(l.Color), null),
        _ => (Fill.Solid(Color.clear), null),
    };

    /// <summary>
    /// Used both for the pixel box and for the span of gradients, so a change here also shifts
    /// colours. An arc gets the box of its full circle whatever its sweep. An unknown shape or an
    /// empty polygon gets a zero box, and its Distance of float.MaxValue leaves it unpainted.
    /// </summary>
    internal static (Vector2 min, Vector2 max) Bounds(Shape shape)
    {
        switch (shape)
        {
            case RoundRectShape r: return (new(r.X, r.Y), new(r.X + r.W, r.Y + r.H));
            case EllipseShape e: return (new(e.CenterX - e.RadiusX, e.CenterY - e.RadiusY), new(e.CenterX + e.RadiusX, e.CenterY + e.RadiusY));
            case ArcShape a: return (new(a.CenterX - a.OuterRadius, a.CenterY - a.OuterRadius), new(a.CenterX + a.OuterRadius, a.CenterY + a.OuterRadius));
            case LineShape l:
                float hw = l.Width / 2;
                return (Vector2.Min(l.From, l.To) - new Vector2(hw), Vector2.Max(l.From, l.To) + new Vector2(hw));
            case PolygonShape p when p.Points.Length > 0:
                Vector2 mn = p.Points[0], mx = p.Points[0];
                foreach (var v in p.Points) { mn = Vector2.Min(mn, v); mx = Vector2.Max(mx, v); }
                return (mn, mx);
            default: return (Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>Signed distance in art units: negative inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static float Distance(Shape shape, Vector2 p) => shape switch
    {
        RoundRectShape r => RoundRect(p, r),
        EllipseShape e => Ellipse(p - new Vector2(e.CenterX, e.CenterY), new Vector2(e.RadiusX, e.RadiusY)),
        PolygonShape poly => Polygon(p, poly.Points),
        LineShape l => Segment(p, l.From, l.To) - l.Width / 2,
        ArcShape a => Arc(p, a),
        _ => float.MaxValue,
    };

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float RoundRect(Vector2 p, RoundRectShape r)
    {
        var half = new Vector2(r.W / 2, r.H / 2);
        // A radius beyond half the shorter side is cut to it: a 100 x 40 box with radius 50 uses
        // 20 and gets half-round ends.
        float rad = Math.Clamp(r.Radius, 0, Math.Min(half.X, half.Y));
        // Folds the four corners into one and measures from the centre of the corner's circle. At
        // the middle of that 100 x 40 box q is (-30, 0), and the result is -20, the distance to
        // the nearest long side.
        var q = Vector2.Abs(p - new Vector2(r.X, r.Y) - half) - half + new Vector2(rad);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - rad;
    }

    /// <summary>
    /// Exact for circles; other ellipses use an estimate that is zero on the edge and good close to
    /// it, where coverage is decided. With radii 20 and 10, the point (30, 0) has k0 1.5 and k1
    /// 0.075, which gives 10.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Ellipse(Vector2 p, Vector2 r)
    {
        if (r.X <= 0 || r.Y <= 0) return float.MaxValue;
        if (MathF.Abs(r.X - r.Y) < 1e-3f) return p.Length() - r.X;
        float k0 = (p / r).Length();
        float k1 = (p / (r * r)).Length();
        // At the centre k1 goes to 0 and the division would fail, so the shorter radius is the
        // depth.
        return k1 < 1e-6f ? -MathF.Min(r.X, r.Y) : k0 * (k0 - 1f) / k1;
    }

    /// <summary>
    /// Takes the smallest squared distance to an edge, with one root at the end, and gets the sign
    /// from edge crossings. The outline closes itself, as j starts at the last point.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Polygon(Vector2 p, Vector2[] v)
    {
        int n = v.Length;
        if (n < 3) return float.MaxValue;
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float ee = Vector2.Dot(e, e);
            // Two equal points in a row make an edge of no length; the distance is then to the
            // point itself.
            var b = ee > 0 ? w - e * Math.Clamp(Vector2.Dot(w, e) / ee, 0f, 1f) : w;
            d = MathF.Min(d, Vector2.Dot(b, b));
            // One end of the edge counts and the other doesn't, so a ray through a shared corner
            // isn't counted twice. Each crossing flips the sign, and an odd number leaves it
            // negative, meaning inside.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float bb = Vector2.Dot(ba, ba);
        // Clamping t to the ends gives lines round caps, and a line of no length becomes a dot.
        float t = bb > 0 ? Math.Clamp(Vector2.Dot(pa, ba) / bb, 0f, 1f) : 0f;
        return (pa - ba * t).Length();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Arc(Vector2 p, ArcShape a)
    {
        var q = p - new Vector2(a.CenterX, a.CenterY);
        float len = q.Length();
        // Inside the ring both terms are negative: radii 30 and 50 with len 45 give -5, the
        // distance to the outer edge.
        float ring = MathF.Max(a.InnerRadius - len, len - a.OuterRadius);
        if (a.SweepDeg >= 360f) return ring;
        float a0 = a.StartDeg * MathF.PI / 180f, a1 = (a.StartDeg + a.SweepDeg) * MathF.PI / 180f;
        // Outward normals of the two straight edges; angles grow clockwise because y points down.
        float h0 = Vector2.Dot(q, new Vector2(MathF.Sin(a0), -MathF.Cos(a0)));
        float h1 = Vector2.Dot(q, new Vector2(-MathF.Sin(a1), MathF.Cos(a1)));
        // Up to 180 degrees a point must lie within both straight edges; beyond that, within
        // either. For a sweep of 270 from 0, the point (-10, -10) has h0 10 and h1 -10: Min keeps
        // it, Max would cut it out.
        float wedge = a.SweepDeg <= 180f ? MathF.Max(h0, h1) : MathF.Min(h0, h1);
        return MathF.Max(ring, wedge);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector4 FillAt(Shape shape, Fill fill, Vector2 p, Vector2 min, Vector2 max)
    {
        if (fill.Kind == FillKind.Solid) return Premul(fill.From);
        float t;
        var size = max - min;
        switch (fill.Kind)
        {
            case FillKind.Vertical: t = size.Y > 0 ? (p.Y - min.Y) / size.Y : 0; break;
            case FillKind.Horizontal: t = size.X > 0 ? (p.X - min.X) / size.X : 0; break;
            default:
                if (shape is ArcShape a)
                {
                    float len = (p - new Vector2(a.CenterX, a.CenterY)).Length();
                    float span = a.OuterRadius - a.InnerRadius;
                    t = span > 0 ? (len - a.InnerRadius) / span : 0;
                }
                else
                {
                    var half = size / 2;
                    // Radial fills run from the middle to the sides: in a box 200 wide, 50 to the
                    // right gives t 0.5. Corners of the box reach about 1.41. The small floor
                    // avoids dividing by zero in a flat box.
                    var q = (p - (min + half)) / Vector2.Max(half, new Vector2(1e-4f));
                    t = q.Length();
                }
                break;
        }
        return Premul(Color.Lerp(fill.From, fill.To, t));
    }

    private static Vector4 Premul(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);

    /// <summary>Un-premultiplies and bleeds edge colours into fully clear pixels so filtering leaves no dark fringe.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static byte[] ToStraightRgba(Vector4[] acc, int w, int h)
    {
        // The straight colour goes into acc's xyz in place (w keeps the coverage): big sprites need no second buffer.
        var known = new bool[acc.Length];
        for (int i = 0; i < acc.Length; i++)
        {
            var c = acc[i];
            if (c.W > 1e-4f) { acc[i] = new Vector4(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W); known[i] = true; }
            else acc[i] = new Vector4(0f, 0f, 0f, c.W);
        }
        var next = new bool[acc.Length];
        // Each pass spreads colour one pixel further, so up to six pixels around the painted area
        // get one.
        for (int pass = 0; pass < 6; pass++)
        {
            bool any = false;
            // Pixels filled in this pass are marked only in next, so their neighbours don't read
            // them until the following pass and the result doesn't depend on scan order.
            Array.Copy(known, next, known.Length);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int i = y * w + x;
                    if (known[i]) continue;
                    var sum = Vector3.Zero;
                    int n = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int sx = x + dx, sy = y + dy;
                            if ((uint)sx >= (uint)w || (uint)sy >= (uint)h) continue;
                            int j = sy * w + sx;
                            if (known[j]) { sum += new Vector3(acc[j].X, acc[j].Y, acc[j].Z); n++; }
                        }
                    if (n > 0)
                    {
                        var avg = sum / n;
                        // Only the colour changes; the coverage in W stays, so the bleed doesn't
                        // show by itself.
                        acc[i] = new Vector4(avg, acc[i].W);
                        next[i] = true;
                        any = true;
                    }
                }
            (known, next) = (next, known);
            // Stops early once no pixel gained a colour, as in a fully painted or fully empty
            // image.
            if (!any) break;
        }
        var bytes = new byte[acc.Length * 4];
        for (int i = 0; i < acc.Length; i++)
        {
            var c = Vector3.Clamp(new Vector3(acc[i].X, acc[i].Y, acc[i].Z), Vector3.Zero, Vector3.One);
            // Adding 0.5 rounds to the nearest byte, as the cast cuts off: 0.5 becomes 128.
            bytes[i * 4] = (byte)(c.X * 255f + 0.5f);
            bytes[i * 4 + 1] = (byte)(c.Y * 255f + 0.5f);
            bytes[i * 4 + 2] = (byte)(c.Z * 255f + 0.5f);
            bytes[i * 4 + 3] = (byte)(Math.Clamp(acc[i].W, 0f, 1f) * 255f + 0.5f);
        }
        return bytes;
    }
}
