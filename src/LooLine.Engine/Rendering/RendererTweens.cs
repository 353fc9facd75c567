using LooLine.Engine.Runtime;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.Rendering;

/// <summary>
/// Tweens of renderers' tints. Each has the renderer as its target, so killing by target stops
/// them, and a destroyed renderer's tweens are dropped.
/// </summary>
public static class RendererTweens
{
    /// <summary>Tweens a renderer's tint to <paramref name="color"/>.</summary>
    public static Tween ColorTo(this Renderer renderer, Color color, float seconds)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return EngineOf(renderer).To(() => renderer.Color.ToVector4(), c => renderer.Color = Color.FromVector4(c), color.ToVector4(), seconds).SetTarget(renderer);
    }

    /// <summary>Fades the alpha of a renderer's tint to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this Renderer renderer, float alpha, float seconds)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return EngineOf(renderer).To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), alpha, seconds).SetTarget(renderer);
    }

    // A template still being built has no scene yet; its tweens belong to the runtime building it.
    private static TweenEngine EngineOf(Renderer renderer) => (renderer.SceneObject.Runtime ?? GameRuntime.Current).Tweens;
}
