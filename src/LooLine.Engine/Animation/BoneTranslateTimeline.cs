namespace LooLine.Engine.Animation;

/// <summary>Moves a bone: each key is an offset from its setup position.</summary>
public sealed class BoneTranslateTimeline : CurveTimeline
{
    internal BoneTranslateTimeline(AnimationClip clip, BoneData bone) : base(clip, 2) => Bone = bone;

    /// <summary>The bone moved.</summary>
    public BoneData Bone { get; }

    /// <summary>Adds a key: offset (<paramref name="x"/>, <paramref name="y"/>) from the setup position.</summary>
    public BoneTranslateTimeline Key(float time, float x, float y, KeyCurve curve = KeyCurve.Linear)
    {
        AddKey(time, curve, x, y);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneAt(Bone.Index);
        if (!TrySample(time, out float x, out float y)) x = y = 0f;
        bone.X = Bone.X + x;
        bone.Y = Bone.Y + y;
    }

    internal override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.BoneAt(Bone.Index);
        bone.X = Bone.X;
        bone.Y = Bone.Y;
    }
}
