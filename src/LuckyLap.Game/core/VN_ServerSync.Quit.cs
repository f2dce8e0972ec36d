using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Game.Core;

// One last upload when the window closes, so the seconds since the last periodic upload reach the server.
public static partial class VN_ServerSync
{
    public const int QuitTimeoutSeconds = 3;

    /// <summary>Makes the quit upload's own client on the scheduler given; a test puts its scripted server here.</summary>
    public static Func<IScheduler, IHttpClient> QuitClient { get; set; } = DefaultQuitClient;

    public static IHttpClient DefaultQuitClient(IScheduler scheduler) => new HttpClientService(scheduler);

    /// <summary>
    /// Posts the record and waits for the reply, at most the short time-out. The frame loop has stopped by now,
    /// so the exchange completes on the worker thread instead of a later frame.
    /// </summary>
    public static bool PostOnQuit()
    {
        try
        {
            var record = BuildRecord(DeviceId);
            var json = JsonMapper.ToJson(record);
            var mark = ProgressMark();
            Debug.Log("jsonParam:" + ForLog(record));
            using var done = new ManualResetEventSlim(false);
            var client = QuitClient(new SignallingScheduler(done));
            using var disposeClient = client as IDisposable;
            var webRequest = client.Post(Url(SavePath), json, HeaderName, HeaderValue, QuitTimeoutSeconds);
            if (!webRequest.IsDone) done.Wait(TimeSpan.FromSeconds(QuitTimeoutSeconds + 1));
            if (!webRequest.IsDone)
            {
                Debug.Log("AsyncDb 请求失败");
                Debug.Log(HttpClientService.TimeoutError);
                return false;
            }
            return HandleUploadReply(webRequest, mark);
        }
        catch (Exception e)
        {
            Debug.LogError("AsyncDb on quit: " + e.Message);
            return false;
        }
    }

    /// <summary>Runs completions at once on the calling thread and signals the waiting one.</summary>
    private sealed class SignallingScheduler : IScheduler
    {
        private readonly ManualResetEventSlim _done;
        public SignallingScheduler(ManualResetEventSlim done) => _done = done;

        public void Post(Action action)
        {
            action();
            // A reply later than the wait finds the event gone; nothing waits for it any more.
            try { _done.Set(); }
            catch (ObjectDisposedException) { }
        }

        public void PostAfter(float seconds, Action action) => Post(action);
    }
}
