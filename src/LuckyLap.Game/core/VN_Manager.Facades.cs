using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

// Launchers, ad wrappers, vibration, effects and small shared helpers that panels call instead of the services.
public partial class VN_Manager
{
    // ---- pop-up launchers: write the hand-over fields, then queue the pop-up that reads them ----

    public void Show_PopTipsPanel(string text, float seconds)
    {
        str_Tips = text;
        time_Tips = seconds;
        VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.Tips);
    }

    public void Show_PopDoublePanel_Reward(VN_DoubleRewardType kind, int amount)
    {
        VN_PopDoublePanel_Type = kind;
        VN_PopDoublePanel_Num = amount;
        VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.DoublePanel);
    }

    /// <summary>The cash pop-up always pays the next amount of the configured cash list; the argument is not used.</summary>
    public void Show_PopCashPanel_Reward(int amount)
    {
        VN_PopDiceReward_Type = VN_PopRewardType.Cash;
        VN_PopDiceReward_Num = RandomCash();
        VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.NewCash);
    }

    /// <summary>
    /// A sign-in reward: gold through the extra reward pop-up; cash through the cash pop-up with the list amount,
    /// or, near the cash cap, through the extra reward pop-up at five times the amount.
    /// </summary>
    public void Show_SignRewardPanel_Reward(VN_PopRewardType kind, int amount, float multiple)
    {
        VN_PopDiceReward_Type = kind;
        VN_SignRewardNum = amount;
        VN_SignRewardMutiple = multiple;
        if (kind != VN_PopRewardType.SignCash)
        {
            VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.ExtraRewardPanel);
        }
        else if (Get_Save_Cash() >= 9900)
        {
            VN_SignRewardMutiple = 5f;
            VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.ExtraRewardPanel);
        }
        else
        {
            var cash = RandomCash();
            VN_SignRewardNum = cash;
            VN_SignRewardMutiple = 1f;
            VN_PopDiceReward_Type = VN_PopRewardType.SignCash;
            VN_PopDiceReward_Num = cash;
            VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.NewCash);
        }
        Services.Analytics?.Track(AnalyticsEvents.RedCashDialogShow);
    }

    // ---- ads ----

    /// <summary>Counts the request (even when no video is ready), then asks the ad controller.</summary>
    public static bool ShowRV(Action onReward, int clickCount, string location)
    {
        VN_Save.SetRewardTimes(VN_Save.GetRewardTimes() + 1);
        return AdsController.ShowRewardedVideo(onReward, clickCount, location);
    }

    public static void ShowIV(Action? onDone, string location) => AdsController.ShowInterstitialAd(onDone, location);
    public static void ShowBanner() => AdsController.ShowBannerAd();
    public static void HideBanner() => AdsController.HideBannerAd();
    public static void ShowMiddleBanner() => AdsController.ShowMiddleBannerAd();
    public static void HideMiddleBanner() => AdsController.HideMiddleBannerAd();

    // ---- vibration: the native vibration class exists only in the Android build ----

    public object? PlayerClass;
    public object? CurrentActivity;
    public object? CustomClass;

    public void StartShock(long[]? pattern, int repeat)
    {
        if (!Application.isAndroid) return;
    }

    public void StopShock()
    {
        if (!Application.isAndroid) return;
    }

    // ---- effects ----

    /// <summary>Switches on every fire object, in list order; each one's own animation ends it.</summary>
    public void Play_FireEffect()
    {
        foreach (var fire in fireList)
            if (fire != null) fire.SetActive(true);
    }

    public void Play_Effect() => Play_FireEffect();

    public void Play_CaiDaiEffect() => StartCoroutine(CaiDaiEffectRoutine());

    private IEnumerator CaiDaiEffectRoutine()
    {
        if (caidaiza != null) caidaiza.SetActive(true);
        yield return new WaitForSeconds(0.2f);
        if (caidaipiao != null) caidaipiao.SetActive(true);
    }

    public void StopCaidaiEffect()
    {
        if (caidaipiao != null) caidaipiao.SetActive(false);
        if (caidaiza != null) caidaiza.SetActive(false);
    }

    // ---- shared helpers ----

    /// <summary>Cents as dollars with two decimals, sign dropped: 5 gives 0.05, 9998 gives 99.98.</summary>
    public static string Get_CashShowText(int cents)
    {
        long a = Math.Abs((long)cents);
        if (a <= 9) return "0.0" + a;
        if (a <= 99) return "0." + a;
        var digits = a.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return digits[..^2] + "." + digits[^2..];
    }

    /// <summary>The game panels' background for the stored index (anything outside 0..3 reads as 0), loaded once.</summary>
    public Sprite? Get_GamePanelBg()
    {
        var i = VN_Save.GetCurrentBgIndex();
        if (i < 0 || i >= gamePanelBgs.Length) i = 0;
        if (gamePanelBgs[i] != null) return gamePanelBgs[i];
        gamePanelBgs[i] = Resources.Load<Sprite>(GamePanelBackgrounds.PathPrefix + i);
        return gamePanelBgs[i];
    }

    // Kept for the callers that report plays; nothing is sent from them.
    public void SendAdjustDiceEvent() { }
    public void SendAdjustSlotsEvent() { }
    public void SendAdjustWheelEvent() { }
    public void SendAdjustScratchEvent() { }
    public void SendAdjustGameStartEvent() { }
    public void SendAdjustPackBEvent() { }
    public void SendAdjustPlayAdEvent(bool a, bool b, string text) { }
    public void SendFBAttributeEvent(string text) { }
}
