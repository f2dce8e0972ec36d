/*
 * Runs the timed cash buff, from the button click to the countdown that ends it. The click sets
 * isBuff and buffTime and starts a coroutine that swaps brick sprites. Only the look changes:
 * brickRewards keeps its types, which is how RefreshBricks can bring the prizes back at the end.
 * Landing reads isBuff to decide what to pay.
 */
using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Tweens;
using LuckyLap.Engine.Ui;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

public partial class VN_GamePanel_Dice
{
    public const float BuffSeconds = 30f;
    public const float FlipInterval = 0.05f;

    public GameObject? gameobj_buffhint;
    public Button? btn_buff;
    public Image? img_shangguang;
    public Text? text_bufftime;
    public float buffTime;
    public bool isBuff;

    private Tween? _glowTween;
    /// <summary>
    /// No real count equals this value, so the first countdown frame after a reset writes the text.
    /// </summary>
    private int _shownBuffSeconds = int.MinValue;
    private readonly WaitForSeconds _flipWait = new(FlipInterval);

    public void OnBuffClick()
    {
        VN_Save.SetUserTouchBuffTotalTimes(VN_Save.GetUserTouchBuffTotalTimes() + 1);
        Services.Analytics?.Track(AnalyticsEvents.TouchCashBuff);
        SetBuffLook(true);
        isBuff = true;
        buffTime = BuffSeconds;
        // The buff runs its 30 s wherever the player goes; so does its flip.
        StartLastingCoroutine(FlipBricksToCash());
    }

    /// <summary>Turns the bricks ahead of the piece, then those behind it, into cash one by one.</summary>
    public IEnumerator FlipBricksToCash()
    {
        // Read once, so the flip order stays fixed if the piece moves meanwhile. With c = 10 it
        // flips 11 to 25, then 1 to 9, leaving out brick 10.
        var c = VN_Save.GetDiceStep();
        for (var p = c + 1; p < VN_DiceBoardRules.BrickCount; p++)
        {
            if (img_Bricks[p] != null) img_Bricks[p].sprite = cashBrickSprite;
            yield return _flipWait;
        }
        for (var p = 1; p < c; p++)
        {
            if (img_Bricks[p] != null) img_Bricks[p].sprite = cashBrickSprite;
            yield return _flipWait;
        }
    }

    /// <summary>Runs the buff's 30 s, standing still while the dice reward pop-up is the current pop-up.</summary>
    private void BuffCountdown()
    {
        if (!isBuff || VN_UIManager.Instance.IsRewardPanel()) return;
        buffTime -= Time.deltaTime;
        // The cast drops the fraction: 29.98 shows as 29, and the buff ends once buffTime falls
        // below 1.
        var whole = (int)buffTime;
        if (whole != _shownBuffSeconds && text_bufftime != null)
        {
            _shownBuffSeconds = whole;
            text_bufftime.text = whole.ToString();
        }
        if (whole > 0) return;
        isBuff = false;
        StopCoroutine(nameof(FlipBricksToCash));
        SetBuffLook(false);
        RefreshBricks();
    }

    private void SetBuffLook(bool on)
    {
        // The glow loops without end, so the old tween is killed before another starts or the
        // image is hidden.
        _glowTween?.Kill();
        _glowTween = null;
        _shownBuffSeconds = int.MinValue;
        text_bufftime?.transform.parent?.gameObject.SetActive(on);
        if (img_shangguang == null) return;
        img_shangguang.gameObject.SetActive(on);
        if (!on) return;
        img_shangguang.color = img_shangguang.color.WithAlpha(0.35f);
        _glowTween = img_shangguang.DOFade(1f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }
}
