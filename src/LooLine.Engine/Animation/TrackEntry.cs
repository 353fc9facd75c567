namespace LooLine.Engine.Animation;

/// <summary>
/// One animation playing, or queued, on a track. Entries are reused once they have ended,
/// so keep one only until its <see cref="End"/>: its handlers are dropped then.
/// </summary>
public sealed class TrackEntry
{
    private float _trackTime;
    private float _timeScale = 1f;

    internal TrackEntry()
    {
    }

    /// <summary>Raised when the entry becomes the track's current animation.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised when the entry stops being current: replaced, followed by a queued one, or cleared.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised each time a play reaches the animation's end (every loop).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised each time the play passes one of the animation's events.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>The animation.</summary>
    public AnimationClip Animation { get; private set; } = null!;

    /// <summary>The track the entry plays on.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>Whether the animation starts over at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of this entry, on top of the state's <see cref="AnimationState.TimeScale"/>; 0 or more.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>
    /// For a queued entry: the previous entry's track time at which this one starts.
    /// </summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued to follow this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>
    /// Seconds played, at the entry's speed, since it started; keeps counting across loops and
    /// after a single play has ended. Setting it jumps without firing the events skipped.
    /// </summary>
    public float TrackTime
    {
        get => _trackTime;
        set
        {
            _trackTime = Math.Max(0f, value);
            NoticesUpTo = _trackTime > 0f ? _trackTime : -1f;
        }
    }

    /// <summary>Where in the animation the pose is: wrapped while looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (Loop && d > 0f) return _trackTime % d;
            return Math.Min(_trackTime, d);
        }
    }

    /// <summary>True once the first play has reached the end.</summary>
    public bool IsComplete => _trackTime >= Animation.Duration;

    /// <summary>Track time up to which events were fired; -1 before the first update, so keys at 0 fire.</summary>
    internal float NoticesUpTo { get; set; } = -1f;

    /// <summary>Track time at which the play now running ends.</summary>
    internal float NextCompletion
    {
        get
        {
            float d = Animation.Duration;
            if (!Loop || d <= 0f) return d;
            return (MathF.Floor(_trackTime / d) + 1f) * d;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{TrackIndex}:{Animation?.Name}";

    internal void Init(AnimationClip animation, int trackIndex, bool loop)
    {
        Animation = animation;
        TrackIndex = trackIndex;
        Loop = loop;
        TimeScale = 1f;
        Delay = 0f;
        Next = null;
        _trackTime = 0f;
        NoticesUpTo = -1f;
    }

    internal void Advance(float seconds) => _trackTime += seconds;

    internal void Pin(float trackTime) => _trackTime = trackTime;

    /// <summary>
    /// A loop left running for hours moves its track time back by whole plays: a float that large
    /// no longer grows by a frame's time, and the pose would freeze. The pose and events are unchanged.
    /// </summary>
    internal void KeepLoopTimeSmall()
    {
        float d = Animation.Duration;
        if (!Loop || d <= 0f || Next != null || _trackTime < LoopRebaseSeconds) return;
        float shift = MathF.Floor(_trackTime / d) * d;
        _trackTime = Math.Max(0f, _trackTime - shift);
        NoticesUpTo -= shift;
    }

    // An hour: a float track time still has sub-millisecond steps there.
    private const float LoopRebaseSeconds = 3600f;

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(AnimationEvent e) => Event?.Invoke(this, e);

    internal void ClearHandlers()
    {
        Start = null;
        End = null;
        Complete = null;
        Event = null;
        Next = null;
    }
}
