using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Core;

// What a record may not undo. The record keeps no day for its daily counts ("VN_LastGetExtraDate" and
// "VN_WheelLastUseDate" stay on the device), and lifetime counts only ever rise in play.
public static partial class VN_ServerSync
{
    public const string EarlierDayLine = "InitDB kept today's TodayExtraRewardTimes and WheelTickets: the record shows no play today.";
    public const string HeldBackLine = "AsyncDb held back: this store was never confirmed and the server's record has not been read this run.";

    /// <summary>Counts that only rise in play: the record's value is taken only above the local one.</summary>
    private static readonly (string Member, Func<SaverObject, int> Of, Func<int> Get, Action<int> Set)[] Rising =
    {
        (nameof(SaverObject.CashTimes), r => r.CashTimes, VN_Save.GetCashTimes, VN_Save.SetCashTimes),
        (nameof(SaverObject.DiceTotalPlayTimes), r => r.DiceTotalPlayTimes, VN_Save.GetDiceTotalPlayTimes, VN_Save.SetDiceTotalPlayTimes),
        (nameof(SaverObject.Get777Times), r => r.Get777Times, VN_Save.GetGet777Times, VN_Save.SetGet777Times),
        (nameof(SaverObject.GetAmazonTimes), r => r.GetAmazonTimes, VN_Save.GetGetAmazonTimes, VN_Save.SetGetAmazonTimes),
        (nameof(SaverObject.GetFruitsTimes), r => r.GetFruitsTimes, VN_Save.GetGetFruitsTimes, VN_Save.SetGetFruitsTimes),
        (nameof(SaverObject.ScratchPlayed), r => r.ScratchPlayed, VN_Save.GetScratchPlayed, VN_Save.SetScratchPlayed),
        (nameof(SaverObject.ScratchTotalPlayTimes), r => r.ScratchTotalPlayTimes, VN_Save.GetScratchTotalPlayTimes, VN_Save.SetScratchTotalPlayTimes),
        (nameof(SaverObject.SlotsTotalPlayTimes), r => r.SlotsTotalPlayTimes, VN_Save.GetSlotsTotalPlayTimes, VN_Save.SetSlotsTotalPlayTimes),
        (nameof(SaverObject.WheelTotalPlayTimes), r => r.WheelTotalPlayTimes, VN_Save.GetWheelTotalPlayTimes, VN_Save.SetWheelTotalPlayTimes),
    };

    /// <summary>Raises one lifetime count to the record's value when that is higher.</summary>
    private static void Raise(SaverObject r, string member)
    {
        var m = Array.Find(Rising, x => x.Member == member);
        int value = m.Of(r);
        if (value > m.Get()) m.Set(value);
    }

    /// <summary>
    /// Local progress is kept over the record, but a lifetime count the server holds higher is taken, so the next
    /// upload does not lower it.
    /// </summary>
    public static void RaiseLifetimeCounts(SaverObject r, IReadOnlyCollection<(string Member, string Why)>? rejected = null)
    {
        foreach (var m in Rising)
        {
            if (rejected != null && rejected.Any(x => x.Member == m.Member)) continue;
            if (InRange(m.Member, m.Of(r))) Raise(r, m.Member);
        }
        PlayerPrefs.Save();
    }

    /// <summary>
    /// True when the record was written today (or later, on a clock turned back): the latest of its dates is today's.
    /// Its energy date moves on every minute of play and an unset lock date is sent as the time of the upload.
    /// </summary>
    public static bool ShowsPlayToday(SaverObject r)
    {
        DateTime? latest = null;
        foreach (var text in new[] { r.LastRevertEnergyDate, r.LastSignDate, r.ScratchLockDate, r.SlotsLockDate, r.WheelLastLockDate })
        {
            if (SaveDates.TryParse(text, out var d) && (latest == null || d > latest)) latest = d;
        }
        return latest is { } day && day.Date >= Clock.Now.Date;
    }

    /// <summary>
    /// True for a reply that is the server saying it holds no record (a JSON object without an id). A server error
    /// status, or a reply that carries a failure code, is a server in trouble: it may well hold a record.
    /// </summary>
    public static bool SaysNoRecord(string? text, int statusCode)
    {
        if (statusCode >= 500) return false;
        // An id of the wrong type is still an id: such a reply is an unreadable record, not the absence of one.
        var rejected = new List<(string Member, string Why)>();
        if (!JsonMapper.TryFromJsonStrict<SaverObject>(text, out var reply, rejected) || reply == null || reply.id != null) return false;
        if (rejected.Exists(x => x.Member == nameof(SaverObject.id))) return false;
        return !JsonMapper.TryFromJson<ResonseObject>(text, out var coded) || coded == null || coded.code is 0 or CodeAccepted;
    }

    /// <summary>
    /// A store the server never confirmed may hold less than the server's record (a lost file): it uploads only
    /// after this run has read what the server holds. Offline, the upload fails at once and is logged as ever.
    /// </summary>
    public static bool MayUpload(bool serverRecordRead) =>
        serverRecordRead || PlayerPrefs.HasKey(ConfirmedProgressKey) || Url(SavePath).Length == 0;

    /// <summary>True when the store was confirmed by an accepted upload or a restored record at some time.</summary>
    public static bool WasEverConfirmed() => PlayerPrefs.HasKey(ConfirmedProgressKey);
}
