using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Core;

/// <summary>
/// The game-server exchanges: addresses, the one header, time-outs, and the reading of replies. The routines that
/// drive them live on the loading screen (version check, restore) and the game manager (upload).
/// </summary>
public static partial class VN_ServerSync
{
    public const string VersionPath = "/v1/user/version";
    public const string GetPath = "/v1/user/get";
    public const string SavePath = "/v1/user/save";
    public const string HeaderName = "Content-Type";
    public const string HeaderValue = "application/json;boolset=utf-8";
    /// <summary>The version check's and the restore's time-out: 10 s unless the settings say otherwise.</summary>
    public static float RequestTimeoutSeconds => Services.Settings?.ServerTimeoutSeconds ?? 10f;
    /// <summary>A hung upload must not end syncing for the rest of the run.</summary>
    public const int UploadTimeoutSeconds = 30;
    public const int CodeAccepted = 1000;

    /// <summary>Base address plus path; empty when no server is set, so the client fails fast (offline).</summary>
    public static string Url(string path)
    {
        var baseUrl = Services.Settings?.ServerUrl ?? "";
        if (string.IsNullOrWhiteSpace(baseUrl)) return "";
        return baseUrl.TrimEnd('/') + path;
    }

    public static HttpOperation Post(string path, string body, float timeoutSeconds) =>
        Services.Http.Post(Url(path), body, HeaderName, HeaderValue, timeoutSeconds);

    public static string DeviceId => Services.Device.DeviceUniqueIdentifier;

    /// <summary>The restore's request body: {"DeviceId":"..."} without spaces.</summary>
    public static string RestoreBody(string deviceId) =>
        JsonMapper.ToJson(new Dictionary<string, object> { ["DeviceId"] = deviceId });

    /// <summary>A record is a reply that parses and carries the server's id.</summary>
    public static SaverObject? ParseRecord(string? text) => ParseRecord(text, new List<(string Member, string Why)>());

    /// <summary>As ParseRecord; members of the wrong JSON type stay at their defaults and are named in rejected.</summary>
    public static SaverObject? ParseRecord(string? text, List<(string Member, string Why)> rejected)
    {
        if (JsonMapper.TryFromJsonStrict<SaverObject>(text, out var record, rejected) && record?.id != null) return record;
        rejected.Clear();
        return null;
    }

    /// <summary>Serialised record for the log, the device id masked.</summary>
    public static string ForLog(SaverObject record)
    {
        var real = record.DeviceId;
        record.DeviceId = DeviceInfo.Masked(real);
        try { return JsonMapper.ToJson(record); }
        finally { record.DeviceId = real; }
    }

    /// <summary>True when the upload reply parsed and accepted the record.</summary>
    public static bool IsAccepted(string? text) =>
        JsonMapper.TryFromJson<ResonseObject>(text, out var reply) && reply != null && reply.code == CodeAccepted;

    /// <summary>Logs an upload's outcome; an accepted record marks its progress as confirmed.</summary>
    public static bool HandleUploadReply(HttpOperation webRequest, string progressMark)
    {
        if (webRequest.Error != null)
        {
            Debug.Log("AsyncDb 请求失败");
            Debug.Log(webRequest.Error);
            return false;
        }
        var text = webRequest.Text ?? "";
        if (IsAccepted(text))
        {
            Debug.Log("AsyncDb成功:" + text);
            MarkConfirmed(progressMark);
            return true;
        }
        Debug.Log("AsyncDb失败:" + text);
        return false;
    }

    internal static string Flag(bool b) => b ? "True" : "False";
}
