using System.Collections;
using System.Numerics;
using LuckyLap.Engine;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Games;

// The locks: an hour after every third spin ever (a video lifts it), and until midnight once the tickets are gone.
public sealed partial class VN_PopPanel_Wheel
{
    public const string CountdownRoutine = "LockCountdown";
    public const int LockSeconds = 3600;
    public const string LockedCaption = "Speed up";
    public const string SpinCaption = "Spin";
    public static readonly Vector3 LockedCaptionPosition = new(55f, 0f, 0f);

    private static readonly WaitForSeconds OneSecond = new(1f);

    public void RefreshLockState()
    {
        var now = Clock.Now;
        if (Tickets() <= 0)
        {
            SetActive(btn_Speedup?.gameObject, false);
            SetActive(go_lock, true);
            StartCountdown(86399 - 3600 * now.Hour - 60 * now.Minute - now.Second);
            return;
        }

        SetActive(btn_Speedup?.gameObject, true);
        int t = TotalTimes();
        if (t <= 0 || t % 3 != 0)
        {
            isLocked = false;
        }
        else if (t == VN_Save.GetWheelLastLockTimeIndex())
        {
            double e = (now - VN_Save.GetWheelLockDate()).TotalSeconds;
            if (e < 0)
            {
                // A lock date ahead of the clock (the clock was turned back): the hour starts again now, never longer.
                isLocked = true;
                VN_Save.SetWheelLockDate(now);
                StartCountdown(LockSeconds - 1);
            }
            else if (e >= LockSeconds) isLocked = false;
            else
            {
                StartCountdown((int)(LockSeconds - e));
                isLocked = true;
            }
        }
        else
        {
            isLocked = true;
            VN_Save.SetWheelLastLockTimeIndex(t);
            VN_Save.SetWheelLockDate(now);
            StartCountdown(LockSeconds - 1);
        }

        SetActive(go_lock, isLocked);
        SetActive(go_adicon, isLocked);
        if (text_speedup != null) text_speedup.text = isLocked ? LockedCaption : SpinCaption;
        if (speedupTextRect != null) speedupTextRect.localPosition = isLocked ? LockedCaptionPosition : Vector3.Zero;
    }

    // A countdown of 0 while the lock still holds would check, find the lock and start another of 0 at once:
    // count at least one second first.
    private void StartCountdown(int seconds)
    {
        StopCoroutine(CountdownRoutine);
        StartCoroutine(CountdownRoutine, LockCountdown(Math.Max(1, seconds)));
    }

    private IEnumerator LockCountdown(int seconds)
    {
        while (seconds > 0)
        {
            if (text_locktime != null) text_locktime.text = "Unlock after " + CountdownText(seconds);
            yield return OneSecond;
            seconds -= 1;
        }
        // The wait for midnight ends on a new day's tickets: show them with the button.
        UpdateWheelTicketShow();
        RefreshLockState();
    }

    /// <summary>hh:mm:ss, each part two digits.</summary>
    public static string CountdownText(int seconds) =>
        Two(seconds / 3600) + ":" + Two(seconds % 3600 / 60) + ":" + Two(seconds % 60);

    private static string Two(int v) => v < 10 ? "0" + v : v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The "wheel unlock" video was watched: the hour counts as over.</summary>
    public void OnUnlockRewarded()
    {
        clickAdTime = 0;
        VN_Save.SetWheelLockDate(Clock.Now.AddSeconds(-(LockSeconds + 1)));
        StopCoroutine(CountdownRoutine);
        RefreshLockState();
    }

    private static int TotalTimes() =>
        Popups.VN_PopCalls.Manager?.Get_Save_WheelTotalTimes() ?? VN_Save.GetWheelTotalPlayTimes();

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on) go.SetActive(on);
    }
}
