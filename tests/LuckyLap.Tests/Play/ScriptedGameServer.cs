using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;

namespace LuckyLap.Tests.Play;

/// <summary>How the version check or the restore of one start is answered.</summary>
public enum ServerScript
{
    AtOnce,
    /// <summary>Within the time-out (the loading screen may have stopped waiting by then).</summary>
    Late,
    /// <summary>The client's time-out comes first; the answer after it finds nothing waiting.</summary>
    AfterTimeout,
    /// <summary>The connection fails.</summary>
    Error,
    /// <summary>No answer at all: the client's time-out ends the exchange.</summary>
    NotAtAll,
}

/// <summary>
/// The game server in the same process, no sockets: its record is what the last accepted upload sent. Per start it
/// answers the version check and the restore as scripted by its own random stream, and it accepts or refuses each
/// upload. Each upload is held against the record it would replace (see <see cref="UploadPromise"/>).
/// </summary>
public sealed class ScriptedGameServer : IHttpClient
{
    public const string BaseUrl = "https://game.play.test";
    public const int RefuseOneIn = 4;

    private readonly Random _random;
    private readonly Action<string> _note;
    private ServerScript _version, _restore;

    /// <summary>The record as the last accepted upload sent it; null before any.</summary>
    public SaverObject? Record { get; private set; }
    /// <summary>The record the last accepted upload replaced.</summary>
    public SaverObject? PreviousRecord { get; private set; }
    /// <summary>This start's restore got the record (or the word that there is none) within its time-out.</summary>
    public bool RestoreAnswered { get; private set; }
    public List<PlayViolation> Problems { get; } = new();

    public ScriptedGameServer(Random random, Action<string> note)
    {
        _random = random;
        _note = note;
    }

    /// <summary>A new start of the game: the scripts of its two exchanges, and this server as its HTTP client.</summary>
    public void BeginStart()
    {
        _version = Draw();
        _restore = Draw();
        RestoreAnswered = false;
        _note($"server: version check {_version}, restore {_restore}, record {(Record == null ? "none" : "held")}");
        Services.Http = this;
        VN_ServerSync.QuitClient = ForQuit;
    }

    /// <summary>The run is over: the quit upload goes back to the real client.</summary>
    public static void EndRun() => VN_ServerSync.QuitClient = VN_ServerSync.DefaultQuitClient;

    private ServerScript Draw() => _random.Next(10) switch
    {
        < 5 => ServerScript.AtOnce,
        < 7 => ServerScript.Late,
        7 => ServerScript.AfterTimeout,
        8 => ServerScript.Error,
        _ => ServerScript.NotAtAll,
    };

    public HttpOperation Post(string url, string body, string headerName, string headerValue, float timeoutSeconds) =>
        Answer(url, body, timeoutSeconds, Services.Scheduler, late: true);

    /// <summary>The quit upload's own client: the same server, answering at once on the quit's scheduler.</summary>
    private IHttpClient ForQuit(IScheduler scheduler) => new QuitClient(this, scheduler);

    private HttpOperation Answer(string url, string body, float timeout, IScheduler scheduler, bool late)
    {
        var op = new HttpOperation();
        if (string.IsNullOrEmpty(url)) return HttpOperation.Failed("No server address (offline)");
        if (url.EndsWith(VN_ServerSync.SavePath, StringComparison.Ordinal))
        {
            var reply = Upload(body);
            if (late) scheduler.PostAfter(0.05f + (float)_random.NextDouble(), () => op.Complete(reply, null, 200));
            else scheduler.Post(() => op.Complete(reply, null, 200));
            return op;
        }
        bool restore = url.EndsWith(VN_ServerSync.GetPath, StringComparison.Ordinal);
        var script = restore ? _restore : _version;
        var text = restore ? (Record == null ? "{}" : JsonMapper.ToJson(Record)) : "{\"lastVersion\":16}";
        void Deliver()
        {
            if (op.IsDone) return;
            if (restore) RestoreAnswered = true;
            op.Complete(text, null, 200);
        }
        void TimeOut() => op.Complete(null, HttpClientService.TimeoutError);
        switch (script)
        {
            case ServerScript.AtOnce:
                scheduler.Post(Deliver);
                break;
            case ServerScript.Late:
                // Mostly while the loading screen still waits for it, sometimes after it stopped waiting.
                var f = (float)_random.NextDouble();
                scheduler.PostAfter(0.2f + f * f * Math.Max(0.1f, timeout - 1.2f), Deliver);
                break;
            case ServerScript.AfterTimeout:
                scheduler.PostAfter(timeout, TimeOut);
                scheduler.PostAfter(timeout + 1f, Deliver);
                break;
            case ServerScript.Error:
                scheduler.Post(() => op.Complete(null, "Cannot connect to destination host"));
                break;
            case ServerScript.NotAtAll:
                scheduler.PostAfter(timeout, TimeOut);
                break;
        }
        return op;
    }

    /// <summary>Checks the upload against the record, then takes it or refuses it.</summary>
    private string Upload(string body)
    {
        var upload = JsonMapper.FromJson<SaverObject>(body);
        if (upload == null)
        {
            Problems.Add(new(PlayViolation.NoError, "an upload that is not a record: " + body));
            return "{\"code\":400}";
        }
        if (Record != null) UploadPromise.Check(Record, upload, Problems);
        if (_random.Next(RefuseOneIn) == 0)
        {
            _note("server: upload refused");
            return "{\"code\":503}";
        }
        upload.id = "play-record";
        PreviousRecord = Record;
        Record = upload;
        _note($"server: upload accepted (gold {upload.Gold}, rolls {upload.DiceTotalPlayTimes})");
        return "{\"code\":" + VN_ServerSync.CodeAccepted + "}";
    }

    private sealed class QuitClient : IHttpClient
    {
        private readonly ScriptedGameServer _server;
        private readonly IScheduler _scheduler;

        public QuitClient(ScriptedGameServer server, IScheduler scheduler)
        {
            _server = server;
            _scheduler = scheduler;
        }

        public HttpOperation Post(string url, string body, string headerName, string headerValue, float timeoutSeconds) =>
            _server.Answer(url, body, timeoutSeconds, _scheduler, late: false);
    }
}
