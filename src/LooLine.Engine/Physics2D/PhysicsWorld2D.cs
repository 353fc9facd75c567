using LooLine.Engine.Runtime;

namespace LooLine.Engine.Physics2D;

/// <summary>Placeholder until physics lands.</summary>
public sealed class PhysicsWorld2D
{
    private readonly GameRuntime _runtime;

    internal PhysicsWorld2D(GameRuntime runtime) => _runtime = runtime;

    internal void Step(float dt) => _ = (_runtime, dt);
}
