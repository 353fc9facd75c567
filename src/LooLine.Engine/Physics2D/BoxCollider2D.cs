using System.Numerics;

namespace LooLine.Engine.Physics2D;

/// <summary>A rectangle centred on the offset; it turns and stretches with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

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

    internal override void BuildShape(WorldShape shape, Matrix3x2 localToWorld)
    {
        var h = Vector2.Abs(_size) * 0.5f;
        shape.Begin(filled: true, 0f);
        shape.Add(Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), localToWorld));
        shape.Add(Vector2.Transform(Offset + new Vector2(h.X, -h.Y), localToWorld));
        shape.Add(Vector2.Transform(Offset + new Vector2(h.X, h.Y), localToWorld));
        shape.Add(Vector2.Transform(Offset + new Vector2(-h.X, h.Y), localToWorld));
        shape.EndPath();
    }
}
