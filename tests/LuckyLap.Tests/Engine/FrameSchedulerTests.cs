/*
 * Runs the real runtime under a headless host and records the frame number in which posted and
 * timed callbacks run. Time and Services are static, so the log is set before the host is built
 * and the runtime is shut down at the end.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Engine;

// The runtime as the SDK stand-ins' scheduler: a callback never runs in the frame that asked for it.
public class FrameSchedulerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Work_posted_by_a_posted_action_runs_on_the_next_frame(bool timedWithNoDelay)
    {
        Services.Log = new RecordingLogSink();
        var host = new HeadlessHost();
        var ranAt = new List<int>();
        host.Runtime.Post(() =>
        {
            ranAt.Add(Time.frameCount);
            // A zero delay must behave like a plain Post: the outer action runs in frame 1, the
            // inner one in frame 2.
            if (timedWithNoDelay) host.Runtime.PostAfter(0f, () => ranAt.Add(Time.frameCount));
            else host.Runtime.Post(() => ranAt.Add(Time.frameCount));
        });
        host.Step(3);
        Assert.Equal(new[] { 1, 2 }, ranAt);
        host.Runtime.Shutdown();
    }

    [Fact]
    public void Timed_work_runs_on_the_first_frame_past_its_delay()
    {
        Services.Log = new RecordingLogSink();
        // At 0.25 seconds a frame, the 0.5 second delay is reached in frame 2. The zero delay runs
        // in frame 1 although it was posted second.
        var host = new HeadlessHost { FrameTime = 0.25f };
        var ranAt = new List<int>();
        host.Runtime.PostAfter(0.5f, () => ranAt.Add(Time.frameCount));
        host.Runtime.PostAfter(0f, () => ranAt.Add(Time.frameCount));
        host.Step(3);
        Assert.Equal(new[] { 1, 2 }, ranAt);
        host.Runtime.Shutdown();
    }
}
