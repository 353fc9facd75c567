using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.Draw;

/// <summary>Drives back and forth between where it stands and <see cref="targetPos"/>, two seconds a run, turning at each end.</summary>
public class Car : Component
{
    /// <summary>Seconds of one run.</summary>
    public const float RunSeconds = 2f;

    /// <summary>The far end of the run, in world coordinates.</summary>
    public Vector3 targetPos;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        // Ends with the level; handed back then, it serves the next level's tweens.
        Transform.MoveTo(targetPos, RunSeconds)
            .SetRecyclable()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(OnStepComplete);
    }

    /// <summary>Turns round at the end of a run.</summary>
    public void OnStepComplete()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, 1f, 1f);
    }
}
