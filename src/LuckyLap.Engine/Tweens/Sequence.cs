namespace LuckyLap.Engine.Tweens;

/// <summary>Tweens, waits and callbacks placed on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float at, Tween? tween, Action? callback)> _items = new();
    private float _cursor;
    private float _lastStart;
    private float _played;
    private readonly HashSet<int> _fired = new();

    public Sequence(GameObject? target = null) : base(target, 0f, null, null) { }

    private void Place(float at, Tween? t, Action? cb)
    {
        if (t != null)
        {
            t.Nested = true;
            EngineRuntime.Current?.Tweens.Remove(t);
        }
        _items.Add((at, t, cb));
        var end = at + (t != null ? t.Delay + t.Duration * Math.Max(1, t.Loops) : 0f);
        Duration = Math.Max(Duration, end);
    }

    public Sequence Append(Tween t)
    {
        _lastStart = _cursor;
        Place(_cursor, t, null);
        _cursor = Duration;
        return this;
    }

    public Sequence Join(Tween t)
    {
        Place(_lastStart, t, null);
        _cursor = Duration;
        return this;
    }

    public Sequence Insert(float at, Tween t)
    {
        Place(at, t, null);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _cursor += seconds;
        Duration = Math.Max(Duration, _cursor);
        return this;
    }

    public Sequence AppendCallback(Action a)
    {
        Place(_cursor, null, a);
        return this;
    }

    protected override void Apply(float t)
    {
        // Sequences are linear in time; their children carry the eases.
        var now = t * Duration;
        if (now < _played) Rewind(now);
        _played = now;
        for (var i = 0; i < _items.Count; i++)
        {
            var (at, tween, cb) = _items[i];
            if (now < at) continue;
            if (tween != null)
            {
                if (tween.TargetDead) continue;
                var local = now - at - tween.Delay;
                if (local < 0) continue;
                tween.Goto(tween.Duration <= 0 ? 0 : (tween.Loops > 1 ? local % tween.Duration : Math.Min(local, tween.Duration)));
                if (local >= tween.Duration * Math.Max(1, tween.Loops) && _fired.Add(i) && tween.OnCompleteAction != null)
                    Behaviour.Guard(tween.OnCompleteAction);
            }
            else if (_fired.Add(i)) Behaviour.Guard(cb!);
        }
    }

    // Time went back (a restart or the way back of a yoyo): steps now ahead return to their start, the latest first so
    // the earliest start wins on a shared property, and may fire again. An incremental loop instead starts from its end.
    private void Rewind(float now)
    {
        if (LoopKind == LoopType.Incremental)
        {
            _fired.Clear();
            foreach (var it in _items) it.tween?.Recapture();
            return;
        }
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var (at, tween, _) = _items[i];
            var begin = at + (tween?.Delay ?? 0f);
            var end = tween == null ? at : begin + tween.Duration * Math.Max(1, tween.Loops);
            if (now < end) _fired.Remove(i);
            if (tween != null && !tween.TargetDead && now < begin && _played >= begin) tween.Goto(0f);
        }
    }
}
