using LuckyLap.Engine;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Play;

/// <summary>The sabotages of the online promises: each breaks one through the running game or its store.</summary>
public static class OnlineSabotage
{
    private static readonly string[] LifetimeKeys =
    {
        "VN_CashTimes", "VN_DiceTotalPlayTimes", "VN_ScratchTotalPlayTimes", "VN_SlotsTotalPlayTimes", "VN_WheelTotalPlayTimes",
        "VN_ScratchPlayed", "VN_Get777Times", "VN_GetFruitsTimes", "VN_GetAmazonTimes",
    };

    /// <summary>After each start: hooks on the restore's handshake write, once per start.</summary>
    public static void Arm(PlaySabotageKind kind, PlaySession s)
    {
        if (kind is not (PlaySabotageKind.TakesAnEarlierDaysCounts or PlaySabotageKind.RestoresAnOlderRecord)) return;
        var server = s.Online?.Server;
        if (server == null) return;
        bool done = false;
        s.Written = key =>
        {
            if (done || key != "VN_PACK_LOADING" || !server.RestoreAnswered) return;
            done = true;
            if (kind == PlaySabotageKind.TakesAnEarlierDaysCounts && server.Record is { } record)
            {
                // The restore as it was: the record's daily counts through the setters, whatever day they were of.
                VN_Save.SetTodayExtraTimes(record.TodayExtraRewardTimes);
                VN_Save.SetWheelTicket(record.WheelTickets);
                PlayerPrefs.Save();
            }
            if (kind == PlaySabotageKind.RestoresAnOlderRecord && server.PreviousRecord is { } older)
                VN_ServerSync.ApplyRecord(older);
        };
    }

    /// <summary>The store as the next start will find it; the keys the disk lost on purpose.</summary>
    public static IReadOnlyList<string> Reopened(PlaySabotageKind kind, FlushedDiskStore store)
    {
        if (kind != PlaySabotageKind.LosesLifetimeCounts) return Array.Empty<string>();
        var lost = new List<string>();
        foreach (var key in LifetimeKeys)
            if (store.HasKey(key)) { store.SetInt(key, 0); lost.Add(key); }
        return lost;
    }
}
