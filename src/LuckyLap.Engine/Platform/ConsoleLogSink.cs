namespace LuckyLap.Engine.Platform;

/// <summary>Log lines to the console: errors and warnings on stderr, the rest on stdout.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly IClock _clock;

    public ConsoleLogSink(IClock? clock = null) => _clock = clock ?? new SystemClock();

    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(_clock.Now, level, message);
        lock (_gate)
        {
            if (level == LogLevel.Log) Console.Out.WriteLine(line);
            else Console.Error.WriteLine(line);
        }
    }
}
