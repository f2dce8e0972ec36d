using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// Builds the slot machine's object tree: the board background, a red cabinet with a marquee title, two bulb rows
/// round three tall reels, a lever at its side, the lock cover over the reels, and the bet and spin buttons below.
/// </summary>
public static class VN_GamePanel_SlotsTemplate
{
    public const float ReelW = 250f, ReelH = 3 * VN_GamePanel_SlotsArt.CellH * ReelW / VN_GamePanel_SlotsArt.CellW, ReelPitch = 275f;
    public const float ReelsY = 150f;
    /// <summary>Low enough that the B players' winner marquee under the top bar clears the title.</summary>
    public const float MachineY = 10f;

    [PanelTemplate(VN_GamePanel_Slots.TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = new GameObject("VN_GamePanel_Slots", parent);
        // Components wake when the finished tree is switched on, so the panel sees every field set.
        root.SetActive(false);
        root.transform.Stretch();
        root.AddComponent<CanvasGroup>();
        var p = new VN_GamePanel_Slots();

        var bg = UiFactory.AddImage(UiFactory.Stretched(root.transform, "img_BG"), Resources.Load<Sprite>(GamePanelBackgrounds.PathPrefix + 0));
        p.img_BG = bg;

        var m = UiFactory.Child(root.transform, "Machine", new Vector2(1000, 1400), new Vector2(0, MachineY)).transform;

        // Cabinet and marquee.
        UiFactory.Image(m, "Cabinet", VN_GamePanel_SlotsArt.Cabinet(900, 1010), new Vector2(900 + 72, 1010 + 72), new Vector2(0, 15));
        // The lever turns about its base: its pivot sits on the base box.
        var lever = UiFactory.Image(m, "Lever", VN_GamePanel_SlotsArt.Lever(), new Vector2(70, 330), new Vector2(478, 85));
        lever.transform.pivot = new Vector2(0.5f, 0.09f);
        p.trans_Lever = lever.transform;
        UiFactory.Image(m, "Crown", VN_GamePanel_SlotsArt.Crown(760, 170), new Vector2(760 + 60, 170 + 60), new Vector2(0, 566));
        UiFactory.Label(m, "Title", "LUCKY SLOTS", 100, new Vector2(720, 140), new Vector2(0, 572), Palette.GoldLight,
            outline: Palette.Violet, outlineWidth: 8f);
        UiFactory.Image(m, "StarL", UiFactory.CachedSprite("slots_star", () => ArtKit.Star(80, Palette.Yellow)), new Vector2(70, 70), new Vector2(-350, 572));
        UiFactory.Image(m, "StarR", UiFactory.CachedSprite("slots_star", () => ArtKit.Star(80, Palette.Yellow)), new Vector2(70, 70), new Vector2(350, 572));

        p.img_LightUp = UiFactory.Image(m, "img_LightUp", VN_GamePanel_SlotsArt.Lights(false), new Vector2(840, 56), new Vector2(0, ReelsY + ReelH / 2 + 70));
        p.img_LightDown = UiFactory.Image(m, "img_LightDown", VN_GamePanel_SlotsArt.Lights(true), new Vector2(840, 56), new Vector2(0, ReelsY - ReelH / 2 - 70));

        // Reels in their bed, shaded at the edges, with the pay line across the middle.
        UiFactory.Image(m, "ReelBed", VN_GamePanel_SlotsArt.ReelBed(850, ReelH + 60), new Vector2(850, ReelH + 60), new Vector2(0, ReelsY));
        var strip = VN_GamePanel_SlotsArt.Strip();
        var reels = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * ReelPitch;
            var reel = UiFactory.Image(m, i switch { 0 => "img_L", 1 => "img_M", _ => "img_R" }, strip, new Vector2(ReelW, ReelH), new Vector2(x, ReelsY));
            reel.uvScale = VN_GamePanel_SlotsArt.ReelUvScale;
            reel.uvOffset = new Vector2(0.5f, 0.94f);
            reels[i] = reel;
            UiFactory.Image(m, "ShadeTop" + i, VN_GamePanel_SlotsArt.Shade(true), new Vector2(ReelW, 110), new Vector2(x, ReelsY + ReelH / 2 - 55));
            UiFactory.Image(m, "ShadeBottom" + i, VN_GamePanel_SlotsArt.Shade(false), new Vector2(ReelW, 110), new Vector2(x, ReelsY - ReelH / 2 + 55));
        }
        (p.img_L, p.img_M, p.img_R) = (reels[0], reels[1], reels[2]);
        UiFactory.ColorImage(m, "PayLine", Palette.Yellow.WithAlpha(0.5f), new Vector2(830, 6), new Vector2(0, ReelsY));
        UiFactory.Image(m, "PointerL", VN_GamePanel_SlotsArt.Pointer(), new Vector2(44, 52), new Vector2(-444, ReelsY));
        var pointerR = UiFactory.Image(m, "PointerR", VN_GamePanel_SlotsArt.Pointer(), new Vector2(44, 52), new Vector2(444, ReelsY));
        pointerR.transform.localScale = new Vector3(-1, 1, 1);

        // The lock: a cover over the reels with a padlock and the time left.
        var lockCover = UiFactory.ColorImage(m, "go_lock", Palette.Shadow.WithAlpha(0.72f), new Vector2(830, ReelH + 40), new Vector2(0, ReelsY));
        UiFactory.Image(lockCover.transform, "Padlock", VN_GamePanel_SlotsArt.Padlock(), new Vector2(150, 175), new Vector2(0, 80));
        p.text_Locktime = UiFactory.Label(lockCover.transform, "text_Locktime", VN_GamePanel_Slots.LockText(VN_GamePanel_Slots.LockSeconds - 1),
            58, new Vector2(800, 90), new Vector2(0, -70), Palette.GoldLight, outline: Palette.Violet, outlineWidth: 6f);
        UiFactory.Label(lockCover.transform, "Hint", "Watch a video to play on now", 38, new Vector2(800, 60), new Vector2(0, -150), Color.white,
            outline: Palette.Violet, outlineWidth: 4f);
        p.go_lock = lockCover.gameObject;
        lockCover.gameObject.SetActive(false);

        // Controls: the bet button on the left, the spin button on the right.
        const float controlsY = -370f;
        p.btn_addMutiple = UiFactory.Button(m, "btn_addMutiple", UiFactory.ButtonSprite(Palette.Blue, 240, 150), "", new Vector2(240, 150),
            new Vector2(-280, controlsY));
        UiFactory.Label(p.btn_addMutiple.transform, "BetCaption", "BET", 44, new Vector2(220, 60), new Vector2(0, 112), Palette.GoldLight,
            outline: Palette.RedDark, outlineWidth: 5f);
        p.text_X10 = UiFactory.Label(p.btn_addMutiple.transform, "text_X10", "x1", 72, new Vector2(220, 110), new Vector2(0, 6), Color.white,
            outline: Palette.BlueDark, outlineWidth: 6f);
        p.text_X10.raycastTarget = false;

        p.btn_Spin = UiFactory.Button(m, "btn_Spin", UiFactory.ButtonSprite(Palette.Green, 500, 170), "", new Vector2(500, 170),
            new Vector2(130, controlsY));
        var spin = p.btn_Spin.transform;
        var caption = UiFactory.Child(spin, "rect_spin", new Vector2(300, 130), new Vector2(-93, 6)).transform;
        p.rect_spin = caption;
        p.text_btn = UiFactory.AddText(UiFactory.Stretched(caption, "text_btn"), "Spin", 66, Color.white, outline: Palette.GreenDark, outlineWidth: 6f);
        p.text_btn.raycastTarget = false;

        var use = UiFactory.Child(spin, "go_use", new Vector2(170, 130), new Vector2(130, 6)).transform;
        UiFactory.Image(use, "Coin", VN_PopArt.Coin(), new Vector2(74, 74), new Vector2(0, 22));
        p.text_Cost = UiFactory.Label(use, "text_Cost", "1000", 40, new Vector2(170, 50), new Vector2(0, -36), Palette.GoldLight,
            outline: Palette.GreenDark, outlineWidth: 5f);
        p.go_use = use.gameObject;

        var ad = UiFactory.Image(spin, "go_ad", VN_PopArt.AdMark(), new Vector2(104, 72), new Vector2(-178, 6));
        p.go_ad = ad.gameObject;
        ad.gameObject.SetActive(false);

        // Only the buttons catch the pointer; the lock cover is no button, so a press on it falls through to nothing.
        foreach (var g in root.GetComponentsInChildren<Graphic>(includeInactive: true)) g.raycastTarget = g.GetComponent<Button>() != null;
        root.AddComponent(p);
        root.SetActive(true);
        return root;
    }
}
