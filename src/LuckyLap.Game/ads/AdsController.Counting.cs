/*
 * Records shown ads and missed requests in the save, then reports them to analytics, and to
 * attribution for rewarded videos. CountShown raises the overall total and then the counter of the
 * given kind, so the total covers all three kinds. Both services are optional: when one is null,
 * the counts are still saved.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ads;

// Every shown ad is counted in the store first; the events follow the stored counts.
public partial class AdsController
{
    private void CountShown(AdShowKind kind)
    {
        VN_Save.SetAdTimes(VN_Save.GetAdTimes() + 1);
        switch (kind)
        {
            case AdShowKind.Rewarded:
                int shown = VN_Save.GetRewardPlayTimes() + 1;
                VN_Save.SetRewardPlayTimes(shown);
                SendAttribution(AttributionEvents.AdRvShow);
                Track(AnalyticsEvents.AdRvShow, AnalyticsProps.RvLocation);
                // Uses the count that includes this ad: with 4 stored before, it asks about 5. A
                // null result means that count has no milestone event.
                var milestone = AttributionEvents.AdRvShowOver(shown);
                if (milestone != null) SendAttribution(milestone);
                break;
            case AdShowKind.Interstitial:
                VN_Save.SetInterTimes(VN_Save.GetInterTimes() + 1);
                Track(AnalyticsEvents.AdInterShow, AnalyticsProps.InterLocation);
                break;
            case AdShowKind.Backup:
                VN_Save.SetBackTimes(VN_Save.GetBackTimes() + 1);
                Track(AnalyticsEvents.AdInterinsteadShow, AnalyticsProps.InterinsteadLocation);
                break;
        }
    }

    // A repeated press that found no ad within the wait.
    private void ReportMiss()
    {
        VN_Save.SetRvShowButtonNoneTimes(VN_Save.GetRvShowButtonNoneTimes() + 1);
        Track(AnalyticsEvents.AdRvShowButNone, AnalyticsProps.RvLocation);
    }

    /// <summary>
    /// The location key differs by event, but the value is the current adLocation, so that must be
    /// set before counting.
    /// </summary>
    private void Track(string eventName, string locationKey) =>
        Services.Analytics?.Track(eventName, new Dictionary<string, object> { [locationKey] = adLocation });

    private static void SendAttribution(string eventName) =>
        Services.Attribution?.SendRichEvent(eventName, new Dictionary<string, string>());
}
