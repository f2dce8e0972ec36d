using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Art;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The daily sign-in: a week of seven days, one sign per calendar day, through a video (sign) or without one
/// (no thanks). Each sign records the date, marks the week's state, counts itself and hands cash to the cash pop-up.
/// </summary>
public sealed partial class VN_PopPanel_Sign : VN_RewardPopBase
{
    public const string SignedTip = "You have signed today.";
    public const string CellsError = "Set VN_Sign Reward Error : exist is not match config.";
    public const int WeekDays = 7;
    /// <summary>Above this much stored cash a sign pays nothing.</summary>
    public const int MaxCashForReward = 9899;

    public List<VN_PopPanel_Sign_Day> list_alldays = new();
    public Button? btn_Sign;
    public Button? btn_Nothanks;
    public Button? btn_Close;

    private SpriteAtlas? atlas_Sign;
    private Sprite? sp_Cash;
    private Sprite? sp_Signed;
    private Sprite? sp_Signing;
    private Sprite? sp_Unsigned;
    private Sprite? sp_Day7;

    public override VN_PopPanelType PanelId => VN_PopPanelType.SignPanel;

    public override void Awake()
    {
        base.Awake();
        atlas_Sign = VN_PopCalls.Atlas((int)VN_PopPanelType.SignPanel).Atlas;
        sp_Cash = atlas_Sign?.GetSprite("VN_Sprite_Sign_Cash" + (VN_PopCalls.PackB() ? "B" : "A"));
        sp_Signed = atlas_Sign?.GetSprite("VN_Sprite_Sign_Signed");
        sp_Signing = atlas_Sign?.GetSprite("VN_Sprite_Sign_Signing");
        sp_Unsigned = sp_Signed;
        sp_Day7 = atlas_Sign?.GetSprite("6");
        btn_Sign?.onClick.AddListener(SignClick);
        btn_Nothanks?.onClick.AddListener(NothanksClick);
        btn_Close?.onClick.AddListener(CloseClick);
    }

    public override IEnumerator OnEnter()
    {
        clickAdTime = 0;
        bool canSign = CanSign();
        if (list_alldays.Count == WeekDays)
        {
            int w = SignsEver() % WeekDays;
            for (int i = 0; i < WeekDays; i++)
            {
                var bg = i == WeekDays - 1 ? sp_Day7
                    : i == w && canSign ? sp_Signing
                    : i < w ? sp_Signed
                    : sp_Unsigned;
                list_alldays[i].SetDay(i + 1, w, bg, sp_Cash, "", canSign);
            }
        }
        else
        {
            Debug.LogError(CellsError);
        }
        yield return StandardOpen();
    }

    public void SignClick()
    {
        VN_Manager.Play_ButtonClick();
        if (CanSign())
        {
            RequestVideo(SignRVCallback, AdLocations.SignInRewardsDouble);
            return;
        }
        if (!Settle(VN_OfferEnd.GaveUp)) return;
        ClosePanel();
        VN_PopCalls.Manager?.Show_PopTipsPanel(SignedTip, 1f);
    }

    public void SignRVCallback()
    {
        clickAdTime = 0;
        // The day may have been signed meanwhile (the clock moved, or another opening signed it).
        if (!CanSign()) return;
        SignOnce('1');
    }

    public void NothanksClick()
    {
        VN_Manager.Play_ButtonClick();
        if (!CanSign())
        {
            GiveUpAndClose();
            return;
        }
        SignOnce('0');
    }

    public void CloseClick()
    {
        VN_Manager.Play_ButtonClick();
        GiveUpAndClose();
    }

    /// <summary>One sign per opening: a video that ends after a no-thanks sign (or a second press) signs nothing.</summary>
    private void SignOnce(char mark) => Settle(VN_OfferEnd.Paid, () => Store(() => Sign(mark)));

    private void Sign(char mark)
    {
        int n = SignsEver();
        ClosePanel();
        VN_Save.SetLastSignDate(Clock.Now);
        if (VN_Save.GetCash() <= MaxCashForReward)
            VN_PopCalls.Manager?.Show_SignRewardPanel_Reward(VN_PopRewardType.SignCash, -1, -1.0f);
        VN_PopCalls.Ui?.UpdateSignRP();
        VN_Save.SetSignState(MarkDay(VN_Save.GetSignState(), n % WeekDays, mark));
        VN_Save.IncrementCurrentSignDay();
    }

    /// <summary>
    /// The week's state with one day marked. A stored state of another length (a bad restore) is cut or padded
    /// with "0" to seven days first, so the mark always lands on its day.
    /// </summary>
    public static string MarkDay(string? state, int index, char mark)
    {
        var s = (state ?? "").Length >= WeekDays ? state![..WeekDays] : (state ?? "").PadRight(WeekDays, '0');
        var chars = s.ToCharArray();
        chars[index] = mark;
        return new string(chars);
    }

    public override IEnumerator OnExit()
    {
        yield return StandardClose();
        VN_PopCalls.Ui?.UpdateWheelRP();
    }

    private static bool CanSign() => VN_PopCalls.Manager?.Get_Save_WetherSign() ?? false;
    private static int SignsEver() => VN_PopCalls.Manager?.Get_Save_NextSignDay() ?? VN_Save.GetCurrentSignDay();
}
