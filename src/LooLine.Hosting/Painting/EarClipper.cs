using System.Numerics;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Splits a simple polygon, convex or concave, of either winding, into triangles by cutting
/// off ears. Quadratic, which is fine for the few dozen points a shape has; the index buffer
/// is kept between calls so a frame allocates nothing.
/// </summary>
public sealed class EarClipper
{
    private int[] _ring = new int[256];

    /// <summary>
    /// Adds the triangles of <paramref name="polygon"/> to <paramref name="output"/>, whose
    /// vertices from <paramref name="first"/> on are the polygon's points in order.
    /// </summary>
    public void Triangulate(ReadOnlySpan<Vector2> polygon, int first, TriangleBuffer output)
    {
        ArgumentNullException.ThrowIfNull(output);
        int n = polygon.Length;
        if (n < 3) return;
        if (_ring.Length < n) _ring = new int[Math.Max(n, _ring.Length * 2)];
        var ring = _ring.AsSpan(0, n);
        for (int i = 0; i < n; i++) ring[i] = i;
        float winding = SignedArea(polygon) >= 0f ? 1f : -1f;

        int count = n;
        int misses = 0;
        int at = 0;
        while (count > 3)
        {
            int prev = ring[(at + count - 1) % count];
            int cur = ring[at % count];
            int next = ring[(at + 1) % count];
            // When no ear is left (collinear or self-touching points), cut anyway so the loop ends.
            if (IsEar(polygon, ring[..count], prev, cur, next, winding) || misses > count)
            {
                output.AddTriangle(first + prev, first + cur, first + next);
                int remove = at % count;
                ring.Slice(remove + 1, count - remove - 1).CopyTo(ring[remove..]);
                count--;
                misses = 0;
                at = remove % count;
            }
            else
            {
                at = (at + 1) % count;
                misses++;
            }
        }
        output.AddTriangle(first + ring[0], first + ring[1], first + ring[2]);
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, ReadOnlySpan<int> ring, int prev, int cur, int next, float winding)
    {
        Vector2 a = p[prev], b = p[cur], c = p[next];
        if (Cross(a, b, c) * winding <= 0f) return false; // reflex or flat corner
        for (int i = 0; i < ring.Length; i++)
        {
            int k = ring[i];
            if (k == prev || k == cur || k == next) continue;
            if (Inside(p[k], a, b, c, winding)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c, float winding) =>
        Cross(a, b, q) * winding >= 0f && Cross(b, c, q) * winding >= 0f && Cross(c, a, q) * winding >= 0f;

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float sum = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) sum += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return sum;
    }
}
