using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LuckyLap.Desktop.Stats;

/// <summary>
/// Figures of one run, without allocating per frame: the first frame's time since the process started, the worst
/// frame interval after it, the 95th percentile of the frame's own work (everything before presenting), and the
/// managed allocation per frame after a warm-up. Shared with the bare comparison program, so both measure alike.
/// </summary>
public sealed class RunStats
{
    private const double BucketMs = 0.05;
    private const int Buckets = 8000; // up to 400 ms; longer frames land in the last bucket
    private const double WarmUpSeconds = 2;

    private readonly int[] _work = new int[Buckets];
    private double _firstFrameMs = -1, _worstMs, _worstAtSeconds, _seconds, _sumMs;
    private long _lastTimestamp, _frames, _allocStart = -1, _allocFrames;
    private int _gen0Start, _gen2Start;
    private readonly Dictionary<string, double> _phaseWorst = new(StringComparer.Ordinal);
    private readonly List<string> _phaseOrder = new();

    private readonly List<(string key, double value)> _extra = new();

    /// <summary>A figure of the host's own added to the line (before the store's counts).</summary>
    public void Extra(string key, double value) => _extra.Add((key, value));

    /// <summary>What the run is doing now (a label); each label's worst frame is kept. Null: none.</summary>
    public string? Phase { get; set; }

    public double FirstFrameMs => _firstFrameMs;
    public double WorstFrameMs => _worstMs;
    public long Frames => _frames;
    /// <summary>The interval of the last frame presented (ms).</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>Call once per frame right after it was presented, with the time its work took.</summary>
    public void FramePresented(double workMs)
    {
        long now = Stopwatch.GetTimestamp();
        if (_firstFrameMs < 0)
        {
            _firstFrameMs = ProcessInfo.MillisecondsSinceStart();
            _lastTimestamp = now;
            return;
        }
        double interval = Stopwatch.GetElapsedTime(_lastTimestamp, now).TotalMilliseconds;
        _lastTimestamp = now;
        LastFrameMs = interval;
        _frames++;
        _seconds += interval / 1000.0;
        _sumMs += interval;
        if (interval > _worstMs)
        {
            _worstMs = interval;
            _worstAtSeconds = _seconds;
        }
        _work[Math.Clamp((int)(workMs / BucketMs), 0, Buckets - 1)]++;
        if (Phase is { } phase)
        {
            if (!_phaseWorst.TryGetValue(phase, out var worst)) _phaseOrder.Add(phase);
            if (interval > worst) _phaseWorst[phase] = interval;
        }
        if (_allocStart < 0 && _seconds >= WarmUpSeconds)
        {
            _allocStart = GC.GetAllocatedBytesForCurrentThread();
            _gen0Start = GC.CollectionCount(0);
            _gen2Start = GC.CollectionCount(2);
        }
        else if (_allocStart >= 0) _allocFrames++;
    }

    /// <summary>The frame-work time below which this share of frames fell.</summary>
    public double WorkPercentileMs(double share)
    {
        if (_frames == 0) return 0;
        long target = (long)Math.Ceiling(_frames * share), seen = 0;
        for (int i = 0; i < Buckets; i++)
        {
            seen += _work[i];
            if (seen >= target) return (i + 1) * BucketMs;
        }
        return Buckets * BucketMs;
    }

    /// <summary>Each phase's worst frame interval, in the order the phases came: "phase=ms ...".</summary>
    public string PhaseLine()
    {
        var sb = new StringBuilder();
        foreach (var p in _phaseOrder)
            sb.Append(sb.Length == 0 ? "" : " ").Append(p).Append('=').Append(_phaseWorst[p].ToString("F1", CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    /// <summary>One line of key=value pairs; the store's counts are given by the caller.</summary>
    public string Line(long storeWrites, long storeFsyncs) => Line(storeWrites, storeFsyncs, -1, -1);

    /// <param name="quads">Quads drawn over the run, glyphs included (-1: not counted).</param>
    /// <param name="glyphQuads">Of those, the text's glyphs (-1: not counted).</param>
    public string Line(long storeWrites, long storeFsyncs, long quads, long glyphQuads)
    {
        var sb = new StringBuilder();
        void Add(string key, double value, string format = "F1") =>
            sb.Append(sb.Length == 0 ? "" : " ").Append(key).Append('=').Append(value.ToString(format, CultureInfo.InvariantCulture));
        Add("first_frame_ms", _firstFrameMs, "F0");
        Add("worst_frame_ms", _worstMs);
        Add("worst_frame_at_s", _worstAtSeconds);
        Add("frame_work_p95_ms", WorkPercentileMs(0.95), "F2");
        Add("frame_avg_ms", _frames > 0 ? _sumMs / _frames : 0, "F2");
        Add("peak_rss_mib", ProcessInfo.PeakResidentMiB(), "F0");
        Add("rss_mib", ProcessInfo.ResidentMiB(), "F0");
        var gc = GC.GetGCMemoryInfo();
        Add("gc_heap_mib", gc.HeapSizeBytes / 1048576.0, "F0");
        Add("gc_committed_mib", gc.TotalCommittedBytes / 1048576.0, "F0");
        Add("frames", _frames, "F0");
        Add("alloc_bytes_per_frame", _allocFrames > 0 ? (GC.GetAllocatedBytesForCurrentThread() - _allocStart) / (double)_allocFrames : 0, "F0");
        Add("gen0_collections", _allocStart >= 0 ? GC.CollectionCount(0) - _gen0Start : 0, "F0");
        Add("gen2_collections", _allocStart >= 0 ? GC.CollectionCount(2) - _gen2Start : 0, "F0");
        if (quads >= 0) Add("quads_per_frame", _frames > 0 ? quads / (double)_frames : 0, "F0");
        if (glyphQuads >= 0) Add("glyph_quads_per_frame", _frames > 0 ? glyphQuads / (double)_frames : 0, "F0");
        foreach (var (key, value) in _extra) Add(key, value, "F0");
        Add("store_writes", storeWrites, "F0");
        Add("store_fsyncs", storeFsyncs, "F0");
        return sb.ToString();
    }
}
