using System.Numerics;

namespace LuckyLap.Engine;

/// <summary>The virtual screen: 1080 units wide, the height following the window's shape.</summary>
public static class Screen
{
    public const float Width = 1080f;
    public static float width => Width;
    public static float height { get; private set; } = 1920f;
    public static Vector2 Size => new(Width, height);

    /// <summary>Sets the virtual height from a window's pixel size.</summary>
    public static void SetWindowSize(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return;
        height = MathF.Round(Width * windowHeight / windowWidth);
    }

    public static void SetVirtualHeight(float h) => height = h;

    /// <summary>Roots sit on a canvas centred on the screen; world units are screen units from the bottom-left.</summary>
    internal static Rect RootRect => new(-Width / 2, -height / 2, Width, height);
    internal static Matrix3x2 RootMatrix => Matrix3x2.CreateTranslation(Width / 2, height / 2);
}
