using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

// The prize of each opening is the one its request was asked with. A win or gift passed on to the next pop-up goes
// as a request of its own carrying this opening's prize, so neither a pop-up that is still busy (it waits in the UI
// manager) nor a draw made meanwhile (the hand-over fields are not read again) can change or drop it.
public abstract partial class VN_RewardPopBase
{
    // Set by the UI manager just before the opening begins.
    internal VN_PrizeRequest? pendingRequest;
    private VN_PrizeRequest? request;

    /// <summary>The request of the current (or last) opening, with the prize it shows.</summary>
    public VN_PrizeRequest Request => request ??= CaptureNow();

    private VN_PrizeRequest TakeRequest()
    {
        var r = pendingRequest ?? CaptureNow();
        pendingRequest = null;
        return r;
    }

    // A reward pop-up opened outside the queue takes the hand-over fields as they are at its opening; the other
    // panels built on this base carry no prize.
    private VN_PrizeRequest CaptureNow() => VN_PrizeRequest.Capture(PanelId, VN_PopCalls.Manager,
        VN_PrizeRequest.IsRewardPop(PanelId) ? "opened outside the queue" : "no prize");

    /// <summary>Queues the pop-up that pays this prize; while that pop-up is busy the request waits for it.</summary>
    protected void HandOn(VN_PopPanelType to, VN_PopRewardType type, int num, float multiple) =>
        VN_PopCalls.QueueShow(VN_PrizeRequest.HandedOn(to, type, num, multiple, PanelId + " hand-on"));
}
