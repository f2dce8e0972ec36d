/*
 * Plays the version check, the record restore and the upload over real HTTP against a loopback
 * server that belongs to the test. Replies are set before Start, because the first requests go out
 * while the game loads. The tests then pump the game until a log line or a condition appears, and
 * compare the stored values, the log and the requests the server received. PackLoading is the
 * state shared by the restore and the attribution callback: whichever comes first leaves its mark,
 * and the second brings it to 2.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Startup;

/// <summary>The three exchanges against a real HTTP server on the loopback address.</summary>
public sealed class ServerSyncTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so replies and received requests do not
    /// carry over from one case to the next.
    /// </summary>
    private readonly LoopbackHttpServer _server = new();

    /// <summary>
    /// Runs after the test method has returned, when its using declaration has already disposed the
    /// game, so the server outlives its client.
    /// </summary>
    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Compared as a whole with what the server received, so it has to match the client character
    /// for character.
    /// </summary>
    private const string Header = "application/json;boolset=utf-8";

    /// <summary>
    /// The id is what makes a reply count as a record. The fill callback runs last, so a test can
    /// override any of the values set here.
    /// </summary>
    private static string RecordJson(Action<SaverObject> fill)
    {
        var r = new SaverObject { id = "srv-1", AppId = "srvApp", FirstCome = true, MusicOn = true, SoundOn = true, DiceLife = 20 };
        fill(r);
        return JsonMapper.ToJson(r);
    }

    private TestGame Start(string attribution = "none", float attributionDelay = 0.5f, Action<TestGame>? beforeBoot = null) =>
        StartupHarness.Start(attribution, attributionDelay, serverUrl: _server.BaseUrl, beforeBoot: beforeBoot);

    /// <summary>
    /// The restore logs this line whether or not it applied a record, so true means it has
    /// finished, not that it succeeded.
    /// </summary>
    private static bool RestoreDone(TestGame game) => game.PumpUntilLog("db loadback PackLoading=");

    /// <summary>
    /// Covers the requests received up to the call, so the waiting conditions call it anew on each
    /// pass.
    /// </summary>
    private IEnumerable<LoopbackHttpServer.ReceivedRequest> To(string path) => _server.Requests.Where(r => r.Path == path);

    /// <summary>
    /// Only a last version above 16 brings the notice; forceUpdate with 16 does not. A page that is
    /// no JSON is logged and loading goes on.
    /// </summary>
    [Theory]
    [InlineData("{\"lastVersion\":17,\"forceUpdate\":false,\"url\":\"https://store.example\"}", true, false)]
    [InlineData("{\"lastVersion\":16,\"forceUpdate\":true,\"url\":\"https://store.example\"}", false, false)]
    [InlineData("{\"lastVersion\":3}", false, false)]
    [InlineData("<html><body>502 Bad Gateway</body></html>", false, true)]
    public void The_version_reply_decides_between_the_notice_and_loading(string reply, bool notice, bool unreadable)
    {
        _server.Reply("/v1/user/version", reply, unreadable ? 502 : 200);
        using var game = Start();
        var panel = game.Loading()!;
        // Stops at whichever outcome comes first. The five steps after it give the other one time
        // to appear, so the checks also show that the two exclude each other.
        Assert.True(game.PumpUntil(() => panel.notice!.activeSelf || To("/v1/user/get").Any()));
        game.Step(5);
        Assert.Equal(notice, panel.notice!.activeSelf);
        Assert.Equal(!notice, To("/v1/user/get").Any());
        Assert.Equal(unreadable, game.Log.Contains("getVersion失败" + reply));
        // A 502 with a body is still a reply; this line is for exchanges that failed without a
        // usable one.
        Assert.False(game.Log.Contains("InitDB 请求失败"));
    }

    [Fact]
    public void Every_exchange_posts_its_body_with_the_exact_header_and_the_log_masks_the_device_id()
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        _server.Reply("/v1/user/get", "{}");
        _server.Reply("/v1/user/save", "{\"code\":1000,\"message\":\"ok\"}");
        using var game = Start(attribution: "organic", attributionDelay: 0.1f);
        // The upload is the last of the three exchanges, so each path has at least one request by
        // now.
        Assert.True(game.PumpUntilLog("AsyncDb成功:"));

        foreach (var path in new[] { "/v1/user/version", "/v1/user/get", "/v1/user/save" })
        {
            var request = To(path).First();
            Assert.Equal("POST", request.Method);
            // Comparing with a one-element array also rules out a second Content-Type header.
            Assert.Equal(new[] { Header }, request.Header("Content-Type"));
        }
        Assert.Equal("{}", To("/v1/user/version").First().BodyText);
        Assert.Equal("{\"DeviceId\":\"" + StartupHarness.DeviceId + "\"}", To("/v1/user/get").First().BodyText);
        var saved = To("/v1/user/save").First().BodyText;
        // The id is the server's own, so the upload leaves it out.
        Assert.DoesNotContain("\"id\"", saved);
        var record = JsonMapper.FromJson<SaverObject>(saved)!;
        Assert.Equal(StartupHarness.DeviceId, record.DeviceId);
        Assert.Equal(VN_Save.GetAppId(), record.AppId);
        Assert.StartsWith("{\"AppId\":", saved);

        // Only the first four characters of the device id reach the log, while the request body
        // above carries it in full.
        Assert.Contains("InitDB：{\"DeviceId\":\"0123…\"}", game.Messages());
        Assert.Contains(game.Messages(), m => m.StartsWith("jsonParam:{\"AppId\":", StringComparison.Ordinal) && m.Contains("\"DeviceId\":\"0123…\""));
        Assert.DoesNotContain(game.Messages(), m => m.Contains(StartupHarness.DeviceId));
    }

    [Fact]
    public void A_reply_without_an_id_is_no_record_and_the_handshake_still_moves_on()
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        _server.Reply("/v1/user/get", "{\"Gold\":900}");
        using var game = Start(beforeBoot: _ =>
        {
            VN_Save.SetGold(40);
            // Confirmed before, so the upload goes even though the restore failed.
            StartupHarness.MarkConfirmed();
        });
        Assert.True(RestoreDone(game));
        // InitDB失败 followed by the body means a reply arrived but held no record. InitDB 请求失败
        // means the request itself failed.
        Assert.True(game.Log.Contains("InitDB失败{\"Gold\":900}"));
        Assert.Equal(40, VN_Save.GetGold());
        // 22 is the mark of a restore that finished first. Attribution is "none" here, so no
        // callback follows to close the handshake.
        Assert.Equal(22, VN_Save.GetPackLoading());
    }

    [Fact]
    public void A_record_is_applied_through_the_store_guards()
    {
        var today = new DateTime(2026, 1, 1, 12, 0, 0);
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        // Mixes good values with ones that are refused, capped or ignored, to show that each
        // member is judged by itself and that a refusal does not stop those after it.
        _server.Reply("/v1/user/get", RecordJson(r =>
        {
            r.Gold = 1234;
            r.Cash = 20000;
            r.PackB = false;
            r.PackLoading = 12;
            r.TodayExtraRewardTimes = 35;
            r.ScratchLockPlayTimesIndex = 5;
            r.ScratchTotalPlayTimes = 40;
            r.SlotsLockPlayTimeIndex = 4;
            r.SlotsTotalPlayTimes = 30;
            r.DiceRewardEveryBrick = "";
            r.WheelLockTimeIndex = 4;
            r.LastSignDate = "not a date";
            r.MusicOn = false;
            r.SoundOn = false;
        }));
        // The record says false for PackB, and the local true must survive it.
        using var game = Start(beforeBoot: _ => VN_Save.SetPackB(true));
        Assert.True(RestoreDone(game));

        Assert.Equal(1234, VN_Save.GetGold());
        // Out of range: skipped, the local value kept.
        Assert.Equal(0, VN_Save.GetCash());
        Assert.Equal("srvApp", VN_Save.GetAppId());
        Assert.True(VN_Save.GetPackB());
        Assert.True(game.Log.Contains("最终的packb:True"));
        // The record's 35 is above the 30 the player already has, and a restore only lowers this
        // budget.
        Assert.Equal(30, VN_Save.GetTodayExtraTimes());
        // The unlock counts are applied while the stored totals are still 0.
        Assert.Equal(40, VN_Save.GetScratchTotalPlayTimes());
        Assert.Equal(0, VN_Save.GetScratchUnlockPlayTimes());
        Assert.Equal(30, VN_Save.GetSlotsTotalPlayTimes());
        Assert.Equal(0, VN_Save.GetSlotsUnlockPlayTimes());
        Assert.Contains("Save VN_SaveDiceBrickReward Error : lose data.", game.Log.Errors);
        // The record's index of 4 is no multiple of 3, so the setter refuses it and the index
        // stays at -1.
        Assert.Contains("Set VN_WheelLockIndex Error : index is not 3's mutiple.", game.Log.Errors);
        Assert.Equal(-1, VN_Save.GetWheelLastLockTimeIndex());
        // The unreadable date is not stored, and with no date in the store the getter answers with
        // the day before the current one.
        Assert.Equal(today.AddDays(-1), VN_Save.GetLastSignDate());
        // The stored handshake is the restore's own, never the record's.
        Assert.Equal(22, VN_Save.GetPackLoading());
        // The audio manager read the switches at creation; the restored ones take effect at once.
        Assert.True(VN_AudioManager.Instance.bgmSource!.mute);
    }

    /// <summary>
    /// With 30 in the store, a recorded 10 is taken over and stamped, while 35 changes nothing and
    /// leaves no stamp.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(35, 30, false)]
    public void The_extra_budget_is_only_lowered(int recorded, int expected, bool stamped)
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        // A record written today: its budget is today's.
        _server.Reply("/v1/user/get", RecordJson(r => { r.TodayExtraRewardTimes = recorded; r.LastRevertEnergyDate = "2026-01-01 11:59:00"; }));
        using var game = Start();
        Assert.True(RestoreDone(game));
        Assert.Equal(expected, VN_Save.GetTodayExtraTimes());
        // The stamp is the game clock's time at the restore, 12:00, not the record's 11:59.
        Assert.Equal(stamped ? "2026-01-01 12:00:00" : "", PlayerPrefs.GetString("VN_LastGetExtraDate", ""));
    }

    [Fact]
    public void An_empty_board_keeps_the_local_board_and_the_rest_is_applied()
    {
        // 26 entries make a complete board, which the setter accepts.
        var board = Enumerable.Repeat(1, 26).ToArray();
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        _server.Reply("/v1/user/get", RecordJson(r => { r.DiceRewardEveryBrick = ""; r.Gold = 77; }));
        using var game = Start(beforeBoot: _ =>
        {
            VN_Save.SetDiceRewardEveryBrick(board);
            StartupHarness.MarkConfirmed();
        });
        Assert.True(RestoreDone(game));
        Assert.Equal(board, VN_Save.GetDiceRewardEveryBrick());
        Assert.Equal(77, VN_Save.GetGold());
    }

    [Theory]
    // Attribution in first (12): the restore closes the handshake.
    [InlineData(0f, 2, false)]
    // Restore first (22): the conversion callback closes it.
    [InlineData(3f, 2, true)]
    public void The_handshake_reaches_two_in_either_order(float attributionDelay, int final, bool restoreFirst)
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        _server.Reply("/v1/user/get", RecordJson(_ => { }));
        using var game = Start(attribution: "organic", attributionDelay: attributionDelay);
        Assert.True(RestoreDone(game));
        // RestoreDone returns once the restore has logged its line. By then it has left 22 if it
        // came first, or closed the handshake with 2 if attribution was already in.
        Assert.Equal(restoreFirst ? 22 : 2, VN_Save.GetPackLoading());
        // The logged number is the state the restore found: 1 when nothing had come in yet, 12
        // when attribution had. Whole messages are compared, so =1 does not match =12.
        Assert.Contains(restoreFirst ? "db loadback PackLoading=1" : "db loadback PackLoading=12", game.Messages());
        game.RunUntil(() => VN_Save.GetPackLoading() == final, 5f);
        Assert.Equal(final, VN_Save.GetPackLoading());
        // The callback logs this only when it comes in after the restore.
        Assert.Equal(restoreFirst, game.Log.Contains("af not set af_status after db set =False"));
    }

    /// <summary>
    /// Only code 1000 counts as accepted. Another code, an empty body and a page that is no JSON
    /// are all logged as failures, with the reply text after the prefix.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":1000,\"message\":\"saved\",\"data\":{\"n\":1}}", true)]
    [InlineData("{\"code\":0,\"message\":\"refused\"}", false)]
    [InlineData("", false)]
    [InlineData("<html>Internal error</html>", false)]
    public void Upload_replies_are_logged_by_their_code(string reply, bool accepted)
    {
        _server.Reply("/v1/user/version", "{\"lastVersion\":16}");
        _server.Reply("/v1/user/get", "{}");
        _server.Reply("/v1/user/save", reply, accepted ? 200 : 500);
        using var game = Start(attribution: "organic", attributionDelay: 0.1f);
        Assert.True(game.PumpUntil(game.LoadingEnded));
        Assert.True(game.PumpUntil(() => game.Log.Contains("AsyncDb")));
        Assert.Contains((accepted ? "AsyncDb成功:" : "AsyncDb失败:") + reply, game.Messages());
        // Only an accepted upload writes the confirmed mark. A refused one must leave it out, or
        // the store would pass for confirmed.
        Assert.Equal(accepted, PlayerPrefs.HasKey(VN_ServerSync.ConfirmedProgressKey));
        // The next upload follows five seconds after the previous exchange.
        int before = To("/v1/user/save").Count();
        // 4.5 seconds stay short of the five-second pause, so the count must not move yet; the
        // wait below then sees it rise.
        game.Advance(4.5f);
        Assert.Equal(before, To("/v1/user/save").Count());
        Assert.True(game.PumpUntil(() => To("/v1/user/save").Count() > before));
    }

    [Fact]
    public void Replies_above_one_megabyte_fail_each_exchange_with_one_line_giving_their_size()
    {
        // 3 * 1024 * 1024 is 3145728 bytes, three times the limit of 1048576.
        const long size = 3L * 1024 * 1024;
        _server.ReplyLarge("/v1/user/version", size);
        // A chunked reply announces no length, so the client can only report that it passed the
        // limit, not the full size.
        _server.ReplyLarge("/v1/user/get", size, chunked: true);
        _server.ReplyLarge("/v1/user/save", size);
        using var game = Start(attribution: "organic", attributionDelay: 0.1f, beforeBoot: _ =>
        {
            VN_Save.SetGold(40);
            // Confirmed before, so the upload goes even though the restore failed.
            StartupHarness.MarkConfirmed();
        });
        Assert.True(game.PumpUntil(game.LoadingEnded));
        Assert.True(game.PumpUntilLog("AsyncDb 请求失败"));
        game.Step();

        var messages = game.Messages().ToList();
        // The version check and the restore log the same failure line, hence two.
        Assert.Equal(2, messages.Count(m => m == "InitDB 请求失败"));
        Assert.Contains("Reply body too large: 3145728 bytes (limit 1048576)", messages);
        Assert.Contains("Reply body too large: more than 1048576 bytes (limit 1048576)", messages);
        // The version check gives the same size text, so the upload's own line is found by its
        // place right after the upload failure.
        Assert.Equal("Reply body too large: 3145728 bytes (limit 1048576)", messages[messages.IndexOf("AsyncDb 请求失败") + 1]);
        Assert.DoesNotContain(messages, m => m.Contains("xxxxxxxx", StringComparison.Ordinal));
        Assert.Equal(40, VN_Save.GetGold());
        Assert.NotNull(game.Ui.curGamePanel);
    }

    [Fact]
    public void A_server_that_is_not_there_fails_fast_and_the_game_plays_on()
    {
        // Without the confirmed mark no upload would be tried, because a store the server never
        // confirmed waits until a record request has been answered.
        using var game = StartupHarness.Start(attribution: "organic", attributionDelay: 0.1f,
            serverUrl: "http://127.0.0.1:" + LoopbackHttpServer.ClosedPort(), beforeBoot: _ => StartupHarness.MarkConfirmed());
        Assert.True(game.PumpUntil(game.LoadingEnded));
        // One failure comes from the version check and one from the restore, which is tried even
        // though the check failed.
        Assert.Equal(2, game.CountLog("InitDB 请求失败"));
        Assert.True(game.PumpUntilLog("AsyncDb 请求失败"));
        Assert.NotNull(game.Ui.curGamePanel);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_the_version_check_and_loading_cancels_the_restore()
    {
        _server.NeverAnswer("/v1/user/version");
        _server.NeverAnswer("/v1/user/get");
        _server.NeverAnswer("/v1/user/save");
        // The time-out is injected short so the test need not wait the real ten seconds.
        using var game = StartupHarness.Start("organic", 0.1f, serverUrl: _server.BaseUrl, serverTimeoutSeconds: 0.5f);
        // Measured on the real clock, because the time-out runs on a real connection and not on
        // the game's clock.
        var started = DateTime.UtcNow;
        Assert.True(game.PumpUntilLog("InitDB 请求失败", 15f));
        // The bounds leave room around the injected 0.5 seconds: not before 0.4, and well short of
        // the real ten.
        Assert.InRange((DateTime.UtcNow - started).TotalSeconds, 0.4, 4);
        Assert.Contains(HttpClientService.TimeoutError, game.Messages());
        Assert.True(game.PumpUntil(() => To("/v1/user/get").Any()));
        Assert.True(game.RunUntil(game.LoadingEnded, 40f));
        // The restore was stopped before its reply: no handshake write of its own.
        Assert.False(game.Log.Contains("db loadback PackLoading="));
        // The handshake is closed although the restore wrote nothing, so a silent server does not
        // leave it open.
        Assert.Equal(2, VN_Save.GetPackLoading());
        Assert.NotNull(game.Ui.curGamePanel);
    }
}
