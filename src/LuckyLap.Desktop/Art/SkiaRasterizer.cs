/*
 * Turns a sprite's list of shapes into an image of straight-alpha RGBA pixels, using Skia on the
 * calling thread. SpriteTextures hands the rasterizer to its workers, so Rasterize may run on
 * several threads at once; the only state the calls share is the lazily loaded typeface. Rasterize
 * draws the shapes in list order, later ones over earlier ones, directly into the image's memory.
 * Text and lines are drawn straight away, while other shapes become a path that is filled and then
 * outlined. One paint object serves the whole drawing, so each step resets it before use.
 */
using SkiaSharp;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// Paints drawings with Skia: anti-aliased paths and gradients, outlines inside the shape's edge, text from the
/// game's font file with its ink centred on the text's point. Thread-safe: every call has its own surface.
/// </summary>
public sealed unsafe class SkiaRasterizer : ISpriteRasterizer
{
    /// <summary>
    /// Load runs once even when several workers ask together, the others waiting for it. A null
    /// result is kept too, so an unreadable font is warned about once and not tried again.
    /// </summary>
    private readonly Lazy<SKTypeface?> _typeface;

    /// <param name="fontFile">The font for text in drawings; null or unreadable: text is left out.</param>
    public SkiaRasterizer(string? fontFile)
    {
        // Skia's library and the font load on the first worker that needs them, not on the window's thread.
        _typeface = new Lazy<SKTypeface?>(() => Load(fontFile), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private static SKTypeface? Load(string? fontFile)
    {
        if (fontFile == null) return null;
        var typeface = SKTypeface.FromFile(fontFile);
        if (typeface == null) Debug.LogWarning("Font for baked text could not be read: " + fontFile);
        return typeface;
    }

    public string Name => "skia";

    /// <summary>
    /// Empty because nothing has to be readied before a worker starts: the font loads itself on
    /// first use.
    /// </summary>
    public void Prepare(SpriteArt art, float scale) { }

    public RasterImage Rasterize(SpriteArt art, float scale, int width, int height)
    {
        // On success the image passes to the caller, who must dispose it; on an exception it is
        // disposed here before rethrowing.
        var image = new RasterImage(width, height);
        try
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            // The surface draws into the image's own memory, with rows of width * 4 bytes, so no
            // copy is needed. Skia draws in premultiplied alpha, hence the conversion in place
            // once the surface is closed.
            using (var surface = SKSurface.Create(info, (IntPtr)image.Pixels, width * 4))
            {
                var canvas = surface.Canvas;
                // Shapes keep their coordinates in art units; stroke widths, text and gradients
                // scale along with them.
                canvas.Scale(scale);
                using var paint = new SKPaint { IsAntialias = true };
                foreach (var shape in art.Shapes) Paint(canvas, paint, shape);
                canvas.Flush();
            }
            StraightAlpha.FromPremultiplied(image.Pixels, width, height);
            return image;
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }

    private void Paint(SKCanvas canvas, SKPaint paint, Shape shape)
    {
        switch (shape)
        {
            case TextShape t:
                PaintText(canvas, paint, t);
                return;
            case LineShape l:
                // Reset clears what the previous shape left on the shared paint, anti-aliasing
                // included, so that is switched on again each time.
                paint.Reset();
                paint.IsAntialias = true;
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeCap = SKStrokeCap.Round;
                paint.StrokeWidth = l.Width;
                paint.Color = ToSk(l.Color);
                canvas.DrawLine(l.From.X, l.From.Y, l.To.X, l.To.Y, paint);
                return;
        }
        using var path = PathOf(shape);
        if (path == null) return;
        var (fill, stroke) = PaintOf(shape);
        var (min, max) = ShapeRasterizer.Bounds(shape);
        // One visible end is enough, since a gradient may fade from clear to a colour.
        if (fill.From.a > 0f || fill.To.a > 0f)
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Fill;
            using var shader = ShaderOf(shape, fill, min, max);
            if (shader == null) paint.Color = ToSk(fill.From);
            else paint.Shader = shader;
            canvas.DrawPath(path, paint);
            // Detached before the shader is disposed at the end of this block, as the paint lives
            // on for later shapes.
            paint.Shader = null;
        }
        if (stroke is { Width: > 0f } st && st.Color.a > 0f)
        {
            // The outline lies inside the edge: a stroke twice as wide, centred on the edge, clipped to the shape.
            paint.Reset();
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = st.Width * 2f;
            paint.Color = ToSk(st.Color);
            // Save and Restore confine the clip to this outline; without them it would also cut
            // every later shape.
            canvas.Save();
            canvas.ClipPath(path, SKClipOperation.Intersect, true);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
    }

    private static SKPath? PathOf(Shape shape)
    {
        var path = new SKPath();
        switch (shape)
        {
            case RoundRectShape r:
                // The radius is held to half the shorter side: a 10 x 4 rectangle asking for 5
                // gets 2.
                float rad = Math.Clamp(r.Radius, 0f, Math.Min(r.W, r.H) / 2f);
                if (r.W <= 0 || r.H <= 0) break;
                if (rad > 0f) path.AddRoundRect(new SKRect(r.X, r.Y, r.X + r.W, r.Y + r.H), rad, rad);
                else path.AddRect(new SKRect(r.X, r.Y, r.X + r.W, r.Y + r.H));
                return path;
            case EllipseShape e when e.RadiusX > 0 && e.RadiusY > 0:
                path.AddOval(new SKRect(e.CenterX - e.RadiusX, e.CenterY - e.RadiusY, e.CenterX + e.RadiusX, e.CenterY + e.RadiusY));
                return path;
            case PolygonShape p when p.Points.Length >= 3:
                // With even-odd filling, an area that a self-crossing outline encloses twice is
                // left as a hole.
                path.FillType = SKPathFillType.EvenOdd;
                path.MoveTo(p.Points[0].X, p.Points[0].Y);
                for (int i = 1; i < p.Points.Length; i++) path.LineTo(p.Points[i].X, p.Points[i].Y);
                path.Close();
                return path;
            case ArcShape a when a.OuterRadius > 0:
                AddArc(path, a);
                return path;
        }
        path.Dispose();
        return null;
    }

    private static void AddArc(SKPath path, ArcShape a)
    {
        var outer = new SKRect(a.CenterX - a.OuterRadius, a.CenterY - a.OuterRadius, a.CenterX + a.OuterRadius, a.CenterY + a.OuterRadius);
        float inner = Math.Max(0f, a.InnerRadius);
        var innerRect = new SKRect(a.CenterX - inner, a.CenterY - inner, a.CenterX + inner, a.CenterY + inner);
        // A full turn is built from whole ovals because ArcTo takes sweeps modulo 360. Even-odd
        // filling makes the inner oval a hole.
        if (a.SweepDeg >= 360f)
        {
            path.FillType = SKPathFillType.EvenOdd;
            path.AddOval(outer);
            if (inner > 0f) path.AddOval(innerRect);
            return;
        }
        // The path stays empty, so the caller draws nothing.
        if (a.SweepDeg <= 0f) return;
        // With start 0 and sweep 90, the outer arc runs from 0 to 90, a line joins it to the inner
        // arc running back from 90 to 0, and Close adds the last edge. Without an inner radius,
        // the line to the centre makes a pie slice.
        path.ArcTo(outer, a.StartDeg, a.SweepDeg, true);
        if (inner > 0f) path.ArcTo(innerRect, a.StartDeg + a.SweepDeg, -a.SweepDeg, false);
        else path.LineTo(a.CenterX, a.CenterY);
        path.Close();
    }

    private static (Fill fill, Stroke? stroke) PaintOf(Shape shape) => shape switch
    {
        RoundRectShape r => (r.Fill, r.Outline),
        EllipseShape e => (e.Fill, e.Outline),
        PolygonShape p => (p.Fill, p.Outline),
        ArcShape a => (a.Fill, null),
        _ => (Fill.Solid(Color.clear), null),
    };

    /// <summary>Gradients span the shape's bounds; an arc's radial one runs from its inner to its outer radius.</summary>
    private static SKShader? ShaderOf(Shape shape, Fill fill, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        // Null tells the caller to paint flat with the From colour.
        if (fill.Kind == FillKind.Solid || fill.From == fill.To) return null;
        var colours = new[] { ToSk(fill.From), ToSk(fill.To) };
        switch (fill.Kind)
        {
            case FillKind.Vertical:
                return SKShader.CreateLinearGradient(new SKPoint(0, min.Y), new SKPoint(0, Math.Max(max.Y, min.Y + 1e-3f)), colours, SKShaderTileMode.Clamp);
            case FillKind.Horizontal:
                return SKShader.CreateLinearGradient(new SKPoint(min.X, 0), new SKPoint(Math.Max(max.X, min.X + 1e-3f), 0), colours, SKShaderTileMode.Clamp);
        }
        if (shape is ArcShape a)
        {
            float span = a.OuterRadius - a.InnerRadius;
            if (span <= 0) return null;
            // Stops are fractions of the outer radius: inner 30 and outer 40 give 0.75, so the
            // blend covers only the ring's own thickness.
            float start = Math.Clamp(a.InnerRadius / a.OuterRadius, 0f, 1f);
            return SKShader.CreateRadialGradient(new SKPoint(a.CenterX, a.CenterY), a.OuterRadius, colours, new[] { start, 1f }, SKShaderTileMode.Clamp);
        }
        // Elliptical: reaches the edge colour at the bounds' edge in both directions.
        float hx = Math.Max((max.X - min.X) / 2f, 1e-4f), hy = Math.Max((max.Y - min.Y) / 2f, 1e-4f);
        // Stretches a unit circle over the bounds: for x from 10 to 30, hx is 10 and the centre
        // 20, so -1 lands on 10 and 1 on 30. The small minimum keeps the matrix invertible for
        // flat shapes.
        var local = SKMatrix.CreateScaleTranslation(hx, hy, min.X + hx, min.Y + hy);
        return SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f, colours, null, SKShaderTileMode.Clamp, local);
    }

    private void PaintText(SKCanvas canvas, SKPaint paint, TextShape t)
    {
        if (string.IsNullOrEmpty(t.Text) || t.Size <= 0 || _typeface.Value is not { } typeface) return;
        using var font = new SKFont(typeface, 1f) { Edging = SKFontEdging.Antialias, Subpixel = true, Hinting = SKFontHinting.None };
        // Sized as the window's fonts are: the size is the height from ascent to descent.
        var m = font.Metrics;
        // Ascent is negative in Skia, so subtracting adds the two. The font is still at size 1
        // here: an ascent of -0.9 and descent of 0.3 give 1.2, so a text size of 24 sets the font
        // to 20.
        float lineHeight = m.Descent - m.Ascent;
        font.Size = lineHeight > 0 ? t.Size / lineHeight : t.Size;
        // Measured only after the final size is set, relative to the text's origin. Text without
        // ink, such as spaces, ends here.
        font.MeasureText(t.Text, out var ink);
        if (ink.IsEmpty) return;
        // Centre the ink, not the line box, so digits and symbols sit in the middle of coins and badges.
        float x = t.CenterX - ink.MidX, y = t.CenterY - ink.MidY;
        // Drawn before the fill, which covers the stroke's inner half, so the outline shows
        // o.Width outside the glyphs, unlike the inside outline of shapes.
        if (t.Outline is { Width: > 0f } o && o.Color.a > 0f)
        {
            paint.Reset();
            paint.IsAntialias = true;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeWidth = o.Width * 2f;
            paint.Color = ToSk(o.Color);
            canvas.DrawText(t.Text, x, y, SKTextAlign.Left, font, paint);
        }
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = ToSk(t.Color);
        canvas.DrawText(t.Text, x, y, SKTextAlign.Left, font, paint);
    }

    private static SKColor ToSk(Color c)
    {
        // Adding 0.5 rounds to nearest, so 0.5 becomes 128; values outside 0 to 1 are clamped.
        static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
        return new SKColor(B(c.r), B(c.g), B(c.b), B(c.a));
    }
}
