/*
 * Checks the geometry that tells whether a straight line gets past obstacles. A
 * PolygonCollider2DMirror keeps a world-space copy of a collider's outline with a box around it,
 * and isCross tests one segment against that outline. PolyFunc.isStraight answers for an array of
 * mirrors, either for the bare line or for a corridor of a given half width.
 * ObstacleMirrors.Collect builds such an array from a level. After a collider's outline changes,
 * UpdateValue must run before the mirror is asked again.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Game.Rope;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Tests.Rope;

public class PolyFuncTests
{
    /// <summary>
    /// The object stays at its default place, so the outline's coordinates are world coordinates
    /// too.
    /// </summary>
    private static PolygonCollider2DMirror Mirror(GameRuntime rt, params Vector2[] outline)
    {
        var obj = rt.CreateObject("Obstacle");
        return new PolygonCollider2DMirror(obj.AddComponent(new PolygonCollider2D { Points = outline }), 0.1f);
    }

    /// <summary>
    /// The first two points are one segment, the last two the other. Only the X counts, where each
    /// segment passes through the inside of the other; contact at an end or along a shared line
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f, 2f, 0f, 2f, 2f, 0f, true)] // an X
    [InlineData(0f, 0f, 1f, 1f, 1f, 1f, 2f, 0f, false)] // a shared end point
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 3f, 0f, false)] // collinear and overlapping
    [InlineData(0f, 0f, 2f, 0f, 0f, 1f, 2f, 1f, false)] // parallel
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, 1f, 2f, false)] // one ends on the other
    [InlineData(0f, 0f, 1f, 0f, 2f, -1f, 2f, 1f, false)] // would cross past an end
    public void Segments_cross_only_properly(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool cross) =>
        Assert.Equal(cross, PolygonCollider2DMirror.SegmentsCross(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy)));

    [Fact]
    public void The_mirror_copies_the_outline_into_the_world_and_boxes_it()
    {
        var rt = new GameRuntime();
        var obj = rt.CreateObject("Obstacle");
        obj.Transform.Position = new Vector3(10f, 0f, 0f);
        obj.Transform.Rotation = 90f;
        var collider = obj.AddComponent(new PolygonCollider2D { Points = RopeScene.Box(0f, 0f, 2f, 1f), Offset = new Vector2(5f, 5f) });
        var mirror = new PolygonCollider2DMirror(collider, 0.1f);
        // Turned a quarter about the object's position; the collider's offset is not applied.
        Assert.Equal(new Vector2(10f, 0f), mirror.points[0]);
        // The corner (2, 0) turns to (0, 2) and moves by the object's position to (10, 2).
        AssertNear(new Vector2(10f, 2f), mirror.points[1]);
        AssertNear(new Vector2(9f, 0f), mirror.boundsMinBottom);
        AssertNear(new Vector2(10f, 2f), mirror.boundsMaxTop);
        AssertNear(new Vector2(9.5f, 1f), mirror.boundCenter);
        // The turned box is 1 wide and 2 tall, so its bare half size is (0.5, 1). The mirror's is
        // 0.2 larger each way, twice the 0.1 passed in, while the minimum and maximum above have
        // no margin.
        AssertNear(new Vector2(0.7f, 1.2f), mirror.boundHalfSize);

        collider.Points = Array.Empty<Vector2>();
        // The mirror works on its copy, so it has to be refreshed. The segment tested below ran
        // through the former outline, and stale points would still report a crossing.
        mirror.UpdateValue();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (mirror.boundCenter, mirror.boundHalfSize));
        Assert.False(mirror.isCross(new Vector2(8f, 1f), new Vector2(12f, 1f)));
    }

    [Fact]
    public void Touching_a_vertex_is_clear_cutting_a_corner_is_not_and_inside_is_clear()
    {
        var rt = new GameRuntime();
        var square = Mirror(rt, RopeScene.Box(0f, 0f, 2f, 2f));
        Assert.False(square.isCross(new Vector2(-1f, 1f), new Vector2(1f, 3f))); // touches the corner (0, 2) and goes on outside
        // The line enters through the left side at (0, 1.5) and leaves through the top at (0.5,
        // 2).
        Assert.True(square.isCross(new Vector2(-1f, 0.5f), new Vector2(1f, 2.5f))); // cuts the corner
        // No edge is met, so being inside does not count as crossing. A caller cannot use isCross
        // to learn whether a point lies in an obstacle.
        Assert.False(square.isCross(new Vector2(0.5f, 0.5f), new Vector2(1.5f, 1.5f))); // wholly inside
        var colls = new[] { square };
        Assert.True(PolyFunc.isStraight(new Vector2(0.5f, 0.5f), new Vector2(1.5f, 1.2f), 0.1f, colls));
        Assert.False(PolyFunc.isStraight(new Vector2(-1f, 1f), new Vector2(3f, 1f), 0.1f, colls));
    }

    [Fact]
    public void A_spike_thinner_than_the_corridor_between_its_side_lines_does_not_block_it()
    {
        var rt = new GameRuntime();
        var spike = new[] { Mirror(rt, RopeScene.Box(-0.05f, -1f, 0.05f, 0f)) };
        // The stub is 0.16 tall across a corridor 0.2 wide: the centre line cuts it, both side lines pass it.
        var stub = new[] { Mirror(rt, new Vector2(-0.05f, -0.08f), new Vector2(0.05f, -0.08f), new Vector2(0.05f, 0.08f), new Vector2(-0.05f, 0.08f)) };
        // The side lines run at y = 0.1 and y = -0.1, just clear of the stub's 0.08 and -0.08.
        Assert.True(PolyFunc.isStraight(new Vector2(-2f, 0f), new Vector2(2f, 0f), 0.1f, stub));
        // Without a width the centre line itself is tested, and the stub cuts it.
        Assert.False(PolyFunc.isStraight(new Vector2(-2f, 0f), new Vector2(2f, 0f), stub));
        // Here the side lines at y = -0.4 and -0.6 both hit the spike, which reaches from -1 to 0.
        Assert.False(PolyFunc.isStraight(new Vector2(-2f, -0.5f), new Vector2(2f, -0.5f), 0.1f, spike));
        Assert.True(PolyFunc.isStraight(new Vector2(1f, 1f), new Vector2(1f, 1f), 0.1f, spike)); // a point: both side lines shrink to points
    }

    [Fact]
    public void Every_polygon_beneath_a_marked_object_becomes_a_mirror_inactive_ones_too_and_nothing_else()
    {
        var rt = new GameRuntime();
        var level = rt.CreateObject("Level");
        var marked = rt.CreateObject("Rocks", level.Transform);
        marked.AddComponent(new ObstacleController());
        marked.AddComponent(new PolygonCollider2D { Points = RopeScene.Box(0f, 0f, 1f, 1f) });
        var hidden = rt.CreateObject("Hidden", marked.Transform);
        hidden.AddComponent(new PolygonCollider2D { Points = RopeScene.Box(5f, 5f, 6f, 6f) });
        hidden.SetActive(false);
        rt.CreateObject("Circle", marked.Transform).AddComponent(new CircleCollider2D());
        rt.CreateObject("Loose", level.Transform).AddComponent(new PolygonCollider2D { Points = RopeScene.Box(9f, 9f, 10f, 10f) });

        var mirrors = ObstacleMirrors.Collect(level, 0.1f);
        // The centres identify the boxes: the marked object's own comes first, then the hidden
        // child's. A centre of (9.5, 9.5) would mean that the unmarked sibling got in.
        Assert.Equal(new[] { new Vector2(0.5f, 0.5f), new Vector2(5.5f, 5.5f) }, mirrors.Select(m => m.boundCenter).ToArray());
    }

    [Fact]
    public void The_numeric_helpers_and_the_line_intersections()
    {
        // Zero counts as positive, and NaN falls in with the negative numbers.
        Assert.Equal((1, -1, -1), (FuncMath.laydau(0f), FuncMath.laydau(-2f), FuncMath.laydau(float.NaN)));
        // The limits may come in either order: 2 lies between 3 and 1.
        Assert.True(FuncMath.isBeetween(2f, 3f, 1f));
        var diagonal = new Line2(new Vector2(0f, 0f), new Vector2(2f, 2f));
        Assert.Equal(new Vector2(1f, 1f), diagonal.intersec(new Line2(new Vector2(0f, 2f), new Vector2(2f, 0f))));
        // No intersection is reported as NaN in X. Callers have to ask float.IsNaN, as comparing
        // with == is false even for NaN itself.
        Assert.True(float.IsNaN(diagonal.intersec(new Line2(new Vector2(0f, 1f), new Vector2(2f, 3f))).X)); // parallel
        Assert.True(float.IsNaN(diagonal.intersec(new Line2(new Vector2(3f, 0f), new Vector2(4f, -1f))).X)); // beyond both
        // The infinite lines meet at (3, 3), past the diagonal's end: kept only while beyond-the-end is permitted.
        var other = new Line2(new Vector2(6f, 0f), new Vector2(4f, 2f));
        Assert.Equal(new Vector2(3f, 3f), Line2.intersec(diagonal, false, false, false, other, false, false, false));
        // Setting the third flag for the diagonal alone is enough to refuse the point past its
        // end.
        Assert.True(float.IsNaN(Line2.intersec(diagonal, false, false, true, other, false, false, false).X));
        Assert.Equal((3, 4), (new Index2(3, 4).x, new Index2(3, 4).y));
    }

    /// <summary>
    /// Turning a point leaves small rounding errors, so exact equality would be too strict.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
