using System.Collections;
using System.Runtime.CompilerServices;
using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Popups;

namespace LuckyLap.Game.Ui;

// The pop-up request queue: one routine works requests off in order, waiting for each opening or closing.
public partial class VN_UIManager
{
    // Set while the routine's first run is still inside StartCoroutine, so a request made from a panel's
    // set-up there joins the running queue instead of starting a second routine.
    private bool queueStarting;
    // The request the queue routine is working on (an opening may wait there for a guide before it is shown).
    private PanelRequest? requestInHand;

    /// <summary>True when no request is waiting and the queue routine is not running.</summary>
    public bool QueueIdle => !queueStarting && !IsRunning(queueRoutine) && panelRequestQueue.Count == 0;

    /// <summary>The pop-up is shown, or a request to show it waits in the queue or is being worked on.</summary>
    public bool IsShownOrComing(VN_PopPanelType id)
    {
        if (loadedDic.TryGetValue((int)id, out var panel) && popPanelStack.Contains(panel)) return true;
        if (requestInHand is { isShow: true } r && r.panel == id) return true;
        foreach (var q in panelRequestQueue)
            if (q.isShow && q.panel == id) return true;
        return false;
    }

    /// <summary>
    /// Queues the pop-up. A reward pop-up's request takes its prize from the hand-over fields now, when it is asked:
    /// its opening shows that prize whatever is drawn meanwhile.
    /// </summary>
    public void ShowPopPanelAsync(VN_PopPanelType id, [CallerMemberName] string source = "") =>
        Enqueue(new PanelRequest(id, true,
            prize: VN_PrizeRequest.IsRewardPop(id) ? VN_PrizeRequest.Capture(id, VN_Manager.Instance, source) : null));

    /// <summary>Queues a reward pop-up with a prize already taken (a win or gift handed on).</summary>
    public void ShowPopPanelAsync(VN_PrizeRequest prize) => Enqueue(new PanelRequest(prize.Panel, true, prize: prize));

    public void ClosePopPanelAsync(VN_PopPanelType id) => Enqueue(new PanelRequest(id, false));

    /// <summary>
    /// Queues a close of that pop-up alone: reached while other pop-ups are above it, it closes nothing, and the panel
    /// asks again when it is uncovered (its OnResume).
    /// </summary>
    public void ClosePopPanelAloneAsync(VN_PopPanelType id) => Enqueue(new PanelRequest(id, false, alone: true));

    public bool CloseTopPopPanelAsync()
    {
        if (popPanelStack.Count == 0) return false;
        var top = popPanelStack.Peek();
        foreach (var (id, panel) in loadedDic)
        {
            if (!ReferenceEquals(panel, top)) continue;
            ClosePopPanelAsync((VN_PopPanelType)id);
            return true;
        }
        return false;
    }

    private void Enqueue(PanelRequest request)
    {
        panelRequestQueue.Enqueue(request);
        if (queueStarting || IsRunning(queueRoutine)) return;
        queueStarting = true;
        Routine started;
        try { started = StartCoroutine(QueueRoutine()); }
        finally { queueStarting = false; }
        // The routine may already have emptied the queue and ended inside StartCoroutine: stay idle then.
        queueRoutine = started.IsRunning ? started : null;
    }

    private IEnumerator QueueRoutine()
    {
        while (panelRequestQueue.Count > 0)
        {
            var request = panelRequestQueue.Dequeue();
            requestInHand = request;
            yield return request.isShow ? OpenRequest(request) : CloseRequest((int)request.panel, request.alone);
            requestInHand = null;
            QueueFreedPrizes();
        }
        queueRoutine = null;
    }

    private IEnumerator OpenRequest(PanelRequest request)
    {
        int id = (int)request.panel;
        var created = loadedDic.TryGetValue(id, out var panel);
        if (created && !Alive(panel))
        {
            Debug.LogWarning("Show VN_PopPanel-" + id + " Error : loadedDic has key , but content is null.");
            loadedDic.Remove(id);
            yield break;
        }
        if (created && popPanelStack.Contains(panel!))
        {
            // A prize is never refused: it waits for its pop-up to be free.
            if (request.prize != null)
            {
                HoldPrize(request);
                yield break;
            }
            Debug.LogWarning("Show VN_PopPanel-" + id + " Error : panel has showed.");
            yield break;
        }
        if (!created && !HasPath(panelPathDic, id, out _))
        {
            Debug.LogWarning("Show VN_PopPanel-" + id + " Error : panelPathDic content is null or empty.");
            yield break;
        }

        while (VN_Manager.Instance != null && VN_Manager.Instance.isGuid) yield return null;

        PauseTopOrMenu();
        if (!created)
        {
            panel = CreatePanel(panelPathDic[id], popPanelRoot);
            if (panel == null)
            {
                Debug.LogWarning("Show VN_PopPanel-" + id + " Error : panelPathDic content is null or empty.");
                ResumeTopOrMenu();
                yield break;
            }
        }
        panel!.transform.SetAsLastSibling();
        curPopPanel = panel;
        popPanelStack.Push(panel);
        loadedDic[id] = panel;
        if (panel is VN_RewardPopBase pop) pop.pendingRequest = request.prize;
        yield return WaitFor(StartPanelRoutine(panel, enter: true));
    }

    private IEnumerator CloseRequest(int id, bool alone = false)
    {
        if (!loadedDic.TryGetValue(id, out var panel))
        {
            Debug.LogWarning("Close VN_PopPanel-" + id + " Error : panel has not loaded or show.");
            yield break;
        }
        if (!Alive(panel))
        {
            Debug.LogWarning("Close VN_PopPanel-" + id + " Error : loadedDic has key , but content is null.");
            loadedDic.Remove(id);
            yield break;
        }
        if (!popPanelStack.Contains(panel))
        {
            Debug.LogWarning("Close VN_PopPanel-" + id + " Error : panel has not show.");
            yield break;
        }

        if (alone && !ReferenceEquals(popPanelStack.Peek(), panel)) yield break;

        // Closing a panel closes every pop-up above it first.
        while (popPanelStack.Count > 0)
        {
            var top = popPanelStack.Pop();
            if (Alive(top)) yield return WaitFor(StartPanelRoutine(top, enter: false));
            // A guide waits only for a close that leaves no pop-up open; behind one that stays, the queue would stall.
            var manager = VN_Manager.Instance;
            if (manager != null && manager.next_GuidType != VN_GuidType.Null && popPanelStack.Count == 0) manager.isGuid = true;
            ResumeTopOrMenu();
            if (ReferenceEquals(top, panel))
            {
                curPopPanel = null;
                yield break;
            }
        }
    }
}
