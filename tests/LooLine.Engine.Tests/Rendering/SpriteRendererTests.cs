/*
 * Checks how sprite shapes turn into draw commands under rotation, scale, mirroring, parents and
 * tint. Most tests build a small sprite, step one frame through the fixture and compare the
 * commands and their points with positions worked out by hand or by a separate matrix. The last
 * test needs no runtime and looks at the bounds the builder computes.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// The three corners are told apart by index, so a wrong turn or mirror moves at least one of
    /// them to a place the test does not expect.
    /// </summary>
    private static readonly Sprite Corner = new SpriteBuilder("Corner")
        .Polygon([new(0, 0), new(1, 0), new(0, 1)], Color.White)
        .Build();

    /// <summary>The local points (0,0), (1,0), (0,1) of a triangle and where they land in the world.</summary>
    [Theory]
    [InlineData(0f, 1f, 1f, false, 0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(90f, 2f, 2f, false, 0f, 0f, 0f, 2f, -2f, 0f)]
    [InlineData(0f, -1f, 1f, false, 0f, 0f, -1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 1f, true, 0f, 0f, -1f, 0f, 0f, 1f)]
    [InlineData(0f, -1f, 1f, true, 0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(180f, -3f, 0.5f, false, 0f, 0f, 3f, 0f, 0f, -0.5f)]
    [InlineData(-90f, 1f, 2f, true, 0f, 0f, 0f, 1f, 2f, 0f)]
    public void PolygonFollowsRotationScaleAndMirroring(
        float degrees, float sx, float sy, bool flipX, float x0, float y0, float x1, float y1, float x2, float y2)
    {
        var rt = NewRuntime();
        var obj = rt.CreateObject("corner");
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        obj.Transform.LocalScale = new Vector3(sx, sy, 1f);
        obj.AddComponent(new SpriteRenderer { Sprite = Corner, FlipX = flipX });

        var cmd = Assert.Single(rt.StepAndCollect());
        Assert.Equal(DrawKind.FillPolygon, cmd.Kind);
        var points = rt.Rendering.DrawList.PointsOf(cmd);
        AssertNear(Screen(1f + x0, 2f + y0), points[0]);
        AssertNear(Screen(1f + x1, 2f + y1), points[1]);
        AssertNear(Screen(1f + x2, 2f + y2), points[2]);
    }

    [Fact]
    public void RotatedChildOfAMovedParentLandsInPixels()
    {
        var rt = NewRuntime();
        var parent = rt.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = rt.CreateObject("child", parent.Transform);
        child.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        child.AddComponent(new SpriteRenderer { Sprite = Corner });

        // Fetched before the step on purpose or not, this is the same list the step fills, so
        // PointsOf below reads the new frame.
        var points = rt.Rendering.DrawList;
        var cmd = Assert.Single(rt.StepAndCollect());
        var p = points.PointsOf(cmd);
        AssertNear(new Vector2(636f, 768f), p[0]);
        // Local (1, 0) turns to (0, 1), the parent doubles it to (0, 2) and moves it to (1, 4),
        // which is pixel (540 + 96, 960 - 384).
        AssertNear(new Vector2(636f, 576f), p[1]);
        AssertNear(new Vector2(444f, 768f), p[2]);
    }

    [Fact]
    public void ShapesTakeTintScaleAndStayUpright()
    {
        var sprite = new SpriteBuilder("Badge")
            .Circle(new Vector2(1f, 0f), 0.5f, new Color(1f, 0.5f, 0f))
            .CircleOutline(Vector2.Zero, 1f, 0.1f, Color.White)
            .Polyline([new(0, 0), new(0, 1)], 0.2f, Color.White, closed: true)
            .Text("7", new Vector2(0f, 1f), 0.5f, Color.Black, TextAlign.Left)
            .Build();
        var rt = NewRuntime();
        var obj = rt.CreateObject("badge");
        // The negative x scale mirrors positions, but radii, thicknesses and text size must come
        // out positive, at 2 × 96 = 192 pixels a local unit.
        obj.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        obj.AddComponent(new SpriteRenderer { Sprite = sprite, Color = new Color(0.5f, 1f, 1f, 0.5f) });

        var c = rt.StepAndCollect();
        Assert.Equal(DrawKind.FillCircle, c[0].Kind);
        AssertNear(Screen(-2f, 0f), c[0].Position);
        Assert.Equal(96f, c[0].Radius, 3);
        // Tint multiplies channel by channel, alpha included: (1, 0.5, 0, 1) times (0.5, 1, 1,
        // 0.5).
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0.5f), c[0].Color);
        Assert.Equal(192f, c[1].Radius, 3);
        Assert.Equal(19.2f, c[1].Thickness, 3);
        Assert.Equal(38.4f, c[2].Thickness, 3);
        Assert.True(c[2].Closed);
        Assert.Equal(DrawKind.Text, c[3].Kind);
        AssertNear(Screen(0f, 2f), c[3].Position);
        // Text size is 0.5 × 192 = 96, and the alignment stays Left although the object is
        // mirrored.
        Assert.Equal((96f, TextAlign.Left), (c[3].TextSize, c[3].Align));
    }

    [Theory]
    [InlineData(0f, 1f, DrawKind.FillRect)]
    [InlineData(90f, 1f, DrawKind.FillRect)]
    [InlineData(180f, -1f, DrawKind.FillRect)]
    [InlineData(30f, 1f, DrawKind.FillPolygon)]
    public void RectanglesStayRectanglesOnlyOnTheScreenAxes(float degrees, float sx, DrawKind expected)
    {
        // The position is the rectangle's centre, so it spans x from 0 to 2 and y from -0.5 to
        // 0.5. Being off the origin makes a wrong turn or mirror visible.
        var sprite = new SpriteBuilder("Card").Rect(new Vector2(1f, 0f), new Vector2(2f, 1f), Color.White, 0.25f).Build();
        var rt = NewRuntime();
        var obj = rt.CreateObject("card");
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        obj.Transform.LocalScale = new Vector3(sx, 1f, 1f);
        obj.AddComponent(new SpriteRenderer { Sprite = sprite });

        var cmd = Assert.Single(rt.StepAndCollect());
        Assert.Equal(expected, cmd.Kind);
        // Every corner of the local rectangle, taken through the same turn, bounds what was drawn.
        var world = new[] { new Vector2(0f, -0.5f), new Vector2(2f, -0.5f), new Vector2(2f, 0.5f), new Vector2(0f, 0.5f) };
        // Vectors multiply from the left in System.Numerics, so the scale written first is also
        // applied first.
        var turn = Matrix3x2.CreateScale(sx, 1f) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);
        var screen = world.Select(p => { var w = Vector2.Transform(p, turn); return Screen(w.X, w.Y); }).ToArray();
        // The extremes are taken after conversion to pixels because the y flip swaps top and
        // bottom.
        var min = screen.Aggregate(Vector2.Min);
        var max = screen.Aggregate(Vector2.Max);
        if (expected == DrawKind.FillRect)
        {
            AssertNear(min, cmd.Position);
            AssertNear(max - min, cmd.Size);
            Assert.Equal(24f, cmd.Radius, 3);
            return;
        }
        var drawn = rt.Rendering.DrawList.PointsOf(cmd).ToArray();
        Assert.Equal(20, drawn.Length);
        // Only the 30 degree case gets here. Undoing the turn lets the drawn points be checked
        // against the plain local rectangle, and the inverse exists because no scale is zero.
        Matrix3x2.Invert(turn, out var undo);
        foreach (var p in drawn)
        {
            var local = Vector2.Transform(new Vector2((p.X - 540f) / PixelsPerUnit, (960f - p.Y) / PixelsPerUnit), undo);
            Assert.InRange(local.X, -1e-3f, 2.001f);
            Assert.InRange(local.Y, -0.501f, 0.501f);
        }
        // A rounded rectangle's area is w·h less (4 − π)·r² for its four corners.
        float area = 0f;
        // Sums the cross products of neighbouring points, with the remainder joining the last
        // point to the first. The total is twice the area, signed by winding, hence the Abs and
        // the half below.
        for (int i = 0; i < drawn.Length; i++)
        {
            var a = drawn[i];
            var b = drawn[(i + 1) % drawn.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        float expectedArea = (2f - (4f - MathF.PI) * 0.0625f) * PixelsPerUnit * PixelsPerUnit;
        // The rounded area is about 1.946 square units. Square corners would give 2, some 2.7%
        // more, so the 1% tolerance allows for flattened arcs yet still catches missing rounding.
        Assert.Equal(expectedArea, MathF.Abs(area) * 0.5f, expectedArea * 0.01f);
    }

    [Fact]
    public void SpriteBoundsCoverEveryShape()
    {
        var sprite = new SpriteBuilder("Mixed")
            .Circle(new Vector2(-1f, 0f), 0.5f, Color.White)
            .Rect(new Vector2(1f, 1f), new Vector2(2f, 2f), Color.White)
            .Polyline([new(0, -2), new(1, -2)], 0.4f, Color.White)
            .Build();
        // The circle sets the left edge, -1 - 0.5, and the stroke the bottom, -2 less half its 0.4
        // width. The rectangle sets the upper right corner.
        Assert.Equal(new Vector2(-1.5f, -2.2f), sprite.BoundsMin);
        Assert.Equal(new Vector2(2f, 2f), sprite.BoundsMax);
        // Two points enclose no area, and the refusal comes without Build being called.
        Assert.Throws<ArgumentException>(() => new SpriteBuilder("Bad").Polygon([new(0, 0), new(1, 1)], Color.White));
    }
}
