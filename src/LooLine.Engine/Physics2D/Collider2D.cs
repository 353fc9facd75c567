using LooLine.Engine.Scene;

namespace LooLine.Engine.Physics2D;

/// <summary>Placeholder until physics lands.</summary>
public abstract class Collider2D : Component
{
}
