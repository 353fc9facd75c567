namespace LooLine.Engine.Animation;

/// <summary>Scales a bone: each key multiplies its setup scale.</summary>
public sealed class BoneScaleTimeline : CurveTimeline
{
    internal BoneScaleTimeline(AnimationClip clip, BoneData bone) : base(clip, 2) => Bone = bone;

    /// <summary>The bone scaled.</summary>
    public BoneData Bone { get; }

    /// <summary>Adds a key: the setup scale times (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public BoneScaleTimeline Key(float time, float x, float y, KeyCurve curve = KeyCurve.Linear)
    {
        AddKey(time, curve, x, y);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneAt(Bone.Index);
        if (!TrySample(time, out float x, out float y)) x = y = 1f;
        bone.ScaleX = Bone.ScaleX * x;
        bone.ScaleY = Bone.ScaleY * y;
    }

    internal override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.BoneAt(Bone.Index);
        bone.ScaleX = Bone.ScaleX;
        bone.ScaleY = Bone.ScaleY;
    }
}
