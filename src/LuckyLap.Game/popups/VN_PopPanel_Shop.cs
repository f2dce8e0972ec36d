/*
 * Runs the redeem shop after its object tree is built. Awake places the top bar, loads the
 * sprites, gives each row its pictures and description and hooks the buttons. OnEnter waits a
 * step, makes the panel visible and has Refresh read the progress values from VN_ShopRows; OnExit
 * hides the panel again through the canvas group. The apply buttons share one handler, which
 * records the event and shows a tip.
 */
using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The redeem shop: six prizes, each with the player's progress towards the amount it asks for. The stored caps sit
/// just under every target, so the apply buttons only report the event and tell the player it is not enough.
/// </summary>
public sealed partial class VN_PopPanel_Shop : VN_UIBase
{
    public const string NotEnoughTip = "Not enough money to exchange.";
    public const float TipSeconds = 1f;
    /// <summary>
    /// Number of rows that Build, Awake and Refresh loop over; the numbered fields, the arrays and
    /// VN_ShopRows.All must each hold at least this many entries.
    /// </summary>
    public const int RowCount = 6;

    public RectTransform? rect_Top;
    public Button? btn_back;
    public Button? btn_get1, btn_get2, btn_get3, btn_get4, btn_get5, btn_get6;
    public Image? img_icon1, img_icon2, img_icon3, img_icon4, img_icon5, img_icon6;
    public Image? img_rewardIcon1, img_rewardIcon2, img_rewardIcon3, img_rewardIcon4, img_rewardIcon5, img_rewardIcon6;
    public Text? text_des1, text_des2, text_des3, text_des4, text_des5, text_des6;
    public Text? text_num1, text_num2, text_num3, text_num4, text_num5, text_num6;
    public Slider? slider_1, slider_2, slider_3, slider_4, slider_5, slider_6;

    private SpriteAtlas? spriteAtlas;
    private Sprite? sprite_CashB, sprite_Diamond, sprite_Amazon, sprite_SSS, sprite_Fruits, sprite_iPhone;
    private Sprite? sprite_Paypal50, sprite_Paypal100, sprite_AmazonCard500, sprite_AmazonCard1000, sprite_Gift, sprite_iphone12;

    /// <summary>Whether the creation set-up moved the top bar for a tall screen.</summary>
    public bool TopMoved { get; private set; }

    public override void Awake()
    {
        base.Awake();
        // By whole-number quotient 1080 by 2400 gives 2 and counts as tall, while 1080 by 1920
        // gives 1 and does not; a width of zero is never tall.
        if (IsTallScreen(Screen.width, Screen.height) && rect_Top != null)
        {
            // The built position is 60 higher, so zero lowers the bar and brings its spacer strip
            // on screen.
            rect_Top.anchoredPosition = System.Numerics.Vector2.Zero;
            TopMoved = true;
        }
        btn_back?.onClick.AddListener(BackClick);
        LoadSprites();
        // These arrays run in row order, which differs from the order of the sprite fields: index
        // 0 pairs the diamond icon with the Paypal50 prize and VN_ShopRows.All[0]. Reordering one
        // means reordering them all.
        var icons = new[] { sprite_Diamond, sprite_CashB, sprite_Amazon, sprite_SSS, sprite_Fruits, sprite_iPhone };
        var prizes = new[] { sprite_Paypal50, sprite_Paypal100, sprite_AmazonCard500, sprite_AmazonCard1000, sprite_Gift, sprite_iphone12 };
        var iconImages = new[] { img_icon1, img_icon2, img_icon3, img_icon4, img_icon5, img_icon6 };
        var prizeImages = new[] { img_rewardIcon1, img_rewardIcon2, img_rewardIcon3, img_rewardIcon4, img_rewardIcon5, img_rewardIcon6 };
        var descriptions = new[] { text_des1, text_des2, text_des3, text_des4, text_des5, text_des6 };
        for (int i = 0; i < RowCount; i++)
        {
            if (iconImages[i] != null) iconImages[i]!.sprite = icons[i];
            if (prizeImages[i] != null) prizeImages[i]!.sprite = prizes[i];
            if (descriptions[i] != null) descriptions[i]!.text = VN_ShopRows.All[i].Description;
        }
        // The handler is shared and takes no argument, so GetClick does not know which row was
        // tapped.
        foreach (var b in new[] { btn_get1, btn_get2, btn_get3, btn_get4, btn_get5, btn_get6 })
            b?.onClick.AddListener(GetClick);
    }

    /// <summary>Screens at least twice as tall as wide (whole-number quotient) take the top bar to its top place.</summary>
    public static bool IsTallScreen(float width, float height) => width > 0 && (int)(height / width) >= 2;

    private void LoadSprites()
    {
        spriteAtlas = VN_PopCalls.Atlas((int)VN_PopPanelType.ShopPanel).Atlas;
        sprite_CashB = Take("VN_Sprite_Shop_CashB");
        sprite_Diamond = Take("VN_Sprite_Shop_Diamond");
        sprite_Amazon = Take("VN_Sprite_Shop_Amazon");
        sprite_SSS = Take("VN_Sprite_Shop_SSS");
        sprite_Fruits = Take("VN_Sprite_Shop_Fruits");
        sprite_iPhone = Take("VN_Sprite_Shop_iPhone");
        sprite_Paypal50 = Take("VN_Sprite_Shop_Paypal50");
        sprite_Paypal100 = Take("VN_Sprite_Shop_Paypal100");
        sprite_AmazonCard500 = Take("VN_Sprite_Shop_AmazonCard500");
        sprite_AmazonCard1000 = Take("VN_Sprite_Shop_AmazonCard1000");
        // The spelling Gfit is also the key under which VN_PopPanel_ShopArt draws the picture, so
        // change both together.
        sprite_Gift = Take("VN_Sprite_Shop_Gfit");
        sprite_iphone12 = Take("VN_Sprite_Shop_iphone12");
    }

    /// <summary>
    /// Without an atlas the result is null, and Awake then assigns null pictures.
    /// </summary>
    private Sprite? Take(string name) => spriteAtlas?.GetSprite(name);

    public override IEnumerator OnEnter()
    {
        // The first step only waits; the panel is shown and refreshed on the next one.
        yield return null;
        canvasGroup!.alpha = 1f;
        canvasGroup.blocksRaycasts = true;
        Refresh();
    }

    /// <summary>Reads every value once and fills the progress texts and bars.</summary>
    private void Refresh()
    {
        var texts = new[] { text_num1, text_num2, text_num3, text_num4, text_num5, text_num6 };
        var bars = new[] { slider_1, slider_2, slider_3, slider_4, slider_5, slider_6 };
        for (int i = 0; i < RowCount; i++)
        {
            var row = VN_ShopRows.All[i];
            // One read serves both text and bar, so the two show the same value. OnResume does not
            // refresh, so a value changed while the shop is open appears at its next OnEnter.
            int value = row.Read();
            if (texts[i] != null) texts[i]!.text = row.ProgressText(value);
            if (bars[i] != null) bars[i]!.value = row.Fraction(value);
        }
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit()
    {
        canvasGroup!.alpha = 0f;
        canvasGroup.blocksRaycasts = false;
        yield return null;
    }

    /// <summary>Any row's apply: nothing is exchanged; the shop stays open under the tip.</summary>
    public void GetClick()
    {
        VN_PopCalls.Track(AnalyticsEvents.CashpageApply);
        VN_PopCalls.Manager?.Show_PopTipsPanel(NotEnoughTip, TipSeconds);
    }

    public void BackClick() => VN_PopCalls.QueueClose(VN_PopPanelType.ShopPanel);
}
