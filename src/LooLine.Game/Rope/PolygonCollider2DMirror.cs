using System.Numerics;
using LooLine.Engine.Physics2D;

namespace LooLine.Game.Rope;

/// <summary>
/// A snapshot of one obstacle's outline in world space with its bounding box, so the rope's
/// clearance tests run on plain arithmetic instead of asking the physics world.
/// </summary>
public sealed class PolygonCollider2DMirror
{
    private readonly PolygonCollider2D coll;
    private readonly float boundRadius;

    /// <summary>The corners in world space; edge i joins point i to point (i + 1) mod count.</summary>
    public Vector2[] points = Array.Empty<Vector2>();

    public Vector2 boundCenter;
    public Vector2 boundHalfSize;
    public Vector2 boundsMinBottom;
    public Vector2 boundsMinTop;
    public Vector2 boundsMaxBottom;
    public Vector2 boundsMaxTop;

    public PolygonCollider2DMirror(PolygonCollider2D _coll, float _boundRadius)
    {
        ArgumentNullException.ThrowIfNull(_coll);
        coll = _coll;
        boundRadius = _boundRadius;
        UpdateValue();
    }

    /// <summary>Rebuilds the corners and the box from the collider's first outline and its transform (the collider's offset is not applied).</summary>
    public void UpdateValue()
    {
        var local = coll.Points;
        var m = coll.Transform.LocalToWorld;
        if (points.Length != local.Length) points = new Vector2[local.Length];
        for (int i = 0; i < local.Length; i++) points[i] = Vector2.Transform(local[i], m);
        if (points.Length == 0)
        {
            boundCenter = Vector2.Zero;
            boundHalfSize = Vector2.Zero;
            return;
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        boundCenter = (min + max) / 2f;
        boundsMinBottom = min;
        boundsMinTop = new Vector2(min.X, max.Y);
        boundsMaxBottom = new Vector2(max.X, min.Y);
        boundsMaxTop = max;
        boundHalfSize = (max - min + new Vector2(4f * boundRadius)) / 2f;
    }

    /// <summary>True when segment A–B properly crosses an edge of the polygon; a segment wholly inside crosses none.</summary>
    public bool isCross(Vector2 posA, Vector2 posB)
    {
        // A segment whose own box misses the polygon's box can cross no edge: four comparisons settle most tests.
        if (MathF.Max(posA.X, posB.X) < boundsMinBottom.X || MathF.Min(posA.X, posB.X) > boundsMaxTop.X
            || MathF.Max(posA.Y, posB.Y) < boundsMinBottom.Y || MathF.Min(posA.Y, posB.Y) > boundsMaxTop.Y) return false;
        if (!isBoundsCross(posA, posB) && !isInBounds(posA) && !isInBounds(posB)) return false;
        int count = points.Length;
        for (int i = 0; i < count; i++)
        {
            if (SegmentsCross(posA, posB, points[i], points[(i + 1) % count])) return true;
        }
        return false;
    }

    /// <summary>
    /// Strict crossing: touching at an end, passing exactly through a vertex, and parallel or
    /// collinear segments do not count.
    /// </summary>
    public static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float den = (b.X - a.X) * (d.Y - c.Y) - (b.Y - a.Y) * (d.X - c.X);
        if (den == 0f) return false;
        float u = (b.X - a.X) * (a.Y - c.Y) - (b.Y - a.Y) * (a.X - c.X);
        if (u == 0f) return false;
        float r = (a.Y - c.Y) * (d.X - c.X) - (a.X - c.X) * (d.Y - c.Y);
        if (r == 0f) return false;
        float along = r / den;
        float across = u / den;
        return along > 0f && along < 1f && across > 0f && across < 1f;
    }

    private bool isBoundsCross(Vector2 posA, Vector2 posB) =>
        SegmentsCross(posA, posB, boundsMinBottom, boundsMaxTop) || SegmentsCross(posA, posB, boundsMinTop, boundsMaxBottom);

    private bool isInBounds(Vector2 pos) =>
        pos.X >= boundsMinBottom.X && pos.X <= boundsMaxTop.X && pos.Y >= boundsMinBottom.Y && pos.Y <= boundsMaxTop.Y;
}
