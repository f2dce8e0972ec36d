using System.Globalization;

namespace LuckyLap.Engine.Platform;

/// <summary>One log line: local time to the millisecond, level, message (cut to a few kilobytes).</summary>
public static class LogLine
{
    public const int MaxMessageChars = 4096;

    public static string Format(DateTime time, LogLevel level, string message) =>
        $"{time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level}] {Cap(message)}";

    /// <summary>The message, or its first few kilobytes and how much was cut: one reply must not flood the log.</summary>
    public static string Cap(string message)
    {
        if (message.Length <= MaxMessageChars) return message;
        var keep = MaxMessageChars;
        if (char.IsHighSurrogate(message[keep - 1])) keep--;
        return $"{message.AsSpan(0, keep)}… [{message.Length - keep} characters cut]";
    }
}
