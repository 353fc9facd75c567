namespace LooLine.Engine.Tweening;

/// <summary>Which value of a transform a <see cref="TransformTween"/> changes.</summary>
internal enum TransformProperty
{
    Position,
    LocalPosition,
    LocalScale,
    LocalEulerAngles,
    Rotation,
}
