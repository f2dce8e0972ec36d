/*
 * Draws the card game's pictures in code, either as lists of shapes or through ArtKit, and hands
 * them out as sprites. Each sprite goes through UiFactory.CachedSprite under a fixed name, so a
 * new picture needs a name of its own. The card-sized pictures take their measures from CardW and
 * CardH and so stay in step with each other. The panel depends on two agreements with this code:
 * the atlas path and sprite names that its InitCards looks up, and the place of the dollar card in
 * the row.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>The card game's drawn pieces: the felt table, the card faces (the dollar card among them), the choice marker and the decoration atlas.</summary>
public static class VN_PopPanel_PlayCardArt
{
    /// <summary>
    /// The card places and both marker pictures are computed from this size, but the 350 step
    /// between cards is a separate number, here and in the panel's InitCards. With 8 units of
    /// margin on each side, a width above 334 would make neighbouring places overlap.
    /// </summary>
    public const float CardW = 240, CardH = 336;
    public static readonly Color Felt = Color.Hex(0x23A556);
    public static readonly Color FeltDark = Color.Hex(0x0B5A2C);
    public static readonly Color Wood = Color.Hex(0x9A5A2A);
    public static readonly Color WoodDark = Color.Hex(0x5C2E12);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// InitCards loads this atlas by the same path constant and asks for "VN_Sprites_Poker_" plus 1
    /// to 4, so the four names must keep that numbering. RandomDecoration then puts two different
    /// ones beside the title. At 130 by 182 they have the same 5:7 shape as the playing cards.
    /// </summary>
    [SpriteAtlasSource(VN_PopPanel_PlayCard.PokerAtlasPath)]
    public static SpriteAtlas BuildPokerAtlas() => new SpriteAtlas("VN_PopPanel_Poker")
        .Add(UiFactory.CachedSprite("VN_Sprites_Poker_1", () => ArtKit.CardFace("A", CardSuit.Spades, 130, 182)))
        .Add(UiFactory.CachedSprite("VN_Sprites_Poker_2", () => ArtKit.CardFace("K", CardSuit.Hearts, 130, 182)))
        .Add(UiFactory.CachedSprite("VN_Sprites_Poker_3", () => ArtKit.CardFace("Q", CardSuit.Clubs, 130, 182)))
        .Add(UiFactory.CachedSprite("VN_Sprites_Poker_4", () => ArtKit.CardFace("J", CardSuit.Diamonds, 130, 182)));

    /// <summary>The table: a wooden rim round green felt, lit in the middle, with three faint card places.</summary>
    public static Sprite Table(float w, float h, float rowY) => UiFactory.CachedSprite($"playcard_table_{w:0}x{h:0}", () =>
    {
        // The shapes are listed from the bottom layer up: shadow, wood, highlight, felt, gold
        // line. The wood stops 8 units short of the height to leave the shadow visible, which is
        // why the later sizes start from h - 8.
        const float rim = 34;
        var s = new List<Shape>
        {
            new RoundRectShape(6, 14, w - 12, h - 14, 70, Fill.Solid(Palette.Shadow.WithAlpha(0.35f))),
            new RoundRectShape(0, 0, w, h - 8, 70, Fill.Vertical(Palette.Lighten(Wood, 0.15f), WoodDark), new Stroke(Color.Hex(0x3A1A08), 5)),
            new RoundRectShape(10, 8, w - 20, 26, 14, Fill.Solid(Color.white.WithAlpha(0.18f))),
            new RoundRectShape(rim, rim, w - rim * 2, h - 8 - rim * 2, 46, Fill.Radial(Palette.Lighten(Felt, 0.18f), FeltDark),
                new Stroke(Color.Hex(0x06361A), 4)),
            new RoundRectShape(rim + 18, rim + 18, w - rim * 2 - 36, h - 8 - rim * 2 - 36, 34, Fill.Solid(Color.clear),
                new Stroke(Palette.GoldLight.WithAlpha(0.55f), 4)),
        };
        // The middle of the card row, measured from the middle of the wood rather than of the
        // whole sprite. The row offset is subtracted, so a positive rowY gives a smaller y in the
        // drawing.
        float cy = (h - 8) / 2 - rowY;
        for (int i = 0; i < 3; i++)
        {
            // Gives -350, 0 and 350 from the middle, the same positions InitCards gives the cards;
            // change both together. The outer places reach 350 + 128 = 478 from the middle, so the
            // table must be at least 1024 wide to keep them inside the 34-unit rim.
            float cx = w / 2 + (i - 1) * 350;
            s.Add(new RoundRectShape(cx - CardW / 2 - 8, cy - CardH / 2 - 8, CardW + 16, CardH + 16, 22, Fill.Solid(Color.white.WithAlpha(0.07f)),
                new Stroke(Color.white.WithAlpha(0.22f), 3)));
        }
        s.Add(new TextShape("FIND THE $ CARD", w / 2, cy + CardH / 2 + 70, 40, Color.white.WithAlpha(0.16f)));
        return new SpriteArt(w, h, s);
    });

    public static Sprite Back() => UiFactory.CachedSprite("playcard_back", () => ArtKit.CardBack(CardW, CardH));

    /// <summary>
    /// Index 1 must stay the dollar card because InitCards marks the child at index 1 as isDollar;
    /// otherwise the winning card would show an ordinary face. The last arm takes 2 and any other
    /// number, so an index out of range yields the queen instead of an exception.
    /// </summary>
    public static Sprite Face(int index) => index switch
    {
        1 => UiFactory.CachedSprite("playcard_dollar", Dollar),
        0 => UiFactory.CachedSprite("playcard_face_k", () => ArtKit.CardFace("K", CardSuit.Spades, CardW, CardH)),
        _ => UiFactory.CachedSprite("playcard_face_q", () => ArtKit.CardFace("Q", CardSuit.Hearts, CardW, CardH)),
    };

    /// <summary>The dollar card: a white face with a big green dollar coin and "$" corners.</summary>
    private static SpriteArt Dollar()
    {
        // One unit is a hundredth of the card's width, here 2.4, so the whole drawing scales with
        // CardW.
        float w = CardW, h = CardH, u = w / 100f;
        // The face is smaller than the sprite to leave room for its shadow: 230.4 by 321.6 inside
        // 240 by 336. The coin's centre is (115.2, 170.4), 9.6 more in y than the face's own
        // middle.
        float cw = w - 4 * u, ch = h - 6 * u, cx = cw / 2, cy = ch / 2 + 4 * u;
        var ink = Palette.CashDark;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(2 * u, 5 * u, cw, ch, 10 * u, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new RoundRectShape(0, 0, cw, ch, 10 * u, Fill.Vertical(Color.white, Color.Hex(0xE9FBEF)), new Stroke(Palette.Cash, 3 * u)),
            new RoundRectShape(6 * u, 6 * u, cw - 12 * u, ch - 12 * u, 7 * u, Fill.Solid(Color.clear), new Stroke(Palette.CashLight, 2 * u)),
            new TextShape("$", 16 * u, 20 * u, 26 * u, ink),
            new TextShape("$", cw - 16 * u, ch - 20 * u, 26 * u, ink),
            new EllipseShape(cx, cy, 36 * u, 36 * u, Fill.Radial(Palette.CashLight.WithAlpha(0.9f), Palette.CashLight.WithAlpha(0f))),
            new EllipseShape(cx, cy, 28 * u, 28 * u, Fill.Vertical(Palette.Lighten(Palette.Cash, 0.25f), Palette.CashDark), new Stroke(Palette.Gold, 3 * u)),
            new TextShape("$", cx, cy + 1 * u, 40 * u, Color.white, new Stroke(Color.Hex(0x0C5A2E), 2 * u)),
            new EllipseShape(cx - 10 * u, cy - 14 * u, 9 * u, 5 * u, Fill.Solid(Color.white.WithAlpha(0.45f))),
        });
    }

    /// <summary>The choice marker: a glowing gold frame round the card.</summary>
    public static Sprite ChooseFrame() => UiFactory.CachedSprite("playcard_choose", () =>
    {
        // 280 by 376, so when centred on a card the frame stands out 20 units on every side.
        float w = CardW + 40, h = CardH + 40;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(2, 2, w - 4, h - 4, 30, Fill.Solid(Color.clear), new Stroke(Palette.Yellow.WithAlpha(0.35f), 10)),
            new RoundRectShape(10, 10, w - 20, h - 20, 24, Fill.Solid(Color.white.WithAlpha(0.01f)), new Stroke(Palette.Yellow, 8)),
            new RoundRectShape(16, 16, w - 32, h - 32, 20, Fill.Solid(Color.clear), new Stroke(Color.white.WithAlpha(0.8f), 3)),
        });
    });

    /// <summary>The marker's overlay: a soft light over the back with a question mark.</summary>
    public static Sprite ChooseMask() => UiFactory.CachedSprite("playcard_choose_mask", () =>
    {
        // 230 by 322, a little less than the card, so a centred overlay leaves the card's edge
        // showing.
        float w = CardW - 10, h = CardH - 14;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(0, 0, w, h, 18, Fill.Vertical(Color.white.WithAlpha(0.28f), Palette.Yellow.WithAlpha(0.12f))),
            new EllipseShape(w / 2, h / 2, 62, 62, Fill.Radial(Palette.Yellow.WithAlpha(0.9f), Palette.Gold.WithAlpha(0.75f)), new Stroke(Color.white, 5)),
            new TextShape("?", w / 2, h / 2 + 2, 92, Color.white, new Stroke(Palette.OrangeDark, 4)),
        });
    });

    public static Sprite Coin() => UiFactory.CachedSprite("playcard_coin", () => ArtKit.Coin(64));
}
