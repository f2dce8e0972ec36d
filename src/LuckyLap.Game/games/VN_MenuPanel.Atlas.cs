/*
 * Draws the menu's own sprites in code and packs them into one atlas. BuildMenuAtlas composes the
 * entries from ArtKit pieces and from the local helpers Bubble, ArtShadow and PayBadge. The panel
 * template loads the atlas by its path, and the guide asks for entries by string name, so a
 * renamed entry must be renamed there too. The helpers list shapes back to front, with y growing
 * downwards.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

// The menu atlas: counter icons, token icons and the guide's bubbles and icons, all drawn in code.
public partial class VN_MenuPanel
{
    /// <summary>
    /// A constant because the attribute below needs one at compile time; the template loads the
    /// atlas by this same path.
    /// </summary>
    public const string MenuAtlasPath = "VN_SpriteAltas/VN_MenuPanel";

    [SpriteAtlasSource(MenuAtlasPath)]
    public static SpriteAtlas BuildMenuAtlas()
    {
        var atlas = new SpriteAtlas("VN_MenuPanel");
        void Add(string name, SpriteArt art) => atlas.Add(new Sprite(name, art));
        Add("VN_Sprite_Menu_Gold", ArtKit.Coin(96));
        Add("VN_Sprite_Menu_Gold_ziran", ArtKit.Coin(96, star: true));
        Add("VN_Sprite_Menu_CashA", ArtKit.CashNote(120, 72));
        Add("VN_Sprite_Menu_CashB", ArtKit.CashNote(120, 72));
        Add("VN_Sprite_Menu_ScratchToken", ArtKit.LuckySeven(96));
        Add("VN_Sprite_Menu_SlotsToken", ArtKit.Gem(96));
        Add("VN_Sprite_Menu_DiceToken", ArtKit.GiftBox(96));
        Add("VN_Sprite_Menu_iPhone", ArtKit.Phone(96));
        Add("VN_Sprite_Menu_Guid_Paypal", PayBadge(150));
        Add("VN_Sprite_Menu_Guid_Amazon", ArtKit.GiftBox(150));
        Add("VN_Sprite_Menu_Guid_Cashout", ArtKit.CashNote(170, 100));
        // The three backgrounds share one size, so the guide can swap them without resizing the
        // bubble.
        Add("VN_Sprite_Menu_Guid_B", Bubble(GuidBubbleSize.X, GuidBubbleSize.Y, Palette.Blue));
        Add("VN_Sprite_Menu_Guid_O", Bubble(GuidBubbleSize.X, GuidBubbleSize.Y, Palette.Orange));
        Add("VN_Sprite_Menu_Guid_G", Bubble(GuidBubbleSize.X, GuidBubbleSize.Y, Palette.Green));
        return atlas;
    }

    /// <summary>
    /// The bubble's body alone. Tail and padding come on top, which makes the sprite 888 by 428.
    /// </summary>
    public static readonly Vector2 GuidBubbleSize = new(860, 330);

    /// <summary>Where the bubble's tail points, from the bubble's centre (before any mirroring).</summary>
    public const float GuidTailX = 220f;

    /// <summary>A rounded speech bubble with a tail rising from its top edge towards a counter on the right.</summary>
    private static SpriteArt Bubble(float w, float h, Color colour)
    {
        // The template repeats these sums as 28 (two pads) and 98 (the tail and two pads), so a
        // change here must be made there too.
        const float tail = 70f;
        const float pad = 14f;
        // For a width of 860 the body starts at y 84 and the tail is centred near x 664 (430 + 14
        // + 220).
        float top = tail + pad, cx = w / 2 + pad + GuidTailX;
        var dark = Palette.Darken(colour, 0.35f);
        var s = new List<Shape>();
        ArtShadow(s, pad, top, w, h);
        // The dark tail goes under the body, which hides its base 12 units below the top edge.
        s.Add(new PolygonShape(new[] { new Vector2(cx - 46, top + 12), new Vector2(cx + 22, pad), new Vector2(cx + 52, top + 12) }, Fill.Solid(dark)));
        s.Add(new RoundRectShape(pad, top, w, h, 46, Fill.Vertical(Palette.Lighten(colour, 0.25f), Palette.Darken(colour, 0.1f)), new Stroke(dark, 7)));
        // The lighter tail comes after the body and paints over its outline, so tail and body read
        // as one shape.
        s.Add(new PolygonShape(new[] { new Vector2(cx - 36, top + 14), new Vector2(cx + 20, pad + 14), new Vector2(cx + 40, top + 14) },
            Fill.Vertical(Palette.Lighten(colour, 0.3f), Palette.Lighten(colour, 0.2f))));
        s.Add(new RoundRectShape(pad + 22, top + 12, w - 44, h * 0.32f, 30, Fill.Vertical(Color.white.WithAlpha(0.35f), Color.white.WithAlpha(0f))));
        return new SpriteArt(w + pad * 2, h + top + pad, s);
    }

    private static void ArtShadow(List<Shape> s, float x, float y, float w, float h)
    {
        // The largest layer comes first. The layers reach 9, 6 and 3 units out, and their faint
        // alphas add up inwards to a soft edge.
        for (var i = 3; i >= 1; i--)
            s.Add(new RoundRectShape(x - i * 3, y + 8 - i * 3, w + i * 6, h + i * 6, 46 + i * 3, Fill.Solid(Palette.Shadow.WithAlpha(0.1f))));
    }

    /// <summary>A round blue pay badge with a bold "P".</summary>
    private static SpriteArt PayBadge(float size)
    {
        // Positions follow from the radius: at size 150 it is 75, the disc's radius is 69 and the
        // shadow sits 4 lower.
        var r = size / 2;
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(r, r + 4, r - 2, r - 2, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new EllipseShape(r, r, r - 6, r - 6, Fill.Vertical(Palette.Lighten(Palette.Blue, 0.3f), Palette.BlueDark), new Stroke(Color.white, 7)),
            new TextShape("P", r, r + 2, size * 0.58f, Color.white, new Stroke(Palette.BlueDark, 5)),
            new EllipseShape(r * 0.72f, r * 0.6f, r * 0.32f, r * 0.16f, Fill.Vertical(Color.white.WithAlpha(0.5f), Color.white.WithAlpha(0f))),
        });
    }
}
