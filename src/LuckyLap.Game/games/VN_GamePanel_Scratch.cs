using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The scratch card game panel: nine slots under a silver cover, one of them the card's prize (drawn when the card
/// is dealt). Rubbing the cover scratches the slots it passes near; with two or fewer left the cover fades, the prize
/// is paid through its pop-up, a ticket is spent and the next card is dealt. With no ticket a lock covers the card.
/// </summary>
public partial class VN_GamePanel_Scratch : VN_UIBase
{
    public const string TemplatePath = "VN_Prefabs/VN_GamePanels/VN_GamePanel_Scratch";
    public const int SlotCount = 9;
    public const string LockDescription = "Play more and collect more tickets.";

    /// <summary>The cover's material float: its overall opacity, 1 while covering.</summary>
    public static readonly string AlphaProperty = "_Alpha";

    // ---- set on the template ----
    public Image? img_BG;
    public Image?[] img_Cards = new Image?[SlotCount];
    public Image? img_TargetCard;
    public Image? img_SpecialRewardIcon;
    public Text? text_RewardNum;
    public GameObject? go_SpecialRewardCard;
    public Image? img_BigPrizeIcon;
    public Text? text_BigPrizeNum;
    public GameObject? go_BigPrize;
    public Image? img_Mask;
    /// <summary>The scraper that follows the finger while it rubs.</summary>
    public RectTransform? trans_brush;
    /// <summary>The layer the strokes accumulate into; the cover's mask reads it.</summary>
    public BrushLayer? cam_brush;
    public RectTransform? trans_Handle;
    public GameObject? go_Lock;
    public Button? btn_AD;
    public Text? text_btn;
    public GameObject? go_AddToken;
    public Text? text_LockDes, text_LockTime, text_LockTime1;
    /// <summary>The ticket count under the card.</summary>
    public Text? text_TicketNum;
    /// <summary>Radius of the hole the scraper rubs, in screen units.</summary>
    public float brushRadius = 80f;

    // ---- card state ----
    public int[] cardValues = new int[SlotCount];
    public RectTransform?[] cardTransforms = new RectTransform?[SlotCount];
    public readonly List<RectTransform> untouchedCards = new(SlotCount);
    public int rewardType;
    public int rewardNum;
    public int clickAdTime;
    public bool noTicket;
    public bool isIdle = true;
    public bool isFinished;
    public Vector3 lastBrushPos;
    public Routine? hintRoutine;

    public RectTransform? maskRect;
    public float maskHalfWidth, maskHalfHeight;

    public SpriteAtlas? scratchAtlas, shopAtlas, menuAtlas;
    public Sprite? sssSprite, goldSprite, cashSprite, bigPrizeIconSprite;
    public readonly Dictionary<int, Sprite?> targetSpriteCache = new();
    public readonly Dictionary<int, Sprite?> otherSpriteCache = new();

    private readonly bool[] _taken = new bool[SlotCount];
    private int _shownTickets = int.MinValue;

    public override void Awake()
    {
        base.Awake();
        btn_AD?.onClick.AddListener(OnAdButtonClick);
        var ui = VN_UIManager.Instance;
        scratchAtlas = ui?.GetSpriteAtlas((int)VN_GamePanelType.ScratchPanel);
        shopAtlas = ui?.GetSpriteAtlas((int)VN_PopPanelType.ShopPanel);
        menuAtlas = ui?.GetMenuSpriteAtlas();
        var packB = VN_Manager.Instance.Get_Save_PackB();
        sssSprite = VN_PopArt.ShopSprite(shopAtlas, "VN_Sprite_Shop_SSS");
        goldSprite = VN_PopArt.ShopSprite(shopAtlas, "VN_Sprite_Shop_Gold");
        cashSprite = VN_PopArt.ShopSprite(shopAtlas, packB ? "VN_Sprite_Shop_CashB" : "VN_Sprite_Shop_CashA");
        bigPrizeIconSprite = menuAtlas?.GetSprite(packB ? "VN_Sprite_Menu_CashB" : "VN_Sprite_Menu_CashA");
        if (img_BigPrizeIcon != null && bigPrizeIconSprite != null) img_BigPrizeIcon.sprite = bigPrizeIconSprite;
        RestoreCard();
        if (img_Mask != null)
        {
            maskRect = img_Mask.transform;
            maskHalfWidth = maskRect.rect.Width / 2;
            maskHalfHeight = maskRect.rect.Height / 2;
            SetMaskAlpha(1f);
        }
    }

    public override IEnumerator OnEnter()
    {
        RefreshTicketState();
        if (img_BG != null) img_BG.sprite = VN_Manager.Instance.Get_GamePanelBg();
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 1;
            canvasGroup.blocksRaycasts = true;
        }
        if (isIdle && !noTicket) StartHandHint();
        yield return null;
        clickAdTime = 0;
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit()
    {
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0;
            canvasGroup.blocksRaycasts = false;
        }
        StopHandHint();
        yield return null;
    }

    // Tickets also arrive from other panels (the double pop-up, the wheel); the counter follows the store.
    public override void Update() => ShowTicketCount();

    private void ShowTicketCount()
    {
        if (text_TicketNum == null) return;
        var n = VN_Save.GetScratchToken();
        if (n == _shownTickets) return;
        _shownTickets = n;
        text_TicketNum.text = "x " + n;
    }

    // ---- tickets and the lock ----

    public void RefreshTicketState()
    {
        if (VN_Save.GetScratchToken() > 0)
        {
            noTicket = false;
            if (btn_AD != null && btn_AD.gameObject.activeSelf) btn_AD.gameObject.SetActive(false);
            if (go_Lock != null && go_Lock.activeSelf) go_Lock.SetActive(false);
        }
        else
        {
            noTicket = true;
            text_LockTime?.gameObject.SetActive(false);
            text_LockTime1?.gameObject.SetActive(false);
            go_Lock?.SetActive(true);
            btn_AD?.gameObject.SetActive(true);
            go_AddToken?.SetActive(true);
            if (text_LockDes != null) text_LockDes.text = LockDescription;
            if (text_btn != null) text_btn.text = "FREE";
        }
        ShowTicketCount();
    }

    public void OnAdButtonClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!noTicket) return;
        clickAdTime++;
        VN_Manager.ShowRV(OnGetTicketRewarded, clickAdTime, Ads.AdLocations.ScratchGetTicket);
    }

    public void OnGetTicketRewarded()
    {
        clickAdTime = 0;
        VN_Manager.Instance.Add_Save_ScratchTicket(1);
        if (btn_AD != null) VN_UIManager.Instance?.FlyEffectTo_MenuTarget(btn_AD.transform.position, VN_FlyTarget.ScratchTicket, 1);
        btn_AD?.gameObject.SetActive(false);
        go_Lock?.SetActive(false);
        StartHandHint();
        if (text_btn != null) text_btn.text = "Free";
        noTicket = false;
        ShowTicketCount();
    }

    // ---- the cover ----

    private void SetMaskAlpha(float alpha)
    {
        if (img_Mask == null) return;
        img_Mask.materialFloat = alpha;
        // The renderer fades the cover by its colour; the material float is what the card reads back.
        img_Mask.color = img_Mask.color.WithAlpha(alpha);
    }

    /// <summary>The old strokes are wiped once; new strokes accumulate from the next frame on.</summary>
    private IEnumerator ClearBrushCamera()
    {
        cam_brush?.Clear();
        yield return null;
    }
}
