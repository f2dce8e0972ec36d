/*
 * Shows the saved counters, red points and selection marker on the menu, and picks artwork and
 * token visibility by the pack B flag. Awake does the one-time set-up in a fixed order: buttons,
 * screen layout, resting positions, atlas sprites, then the flag and what is chosen by it. OnEnter
 * makes the canvas group visible and refreshes the values, which can also be refreshed singly
 * through the Update methods. UpdateSpecialTokenText turns the saved game panel into a marker
 * position and a token kind, and ShowSpecialToken writes that kind to the one icon and number that
 * the kinds share.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The main menu, on screen above the current game for the whole run: the counters, the game switch buttons with
/// the marker under the current game, the wheel, sign-in and settings buttons with their red points, and for B
/// players the cash-out tips and the winner notice. Flying rewards land on its counters.
/// </summary>
public partial class VN_MenuPanel : VN_UIBase
{
    public Button? btn_Setting, btn_Wheel, btn_Sign, btn_Scratch, btn_Dice, btn_Slots, btn_Gold, btn_Cash, btn_PlayCard, btn_SpecialToken;
    public Text? text_Gold, text_Cash, text_Scratch, text_ScratchTicketNum, text_Dice, text_Slots, text_SpecialToken;
    public Image? img_SpecialToken, img_CashIcon;
    public GameObject? go_SpecialToken;
    public Image? img_gold;
    public GameObject? notice_BG;
    public RectTransform? trans_SelectGame;
    public RectTransform? rect_Top;
    public RectTransform? trans_guidMask, trans_guidBase;
    public Image? img_guidBG, img_guidIcon;
    public Text? text_guidDes;
    public GameObject? go_wheelRP, go_signRP, go_scratchRP;
    public GameObject? go_cashoutTips_cash, go_cashoutTips_special;
    public Text? text_Notice;
    public Vector3 Speed = new(2, 0, 0);
    public float _MoveEndPoint;
    public Vector2 _MoveStartPoint;
    public float _ParentWidth;
    public float _SelfWidth;
    /// <summary>
    /// Holds only the targets whose button exists, so a lookup has to allow for a missing key. The
    /// values are live transforms, not stored positions, so a reader gets the button's place at the
    /// time of reading.
    /// </summary>
    public readonly Dictionary<VN_FlyTarget, RectTransform> dic_flytarget_transform = new();

    /// <summary>
    /// Taken once in Awake from the marker's laid-out place; MoveMarker changes X and puts this
    /// height back each time.
    /// </summary>
    public float selectGameY;
    /// <summary>
    /// Local X of each button as laid out, or 0 for a missing button. MoveMarker uses them
    /// unconverted as the marker's own local X, which lines up only while marker and buttons are
    /// laid out in the same local space.
    /// </summary>
    public float diceButtonX, scratchButtonX, slotsButtonX, playCardButtonX;
    public SpriteAtlas? menuAtlas;
    /// <summary>
    /// The four weights add up to 100, so taken as relative weights each one reads directly as a
    /// percentage. There are as many of them as there are entries in prizeTexts.
    /// </summary>
    public readonly int[] prizeWeights = { 44, 50, 5, 1 };
    public readonly string[] prizeTexts = { "50 dollars", "100 dollars!", "1000 dollars!!", "10,000 dollars!!!" };
    /// <summary>
    /// Awake copies the saved flag here and ShowSpecialToken works from the copy, while Start asks
    /// Manager for the saved value again.
    /// </summary>
    public bool isPackB;
    public Sprite? scratchTokenSprite, slotsTokenSprite, diceTokenSprite, iPhoneTokenSprite;
    public float guidBaseY;
    public bool guidTapped, guidTapEnabled;

    /// <summary>"firstdecetion": the preference key of the once-per-installation first-loading event.</summary>
    public const string FirstDetectionKey = "firstdecetion";

    /// <summary>
    /// Looked up at each use, so the panel keeps no reference of its own. Awake calls it without a
    /// null check, so the manager has to exist before this panel is created.
    /// </summary>
    private static VN_Manager Manager => VN_Manager.Instance;
    private static VN_UIManager Ui => VN_UIManager.Instance;

    public override void Awake()
    {
        base.Awake();
        WireButtons();
        if (text_Scratch != null) text_Scratch.text = "Scratch";
        if (text_Dice != null) text_Dice.text = "Dice";
        if (text_Slots != null) text_Slots.text = "Slots";

        // The layout is applied before the positions below are read, so the stored values are
        // those that hold after it.
        ApplyScreenLayout(Screen.width, Screen.height);

        if (trans_SelectGame != null) selectGameY = trans_SelectGame.localPosition.Y;
        diceButtonX = LocalX(btn_Dice);
        scratchButtonX = LocalX(btn_Scratch);
        slotsButtonX = LocalX(btn_Slots);
        playCardButtonX = LocalX(btn_PlayCard);

        // MenuSprite searches this atlas, so it has to be fetched before the first sprite; without
        // an atlas each lookup gives null.
        menuAtlas = Ui?.GetMenuSpriteAtlas();
        scratchTokenSprite = MenuSprite("VN_Sprite_Menu_ScratchToken");
        slotsTokenSprite = MenuSprite("VN_Sprite_Menu_SlotsToken");
        diceTokenSprite = MenuSprite("VN_Sprite_Menu_DiceToken");
        iPhoneTokenSprite = MenuSprite("VN_Sprite_Menu_iPhone");

        // Has to come before the first-loading event and the artwork below, which all branch on
        // it.
        isPackB = Manager.Get_Save_PackB();
        Debug.Log("自然与非自然用户检测:" + (isPackB ? "True" : "False"));
        SendFirstLoadingOnce();

        if (img_CashIcon != null) img_CashIcon.sprite = MenuSprite(isPackB ? "VN_Sprite_Menu_CashB" : "VN_Sprite_Menu_CashA");
        if (img_gold != null) img_gold.sprite = MenuSprite(isPackB ? "VN_Sprite_Menu_Gold" : "VN_Sprite_Menu_Gold_ziran");
        go_cashoutTips_cash?.SetActive(isPackB);
        go_cashoutTips_special?.SetActive(isPackB);

        FillFlyTargets();
        // UpdateAllTexts refreshes the wheel and sign-in points but not this one, so entering the
        // menu does not bring it back.
        go_scratchRP?.SetActive(false);
    }

    /// <summary>Tall screens (height over width at least 2, in whole numbers) push the top bar down under the notch.</summary>
    public void ApplyScreenLayout(float screenWidth, float screenHeight)
    {
        // Whole-number division: 1080 x 2160 gives 2 and is tall, 1080 x 2159 gives 1 and is not.
        // The width test comes first, so a zero width is not divided by and takes the ordinary
        // layout.
        var tall = screenWidth > 0 && (int)screenHeight / (int)screenWidth >= 2;
        if (tall)
        {
            if (rect_Top != null) rect_Top.anchoredPosition = new Vector2(0, -87);
            guidBaseY = 600;
        }
        else guidBaseY = 513;
        if (trans_guidBase != null) trans_guidBase.localPosition = new Vector3(0, guidBaseY, 0);
    }

    private static float LocalX(Button? b) => b != null ? b.transform.localPosition.X : 0f;

    private Sprite? MenuSprite(string name) => menuAtlas?.GetSprite(name);

    private void SendFirstLoadingOnce()
    {
        // A missing key reads as 0 and lets the event through; any other value stops here.
        if (PlayerPrefs.GetInt(FirstDetectionKey, 0) != 0) return;
        var name = isPackB ? AnalyticsEvents.FirstLoadingNonorganic : AnalyticsEvents.FirstLoadingOrganic;
        Services.Analytics?.Track(name);
        Services.Attribution?.SendRichEvent(name, new Dictionary<string, string>());
        // Written only after both sends, so an exception in either leaves the key unset and the
        // next Awake tries again. A null service is merely skipped, and the key is still set.
        // Saving at once lets the next run find it.
        PlayerPrefs.SetInt(FirstDetectionKey, 1);
        PlayerPrefs.Save();
    }

    private void FillFlyTargets()
    {
        // Emptied first, so that filling again cannot keep an entry for a button that has since
        // gone.
        dic_flytarget_transform.Clear();
        void Map(VN_FlyTarget t, Button? b) { if (b != null) dic_flytarget_transform[t] = b.transform; }
        Map(VN_FlyTarget.OneGold, btn_Gold);
        Map(VN_FlyTarget.Cash, btn_Cash);
        // Several targets share a button: the token kinds land on the special token button and the
        // fruits on the cash button. Moving one button therefore moves the landing point of its
        // whole group.
        Map(VN_FlyTarget.Amazon, btn_SpecialToken);
        Map(VN_FlyTarget.ScratchTicket, btn_Scratch);
        Map(VN_FlyTarget.SlotsSpecialToken, btn_SpecialToken);
        Map(VN_FlyTarget.Scratch, btn_Scratch);
        Map(VN_FlyTarget.Slots, btn_Slots);
        Map(VN_FlyTarget.SSS, btn_SpecialToken);
        Map(VN_FlyTarget.Orange, btn_Cash);
        Map(VN_FlyTarget.Cherry, btn_Cash);
        Map(VN_FlyTarget.Watermalen, btn_Cash);
        Map(VN_FlyTarget.Diamond, btn_SpecialToken);
        Map(VN_FlyTarget.iPhone, btn_SpecialToken);
    }

    public override void Start()
    {
        // Reads the saved flag anew; without pack B the whole notice object is switched off and no
        // text is made.
        if (Manager.Get_Save_PackB()) SetNoticeText(GetNoticeText());
        else notice_BG?.SetActive(false);
    }

    // ---- panel lifecycle ----

    public override IEnumerator OnEnter()
    {
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 1f;
            canvasGroup.blocksRaycasts = true;
            canvasGroup.interactable = true;
        }
        UpdateAllTexts();
        // Both conditions are needed, and the limit is inclusive: stored cash of 30 still brings
        // the extra reward, 31 does not.
        if (VN_Save.GetFirstCome() && Manager.Get_Save_Cash() <= 30)
            Manager.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
        // The yield makes this method an iterator: nothing above runs until the returned
        // enumerator is advanced, so merely calling OnEnter has no effect.
        yield return null;
    }

    public override void OnPause() { }

    public override void OnResume() => CheckGuid();

    public override IEnumerator OnExit()
    {
        // The object stays active but transparent, and touches pass through it. The interactable
        // flag is left alone, because no pointer reaches the buttons while raycasts are off.
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0f;
            canvasGroup.blocksRaycasts = false;
        }
        yield return null;
    }

    // ---- counters ----

    public void UpdateAllTexts()
    {
        UpdateGoldText();
        UpdateCashText();
        UpdateScratchTicketText();
        // False keeps the current game's token on show instead of the debris count.
        UpdateSpecialTokenText(false);
        UpdateWheelRP();
        UpdateSingRP();
    }

    public void UpdateGoldText() { if (text_Gold != null) text_Gold.text = Manager.Get_Save_Gold().ToString(); }

    public void UpdateCashText() { if (text_Cash != null) text_Cash.text = VN_Manager.Get_CashShowText(Manager.Get_Save_Cash()); }

    public void UpdateScratchTicketText()
    {
        if (text_ScratchTicketNum != null) text_ScratchTicketNum.text = Manager.Get_Save_ScratchTicket().ToString();
    }

    public void UpdateWheelRP() => go_wheelRP?.SetActive(Manager.Get_Save_WheelTickets() > 0);

    public void UpdateSingRP() => go_signRP?.SetActive(Manager.Get_Save_WetherSign());

    public void UpdateSpecialTokenText(bool showDebris)
    {
        // There is no default case: for another saved panel number the marker and token stay as
        // the last call left them.
        switch (VN_Save.GetGamePanel())
        {
            case (int)VN_GamePanelType.SlotsPanel:
                MoveMarker(slotsButtonX);
                ShowSpecialToken(VN_SpecialTokenType.SlotsToken);
                break;
            case (int)VN_GamePanelType.DicePanel:
                MoveMarker(diceButtonX);
                ShowSpecialToken(VN_SpecialTokenType.DiceToken);
                break;
            case (int)VN_GamePanelType.ScratchPanel:
                MoveMarker(scratchButtonX);
                ShowSpecialToken(VN_SpecialTokenType.ScratchToken);
                break;
        }
        // Has to follow the switch, as it overwrites the sprite and number just set. The debris
        // case does not touch go_SpecialToken, so visibility remains what the game's own case
        // decided.
        if (showDebris) ShowSpecialToken(VN_SpecialTokenType.IphoneDebris);
    }

    public void ShowSpecialToken(VN_SpecialTokenType kind)
    {
        switch (kind)
        {
            case VN_SpecialTokenType.ScratchToken:
                ShowToken(isPackB, scratchTokenSprite, Manager.Get_Save_777);
                break;
            case VN_SpecialTokenType.SlotsToken:
                // The constant true shows this token with either pack, whereas the scratch and
                // dice tokens pass isPackB and are hidden outside pack B.
                ShowToken(true, slotsTokenSprite, Manager.Get_Save_Diamond);
                break;
            case VN_SpecialTokenType.DiceToken:
                ShowToken(isPackB, diceTokenSprite, Manager.Get_Save_Amazon);
                break;
            case VN_SpecialTokenType.IphoneDebris:
                if (img_SpecialToken != null) img_SpecialToken.sprite = iPhoneTokenSprite;
                if (text_SpecialToken != null) text_SpecialToken.text = Manager.Get_Save_Debris().ToString();
                break;
        }
    }

    /// <summary>
    /// The count comes as a delegate, so the saved value is read only when the token is shown. When
    /// hidden, the old sprite and number stay on the inactive object.
    /// </summary>
    private void ShowToken(bool shown, Sprite? sprite, Func<int> count)
    {
        if (!shown)
        {
            go_SpecialToken?.SetActive(false);
            return;
        }
        go_SpecialToken?.SetActive(true);
        if (img_SpecialToken != null) img_SpecialToken.sprite = sprite;
        if (text_SpecialToken != null) text_SpecialToken.text = count().ToString();
    }

    private void MoveMarker(float x)
    {
        if (trans_SelectGame != null) trans_SelectGame.localPosition = new Vector3(x, selectGameY, 0);
    }
}
