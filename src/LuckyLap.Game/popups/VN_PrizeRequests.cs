namespace LuckyLap.Game.Popups;

/// <summary>
/// Where each request for a reward pop-up is announced as it is asked. Tests read the requests through
/// <see cref="Asked"/>; the game itself never looks, so watching changes nothing.
/// </summary>
public static class VN_PrizeRequests
{
    /// <summary>Raised as each request is made, its prize already taken; it then changes in place as it waits and opens.</summary>
    public static event Action<VN_PrizeRequest>? Asked;

    internal static void Raise(VN_PrizeRequest request) => Asked?.Invoke(request);
}
