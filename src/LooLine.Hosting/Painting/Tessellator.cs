using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Turns the shapes of a draw list into triangles in window pixels. Curves get as many
/// segments as their size on screen needs (a quarter pixel of error at most), strokes are
/// quads with round joins and caps, polygons are ear-clipped. Every
/// edge is anti-aliased in the geometry: a fringe one pixel wide straddles it, its coverage
/// falling from 1 half a pixel inside to 0 half a pixel outside, so no sample is drawn twice
/// for smoothness. A shape thinner than a pixel is drawn a pixel thick and fainter instead.
/// Neighbouring triangles share their corners, so a GPU processes each vertex once.
/// </summary>
public sealed class Tessellator
{
    /// <summary>Width in window pixels of the fringe over which an edge fades out.</summary>
    public const float Fringe = 1f;

    private const float HalfFringe = Fringe * 0.5f;
    private const float MaxError = 0.25f;
    // A sharp corner pushes its fringe out along the mitre; past this many fringe widths it would spike.
    private const float MaxMiter = 2f;
    private const float SamePoint = 1e-6f;
    private const float StraightTolerance = 0.1f;
    // Bounds the work of straightening a long straight line to this many checks per point.
    private const int MaxStraightRun = 64;

    private readonly EarClipper _clipper = new();
    private Vector2[] _points = new Vector2[512];
    private Vector2[] _inner = new Vector2[512];
    private Vector2[] _outer = new Vector2[512];
    private int[] _ends = new int[512];

    /// <summary>Fills <paramref name="output"/> with the triangles of one shape command (not text).</summary>
    public void Tessellate(in DrawCommand command, ReadOnlySpan<Vector2> points, in Letterbox box, TriangleBuffer output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.Clear();
        output.Color = command.Color;
        float s = box.Scale;
        switch (command.Kind)
        {
            case DrawKind.FillCircle:
                Disc(box.ToWindow(command.Position), command.Radius * s, output);
                break;
            case DrawKind.StrokeCircle:
                Ring(box.ToWindow(command.Position), command.Radius * s, command.Thickness * s, output);
                break;
            case DrawKind.FillRect:
                RoundedRect(box.ToWindow(command.Position), command.Size * s, command.Radius * s, output);
                break;
            case DrawKind.FillPolygon:
                Outline(ToWindow(points, box), 1f, convex: false, output);
                break;
            case DrawKind.Polyline:
                Stroke(ToWindow(points, box), command.Thickness * s * 0.5f, command.Closed, output);
                break;
        }
    }

    /// <summary>Segments a full circle of radius <paramref name="r"/> window pixels needs.</summary>
    public static int Segments(float r)
    {
        if (r <= 1f) return 8;
        float step = MathF.Acos(Math.Clamp(1f - MaxError / r, -1f, 1f));
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / step), 8, 160);
    }

    private Span<Vector2> ToWindow(ReadOnlySpan<Vector2> points, in Letterbox box)
    {
        var window = Scratch(ref _points, points.Length);
        for (int i = 0; i < points.Length; i++) window[i] = box.ToWindow(points[i]);
        return window;
    }

    private static Span<T> Scratch<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[Math.Max(length, buffer.Length * 2)];
        return buffer.AsSpan(0, length);
    }

    private static void Disc(Vector2 c, float r, TriangleBuffer output)
    {
        if (r <= 0f) return;
        if (r >= HalfFringe) Bands(c, Vector2.UnitX, MathF.Tau, Segments(r), [0f, r - HalfFringe, r + HalfFringe], [1f, 1f, 0f], output);
        else Bands(c, Vector2.UnitX, MathF.Tau, Segments(r), [0f, Fringe], [r * r / (HalfFringe * HalfFringe), 0f], output);
    }

    private static void Ring(Vector2 c, float r, float thickness, TriangleBuffer output)
    {
        if (thickness <= 0f) return;
        float inner = r - thickness * 0.5f, outer = r + thickness * 0.5f;
        if (outer <= 0f) return;
        if (thickness >= Fringe && inner > HalfFringe)
        {
            Bands(c, Vector2.UnitX, MathF.Tau, Segments(outer), [inner - HalfFringe, inner + HalfFringe, outer - HalfFringe, outer + HalfFringe], [0f, 1f, 1f, 0f], output);
        }
        else if (thickness < Fringe && r > Fringe)
        {
            Bands(c, Vector2.UnitX, MathF.Tau, Segments(outer), [r - Fringe, r, r + Fringe], [0f, thickness / Fringe, 0f], output);
        }
        else
        {
            // The hole is under a pixel across.
            Disc(c, outer, output);
        }
    }

    // Concentric bands around c between consecutive radii, coverage interpolated between them,
    // over the turn from direction `from` by `sweep` radians (positive: from x towards y) in
    // `segments` steps; a first radius of 0 makes the innermost band a fan from the centre.
    // Each step's row of vertices serves the bands on both sides of it.
    private static void Bands(Vector2 c, Vector2 from, float sweep, int segments, ReadOnlySpan<float> radius, ReadOnlySpan<float> cover, TriangleBuffer output)
    {
        var side = new Vector2(-from.Y, from.X);
        bool fan = radius[0] <= 0f;
        int centre = fan ? output.AddVertex(c, cover[0]) : -1;
        int ring = fan ? 1 : 0;
        int across = radius.Length - ring;
        // A whole turn ends on the row it started from.
        int rows = MathF.Abs(sweep) >= MathF.Tau ? segments : segments + 1;
        int first = output.Vertices.Length;
        for (int k = 0; k < rows; k++)
        {
            float a = k * sweep / segments;
            var direction = k == 0 ? from : from * MathF.Cos(a) + side * MathF.Sin(a);
            for (int j = ring; j < radius.Length; j++) output.AddVertex(c + direction * radius[j], cover[j]);
        }
        for (int k = 0; k < segments; k++)
        {
            int before = first + k * across, after = first + (k + 1) % rows * across;
            if (fan) output.AddTriangle(centre, before, after);
            for (int j = 0; j + 1 < across; j++) output.AddQuad(before + j, after + j, after + j + 1, before + j + 1);
        }
    }

    private void RoundedRect(Vector2 min, Vector2 size, float radius, TriangleBuffer output)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        float cover = 1f;
        if (size.X < Fringe) (min.X, size.X, cover) = (min.X - (Fringe - size.X) * 0.5f, Fringe, cover * size.X / Fringe);
        if (size.Y < Fringe) (min.Y, size.Y, cover) = (min.Y - (Fringe - size.Y) * 0.5f, Fringe, cover * size.Y / Fringe);
        var max = min + size;
        float r = Math.Min(radius, Math.Min(size.X, size.Y) * 0.5f);
        Span<Vector2> outline;
        if (r < 0.5f)
        {
            outline = Scratch(ref _points, 4);
            outline[0] = min;
            outline[1] = new Vector2(max.X, min.Y);
            outline[2] = max;
            outline[3] = new Vector2(min.X, max.Y);
        }
        else
        {
            int quarter = Math.Max(2, Segments(r) / 4);
            outline = Scratch(ref _points, 4 * (quarter + 1));
            int k = 0;
            // Corners clockwise on screen from the top-right, each arc a quarter turn.
            Arc(outline, ref k, new Vector2(max.X - r, min.Y + r), r, -MathF.PI / 2f, quarter);
            Arc(outline, ref k, new Vector2(max.X - r, max.Y - r), r, 0f, quarter);
            Arc(outline, ref k, new Vector2(min.X + r, max.Y - r), r, MathF.PI / 2f, quarter);
            Arc(outline, ref k, new Vector2(min.X + r, min.Y + r), r, MathF.PI, quarter);
        }
        Outline(outline, cover, convex: true, output);
    }

    private static void Arc(Span<Vector2> outline, ref int k, Vector2 c, float r, float start, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = start + i * (MathF.PI / 2f) / segments;
            outline[k++] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    // The inside of a closed outline, inset half a fringe, and the fringe around it. Polygons
    // are never widened, so a concave one is always fully covered inside.
    private void Outline(Span<Vector2> outline, float cover, bool convex, TriangleBuffer output)
    {
        var p = outline[..WithoutRepeats(outline, closed: true)];
        int n = p.Length;
        if (n < 3) return;
        float area = SignedArea(p);
        if (MathF.Abs(area) < SamePoint) return;
        float winding = area > 0f ? 1f : -1f;
        var inner = Scratch(ref _inner, n);
        var outer = Scratch(ref _outer, n);
        var before = Outward(p[n - 1], p[0], winding);
        for (int i = 0; i < n; i++)
        {
            var after = Outward(p[i], p[(i + 1) % n], winding);
            var m = (before + after) * 0.5f;
            float d2 = m.LengthSquared();
            if (d2 > SamePoint) m *= Math.Min(1f / d2, MaxMiter * MaxMiter);
            inner[i] = p[i] - m * HalfFringe;
            outer[i] = p[i] + m * HalfFringe;
            before = after;
        }
        int first = output.Vertices.Length;
        for (int i = 0; i < n; i++) output.AddVertex(inner[i], cover);
        for (int i = 0; i < n; i++) output.AddVertex(outer[i], 0f);
        if (convex)
        {
            for (int i = 1; i + 1 < n; i++) output.AddTriangle(first, first + i, first + i + 1);
        }
        else
        {
            _clipper.Triangulate(inner, first, output);
        }
        for (int i = 0, j = n - 1; i < n; j = i++) output.AddQuad(first + j, first + i, first + n + i, first + n + j);
    }

    // Drops points that repeat the one before (and, closed, the first repeated at the end); returns how many are left.
    private static int WithoutRepeats(Span<Vector2> p, bool closed)
    {
        int n = 0;
        for (int i = 0; i < p.Length; i++)
        {
            if (n == 0 || Vector2.DistanceSquared(p[i], p[n - 1]) > SamePoint) p[n++] = p[i];
        }
        while (closed && n > 1 && Vector2.DistanceSquared(p[n - 1], p[0]) <= SamePoint) n--;
        return n;
    }

    // Drops the points a line runs through straight, within a tenth of a pixel: a finger's
    // line is sampled every few pixels, and its straight stretches need no corner at each
    // sample. Returns how many points are left; the first and the last stay.
    private static int Straightened(Span<Vector2> p)
    {
        int n = p.Length;
        if (n < 3) return n;
        int kept = 1, anchor = 0;
        var from = p[0];
        for (int end = 2; end < n; end++)
        {
            if (end - anchor <= MaxStraightRun && WithinReach(p.Slice(anchor + 1, end - anchor - 1), from, p[end])) continue;
            anchor = end - 1;
            from = p[anchor];
            p[kept++] = from;
        }
        p[kept++] = p[n - 1];
        return kept;
    }

    // Whether every point lies within the tolerance of the segment a to b.
    private static bool WithinReach(ReadOnlySpan<Vector2> points, Vector2 a, Vector2 b)
    {
        var d = b - a;
        float length2 = d.LengthSquared();
        for (int i = 0; i < points.Length; i++)
        {
            float t = length2 > SamePoint ? Math.Clamp(Vector2.Dot(points[i] - a, d) / length2, 0f, 1f) : 0f;
            if (Vector2.DistanceSquared(points[i], a + d * t) > StraightTolerance * StraightTolerance) return false;
        }
        return true;
    }

    private static Vector2 Outward(Vector2 a, Vector2 b, float winding)
    {
        var d = b - a;
        float length = d.Length();
        return length < SamePoint ? Vector2.Zero : new Vector2(d.Y, -d.X) * (winding / length);
    }

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float sum = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) sum += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return sum * 0.5f;
    }

    // Segments as quads across the line. A gentle bend mitres the quads' ends (closer to round
    // than the curve tolerance); a sharper one ends them square and fills the outside with a wedge
    // of a disc as wide as the turn (a round join). Half discs at the ends are the round caps.
    private void Stroke(Span<Vector2> points, float half, bool closed, TriangleBuffer output)
    {
        if (points.Length < 2 || half <= 0f) return;
        var p = points[..WithoutRepeats(points, closed)];
        p = p[..Straightened(p)];
        int n = p.Length;
        closed &= n > 2;
        // Across the line, from its centre out: offsets and the coverage at each; thinner than a
        // pixel, a pixel wide and fainter.
        Span<float> offset = [0f, half - HalfFringe, half + HalfFringe];
        Span<float> cover = [1f, 1f, 0f];
        if (half < HalfFringe)
        {
            offset = offset[..2];
            cover = cover[..2];
            (offset[1], cover[0], cover[1]) = (Fringe, half / HalfFringe, 0f);
        }
        if (n == 1)
        {
            Bands(p[0], Vector2.UnitX, MathF.Tau, Segments(half), offset, cover, output);
            return;
        }
        float step = MathF.Tau / Segments(half + HalfFringe);
        // Per point, the mitre of a gentle bend, or zero where the quads end square.
        var mitre = Scratch(ref _inner, n);
        for (int i = 0; i < n; i++)
        {
            mitre[i] = Vector2.Zero;
            if (!closed && (i == 0 || i == n - 1)) continue;
            var before = Normal(p[(i + n - 1) % n], p[i]);
            var after = Normal(p[i], p[(i + 1) % n]);
            float turn = MathF.Atan2(before.X * after.Y - before.Y * after.X, Vector2.Dot(before, after));
            if (MathF.Abs(turn) <= step)
            {
                mitre[i] = (before + after) / (1f + Vector2.Dot(before, after));
                continue;
            }
            // The outside of a bend towards the normal's side is the other side.
            Bands(p[i], turn > 0f ? -before : before, turn, (int)MathF.Ceiling(MathF.Abs(turn) / step), offset, cover, output);
        }
        float edge = offset.Length == 3 ? offset[1] : 0f, outside = offset[^1];
        float full = cover[0];
        // Where a bend is mitred, the segments on either side share the point's vertices.
        var shared = Scratch(ref _ends, n);
        for (int i = 0; i < n; i++) shared[i] = mitre[i] == Vector2.Zero ? -1 : End(p[i], mitre[i], edge, outside, full, output);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int next = (i + 1) % n;
            var normal = Normal(p[i], p[next]);
            int a = shared[i] >= 0 ? shared[i] : End(p[i], normal, edge, outside, full, output);
            int b = shared[next] >= 0 ? shared[next] : End(p[next], normal, edge, outside, full, output);
            // An end's vertices: the inner edge on the normal's side, on the other side (one
            // vertex on the centre line when thinner than a fringe), the outer edges likewise.
            int aOther = edge > 0f ? a + 1 : a, bOther = edge > 0f ? b + 1 : b;
            if (edge > 0f) output.AddQuad(a, b, bOther, aOther);
            output.AddQuad(a, b, bOther + 1, aOther + 1);
            output.AddQuad(aOther, bOther, bOther + 2, aOther + 2);
        }
        if (closed) return;
        int caps = Math.Max(1, Segments(half) / 2);
        Bands(p[0], Normal(p[0], p[1]), MathF.PI, caps, offset, cover, output);
        Bands(p[^1], -Normal(p[^2], p[^1]), MathF.PI, caps, offset, cover, output);
    }

    // Adds the vertices across a stroke at `point` along `across` (see Stroke); returns the first's index.
    private static int End(Vector2 point, Vector2 across, float edge, float outside, float full, TriangleBuffer output)
    {
        int first = output.AddVertex(point + across * edge, full);
        if (edge > 0f) output.AddVertex(point - across * edge, full);
        output.AddVertex(point + across * outside, 0f);
        output.AddVertex(point - across * outside, 0f);
        return first;
    }

    // The unit normal of a to b, turned a quarter from its direction towards y.
    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X);
    }
}
