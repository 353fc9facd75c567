using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// A vector drawing in local units (y up): shapes drawn in order, each with its own colour.
/// Shapes use the <see cref="DrawCommand"/> layout, rectangles by their minimum (bottom-left) corner.
/// Built once with <see cref="SpriteBuilder"/>; immutable, so one sprite is shared by every renderer.
/// </summary>
public sealed class Sprite
{
    private readonly DrawCommand[] _shapes;
    private readonly Vector2[] _points;

    internal Sprite(string name, DrawCommand[] shapes, Vector2[] points)
    {
        Name = name;
        _shapes = shapes;
        _points = points;
        (BoundsMin, BoundsMax) = MeasureBounds();
    }

    /// <summary>The name the art knows the sprite by.</summary>
    public string Name { get; }

    /// <summary>The shapes in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Shapes => _shapes;

    /// <summary>The points of one polygon or polyline shape.</summary>
    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand shape) => _points.AsSpan(shape.PointStart, shape.PointCount);

    /// <summary>The lower-left corner of the box around every shape (text counts by its anchor only).</summary>
    public Vector2 BoundsMin { get; }

    /// <summary>The upper-right corner of the box around every shape.</summary>
    public Vector2 BoundsMax { get; }

    /// <summary>Width and height of the bounds.</summary>
    public Vector2 Size => BoundsMax - BoundsMin;

    /// <inheritdoc />
    public override string ToString() => Name;

    private (Vector2 Min, Vector2 Max) MeasureBounds()
    {
        if (_shapes.Length == 0) return (Vector2.Zero, Vector2.Zero);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (ref readonly var s in _shapes.AsSpan())
        {
            switch (s.Kind)
            {
                case DrawKind.FillCircle:
                case DrawKind.StrokeCircle:
                    var r = new Vector2(s.Radius + s.Thickness * 0.5f);
                    Include(ref min, ref max, s.Position - r, s.Position + r);
                    break;
                case DrawKind.FillRect:
                    Include(ref min, ref max, s.Position, s.Position + s.Size);
                    break;
                case DrawKind.FillPolygon:
                case DrawKind.Polyline:
                    var pad = new Vector2(s.Thickness * 0.5f);
                    foreach (var p in PointsOf(s)) Include(ref min, ref max, p - pad, p + pad);
                    break;
                default:
                    Include(ref min, ref max, s.Position, s.Position);
                    break;
            }
        }
        return (min, max);
    }

    private static void Include(ref Vector2 min, ref Vector2 max, Vector2 lo, Vector2 hi)
    {
        min = Vector2.Min(min, lo);
        max = Vector2.Max(max, hi);
    }
}
