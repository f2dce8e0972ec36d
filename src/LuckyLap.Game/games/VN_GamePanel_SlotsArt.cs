/*
 * Draws the slot machine's art from shapes in code and hands it out as sprites cached under a
 * name. The template fetches them while it builds the object tree; the strip matters most at run
 * time, because the panel scrolls the reels by moving their texture offset over it. Strip takes
 * each stop offset from the panel's SymbolOffsetY, turns it into a height with CentreFromTop and
 * lets Symbol add the shapes there, so a reel halted at that offset shows that symbol on the pay
 * line. Heights run down from the top, and later shapes cover earlier ones.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The slot machine's drawings: the two-look reel strip (B column at x 0, A column at x 0.5), the bulb rows in their
/// two lit patterns, the cabinet parts and the lever.
/// </summary>
public static class VN_GamePanel_SlotsArt
{
    /// <summary>Art size of one strip column and one symbol cell.</summary>
    public const float CellW = 250f, CellH = 180f;
    /// <summary>A reel shows half the strip's width (one look) and three of its eight cells.</summary>
    public static readonly System.Numerics.Vector2 ReelUvScale = new(0.5f, 3f / VN_GamePanel_Slots.SymbolCount);

    public static Sprite Strip() => UiFactory.CachedSprite("slots_reel_strip", () =>
    {
        int n = VN_GamePanel_Slots.SymbolCount;
        float h = CellH * n, w = CellW * 2;
        var s = new List<Shape>();
        for (int col = 0; col < 2; col++)
        {
            // The panel's reelOffsetX chooses the column a player sees: 0 shows this first one,
            // 0.5 the second.
            bool b = col == 0;
            float x0 = col * CellW;
            s.Add(new RoundRectShape(x0, 0, CellW, h, 0, Fill.Vertical(Color.Hex(0xFFFFFF), Color.Hex(0xF4EEFF))));
            for (int k = 0; k < n; k++)
            {
                // The reels stop on this same table, so changing an offset there moves the drawing
                // and the stop together. The gaps are 0.12 to 0.13 of the strip, so cells lie
                // about 173 to 187 apart, not exactly CellH.
                var (symbol, offset) = VN_GamePanel_Slots.SymbolOffsetY[k];
                float cy = CentreFromTop(offset) * h;
                // Drawn again one strip length up and down, so a symbol across the seam wraps whole.
                for (int copy = -1; copy <= 1; copy++)
                {
                    float y = cy + copy * h;
                    // Keeps only copies that reach into the strip. Watermalen at 0.82 has its
                    // centre at 1429 of 1440, so its copy at about -11 is drawn too and supplies
                    // the part cut off at the bottom.
                    if (y > -CellH / 2 && y < h + CellH / 2) Symbol(s, symbol, x0 + CellW / 2, y, b);
                }
                // The line sits half a cell below the symbol. For Watermalen that is about 1519,
                // past the end, so only the copy at about 79 passes the test below.
                float sep = cy + CellH / 2;
                for (int copy = -1; copy <= 1; copy++)
                {
                    float y = sep + copy * h;
                    if (y > 0 && y < h) s.Add(new LineShape(new(x0 + 18, y), new(x0 + CellW - 18, y), 3, Palette.Silver));
                }
            }
        }
        return new SpriteArt(w, h, s);
    });

    /// <summary>Where, from the strip's top, the centre of the reel window lies at a given y offset.</summary>
    public static float CentreFromTop(float offsetY)
    {
        // An offset marks the window's lower edge, measured up from the strip's bottom, so half
        // the window (0.1875) leads to its centre. Dropping the whole part wraps it: 0.94 gives
        // 1.1275, then 0.1275, and the result is 0.8725 from the top.
        float fromBottom = offsetY + ReelUvScale.Y / 2;
        fromBottom -= MathF.Floor(fromBottom);
        return 1f - fromBottom;
    }

    private static void Symbol(List<Shape> s, VN_SlotsRewardType symbol, float cx, float cy, bool b)
    {
        switch (symbol)
        {
            case VN_SlotsRewardType.Gift: VN_PopArtCompose.PlaceCentred(s, ArtKit.GiftBox(), cx, cy, 140); break;
            case VN_SlotsRewardType.Cash:
                // In the B look the note moves up 14 to make room for the "$$$" under it.
                VN_PopArtCompose.PlaceCentred(s, ArtKit.CashNote(), cx, cy - (b ? 14 : 0), 170);
                if (b) s.Add(new TextShape("$$$", cx, cy + 52, 40, Palette.CashDark, new Stroke(Color.white, 5)));
                break;
            case VN_SlotsRewardType.Orange: VN_PopArtCompose.PlaceCentred(s, ArtKit.Orange(), cx, cy, 150); break;
            case VN_SlotsRewardType.Diamond: VN_PopArtCompose.PlaceCentred(s, ArtKit.Gem(), cx, cy, 140); break;
            case VN_SlotsRewardType.Cherry: VN_PopArtCompose.PlaceCentred(s, ArtKit.Cherry(), cx, cy, 150); break;
            case VN_SlotsRewardType.Gold:
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), cx - 34, cy + 14, 100);
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(), cx + 34, cy + 14, 100);
                // Added last so the star coin overlaps the two plain ones behind it.
                VN_PopArtCompose.PlaceCentred(s, ArtKit.Coin(star: true), cx, cy - 20, 110);
                break;
            case VN_SlotsRewardType.Watermalen: VN_PopArtCompose.PlaceCentred(s, ArtKit.Watermelon(), cx, cy + 24, 160); break;
            // SSS lands here; Strip passes only symbols from SymbolOffsetY, and the others there
            // have their own case.
            default: VN_PopArtCompose.PlaceCentred(s, ArtKit.LuckySeven(), cx, cy, 160); break;
        }
    }

    /// <summary>A row of bulbs; the two patterns light alternate bulbs.</summary>
    public static Sprite Lights(bool odd) => UiFactory.CachedSprite("slots_lights_" + (odd ? "b" : "a"), () =>
    {
        const float w = 860, h = 56;
        var s = new List<Shape>
        {
            new RoundRectShape(0, 8, w, h - 16, (h - 16) / 2, Fill.Vertical(Palette.Darken(Palette.RedDark, 0.35f), Palette.Darken(Palette.RedDark, 0.1f))),
        };
        int i = 0;
        // Runs from 30 to 830 in steps of 50, which makes 17 bulbs with equal margins at both
        // ends.
        for (float x = 30; x <= w - 30; x += 50, i++)
        {
            // With odd false the even bulbs light (9 of 17), with odd true the other 8. The panel
            // swaps the two sprites between the upper and lower row to make them blink.
            bool lit = (i % 2 == 0) ^ odd;
            var c = Palette.Cycle[i % Palette.Cycle.Length];
            // The glow goes in before its bulb so that it stays behind it.
            if (lit) s.Add(new EllipseShape(x, h / 2, 24, 24, Fill.Radial(Palette.Lighten(c, 0.5f).WithAlpha(0.85f), c.WithAlpha(0f))));
            s.Add(new EllipseShape(x, h / 2, 12, 12, lit ? Fill.Radial(Color.white, Palette.Lighten(c, 0.2f)) : Fill.Solid(Palette.Darken(c, 0.55f)),
                new Stroke(Palette.GoldDeep, 2)));
        }
        return new SpriteArt(w, h, s);
    });

    /// <summary>
    /// The size is part of the cache name, rounded to whole units, so sizes that round alike share
    /// one name.
    /// </summary>
    public static Sprite Cabinet(float w, float h) => UiFactory.CachedSprite($"slots_cabinet_{w:0}x{h:0}", () =>
        ArtKit.Panel(w, h, 70, Palette.Lighten(Palette.Red, 0.15f), Palette.RedDark, Palette.Gold));

    public static Sprite Crown(float w, float h) => UiFactory.CachedSprite($"slots_crown_{w:0}x{h:0}", () =>
        ArtKit.Panel(w, h, h * 0.45f, Palette.Lighten(Palette.Purple, 0.2f), Palette.PurpleDark, Palette.GoldLight));

    /// <summary>The reel bed: a dark gold-rimmed window behind the three reels.</summary>
    public static Sprite ReelBed(float w, float h) => UiFactory.CachedSprite($"slots_bed_{w:0}x{h:0}", () =>
        new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(0, 0, w, h, 36, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 6)),
            new RoundRectShape(16, 16, w - 32, h - 32, 26, Fill.Vertical(Palette.Darken(Palette.Violet, 0.35f), Palette.Violet)),
        }));

    /// <summary>Soft shade laid over a reel's top or bottom edge, as on a curved drum.</summary>
    public static Sprite Shade(bool top) => UiFactory.CachedSprite("slots_shade_" + (top ? "t" : "b"), () =>
    {
        var dark = Palette.Shadow.WithAlpha(0.45f);
        // The same colour at zero alpha, so the shade fades out without changing hue.
        var clear = Palette.Shadow.WithAlpha(0f);
        return new SpriteArt(64, 64, new Shape[] { new RoundRectShape(0, 0, 64, 64, 0, top ? Fill.Vertical(dark, clear) : Fill.Vertical(clear, dark)) });
    });

    /// <summary>The pay-line pointer beside the reels, pointing right (flip it for the other side).</summary>
    public static Sprite Pointer() => UiFactory.CachedSprite("slots_pointer", () => new SpriteArt(60, 70, new Shape[]
    {
        new PolygonShape(new System.Numerics.Vector2[] { new(4, 4), new(56, 35), new(4, 66) },
            Fill.Vertical(Palette.Yellow, Palette.GoldDark), new Stroke(Palette.GoldDeep, 4)),
    }));

    /// <summary>
    /// The template's pivot, 0.09 up from the bottom, falls on the middle of the base box (37 of
    /// 420). Move the box and the pivot must follow, or the lever will no longer flip about its
    /// base when the spin scales it to -0.6.
    /// </summary>
    public static Sprite Lever() => UiFactory.CachedSprite("slots_lever", () => new SpriteArt(90, 420, new Shape[]
    {
        new RoundRectShape(30, 60, 30, 300, 15, Fill.Horizontal(Palette.SilverDark, Palette.Silver), new Stroke(Palette.Darken(Palette.SilverDark, 0.3f), 3)),
        new EllipseShape(45, 48, 42, 42, Fill.Radial(Palette.Lighten(Palette.Red, 0.4f), Palette.RedDark), new Stroke(Palette.Darken(Palette.RedDark, 0.3f), 4)),
        new EllipseShape(34, 36, 12, 9, Fill.Solid(Color.white.WithAlpha(0.7f))),
        new RoundRectShape(8, 350, 74, 66, 18, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 4)),
    }));

    /// <summary>
    /// The shackle comes first so the body hides its lower ends; the keyhole's circle and slot go
    /// on top.
    /// </summary>
    public static Sprite Padlock() => UiFactory.CachedSprite("slots_padlock", () => new SpriteArt(120, 140, new Shape[]
    {
        new ArcShape(60, 58, 26, 40, 180, 180, Fill.Vertical(Palette.Silver, Palette.SilverDark)),
        new RoundRectShape(20, 52, 80, 80, 16, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.GoldDeep, 4)),
        new EllipseShape(60, 86, 10, 10, Fill.Solid(Palette.GoldDeep)),
        new RoundRectShape(56, 88, 8, 24, 4, Fill.Solid(Palette.GoldDeep)),
    }));
}
