using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;

namespace LuckyLap.Game.Games;

// Rubbing the cover, the hit test, the reveal and the hand hint.
public partial class VN_GamePanel_Scratch
{
    /// <summary>A slot nearer than this (screen units) to a stroke is scratched.</summary>
    public const float TouchDistance = 130f;
    /// <summary>The reveal starts once this many slots or fewer are left unscratched.</summary>
    public const int RevealAtUntouched = 2;
    public const float FadePerSecond = 5f;
    public const float HintAngle = 3.8f;

    private static readonly IReadOnlyDictionary<string, object> ScratchGameType =
        new Dictionary<string, object> { [AnalyticsProps.GameType] = AnalyticsValues.GameType.Scratch };

    private readonly List<RectTransform> _touched = new(SlotCount);
    private readonly WaitForSeconds _afterFade = new(0.5f);
    private readonly WaitForSeconds _hintPause = new(1f);
    /// <summary>Where the current stroke last painted, in the cover's local space; null right after a press.</summary>
    private Vector2? _lastStrokeLocal;
    /// <summary>The press that ran into a reveal: its later drags and its release mark nothing, on this card or the next.</summary>
    private bool _strokeSpent;

    public void StartBrush(Vector3 position)
    {
        if (isFinished) return;
        _strokeSpent = false;
        isIdle = false;
        StopHandHint();
        if (trans_Handle != null && trans_Handle.gameObject.activeSelf) trans_Handle.gameObject.SetActive(false);
        if (go_BigPrize != null && go_BigPrize.activeSelf) go_BigPrize.SetActive(false);
        // A new stroke never joins the last one.
        _lastStrokeLocal = null;
        MoveBrush(position);
        lastBrushPos = position;
        trans_brush?.gameObject.SetActive(true);
        EraseTouchedCards(position);
        Services.Analytics?.Track(AnalyticsEvents.GameStart, ScratchGameType);
    }

    public void SetBrushPos(Vector3 position)
    {
        if (isFinished || _strokeSpent) return;
        MoveBrush(position);
        EraseTouchedCards(position);
        lastBrushPos = position;
        if (untouchedCards.Count <= RevealAtUntouched)
        {
            isFinished = true;
            FinishScratch();
        }
    }

    public void EndBrush(Vector3 position)
    {
        if (isFinished || _strokeSpent) return;
        trans_brush?.gameObject.SetActive(false);
        SetBrushPos(position);
    }

    private void FinishScratch()
    {
        _strokeSpent = true;
        trans_brush?.gameObject.SetActive(false);
        // A finished card pays and spends its ticket even when the player has switched games meanwhile.
        StartLastingCoroutine(RevealCard());
    }

    /// <summary>The screen point in the cover's local space, or null when the cover is missing or degenerate.</summary>
    public Vector2? ScreenToBrushPos(Vector3 position)
    {
        if (maskRect == null) return null;
        return maskRect.ScreenPointToLocalPoint(new Vector2(position.X, position.Y), out var local) ? local : null;
    }

    /// <summary>The scraper follows the finger and rubs a hole along the path since the last point.</summary>
    private void MoveBrush(Vector3 position)
    {
        if (trans_brush != null) trans_brush.position = new Vector3(position.X, position.Y, 0);
        if (cam_brush == null || ScreenToBrushPos(position) is not { } local) return;
        if (_lastStrokeLocal is { } from)
        {
            var step = Math.Max(4f, brushRadius * 0.4f);
            var n = (int)MathF.Ceiling(Vector2.Distance(from, local) / step);
            for (var i = 1; i < n; i++) cam_brush.StrokeLocal(Vector2.Lerp(from, local, i / (float)n), brushRadius);
        }
        cam_brush.StrokeLocal(local, brushRadius);
        _lastStrokeLocal = local;
    }

    /// <summary>Removes every slot that lies within the touch distance of the stroke from the last point to p.</summary>
    public void EraseTouchedCards(Vector3 p)
    {
        _touched.Clear();
        foreach (var card in untouchedCards)
            if (DistancePoint2Line(card.position, lastBrushPos, p) < TouchDistance) _touched.Add(card);
        foreach (var card in _touched) untouchedCards.Remove(card);
    }

    /// <summary>The distance in the screen plane from point to the segment from a to b.</summary>
    public static float DistancePoint2Line(Vector3 point, Vector3 a, Vector3 b)
    {
        var p = new Vector2(point.X, point.Y);
        var pa = new Vector2(a.X, a.Y);
        var pb = new Vector2(b.X, b.Y);
        var ab = pb - pa;
        var len2 = ab.LengthSquared();
        if (len2 == 0f) return Vector2.Distance(p, pa);
        var t = Vector2.Dot(p - pa, ab) / len2;
        if (t < 0f) return Vector2.Distance(p, pa);
        if (t > 1f) return Vector2.Distance(p, pb);
        return Vector2.Distance(p, pa + ab * t);
    }

    // ---- the reveal ----

    private IEnumerator RevealCard()
    {
        var alpha = 1f;
        yield return null;
        // A card without a prize (a failed draw) costs nothing: no fade, no pay-out, no ticket; a new card replaces
        // it, since a card left as it was could never be finished again.
        if (!HasPrizeSlot())
        {
            NextCard();
            isFinished = false;
            yield break;
        }
        while (alpha > 0f)
        {
            alpha = Math.Max(0f, alpha - FadePerSecond * Time.deltaTime);
            SetMaskAlpha(alpha);
            if (alpha > 0f) yield return null;
        }
        yield return _afterFade;

        var m = VN_Manager.Instance;
        switch (rewardType)
        {
            case SssPrize:
                m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.SSS, rewardNum);
                break;
            case CashPrize:
                m.Show_PopCashPanel_Reward(rewardNum);
                Services.Analytics?.Track(AnalyticsEvents.ScratchDollarDialogShow);
                break;
            case GoldPrize:
                m.Show_PopDoublePanel_Reward(VN_DoubleRewardType.Gold, rewardNum);
                break;
        }
        SetMaskAlpha(1f);
        m.Add_Save_ScratchTicket(-1);
        NextCard();
        isFinished = false;
    }

    private bool HasPrizeSlot()
    {
        foreach (var code in cardValues)
            if (code < 0) return true;
        return false;
    }

    public void NextCard()
    {
        GenerateCard();
        StartLastingCoroutine(ClearBrushCamera());
        RefreshTicketState();
        go_BigPrize?.SetActive(true);
        isIdle = true;
        if (!noTicket) StartHandHint();
    }

    // ---- the hand hint ----

    private void StartHandHint()
    {
        StopHandHint();
        hintRoutine = StartCoroutine(MoveHandHint());
    }

    private void StopHandHint()
    {
        if (hintRoutine == null) return;
        StopCoroutine(hintRoutine);
        hintRoutine = null;
    }

    private IEnumerator MoveHandHint()
    {
        if (trans_Handle == null) yield break;
        var hand = trans_Handle.gameObject;
        hand.SetActive(true);
        var angle = -HintAngle;
        yield return null;
        while (true)
        {
            if (angle > HintAngle)
            {
                hand.SetActive(false);
                yield return _hintPause;
                hand.SetActive(true);
                angle = -HintAngle;
            }
            angle += 4f * Time.deltaTime;
            trans_Handle.localPosition = new Vector3(angle * 100f, MathF.Sin(angle) * 300f, 0);
            yield return null;
        }
    }
}
