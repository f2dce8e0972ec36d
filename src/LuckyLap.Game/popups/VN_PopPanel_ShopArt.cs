/*
 * Draws the shop's pictures from vector shapes: prize icons and a fruit token for the atlas, and
 * the bar, button and tile pieces for the template. AddMissingTo goes through SpriteNames and adds
 * the missing ones through Icon, which picks the drawing by the part of the name after Prefix. The
 * sprites pass through Cached and one shared name cache, so names must be unique and a size that
 * varies must be part of the name.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The shop atlas's own pictures: the fruit token and the six prize icons (cash cards, gift cards, the gift, the phone).
/// The other currency icons are the flying icons the atlas already holds. Plus the page's template pieces.
/// </summary>
public static class VN_PopPanel_ShopArt
{
    public const string Prefix = VN_FlyTargetArt.Prefix;
    /// <summary>
    /// Canvas size of the cards, gift and phone. A shop row shows them in a 176 by 130 image, which
    /// has nearly the same ratio (1.354 against 1.353), so little space is lost.
    /// </summary>
    public const float PrizeW = 230, PrizeH = 170;

    private static readonly NamedSpriteCache Made = new();

    private static Sprite Cached(string name, Func<SpriteArt> make) => Made.Get(name, make);

    /// <summary>
    /// Each suffix here needs a matching case in Icon, otherwise it gets the star, and the panel's
    /// LoadSprites must ask for the same name.
    /// </summary>
    public static IEnumerable<string> SpriteNames() => new[]
    {
        Prefix + "Fruits", Prefix + "Paypal50", Prefix + "Paypal100", Prefix + "AmazonCard500",
        Prefix + "AmazonCard1000", Prefix + "Gfit", Prefix + "iphone12",
    };

    /// <summary>Adds the shop's pictures that the atlas lacks; the flying icons are added by their own code.</summary>
    public static SpriteAtlas AddMissingTo(SpriteAtlas atlas)
    {
        // Names already present are left alone, so a second call on the same atlas adds nothing.
        // The atlas passed in is changed and returned.
        foreach (var name in SpriteNames())
            if (atlas.GetSprite(name) == null) atlas.Add(Icon(name));
        return atlas;
    }

    /// <summary>
    /// The prefix is cut by length and not compared, so a name must be at least that long or the
    /// range throws when the drawing runs. An unknown suffix yields a star, cached under that name.
    /// </summary>
    public static Sprite Icon(string name) => Cached(name, () => name[Prefix.Length..] switch
    {
        "Fruits" => Fruits(),
        "Paypal50" => CashCard("$50"),
        "Paypal100" => CashCard("$100"),
        "AmazonCard500" => GiftCard("$500"),
        "AmazonCard1000" => GiftCard("$1000"),
        "Gfit" => BigGift(),
        "iphone12" => PhonePrize(),
        _ => ArtKit.Star(112, Palette.Yellow),
    });

    // ---- template pieces ----

    public static Sprite TopBar(float w, float h) => Cached($"shop_top_{w:0}x{h:0}", () => new SpriteArt(w, h, new Shape[]
    {
        new RoundRectShape(0, 0, w, h, 0, Fill.Vertical(Palette.Lighten(Palette.Purple, 0.1f), Palette.PurpleDark)),
        new RoundRectShape(0, h - 10, w, 10, 0, Fill.Solid(Palette.Gold)),
        new RoundRectShape(0, h - 4, w, 4, 0, Fill.Solid(Palette.GoldDeep)),
    }));

    /// <summary>The back control: a round gold button with a white left arrow.</summary>
    public static Sprite BackButton() => Cached("shop_back", () =>
    {
        // With s = 110 the centre is at 55: the arrow's tip is at (30, 55), its head spans y 29 to
        // 81 at x 58, and its shaft spans y 44 to 66 out to x 80.
        const float s = 110, r = s / 2;
        return new SpriteArt(s, s, new Shape[]
        {
            new EllipseShape(r, r + 4, r - 3, r - 3, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new EllipseShape(r, r, r - 5, r - 5, Fill.Vertical(Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDark), new Stroke(Color.white, 6)),
            new PolygonShape(new[] { V(30, r), V(58, r - 26), V(58, r - 11), V(80, r - 11), V(80, r + 11), V(58, r + 11), V(58, r + 26) },
                Fill.Solid(Color.white), new Stroke(Palette.GoldDeep, 3)),
        });
    });

    public static Sprite BarBack(float w, float h) => Cached($"shop_barback_{w:0}x{h:0}", () => new SpriteArt(w, h, new Shape[]
    {
        new RoundRectShape(0, 0, w, h, h / 2, Fill.Vertical(Color.Hex(0x4A2F7A), Color.Hex(0x6C52A0)), new Stroke(Color.Hex(0x2E1A55), 3)),
    }));

    /// <summary>
    /// Made at the same size as BarBack but inset by 3 on each side, so the back's edge stays
    /// visible: 440 by 46 gives a 434 by 40 bar with end radius 20. The second shape is a pale
    /// gloss.
    /// </summary>
    public static Sprite BarFill(float w, float h) => Cached($"shop_barfill_{w:0}x{h:0}", () => new SpriteArt(w, h, new Shape[]
    {
        new RoundRectShape(3, 3, w - 6, h - 6, (h - 6) / 2, Fill.Vertical(Palette.Yellow, Palette.Orange)),
        new RoundRectShape(h * 0.35f, 6, w - h * 0.7f, h * 0.28f, h * 0.14f, Fill.Solid(Color.white.WithAlpha(0.45f))),
    }));

    /// <summary>The lit tile behind a prize icon.</summary>
    public static Sprite PrizeTile(float s) => Cached($"shop_tile_{s:0}", () => new SpriteArt(s, s, new Shape[]
    {
        new RoundRectShape(0, 0, s, s, s * 0.16f, Fill.Radial(Color.Hex(0xFFF6C8), Color.Hex(0xFFD36B)), new Stroke(Palette.GoldDark, 4)),
        new RoundRectShape(8, 8, s - 16, s * 0.35f, s * 0.12f, Fill.Vertical(Color.white.WithAlpha(0.6f), Color.white.WithAlpha(0f))),
    }));

    // ---- atlas pictures ----

    private static SpriteArt Fruits()
    {
        const float s = 112;
        var l = new List<Shape>();
        // Shapes are painted in list order, so the cherry, added last, overlaps the other two.
        VN_PopArtCompose.PlaceCentred(l, ArtKit.Watermelon(), 40, 66, 70);
        VN_PopArtCompose.PlaceCentred(l, ArtKit.Orange(), 76, 62, 62);
        VN_PopArtCompose.PlaceCentred(l, ArtKit.Cherry(), 56, 38, 62);
        return new SpriteArt(s, s, l);
    }

    private static SpriteArt CashCard(string amount) =>
        Card(amount, "PayPal", Fill.Vertical(Color.Hex(0x3FA3FF), Color.Hex(0x0B4FB3)), Color.Hex(0x07306E), Color.white, Palette.Yellow);

    private static SpriteArt GiftCard(string amount) =>
        Card(amount, "GIFT CARD", Fill.Vertical(Color.Hex(0x3A4A63), Color.Hex(0x161E2B)), Color.Hex(0x0A0F18), Palette.Orange, Color.white);

    /// <summary>A prize card: the brand label top left, the big amount, a smile stripe under it.</summary>
    private static SpriteArt Card(string amount, string brand, Fill face, Color rim, Color brandColour, Color amountColour)
    {
        // Amounts longer than four characters get the smaller text so that they fit the same face:
        // "$500" has four and uses 62, "$1000" has five and uses 54.
        const float w = PrizeW, h = PrizeH, r = 22;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(6, 12, w - 12, h - 16, r, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new RoundRectShape(4, 4, w - 12, h - 16, r, face, new Stroke(rim, 5)),
            new RoundRectShape(14, 12, w - 32, 34, 14, Fill.Solid(Color.white.WithAlpha(0.18f))),
            new TextShape(brand, w / 2 - 4, 34, 30, brandColour, new Stroke(rim, 3)),
            new TextShape(amount, w / 2 - 4, 88, amount.Length > 4 ? 54 : 62, amountColour, new Stroke(rim, 6)),
            new ArcShape(w / 2 - 4, 104, 52, 60, 30, 120, Fill.Solid(Palette.Orange)),
        });
    }

    private static SpriteArt BigGift()
    {
        const float w = PrizeW, h = PrizeH;
        var l = new List<Shape>();
        // The pill added next is centred on the same x and spans y 118 to 162, so its label at h -
        // 30 = 140 is on its middle. It follows the box in the list so as to lie over it.
        VN_PopArtCompose.PlaceCentred(l, ArtKit.GiftBox(), w / 2, 74, 150);
        l.Add(new RoundRectShape(w / 2 - 82, h - 52, 164, 44, 20, Fill.Vertical(Palette.Lighten(Palette.Cash, 0.2f), Palette.CashDark),
            new Stroke(Color.white, 3)));
        l.Add(new TextShape("$10,000", w / 2, h - 30, 32, Color.white, new Stroke(Palette.CashDark, 3)));
        return new SpriteArt(w, h, l);
    }

    private static SpriteArt PhonePrize()
    {
        const float w = PrizeW, h = PrizeH;
        var l = new List<Shape>();
        VN_PopArtCompose.PlaceCentred(l, ArtKit.Phone(), w / 2, 72, 150);
        // Same layout as BigGift, with a pill from y 120 to 162, which puts the label at h - 29 =
        // 141.
        l.Add(new RoundRectShape(w / 2 - 76, h - 50, 152, 42, 20, Fill.Vertical(Color.Hex(0x5A5F7A), Color.Hex(0x23263A)),
            new Stroke(Color.white, 3)));
        l.Add(new TextShape("iPhone 12", w / 2, h - 29, 30, Color.white));
        return new SpriteArt(w, h, l);
    }

    private static System.Numerics.Vector2 V(float x, float y) => new(x, y);
}
