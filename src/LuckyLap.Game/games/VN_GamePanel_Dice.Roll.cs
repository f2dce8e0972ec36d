using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

public partial class VN_GamePanel_Dice
{
    public const float RollSeconds = 0.7f;
    public const float HopSpeed = 4f;
    public const float HopHeight = 100f;
    public const string NoStepError = "Random VN_DiceStep Error : step is zero.";
    public const string PlainStepLog = "Random VN_DiceStep Fallback : plain step ";

    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();
    private static readonly IReadOnlyDictionary<string, object> DiceGameType = new Dictionary<string, object> { [AnalyticsProps.GameType] = AnalyticsValues.GameType.Dice };
    private readonly WaitForSeconds _rollWait = new(RollSeconds);

    /// <summary>Set when a roll's die starts; the first RollEnd for it clears it and moves the piece.</summary>
    private bool _rollPending;

    /// <summary>The last brick the piece reached while it hops; -1 when it stands still.</summary>
    private int _hopPosition = -1;

    /// <summary>The brick the piece stands on now: the stored position only moves on when the piece lands.</summary>
    private int PiecePosition => _hopPosition >= 0 ? _hopPosition : VN_Save.GetDiceStep();

    public void OnRollClick()
    {
        VN_Manager.Play_SpinDice();
        var m = VN_Manager.Instance;
        if (!m.canChangeGame) return;
        if (m.Get_Save_DiceLife() <= 0)
        {
            VN_UIManager.Instance.ShowPopPanelAsync(VN_PopPanelType.BuyDiceEnergy);
            return;
        }
        if (diceAnimator != null)
        {
            diceAnimator.enabled = true;
            diceAnimator.SetBool(VN_DiceRollAnimator.RollStart, true);
        }
        stepNum = Random_DiceStep();
        if (stepNum <= 0) stepNum = PlainDiceStep();
        m.Add_Save_DiceLife(-1);
        if (VN_Save.GetTodayExtraTimes() >= 1) VN_Save.SetDiceNextGiftTime(VN_Save.GetDiceNextGiftTime() - 1);
        m.canChangeGame = false;
        m.SendAdjustDiceEvent();
        Services.Analytics?.Track(AnalyticsEvents.GameStart, DiceGameType);
        var played = VN_Save.GetScratchPlayed() + 1;
        VN_Save.SetScratchPlayed(played);
        var milestone = played switch
        {
            30 => AttributionEvents.GametimeDiceOver30,
            40 => AttributionEvents.GametimeDiceOver40,
            50 => AttributionEvents.GametimeDiceOver50,
            70 => AttributionEvents.GametimeDiceOver70,
            90 => AttributionEvents.GametimeDiceOver90,
            100 => AttributionEvents.GametimeDiceOver100,
            _ => null,
        };
        if (milestone != null) Services.Attribution?.SendRichEvent(milestone, NoValues);
        _rollPending = true;
        // A paid roll lands and pays whatever the player does meanwhile (it also reopens the input gate).
        StartLastingCoroutine(WaitRollEnd());
    }

    /// <summary>The step of this roll (0 when none can be drawn); sets the type it aims at.</summary>
    public int Random_DiceStep()
    {
        var step = VN_DiceBoardRules.DrawStep(brickRewards, VN_Save.GetDiceStep(), brickConfigs, Holdings(), out targetBrickType);
        if (step == 0) Debug.LogError(NoStepError);
        return step;
    }

    /// <summary>Nothing ahead can be drawn: a plain step instead, so the piece always moves on.</summary>
    private int PlainDiceStep()
    {
        var step = VN_DiceBoardRules.PlainStep(brickRewards, VN_Save.GetDiceStep(), brickConfigs, Holdings(), out targetBrickType);
        Debug.LogWarning(PlainStepLog + step + ".");
        return step;
    }

    private static VN_DiceHoldings Holdings()
    {
        var m = VN_Manager.Instance;
        return new VN_DiceHoldings(m.Get_Save_PackB(), m.Get_Save_Cash(), m.Get_Save_Amazon());
    }

    private IEnumerator WaitRollEnd()
    {
        yield return _rollWait;
        RollEnd();
    }

    /// <summary>Ends the die's roll; the clip's end event and the timer both call it, only the first counts.</summary>
    public void RollEnd()
    {
        StopDie();
        if (!_rollPending) return;
        _rollPending = false;
        if (stepNum <= 0) return;
        if (img_Dice != null) img_Dice.sprite = diceFaceSprites[Math.Clamp(stepNum, 1, 6) - 1];
        StartLastingCoroutine(MovePiece());
    }

    private void StopDie()
    {
        if (diceAnimator == null) return;
        diceAnimator.SetBool(VN_DiceRollAnimator.RollStart, false);
        diceAnimator.enabled = false;
    }

    private IEnumerator MovePiece()
    {
        var c = VN_Save.GetDiceStep();
        for (var i = 0; i < stepNum; i++)
        {
            var from = BrickPosition(c + i);
            var next = c + i + 1;
            var to = BrickPosition(next > VN_DiceBoardRules.BrickCount - 1 ? 0 : next);
            var progress = 0f;
            while (progress < 1f)
            {
                yield return null;
                progress += HopSpeed * Time.deltaTime;
                var t = Math.Min(progress, 1f);
                var lift = t <= 0.5f ? HopHeight * t : HopHeight * (1 - t);
                if (trans_CurrentStep != null)
                    trans_CurrentStep.localPosition = from + (to - from) * t + new System.Numerics.Vector3(0, lift, 0);
            }
            _hopPosition = next % VN_DiceBoardRules.BrickCount;
            if (next <= VN_DiceBoardRules.BrickCount - 1 && img_Bricks[next] != null) img_Bricks[next].sprite = oldBrickSprite;
        }
        _hopPosition = -1;
        Land();
    }
}
