/*
 * Forwards each message with its level to Services.Log; without a log service the message is
 * dropped, and a null message is written as "Null".
 */
using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine;

/// <summary>Game logging: log, warning, error.</summary>
public static class Debug
{
    public static void Log(object? message) => Services.Log?.Write(LogLevel.Log, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Services.Log?.Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Services.Log?.Write(LogLevel.Error, message?.ToString() ?? "Null");
}
