/*
 * Draws the reward pop-ups' pictures out of vector shapes and hands them out as sprites. Pictures
 * made here go through Cached, where the name alone decides whether a drawing is reused, so
 * whatever changes a picture has to be part of its name. The three atlas builders group cached
 * sprites under the names that panels look up, while the template pieces are fetched one by one,
 * largely through VN_PopBuild. In the shape lists y grows downward and later shapes cover earlier
 * ones, so shadows and halos come first and gloss or text last. Piles of notes and coins are put
 * together with VN_PopArtCompose.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The reward pop-ups' art: the reward (7), dice slots (8) and marquee light (11) atlases, and the template pieces
/// (rays, glows, ad mark, ribbons, frames) shared by their templates. Each sprite is drawn once per run.
/// </summary>
public static class VN_PopArt
{
    public const string RewardAtlasPath = "VN_SpriteAltas/VN_PopPanel_Reward";
    public const string DiceSlotsAtlasPath = "VN_SpriteAltas/VN_PopPanel_DiceSlots";
    public const string RandomAtlasPath = "VN_SpriteAltas/VN_PopPanel_Random";

    /// <summary>
    /// Shared by the atlas pictures and the template pieces alike, so a name used for one must not
    /// be used for a different picture elsewhere in this class.
    /// </summary>
    private static readonly NamedSpriteCache Made = new();

    /// <summary>
    /// The maker runs only when the name has no sprite yet; a later call with the same name gets
    /// the first drawing, even if its maker would draw something else.
    /// </summary>
    private static Sprite Cached(string name, Func<SpriteArt> make) => Made.Get(name, make);

    /// <summary>
    /// Each call builds a new atlas object, but the sprites in it come from the cache, so calling
    /// this straight from a template does not redraw them. The dollar pile is entered under two
    /// names and so is cached twice.
    /// </summary>
    [SpriteAtlasSource(RewardAtlasPath)]
    public static SpriteAtlas BuildRewardAtlas() => new SpriteAtlas("VN_PopPanel_Reward")
        .Add(Cached("VN_Sprite_CashPop_CashIconA", () => CashPile(false)))
        .Add(Cached("VN_Sprite_CashPop_CashIconB", () => CashPile(true)))
        .Add(Cached("VN_Sprite_DiceProp_CashB", () => CashPile(true)));

    [SpriteAtlasSource(DiceSlotsAtlasPath)]
    public static SpriteAtlas BuildDiceSlotsAtlas() => new SpriteAtlas("VN_PopPanel_DiceSlots")
        .Add(Cached("VN_Sprite_DiceSlots_NoticeA", () => Notice(false)))
        .Add(Cached("VN_Sprite_DiceSlots_NoticeB", () => Notice(true)));

    [SpriteAtlasSource(RandomAtlasPath)]
    public static SpriteAtlas BuildRandomAtlas() => new SpriteAtlas("VN_PopPanel_Random")
        .Add(Cached("VN_Sprite_RandomLightA", () => MarqueeLights(false)))
        .Add(Cached("VN_Sprite_RandomLightB", () => MarqueeLights(true)));

    /// <summary>A shop-atlas sprite, or the same picture drawn here when the atlas lacks it.</summary>
    public static Sprite? ShopSprite(SpriteAtlas? shop, string name)
    {
        // A null atlas and a missing name both end in the fallback below. A name that the fallback
        // does not know either gives null, so callers must be ready for no picture.
        var s = shop?.GetSprite(name);
        if (s != null) return s;
        return name switch
        {
            "VN_Sprite_Shop_Gold" => Cached(name, () => CoinPile()),
            "VN_Sprite_Shop_SignScratchTicket" => Cached(name, () => ArtKit.Ticket(150, 90)),
            _ when name.StartsWith(VN_FlyTargetArt.Prefix, StringComparison.Ordinal) => VN_FlyTargetArt.Icon(name),
            _ => null,
        };
    }

    // ---- template pieces ----

    public static Sprite Rays(Color c) => Cached("pop_rays_" + c, () => ArtKit.Rays(720, c.WithAlpha(0.55f), 16));
    /// <summary>
    /// The colour is part of the name, as with the rays and ribbons; without it the first colour
    /// asked for would be returned for all later ones.
    /// </summary>
    public static Sprite Glow(Color c) => Cached("pop_glow_" + c, () => ArtKit.Glow(560, c));
    public static Sprite Star() => Cached("pop_star", () => ArtKit.Star(64, Palette.Yellow));
    public static Sprite Coin() => Cached("pop_coin", () => ArtKit.Coin(128));
    public static Sprite Gift() => Cached("pop_gift", () => ArtKit.GiftBox(360));
    public static Sprite Phone() => Cached("pop_phone", () => ArtKit.Phone(260));
    public static Sprite Square() => Cached("pop_square", () => ArtKit.Square());

    /// <summary>The video mark on ad buttons: a white play triangle on a small orange badge.</summary>
    public static Sprite AdMark() => Cached("pop_admark", () =>
    {
        // The face is 60 high because 4 units are left for the shadow, so the triangle's tip at y
        // 30 sits at the face's middle. Callers show the mark at about this 92 to 64 ratio, for
        // example 184 by 128 in the tips pop-up.
        const float w = 92, h = 64;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(0, 3, w, h - 3, 16, Fill.Solid(Palette.Shadow.WithAlpha(0.35f))),
            new RoundRectShape(0, 0, w, h - 4, 16, Fill.Vertical(Palette.Lighten(Palette.Orange, 0.2f), Palette.OrangeDark),
                new Stroke(Color.white, 4)),
            new PolygonShape(new[] { new System.Numerics.Vector2(36, 14), new System.Numerics.Vector2(36, 46), new System.Numerics.Vector2(62, 30) },
                Fill.Solid(Color.white)),
        });
    });

    /// <summary>A ribbon banner for card titles, its ends folded back.</summary>
    public static Sprite Ribbon(Color c) => Cached("pop_ribbon_" + c, () =>
    {
        // VN_PopBuild.Ribbon sizes its image by the same 760 to 150 ratio, so a change here must
        // be made there too or the banner is stretched.
        const float w = 760, h = 150;
        var dark = Palette.Darken(c, 0.35f);
        // The folded ends come first so the band covers their inner edges: the left end reaches x
        // 110 and the band starts at 70, which hides 40 units. The points at x 40 and w - 40 cut
        // the swallowtail notches.
        var s = new List<Shape>
        {
            new PolygonShape(new[] { V(0, 50), V(110, 50), V(110, 140), V(0, 140), V(40, 95) }, Fill.Solid(dark)),
            new PolygonShape(new[] { V(w, 50), V(w - 110, 50), V(w - 110, 140), V(w, 140), V(w - 40, 95) }, Fill.Solid(dark)),
            new RoundRectShape(70, 10, w - 140, 112, 18, Fill.Vertical(Palette.Lighten(c, 0.25f), c), new Stroke(dark, 5)),
            new RoundRectShape(90, 18, w - 180, 34, 14, Fill.Solid(Color.white.WithAlpha(0.3f))),
        };
        return new SpriteArt(w, h, s);
    });

    /// <summary>A rounded card face of a given colour pair, for prize cards inside the pop-up.</summary>
    public static Sprite Card(string key, float w, float h, Color top, Color bottom, Color rim) =>
        Cached("pop_card_" + key, () => ArtKit.Panel(w, h, Math.Min(w, h) * 0.1f, top, bottom, rim));

    /// <summary>A square frame used to mark the marquee's selected slot.</summary>
    public static Sprite SelectFrame() => Cached("pop_select", () =>
    {
        // Larger than the 150 slot tile, so at natural size the frame stands out 10 units on each
        // side. The fills are clear or faint to let the tile show through.
        const float s = 170;
        return new SpriteArt(s, s, new Shape[]
        {
            new RoundRectShape(6, 6, s - 12, s - 12, 26, Fill.Solid(Color.clear), new Stroke(Palette.Yellow, 12)),
            new RoundRectShape(14, 14, s - 28, s - 28, 20, Fill.Solid(Color.white.WithAlpha(0.18f)), new Stroke(Color.white, 4)),
        });
    });

    /// <summary>A slot tile of the multiplier marquee, with its "xN" label.</summary>
    public static Sprite SlotTile(string label) => Cached("pop_slot_" + label, () =>
    {
        // The label is drawn into the picture and is part of the cache name, so each different
        // label costs one sprite.
        const float s = 150;
        var sh = new List<Shape>
        {
            new RoundRectShape(4, 8, s - 8, s - 8, 22, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new RoundRectShape(4, 4, s - 8, s - 12, 22, Fill.Vertical(Palette.Purple, Palette.PurpleDark), new Stroke(Palette.GoldLight, 5)),
            new RoundRectShape(14, 12, s - 28, 40, 14, Fill.Solid(Color.white.WithAlpha(0.22f))),
            new TextShape(label, s / 2, s / 2, 60, Palette.Yellow, new Stroke(Palette.OrangeDark, 6)),
        };
        return new SpriteArt(s, s, sh);
    });

    /// <summary>The gift's box without its lid (the opening animation moves the lid apart).</summary>
    public static Sprite GiftBody() => Cached("pop_gift_body", () =>
    {
        // Body and lid are separate sprites because VN_GiftBoxMotion squashes the box and lifts
        // and turns the lid on its own.
        const float w = 300, h = 230;
        var ribbon = Fill.Horizontal(Palette.GoldDark, Palette.GoldLight);
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(10, 16, w - 20, h - 22, 18, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new RoundRectShape(10, 6, w - 20, h - 22, 18, Fill.Vertical(Palette.Red, Palette.RedDark), new Stroke(Palette.Darken(Palette.RedDark, 0.25f), 6)),
            new RoundRectShape(w / 2 - 24, 6, 48, h - 22, 6, ribbon),
            new RoundRectShape(26, 18, 60, h - 60, 14, Fill.Solid(Color.white.WithAlpha(0.16f))),
        });
    });

    public static Sprite GiftLid() => Cached("pop_gift_lid", () =>
    {
        // The lid's slab is 328 wide against the body's 280, so it overhangs by 24 on each side
        // when both are shown at the same scale and centred. The two bow loops are drawn before
        // the slab, which hides their lower edge, and the knot after it, so it lies on top.
        const float w = 340, h = 150;
        var ribbon = Fill.Horizontal(Palette.GoldDark, Palette.GoldLight);
        return new SpriteArt(w, h, new Shape[]
        {
            new EllipseShape(w / 2 - 50, 44, 56, 38, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 6)),
            new EllipseShape(w / 2 + 50, 44, 56, 38, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 6)),
            new RoundRectShape(6, 78, w - 12, 66, 14, Fill.Vertical(Palette.Lighten(Palette.Red, 0.2f), Palette.Red), new Stroke(Palette.Darken(Palette.RedDark, 0.25f), 6)),
            new RoundRectShape(w / 2 - 28, 78, 56, 66, 6, ribbon),
            new EllipseShape(w / 2, 70, 28, 24, Fill.Radial(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 5)),
            new RoundRectShape(18, 86, w - 36, 14, 7, Fill.Solid(Color.white.WithAlpha(0.35f))),
        });
    });

    // ---- atlas pictures ----

    private static SpriteArt CashPile(bool dollar)
    {
        const float w = 300, h = 240;
        var s = new List<Shape>();
        // Each note is placed 12 to the right of and 34 above the one before, with centres at
        // (140, 150), (152, 116) and (164, 82), and overlaps it because it is added later.
        for (int i = 0; i < 3; i++)
            VN_PopArtCompose.PlaceCentred(s, ArtKit.CashNote(), 140 + i * 12, 150 - i * 34, 230);
        // The coins are added after the notes so they lie in front of the pile.
        if (dollar)
        {
            VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 60, 180, 90);
            VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 250, 190, 80);
        }
        return new SpriteArt(w, h, s);
    }

    private static SpriteArt CoinPile()
    {
        const float w = 200, h = 170;
        var s = new List<Shape>();
        VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 70, 110, 110);
        VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 135, 105, 110);
        // The top coin goes in last and slightly larger, so it covers the upper parts of the two
        // below it.
        VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 100, 62, 120);
        return new SpriteArt(w, h, s);
    }

    private static SpriteArt Notice(bool b)
    {
        const float w = 760, h = 130;
        // The one flag picks both colour and wording, so the two notices keep the same size and
        // can be swapped in place.
        var c = b ? Palette.Cash : Palette.Purple;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(0, 0, w, h, 40, Fill.Vertical(Palette.Lighten(c, 0.2f), Palette.Darken(c, 0.2f)), new Stroke(Palette.GoldLight, 5)),
            new TextShape(b ? "Spin to win $ cash!" : "Spin to win big prizes!", w / 2, h / 2, 54, Color.white, new Stroke(Palette.Darken(c, 0.5f), 5)),
        });
    }

    private static SpriteArt MarqueeLights(bool odd)
    {
        const float w = 860, h = 300;
        var s = new List<Shape>
        {
            new RoundRectShape(6, 6, w - 12, h - 12, 60, Fill.Vertical(Palette.RedDark, Palette.Darken(Palette.RedDark, 0.3f)), new Stroke(Palette.Gold, 10)),
            new RoundRectShape(36, 36, w - 72, h - 72, 40, Fill.Vertical(Palette.Violet, Palette.Darken(Palette.Violet, 0.3f))),
        };
        // Bulbs round the rim, every other one lit; the two sprites swap which.
        int n = 0;
        // The bulbs sit at 21 from the edge, midway between the outer plate at 6 and the inner one
        // at 36. x runs from 50 to 806, which gives 15 columns and leaves n at 15.
        for (float x = 50; x <= w - 50; x += 54, n++)
        {
            // The xor with odd flips every bulb between the two sprites, so showing them in turn
            // makes the lights appear to run. For n = 0 and odd false the top bulb is lit and the
            // bottom one dark; with odd true it is the reverse.
            Bulb(s, x, 21, (n % 2 == 0) ^ odd);
            Bulb(s, x, h - 21, (n % 2 == 1) ^ odd);
        }
        // n carries on from the top and bottom rows instead of restarting. The four rows at y 75,
        // 125, 175 and 225 use n 15 to 18, so the first left bulb is dark and the first right one
        // lit when odd is false.
        for (float y = 75; y <= h - 75; y += 50, n++)
        {
            Bulb(s, 21, y, (n % 2 == 0) ^ odd);
            Bulb(s, w - 21, y, (n % 2 == 1) ^ odd);
        }
        return new SpriteArt(w, h, s);
    }

    private static void Bulb(List<Shape> s, float x, float y, bool lit)
    {
        // The halo goes in before the bulb so it glows from behind. Its radius of 18 still fits
        // inside the sprite, as bulbs lie 21 from the edge.
        if (lit) s.Add(new EllipseShape(x, y, 18, 18, Fill.Radial(Palette.Yellow.WithAlpha(0.8f), Palette.Yellow.WithAlpha(0f))));
        s.Add(new EllipseShape(x, y, 9, 9, lit ? Fill.Radial(Color.white, Palette.Yellow) : Fill.Solid(Palette.GoldDeep)));
    }

    private static System.Numerics.Vector2 V(float x, float y) => new(x, y);
}
