/*
 * Converts pixels in place in two stages: colour is divided by alpha wherever a pixel is partly
 * see-through, then colour is grown outward into the pixels whose alpha is 0. The array overloads
 * only pin the buffer and pass it to the pointer overloads, and the pointer FromPremultiplied ends
 * by calling Bleed. Bleed keeps one state byte per pixel and two index lists in native memory,
 * released in its finally block. Alpha itself is never written, so clear pixels stay invisible.
 */
using System.Runtime.InteropServices;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// Turns premultiplied RGBA8 into straight alpha for the renderer's blending, and gives fully clear pixels the
/// colour of their nearest drawn neighbours (a few pixels deep), so filtering and mip levels show no dark fringe.
/// </summary>
public static unsafe class StraightAlpha
{
    public const int BleedDepth = 4;

    public static void FromPremultiplied(byte[] px, int w, int h, int bleedDepth = BleedDepth)
    {
        fixed (byte* p = px) FromPremultiplied(p, w, h, bleedDepth);
    }

    public static void Bleed(byte[] px, int w, int h, int depth)
    {
        fixed (byte* p = px) Bleed(p, w, h, depth);
    }

    public static void FromPremultiplied(byte* px, int w, int h, int bleedDepth = BleedDepth)
    {
        int n = w * h;
        for (int i = 0; i < n; i++)
        {
            byte* p = px + i * 4;
            int a = p[3];
            // Opaque pixels are the same in both forms, and alpha 0 would divide by zero; those
            // pixels get their colour from Bleed.
            if (a == 255 || a == 0) continue;
            // Adding a / 2 rounds to nearest: 64 at alpha 128 gives (16320 + 64) / 128 = 128. The
            // cap holds a channel larger than its alpha at 255 instead of wrapping in the byte
            // cast.
            p[0] = (byte)Math.Min(255, (p[0] * 255 + a / 2) / a);
            p[1] = (byte)Math.Min(255, (p[1] * 255 + a / 2) / a);
            p[2] = (byte)Math.Min(255, (p[2] * 255 + a / 2) / a);
        }
        Bleed(px, w, h, bleedDepth);
    }

    /// <summary>Spreads colour into clear pixels ring by ring: each pass only visits the pixels next to the last ring.</summary>
    public static void Bleed(byte* px, int w, int h, int depth)
    {
        int n = w * h;
        // 0: clear, not yet coloured; 1: has colour; 2: coloured in this pass.
        byte* state = (byte*)NativeMemory.Alloc((nuint)n);
        // A pixel's state only moves from 0 to 3 to 1, so it enters a ring at most once and n
        // entries are enough for either list.
        int* ring = (int*)NativeMemory.Alloc((nuint)n * sizeof(int));
        int* next = (int*)NativeMemory.Alloc((nuint)n * sizeof(int));
        try
        {
            int ringCount = 0;
            for (int i = 0; i < n; i++) state[i] = px[i * 4 + 3] != 0 ? (byte)1 : (byte)0;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int i = y * w + x;
                    // State 3 means queued but not yet coloured. It doesn't count as a coloured
                    // neighbour, otherwise this scan would run on across the whole clear area
                    // instead of stopping at the first ring.
                    if (state[i] == 0 && HasColouredNeighbour(state, w, h, x, y)) { ring[ringCount++] = i; state[i] = 3; }
                }
            for (int pass = 0; pass < depth && ringCount > 0; pass++)
            {
                for (int k = 0; k < ringCount; k++)
                {
                    int i = ring[k], x = i % w, y = i / w, r = 0, g = 0, b = 0, c = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int sx = x + dx, sy = y + dy;
                            // The unsigned cast turns -1 into a huge number, so one comparison
                            // rejects both sides of the image.
                            if ((uint)sx >= (uint)w || (uint)sy >= (uint)h) continue;
                            int j = sy * w + sx;
                            // Other pixels of this ring are still 3 and are skipped, so the result
                            // doesn't depend on the order within the ring.
                            if (state[j] != 1) continue;
                            byte* q = px + j * 4;
                            r += q[0]; g += q[1]; b += q[2]; c++;
                        }
                    byte* p = px + i * 4;
                    if (c > 0) { p[0] = (byte)(r / c); p[1] = (byte)(g / c); p[2] = (byte)(b / c); }
                }
                int nextCount = 0;
                // Promoted only after the whole ring is coloured; from here these pixels are
                // sources for the next ring.
                for (int k = 0; k < ringCount; k++) state[ring[k]] = 1;
                if (pass + 1 < depth)
                    for (int k = 0; k < ringCount; k++)
                    {
                        int i = ring[k], x = i % w, y = i / w;
                        for (int dy = -1; dy <= 1; dy++)
                            for (int dx = -1; dx <= 1; dx++)
                            {
                                int sx = x + dx, sy = y + dy;
                                if ((uint)sx >= (uint)w || (uint)sy >= (uint)h) continue;
                                int j = sy * w + sx;
                                if (state[j] != 0) continue;
                                // Marked when queued, so a pixel touching two ring pixels is
                                // listed once.
                                state[j] = 3;
                                next[nextCount++] = j;
                            }
                    }
                int* swap = ring;
                ring = next;
                next = swap;
                ringCount = nextCount;
            }
        }
        finally
        {
            NativeMemory.Free(state);
            NativeMemory.Free(ring);
            NativeMemory.Free(next);
        }
    }

    private static bool HasColouredNeighbour(byte* state, int w, int h, int x, int y)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int sx = x + dx, sy = y + dy;
                if ((uint)sx < (uint)w && (uint)sy < (uint)h && state[sy * w + sx] == 1) return true;
            }
        return false;
    }
}
