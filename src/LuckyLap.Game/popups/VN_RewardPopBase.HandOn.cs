using System.Collections;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

// A win or gift handed on to a pop-up that is still busy with an earlier prize (two prizes came at once) would be
// refused by the UI manager as already shown, and lost. It waits instead, keeping its own hand-over values, and
// queues the pop-up once that is free; the values go back into the hand-over fields as that opening begins, so a
// draw made meanwhile does not change the prize.
public abstract partial class VN_RewardPopBase
{
    private sealed class WaitingHandOn
    {
        public required VN_PopPanelType To { get; init; }
        public required VN_PopRewardType Type { get; init; }
        public required int Num { get; init; }
        public required float Multiple { get; init; }
        public bool Queued { get; set; }
    }

    private readonly List<WaitingHandOn> waitingHandOns = new();

    /// <summary>Prizes this pop-up handed on that still wait for their pop-up to open.</summary>
    public int HandOnsWaiting => waitingHandOns.Count;

    /// <summary>Queues the pop-up that pays the pending reward; while that pop-up is shown or coming, waits for it.</summary>
    protected void HandOn(VN_PopPanelType to)
    {
        var m = VN_PopCalls.Manager;
        if (m == null || !VN_PopCalls.IsShownOrComing(to))
        {
            VN_PopCalls.QueueShow(to);
            return;
        }
        var wait = new WaitingHandOn
        {
            To = to, Type = m.VN_PopDiceReward_Type, Num = m.VN_PopDiceReward_Num, Multiple = m.VN_PopDiceReward_Mutiple,
        };
        waitingHandOns.Add(wait);
        // The wait is for the next pop-up, not for this opening, which closes now.
        StartLastingCoroutine(ShowWhenFree(wait));
    }

    private static IEnumerator ShowWhenFree(WaitingHandOn wait)
    {
        while (VN_PopCalls.IsShownOrComing(wait.To)) yield return null;
        wait.Queued = true;
        VN_PopCalls.QueueShow(wait.To);
    }

    // The opening that begins is the one a waiting hand-on queued (nothing else was shown or coming for it then).
    private static void RestoreHandOnFor(VN_PopPanelType opening)
    {
        var ui = VN_PopCalls.Ui;
        var m = VN_PopCalls.Manager;
        if (ui == null || m == null) return;
        foreach (var panel in ui.loadedDic.Values)
        {
            if (panel is not VN_RewardPopBase pop) continue;
            var i = pop.waitingHandOns.FindIndex(w => w.Queued && w.To == opening);
            if (i < 0) continue;
            var w = pop.waitingHandOns[i];
            pop.waitingHandOns.RemoveAt(i);
            m.VN_PopDiceReward_Type = w.Type;
            m.VN_PopDiceReward_Num = w.Num;
            m.VN_PopDiceReward_Mutiple = w.Multiple;
            return;
        }
    }
}
