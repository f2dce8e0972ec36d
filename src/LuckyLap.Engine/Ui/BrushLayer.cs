using System.Numerics;

namespace LuckyLap.Engine.Ui;

/// <summary>
/// An off-screen layer that brush strokes accumulate into (a grid of cells over the object's rect), read as a mask
/// and as the fraction painted. Works headless; the renderer re-uploads it when Version changes.
/// </summary>
public sealed class BrushLayer : Behaviour
{
    public int Columns { get; private set; } = 64;
    public int Rows { get; private set; } = 64;
    public byte[] Cells { get; private set; } = new byte[64 * 64];
    public int Version { get; private set; }
    public int PaintedCount { get; private set; }

    public void Resize(int columns, int rows)
    {
        Columns = Math.Max(1, columns);
        Rows = Math.Max(1, rows);
        Cells = new byte[Columns * Rows];
        PaintedCount = 0;
        Version++;
    }

    public void Clear()
    {
        Array.Clear(Cells);
        PaintedCount = 0;
        Version++;
    }

    public float PaintedFraction => (float)PaintedCount / Cells.Length;

    public bool IsPainted(int col, int row) => Cells[row * Columns + col] != 0;

    /// <summary>Paints a disc at a point in the object's local space (units), radius in units.</summary>
    public void StrokeLocal(Vector2 local, float radius)
    {
        var r = transform.rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var cw = r.Width / Columns;
        var ch = r.Height / Rows;
        var cx = (local.X - r.X) / cw;
        var cy = (local.Y - r.Y) / ch;
        var rx = radius / cw;
        var ry = radius / ch;
        var changed = false;
        for (var row = (int)MathF.Floor(cy - ry); row <= (int)MathF.Ceiling(cy + ry); row++)
        {
            if (row < 0 || row >= Rows) continue;
            for (var col = (int)MathF.Floor(cx - rx); col <= (int)MathF.Ceiling(cx + rx); col++)
            {
                if (col < 0 || col >= Columns) continue;
                var dx = (col + 0.5f - cx) / rx;
                var dy = (row + 0.5f - cy) / ry;
                if (dx * dx + dy * dy > 1f) continue;
                ref var cell = ref Cells[row * Columns + col];
                if (cell != 0) continue;
                cell = 255;
                PaintedCount++;
                changed = true;
            }
        }
        if (changed) Version++;
    }

    /// <summary>Paints at a screen point (virtual units).</summary>
    public void StrokeScreen(Vector2 screenPoint, float radius)
    {
        if (transform.ScreenPointToLocalPoint(screenPoint, out var local)) StrokeLocal(local, radius);
    }
}
