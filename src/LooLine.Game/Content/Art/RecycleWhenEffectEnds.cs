using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.Content.Art;

/// <summary>
/// Hands a one-shot effect back to the object pool once every particle system under it has
/// finished and its last particle has died, so the next spawn of its template reuses it instead
/// of building a new one.
/// </summary>
public sealed class RecycleWhenEffectEnds : Component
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
        Runtime.Pool.Recycle(SceneObject);
    }
}
