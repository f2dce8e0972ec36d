using System.Globalization;
using System.Text;

namespace LuckyLap.Desktop.Stats;

/// <summary>Milestones of the start-up in milliseconds since the process started, logged once as one line.</summary>
public sealed class StartupTimeline
{
    private readonly StringBuilder _line = new("Start-up (ms since process start):");

    /// <summary>Records a milestone; any thread may mark.</summary>
    public void Mark(string milestone)
    {
        var at = ProcessInfo.MillisecondsSinceStart().ToString("F0", CultureInfo.InvariantCulture);
        lock (_line) _line.Append(' ').Append(milestone).Append('=').Append(at);
    }

    public override string ToString()
    {
        lock (_line) return _line.ToString();
    }
}
