using LooLine.Engine.Runtime;

namespace LooLine.Engine.Rendering;

/// <summary>Placeholder until rendering lands.</summary>
public sealed class RenderWorld
{
    private readonly GameRuntime _runtime;

    internal RenderWorld(GameRuntime runtime) => _runtime = runtime;

    internal void BuildDrawList() => _ = _runtime;
}
