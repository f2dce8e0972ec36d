using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

// The settle rule: each opening is one offer. The first claim, give-up or hand-on settles it; later presses, video
// rewards and routine results of that opening do nothing. The video an opening asked for belongs to it and is called
// off when it settles or its panel closes, however the close came about.
public abstract partial class VN_RewardPopBase
{
    private VN_RewardOffer? offer;

    /// <summary>The current (or, once closed, the last) opening; made on first use for a panel opened outside the queue.</summary>
    public VN_RewardOffer Offer => offer ??= VN_RewardOffers.Begin(PanelId);

    /// <summary>The opening still takes presses and results.</summary>
    protected bool IsLive => Offer.IsLive;

    protected internal sealed override void BeforeEnter()
    {
        if (offer != null && !offer.PanelClosed) CloseOffer(offer);
        request = TakeRequest();
        offer = VN_RewardOffers.Begin(PanelId);
        request.Offer = offer;
        request.State = VN_PrizeRequestState.Opened;
    }

    protected internal sealed override void BeforeExit()
    {
        HideLateControls();
        var o = Offer;
        if (o.PanelClosed) return;
        // A pay-out already under way (a video was watched for it) is finished now rather than lost.
        if (o.IsLive) FinishOnClose();
        CloseOffer(o);
    }

    /// <summary>The panel closes while this opening is live: finish what it owes (its close routine follows).</summary>
    protected virtual void FinishOnClose() { }

    private static void CloseOffer(VN_RewardOffer o)
    {
        CallOffVideo(o);
        o.MarkClosed();
    }

    private static void CallOffVideo(VN_RewardOffer o)
    {
        if (o.PendingVideo == null) return;
        VN_PopCalls.CancelVideo(o.PendingVideo);
        o.PendingVideo = null;
    }

    /// <summary>
    /// Settles the opening with that end and runs its pay-out; false, and nothing run, when it had already settled
    /// or closed. Any video still asked for is called off.
    /// </summary>
    protected bool Settle(VN_OfferEnd end, Action? pay = null)
    {
        var o = Offer;
        if (!o.TrySettle(end, pay)) return false;
        CallOffVideo(o);
        return true;
    }

    /// <summary>Settles as turned down and queues the close: the give-up action of the pop-ups that pay nothing for it.</summary>
    protected void GiveUpAndClose()
    {
        if (Settle(VN_OfferEnd.GaveUp)) ClosePanel();
    }

    // ---- ad button and give-up ----

    /// <summary>
    /// One more press, then the video. The reward runs only while the opening that asked is live, and clears the
    /// press count before the pop-up acts.
    /// </summary>
    protected void RequestVideo(Action onReward, string location)
    {
        var o = Offer;
        if (!o.IsLive) return;
        clickAdTime++;
        Action? granted = null;
        granted = () =>
        {
            if (o.PendingVideo == granted) o.PendingVideo = null;
            if (!ReferenceEquals(o, offer) || !o.IsLive) return;
            clickAdTime = 0;
            onReward();
        };
        o.PendingVideo = granted;
        VN_Manager.ShowRV(granted, clickAdTime, location);
    }

    /// <summary>
    /// The shared give-up: counted, every third behind an interstitial. Once the opening has settled a press does
    /// nothing; the action runs only if the opening is still live when the interstitial ends.
    /// </summary>
    protected void GiveUp(Action giveUpAction, string location, string? analyticsEvent = null)
    {
        var o = Offer;
        if (!o.IsLive) return;
        // The player turned the video down: none of this opening may show later, behind the interstitial or after.
        CallOffVideo(o);
        VN_GiveUpCounter.GiveUp(() =>
        {
            if (ReferenceEquals(o, offer) && o.IsLive) giveUpAction();
        }, location, analyticsEvent);
    }

    // ---- pay-out ----

    /// <summary>Counts and stores one prize of this opening.</summary>
    protected void Store(Action store)
    {
        Offer.CountPayOut();
        store();
    }

    /// <summary>Store, then fly from the icon.</summary>
    protected void Pay(Action store, RectTransform? flyFrom, VN_FlyTarget target, int count)
    {
        Store(store);
        Fly(flyFrom, target, count);
    }

    /// <summary>Settles as paid: store, fly, then queue the close; false when the opening had already settled.</summary>
    protected bool PayOut(Action store, RectTransform? flyFrom, VN_FlyTarget target, int count)
    {
        if (!Settle(VN_OfferEnd.Paid, () => Pay(store, flyFrom, target, count))) return false;
        ClosePanel();
        return true;
    }
}
