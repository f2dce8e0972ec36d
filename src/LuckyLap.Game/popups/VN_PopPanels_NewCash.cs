using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The cash reward pop-up: offers a cash amount in cents. The first three cash grants of a player's life are free,
/// later ones need a video unless the cash came out of a gift. The B look has a close button that still collects.
/// </summary>
public sealed partial class VN_PopPanels_NewCash : VN_RewardPopBase
{
    /// <summary>Grants made before the get button asks for a video.</summary>
    public const int FreeCashTimes = 2;

    // New layout (B presentation).
    public RectTransform? new_cash_tra;
    public Text? cash_num;
    public Button? get_btn;
    public GameObject? ad_icon;
    public Button? close_btn;
    // Old layout.
    public RectTransform? old_cash_tra;
    public Text? old_cash_cash_num;
    public Button? old_cash_getbtn;
    public GameObject? old_cash_ad_icon;
    public Button? old_cash_giveupbtn;
    // Both.
    public Text? vn_reamin;
    public RectTransform? cash_icon;

    private bool packB;
    private VN_PopRewardType rewardType;
    private int rewardNum;

    public override VN_PopPanelType PanelId => VN_PopPanelType.NewCash;
    public VN_PopRewardType RewardType => rewardType;
    public int RewardNum => rewardNum;
    /// <summary>Whether the get buttons ask for a video this opening.</summary>
    public bool NeedsVideo => ad_icon != null && ad_icon.activeSelf;

    public override void Awake()
    {
        base.Awake();
        get_btn?.onClick.AddListener(GetCashClick);
        old_cash_getbtn?.onClick.AddListener(OldCashGetClick);
        old_cash_giveupbtn?.onClick.AddListener(OldCashGiveupClick);
        close_btn?.onClick.AddListener(CloseBtnClick);
        packB = VN_PopCalls.PackB();
    }

    public override IEnumerator OnEnter()
    {
        bool b = VN_PopCalls.PackB();
        new_cash_tra?.gameObject.SetActive(b);
        old_cash_tra?.gameObject.SetActive(!b);
        if (b) VN_Manager.ShowMiddleBanner();
        PlainShow();
        if (vn_reamin != null) vn_reamin.text = "Remaining:" + VN_Save.GetTodayExtraTimes();

        rewardNum = Request.Num;
        rewardType = Request.Type;
        if (cash_num != null) cash_num.text = (packB ? "$" : "") + VN_Manager.Get_CashShowText(rewardNum);
        if (old_cash_cash_num != null) old_cash_cash_num.text = VN_Manager.Get_CashShowText(rewardNum);

        close_btn?.gameObject.SetActive(false);
        old_cash_giveupbtn?.gameObject.SetActive(false);
        ShowLater(close_btn?.gameObject, LateButtonSeconds, "ShowCloseDelay");
        ShowLater(old_cash_giveupbtn?.gameObject, LateButtonSeconds, "ShowGiveupDelay");
        RefreshAdIcon();
        yield return null;
    }

    public void RefreshAdIcon()
    {
        bool ad = NeedsVideoFor(VN_Save.GetCashTimes(), rewardType);
        ad_icon?.SetActive(ad);
        old_cash_ad_icon?.SetActive(ad);
    }

    /// <summary>More than two grants made, and not the gift's cash.</summary>
    public static bool NeedsVideoFor(int cashTimes, VN_PopRewardType kind) =>
        cashTimes > FreeCashTimes && kind != VN_PopRewardType.ExtraCash;

    public void GetCashClick()
    {
        VN_Manager.Play_ButtonClick();
        if (NeedsVideo) RequestVideo(OnAdRewarded, AdLocations.GetDollars);
        else
        {
            clickAdTime = 0;
            Collect();
        }
    }

    public void OldCashGetClick() => GetCashClick();

    private void OnAdRewarded()
    {
        Debug.LogWarning("Get_dollars rewarded, cash " + rewardNum);
        Collect();
    }

    private void Collect() => PayOut(() =>
    {
        VN_PopCalls.Manager?.Add_Save_Cash(rewardNum);
        VN_Save.SetTodayExtraTimes(VN_Save.GetTodayExtraTimes() - 1);
    }, cash_icon, VN_FlyTarget.Cash, rewardNum);

    /// <summary>The B look's close: collects the amount with no video, no flight and no budget change.</summary>
    public void CloseBtnClick()
    {
        if (Settle(VN_OfferEnd.Paid, () => Store(() => VN_PopCalls.Manager?.Add_Save_Cash(rewardNum)))) ClosePanel();
    }

    /// <summary>Closed from below: the new layout's close collects the cash, so the player gets it whichever way they leave.</summary>
    protected override void FinishOnClose()
    {
        if (new_cash_tra != null && new_cash_tra.gameObject.activeSelf)
            Settle(VN_OfferEnd.Paid, () => Store(() => VN_PopCalls.Manager?.Add_Save_Cash(rewardNum)));
    }

    public void OldCashGiveupClick()
    {
        VN_Manager.Play_ButtonClick();
        var pending = VN_PopCalls.Manager?.VN_PopDiceReward_Type ?? rewardType;
        GiveUp(GiveUpAndClose, AdLocations.ExtraRewardGiveup(pending), AnalyticsEvents.RedCashDialogClickGiveup);
    }

    public override IEnumerator OnExit()
    {
        PlainHide();
        RunGiftChain();
        if (VN_PopCalls.PackB()) VN_Manager.HideMiddleBanner();
        yield return null;
    }
}
