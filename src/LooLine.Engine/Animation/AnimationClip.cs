namespace LooLine.Engine.Animation;

/// <summary>
/// A named animation of a rig: timelines of bone and slot keys plus named events. It lasts
/// until its last key or event unless <see cref="Duration"/> is set longer (a pause before a
/// loop starts again).
/// </summary>
public sealed class AnimationClip
{
    private readonly SkeletonData _data;
    private readonly List<Timeline> _timelines = new();
    private readonly List<AnimationEvent> _events = new();
    private float _duration;

    internal AnimationClip(SkeletonData data, string name)
    {
        _data = data;
        Name = name;
    }

    /// <summary>The rig the animation poses.</summary>
    public SkeletonData Data => _data;

    /// <summary>The name tracks play the animation by.</summary>
    public string Name { get; }

    /// <summary>Length of one play in seconds.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A duration is a finite number of seconds, 0 or more.");
            _duration = value;
        }
    }

    /// <summary>The timelines, in the order they apply.</summary>
    public IReadOnlyList<Timeline> Timelines => _timelines;

    /// <summary>The events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>A new rotation timeline of <paramref name="bone"/>.</summary>
    public BoneRotateTimeline RotateBone(string bone) => Add(new BoneRotateTimeline(this, Bone(bone)));

    /// <summary>A new translation timeline of <paramref name="bone"/>.</summary>
    public BoneTranslateTimeline TranslateBone(string bone) => Add(new BoneTranslateTimeline(this, Bone(bone)));

    /// <summary>A new scale timeline of <paramref name="bone"/>.</summary>
    public BoneScaleTimeline ScaleBone(string bone) => Add(new BoneScaleTimeline(this, Bone(bone)));

    /// <summary>A new attachment timeline of <paramref name="slot"/>.</summary>
    public SlotAttachmentTimeline SwitchAttachment(string slot) => Add(new SlotAttachmentTimeline(this, Slot(slot)));

    /// <summary>A new colour timeline of <paramref name="slot"/>.</summary>
    public SlotColorTimeline TintSlot(string slot) => Add(new SlotColorTimeline(this, Slot(slot)));

    /// <summary>Adds the event <paramref name="name"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClip AddEvent(float time, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "An event time is a finite number of seconds, 0 or more.");
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new AnimationEvent(name, time));
        Cover(time);
        return this;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void Cover(float time)
    {
        if (time > _duration) _duration = time;
    }

    internal void Apply(Skeleton skeleton, float time)
    {
        for (int i = 0; i < _timelines.Count; i++) _timelines[i].Apply(skeleton, time);
    }

    internal void ResetToSetup(Skeleton skeleton)
    {
        for (int i = 0; i < _timelines.Count; i++) _timelines[i].ResetToSetup(skeleton);
    }

    private BoneData Bone(string name) =>
        _data.FindBone(name) ?? throw new ArgumentException($"Rig '{_data.Name}' has no bone '{name}'.", nameof(name));

    private SlotData Slot(string name) =>
        _data.FindSlot(name) ?? throw new ArgumentException($"Rig '{_data.Name}' has no slot '{name}'.", nameof(name));

    private T Add<T>(T timeline) where T : Timeline
    {
        _timelines.Add(timeline);
        return timeline;
    }
}
