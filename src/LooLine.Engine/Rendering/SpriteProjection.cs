/*
 * Maps each shape of a sprite to screen pixels and adds it to a draw list in the sprite's own
 * order, so later shapes still cover earlier ones. Append works out the matrix-wide scales and the
 * axis test once, then picks a conversion by shape kind. Points go through the full matrix, while
 * radii, thicknesses and text heights can only take a single factor. The one shared state is a
 * table of corner directions, computed once and only read afterwards.
 */
using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// Appends a sprite's shapes through a local-to-screen matrix. Circles stay circles (an uneven
/// scale keeps their area), text stays upright and unmirrored, and a rectangle that the matrix
/// turns off the screen's axes becomes a polygon.
/// </summary>
internal static class SpriteProjection
{
    private const int CornerSegments = 4;

    /// <summary>The most points a rectangle turned off the screen's axes becomes.</summary>
    public const int TurnedRectPoints = 4 * (CornerSegments + 1);
    private static readonly Vector2[] CornerArc = MakeCornerArc();

    public static void Append(DrawList list, Sprite sprite, in Matrix3x2 m, Color tint)
    {
        // The determinant is the area factor, so its root is the even scale with the same area:
        // scaling by 4 and 1 gives 2. Abs keeps it valid when the matrix mirrors or flips y.
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        // Length of the transformed local y axis, so text height ignores rotation and horizontal
        // stretch.
        float textScale = new Vector2(m.M21, m.M22).Length();
        // Whether rectangles stay rectangles, and how much their corners grow, holds for every shape.
        float straight = MathF.Abs(m.M11) + MathF.Abs(m.M22);
        float turned = MathF.Abs(m.M12) + MathF.Abs(m.M21);
        // The first test accepts turns of 0 or 180 degrees, the second quarter turns. Comparing
        // the sums as a ratio makes the tolerance independent of zoom.
        bool onAxes = turned <= 1e-5f * straight || straight <= 1e-5f * turned;
        float axisScale = onAxes ? MathF.Min(new Vector2(m.M11, m.M12).Length(), textScale) : 0f;
        foreach (ref readonly var s in sprite.Shapes)
        {
            var color = s.Color * tint;
            switch (s.Kind)
            {
                case DrawKind.FillCircle:
                    list.AddCircle(Vector2.Transform(s.Position, m), s.Radius * scale, color);
                    break;
                case DrawKind.StrokeCircle:
                    list.AddCircleOutline(Vector2.Transform(s.Position, m), s.Radius * scale, s.Thickness * scale, color);
                    break;
                case DrawKind.FillRect:
                    if (onAxes) AppendAxisRect(list, s, m, axisScale, color);
                    else AppendTurnedRect(list, s, m, color);
                    break;
                case DrawKind.FillPolygon:
                    TransformInto(sprite.PointsOf(s), m, list.AddPolygon(s.PointCount, color));
                    break;
                case DrawKind.Polyline:
                    TransformInto(sprite.PointsOf(s), m, list.AddPolyline(s.PointCount, s.Thickness * scale, s.Closed, color));
                    break;
                case DrawKind.Text:
                    list.AddText(s.Text!, Vector2.Transform(s.Position, m), s.TextSize * textScale, s.Align, color);
                    break;
            }
        }
    }

    private static void TransformInto(ReadOnlySpan<Vector2> local, in Matrix3x2 m, Span<Vector2> screen)
    {
        for (int i = 0; i < local.Length; i++) screen[i] = Vector2.Transform(local[i], m);
    }

    private static void AppendAxisRect(DrawList list, in DrawCommand s, in Matrix3x2 m, float axisScale, Color color)
    {
        // A flip, mirror or quarter turn can swap which corner is the minimum, so both are
        // transformed and then reordered.
        var a = Vector2.Transform(s.Position, m);
        var b = Vector2.Transform(s.Position + s.Size, m);
        list.AddRect(Vector2.Min(a, b), Vector2.Abs(b - a), s.Radius * axisScale, color);
    }

    private static void AppendTurnedRect(DrawList list, in DrawCommand s, in Matrix3x2 m, Color color)
    {
        var min = s.Position;
        var max = s.Position + s.Size;
        // Capped at half the shorter side so that neighbouring arcs can't overlap: a 2 by 1
        // rectangle with radius 0.8 gets 0.5.
        float r = MathF.Min(s.Radius, MathF.Min(s.Size.X, s.Size.Y) * 0.5f);
        if (r <= 0f)
        {
            var quad = list.AddPolygon(4, color);
            quad[0] = Vector2.Transform(min, m);
            quad[1] = Vector2.Transform(new Vector2(max.X, min.Y), m);
            quad[2] = Vector2.Transform(max, m);
            quad[3] = Vector2.Transform(new Vector2(min.X, max.Y), m);
            return;
        }
        var points = list.AddPolygon(TurnedRectPoints, color);
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            var centre = new Vector2(
                corner is 0 or 3 ? max.X - r : min.X + r,
                corner < 2 ? max.Y - r : min.Y + r);
            // k runs on across corners, in step with the table, whose corner order the centres
            // above must match. Rounding happens in local units, so the matrix also skews or
            // stretches the arcs.
            for (int i = 0; i <= CornerSegments; i++, k++) points[k] = Vector2.Transform(centre + r * CornerArc[k], m);
        }
    }

    /// <summary>The unit directions of every rounded corner's points, corner by corner counter-clockwise from the top right.</summary>
    private static Vector2[] MakeCornerArc()
    {
        var arc = new Vector2[4 * (CornerSegments + 1)];
        int k = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            for (int i = 0; i <= CornerSegments; i++)
            {
                // Both ends of each quarter are included, giving 5 directions per corner; corner 1
                // with i = 2 is 1.5 quarter turns, or 135 degrees.
                float angle = (corner + i / (float)CornerSegments) * (MathF.PI * 0.5f);
                arc[k++] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return arc;
    }
}
