namespace LooLine.Engine.Tweening;

/// <summary>How a tween's progress bends over time. A curve set with <see cref="Tween.SetEase(AnimationCurve)"/> replaces it.</summary>
public enum Ease
{
    Linear,
    OutBack,
    InBack,
    OutQuad,
    InQuad,
    InQuart,
    InOutCubic,
}
