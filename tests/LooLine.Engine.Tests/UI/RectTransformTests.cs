/*
 * Checks how anchors, pivot, offsets and the transform hierarchy turn into a rectangle on the 1080
 * x 1920 canvas, with y up and the origin at the bottom left. Tests place elements under the
 * fixture's canvas and read Rect straight away, without stepping the runtime, so a layout change
 * must show on the next read.
 */
using System.Numerics;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so elements of one case never
    /// reach another.
    /// </summary>
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Puts one element directly under the canvas. The parameters follow the column order of the
    /// inline data below.
    /// </summary>
    private RectTransform Element(float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY) =>
        _ui.Runtime.CreateObject("e", _ui.Canvas.Transform).AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(aMinX, aMinY),
            AnchorMax = new Vector2(aMaxX, aMaxY),
            Pivot = new Vector2(pivX, pivY),
            AnchoredPosition = new Vector2(posX, posY),
            SizeDelta = new Vector2(sizeX, sizeY),
        });

    /// <summary>
    /// Size is the anchor span times the parent size plus the size delta, and the pivot point sits
    /// at the anchored position from the anchors. For the bottom bar the width is 1080 - 80 = 1000,
    /// and the left edge is 540 - 0.5 * 1000 = 40.
    /// </summary>
    [Theory]
    // anchors           pivot     position    size delta   -> rect on the 1080 x 1920 canvas (y up)
    [InlineData(0, 0, 1, 1, .5f, .5f, 0, 0, 0, 0, 0, 0, 1080, 1920)]          // stretch, no offsets
    [InlineData(0, 0, 1, 1, .5f, .5f, 0, 0, -100, -200, 50, 100, 980, 1720)]  // stretch with a margin
    [InlineData(0, 0, 0, 0, 0, 0, 50, 60, 100, 120, 50, 60, 100, 120)]        // bottom-left corner
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 200, 100, 870, 1800, 200, 100)]   // top-right corner
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 300, 200, 390, 860, 300, 200)]   // centre
    [InlineData(.5f, .5f, .5f, .5f, .5f, .5f, 100, -50, 300, 200, 490, 810, 300, 200)] // centre, moved
    [InlineData(0, 0, 1, 0, .5f, 0, 0, 40, -80, 150, 40, 40, 1000, 150)]      // bar stretched along the bottom
    [InlineData(.5f, 1, .5f, 1, .5f, 1, 0, 0, 600, 300, 240, 1620, 600, 300)] // top centre
    public void Anchors_place_the_rectangle_on_the_reference_canvas(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var rt = Element(aMinX, aMinY, aMaxX, aMaxY, pivX, pivY, posX, posY, sizeX, sizeY);
        Assert.Equal(new UiRect(x, y, w, h), rt.Rect);
    }

    [Fact]
    public void Offsets_edit_the_corners_and_stretch_fills_the_parent()
    {
        // Starts with an odd position and size, so the test fails if setting the two offsets
        // leaves any of them behind.
        var rt = Element(0, 0, 1, 1, .5f, .5f, 33, 44, 10, 10);
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        // The upper right corner is at 1080 - 30 = 1050 and 1920 - 40 = 1880. Taking away the
        // lower left corner (10, 20) leaves 1040 x 1860.
        Assert.Equal(new UiRect(10, 20, 1040, 1860), rt.Rect);
        // Reads back the first offset after the second was set: moving one corner must leave the
        // opposite one in place.
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);

        var child = _ui.Runtime.CreateObject("child", rt.SceneObject.Transform).AddComponent<RectTransform>();
        child.Stretch();
        Assert.Equal(rt.Rect, child.Rect);
    }

    [Fact]
    public void Children_lay_out_in_their_parent_and_follow_its_scale_and_offset()
    {
        var panel = _ui.Box("panel", 100, 200, 400, 600).GetComponent<RectTransform>()!;
        var child = _ui.Runtime.CreateObject("child", panel.SceneObject.Transform).AddComponent(new RectTransform
        {
            AnchorMin = Vector2.One,
            AnchorMax = Vector2.One,
            Pivot = Vector2.One,
            SizeDelta = new Vector2(100, 50),
        });
        // The panel's top right corner is at (500, 800), and the child hangs from it by its own
        // top right: 500 - 100 and 800 - 50.
        Assert.Equal(new UiRect(400, 750, 100, 50), child.Rect);

        // Half scale about the panel's pivot (its bottom-left), then a local offset.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The local position adds to the anchored place, so the left edge becomes 110. The child
        // was 300 and 550 from the panel's corner; halved, that is 150 and 275, which gives (260,
        // 475).
        panel.Transform.LocalPosition = new Vector3(10, 0, 0);
        Assert.Equal(new UiRect(110, 200, 200, 300), panel.Rect);
        Assert.Equal(new UiRect(260, 475, 50, 25), child.Rect);
    }

    [Fact]
    public void Plain_objects_between_elements_pass_the_rectangle_through()
    {
        var panel = _ui.Box("panel", 100, 200, 400, 600);
        // Has no RectTransform of its own, so the child must stretch over the panel's rectangle
        // and not over an empty one.
        var group = _ui.Runtime.CreateObject("group", panel.Transform);
        var child = _ui.Runtime.CreateObject("child", group.Transform).AddComponent<RectTransform>();
        child.Stretch();
        Assert.Equal(new UiRect(100, 200, 400, 600), child.Rect);
    }

    [Fact]
    public void A_root_canvas_covers_the_canvas_whatever_its_own_rectangle()
    {
        // The size of 10 x 10 must have no effect, because a root canvas takes its rectangle from
        // the canvas size.
        var canvasRect = _ui.Canvas.AddComponent(new RectTransform { SizeDelta = new Vector2(10, 10) });
        Assert.Equal(new UiRect(0, 0, 1080, 1920), canvasRect.Rect);
    }
}
