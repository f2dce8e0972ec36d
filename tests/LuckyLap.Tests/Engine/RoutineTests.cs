/*
 * Checks how coroutines run on a headless host, where a frame passes only when a test asks for
 * one. Owner's iterators write to a trace as they go, and the tests compare that trace with the
 * expected order or frame numbers. StartCoroutine runs an iterator up to its first wait at once,
 * and each host step then resumes those whose wait is over. The cases cover stopping by name,
 * nested waits, timed waits, destroyed owners and exceptions.
 */
using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Engine;

public class RoutineTests
{
    private sealed class Owner : Behaviour
    {
        public readonly List<string> Trace = new();

        /// <summary>
        /// Yields once per step, so it reaches its end entry only after as many frames as it has
        /// steps: with 2, the first entry comes at the start and the end in the second frame.
        /// </summary>
        public IEnumerator Counter(string tag, int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                Trace.Add(tag + i);
                yield return null;
            }
            Trace.Add(tag + "end");
        }

        public IEnumerator Waiter(float seconds)
        {
            Trace.Add("before@" + Time.frameCount);
            yield return new WaitForSeconds(seconds);
            Trace.Add("after@" + Time.frameCount);
        }

        /// <summary>
        /// Stops itself by its method name while it is running, so the last entry can appear only
        /// if the stop failed.
        /// </summary>
        public IEnumerator SelfStopper()
        {
            Trace.Add("a");
            yield return null;
            StopCoroutine("SelfStopper");
            Trace.Add("b-after-stop");
            yield return null;
            Trace.Add("never");
        }

        /// <summary>
        /// Waits in two ways: on a bare iterator, which runs as part of this routine, and on the
        /// handle of a routine started separately.
        /// </summary>
        public IEnumerator Outer()
        {
            Trace.Add("outer-start");
            yield return Inner();
            Trace.Add("outer-after-inner");
            var r = StartCoroutine(Counter("c", 2));
            yield return r;
            Trace.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Trace.Add("inner");
            yield return null;
        }
    }

    private static (HeadlessHost host, Owner owner) Make()
    {
        Services.Log = new RecordingLogSink();
        var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Owner>();
        return (host, owner);
    }

    [Fact]
    public void Start_runs_to_the_first_wait_at_once_then_once_per_frame()
    {
        var (host, o) = Make();
        o.StartCoroutine(o.Counter("x", 2));
        Assert.Equal(new[] { "x0" }, o.Trace);
        host.Step();
        Assert.Equal(new[] { "x0", "x1" }, o.Trace);
        host.Step();
        Assert.Equal(new[] { "x0", "x1", "xend" }, o.Trace);
    }

    [Fact]
    public void Stop_by_name_stops_every_instance_of_that_name_on_that_owner_only()
    {
        var (host, o) = Make();
        var other = new GameObject("other").AddComponent<Owner>();
        o.StartCoroutine(o.Counter("a", 5));
        o.StartCoroutine(o.Counter("b", 5));
        other.StartCoroutine(other.Counter("z", 5));
        o.StopCoroutine("Counter");
        host.Step(3);
        Assert.Equal(new[] { "a0", "b0" }, o.Trace);
        // One entry at the start and one for each of the three frames make 4, so the other owner's
        // routine of the same name was not touched.
        Assert.Equal(4, other.Trace.Count);
        Assert.False(o.IsRoutineRunning("Counter"));
    }

    [Fact]
    public void A_routine_stopped_from_inside_itself_ends_after_its_current_step()
    {
        var (host, o) = Make();
        o.StartCoroutine(o.SelfStopper());
        host.Step(3);
        // The step that asked for the stop finishes its own statements, then never resumes.
        Assert.Equal(new[] { "a", "b-after-stop" }, o.Trace);
    }

    [Fact]
    public void Nested_iterators_and_routine_waits_run_in_order()
    {
        var (host, o) = Make();
        var r = o.StartCoroutine(o.Outer());
        // Six frames are enough for the whole chain to finish; the test looks at the order of the
        // entries and not at their frames.
        host.Step(6);
        Assert.Equal(new[] { "outer-start", "inner", "outer-after-inner", "c0", "c1", "cend", "outer-end" }, o.Trace);
        Assert.False(r.IsRunning);
    }

    /// <summary>
    /// In the last case 0.25 s is not a whole number of frames: two give 0.2 s, so the wait ends on
    /// the third. The first two cases come out even, 0.7 s being 42 frames of a sixtieth.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 1f / 60f, 42)]
    [InlineData(1f, 0.25f, 4)]
    [InlineData(0.25f, 0.1f, 3)]
    public void Wait_for_seconds_resumes_on_the_first_frame_past_the_wait(float seconds, float frameTime, int framesLater)
    {
        var (host, o) = Make();
        host.FrameTime = frameTime;
        host.Step();
        o.StartCoroutine(o.Waiter(seconds));
        var start = Time.frameCount;
        // Stops one frame short, where only the "before" entry may exist, so resuming too early
        // fails as well as resuming too late.
        host.Step(framesLater - 1);
        Assert.Single(o.Trace);
        host.Step();
        Assert.Equal("after@" + (start + framesLater), o.Trace[1]);
    }

    [Fact]
    public void Routines_die_with_their_owner()
    {
        var (host, o) = Make();
        o.StartCoroutine(o.Counter("a", 5));
        GameObject.Destroy(o.gameObject);
        host.Step(3);
        Assert.Equal(new[] { "a0" }, o.Trace);
        // The routine must also leave the runtime's list, or dead routines would pile up there.
        Assert.Equal(0, host.Runtime.Routines.Count);
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_the_frame_goes_on()
    {
        var (host, o) = Make();
        // Yields first, so the exception comes during a frame and not inside StartCoroutine. The
        // counter started after it must still reach its end.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        o.StartCoroutine(Bad());
        o.StartCoroutine(o.Counter("ok", 2));
        host.Step(3);
        Assert.Contains("okend", o.Trace);
        Assert.Single(host.Runtime.Exceptions);
    }

    [Fact]
    public void One_wait_instance_yielded_by_two_routines_keeps_each_routines_own_time()
    {
        var (host, o) = Make();
        host.FrameTime = 0.25f;
        // The first sleeper starts at 0 and the second at 0.50 s, after two frames. If the start
        // time were kept in the shared object, the second would disturb the first; instead they
        // wake at 1.00 and 1.50.
        var shared = new WaitForSeconds(1f);
        IEnumerator Sleeper(string tag)
        {
            yield return shared;
            o.Trace.Add(tag + "@" + Time.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        }
        o.StartCoroutine(Sleeper("a"));
        host.Step(2);
        o.StartCoroutine(Sleeper("b"));
        host.Step(6);
        Assert.Equal(new[] { "a@1.00", "b@1.50" }, o.Trace);
    }

    [Fact]
    public void A_routine_waiting_on_a_stopped_routine_goes_on_and_stop_by_name_from_a_step_spares_the_rest()
    {
        var (host, o) = Make();
        // The counter would need 100 frames to finish, so the waiter can resume within three only
        // because the stop ends its wait. The stopper and the waiter have other names and must run
        // on.
        var waitee = o.StartCoroutine(o.Counter("w", 100));
        IEnumerator WaitOn()
        {
            yield return waitee;
            o.Trace.Add("waiter-resumed");
        }
        IEnumerator Stopper()
        {
            yield return null;
            o.StopCoroutine("Counter");
            o.Trace.Add("stopped");
        }
        o.StartCoroutine(WaitOn());
        o.StartCoroutine(Stopper());
        host.Step(3);
        Assert.Equal(new[] { "w0", "w1", "stopped", "waiter-resumed" }, o.Trace);
        Assert.Equal(0, host.Runtime.Routines.Count);
    }
}
