using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Animation;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

/// <summary>
/// The crystal ball pop-up: a still ball and a start button. Start plays the ball's clip once; its end closes the
/// pop-up and pays gold (through the dice reward pop-up) or cash (through the cash pop-up). There is no other way out.
/// </summary>
public sealed partial class VN_PopPanel_CrystalBall : VN_UIBase
{
    /// <summary>One frame at 30 frames per second: where the ball is held until start.</summary>
    public const float HoldTime = 0.033333335f;
    /// <summary>At or above this stored cash the ball always pays gold.</summary>
    public const int GoldOnlyCash = 9993;

    public SkeletonAnimation? skeletonGraphic;
    public Button? start_btn;

    public override void Awake()
    {
        base.Awake();
        start_btn?.onClick.AddListener(StartClick);
    }

    public override IEnumerator OnEnter()
    {
        VN_Manager.ShowBanner();
        var group = canvasGroup!;
        group.alpha = 1f;
        group.blocksRaycasts = true;
        group.interactable = true;
        var entry = skeletonGraphic?.SetAnimation(VN_PopPanel_CrystalBallMotion.Track, VN_PopPanel_CrystalBallMotion.Clip, false);
        if (entry != null)
        {
            entry.AnimationStart = HoldTime;
            entry.TimeScale = 0f;
        }
        start_btn?.gameObject.SetActive(true);
        yield return null;
    }

    public void StartClick()
    {
        VN_Manager.Play_ButtonClick();
        var entry = skeletonGraphic?.GetCurrent(VN_PopPanel_CrystalBallMotion.Track);
        start_btn?.gameObject.SetActive(false);
        if (entry == null)
        {
            // Without the clip the ball could never end and the pop-up has no close button: pay at once.
            Debug.LogError("Crystal ball: no animation on track 1; paying without it.");
            Finish();
            return;
        }
        entry.TimeScale = 1f;
        entry.Complete += OnBallComplete;
    }

    public void OnBallComplete(TrackEntry entry)
    {
        if (entry.TrackIndex != VN_PopPanel_CrystalBallMotion.Track) return;
        Finish();
        entry.Complete -= OnBallComplete;
    }

    private static void Finish()
    {
        VN_UIManager.Instance?.ClosePopPanelAsync(VN_PopPanelType.CrystalBall);
        VN_Manager.Instance?.Random_DiceOrExtraReward(DrawKind(VN_Save.GetCash()));
    }

    /// <summary>Gold near the cash cap; otherwise gold 6 times in 10 and cash 4 times in 10.</summary>
    public static VN_PopRewardType DrawKind(int cash)
    {
        if (cash >= GoldOnlyCash) return VN_PopRewardType.CrystalBallGold;
        // r runs 1..10 inclusive, as the stated 6-in-10 chance needs.
        int r = Rand.Range(1, 11);
        return r > 4 ? VN_PopRewardType.CrystalBallGold : VN_PopRewardType.CrystalBallCash;
    }

    public override void OnPause() { }
    public override void OnResume() { }

    public override IEnumerator OnExit()
    {
        VN_Manager.HideBanner();
        var group = canvasGroup!;
        group.alpha = 0f;
        group.blocksRaycasts = false;
        group.interactable = false;
        yield return null;
    }
}
