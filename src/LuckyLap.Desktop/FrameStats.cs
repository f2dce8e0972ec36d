/*
 * Gathers frame times after a warm-up and logs the averages once Report is called. The allocation
 * counter is per thread, so Frame and Report must run on the same one.
 */
using System.Globalization;
using LuckyLap.Engine;

namespace LuckyLap.Desktop;

/// <summary>Frame time and managed allocation of the run, logged at exit (after a warm-up of two seconds).</summary>
public sealed class FrameStats
{
    private const double WarmUpSeconds = 2;
    private double _elapsed, _measured;
    /// <summary>
    /// -1 marks that no baseline has been taken yet.
    /// </summary>
    private long _frames, _startBytes = -1, _gcStart;
    private float _worst;

    public void Frame(float frameTime)
    {
        _elapsed += frameTime;
        if (_elapsed < WarmUpSeconds) return;
        // The frame that ends the warm-up only takes the baseline and is not counted itself.
        if (_startBytes < 0)
        {
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            _gcStart = GC.CollectionCount(0);
            return;
        }
        _frames++;
        _measured += frameTime;
        _worst = Math.Max(_worst, frameTime);
    }

    public void Report()
    {
        // A run that ended within the warm-up logs nothing, which also avoids dividing by zero.
        if (_frames == 0) return;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        Debug.Log(string.Format(CultureInfo.InvariantCulture,
            "Frames: {0}, {1:F1} ms average, {2:F1} ms worst, {3} managed bytes per frame, {4} gen-0 collections",
            _frames, _measured * 1000 / _frames, _worst * 1000, bytes / _frames, GC.CollectionCount(0) - _gcStart));
    }
}
