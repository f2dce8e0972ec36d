/*
 * Builds the double pop-up's object tree in code: a white card, a turning light behind the reward
 * icon, the title, the amount, the claim button and a close button. Build makes the panel
 * component first, stores in its fields the parts that change later, and attaches it to the root
 * at the end. The icon has no sprite and the button a provisional caption, since OnEnter sets both
 * from the reward kind.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_Double
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Double";

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = VN_PopBuild.Shell(parent, "VN_PopPanel_Double", new Vector2(900, 1150), out var body);
        var p = new VN_PopPanel_Double();
        VN_PopBuild.Card(body, "Card", new Vector2(880, 1020), new Vector2(0, -40), Color.Hex(0xFFFFFF), Color.Hex(0xE6F0FF), Palette.Blue);
        p.trans_Light = VN_PopBuild.Light(body, "trans_Light", VN_PopArt.Rays(Palette.Yellow), 760, new Vector2(0, 150));
        VN_PopBuild.Light(body, "Glow", VN_PopArt.Glow(Palette.GoldLight), 420, new Vector2(0, 150));
        p.img_RewardIcon = UiFactory.Image(body, "img_RewardIcon", null, new Vector2(300, 300), new Vector2(0, 160));
        p.img_RewardIcon.preserveAspect = true;
        VN_PopBuild.Sparkles(body, 230);
        VN_PopBuild.Ribbon(body, "Title", "YOU WON!", new Vector2(0, 480), Palette.Blue);
        p.text_ReawrdNum = VN_PopBuild.Amount(body, "text_ReawrdNum", new Vector2(0, -90), Palette.Yellow, Palette.OrangeDark, 120f);

        p.btn_AD = UiFactory.Button(body, "btn_AD", UiFactory.ButtonSprite(Palette.Green, 540, 150), "", new Vector2(540, 150), new Vector2(0, -310));
        p.text_AdDes = UiFactory.Label(p.btn_AD.transform, "text_AdDes", "Get", 64, new Vector2(380, 110), new Vector2(0, CaptionY), Color.white,
            outline: Palette.GreenDark, outlineWidth: 6f);
        p.text_AdDes.raycastTarget = false;
        var ad = UiFactory.Image(p.btn_AD.transform, "go_AdIcon", VN_PopArt.AdMark(), new Vector2(118, 84), new Vector2(-170, 4));
        ad.raycastTarget = false;
        p.go_AdIcon = ad.gameObject;
        p.btn_Close = UiFactory.CloseButton(body, null, new Vector2(-30, -90), UiFactory.TopRight, 96f, "btn_Close");

        // Added last, because Awake wires the buttons and caches the caption's transform from the
        // fields filled above; a field set after it runs would be missed.
        root.AddComponent(p);
        return root;
    }
}
