namespace LuckyLap.Engine.Platform;

/// <summary>Sends each line to every inner sink; one failing sink does not stop the others.</summary>
public sealed class CompositeLogSink : ILogSink
{
    private readonly ILogSink[] _sinks;

    public CompositeLogSink(params ILogSink[] sinks) => _sinks = sinks;

    public IReadOnlyList<ILogSink> Sinks => _sinks;

    public void Write(LogLevel level, string message)
    {
        foreach (var s in _sinks)
        {
            try
            {
                s.Write(level, message);
            }
            catch (Exception)
            {
                // Logging never throws into the game.
            }
        }
    }
}
