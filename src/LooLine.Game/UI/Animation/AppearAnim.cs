using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.UI;

/// <summary>
/// One entrance animation of an appearing object: a scale, a slide or a turn from the hidden
/// state <see cref="startValue"/> to the object's resting state, and back on closing.
/// </summary>
public sealed class AppearAnim
{
    /// <summary>What changes.</summary>
    public EAppearType appearType;

    /// <summary>The ease of the entrance; null (unset) follows <see cref="appearAC"/> instead.</summary>
    public Ease? ease = Ease.Linear;

    /// <summary>The ease of the closing; closing never follows the curve.</summary>
    public Ease closeEase = Ease.Linear;

    /// <summary>The curve of the entrance when <see cref="ease"/> is unset.</summary>
    public AnimationCurve? appearAC;

    /// <summary>The hidden state: the scale, the offset from the resting place, or the angles.</summary>
    public Vector3 startValue = new(0f, 0f, 1f);

    /// <summary>How a turn reaches its angles.</summary>
    public RotateMode rotateMode;

    /// <summary>The running tween, or null.</summary>
    public Tween? tweener;

    /// <summary>Kills the running tween without completing it.</summary>
    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
    }

    /// <summary>Puts <paramref name="t"/> in the hidden state; a slide starts from where the object is now, offset.</summary>
    public void Prepare(Transform t)
    {
        switch (appearType)
        {
            case EAppearType.scale:
                t.LocalScale = startValue;
                break;
            case EAppearType.rotate:
                t.LocalEulerAngles = startValue;
                break;
            default:
                t.LocalPosition += startValue;
                break;
        }
    }

    /// <summary>Starts the entrance on real time: to <paramref name="scale"/>, <paramref name="angles"/> or <paramref name="position"/> by kind.</summary>
    public Tween Enter(Transform t, float seconds, Vector3 scale, Vector3 angles, Vector3 position)
    {
        Stop();
        Tween tween;
        switch (appearType)
        {
            case EAppearType.scale:
                t.LocalScale = startValue;
                tween = t.ScaleTo(scale, seconds);
                break;
            case EAppearType.rotate:
                t.LocalEulerAngles = startValue;
                tween = t.LocalRotateTo(Aim(startValue, angles, rotateMode), seconds);
                break;
            default:
                tween = t.LocalMoveTo(position, seconds);
                break;
        }
        if (ease is { } e) tween.SetEase(e);
        else if (appearAC != null) tween.SetEase(appearAC);
        tweener = tween.SetUpdate(true);
        return tween;
    }

    /// <summary>Starts the closing on real time, back to the hidden state; a slide goes to <paramref name="origin"/> plus the offset.</summary>
    public Tween Leave(Transform t, float seconds, Vector3 origin)
    {
        Stop();
        var tween = appearType switch
        {
            EAppearType.scale => t.ScaleTo(startValue, seconds),
            EAppearType.rotate => t.LocalRotateTo(Aim(t.LocalEulerAngles, startValue, RotateMode.Fast), seconds),
            _ => t.LocalMoveTo(origin + startValue, seconds),
        };
        tweener = tween.SetEase(closeEase).SetUpdate(true);
        return tween;
    }

    /// <summary>The angles a tween from <paramref name="from"/> aims at to reach <paramref name="to"/> by <paramref name="mode"/>.</summary>
    public static Vector3 Aim(Vector3 from, Vector3 to, RotateMode mode)
    {
        if (mode == RotateMode.FastBeyond360) return to;
        return from + new Vector3(Shortest(to.X - from.X), Shortest(to.Y - from.Y), Shortest(to.Z - from.Z));
    }

    private static float Shortest(float delta)
    {
        delta %= 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
