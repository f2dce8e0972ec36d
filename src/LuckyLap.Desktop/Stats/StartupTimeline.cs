using System.Globalization;
using System.Text;

namespace LuckyLap.Desktop.Stats;

/// <summary>Milestones of the start-up in milliseconds since the process started, logged once as one line.</summary>
public sealed class StartupTimeline
{
    private readonly StringBuilder _line = new("Start-up (ms since process start):");

    public void Mark(string milestone) =>
        _line.Append(' ').Append(milestone).Append('=').Append(ProcessInfo.MillisecondsSinceStart().ToString("F0", CultureInfo.InvariantCulture));

    public override string ToString() => _line.ToString();
}
