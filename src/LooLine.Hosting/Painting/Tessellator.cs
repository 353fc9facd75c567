using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Turns the shapes of a draw list into triangles in window pixels. Curves get as many
/// segments as their size on screen needs (a quarter pixel of error at most), strokes are
/// quads with a disc at every point (round joins and caps), polygons are ear-clipped.
/// </summary>
public sealed class Tessellator
{
    private const float MaxError = 0.25f;
    private readonly EarClipper _clipper = new();
    private Vector2[] _scratch = new Vector2[512];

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
                _clipper.Triangulate(ToWindow(points, box), output);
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
        var window = Scratch(points.Length);
        for (int i = 0; i < points.Length; i++) window[i] = box.ToWindow(points[i]);
        return window;
    }

    private Span<Vector2> Scratch(int length)
    {
        if (_scratch.Length < length) _scratch = new Vector2[Math.Max(length, _scratch.Length * 2)];
        return _scratch.AsSpan(0, length);
    }

    private static void Disc(Vector2 c, float r, TriangleBuffer output)
    {
        if (r <= 0f) return;
        int n = Segments(r);
        var prev = c + new Vector2(r, 0f);
        for (int i = 1; i <= n; i++)
        {
            float a = i * MathF.Tau / n;
            var p = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            output.Add(c, prev, p);
            prev = p;
        }
    }

    private static void Ring(Vector2 c, float r, float thickness, TriangleBuffer output)
    {
        float outer = r + thickness * 0.5f;
        float inner = Math.Max(0f, r - thickness * 0.5f);
        if (outer <= 0f || thickness <= 0f) return;
        int n = Segments(outer);
        var o0 = c + new Vector2(outer, 0f);
        var i0 = c + new Vector2(inner, 0f);
        for (int k = 1; k <= n; k++)
        {
            float a = k * MathF.Tau / n;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var o1 = c + dir * outer;
            var i1 = c + dir * inner;
            output.Add(o0, o1, i1);
            output.Add(o0, i1, i0);
            o0 = o1;
            i0 = i1;
        }
    }

    private void RoundedRect(Vector2 min, Vector2 size, float radius, TriangleBuffer output)
    {
        if (size.X <= 0f || size.Y <= 0f) return;
        var max = min + size;
        float r = Math.Min(radius, Math.Min(size.X, size.Y) * 0.5f);
        if (r < 0.5f)
        {
            output.Add(min, new Vector2(max.X, min.Y), max);
            output.Add(min, max, new Vector2(min.X, max.Y));
            return;
        }
        int quarter = Math.Max(2, Segments(r) / 4);
        var outline = Scratch(4 * (quarter + 1));
        int k = 0;
        // Corners clockwise on screen from the top-right, each arc a quarter turn.
        Arc(outline, ref k, new Vector2(max.X - r, min.Y + r), r, -MathF.PI / 2f, quarter);
        Arc(outline, ref k, new Vector2(max.X - r, max.Y - r), r, 0f, quarter);
        Arc(outline, ref k, new Vector2(min.X + r, max.Y - r), r, MathF.PI / 2f, quarter);
        Arc(outline, ref k, new Vector2(min.X + r, min.Y + r), r, MathF.PI, quarter);
        var centre = (min + max) * 0.5f;
        for (int i = 0; i < k; i++) output.Add(centre, outline[i], outline[(i + 1) % k]);
    }

    private static void Arc(Span<Vector2> outline, ref int k, Vector2 c, float r, float start, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = start + i * (MathF.PI / 2f) / segments;
            outline[k++] = c + new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    private static void Stroke(ReadOnlySpan<Vector2> p, float half, bool closed, TriangleBuffer output)
    {
        if (p.Length < 2 || half <= 0f) return;
        int segments = closed ? p.Length : p.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var d = b - a;
            float length = d.Length();
            if (length < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) * (half / length);
            output.Add(a + n, b + n, b - n);
            output.Add(a + n, b - n, a - n);
        }
        for (int i = 0; i < p.Length; i++) Disc(p[i], half, output);
    }
}
