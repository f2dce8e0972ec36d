/*
 * Builds the mascot's body, blinking body and arm as sprites from vector shapes. Parts hands them
 * out one at a time, calling BodyArt twice with the eyes open or shut and ArmArt once. Both bodies
 * come from the same base shapes on the same canvas, so swapping one sprite for the other changes
 * only the eyes.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Game.Games;

/// <summary>The board's mascot, a round lucky coin with a face, drawn in parts so its animations can move them.</summary>
public static class VN_DiceMascotArt
{
    public const string Body = "VN_Sprite_DiceMascotBody";
    public const string Arm = "VN_Sprite_DiceMascotArm";
    public const string Blink = "VN_Sprite_DiceMascotBlink";

    /// <summary>
    /// An iterator: each sprite is built only when the caller's loop reaches it, and a second
    /// enumeration builds them again.
    /// </summary>
    public static IEnumerable<Sprite> Parts()
    {
        yield return ArtKit.Sprite(Body, BodyArt(false));
        yield return ArtKit.Sprite(Blink, BodyArt(true));
        yield return ArtKit.Sprite(Arm, ArmArt());
    }

    private static SpriteArt BodyArt(bool eyesShut)
    {
        const float w = 200, h = 220;
        // Later shapes cover earlier ones, and y grows downwards. The dark disc sits 6 units below
        // the light one of equal radius, so a rim shows from 192 to 198 at the bottom.
        var s = new List<Shape>
        {
            // feet
            new EllipseShape(70, 200, 28, 14, Fill.Vertical(Palette.GoldDark, Palette.GoldDeep)),
            new EllipseShape(130, 200, 28, 14, Fill.Vertical(Palette.GoldDark, Palette.GoldDeep)),
            // coin body
            new EllipseShape(100, 106, 92, 92, Fill.Solid(Palette.GoldDeep)),
            new EllipseShape(100, 100, 92, 92, Fill.Vertical(Palette.GoldLight, Palette.GoldDark)),
            new EllipseShape(100, 100, 74, 74, Fill.Radial(Palette.Yellow, Palette.Gold), new Stroke(Palette.GoldDark, 5)),
            // cheeks
            new EllipseShape(56, 118, 14, 9, Fill.Solid(Palette.Pink.WithAlpha(0.65f))),
            new EllipseShape(144, 118, 14, 9, Fill.Solid(Palette.Pink.WithAlpha(0.65f))),
            // smile
            new ArcShape(100, 112, 22, 29, 20, 140, Fill.Solid(Palette.Ink)),
            new EllipseShape(70, 52, 26, 14, Fill.Vertical(Color.white.WithAlpha(0.75f), Color.white.WithAlpha(0f))),
        };
        if (eyesShut)
        {
            // The lids share the open eyes' centres: 62 + 26 / 2 = 75 and 112 + 26 / 2 = 125.
            s.Add(new RoundRectShape(62, 88, 26, 7, 3.5f, Fill.Solid(Palette.Ink)));
            s.Add(new RoundRectShape(112, 88, 26, 7, 3.5f, Fill.Solid(Palette.Ink)));
        }
        else
        {
            s.Add(new EllipseShape(75, 90, 12, 15, Fill.Solid(Palette.Ink)));
            s.Add(new EllipseShape(125, 90, 12, 15, Fill.Solid(Palette.Ink)));
            s.Add(new EllipseShape(79, 84, 4.5f, 5, Fill.Solid(Color.white)));
            s.Add(new EllipseShape(129, 84, 4.5f, 5, Fill.Solid(Color.white)));
        }
        return new SpriteArt(w, h, s);
    }

    private static SpriteArt ArmArt()
    {
        const float w = 60, h = 90;
        // The hand disc comes second so that it covers the limb's upper end; both are centred on x
        // = 30.
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(18, 20, 24, 66, 12, Fill.Horizontal(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 3)),
            new EllipseShape(30, 18, 18, 18, Fill.Radial(Color.white, Color.Hex(0xE9E6F5)), new Stroke(Palette.SilverDark, 3)),
        });
    }
}
