using System.Numerics;

namespace LooLine.Game.Content.Levels;

/// <summary>A static hazard: a circle (radius above 0) or a box.</summary>
public sealed record TrapDef(Vector2 Center, float Radius, Vector2 Size, float Rotation)
{
    /// <summary>True for a round hazard.</summary>
    public bool IsCircle => Radius > 0f;
}
