using System.Numerics;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// A collider's shape in world space: paths of points (closed and filled for boxes and polygons,
/// a single point or segment for circles and capsules) grown by a radius. Every query and contact
/// works on this one form, so each shape pairs with every other without special cases.
/// Filled paths use the even-odd rule, so concave outlines and holes work.
/// </summary>
internal sealed class WorldShape
{
    private Vector2[] _points = new Vector2[4];
    private int[] _pathEnds = new int[1];
    private int _pointCount;
    private int _pathCount;

    /// <summary>True for areas (box, polygon); false for a point or segment grown by <see cref="Radius"/>.</summary>
    public bool Filled { get; private set; }

    public float Radius { get; private set; }

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    /// <summary>
    /// How far the shape reaches around its centre in every direction: the radius of a circle or
    /// capsule, and for an area the distance from the mean of its points to its nearest edge. Two
    /// tests of a shape moved by no more than this overlap by half its width at least, so the band
    /// of its path it covers without a gap is most of its width.
    /// </summary>
    public float Reach { get; private set; }

    public void Begin(bool filled, float radius)
    {
        _pointCount = 0;
        _pathCount = 0;
        Filled = filled;
        Radius = MathF.Max(0f, radius);
    }

    public void Add(Vector2 point)
    {
        if (_pointCount == _points.Length) Array.Resize(ref _points, _points.Length * 2);
        _points[_pointCount++] = point;
    }

    public void EndPath()
    {
        int start = _pathCount == 0 ? 0 : _pathEnds[_pathCount - 1];
        if (_pointCount == start) return;
        if (_pathCount == _pathEnds.Length) Array.Resize(ref _pathEnds, _pathEnds.Length * 2);
        _pathEnds[_pathCount++] = _pointCount;
    }

    /// <summary>Closes the build and computes the bounds (empty bounds when there are no points).</summary>
    public void Finish()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < _pointCount; i++)
        {
            min = Vector2.Min(min, _points[i]);
            max = Vector2.Max(max, _points[i]);
        }
        Min = min - new Vector2(Radius);
        Max = max + new Vector2(Radius);
        Reach = Radius + (Filled ? InnerReach() : 0f);
    }

    private float InnerReach()
    {
        if (_pointCount == 0) return 0f;
        var centre = Vector2.Zero;
        for (int i = 0; i < _pointCount; i++) centre += _points[i];
        centre /= _pointCount;
        float nearestSq = float.PositiveInfinity;
        for (int path = 0; path < _pathCount; path++)
        {
            int n = EdgeCount(path);
            for (int k = 0; k < n; k++)
            {
                GetEdge(path, k, out var a, out var b);
                nearestSq = MathF.Min(nearestSq, ShapeMath.PointSegmentDistanceSq(centre, a, b));
            }
        }
        return float.IsFinite(nearestSq) ? MathF.Sqrt(nearestSq) : 0f;
    }

    /// <summary>True when the point lies within <paramref name="extra"/> of the shape (inside counts).</summary>
    public bool ContainsPoint(Vector2 p, float extra)
    {
        if (p.X < Min.X - extra || p.X > Max.X + extra || p.Y < Min.Y - extra || p.Y > Max.Y + extra) return false;
        if (Filled && EvenOdd(p)) return true;
        float r = Radius + extra;
        float rSq = r * r;
        for (int path = 0; path < _pathCount; path++)
        {
            int n = EdgeCount(path);
            for (int k = 0; k < n; k++)
            {
                GetEdge(path, k, out var a, out var b);
                if (ShapeMath.PointSegmentDistanceSq(p, a, b) <= rSq) return true;
            }
        }
        return false;
    }

    /// <summary>True when this shape and <paramref name="other"/>, moved by <paramref name="shift"/>, touch or overlap.</summary>
    public bool Overlaps(WorldShape other, Vector2 shift)
    {
        var otherMin = other.Min + shift;
        var otherMax = other.Max + shift;
        if (Max.X < otherMin.X || otherMax.X < Min.X || Max.Y < otherMin.Y || otherMax.Y < Min.Y) return false;
        // One shape wholly inside the other crosses no edge; a vertex of each path shows it.
        if (Filled && ContainsAnyPathStart(this, other, shift)) return true;
        if (other.Filled && ContainsAnyPathStart(other, this, -shift)) return true;
        float r = Radius + other.Radius;
        float rSq = r * r;
        for (int path = 0; path < _pathCount; path++)
        {
            int n = EdgeCount(path);
            for (int k = 0; k < n; k++)
            {
                GetEdge(path, k, out var a, out var b);
                if (other.AnyEdgeWithin(a - shift, b - shift, rSq)) return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Casts a circle of radius <paramref name="extra"/> (0 for a ray) from <paramref name="o"/> along unit
    /// <paramref name="dir"/>. A cast that starts touching the shape hits at distance 0.
    /// </summary>
    public bool Cast(Vector2 o, Vector2 dir, float maxDistance, float extra, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -dir;
        // The swept box also covers a start inside, so most colliders stop at this one test.
        if (!ShapeMath.SegmentTouchesBox(o, dir, maxDistance, Min - new Vector2(extra), Max + new Vector2(extra))) return false;
        if (ContainsPoint(o, extra)) return true;
        if (!(maxDistance > 0f) || dir == Vector2.Zero) return false;

        // Outside the grown shape, the first entry is the first entry into one grown edge.
        float r = Radius + extra;
        float best = maxDistance;
        bool found = false;
        for (int path = 0; path < _pathCount; path++)
        {
            int n = EdgeCount(path);
            for (int k = 0; k < n; k++)
            {
                GetEdge(path, k, out var a, out var b);
                if (r > 0f) CastGrownEdge(o, dir, a, b, r, !Filled, ref best, ref normal, ref found);
                else CastEdge(o, dir, a, b, ref best, ref normal, ref found);
            }
        }
        distance = best;
        return found;
    }

    private static void CastEdge(Vector2 o, Vector2 dir, Vector2 a, Vector2 b, ref float best, ref Vector2 normal, ref bool found)
    {
        if (!ShapeMath.RaySegment(o, dir, a, b, out float t) || t > best) return;
        var n = ShapeMath.EdgeNormal(a, b);
        if (Vector2.Dot(n, dir) > 0f) n = -n;
        best = t;
        normal = n;
        found = true;
    }

    private static void CastGrownEdge(Vector2 o, Vector2 dir, Vector2 a, Vector2 b, float r, bool capEnd, ref float best, ref Vector2 normal, ref bool found)
    {
        // A closed path caps every vertex as the start of some edge; an open one also needs its last end.
        CastCap(o, dir, a, r, ref best, ref normal, ref found);
        if (a == b) return;
        if (capEnd) CastCap(o, dir, b, r, ref best, ref normal, ref found);
        var side = ShapeMath.EdgeNormal(a, b) * r;
        CastSide(o, dir, a + side, b + side, side / r, ref best, ref normal, ref found);
        CastSide(o, dir, a - side, b - side, -side / r, ref best, ref normal, ref found);
    }

    private static void CastCap(Vector2 o, Vector2 dir, Vector2 c, float r, ref float best, ref Vector2 normal, ref bool found)
    {
        if (!ShapeMath.RayCircle(o, dir, c, r, out float t) || t > best) return;
        best = t;
        normal = (o + dir * t - c) / r;
        found = true;
    }

    private static void CastSide(Vector2 o, Vector2 dir, Vector2 a, Vector2 b, Vector2 outward, ref float best, ref Vector2 normal, ref bool found)
    {
        if (!ShapeMath.RaySegment(o, dir, a, b, out float t) || t > best) return;
        best = t;
        normal = outward;
        found = true;
    }

    private bool AnyEdgeWithin(Vector2 a, Vector2 b, float rSq)
    {
        for (int path = 0; path < _pathCount; path++)
        {
            int n = EdgeCount(path);
            for (int k = 0; k < n; k++)
            {
                GetEdge(path, k, out var c, out var d);
                if (ShapeMath.SegmentSegmentDistanceSq(a, b, c, d) <= rSq) return true;
            }
        }
        return false;
    }

    /// <summary>True when a path of <paramref name="shape"/>, moved by <paramref name="shift"/>, starts inside <paramref name="area"/>.</summary>
    private static bool ContainsAnyPathStart(WorldShape area, WorldShape shape, Vector2 shift)
    {
        for (int path = 0; path < shape._pathCount; path++)
        {
            if (area.EvenOdd(shape._points[shape.PathStart(path)] + shift)) return true;
        }
        return false;
    }

    private bool EvenOdd(Vector2 p)
    {
        bool inside = false;
        for (int path = 0; path < _pathCount; path++)
        {
            int n = EdgeCount(path);
            for (int k = 0; k < n; k++)
            {
                GetEdge(path, k, out var a, out var b);
                if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            }
        }
        return inside;
    }

    private int PathStart(int path) => path == 0 ? 0 : _pathEnds[path - 1];

    /// <summary>A closed path has one edge per point; an open one joins its points, and a lone point is one edge of length 0.</summary>
    private int EdgeCount(int path)
    {
        int n = _pathEnds[path] - PathStart(path);
        return Filled ? n : Math.Max(1, n - 1);
    }

    private void GetEdge(int path, int k, out Vector2 a, out Vector2 b)
    {
        int start = PathStart(path);
        int n = _pathEnds[path] - start;
        a = _points[start + k];
        b = _points[start + (Filled ? (k + 1) % n : Math.Min(k + 1, n - 1))];
    }
}
