using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Platform;

/// <summary>One copy of the game uses a data folder at a time; a second one plays in memory and says so.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly List<PlatformServices> _started = new();

    public void Dispose()
    {
        foreach (var p in _started) p.Close();
        PlatformSetup.CreateForTests();
        _temp.Dispose();
    }

    private PlatformServices Start(string folder)
    {
        var p = PlatformSetup.CreateDesktop(folder);
        _started.Add(p);
        return p;
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_saves_nothing_over_the_first()
    {
        var folder = Path.Combine(_temp.Path, "LuckyLap");
        var first = Start(folder);
        first.Prefs.SetInt("VN_Gold", 1234);
        first.Prefs.Save();
        var saved = File.ReadAllText(Path.Combine(folder, "prefs.json"));
        var id = first.Device.DeviceUniqueIdentifier;

        var oldError = Console.Error;
        var console = new StringWriter();
        Console.SetError(console);
        PlatformServices second;
        try
        {
            second = Start(folder);
        }
        finally
        {
            Console.SetError(oldError);
        }

        Assert.Equal(PlatformServices.SecondCopyNotice, second.Notice);
        Assert.Null(first.Notice);
        Assert.Contains("Another copy of LuckyLap", console.ToString());
        second.Prefs.SetInt("VN_Gold", 0);
        second.Prefs.Save();
        Services.Analytics.Track("Reg");
        Assert.Equal(saved, File.ReadAllText(Path.Combine(folder, "prefs.json")));
        // Its own id: the player's server record stays the first copy's.
        Assert.NotEqual(id, second.Device.DeviceUniqueIdentifier);
        Assert.Equal(id, File.ReadAllText(Path.Combine(folder, "device_id")));
        Assert.False(File.Exists(Path.Combine(folder, "analytics.jsonl")) && File.ReadAllText(Path.Combine(folder, "analytics.jsonl")).Contains("Reg"));

        // Once the first copy has gone, the next start has the folder again.
        first.Close();
        second.Close();
        var third = Start(folder);
        Assert.Null(third.Notice);
        Assert.Equal(1234, third.Prefs.GetInt("VN_Gold"));
    }
}
