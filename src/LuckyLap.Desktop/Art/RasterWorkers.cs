using System.Collections.Concurrent;
using LuckyLap.Engine;

namespace LuckyLap.Desktop.Art;

/// <summary>
/// Background threads that rasterise queued jobs, urgent ones (wanted by a frame now) first. Finished pixels wait
/// for the window's thread in Done; while too many bytes wait there, workers hold back the non-urgent work.
/// </summary>
public sealed class RasterWorkers : IDisposable
{
    private readonly ISpriteRasterizer _rasterizer;
    private readonly ConcurrentQueue<RasterJob> _urgent = new(), _normal = new();
    private readonly SemaphoreSlim _work = new(0);
    private readonly ManualResetEventSlim _room = new(true);
    private readonly Thread[] _threads;
    private readonly long _maxWaitingBytes;
    private long _waitingBytes;
    private volatile bool _stopping;

    internal ConcurrentQueue<RasterJob> DoneUrgent { get; } = new();
    internal ConcurrentQueue<RasterJob> Done { get; } = new();

    public RasterWorkers(ISpriteRasterizer rasterizer, int threads, long maxWaitingBytes)
    {
        _rasterizer = rasterizer;
        _maxWaitingBytes = maxWaitingBytes;
        _threads = new Thread[Math.Max(1, threads)];
        for (int i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Run) { IsBackground = true, Name = "raster-" + i, Priority = ThreadPriority.BelowNormal };
            _threads[i].Start();
        }
    }

    public int ThreadCount => _threads.Length;

    internal void Enqueue(RasterJob t, bool urgent)
    {
        (urgent ? _urgent : _normal).Enqueue(t);
        _work.Release();
    }

    /// <summary>Called by the window's thread once it has taken the pixels of a finished texture.</summary>
    public void Taken(long bytes)
    {
        if (Interlocked.Add(ref _waitingBytes, -bytes) < _maxWaitingBytes) _room.Set();
    }

    private void Run()
    {
        while (!_stopping)
        {
            _work.Wait();
            if (_stopping) return;
            if (!_urgent.TryDequeue(out var t))
            {
                // Non-urgent work waits while the window's thread has enough pixels to upload.
                while (Interlocked.Read(ref _waitingBytes) >= _maxWaitingBytes && _urgent.IsEmpty && !_stopping)
                {
                    _room.Reset();
                    if (Interlocked.Read(ref _waitingBytes) >= _maxWaitingBytes) _room.Wait(50);
                }
                if (!_urgent.TryDequeue(out t) && !_normal.TryDequeue(out t)) continue;
            }
            // The same texture may be queued twice (asked for again, urgently); the first taker does it.
            if (Interlocked.CompareExchange(ref t.State, RasterJob.Rasterising, RasterJob.Queued) != RasterJob.Queued) continue;
            try
            {
                t.Image = _rasterizer.Rasterize(t.Target.Art, t.Scale, t.Width, t.Height);
                Interlocked.Add(ref _waitingBytes, t.Image.Bytes);
                t.State = RasterJob.Rasterised;
            }
            catch (Exception e)
            {
                t.Error = e.Message;
                t.State = RasterJob.Failed;
            }
            (t.Urgent ? DoneUrgent : Done).Enqueue(t);
        }
    }

    public void Dispose()
    {
        _stopping = true;
        _work.Release(_threads.Length);
        _room.Set();
        foreach (var th in _threads) th.Join(1000);
    }
}
