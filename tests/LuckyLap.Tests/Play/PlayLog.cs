using System.Globalization;
using System.Text;

namespace LuckyLap.Tests.Play;

/// <summary>The actions of a run and what the harness scripted around them, each stamped with its frame and game time.</summary>
public sealed class PlayLog
{
    private readonly List<string> _lines = new();

    public int ActionCount { get; private set; }
    public IReadOnlyList<string> Lines => _lines;

    public void Action(long frame, float time, string what)
    {
        ActionCount++;
        _lines.Add(Stamp(frame, time) + "#" + ActionCount.ToString(CultureInfo.InvariantCulture) + " " + what);
    }

    public void Note(long frame, float time, string what) => _lines.Add(Stamp(frame, time) + "   " + what);

    private static string Stamp(long frame, float time) =>
        string.Create(CultureInfo.InvariantCulture, $"f{frame,7} {time,8:0.00}s ");

    /// <summary>The last lines (all when count is 0 or more than there are).</summary>
    public string Tail(int count)
    {
        var sb = new StringBuilder();
        var start = count <= 0 ? 0 : Math.Max(0, _lines.Count - count);
        if (start > 0) sb.Append("   ... ").Append(start).AppendLine(" earlier lines");
        for (var i = start; i < _lines.Count; i++) sb.AppendLine(_lines[i]);
        return sb.ToString();
    }
}
