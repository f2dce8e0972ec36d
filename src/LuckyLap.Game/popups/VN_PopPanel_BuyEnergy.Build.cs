/*
 * Builds the pop-up that offers energy for a video: a lit badge with a bolt, the amount, a buy
 * button and a close button. The template only creates the buttons and stores them in the panel;
 * Awake connects them to BuyClick and OnCloseClick. Positions are offsets from the parent's centre
 * with y upward, unlike the sprite drawings, where y grows downward.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_BuyEnergy
{
    /// <summary>
    /// The path and the root's name say DiceBuyEnergy, while the class is called BuyEnergy; search
    /// for both when renaming.
    /// </summary>
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_DiceBuyEnergy";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_DiceBuyEnergy", new Vector2(880, 1100), out var body);
        var p = new VN_PopPanel_BuyEnergy();
        VN_PopBuild.Card(body, "Card", new Vector2(860, 980), new Vector2(0, -40), Color.Hex(0xFFFFFF), Color.Hex(0xFFF1C9), Palette.Orange);
        // Rays and glow share a centre and come before the badge, so they shine from behind it;
        // move them together with it.
        VN_PopBuild.Light(body, "Rays", VN_PopArt.Rays(Palette.Yellow), 720, new Vector2(0, 160));
        VN_PopBuild.Light(body, "Glow", VN_PopArt.Glow(Palette.GoldLight), 440, new Vector2(0, 160));
        var badge = UiFactory.Image(body, "img_Badge", BadgeSprite(), new Vector2(330, 330), new Vector2(0, 170));
        badge.raycastTarget = false;
        var bolt = UiFactory.Image(badge.transform, "img_Energy", BoltSprite(), new Vector2(290, 290), new Vector2(12, 0));
        bolt.raycastTarget = false;
        // Bolt and sparkles are children of the badge and follow it when it moves. The radius of
        // 230 is beyond the badge's half width of 165, so the stars surround it.
        VN_PopBuild.Sparkles(badge.transform, 230);
        VN_PopBuild.Ribbon(body, "Title", "OUT OF ENERGY", new Vector2(0, 460), Palette.Orange);
        // Uses the same constant that OnBuyRewarded pays out, so the amount shown and the amount
        // granted cannot drift apart.
        VN_PopBuild.Amount(body, "text_Num", new Vector2(0, -62), Palette.Yellow, Palette.OrangeDark, 110f).text = "+" + EnergyPerVideo;
        UiFactory.Label(body, "text_Des", "Watch a video to refill your energy!", 44f, new Vector2(720, 70), new Vector2(0, -170),
            Palette.InkSoft, outlineWidth: 0f);
        // The two leading spaces push the centred caption to the right, away from the video mark
        // at the button's left.
        p.btn_Buy = VN_PopBuild.Button(body, "btn_Buy", "  Get +" + EnergyPerVideo, new Vector2(560, 150), new Vector2(0, -330),
            Palette.Green, out _, true, out _);
        p.btn_Close = UiFactory.CloseButton(body, null, new Vector2(-40, -90), UiFactory.TopRight, 96f, "btn_Close");
        // The buttons must be set before this, since Awake skips a button that is null and it
        // would then do nothing.
        root.AddComponent(p);
        return root;
    }

    private static Sprite BoltSprite() => UiFactory.CachedSprite("buyenergy_bolt", () => ArtKit.Energy(300));

    /// <summary>A deep blue round badge with a white rim, so the yellow bolt stands out from the rays.</summary>
    private static Sprite BadgeSprite() => UiFactory.CachedSprite("buyenergy_badge", () =>
    {
        // The shadow ellipse is as tall as the disc but sits 8 lower, so it shows as a rim
        // underneath and ends at 328, just inside the 330 sprite.
        const float s = 330, r = s / 2;
        return new SpriteArt(s, s, new Shape[]
        {
            new EllipseShape(r, r + 8, r - 8, r - 10, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new EllipseShape(r, r, r - 10, r - 10, Fill.Radial(Palette.Lighten(Palette.Blue, 0.15f), Palette.BlueDark), new Stroke(Color.white, 10f)),
            new EllipseShape(r, r * 0.62f, r * 0.62f, r * 0.3f, Fill.Vertical(Color.white.WithAlpha(0.35f), Color.white.WithAlpha(0f))),
        });
    });
}
