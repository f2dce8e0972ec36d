using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace LuckyLap.Bench;

/// <summary>
/// One frame of the game's own work (headless update plus building the draw list) on the idle dice board and with a
/// reward pop-up open. Each measured call is one frame; the frame is rendered and presented outside the measurement.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 30, iterationCount: 200, invocationCount: 1)]
public class FrameBench
{
    private FrameRig _rig = null!;

    [Params("idle board", "reward pop-up")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _rig = new FrameRig();
        if (Scene == "reward pop-up") _rig.OpenRewardPopup();
        _rig.PrepareArt();
        for (int i = 0; i < 30; i++)
        {
            _rig.BeginFrame();
            _rig.Frame();
            _rig.EndFrame();
        }
    }

    [IterationSetup]
    public void Begin() => _rig.BeginFrame();

    [Benchmark(Description = "frame work: update + draw list")]
    public void Frame() => _rig.Frame();

    [IterationCleanup]
    public void End() => _rig.EndFrame();

    [GlobalCleanup]
    public void Cleanup() => _rig.Dispose();
}
