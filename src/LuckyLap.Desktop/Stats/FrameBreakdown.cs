using System.Diagnostics;
using System.Globalization;

namespace LuckyLap.Desktop.Stats;

/// <summary>Where one frame's time went; a frame slower than the limit is logged with its parts.</summary>
public sealed class FrameBreakdown
{
    public const double SlowMs = 33;
    private static readonly string[] Names = { "step", "warm-up", "upload", "draw", "present" };
    private readonly double[] _ms = new double[Names.Length];
    private long _start, _mark;

    public enum Part { Step, WarmUp, Upload, Draw, Present }

    public void Begin()
    {
        _start = _mark = Stopwatch.GetTimestamp();
        Array.Clear(_ms);
    }

    /// <summary>The time since the last mark goes to this part.</summary>
    public void Mark(Part part)
    {
        long now = Stopwatch.GetTimestamp();
        _ms[(int)part] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }

    public double TotalMs => Stopwatch.GetElapsedTime(_start).TotalMilliseconds;

    /// <summary>A line describing the frame when it was slow; null otherwise (no allocation then).</summary>
    public string? SlowLine(int frame, double intervalMs, string? detail)
    {
        if (intervalMs < SlowMs) return null;
        var parts = string.Join(", ", Names.Select((n, i) => n + " " + _ms[i].ToString("F1", CultureInfo.InvariantCulture)));
        return "Slow frame " + frame + ": " + intervalMs.ToString("F1", CultureInfo.InvariantCulture) + " ms (" + parts + ")"
               + (detail != null ? " " + detail : "");
    }
}
