/*
 * Sends reward icons to a menu counter and animates the counter when they land. FlyToTarget finds
 * the counter through dic_flytarget_transform and passes OnFlyArrive to the fly effect as its
 * callback. OnFlyArrive restarts the BumpFlyTarget coroutine, which calls RefreshCounter at its
 * peak.
 */
using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Games;

// Flying rewards land on the menu's counters: each arrival swells the counter, refreshes its text at the peak
// and shrinks it back. One bump runs at a time; an arrival stops the running one where it stands.
public partial class VN_MenuPanel
{
    /// <summary>
    /// Created on first use and then reused, so later flights need no new delegate.
    /// </summary>
    private Action<VN_FlyTarget>? _onFlyArrive;

    public void FlyToTarget(Vector3 startWorld, VN_FlyTarget target, int count)
    {
        var targetPosition = GetFlyTargetPosition(target);
        _onFlyArrive ??= OnFlyArrive;
        var fly = Manager.VN_Fly;
        if (fly == null)
        {
            Debug.LogWarning("Fly effect is missing; " + count + " " + target + " land at once.");
            // Without the effect the arrivals are played directly: a count of zero or less gives
            // none, and a large one stops at MaxIcons.
            for (var i = 0; i < Math.Clamp(count, 0, VN_Pop_FlyReward.MaxIcons); i++) OnFlyArrive(target);
            return;
        }
        fly.FlyToTarget(startWorld, targetPosition, count, target, _onFlyArrive);
    }

    /// <summary>
    /// Gives the zero vector when the target has no live counter.
    /// </summary>
    public Vector3 GetFlyTargetPosition(VN_FlyTarget target) =>
        dic_flytarget_transform.TryGetValue(target, out var t) && t.gameObject ? t.position : Vector3.Zero;

    public void OnFlyArrive(VN_FlyTarget target)
    {
        if (target == VN_FlyTarget.WheelTicket)
        {
            Ui.UpdateWheelTicketText();
            return;
        }
        // Stopping by name ends the running bump whichever target it was for.
        StopCoroutine(nameof(BumpFlyTarget));
        StartCoroutine(nameof(BumpFlyTarget), BumpFlyTarget(target));
    }

    private IEnumerator BumpFlyTarget(VN_FlyTarget target)
    {
        if (!dic_flytarget_transform.TryGetValue(target, out var counter)) yield break;
        while (counter.localScale.X < 1.3f)
        {
            counter.localScale += new Vector3(3f * Time.deltaTime);
            // Leaves before the yield, so the text changes in the frame that reaches the peak. At
            // 3 units a second, going from 1 to 1.3 takes about 0.1 seconds.
            if (counter.localScale.X >= 1.3f) break;
            yield return null;
        }
        RefreshCounter(target);
        while (counter.localScale.X > 1f)
        {
            yield return null;
            counter.localScale -= new Vector3(3f * Time.deltaTime);
        }
        if (target == VN_FlyTarget.Scratch && go_scratchRP != null && !go_scratchRP.activeSelf) go_scratchRP.SetActive(true);
        yield return null;
        // The last step can overshoot, say from 1.02 to 0.97, so the scale is set to exactly one.
        counter.localScale = Vector3.One;
    }

    private void RefreshCounter(VN_FlyTarget target)
    {
        switch (target)
        {
            case VN_FlyTarget.OneGold: UpdateGoldText(); break;
            case VN_FlyTarget.Cash: UpdateCashText(); break;
            case VN_FlyTarget.ScratchTicket:
            case VN_FlyTarget.Scratch: UpdateScratchTicketText(); break;
            case VN_FlyTarget.iPhone: UpdateSpecialTokenText(true); break;
            default: UpdateSpecialTokenText(false); break;
        }
    }
}
