using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>
/// Starts against a scripted game server whose record is what this device last uploaded: what a day gives comes
/// back on the next day, and the server's history is never overwritten by a store it never confirmed.
/// </summary>
public class RestoreHistoryTests
{
    private const string Server = "https://game.example";
    private const string Accepted = "{\"code\":1000}";
    private static readonly DateTime Day1 = new(2026, 3, 10, 9, 0, 0);

    private static TestGame Start(MemoryPreferenceStore store, DateTime now, Action<ScriptedHttpClient> script) =>
        StartupHarness.Start(store: store, beforeBoot: g =>
        {
            g.Clock.Now = now;
            Services.Settings.ServerUrl = Server;
            g.Http.Respond("/v1/user/version", "{\"lastVersion\":16}").Respond("/v1/user/save", Accepted);
            script(g.Http);
        });

    private static SaverObject LastUpload(TestGame game) =>
        JsonMapper.FromJson<SaverObject>(game.Http.RequestsTo(VN_ServerSync.SavePath).Last().Body)!;

    private static string AsRecord(SaverObject upload)
    {
        upload.id = "srv";
        return JsonMapper.ToJson(upload);
    }

    /// <summary>Day 1: the budget and the tickets are spent to 0 and an upload carries that; the record is returned.</summary>
    private static SaverObject SpendTheDayAndUpload(FlushedDiskStore store)
    {
        using var first = Start(store, Day1, h => h.Respond("/v1/user/get", "{}"));
        Assert.True(first.RunUntil(first.LoadingEnded, 10f));
        VN_Save.SetTodayExtraTimes(0);
        first.Manager.Add_Save_WheelTickets(-VN_Save.GetWheelTicket());
        PlayerPrefs.Save();
        int accepted = first.CountLog("AsyncDb成功:" + Accepted);
        Assert.True(first.RunUntil(() => first.CountLog("AsyncDb成功:" + Accepted) > accepted, 10f));
        var upload = LastUpload(first);
        Assert.Equal((0, 0), (upload.TodayExtraRewardTimes, upload.WheelTickets));
        Application.Quit();
        return upload;
    }

    [Theory]
    // The same device on the next day, and days later.
    [InlineData(true, 24, VN_Save.DailyExtraTimes, VN_Save.DailyWheelTickets)]
    [InlineData(true, 72, VN_Save.DailyExtraTimes, VN_Save.DailyWheelTickets)]
    // A new device (or a lost store) on the next day gets the day's refill too...
    [InlineData(false, 24, VN_Save.DailyExtraTimes, VN_Save.DailyWheelTickets)]
    // ...but later on the same day it does not get back what was spent.
    [InlineData(false, 5, 0, 0)]
    [InlineData(true, 5, 0, 0)]
    public void A_daily_count_spent_on_one_day_is_refilled_on_the_next_but_not_on_the_same_day(bool sameStore, int hoursLater,
        int extra, int tickets)
    {
        var store = new FlushedDiskStore();
        var record = AsRecord(SpendTheDayAndUpload(store));

        using var next = Start(sameStore ? store.Reopen() : new FlushedDiskStore(), Day1.AddHours(hoursLater),
            h => h.Respond("/v1/user/get", record));
        Assert.True(next.RunUntil(next.LoadingEnded, 10f));
        Assert.Equal(extra, VN_Save.GetTodayExtraTimes());
        Assert.Equal(tickets, VN_Save.GetWheelTicket());
        // What the next upload carries is what the player has, not yesterday's remainder.
        next.Advance(6f);
        Assert.Equal((extra, tickets), (LastUpload(next).TodayExtraRewardTimes, LastUpload(next).WheelTickets));
    }

    private static string History => JsonMapper.ToJson(new SaverObject
    {
        id = "srv", AppId = "srvAp1", Gold = 90_000, Cash = 700, DiceTotalPlayTimes = 500, ScratchPlayed = 500, CashTimes = 40,
        Get777Times = 2, SlotsTotalPlayTimes = 30, FirstCome = false, MusicOn = true, SoundOn = true, DiceLife = 20,
    });

    /// <summary>A store that lost its file: no mark of what the server confirmed; offline play on it.</summary>
    private static FlushedDiskStore PlayedOfflineOnAnEmptyStore()
    {
        var store = new FlushedDiskStore();
        using var first = Start(store, Day1, h => h.Fail("/v1/user/get").Fail("/v1/user/save"));
        Assert.True(first.RunUntil(first.LoadingEnded, 10f));
        VN_Save.SetGold(50);
        VN_Save.SetGet777Times(5);
        VN_Save.SetSlotsTotalPlayTimes(3);
        first.Advance(6f);
        Application.Quit();
        return store;
    }

    [Fact]
    public void A_store_the_server_never_confirmed_takes_the_record_merging_what_only_rises()
    {
        var store = PlayedOfflineOnAnEmptyStore();

        using var next = Start(store.Reopen(), Day1.AddHours(1), h => h.Respond("/v1/user/get", History));
        Assert.True(next.RunUntil(next.LoadingEnded, 10f));
        Assert.DoesNotContain("InitDB kept the local save: it holds progress the server has not confirmed.", next.Messages());
        Assert.Equal((90_000, 700, 500, 500, 40), (VN_Save.GetGold(), VN_Save.GetCash(), VN_Save.GetDiceTotalPlayTimes(),
            VN_Save.GetScratchPlayed(), VN_Save.GetCashTimes()));
        // The counts the offline play raised past the record stay raised.
        Assert.Equal((5, 30), (VN_Save.GetGet777Times(), VN_Save.GetSlotsTotalPlayTimes()));
        next.Advance(6f);
        var upload = LastUpload(next);
        Assert.Equal((90_000, 500, 5), (upload.Gold, upload.DiceTotalPlayTimes, upload.Get777Times));
    }

    [Fact]
    public void A_store_the_server_never_confirmed_uploads_nothing_until_the_server_record_has_been_read()
    {
        var store = new FlushedDiskStore();
        // The restore times out; the uploads would get through.
        using var game = Start(store, Day1, h => h.Fail("/v1/user/get", HttpClientService.TimeoutError));
        Assert.True(game.RunUntil(game.LoadingEnded, 10f));
        VN_Save.SetGold(50);
        game.Advance(12f);
        Application.Quit();
        Assert.Empty(game.Http.RequestsTo(VN_ServerSync.SavePath));
    }

    [Theory]
    // A server in trouble answers with a body of its own; that is no word on what it holds.
    [InlineData(500, "{\"code\":500,\"message\":\"db down\"}", false)]
    [InlineData(503, "{}", false)]
    [InlineData(502, "{\"error\":\"bad gateway\"}", false)]
    [InlineData(200, "{\"code\":500,\"message\":\"db down\",\"data\":null}", false)]
    // A record whose id is unreadable is still a record.
    [InlineData(200, "{\"id\":{\"a\":1},\"Gold\":5}", false)]
    // The server's own word that it holds no record for this device.
    [InlineData(200, "{}", true)]
    [InlineData(404, "{}", true)]
    [InlineData(200, "{\"code\":1000,\"data\":null}", true)]
    public void Only_the_server_saying_it_holds_no_record_lets_a_store_it_never_confirmed_upload(int status, string reply, bool uploads)
    {
        var store = new FlushedDiskStore();
        using var game = Start(store, Day1, h => h.Respond("/v1/user/get", reply, status));
        Assert.True(game.RunUntil(game.LoadingEnded, 10f));
        VN_Save.SetGold(50);
        game.Advance(12f);
        Application.Quit();
        Assert.Equal(uploads, game.Http.RequestsTo(VN_ServerSync.SavePath).Any());
    }

    [Fact]
    public void A_record_kept_out_by_local_progress_still_raises_the_lifetime_counts_it_holds_higher()
    {
        var store = new FlushedDiskStore();
        using (var first = Start(store, Day1, h => h.Respond("/v1/user/get", History)))
        {
            Assert.True(first.RunUntil(first.LoadingEnded, 10f));
            // The server took the record; play on, offline from now.
            first.Http.Fail("/v1/user/save");
            VN_Save.SetGold(91_000);
            VN_Save.SetDiceTotalPlayTimes(520);
            Application.Quit();
        }
        // A server that lost the later rolls but not the earlier history.
        var older = JsonMapper.FromJson<SaverObject>(History)!;
        older.DiceTotalPlayTimes = 510;
        older.CashTimes = 60;
        using var next = Start(store.Reopen(), Day1.AddHours(1), h => h.Respond("/v1/user/get", JsonMapper.ToJson(older)));
        Assert.True(next.RunUntil(next.LoadingEnded, 10f));
        Assert.Contains("InitDB kept the local save: it holds progress the server has not confirmed.", next.Messages());
        Assert.Equal((91_000, 520, 60), (VN_Save.GetGold(), VN_Save.GetDiceTotalPlayTimes(), VN_Save.GetCashTimes()));
        next.Advance(6f);
        Assert.Equal(60, LastUpload(next).CashTimes);
    }
}
