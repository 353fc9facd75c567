/*
 * Checks the mapping of the orthographic camera between world units and screen pixels, in both
 * directions. Each test takes the main camera of a new runtime, sets its size, position or screen,
 * and compares points. The orthographic size is half the visible height, the camera's position
 * lands in the middle of the screen, and screen y grows downwards while world y grows upwards.
 */
using System.Numerics;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// On the 1080 by 1920 screen, size 10 shows 20 units of height, so a unit is 1920 / 20 = 96
    /// pixels. The point (-2.8125, 5) lands at 540 - 270 = 270 and 960 - 480 = 480.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(0f, 10f, 540f, 0f)]
    [InlineData(0f, -10f, 540f, 1920f)]
    [InlineData(5.625f, 0f, 1080f, 960f)]
    [InlineData(-2.8125f, 5f, 270f, 480f)]
    public void SizeTenMapsWorldOntoTheReferenceScreen(float wx, float wy, float sx, float sy)
    {
        var camera = new GameRuntime().Rendering.MainCamera;
        camera.OrthographicSize = 10f;
        var screen = camera.WorldToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
    }

    [Fact]
    public void MovedCameraCentresItsPosition()
    {
        var camera = new GameRuntime().Rendering.MainCamera;
        camera.OrthographicSize = 10f;
        camera.Position = new Vector3(3f, -4f, -10f);
        // Depth plays no part: z is -10 for the camera and 7 for the point, yet the point is
        // centred. The top of the screen lies 10 units above the centre, at y -4 + 10 = 6.
        Assert.Equal(new Vector2(540f, 960f), camera.WorldToScreen(new Vector3(3f, -4f, 7f)));
        Assert.Equal(new Vector2(3f, 6f), camera.ScreenToWorld(new Vector2(540f, 0f)));
    }

    /// <summary>
    /// Varies size, resolution, aspect and position together; the last case is wider than high.
    /// </summary>
    [Theory]
    [InlineData(10f, 1080, 1920, 0f, 0f)]
    [InlineData(6.5f, 1080, 1920, 1.25f, -3f)]
    [InlineData(3f, 720, 1280, -7f, 2.5f)]
    [InlineData(20f, 1920, 1080, 4f, 4f)]
    public void ScreenToWorldUndoesWorldToScreen(float size, int width, int height, float cx, float cy)
    {
        var rendering = new GameRuntime().Rendering;
        rendering.ScreenWidth = width;
        rendering.ScreenHeight = height;
        var camera = rendering.MainCamera;
        camera.OrthographicSize = size;
        camera.Position = new Vector3(cx, cy, 0f);
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(-3.3f, 8.1f), new Vector2(12f, -0.4f) })
        {
            var back = camera.ScreenToWorld(camera.WorldToScreen(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
            // The matrix must agree with the method, so that code which transforms points in bulk
            // lands on the same pixels.
            var viaMatrix = Vector2.Transform(p, camera.WorldToScreenMatrix);
            Assert.True(Vector2.Distance(camera.WorldToScreen(p), viaMatrix) < 1e-3f);
        }
        // The width follows from the aspect ratio: size 10 at 1080 by 1920 gives 10 * 1080 / 1920
        // = 5.625.
        Assert.Equal(size * width / (float)height, camera.HalfWidth, 4);
    }

    [Fact]
    public void SizeStaysPositiveAndScreenRejectsZero()
    {
        var rendering = new GameRuntime().Rendering;
        rendering.MainCamera.OrthographicSize = 0f;
        Assert.True(rendering.MainCamera.OrthographicSize > 0f);
        // NaN fails every ordered comparison, so a plain "too small" check lets it through and it
        // would spread into each mapped point.
        rendering.MainCamera.OrthographicSize = float.NaN;
        Assert.True(float.IsFinite(rendering.MainCamera.PixelsPerUnit));
        Assert.Throws<ArgumentOutOfRangeException>(() => rendering.ScreenWidth = 0);
    }
}
