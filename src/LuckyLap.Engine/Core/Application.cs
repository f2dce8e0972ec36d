/*
 * Holds process-wide settings and a one-time quit request: Quit raises Quitting, and the
 * constructor of EngineRuntime calls Reset to clear the request.
 */
namespace LuckyLap.Engine;

/// <summary>Application settings and identity of the running game.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    public static int vSyncCount { get; set; } = 1;
    public static string productName { get; set; } = "LuckyLap";
    public static string version { get; set; } = "1.0.0";
    public static bool isAndroid => false;
    public static bool QuitRequested { get; private set; }

    public static event Action? Quitting;

    public static void Quit()
    {
        if (QuitRequested) return;
        // Set before the event is raised, so a handler that calls Quit again returns at once.
        QuitRequested = true;
        Quitting?.Invoke();
    }

    internal static void Reset()
    {
        QuitRequested = false;
        // Drops the handlers of an earlier runtime; productName and version keep their values.
        Quitting = null;
        targetFrameRate = 60;
        vSyncCount = 1;
    }

    public static bool OpenURL(string url) => LuckyLap.Engine.Platform.Services.Links?.Open(url) ?? false;
}
