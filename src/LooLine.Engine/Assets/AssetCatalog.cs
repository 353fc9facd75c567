using LooLine.Engine.Runtime;

namespace LooLine.Engine.Assets;

/// <summary>Placeholder until assets land.</summary>
public sealed class AssetCatalog
{
    private readonly GameRuntime _runtime;

    internal AssetCatalog(GameRuntime runtime) => _runtime = runtime;

    internal GameRuntime Runtime => _runtime;
}
