using System.Net.Http.Headers;
using System.Text;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// POSTs over System.Net.Http. The body goes out as raw UTF-8 bytes and the one header exactly as given (no
/// re-formatting). The reply is buffered as UTF-8 text whatever the status, up to MaxReplyBytes: a larger body
/// fails the exchange unread, with its size in the error text. Completion is handed to the scheduler,
/// so the operation finishes on the main thread on a later frame. An empty or unusable address fails the operation
/// before Post returns (it is already done when the caller first looks at it).
/// </summary>
public sealed class HttpClientService : IHttpClient, IDisposable
{
    public const string TimeoutError = "Request timeout";
    /// <summary>A save record is a few kilobytes; anything past this is refused unread.</summary>
    public const int MaxReplyBytes = 1024 * 1024;

    private readonly IScheduler? _scheduler;
    private readonly HttpClient _client;

    /// <param name="scheduler">Null: whatever Services.Scheduler is when the request is sent, so a late reply never
    /// lands in a frame loop that took over after it.</param>
    public HttpClientService(IScheduler? scheduler = null, HttpMessageHandler? handler = null)
    {
        _scheduler = scheduler;
        _client = new HttpClient(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
        {
            Timeout = Timeout.InfiniteTimeSpan, // per request instead
        };
    }

    public HttpOperation Post(string url, string body, string headerName, string headerValue, float timeoutSeconds)
    {
        if (string.IsNullOrWhiteSpace(url))
            return HttpOperation.Failed("No server address (offline)");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
            return HttpOperation.Failed("Invalid server address");

        HttpRequestMessage request;
        try
        {
            request = new HttpRequestMessage(HttpMethod.Post, uri)
            {
                Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body ?? "")),
            };
            if (!string.IsNullOrEmpty(headerName) &&
                !request.Content.Headers.TryAddWithoutValidation(headerName, headerValue) &&
                !request.Headers.TryAddWithoutValidation(headerName, headerValue))
                return HttpOperation.Failed($"Header {headerName} refused");
        }
        catch (Exception e)
        {
            return HttpOperation.Failed(e.Message);
        }

        var op = new HttpOperation();
        _ = SendAsync(request, timeoutSeconds, op, _scheduler ?? Services.Scheduler);
        return op;
    }

    private async Task SendAsync(HttpRequestMessage request, float timeoutSeconds, HttpOperation op, IScheduler? scheduler)
    {
        string? text = null;
        string? error = null;
        var status = 0;
        CancellationTokenSource? cts = null;
        try
        {
            // Inside the try: a time-out the timer cannot take must fail this exchange, not leave it pending for ever.
            cts = timeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)) : new CancellationTokenSource();
            using (request)
            using (var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                (text, error) = await ReadBounded(response.Content, cts.Token).ConfigureAwait(false);
            }
        }

        catch (OperationCanceledException) when (cts?.IsCancellationRequested == true)
        {
            error = TimeoutError;
        }
        catch (Exception e)
        {
            error = Describe(e);
        }
        finally
        {
            cts?.Dispose();
            request.Dispose();
        }
        // No frame loop to hand over to (a bare tool run): finish here rather than never.
        if (scheduler == null) op.Complete(text, error, status);
        else scheduler.Post(() => op.Complete(text, error, status));
    }

    /// <summary>The body as UTF-8 text, read at most one block past the limit, so a huge reply is never held.</summary>
    private static async Task<(string? Text, string? Error)> ReadBounded(HttpContent content, CancellationToken token)
    {
        var declared = content.Headers.ContentLength;
        if (declared > MaxReplyBytes) return (null, TooLarge(declared.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        await using var body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new byte[Math.Min(MaxReplyBytes + 1, (int)(declared ?? 16 * 1024) + 1)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > MaxReplyBytes) return (null, TooLarge("more than " + MaxReplyBytes));
                Array.Resize(ref buffer, Math.Min(MaxReplyBytes + 1, buffer.Length * 2));
            }
            var n = await body.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
            if (n == 0) break;
            length += n;
        }
        return (Encoding.UTF8.GetString(buffer, 0, length), null);
    }

    private static string TooLarge(string size) => $"Reply body too large: {size} bytes (limit {MaxReplyBytes})";

    private static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException != null) inner = inner.InnerException;
        return ReferenceEquals(inner, e) ? e.Message : $"{e.Message} ({inner.Message})";
    }

    public void Dispose() => _client.Dispose();
}
