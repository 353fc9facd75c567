namespace LooLine.Engine.Animation;

/// <summary>Turns a bone: each key is degrees added to its setup rotation.</summary>
public sealed class BoneRotateTimeline : CurveTimeline
{
    internal BoneRotateTimeline(AnimationClip clip, BoneData bone) : base(clip, 1) => Bone = bone;

    /// <summary>The bone turned.</summary>
    public BoneData Bone { get; }

    /// <summary>Adds a key: <paramref name="degrees"/> from the setup rotation at <paramref name="time"/>.</summary>
    public BoneRotateTimeline Key(float time, float degrees, KeyCurve curve = KeyCurve.Linear)
    {
        AddKey(time, curve, [degrees]);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> degrees = stackalloc float[1];
        skeleton.BoneAt(Bone.Index).Rotation = TrySample(time, degrees) ? Bone.Rotation + degrees[0] : Bone.Rotation;
    }

    internal override void ResetToSetup(Skeleton skeleton) => skeleton.BoneAt(Bone.Index).Rotation = Bone.Rotation;
}
