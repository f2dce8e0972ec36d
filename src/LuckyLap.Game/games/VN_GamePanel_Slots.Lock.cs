using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Games;

// The hourly lock after every fifth spin, its countdown and the unlock video.
public sealed partial class VN_GamePanel_Slots
{
    public const int SpinsPerLock = 5;
    public const int LockSeconds = 3600;
    public const string LockPrefix = "Unlock after ";

    private readonly WaitForSeconds _secondWait = new(1f);

    /// <summary>Locks on a fifth spin not yet locked for, keeps a lock that is younger than the hour, else unlocks.</summary>
    public void RefreshLockState()
    {
        int t = VN_Save.GetSlotsTotalPlayTimes();
        int unlockAt = VN_Save.GetSlotsUnlockPlayTimes();
        if (t <= 0 || t % SpinsPerLock != 0)
        {
            isLocked = false;
        }
        else if (unlockAt < t)
        {
            isLocked = true;
            VN_Save.SetSlotsUnlockPlayTimes(t);
            VN_Save.SetSlotsLockDate(Services.Clock.Now);
            RestartCountdown(LockSeconds - 1);
        }
        else if (unlockAt == t)
        {
            var now = Services.Clock.Now;
            // A lock date ahead of the clock (the clock was turned back) starts the hour again from now, so the
            // lock can never outlast one hour.
            if (VN_Save.GetSlotsLockDate() > now) VN_Save.SetSlotsLockDate(now);
            double e = Math.Max(0, (now - VN_Save.GetSlotsLockDate()).TotalSeconds);
            if (e < LockSeconds)
            {
                isLocked = true;
                RestartCountdown(LockSeconds - 1 - (int)e);
            }
            else isLocked = false;
        }
        ShowLock();
    }

    private void RestartCountdown(int seconds)
    {
        StopCoroutine("LockCountdown");
        // The hour runs out while the machine is away, too.
        StartLastingCoroutine("LockCountdown", LockCountdown(seconds));
    }

    private void ShowLock()
    {
        go_lock?.SetActive(isLocked);
        go_ad?.SetActive(isLocked);
        go_use?.SetActive(!isLocked);
        if (isLocked)
        {
            if (rect_spin != null) rect_spin.localPosition = SpinLocked;
            if (text_btn != null) text_btn.text = "Speed up";
            btn_addMutiple?.gameObject.SetActive(false);
        }
        else
        {
            if (rect_spin != null) rect_spin.localPosition = SpinPlain;
            if (text_btn != null) text_btn.text = "Spin";
        }
    }

    private IEnumerator LockCountdown(int seconds)
    {
        // A countdown that starts at zero (the hour ends a moment later) waits a second before it checks again, so
        // the check cannot restart it within the same frame.
        if (seconds == 0)
        {
            ShowLockTime(0);
            yield return _secondWait;
        }
        while (true)
        {
            if (seconds == 0)
            {
                RefreshLockState();
                // The lock may just have lifted: the bet and the spin button must follow the gold held now.
                UpdateSpinButtonState(M.Get_Save_Gold());
                yield break;
            }
            ShowLockTime(seconds);
            if (seconds < 0) yield break;
            yield return _secondWait;
            seconds--;
        }
    }

    private void ShowLockTime(int seconds)
    {
        if (text_Locktime != null) text_Locktime.text = LockText(seconds);
    }

    /// <summary>"Unlock after " and the time left as hh:mm:ss.</summary>
    public static string LockText(int seconds) =>
        LockPrefix + Two(seconds / 3600) + ":" + Two(seconds % 3600 / 60) + ":" + Two(seconds % 60);

    private static string Two(int v) => v < 10 ? "0" + v.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The unlock video: the hour counts as over at once.</summary>
    public void OnUnlockRewarded()
    {
        clickAdTime = 0;
        isLocked = false;
        if (text_btn != null) text_btn.text = "Spin";
        VN_Save.SetSlotsLockDate(Services.Clock.Now.AddSeconds(-(LockSeconds + 1)));
        RefreshLockState();
        UpdateSpinButtonState(M.Get_Save_Gold());
    }
}
