/*
 * Keeps running advertising totals in the store, one key for each getter and setter pair. A setter
 * takes the new total, not an increment, so a caller reads, adds one and writes back, as
 * VN_Manager.ShowRV does. Reporting setters store first and then pass an event name to
 * SendAttribution.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;

namespace LuckyLap.Game.Core;

// Advertising counters; most of them report to attribution after the count is flushed.
public static partial class VN_Save
{
    public static int GetAdTimes() => ReadCount("TZ_Ad_Times");
    public static void SetAdTimes(int v)
    {
        StoreInt("TZ_Ad_Times", v);
        // The lookup gives an event name or null for this exact total, so a total without a name
        // is stored but not reported.
        string? milestone = AttributionEvents.AdsShow(v);
        if (milestone != null) SendAttribution(milestone);
    }

    /// <summary>Rewarded videos asked for.</summary>
    public static int GetRewardTimes() => ReadCount("TZ_Reward_Times");
    /// <summary>
    /// The event goes out on each call, whatever the value, so writing back an unchanged total
    /// would report again.
    /// </summary>
    public static void SetRewardTimes(int v)
    {
        StoreInt("TZ_Reward_Times", v);
        SendAttribution(AttributionEvents.RvDialogShow);
    }

    /// <summary>Rewarded videos shown; reports nothing.</summary>
    public static int GetRewardPlayTimes() => ReadCount("TZ_Reward_Play_Times");
    public static void SetRewardPlayTimes(int v) => StoreInt("TZ_Reward_Play_Times", v);

    public static int GetInterTimes() => ReadCount("TZ_Inter_Times");
    public static void SetInterTimes(int v)
    {
        StoreInt("TZ_Inter_Times", v);
        SendAttribution(AttributionEvents.AdInterShow);
    }

    /// <summary>Backup interstitials shown in place of a rewarded video.</summary>
    public static int GetBackTimes() => ReadCount("TZ_Back_Times");
    public static void SetBackTimes(int v)
    {
        StoreInt("TZ_Back_Times", v);
        SendAttribution(AttributionEvents.AdInterinsteadShow);
    }

    public static int GetRvShowButtonNoneTimes() => ReadCount("TZ_RvShow_ButtonNone_Times");
    public static void SetRvShowButtonNoneTimes(int v)
    {
        StoreInt("TZ_RvShow_ButtonNone_Times", v);
        SendAttribution(AttributionEvents.AdRvShowButtonNone);
    }

    /// <summary>
    /// Without an attribution service the event is dropped, while the count stays stored.
    /// </summary>
    private static void SendAttribution(string eventName) =>
        Services.Attribution?.SendRichEvent(eventName, new Dictionary<string, string>());
}
