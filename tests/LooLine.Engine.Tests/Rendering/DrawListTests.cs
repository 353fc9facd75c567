/*
 * Checks the draw list, the ordered buffer of commands that rendering fills in each frame. Shapes
 * with a varying number of points share one point buffer, and each command refers to its own
 * stretch of it. Most tests fill a list directly; the last goes through a runtime to see how
 * overlays are added to the frame's list.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void CommandsKeepTheirFieldsAndOrder()
    {
        var list = new DrawList();
        list.AddCircle(new Vector2(1, 2), 3, Color.Red);
        list.AddCircleOutline(new Vector2(4, 5), 6, 2, Color.Green);
        list.AddRect(new Vector2(10, 20), new Vector2(30, 40), 5, Color.Blue);
        list.AddPolygon([new(0, 0), new(10, 0), new(0, 10)], Color.White);
        list.AddPolyline([new(1, 1), new(2, 2)], 4, closed: true, Color.Black);
        list.AddText("Hi", new Vector2(7, 8), 32, TextAlign.Right, Color.Yellow);

        Assert.Equal(6, list.Count);
        Assert.Equal(
            [DrawKind.FillCircle, DrawKind.StrokeCircle, DrawKind.FillRect, DrawKind.FillPolygon, DrawKind.Polyline, DrawKind.Text],
            list.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal(2, list[1].Thickness);
        Assert.Equal(new Vector2(30, 40), list[2].Size);
        Assert.Equal(5, list[2].Radius);
        Assert.Equal([new(0, 0), new(10, 0), new(0, 10)], list.PointsOf(list[3]).ToArray());
        Assert.Equal([new(1, 1), new(2, 2)], list.PointsOf(list[4]).ToArray());
        // The polygon took points 0 to 2, so the polyline starts at 3. With its two points the
        // shared buffer holds 5; circles, rectangles and text add none.
        Assert.Equal(3, list[4].PointStart);
        Assert.True(list[4].Closed);
        Assert.Equal(("Hi", 32f, TextAlign.Right), (list[5].Text, list[5].TextSize, list[5].Align));
        Assert.Equal(5, list.PointCount);
    }

    [Fact]
    public void DegenerateShapesAreSkippedAndClearEmpties()
    {
        var list = new DrawList();
        // A polygon needs three points and a polyline two. Anything less is dropped without an
        // error, so a caller cannot count on one command per call.
        list.AddPolygon([new(0, 0), new(1, 1)], Color.White);
        list.AddPolyline([new(0, 0)], 1, false, Color.White);
        Assert.Equal(0, list.Count);

        list.AddCircle(Vector2.Zero, 1, Color.White);
        list.Clear();
        Assert.Equal(0, list.Count);
        Assert.Equal(0, list.Points.Length);
        // Indexing is checked against the current count, so a command from before Clear cannot be
        // read back.
        Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
    }

    [Fact]
    public void BuffersGrowPastTheirFirstSize()
    {
        var list = new DrawList();
        var points = new Vector2[5000];
        // Enough commands and points to force both buffers to grow.
        for (int i = 0; i < 1000; i++) list.AddCircle(new Vector2(i, 0), 1, Color.White);
        list.AddPolyline(points, 1, false, Color.White);
        Assert.Equal(1001, list.Count);
        // An early command still holds its value, so growing copies what was there. The polyline
        // comes after the 1000 circles, at index 1000.
        Assert.Equal(999, list[999].Position.X);
        Assert.Equal(5000, list.PointsOf(list[1000]).Length);
    }

    [Fact]
    public void OverlaysFollowInTheOrderAdded()
    {
        var rt = new GameRuntime();
        var first = new TextOverlay("first");
        var second = new TextOverlay("second");
        rt.Rendering.AddOverlay(first);
        rt.Rendering.AddOverlay(second);
        // Adding an overlay again neither repeats it nor moves it to the end.
        rt.Rendering.AddOverlay(first);
        rt.Step(1f / 60f);
        Assert.Equal(["first", "second"], rt.Rendering.DrawList.Commands.ToArray().Select(c => c.Text));

        // One removal is enough although first was added twice. The next step rebuilds the list
        // from empty, so the old text is gone too.
        Assert.True(rt.Rendering.RemoveOverlay(first));
        rt.Step(1f / 60f);
        Assert.Equal(["second"], rt.Rendering.DrawList.Commands.ToArray().Select(c => c.Text));
    }

    /// <summary>
    /// Draws a single text, which serves as the overlay's mark when the order of commands is
    /// checked.
    /// </summary>
    private sealed class TextOverlay(string text) : IDrawListSource
    {
        public void AppendTo(DrawList list) => list.AddText(text, Vector2.Zero, 10, TextAlign.Left, Color.White);
    }
}
