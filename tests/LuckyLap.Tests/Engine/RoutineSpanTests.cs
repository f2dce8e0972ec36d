/*
 * Checks routine spans, which tie a coroutine to one period of its owner's life. After
 * BeginRoutineSpan, routines started with StartCoroutine in the owner's earlier span no longer
 * act, while those started with StartLastingCoroutine, or before the first span, go on.
 */
using System.Collections;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Tests.Engine;

public class RoutineSpanTests
{
    private sealed class Owner : Behaviour
    {
        public readonly List<string> Trace = new();

        public IEnumerator ShowAfter(string tag, float seconds)
        {
            yield return new WaitForSeconds(seconds);
            Trace.Add(tag);
        }
    }

    private static (HeadlessHost host, Owner owner) Make()
    {
        Services.Log = new RecordingLogSink();
        var host = new HeadlessHost();
        return (host, new GameObject("owner").AddComponent<Owner>());
    }

    [Fact]
    public void A_routine_of_one_span_does_nothing_once_the_next_has_begun()
    {
        // On the host's clock, "first" and "closing" would both be due at 1.5 s and "second" at
        // 2.2 s. The empty trace is checked at 1.9 s, when the two older ones would have shown,
        // and the last check comes at 2.4 s.
        var (host, o) = Make();
        o.BeginRoutineSpan();
        o.StartCoroutine(o.ShowAfter("first", 1.5f));
        host.Advance(0.5f);
        o.BeginRoutineSpan(); // closed inside the delay
        o.StartCoroutine(o.ShowAfter("closing", 1f));
        host.Advance(0.2f);
        o.BeginRoutineSpan(); // opened again before the closing's routine ended
        o.StartCoroutine(o.ShowAfter("second", 1.5f));
        host.Advance(1.2f);
        Assert.Empty(o.Trace);
        host.Advance(0.5f);
        Assert.Equal(new[] { "second" }, o.Trace);
    }

    [Fact]
    public void Lasting_routines_and_those_started_before_any_span_run_on_other_owners_spans_untouched()
    {
        var (host, o) = Make();
        var other = new GameObject("other").AddComponent<Owner>();
        o.StartCoroutine(o.ShowAfter("before", 1f));
        o.BeginRoutineSpan();
        o.StartLastingCoroutine(o.ShowAfter("lasting", 1f));
        other.BeginRoutineSpan();
        other.StartCoroutine(other.ShowAfter("other", 1f));
        // Two more spans on this owner must end neither its own older routines nor the one running
        // in the other owner's span.
        o.BeginRoutineSpan();
        o.BeginRoutineSpan();
        host.Advance(1.2f);
        Assert.Equal(new[] { "before", "lasting" }, o.Trace);
        Assert.Equal(new[] { "other" }, other.Trace);
    }
}
