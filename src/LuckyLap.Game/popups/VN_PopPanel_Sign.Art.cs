/*
 * Draws the pictures of the sign-in pop-up from vector shapes. BuildAtlas gathers the ones the
 * panel looks up by name in Awake, while the veil, padlock, dim and calendar are fetched directly
 * when the template is built. Both routes go through Cached and its one shared store. Tile and
 * CashIcon return shape lists in which later shapes lie over earlier ones, with y growing
 * downwards.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>The sign-in atlas: the day tiles' backgrounds (signed, signing, the seventh day) and the cash prize icons.</summary>
public static class VN_PopPanel_SignArt
{
    public const string AtlasPath = "VN_SpriteAltas/VN_PopPanel_Sign";
    public const float TileW = 240, TileH = 270;
    /// <summary>
    /// As wide as a row of three small tiles: at the template's step of 272 they span 2 * 272 + 240
    /// = 784.
    /// </summary>
    public const float Day7W = 780, Day7H = 230;

    private static readonly NamedSpriteCache Made = new();

    /// <summary>
    /// The name is the key, so it must hold whatever the picture varies by. Sizes are rounded into
    /// it: a veil of 232 by 258 becomes "sign_claimed_232x258".
    /// </summary>
    private static Sprite Cached(string name, Func<SpriteArt> make) => Made.Get(name, make);

    /// <summary>
    /// These names must match the strings in the panel's Awake. The Signed tile also serves days
    /// not yet signed; the veil or the lock tells them apart.
    /// </summary>
    [SpriteAtlasSource(AtlasPath)]
    public static SpriteAtlas BuildAtlas() => new SpriteAtlas("VN_PopPanel_Sign")
        .Add(Cached("VN_Sprite_Sign_CashA", () => CashIcon(false)))
        .Add(Cached("VN_Sprite_Sign_CashB", () => CashIcon(true)))
        .Add(Cached("VN_Sprite_Sign_Signed", () => Tile(TileW, TileH, Color.Hex(0xFFFFFF), Color.Hex(0xE3EEFF), Palette.Blue)))
        .Add(Cached("VN_Sprite_Sign_Signing", () => Tile(TileW, TileH, Color.Hex(0xFFFBE0), Palette.Gold, Palette.OrangeDark, glow: true)))
        .Add(Cached("6", () => Tile(Day7W, Day7H, Color.Hex(0xC7A6FF), Palette.Purple, Palette.PurpleDark, glow: true)));

    // ---- template pieces (not in the atlas) ----

    /// <summary>The white veil and green tick over a claimed day.</summary>
    public static Sprite SignedMark(float w, float h) => Cached($"sign_claimed_{w:0}x{h:0}", () =>
    {
        float r = Math.Min(w, h) * 0.11f;
        // The disc sits a little above the middle, which leaves room for the CLAIMED label below.
        // The tick's points are multiples of d, so it scales with the disc.
        float cx = w / 2, cy = h * 0.46f, d = Math.Min(w, h) * 0.24f;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(0, 0, w, h, r, Fill.Solid(Color.white.WithAlpha(0.55f))),
            new EllipseShape(cx, cy + 4, d, d, Fill.Solid(Palette.Shadow.WithAlpha(0.25f))),
            new EllipseShape(cx, cy, d, d, Fill.Vertical(Palette.Lighten(Palette.Green, 0.2f), Palette.GreenDark), new Stroke(Color.white, 6)),
            new PolygonShape(new[]
            {
                V(cx - d * 0.55f, cy), V(cx - d * 0.3f, cy - d * 0.25f), V(cx - d * 0.1f, cy + d * 0.05f),
                V(cx + d * 0.42f, cy - d * 0.45f), V(cx + d * 0.62f, cy - d * 0.2f), V(cx - d * 0.1f, cy + d * 0.5f),
            }, Fill.Solid(Color.white)),
        });
    });

    /// <summary>A small gold padlock for the corner of a day that cannot be signed yet.</summary>
    public static Sprite Lock() => Cached("sign_lock", () =>
    {
        const float w = 70, h = 84;
        return new SpriteArt(w, h, new Shape[]
        {
            new ArcShape(w / 2, 34, 14, 23, 180, 180, Fill.Solid(Palette.SilverDark)),
            new RoundRectShape(6, 34, w - 12, 46, 10, Fill.Vertical(Palette.Gold, Palette.GoldDark), new Stroke(Palette.GoldDeep, 4)),
            new EllipseShape(w / 2, 52, 7, 7, Fill.Solid(Palette.GoldDeep)),
            new RoundRectShape(w / 2 - 3, 54, 6, 14, 3, Fill.Solid(Palette.GoldDeep)),
        });
    });

    /// <summary>A soft dim for the locked days' faces.</summary>
    public static Sprite Dim(float w, float h) => Cached($"sign_dim_{w:0}x{h:0}", () =>
        new SpriteArt(w, h, new Shape[] { new RoundRectShape(0, 0, w, h, Math.Min(w, h) * 0.11f, Fill.Solid(Palette.Ink.WithAlpha(0.28f))) }));

    public static Sprite Calendar() => Cached("sign_calendar", () => ArtKit.Calendar(170));

    // ---- atlas pictures ----

    private static SpriteArt Tile(float w, float h, Color top, Color bottom, Color rim, bool glow = false)
    {
        // Taken from the shorter side so both tile shapes get similar corners: 26.4 for 240 by
        // 270, 25.3 for 780 by 230.
        float r = Math.Min(w, h) * 0.11f;
        // The shadow comes first and reaches down to h, while the face ends at h - 8, so a strip
        // of shadow shows beneath it.
        var s = new List<Shape>
        {
            new RoundRectShape(4, 10, w - 8, h - 10, r, Fill.Solid(Palette.Shadow.WithAlpha(0.22f))),
            new RoundRectShape(4, 4, w - 8, h - 12, r, Fill.Vertical(top, bottom), new Stroke(rim, 6)),
            // The day header band.
            new RoundRectShape(14, 14, w - 28, 52, r * 0.7f, Fill.Solid(Palette.Darken(rim, 0.1f).WithAlpha(0.85f))),
            new RoundRectShape(20, 18, w - 40, 18, 9, Fill.Solid(Color.white.WithAlpha(0.3f))),
        };
        // Placed to stay clear of the header band, which ends at y 66: the glow starts at 90 on a
        // small tile and at 69 on the seventh day.
        if (glow) s.Add(new EllipseShape(w / 2, h * 0.6f, Math.Min(w, h) * 0.36f, Math.Min(w, h) * 0.3f,
            Fill.Radial(Color.white.WithAlpha(0.7f), Color.white.WithAlpha(0f))));
        return new SpriteArt(w, h, s);
    }

    private static SpriteArt CashIcon(bool dollar)
    {
        // The 5:4 canvas matches the icon box in the day cell, which is 1.25 times as wide as
        // high.
        const float w = 200, h = 160;
        var s = new List<Shape>();
        VN_PopArtCompose.PlaceCentred(s, ArtKit.CashNote(), 92, 100, 150);
        VN_PopArtCompose.PlaceCentred(s, ArtKit.CashNote(), 108, 78, 150);
        if (dollar) VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), 160, 110, 70);
        return new SpriteArt(w, h, s);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
