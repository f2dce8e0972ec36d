namespace LuckyLap.Tests.Play;

/// <summary>What a watcher found since the promises last looked: each problem is handed over once.</summary>
public sealed class ProblemList<T>
{
    private readonly List<T> _found = new();

    public void Add(T problem) => _found.Add(problem);

    public List<T> Take()
    {
        var taken = new List<T>(_found);
        _found.Clear();
        return taken;
    }
}
