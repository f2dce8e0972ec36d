using System.Globalization;

namespace LuckyLap.Engine.Platform;

/// <summary>One log line: local time to the millisecond, level, message.</summary>
public static class LogLine
{
    public static string Format(DateTime time, LogLevel level, string message) =>
        $"{time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {message}";
}
