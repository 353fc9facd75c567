using LooLine.Engine.Scene;

namespace LooLine.Game.Rope;

/// <summary>Marks an object whose polygon colliders, its own and its children's, are obstacles to the rope.</summary>
public sealed class ObstacleController : Component
{
}
