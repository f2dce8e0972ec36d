namespace LuckyLap.Engine.Animation;

public delegate void TrackEntryDelegate(TrackEntry entry);

/// <summary>One animation playing (or queued) on a track.</summary>
public sealed class TrackEntry
{
    public string AnimationName { get; }
    public float Duration { get; }
    public bool Loop { get; set; }
    public int TrackIndex { get; }
    /// <summary>Seconds since the entry began playing (scaled by TimeScale).</summary>
    public float TrackTime { get; internal set; }
    /// <summary>Animation time at which playback starts.</summary>
    public float AnimationStart { get; set; }
    /// <summary>Animation time reached at the last update.</summary>
    public float AnimationLast { get; internal set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds to wait after being queued before playing.</summary>
    public float Delay { get; internal set; }
    public float MixDuration { get; set; }
    public bool IsEmpty { get; }
    internal int CompletedLoops;

    public event TrackEntryDelegate? Complete;
    public event TrackEntryDelegate? End;

    internal TrackEntry(string name, float duration, bool loop, int track, bool empty = false)
    {
        AnimationName = name;
        Duration = duration;
        Loop = loop;
        TrackIndex = track;
        IsEmpty = empty;
    }

    /// <summary>Where in the clip the entry is now (0..Duration).</summary>
    public float AnimationTime
    {
        get
        {
            if (Duration <= 0) return 0;
            var t = AnimationStart + TrackTime;
            return Loop ? t % Duration : Math.Min(t, Duration);
        }
    }

    /// <summary>0..1 through the clip.</summary>
    public float Progress => Duration <= 0 ? 1f : AnimationTime / Duration;

    internal void RaiseComplete() { if (Complete != null) Behaviour.Guard(() => Complete?.Invoke(this)); }
    internal void RaiseEnd() { if (End != null) Behaviour.Guard(() => End?.Invoke(this)); }

    public override string ToString() => AnimationName;
}
