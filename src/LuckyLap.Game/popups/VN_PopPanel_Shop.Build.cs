/*
 * Builds the redeem shop's object tree: a backdrop, a top bar with the back button and title, and
 * six prize rows. Build makes the panel component first, and BuildRow stores each row's image,
 * text, slider and button references in the component's numbered fields. Prize pictures,
 * descriptions and progress start empty; the panel's Awake and Refresh fill them later. The
 * component is attached last because Awake skips references that are null.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

public sealed partial class VN_PopPanel_Shop
{
    public const string TemplatePath = "VN_Prefabs/VN_PopPanels/VN_PopPanel_Shop";
    public const float TopHeight = 230f;
    /// <summary>The top bar's strip above its contents: pushed off a usual screen, kept clear of a tall screen's notch.</summary>
    public const float TopSpacer = 60f;
    /// <summary>
    /// At y = 60 the strip sits 60 above its anchor, so 170 of its 230 stay on screen; the panel's
    /// Awake moves it to zero on tall screens.
    /// </summary>
    public static readonly Vector2 TopDefaultPos = new(0, TopSpacer);

    private const float RowW = 1020, RowH = 244, RowStep = 262;

    [PanelTemplate(TemplatePath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = UiFactory.PanelRoot(parent, "VN_PopPanel_Shop");
        // The shop's show and hide switch only alpha and raycasts, so the group stays interactable.
        root.GetComponent<CanvasGroup>()!.interactable = true;
        UiFactory.Backdrop(root.transform, "Mask", 0.82f);
        var body = UiFactory.Stretched(root.transform, "Body").transform;
        var p = new VN_PopPanel_Shop();

        var top = UiFactory.TopStrip(body, "rect_Top", TopHeight);
        UiFactory.AddImage(top, VN_PopPanel_ShopArt.TopBar(Screen.Width, TopHeight), raycast: true);
        p.rect_Top = top.transform;
        p.rect_Top.anchoredPosition = TopDefaultPos;
        // Middle of the part below the spacer, measured down from the strip's top: -(60 + 170 / 2)
        // = -145. The button and title sit 10 higher, at -135.
        float barMid = -(TopSpacer + (TopHeight - TopSpacer) / 2f);
        p.btn_back = UiFactory.Button(p.rect_Top, "btn_back", VN_PopPanel_ShopArt.BackButton(), "", new Vector2(110, 110),
            new Vector2(90, barMid + 10), anchor: UiFactory.TopLeft);
        UiFactory.Label(p.rect_Top, "text_Title", "REDEEM", 72f, new Vector2(600, 110), new Vector2(0, barMid + 10),
            Palette.GoldLight, outline: Palette.OrangeDark, outlineWidth: 6f, anchor: UiFactory.Top);

        // The last margin is 230 - 60 + 10 = 180, the visible part of the bar in its default place
        // plus a gap of 10.
        var rows = UiFactory.Stretched(body, "Rows", 0, 20, 0, TopHeight - TopSpacer + 10).transform;
        for (int i = 0; i < RowCount; i++) BuildRow(p, rows, i);

        root.AddComponent(p);
        return root;
    }

    private static void BuildRow(VN_PopPanel_Shop p, RectTransform rows, int i)
    {
        int n = i + 1;
        // Row positions are centred on the container: i = 0 gives 2.5 * 262 = 655 and i = 5 gives
        // -655. With a height of 244 and a step of 262, 18 stay free between rows.
        var card = VN_PopBuild.Card(rows, "Row" + n, new Vector2(RowW, RowH), new Vector2(0, (2.5f - i) * RowStep),
            Color.Hex(0xFFFFFF), Color.Hex(0xFFEFD0), Palette.PanelBorder);

        var tile = UiFactory.Image(card, "img_Tile" + n, VN_PopPanel_ShopArt.PrizeTile(188), new Vector2(188, 188), new Vector2(-392, 2));
        var prize = UiFactory.Image(tile.transform, "img_rewardIcon" + n, null, new Vector2(176, 130));
        prize.preserveAspect = true;

        var des = UiFactory.Label(card, "text_des" + n, "", 48f, new Vector2(560, 70), new Vector2(10, 62),
            UiFactory.InkText, TextAnchor.MiddleLeft, outlineWidth: 0f);

        var icon = UiFactory.Image(card, "img_icon" + n, null, new Vector2(74, 74), new Vector2(-230, -14));
        icon.preserveAspect = true;

        var bar = UiFactory.Child(card, "slider_" + n, new Vector2(440, 46), new Vector2(28, -14));
        UiFactory.AddImage(bar, VN_PopPanel_ShopArt.BarBack(440, 46));
        var fill = UiFactory.Stretched(bar.transform, "Fill");
        // Cut, not squeezed, so the rounded ends keep their shape.
        var fillImage = UiFactory.AddImage(fill, VN_PopPanel_ShopArt.BarFill(440, 46));
        fillImage.fillMethod = ImageFill.Horizontal;
        fillImage.fillAmount = 0f;
        var slider = bar.AddComponent<Slider>();
        // This handler links slider and picture: when Refresh changes the slider's value, the fill
        // is cut at that fraction of its width.
        slider.onValueChanged += v => fillImage.fillAmount = v;

        var num = UiFactory.Label(card, "text_num" + n, "", 38f, new Vector2(440, 52), new Vector2(28, -72),
            UiFactory.InkText, outlineWidth: 0f);

        var get = VN_PopBuild.Button(card, "btn_get" + n, "Apply", new Vector2(200, 108), new Vector2(388, -12), Palette.Orange,
            out _, false, out _);

        // n runs from 1 to 6, so default is row 6. A RowCount above 6 would also land there and
        // overwrite row 6's references, so a new row needs its own fields and case.
        switch (n)
        {
            case 1: (p.img_rewardIcon1, p.text_des1, p.img_icon1, p.slider_1, p.text_num1, p.btn_get1) = (prize, des, icon, slider, num, get); break;
            case 2: (p.img_rewardIcon2, p.text_des2, p.img_icon2, p.slider_2, p.text_num2, p.btn_get2) = (prize, des, icon, slider, num, get); break;
            case 3: (p.img_rewardIcon3, p.text_des3, p.img_icon3, p.slider_3, p.text_num3, p.btn_get3) = (prize, des, icon, slider, num, get); break;
            case 4: (p.img_rewardIcon4, p.text_des4, p.img_icon4, p.slider_4, p.text_num4, p.btn_get4) = (prize, des, icon, slider, num, get); break;
            case 5: (p.img_rewardIcon5, p.text_des5, p.img_icon5, p.slider_5, p.text_num5, p.btn_get5) = (prize, des, icon, slider, num, get); break;
            default: (p.img_rewardIcon6, p.text_des6, p.img_icon6, p.slider_6, p.text_num6, p.btn_get6) = (prize, des, icon, slider, num, get); break;
        }
    }
}
