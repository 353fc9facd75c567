using LooLine.Engine.Scene;

namespace LooLine.Game.Draw;

/// <summary>Switches its own object off a short while after <see cref="Disable"/>, so a trail can fade out.</summary>
public class AutoDisable : Component
{
    /// <summary>Seconds between the request and the switch-off.</summary>
    public float delay = 0.5f;

    private float _remaining = -1f;

    /// <summary>Stops the effect's emission and switches the object off after <see cref="delay"/>.</summary>
    public void Disable()
    {
        GetComponent<Engine.Rendering.ParticleSystem>()?.Stop();
        _remaining = delay;
    }

    /// <inheritdoc />
    protected override void OnEnabled() => _remaining = -1f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_remaining < 0f) return;
        _remaining -= Runtime.Time.DeltaTime;
        if (_remaining <= 0f)
        {
            _remaining = -1f;
            SceneObject.SetActive(false);
        }
    }
}
