/*
 * Drives one gift or sign-in card from opening to hand-out. OnEnter lays out the closed gift, then
 * adjusts it to the kind in Request; sign cards go straight to their prize and the get button.
 * OpenClick leads, directly or through a video, to OpenGift, which swaps container for the reward
 * layer and starts ShowResultDelay. ShowResult then reveals a prize for GetClick to pay, or hands
 * cash on to the NewCash panel. The running reveal routine doubles as the opening flag, and OnExit
 * stops it, clears up and decides what follows.
 */
using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The gift box: free to open the very first time, else behind a video. It drops open and, 2 s later, reveals a gold
/// card or a phone piece (taken with get) or cash, which passes on to the cash reward pop-up. Also shows the
/// sign-in cards with their multiple.
/// </summary>
public sealed partial class VN_PopPanel_ExtraReward : VN_RewardPopBase
{
    public const float RevealSeconds = 2f;
    /// <summary>
    /// Compared with &gt;=: at a cash count of 4 OnEnter leaves the amount label alone, at 5 it
    /// switches the label off.
    /// </summary>
    public const int HideCashAmountFrom = 5;
    public const int DropTrack = 1;

    public GameObject? go_Title;
    public GameObject? go_Card;
    public GameObject? go_Gift;
    public GameObject? go_CashAll;
    public GameObject? go_notice;
    public GameObject? go_iphonedebris;
    public GameObject? go_Des2;
    public GameObject? go_AdIcon;
    public RectTransform? trans_GiftLight;
    public RectTransform? trans_CashLight;
    public Button? btn_Open;
    public Button? btn_Get;
    public Button? btn_Giveup;
    public Text? text_times;
    public Text? text_rewardNum;
    public Text? text_rewardCashNum;
    public Text? text_rewardMutiple;
    public Image? img_RewardIcon;
    public Image? img_ManyCashIcon;
    public SkeletonAnimation? skeletonGraphic;
    public RectTransform? reward;
    public RectTransform? container;

    private SpriteAtlas? spriteAtlas;
    private Sprite? sprite_Gold, sprite_iPhone, sprite_Cash;
    private bool isPackB;
    private VN_PopRewardType rewardType;
    private int rewardNum;
    private float rewardMutiple = 1f;
    /// <summary>
    /// Kept while the drop plays so that DetachDrop can take the handler off again; null means no
    /// handler is attached.
    /// </summary>
    private TrackEntry? dropEntry;

    private const string FadeRoutine = "FadeInGiveUp";
    private const string GiftLightRoutine = "RotateGiftLight";
    private const string CashLightRoutine = "ScaleCashLight";
    private const string RevealRoutine = "ShowResultDelay";

    public override VN_PopPanelType PanelId => VN_PopPanelType.ExtraRewardPanel;
    public VN_PopRewardType RewardType => rewardType;
    public int RewardNum => rewardNum;
    /// <summary>
    /// True from OpenGift until the reveal routine ends or OnExit stops it. It blocks a second open
    /// and keeps FinishOnClose from paying early.
    /// </summary>
    public bool IsOpening => IsRoutineRunning(RevealRoutine);

    public override void Awake()
    {
        base.Awake();
        btn_Get?.onClick.AddListener(GetClick);
        btn_Giveup?.onClick.AddListener(GiveUpClick);
        btn_Open?.onClick.AddListener(OpenClick);
        btn_Giveup?.gameObject.SetActive(false);
        // Read once, before the cash sprite is chosen. The pack also decides the $ sign and the
        // go_Des2 line, so a later change of pack does not reach this panel.
        isPackB = VN_PopCalls.PackB();
        spriteAtlas = VN_PopCalls.Atlas(10).Atlas;
        sprite_Gold = VN_PopArt.ShopSprite(spriteAtlas, "VN_Sprite_Shop_Gold");
        sprite_iPhone = VN_PopArt.ShopSprite(spriteAtlas, "VN_Sprite_Shop_iPhone");
        sprite_Cash = VN_PopCalls.Atlas(7).Get(isPackB ? "VN_Sprite_DiceProp_CashB" : "VN_Sprite_CashPop_CashIconA");
        if (img_ManyCashIcon != null && sprite_Cash != null) img_ManyCashIcon.sprite = sprite_Cash;
        go_Des2?.SetActive(isPackB);
    }

    public override IEnumerator OnEnter()
    {
        // Back to the closed gift first, since the last opening may have left the panel on a
        // prize. The sign cases in the switch undo parts of this layout, so they must come after
        // it.
        container?.gameObject.SetActive(true);
        VN_Manager.ShowBanner();
        clickAdTime = 0;
        go_Title?.SetActive(false);
        go_Card?.SetActive(false);
        go_iphonedebris?.SetActive(false);
        go_CashAll?.SetActive(false);
        go_Gift?.SetActive(true);
        go_notice?.SetActive(true);
        btn_Open?.gameObject.SetActive(true);
        btn_Get?.gameObject.SetActive(false);
        ShowLater(btn_Giveup?.gameObject, LateButtonSeconds);
        trans_GiftLight?.gameObject.SetActive(true);
        text_rewardMutiple?.gameObject.SetActive(false);
        VN_PopCalls.Confetti(true);
        StartNamed(FadeRoutine, FadeInGiveUp());
        StartNamed(GiftLightRoutine, Turn(trans_GiftLight, -4f));

        var m = VN_PopCalls.Manager;
        rewardType = Request.Type;
        rewardNum = Request.Num;
        if (text_times != null) text_times.text = "Remaining:" + VN_Save.GetTodayExtraTimes();
        // While this is true the gift opens without a video, so the ad icon and the remaining
        // count stay hidden. PayGift clears it with the first prize paid.
        bool first = VN_Save.GetFirstCome();
        go_AdIcon?.SetActive(!first);
        go_CashNum?.SetActive(IsCashKind(rewardType));

        var inv = System.Globalization.CultureInfo.InvariantCulture;
        switch (rewardType)
        {
            case VN_PopRewardType.ExtraCash:
                text_times?.gameObject.SetActive(!first);
                if (VN_Save.GetCashTimes() >= HideCashAmountFrom) text_rewardCashNum?.gameObject.SetActive(false);
                if (text_rewardCashNum != null) text_rewardCashNum.text = (isPackB ? "$" : "") + VN_Manager.Get_CashShowText(rewardNum);
                break;
            case VN_PopRewardType.ExtraGold:
                text_times?.gameObject.SetActive(!first);
                if (text_rewardNum != null) text_rewardNum.text = rewardNum.ToString(inv);
                if (img_RewardIcon != null) img_RewardIcon.sprite = sprite_Gold;
                break;
            // Sign cards take SignNum and SignMutiple in place of Num. This card shows the amount
            // and the multiple separately, unmultiplied; PayGift applies SignPay when paying.
            case VN_PopRewardType.SignGold:
                rewardNum = Request.SignNum;
                rewardMutiple = Request.SignMutiple;
                if (text_rewardNum != null) text_rewardNum.text = rewardNum.ToString(inv);
                if (text_rewardMutiple != null)
                    text_rewardMutiple.text = "<size=150><color=#FFE100>x" + rewardMutiple.ToString(inv) + "</color></size>";
                if (img_RewardIcon != null) img_RewardIcon.sprite = sprite_Gold;
                text_times?.gameObject.SetActive(false);
                go_Title?.SetActive(true);
                go_Gift?.SetActive(false);
                go_Card?.SetActive(true);
                text_rewardMutiple?.gameObject.SetActive(true);
                CardButtons();
                break;
            // Cash shows the finished product instead: an amount of 30 at a multiple of 1.5 is
            // formatted as 45.
            case VN_PopRewardType.SignCash:
                rewardNum = Request.SignNum;
                rewardMutiple = Request.SignMutiple;
                if (text_rewardCashNum != null)
                    text_rewardCashNum.text = (isPackB ? "$" : "") + VN_Manager.Get_CashShowText(SignPay(rewardNum, rewardMutiple));
                text_times?.gameObject.SetActive(false);
                go_CashAll?.SetActive(true);
                go_Title?.SetActive(false);
                go_Gift?.SetActive(false);
                go_Card?.SetActive(false);
                CardButtons();
                trans_GiftLight?.gameObject.SetActive(false);
                StartNamed(CashLightRoutine, Pulse(trans_CashLight));
                break;
        }
        yield return StandardOpen();
    }

    /// <summary>A sign card's pay: the whole part of multiple x amount.</summary>
    public static int SignPay(int amount, float multiple) => (int)(multiple * amount);

    private void CardButtons()
    {
        btn_Open?.gameObject.SetActive(false);
        btn_Get?.gameObject.SetActive(true);
        btn_Giveup?.gameObject.SetActive(false);
        go_notice?.SetActive(false);
    }

    public void OpenClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!IsLive || IsOpening) return;
        VN_PopCalls.Track(AnalyticsEvents.RedCashDialogClickOpen);
        if (VN_Save.GetFirstCome())
        {
            OpenGift();
            VN_PopCalls.Track(AnalyticsEvents.RedCashFirstClickOpen);
        }
        else RequestVideo(OpenGift, AdLocations.OpenExtraReward);
    }

    public void OpenGift()
    {
        clickAdTime = 0;
        // Only a live gift opens, and only once: a late video of a gift given up (or of the one before it) opens nothing.
        if (!IsLive || IsOpening) return;
        container?.gameObject.SetActive(false);
        reward?.gameObject.SetActive(true);
        var prize = PrizeChild();
        // Hidden until OnDropComplete shows it, so the prize does not float over the box while it
        // falls.
        prize?.gameObject.SetActive(false);

        if (skeletonGraphic != null)
        {
            // Takes the handler off an earlier drop before its entry is replaced; otherwise that
            // one could still call back during this opening.
            DetachDrop();
            dropEntry = skeletonGraphic.AnimationState.SetAnimation(DropTrack, "drop", false);
            if (dropEntry != null)
            {
                dropEntry.AnimationStart = 1f / 30f;
                dropEntry.Complete += OnDropComplete;
            }
            skeletonGraphic.AnimationState.AddAnimation(DropTrack, "loop", true, 0f);
        }

        // The true includes inactive objects: the prize was switched off above, and its image
        // would not be found otherwise.
        var img = prize?.gameObject.GetComponentInChildren<Image>(true);
        if (img != null)
            img.sprite = rewardType switch
            {
                VN_PopRewardType.ExtraCash or VN_PopRewardType.SignCash => sprite_Cash,
                VN_PopRewardType.ExtraGold => sprite_Gold,
                VN_PopRewardType.IphoneDebris => sprite_iPhone,
                _ => img.sprite,
            };
        // Started last: from here IsOpening is true, and the reveal runs by the clock, with or
        // without a skeleton to animate.
        StartNamed(RevealRoutine, ShowResultDelay());
    }

    private RectTransform? PrizeChild() => reward?.Find("reward");

    private void OnDropComplete(TrackEntry entry)
    {
        if (entry.TrackIndex != DropTrack) return;
        PrizeChild()?.gameObject.SetActive(true);
        // The handler removes itself after one call. The comparison below keeps dropEntry when it
        // already points to a newer drop.
        entry.Complete -= OnDropComplete;
        if (dropEntry == entry) dropEntry = null;
    }

    private void DetachDrop()
    {
        if (dropEntry != null) dropEntry.Complete -= OnDropComplete;
        dropEntry = null;
    }

    private IEnumerator ShowResultDelay()
    {
        yield return new WaitForSeconds(RevealSeconds);
        reward?.gameObject.SetActive(false);
        container?.gameObject.SetActive(true);
        ShowResult();
    }

    /// <summary>
    /// Cash is settled as handed on, with nothing credited here: the NewCash panel receives the
    /// kind and amount. Gold and phone pieces stay on show for GetClick.
    /// </summary>
    private void ShowResult()
    {
        go_notice?.SetActive(false);
        switch (rewardType)
        {
            case VN_PopRewardType.ExtraCash:
            case VN_PopRewardType.SignCash:
                Settle(VN_OfferEnd.HandedOn, () =>
                {
                    // ShowResultDelay has just switched the container back on; hiding it keeps the
                    // closed gift from showing while the panel closes.
                    container?.gameObject.SetActive(false);
                    ClosePanel();
                    HandOn(VN_PopPanelType.NewCash, rewardType, rewardNum, 1f);
                });
                break;
            case VN_PopRewardType.ExtraGold:
                Reveal(go_Card);
                break;
            case VN_PopRewardType.IphoneDebris:
                Reveal(go_iphonedebris);
                break;
        }
    }

    private void Reveal(GameObject? prize)
    {
        go_Title?.SetActive(true);
        go_Gift?.SetActive(false);
        prize?.SetActive(true);
        btn_Open?.gameObject.SetActive(false);
        // The active get button is more than display: FinishOnClose reads it as the sign that the
        // prize has been revealed.
        btn_Get?.gameObject.SetActive(true);
        btn_Giveup?.gameObject.SetActive(false);
    }

    public void GetClick()
    {
        VN_Manager.Play_ButtonClick();
        if (Settle(VN_OfferEnd.Paid, PayGift)) ClosePanel();
    }

    private void PayGift()
    {
        if (VN_Save.GetFirstCome()) VN_Save.SetFirstCome(false);
        var m = VN_PopCalls.Manager;
        var from = img_RewardIcon?.transform;
        switch (rewardType)
        {
            case VN_PopRewardType.ExtraGold:
                Pay(() => m?.Add_Save_Gold(rewardNum), from, VN_FlyTarget.OneGold, rewardNum);
                // Today's count goes down with a paid gold gift, say from 30 to 29; the other
                // kinds paid here leave it alone.
                VN_Save.SetTodayExtraTimes(VN_Save.GetTodayExtraTimes() - 1);
                break;
            case VN_PopRewardType.SignGold:
            {
                // The cast in SignPay drops the fraction: 15 at a multiple of 1.5 is 22.5 and pays
                // 22. Worked out once, so the credit and the flying gold agree.
                int pay = SignPay(rewardNum, rewardMutiple);
                Pay(() => m?.Add_Save_Gold(pay), from, VN_FlyTarget.OneGold, pay);
                break;
            }
            case VN_PopRewardType.SignCash:
            {
                int pay = SignPay(rewardNum, rewardMutiple);
                Pay(() => m?.Add_Save_Cash(pay), from, VN_FlyTarget.Cash, pay);
                break;
            }
            case VN_PopRewardType.IphoneDebris:
                Pay(() => m?.Add_Save_Debris(1), from, VN_FlyTarget.iPhone, 1);
                break;
        }
    }

    /// <summary>Closed from below: a revealed gold card or phone piece has only its get left, so it is paid.</summary>
    protected override void FinishOnClose()
    {
        // The "or" joins the two kinds inside the pattern, so the && conditions apply to both.
        // Without an active get button the gift is still closed and goes unpaid; the sign kinds
        // are left out of this payment.
        if (rewardType is VN_PopRewardType.ExtraGold or VN_PopRewardType.IphoneDebris && !IsOpening
            && btn_Get != null && btn_Get.gameObject.activeSelf)
            Settle(VN_OfferEnd.Paid, PayGift);
    }

    public void GiveUpClick()
    {
        VN_Manager.Play_ButtonClick();
        GiveUp(GiveUpAndClose, AdLocations.ExtraRewardGiveup(rewardType), AnalyticsEvents.RedCashDialogClickGiveup);
    }

    /// <summary>Hidden for 1 s, then fades in at 0.05 a frame and takes touches again once nearly opaque.</summary>
    private IEnumerator FadeInGiveUp()
    {
        var img = btn_Giveup?.gameObject.GetComponent<Image>();
        if (img == null) yield break;
        img.color = Color.white.WithAlpha(0f);
        img.raycastTarget = false;
        yield return new WaitForSeconds(1f);
        // Counted in frames, not seconds: steps of 0.05 need about 18 frames to reach 0.9, roughly
        // 0.3 s at 60 frames a second. The last tenth is then set in one go.
        while (img.color.a < 0.9f)
        {
            img.color = img.color.WithAlpha(img.color.a + 0.05f);
            yield return null;
        }
        img.color = Color.white;
        img.raycastTarget = true;
    }

    /// <summary>
    /// Decides both whether the amount holder is shown and, in OnExit, whether the gift chain is
    /// skipped, so adding a kind changes the two together.
    /// </summary>
    public static bool IsCashKind(VN_PopRewardType kind) =>
        kind is VN_PopRewardType.Cash or VN_PopRewardType.ExtraCash or VN_PopRewardType.SignCash or VN_PopRewardType.CrystalBallCash;

    public override IEnumerator OnExit()
    {
        VN_Manager.HideBanner();
        canvasGroup!.interactable = false;
        VN_PopCalls.Confetti(false);
        btn_Giveup?.gameObject.SetActive(false);
        // A gift closed while it opens never reveals later (nor into the next gift in this panel).
        StopNamed(RevealRoutine, ShowButtonRoutine);
        yield return StandardClose();
        // The fade and the lights run on through the closing animation and are stopped after it.
        // The reward layer must be hidden here too, because OnEnter does not do so.
        StopNamed(FadeRoutine, GiftLightRoutine, CashLightRoutine);
        DetachDrop();
        reward?.gameObject.SetActive(false);

        var m = VN_PopCalls.Manager;
        if (m == null) yield break;
        // The gift chain goes ahead of the rating pop-up and ends the routine, leaving willRateus
        // set for a later close. Cash kinds skip the chain and go on to the rating check.
        if (m.hasGift && !IsCashKind(rewardType))
        {
            RunGiftChain();
            yield break;
        }
        if (m.willRateus)
        {
            m.willRateus = false;
            VN_PopCalls.QueueShow(VN_PopPanelType.Rateus);
        }
    }
}
