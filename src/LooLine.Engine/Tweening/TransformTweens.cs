using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each has the transform as its target, so
/// <c>runtime.Tweens.Kill(transform)</c> stops them and destroying the object drops them.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="target"/>.</summary>
    public static Tween MoveTo(this Transform transform, Vector3 target, float seconds) =>
        EngineOf(transform).Move(transform, TransformProperty.Position, target, seconds);

    /// <summary>Moves the position relative to the parent to <paramref name="target"/>.</summary>
    public static Tween LocalMoveTo(this Transform transform, Vector3 target, float seconds) =>
        EngineOf(transform).Move(transform, TransformProperty.LocalPosition, target, seconds);

    /// <summary>Scales (local scale) to <paramref name="target"/>.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 target, float seconds) =>
        EngineOf(transform).Move(transform, TransformProperty.LocalScale, target, seconds);

    /// <summary>Turns the local Euler angles to <paramref name="target"/> (degrees, through every degree in between).</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 target, float seconds) =>
        EngineOf(transform).Move(transform, TransformProperty.LocalEulerAngles, target, seconds);

    /// <summary>Turns the world rotation about z to <paramref name="zDegrees"/>, through every degree in between (no wrapping).</summary>
    public static Tween RotateTo(this Transform transform, float zDegrees, float seconds) =>
        EngineOf(transform).Move(transform, TransformProperty.Rotation, new Vector3(zDegrees, 0f, 0f), seconds);

    /// <summary>
    /// Walks the world position along straight segments through <paramref name="waypoints"/> at constant
    /// speed. The position where the walk starts comes first unless it is the first waypoint; it is
    /// waypoint 0 for <see cref="Tween.OnWaypointChange"/>. The waypoints are copied.
    /// </summary>
    public static Tween PathTo(this Transform transform, IReadOnlyList<Vector3> waypoints, float seconds) =>
        EngineOf(transform).Path(transform, waypoints, seconds);

    // An object still being built has no scene yet; its tweens belong to the runtime building it.
    private static TweenEngine EngineOf(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return (transform.SceneObject.Runtime ?? GameRuntime.Current).Tweens;
    }
}
