using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.Content.Art;

/// <summary>
/// Switches a one-shot effect's object off once every particle system under it has finished
/// and its last particle has died, so the pool can hand the effect out again.
/// </summary>
public sealed class DisableWhenEffectEnds : Component
{
    private readonly List<ParticleSystem> _systems = new();

    /// <inheritdoc />
    protected override void OnCreated() => SceneObject.GetComponentsInChildren(_systems, includeInactive: true);

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        for (int i = 0; i < _systems.Count; i++)
        {
            if (_systems[i].IsAlive && _systems[i].IsEffectAlive) return;
        }
        SceneObject.SetActive(false);
    }
}
