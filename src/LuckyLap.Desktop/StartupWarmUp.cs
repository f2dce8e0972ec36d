using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using LuckyLap.Game.Core;
using LuckyLap.Game.Ui;

namespace LuckyLap.Desktop;

/// <summary>
/// Work the start-up and the first frames would otherwise do on the window's thread, done ahead on a background
/// threads while the window opens: the first uses that load or build something once (the tuning asset's JSON
/// reader, the sounds, culture data, the hash, the HTTP client), then compiling the game's own methods, so the frames that first run
/// them (the end of loading, a panel's first opening) do not wait for the compiler. Generic methods are left to the
/// usual compilation.
/// </summary>
public static class StartupWarmUp
{
    private static readonly string[] Assemblies = { "LuckyLap.Engine", "LuckyLap.Game", "LuckyLap.Desktop" };

    public static int Compiled { get; private set; }
    /// <summary>When the warm-up ended, in milliseconds since the process started; 0 while it runs.</summary>
    public static double FinishedAtMs { get; private set; }
    public static double FirstUsesDoneAtMs { get; private set; }
    /// <summary>True once the warm-up has ended, and when it was never started.</summary>
    public static bool Finished => _finished || !_started;
    private static bool _started;
    private static volatile bool _finished;

    private static readonly ManualResetEventSlim ConfigRead = new(false);

    /// <summary>Starts the warm-up: the tuning asset's reader and the sounds each on a pool thread (the game's boot
    /// needs them first), the rest on a thread of its own.</summary>
    public static Thread Start()
    {
        _started = true;
        Task.Run(() =>
        {
            Try(() => VN_ConfigLoader.LoadShipped());
            ConfigRead.Set();
        });
        Task.Run(() =>
        {
            foreach (var kind in Enum.GetValues<VN_AudioType>()) Try(() => VN_AudioManager.MakeClip(kind));
        });
        var thread = new Thread(Run) { IsBackground = true, Name = "start-up warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    /// <summary>
    /// Waits (a little at most) until the tuning asset has been read once, so the game's own reading finds the
    /// reader built instead of building it a second time beside the warm-up.
    /// </summary>
    public static void WaitForConfigReader(int maxMs = 500)
    {
        if (_started) ConfigRead.Wait(maxMs);
    }

    private static void Run()
    {
        try { Warm(); }
        finally { _finished = true; }
    }

    private static void Warm()
    {
        FirstUses();
        FirstUsesDoneAtMs = Stats.ProcessInfo.MillisecondsSinceStart();
        CompileMethods();
        FinishedAtMs = Stats.ProcessInfo.MillisecondsSinceStart();
    }

    // In the order the start-up meets them. Each builds a cache the game's threads then find ready.
    private static void FirstUses()
    {
        Try(() => System.Text.Json.JsonDocument.Parse("{\"a\":1}").Dispose());
        Try(() => new System.Net.Http.HttpClient().Dispose());
        Try(() => DateTime.TryParseExact("2026-01-01 00:00:00", "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
        Try(() => System.Security.Cryptography.MD5.HashData(new byte[] { 1 }));
    }

    private static void Try(Action a)
    {
        try { a(); }
        catch (Exception)
        {
            // Only a head start: the window's thread does the same work again and reports what fails there.
        }
    }

    private static void CompileMethods()
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        int compiled = 0;
        foreach (var name in Assemblies)
        {
            Type[] types;
            try { types = Assembly.Load(name).GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            catch (Exception) { continue; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (m.IsAbstract || m.ContainsGenericParameters || m.GetMethodBody() == null) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(m.MethodHandle);
                        compiled++;
                    }
                    catch (Exception)
                    {
                        // Some methods cannot be prepared ahead; they compile on first call as usual.
                    }
                }
            }
        }
        Compiled = compiled;
    }
}
