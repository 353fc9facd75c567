using System.Numerics;

namespace LooLine.Game.Content.Art;

/// <summary>
/// Outline points of the flat shapes the art is made of, counter-clockwise, in local units.
/// Built once per drawing when content is made, never per frame.
/// </summary>
internal static class ShapeMath
{
    /// <summary>Points on an ellipse, starting at angle 0.</summary>
    public static Vector2[] Ellipse(Vector2 centre, float radiusX, float radiusY, int segments = 32)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            points[i] = centre + new Vector2(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY);
        }
        return points;
    }

    /// <summary>Points along an arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>, both ends included.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments)
    {
        var points = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>A rectangle with rounded corners; a radius above half the short side is clamped.</summary>
    public static Vector2[] RoundedRect(Vector2 centre, Vector2 size, float radius, int cornerSegments = 6)
    {
        var half = size / 2f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        if (radius <= 0f) return Rect(centre, size);
        var points = new Vector2[4 * (cornerSegments + 1)];
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            float sx = corner is 0 or 3 ? 1f : -1f;
            float sy = corner < 2 ? 1f : -1f;
            var c = centre + new Vector2(sx * (half.X - radius), sy * (half.Y - radius));
            for (int i = 0; i <= cornerSegments; i++)
            {
                float a = (corner * 90f + 90f * i / cornerSegments) * MathF.PI / 180f;
                points[n++] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
        }
        return points;
    }

    /// <summary>An axis-aligned rectangle.</summary>
    public static Vector2[] Rect(Vector2 centre, Vector2 size)
    {
        var h = size / 2f;
        return new[]
        {
            centre + new Vector2(h.X, h.Y), centre + new Vector2(-h.X, h.Y),
            centre + new Vector2(-h.X, -h.Y), centre + new Vector2(h.X, -h.Y),
        };
    }

    /// <summary>A rectangle whose top is a half circle as wide as it: an arched doorway.</summary>
    public static Vector2[] Arch(Vector2 centre, Vector2 size, int segments = 16)
    {
        float r = size.X / 2f;
        float bottom = centre.Y - size.Y / 2f;
        float shoulder = centre.Y + size.Y / 2f - r;
        var arc = Arc(new Vector2(centre.X, shoulder), r, 0f, 180f, segments);
        var points = new Vector2[arc.Length + 2];
        arc.CopyTo(points, 0);
        points[^2] = new Vector2(centre.X - r, bottom);
        points[^1] = new Vector2(centre.X + r, bottom);
        return points;
    }

    /// <summary>A regular polygon with a vertex at <paramref name="rotationDegrees"/>.</summary>
    public static Vector2[] Regular(Vector2 centre, float radius, int sides, float rotationDegrees = 90f) =>
        Star(centre, radius, radius, sides, rotationDegrees)[..sides];

    /// <summary>A star of <paramref name="tips"/> tips: outer and inner points alternate.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips, float rotationDegrees = 90f)
    {
        bool regular = outer == inner;
        int count = regular ? tips : tips * 2;
        var points = new Vector2[count];
        float step = 360f / count;
        for (int i = 0; i < count; i++)
        {
            float a = (rotationDegrees + step * i) * MathF.PI / 180f;
            float r = regular || i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }

    /// <summary>A saw blade: <paramref name="teeth"/> hooked teeth between the rim and the tip radius.</summary>
    public static Vector2[] SawBlade(float radius, int teeth, float toothDepth)
    {
        var points = new Vector2[teeth * 2];
        float rim = radius - toothDepth;
        for (int i = 0; i < teeth; i++)
        {
            float a0 = MathF.Tau * i / teeth;
            float a1 = MathF.Tau * (i + 0.8f) / teeth;
            points[2 * i] = new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * rim;
            points[2 * i + 1] = new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius;
        }
        return points;
    }

    /// <summary>A heart, <paramref name="size"/> wide, its point at the bottom.</summary>
    public static Vector2[] Heart(Vector2 centre, float size, int segments = 32)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float t = MathF.Tau * i / segments;
            float s = MathF.Sin(t);
            float x = 16f * s * s * s;
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points[i] = centre + new Vector2(x, y + 2f) * (size / 34f);
        }
        Array.Reverse(points);
        return points;
    }

    /// <summary>Moves every point by <paramref name="offset"/>.</summary>
    public static Vector2[] Offset(Vector2[] points, Vector2 offset)
    {
        var moved = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) moved[i] = points[i] + offset;
        return moved;
    }

    /// <summary>Scales every point about <paramref name="pivot"/>.</summary>
    public static Vector2[] Scale(Vector2[] points, Vector2 pivot, Vector2 scale)
    {
        var scaled = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = pivot + (points[i] - pivot) * scale;
        return scaled;
    }

    /// <summary>True when <paramref name="p"/> is inside the simple polygon (even-odd rule).</summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    /// <summary>Distance from <paramref name="p"/> to the nearest edge of the closed outline.</summary>
    public static float DistanceToEdge(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var ab = polygon[(i + 1) % polygon.Length] - a;
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
