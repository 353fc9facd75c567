using System.Numerics;

namespace LooLine.Game.Rope;

/// <summary>
/// The rope's points from the anchor to the free end, with their running lengths. Removed
/// points are kept for reuse, so a rope that shortens and grows again allocates nothing.
/// </summary>
public sealed class RopePoint
{
    private readonly Stack<Point> _spare = new();

    /// <summary>Sum of all segment lengths, from point 0 to the last point.</summary>
    public float totalLength;

    /// <summary>The points in order from the anchor to the free end.</summary>
    public readonly List<Point> points = new();

    /// <summary>Appends a point at <paramref name="position"/> (not bent, lengths still to update).</summary>
    public Point Add(Vector2 position)
    {
        var p = _spare.Count > 0 ? _spare.Pop() : new Point();
        p.index = points.Count;
        p.position = position;
        p.isCollided = false;
        p.segmentLength = 0f;
        p.pointDistance = 0f;
        points.Add(p);
        return p;
    }

    /// <summary>Removes the points from the last one down to <paramref name="fromIndex"/> inclusive; nothing when it is past the end.</summary>
    public void RemoveFrom(int fromIndex)
    {
        for (int i = points.Count - 1; i >= Math.Max(0, fromIndex); i--)
        {
            _spare.Push(points[i]);
            points.RemoveAt(i);
        }
    }

    /// <summary>The point at arc length <paramref name="distance"/> from point 0, searched from the nearer end.</summary>
    public Vector2 GetPostion(float distance)
    {
        int count = points.Count;
        int first = -1;
        if (distance < totalLength * 0.5f)
        {
            for (int i = 0; i + 1 < count; i++)
            {
                if (points[i + 1].pointDistance >= distance)
                {
                    first = i;
                    break;
                }
            }
        }
        else
        {
            for (int j = count - 1; j >= 1; j--)
            {
                if (points[j - 1].pointDistance <= distance)
                {
                    first = j - 1;
                    break;
                }
            }
        }
        if (first < 0)
        {
            if (count == 0) return Vector2.Zero;
            return distance > 0f ? points[count - 1].position : points[0].position;
        }
        var a = points[first];
        var b = points[first + 1];
        float t = (distance - a.pointDistance) / b.segmentLength;
        if (float.IsNaN(t)) t = 0f;
        t = Math.Clamp(t, 0f, 1f);
        return a.position + (b.position - a.position) * t;
    }

    /// <summary>One point of the rope.</summary>
    public sealed class Point
    {
        /// <summary>Position in the list, kept equal to it.</summary>
        public int index;

        /// <summary>World position.</summary>
        public Vector2 position;

        /// <summary>Set on the point just before a first free point: a bend.</summary>
        public bool isCollided;

        /// <summary>Distance from the previous point (0 for point 0).</summary>
        public float segmentLength;

        /// <summary>Length of the rope from point 0 to this point.</summary>
        public float pointDistance;
    }
}
