using System.Numerics;
using LuckyLap.Engine;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// Maps the virtual screen (1080 wide, y up) onto the window. The virtual height follows the window's shape
/// within a sane portrait range; outside it the picture is letterboxed.
/// </summary>
public sealed class ViewMapping
{
    public const float MinVirtualHeight = 1620f;  // 2:3, wider windows get side bars
    public const float MaxVirtualHeight = 2520f;  // 3:7, taller windows get top and bottom bars

    public float VirtualHeight { get; private set; } = 1920f;
    public float Scale { get; private set; } = 0.5f;
    public float OffsetX { get; private set; }
    public float OffsetY { get; private set; }
    public int WindowWidth { get; private set; }
    public int WindowHeight { get; private set; }

    /// <summary>Recomputes for a window size; true when the virtual height changed.</summary>
    public bool Update(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        float h = MathF.Round(Screen.Width * windowHeight / windowWidth);
        h = Math.Clamp(h, MinVirtualHeight, MaxVirtualHeight);
        Scale = Math.Min(windowWidth / Screen.Width, windowHeight / h);
        OffsetX = (windowWidth - Screen.Width * Scale) / 2f;
        OffsetY = (windowHeight - h * Scale) / 2f;
        bool changed = h != VirtualHeight;
        VirtualHeight = h;
        return changed;
    }

    /// <summary>Virtual point (y up) to window pixels (y down).</summary>
    public Vector2 ToWindow(Vector2 v) => new(OffsetX + v.X * Scale, OffsetY + (VirtualHeight - v.Y) * Scale);

    public Vector2 ToVirtual(Vector2 w) => new((w.X - OffsetX) / Scale, VirtualHeight - (w.Y - OffsetY) / Scale);

    /// <summary>The virtual-to-window transform as a matrix (y flipped).</summary>
    public Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, OffsetX, OffsetY + VirtualHeight * Scale);
}
