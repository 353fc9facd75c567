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
        AddKey(time, curve, degrees, 0f);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneAt(Bone.Index);
        bone.Rotation = TrySample(time, out float degrees, out _) ? Bone.Rotation + degrees : Bone.Rotation;
    }

    internal override void ResetToSetup(Skeleton skeleton) => skeleton.BoneAt(Bone.Index).Rotation = Bone.Rotation;
}
