namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// Cuts painted brush cells out of a texture: alpha = cover alpha x (1 - painted), the cells read with bilinear
/// filtering at each texel's centre, as a cells-wide texture stretched over the cover would be. Layer rows count up
/// from the bottom; texture rows run down from the top. Colours are left as they are.
/// </summary>
public static class MaskCut
{
    /// <summary>Per-column lookups kept between calls, so cutting allocates only when the cover grows.</summary>
    public struct Scratch
    {
        internal int[]? X0, X1;
        internal float[]? Fx;
    }

    public static void Apply(byte[] cover, byte[] cut, int w, int h, byte[] cells, int cols, int rows, ref Scratch scratch)
    {
        if (scratch.X0 == null || scratch.X0.Length < w)
        {
            scratch.X0 = new int[w];
            scratch.X1 = new int[w];
            scratch.Fx = new float[w];
        }
        int[] cx0 = scratch.X0, cx1 = scratch.X1!;
        float[] cfx = scratch.Fx!;
        for (int x = 0; x < w; x++) Lookup(x, w, cols, out cx0[x], out cx1[x], out cfx[x]);
        for (int y = 0; y < h; y++)
        {
            Lookup(y, h, rows, out int r0, out int r1, out float fy);
            int row0 = (rows - 1 - r0) * cols, row1 = (rows - 1 - r1) * cols;
            int i = y * w * 4;
            for (int x = 0; x < w; x++, i += 4)
            {
                int x0 = cx0[x], x1 = cx1[x];
                float fx = cfx[x];
                float top = cells[row0 + x0] + (cells[row0 + x1] - cells[row0 + x0]) * fx;
                float bottom = cells[row1 + x0] + (cells[row1 + x1] - cells[row1 + x0]) * fx;
                float painted = (top + (bottom - top) * fy) / 255f;
                cut[i + 3] = (byte)(cover[i + 3] * (1f - painted) + 0.5f);
            }
        }
    }

    /// <summary>The two cells a texel centre falls between, as bilinear filtering of a cells-wide texture picks them.</summary>
    private static void Lookup(int texel, int texels, int cells, out int c0, out int c1, out float f)
    {
        float c = (texel + 0.5f) / texels * cells - 0.5f;
        c = Math.Clamp(c, 0f, cells - 1);
        c0 = (int)c;
        c1 = Math.Min(c0 + 1, cells - 1);
        f = c - c0;
    }
}
