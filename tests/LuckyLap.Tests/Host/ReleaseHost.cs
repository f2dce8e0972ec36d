/*
 * Runs the Release build of the game as a child process so that tests can signal it and watch how
 * it ends. Start launches xvfb-run, which runs a shell that writes its own process id to a file
 * and then turns into dotnet through exec. Signal reads that file, while WaitForLog polls game.log
 * in the data folder. The child writes the id some time after Start returns, so wait for a log
 * line before sending a signal.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace LuckyLap.Tests.Host;

/// <summary>The Release desktop host started under xvfb-run, with its own data folder and environment.</summary>
public sealed class ReleaseHost : IDisposable
{
    private readonly Process _process;
    private readonly string _pidFile;

    public string DataDir { get; }

    private ReleaseHost(Process process, string pidFile, string dataDir)
    {
        _process = process;
        _pidFile = pidFile;
        DataDir = dataDir;
    }

    public static string HostDll
    {
        get
        {
            var dir = AppContext.BaseDirectory;
            // Climbs from the test output folder until a folder holds LuckyLap.sln or .ci; past
            // the root dir becomes null, and the path is then taken from the current folder.
            while (dir != null && !File.Exists(Path.Combine(dir, "LuckyLap.sln")) && !Directory.Exists(Path.Combine(dir, ".ci")))
                dir = Path.GetDirectoryName(dir);
            return Path.Combine(dir ?? ".", "src", "LuckyLap.Desktop", "bin", "Release", "net10.0", "LuckyLap.Desktop.dll");
        }
    }

    /// <summary>Starts the host; fails the test (not skips) when the host or xvfb-run is missing.</summary>
    public static ReleaseHost Start(string dataDir, IDictionary<string, string> environment)
    {
        Assert.True(File.Exists(HostDll), "No Release host at " + HostDll);
        // The id file lies beside the data folder, not in it: ".../data" gives ".../data.pid", so
        // a test may delete the data folder while the host object still lives.
        var pidFile = Path.Combine(Path.GetDirectoryName(dataDir)!, Path.GetFileName(dataDir) + ".pid");
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The shell writes the id the game will run under, so the signal goes to the game and not to xvfb-run.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", "echo $$ > \"$0\"; exec dotnet \"$1\"", pidFile, HostDll })
            info.ArgumentList.Add(a);
        info.Environment["LUCKYLAP_DATA_DIR"] = dataDir;
        // Set after the data folder, so a caller's entry with the same key wins.
        foreach (var (k, v) in environment) info.Environment[k] = v;
        Process process;
        try { process = Process.Start(info)!; }
        catch (System.ComponentModel.Win32Exception e) { throw new Xunit.Sdk.XunitException("xvfb-run could not start: " + e.Message); }
        // Both streams are redirected, so they must be drained even though the text is dropped;
        // otherwise the child would block once a pipe is full.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ReleaseHost(process, pidFile, dataDir);
    }

    public string Log => ReadShared(Path.Combine(DataDir, "game.log"));

    private static string ReadShared(string path)
    {
        try
        {
            // The wide sharing flags let the log be read while the game still has it open for
            // writing. A log not yet created reads as empty.
            using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(s).ReadToEnd();
        }
        catch (IOException) { return ""; }
    }

    public bool WaitForLog(string text, TimeSpan within)
    {
        var end = DateTime.UtcNow + within;
        while (DateTime.UtcNow < end)
        {
            if (Log.Contains(text, StringComparison.Ordinal)) return true;
            if (_process.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);

    public void Signal(int number)
    {
        Assert.True(int.TryParse(File.ReadAllText(_pidFile).Trim(), out var pid), "no game process id");
        Assert.Equal(0, kill(pid, number));
    }

    /// <summary>The exit code, or null when the process has not ended within the time.</summary>
    public int? WaitForExit(TimeSpan within) => _process.WaitForExit(within) ? _process.ExitCode : null;

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // The process may end between the check and the kill, which then throws; that is as
            // good as killed.
            try { _process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        }
        _process.Dispose();
        try { File.Delete(_pidFile); } catch (IOException) { }
    }
}
