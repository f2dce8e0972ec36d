using System.Text;

namespace LuckyLap.Engine.Platform;

/// <summary>Appends UTF-8 lines "time [level] message" to game.log; safe from any thread.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    private const long RotateBytes = 8 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly IClock _clock;
    private StreamWriter? _writer;
    public string FilePath { get; }

    public FileLogSink(string folder, IClock? clock = null)
    {
        _clock = clock ?? new SystemClock();
        FilePath = Path.Combine(folder, FileName);
        try
        {
            // Keep one previous log so a long-lived install does not grow without bound.
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length > RotateBytes) File.Move(FilePath, FilePath + ".1", overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Log file unavailable ({FilePath}): {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(_clock.Now, level, message);
        lock (_gate)
        {
            try
            {
                _writer?.WriteLine(line);
            }
            catch (Exception)
            {
                // A full disk must not take the game down; the console still has the line.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
