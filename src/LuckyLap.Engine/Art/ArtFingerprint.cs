/*
 * Folds a drawing's canvas size, shape count and shapes, in list order, into one 64-bit FNV-1a
 * hash. Of starts the running value and the Add overloads pass it on by reference, each splitting
 * its argument into simpler values until the int overload mixes in bytes. Each step builds on the
 * value so far, so the order of the calls is part of the result.
 */
using System.Numerics;

namespace LuckyLap.Engine.Art;

/// <summary>
/// A 64-bit fingerprint of what a drawing looks like (canvas size and every shape with its paint), so sprites
/// made twice from the same recipe can share one texture. Two drawings with equal fingerprints look the same.
/// </summary>
public static class ArtFingerprint
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    public static ulong Of(SpriteArt art)
    {
        ulong h = Offset;
        Add(ref h, art.Width);
        Add(ref h, art.Height);
        Add(ref h, art.Shapes.Count);
        foreach (var shape in art.Shapes) Add(ref h, shape);
        return h;
    }

    /// <summary>
    /// Each kind starts with its own tag, so two kinds with the same leading numbers still feed
    /// different data. A field added to a shape must be added here too, or drawings that differ
    /// only in it would get equal values.
    /// </summary>
    private static void Add(ref ulong h, Shape shape)
    {
        switch (shape)
        {
            case RoundRectShape r:
                Add(ref h, 1); Add(ref h, r.X); Add(ref h, r.Y); Add(ref h, r.W); Add(ref h, r.H); Add(ref h, r.Radius);
                Add(ref h, r.Fill); Add(ref h, r.Outline);
                break;
            case EllipseShape e:
                Add(ref h, 2); Add(ref h, e.CenterX); Add(ref h, e.CenterY); Add(ref h, e.RadiusX); Add(ref h, e.RadiusY);
                Add(ref h, e.Fill); Add(ref h, e.Outline);
                break;
            case PolygonShape p:
                Add(ref h, 3); Add(ref h, p.Points.Length);
                foreach (var v in p.Points) Add(ref h, v);
                Add(ref h, p.Fill); Add(ref h, p.Outline);
                break;
            case LineShape l:
                Add(ref h, 4); Add(ref h, l.From); Add(ref h, l.To); Add(ref h, l.Width); Add(ref h, l.Color);
                break;
            case ArcShape a:
                Add(ref h, 5); Add(ref h, a.CenterX); Add(ref h, a.CenterY); Add(ref h, a.InnerRadius); Add(ref h, a.OuterRadius);
                Add(ref h, a.StartDeg); Add(ref h, a.SweepDeg); Add(ref h, a.Fill);
                break;
            case TextShape t:
                Add(ref h, 6); Add(ref h, t.CenterX); Add(ref h, t.CenterY); Add(ref h, t.Size); Add(ref h, t.Color); Add(ref h, t.Outline);
                Add(ref h, t.Text.Length);
                foreach (var c in t.Text) Add(ref h, c);
                break;
            default:
                // A shape kind this fingerprint does not know: never share it.
                Add(ref h, 7); Add(ref h, System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(shape));
                break;
        }
    }

    private static void Add(ref ulong h, Fill f)
    {
        Add(ref h, (int)f.Kind);
        Add(ref h, f.From);
        Add(ref h, f.To);
    }

    private static void Add(ref ulong h, Stroke? s)
    {
        // A missing outline writes 0 and a present one 1, so the two cases differ from the first
        // value on.
        if (s is not { } st)
        {
            Add(ref h, 0);
            return;
        }
        Add(ref h, 1);
        Add(ref h, st.Color);
        Add(ref h, st.Width);
    }

    private static void Add(ref ulong h, Color c)
    {
        Add(ref h, c.r); Add(ref h, c.g); Add(ref h, c.b); Add(ref h, c.a);
    }

    private static void Add(ref ulong h, Vector2 v)
    {
        Add(ref h, v.X); Add(ref h, v.Y);
    }

    /// <summary>
    /// Hashes the exact bits, so nearly equal floats count as different, as do 0 and -0.
    /// </summary>
    private static void Add(ref ulong h, float v) => Add(ref h, BitConverter.SingleToInt32Bits(v));

    private static void Add(ref ulong h, int v)
    {
        unchecked
        {
            for (int i = 0; i < 4; i++)
            {
                // Low byte first: 0x0102 feeds 02, 01, 00, 00. The product must wrap at 64 bits,
                // hence unchecked.
                h ^= (byte)(v >> (i * 8));
                h *= Prime;
            }
        }
    }
}
