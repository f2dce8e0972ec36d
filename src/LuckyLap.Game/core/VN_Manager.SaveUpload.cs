using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Core;

// The periodic save upload and the last one at quit.
public partial class VN_Manager
{
    private bool quitUploadHooked;
    /// <summary>This run's restore read the server's record, or the server's word that it holds none.</summary>
    public bool serverRecordRead;
    private bool heldBackLogged;

    /// <summary>False (logged once) while an upload could overwrite a record this store has never seen.</summary>
    private bool UploadMayGo()
    {
        if (VN_ServerSync.MayUpload(serverRecordRead)) return true;
        if (!heldBackLogged) Debug.Log(VN_ServerSync.HeldBackLine);
        heldBackLogged = true;
        return false;
    }

    /// <summary>Every 5 s after the previous exchange ended, the whole record goes to the game server.</summary>
    public IEnumerator SaveUploadLoop()
    {
        var pause = new WaitForSeconds(5f);
        while (true)
        {
            yield return pause;
            if (!UploadMayGo()) continue;
            var record = VN_ServerSync.BuildRecord(VN_ServerSync.DeviceId);
            var json = JsonMapper.ToJson(record);
            var mark = VN_ServerSync.ProgressMark();
            Debug.Log("jsonParam:" + VN_ServerSync.ForLog(record));
            var webRequest = VN_ServerSync.Post(VN_ServerSync.SavePath, json, VN_ServerSync.UploadTimeoutSeconds);
            yield return webRequest;
            VN_ServerSync.HandleUploadReply(webRequest, mark);
        }
    }

    /// <summary>Starts the upload routine and the last upload at quit; once per run.</summary>
    private void StartSaveUpload()
    {
        StartCoroutine(SaveUploadLoop());
        if (quitUploadHooked) return;
        quitUploadHooked = true;
        Application.Quitting += OnQuitUpload;
    }

    private void OnQuitUpload()
    {
        Application.Quitting -= OnQuitUpload;
        if (!IsAlive) return;
        // Values that ride on the next flush must not be lost with the window.
        PlayerPrefs.Save();
        if (UploadMayGo()) VN_ServerSync.PostOnQuit();
    }
}
