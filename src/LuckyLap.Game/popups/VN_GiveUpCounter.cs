using LuckyLap.Game.Core;

namespace LuckyLap.Game.Popups;

/// <summary>
/// The one lifetime give-up count shared by the five reward pop-ups: every third give-up runs behind an interstitial.
/// </summary>
public static class VN_GiveUpCounter
{
    public const int InterstitialEvery = 3;

    /// <summary>Counts a give-up, sends the pop-up's event if it has one, then runs the action now or after the ad.</summary>
    public static void GiveUp(Action giveUpAction, string location, string? analyticsEvent = null)
    {
        VN_Save.SetGiveUpRewardTimes(VN_Save.GetGiveUpRewardTimes() + 1);
        if (analyticsEvent != null) VN_PopCalls.Track(analyticsEvent);
        int times = VN_Save.GetGiveUpRewardTimes();
        if (NeedsInterstitial(times)) VN_Manager.ShowIV(giveUpAction, location);
        else giveUpAction();
    }

    public static bool NeedsInterstitial(int times) => times > 0 && times % InterstitialEvery == 0;
}
