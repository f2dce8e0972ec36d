/*
 * Draws the sprites of the scratch card from vector shapes and collects them into one atlas.
 * BuildAtlas runs the drawing methods and stores each result under a name constant, and
 * VN_GamePanel_ScratchTemplate later loads that atlas by AtlasPath and asks for sprites by the
 * same constants. Each drawing method lists its shapes from back to front, in units where y grows
 * downwards, so the order inside a list decides what covers what. Nothing here keeps state, but
 * several sizes must match the sizes and pivots used in the template.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The scratch card's drawn sprites: atlas "VN_SpriteAltas/VN_GamePanel_Scratch" with the ten target symbols
/// ("VN_Sprite_Scratch_T0".."T9"), the ten other symbols ("N0".."N9") and the card's own pieces (silver cover,
/// card body, slot tiles, prize tile, hand, scraper coin, lock).
/// </summary>
public static class VN_GamePanel_ScratchArt
{
    /// <summary>
    /// Used twice: by the attribute on BuildAtlas and by the template's Resources.Load call. Both
    /// must read this one constant for the template to find the atlas.
    /// </summary>
    public const string AtlasPath = "VN_SpriteAltas/VN_GamePanel_Scratch";
    public const string TargetPrefix = "VN_Sprite_Scratch_T";
    public const string OtherPrefix = "VN_Sprite_Scratch_N";
    /// <summary>
    /// Side of the square canvas for the symbols. Bell and Moon place their points as fractions of
    /// it, so a new value rescales them, while their stroke widths stay fixed.
    /// </summary>
    public const float Symbol = 160f;

    /// <summary>
    /// From here on the names are keys shared by BuildAtlas and the template. A new piece needs its
    /// constant, an Add call in BuildAtlas and a lookup in the template.
    /// </summary>
    public const string Cover = "VN_Sprite_Scratch_Cover";
    public const string CardBody = "VN_Sprite_Scratch_Card";
    public const string SlotTile = "VN_Sprite_Scratch_Slot";
    public const string PrizeTile = "VN_Sprite_Scratch_PrizeTile";
    public const string TargetBox = "VN_Sprite_Scratch_TargetBox";
    public const string BigPrizeBanner = "VN_Sprite_Scratch_BigPrize";
    public const string Hand = "VN_Sprite_Scratch_Hand";
    public const string Scraper = "VN_Sprite_Scratch_Scraper";
    public const string LockCover = "VN_Sprite_Scratch_LockCover";
    public const string Padlock = "VN_Sprite_Scratch_Padlock";
    public const string Counter = "VN_Sprite_Scratch_Counter";
    public const string TicketIcon = "VN_Sprite_Scratch_Ticket";
    public const string TitleBadge = "VN_Sprite_Scratch_TitleBadge";

    [SpriteAtlasSource(AtlasPath)]
    public static SpriteAtlas BuildAtlas()
    {
        var a = new SpriteAtlas("VN_GamePanel_Scratch");
        // The loop bound and the two symbol switches belong together. Index 9 reaches their
        // default arms, so a bound of 12 without new arms would add T10 and T11 as further bells,
        // and N10 and N11 as further pink stars.
        for (var i = 0; i < 10; i++)
        {
            a.Add(ArtKit.Sprite(TargetPrefix + i, TargetSymbol(i)));
            a.Add(ArtKit.Sprite(OtherPrefix + i, OtherSymbol(i)));
        }
        // Drawn at the size the template shows it, CoverSize by CoverSize; change both together or
        // the foil is stretched.
        a.Add(ArtKit.Sprite(Cover, SilverCover(760, 760)));
        a.Add(ArtKit.Sprite(CardBody, Card(960, 1180)));
        a.Add(ArtKit.Sprite(SlotTile, Tile(216, Palette.Cream, Color.Hex(0xF2DDB0), Color.Hex(0xE0B870))));
        a.Add(ArtKit.Sprite(PrizeTile, Tile(216, Palette.GoldLight, Palette.Gold, Palette.GoldDeep)));
        a.Add(ArtKit.Sprite(TargetBox, Tile(200, Color.Hex(0xFFF6D8), Color.Hex(0xFFD98A), Palette.OrangeDark)));
        a.Add(ArtKit.Sprite(BigPrizeBanner, ArtKit.Pill(500, 150, Color.Hex(0x5A1E9C), Palette.GoldLight)));
        a.Add(ArtKit.Sprite(Hand, PointingHand()));
        a.Add(ArtKit.Sprite(Scraper, ArtKit.Coin(120, star: true)));
        // 20 units larger than the cover, like the template's lock image, so the lock reaches 10
        // units past the foil on every side.
        a.Add(ArtKit.Sprite(LockCover, LockBack(780, 780)));
        a.Add(ArtKit.Sprite(Padlock, PadlockIcon()));
        a.Add(ArtKit.Sprite(Counter, ArtKit.Pill(300, 76, Color.Hex(0x2A1466, 0.9f), Palette.Gold)));
        a.Add(ArtKit.Sprite(TicketIcon, ArtKit.Ticket(150, 90)));
        a.Add(ArtKit.Sprite(TitleBadge, ArtKit.Pill(620, 96, Color.Hex(0x6A2AC8), Palette.GoldLight)));
        return a;
    }

    // ---- symbols: a target symbol never looks like an other symbol ----

    public static SpriteArt TargetSymbol(int n) => n switch
    {
        0 => ArtKit.Cherry(Symbol),
        1 => ArtKit.Orange(Symbol),
        2 => ArtKit.Watermelon(Symbol),
        3 => ArtKit.Gem(Symbol, Palette.Red),
        4 => ArtKit.Gem(Symbol, Palette.Blue),
        5 => ArtKit.Gem(Symbol, Palette.Green),
        6 => ArtKit.Star(Symbol, Palette.Yellow),
        7 => ArtKit.Suit(CardSuit.Hearts, Symbol),
        8 => ArtKit.GiftBox(Symbol),
        _ => Bell(),
    };

    /// <summary>
    /// Stars and gems occur in both sets and differ only by colour: target gems are red, blue and
    /// green, these are purple and pink; the target star is yellow, these are purple, cyan and
    /// pink. Keep the colours apart when adding one, or a losing slot could pass for the target.
    /// Any number outside 0 to 8 gives the pink star.
    /// </summary>
    public static SpriteArt OtherSymbol(int n) => n switch
    {
        0 => ArtKit.Suit(CardSuit.Spades, Symbol),
        1 => ArtKit.Suit(CardSuit.Clubs, Symbol),
        2 => ArtKit.Star(Symbol, Palette.Purple),
        3 => ArtKit.Star(Symbol, Palette.Cyan),
        4 => ArtKit.Gem(Symbol, Palette.Purple),
        5 => ArtKit.Energy(Symbol),
        6 => ArtKit.DiceFace(5, Symbol * 0.8f),
        7 => ArtKit.Gem(Symbol, Palette.Pink),
        8 => Moon(),
        _ => ArtKit.Star(Symbol, Palette.Pink),
    };

    private static SpriteArt Bell()
    {
        const float s = Symbol;
        // The clapper comes first so that the body hides its top: with s = 160 it spans y 118.4 to
        // 150.4, and the body ends at 124.8. The knob and the white highlight follow the body and
        // lie over it.
        return new SpriteArt(s, s, new Shape[]
        {
            new EllipseShape(s / 2, s * 0.84f, s * 0.12f, s * 0.1f, Fill.Vertical(Palette.GoldDark, Palette.GoldDeep)),
            new PolygonShape(new[] { V(s * 0.5f, s * 0.12f), V(s * 0.72f, s * 0.3f), V(s * 0.78f, s * 0.62f), V(s * 0.9f, s * 0.78f),
                V(s * 0.1f, s * 0.78f), V(s * 0.22f, s * 0.62f), V(s * 0.28f, s * 0.3f) },
                Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 5)),
            new EllipseShape(s / 2, s * 0.12f, s * 0.07f, s * 0.06f, Fill.Solid(Palette.GoldDeep)),
            new EllipseShape(s * 0.4f, s * 0.4f, s * 0.06f, s * 0.14f, Fill.Vertical(Color.white.WithAlpha(0.75f), Color.white.WithAlpha(0f))),
        });
    }

    /// <summary>
    /// Builds a crescent from two arcs joined into a single outline, open to the right because the
    /// cosine is subtracted from x.
    /// </summary>
    private static SpriteArt Moon()
    {
        const float s = Symbol;
        var outer = new List<Vector2>();
        var inner = new List<Vector2>();
        for (var i = 0; i <= 24; i++)
        {
            // 25 points from -140 to 140 degrees, running from the upper tip round the left side
            // to the lower tip. With s = 160 the middle point, at 0 degrees, is (16, 80).
            var a = (-140 + 280f * i / 24) * MathF.PI / 180f;
            outer.Add(V(s / 2 - MathF.Cos(a) * s * 0.4f, s / 2 + MathF.Sin(a) * s * 0.4f));
        }
        for (var i = 24; i >= 0; i--)
        {
            // Counts down so the inner arc runs back from the lower tip to the upper one. If it
            // ran the same way as the outer arc, the joined outline would cross itself. Its middle
            // point is at x = 99.2 - 48 = 51.2, which leaves the crescent 35.2 units thick there.
            var a = (-110 + 220f * i / 24) * MathF.PI / 180f;
            inner.Add(V(s * 0.62f - MathF.Cos(a) * s * 0.3f, s / 2 + MathF.Sin(a) * s * 0.36f));
        }
        outer.AddRange(inner);
        return new SpriteArt(s, s, new Shape[]
        {
            new PolygonShape(outer.ToArray(), Fill.Vertical(Color.Hex(0xC8F0FF), Palette.BlueDark), new Stroke(Palette.BlueDark, 4)),
        });
    }

    // ---- card pieces ----

    /// <summary>The silver scratch-off foil: brushed gradient, diagonal sheen, sparkles, coins and the hint text.</summary>
    public static SpriteArt SilverCover(float w, float h)
    {
        // The foil base must stay first, since everything added later is painted over it. Most
        // positions are fractions of w and h, but margins, line spacing, coin size and text sizes
        // are fixed, so a much smaller cover would look crowded.
        var s = new List<Shape>
        {
            new RoundRectShape(0, 0, w, h, 34, Fill.Vertical(Color.Hex(0xF4F7FC), Color.Hex(0x9AA6BE)), new Stroke(Color.Hex(0x7A86A0), 6)),
        };
        // Fine horizontal brushing.
        for (var y = 24f; y < h - 20; y += 18)
            s.Add(new RoundRectShape(18, y, w - 36, 3, 1.5f, Fill.Solid(Color.white.WithAlpha(0.18f))));
        // Two broad diagonal sheens.
        foreach (var (x0, band) in new[] { (w * 0.15f, w * 0.16f), (w * 0.52f, w * 0.08f) })
            s.Add(new PolygonShape(new[] { V(x0, 8), V(x0 + band, 8), V(x0 + band - h * 0.35f, h - 8), V(x0 - h * 0.35f, h - 8) },
                Fill.Horizontal(Color.white.WithAlpha(0.05f), Color.white.WithAlpha(0.42f))));
        // Sparkles.
        foreach (var (x, y, r) in new[] { (0.12f, 0.1f, 16f), (0.86f, 0.16f, 20f), (0.9f, 0.78f, 14f), (0.1f, 0.86f, 18f), (0.7f, 0.9f, 12f), (0.3f, 0.2f, 10f) })
            s.Add(new PolygonShape(Sparkle(w * x, h * y, r), Fill.Solid(Color.white.WithAlpha(0.9f))));
        // Coins and a note peeking through the foil print.
        var coin = ArtKit.Coin(110, star: true);
        // The coin is 110 wide, so subtracting 55 puts its centre on the given fraction: at w = h
        // = 760 the first centre is (136.8, 228). Its shapes are placed and faded one by one,
        // which lets the same coin be used for all four spots.
        foreach (var (x, y) in new[] { (0.18f, 0.3f), (0.7f, 0.26f), (0.24f, 0.7f), (0.76f, 0.66f) })
            foreach (var sh in coin.Shapes) s.Add(Faded(ArtKit.Place(sh, 1f, V(w * x - 55, h * y - 55)), 0.28f));
        // The plate behind the headline. Its corner radius is half its height, which rounds the
        // ends fully. At h = 760 it covers y 326.8 to 448.4, so the headline at 383.8 sits on it
        // and the smaller line at 478.8 falls below.
        s.Add(new RoundRectShape(w * 0.16f, h * 0.43f, w * 0.68f, h * 0.16f, h * 0.08f, Fill.Vertical(Color.Hex(0x8A96B0, 0.55f), Color.Hex(0x5E6A88, 0.55f))));
        s.Add(new TextShape("SCRATCH HERE", w / 2, h * 0.505f, 62, Color.white, new Stroke(Color.Hex(0x4A5670), 6)));
        s.Add(new TextShape("rub to reveal your prize", w / 2, h * 0.63f, 32, Color.Hex(0x4A5670), new Stroke(Color.white.WithAlpha(0.7f), 3)));
        return new SpriteArt(w, h, s);
    }

    /// <summary>
    /// Returns a faded copy by way of "with", leaving the shape passed in unchanged. A kind without
    /// an arm here, such as ArcShape, comes back at full strength, so art that uses one needs its
    /// own arm before it is faded.
    /// </summary>
    private static Shape Faded(Shape sh, float a) => sh switch
    {
        RoundRectShape r => r with { Fill = Fade(r.Fill, a), Outline = FadeStroke(r.Outline, a) },
        EllipseShape e => e with { Fill = Fade(e.Fill, a), Outline = FadeStroke(e.Outline, a) },
        PolygonShape p => p with { Fill = Fade(p.Fill, a), Outline = FadeStroke(p.Outline, a) },
        TextShape t => t with { Color = t.Color.WithAlpha(t.Color.a * a), Outline = FadeStroke(t.Outline, a) },
        _ => sh,
    };

    /// <summary>
    /// Multiplies the alpha instead of setting it, so parts that were already translucent stay
    /// weaker than the rest: 0.5 faded by 0.28 becomes 0.14.
    /// </summary>
    private static Fill Fade(Fill f, float a) => f with { From = f.From.WithAlpha(f.From.a * a), To = f.To.WithAlpha(f.To.a * a) };
    /// <summary>
    /// A shape without an outline stays without one; otherwise only the colour's alpha changes and
    /// the width is kept.
    /// </summary>
    private static Stroke? FadeStroke(Stroke? st, float a) => st is { } v ? new Stroke(v.Color.WithAlpha(v.Color.a * a), v.Width) : null;

    /// <summary>The ticket: a gold-framed card with notched sides and a dotted tear line over the footer.</summary>
    public static SpriteArt Card(float w, float h)
    {
        // Back to front: shadow, gold frame, pink face, gloss. The frame is h - 10 high and the
        // face h - 42, inset by 16, which leaves an even 16-unit gold border on all four sides.
        var s = new List<Shape>
        {
            new RoundRectShape(8, 18, w - 16, h - 18, 48, Fill.Solid(Palette.Shadow.WithAlpha(0.35f))),
            new RoundRectShape(0, 0, w, h - 10, 48, Fill.Vertical(Color.Hex(0xFFD35C), Color.Hex(0xE08A00)), new Stroke(Palette.GoldDeep, 6)),
            new RoundRectShape(16, 16, w - 32, h - 42, 38, Fill.Vertical(Color.Hex(0xFF5C8A), Color.Hex(0xB0196A))),
            new RoundRectShape(16, 16, w - 32, h * 0.22f, 38, Fill.Vertical(Color.white.WithAlpha(0.3f), Color.white.WithAlpha(0f))),
        };
        // Notches on both sides at the tear line.
        var tear = h - 120;
        // The notches are painted in an opaque colour, not cut out, so whatever lies behind the
        // card does not show through them. Each is centred on the card's edge, so only its inner
        // half falls on the card.
        s.Add(new EllipseShape(0, tear, 30, 30, Fill.Solid(Color.Hex(0x3B1A9E))));
        s.Add(new EllipseShape(w, tear, 30, 30, Fill.Solid(Color.Hex(0x3B1A9E))));
        // Dashes 18 long with gaps of 16, centred on the tear line. At w = 960 that gives 25 of
        // them, from x = 60 to the last one ending at 894.
        for (var x = 60f; x < w - 50; x += 34) s.Add(new RoundRectShape(x, tear - 3, 18, 6, 3, Fill.Solid(Color.white.WithAlpha(0.7f))));
        // Confetti dots round the frame.
        for (var i = 0; i < 14; i++)
        {
            var c = Palette.Cycle[i % Palette.Cycle.Length];
            // Dividing by 13, one less than the number of dots, puts the first dot at x = 40 and
            // the last at w - 40. Change the divisor along with the loop bound.
            s.Add(new EllipseShape(40 + (w - 80) * i / 13f, 36, 7, 7, Fill.Solid(Palette.Lighten(c, 0.3f))));
        }
        return new SpriteArt(w, h, s);
    }

    /// <summary>
    /// The face stops 6 units above the bottom while the shadow reaches it, so a thin shadow shows
    /// underneath. Corners scale with the size; the rim width does not.
    /// </summary>
    public static SpriteArt Tile(float size, Color top, Color bottom, Color rim) => new(size, size, new Shape[]
    {
        new RoundRectShape(3, 8, size - 6, size - 8, size * 0.16f, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
        new RoundRectShape(0, 0, size, size - 6, size * 0.16f, Fill.Vertical(top, bottom), new Stroke(rim, 5)),
        new RoundRectShape(10, 8, size - 20, size * 0.36f, size * 0.12f, Fill.Vertical(Color.white.WithAlpha(0.55f), Color.white.WithAlpha(0f))),
    });

    /// <summary>
    /// Slightly translucent, 0.93 at the top to 0.95 at the bottom, so the card beneath still shows
    /// faintly.
    /// </summary>
    private static SpriteArt LockBack(float w, float h) => new(w, h, new Shape[]
    {
        new RoundRectShape(0, 0, w, h, 40, Fill.Vertical(Color.Hex(0x2A1466, 0.93f), Color.Hex(0x14083A, 0.95f)), new Stroke(Palette.Gold, 6)),
        new RoundRectShape(14, 14, w - 28, h * 0.3f, 30, Fill.Vertical(Color.white.WithAlpha(0.14f), Color.white.WithAlpha(0f))),
    });

    private static SpriteArt PadlockIcon()
    {
        const float w = 150, h = 170;
        // The shackle is a half ring with radii 34 and 50 round x = 75, and the legs continue its
        // two ends at x 25 to 41 and 109 to 125. The body starts at y = 74 and is painted
        // afterwards, hiding the legs' lower ends at 88. Move these numbers together.
        return new SpriteArt(w, h, new Shape[]
        {
            new ArcShape(w / 2, 70, 34, 50, 180, 180, Fill.Vertical(Color.Hex(0xE6ECF6), Palette.SilverDark)),
            new RoundRectShape(w / 2 - 50, 60, 16, 28, 4, Fill.Solid(Palette.SilverDark)),
            new RoundRectShape(w / 2 + 34, 60, 16, 28, 4, Fill.Solid(Palette.SilverDark)),
            new RoundRectShape(8, 74, w - 16, h - 80, 20, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 5)),
            new EllipseShape(w / 2, 112, 14, 14, Fill.Solid(Palette.GoldDeep)),
            new RoundRectShape(w / 2 - 6, 114, 12, 28, 4, Fill.Solid(Palette.GoldDeep)),
            new RoundRectShape(20, 82, w - 40, 22, 10, Fill.Vertical(Color.white.WithAlpha(0.6f), Color.white.WithAlpha(0f))),
        });
    }

    /// <summary>A white cartoon hand pointing up-left, its fingertip at the sprite's top-left quarter.</summary>
    private static SpriteArt PointingHand()
    {
        const float w = 150, h = 190;
        var rim = new Stroke(Palette.Ink, 6);
        var skin = Fill.Vertical(Color.white, Color.Hex(0xE6E0F2));
        // The pointing finger comes first so the palm covers its base; the other fingers, thumb
        // and cuff then overlap the palm. The fingertip is at x = 57, y = 6, and the template's
        // pivot for the hand is derived from that point.
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(38, 6, 38, 100, 19, skin, rim),
            new RoundRectShape(30, 70, 108, 100, 34, skin, rim),
            new RoundRectShape(72, 60, 32, 50, 16, skin, rim),
            new RoundRectShape(100, 68, 32, 46, 16, skin, rim),
            new RoundRectShape(10, 96, 40, 60, 20, skin, rim),
            new RoundRectShape(44, 150, 84, 34, 12, Fill.Vertical(Palette.Blue, Palette.BlueDark), rim),
        });
    }

    private static Vector2[] Sparkle(float cx, float cy, float r)
    {
        var pts = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Even points lie at the full radius and odd ones at a quarter of it, which makes a
            // four-pointed star. With r = 16 the tips are 16 from the centre and the notches
            // between them 4.
            var k = (i & 1) == 0 ? r : r * 0.25f;
            pts[i] = V(cx + MathF.Cos(a) * k, cy + MathF.Sin(a) * k);
        }
        return pts;
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
