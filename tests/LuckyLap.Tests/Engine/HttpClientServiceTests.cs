using System.Diagnostics;
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class HttpClientServiceTests : IDisposable
{
    private const string ContentType = "application/json;boolset=utf-8";
    private readonly LoopbackHttpServer _server = new();
    private readonly ManualScheduler _scheduler = new();
    private readonly HttpClientService _http;

    public HttpClientServiceTests() => _http = new HttpClientService(_scheduler);

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    /// <summary>Pumps frames until the operation is done; it must never be done without a frame running.</summary>
    private TimeSpan Pump(HttpOperation op, double limitSeconds = 15)
    {
        var sw = Stopwatch.StartNew();
        // The limit is real time, because the exchange does not follow the manual scheduler. Its
        // 15 seconds exceed the longest time-out used here, so a time-out shows up as an error on
        // the operation and not as a failed pump.
        while (!op.IsDone && sw.Elapsed.TotalSeconds < limitSeconds)
        {
            Thread.Sleep(5);
            // The sleep gives the network time to work; this step is what lets a finished exchange
            // complete the operation.
            _scheduler.Step(0.005f);
        }
        Assert.True(op.IsDone, "operation did not complete");
        return sw.Elapsed;
    }

    [Fact]
    public void Posts_the_raw_body_and_the_header_exactly_and_buffers_the_reply()
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16,\"url\":\"中\"}");
        var body = "{\"DeviceId\":\"é中\"}";

        var op = _http.Post(_server.BaseUrl + "/v1/user/version", body, "Content-Type", ContentType, 10);
        // No frame has run yet, so the operation must be pending however fast the server answered.
        Assert.False(op.IsDone);
        Pump(op);

        Assert.Null(op.Error);
        Assert.Equal("{\"lastVersion\":16,\"url\":\"中\"}", op.Text);
        Assert.Equal(200, op.StatusCode);
        var req = Assert.Single(_server.Requests);
        Assert.Equal("POST", req.Method);
        Assert.Equal("/v1/user/version", req.Path);
        // The header must arrive as a single value with its text unchanged.
        Assert.Equal(new[] { ContentType }, req.Header("Content-Type"));
        // Comparing bytes also rules out a byte order mark or any escaping of the non-ASCII
        // characters.
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(body), req.Body);
    }

    [Fact]
    public void Error_status_still_delivers_the_body()
    {
        _server.Reply("/v1/user/save", "<html>oops</html>", 500);
        var op = _http.Post(_server.BaseUrl + "/v1/user/save", "{}", "Content-Type", ContentType, 0);
        Pump(op);
        // Error is for exchanges that failed; a 500 reply is a completed one, so callers must look
        // at StatusCode as well.
        Assert.Null(op.Error);
        Assert.Equal(500, op.StatusCode);
        Assert.Equal("<html>oops</html>", op.Text);
    }

    [Fact]
    public void Time_out_fails_the_operation()
    {
        _server.NeverAnswer("/v1/user/get");
        var op = _http.Post(_server.BaseUrl + "/v1/user/get", "{}", "Content-Type", ContentType, 0.3f);
        var took = Pump(op);
        Assert.Equal(HttpClientService.TimeoutError, op.Error);
        Assert.Null(op.Text);
        // The lower bound leaves some room for timer precision below 0.3, and the upper one for a
        // slow machine.
        Assert.InRange(took.TotalSeconds, 0.25, 4);
    }

    [Fact]
    public void Without_a_time_out_a_silent_server_keeps_the_operation_pending()
    {
        _server.NeverAnswer("/v1/user/save");
        // A time-out of 0 means no limit, not an immediate failure.
        var op = _http.Post(_server.BaseUrl + "/v1/user/save", "{}", "Content-Type", ContentType, 0);
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 1.5) { Thread.Sleep(10); _scheduler.Step(0.01f); }
        Assert.False(op.IsDone);
    }

    [Fact]
    public void Unreachable_host_fails_with_an_error_text()
    {
        var op = _http.Post($"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/v1/user/version", "{}", "Content-Type", ContentType, 10);
        Pump(op);
        Assert.False(string.IsNullOrEmpty(op.Error));
        Assert.Null(op.Text);
    }

    /// <summary>
    /// The limit is inclusive: 1048576 bytes pass and 1048577 fail. When the size is declared, the
    /// error gives it exactly; a chunked reply does not announce its size, so the error can say
    /// only that the limit was passed.
    /// </summary>
    [Theory]
    [InlineData(1024 * 1024, false, null)]
    [InlineData(1024 * 1024, true, null)]
    [InlineData(1024 * 1024 + 1, false, "Reply body too large: 1048577 bytes (limit 1048576)")]
    [InlineData(100L * 1024 * 1024, false, "Reply body too large: 104857600 bytes (limit 1048576)")]
    [InlineData(3 * 1024 * 1024, true, "Reply body too large: more than 1048576 bytes (limit 1048576)")]
    public void A_reply_body_above_one_megabyte_fails_the_exchange_with_its_size(long bytes, bool chunked, string? error)
    {
        _server.ReplyLarge("/v1/user/get", bytes, chunked);
        var op = _http.Post(_server.BaseUrl + "/v1/user/get", "{}", "Content-Type", ContentType, 10);
        Pump(op);
        Assert.Equal(error, op.Error);
        // The byte count can be compared with the text length because the server's filler decodes
        // to one character per byte.
        if (error == null) Assert.Equal(bytes, op.Text!.Length);
        else Assert.Null(op.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/v1/user/version")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    public void Missing_or_unusable_address_fails_at_once(string url)
    {
        var op = _http.Post(url, "{}", "Content-Type", ContentType, 10);
        // No frame is pumped here: a bad address is the one case in which the operation comes back
        // already done, and nothing reaches the server.
        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
        Assert.Null(op.Text);
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_reply_goes_to_the_frame_loop_that_sent_the_request_even_when_another_has_taken_over_since()
    {
        // The scheduler is a static shared with other tests, so it is put back in the finally
        // block even when an assertion fails.
        var before = Services.Scheduler;
        var sender = new ManualScheduler();
        var later = new ManualScheduler();
        // Built without a scheduler, so the client has to take the current one from Services, and
        // must do so when the request is posted.
        using var http = new HttpClientService();
        _server.Reply("/v1/user/get", "{}");
        try
        {
            Services.Scheduler = sender;
            var op = http.Post(_server.BaseUrl + "/v1/user/get", "{}", "Content-Type", ContentType, 10);
            Services.Scheduler = later;
            var sw = Stopwatch.StartNew();
            while (!op.IsDone && sw.Elapsed.TotalSeconds < 15)
            {
                Thread.Sleep(5);
                // Only the sender is stepped. A reply queued on the later scheduler would never
                // complete the operation, and the loop would run out its time.
                sender.Step(0.005f);
            }
            Assert.True(op.IsDone, "the reply did not reach the loop that sent the request");
            Assert.Equal(0, later.PendingCount);
        }
        finally
        {
            Services.Scheduler = before;
        }
    }
}

public class ScriptedHttpClientTests
{
    [Fact]
    public void Answers_scripted_paths_on_a_later_frame_and_fails_the_rest()
    {
        var s = new ManualScheduler();
        // The one-time answer is used before the standing one for the same path, although it was
        // added after it. The first post gets "first" and the second the standing reply.
        var http = new ScriptedHttpClient(s).Respond("/v1/user/save", "{\"code\":1000}").RespondOnce("/v1/user/save", "first").Hold("/v1/user/get");

        var first = http.Post("https://x/v1/user/save", "{}", "Content-Type", "t", 0);
        var second = http.Post("https://x/v1/user/save", "{}", "Content-Type", "t", 0);
        var held = http.Post("https://x/v1/user/get", "{}", "Content-Type", "t", 10);
        var other = http.Post("https://x/v1/user/version", "{}", "Content-Type", "t", 10);
        Assert.False(first.IsDone);
        // One step settles the scripted and the unscripted posts; the held one stays open.
        s.Step(0.016f);

        Assert.Equal("first", first.Text);
        Assert.Equal("{\"code\":1000}", second.Text);
        Assert.False(held.IsDone);
        Assert.NotNull(other.Error);
        // All four posts are recorded, including the one that failed and the one still held.
        Assert.Equal(4, http.Requests.Count);
        Assert.Single(http.Held);
    }
}
