namespace LuckyLap.Engine.Platform;

/// <summary>
/// Test HTTP client: records each request and answers from replies scripted per path ending; completion arrives
/// through the scheduler on a later frame. Unscripted paths fail as if offline. Held paths never complete.
/// </summary>
public sealed class ScriptedHttpClient : IHttpClient
{
    public sealed record Request(string Url, string Body, string HeaderName, string HeaderValue, float TimeoutSeconds);

    private sealed record Reply(string? Text, string? Error, int Status, bool Hold);

    private readonly IScheduler? _scheduler;
    private readonly Dictionary<string, Queue<Reply>> _queued = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Reply> _standing = new(StringComparer.Ordinal);

    public List<Request> Requests { get; } = new();
    /// <summary>Operations of held requests, by path ending, for tests to complete by hand.</summary>
    public List<(string Path, HttpOperation Operation)> Held { get; } = new();

    /// <param name="scheduler">Null: whatever Services.Scheduler is at the time.</param>
    public ScriptedHttpClient(IScheduler? scheduler = null) => _scheduler = scheduler;

    /// <summary>Every request to a URL ending with path gets this reply (until another standing reply is set).</summary>
    public ScriptedHttpClient Respond(string path, string text, int status = 200) { _standing[path] = new Reply(text, null, status, false); return this; }
    public ScriptedHttpClient Fail(string path, string error = "Cannot connect to destination host") { _standing[path] = new Reply(null, error, 0, false); return this; }
    public ScriptedHttpClient Hold(string path) { _standing[path] = new Reply(null, null, 0, true); return this; }
    /// <summary>A one-shot reply used before the standing one.</summary>
    public ScriptedHttpClient RespondOnce(string path, string text, int status = 200) { Queue(path).Enqueue(new Reply(text, null, status, false)); return this; }
    public ScriptedHttpClient FailOnce(string path, string error = "Cannot connect to destination host") { Queue(path).Enqueue(new Reply(null, error, 0, false)); return this; }

    public IEnumerable<Request> RequestsTo(string path) => Requests.Where(r => r.Url.EndsWith(path, StringComparison.Ordinal));

    private Queue<Reply> Queue(string path)
    {
        if (!_queued.TryGetValue(path, out var q)) _queued[path] = q = new Queue<Reply>();
        return q;
    }

    public HttpOperation Post(string url, string body, string headerName, string headerValue, float timeoutSeconds)
    {
        Requests.Add(new Request(url ?? "", body ?? "", headerName, headerValue, timeoutSeconds));
        if (string.IsNullOrWhiteSpace(url)) return HttpOperation.Failed("No server address (offline)");

        Reply? reply = null;
        string? matched = null;
        foreach (var (path, q) in _queued)
            if (q.Count > 0 && url.EndsWith(path, StringComparison.Ordinal)) { reply = q.Dequeue(); matched = path; break; }
        if (reply == null)
            foreach (var (path, r) in _standing)
                if (url.EndsWith(path, StringComparison.Ordinal)) { reply = r; matched = path; break; }
        reply ??= new Reply(null, "Cannot resolve destination host", 0, false);

        var op = new HttpOperation();
        if (reply.Hold) Held.Add((matched!, op));
        else (_scheduler ?? Services.Scheduler).Post(() => op.Complete(reply.Text, reply.Error, reply.Status));
        return op;
    }
}
