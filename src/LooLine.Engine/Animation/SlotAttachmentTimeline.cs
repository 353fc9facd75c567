namespace LooLine.Engine.Animation;

/// <summary>Swaps what a slot shows at each key (an eye blinking, a hand opening); keys always hold.</summary>
public sealed class SlotAttachmentTimeline : Timeline
{
    private readonly List<float> _times = new();
    private readonly List<string?> _names = new();

    internal SlotAttachmentTimeline(AnimationClip clip, SlotData slot) : base(clip) => Slot = slot;

    /// <summary>The slot switched.</summary>
    public SlotData Slot { get; }

    /// <inheritdoc />
    public override int KeyCount => _times.Count;

    /// <summary>Adds a key showing <paramref name="attachmentName"/> from <paramref name="time"/> on (null or empty: nothing).</summary>
    public SlotAttachmentTimeline Key(float time, string? attachmentName)
    {
        AcceptKeyTime(_times, time);
        _times.Add(time);
        _names.Add(string.IsNullOrEmpty(attachmentName) ? null : attachmentName);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        int i = KeyAtOrBefore(_times, time);
        skeleton.SlotAt(Slot.Index).Show(i < 0 ? Slot.AttachmentName : _names[i]);
    }

    internal override void ResetToSetup(Skeleton skeleton) => skeleton.SlotAt(Slot.Index).Show(Slot.AttachmentName);
}
