using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The cash-out pop-up: the amount a caller wrote into VN_PopCashPanel_Num (cents) goes to the wallet behind one
/// rewarded video per claim. Nothing in the game opens it; it works when shown by its id. From the fifth cash award on
/// the amount stays hidden until the claim.
/// </summary>
public sealed partial class VN_PopPanel_Cashout : VN_RewardPopBase
{
    public const int HideAmountFromCashTimes = 5;
    public const string LightRoutine = "ScaleCashLight";
    public const float LightStep = 0.003f;

    public Image? img_cashicon;
    public Text? text_cashNum;
    public Text? text_adtime;
    public Button? btn_savewallet;
    public RectTransform? trans_light;
    public GameObject? go_des2;
    public GameObject? close;

    private bool isPackB;
    private int rewardNum;

    public override VN_PopPanelType PanelId => VN_PopPanelType.CashoutPanel;
    public int RewardNum => rewardNum;

    public override void Awake()
    {
        base.Awake();
        btn_savewallet?.onClick.AddListener(SaveWalletClick);
        isPackB = VN_PopCalls.PackB();
        var icon = VN_PopCalls.Atlas(7).Get(isPackB ? "VN_Sprite_CashPop_CashIconB" : "VN_Sprite_CashPop_CashIconA");
        if (img_cashicon != null && icon != null) img_cashicon.sprite = icon;
        go_des2?.SetActive(isPackB);
        close?.SetActive(false);
    }

    public override IEnumerator OnEnter()
    {
        clickAdTime = 0;
        rewardNum = VN_PopCalls.Manager?.VN_PopCashPanel_Num ?? 0;
        if (text_cashNum != null)
        {
            text_cashNum.text = (isPackB ? "$" : "") + VN_Manager.Get_CashShowText(rewardNum);
            text_cashNum.gameObject.SetActive(VN_Save.GetCashTimes() < HideAmountFromCashTimes);
        }
        if (text_adtime != null) text_adtime.text = "Remaining:" + VN_Save.GetTodayExtraTimes();
        // Hidden again at every opening, so the close control always waits its delay.
        close?.SetActive(false);
        StartNamed(LightRoutine, ScaleCashLight(trans_light));
        ShowLater(close, LateButtonSeconds);
        return StandardOpen();
    }

    public override IEnumerator OnExit()
    {
        yield return StandardClose();
        StopNamed(LightRoutine);
    }

    /// <summary>Every claim needs a video.</summary>
    public void SaveWalletClick()
    {
        VN_Manager.Play_ButtonClick();
        RequestVideo(OnAdRewarded, AdLocations.GetDollars);
    }

    private void OnAdRewarded()
    {
        if (!Settle(VN_OfferEnd.Paid, () =>
            {
                Store(() =>
                {
                    VN_PopCalls.Manager?.Add_Save_Cash(rewardNum);
                    VN_Save.SetTodayExtraTimes(VN_Save.GetTodayExtraTimes() - 1);
                });
                if (VN_Save.GetCashTimes() >= HideAmountFromCashTimes) text_cashNum?.gameObject.SetActive(true);
                Fly(img_cashicon?.transform, VN_FlyTarget.Cash, rewardNum);
            })) return;
        ClosePanel();
    }

    /// <summary>The template's close control: leaves without paying.</summary>
    public void CloseClick()
    {
        GiveUpAndClose();
        close?.SetActive(false);
    }

    /// <summary>Breathes the light between 1 and 1.3 by a fixed step every frame.</summary>
    public static IEnumerator ScaleCashLight(RectTransform? light)
    {
        if (light == null) yield break;
        light.localScale = Vector3.One;
        bool growing = true;
        while (true)
        {
            var s = light.localScale;
            float d = growing ? LightStep : -LightStep;
            light.localScale = new Vector3(s.X + d, s.Y + d, s.Z);
            if (growing && light.localScale.X >= 1.3f) growing = false;
            else if (!growing && light.localScale.X <= 1f) growing = true;
            yield return null;
        }
    }
}
