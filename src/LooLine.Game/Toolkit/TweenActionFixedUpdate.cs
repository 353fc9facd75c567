using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>One float animated in physics steps, then the component removes itself.</summary>
public class TweenActionFixedUpdate : Component
{
    /// <summary>Seconds the animation lasts.</summary>
    public float duration;

    /// <summary>From (x) and to (y).</summary>
    public Vector2 range;

    /// <summary>Seconds advanced so far.</summary>
    public float currentTime;

    /// <summary>Receives each value.</summary>
    public Action<float>? action;

    /// <summary>Adds the animation to <paramref name="target"/>.</summary>
    public static TweenActionFixedUpdate addTweenAction(SceneObject target, Action<float> action, Vector2 range, float duration) =>
        target.AddComponent(new TweenActionFixedUpdate { action = action, range = range, duration = duration });

    /// <inheritdoc />
    protected override void OnStarted() => action?.Invoke(range.X);

    /// <inheritdoc />
    protected override void OnFixedUpdate()
    {
        currentTime += Runtime.Time.DeltaTime;
        if (currentTime >= duration)
        {
            action?.Invoke(range.Y);
            Runtime.Destroy(this);
            Enabled = false;
            return;
        }
        float t = duration > 0f ? Math.Clamp(currentTime / duration, 0f, 1f) : 1f;
        action?.Invoke(range.X + t * (range.Y - range.X));
    }
}
