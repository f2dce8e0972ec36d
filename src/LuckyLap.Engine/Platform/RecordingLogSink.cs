namespace LuckyLap.Engine.Platform;

/// <summary>Keeps every log line (tests read them) and forwards to an inner sink when given.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly ILogSink? _inner;
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public RecordingLogSink(ILogSink? inner = null) => _inner = inner;

    public void Write(LogLevel level, string message)
    {
        // Worker threads (HTTP, crash check) may log too. Lines are kept as the real log keeps them.
        lock (Lines) Lines.Add((level, LogLine.Cap(message)));
        _inner?.Write(level, message);
    }

    public bool Contains(string text) => Lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));
    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);
}
