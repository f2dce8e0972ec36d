using System.Globalization;
using Xunit.Abstractions;

namespace LuckyLap.Tests.Play;

/// <summary>
/// The whole game played at random by a careless player, with the game's promises checked after every action.
/// LUCKYLAP_SOAK=N plays N times as many seeds, each N times as long; LUCKYLAP_PLAY_REPLAY=game:player:actions replays one run.
/// </summary>
public sealed class RandomPlayTests
{
    public const int NormalActions = 400;
    public const int NormalSeeds = 9;

    private readonly ITestOutputHelper _out;

    public RandomPlayTests(ITestOutputHelper output) => _out = output;

    private static int Soak => int.TryParse(Environment.GetEnvironmentVariable("LUCKYLAP_SOAK"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 1 ? n : 1;

    /// <summary>The seeds of the normal run (more under a soak), each as it is played.</summary>
    public static IEnumerable<PlaySeeds> RunSeeds()
    {
        for (var i = 0; i < NormalSeeds * Soak; i++) yield return new PlaySeeds(1000 + i, (1000 + i) * 7 + 3, NormalActions * Soak);
    }

    public static IEnumerable<object[]> Seeds() => RunSeeds().Select(s => new object[] { s.Game });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_careless_player_breaks_no_promise(int seed)
    {
        var result = PlayRun.Run(RunSeeds().First(s => s.Game == seed));
        foreach (var (fault, v) in result.Known) _out.WriteLine($"known fault ({fault}): {v}");
        _out.WriteLine($"{result.Seeds}: {result.Frames} frames, {result.Starts} starts, {result.Openings.Count} reward openings");
        if (!result.Passed) Assert.Fail(result.Report(tailLines: 200) + PlayReports.Write(result));
    }

    [Fact]
    public void The_same_seeds_play_the_same_run()
    {
        var seeds = new PlaySeeds(77, 5, 60);
        var first = PlayRun.Run(seeds);
        var again = PlayRun.Run(seeds);
        Assert.True(first.Frames > 1000, first.Frames + " frames");
        Assert.Equal(first.Log.Lines, again.Log.Lines);
    }

    /// <summary>Replays the run whose seeds LUCKYLAP_PLAY_REPLAY names and prints every action; does nothing when it is not set.</summary>
    [Fact]
    public void Replays_the_run_named_in_the_environment()
    {
        var text = Environment.GetEnvironmentVariable("LUCKYLAP_PLAY_REPLAY");
        if (string.IsNullOrWhiteSpace(text)) return;
        var result = PlayRun.Run(PlaySeeds.Parse(text));
        _out.WriteLine(result.Report());
        if (!result.Passed) Assert.Fail(result.Report(tailLines: 200) + PlayReports.Write(result));
    }
}
