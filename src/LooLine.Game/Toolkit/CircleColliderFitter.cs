using System.Numerics;
using LooLine.Engine.Physics2D;

namespace LooLine.Game.Toolkit;

/// <summary>A circle collider inscribed in the interface rectangle.</summary>
public class CircleColliderFitter : ColliderFitter<CircleCollider2D>
{
    /// <inheritdoc />
    protected override void Fit(CircleCollider2D collider, Vector2 centre, Vector2 size)
    {
        collider.Offset = centre;
        collider.Radius = MathF.Min(size.X, size.Y) / 2f;
    }
}
