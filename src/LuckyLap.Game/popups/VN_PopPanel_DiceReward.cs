/*
 * Runs the offer from opening to payout. OnEnter copies the pending Request into fields and shows
 * the layout for its type; SpinClick then asks for a video whose callback, StartSpin, launches the
 * Marquee coroutine. Marquee, a give-up and a forced close each pass their payment to Settle, and
 * the first two close the panel when it returns true. isSpinning links these paths: it blocks a
 * second spin, mutes give-ups and tells FinishOnClose which prize is due.
 */
using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Audio;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The dice reward pop-up: a pending gold (or cash) amount and a five-slot multiplier marquee. A video runs the
/// marquee, which stops on the drawn multiple and pays amount x multiple; giving up pays the plain gold.
/// </summary>
public sealed partial class VN_PopPanel_DiceReward : VN_RewardPopBase
{
    /// <summary>
    /// Index of the 1f entry in randomMutiples; it has to move along with that entry if the order
    /// changes.
    /// </summary>
    public const int FallbackSlot = 3;
    /// <summary>
    /// How many times the frame must land on the target slot; the last landing is the stop.
    /// </summary>
    public const int StopHits = 3;
    public const float StepSeconds = 0.1f;

    public Image? img_RewardIcon;
    public Image? img_RandomLight;
    public Image? img_Close;
    public Image? img_NormalGiveup;
    public Image? img_ManyCashIcon;
    public RectTransform? trans_CardLight;
    public RectTransform? trans_CashLight;
    public RectTransform? trans_RandomSelect;
    public RectTransform[] trans_AllRanomNum = Array.Empty<RectTransform>();
    public Button? btn_Spin;
    public Text? text_RewardNum;
    public Text? text_RewardCashNum;
    public GameObject? go_CashAll;
    public GameObject? go_NotCashAll;
    public GameObject? go_des2;

    /// <summary>
    /// Slot order of the marquee, shared with SlotLabels. StopSlotFor compares with ==, which works
    /// because these values are exact in a float and the incoming multiple is expected to be one of
    /// them.
    /// </summary>
    public static readonly float[] randomMutiples = { 2f, 3f, 5f, 1f, 1.5f };

    private Image? selectImage;
    private Button? closeButton;
    private Button? normalGiveupButton;
    private Sprite? sprite_Gold, sprite_Cash, sprite_RandomLightA, sprite_RandomLightB;
    private bool isSpinning;
    private VN_PopRewardType rewardType;
    private int rewardNum;
    private float rewardMutiple;
    /// <summary>
    /// The multiple the payout uses. It is kept apart from rewardMutiple because a requested value
    /// without a slot is paid as x1.
    /// </summary>
    private float paidMultiple = 1f;
    private AudioSource? marqueeSound;
    private readonly WaitForSeconds stepWait = new(StepSeconds);

    private const string CardLightRoutine = "RotateCardLight";
    private const string CashLightRoutine = "ScaleCashLight";
    private const string BlinkRoutine = "SelectBlink";
    private const string MarqueeRoutine = "Marquee";

    public override VN_PopPanelType PanelId => VN_PopPanelType.DiceRewardPanel;
    public bool IsSpinning => isSpinning;
    public VN_PopRewardType RewardType => rewardType;
    public int RewardNum => rewardNum;
    /// <summary>The slot the selection frame stands on now.</summary>
    public int SelectedSlot { get; private set; }
    /// <summary>Marquee steps taken in the current spin.</summary>
    public int StepsTaken { get; private set; }

    public override void Awake()
    {
        base.Awake();
        selectImage = trans_RandomSelect?.gameObject.GetComponent<Image>();
        closeButton = img_Close?.gameObject.GetComponent<Button>();
        normalGiveupButton = img_NormalGiveup?.gameObject.GetComponent<Button>();
        // Hidden until OnEnter's ShowLater call brings it up after its delay.
        closeButton?.gameObject.SetActive(false);
        btn_Spin?.onClick.AddListener(SpinClick);
        closeButton?.onClick.AddListener(GiveUpClick);
        normalGiveupButton?.onClick.AddListener(GiveUpClick);

        bool b = VN_PopCalls.PackB();
        var shop = VN_PopCalls.Atlas(10).Atlas;
        sprite_Gold = VN_PopArt.ShopSprite(shop, "VN_Sprite_Shop_Gold");
        sprite_Cash = VN_PopArt.ShopSprite(shop, b ? "VN_Sprite_Shop_CashB" : "VN_Sprite_Shop_CashA");
        var lights = VN_PopCalls.Atlas(11);
        sprite_RandomLightA = lights.Get("VN_Sprite_RandomLightA");
        sprite_RandomLightB = lights.Get("VN_Sprite_RandomLightB");
        var cashIcon = VN_PopCalls.Atlas(7).Get(b ? "VN_Sprite_CashPop_CashIconB" : "VN_Sprite_CashPop_CashIconA");
        if (img_ManyCashIcon != null && cashIcon != null) img_ManyCashIcon.sprite = cashIcon;
        go_des2?.SetActive(b);
    }

    public override IEnumerator OnEnter()
    {
        VN_Manager.ShowBanner();
        clickAdTime = 0;
        isSpinning = false;
        // Puts the frame back on the first slot, since the last spin may have left it elsewhere.
        MoveFrameTo(0);
        VN_PopCalls.Confetti(true);

        rewardType = Request.Type;
        rewardNum = Request.Num;
        rewardMutiple = Request.Mutiple;

        // Each branch switches on its own layer and switches the other off, because an earlier
        // opening may have used the other type. Both also hide the text give-up, which leaves the
        // late close control as the way to decline.
        if (rewardType == VN_PopRewardType.Cash)
        {
            go_CashAll?.SetActive(true);
            go_NotCashAll?.SetActive(false);
            if (text_RewardCashNum != null)
                text_RewardCashNum.text = (VN_PopCalls.PackB() ? "$" : "") + VN_Manager.Get_CashShowText(rewardNum);
            normalGiveupButton?.gameObject.SetActive(false);
            if (img_RewardIcon != null) img_RewardIcon.sprite = sprite_Cash;
            StartNamed(CashLightRoutine, Pulse(trans_CashLight));
        }
        else if (rewardType == VN_PopRewardType.Gold)
        {
            go_NotCashAll?.SetActive(true);
            go_CashAll?.SetActive(false);
            if (text_RewardNum != null) text_RewardNum.text = rewardNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
            normalGiveupButton?.gameObject.SetActive(false);
            if (img_RewardIcon != null) img_RewardIcon.sprite = sprite_Gold;
            StartNamed(CardLightRoutine, Turn(trans_CardLight, -3f));
        }

        StartNamed(BlinkRoutine, Blink(selectImage));
        ShowLater(closeButton?.gameObject, LateButtonSeconds);
        yield return StandardOpen();
    }

    public void SpinClick()
    {
        VN_Manager.Play_ButtonClick();
        if (isSpinning) return;
        // StartSpin is passed as the callback, so the marquee starts from the video request and
        // not from the click itself.
        RequestVideo(StartSpin, AdLocations.DiceRewardAd(rewardType));
    }

    public void StartSpin()
    {
        clickAdTime = 0;
        // Checked again because the panel may have been closed, or a spin started, between the
        // click and this callback.
        if (isSpinning || !IsLive) return;
        // Stopping the blink midway could leave the frame in whatever colour it had then, so white
        // is restored for the run.
        StopCoroutine(BlinkRoutine);
        if (selectImage != null) selectImage.color = Color.white;
        isSpinning = true;
        StartCoroutine(MarqueeRoutine, Marquee());
    }

    /// <summary>The slot a multiple stops on; a value with no slot stops on x1 (and is paid as x1).</summary>
    public static int StopSlotFor(float multiple, out float paidMultiple)
    {
        // A multiple of 1.5 returns slot 4 and is paid as 1.5. A multiple of 4 matches nothing, so
        // it logs an error, returns slot 3 and is paid as 1.
        for (int i = 0; i < randomMutiples.Length; i++)
            if (randomMutiples[i] == multiple)
            {
                paidMultiple = multiple;
                return i;
            }
        Debug.LogError("Dice reward multiple " + multiple.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " has no marquee slot; paid as x1.");
        paidMultiple = randomMutiples[FallbackSlot];
        return FallbackSlot;
    }

    /// <summary>Steps the marquee takes before it stops on slot k: two full rounds and then the slot itself.</summary>
    public static int StopStepFor(int slot) => (StopHits - 1) * randomMutiples.Length + slot + 1;

    /// <summary>
    /// Fixes the slot and the paid multiple before its first wait, so a close from below can
    /// already pay the right prize while the frame is still moving.
    /// </summary>
    private IEnumerator Marquee()
    {
        int target = StopSlotFor(rewardMutiple, out paidMultiple);
        int hits = StopHits;
        bool lightA = true;
        StepsTaken = 0;
        if (img_RandomLight != null) img_RandomLight.sprite = sprite_RandomLightA;
        marqueeSound = VN_AudioManager.Instance?.PlayOneShot(VN_AudioType.SpinSlots);
        VN_PopCalls.Shock(true);

        // The index wraps round the five slots and hits drops on each landing on the target. For
        // x5 in slot 2 the landings come at steps 3, 8 and 13, which agrees with StopStepFor(2) =
        // 2 * 5 + 2 + 1, or about 1.3 seconds at 0.1 per step.
        for (int i = 0; hits > 0; i = (i + 1) % randomMutiples.Length)
        {
            yield return stepWait;
            lightA = !lightA;
            if (img_RandomLight != null) img_RandomLight.sprite = lightA ? sprite_RandomLightA : sprite_RandomLightB;
            MoveFrameTo(i);
            StepsTaken++;
            if (i == target) hits--;
        }

        yield return null;
        StopMarqueeEffects();
        yield return new WaitForSeconds(0.5f);

        // isSpinning is cleared after settling, so a give-up pressed during the half-second pause
        // is still ignored.
        if (Settle(VN_OfferEnd.Paid, PayMarquee)) ClosePanel();
        isSpinning = false;
    }

    private void StopMarqueeEffects()
    {
        // Called at the normal stop and on a forced close. Clearing the sound reference makes a
        // repeated call skip the Stop.
        VN_PopCalls.Shock(false);
        marqueeSound?.Stop();
        marqueeSound = null;
    }

    /// <summary>amount x multiple, truncated; cash in cents, gold in units; other kinds get nothing.</summary>
    private void PayMarquee()
    {
        // The cast drops the fraction: 25 x 1.5 = 37.5 pays 37. The same number is stored and
        // shown flying, so the two agree.
        int pay = (int)(rewardNum * paidMultiple);
        if (rewardType == VN_PopRewardType.Cash)
            Pay(() => VN_PopCalls.Manager?.Add_Save_Cash(pay), img_RewardIcon?.transform, VN_FlyTarget.Cash, pay);
        else if (rewardType == VN_PopRewardType.Gold)
            Pay(() => VN_PopCalls.Manager?.Add_Save_Gold(pay), img_RewardIcon?.transform, VN_FlyTarget.OneGold, pay);
    }

    /// <summary>
    /// Closed from below: while the marquee runs the video was watched, so its prize is paid now; otherwise the
    /// plain gold its give-up pays, which the player gets whichever way they leave.
    /// </summary>
    protected override void FinishOnClose()
    {
        // An unspun cash offer is not settled here and pays nothing; only the two gold kinds have
        // a plain amount to fall back on.
        if (!isSpinning)
        {
            if (rewardType is VN_PopRewardType.Gold or VN_PopRewardType.ExtraGold) Settle(VN_OfferEnd.Paid, PayPlainGold);
            return;
        }
        // Stopped first so that the coroutine can't reach its own Settle after this one.
        StopCoroutine(MarqueeRoutine);
        StopMarqueeEffects();
        Settle(VN_OfferEnd.Paid, PayMarquee);
        isSpinning = false;
    }

    private void MoveFrameTo(int slot)
    {
        // Without a frame, or with a slot beyond the tiles, nothing moves and SelectedSlot keeps
        // its old value.
        if (trans_RandomSelect == null || slot >= trans_AllRanomNum.Length) return;
        SelectedSlot = slot;
        trans_RandomSelect.localPosition = trans_AllRanomNum[slot].localPosition;
    }

    public void GiveUpClick()
    {
        // Serves both the close control and the text give-up, so either one goes through the same
        // counting and payment.
        VN_Manager.Play_ButtonClick();
        GiveUp(GiveUpReward, AdLocations.DiceMarqueeGiveup(rewardType));
    }

    private void GiveUpReward()
    {
        // A give-up pressed while the marquee runs is counted but neither pays nor closes.
        if (isSpinning) return;
        if (!Settle(VN_OfferEnd.GaveUp, PayPlainGold)) return;
        ClosePanel();
    }

    private void PayPlainGold()
    {
        // The type test matters on the give-up path: declining cash is settled as GaveUp and
        // closes the panel, but pays nothing.
        if (rewardType is VN_PopRewardType.Gold or VN_PopRewardType.ExtraGold)
            Pay(() => VN_PopCalls.Manager?.Add_Save_Gold(rewardNum), img_RewardIcon?.transform, VN_FlyTarget.OneGold, rewardNum);
    }

    public override IEnumerator OnExit()
    {
        VN_Manager.HideBanner();
        VN_PopCalls.Confetti(false);
        // Blocks input before the closing animation so that no button can be pressed while the
        // panel goes away.
        canvasGroup!.interactable = false;
        closeButton?.gameObject.SetActive(false);
        yield return StandardClose();
        // The light and blink effects are stopped after the close has played, so they don't freeze
        // while the panel is still visible.
        StopNamed(CardLightRoutine, CashLightRoutine, BlinkRoutine);
        RunGiftChain();
    }
}
