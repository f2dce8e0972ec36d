/*
 * Builds the menu's object tree in code and hands its parts to a new VN_MenuPanel. Build creates
 * the children in drawing order, using small helpers for repeated widgets such as game buttons,
 * counters and red points. Most art is drawn by local or ArtKit functions and kept through
 * CachedSprite under a string key, while the guide's sprites come from the menu atlas. The panel's
 * fields are filled from the created objects at the end, so a new widget that the panel must
 * control needs an entry there too.
 */
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

// The menu's object template: the bottom game bar with the wheel and sign-in buttons above its ends, the guide's
// mask, and the top bar last so that the mask, when it moves into the top bar, covers everything but the
// counter it lifts.
public partial class VN_MenuPanel
{
    /// <summary>
    /// The tips and the winner notice are placed from this height, so they move with it.
    /// </summary>
    public const float TopBarHeight = 160f;
    public const float BottomBarHeight = 230f;
    /// <summary>
    /// Button centres for scratch, dice, slots and cards, 270 apart. The outer buttons reach 523
    /// (405 + 118), inside the bar's half width of 540.
    /// </summary>
    public static readonly float[] GameButtonX = { -405f, -135f, 135f, 405f };
    private static readonly Vector2 GameButtonSize = new(236, 186);
    /// <summary>
    /// Centres within the top bar. With their widths, gold covers -500 to -260, cash -215 to 35,
    /// the token 85 to 295 and the gear 410 to 514, so a wider counter must fit the gaps.
    /// </summary>
    private const float GoldX = -380f, CashX = -90f, TokenX = 190f, SettingX = 462f;

    [PanelTemplate(VN_UIManager.MenuPanelPath)]
    public static GameObject Build(RectTransform? parent)
    {
        var root = UiFactory.PanelRoot(parent, "VN_MenuPanel");
        var rt = root.transform;
        var atlas = Resources.Load<SpriteAtlas>(MenuAtlasPath);
        // Gives null when the atlas or the sprite is missing, and the image is then built without
        // one.
        Sprite? S(string n) => atlas?.GetSprite(n);

        // ---- bottom bar ----
        var bottom = UiFactory.BottomStrip(rt, "Bottom", BottomBarHeight).transform;
        // Takes raycasts so that a tap between the buttons does not reach what lies behind the
        // bar.
        UiFactory.AddImage(bottom.gameObject, UiFactory.CachedSprite("menu_bottom_bar", () => BarArt(1080, BottomBarHeight, top: false)), raycast: true);
        // Created before the buttons so that it lies behind them and shows as a frame around the
        // chosen one. It starts at the dice button.
        var marker = UiFactory.Image(bottom, "trans_SelectGame", UiFactory.CachedSprite("menu_marker", MarkerArt), new Vector2(270, 224), new Vector2(GameButtonX[1], 4));
        var btnScratch = GameButton(bottom, "btn_Scratch", GameButtonX[0], Palette.Orange, UiFactory.CachedSprite("menu_icon_scratch", () => ArtKit.Ticket(130, 78)), out var textScratch);
        var btnDice = GameButton(bottom, "btn_Dice", GameButtonX[1], Palette.Purple, UiFactory.CachedSprite("menu_icon_dice", () => ArtKit.DiceFace(5, 104)), out var textDice);
        var btnSlots = GameButton(bottom, "btn_Slots", GameButtonX[2], Palette.Red, UiFactory.CachedSprite("menu_icon_slots", () => ArtKit.LuckySeven(110)), out var textSlots);
        var btnCards = GameButton(bottom, "btn_PlayCard", GameButtonX[3], Palette.Blue, UiFactory.CachedSprite("menu_icon_cards", () => ArtKit.CardFace("A", CardSuit.Spades, 76, 106)), out var textCards);
        // Written here because the panel gets no field for this caption; the other three are
        // handed over empty.
        textCards.text = "Cards";
        // A child of the scratch button, so it moves with it. It overhangs the top right corner by
        // 6 units each way (78 + 46 against 118, 74 + 25 against 93).
        var ticketBadge = UiFactory.Image(btnScratch.transform, "TicketBadge", UiFactory.CachedSprite("menu_badge", () => ArtKit.Pill(92, 50, Palette.Violet, Palette.GoldLight)), new Vector2(92, 50), new Vector2(78, 74));
        var textTickets = UiFactory.Label(ticketBadge.transform, "text_ScratchTicketNum", "0", 34, new Vector2(80, 46));
        // On the left, since the ticket badge takes the right corner.
        var scratchRP = RedPoint(btnScratch.transform, new Vector2(-98, 76));

        var side = new Vector2(156, 156);
        // Comes to 225. The disc's lower edge is then at 147, which clears the bar's top edge at
        // 115 by 32 and leaves room for the label.
        var sideY = BottomBarHeight / 2 + 110;
        var btnWheel = SideButton(bottom, "btn_Wheel", UiFactory.CachedSprite("menu_icon_wheel", () => ArtKit.Wheel(60, Palette.Cycle)), "Wheel", new Vector2(-430, sideY), side);
        var btnSign = SideButton(bottom, "btn_Sign", UiFactory.CachedSprite("menu_icon_sign", () => ArtKit.Calendar(112)), "Sign", new Vector2(430, sideY), side);
        // About 76 units from the disc's centre, so the point sits on its upper right rim.
        var wheelRP = RedPoint(btnWheel.transform, new Vector2(54, 54));
        var signRP = RedPoint(btnSign.transform, new Vector2(54, 54));

        // ---- guide mask: far larger than the screen so it still covers it from inside the top bar ----
        var mask = UiFactory.Child(rt, "trans_guidMask", new Vector2(Screen.Width * 3, 8000));
        // Takes raycasts, so while the mask is shown the controls below it get no taps.
        UiFactory.AddImage(mask, null, new Color(0.04f, 0.01f, 0.1f, 0.78f), raycast: true);
        // WireButtons looks for this component to turn taps on the mask into guide taps.
        mask.AddComponent<Button>();
        // The full size of the bubble sprite, 888 by 428 with padding and tail, so it is shown
        // without stretching.
        var bubbleSize = new Vector2(GuidBubbleSize.X + 28, GuidBubbleSize.Y + 98);
        // A child of the mask, so it is shown, hidden and moved along with it.
        var guidBase = UiFactory.Child(mask.transform, "trans_guidBase", bubbleSize, new Vector2(0, 513));
        var guidBG = UiFactory.AddImage(UiFactory.Stretched(guidBase.transform, "img_guidBG"), S("VN_Sprite_Menu_Guid_B"));
        // The tail takes up the sprite's top, so the body's centre lies 35 below the sprite's
        // centre (249 against 214); icon and text are both lowered by that much.
        var guidIcon = UiFactory.Image(guidBase.transform, "img_guidIcon", S("VN_Sprite_Menu_Guid_Paypal"), new Vector2(150, 150), new Vector2(-318, -35));
        guidIcon.preserveAspect = true;
        // Spans x -230 to 390, just right of the icon, which ends at -243.
        var guidText = UiFactory.Label(guidBase.transform, "text_guidDes", "", 40, new Vector2(620, 290), new Vector2(80, -35));
        // Without this the size and colour tags from GuidText would show as plain characters.
        guidText.richText = true;
        guidText.bestFit = true;
        UiFactory.Label(guidBase.transform, "TapHint", "Tap to continue", 30, new Vector2(400, 44), new Vector2(0, -bubbleSize.Y / 2 - 36), Palette.GoldLight);
        // Stays hidden until LiftAboveMask shows it.
        mask.SetActive(false);

        // ---- top bar ----
        var top = UiFactory.TopStrip(rt, "rect_Top", TopBarHeight).transform;
        UiFactory.AddImage(top.gameObject, UiFactory.CachedSprite("menu_top_bar", () => BarArt(1080, TopBarHeight, top: true)), raycast: true);
        var btnGold = Counter(top, "btn_Gold", GoldX, 240, out var imgGold, out var textGold);
        var btnCash = Counter(top, "btn_Cash", CashX, 250, out var imgCash, out var textCash);
        var btnToken = Counter(top, "btn_SpecialToken", TokenX, 210, out var imgToken, out var textToken);
        var btnSetting = UiFactory.Button(top, "btn_Setting", UiFactory.CachedSprite("menu_gear", () => ArtKit.Gear(104, Palette.Silver)), "", new Vector2(104, 104), new Vector2(SettingX, -4));
        var tipsCash = CashoutTip(top, "go_cashoutTips_cash", CashX);
        var tipsSpecial = CashoutTip(top, "go_cashoutTips_special", TokenX);

        // Centred at -164, so its top edge at -135 stays 11 units below the cash-out tips, which
        // end at -124.
        var notice = UiFactory.Child(top, "notice_BG", new Vector2(1080, 58), new Vector2(0, -TopBarHeight / 2 - 84));
        UiFactory.AddImage(notice, UiFactory.CachedSprite("menu_notice", () => ArtKit.Pill(1040, 58, Palette.Darken(Palette.Violet, 0.3f), Palette.Gold)));
        // The text scrolls in a viewport whose local x runs from 0 at the bar's left edge to its width.
        var viewport = new GameObject("Viewport", notice.transform).transform;
        // Anchors at both corners and a zero size delta make the viewport fill the notice bar.
        viewport.anchorMin = Vector2.Zero;
        viewport.anchorMax = Vector2.One;
        // A pivot on the left edge puts local x 0 there. SetNoticeText relies on this when it
        // starts the text at the parent's width and ends it at minus its own width.
        viewport.pivot = new Vector2(0, 0.5f);
        viewport.sizeDelta = Vector2.Zero;
        var noticeText = UiFactory.Label(viewport, "text_Notice", "", 34, new Vector2(1000, 50), Vector2.Zero, Palette.GoldLight, TextAnchor.MiddleLeft, anchor: UiFactory.Left);
        // The text must keep its font size, because its rect is later set from the preferred
        // width.
        noticeText.bestFit = false;

        // The fields are filled before AddComponent, so the panel has its references when it joins
        // the root.
        var panel = new VN_MenuPanel
        {
            btn_Setting = btnSetting, btn_Wheel = btnWheel, btn_Sign = btnSign, btn_Scratch = btnScratch, btn_Dice = btnDice,
            btn_Slots = btnSlots, btn_Gold = btnGold, btn_Cash = btnCash, btn_PlayCard = btnCards, btn_SpecialToken = btnToken,
            text_Gold = textGold, text_Cash = textCash, text_Scratch = textScratch, text_ScratchTicketNum = textTickets,
            text_Dice = textDice, text_Slots = textSlots, text_SpecialToken = textToken,
            img_SpecialToken = imgToken, img_CashIcon = imgCash, go_SpecialToken = btnToken.gameObject, img_gold = imgGold,
            notice_BG = notice, trans_SelectGame = marker.transform, rect_Top = top,
            trans_guidMask = mask.transform, trans_guidBase = guidBase.transform, img_guidBG = guidBG, img_guidIcon = guidIcon, text_guidDes = guidText,
            go_wheelRP = wheelRP, go_signRP = signRP, go_scratchRP = scratchRP,
            go_cashoutTips_cash = tipsCash, go_cashoutTips_special = tipsSpecial, text_Notice = noticeText,
        };
        root.AddComponent(panel);
        return root;
    }

    /// <summary>
    /// The caption's name drops the first four characters of the button's name, so btn_Scratch
    /// gives text_Scratch. Names passed here must therefore start with a four-character prefix.
    /// </summary>
    private static Button GameButton(RectTransform bar, string name, float x, Color colour, Sprite icon, out Text caption)
    {
        var b = UiFactory.Button(bar, name, UiFactory.ButtonSprite(colour, GameButtonSize.X, GameButtonSize.Y), "", GameButtonSize, new Vector2(x, 0));
        // The icon covers y -28 to 72 and the caption below it -83 to -29, so they just miss each
        // other.
        var img = UiFactory.Image(b.transform, "Icon", icon, new Vector2(112, 100), new Vector2(0, 22));
        img.preserveAspect = true;
        caption = UiFactory.Label(b.transform, "text_" + name[4..], "", 40, new Vector2(210, 54), new Vector2(0, -56));
        return b;
    }

    private static Button SideButton(RectTransform bar, string name, Sprite icon, string label, Vector2 pos, Vector2 size)
    {
        // The cache key does not contain the size, so the side buttons share one disc and should
        // be given the same size.
        var b = UiFactory.Button(bar, name, UiFactory.CachedSprite("menu_side_disc", () => SideDiscArt(size.X)), "", size, pos);
        var img = UiFactory.Image(b.transform, "Icon", icon, size * 0.7f, new Vector2(0, 8));
        img.preserveAspect = true;
        UiFactory.Label(b.transform, "Label", label, 34, new Vector2(size.X + 20, 44), new Vector2(0, -size.Y / 2 + 6));
        return b;
    }

    /// <summary>
    /// The icon starts empty because the sprite depends on the panel's state; the caller gets the
    /// image and the value label to fill later.
    /// </summary>
    private static Button Counter(RectTransform top, string name, float x, float width, out Image icon, out Text value)
    {
        var size = new Vector2(width, 82);
        // The width is part of the key, since the counters differ in width and each needs its own
        // pill.
        var b = UiFactory.Button(top, name, UiFactory.CachedSprite("menu_counter_" + width, () => ArtKit.Pill(width, 82, Palette.Darken(Palette.Violet, 0.35f), Palette.Gold)), "", size, new Vector2(x, -4));
        // Overhangs the pill's left edge by 18 units and ends 2 units before the value label,
        // whatever the width.
        icon = UiFactory.Image(b.transform, "Icon", null, new Vector2(96, 96), new Vector2(-width / 2 + 30, 2));
        icon.preserveAspect = true;
        value = UiFactory.Label(b.transform, "Value", "0", 46, new Vector2(width - 100, 70), new Vector2(30, 0));
        var plus = UiFactory.Image(b.transform, "Plus", UiFactory.CachedSprite("menu_plus", PlusArt), new Vector2(40, 40), new Vector2(width / 2 - 6, -24));
        // Lets a tap on the plus reach the counter's button beneath it.
        plus.raycastTarget = false;
        return b;
    }

    private static GameObject CashoutTip(RectTransform top, string name, float x)
    {
        // The tip's top edge lies at -80, right on the bar's lower edge.
        var tip = UiFactory.Child(top, name, new Vector2(170, 44), new Vector2(x + 20, -TopBarHeight / 2 - 22));
        UiFactory.AddImage(tip, UiFactory.CachedSprite("menu_tip", () => ArtKit.Pill(170, 44, Palette.Orange, Color.white)));
        UiFactory.Label(tip.transform, "Text", "Cash Out", 28, new Vector2(150, 40));
        return tip;
    }

    /// <summary>
    /// Returns the object rather than the image because the panel switches the point on and off
    /// with SetActive.
    /// </summary>
    private static GameObject RedPoint(RectTransform parent, Vector2 pos) =>
        UiFactory.Image(parent, "RedPoint", UiFactory.CachedSprite("menu_red_dot", () => ArtKit.RedDot(44)), new Vector2(44, 44), pos).gameObject;

    // ---- art of the bars ----

    private static SpriteArt BarArt(float w, float h, bool top)
    {
        // Rounded on the inner side only: the outer corners run off the screen edge.
        const float r = 44f, rim = 6f;
        // The shape is 44 taller than the sprite. For the top bar it starts at -44, so the upper
        // corners fall outside; for the bottom bar it starts at 0 and runs past the lower edge.
        var y = top ? -r : 0;
        var s = new List<Shape>
        {
            new RoundRectShape(0, y, w, h + r, r, Fill.Vertical(Palette.Lighten(Palette.BackgroundTop, 0.12f), Palette.Darken(Palette.BackgroundBottom, 0.1f)), new Stroke(Palette.Gold, rim)),
            new RoundRectShape(18, top ? 8 : 14, w - 36, h * 0.34f, 20, Fill.Vertical(Color.white.WithAlpha(0.28f), Color.white.WithAlpha(0f))),
        };
        return new SpriteArt(w, h, s);
    }

    private static SpriteArt MarkerArt()
    {
        // As wide as the spacing of the game buttons, so the marker fills one slot exactly.
        const float w = 270, h = 224;
        return new SpriteArt(w, h, new Shape[]
        {
            new RoundRectShape(0, 0, w, h, 48, Fill.Radial(Palette.GoldLight.WithAlpha(0.95f), Palette.Gold.WithAlpha(0.2f))),
            new RoundRectShape(6, 6, w - 12, h - 12, 44, Fill.Solid(Color.clear), new Stroke(Color.white, 6)),
            new PolygonShape(new[] { new Vector2(w / 2 - 22, h - 4), new Vector2(w / 2 + 22, h - 4), new Vector2(w / 2, h - 28) }, Fill.Solid(Color.white)),
        });
    }

    /// <summary>
    /// At size 156 the disc's radius is 73, with its shadow 5 lower and a gloss over the upper
    /// half.
    /// </summary>
    private static SpriteArt SideDiscArt(float size)
    {
        var r = size / 2;
        return new SpriteArt(size, size, new Shape[]
        {
            new EllipseShape(r, r + 5, r - 2, r - 4, Fill.Solid(Palette.Shadow.WithAlpha(0.3f))),
            new EllipseShape(r, r, r - 5, r - 5, Fill.Radial(Palette.Lighten(Palette.Purple, 0.35f), Palette.PurpleDark), new Stroke(Palette.Gold, 6)),
            new EllipseShape(r, r * 0.62f, r * 0.6f, r * 0.3f, Fill.Vertical(Color.white.WithAlpha(0.35f), Color.white.WithAlpha(0f))),
        });
    }

    private static SpriteArt PlusArt()
    {
        // The strokes run from 11 to 29, which centres the plus and keeps it inside the disc's
        // white rim.
        const float s = 40;
        return new SpriteArt(s, s, new Shape[]
        {
            new EllipseShape(s / 2, s / 2, s / 2 - 1, s / 2 - 1, Fill.Vertical(Palette.Lighten(Palette.Green, 0.25f), Palette.GreenDark), new Stroke(Color.white, 3)),
            new LineShape(new Vector2(s / 2, 11), new Vector2(s / 2, s - 11), 6, Color.white),
            new LineShape(new Vector2(11, s / 2), new Vector2(s - 11, s / 2), 6, Color.white),
        });
    }
}
