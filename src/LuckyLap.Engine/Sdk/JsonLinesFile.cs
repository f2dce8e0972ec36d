/*
 * Turns each record into a line of JSON and opens the file anew for every append. The lock lets
 * one thread write at a time, and a failed write loses that record without reaching the caller.
 */
using System.Text;
using LuckyLap.Engine.Platform;

namespace LuckyLap.Engine.Sdk;

/// <summary>Appends one JSON text per line to a file in the data folder; failures are logged once.</summary>
public sealed class JsonLinesFile
{
    private readonly object _gate = new();
    private readonly ILogSink _log;
    private bool _failedOnce;
    public string Path { get; }

    public JsonLinesFile(string folder, string fileName, ILogSink log)
    {
        Path = System.IO.Path.Combine(folder, fileName);
        _log = log;
    }

    public void Append(object record)
    {
        // Built outside the lock and the try, so an error while making the JSON does reach the
        // caller.
        var line = JsonMapper.ToJson(record) + "\n";
        lock (_gate)
        {
            try
            {
                using var stream = PrivateFiles.OpenAppend(Path);
                stream.Write(new UTF8Encoding(false).GetBytes(line));
            }
            catch (Exception e)
            {
                if (_failedOnce) return;
                _failedOnce = true;
                _log.Write(LogLevel.Error, $"Cannot write {Path}: {e.Message}");
            }
        }
    }
}
