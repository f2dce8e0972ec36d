/*
 * Turns Text components into textured glyph quads in window pixels. Draw asks GetLayout for the
 * text's cached layout; when a compared input has changed, Build flattens the string into
 * characters, BreakLines splits them into lines, and Build then shrinks, aligns and stores one
 * quad per visible glyph. DrawGlyphs sends those quads through QuadBatch, first shifted around for
 * the outline and then once for the fill. The character and line lists are scratch shared by all
 * builds, so builds must not overlap. EndFrame has to be called once per frame, as it drops the
 * layouts of dead texts.
 */
using System.Numerics;
using Raylib_cs;
using LuckyLap.Engine.Ui;
using EngineRect = LuckyLap.Engine.Rect;
using EngineColor = LuckyLap.Engine.Color;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// Draws Text components from cached glyph layouts: rich-text colour and size runs, nine alignments, best fit
/// (shrink to the rect) or word wrap, and an outline. A layout is rebuilt only when the text or its box changes.
/// </summary>
public sealed unsafe class TextDrawer
{
    private const float LineGap = 1.12f;
    private const int PruneEveryFrames = 300;
    private static readonly Vector2[] OutlineDirs = BuildDirs(8);

    private struct GlyphQuad
    {
        public float X, Y, W, H;   // text space: rect's top-left origin, y down, units
        public Rectangle Src;
        public bool HasColor;
        public EngineColor Color;
    }

    private sealed class Layout
    {
        public int Version = -1;
        public float FontSize, BoxW, BoxH;
        public TextAnchor Align;
        public bool Rich, BestFit, Large;
        public GlyphQuad[] Glyphs = new GlyphQuad[16];
        public int Count;
    }

    private struct Ch
    {
        public int Code;
        public float Size;
        public bool HasColor;
        public EngineColor Color;
    }

    private readonly Fonts _fonts;
    private readonly Dictionary<Text, Layout> _layouts = new();
    private readonly List<Text> _dead = new();
    private readonly List<Ch> _chars = new();
    /// <summary>
    /// Indexes into _chars with end exclusive; size is the largest character size on the line, and
    /// both width and size are before best-fit shrinking.
    /// </summary>
    private readonly List<(int start, int end, float width, float size)> _lines = new();
    private int _frames;

    public TextDrawer(Fonts fonts) => _fonts = fonts;

    /// <summary>Glyph quads drawn (outline passes included) since start, for the run's statistics.</summary>
    public static long GlyphQuads { get; private set; }

    /// <summary>Width of plain text at a size, in units.</summary>
    public float Measure(string s, float size)
    {
        // The large font is measured whatever the size, scaled by size / BaseSize. Markup is not
        // parsed here, so tags would count as characters.
        var font = _fonts.Large;
        float k = size / font.BaseSize, w = 0f, best = 0f;
        foreach (var c in s)
        {
            // The widest line wins; the last one has no newline after it and is compared in the
            // return.
            if (c == '\n') { best = MathF.Max(best, w); w = 0; continue; }
            w += Advance(font, c) * k;
        }
        return MathF.Max(best, w);
    }

    public void Draw(Text text, EngineRect rect, Matrix3x2 m, float alpha, float viewScale)
    {
        if (text.text.Length == 0) return;
        // Chosen by the view's scale, not the object's matrix, so a pressed button's shrink does
        // not force a rebuild. Size 100 at scale 0.5 is 50 px and takes the small font; at 0.6 it
        // is 60 px, past the 55.2 px limit, and takes the large one.
        bool large = _fonts.IsSystemFont && Fonts.ForLarge(text.fontSize * viewScale);
        var layout = GetLayout(text, rect, large);
        if (layout.Count == 0) return;
        var font = large ? _fonts.Large : _fonts.Small;
        uint tex = font.Texture.Id;
        float tw = font.Texture.Width, th = font.Texture.Height;

        var baseCol = text.color;
        // Window pixels per text unit along the transformed x axis, which holds under rotation
        // too.
        float unitPx = new Vector2(m.M11, m.M12).Length();
        float ow = text.outlineWidth * unitPx;
        if (ow > 0.2f && text.outlineColor.a > 0f)
        {
            // The outline fades with the text's own alpha. Passing a null base colour below makes
            // coloured runs use the outline colour as well.
            var oc = QuadBatch.ToRaylib(text.outlineColor, alpha * baseCol.a);
            for (int d = 0; d < OutlineDirs.Length; d++)
                DrawGlyphs(layout, rect, m, tex, tw, th, OutlineDirs[d] * ow, oc, null, alpha);
        }
        // Last, so that the fill covers the inner part of the outline copies.
        DrawGlyphs(layout, rect, m, tex, tw, th, Vector2.Zero, QuadBatch.ToRaylib(baseCol, alpha), baseCol, alpha);
    }

    private static void DrawGlyphs(Layout layout, EngineRect rect, Matrix3x2 m, uint tex, float tw, float th,
        Vector2 offsetPx, Color fixedColor, EngineColor? baseColor, float alpha)
    {
        GlyphQuads += layout.Count;
        for (int i = 0; i < layout.Count; i++)
        {
            ref var g = ref layout.Glyphs[i];
            float x0 = rect.X + g.X, x1 = x0 + g.W;
            // Flips the layout's downward y into the rect's upward y: with rect.Y 0, height 100,
            // g.Y 10 and g.H 30, the quad spans 90 down to 60.
            float yTop = rect.Y + rect.Height - g.Y, yBot = yTop - g.H;
            // The offset is added after the transform, so it is in window pixels and does not turn
            // with the object.
            var tl = Vector2.Transform(new Vector2(x0, yTop), m) + offsetPx;
            var bl = Vector2.Transform(new Vector2(x0, yBot), m) + offsetPx;
            var br = Vector2.Transform(new Vector2(x1, yBot), m) + offsetPx;
            var tr = Vector2.Transform(new Vector2(x1, yTop), m) + offsetPx;
            // A run's colour replaces the base colour but still takes the base alpha.
            var col = baseColor.HasValue && g.HasColor
                ? QuadBatch.ToRaylib(new EngineColor(g.Color.r, g.Color.g, g.Color.b, g.Color.a * baseColor.Value.a), alpha)
                : fixedColor;
            QuadBatch.Quad(tex, tl, bl, br, tr,
                new Vector2(g.Src.X / tw, g.Src.Y / th), new Vector2((g.Src.X + g.Src.Width) / tw, (g.Src.Y + g.Src.Height) / th), col);
        }
    }

    public void EndFrame()
    {
        // Dead texts stay in the dictionary, and are kept in memory by it, until the next multiple
        // of 300 frames.
        if (++_frames % PruneEveryFrames != 0) return;
        _dead.Clear();
        foreach (var kv in _layouts)
            if (!kv.Key.IsAlive) _dead.Add(kv.Key);
        foreach (var t in _dead) _layouts.Remove(t);
    }

    private Layout GetLayout(Text text, EngineRect rect, bool large)
    {
        if (!_layouts.TryGetValue(text, out var l))
        {
            l = new Layout();
            _layouts[text] = l;
        }
        // Position is not compared because glyphs are stored relative to the rect, and base
        // colour, outline and alpha are applied while drawing. A new input to Build must be added
        // here, or stale layouts will be reused.
        if (l.Version == text.Version && l.FontSize == text.fontSize && l.BoxW == rect.Width && l.BoxH == rect.Height
            && l.Align == text.alignment && l.Rich == text.richText && l.BestFit == text.bestFit && l.Large == large)
            return l;
        // Stored before Build runs, since Build reads the box and alignment from the layout.
        l.Version = text.Version;
        l.FontSize = text.fontSize;
        l.BoxW = rect.Width;
        l.BoxH = rect.Height;
        l.Align = text.alignment;
        l.Rich = text.richText;
        l.BestFit = text.bestFit;
        l.Large = large;
        Build(l, text, large ? _fonts.Large : _fonts.Small);
        return l;
    }

    private void Build(Layout l, Text text, Font font)
    {
        _chars.Clear();
        if (text.richText)
            foreach (var run in RichText.Parse(text.text)) AddChars(run.Text, run.Size ?? text.fontSize, run.Color);
        else AddChars(text.text, text.fontSize, null);

        float boxW = Math.Max(1f, l.BoxW), boxH = Math.Max(1f, l.BoxH);
        // Best fit never wraps: only explicit newlines break lines, and the shrinking below
        // handles the width.
        BreakLines(font, text.bestFit ? float.MaxValue : boxW);
        float widest = 0f, total = 0f;
        for (int i = 0; i < _lines.Count; i++)
        {
            widest = MathF.Max(widest, _lines[i].width);
            // The gap follows every line but the last: three lines of size 30 total 33.6 + 33.6 +
            // 30 = 97.2.
            total += _lines[i].size * (i == _lines.Count - 1 ? 1f : LineGap);
        }
        float fit = 1f;
        if (text.bestFit)
        {
            // In a 200 x 40 box, a text 400 wide and 100 high first gets 0.5; its height of 50 is
            // still too much, so it ends at 0.4. Below the floor of 0.2 the text overflows
            // instead.
            if (widest > boxW) fit = boxW / widest;
            if (total * fit > boxH) fit = MathF.Min(fit, boxH / total);
            fit = MathF.Max(fit, 0.2f);
        }

        // Relies on TextAnchor's values running in rows of three: 5 gives vert 1 and horiz 2,
        // middle right.
        int vert = (int)l.Align / 3, horiz = (int)l.Align % 3;
        float y = vert switch { 0 => 0f, 1 => (boxH - total * fit) / 2f, _ => boxH - total * fit };
        l.Count = 0;
        for (int li = 0; li < _lines.Count; li++)
        {
            var (start, end, width, lineSize) = _lines[li];
            float lw = width * fit, ls = lineSize * fit;
            float x = horiz switch { 0 => 0f, 1 => (boxW - lw) / 2f, _ => boxW - lw };
            for (int i = start; i < end; i++)
            {
                var ch = _chars[i];
                float size = ch.Size * fit, k = size / font.BaseSize;
                int gi = Raylib.GetGlyphIndex(font, ch.Code);
                var glyph = font.Glyphs[gi];
                var rec = font.Recs[gi];
                // Spaces and empty glyphs make no quad but still advance x below.
                if (ch.Code != ' ' && rec.Width > 0)
                {
                    // Source and quad grow by the same padding on each side and the quad shifts
                    // back by it, so the glyph itself stays in place.
                    float pad = font.GlyphPadding;
                    // Smaller runs on a line share its baseline (approximately: DejaVu's ascent is about 0.76 em).
                    float drop = (ls - size) * 0.76f;
                    if (l.Count == l.Glyphs.Length) Array.Resize(ref l.Glyphs, l.Count * 2);
                    l.Glyphs[l.Count++] = new GlyphQuad
                    {
                        X = x + (glyph.OffsetX - pad) * k,
                        Y = y + drop + (glyph.OffsetY - pad) * k,
                        W = (rec.Width + 2 * pad) * k,
                        H = (rec.Height + 2 * pad) * k,
                        Src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad),
                        HasColor = ch.HasColor,
                        Color = ch.Color,
                    };
                }
                x += Advance(font, ch.Code) * k;
            }
            y += ls * LineGap;
        }
    }

    private void AddChars(string s, float size, EngineColor? color)
    {
        foreach (var c in s)
        {
            // Dropped so that "\r\n" breaks the line once and draws no stray glyph.
            if (c == '\r') continue;
            _chars.Add(new Ch { Code = c, Size = size, HasColor = color.HasValue, Color = color ?? default });
        }
    }

    private void BreakLines(Font font, float maxWidth)
    {
        _lines.Clear();
        int start = 0, lastSpace = -1;
        float w = 0f, size = 0f, widthAtSpace = 0f, sizeAtSpace = 0f;
        for (int i = 0; i < _chars.Count; i++)
        {
            var ch = _chars[i];
            if (ch.Code == '\n')
            {
                // An empty line takes the newline's own size, so blank lines keep their height.
                _lines.Add((start, i, w, size > 0 ? size : ch.Size));
                start = i + 1; w = 0; size = 0; lastSpace = -1;
                continue;
            }
            float adv = Advance(font, ch.Code) * ch.Size / font.BaseSize;
            // The width is saved before the space is added, so a wrapped line is aligned without
            // it.
            if (ch.Code == ' ') { lastSpace = i; widthAtSpace = w; sizeAtSpace = size; }
            // Without an earlier space past the line's start, a long word runs over the width
            // unbroken.
            if (w + adv > maxWidth && lastSpace > start)
            {
                _lines.Add((start, lastSpace, widthAtSpace, sizeAtSpace > 0 ? sizeAtSpace : ch.Size));
                start = lastSpace + 1;
                w = 0; size = 0;
                // Measures the part of the word carried over. With advances of 10 and a width of
                // 55, "abc def" overflows at "e": the line "abc" closes at 30, "d" is counted
                // again as 10, and "e" makes it 20.
                for (int j = start; j < i; j++)
                {
                    w += Advance(font, _chars[j].Code) * _chars[j].Size / font.BaseSize;
                    size = MathF.Max(size, _chars[j].Size);
                }
                lastSpace = -1;
            }
            w += adv;
            size = MathF.Max(size, ch.Size);
        }
        // Added even when empty, so _lines holds at least one entry.
        _lines.Add((start, _chars.Count, w, size > 0 ? size : (_chars.Count > 0 ? _chars[^1].Size : 0)));
    }

    private static float Advance(Font font, int code)
    {
        int gi = Raylib.GetGlyphIndex(font, code);
        int adv = font.Glyphs[gi].AdvanceX;
        // A glyph without an advance falls back to its atlas width; both are in pixels at the
        // font's base size.
        return adv != 0 ? adv : font.Recs[gi].Width;
    }

    private static Vector2[] BuildDirs(int n)
    {
        var d = new Vector2[n];
        for (int i = 0; i < n; i++) d[i] = new Vector2(MathF.Cos(i * MathF.Tau / n), MathF.Sin(i * MathF.Tau / n));
        return d;
    }
}
