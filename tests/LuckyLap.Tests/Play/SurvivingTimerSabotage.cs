using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The sabotage of a timer that survives its close: a reward pop-up closed while the delay of a late control ran
/// gets that delay back as a lasting routine, which shows the control when the old delay would have ended (in the
/// closed panel, or in its next opening), as a panel without timers bound to their opening does.
/// </summary>
public sealed class SurvivingTimerSabotage
{
    private sealed class Seen
    {
        public bool OnStack;
        public float OpenedAt;
        public readonly List<LateControl> Running = new();
    }

    private readonly RewardPopupStates<Seen> _seen = new();

    public void Frame()
    {
        var ui = VN_UIManager.Instance;
        if (ui == null) return;
        foreach (var (panel, seen, onStack) in _seen.Of(ui))
        {
            if (onStack && !seen.OnStack) seen.OpenedAt = Time.time;
            if (!onStack && seen.OnStack)
                foreach (var late in seen.Running)
                    panel.StartLastingCoroutine("SurvivingDelay", ShowAt(late.Control, seen.OpenedAt + late.Delay));
            seen.Running.Clear();
            if (onStack)
                foreach (var late in LateControls.Of(panel))
                    if (panel.IsRoutineRunning(late.Routine)) seen.Running.Add(late);
            seen.OnStack = onStack;
        }
    }

    private static IEnumerator ShowAt(GameObject control, float at)
    {
        while (Time.time < at) yield return null;
        control.SetActive(true);
    }
}
