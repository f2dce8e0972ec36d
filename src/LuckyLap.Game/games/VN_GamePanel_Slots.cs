using System.Collections;
using System.Globalization;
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
/// The slot machine game panel: three reels played with gold at a chosen bet. The result is drawn first, the reels
/// then stop on it one after the other and the prize goes to its pop-up. Gold below the smallest bet turns the spin
/// into a video spin; every fifth spin locks the machine for an hour unless a video lifts it.
/// </summary>
public sealed partial class VN_GamePanel_Slots : VN_UIBase, ISlotsSpinView
{
    public const string TemplatePath = "VN_Prefabs/VN_GamePanels/VN_GamePanel_Slots";
    public const int BetUnit = 1000;
    public static readonly Vector3 SpinPaid = new(-93, 0, 0);
    public static readonly Vector3 SpinAd = new(44, 0, 0);
    public static readonly Vector3 SpinLocked = new(36, 0, 0);
    public static readonly Vector3 SpinPlain = new(0, 0, 0);

    // ---- set on the template ----
    public Button? btn_Spin;
    public Button? btn_addMutiple;
    public Text? text_X10;
    public Image? img_L, img_M, img_R;
    public Image? img_BG;
    public Image? img_LightUp, img_LightDown;
    public GameObject? go_ad;
    public GameObject? go_use;
    public RectTransform? rect_spin;
    public Text? text_btn;
    public GameObject? go_lock;
    public Text? text_Locktime;
    /// <summary>The gold a paid spin costs, beside the coin of go_use.</summary>
    public Text? text_Cost;
    /// <summary>The lever at the cabinet's side, pulled down as the reels start.</summary>
    public RectTransform? trans_Lever;

    private readonly int[] betMultiples = { 1, 5, 10, 20, 50, 100 };
    private int betIndex;
    private VN_SlotsRewardType rewardType = VN_SlotsRewardType.Null;
    private int rewardNum;
    private bool isSpinning;
    private bool isAdSpin;
    private bool isLocked;
    private int clickAdTime;
    private float reelOffsetX;
    private Sprite? lightSpriteA, lightSpriteB;
    private Image?[] reels = Array.Empty<Image?>();

    private static readonly IReadOnlyDictionary<string, object> SlotsGameType =
        new Dictionary<string, object> { [AnalyticsProps.GameType] = AnalyticsValues.GameType.Slots };

    public bool IsSpinning => isSpinning;
    public bool IsAdSpin => isAdSpin;
    public bool IsLocked => isLocked;
    public int Bet => betMultiples[betIndex] * BetUnit;
    public int BetMultiple => betMultiples[betIndex];
    public VN_SlotsRewardType RewardType => rewardType;
    public int RewardNum => rewardNum;
    public float ReelOffsetX => reelOffsetX;
    public int ClickAdTime => clickAdTime;

    private static VN_Manager M => VN_Manager.Instance;

    public override void Awake()
    {
        base.Awake();
        btn_Spin?.onClick.AddListener(OnSpinClick);
        btn_addMutiple?.onClick.AddListener(OnAddMultipleClick);
        betIndex = 0;
        ShowBet();
        reelOffsetX = VN_Save.GetPackB() ? 0f : 0.5f;
        lightSpriteA = img_LightUp?.sprite;
        lightSpriteB = img_LightDown?.sprite;
        reels = new[] { img_L, img_M, img_R };
    }

    public override IEnumerator OnEnter()
    {
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 1;
            canvasGroup.blocksRaycasts = true;
        }
        if (img_BG != null) img_BG.sprite = M.Get_GamePanelBg();
        float sss = SymbolOffset(VN_SlotsRewardType.SSS);
        foreach (var reel in reels) SetOffset(reel, sss);
        RefreshLockState();
        UpdateSpinButtonState(M.Get_Save_Gold());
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
        M.StopShock();
        yield return null;
    }

    // ---- bet ----

    public void OnAddMultipleClick()
    {
        VN_Manager.Play_ButtonClick();
        if (betIndex < betMultiples.Length - 1 && M.Get_Save_Gold() >= betMultiples[betIndex + 1] * BetUnit) betIndex++;
        else betIndex = 0;
        ShowBet();
    }

    private void ShowBet()
    {
        if (text_X10 != null) text_X10.text = "x" + betMultiples[betIndex].ToString(CultureInfo.InvariantCulture);
        if (text_Cost != null) text_Cost.text = Bet.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Keeps the bet affordable and picks the spin button's mode for this much gold; a lock keeps it as it is.</summary>
    public void UpdateSpinButtonState(int gold)
    {
        if (isLocked) return;
        if (gold < Bet) betIndex = 0;
        ShowBet();
        btn_addMutiple?.gameObject.SetActive(gold >= betMultiples[1] * BetUnit);
        isAdSpin = gold < BetUnit;
        go_ad?.SetActive(isAdSpin);
        go_use?.SetActive(!isAdSpin);
        if (rect_spin != null) rect_spin.localPosition = isAdSpin ? SpinAd : SpinPaid;
    }

    // ---- spin ----

    public void OnSpinClick()
    {
        VN_Manager.Play_ButtonClick();
        if (isSpinning) return;
        if (isLocked)
        {
            clickAdTime++;
            VN_Manager.ShowRV(OnUnlockRewarded, clickAdTime, AdLocations.SlotsUnlock);
            return;
        }
        if (isAdSpin)
        {
            clickAdTime++;
            VN_Manager.ShowRV(OnAdSpinRewarded, clickAdTime, AdLocations.SlotsAdSpin);
            return;
        }
        int bet = Bet;
        int gold = M.Get_Save_Gold();
        if (gold < bet)
        {
            // The button lagged behind the gold: take nothing, show the bet and mode this gold allows.
            Debug.LogWarning("Slots spin refused: bet " + bet + " is above the gold held (" + gold + ").");
            UpdateSpinButtonState(gold);
            return;
        }
        isSpinning = true;
        M.Add_Save_SlotsTotalTimes(1);
        rewardType = M.Random_SlotsReward(bet, out rewardNum);
        M.Add_Save_Gold(-bet);
        M.SendAdjustSlotsEvent();
        // A paid spin ends and pays, and reopens the input gate, wherever the player is.
        StartLastingCoroutine("SpinReels", SpinReels());
        Services.Analytics?.Track(AnalyticsEvents.GameStart, SlotsGameType);
    }

    /// <summary>The video spin: free, at the bet the gold allows (always x1 here).</summary>
    public void OnAdSpinRewarded()
    {
        // A late reward while a spin runs would start a second run over the same reels and pay twice.
        if (isSpinning) return;
        clickAdTime = 0;
        isSpinning = true;
        M.Add_Save_SlotsTotalTimes(1);
        rewardType = M.Random_SlotsReward(Bet, out rewardNum);
        UpdateSpinButtonState(M.Get_Save_Gold());
        StartLastingCoroutine("SpinReels", SpinReels());
    }

    private void SetOffset(Image? reel, float y)
    {
        if (reel != null) reel.uvOffset = new Vector2(reelOffsetX, y);
    }
}
