/*
 * Checks which save wins when the game is quit and started again. The first run plays, quits and
 * is disposed; the second opens a new file store on the same folder and talks to the same loopback
 * server. Online runs wait with the Pump methods for real HTTP replies, while offline runs only
 * step the manual clock. If the server confirmed the last progress, its record replaces the local
 * save; otherwise the local save is kept.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>Two runs of the game on one data folder, as a player quitting and starting again.</summary>
public sealed class RestartTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the two runs inside a test share this folder
    /// and server, but separate tests do not.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly LoopbackHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Every call builds a new store from the folder, so the second run sees only what the first
    /// one wrote to disk.
    /// </summary>
    private FilePreferenceStore OpenStore() => new(_folder.Path, new RecordingLogSink());

    private TestGame Run(bool online, string attribution = "organic") =>
        StartupHarness.Start(attribution, 0.1f, OpenStore(), online ? _server.BaseUrl : null);

    /// <summary>
    /// Copies the raw values into a new dictionary, which later writes to the store cannot change.
    /// </summary>
    private static Dictionary<string, object?> Snapshot(MemoryPreferenceStore store) =>
        store.Keys.ToDictionary(k => k, k => store.Raw(k));

    /// <summary>
    /// Writes through the static save of the game now running. Call it after loading has ended, so
    /// that the restore cannot overwrite the values.
    /// </summary>
    private static void Play(int gold)
    {
        VN_Save.SetGold(gold);
        VN_Save.SetCash(321);
        VN_Save.SetDiceStep(7);
        VN_Save.SetSignState("1100000");
        VN_Save.SetWheelTicket(9);
        VN_Save.SetScratchRewardCashNeedTime(5);
    }

    [Fact]
    public void A_restart_in_the_same_data_folder_keeps_every_value()
    {
        Dictionary<string, object?> before;
        using (var first = Run(online: false))
        {
            Assert.True(first.RunUntil(first.LoadingEnded, 5f));
            Play(500);
            Application.Quit();
            // Taken after the quit, to include anything written on the way out, and before the
            // game is disposed.
            before = Snapshot((MemoryPreferenceStore)Services.Prefs);
        }

        var reopened = OpenStore();
        // Compared before the second start, because that start changes the save itself, for
        // example by counting another login.
        Assert.Equal(before, Snapshot(reopened));
        using var second = StartupHarness.Start("organic", 0.1f, reopened);
        Assert.True(second.RunUntil(second.LoadingEnded, 5f));
        Assert.Equal(500, VN_Save.GetGold());
        Assert.Equal(321, VN_Save.GetCash());
        Assert.Equal(7, VN_Save.GetDiceStep());
        Assert.Equal("1100000", VN_Save.GetSignState());
        Assert.Equal(9, VN_Save.GetWheelTicket());
        Assert.Equal(5, VN_Save.GetScratchRewardCashNeedTime());
        Assert.Equal(2, VN_Save.GetAfLogin());
        Assert.Equal(before["VN_APP_ID"], VN_Save.GetAppId());
    }

    /// <summary>
    /// The "srvApp" id marks the server's record, so a test can tell from the id as well as the
    /// gold which side won.
    /// </summary>
    private void ServeOlderRecordLater(int gold) =>
        _server.Reply("/v1/user/get", JsonMapper.ToJson(new SaverObject { id = "srv", AppId = "srvApp", Gold = gold, DiceLife = 20, MusicOn = true, SoundOn = true }));

    [Fact]
    public void Offline_progress_survives_a_restart_when_the_server_answers_with_an_older_record()
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        // An empty object gives the first run no record to restore, so its progress is purely
        // local.
        _server.Reply("/v1/user/get", "{}");
        _server.Reply("/v1/user/save", "{\"code\":1000}");
        using (var first = Run(online: true))
        {
            Assert.True(first.PumpUntil(first.LoadingEnded));
            Play(100);
            int accepted = first.CountLog("AsyncDb成功:{\"code\":1000}");
            // Waiting for the count to rise rules out an acceptance logged before this point. The
            // server has then confirmed a save before it begins to refuse.
            Assert.True(first.PumpUntil(() => first.CountLog("AsyncDb成功:{\"code\":1000}") > accepted));
            // The connection goes; the player goes on.
            _server.Reply("/v1/user/save", "{\"code\":503}");
            Play(500);
            // The refusal must be seen before quitting, or the gold of 500 might not yet have been
            // offered to the server.
            Assert.True(first.PumpUntilLog("AsyncDb失败:{\"code\":503}"));
            // Counted just before the quit, so that the one extra post can be pinned on it.
            int saves = _server.Requests.Count(r => r.Path == "/v1/user/save");
            Application.Quit();
            // The window closing posts once more; the refusal leaves the progress unconfirmed.
            Assert.Equal(saves + 1, _server.Requests.Count(r => r.Path == "/v1/user/save"));
        }

        ServeOlderRecordLater(100);
        using var second = Run(online: true);
        Assert.True(second.PumpUntil(second.LoadingEnded));
        Assert.Equal(500, VN_Save.GetGold());
        Assert.NotEqual("srvApp", VN_Save.GetAppId());
        Assert.Contains("InitDB kept the local save: it holds progress the server has not confirmed.", second.Messages());
        Assert.Contains(second.Messages(), m => m.StartsWith("db loadback PackLoading=", StringComparison.Ordinal));
        // Keeping the local save must still close the handshake, or loading would wait for its
        // time limit.
        Assert.Equal(2, VN_Save.GetPackLoading());
    }

    [Fact]
    public void A_save_the_server_confirmed_at_quit_is_restored_as_the_server_holds_it()
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        _server.Reply("/v1/user/get", "{}");
        _server.Reply("/v1/user/save", "{\"code\":1000}");
        using (var first = Run(online: true))
        {
            Assert.True(first.PumpUntil(first.LoadingEnded));
            Play(100);
            // Quit before the next periodic upload: the last post at quit carries the progress.
            Application.Quit();
            Assert.Contains("AsyncDb成功:{\"code\":1000}", first.Messages());
        }

        // The gold of 300 differs from the 100 played locally, so reading 300 proves that the
        // server's record was applied.
        ServeOlderRecordLater(300);
        using var second = Run(online: true);
        Assert.True(second.PumpUntil(second.LoadingEnded));
        Assert.Equal(300, VN_Save.GetGold());
        Assert.Equal("srvApp", VN_Save.GetAppId());
        Assert.DoesNotContain("InitDB kept the local save: it holds progress the server has not confirmed.", second.Messages());
    }
}
