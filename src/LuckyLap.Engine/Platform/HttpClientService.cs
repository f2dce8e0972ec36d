using System.Net.Http.Headers;
using System.Text;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// POSTs over System.Net.Http. The body goes out as raw UTF-8 bytes and the one header exactly as given (no
/// re-formatting). The reply is buffered as UTF-8 text whatever the status. Completion is handed to the scheduler,
/// so the operation finishes on the main thread on a later frame. An empty or unusable address fails the operation
/// before Post returns (it is already done when the caller first looks at it).
/// </summary>
public sealed class HttpClientService : IHttpClient, IDisposable
{
    public const string TimeoutError = "Request timeout";

    private readonly IScheduler? _scheduler;
    private readonly HttpClient _client;

    /// <param name="scheduler">Null: whatever Services.Scheduler is when a reply arrives.</param>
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
        _ = SendAsync(request, timeoutSeconds, op);
        return op;
    }

    private async Task SendAsync(HttpRequestMessage request, float timeoutSeconds, HttpOperation op)
    {
        string? text = null;
        string? error = null;
        var status = 0;
        using var cts = timeoutSeconds > 0 ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds)) : new CancellationTokenSource();
        try
        {
            using (request)
            using (var response = await _client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false))
            {
                status = (int)response.StatusCode;
                var bytes = await response.Content.ReadAsByteArrayAsync(cts.Token).ConfigureAwait(false);
                text = Encoding.UTF8.GetString(bytes);
            }
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            error = TimeoutError;
        }
        catch (Exception e)
        {
            error = Describe(e);
        }
        var scheduler = _scheduler ?? Services.Scheduler;
        // No frame loop to hand over to (a bare tool run): finish here rather than never.
        if (scheduler == null) op.Complete(text, error, status);
        else scheduler.Post(() => op.Complete(text, error, status));
    }

    private static string Describe(Exception e)
    {
        var inner = e;
        while (inner.InnerException != null) inner = inner.InnerException;
        return ReferenceEquals(inner, e) ? e.Message : $"{e.Message} ({inner.Message})";
    }

    public void Dispose() => _client.Dispose();
}
