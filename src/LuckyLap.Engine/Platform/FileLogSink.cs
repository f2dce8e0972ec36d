using System.Text;

namespace LuckyLap.Engine.Platform;

/// <summary>
/// Appends UTF-8 lines "time [level] message" to game.log; safe from any thread. Past a few megabytes the file
/// becomes game.log.1 (replacing the older one) and a new game.log starts, at start-up and while the game runs.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const string OldFileSuffix = ".1";
    public const long RotateBytes = 4 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly IClock _clock;
    private readonly long _rotateBytes;
    private FileStream? _stream;
    private StreamWriter? _writer;
    public string FilePath { get; }

    public FileLogSink(string folder, IClock? clock = null, long rotateBytes = RotateBytes)
    {
        _clock = clock ?? new SystemClock();
        _rotateBytes = rotateBytes;
        FilePath = Path.Combine(folder, FileName);
        try
        {
            if (FileKinds.Of(FilePath) == FileKind.Regular && new FileInfo(FilePath).Length >= _rotateBytes) Rotate();
            Open();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Log file unavailable ({FilePath}): {e.Message}");
        }
    }

    private void Open()
    {
        _stream = PrivateFiles.OpenAppend(FilePath);
        _writer = new StreamWriter(_stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    private void Rotate()
    {
        File.Move(FilePath, FilePath + OldFileSuffix, overwrite: true);
        PrivateFiles.TightenFile(FilePath + OldFileSuffix);
    }

    public void Write(LogLevel level, string message)
    {
        var line = LogLine.Format(_clock.Now, level, message);
        lock (_gate)
        {
            try
            {
                if (_writer == null) return;
                _writer.WriteLine(line);
                if (_stream!.Length >= _rotateBytes) Reopen();
            }
            catch (Exception)
            {
                // A full disk must not take the game down; the console still has the line.
            }
        }
    }

    private void Reopen()
    {
        _writer?.Dispose();
        _writer = null;
        _stream = null;
        Rotate();
        Open();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
            _stream = null;
        }
    }
}
