using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>How an opening of a reward pop-up settled.</summary>
public enum VN_OfferEnd
{
    /// <summary>Not settled yet.</summary>
    Open,
    /// <summary>Claimed: the prize was paid (or, for the sign-in, the day was signed).</summary>
    Paid,
    /// <summary>Passed on to the next pop-up, which pays it (a dice slots win, a revealed cash gift).</summary>
    HandedOn,
    /// <summary>Turned down: a give-up, no-thanks or close control.</summary>
    GaveUp,
    /// <summary>The panel closed before anything settled it (a close from below).</summary>
    Closed,
}

/// <summary>
/// One opening of a reward pop-up: one offer, settled once. It also keeps the count of what it paid, which the game
/// only reads to decide nothing; tests watch it.
/// </summary>
public sealed class VN_RewardOffer
{
    private bool settling;

    internal VN_RewardOffer(int id, VN_PopPanelType panel)
    {
        Id = id;
        Panel = panel;
    }

    /// <summary>Unique over the run, rising with each opening.</summary>
    public int Id { get; }
    public VN_PopPanelType Panel { get; }
    public VN_OfferEnd End { get; private set; } = VN_OfferEnd.Open;
    public bool Settled => End != VN_OfferEnd.Open;
    public bool GaveUp => End == VN_OfferEnd.GaveUp;
    /// <summary>The panel's close has started; nothing of this opening may act any more.</summary>
    public bool PanelClosed { get; private set; }
    /// <summary>Prizes stored by this opening (its give-up's plain amount included).</summary>
    public int PayOuts { get; private set; }
    /// <summary>Prizes stored after the opening had already settled: 0 while the settle rule holds.</summary>
    public int LatePayOuts { get; private set; }

    /// <summary>The reward action of the video this opening asked for last, while it may still come.</summary>
    internal Action? PendingVideo { get; set; }

    /// <summary>Still taking presses, videos and routine results.</summary>
    public bool IsLive => !Settled && !PanelClosed;

    /// <summary>Settles with that end and runs what the settlement pays; false (and nothing run) when already settled.</summary>
    internal bool TrySettle(VN_OfferEnd end, Action? pay)
    {
        if (!IsLive || end == VN_OfferEnd.Open) return false;
        End = end;
        settling = true;
        try { pay?.Invoke(); }
        finally { settling = false; }
        return true;
    }

    internal void CountPayOut()
    {
        PayOuts++;
        if (Settled && !settling) LatePayOuts++;
    }

    internal void MarkClosed()
    {
        if (End == VN_OfferEnd.Open) End = VN_OfferEnd.Closed;
        PanelClosed = true;
        PendingVideo = null;
    }

    public override string ToString() => $"offer {Id} ({Panel}): {End}, paid {PayOuts}, late {LatePayOuts}";
}
