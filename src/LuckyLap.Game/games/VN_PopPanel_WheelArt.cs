/*
 * Draws the wheel pop-up's pictures from vector shapes and palette colours. BuildAtlas makes the
 * prize icons under the names that VN_PopPanel_Wheel.SpriteName gives, and the panel's Awake looks
 * them up by the same names; the other sprite methods return the pieces of the wheel itself.
 * Drawing is wrapped in a lambda and handed to a cache with a name: the shared one here, or
 * UiFactory's for Pill. In the art, y runs downwards and later shapes cover earlier ones, so the
 * order in each list matters. The face's angles must agree with VN_PopPanel_Wheel.EndAngle, or the
 * wheel would rest on a segment other than the one paid.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The wheel's atlas (one prize icon per segment kind, the cash icon in an A and a B look) and the pieces of its
/// template: the turning face with twelve coloured segments, the rim with its two light patterns, pointer and hub.
/// </summary>
public static class VN_PopPanel_WheelArt
{
    public const string AtlasPath = "VN_SpriteAltas/VN_PopPanel_Wheel";
    /// <summary>
    /// Face and rim both take their size from this: the face sprite is 2 * 400 = 800 across, the
    /// rim 2 * (400 + 62) = 924.
    /// </summary>
    public const float FaceRadius = 400f;
    public const float RimWidth = 62f;
    /// <summary>
    /// Has to make a full turn with VN_PopPanel_Wheel.SegmentDegrees: 12 * 30 = 360. Changing one
    /// alone leaves a gap or an overlap in the face.
    /// </summary>
    public const int Segments = 12;
    /// <summary>
    /// Must stay even: bulbs 23 and 0 are neighbours, and with an odd count two alike would meet
    /// there.
    /// </summary>
    public const int Bulbs = 24;

    /// <summary>
    /// Six colours over twelve segments: segment i and the one opposite, i + 6, share a colour, and
    /// neighbours differ even where 11 (pink) meets 0 (red).
    /// </summary>
    private static readonly Color[] SegmentColours =
    {
        Palette.Red, Palette.Orange, Palette.Green, Palette.Blue, Palette.Purple, Palette.Pink,
    };

    private static readonly NamedSpriteCache Made = new();

    /// <summary>
    /// The name is the only key the cache is given, so whatever changes a picture has to be part of
    /// its name, as odd is in Rim.
    /// </summary>
    private static Sprite Cached(string name, Func<SpriteArt> make) => Made.Get(name, make);

    [SpriteAtlasSource(AtlasPath)]
    public static SpriteAtlas BuildAtlas()
    {
        var atlas = new SpriteAtlas("VN_PopPanel_Wheel");
        // TypeNum is the end mark, not a prize. The panel's Awake walks the same range, so each
        // kind it asks for has an entry here.
        for (var k = VN_WheelRewardType.Gold; k < VN_WheelRewardType.TypeNum; k++)
        {
            if (k == VN_WheelRewardType.Cash)
            {
                // Both looks go in, since the panel chooses by PackB() only when it wakes: A is
                // notes alone, B adds the dollar coin.
                atlas.Add(Cached(VN_PopPanel_Wheel.SpriteName(k, false), () => CashIcon(false)));
                atlas.Add(Cached(VN_PopPanel_Wheel.SpriteName(k, true), () => CashIcon(true)));
            }
            else
            {
                // A for loop has one k for all its rounds, so a lambda that ran later would see
                // its final value. The copy ties each lambda to its own kind.
                var kind = k;
                // SpriteName looks at the flag for cash only, so false changes nothing in these
                // names.
                atlas.Add(Cached(VN_PopPanel_Wheel.SpriteName(k, false), () => Icon(kind)));
            }
        }
        return atlas;
    }

    /// <summary>Engine angle (degrees, counter-clockwise from +x) of segment i's centre while the wheel is at 0.</summary>
    public static float SegmentAngle(int i) => 180f + VN_PopPanel_Wheel.SegmentDegrees * i;

    // ---- template pieces ----

    public static Sprite Face() => Cached("wheel_face", () =>
    {
        float r = FaceRadius, size = r * 2, c = r;
        var s = new List<Shape>(Segments * 3 + 4)
        {
            new EllipseShape(c, c, r, r, Fill.Solid(Palette.Darken(Palette.Violet, 0.3f))),
        };
        // Segment i is centred at 180 + 30i and EndAngle turns the wheel by -90 - 30i, which adds
        // up to 90: straight up, under the pointer. For i = 2 that is 240 - 150 = 90.
        for (int i = 0; i < Segments; i++)
        {
            var col = SegmentColours[i % SegmentColours.Length];
            // Art angles run clockwise with y down: the mirror of the engine's.
            float start = -SegmentAngle(i) - VN_PopPanel_Wheel.SegmentDegrees / 2f;
            // Stopping 4 short of the radius leaves the dark disc showing as a thin outline.
            s.Add(new ArcShape(c, c, 0, r - 4, start, VN_PopPanel_Wheel.SegmentDegrees,
                Fill.Radial(Palette.Lighten(col, 0.55f), col)));
            // A darker band over the outer tenth of the segment, from 360 to 396.
            s.Add(new ArcShape(c, c, r * 0.9f, r - 4, start, VN_PopPanel_Wheel.SegmentDegrees, Fill.Solid(Palette.Darken(col, 0.12f))));
        }
        // One line on each segment's starting edge is enough, because that edge is also where the
        // next segment ends. They need a loop of their own: drawn with the segments, a line would
        // be half covered by the neighbour that follows.
        for (int i = 0; i < Segments; i++)
        {
            float a = (-SegmentAngle(i) - VN_PopPanel_Wheel.SegmentDegrees / 2f) * MathF.PI / 180f;
            s.Add(new LineShape(V(c, c), V(c + MathF.Cos(a) * (r - 4), c + MathF.Sin(a) * (r - 4)), 7f, Color.white.WithAlpha(0.95f)));
        }
        // A soft highlight on the upper half.
        s.Add(new EllipseShape(c, c * 0.62f, r * 0.8f, r * 0.5f, Fill.Radial(Color.white.WithAlpha(0.16f), Color.white.WithAlpha(0f))));
        return new SpriteArt(size, size, s);
    });

    /// <summary>The gold rim round the face; the two patterns light alternate bulbs.</summary>
    public static Sprite Rim(bool odd) => Cached("wheel_rim_" + odd, () =>
    {
        // The gold ring starts at 394, 6 inside the face's radius, so no gap shows between the two
        // when they share a centre.
        float outer = FaceRadius + RimWidth, size = outer * 2, c = outer;
        var s = new List<Shape>(Bulbs * 2 + 6)
        {
            new EllipseShape(c, c + 10, outer, outer, Fill.Solid(Palette.Shadow.WithAlpha(0.35f))),
            new ArcShape(c, c, FaceRadius - 6, outer, 0, 360, Fill.Vertical(Palette.GoldLight, Palette.GoldDark)),
            new ArcShape(c, c, FaceRadius + 10, outer - 12, 0, 360, Fill.Vertical(Palette.RedDark, Palette.Darken(Palette.RedDark, 0.35f))),
            new ArcShape(c, c, FaceRadius - 6, FaceRadius + 4, 0, 360, Fill.Solid(Palette.GoldDeep)),
        };
        // The bulbs' circle: (400 + 462) / 2 + 1 = 432, near the middle of the red channel, which
        // runs from 410 to 450.
        float br = (FaceRadius + outer) / 2f + 1f;
        for (int i = 0; i < Bulbs; i++)
        {
            float a = i * MathF.Tau / Bulbs;
            float x = c + MathF.Cos(a) * br, y = c + MathF.Sin(a) * br;
            // With odd false the even bulbs are lit, with odd true the others, so swapping the two
            // sprites makes the lights appear to move.
            bool lit = (i % 2 == 0) ^ odd;
            // The halo goes in before its bulb so that it stays behind it.
            if (lit) s.Add(new EllipseShape(x, y, 24, 24, Fill.Radial(Palette.Yellow.WithAlpha(0.9f), Palette.Yellow.WithAlpha(0f))));
            s.Add(new EllipseShape(x, y, 11, 11, lit ? Fill.Radial(Color.white, Palette.Yellow) : Fill.Radial(Palette.GoldLight, Palette.GoldDeep),
                new Stroke(Palette.Darken(Palette.GoldDeep, 0.2f), 2f)));
        }
        return new SpriteArt(size, size, s);
    });

    /// <summary>The pointer above the wheel, its tip pointing down at the segment won.</summary>
    public static Sprite Pointer() => Cached("wheel_pointer", () =>
    {
        // With y down, the tip at h - 10 = 180 is the lowest point of the red triangle. The small
        // red disc comes after the triangle to cover most of its flat top edge.
        const float w = 150, h = 190;
        return new SpriteArt(w, h, new Shape[]
        {
            new PolygonShape(new[] { V(w / 2, h - 2), V(14, 70), V(w - 14, 70) }, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new EllipseShape(w / 2, 66, 62, 62, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 5)),
            new PolygonShape(new[] { V(w / 2, h - 10), V(22, 78), V(w - 22, 78) }, Fill.Vertical(Palette.Lighten(Palette.Red, 0.2f), Palette.RedDark),
                new Stroke(Palette.GoldDeep, 5)),
            new EllipseShape(w / 2, 66, 44, 44, Fill.Radial(Palette.Lighten(Palette.Red, 0.35f), Palette.RedDark)),
            new EllipseShape(w / 2 - 12, 52, 14, 10, Fill.Solid(Color.white.WithAlpha(0.6f))),
        });
    });

    /// <summary>The pointer's light: white at its heart, fading out.</summary>
    public static Sprite PointerGlow() => Cached("wheel_pointer_glow", () =>
    {
        // The yellow light has radius c = 115 and reaches zero alpha just at the sprite's edge, so
        // no hard border shows.
        const float s = 230, c = s / 2;
        var shapes = new List<Shape>
        {
            new EllipseShape(c, c, c, c, Fill.Radial(Palette.Yellow.WithAlpha(0.85f), Palette.Yellow.WithAlpha(0f))),
            new EllipseShape(c, c, 52, 52, Fill.Radial(Color.white, Palette.Yellow.WithAlpha(0.6f))),
        };
        VN_PopArtCompose.PlaceCentred(shapes, ArtKit.Star(100, Color.white), c, c, 80);
        return new SpriteArt(s, s, shapes);
    });

    public static Sprite Hub() => Cached("wheel_hub", () =>
    {
        // The shadow sets the limit on size: centred 6 lower with radius 94, it ends at 106 + 94 =
        // 200, the sprite's bottom edge.
        const float s = 200, c = s / 2;
        var shapes = new List<Shape>
        {
            new EllipseShape(c, c + 6, 94, 94, Fill.Solid(Palette.Shadow.WithAlpha(0.35f))),
            new EllipseShape(c, c, 94, 94, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 6)),
            new EllipseShape(c, c, 70, 70, Fill.Radial(Palette.Lighten(Palette.Purple, 0.3f), Palette.PurpleDark), new Stroke(Palette.GoldLight, 4)),
        };
        VN_PopArtCompose.PlaceCentred(shapes, ArtKit.Star(100, Palette.Yellow), c, c, 96);
        return new SpriteArt(s, s, shapes);
    });

    public static Sprite Glow() => Cached("wheel_glow", () => ArtKit.Glow(1100, Palette.GoldLight));

    public static Sprite Ticket() => Cached("wheel_ticket", () => ArtKit.Ticket(150, 90));

    public static Sprite Padlock() => Cached("wheel_padlock", () =>
    {
        // The shackle is the upper half of a ring, 180 degrees clockwise from the left. Its
        // centre, y = 34, is also the top of the body, so both ends meet it.
        const float w = 70, h = 84;
        return new SpriteArt(w, h, new Shape[]
        {
            new ArcShape(w / 2, 34, 14, 23, 180, 180, Fill.Solid(Palette.Silver)),
            new RoundRectShape(6, 34, w - 12, 46, 10, Fill.Vertical(Palette.Gold, Palette.GoldDark), new Stroke(Palette.GoldDeep, 4)),
            new EllipseShape(w / 2, 52, 7, 7, Fill.Solid(Palette.GoldDeep)),
            new RoundRectShape(w / 2 - 3, 54, 6, 14, 3, Fill.Solid(Palette.GoldDeep)),
        });
    });

    /// <summary>
    /// Sizes enter the name rounded to whole units: 199.8 and 200.2 both give 200 and so the same
    /// key.
    /// </summary>
    public static Sprite Pill(float w, float h, Color colour) =>
        UiFactory.CachedSprite($"wheel_pill_{colour}_{w:0}x{h:0}", () => ArtKit.Pill(w, h, colour, Palette.GoldLight));

    // ---- atlas pictures ----

    private const float IconW = 150, IconH = 130;

    /// <summary>
    /// Draws the icon of any kind but cash, which BuildAtlas sends to CashIcon. Both use the same
    /// 150 by 130 canvas, so the icons are interchangeable in a segment's image.
    /// </summary>
    private static SpriteArt Icon(VN_WheelRewardType kind)
    {
        var s = new List<Shape>();
        switch (kind)
        {
            case VN_WheelRewardType.Gold:
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 52, 82, 78);
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 100, 80, 78);
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 76, 50, 86);
                break;
            case VN_WheelRewardType.Scratch:
                ScratchCard(s);
                break;
            case VN_WheelRewardType.Gift:
                VN_PopArtCompose.PlaceCentred(s, ArtKit.GiftBox(), IconW / 2, IconH / 2, 118);
                break;
            case VN_WheelRewardType.Amazon:
                GiftCard(s);
                break;
            // The wheel ticket lands here, and so would a new kind without a case of its own: it
            // would show a ticket.
            default:
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Ticket(), IconW / 2, IconH / 2 + 6, 140);
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Wheel(60, Palette.Cycle), IconW / 2 + 38, 34, 58);
                break;
        }
        return new SpriteArt(IconW, IconH, s);
    }

    private static SpriteArt CashIcon(bool dollar)
    {
        var s = new List<Shape>();
        VN_PopArtCompose.PlaceCentred(s, ArtKit.CashNote(), 70, 78, 124);
        VN_PopArtCompose.PlaceCentred(s, ArtKit.CashNote(), 82, 58, 124);
        if (dollar)
        {
            VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 122, 92, 52);
            // Shares the coin's centre, 122 and 92, so the two have to be moved together.
            s.Add(new TextShape("$", 122, 92, 34, Palette.CashDark, new Stroke(Color.white, 3)));
        }
        return new SpriteArt(IconW, IconH, s);
    }

    private static void ScratchCard(List<Shape> s)
    {
        s.Add(new RoundRectShape(12, 24, 126, 90, 14, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))));
        s.Add(new RoundRectShape(12, 18, 126, 90, 14, Fill.Vertical(Palette.Lighten(Palette.Cyan, 0.2f), Palette.BlueDark), new Stroke(Color.white, 4)));
        // The scratch field spans 26 to 124 across and 46 to 90 down, so its centre is 75, 68. The
        // three marks stand at 50, 75 and 100 on that middle line.
        s.Add(new RoundRectShape(26, 46, 98, 44, 10, Fill.Vertical(Palette.Silver, Palette.SilverDark)));
        s.Add(new TextShape("?", 50, 68, 34, Palette.Ink));
        s.Add(new TextShape("$", 75, 68, 34, Palette.CashDark));
        s.Add(new TextShape("?", 100, 68, 34, Palette.Ink));
        s.Add(new RoundRectShape(22, 24, 80, 14, 7, Fill.Solid(Color.white.WithAlpha(0.35f))));
    }

    private static void GiftCard(List<Shape> s)
    {
        s.Add(new RoundRectShape(10, 26, 130, 88, 14, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))));
        s.Add(new RoundRectShape(10, 20, 130, 88, 14, Fill.Vertical(Palette.Lighten(Palette.Orange, 0.15f), Palette.OrangeDark), new Stroke(Color.white, 4)));
        s.Add(new TextShape("GIFT", 75, 52, 32, Color.white, new Stroke(Palette.Darken(Palette.OrangeDark, 0.4f), 3)));
        // Angles run clockwise from the right, so 20 to 160 is centred on 90, straight down: a
        // smile below the word, lowest at 64 + 32 = 96, inside the card's bottom edge at 108.
        s.Add(new ArcShape(75, 64, 26, 32, 20, 140, Fill.Solid(Color.white)));
        s.Add(new RoundRectShape(20, 26, 70, 12, 6, Fill.Solid(Color.white.WithAlpha(0.35f))));
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
