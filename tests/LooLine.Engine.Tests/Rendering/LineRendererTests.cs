/*
 * Checks how a line renderer turns its positions into polyline commands. NewLine gives a runtime
 * with one line in it; a test sets positions and options, steps a frame and compares the commands
 * with the expected world points converted to pixels. A solid line gives one command, a dashed
 * line one per dash, and a line of fewer than two points none.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Rendering;

public class LineRendererTests
{
    /// <summary>
    /// With the object at (3, 1) and turned by 90 degrees, local (0, 1) turns to (-1, 0) and lands
    /// at (2, 1), while (2, 1) turns to (-1, 2) and lands at (2, 3). In world space the positions
    /// stay as given.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 1f, 2f, 1f)]
    [InlineData(false, 2f, 1f, 2f, 3f)]
    public void WorldPositionsIgnoreTheObjectLocalOnesFollowIt(bool worldSpace, float x0, float y0, float x1, float y1)
    {
        var (rt, line) = NewLine();
        line.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
        line.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        line.UseWorldSpace = worldSpace;
        line.SetPositions([new Vector3(0f, 1f, 0f), new Vector3(2f, 1f, 0f)]);

        var cmd = Assert.Single(rt.StepAndCollect());
        Assert.Equal(DrawKind.Polyline, cmd.Kind);
        var p = rt.Rendering.DrawList.PointsOf(cmd);
        AssertNear(Screen(x0, y0), p[0]);
        AssertNear(Screen(x1, y1), p[1]);
        // Width is in world units, while the command carries pixels.
        Assert.Equal(0.25f * PixelsPerUnit, cmd.Thickness, 3);
        Assert.False(cmd.Closed);
    }

    [Fact]
    public void AStrokeGrowsByAppendingAndShrinksToNothing()
    {
        var (rt, line) = NewLine();
        for (int i = 0; i < 500; i++)
        {
            // Raising the count first makes the slot that SetPosition then fills; writing at the
            // old count would be out of range. AddPosition does both in one call.
            line.PositionCount++;
            line.SetPosition(line.PositionCount - 1, new Vector3(i * 0.01f, 0f, 0f));
        }
        line.AddPosition(new Vector3(5f, 5f, 0f));
        Assert.Equal(501, line.PositionCount);
        var cmd = Assert.Single(rt.StepAndCollect());
        Assert.Equal(501, cmd.PointCount);
        // Index 499 holds 499 * 0.01 = 4.99, the last point set in the loop.
        AssertNear(Screen(4.99f, 0f), rt.Rendering.DrawList.PointsOf(cmd)[499]);

        line.PositionCount = 1;
        Assert.Empty(rt.StepAndCollect());
        // Index 2 once held x 0.02. Growing again must give zero there, not the value left over
        // from before the shrink.
        line.PositionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(-1, Vector3.One));
        var copy = new Vector3[2];
        // The copy stops at the end of the array: two of three positions are written, and the
        // result says how many.
        Assert.Equal(2, line.GetPositions(copy));
        Assert.Equal(new Vector3(0f, 0f, 0f), copy[0]);
    }

    /// <summary>A straight line from x 0 to x 1; dashes 0.3 long with gaps of 0.2.</summary>
    [Theory]
    [InlineData(0f, false, "0-0.3 0.5-0.8")]
    [InlineData(0.1f, false, "0-0.2 0.4-0.7 0.9-1")]
    [InlineData(0.35f, false, "0.15-0.45 0.65-0.95")]
    [InlineData(-0.2f, false, "0.2-0.5 0.7-1")]
    public void DashesFollowTheirPatternAlongTheStroke(float offset, bool loop, string expected)
    {
        var (rt, line) = NewLine();
        line.Dashed = true;
        line.DashLength = 0.3f;
        line.GapLength = 0.2f;
        // The pattern repeats every 0.5, and the offset is how far into it the line starts. At 0.1
        // the first dash has 0.2 left; at 0.35 the line starts in a gap with 0.15 to go. A
        // negative offset wraps: -0.2 acts as 0.3, the start of the gap.
        line.DashOffset = offset;
        line.Loop = loop;
        line.SetPositions([Vector3.Zero, new Vector3(1f, 0f, 0f)]);

        var list = rt.Rendering.DrawList;
        // Select is lazy, so the points are read from the list only when the strings are joined
        // below. Another step before that would replace them.
        var dashes = rt.StepAndCollect().Select(c =>
        {
            var p = list.PointsOf(c);
            return $"{Math.Round((p[0].X - 540f) / PixelsPerUnit, 3)}-{Math.Round((p[^1].X - 540f) / PixelsPerUnit, 3)}";
        });
        Assert.Equal(expected, string.Join(' ', dashes));
    }

    [Fact]
    public void DashesTurnCornersAndALoopCloses()
    {
        var (rt, line) = NewLine();
        line.Dashed = true;
        line.DashLength = 1.5f;
        line.GapLength = 0.5f;
        line.Loop = true;
        // The square is 4 long with its closing side, and the pattern is 2 long, so exactly two
        // dashes fit. The first runs from 0 to 1.5 and bends at (1, 0); the second runs from 2 to
        // 3.5, bends at (0, 1) and ends halfway down the closing side.
        line.SetPositions([Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f)]);

        var list = rt.Rendering.DrawList;
        var cmds = rt.StepAndCollect();
        Assert.Equal(2, cmds.Length);
        Assert.Equal([Screen(0, 0), Screen(1, 0), Screen(1, 0.5f)], list.PointsOf(cmds[0]).ToArray());
        Assert.Equal([Screen(1, 1), Screen(0, 1), Screen(0, 0.5f)], list.PointsOf(cmds[1]).ToArray());
    }

    [Fact]
    public void SolidLoopIsOneClosedStroke()
    {
        var (rt, line) = NewLine();
        line.Loop = true;
        line.Color = Color.Red;
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        var cmd = Assert.Single(rt.StepAndCollect());
        // The closing side is carried by the flag on a single command, so the stroke has no loose
        // ends where it meets itself.
        Assert.True(cmd.Closed);
        Assert.Equal(Color.Red, cmd.Color);
    }

    /// <summary>
    /// Only the width is set here, so the tests rely on the renderer's defaults for the rest:
    /// solid, open and in world space.
    /// </summary>
    private static (GameRuntime, LineRenderer) NewLine()
    {
        var rt = NewRuntime();
        var line = rt.CreateObject("line").AddComponent(new LineRenderer { Width = 0.25f });
        return (rt, line);
    }
}
