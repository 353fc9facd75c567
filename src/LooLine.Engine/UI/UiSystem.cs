using LooLine.Engine.Runtime;

namespace LooLine.Engine.UI;

/// <summary>Placeholder until the interface lands.</summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;

    internal UiSystem(GameRuntime runtime) => _runtime = runtime;

    internal void Update() => _ = _runtime;
}
