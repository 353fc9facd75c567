using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.UI;

/// <summary>
/// Tweens of interface components. Each has the component as its target, so killing by target
/// stops them and destroying the component drops them.
/// </summary>
public static class UiTweens
{
    /// <summary>Fades a canvas group's alpha to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds)
    {
        ArgumentNullException.ThrowIfNull(group);
        return EngineOf(group).To(() => group.Alpha, a => group.Alpha = a, alpha, seconds).SetTarget(group);
    }

    /// <summary>Fades the alpha of an image's or a label's colour to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return EngineOf(graphic).To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, seconds).SetTarget(graphic);
    }

    /// <summary>Tweens an image's or a label's colour to <paramref name="color"/>.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return EngineOf(graphic).To(() => graphic.Color.ToVector4(), c => graphic.Color = Color.FromVector4(c), color.ToVector4(), seconds).SetTarget(graphic);
    }

    /// <summary>Tweens an image's fill amount to <paramref name="fill"/>.</summary>
    public static Tween FillTo(this Image image, float fill, float seconds)
    {
        ArgumentNullException.ThrowIfNull(image);
        return EngineOf(image).To(() => image.FillAmount, f => image.FillAmount = f, fill, seconds).SetTarget(image);
    }

    /// <summary>Moves a rectangle's anchored position to <paramref name="position"/>.</summary>
    public static Tween AnchorTo(this RectTransform rect, Vector2 position, float seconds)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return EngineOf(rect).To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, seconds).SetTarget(rect);
    }

    // A menu still being built has no scene yet; its tweens belong to the runtime building it.
    private static TweenEngine EngineOf(Component component) => (component.SceneObject.Runtime ?? GameRuntime.Current).Tweens;
}
