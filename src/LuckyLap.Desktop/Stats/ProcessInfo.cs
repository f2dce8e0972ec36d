using System.Globalization;

namespace LuckyLap.Desktop.Stats;

/// <summary>What the kernel knows of this process: how long ago it started and its peak resident memory.</summary>
public static class ProcessInfo
{
    private const double ClockTicksPerSecond = 100; // USER_HZ on Linux

    /// <summary>Milliseconds since the process was started (exec), to about 10 ms; -1 where /proc is missing.</summary>
    public static double MillisecondsSinceStart()
    {
        try
        {
            // Field 22 of /proc/self/stat counts clock ticks from boot to the start; the name (field 2) may hold spaces.
            var stat = File.ReadAllText("/proc/self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            double started = long.Parse(fields[19], CultureInfo.InvariantCulture) / ClockTicksPerSecond;
            var uptime = File.ReadAllText("/proc/uptime");
            double now = double.Parse(uptime[..uptime.IndexOf(' ')], CultureInfo.InvariantCulture);
            return (now - started) * 1000.0;
        }
        catch (Exception)
        {
            return -1;
        }
    }

    /// <summary>Peak resident set size in MiB (VmHWM); 0 where unknown.</summary>
    public static double PeakResidentMiB() => StatusKiB("VmHWM:") / 1024.0;

    /// <summary>Current resident set size in MiB (VmRSS); 0 where unknown.</summary>
    public static double ResidentMiB() => StatusKiB("VmRSS:") / 1024.0;

    private static long StatusKiB(string key)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith(key, StringComparison.Ordinal)) continue;
                var parts = line[key.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return long.Parse(parts[0], CultureInfo.InvariantCulture);
            }
        }
        catch (Exception)
        {
            // Not Linux, or /proc unreadable: report nothing rather than fail the exit.
        }
        return 0;
    }
}
