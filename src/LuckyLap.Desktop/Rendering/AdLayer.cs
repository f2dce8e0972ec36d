/*
 * Draws the simulated ads with raylib in window pixels and takes the input that closes them. Draw
 * paints the banners first and then the overlay, whose opaque backdrop hides them. DrawOverlay
 * also stores the close control's rectangle, which HandleInput tests on a later call, so input
 * follows what was last drawn. Sprites come from the shared texture cache and are skipped until
 * ready, while label texts are encoded once and kept.
 */
using System.Numerics;
using Raylib_cs;
using LuckyLap.Desktop.Art;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Sdk;
using EngineScreen = LuckyLap.Engine.Screen;

namespace LuckyLap.Desktop.Rendering;

/// <summary>
/// The simulated ad SDK's visible side, above everything: banners where the SDK placed them, and the full-window
/// ad overlay marked "AD" with a countdown and, once it runs out, a close control.
/// </summary>
public sealed unsafe class AdLayer
{
    /// <summary>
    /// Countdown texts made up front, so the changing number needs no new string while drawing.
    /// </summary>
    private static readonly string[] Seconds = Enumerable.Range(0, 100).Select(i => i.ToString()).ToArray();
    private readonly Fonts _fonts;
    private readonly SpriteTextures _textures;
    private readonly Sprite _card = ArtKit.Sprite("ad.card", ArtKit.Panel(600, 420, 48, Palette.Lighten(Palette.Purple, 0.2f), Palette.PurpleDark, Palette.Gold));
    private readonly Sprite _badge = ArtKit.Sprite("ad.badge", ArtKit.Pill(120, 60, Palette.Gold, Palette.GoldDeep));
    private readonly Sprite _close = ArtKit.Sprite("ad.close", ArtKit.Circle(96, Color.White.ToEngine()));
    private readonly Sprite _ring = ArtKit.Sprite("ad.ring", ArtKit.Circle(96, new LuckyLap.Engine.Color(0, 0, 0, 0.45f)));
    private readonly Sprite _play = ArtKit.Sprite("ad.play", ArtKit.Play(160));
    private readonly Sprite _banner = ArtKit.Sprite("ad.banner", ArtKit.Pill(320, 50, Palette.Cream, Palette.SilverDark));
    /// <summary>
    /// Zero-terminated UTF-8 by text. Nothing is ever removed, so Label should only be given texts
    /// from a small fixed set.
    /// </summary>
    private readonly Dictionary<string, byte[]> _utf8 = new(StringComparer.Ordinal);
    /// <summary>
    /// Window pixels, written by DrawOverlay. It is an empty rectangle at the origin until an
    /// overlay has been drawn.
    /// </summary>
    private Rectangle _closeRect;

    public AdLayer(Fonts fonts, SpriteTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>Queues the overlay's art for the rasteriser, so the first ad finds it ready.</summary>
    public void Warm()
    {
        foreach (var s in new[] { _card, _badge, _close, _ring, _play, _banner }) _textures.Request(s);
    }

    /// <summary>
    /// Null when the ad service is another implementation; drawing and input then do nothing.
    /// </summary>
    public static SimulatedAdSdk? Sdk => LuckyLap.Engine.Platform.Services.Ads as SimulatedAdSdk;

    public bool OverlayShown => Sdk?.CurrentOverlay != null;

    public void Draw(ViewMapping view)
    {
        var sdk = Sdk;
        if (sdk == null) return;
        DrawBanners(sdk, view);
        if (sdk.CurrentOverlay is { } overlay) DrawOverlay(overlay, view);
    }

    /// <summary>Handles a click on the close control; true when the click belonged to the overlay.</summary>
    public bool HandleInput()
    {
        var sdk = Sdk;
        // The result depends only on an overlay being present: it is true even in a frame without
        // a click, or while the ad cannot be closed yet.
        if (sdk?.CurrentOverlay is not { } overlay) return false;
        bool clicked = Raylib.IsMouseButtonPressed(MouseButton.Left) && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), _closeRect);
        // Escape works as well as the click, but both wait for CanClose.
        if (overlay.CanClose && (clicked || Raylib.IsKeyPressed(KeyboardKey.Escape))) sdk.CloseOverlay();
        return true;
    }

    private void DrawBanners(SimulatedAdSdk sdk, ViewMapping view)
    {
        // Matching the concrete collection lets foreach use its struct enumerator, without a heap
        // allocation per frame. Any other collection type draws no banners.
        if (sdk.Banners is not Dictionary<string, BannerState>.ValueCollection banners) return;
        foreach (var b in banners)
        {
            if (!b.Visible) continue;
            var (x, y, w, h) = b.GetRect(EngineScreen.Width, EngineScreen.height);
            // Virtual y runs up and window y runs down, so the top edge is y + h: a banner at y =
            // 0 with h = 100 is placed by its point at 100 and drawn downwards from there.
            var tl = view.ToWindow(new Vector2(x, y + h));
            float s = view.Scale;
            Sprite(_banner, tl.X, tl.Y, w * s, h * s, Color.White);
            Label("AD", tl.X + 14 * s, tl.Y + h * s / 2, 22 * s, Palette.GoldDeep.ToRaylib(), false);
            Label("Banner ad", tl.X + w * s / 2, tl.Y + h * s / 2, 24 * s, Palette.Ink.ToRaylib(), true);
        }
    }

    private void DrawOverlay(AdOverlay overlay, ViewMapping view)
    {
        int ww = view.WindowWidth, wh = view.WindowHeight;
        // Both gradient colours have alpha 255, so the game underneath is fully covered.
        Raylib.DrawRectangleGradientV(0, 0, ww, wh, new Color(30, 14, 60, 255), new Color(8, 4, 20, 255));
        float s = view.Scale;
        float cx = ww / 2f, cy = wh / 2f;

        Sprite(_card, cx - 330 * s, cy - 250 * s, 660 * s, 480 * s, Color.White);
        Sprite(_play, cx - 80 * s, cy - 190 * s, 160 * s, 160 * s, Color.White);
        string title = overlay.Kind == AdKind.RewardedVideo ? "Rewarded video" : "Sponsored break";
        Label(title, cx, cy + 20 * s, 56 * s, Color.White, true);
        Label("Simulated ad", cx, cy + 90 * s, 36 * s, new Color(255, 230, 160, 255), true);

        // Progress along the bottom of the card.
        float p = overlay.DurationSeconds > 0 ? 1f - Math.Clamp(overlay.SecondsLeft / overlay.DurationSeconds, 0f, 1f) : 1f;
        // The bar fills as time passes: with 5 of 20 seconds left p is 1 - 0.25 = 0.75, so 375 of
        // the 500 units are filled. A duration of zero counts as complete.
        var bar = new Rectangle(cx - 250 * s, cy + 150 * s, 500 * s, 24 * s);
        Raylib.DrawRectangleRounded(bar, 1f, 8, new Color(0, 0, 0, 90));
        if (p > 0.01f) Raylib.DrawRectangleRounded(new Rectangle(bar.X, bar.Y, bar.Width * p, bar.Height), 1f, 8, new Color(255, 201, 40, 255));

        float m = 28 * s;
        Sprite(_badge, m, m, 120 * s, 60 * s, Color.White);
        Label("AD", m + 60 * s, m + 30 * s, 34 * s, Palette.Ink.ToRaylib(), true);

        float r = 48 * s;
        var c = new Vector2(ww - m - r, m + r);
        // The click area is wider than the disc: at scale 1 the radius is 48, so the disc spans 96
        // pixels and the area 124.8, around the same centre. It is stored during the countdown
        // too; CanClose is what holds the click back.
        _closeRect = new Rectangle(c.X - r * 1.3f, c.Y - r * 1.3f, r * 2.6f, r * 2.6f);
        if (overlay.CanClose)
        {
            Sprite(_close, c.X - r, c.Y - r, r * 2, r * 2, Color.White);
            float k = r * 0.38f;
            Raylib.DrawLineEx(c - new Vector2(k, k), c + new Vector2(k, k), 8 * s, Palette.Ink.ToRaylib());
            Raylib.DrawLineEx(c + new Vector2(-k, k), c + new Vector2(k, -k), 8 * s, Palette.Ink.ToRaylib());
        }
        else
        {
            Sprite(_ring, c.X - r, c.Y - r, r * 2, r * 2, Color.White);
            // Rounding up keeps "1" on screen until the time is really gone, so 0.2 seconds shows
            // 1. The clamp keeps the index inside the table: 120 seconds shows 99.
            int left = Math.Clamp((int)MathF.Ceiling(overlay.SecondsLeft), 0, Seconds.Length - 1);
            Label(Seconds[left], c.X, c.Y, 44 * s, Color.White, true);
        }
    }

    private void Sprite(Sprite sprite, float x, float y, float w, float h, Color tint)
    {
        // A sprite whose texture is not ready is left out of this frame and tried again on the
        // next draw; Warm requests them early to avoid that gap.
        if (_textures.TryGet(sprite) is not { } ready) return;
        Raylib.DrawTexturePro(ready.Texture, ready.Source, new Rectangle(x, y, w, h), Vector2.Zero, 0f, tint);
    }

    /// <summary>
    /// The y given is the vertical middle of the text; x is its middle when centred, otherwise its
    /// left edge.
    /// </summary>
    private void Label(string text, float x, float y, float size, Color color, bool centred)
    {
        var font = Fonts.ForLarge(size) ? _fonts.Large : _fonts.Small;
        // The labels are a handful of fixed texts: encode each once, so drawing them allocates nothing.
        if (!_utf8.TryGetValue(text, out var bytes))
        {
            // The native text calls read up to a zero byte, so one is appended before encoding.
            bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
            _utf8[text] = bytes;
        }
        // Pinned so that the garbage collector cannot move the bytes while native code reads them.
        fixed (byte* p = bytes)
        {
            var dim = Raylib.MeasureTextEx(font, (sbyte*)p, size, 0);
            var pos = new Vector2(centred ? x - dim.X / 2 : x, y - dim.Y / 2);
            Raylib.DrawTextEx(font, (sbyte*)p, pos, size, 0, color);
        }
    }
}

internal static class ColorConversions
{
    public static Color ToRaylib(this LuckyLap.Engine.Color c) => QuadBatch.ToRaylib(c, 1f);
    /// <summary>
    /// Maps 0 to 255 channels onto 0 to 1, so 255 becomes exactly 1.
    /// </summary>
    public static LuckyLap.Engine.Color ToEngine(this Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
