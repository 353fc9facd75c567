using LooLine.Engine.Runtime;

namespace LooLine.Engine.Animation;

/// <summary>
/// Plays animations of one rig on numbered tracks (the game uses track 0; higher tracks pose
/// over lower ones). <see cref="Update"/> advances time and fires the listeners,
/// <see cref="Apply"/> poses a skeleton. A new animation cuts in at once: what the old one
/// keyed and the new one does not goes back to the setup pose. Entries are pooled and
/// listener calls are queued in a reused list, so steady playing allocates nothing.
/// </summary>
public sealed class AnimationState
{
    // A loop far shorter than a frame would otherwise fire thousands of notices per update.
    private const int MaxLoopsPerUpdate = 8;

    private readonly List<Track> _tracks = new();
    private readonly List<TrackNotice> _notices = new();
    private readonly Stack<TrackEntry> _pool = new();
    private GameLog? _log;
    private bool _delivering;
    private float _timeScale = 1f;

    /// <summary>A state that plays the animations of <paramref name="data"/> (none until bound when null).</summary>
    public AnimationState(SkeletonData? data = null, GameLog? log = null)
    {
        Data = data;
        _log = log;
    }

    /// <summary>Raised when any entry starts.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Raised when any entry ends.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>Raised when any entry reaches its animation's end (every loop).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Raised when any entry passes an animation event.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <summary>The rig whose animations are played by name.</summary>
    public SkeletonData? Data { get; private set; }

    /// <summary>Speed of every track; 0 pauses, and animations never run backwards.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Number of tracks ever used (some may be empty).</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>The entry playing on <paramref name="trackIndex"/>, or null.</summary>
    public TrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex].Current : null;

    /// <summary>
    /// Plays the animation named <paramref name="animationName"/> on a track at once, dropping
    /// what was queued there. An unknown name is logged and leaves the track as it was.
    /// </summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var clip = Find(animationName);
        return clip == null ? null : SetAnimation(trackIndex, clip, loop);
    }

    /// <summary>Plays <paramref name="animation"/> on a track at once, dropping what was queued there.</summary>
    public TrackEntry SetAnimation(int trackIndex, AnimationClip animation, bool loop)
    {
        CheckClip(animation);
        var track = TrackAt(trackIndex);
        var old = track.Current;
        if (old != null)
        {
            RecycleQueue(old.Next);
            Retire(track, old);
        }
        var entry = Rent(animation, trackIndex, loop);
        track.Current = entry;
        _notices.Add(new TrackNotice(TrackNotice.Kind.Start, entry));
        Deliver();
        return entry;
    }

    /// <summary>
    /// Queues the animation named <paramref name="animationName"/> after the last one of the
    /// track; see <see cref="AddAnimation(int, AnimationClip, bool, float)"/>. An unknown name
    /// is logged and nothing is queued.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var clip = Find(animationName);
        return clip == null ? null : AddAnimation(trackIndex, clip, loop, delay);
    }

    /// <summary>
    /// Queues <paramref name="animation"/> after the last entry of the track. A positive
    /// <paramref name="delay"/> starts it that many seconds into the previous entry; 0 or less
    /// starts it at the end of the previous entry's current play, shifted by the delay. On an
    /// empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, AnimationClip animation, bool loop, float delay)
    {
        CheckClip(animation);
        var track = TrackAt(trackIndex);
        if (track.Current == null) return SetAnimation(trackIndex, animation, loop);
        var last = track.Current;
        while (last.Next != null) last = last.Next;
        var entry = Rent(animation, trackIndex, loop);
        if (!float.IsFinite(delay)) delay = 0f;
        entry.Delay = delay > 0f ? delay : Math.Max(0f, last.NextCompletion + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track: its entry ends and its queue is dropped; the pose stays as it is.</summary>
    public void ClearTrack(int trackIndex)
    {
        if (trackIndex < 0 || trackIndex >= _tracks.Count) return;
        var track = _tracks[trackIndex];
        var old = track.Current;
        if (old == null) return;
        RecycleQueue(old.Next);
        track.Current = null;
        _notices.Add(new TrackNotice(TrackNotice.Kind.End, old));
        _notices.Add(new TrackNotice(TrackNotice.Kind.Recycle, old));
        Deliver();
    }

    /// <summary>Stops every track.</summary>
    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>
    /// Advances every track by <paramref name="deltaSeconds"/> (times the speeds), starting
    /// queued entries when their time comes, then fires the events, completions, ends and
    /// starts that happened, in order.
    /// </summary>
    public void Update(float deltaSeconds)
    {
        float delta = deltaSeconds * TimeScale;
        if (!(delta >= 0f)) delta = 0f;
        for (int t = 0; t < _tracks.Count; t++)
        {
            var track = _tracks[t];
            var entry = track.Current;
            float remaining = delta;
            while (entry != null)
            {
                float from = entry.TrackTime;
                float to = from + remaining * entry.TimeScale;
                var next = entry.Next;
                if (next == null || to < next.Delay)
                {
                    entry.Pin(to);
                    QueueTimeNotices(entry, to);
                    entry.KeepLoopTimeSmall();
                    break;
                }

                // The queued entry takes over part-way through this step and plays the rest.
                float switchAt = Math.Max(next.Delay, from);
                entry.Pin(switchAt);
                QueueTimeNotices(entry, switchAt);
                remaining = entry.TimeScale > 0f ? (to - switchAt) / entry.TimeScale : 0f;
                entry.Next = null;
                Retire(track, entry);
                track.Current = next;
                _notices.Add(new TrackNotice(TrackNotice.Kind.Start, next));
                entry = next;
            }
        }
        Deliver();
    }

    /// <summary>Poses <paramref name="skeleton"/> from every track; call <see cref="Skeleton.UpdateWorldTransform"/> after.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (skeleton.Data != Data) throw new ArgumentException($"The skeleton is of rig '{skeleton.Data.Name}', the state plays '{Data?.Name}'.", nameof(skeleton));
        for (int t = 0; t < _tracks.Count; t++)
        {
            var resets = _tracks[t].Resets;
            for (int i = 0; i < resets.Count; i++) resets[i].ResetToSetup(skeleton);
            resets.Clear();
        }
        for (int t = 0; t < _tracks.Count; t++)
        {
            var entry = _tracks[t].Current;
            entry?.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    /// <summary>Clears every track and plays the animations of <paramref name="data"/> from now on.</summary>
    internal void Bind(SkeletonData? data, GameLog? log)
    {
        ClearTracks();
        for (int t = 0; t < _tracks.Count; t++) _tracks[t].Resets.Clear();
        Data = data;
        _log = log;
    }

    private AnimationClip? Find(string animationName)
    {
        var clip = Data?.FindAnimation(animationName);
        if (clip == null) _log?.Error($"Rig '{Data?.Name}' has no animation '{animationName}'.");
        return clip;
    }

    private void CheckClip(AnimationClip animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (animation.Data != Data) throw new ArgumentException($"Animation '{animation.Name}' is of rig '{animation.Data.Name}', the state plays '{Data?.Name}'.", nameof(animation));
    }

    private Track TrackAt(int trackIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        while (_tracks.Count <= trackIndex) _tracks.Add(new Track());
        return _tracks[trackIndex];
    }

    private TrackEntry Rent(AnimationClip animation, int trackIndex, bool loop)
    {
        var entry = _pool.Count > 0 ? _pool.Pop() : new TrackEntry();
        entry.Init(animation, trackIndex, loop);
        return entry;
    }

    /// <summary>Ends the current entry of a track and marks what it keyed for a return to setup.</summary>
    private void Retire(Track track, TrackEntry entry)
    {
        track.Resets.Add(entry.Animation);
        _notices.Add(new TrackNotice(TrackNotice.Kind.End, entry));
        _notices.Add(new TrackNotice(TrackNotice.Kind.Recycle, entry));
    }

    /// <summary>Entries that were queued but never started go back to the pool without notices.</summary>
    private void RecycleQueue(TrackEntry? first)
    {
        for (var e = first; e != null; e = e.Next) _notices.Add(new TrackNotice(TrackNotice.Kind.Recycle, e));
    }

    /// <summary>Queues the events and completions an entry passed between its last update and <paramref name="to"/>.</summary>
    private void QueueTimeNotices(TrackEntry entry, float to)
    {
        float from = entry.NoticesUpTo;
        if (to <= from) return;
        entry.NoticesUpTo = to;
        var clip = entry.Animation;
        var events = clip.Events;
        float d = clip.Duration;
        if (!entry.Loop || d <= 0f)
        {
            QueueEvents(entry, events, 0f, from, to);
            if (d > from && d <= to) _notices.Add(new TrackNotice(TrackNotice.Kind.Complete, entry));
            return;
        }
        int first = from <= 0f ? 0 : (int)MathF.Floor(from / d);
        int last = (int)MathF.Floor(to / d);
        if (last - first > MaxLoopsPerUpdate) first = last - MaxLoopsPerUpdate;
        for (int k = first; k <= last; k++)
        {
            float start = k * d;
            QueueEvents(entry, events, start, from, to);
            float end = start + d;
            if (end > from && end <= to) _notices.Add(new TrackNotice(TrackNotice.Kind.Complete, entry));
        }
    }

    /// <summary>Queues the events of one play that began at <paramref name="start"/> and fall in (from, to].</summary>
    private void QueueEvents(TrackEntry entry, IReadOnlyList<AnimationEvent> events, float start, float from, float to)
    {
        for (int i = 0; i < events.Count; i++)
        {
            float at = start + events[i].Time;
            if (at > to) break;
            if (at > from) _notices.Add(new TrackNotice(TrackNotice.Kind.Event, entry, events[i]));
        }
    }

    /// <summary>Calls the listeners of every queued notice; notices queued by a listener are delivered in the same pass.</summary>
    private void Deliver()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            for (int i = 0; i < _notices.Count; i++)
            {
                var n = _notices[i];
                var entry = n.Entry;
                switch (n.What)
                {
                    case TrackNotice.Kind.Start:
                        entry.RaiseStart();
                        Start?.Invoke(entry);
                        break;
                    case TrackNotice.Kind.Event:
                        entry.RaiseEvent(n.Event!);
                        Event?.Invoke(entry, n.Event!);
                        break;
                    case TrackNotice.Kind.Complete:
                        entry.RaiseComplete();
                        Complete?.Invoke(entry);
                        break;
                    case TrackNotice.Kind.End:
                        entry.RaiseEnd();
                        End?.Invoke(entry);
                        break;
                    case TrackNotice.Kind.Recycle:
                        entry.ClearHandlers();
                        _pool.Push(entry);
                        break;
                }
            }
        }
        finally
        {
            _notices.Clear();
            _delivering = false;
        }
    }

    private sealed class Track
    {
        public TrackEntry? Current;

        // Animations cut off since the last Apply; what they keyed returns to setup first.
        public readonly List<AnimationClip> Resets = new();
    }
}
