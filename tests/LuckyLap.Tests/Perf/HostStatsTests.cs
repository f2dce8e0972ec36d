/*
 * Checks what the desktop host reads from its command line and what it reports about a run.
 * HostOptions.Parse turns an argument array into flags, a rasterizer name and a list of Problems,
 * which stays empty for valid input. RunStats takes one work time per presented frame and gives it
 * back as a text line or as a percentile.
 */
using LuckyLap.Desktop;
using LuckyLap.Desktop.Stats;

namespace LuckyLap.Tests.Perf;

public class HostStatsTests
{
    [Theory]
    [InlineData(new[] { "--stats" }, true, false, "skia")]
    [InlineData(new[] { "--tour", "--rasterizer", "cpu" }, false, true, "cpu")]
    [InlineData(new string[0], false, false, "skia")]
    public void Stats_tour_and_rasterizer_options_are_read(string[] args, bool stats, bool tour, string rasterizer)
    {
        var o = HostOptions.Parse(args);
        Assert.Empty(o.Problems);
        Assert.Equal((stats, tour, rasterizer), (o.Stats, o.Tour, o.Rasterizer));
    }

    [Theory]
    [InlineData(new[] { "--dev-keys" }, true)]
    [InlineData(new[] { "--stats", "--quit-after", "3" }, false)]
    public void Developer_keys_are_off_unless_asked_for(string[] args, bool on)
    {
        var o = HostOptions.Parse(args);
        Assert.Empty(o.Problems);
        Assert.Equal(on, o.DevKeys);
    }

    [Theory]
    [InlineData("--rasterizer")]
    [InlineData("--rasterizer", "gpu")]
    public void An_unknown_rasterizer_is_a_problem(params string[] args)
    {
        // One case leaves the value out, the other gives an unknown one; both must end in the same
        // message.
        Assert.Contains("--rasterizer needs skia or cpu", HostOptions.Parse(args).Problems);
    }

    [Fact]
    public void The_stats_line_is_one_line_of_key_value_pairs_with_the_store_counts()
    {
        var stats = new RunStats();
        for (int i = 0; i < 5; i++) stats.FramePresented(1.0);
        var line = stats.Line(7, 2);
        Assert.DoesNotContain('\n', line);
        // A doubled space, a token without an equals sign or a repeated key would throw here, so
        // this parse also checks the format.
        var pairs = line.Split(' ').Select(p => p.Split('=')).ToDictionary(kv => kv[0], kv => kv[1]);
        foreach (var key in new[] { "first_frame_ms", "worst_frame_ms", "frame_work_p95_ms", "peak_rss_mib", "store_writes", "store_fsyncs" })
            Assert.True(pairs.ContainsKey(key), key + " missing from " + line);
        Assert.Equal(("7", "2"), (pairs["store_writes"], pairs["store_fsyncs"]));
        Assert.Equal("4", pairs["frames"]);   // the first frame is counted apart
    }

    [Fact]
    public void The_percentile_is_the_work_below_which_that_share_of_frames_fell()
    {
        var stats = new RunStats();
        stats.FramePresented(0);               // the first frame
        // With the first frame left out, the samples are 1 to 100, so the 0.95 share falls at 95.
        for (int ms = 1; ms <= 100; ms++) stats.FramePresented(ms);
        Assert.InRange(stats.WorkPercentileMs(0.95), 95.0, 95.1);
        Assert.InRange(stats.WorkPercentileMs(0.5), 50.0, 50.1);
    }
}
