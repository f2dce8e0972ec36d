using System.Runtime.InteropServices;
using LuckyLap.Engine;

namespace LuckyLap.Desktop;

/// <summary>
/// SIGTERM (logout, kill), SIGINT (Ctrl+C) and SIGHUP are a close of the window: the frame loop sees the request on
/// its next frame and quits through the usual path (last save, disk sync, quit upload), exiting 0. A second signal
/// while quitting ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number, string Name)[] Handled =
    {
        (PosixSignal.SIGTERM, 15, "SIGTERM"),
        (PosixSignal.SIGINT, 2, "SIGINT"),
        (PosixSignal.SIGHUP, 1, "SIGHUP"),
    };

    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public QuitSignals()
    {
        foreach (var (signal, _, name) in Handled)
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                Debug.LogWarning(name + " is not handled on this platform: " + e.Message);
            }
        }
    }

    /// <summary>A signal asked the game to quit.</summary>
    public bool Requested => Volatile.Read(ref _received) > 0;

    private void OnSignal(PosixSignalContext context)
    {
        var (_, number, name) = Array.Find(Handled, h => h.Signal == context.Signal);
        // The runtime's own handling would end the process without the quit path.
        context.Cancel = true;
        if (Interlocked.Increment(ref _received) == 1)
        {
            Debug.Log(name + " received: quitting as if the window were closed.");
            return;
        }
        Debug.Log(name + " received again while quitting: exiting at once.");
        Environment.Exit(128 + number);
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
