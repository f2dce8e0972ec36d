namespace LuckyLap.Engine.Animation;

/// <summary>
/// Stand-in for a skeletal animation player: named clips with durations on numbered tracks. The object that owns
/// it reads the current entry and its time to draw the motion procedurally.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private readonly Dictionary<string, float> _clips = new(StringComparer.Ordinal);
    private readonly List<TrackEntry?> _current = new();
    private readonly List<Queue<TrackEntry>> _queued = new();

    public SkeletonAnimation AddClip(string name, float duration)
    {
        _clips[name] = duration;
        return this;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);
    public SkeletonAnimation AnimationState => this;

    private void EnsureTrack(int track)
    {
        while (_current.Count <= track) { _current.Add(null); _queued.Add(new Queue<TrackEntry>()); }
    }

    public TrackEntry? GetCurrent(int track) => track < _current.Count ? _current[track] : null;

    /// <summary>Plays a clip now on the track, dropping what was queued. Unknown names log and return null.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (!_clips.TryGetValue(name, out var d))
        {
            Debug.LogError("Animation not found: " + name);
            return null;
        }
        EnsureTrack(track);
        _queued[track].Clear();
        var old = _current[track];
        var e = new TrackEntry(name, d, loop, track);
        _current[track] = e;
        old?.RaiseEnd();
        return e;
    }

    /// <summary>Queues a clip after the current one; it starts delay seconds after the current one's end (or now, with none).</summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        if (!_clips.TryGetValue(name, out var d))
        {
            Debug.LogError("Animation not found: " + name);
            return null;
        }
        EnsureTrack(track);
        var e = new TrackEntry(name, d, loop, track) { Delay = delay };
        if (_current[track] == null || _current[track]!.IsEmpty) { _current[track] = e; e.TrackTime = -delay; }
        else _queued[track].Enqueue(e);
        return e;
    }

    /// <summary>Fades the track out to nothing over the mixing time.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration)
    {
        EnsureTrack(track);
        _queued[track].Clear();
        var old = _current[track];
        var e = new TrackEntry("<empty>", mixDuration, false, track, empty: true) { MixDuration = mixDuration };
        _current[track] = e;
        old?.RaiseEnd();
        return e;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _current.Count; i++) { _current[i] = null; _queued[i].Clear(); }
    }

    public override void Update() => Advance(Time.deltaTime);

    /// <summary>Moves every track on; fires completions at each clip end (each loop for looping clips).</summary>
    public void Advance(float dt)
    {
        for (var track = 0; track < _current.Count; track++)
        {
            var e = _current[track];
            if (e == null) continue;
            var before = e.AnimationStart + e.TrackTime;
            e.TrackTime += dt * e.TimeScale;
            var now = e.AnimationStart + e.TrackTime;
            e.AnimationLast = Math.Max(0, before);
            if (e.Duration <= 0 || now < e.Duration && !e.Loop) { if (e.Duration <= 0 && !e.IsEmpty && e.CompletedLoops == 0) { e.CompletedLoops = 1; e.RaiseComplete(); } continue; }
            if (e.Loop)
            {
                var loops = (int)(now / e.Duration);
                while (e.CompletedLoops < loops) { e.CompletedLoops++; e.RaiseComplete(); if (_current[track] != e) break; }
            }
            else if (e.CompletedLoops == 0)
            {
                e.CompletedLoops = 1;
                e.RaiseComplete();
            }
            if (_current[track] != e) continue;
            // Queued entry: starts after the current clip has played once (plus its delay).
            if (_queued[track].Count > 0 && now >= e.Duration)
            {
                var next = _queued[track].Dequeue();
                next.TrackTime = -(next.Delay) + (now - e.Duration);
                _current[track] = next;
                e.RaiseEnd();
            }
            else if (e.IsEmpty && now >= e.Duration) _current[track] = null;
        }
    }
}
