using System.Globalization;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Ads;
using LuckyLap.Game.Ui;

namespace LuckyLap.Game.Core;

// Opening the playing screen at the end of loading: login counting, analytics identity, the short id, the login
// events and the periodic upload.
public partial class VN_Manager
{
    private static readonly string[] AppIdAlphabet =
    {
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m", "n", "o", "p", "q", "r", "s", "t", "u", "v",
        "w", "x", "y", "z", "0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "A", "B", "C", "D", "E", "F", "G", "H",
        "I", "J", "K", "L", "M", "N", "O", "P", "Q", "R", "S", "T", "U", "V", "W", "X", "Y", "Z",
    };

    /// <summary>Called once by the loading screen when loading ends.</summary>
    public void ShowMenuPanel()
    {
        VN_UIManager.Instance.ShowMenuPanel();

        VN_Save.SetAfLogin(VN_Save.GetAfLogin() + 1);
        DateTime now = Clock.Now;
        if ((now - VN_Save.GetAfLastLoginDate()).TotalDays >= 1.0)
            VN_Save.SetLoginDay(VN_Save.GetLoginDay() + 1);
        VN_Save.SetAfLastLoginDate(now);

        var eventValues = new Dictionary<string, string>();
        var analytics = Services.Analytics;
        var attribution = Services.Attribution;

        analytics.SetDynamicSuperProperties(new DynamicSuperProperties().GetDynamicSuperProperties);
        analytics.EnableAutoTrack();
        analytics.UserSet(new Dictionary<string, object>
        {
            ["user_dollar_number"] = Get_CashShowText(Get_Save_Cash()),
            ["user_gem_number"] = Get_Save_Diamond(),
            ["user_amazon_number"] = Get_Save_Amazon(),
            ["user_seven_number"] = Get_Save_777(),
            ["user_fruits_number"] = Get_Save_Fruits(),
            ["open_times"] = VN_Save.GetAfLogin(),
            ["latest_total_logindays"] = VN_Save.GetLoginDay(),
            ["latest_total_logintimes"] = VN_Save.GetAfLogin(),
            ["latest_total_gametimes"] = Get_Save_TotalTimes(),
            ["RV_totalshow"] = VN_Save.GetRewardPlayTimes(),
            ["last_login_time"] = now,
            ["user_touch_buff_totaltimes"] = VN_Save.GetUserTouchBuffTotalTimes(),
        });

        if (VN_Save.GetAppId() == "NoId") VN_Save.SetAppId(GenAppID());
        analytics.UserSetOnce(new Dictionary<string, object> { ["account_id"] = VN_Save.GetAppId() });
        attribution.SetCustomerUserId(VN_Save.GetAppId());

        int logins = VN_Save.GetAfLogin();
        if (logins == 1)
        {
            attribution.SendRichEvent(AttributionEvents.FirstLogin, eventValues);
            VN_Save.SetAfRegDate(now);
            analytics.Track(AnalyticsEvents.Reg);
            analytics.UserSetOnce(new Dictionary<string, object> { ["create_time"] = now });
        }
        else if (logins == 5)
        {
            attribution.SendRichEvent(AttributionEvents.Sessions5, eventValues);
        }
        else if (logins == 10)
        {
            attribution.SendRichEvent(AttributionEvents.Sessions10, eventValues);
        }
        attribution.SendRichEvent(AttributionEvents.AfLogin, eventValues);
        analytics.Track(AnalyticsEvents.Login, new Dictionary<string, object> { [AnalyticsProps.CurrentDays] = VN_Save.GetLoginDay() });

        SendDayOpenEvents(now, eventValues);

        StartSaveUpload();
    }

    /// <summary>"TZ_Af_DayOpenSent": the last day count whose day-N events went out (0 for none).</summary>
    public const string DayOpenSentKey = "TZ_Af_DayOpenSent";

    /// <summary>
    /// The day-N events, on the start that falls on the whole day N since registration (48 hours up to 72 hours
    /// for day 2, and so on). Each goes out once: later starts on the same day find it in the marker.
    /// </summary>
    private static void SendDayOpenEvents(DateTime now, Dictionary<string, string> eventValues)
    {
        double d = (now - VN_Save.GetAfRegDate()).TotalDays;
        if (d < 0) return;
        int day = (int)Math.Min(Math.Floor(d), int.MaxValue);
        if (day is not (2 or 3 or 7 or 15 or 30) || PlayerPrefs.GetInt(DayOpenSentKey, 0) >= day) return;
        var attribution = Services.Attribution;
        if (day == 2)
        {
            attribution.SendRichEvent(AttributionEvents.Days2Login, eventValues);
            attribution.SendRichEvent(AttributionEvents.Day2Open, eventValues);
        }
        else if (day == 3) attribution.SendRichEvent(AttributionEvents.Day3Open, eventValues);
        else if (day == 7) attribution.SendRichEvent(AttributionEvents.Day7Open, eventValues);
        else if (day == 15) attribution.SendRichEvent(AttributionEvents.Day15Open, eventValues);
        else attribution.SendRichEvent(AttributionEvents.Day30Open, eventValues);
        PlayerPrefs.SetInt(DayOpenSentKey, day);
        PlayerPrefs.Save();
    }

    /// <summary>A new six-character short id for this device (nothing is stored).</summary>
    public string GenAppID()
    {
        var candidates = AppIdCandidates(VN_ServerSync.DeviceId);
        // A fresh clock-seeded generator, as the id always used.
        var pick = new System.Random(Environment.TickCount).Next(0, 3);
        return candidates[pick];
    }

    /// <summary>The three ids a device can get: one per 32-bit slice of the digest of prefix and device id.</summary>
    public static string[] AppIdCandidates(string deviceId)
    {
        var hex = GetMD5((Services.Settings?.ShortIdPrefix ?? "") + deviceId);
        var result = new string[3];
        for (int k = 0; k < 3; k++)
        {
            uint v = uint.Parse(hex.AsSpan(8 * k, 8), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & 0x3FFFFFFF;
            var id = "";
            for (int j = 0; j < 6; j++)
            {
                id += AppIdAlphabet[v & 0x3D];
                v >>= 5;
            }
            result[k] = id;
        }
        return result;
    }

    /// <summary>MD5 of the text's UTF-8 bytes, 32 lower-case hex digits.</summary>
    public static string GetMD5(string text) => Md5Text.Of(text);

    /// <summary>Super properties read from the store before every analytics event.</summary>
    public class DynamicSuperProperties
    {
        public Dictionary<string, object> GetDynamicSuperProperties() => new()
        {
            ["os"] = "android",
            ["total_logindays"] = VN_Save.GetLoginDay(),
            ["total_logintimes"] = VN_Save.GetAfLogin(),
            ["latest_logintime"] = VN_Save.GetAfLastLoginDate(),
            ["regtime"] = VN_Save.GetAfRegDate(),
            ["Dollar_number"] = Get_CashShowText(VN_Save.GetCash()),
            ["total_gametimes"] = VN_Save.TotalPlayTimes(),
            ["media_source"] = VN_Save.GetMediaSource(),
        };
    }
}
