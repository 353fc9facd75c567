using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tweening;

/// <summary>Placeholder until tweens land.</summary>
public sealed class TweenEngine
{
    private readonly GameRuntime _runtime;

    internal TweenEngine(GameRuntime runtime) => _runtime = runtime;

    internal void Update() => _ = _runtime;
}
