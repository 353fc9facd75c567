using LooLine.Engine.Scene;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// Marks an object (and the colliders under it) as one moving body. Bodies are moved by the game,
/// never simulated; they only decide which colliders may report contacts, so two pieces of static
/// scenery never pair.
/// </summary>
public sealed class Rigidbody2D : Component
{
}
