/*
 * Checks the rope's geometry on a RopeController set up by RopeScene, apart from menus and levels.
 * A test changes any settings it needs before Init, because Init lays the points out, then moves
 * the end and reads back the points, the total length and the line renderer. SetNavigatorPosition
 * makes one single move, which is how jumps and blocked moves are tried, while DragTo splits a
 * longer path into moves of at most 0.5. AssertNoSegmentCrosses is the shared check that the
 * finished rope stays out of the obstacles.
 */
using System.Numerics;
using LooLine.Game.Rope;

namespace LooLine.Game.Tests.Rope;

public class RopeControllerTests
{
    /// <summary>
    /// Floats are compared within this margin because lengths are summed segment by segment and
    /// pick up rounding.
    /// </summary>
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Init_lays_the_anchor_a_point_on_it_points_every_segment_and_one_on_the_target()
    {
        using var scene = new RopeScene(new Vector2(0f, 0f));
        scene.Rope.Init(new Vector2(0f, 1.05f));
        var positions = scene.Points.Select(p => p.position.Y).ToArray();
        // Thirteen points: 0 twice, for the anchor and the point on it, then one every 0.1 up to
        // 1, and the target only 0.05 further on. A length of 1.05 is chosen so that a remainder
        // shorter than a segment has to be kept.
        Assert.Equal(new[] { 0f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f, 1.05f }, positions, new NearComparer());
        Assert.All(scene.Points.Select((p, i) => (p, i)), x => Assert.Equal(x.i, x.p.index));
        Assert.Equal(1.05f, scene.Rope.points.totalLength, Tolerance);
        // The last point's distance is the whole 1.05, so it is measured along the rope from the
        // anchor and not from the previous point, which would give 0.05.
        Assert.Equal(1.05f, scene.Points[^1].pointDistance, Tolerance);
        Assert.Equal(scene.Points.Count, scene.Line.PositionCount);
        Assert.Equal(new Vector3(0f, 1.05f, 0f), scene.Line.GetPosition(scene.Line.PositionCount - 1));
        // A square texture on a line of width 1 slides back by the rope's length.
        scene.Line.Width = 1f;
        scene.Rope.UpdateLine(0);
        Assert.Equal(new Vector2(-1.05f, 0f), scene.Rope.material.mainTextureOffset);
    }

    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(-1f, 0.1f)]
    [InlineData(float.NaN, 0.1f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.1f, float.NaN)]
    public void Settings_that_are_not_positive_still_give_a_sound_rope(float segmentDistance, float dragDistance)
    {
        using var scene = new RopeScene(Vector2.Zero);
        scene.Rope.segmentDistance = segmentDistance;
        scene.Rope.DragDistance = dragDistance;
        // The row with a NaN drag distance also sets the line width to 0; the other rows keep the
        // scene's width.
        scene.Rope.lineWidth2 = float.IsNaN(dragDistance) ? 0f : scene.Rope.lineWidth2;
        scene.Rope.Init(new Vector2(0f, 1f));
        scene.Rope.SetNavigatorPosition(new Vector2(0.4f, 1.2f));
        Assert.Equal(new Vector2(0.4f, 1.2f), scene.End);
        Assert.Equal(new Vector2(0.4f, 1.2f), scene.Points[^1].position);
        Assert.Equal(Vector2.Zero, scene.Points[0].position);
        // The rope is about 1.26 long, so at the usual 0.1 spacing it needs some 14 points. The
        // upper bound catches a useless spacing that floods the rope with points, the lower one a
        // rope that has collapsed.
        Assert.InRange(scene.Points.Count, 3, 20);
        Assert.Equal(scene.Points.Count, scene.Line.PositionCount);
    }

    [Fact]
    public void Carried_back_along_itself_the_rope_shortens()
    {
        using var scene = new RopeScene(Vector2.Zero);
        scene.Rope.Init(new Vector2(2f, 0f));
        int longCount = scene.Points.Count;
        scene.DragTo(new Vector2(0.55f, 0f));
        Assert.True(scene.Points.Count < longCount);
        Assert.Equal(0.55f, scene.Rope.points.totalLength, Tolerance);
        // DragTo returns quietly when the end gets stuck, so this is what proves that it arrived.
        // The match can be exact because the last move passes the target itself.
        Assert.Equal(new Vector2(0.55f, 0f), scene.Points[^1].position);
        // Pairs each point with its successor, leaving out the anchor and the point lying on it.
        // The rope runs along X, so the difference in X is the gap, which must not exceed one
        // segment.
        Assert.All(scene.Points.Skip(1).Zip(scene.Points.Skip(2)), pair => Assert.True(pair.Second.position.X - pair.First.position.X <= 0.1f + Tolerance));
    }

    [Fact]
    public void Wrapping_around_a_corner_keeps_the_bend_and_carrying_back_straightens_it()
    {
        // A box above the anchor's right; the end goes up its left side, over it, and down its right.
        using var scene = new RopeScene(new Vector2(0f, 0f), RopeScene.Box(1f, 1f, 3f, 3f));
        scene.Rope.Init(new Vector2(0f, 0.5f));
        scene.DragTo(new Vector2(0.5f, 4f));
        scene.DragTo(new Vector2(4f, 4f));
        scene.DragTo(new Vector2(4f, 2f));
        var bends = scene.Points.Where(p => p.isCollided).ToList();
        Assert.NotEmpty(bends);
        // The rope wraps the box's top-left corner (1, 3): a point stays near it and the rope is longer than straight.
        Assert.Contains(scene.Points, p => Vector2.Distance(p.position, new Vector2(1f, 3f)) < 0.4f);
        // The straight line is √20 ≈ 4.47 and would cut the box, so the rope must be longer than
        // 4.77. A taut path over the corners (1, 3) and (3, 3) measures about 3.16 + 2 + 1.41 =
        // 6.58.
        Assert.True(scene.Rope.points.totalLength > Vector2.Distance(Vector2.Zero, new Vector2(4f, 2f)) + 0.3f);
        AssertNoSegmentCrosses(scene);

        // Back the same way: the bend is undone and the rope runs straight from the anchor.
        scene.DragTo(new Vector2(4f, 4f));
        scene.DragTo(new Vector2(0.5f, 4f));
        scene.DragTo(new Vector2(0f, 2f));
        Assert.Equal(2f, scene.Rope.points.totalLength, 0.01f);
        Assert.All(scene.Points, p => Assert.True(MathF.Abs(p.position.X) < 0.01f, $"point at {p.position}"));
    }

    [Fact]
    public void The_end_stops_short_of_a_wall_and_slides_along_it()
    {
        using var scene = new RopeScene(new Vector2(0f, 0f), RopeScene.Box(-5f, 2f, 5f, 3f));
        scene.Rope.Init(new Vector2(0f, 1f));
        // The clearance expected of the end, taken from the rope's own width so that the limits
        // below follow a changed width.
        float radius = scene.Rope.lineWidth2 * 1.2f;

        // Straight into the wall: stopped 0.01 short of touching it.
        scene.Rope.SetNavigatorPosition(new Vector2(0f, 2.4f));
        Assert.Equal(2f - radius - 0.01f, scene.End.Y, 1e-3f);

        // Aslant into it: the end keeps clear of it and slides along it, by at most hemDistance in one move.
        var before = scene.End;
        scene.Rope.SetNavigatorPosition(new Vector2(0.5f, 2.5f));
        Assert.True(scene.End.Y < 2f - radius, $"end at {scene.End}");
        Assert.True(scene.End.X > before.X + 0.01f, $"end at {scene.End}");
        Assert.True(scene.End.X - before.X <= scene.Rope.hemDistance + 1e-3f);
        AssertNoSegmentCrosses(scene);
    }

    [Fact]
    public void A_jump_of_the_pointer_across_a_thin_wall_is_blocked()
    {
        using var scene = new RopeScene(new Vector2(0f, 0f), RopeScene.Box(-5f, 1f, 5f, 1.2f));
        scene.Rope.Init(new Vector2(0f, 0.5f));
        // The target lies in free space beyond a wall 0.2 thick, so testing the target alone would
        // let the end through; the way there has to be tested.
        scene.Rope.SetNavigatorPosition(new Vector2(0f, 6f));
        Assert.True(scene.End.Y < 1f - scene.Rope.lineWidth2 * 1.2f);
        AssertNoSegmentCrosses(scene);
    }

    [Fact]
    public void A_target_without_a_clear_corridor_from_the_end_moves_nothing()
    {
        // A wall on another layer than the end's casts: only the corridor test sees it.
        using var scene = new RopeScene(new Vector2(0f, 0f), RopeScene.Box(-5f, 1f, 5f, 1.2f));
        scene.Rope.layermaskObstacle = 0;
        scene.Rope.Init(new Vector2(0f, 0.5f));
        int count = scene.Points.Count;
        scene.Rope.SetNavigatorPosition(new Vector2(0f, 3f));
        Assert.Equal((new Vector2(0f, 0.5f), count), (scene.End, scene.Points.Count));
        // naviPos keeps the position asked for even when the end stays behind, so it can't be read
        // as where the end is.
        Assert.Equal(new Vector2(0f, 3f), scene.Rope.naviPos);
    }

    /// <summary>
    /// Angles run counterclockwise from +X and stay within one turn, so straight down is 270 and
    /// not -90. The zero vector has no direction and gives 90, the same as straight up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    public void Directions_as_angles(float x, float y, float degrees) =>
        Assert.Equal(degrees, RopeController.vector2ToAngle(new Vector2(x, y)), 1e-3f);

    [Fact]
    public void Angles_fold_into_one_turn_and_positions_along_the_rope_clamp()
    {
        // A full turn folds to 0, so 360 itself is not a result.
        Assert.Equal((330f, 30f, 0f), (RopeController.normalizedAngle(-30f), RopeController.normalizedAngle(390f), RopeController.normalizedAngle(360f)));
        using var scene = new RopeScene(Vector2.Zero);
        scene.Rope.Init(new Vector2(1f, 0f));
        // The rope is 1 long: a distance of 5 gives its end and -1 its anchor, while distances
        // between are interpolated.
        Assert.Equal(new Vector2(1f, 0f), scene.Rope.points.GetPostion(5f));
        Assert.Equal(Vector2.Zero, scene.Rope.points.GetPostion(-1f));
        Assert.Equal(0.25f, scene.Rope.points.GetPostion(0.25f).X, Tolerance);
        Assert.Equal(0.75f, scene.Rope.points.GetPostion(0.75f).X, Tolerance);
    }

    /// <summary>
    /// Tests each pair of neighbouring points against the mirrors the rope itself holds, so it is
    /// as strict as their isCross and passes when there are none. RopePropertyTests measures
    /// against the plain outlines instead.
    /// </summary>
    internal static void AssertNoSegmentCrosses(RopeScene scene)
    {
        var pts = scene.Points;
        for (int i = 1; i < pts.Count; i++)
        {
            foreach (var mirror in scene.Rope.colls)
                Assert.False(mirror.isCross(pts[i - 1].position, pts[i].position), $"segment {i} from {pts[i - 1].position} to {pts[i].position} crosses an obstacle");
        }
    }

    private sealed class NearComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < Tolerance;

        /// <summary>
        /// Being near is not transitive, so no finer hash could promise that near values share one.
        /// A constant keeps the contract with Equals.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
