using LuckyLap.Engine;

namespace LuckyLap.Game.Core;

// Dates, the daily extra budget and the daily wheel tickets.
public static partial class VN_Save
{
    public const int DailyExtraTimes = 30;
    public const int DailyWheelTickets = 15;

    /// <summary>Now for an empty, absent or unreadable text, else the stored date.</summary>
    public static DateTime ParseDateOrNow(string? text) =>
        SaveDates.TryParse(text, out var date) ? date : SaveDates.ToSecond(Clock.Now);

    // ---- dates that store their default on first read ----

    /// <summary>Defaults to yesterday at this time, so a new player can sign in on the first day.</summary>
    public static DateTime GetLastSignDate() => ReadDateOrStore("VN_LastSignDate", Clock.Now.AddDays(-1));
    public static void SetLastSignDate(DateTime v) => StoreDate("VN_LastSignDate", v);

    public static DateTime GetDiceLastRevertEnergyDate() => ReadDateOrStore("VN_DiceLastRevertEnergyDate", Clock.Now);
    public static void SetDiceLastRevertEnergyDate(DateTime v) => StoreDate("VN_DiceLastRevertEnergyDate", v);

    public static DateTime GetAfRegDate() => ReadDateOrStore("TZ_Af_RegDate", Clock.Now);
    public static void SetAfRegDate(DateTime v) => StoreDate("TZ_Af_RegDate", v);

    public static DateTime GetAfLastLoginDate() => ReadDateOrStore("TZ_Af_LastLoginDate", Clock.Now);
    public static void SetAfLastLoginDate(DateTime v) => StoreDate("TZ_Af_LastLoginDate", v);

    public static bool HasAfLastLoginDate() => !string.IsNullOrEmpty(StoredText("TZ_Af_LastLoginDate", ""));

    // ---- dates read with now as the fallback, nothing stored ----

    public static DateTime GetScratchLockDate() => ParseDateOrNow(StoredText("VN_ScratchLockDate", ""));
    public static void SetScratchLockDate(DateTime v) => StoreDate("VN_ScratchLockDate", v);

    public static DateTime GetSlotsLockDate() => ParseDateOrNow(StoredText("VN_SlotsLockDate", ""));
    public static void SetSlotsLockDate(DateTime v) => StoreDate("VN_SlotsLockDate", v);

    public static DateTime GetWheelLockDate() => ParseDateOrNow(StoredText("VN_WheelLockDate", ""));
    public static void SetWheelLockDate(DateTime v) => StoreDate("VN_WheelLockDate", v);

    // ---- today's budget of cash and gift rewards ----

    /// <summary>True when the budget was never lowered, or last lowered on an earlier calendar day.</summary>
    public static bool IsNewExtraDay()
    {
        if (!SaveDates.TryParse(StoredText("VN_LastGetExtraDate", ""), out var stamp)) return true;
        // A stamp in the future (clock turned back) is not a new day.
        return stamp.Date < Clock.Now.Date;
    }

    public static int GetTodayExtraTimes()
    {
        if (!IsNewExtraDay()) return ReadClamped("VN_TodayExtraTimes", DailyExtraTimes, 0, DailyExtraTimes);
        StoreInt("VN_TodayExtraTimes", DailyExtraTimes);
        return DailyExtraTimes;
    }

    /// <summary>Lowers the budget only; a value not below today's budget changes nothing.</summary>
    public static void SetTodayExtraTimes(int v)
    {
        if (v >= GetTodayExtraTimes()) return;
        PlayerPrefs.SetInt("VN_TodayExtraTimes", Math.Clamp(v, 0, DailyExtraTimes));
        PlayerPrefs.SetString("VN_LastGetExtraDate", SaveDates.Format(Clock.Now));
        PlayerPrefs.Save();
    }

    // ---- wheel tickets: back to 15 on any other calendar day ----

    public static int GetWheelTicket()
    {
        DateTime now = Clock.Now;
        if (!SaveDates.TryParse(StoredText("VN_WheelLastUseDate", ""), out var lastUse))
        {
            PlayerPrefs.SetString("VN_WheelLastUseDate", SaveDates.Format(now));
            lastUse = now;
        }
        int tickets;
        if (lastUse.Date == now.Date)
        {
            tickets = ReadNotNegative("VN_WheelTicket", DailyWheelTickets);
        }
        else
        {
            // The reset starts today's count; stamping it keeps tickets won before today's first spend.
            tickets = DailyWheelTickets;
            PlayerPrefs.SetString("VN_WheelLastUseDate", SaveDates.Format(now));
        }
        StoreInt("VN_WheelTicket", tickets);
        return tickets;
    }

    /// <summary>A spend stamps the use date; no flush, the count and stamp ride on the next one.</summary>
    public static void SetWheelTicket(int v)
    {
        v = NotNegative(v);
        if (v < GetWheelTicket()) PlayerPrefs.SetString("VN_WheelLastUseDate", SaveDates.Format(Clock.Now));
        PlayerPrefs.SetInt("VN_WheelTicket", v);
    }

    // ---- helpers ----

    private static DateTime ReadDateOrStore(string key, DateTime fallback)
    {
        if (SaveDates.TryParse(StoredText(key, ""), out var date)) return date;
        // Absent, empty or unreadable: the default becomes the stored date.
        StoreDate(key, fallback);
        return SaveDates.ToSecond(fallback);
    }

    private static void StoreDate(string key, DateTime v) => StoreText(key, SaveDates.Format(v));
}
