/*
 * Checks how WindowView fits the 1080 × 1920 reference screen into windows of other shapes and
 * pixel densities. Drawing goes from reference points to framebuffer pixels, while the pointer
 * arrives in screen units and goes back to reference points; OnScreen links the two by turning
 * pixels into screen units, so a test can follow a point there and back.
 */
using System.Numerics;

namespace LooLine.Desktop.Tests;

public class WindowViewTests
{
    private const float ReferenceWidth = 1080f, ReferenceHeight = 1920f;

    public static TheoryData<int, int, float> Windows => new()
    {
        { 540, 960, 1f },    // the default portrait window
        { 1600, 900, 1f },   // wider than portrait: bars left and right
        { 500, 1400, 1f },   // taller: bars above and below
        { 1280, 720, 2f },   // HiDPI
        { 700, 2500, 1.5f }, // HiDPI, tall
        { 3000, 1000, 2f },  // HiDPI, wide
    };

    /// <summary>Where in screen units a point drawn at framebuffer pixel <paramref name="pixel"/> is seen.</summary>
    private static Vector2 OnScreen(in WindowView view, Vector2 pixel, int width, int height) =>
        new(pixel.X * width / view.PixelWidth, pixel.Y * height / view.PixelHeight);

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_pointer_over_a_drawn_point_maps_back_to_that_point(int width, int height, float dpi)
    {
        var view = WindowView.Of(width, height, new Vector2(dpi), ReferenceWidth, ReferenceHeight);

        // Two opposite corners, the centre and a point off both axes; the last would expose
        // swapped or mirrored axes, which the centre alone would hide.
        foreach (var point in new[] { Vector2.Zero, new Vector2(ReferenceWidth, ReferenceHeight), new Vector2(540f, 960f), new Vector2(100f, 1800f) })
        {
            var back = view.PointerToReference(OnScreen(view, view.Drawing.ToWindow(point), width, height));
            Assert.Equal(point.X, back.X, 0.5f);
            Assert.Equal(point.Y, back.Y, 0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_reference_screen_keeps_its_portrait_shape_on_the_window(int width, int height, float dpi)
    {
        var view = WindowView.Of(width, height, new Vector2(dpi), ReferenceWidth, ReferenceHeight);

        var topLeft = OnScreen(view, view.Drawing.ToWindow(Vector2.Zero), width, height);
        var bottomRight = OnScreen(view, view.Drawing.ToWindow(new Vector2(ReferenceWidth, ReferenceHeight)), width, height);
        var size = bottomRight - topLeft;
        Assert.Equal(ReferenceWidth / ReferenceHeight, size.X / size.Y, 0.01f);
        // One side must match the window to within a unit. With the shape check above, this rules
        // out a screen that has the right proportions but is drawn too small.
        Assert.True(Math.Abs(size.X - width) < 1f || Math.Abs(size.Y - height) < 1f, $"The screen fills neither side of the window: {size}.");
    }

    [Fact]
    public void The_frame_is_drawn_in_the_framebuffers_pixels_on_hidpi()
    {
        var view = WindowView.Of(1280, 720, new Vector2(2f), ReferenceWidth, ReferenceHeight);

        Assert.Equal((2560, 1440), (view.PixelWidth, view.PixelHeight));
        // The tighter side decides: 2560 / 1080 is about 2.37 but 1440 / 1920 is 0.75, so the
        // scale is 0.75.
        Assert.Equal(1440f / ReferenceHeight, view.Drawing.Scale, 1e-4f);
    }

    /// <summary>
    /// At 1600 × 900 the scale is 900 / 1920, so the screen is only 506.25 units wide; at 500 ×
    /// 1400 it is about 889 high. Such points must map outside the reference range rather than be
    /// clamped to its edge.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 10, 450)]
    [InlineData(1600, 900, 1590, 450)]
    [InlineData(500, 1400, 250, 5)]
    [InlineData(500, 1400, 250, 1395)]
    public void A_point_over_a_bar_is_outside_the_reference_screen(int width, int height, float x, float y)
    {
        var view = WindowView.Of(width, height, Vector2.One, ReferenceWidth, ReferenceHeight);

        var point = view.PointerToReference(new Vector2(x, y));

        Assert.True(point.X < 0f || point.X > ReferenceWidth || point.Y < 0f || point.Y > ReferenceHeight, $"{point} is on the screen.");
    }
}
