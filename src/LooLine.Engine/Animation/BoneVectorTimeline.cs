namespace LooLine.Engine.Animation;

/// <summary>A timeline of an (x, y) pair of a bone; the subclass decides how a key meets the setup pose.</summary>
public abstract class BoneVectorTimeline : CurveTimeline
{
    private readonly float _rest;

    /// <param name="clip">The owning animation.</param>
    /// <param name="bone">The bone driven.</param>
    /// <param name="rest">The key value that leaves the setup pose as it is.</param>
    private protected BoneVectorTimeline(AnimationClip clip, BoneData bone, float rest) : base(clip, 2)
    {
        Bone = bone;
        _rest = rest;
    }

    /// <summary>The bone driven.</summary>
    public BoneData Bone { get; }

    /// <summary>Adds a key of (<paramref name="x"/>, <paramref name="y"/>) at <paramref name="time"/>.</summary>
    public BoneVectorTimeline Key(float time, float x, float y, KeyCurve curve = KeyCurve.Linear)
    {
        AddKey(time, curve, [x, y]);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> xy = stackalloc float[2];
        if (!TrySample(time, xy)) xy.Fill(_rest);
        Pose(skeleton.BoneAt(Bone.Index), xy[0], xy[1]);
    }

    internal override void ResetToSetup(Skeleton skeleton) => Pose(skeleton.BoneAt(Bone.Index), _rest, _rest);

    /// <summary>Sets the bone from its setup values and a key value.</summary>
    private protected abstract void Pose(Bone bone, float x, float y);
}
