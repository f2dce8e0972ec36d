namespace LuckyLap.Tests.Play;

/// <summary>Keeps the full report of a failed run in a file beside the test output.</summary>
public static class PlayReports
{
    /// <summary>Writes the whole report and returns a line naming the file.</summary>
    public static string Write(PlayResult result)
    {
        var folder = Path.Combine(Path.GetTempPath(), "luckylap-play");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, result.Seeds.ToString().Replace(':', '-') + ".txt");
        File.WriteAllText(path, result.Report());
        return Environment.NewLine + "Full action list: " + path;
    }
}
