namespace LuckyLap.Engine.Platform;

/// <summary>Asynchronous HTTP POST; the returned operation completes on the main thread.</summary>
public interface IHttpClient
{
    /// <param name="timeoutSeconds">0 (or less) means no time-out.</param>
    HttpOperation Post(string url, string body, string headerName, string headerValue, float timeoutSeconds);
}
