namespace LooLine.Engine.Animation;

/// <summary>Scales a bone: each key multiplies its setup scale.</summary>
public sealed class BoneScaleTimeline : BoneVectorTimeline
{
    internal BoneScaleTimeline(AnimationClip clip, BoneData bone) : base(clip, bone, 1f)
    {
    }

    private protected override void Pose(Bone bone, float x, float y)
    {
        bone.ScaleX = Bone.ScaleX * x;
        bone.ScaleY = Bone.ScaleY * y;
    }
}
