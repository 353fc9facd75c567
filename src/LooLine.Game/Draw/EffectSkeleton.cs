using LooLine.Engine.Animation;
using LooLine.Engine.Scene;

namespace LooLine.Game.Draw;

/// <summary>A one-shot skeletal effect: plays once each time it is switched on, then switches itself off.</summary>
public class EffectSkeleton : Component
{
    /// <summary>Animation to play.</summary>
    public string effectName = "";

    /// <summary>The effect's skeleton.</summary>
    public SkeletonAnimation? skeleton;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (skeleton == null) return;
        var entry = skeleton.AnimationState.SetAnimation(0, effectName, false);
        if (entry != null) entry.Complete += OnComplete;
    }

    private void OnComplete(TrackEntry entry)
    {
        entry.Complete -= OnComplete;
        SceneObject.SetActive(false);
    }
}
