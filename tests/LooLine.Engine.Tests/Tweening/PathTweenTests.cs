/*
 * Checks tweens that walk a transform through a list of points. PathTo adds the walker's present
 * position as the start, spreads the given seconds over the path's length in the plane and so
 * keeps one speed. The tests step the runtime 60 frames to the second, then compare the position,
 * the completion callback or the waypoint indexes reported. Index 0 is the start, which is the
 * first given point if the walker already stands there.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.Tests.Tweening;

public sealed class PathTweenTests
{
    /// <summary>
    /// The position has to be set before PathTo, since the walk starts from where the object
    /// stands.
    /// </summary>
    private static Transform Walker(GameRuntime rt, Vector3 at)
    {
        var t = rt.CreateObject("walker").Transform;
        t.Position = at;
        return t;
    }

    [Fact]
    public void Speed_is_constant_along_segments_of_different_lengths()
    {
        // From the origin: 2 right, 4 up, 6 left; 12 units in 3 s, 4 units a second.
        var rt = new GameRuntime();
        var walker = Walker(rt, Vector3.Zero);
        walker.PathTo([new Vector3(2f, 0f, 0f), new Vector3(2f, 4f, 0f), new Vector3(-4f, 4f, 0f)], 3f);

        // Frames are totals since the start, 15 for each unit of path: 180 frames for 12 units.
        var expected = new (int Frames, Vector2 At)[]
        {
            (15, new Vector2(1f, 0f)),   // 1 unit: inside the short segment
            (45, new Vector2(2f, 1f)),   // 3 units
            (90, new Vector2(2f, 4f)),   // 6 units: the second corner
            (135, new Vector2(-1f, 4f)), // 9 units: mid-way along the last segment
            (180, new Vector2(-4f, 4f)),
        };
        int stepped = 0;
        foreach (var (frames, at) in expected)
        {
            // Steps only the difference from the previous row's total.
            rt.Frames(frames - stepped);
            stepped = frames;
            Assert.Equal(at.X, walker.Position.X, 3);
            Assert.Equal(at.Y, walker.Position.Y, 3);
        }
        // Compared without a tolerance: the walk must end exactly on its last point.
        Assert.Equal(new Vector3(-4f, 4f, 0f), walker.Position);
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(3f)]
    public void Every_walk_takes_its_seconds_whatever_its_length(float length)
    {
        var rt = new GameRuntime();
        var walker = Walker(rt, Vector3.Zero);
        bool arrived = false;
        walker.PathTo([new Vector3(length / 2f, 0f, 0f), new Vector3(length / 2f, length / 2f, 0f)], 3f)
            .OnComplete(() => arrived = true);

        // Three seconds are 180 frames, so one frame before the end the walk must still be
        // running, for the long path and the short one alike.
        rt.Frames(179);
        Assert.False(arrived);
        rt.Step(Stepping.Frame);
        Assert.True(arrived);
        Assert.Equal(new Vector3(length / 2f, length / 2f, 0f), walker.Position);
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, new[] { 0, 1, 2 })]
    public void Waypoints_are_counted_from_the_start(bool startsOnFirstPoint, int[] expected)
    {
        var rt = new GameRuntime();
        var points = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(2f, 1f, 0f) };
        // An offset of 0.000005 is close enough to count as standing on the first point, so no
        // extra start is added and three indexes are reported, not four. From the origin the path
        // is 3 units in 3 s, with points at frames 60, 120 and 180.
        var walker = Walker(rt, startsOnFirstPoint ? points[0] + new Vector3(0f, 5e-6f, 0f) : Vector3.Zero);
        var reached = new List<(int Index, float X, float Y)>();
        walker.PathTo(points, 3f).OnWaypointChange(i => reached.Add((i, walker.Position.X, walker.Position.Y)));

        rt.Frames(200);

        Assert.Equal(expected, reached.ConvertAll(r => r.Index));
        // With a separate start, index 1 belongs to points[0], so the index is shifted by one.
        int offset = startsOnFirstPoint ? 0 : 1;
        foreach (var (index, x, y) in reached)
        {
            if (index < offset) continue; // the start, reported as the walk begins
            Assert.Equal(points[index - offset].X, x, 2);
            Assert.Equal(points[index - offset].Y, y, 2);
        }
    }

    [Fact]
    public void The_path_is_measured_in_the_plane_and_z_follows()
    {
        var rt = new GameRuntime();
        var walker = Walker(rt, new Vector3(0f, 0f, -5f));
        // Counting z would make the path 9 units long, and half-way, at 4.5, the walker would
        // still be on the first hop with x at 0.
        walker.PathTo([new Vector3(0f, 0f, 0f), new Vector3(4f, 0f, 0f)], 1f);
        rt.Frames(30);
        // The first hop only changes z, so it takes no time: half-way is x = 2.
        Assert.Equal(2f, walker.Position.X, 3);
        Assert.Equal(0f, walker.Position.Z, 3);
    }

    [Fact]
    public void The_waypoints_are_copied_when_the_walk_is_made()
    {
        var rt = new GameRuntime();
        var walker = Walker(rt, Vector3.Zero);
        var points = new List<Vector3> { new(3f, 0f, 0f) };
        walker.PathTo(points, 0.5f);
        // Clearing the list before the first frame would leave the walk without points if it kept
        // a reference to it.
        points.Clear(); // the next stroke reuses the list
        rt.Frames(30);
        Assert.Equal(new Vector3(3f, 0f, 0f), walker.Position);
    }

    [Fact]
    public void A_path_of_one_point_where_the_walker_stands_still_completes()
    {
        var rt = new GameRuntime();
        var walker = Walker(rt, new Vector3(1f, 1f, 0f));
        var seen = new List<int>();
        bool done = false;
        // The path has zero length, so no speed can be derived from it; the tween must still
        // report index 0, complete and leave the position valid.
        walker.PathTo([new Vector3(1f, 1f, 0f)], 1f).OnWaypointChange(seen.Add).OnComplete(() => done = true);
        rt.Frames(60);
        Assert.True(done);
        Assert.Equal([0], seen);
        Assert.Equal(new Vector3(1f, 1f, 0f), walker.Position);
    }

    [Fact]
    public void A_yoyo_path_reports_waypoints_on_the_way_back()
    {
        var rt = new GameRuntime();
        var walker = Walker(rt, Vector3.Zero);
        var seen = new List<int>();
        walker.PathTo([new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)], 1f)
            .SetLoops(2, LoopType.Yoyo)
            .OnWaypointChange(seen.Add);
        // Two loops of one second take 120 frames, and the rest is slack. The turning point 2 is
        // reported once, and the walk back ends on the start, index 0.
        rt.Frames(130);
        Assert.Equal([0, 1, 2, 1, 0], seen);
        Assert.Equal(Vector3.Zero, walker.Position);
    }
}
