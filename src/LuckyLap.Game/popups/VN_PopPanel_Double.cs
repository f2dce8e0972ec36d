/*
 * Runs one reward offer from opening to payment. OnEnter copies amount and kind from Request, and
 * SetMode or SetTimesMode decides whether the claim needs a video. The claim button leads through
 * GetClick and ClaimReward to PayClaim, the close button through GiveUpClick and GiveUpReward to
 * PayGiveUp, and a close from below comes in at FinishOnClose. These routes go through Settle,
 * apart from the sign-in ticket's give-up, which uses PayOut. rewardType, rewardNum and needAd
 * hold the offer between those calls, so OnEnter must run before a press.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The double pop-up: pays the board's scratch and gift-card bricks and the mini-games' prizes. Some kinds double
/// behind a video ("Get  x2"); fruits, lucky sevens and gift cards follow a lifetime count ladder. Each opening pays once.
/// </summary>
public sealed partial class VN_PopPanel_Double : VN_RewardPopBase
{
    public const string DoubleCaption = "Get  x2";
    public const float CaptionY = 6.1525f;

    public Button? btn_Close;
    public Button? btn_AD;
    public Image? img_RewardIcon;
    public Text? text_ReawrdNum;
    public Text? text_AdDes;
    public RectTransform? trans_Light;
    public GameObject? go_AdIcon;

    private readonly Dictionary<VN_DoubleRewardType, Sprite?> rewardSprites = new();
    private RectTransform? trans_AdDes;
    /// <summary>
    /// Starts as Request.DoubleNum; for the counted kinds SetTimesMode replaces it with the
    /// ladder's Shown value. PayClaim doubles it for gold, diamonds and wheel tickets, so it must
    /// hold the undoubled amount.
    /// </summary>
    private int rewardNum;
    private VN_DoubleRewardType rewardType;
    private bool needAd;

    private const string LightRoutine = "RotateLight";

    public override VN_PopPanelType PanelId => VN_PopPanelType.DoublePanel;
    public VN_DoubleRewardType RewardType => rewardType;
    public int RewardNum => rewardNum;
    public bool NeedAd => needAd;
    public string Caption => text_AdDes?.text ?? "";

    public override void Awake()
    {
        base.Awake();
        btn_Close?.onClick.AddListener(GiveUpClick);
        btn_AD?.onClick.AddListener(GetClick);
        trans_AdDes = text_AdDes?.transform;
        var shop = VN_PopCalls.Atlas(10).Atlas;
        // Walks the enum by value, so a kind placed outside Gold to SignScratchTicket gets no
        // sprite and OnEnter shows null for it. The member's name is part of the sprite name, so
        // renaming one changes which sprite is looked up.
        for (var k = VN_DoubleRewardType.Gold; k <= VN_DoubleRewardType.SignScratchTicket; k++)
            rewardSprites[k] = VN_PopArt.ShopSprite(shop, "VN_Sprite_Shop_" + k);
        btn_Close?.gameObject.SetActive(false);
    }

    public override IEnumerator OnEnter()
    {
        VN_Manager.ShowBanner();
        clickAdTime = 0;
        var m = VN_PopCalls.Manager;
        rewardNum = Request.DoubleNum;
        rewardType = Request.DoubleType;
        if (img_RewardIcon != null) img_RewardIcon.sprite = rewardSprites.GetValueOrDefault(rewardType);
        VN_PopCalls.Confetti(true);

        // A new kind needs a case here as well as in PayClaim: without one, needAd and the caption
        // would carry over from the previous opening.
        switch (rewardType)
        {
            case VN_DoubleRewardType.Gold or VN_DoubleRewardType.Scratch or VN_DoubleRewardType.WheelTicket:
                SetMode(true, DoubleCaption, VN_DoubleLadder.AdCaptionX);
                break;
            case VN_DoubleRewardType.Diamond:
                if (!VN_Save.GetGuidSlots() && m != null) m.next_GuidType = VN_GuidType.SlotsGuid;
                SetMode(true, DoubleCaption, VN_DoubleLadder.AdCaptionX);
                break;
            case VN_DoubleRewardType.Cherry or VN_DoubleRewardType.Orange or VN_DoubleRewardType.Watermalen:
                // The count is read here and raised in CountedPay at the claim, so the step on
                // show is the step that pays as long as the count stays put in between.
                SetTimesMode(VN_Save.GetGetFruitsTimes());
                break;
            case VN_DoubleRewardType.SSS:
                SetTimesMode(VN_Save.GetGet777Times());
                if (!VN_Save.GetGuidScratch() && m != null) m.next_GuidType = VN_GuidType.ScratchGuid;
                break;
            case VN_DoubleRewardType.ScratchTicket:
                SetMode(true, "Get", VN_DoubleLadder.AdCaptionX);
                break;
            case VN_DoubleRewardType.Amazon:
                SetTimesMode(VN_Save.GetGetAmazonTimes());
                break;
            case VN_DoubleRewardType.SignScratchTicket:
                SetMode(false, "Get", 0f);
                break;
        }
        if (text_ReawrdNum != null) text_ReawrdNum.text = rewardNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StartNamed(LightRoutine, Turn(trans_Light, -4f));
        // Hidden at every opening: a free mode must be claimed, a video mode waits its 1.5 s.
        btn_Close?.gameObject.SetActive(false);
        if (needAd) ShowLater(btn_Close?.gameObject, LateButtonSeconds);
        yield return StandardOpen();
    }

    /// <summary>
    /// Looks up the ladder step for count t and takes over its shown number, video need and
    /// caption. rewardNum is both input and output, so a second call in the same opening would feed
    /// the first result back in.
    /// </summary>
    public void SetTimesMode(int t)
    {
        var step = VN_DoubleLadder.For(t, rewardNum);
        rewardNum = step.Shown;
        SetMode(step.NeedAd, step.Caption, step.CaptionX);
    }

    private void SetMode(bool ad, string caption, float captionX)
    {
        needAd = ad;
        go_AdIcon?.SetActive(ad);
        if (text_AdDes != null) text_AdDes.text = caption;
        if (trans_AdDes != null) trans_AdDes.localPosition = new Vector3(captionX, CaptionY, 0f);
    }

    public void GetClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!needAd) ClaimReward();
        else RequestVideo(ClaimReward, AdLocations.DoubleReward(rewardType));
    }

    /// <summary>The ladder's pay for a counted family, raising its count.</summary>
    private static int CountedPay(Func<int> get, Action<int> set)
    {
        // Reads the count before raising it, so a stored count of 3 becomes 4 while the pay comes
        // from step 3. The shown number is passed as 0 because Pays alone is read.
        int t = get();
        set(t + 1);
        return VN_DoubleLadder.For(t, 0).Pays;
    }

    private void ClaimReward()
    {
        clickAdTime = 0;
        // A second press (or a late video) before the close has run settles nothing and pays nothing.
        if (Settle(VN_OfferEnd.Paid, PayClaim)) ClosePanel();
    }

    /// <summary>
    /// Pays the claimed prize by kind. A gold offer of 50 pays 100, while both plain scratch kinds
    /// pay a fixed 2 whatever rewardNum says, and the sign-in ticket pays rewardNum undoubled. It
    /// belongs inside Settle: a second run would raise a ladder count again.
    /// </summary>
    private void PayClaim()
    {
        var m = VN_PopCalls.Manager;
        var from = img_RewardIcon?.transform;
        switch (rewardType)
        {
            case VN_DoubleRewardType.Gold:
                Pay(() => m?.Add_Save_Gold(2 * rewardNum), from, VN_FlyTarget.OneGold, 2 * rewardNum);
                break;
            case VN_DoubleRewardType.Diamond:
                Pay(() => m?.Add_Save_Diamond(2 * rewardNum), from, VN_FlyTarget.Diamond, 2 * rewardNum);
                break;
            case VN_DoubleRewardType.WheelTicket:
                Pay(() => m?.Add_Save_WheelTickets(2 * rewardNum), from, VN_FlyTarget.WheelTicket, 2 * rewardNum);
                break;
            case VN_DoubleRewardType.Cherry or VN_DoubleRewardType.Orange or VN_DoubleRewardType.Watermalen:
            {
                // The three fruits share one count, so claiming a cherry moves the step for
                // oranges too. The count is saved before Pay is called.
                int pay = CountedPay(VN_Save.GetGetFruitsTimes, VN_Save.SetGetFruitsTimes);
                Pay(() => m?.Add_Save_Fruits(pay), from, FruitTarget(rewardType), pay);
                break;
            }
            case VN_DoubleRewardType.SSS:
            {
                int pay = CountedPay(VN_Save.GetGet777Times, VN_Save.SetGet777Times);
                Pay(() => m?.Add_Save_777(pay), from, VN_FlyTarget.SSS, pay);
                break;
            }
            case VN_DoubleRewardType.Amazon:
            {
                int pay = CountedPay(VN_Save.GetGetAmazonTimes, VN_Save.SetGetAmazonTimes);
                Pay(() => m?.Add_Save_Amazon(pay), from, VN_FlyTarget.Amazon, pay);
                break;
            }
            case VN_DoubleRewardType.Scratch:
                Pay(() => m?.Add_Save_ScratchTicket(2), from, VN_FlyTarget.Scratch, 2);
                break;
            case VN_DoubleRewardType.ScratchTicket:
                Pay(() => m?.Add_Save_ScratchTicket(2), from, VN_FlyTarget.ScratchTicket, 2);
                break;
            case VN_DoubleRewardType.SignScratchTicket:
                Pay(() => m?.Add_Save_ScratchTicket(rewardNum), from, VN_FlyTarget.Scratch, rewardNum);
                break;
        }
    }

    private static VN_FlyTarget FruitTarget(VN_DoubleRewardType k) => k switch
    {
        VN_DoubleRewardType.Cherry => VN_FlyTarget.Cherry,
        VN_DoubleRewardType.Orange => VN_FlyTarget.Orange,
        _ => VN_FlyTarget.Watermalen,
    };

    public void GiveUpClick()
    {
        VN_Manager.Play_ButtonClick();
        // The sign-in ticket has no lesser prize: giving up credits the full rewardNum, as a claim
        // does, and skips the GiveUp path.
        if (rewardType == VN_DoubleRewardType.SignScratchTicket)
        {
            PayOut(() => VN_PopCalls.Manager?.Add_Save_ScratchTicket(rewardNum), img_RewardIcon?.transform, VN_FlyTarget.Scratch, rewardNum);
            return;
        }
        Debug.Log("giveup........1");
        GiveUp(GiveUpReward, AdLocations.RewardPanelClose(rewardType));
    }

    private void GiveUpReward()
    {
        Debug.Log("giveup............2");
        if (Settle(VN_OfferEnd.GaveUp, PayGiveUp)) ClosePanel();
        Debug.Log("giveup............3");
    }

    /// <summary>
    /// The undoubled prize: a gold offer of 50 pays 50 where a claim pays 100, and Scratch pays 1
    /// against 2. Kinds without a case get nothing, and the counted ones keep their count, so the
    /// next offer starts from the same ladder step.
    /// </summary>
    private void PayGiveUp()
    {
        var m = VN_PopCalls.Manager;
        var from = img_RewardIcon?.transform;
        switch (rewardType)
        {
            case VN_DoubleRewardType.Gold:
                Pay(() => m?.Add_Save_Gold(rewardNum), from, VN_FlyTarget.OneGold, rewardNum);
                break;
            case VN_DoubleRewardType.Diamond:
                Pay(() => m?.Add_Save_Diamond(rewardNum), from, VN_FlyTarget.Diamond, rewardNum);
                break;
            case VN_DoubleRewardType.Scratch:
                Pay(() => m?.Add_Save_ScratchTicket(1), from, VN_FlyTarget.Scratch, 1);
                break;
            case VN_DoubleRewardType.WheelTicket:
                Pay(() => m?.Add_Save_WheelTickets(rewardNum), from, VN_FlyTarget.WheelTicket, rewardNum);
                break;
        }
    }

    /// <summary>
    /// Closed from below: a free claim (the only way out) is paid, and behind a video the plain prize its give-up
    /// pays; a prize whose give-up pays nothing stays unpaid.
    /// </summary>
    protected override void FinishOnClose()
    {
        // The panel is already on its way out, so Settle's result is ignored and ClosePanel is not
        // called. The kinds listed here must match the cases in PayGiveUp.
        if (!needAd) Settle(VN_OfferEnd.Paid, PayClaim);
        else if (rewardType is VN_DoubleRewardType.Gold or VN_DoubleRewardType.Diamond or VN_DoubleRewardType.Scratch
                 or VN_DoubleRewardType.WheelTicket)
            Settle(VN_OfferEnd.Paid, PayGiveUp);
    }

    public override IEnumerator OnExit()
    {
        VN_Manager.HideBanner();
        // Input goes off before the closing animation so that no press lands during it; the light
        // keeps turning until the animation is over.
        canvasGroup!.interactable = false;
        VN_PopCalls.Confetti(false);
        btn_Close?.gameObject.SetActive(false);
        yield return StandardClose();
        StopNamed(LightRoutine);
    }
}
