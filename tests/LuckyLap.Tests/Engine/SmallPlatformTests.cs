/*
 * Covers small platform helpers that stand alone: MD5 text, the data folder, log sinks and the
 * manual scheduler. Environment, clock and time are handed in by the tests, so the expected
 * results are fixed.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class Md5TextTests
{
    /// <summary>
    /// The last case pins the encoding: the character takes three bytes in UTF-8, and another
    /// encoding would give a different digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("中", "aed1dfbc31703955e64806b799b67645")]
    public void Digest_of_utf8_bytes_as_lowercase_hex(string text, string expected) =>
        Assert.Equal(expected, Md5Text.Of(text));
}

public class DataFolderTests
{
    /// <summary>
    /// An override is used exactly as given, while the other two bases get their own LuckyLap
    /// folder. A relative XDG path is passed over in favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/tmp/ll-data", "/xdg", "/home/u", "/tmp/ll-data")]
    [InlineData(null, "/xdg", "/home/u", "/xdg/LuckyLap")]
    [InlineData(null, "relative/xdg", "/home/u", "/home/u/.local/share/LuckyLap")]
    [InlineData("", "", "/home/u", "/home/u/.local/share/LuckyLap")]
    public void Resolves_override_then_xdg_then_home(string? overrideDir, string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["LUCKYLAP_DATA_DIR"] = overrideDir, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void ResolveAndCreate_makes_the_folder()
    {
        using var dir = new TempFolder();
        var target = Path.Combine(dir.Path, "a", "b");
        // Neither "a" nor "b" exists yet, so missing parent folders have to be created too.
        Assert.Equal(target, DataFolder.ResolveAndCreate(null, k => k == "LUCKYLAP_DATA_DIR" ? target : null));
        Assert.True(Directory.Exists(target));
    }
}

public class LogSinkTests
{
    [Fact]
    public void File_sink_writes_utf8_lines_with_time_and_level_from_many_threads()
    {
        using var dir = new TempFolder();
        var clock = new ManualClock { Now = new DateTime(2026, 5, 6, 7, 8, 9, 10) };
        // The sink is disposed before the file is read, so that its lines are written out and the
        // file is released.
        using (var sink = new FileLogSink(dir.Path, clock))
        {
            sink.Write(LogLevel.Error, "插屏广告加载失败 1次：x");
            // The first line was written before the threads start, so its place is fixed; the
            // other 200 may come in any order. The anchored pattern below fails if two threads mix
            // their text on one line.
            Parallel.For(0, 200, i => sink.Write(LogLevel.Log, "line " + i));
        }
        var lines = File.ReadAllLines(dir.File("game.log"), System.Text.Encoding.UTF8);
        Assert.Equal("2026-05-06 07:08:09.010 [Error] 插屏广告加载失败 1次：x", lines[0]);
        Assert.Equal(201, lines.Length);
        Assert.All(lines.Skip(1), l => Assert.Matches(@"^2026-05-06 07:08:09\.010 \[Log\] line \d+$", l));
    }

    [Fact]
    public void Composite_sends_to_every_sink_even_when_one_throws()
    {
        var a = new RecordingLogSink();
        var b = new RecordingLogSink();
        // The throwing sink stands in the middle, so b gets the line only if the exception does
        // not end the loop.
        var sink = new CompositeLogSink(a, new ThrowingSink(), b);
        sink.Write(LogLevel.Warning, "w");
        Assert.Single(a.Lines);
        Assert.Equal((LogLevel.Warning, "w"), b.Lines[0]);
    }

    private sealed class ThrowingSink : ILogSink
    {
        public void Write(LogLevel level, string message) => throw new IOException("disk gone");
    }
}

public class ManualSchedulerTests
{
    [Fact]
    public void Runs_posted_work_on_the_next_call_and_timed_work_when_due()
    {
        var s = new ManualScheduler();
        var order = new List<string>();
        s.PostAfter(1f, () => order.Add("timed1"));
        s.PostAfter(0.5f, () => order.Add("timed0.5"));
        // Work queued while the scheduler runs waits for the next call, even with a delay of 0, so
        // an action that reposts itself cannot keep one call going for ever.
        s.Post(() =>
        {
            order.Add("posted");
            s.Post(() => order.Add("posted-inside"));
            s.PostAfter(0f, () => order.Add("after0-inside"));
        });

        s.RunDue(0.1f);
        Assert.Equal(new[] { "posted" }, order);
        s.RunDue(0.5f);
        // Everything due by 0.5 runs in this call, with the 0.5 second timer last although it was
        // queued before the others.
        Assert.Equal(new[] { "posted", "posted-inside", "after0-inside", "timed0.5" }, order);
        s.RunDue(0.99f);
        Assert.Equal(4, order.Count);
        s.RunDue(1f);
        Assert.Equal("timed1", order[^1]);
        Assert.Equal(0, s.PendingCount);
    }

    [Fact]
    public void A_throwing_action_surfaces_once_and_does_not_stop_the_others()
    {
        var s = new ManualScheduler();
        var ran = new List<int>();
        s.Post(() => throw new InvalidOperationException("x"));
        s.Post(() => ran.Add(1));
        // The exception is held back until the rest of the queue has run, then thrown to the
        // caller.
        Assert.Throws<InvalidOperationException>(() => s.RunDue(0.1f));
        Assert.Equal(new[] { 1 }, ran);
        // The second call neither throws nor finds work, so the failed action has left the queue.
        Assert.Equal(0, s.RunDue(0.2f));
    }
}
