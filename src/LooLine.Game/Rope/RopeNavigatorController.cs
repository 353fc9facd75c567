using LooLine.Engine.Scene;

namespace LooLine.Game.Rope;

/// <summary>The rope's free end: its object's world position is where the end is.</summary>
public sealed class RopeNavigatorController : Component
{
    private Transform? cacheTransform;

    /// <summary>The object's transform, fetched once.</summary>
    public Transform CacheTransform => cacheTransform ??= Transform;
}
