/*
 * Checks that PlatformSetup fills the static Services with one consistent set of parts, for tests
 * and for the desktop. CreateForTests returns the same objects it assigns, so a test can act
 * through the static classes and inspect the result on the returned platform. CreateDesktop works
 * on a real folder and reads its settings from there. As Services is shared by the whole process,
 * the desktop test puts the test platform back when it ends.
 */
using LuckyLap.Engine;
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class PlatformSetupTests
{
    [Fact]
    public void Test_platform_is_headless_and_assigned()
    {
        var random = new ScriptedRandom().QueueInts(3);
        var p = PlatformSetup.CreateForTests(random);

        Assert.Same(p.Store, Services.Prefs);
        Assert.Same(random, Services.Random);
        Assert.Same(p.Clock, Services.Clock);
        Assert.Same(p.Log, Services.Log);
        Assert.Same(p.ManualScheduler, Services.Scheduler);
        Assert.Same(p.Ads, Services.Ads);
        Assert.True(p.Ads.AutoClose);
        Assert.Same(p.Sdks.AnalyticsSdk, Services.Analytics);

        // These calls go through the static entry points, and the checks below look at the fakes
        // behind them, so a broken link between the two would show.
        PlayerPrefs.SetInt("VN_Gold", 5);
        Debug.LogError("e");
        Services.Analytics.Track("Reg");
        Services.Attribution.SendRichEvent("first_login", new Dictionary<string, string>());
        Assert.Equal(5, p.Store.GetInt("VN_Gold"));
        Assert.Single(p.Log.Errors);
        Assert.Single(p.Sdks.Analytics.Named("Reg"));
        Assert.Equal(1, p.Sdks.Attribution.Count("first_login"));

        // A request without an address must come back already finished with an error instead of
        // throwing or staying pending.
        var op = Services.Http.Post("", "{}", "Content-Type", "application/json;boolset=utf-8", 10);
        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
        Assert.False(Services.Links.Open("file:///etc/passwd"));
    }

    [Fact]
    public void Callbacks_follow_a_scheduler_installed_later()
    {
        var p = PlatformSetup.CreateForTests();
        var runtime = new ManualScheduler();
        Services.Scheduler = runtime; // as the frame loop does when it starts
        var loaded = new List<string>();
        Services.Ads.RewardedVideoLoaded += loaded.Add;
        p.Ads.Unit("rv").LoadDelaySeconds = 0;

        Services.Ads.RequestRewardedVideo("rv");
        p.Http.Respond("/v1/user/version", "{}");
        var op = Services.Http.Post("https://x/v1/user/version", "{}", "Content-Type", "t", 10);
        // Both callbacks are due by now, but stepping the replaced scheduler must deliver neither;
        // they belong to the one installed in Services.
        p.ManualScheduler!.Step(1);
        Assert.Empty(loaded);
        Assert.False(op.IsDone);

        runtime.Step(0.016f);
        Assert.Equal(new[] { "rv" }, loaded);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void Desktop_platform_keeps_its_files_in_the_data_folder()
    {
        using var dir = new TempFolder();
        // The settings must be on disk before CreateDesktop runs, because the server address is
        // expected to be loaded by the time it returns.
        File.WriteAllText(dir.File("settings.json"), "{\"ServerUrl\":\"http://127.0.0.1:9\"}");
        var p = PlatformSetup.CreateDesktop(dir.Path);
        try
        {
            Assert.Equal("http://127.0.0.1:9", Services.Settings.ServerUrl);
            Assert.IsType<FilePreferenceStore>(Services.Prefs);
            Assert.IsType<HttpClientService>(Services.Http);
            Assert.NotNull(Services.Scheduler);
            Services.Prefs.SetInt("VN_Gold", 9);
            Services.Prefs.Save();
            Services.Analytics.Track("Reg");
            Debug.Log("hello log");

            Assert.True(File.Exists(dir.File("prefs.json")));
            Assert.True(File.Exists(dir.File("device_id")));
            Assert.True(File.Exists(dir.File("analytics.jsonl")));
            Assert.Contains("hello log", File.ReadAllText(dir.File("game.log")));
            Assert.DoesNotContain(p.Device.DeviceUniqueIdentifier, File.ReadAllText(dir.File("game.log")));
        }
        finally
        {
            // The log sinks keep files open in the temporary folder, so they are disposed here,
            // before the folder itself is disposed at the end of the method.
            foreach (var sink in ((CompositeLogSink)p.Log).Sinks) (sink as IDisposable)?.Dispose();
            PlatformSetup.CreateForTests();
        }
    }
}
