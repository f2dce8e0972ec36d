using LuckyLap.Engine.Sdk;

namespace LuckyLap.Engine.Platform;

public static class PlatformSetup
{
    /// <summary>
    /// The real game's services over the data folder: file store, settings, HTTP, file and console log, link opener,
    /// device id and the simulated SDKs; assigned to Services. HTTP and SDK callbacks go through whatever
    /// Services.Scheduler is when they fire, so the frame loop created after this (which installs itself as the
    /// scheduler) receives them.
    /// </summary>
    /// When the data folder cannot be made the game plays on with an in-memory store, its log on the console only:
    /// nothing is saved that run (said in the log).
    /// </summary>
    /// <param name="dataFolder">Null: resolved as DataFolder says.</param>
    /// <param name="scheduler">The scheduler to install now; null keeps the current one, or a new ManualScheduler.</param>
    public static PlatformServices CreateDesktop(string? dataFolder = null, IScheduler? scheduler = null)
    {
        scheduler ??= Services.Scheduler ?? new ManualScheduler();
        var clock = new SystemClock();
        var console = new ConsoleLogSink(clock);
        var folder = DataFolder.ResolveAndCreate(console, path: dataFolder);
        FileStream? folderLock = null;
        var secondCopy = false;
        if (folder != null)
        {
            PrivateFiles.TightenAll(folder);
            folderLock = DataFolderLock.TryTake(folder, console, out secondCopy);
        }
        // A second copy logs on the console only: two writers on game.log overwrite each other's lines.
        ILogSink log = folder == null || secondCopy ? console : new CompositeLogSink(new FileLogSink(folder, clock), console);
        if (folder == null)
            log.Write(LogLevel.Error, "No data folder: nothing will be saved this run. The game plays on with its values in memory.");
        if (secondCopy)
            log.Write(LogLevel.Warning,
                $"Another copy of LuckyLap is using the data folder {folder}: this one plays with its values in memory and saves nothing, as with no data folder.");
        var settings = SettingsLoader.Load(folder, log);
        // What a second copy keeps is the first one's: its store, its device id (the key to the server record), its records.
        var own = secondCopy ? null : folder;
        var device = DeviceInfo.Load(own, log);
        IPreferenceStore prefs = own == null ? new MemoryPreferenceStore() : new FilePreferenceStore(own, log, clock);
        if (device.UnkeptPath != null && prefs is FilePreferenceStore file)
        {
            void Keep()
            {
                if (device.TryKeep(log)) file.Written -= Keep;
            }
            file.Written += Keep;
        }
        var platform = new PlatformServices
        {
            DataFolder = own ?? "",
            Settings = settings,
            Prefs = prefs,
            Random = new SeededRandom(),
            Clock = clock,
            Log = log,
            Http = new HttpClientService(),
            Links = new LinkOpener(log),
            Scheduler = scheduler,
            Device = device,
            Sdks = new SdkRecorders(
                new SimulatedAnalytics(own, log, clock),
                new SimulatedAttribution(null, settings, own, log, clock),
                new SimulatedAdSdk(null, settings, log, device.Version),
                new SimulatedCrashReporting(own)),
            Notice = secondCopy ? PlatformServices.SecondCopyNotice : null,
            FolderLock = folderLock,
        };
        platform.Assign();
        log.Write(LogLevel.Log, $"LuckyLap {device.Version} on {device.Platform}, data in {own ?? "memory only"}, device {DeviceInfo.Masked(device.DeviceUniqueIdentifier)}");
        return platform;
    }

    /// <summary>
    /// Headless services: memory store, the given (or a seeded) random source, manual clock, recording log,
    /// scripted HTTP (offline unless scripted), recording link opener, in-memory SDKs with ads closing by
    /// themselves, and a ManualScheduler unless one is passed. Assigned to Services. When no scheduler is passed,
    /// HTTP and SDK callbacks follow Services.Scheduler, so a runtime created afterwards takes them over.
    /// </summary>
    public static TestPlatform CreateForTests(IRandomSource? random = null, IScheduler? scheduler = null, GameSettings? settings = null,
        string? dataFolder = null, string deviceId = "0123456789abcdef0123456789abcdef")
    {
        var manual = scheduler == null ? new ManualScheduler() : null;
        var sched = scheduler ?? manual!;
        settings ??= new GameSettings();
        var clock = new ManualClock();
        var log = new RecordingLogSink();
        var store = new MemoryPreferenceStore();
        var follow = scheduler == null ? null : sched;
        var http = new ScriptedHttpClient(follow);
        var links = new RecordingLinkOpener();
        var device = new DeviceInfo(deviceId, "1.0.0");
        var ads = new SimulatedAdSdk(follow, settings, log, device.Version) { AutoClose = true };
        var platform = new PlatformServices
        {
            DataFolder = dataFolder ?? "",
            Settings = settings,
            Prefs = store,
            Random = random ?? new SeededRandom(12345),
            Clock = clock,
            Log = log,
            Http = http,
            Links = links,
            Scheduler = sched,
            Device = device,
            Sdks = new SdkRecorders(
                new SimulatedAnalytics(dataFolder, log, clock),
                new SimulatedAttribution(follow, settings, dataFolder, log, clock),
                ads,
                new SimulatedCrashReporting(dataFolder)),
        };
        platform.Assign();
        return new TestPlatform
        {
            Services = platform, Store = store, Clock = clock, Log = log, Http = http, Links = links, ManualScheduler = manual,
        };
    }
}
