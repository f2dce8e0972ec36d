/*
 * Reads the seeds RandomPlayTests would run and requires both DevKeys values among them, playing
 * nothing.
 */
namespace LuckyLap.Tests.Play;

public class DeveloperKeysRunTests
{
    [Fact]
    public void The_normal_run_plays_with_developer_keys_both_on_and_off()
    {
        var modes = RandomPlayTests.RunSeeds().Select(s => s.DevKeys).Distinct().ToList();
        Assert.Contains(true, modes);
        Assert.Contains(false, modes);
    }
}
