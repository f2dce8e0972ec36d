/*
 * Holds the shared colours and the two blends that derive lighter and darker shades from them, so
 * recipes can build gradients and rims from one base colour. Static fields are initialised from
 * top to bottom, so Cycle must stay below the colours it lists or it would copy unset values.
 */
namespace LuckyLap.Engine.Art;

/// <summary>The house colours: bright, saturated, with a dark violet ink for outlines and text rims.</summary>
public static class Palette
{
    public static readonly Color Gold = Color.Hex(0xFFC928);
    public static readonly Color GoldLight = Color.Hex(0xFFF0A0);
    public static readonly Color GoldDark = Color.Hex(0xD98A00);
    public static readonly Color GoldDeep = Color.Hex(0xA85F00);

    public static readonly Color Cash = Color.Hex(0x34C46A);
    public static readonly Color CashLight = Color.Hex(0xA6F5B8);
    public static readonly Color CashDark = Color.Hex(0x17894A);

    public static readonly Color Red = Color.Hex(0xFF4359);
    public static readonly Color RedDark = Color.Hex(0xC01B35);
    public static readonly Color Orange = Color.Hex(0xFF9326);
    public static readonly Color OrangeDark = Color.Hex(0xD9600A);
    public static readonly Color Yellow = Color.Hex(0xFFE14D);
    public static readonly Color Green = Color.Hex(0x6BD43B);
    public static readonly Color GreenDark = Color.Hex(0x2E8F1E);
    public static readonly Color Blue = Color.Hex(0x3FA9FF);
    public static readonly Color BlueDark = Color.Hex(0x1A66D6);
    public static readonly Color Cyan = Color.Hex(0x4CE0F0);
    public static readonly Color Purple = Color.Hex(0x8C5CFF);
    public static readonly Color PurpleDark = Color.Hex(0x5230C8);
    public static readonly Color Pink = Color.Hex(0xFF6FB5);
    public static readonly Color Violet = Color.Hex(0x4A2A99);

    public static readonly Color Cream = Color.Hex(0xFFF8E8);
    /// <summary>
    /// The three Panel colours are what the short ArtKit.Panel overload passes on, so changing them
    /// restyles each card made without its own colours.
    /// </summary>
    public static readonly Color PanelTop = Color.Hex(0xFFFFFF);
    public static readonly Color PanelBottom = Color.Hex(0xFFEBC8);
    public static readonly Color PanelBorder = Color.Hex(0xF2B84B);
    public static readonly Color Ink = Color.Hex(0x3A1F66);
    public static readonly Color InkSoft = Color.Hex(0x6B5A8E);
    public static readonly Color Silver = Color.Hex(0xDCE3F0);
    public static readonly Color SilverDark = Color.Hex(0x8A96B0);
    public static readonly Color BackgroundTop = Color.Hex(0x7E4DFF);
    public static readonly Color BackgroundBottom = Color.Hex(0x3B1A9E);

    /// <summary>
    /// Fully opaque, so callers thin it with WithAlpha: SoftShadow stacks four layers at 0.08,
    /// while the icons use a single layer at 0.25 or 0.3.
    /// </summary>
    public static readonly Color Shadow = new(0.1f, 0.02f, 0.2f, 1f);
    public static readonly Color White = Color.white;
    public static readonly Color Clear = Color.clear;

    /// <summary>Bright colours in the order the wheels and boards cycle through them.</summary>
    public static readonly Color[] Cycle = { Red, Orange, Yellow, Green, Cyan, Blue, Purple, Pink };

    /// <summary>
    /// Blends towards white, where 0 keeps the colour and 1 gives white. The target takes c's
    /// alpha, so a translucent colour stays as translucent as it was.
    /// </summary>
    public static Color Lighten(Color c, float amount) => Color.Lerp(c, Color.white.WithAlpha(c.a), amount);
    /// <summary>
    /// The same blend towards black, again keeping alpha. Darkening GreenDark by 0.3 takes its
    /// green channel from 143 to about 100.
    /// </summary>
    public static Color Darken(Color c, float amount) => Color.Lerp(c, Color.black.WithAlpha(c.a), amount);
}
