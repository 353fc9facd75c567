using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Game.Feedback;

/// <summary>A pooled sign's life: it pops in with an overshoot, fades at the end of its time, and goes back to the pool when its time is up.</summary>
public sealed class SignFade : Component
{
    private Renderer? _renderer;
    private float _age;

    /// <summary>Seconds from spawn to recycle.</summary>
    public float Seconds { get; set; } = 0.6f;

    /// <summary>Part of its time the sign stays opaque before it fades.</summary>
    public float FadeFrom { get; set; } = 0.5f;

    /// <summary>Seconds since the sign appeared.</summary>
    public float Age => _age;

    /// <summary>Spawns the sign registered at <paramref name="path"/> at <paramref name="at"/> (z dropped); nothing when the template is missing.</summary>
    public static void Spawn(GameRuntime runtime, string path, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var template = runtime.Assets.Load(path);
        if (template != null) runtime.Pool.Spawn(template, new Vector3(at.X, at.Y, 0f));
    }

    /// <inheritdoc />
    protected override void OnCreated() => _renderer = GetComponent<Renderer>();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _age = 0f;
        Apply();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _age += Runtime.Time.DeltaTime;
        if (_age >= Seconds)
        {
            Runtime.Pool.Recycle(SceneObject);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float t = Seconds > 0f ? Math.Clamp(_age / Seconds, 0f, 1f) : 1f;
        float grow = EaseFunctions.Evaluate(Ease.OutBack, Math.Min(1f, t * 4f));
        Transform.LocalScale = new Vector3(grow, grow, 1f);
        if (_renderer != null) _renderer.Color = Color.White.WithAlpha(t < FadeFrom ? 1f : (1f - t) / (1f - FadeFrom));
    }
}
