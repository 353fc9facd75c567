using LooLine.Engine.Rendering;

namespace LooLine.Engine.Animation;

/// <summary>Tints a slot: each key is a colour multiplied with its setup tint (fades, flashes).</summary>
public sealed class SlotColorTimeline : CurveTimeline
{
    internal SlotColorTimeline(AnimationClip clip, SlotData slot) : base(clip, 4) => Slot = slot;

    /// <summary>The slot tinted.</summary>
    public SlotData Slot { get; }

    /// <summary>Adds a key: the setup tint times <paramref name="color"/> at <paramref name="time"/>.</summary>
    public SlotColorTimeline Key(float time, Color color, KeyCurve curve = KeyCurve.Linear)
    {
        AddKey(time, curve, [color.R, color.G, color.B, color.A]);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> c = stackalloc float[4];
        var slot = skeleton.SlotAt(Slot.Index);
        slot.Color = TrySample(time, c) ? Slot.Color * new Color(c[0], c[1], c[2], c[3]) : Slot.Color;
    }

    internal override void ResetToSetup(Skeleton skeleton) => skeleton.SlotAt(Slot.Index).Color = Slot.Color;
}
