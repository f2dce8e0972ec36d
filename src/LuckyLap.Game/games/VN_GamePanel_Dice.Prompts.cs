using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

public partial class VN_GamePanel_Dice
{
    public const float IdleSeconds = 5f;
    public const string DayFirstEnterKey = "day_first_enter";

    public SkeletonAnimation? skeletonGraphic;
    public bool isIdleAnim;
    public float idleTimer;

    /// <summary>Raises the daily sign-in once per run, on a run 24 hours after the last or while still unraised.</summary>
    private void SignInPrompt()
    {
        var m = VN_Manager.Instance;
        Debug.Log("当前时间:" + SaveDates.Format(Services.Clock.Now));
        Debug.Log("上次签到时间:" + SaveDates.Format(VN_Save.GetLastSignDate()));
        Debug.Log("是否有签到key：" + VN_Save.HasAfLastLoginDate());
        if (m.CrossDay())
        {
            PlayerPrefs.SetInt(DayFirstEnterKey, 0);
            PlayerPrefs.Save();
        }
        if (PlayerPrefs.GetInt(DayFirstEnterKey, 0) != 0 || !m.Get_Save_WetherSign()) return;
        VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.SignPanel);
        var signed = m.Get_Save_NextSignDay();
        var n = 1 + (signed < 7 ? signed : signed % 7);
        Debug.LogWarning("当前签到天数" + n);
        Services.Analytics?.Track(AnalyticsEvents.DailySigninDialogShow,
            new Dictionary<string, object> { [AnalyticsProps.DailySigninRewardDayN] = AnalyticsValues.SignDay(n) });
        PlayerPrefs.SetInt(DayFirstEnterKey, 1);
        PlayerPrefs.Save();
    }

    /// <summary>The mascot waves after five seconds without a touch and settles back at the next one.</summary>
    private void IdleAnimation()
    {
        if (Input.touchCount > 0 || Input.GetMouseButtonDown(0))
        {
            idleTimer = 0;
            if (!isIdleAnim) return;
            isIdleAnim = false;
            skeletonGraphic?.SetEmptyAnimation(2, 0);
            skeletonGraphic?.AddAnimation(1, VN_DiceMascot.Idle, true, 0);
            return;
        }
        if (isIdleAnim) return;
        idleTimer += Time.deltaTime;
        if (idleTimer < IdleSeconds) return;
        isIdleAnim = true;
        skeletonGraphic?.AddAnimation(2, VN_DiceMascot.Wave, true, 0);
        idleTimer = 0;
    }

    /// <summary>Debugging shortcuts that open pop-ups straight away; only with the developer keys on.</summary>
    private void ReadDeveloperKeys()
    {
        if (!DeveloperKeys.On) return;
        var ui = VN_UIManager.Instance;
        if (Input.GetKeyDown(KeyCode.J))
        {
            ui.OpenState = VN_OpenState.Passive;
            ui.ShowPopPanelAsync(VN_PopPanelType.PlayCard);
        }
        if (Input.GetKeyDown(KeyCode.K)) ui.ShowPopPanelAsync(VN_PopPanelType.WheelPanel);
        if (Input.GetKeyDown(KeyCode.L)) ui.ShowPopPanelAsync(VN_PopPanelType.DiceSlotsPanel);
        // A gift is drawn for it: queued bare, the gift box would open with whatever prize was handed over last.
        if (Input.GetKeyDown(KeyCode.H)) VN_Manager.Instance?.Random_DiceOrExtraReward(VN_PopRewardType.Extra);
    }
}
