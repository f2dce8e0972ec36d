using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Game.Ui;

// The version check and the save restore, with the restore's half of the start-up handshake.
public partial class VN_LoadingPanel
{
    /// <summary>A newer version shows the update notice; anything else (older, equal, failure) starts loading.</summary>
    public IEnumerator CheckVersion()
    {
        var webRequest = VN_ServerSync.Post(VN_ServerSync.VersionPath, "{}", VN_ServerSync.RequestTimeoutSeconds);
        yield return webRequest;
        if (webRequest.Error != null)
        {
            Debug.Log("InitDB 请求失败");
            Debug.Log(webRequest.Error);
        }
        else if (!JsonMapper.TryFromJson<VersionObject>(webRequest.Text, out var version) || version == null)
        {
            Debug.Log("getVersion失败" + webRequest.Text);
        }
        else if (version.lastVersion > VN_Save.GetVersion())
        {
            ShowUpdateNotice(version.forceUpdate, version.url);
            yield break;
        }
        StartCoroutine(LoadingProgress());
    }

    /// <summary>Asks the server for this device's record and applies it, unless local progress is unconfirmed.</summary>
    public IEnumerator RestoreSave()
    {
        var deviceId = VN_ServerSync.DeviceId;
        Debug.Log("InitDB：" + VN_ServerSync.RestoreBody(DeviceInfo.Masked(deviceId)));
        var webRequest = VN_ServerSync.Post(VN_ServerSync.GetPath, VN_ServerSync.RestoreBody(deviceId), VN_ServerSync.RequestTimeoutSeconds);
        yield return webRequest;
        var rejected = new List<(string Member, string Why)>();
        if (webRequest.Error != null)
        {
            Debug.Log("InitDB 请求失败");
            Debug.Log(webRequest.Error);
        }
        else if (VN_ServerSync.ParseRecord(webRequest.Text, rejected) is not { } record)
        {
            Debug.Log("InitDB失败" + webRequest.Text);
            if (VN_ServerSync.SaysNoRecord(webRequest.Text, webRequest.StatusCode)) ServerRecordRead();
        }
        else if (VN_ServerSync.WasEverConfirmed() && VN_ServerSync.HasUnconfirmedProgress())
        {
            // Play that no accepted upload carried would be lost to an older record.
            Debug.Log("InitDB kept the local save: it holds progress the server has not confirmed.");
            VN_ServerSync.RaiseLifetimeCounts(record, rejected);
            ServerRecordRead();
        }
        else
        {
            // A store the server never confirmed (a lost file) may hold less than the record: the record wins.
            VN_ServerSync.ApplyRecord(record, rejected);
            VN_ServerSync.MarkConfirmed(VN_ServerSync.ProgressMark());
            ServerRecordRead();
        }

        int p = VN_Save.GetPackLoading();
        Debug.Log("db loadback PackLoading=" + p);
        Debug.Log("db set af_status =>" + (VN_Save.GetPackB() ? "True" : "False"));
        VN_Save.SetPackLoading(p == 12 ? 2 : 22);
    }

    /// <summary>The uploads of this run may go: they cannot overwrite a record nobody has read.</summary>
    private static void ServerRecordRead()
    {
        if (VN_Manager.Instance) VN_Manager.Instance.serverRecordRead = true;
    }
}
