/*
 * Exercises the simulated analytics and attribution SDKs through their in-memory recorders and the
 * JSON-lines files they write. The analytics tests track events and user properties, then compare
 * the recorder with analytics.jsonl, and build a second instance on the same folder to stand for a
 * later run. The attribution tests start the SDK with a callback receiver and move a manual
 * scheduler forward by hand, because conversion data arrives only when that scheduler runs.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class SimulatedAnalyticsTests
{
    [Fact]
    public void Events_carry_their_properties_as_given_and_the_super_properties_of_that_moment()
    {
        using var dir = new TempFolder();
        var sdk = new SimulatedAnalytics(dir.Path, new RecordingLogSink(), new ManualClock());
        var logins = 3;
        // The delegate reads the captured logins variable when an event is tracked, not when it is
        // registered. The first event therefore carries 3 and the second, tracked after the
        // change, carries 4.
        sdk.SetDynamicSuperProperties(() => new Dictionary<string, object> { ["os"] = "android", ["total_logintimes"] = logins, ["media_source"] = "NoMedia" });

        // media_source is also a super property, which sets up the name clash checked below.
        sdk.Track("red_cash_get", new Dictionary<string, object> { ["red_cash_ID"] = 4, ["red_cash_money"] = "0.50", ["media_source"] = "own" });
        logins = 4;
        sdk.Track("Reg");

        var first = sdk.Recorder.Events[0];
        Assert.Equal("red_cash_get", first.Name);
        Assert.IsType<int>(first.Properties["red_cash_ID"]);
        // Properties holds just what the caller passed, in the caller's order; the super
        // properties are kept apart and joined in Merged.
        Assert.Equal(new[] { "red_cash_ID", "red_cash_money", "media_source" }, first.Properties.Keys);
        Assert.Equal(3, first.Merged["total_logintimes"]);
        // On a clash the event's own value wins over the super property, so "own" replaces
        // "NoMedia".
        Assert.Equal("own", first.Merged["media_source"]);
        Assert.Empty(sdk.Recorder.Events[1].Properties);
        Assert.Equal(4, sdk.Recorder.Events[1].SuperProperties["total_logintimes"]);

        var lines = File.ReadAllLines(dir.File("analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        var line = JsonMapper.FromJson<Dictionary<string, object>>(lines[0])!;
        Assert.Equal("track", line["type"]);
        // The written line carries the merged set, so red_cash_ID from the event and os from the
        // super properties sit side by side.
        var props = (Dictionary<string, object?>)line["properties"];
        Assert.Equal(4, props["red_cash_ID"]);
        Assert.Equal("android", props["os"]);
    }

    [Fact]
    public void Set_once_keeps_the_first_value_across_runs_while_set_overwrites()
    {
        using var dir = new TempFolder();
        var clock = new ManualClock();
        var run1 = new SimulatedAnalytics(dir.Path, new RecordingLogSink(), clock);
        run1.UserSetOnce(new Dictionary<string, object> { ["account_id"] = "abc123", ["af_status"] = "Organic" });
        // af_status already has a value, so this call changes nothing in the recorder, though it
        // still adds a line to the file.
        run1.UserSetOnce(new Dictionary<string, object> { ["af_status"] = "Non-organic" });
        run1.UserSet(new Dictionary<string, object> { ["open_times"] = 1 });
        run1.UserSet(new Dictionary<string, object> { ["open_times"] = 2 });
        Assert.Equal("Organic", run1.Recorder.UserProperties["af_status"]);
        Assert.Equal(2, run1.Recorder.UserProperties["open_times"]);

        // A new instance on the same folder has to know the earlier set-once values. Here
        // account_id keeps "abc123" against "zzz", while create_time, not set before, is accepted.
        var run2 = new SimulatedAnalytics(dir.Path, new RecordingLogSink(), clock);
        run2.UserSetOnce(new Dictionary<string, object> { ["account_id"] = "zzz", ["create_time"] = "t" });
        Assert.Equal("abc123", run2.Recorder.SetOnceProperties["account_id"]);
        Assert.Equal("Organic", run2.Recorder.SetOnceProperties["af_status"]);
        Assert.Equal("t", run2.Recorder.SetOnceProperties["create_time"]);

        var types = File.ReadAllLines(dir.File("analytics.jsonl")).Select(l => JsonMapper.FromJson<Dictionary<string, object>>(l)!["type"]);
        // Five calls give five lines in call order, including the two set-once calls whose values
        // were partly or wholly ignored.
        Assert.Equal(new object[] { "user_set_once", "user_set_once", "user_set", "user_set", "user_set_once" }, types);
    }

    [Fact]
    public void Auto_track_reports_app_start_once_and_app_end_at_shutdown()
    {
        // With no folder given, the recorder is the only place this test looks.
        var sdk = new SimulatedAnalytics(null, new RecordingLogSink(), new ManualClock());
        // A shutdown before auto tracking is enabled must not report app_end, and enabling it
        // twice must report app_start once. That leaves two events from four calls.
        sdk.Shutdown();
        sdk.EnableAutoTrack();
        sdk.EnableAutoTrack();
        sdk.Shutdown();
        Assert.Equal(new[] { "app_start", "app_end" }, sdk.Recorder.Events.Select(e => e.Name));
    }
}

public class SimulatedAttributionTests
{
    /// <summary>
    /// Keeps the callbacks in one list, tagged by kind, so a test can check the order, the count
    /// and the payload together.
    /// </summary>
    private sealed class Receiver : IAttributionCallbackReceiver
    {
        public List<string> Calls { get; } = new();
        public void onConversionDataSuccess(string conversionJson) => Calls.Add("ok:" + conversionJson);
        public void onConversionDataFail(string error) => Calls.Add("fail:" + error);
        public void onAppOpenAttribution(string data) => Calls.Add("open:" + data);
        public void onAppOpenAttributionFailure(string error) => Calls.Add("openfail:" + error);
    }

#pragma warning disable CS0649 // filled by the JSON mapper
    /// <summary>
    /// The field names must match the JSON keys, since the mapper fills them by name.
    /// </summary>
    private sealed class Conversion
    {
        public string? media_source;
        public bool is_mobile_data_terms_signed;
        public string? af_status;
    }
#pragma warning restore CS0649

    /// <summary>
    /// An organic result reports "organic" as its media source even though the settings name
    /// "sim_net"; the configured source is used only for the non-organic case.
    /// </summary>
    [Theory]
    [InlineData("organic", "Organic", "organic")]
    [InlineData("non-organic", "Non-organic", "sim_net")]
    public void Conversion_arrives_after_the_delay_on_a_later_frame(string result, string status, string media)
    {
        var s = new ManualScheduler();
        var settings = new GameSettings { AttributionResult = result, AttributionDelaySeconds = 0.5f, AttributionMediaSource = "sim_net" };
        var sdk = new SimulatedAttribution(s, settings, null, new RecordingLogSink(), new ManualClock());
        var rx = new Receiver();

        sdk.Start("key", rx);
        // Start must not call the receiver itself; delivery waits for the scheduler.
        Assert.Empty(rx.Calls);
        // 0.4 falls short of the 0.5 second delay, so nothing may arrive yet.
        s.RunDue(0.4f);
        Assert.Empty(rx.Calls);
        s.RunDue(0.5f);

        var call = Assert.Single(rx.Calls);
        // Drops the three characters of the "ok:" tag to leave the bare JSON. A failure callback
        // would have another tag and would not parse here.
        var data = JsonMapper.FromJson<Conversion>(call[3..])!;
        Assert.Equal(status, data.af_status);
        Assert.Equal(media, data.media_source);
        Assert.True(data.is_mobile_data_terms_signed);
    }

    [Fact]
    public void None_delivers_nothing_error_delivers_the_failure_and_tests_can_override()
    {
        var s = new ManualScheduler();
        // The three instances below share these settings; the later two get a different outcome
        // only through ResultOverride, which wins over "none".
        var settings = new GameSettings { AttributionResult = "none" };
        var none = new SimulatedAttribution(s, settings, null, new RecordingLogSink(), new ManualClock());
        var rx = new Receiver();
        none.Start("k", rx);
        s.Run(5);
        Assert.Empty(rx.Calls);

        var err = new SimulatedAttribution(s, settings, null, new RecordingLogSink(), new ManualClock()) { ResultOverride = "error" };
        err.Start("k", rx);
        err.Start("k", rx); // a second start delivers nothing more
        s.Run(5);
        // Single proves that the second Start added no callback, and the prefix that the failure
        // callback was the one used.
        Assert.StartsWith("fail:", Assert.Single(rx.Calls));

        // The JSON override replaces the payload that "organic" would produce and is passed on
        // word for word. A delay of 0 still needs one scheduler step.
        var custom = new SimulatedAttribution(s, settings, null, new RecordingLogSink(), new ManualClock())
        { ResultOverride = "organic", ConversionJsonOverride = "{\"af_status\":\"non-organic\"}", DelayOverride = 0 };
        // The receiver is shared with the failing instance, so its call must be cleared before
        // Single can hold.
        rx.Calls.Clear();
        custom.Start("k", rx);
        s.Step(0.016f);
        Assert.Equal("ok:{\"af_status\":\"non-organic\"}", Assert.Single(rx.Calls));
    }

    [Fact]
    public void Rich_events_are_recorded_and_written_and_the_key_is_never_kept()
    {
        using var dir = new TempFolder();
        var sdk = new SimulatedAttribution(new ManualScheduler(), new GameSettings(), dir.Path, new RecordingLogSink(), new ManualClock());
        sdk.SetDevKey("SecretDevKey");
        sdk.SetCustomerUserId("ab12ef");
        // An event with no values is still recorded and written.
        sdk.SendRichEvent("first_login", new Dictionary<string, string>());
        sdk.SendRichEvent("x_ilrd", new Dictionary<string, string> { ["adunit_id"] = "u", ["af_revenue"] = "0.01" });

        Assert.Equal(new[] { "first_login", "x_ilrd" }, sdk.Recorder.Names);
        Assert.Equal(new[] { "adunit_id", "af_revenue" }, sdk.Recorder.Events[1].Values.Keys);
        Assert.Equal("ab12ef", sdk.Recorder.CustomerUserId);
        // The recorder exposes only the fact that a key was set. The file check below covers the
        // other place where the key could appear.
        Assert.True(sdk.Recorder.DevKeySet);
        var text = File.ReadAllText(dir.File("attribution.jsonl"));
        Assert.Contains("\"event\":\"first_login\"", text);
        Assert.DoesNotContain("SecretDevKey", text);
    }
}
