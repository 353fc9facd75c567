namespace LooLine.Engine.Animation;

/// <summary>Moves a bone: each key is an offset from its setup position.</summary>
public sealed class BoneTranslateTimeline : BoneVectorTimeline
{
    internal BoneTranslateTimeline(AnimationClip clip, BoneData bone) : base(clip, bone, 0f)
    {
    }

    private protected override void Pose(Bone bone, float x, float y)
    {
        bone.X = Bone.X + x;
        bone.Y = Bone.Y + y;
    }
}
