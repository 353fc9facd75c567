using LooLine.Engine.Runtime;

namespace LooLine.Engine.Pooling;

/// <summary>Placeholder until pooling lands.</summary>
public sealed class ObjectPool
{
    private readonly GameRuntime _runtime;

    internal ObjectPool(GameRuntime runtime) => _runtime = runtime;

    internal GameRuntime Runtime => _runtime;
}
