using System.Collections;
using System.Numerics;
using LooLine.Engine.Routines;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.UI;

/// <summary>
/// A breathing scale loop: after a delay the object swells to <see cref="toRatio"/> of its rest
/// size and back, again and again while it is enabled. Switching it off and on starts over.
/// </summary>
public sealed class LoopAnim : Component
{
    /// <summary>Game seconds before the loop starts.</summary>
    public float delay = 0.3f;

    /// <summary>The rest scale; <see cref="Validate"/> takes it from the object.</summary>
    public Vector3 originSize = Vector3.One;

    /// <summary>How much the swell multiplies x and y.</summary>
    public Vector2 toRatio = new(1.1f, 1.1f);

    /// <summary>Whether the width swells.</summary>
    public bool loopX = true;

    /// <summary>Whether the height swells.</summary>
    public bool loopY = true;

    /// <summary>Seconds of the swell.</summary>
    public float startDuration = 0.25f;

    /// <summary>Seconds of the return.</summary>
    public float endDuration = 0.38f;

    /// <summary>Ease of the swell; null follows <see cref="startAC"/>.</summary>
    public Ease? startEase = Ease.Linear;

    /// <summary>Ease of the return; null follows <see cref="endAC"/>.</summary>
    public Ease? endEase = Ease.Linear;

    /// <summary>Curve of the swell when its ease is unset.</summary>
    public AnimationCurve? startAC;

    /// <summary>Curve of the return when its ease is unset.</summary>
    public AnimationCurve? endAC;

    /// <summary>The swollen scale, worked out when the loop starts.</summary>
    public Vector3 toSize = Vector3.One;

    /// <summary>The running half, or null between halves.</summary>
    public Tween? tweener;

    private readonly Action _halfDone;
    private readonly WaitUntil _untilHalfDone;

    /// <summary>A loop with the defaults of a newly added one.</summary>
    public LoopAnim()
    {
        _halfDone = () => tweener = null;
        _untilHalfDone = Wait.Until(() => tweener == null);
    }

    /// <summary>
    /// What the designer's tools do when the component is set up: the rest size is the object's
    /// scale now, and beside an entrance animation the loop waits for the entrance to end.
    /// </summary>
    public void Validate()
    {
        originSize = Transform.LocalScale;
        if (SceneObject.GetComponent<UIAppear>() is { } appear) delay = appear.appearDelay + appear.duration;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        toSize = new Vector3(loopX ? originSize.X * toRatio.X : originSize.X, loopY ? originSize.Y * toRatio.Y : originSize.Y, originSize.Z);
        StartRoutine(Loop());
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        StopAllRoutines();
        SceneObject.Runtime?.Tweens.Kill(this);
        tweener = null;
    }

    private IEnumerator Loop()
    {
        if (delay > 0f) yield return Wait.Seconds(delay);
        Transform.LocalScale = originSize;
        while (true)
        {
            yield return Half(toSize, startDuration, startEase, startAC);
            yield return Half(originSize, endDuration, endEase, endAC);
        }
    }

    // Ended tweens are reused by the engine; this one is reached only through its target, so a loop that runs for hours allocates nothing.
    private WaitUntil Half(Vector3 to, float seconds, Ease? ease, AnimationCurve? curve)
    {
        var tween = Transform.ScaleTo(to, seconds).SetTarget(this).SetRecyclable().OnComplete(_halfDone);
        if (ease is { } e) tween.SetEase(e);
        else if (curve != null) tween.SetEase(curve);
        tweener = tween;
        return _untilHalfDone;
    }
}
