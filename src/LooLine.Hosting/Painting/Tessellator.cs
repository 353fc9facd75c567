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

    private readonly EarClipper _clipper = new();
    private Vector2[] _points = new Vector2[512];
    private Vector2[] _inner = new Vector2[512];
    private Vector2[] _outer = new Vector2[512];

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

    private static Span<Vector2> Scratch(ref Vector2[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new Vector2[Math.Max(length, buffer.Length * 2)];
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
    private static void Bands(Vector2 c, Vector2 from, float sweep, int segments, ReadOnlySpan<float> radius, ReadOnlySpan<float> cover, TriangleBuffer output)
    {
        var side = new Vector2(-from.Y, from.X);
        var before = from;
        for (int k = 1; k <= segments; k++)
        {
            float a = k * sweep / segments;
            var after = from * MathF.Cos(a) + side * MathF.Sin(a);
            for (int j = 0; j + 1 < radius.Length; j++)
            {
                var outer0 = c + before * radius[j + 1];
                var outer1 = c + after * radius[j + 1];
                if (radius[j] <= 0f) output.Add(c, cover[j], outer0, cover[j + 1], outer1, cover[j + 1]);
                else output.AddQuad(c + before * radius[j], cover[j], c + after * radius[j], cover[j], outer1, cover[j + 1], outer0, cover[j + 1]);
            }
            before = after;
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
        if (convex)
        {
            for (int i = 1; i + 1 < n; i++) output.Add(inner[0], cover, inner[i], cover, inner[i + 1], cover);
        }
        else
        {
            _clipper.Triangulate(inner, output);
        }
        for (int i = 0, j = n - 1; i < n; j = i++) output.AddQuad(inner[j], cover, inner[i], cover, outer[i], 0f, outer[j], 0f);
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
        float inside = offset[1], outside = offset[^1];
        float full = cover[0];
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % n];
            var normal = Normal(a, b);
            var sa = mitre[i] == Vector2.Zero ? normal : mitre[i];
            var sb = mitre[(i + 1) % n] == Vector2.Zero ? normal : mitre[(i + 1) % n];
            if (offset.Length == 3) output.AddQuad(a + sa * inside, full, b + sb * inside, full, b - sb * inside, full, a - sa * inside, full);
            float edge = offset.Length == 3 ? inside : 0f;
            output.AddQuad(a + sa * edge, full, b + sb * edge, full, b + sb * outside, 0f, a + sa * outside, 0f);
            output.AddQuad(a - sa * edge, full, b - sb * edge, full, b - sb * outside, 0f, a - sa * outside, 0f);
        }
        if (closed) return;
        int caps = Math.Max(1, Segments(half) / 2);
        Bands(p[0], Normal(p[0], p[1]), MathF.PI, caps, offset, cover, output);
        Bands(p[^1], -Normal(p[^2], p[^1]), MathF.PI, caps, offset, cover, output);
    }

    // The unit normal of a to b, turned a quarter from its direction towards y.
    private static Vector2 Normal(Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        return new Vector2(-d.Y, d.X);
    }
}
