using System.Numerics;

namespace LooLine.Engine.Physics2D;

/// <summary>A circle; its radius grows with the larger of the object's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            MarkShapeChanged();
        }
    }

    internal override void BuildShape(WorldShape shape, Matrix3x2 localToWorld)
    {
        var scales = AxisScales(localToWorld);
        shape.Begin(filled: false, MathF.Abs(_radius) * MathF.Max(scales.X, scales.Y));
        shape.Add(Vector2.Transform(Offset, localToWorld));
        shape.EndPath();
    }
}
