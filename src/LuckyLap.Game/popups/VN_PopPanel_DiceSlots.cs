/*
 * Runs the three-reel machine: BeginSpin draws the result first, and the ReelSpin coroutine then
 * turns the reels until they rest on offsets computed for it. A blank result leaves the panel open
 * for another spin, while a win is settled as HandedOn and passed to another panel for payment.
 * needAd records that the free spin is used. isSpinning guards the buttons and stays set after a
 * win, which OnExit reads to tell a win from a plain exit.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Audio;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The dice slots pop-up: a three-reel machine whose first spin per opening is free and every further spin needs a
/// video. A win hands over to the dice reward pop-up (gold) or the cash reward pop-up (cash).
/// </summary>
public sealed partial class VN_PopPanel_DiceSlots : VN_RewardPopBase
{
    public const float NothanksSeconds = 3f;
    public static readonly Vector3 SpinLabelPlain = new(0, 4, 0);
    public static readonly Vector3 SpinLabelWithAd = new(26, 4, 0);

    public Button? btn_Spin;
    public GameObject? go_adicon;
    public RectTransform? rect_spin;
    public Image? img_L, img_M, img_R;
    public Image? img_Notice;
    public Text? text_nothanks;
    public Image? image_nothanks;

    /// <summary>
    /// Horizontal start of the active look's column on the reel strip: 0 for B, 0.54 for A. It must
    /// match where Strip draws the columns.
    /// </summary>
    private float skinOffsetX;
    private bool needAd;
    private bool isSpinning;
    private int rewardNum;
    private bool isGold;
    // The win's kind and multiple, taken from the draw as the reels start.
    private VN_PopRewardType winType;
    private float winMutiple = 1f;
    /// <summary>
    /// Resting offset of each reel, left to right, filled by EndOffsets when a spin begins.
    /// </summary>
    private readonly float[] ends = new float[3];
    private readonly VN_DiceSlotsReel.Reel[] reels = new VN_DiceSlotsReel.Reel[3];
    /// <summary>
    /// Free-running scroll position of each reel, handed to Step every frame.
    /// </summary>
    private readonly float[] running = new float[3];
    private Image?[] reelImages = Array.Empty<Image?>();
    private AudioSource? reelSound;
    private const string ReelRoutine = "ReelSpin";

    public override VN_PopPanelType PanelId => VN_PopPanelType.DiceSlotsPanel;
    public bool IsSpinning => isSpinning;
    public bool NeedAd => needAd;
    /// <summary>The amount the current (or last) spin drew; 0 for no win.</summary>
    public int RewardNum => rewardNum;
    public float SkinOffsetX => skinOffsetX;
    public IReadOnlyList<float> EndOffsets => ends;

    public override void Awake()
    {
        base.Awake();
        reelImages = new[] { img_L, img_M, img_R };
        btn_Spin?.onClick.AddListener(SpinClick);
        bool b = VN_PopCalls.PackB();
        skinOffsetX = b ? 0f : 0.54f;
        var notice = VN_PopCalls.Atlas(8).Get(b ? "VN_Sprite_DiceSlots_NoticeB" : "VN_Sprite_DiceSlots_NoticeA");
        if (img_Notice != null && notice != null) img_Notice.sprite = notice;
        text_nothanks?.gameObject.GetComponent<Button>()?.onClick.AddListener(NothanksClick);
        HideAtClose(text_nothanks?.gameObject);
        HideAtClose(image_nothanks?.gameObject);
    }

    public override IEnumerator OnEnter()
    {
        VN_Manager.ShowBanner();
        clickAdTime = 0;
        isSpinning = false;
        // Reset at each opening, which is what makes the first spin free again.
        needAd = false;
        go_adicon?.SetActive(false);
        if (rect_spin != null) rect_spin.localPosition = SpinLabelPlain;
        foreach (var img in reelImages) SetOffset(img, VN_DiceSlotsReel.OffsetOf("7"));
        text_nothanks?.gameObject.SetActive(false);
        image_nothanks?.gameObject.SetActive(false);
        yield return StandardOpen();
        // Started once the opening has finished, so the three seconds count from then.
        StartNamed("ShowNothanksDelay", ShowNothanksDelay());
    }

    private IEnumerator ShowNothanksDelay()
    {
        yield return new WaitForSeconds(NothanksSeconds);
        if (text_nothanks != null)
        {
            text_nothanks.gameObject.SetActive(true);
            text_nothanks.raycastTarget = true;
        }
        image_nothanks?.gameObject.SetActive(true);
    }

    public void SpinClick()
    {
        VN_Manager.Play_ButtonClick();
        // IsLive is tested along with the flag so that a click on a panel that is no longer live
        // can't use up the free spin.
        if (isSpinning || !IsLive) return;
        if (needAd)
        {
            RequestVideo(StartSpin, AdLocations.DiceSlotsExtraSpin);
            return;
        }
        // Set as the free spin starts, so a blank result uses it up as well.
        needAd = true;
        go_adicon?.SetActive(true);
        if (rect_spin != null) rect_spin.localPosition = SpinLabelWithAd;
        BeginSpin();
    }

    public void StartSpin()
    {
        clickAdTime = 0;
        // Tested again because the state may have changed between the click and the video's
        // callback.
        if (isSpinning || !IsLive) return;
        BeginSpin();
    }

    private void BeginSpin()
    {
        isSpinning = true;
        Draw();
        StartCoroutine(ReelRoutine, ReelSpin());
    }

    /// <summary>
    /// The result is fixed here, before a reel moves, so the animation has no say in it. Without a
    /// manager the amount is 0, which counts as no win. Type and multiple are copied after the draw
    /// because they belong to it.
    /// </summary>
    private void Draw()
    {
        var m = VN_PopCalls.Manager;
        rewardNum = m?.Random_DiceSlotsReward(out isGold) ?? 0;
        winType = m?.VN_PopDiceReward_Type ?? VN_PopRewardType.Gold;
        winMutiple = m?.VN_PopDiceReward_Mutiple ?? 1f;
    }

    private IEnumerator ReelSpin()
    {
        VN_DiceSlotsReel.EndOffsets(rewardNum, isGold, ends);
        float timer = 0f;
        for (int r = 0; r < 3; r++)
        {
            reels[r] = new VN_DiceSlotsReel.Reel(2 + r, ends[r]);
            // Starts from where the reel stands now, so the picture doesn't jump when the spin
            // begins; a missing image starts at 0.
            running[r] = reelImages[r]?.uvOffset.Y ?? 0f;
        }
        reelSound = VN_Manager.Play_SpinSlots();
        VN_PopCalls.Shock(true);

        while (!(reels[0].stopped && reels[1].stopped && reels[2].stopped))
        {
            yield return null;
            // The timer runs at twice real time, so it reads 2 after one second. Both it and the
            // scroll position grow by deltaTime, which keeps the spin's length independent of the
            // frame rate.
            timer += 2f * Time.deltaTime;
            for (int r = 0; r < 3; r++)
            {
                running[r] += 2.6f * Time.deltaTime;
                if (reels[r].stopped) continue;
                SetOffset(reelImages[r], reels[r].Step(timer, running[r]));
            }
        }

        StopReelEffects();
        yield return new WaitForSeconds(0.5f);

        // Clearing the flag here lets the player spin again; the panel stays open and the offer
        // stays unsettled.
        if (rewardNum == 0)
        {
            isSpinning = false;
            yield break;
        }
        Settle(VN_OfferEnd.HandedOn, () =>
        {
            // Closes this panel before the win is handed on. FinishOnClose omits this step,
            // because there the close is already under way.
            ClosePanel();
            QueueWinPanel();
        });
    }

    private void StopReelEffects()
    {
        VN_PopCalls.Shock(false);
        reelSound?.Stop();
        reelSound = null;
    }

    /// <summary>The pop-up that pays the win: the dice reward for gold, the cash reward for cash. isSpinning stays set.</summary>
    private void QueueWinPanel() =>
        HandOn(winType != VN_PopRewardType.Cash ? VN_PopPanelType.DiceRewardPanel : VN_PopPanelType.NewCash, winType, rewardNum, winMutiple);

    /// <summary>Closed from below while the reels turn: the drawn result stands, so a win still goes on to be paid.</summary>
    protected override void FinishOnClose()
    {
        if (!isSpinning) return;
        // Stopped before settling so that the coroutine can't go on to hand over the same win.
        StopCoroutine(ReelRoutine);
        StopReelEffects();
        // The draw came before the reels started, so rewardNum is valid however early the close
        // arrives. Clearing the flag on a blank lets OnExit treat it as a plain exit.
        if (rewardNum == 0) isSpinning = false;
        else Settle(VN_OfferEnd.HandedOn, QueueWinPanel);
    }

    private void SetOffset(Image? img, float y)
    {
        // x picks the look's column and y the scroll position, so both must be written together.
        if (img != null) img.uvOffset = new Vector2(skinOffsetX, y);
    }

    public void NothanksClick()
    {
        if (isSpinning) return;
        GiveUp(GiveUpAndClose, AdLocations.DiceSlotsNothanks);
    }

    public override IEnumerator OnExit()
    {
        VN_Manager.HideBanner();
        canvasGroup!.interactable = false;
        yield return StandardClose();
        // The delay may still be waiting if the panel closes early; stopping it keeps the
        // no-thanks text from being shown afterwards.
        StopCoroutine("ShowNothanksDelay");
        var m = VN_PopCalls.Manager;
        // After a win isSpinning is still true, so the gift chain is skipped and canChangeGame is
        // set instead. The same happens when there is no gift; a plain exit with a gift runs the
        // chain and leaves canChangeGame alone here.
        if (m != null && m.hasGift && !isSpinning) RunGiftChain();
        else if (m != null) m.canChangeGame = true;
    }
}
