using System.Numerics;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// A rectangle with round ends that fits in <see cref="Size"/>. The short side is the diameter;
/// when the long side is no longer than it, the capsule is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction;

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Which side is long.</summary>
    public CapsuleDirection2D Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            MarkShapeChanged();
        }
    }

    internal override void BuildShape(WorldShape shape, Matrix3x2 localToWorld)
    {
        var size = Vector2.Abs(_size) * AxisScales(localToWorld);
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float across = vertical ? size.X : size.Y;
        float along = vertical ? size.Y : size.X;
        float radius = across * 0.5f;
        float half = MathF.Max(0f, along * 0.5f - radius);
        var axis = vertical ? new Vector2(localToWorld.M21, localToWorld.M22) : new Vector2(localToWorld.M11, localToWorld.M12);
        float axisLength = axis.Length();
        axis = axisLength > 0f ? axis / axisLength : Vector2.Zero;
        var center = Vector2.Transform(Offset, localToWorld);

        shape.Begin(filled: false, radius);
        shape.Add(center - axis * half);
        if (half > 0f) shape.Add(center + axis * half);
        shape.EndPath();
    }
}
