/*
 * Builds the cash-out pop-up in code: a lit cash icon, the amount, two lines of text, a save
 * button with a video mark, a remaining-count text and a close button. The parts that the panel
 * works with later are stored in its fields while the tree is built, and the component is added to
 * the root at the end. Later children are drawn over earlier ones, so the card comes first and the
 * light before the icon.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_Cashout
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Cashout";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_Cashout", new Vector2(880, 1180), out var body);
        var p = new VN_PopPanel_Cashout();
        VN_PopBuild.Card(body, "Card", new Vector2(860, 1020), new Vector2(0, -40), Color.Hex(0xFFFFFF), Color.Hex(0xDDFBE4), Palette.CashDark);
        // Glow, rays and icon share the centre (0, 170); shift all three together or the light no
        // longer surrounds the cash.
        p.trans_light = VN_PopBuild.Light(body, "trans_light", VN_PopArt.Glow(Palette.CashLight), 560, new Vector2(0, 170));
        VN_PopBuild.Light(body, "Rays", VN_PopArt.Rays(Palette.GoldLight), 700, new Vector2(0, 170));
        VN_PopBuild.Ribbon(body, "Title", "CASH OUT", new Vector2(0, 470), Palette.Cash);

        // Takes the sprite straight from the builder, so the template has its icon without a UI
        // manager, as in a preview.
        var icon = UiFactory.Image(body, "img_cashicon", VN_PopArt.BuildRewardAtlas().GetSprite("VN_Sprite_CashPop_CashIconA"),
            new Vector2(380, 300), new Vector2(0, 170));
        // The sprite is 300 by 240, a ratio of 1.25, and the box 380 by 300 is slightly wider, so
        // the icon is fitted at 375 by 300 instead of being stretched.
        icon.preserveAspect = true;
        p.img_cashicon = icon;
        VN_PopBuild.Sparkles(icon.transform, 230);

        p.text_cashNum = VN_PopBuild.Amount(body, "text_cashNum", new Vector2(0, -70), Palette.Yellow, Palette.CashDark, 130f);
        UiFactory.Label(body, "text_Des", "Watch a video to save it to your wallet", 40f, new Vector2(760, 60), new Vector2(0, -170),
            Palette.InkSoft, outlineWidth: 0f);
        var des2 = UiFactory.Label(body, "go_des2", "Collect $100 to redeem it in the shop!", 36f, new Vector2(760, 56),
            new Vector2(0, -222), Palette.CashDark, outlineWidth: 0f);
        p.go_des2 = des2.gameObject;

        p.btn_savewallet = VN_PopBuild.Button(body, "btn_savewallet", "Save to wallet", new Vector2(660, 140), new Vector2(0, -350),
            Palette.Green, out _, true, out var caption);
        // Clear of the video mark at the button's left.
        caption.transform.anchoredPosition = new Vector2(48, 4);
        // VN_PopBuild.Button would set 140 * 0.46, about 64; the smaller size gives this longer
        // caption room beside the mark.
        caption.fontSize = 58f;
        p.text_adtime = UiFactory.Label(body, "text_adtime", "Remaining:30", 38f, new Vector2(600, 56), new Vector2(0, -462),
            Palette.InkSoft, outlineWidth: 0f);

        var closeButton = UiFactory.CloseButton(body, null, new Vector2(-40, -90), UiFactory.TopRight, 96f, "close");
        p.close = closeButton.gameObject;
        // The close press is wired here on the button itself, while the panel's close field holds
        // only the button's game object.
        closeButton.onClick.AddListener(p.CloseClick);

        // Comes last so that the fields are filled by the time the component is part of the root.
        root.AddComponent(p);
        return root;
    }
}
