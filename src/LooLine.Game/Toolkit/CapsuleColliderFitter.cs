using System.Numerics;
using LooLine.Engine.Physics2D;

namespace LooLine.Game.Toolkit;

/// <summary>A capsule the size of the interface rectangle; with <see cref="overflow"/> it runs past the ends by its cross size.</summary>
public class CapsuleColliderFitter : ColliderFitter<CapsuleCollider2D>
{
    /// <summary>Choose the capsule's direction from the rectangle's longer side.</summary>
    public bool ReDirection;

    /// <summary>Lengthen the capsule by its cross size.</summary>
    public bool overflow;

    /// <inheritdoc />
    protected override void Fit(CapsuleCollider2D collider, Vector2 centre, Vector2 size)
    {
        if (ReDirection) collider.Direction = size.X >= size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
        collider.Offset = centre;
        if (!overflow) collider.Size = size;
        else if (collider.Direction == CapsuleDirection2D.Horizontal) collider.Size = new Vector2(size.X + size.Y, size.Y);
        else collider.Size = new Vector2(size.X, size.Y + size.X);
    }
}
