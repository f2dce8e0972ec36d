/*
 * Serves scripted replies over real sockets. The constructor starts an accept loop, which hands
 * each connection to its own Serve task; that task reads one request, records it in Requests,
 * looks up the reply by path and closes the connection. Tests script replies from their own thread
 * while those tasks run, hence the concurrent collections. One cancellation token ends the
 * accepting, the reads, the writes and the held connections.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LuckyLap.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 and a free port. It records each request's raw header lines and body as
/// received, answers from replies scripted per path, and can hold a path without ever answering. Dispose stops it
/// and drops every held connection.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    /// <summary>
    /// Path is the second word of the request line as received, so it includes any query string.
    /// HeaderLines leaves out the request line.
    /// </summary>
    public sealed record ReceivedRequest(string Method, string Path, IReadOnlyList<string> HeaderLines, byte[] Body)
    {
        public string BodyText => Encoding.UTF8.GetString(Body);

        /// <summary>The raw values of every header line of that name (names compared case-insensitively).</summary>
        public IEnumerable<string> Header(string name) => HeaderLines
            .Where(l => l.StartsWith(name + ":", StringComparison.OrdinalIgnoreCase))
            .Select(l => l[(name.Length + 1)..].TrimStart(' '));
    }

    /// <summary>
    /// Never is checked first, then GeneratedBytes: -1 means that Body is sent, while 0 or more
    /// means a generated body, so 0 is a valid empty one.
    /// </summary>
    private sealed record Scripted(int Status, string Body, bool Never, long GeneratedBytes = -1, bool Chunked = false);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentDictionary<string, Scripted> _replies = new();
    /// <summary>
    /// Kept so that Dispose can close connections still in use; served clients stay in the bag,
    /// already disposed.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _clients = new();
    private readonly Task _loop;

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();
    public int Port { get; }
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    public LoopbackHttpServer()
    {
        _listener.Start();
        // The listener was made with port 0, so the real port is known only after Start has bound
        // it.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(AcceptLoop);
    }

    /// <summary>
    /// Scripting a path again replaces its earlier reply for later requests. The match is exact and
    /// case-sensitive.
    /// </summary>
    public void Reply(string path, string body, int status = 200) => _replies[path] = new Scripted(status, body, false);
    public void NeverAnswer(string path) => _replies[path] = new Scripted(0, "", true);

    /// <summary>
    /// A body of that many bytes, made as it is sent (never held whole), with a Content-Length or chunked.
    /// </summary>
    public void ReplyLarge(string path, long bytes, bool chunked = false) =>
        _replies[path] = new Scripted(200, "", false, bytes, chunked);

    /// <summary>A port on 127.0.0.1 that nothing listens on.</summary>
    public static int ClosedPort()
    {
        // Binding to port 0 lets the system pick a free port, and stopping the listener releases
        // it before the number is returned.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Cancelling the token or stopping the listener makes this throw, which is how the
                // loop ends.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _clients.Add(client);
            // Not awaited, so a path held without an answer does not keep other connections from
            // being served.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            if (head == null) return;
            var lines = head.Value.Head.Split("\r\n");
            var parts = lines[0].Split(' ');
            var headers = lines.Skip(1).Where(l => l.Length > 0).ToList();
            // The prefix with its colon is 15 characters long. Without this header the length is 0
            // and no further body bytes are read.
            var length = headers.Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                .Select(l => int.Parse(l[15..].Trim())).FirstOrDefault();
            // Reading the head may already have taken in part of the body. With a length of 10 and
            // a tail of 4 bytes, the loop waits for just 6 more; dropping the tail would leave it
            // waiting for bytes that had already come.
            var body = new List<byte>(head.Value.Tail);
            var buf = new byte[4096];
            while (body.Count < length)
            {
                var n = await stream.ReadAsync(buf, _stop.Token);
                if (n == 0) break;
                body.AddRange(buf.Take(n));
            }
            var path = parts.Length > 1 ? parts[1] : "";
            // Recorded before the reply is chosen, so requests to held or unscripted paths are
            // recorded too, and a client that has its answer can count on finding its request
            // here.
            Requests.Enqueue(new ReceivedRequest(parts[0], path, headers, body.ToArray()));

            var reply = _replies.TryGetValue(path, out var r) ? r : new Scripted(404, "not found", false);
            if (reply.Never)
            {
                // Waits until Dispose cancels the token; the exception then leads to the finally
                // block, which closes the connection.
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            if (reply.GeneratedBytes >= 0)
            {
                await SendGenerated(stream, reply.GeneratedBytes, reply.Chunked);
                return;
            }
            var payload = Encoding.UTF8.GetBytes(reply.Body);
            // Content-Length counts UTF-8 bytes, not characters: a body of "é" gives 2.
            var headText = $"HTTP/1.1 {reply.Status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(headText), _stop.Token);
            await stream.WriteAsync(payload, _stop.Token);
            await stream.FlushAsync(_stop.Token);
        }
        catch (Exception)
        {
            // Stopped or the client went away.
        }
        finally
        {
            client.Dispose();
        }
    }

    private async Task SendGenerated(NetworkStream stream, long bytes, bool chunked)
    {
        var head = chunked
            ? "HTTP/1.1 200 X\r\nContent-Type: text/plain\r\nTransfer-Encoding: chunked\r\nConnection: close\r\n\r\n"
            : $"HTTP/1.1 200 X\r\nContent-Type: text/plain\r\nContent-Length: {bytes}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
        // The same block is sent again and again, so memory use does not grow with the size of the
        // body.
        var block = new byte[64 * 1024];
        Array.Fill(block, (byte)'x');
        for (var left = bytes; left > 0;)
        {
            // For 150000 bytes the pieces are 65536, 65536 and 18928; when chunked, their size
            // lines are 10000, 10000 and 49f0, as chunk sizes are written in hex.
            var n = (int)Math.Min(block.Length, left);
            if (chunked) await stream.WriteAsync(Encoding.ASCII.GetBytes(n.ToString("x") + "\r\n"), _stop.Token);
            await stream.WriteAsync(block.AsMemory(0, n), _stop.Token);
            if (chunked) await stream.WriteAsync("\r\n"u8.ToArray(), _stop.Token);
            left -= n;
        }
        // The zero-size chunk marks the end of a chunked body. For 0 bytes the loop is skipped and
        // this is the whole body.
        if (chunked) await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), _stop.Token);
        await stream.FlushAsync(_stop.Token);
    }

    /// <summary>
    /// Returns the text before the blank line and the bytes read past it, or null when the client
    /// closes first or no blank line turns up within the size limit; Serve then closes without
    /// recording or answering.
    /// </summary>
    private async Task<(string Head, byte[] Tail)?> ReadHead(NetworkStream stream)
    {
        var data = new List<byte>();
        var buf = new byte[4096];
        while (data.Count < 64 * 1024)
        {
            var n = await stream.ReadAsync(buf, _stop.Token);
            if (n == 0) return null;
            data.AddRange(buf.Take(n));
            // Scans from the start after each read, so a blank line split between two reads is
            // still found. Here i is the last byte of the separator: the head ends before i - 3
            // and the tail begins at i + 1.
            for (var i = 3; i < data.Count; i++)
                if (data[i - 3] == '\r' && data[i - 2] == '\n' && data[i - 1] == '\r' && data[i] == '\n')
                    return (Encoding.ASCII.GetString(data.GetRange(0, i - 3).ToArray()), data.Skip(i + 1).ToArray());
        }
        return null;
    }

    public void Dispose()
    {
        // Cancelling comes first so that the tasks see the stop; the token source is disposed last
        // because they use its token. Only the accept loop is waited for, for at most two seconds.
        _stop.Cancel();
        _listener.Stop();
        foreach (var c in _clients) c.Dispose();
        try { _loop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        _stop.Dispose();
    }
}
