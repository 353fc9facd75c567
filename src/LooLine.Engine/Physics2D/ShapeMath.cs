using System.Numerics;

namespace LooLine.Engine.Physics2D;

/// <summary>The small closed-form tests every shape is built from: points, segments, circles and rays.</summary>
internal static class ShapeMath
{
    private const float ParallelEpsilon = 1e-12f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Unit normal of the segment a→b, or zero for a degenerate one.</summary>
    public static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var e = b - a;
        float len = e.Length();
        return len > ParallelEpsilon ? new Vector2(-e.Y / len, e.X / len) : Vector2.Zero;
    }

    public static float PointSegmentDistanceSq(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float lenSq = e.LengthSquared();
        float t = lenSq > 0f ? Math.Clamp(Vector2.Dot(p - a, e) / lenSq, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + e * t);
    }

    public static float SegmentSegmentDistanceSq(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(b - a, c - a);
        float d2 = Cross(b - a, d - a);
        float d3 = Cross(d - c, a - c);
        float d4 = Cross(d - c, b - c);
        // A proper crossing; touching and collinear cases fall out of the endpoint distances below.
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f))) return 0f;
        return MathF.Min(
            MathF.Min(PointSegmentDistanceSq(a, c, d), PointSegmentDistanceSq(b, c, d)),
            MathF.Min(PointSegmentDistanceSq(c, a, b), PointSegmentDistanceSq(d, a, b)));
    }

    /// <summary>Where a ray from <paramref name="o"/> along unit <paramref name="dir"/> crosses the segment a→b.</summary>
    public static bool RaySegment(Vector2 o, Vector2 dir, Vector2 a, Vector2 b, out float t)
    {
        var e = b - a;
        float denom = Cross(dir, e);
        t = 0f;
        if (MathF.Abs(denom) <= ParallelEpsilon) return false;
        var ao = a - o;
        t = Cross(ao, e) / denom;
        float s = Cross(ao, dir) / denom;
        return t >= 0f && s >= 0f && s <= 1f;
    }

    /// <summary>Where a ray from outside enters the circle; false when it passes by.</summary>
    public static bool RayCircle(Vector2 o, Vector2 dir, Vector2 center, float radius, out float t)
    {
        var m = o - center;
        float b = Vector2.Dot(m, dir);
        float c = m.LengthSquared() - radius * radius;
        t = 0f;
        if (c > 0f && b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>Whether the segment from o to o + dir × length touches the box.</summary>
    public static bool SegmentTouchesBox(Vector2 o, Vector2 dir, float length, Vector2 min, Vector2 max)
    {
        float tMin = 0f, tMax = length;
        return Slab(o.X, dir.X, min.X, max.X, ref tMin, ref tMax) && Slab(o.Y, dir.Y, min.Y, max.Y, ref tMin, ref tMax);
    }

    /// <summary>
    /// The part of [0, 1] in which box B, offset by (t − 1) × <paramref name="move"/>, touches box A:
    /// B moving by <paramref name="move"/> relative to A and ending where it stands. False when never.
    /// </summary>
    public static bool MovingBoxesTouch(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB, Vector2 move, out float from, out float to)
    {
        from = 0f;
        to = 1f;
        return Slab(-move.X, move.X, minA.X - maxB.X, maxA.X - minB.X, ref from, ref to)
            && Slab(-move.Y, move.Y, minA.Y - maxB.Y, maxA.Y - minB.Y, ref from, ref to);
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (MathF.Abs(d) <= ParallelEpsilon) return o >= min && o <= max;
        float t1 = (min - o) / d, t2 = (max - o) / d;
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = MathF.Max(tMin, t1);
        tMax = MathF.Min(tMax, t2);
        return tMin <= tMax;
    }
}
