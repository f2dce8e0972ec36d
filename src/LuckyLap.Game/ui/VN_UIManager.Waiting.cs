using LuckyLap.Game.Popups;

namespace LuckyLap.Game.Ui;

// Requests for a reward pop-up that was showing or coming when the queue reached them. Each goes back into the
// queue, in the order they came, as soon as its pop-up is free again, and then opens it with its own prize.
public partial class VN_UIManager
{
    private readonly List<PanelRequest> waitingPrizes = new();

    /// <summary>Reward pop-up requests held until their pop-up is free, oldest first.</summary>
    public IReadOnlyList<PanelRequest> WaitingPrizes => waitingPrizes;

    private void HoldPrize(PanelRequest request)
    {
        request.prize!.State = VN_PrizeRequestState.Waiting;
        waitingPrizes.Add(request);
    }

    // Called by the queue routine after each request it worked off: only a close there frees a pop-up.
    private void QueueFreedPrizes()
    {
        for (int i = 0; i < waitingPrizes.Count; i++)
        {
            var request = waitingPrizes[i];
            if (IsShownOrComing(request.panel)) continue;
            waitingPrizes.RemoveAt(i--);
            request.prize!.State = VN_PrizeRequestState.Queued;
            panelRequestQueue.Enqueue(request);
        }
    }
}
