using System.Reflection;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Popups;
using LuckyLap.Game.Ui;

namespace LuckyLap.Tests.Play;

/// <summary>
/// Every rewarded video (or the backup interstitial standing in for it) that shows answers a request still wanted:
/// the reward it will pay belongs to a reward pop-up opening that is still live, or to a game panel or pop-up that is
/// still up. None shows for an opening that closed, settled or gave up, nor for a panel the player has left.
/// </summary>
public sealed class AdWatch
{
    private readonly ProblemList<string> _problems = new();

    public List<string> TakeProblems() => _problems.Take();

    /// <summary>The SDK is about to show a full-screen ad of this unit.</summary>
    public void Showing(string adUnitId)
    {
        var ads = AdsController.Instance;
        if (ads == null || (adUnitId != ads.rewardedVideoAdUnitId && adUnitId != ads.backupInterstitialAdUnitId)) return;
        var reward = ads.rewardCallback;
        // A backup interstitial with no reward waiting is an ordinary one.
        if (reward == null) return;
        var target = reward.Target;
        if (OfferIn(target) is { } offer)
        {
            if (!offer.IsLive) _problems.Add($"an ad ({adUnitId}) showed for {offer.Panel}'s opening that had ended ({offer})");
            return;
        }
        if (target is VN_UIBase panel && !panel.gameObject.activeInHierarchy)
            _problems.Add($"an ad ({adUnitId}) showed for {panel.name}, which is no longer up (reward {reward.Method.Name})");
    }

    // The opening a pop-up's video reward is bound to (the reward closes over it).
    private static VN_RewardOffer? OfferIn(object? target)
    {
        if (target == null) return null;
        foreach (var f in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (f.FieldType == typeof(VN_RewardOffer)) return f.GetValue(target) as VN_RewardOffer;
        return null;
    }
}
