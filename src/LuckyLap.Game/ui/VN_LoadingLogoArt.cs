/*
 * Makes the loading screen's pictures and keeps them in static fields. Each property creates its
 * sprite on the first read and hands back the same object afterwards, so rebuilding the screen
 * draws nothing again. The badge is composed here from rounded rectangles, text and star polygons,
 * while the other pictures come straight from ArtKit calls. VN_LoadingPanel.Build reads the
 * properties as it assembles the screen.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;

namespace LuckyLap.Game.Ui;

/// <summary>The loading screen's drawings: backdrop, title badge, rays and the notice card.</summary>
public static class VN_LoadingLogoArt
{
    private static Sprite? _background, _badge, _rays, _die, _barBack, _barFill, _legal, _card, _update, _close;

    public static Sprite Background => _background ??= ArtKit.Sprite("VN_Loading_BG",
        ArtKit.Background(270, 480, Palette.BackgroundTop, Palette.BackgroundBottom));

    public static Sprite Rays => _rays ??= ArtKit.Sprite("VN_Loading_Rays", ArtKit.Rays(512, Palette.GoldLight.WithAlpha(0.35f), 16));

    public static Sprite Die => _die ??= ArtKit.Sprite("VN_Loading_Die", ArtKit.DiceFace(5, 160));

    public static Sprite Badge => _badge ??= ArtKit.Sprite("VN_Loading_Logo", BadgeArt());

    public static Sprite BarBack => _barBack ??= ArtKit.Sprite("VN_Loading_BarBack", ArtKit.Pill(800, 56, Palette.Violet, Palette.Ink));
    public static Sprite BarFill => _barFill ??= ArtKit.Sprite("VN_Loading_BarFill", ArtKit.Pill(800, 56, Palette.Gold, Palette.GoldDark));
    public static Sprite LegalButton => _legal ??= ArtKit.Sprite("VN_Loading_Legal", ArtKit.Pill(380, 84, Palette.PurpleDark, Palette.Purple));
    public static Sprite NoticeCard => _card ??= ArtKit.Sprite("VN_Loading_Notice", ArtKit.Panel(760, 620, 48));
    public static Sprite UpdateButton => _update ??= ArtKit.Sprite("VN_Loading_Update", ArtKit.Button(420, 120, Palette.Green));
    public static Sprite CloseButton => _close ??= ArtKit.Sprite("VN_Loading_Close", ArtKit.Button(96, 96, Palette.Red));

    /// <summary>A glossy gold ribbon badge carrying the game's name, with a row of stars on top.</summary>
    private static SpriteArt BadgeArt()
    {
        // BuildLogo gives the Badge object the same 760 by 360 size; change both together or the
        // picture no longer matches its rectangle.
        const float w = 760, h = 360;
        var s = new List<Shape>
        {
            // Soft shadow, then the badge body and its rim.
            new RoundRectShape(28, 70, w - 56, 262, 96, Fill.Solid(Color.black.WithAlpha(0.25f))),
            new RoundRectShape(20, 52, w - 40, 262, 96, Fill.Vertical(Palette.GoldLight, Palette.GoldDark), new Stroke(Palette.Ink, 10)),
            new RoundRectShape(52, 70, w - 104, 96, 60, Fill.Vertical(Color.white.WithAlpha(0.65f), Color.white.WithAlpha(0f))),
            new TextShape("LUCKY LAP", w / 2, 188, 132, Color.white, new Stroke(Palette.Ink, 16)),
            new TextShape("ROLL  ·  WIN  ·  CASH", w / 2, 282, 40, Palette.Ink),
        };
        for (int i = 0; i < 5; i++)
        {
            // Centres stand 70 apart around the middle: w = 760 gives 240, 310, 380, 450 and 520.
            // The star at i = 2 sits 10 units higher and is larger.
            float cx = w / 2 + (i - 2) * 70, cy = i == 2 ? 26 : 36;
            s.Add(new PolygonShape(StarPoints(cx, cy, i == 2 ? 30 : 22), Fill.Vertical(Palette.Yellow, Palette.Orange), new Stroke(Palette.Ink, 4)));
        }
        return new SpriteArt(w, h, s);
    }

    private static Vector2[] StarPoints(float cx, float cy, float r)
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starting at -90 degrees puts the first point at (cx, cy - r), the top because y
            // grows downward here; each step adds 36 degrees. Even points use the full radius and
            // odd ones 0.45 of it, so r = 30 alternates between 30 and 13.5.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            p[i] = new Vector2(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
        }
        return p;
    }
}
