/*
 * Checks when preferences go from memory to prefs.json and when that file is synced.
 * FilePreferenceStore gets a clock and a background queue that the tests drive by hand, and an
 * EngineRuntime supplies the frames. Inside a frame, Save only asks for a write, which happens
 * once at the end of the frame; outside a frame it writes at once. Syncs are queued at intervals,
 * except at quit, when they are done directly. A last test plays a dice roll in a full game on a
 * real store to show that the game's own saves follow the same rule.
 */
using System.Text.Json;
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game;
using LuckyLap.Game.Games;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

/// <summary>When the store reaches the disk: one write per frame at most, syncs in the background, at quit at once.</summary>
public sealed class PreferenceWritesTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly RecordingLogSink _log = new();
    /// <summary>
    /// Syncs the store hands over land here instead of on a thread, so a test decides when they run
    /// and can see that one was queued.
    /// </summary>
    private readonly List<Action> _background = new();
    private readonly EngineRuntime _runtime = new();
    /// <summary>
    /// The store's time in seconds. The constructor passes a lambda that reads this field, so
    /// setting it moves the store's clock.
    /// </summary>
    private double _now;
    private readonly FilePreferenceStore _store;

    public PreferenceWritesTests()
    {
        _store = new FilePreferenceStore(_dir.Path, _log, new ManualClock(), () => _now, _background.Add);
        // The runtime is never handed the store, so its end of frame can reach this one only
        // through Services.
        Services.Prefs = _store;
    }

    public void Dispose()
    {
        _runtime.Shutdown();
        // A fresh runtime clears the quit this test may have asked for.
        new EngineRuntime().Shutdown();
        PlatformSetup.CreateForTests();
        _dir.Dispose();
    }

    /// <summary>
    /// Reads the file itself rather than asking the store, whose values in memory may be ahead of
    /// the disk. Null means that there is no file or no such key.
    /// </summary>
    private int? OnDisk(string key)
    {
        if (!File.Exists(_dir.File("prefs.json"))) return null;
        using var doc = JsonDocument.Parse(File.ReadAllText(_dir.File("prefs.json")));
        return doc.RootElement.TryGetProperty(key, out var v) ? v.GetInt32() : null;
    }

    /// <summary>
    /// Posted work runs within the step, so its saves count as made inside a frame and wait for the
    /// frame's end.
    /// </summary>
    private void Frame(Action? work = null)
    {
        if (work != null) _runtime.Post(work);
        _runtime.Step(1f / 60f);
    }

    /// <summary>
    /// The list is copied and emptied before anything runs, so an action that queues another
    /// neither breaks the loop nor runs in the same round.
    /// </summary>
    private void RunBackground()
    {
        var queued = _background.ToArray();
        _background.Clear();
        foreach (var a in queued) a();
    }

    [Fact]
    public void Flushes_asked_for_within_one_frame_are_one_write_at_its_end()
    {
        // Starts at -1, so the null expected later also proves that the posted work ran and found
        // no file.
        int? seenInFrame = -1;
        var writes = _store.DiskWrites;
        Frame(() =>
        {
            for (var i = 1; i <= 6; i++)
            {
                _store.SetInt("VN_Gold", i);
                _store.Save();
            }
            seenInFrame = OnDisk("VN_Gold");
        });
        Assert.Null(seenInFrame);
        Assert.Equal(6, OnDisk("VN_Gold"));
        Assert.Equal(writes + 1, _store.DiskWrites);

        // No flush, or a flush with nothing changed, writes nothing.
        Frame();
        Frame(() => _store.Save());
        Frame(() => { _store.SetInt("VN_Gold", 6); _store.Save(); });
        Assert.Equal(writes + 1, _store.DiskWrites);
        Assert.False(File.Exists(_dir.File("prefs.json.tmp")));
    }

    [Fact]
    public void A_write_ends_its_own_frame_so_a_kill_loses_at_most_that_frame()
    {
        Frame(() => { _store.SetInt("VN_Gold", 1); _store.Save(); });
        // Killed during the next frame, after its flush asked but before the frame ended.
        _runtime.Post(() => { _store.SetInt("VN_Gold", 2); _store.Save(); });
        // A second store opened on the same folder knows only what is on disk, as a restarted game
        // would.
        Assert.Equal(1, new FilePreferenceStore(_dir.Path, new RecordingLogSink()).GetInt("VN_Gold"));
    }

    [Fact]
    public void Syncs_run_in_the_background_at_most_every_few_seconds_and_only_while_unsynced()
    {
        void WriteAt(double t, int gold)
        {
            _now = t;
            Frame(() => { _store.SetInt("VN_Gold", gold); _store.Save(); });
        }

        // The first write queues a sync straight away, as none has been made yet.
        WriteAt(0, 1);
        Assert.Equal(0, _store.DiskSyncs); // queued, never done on the frame
        Assert.Single(_background);
        RunBackground();
        Assert.Equal(1, _store.DiskSyncs);

        // This write comes one second after the first sync, so its own sync has to wait until the
        // interval is over.
        WriteAt(1, 2);
        _now = FilePreferenceStore.SyncIntervalSeconds - 0.1;
        Frame();
        Assert.Empty(_background);

        // No new save is made here: a plain frame past the interval is enough to queue the sync
        // that is still owed.
        _now = FilePreferenceStore.SyncIntervalSeconds + 0.1;
        Frame();
        Assert.Single(_background);
        RunBackground();
        Assert.Equal(2, _store.DiskSyncs);

        // Nothing written since: no further sync however long the game runs.
        _now = 100;
        Frame();
        Frame();
        Assert.Empty(_background);
        Assert.Equal(2, _store.DiskWrites);
    }

    [Fact]
    public void Quitting_writes_and_syncs_at_once()
    {
        _store.SetInt("VN_Gold", 9);
        // Quit comes before Save, so the save finds the game already ending and must write and
        // sync itself, with no later frame to rely on.
        Application.Quit();
        _store.Save();
        Assert.Equal(9, OnDisk("VN_Gold"));
        Assert.Equal(1, _store.DiskWrites);
        Assert.Equal(1, _store.DiskSyncs);
        Assert.Empty(_background);

        // An explicit sync with nothing new to write syncs nothing again.
        _store.Sync();
        Assert.Equal(1, _store.DiskSyncs);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_quit_asked_for_inside_a_frame_is_written_and_synced_at_that_frame_end()
    {
        Frame(() =>
        {
            _store.SetInt("VN_Gold", 4);
            Application.Quit();
            _store.Save();
        });
        // Unlike the test above, the save is made within the frame, so both the write and the sync
        // are left to the end of that frame.
        Assert.Equal(4, OnDisk("VN_Gold"));
        Assert.Equal(1, _store.DiskSyncs);
        Assert.Empty(_background);
    }

    [Fact]
    public void The_counters_are_read_through_the_store_interface()
    {
        IPreferenceStore store = _store;
        store.SetInt("VN_Gold", 3);
        store.Save();
        store.Sync();
        Assert.Equal((1, 1), (store.DiskWrites, store.DiskSyncs));
        IPreferenceStore memory = new MemoryPreferenceStore();
        memory.Save();
        // The memory store has no file, so both counters stay at zero even after a save.
        Assert.Equal((0, 0), (memory.DiskWrites, memory.DiskSyncs));
    }

    [Fact]
    public void A_failing_save_is_logged_once_per_streak_and_tried_again_at_the_next_flush()
    {
        var path = _dir.File("prefs.json");
        Directory.CreateDirectory(path); // a folder where the file should go
        // Each round fails twice, once in the direct Save and once at the end of the frame. Three
        // rounds make the 6 failed attempts named in the message further down.
        for (var i = 0; i < 3; i++)
        {
            _store.SetInt("VN_Gold", i);
            _store.Save();
            Frame(() => _store.Save());
        }
        var failed = Assert.Single(_log.Errors);
        Assert.StartsWith("Preferences not saved (", failed);
        Assert.Contains("trying again at the next save", failed);
        // A failed write must not cost the player anything in memory; the last value set is still
        // there.
        Assert.Equal(2, _store.GetInt("VN_Gold"));

        // The cause goes away: frames alone do not retry, the next flush does.
        Directory.Delete(path);
        Frame();
        Frame();
        Assert.False(File.Exists(path));
        _store.Save();
        Assert.Equal(2, OnDisk("VN_Gold"));
        Assert.Contains("Preferences saved again after 6 failed attempts.", _log.Lines.Select(l => l.Message));

        // A new streak is reported again.
        File.Delete(path);
        Directory.CreateDirectory(path);
        _store.SetInt("VN_Gold", 5);
        _store.Save();
        // Two more failures add only one error, because the successful save in between ended the
        // first streak.
        _store.Save();
        Assert.Equal(2, _log.Errors.Count());
    }
}

/// <summary>The game's own flushes on a real store.</summary>
public sealed class GameWritesTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_roll_asks_for_several_flushes_but_no_frame_writes_more_than_once()
    {
        var store = new FilePreferenceStore(_dir.Path, new RecordingLogSink());
        // The values are stored and saved before the game boots, so it starts from a known state.
        using var game = new TestGame(BootStart.SkipLoading, store, beforeBoot: g =>
        {
            g.Store.SetInt("VN_FirstCome", 0);
            g.Store.SetString("VN_DiceRewardEveryBrick", "5" + "1111112222333344445555678");
            g.Store.Save();
        });
        game.SettleQueue();
        var panel = (VN_GamePanel_Dice)game.Ui.loadedDic[(int)VN_GamePanelType.DicePanel];
        // The counts are taken after the boot has settled, so its own saves do not mix with those
        // of the roll.
        long flushes = store.SaveCount, writes = store.DiskWrites;

        // The press is posted rather than called, so it happens inside the first stepped frame.
        // That is why the first entry of perFrame must be exactly 1.
        game.Host.Runtime.Post(() => panel.btn_Roll!.Press());
        var perFrame = new List<long>();
        for (var i = 0; i < 240; i++)
        {
            var before = store.DiskWrites;
            game.Step();
            perFrame.Add(store.DiskWrites - before);
        }

        Assert.True(store.SaveCount - flushes > store.DiskWrites - writes, $"{store.SaveCount - flushes} flushes, {store.DiskWrites - writes} writes");
        Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
        Assert.Equal(1, perFrame[0]);
        // What the last frame wrote is what a restart reads.
        var reopened = new FilePreferenceStore(_dir.Path, new RecordingLogSink());
        Assert.All(new[] { "VN_DiceStep", "VN_DiceLife", "VN_Gold", "VN_DiceTotalPlayTimes" },
            k => Assert.Equal(store.Raw(k), reopened.Raw(k)));
        // Guards the comparison above, which would also hold if the roll had saved nothing and
        // both stores gave the same empty values.
        Assert.NotEqual(0, reopened.GetInt("VN_DiceStep"));
    }
}
