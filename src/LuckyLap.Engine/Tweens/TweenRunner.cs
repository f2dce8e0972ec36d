/*
 * Keeps running tweens apart from newly added ones: Add only queues, and the next Tick moves the
 * queue into the running list before advancing it, so a tween added during an Advance waits for
 * the following Tick.
 */
namespace LuckyLap.Engine.Tweens;

/// <summary>Advances every live tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();

    public int Count => _tweens.Count + _added.Count;

    internal void Add(Tween t) => _added.Add(t);

    internal void Remove(Tween t)
    {
        _added.Remove(t);
        _tweens.Remove(t);
    }

    internal void Tick(float dt)
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        for (var i = 0; i < _tweens.Count; i++) _tweens[i].Advance(dt);
        // Inactive tweens are swept out after the loop, so removal here cannot shift the indexes
        // it walks.
        if (_tweens.Count > 0) _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Kills every tween on that object (optionally jumping them to their end).</summary>
    public int Kill(GameObject target, bool complete = false)
    {
        var n = 0;
        foreach (var t in _tweens.Concat(_added).ToArray())
            if (t.Target == target && t.IsActive) { t.Kill(complete); n++; }
        return n;
    }

    internal void Clear()
    {
        _tweens.Clear();
        _added.Clear();
    }
}
