using System.Collections;
using System.Globalization;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The lucky wheel: twelve segments from the configuration, one ticket a spin. The prize is drawn before the wheel
/// turns, the wheel lands on it and the prize goes to its pop-up. Every third spin ever locks the wheel for an hour
/// (a video lifts it); without tickets it waits for midnight.
/// </summary>
public sealed partial class VN_PopPanel_Wheel : VN_RewardPopBase, IWheelTicketView
{
    public const string ConfigMismatchError = "Config VN_Wheel Reward Error : config file is not matched in wheel.";
    public const string SpriteNamePrefix = "VN_Sprite_Wheel_";
    public const int SegmentDegrees = 30;

    public List<Image> img_AllIcons = new();
    public List<Text> text_AllTexts = new();
    public RectTransform? rect_wheel;
    public GameObject? go_lock;
    public GameObject? go_adicon;
    public Image? img_midhandle;
    public Text? text_locktime;
    public Text? text_wheelticket;
    public Text? text_speedup;
    public Button? btn_Speedup;
    public Button? btn_Close;

    private readonly Dictionary<VN_WheelRewardType, Sprite?> rewardSprites = new();
    private RectTransform? speedupTextRect;
    private VN_WheelRewardType[] rewardTypes = Array.Empty<VN_WheelRewardType>();
    private int[] rewardNums = Array.Empty<int>();
    private bool isRotating;
    private int targetIndex = -1;
    private bool isLocked;
    private Action? onUnlockRewarded;

    public override VN_PopPanelType PanelId => VN_PopPanelType.WheelPanel;

    public bool IsRotating => isRotating;
    public bool IsLocked => isLocked;
    public int TargetIndex => targetIndex;
    public IReadOnlyList<VN_WheelRewardType> RewardTypes => rewardTypes;
    public IReadOnlyList<int> RewardNums => rewardNums;

    public override void Awake()
    {
        base.Awake();
        btn_Close?.onClick.AddListener(OnCloseClick);
        btn_Speedup?.onClick.AddListener(OnSpinClick);
        onUnlockRewarded = OnUnlockRewarded;

        // Wheel tickets won on the wheel fly to its own ticket count.
        if (VN_PopCalls.Ui?.MenuPanel is VN_MenuPanel menu && text_wheelticket != null)
            menu.dic_flytarget_transform[VN_FlyTarget.WheelTicket] = text_wheelticket.transform;

        speedupTextRect = text_speedup?.transform;

        var atlas = VN_PopCalls.Atlas((int)VN_PopPanelType.WheelPanel);
        for (var k = VN_WheelRewardType.Gold; k < VN_WheelRewardType.TypeNum; k++)
            rewardSprites[k] = atlas.Get(SpriteName(k, VN_PopCalls.PackB()));

        rewardTypes = VN_PopCalls.Manager?.Get_Config_WheelReward(out rewardNums) ?? Array.Empty<VN_WheelRewardType>();

        if (img_AllIcons.Count != rewardTypes.Length || img_AllIcons.Count != text_AllTexts.Count)
        {
            Debug.LogError(ConfigMismatchError);
            return;
        }
        for (int i = 0; i < rewardTypes.Length; i++)
        {
            img_AllIcons[i].sprite = rewardSprites.GetValueOrDefault(rewardTypes[i]);
            text_AllTexts[i].text = "x" + FormatNumber(rewardNums[i]);
        }
    }

    /// <summary>The atlas name of a kind's icon; the cash icon has an A and a B look.</summary>
    public static string SpriteName(VN_WheelRewardType kind, bool packB) =>
        SpriteNamePrefix + kind + (kind == VN_WheelRewardType.Cash ? (packB ? "B" : "A") : "");

    /// <summary>Decimal digits, with a thousands comma from 1,000 to 999,999 only.</summary>
    public static string FormatNumber(int n)
    {
        var digits = n.ToString(CultureInfo.InvariantCulture);
        return n is >= 1000 and <= 999999 ? digits[..^3] + "," + digits[^3..] : digits;
    }

    public void UpdateWheelTicketShow()
    {
        if (text_wheelticket != null) text_wheelticket.text = "Ticket x" + Tickets();
    }

    public override IEnumerator OnEnter()
    {
        if (img_midhandle != null) img_midhandle.color = Color.clear;
        UpdateWheelTicketShow();
        RefreshLockState();
        StartNamed(LightsRoutine, RimLights());
        yield return StandardOpen();
    }

    public override IEnumerator OnExit()
    {
        yield return StandardClose();
        StopNamed(LightsRoutine);
        VN_PopCalls.Ui?.UpdateWheelRP();
        canvasGroup!.alpha = 0f;
        canvasGroup.blocksRaycasts = false;
        VN_PopCalls.Shock(false);
    }

    public override void OnResume()
    {
        if (btn_Close != null) btn_Close.gameObject.SetActive(true);
        // Back on top after a prize pop-up: tickets it paid may lift the wait for midnight. A spin still under way
        // runs its own check at the pay-out.
        if (!isRotating) RefreshLockState();
    }

    public void OnCloseClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!isRotating) ClosePanel();
    }

    public void OnSpinClick()
    {
        VN_Manager.Play_ButtonClick();
        if (isRotating) return;
        if (isLocked)
        {
            clickAdTime += 1;
            VN_Manager.ShowRV(onUnlockRewarded ??= OnUnlockRewarded, clickAdTime, AdLocations.WheelUnlock);
            return;
        }
        if (Tickets() <= 0)
        {
            ClosePanel();
            return;
        }
        isRotating = true;
        Debug.Log("isrotae:" + FlagText(isRotating));
        var m = VN_PopCalls.Manager;
        m?.SendAdjustWheelEvent();
        targetIndex = m?.Random_WheelReward() ?? -1;
        m?.Add_Save_WheelTickets(-1);
        // A spin the ticket paid for gives its prize even when the wheel is closed from below meanwhile.
        StopCoroutine(SpinRoutine);
        StartLastingCoroutine(SpinRoutine, SpinWheel());
        Services.Analytics?.Track(AnalyticsEvents.GameStart, WheelGameType);
    }

    private static readonly IReadOnlyDictionary<string, object> WheelGameType =
        new Dictionary<string, object> { [AnalyticsProps.GameType] = AnalyticsValues.GameType.Wheel };

    /// <summary>Hands the drawn segment's prize to its pop-up, then checks the lock.</summary>
    private void GiveReward()
    {
        var m = VN_PopCalls.Manager;
        if (m != null && targetIndex >= 0 && targetIndex < rewardTypes.Length && targetIndex < rewardNums.Length)
        {
            int a = rewardNums[targetIndex];
            switch (rewardTypes[targetIndex])
            {
                case VN_WheelRewardType.Gold: m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Gold, a); break;
                case VN_WheelRewardType.Cash:
                    if (Math.Min(VN_Save.GetCash(), VN_Save.MaxCash) > 9997) m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Gold, a);
                    else m.Show_PopCashPanel_Reward(a);
                    break;
                case VN_WheelRewardType.Scratch: m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Scratch, a); break;
                case VN_WheelRewardType.Gift: m.Random_DiceOrExtraReward(VN_PopRewardType.Extra); break;
                case VN_WheelRewardType.Amazon: m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Amazon, a); break;
                case VN_WheelRewardType.WheelTicket: m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.WheelTicket, a); break;
            }
        }
        RefreshLockState();
        isRotating = false;
        Debug.Log("isrotating：" + FlagText(isRotating));
    }

    private static string FlagText(bool b) => b ? "True" : "False";

    private static int Tickets() => VN_PopCalls.Manager?.Get_Save_WheelTickets() ?? VN_Save.GetWheelTicket();
}
