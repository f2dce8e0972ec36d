/*
 * Receives levelled messages, such as the preference store's load and save failures.
 */
namespace LuckyLap.Engine.Platform;

public enum LogLevel { Log, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
