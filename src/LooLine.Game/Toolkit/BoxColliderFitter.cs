using System.Numerics;
using LooLine.Engine.Physics2D;

namespace LooLine.Game.Toolkit;

/// <summary>A box collider the size of the interface rectangle.</summary>
public class BoxColliderFitter : ColliderFitter<BoxCollider2D>
{
    /// <inheritdoc />
    protected override void Fit(BoxCollider2D collider, Vector2 centre, Vector2 size)
    {
        collider.Offset = centre;
        collider.Size = size;
    }
}
