/*
 * Measures the triangles and per-vertex coverage that Tessellator makes from one draw command.
 * Tessellate records a shape in a fresh DrawList, tessellates its first command at a scale of one
 * pixel to the unit and returns the filled TriangleBuffer. The tests then read that buffer through
 * CoveredArea, which sums what the triangles paint, or through Vertices, which pairs each point
 * with its coverage. Theory cases name their shapes by a string that Add, or a switch inside the
 * test, turns into a draw call, so a new name needs a matching case there.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;

namespace LooLine.Hosting.Tests.Painting;

public class TessellatorTests
{
    private static readonly Color Ink = new(0.2f, 0.3f, 0.4f, 1f);
    /// <summary>
    /// Both sizes are 1000 x 1000, so the fit neither scales nor shifts: shape units are pixels,
    /// which the half-pixel fringe numbers in these tests rely on.
    /// </summary>
    private static readonly Letterbox Identity = Letterbox.Fit(1000f, 1000f, 1000f, 1000f);

    /// <summary>
    /// Command 0 is the one tessellated, so the callback has to add its shape first.
    /// </summary>
    private static TriangleBuffer Tessellate(Action<DrawList> add)
    {
        var list = new DrawList();
        add(list);
        var output = new TriangleBuffer();
        new Tessellator().Tessellate(list.Commands[0], list.PointsOf(list.Commands[0]), Identity, output);
        return output;
    }

    // What the triangles paint: each one's area times its mean coverage (coverage is linear across it).
    private static float CoveredArea(TriangleBuffer t)
    {
        var v = t.Vertices;
        var c = t.Coverage;
        var index = t.Indices;
        float sum = 0f;
        for (int i = 0; i < index.Length; i += 3)
        {
            int a = index[i], b = index[i + 1], d = index[i + 2];
            // Half the cross product of two sides. The absolute value makes winding irrelevant, so
            // overlapping triangles add up and show as too much area instead of cancelling out.
            float area = MathF.Abs((v[b].X - v[a].X) * (v[d].Y - v[a].Y) - (v[b].Y - v[a].Y) * (v[d].X - v[a].X)) * 0.5f;
            // The mean of the corners is exact for a linear fade: a fringe triangle with coverages
            // 1, 1 and 0 counts for two thirds of its area.
            sum += area * (c[a] + c[b] + c[d]) / 3f;
        }
        return sum;
    }

    private static IEnumerable<(Vector2 Point, float Cover)> Vertices(TriangleBuffer t)
    {
        for (int i = 0; i < t.Vertices.Length; i++) yield return (t.Vertices[i], t.Coverage[i]);
    }

    /// <summary>
    /// Expected areas come from plain geometry. The ring runs from radius 37 to 43, and 43² - 37² =
    /// 480 = 2 x 40 x 6, hence Tau x 40 x 6. Rounding four corners of radius 10 takes (4 - pi) x
    /// 100, about 86, off 3600.
    /// </summary>
    public static TheoryData<string, float> FilledShapes => new()
    {
        { "circle", MathF.PI * 40f * 40f },
        { "ring", MathF.Tau * 40f * 6f },
        { "rect", 120f * 30f },
        { "rounded rect", 120f * 30f - (4f - MathF.PI) * 10f * 10f },
        { "concave polygon", 100f * 100f - 50f * 50f },
        { "sliver rect", 120f * 0.4f },
    };

    private static void Add(DrawList list, string shape)
    {
        switch (shape)
        {
            case "circle": list.AddCircle(new Vector2(100f, 100f), 40f, Ink); break;
            case "ring": list.AddCircleOutline(new Vector2(100f, 100f), 40f, 6f, Ink); break;
            case "rect": list.AddRect(new Vector2(10f, 20f), new Vector2(120f, 30f), 0f, Ink); break;
            case "rounded rect": list.AddRect(new Vector2(10f, 20f), new Vector2(120f, 30f), 10f, Ink); break;
            case "sliver rect": list.AddRect(new Vector2(10f, 20f), new Vector2(120f, 0.4f), 0f, Ink); break;
            case "concave polygon":
                // An L: a square with its top-right quarter cut away, drawn with its first point repeated at the end.
                list.AddPolygon([new(0f, 0f), new(50f, 0f), new(50f, 50f), new(100f, 50f), new(100f, 100f), new(0f, 100f), new(0f, 0f)], Ink);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(FilledShapes))]
    public void A_filled_shape_paints_its_own_area_however_its_edges_fade(string shape, float area)
    {
        var triangles = Tessellate(list => Add(list, shape));

        // A fringe centred on the edge loses inside about what it gains outside, so the area
        // holds. The 2% leaves room for curves made of straight sides.
        Assert.Equal(area, CoveredArea(triangles), area * 0.02f);
        // A hard-edged shape would pass the area check too, so this asks for vertices where the
        // fade reaches nothing.
        Assert.Contains(Vertices(triangles), v => v.Cover == 0f);
    }

    // Shapes without a pixel-thin part (whose inner edges meet) or caps (which start on their segment's corners).
    public static TheoryData<string> SmoothShapes => new() { "circle", "ring", "rect", "rounded rect", "concave polygon", "closed stroke" };

    [Theory]
    [MemberData(nameof(SmoothShapes))]
    public void Neighbouring_triangles_share_their_corners_instead_of_repeating_them(string shape)
    {
        var triangles = Tessellate(list =>
        {
            switch (shape)
            {
                case "closed stroke":
                    // The returned points are filled in place. They stop one step short of the
                    // full turn, since the closed flag joins the last to the first.
                    var loop = list.AddPolyline(64, 6f, true, Ink);
                    for (int i = 0; i < loop.Length; i++) loop[i] = new Vector2(500f + 300f * MathF.Cos(i * MathF.Tau / 64f), 500f + 300f * MathF.Sin(i * MathF.Tau / 64f));
                    break;
                default: Add(list, shape); break;
            }
        });

        // Rounding to a thousandth merges points that differ by float noise. Coverage is part of
        // the key, so two vertices at one place with different coverage still count as distinct.
        var distinct = Vertices(triangles).Select(v => (MathF.Round(v.Point.X, 3), MathF.Round(v.Point.Y, 3), v.Cover)).Distinct().Count();
        Assert.Equal(triangles.Vertices.Length, distinct);
        Assert.All(triangles.Indices.ToArray(), i => Assert.InRange(i, 0, triangles.Vertices.Length - 1));
        // Every vertex serves two triangles or more, one in a fan's centre or a strip's end aside.
        Assert.True(triangles.Vertices.Length * 1.9f <= triangles.TriangleCount * 3f + 8f, $"{triangles.Vertices.Length} vertices for {triangles.TriangleCount} triangles.");
    }

    [Fact]
    public void A_circle_gains_a_ring_that_fades_from_half_a_pixel_inside_to_nothing_half_a_pixel_out()
    {
        var centre = new Vector2(100f, 100f);
        var triangles = Tessellate(list => list.AddCircle(centre, 40f, Ink));

        foreach (var (point, cover) in Vertices(triangles))
        {
            float distance = Vector2.Distance(point, centre);
            // Two kinds of vertex are accepted: coverage 0 at 40 + 0.5, or coverage 1 at 39.5 or
            // nearer, which admits a fan's centre. A partly covered vertex fails.
            if (cover == 0f) Assert.Equal(40.5f, distance, 1e-3f);
            else Assert.True(cover == 1f && distance <= 39.5f + 1e-3f, $"A covered vertex {distance} from the centre at {cover}.");
        }
    }

    [Fact]
    public void A_rects_fringe_runs_half_a_pixel_either_side_of_its_edges()
    {
        var triangles = Tessellate(list => list.AddRect(new Vector2(10f, 20f), new Vector2(120f, 30f), 0f, Ink));

        var outside = Vertices(triangles).Where(v => v.Cover == 0f).Select(v => v.Point).ToList();
        var inside = Vertices(triangles).Where(v => v.Cover == 1f).Select(v => v.Point).ToList();
        // The left edge at 10 gives 9.5 and the right edge at 10 + 120 gives 130.5. The tuples are
        // compared exactly, which works because halves have an exact float form.
        Assert.Equal((9.5f, 130.5f, 19.5f, 50.5f), (outside.Min(p => p.X), outside.Max(p => p.X), outside.Min(p => p.Y), outside.Max(p => p.Y)));
        Assert.Equal((10.5f, 129.5f, 20.5f, 49.5f), (inside.Min(p => p.X), inside.Max(p => p.X), inside.Min(p => p.Y), inside.Max(p => p.Y)));
    }

    [Theory]
    [InlineData(10f, 5.5f, 4.5f, 1f)]    // a pixel of fringe across each edge
    [InlineData(0.5f, 1f, 0f, 0.5f)]     // thinner than a pixel: a pixel wide, half as strong
    public void A_stroke_spans_its_thickness_plus_its_fringes(float thickness, float reach, float fullyCovered, float strongest)
    {
        var triangles = Tessellate(list => list.AddPolyline([new(100f, 100f), new(300f, 100f)], thickness, false, Ink));

        Assert.Equal(reach, Vertices(triangles).Max(v => MathF.Abs(v.Point.Y - 100f)), 1e-3f);
        Assert.Equal(strongest, Vertices(triangles).Max(v => v.Cover), 1e-3f);
        Assert.All(Vertices(triangles).Where(v => v.Cover == strongest), v => Assert.InRange(MathF.Abs(v.Point.Y - 100f), 0f, fullyCovered + 1e-3f));
    }

    [Theory]
    [InlineData(0f, true)]      // samples on the line
    [InlineData(0.05f, true)]   // a wobble under a tenth of a pixel
    [InlineData(0.5f, false)]   // a bend of half a pixel keeps its corners
    public void A_straight_stretch_is_one_segment_however_many_samples_it_has(float wobble, bool straight)
    {
        var two = Tessellate(list => list.AddPolyline([new(100f, 100f), new(300f, 100f)], 6f, false, Ink));
        var sampled = Tessellate(list =>
        {
            var line = list.AddPolyline(51, 6f, false, Ink);
            // Samples 4 apart end at 100 + 4 x 50 = 300, like the two-point line. Odd samples
            // carry the wobble, so both ends stay on the line.
            for (int i = 0; i < line.Length; i++) line[i] = new Vector2(100f + 4f * i, 100f + (i % 2 == 1 ? wobble : 0f));
        });

        // Comparing with the flag tests both directions: the bent line must differ in its triangle
        // count, not merely be allowed to.
        Assert.Equal(straight, sampled.TriangleCount == two.TriangleCount);
        // The half-pixel zigzag stretches each step of 4 to about 4.03, or 0.8%, so even the bent
        // line stays within 1%.
        Assert.Equal(CoveredArea(two), CoveredArea(sampled), CoveredArea(two) * 0.01f);
    }

    public static TheoryData<string> Degenerate => new() { "no radius", "no width", "two points", "collinear points", "one repeated point", "stroke of one point" };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void A_shape_with_no_area_gives_no_triangles(string shape)
    {
        var triangles = Tessellate(list =>
        {
            switch (shape)
            {
                case "no radius": list.AddCircle(new Vector2(10f, 10f), 0f, Ink); break;
                case "no width": list.AddRect(new Vector2(10f, 10f), new Vector2(0f, 20f), 0f, Ink); break;
                // Two points enclose nothing wherever the first one lies, so setting the second is
                // enough.
                case "two points": list.AddPolygon(2, Ink)[1] = new Vector2(10f, 10f); break;
                case "collinear points": list.AddPolygon([new(0f, 0f), new(10f, 10f), new(20f, 20f)], Ink); break;
                case "one repeated point": list.AddPolygon([new(5f, 5f), new(5f, 5f), new(5f, 5f), new(5f, 5f)], Ink); break;
                case "stroke of one point": list.AddPolyline(1, 4f, false, Ink)[0] = new Vector2(5f, 5f); break;
            }
        });

        // The count must be zero, not just the area: a fringe grown around a point or a line would
        // still paint something.
        Assert.Equal(0, triangles.TriangleCount);
    }
}
