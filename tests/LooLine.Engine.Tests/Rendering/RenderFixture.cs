/*
 * Gives the rendering tests a runtime with a known camera, and the matching world-to-pixel
 * conversion for working out expected positions.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Rendering;

/// <summary>A runtime whose camera shows 10 units above and below the origin: 96 pixels a unit, origin at (540, 960).</summary>
internal static class RenderFixture
{
    public const float Frame = 1f / 60f;
    public const float PixelsPerUnit = 96f;

    public static GameRuntime NewRuntime(int? seed = null)
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = seed });
        // PixelsPerUnit depends on this size, 960 / 10 = 96, so the two must change together.
        rt.Rendering.MainCamera.OrthographicSize = 10f;
        return rt;
    }

    /// <summary>
    /// World y points up and pixel y down, hence the subtraction: (1, 2) becomes (636, 768).
    /// </summary>
    public static Vector2 Screen(float worldX, float worldY) => new(540f + worldX * PixelsPerUnit, 960f - worldY * PixelsPerUnit);

    public static DrawCommand[] StepAndCollect(this GameRuntime rt)
    {
        rt.Step(Frame);
        return rt.Rendering.DrawList.Commands.ToArray();
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
