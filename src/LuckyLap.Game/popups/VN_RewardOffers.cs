using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Popups;

/// <summary>
/// Where each reward pop-up opening is made. Tests read the openings through <see cref="Opened"/> or
/// <see cref="Watch"/>; the game itself never looks, so watching changes nothing.
/// </summary>
public static class VN_RewardOffers
{
    private static int lastId;

    /// <summary>Raised as each opening begins; the offer then changes in place as it pays, settles and closes.</summary>
    public static event Action<VN_RewardOffer>? Opened;

    internal static VN_RewardOffer Begin(VN_PopPanelType panel)
    {
        var offer = new VN_RewardOffer(++lastId, panel);
        Opened?.Invoke(offer);
        return offer;
    }

    /// <summary>Collects every opening from now until disposed.</summary>
    public static Watcher Watch() => new();

    public sealed class Watcher : IDisposable
    {
        private readonly List<VN_RewardOffer> offers = new();

        internal Watcher() => Opened += offers.Add;

        /// <summary>The openings seen so far, oldest first.</summary>
        public IReadOnlyList<VN_RewardOffer> Offers => offers;

        public void Dispose() => Opened -= offers.Add;
    }
}
