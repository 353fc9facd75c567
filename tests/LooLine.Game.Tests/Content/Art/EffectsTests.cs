/*
 * Runs the game's effects in a real GameRuntime, stepped by hand at 60 frames a second. One test
 * follows a single effect from spawn to its return to the pool and its reuse; the other draws all
 * of Effects.Paths at once and counts painted pixels. Both must call Effects.Register before they
 * load a path.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Tests.Content.Art;

public class EffectsTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData("VFX/VFX_Confetti")]
    [InlineData("VFX/VFX_Female_Win")]
    [InlineData("VFX/VFX_Male_Win")]
    [InlineData("VFX/VFX_Fighting")]
    [InlineData("VFX/VFX_Trap")]
    [InlineData("VFX/VFX_ToiletGold")]
    public void An_effect_plays_then_goes_back_to_the_pool_for_the_next_spawn(string path)
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 7 });
        Effects.Register(rt.Assets);
        var template = rt.Assets.Load(path)!;
        var fx = rt.Pool.Spawn(template, new Vector3(1f, 2f, 0f));
        rt.Step(Frame);
        Assert.True(fx.ActiveSelf);
        Assert.True(fx.GetComponentsInChildren<ParticleSystem>().Sum(p => p.ParticleCount) > 0);

        float t = 0f;
        // The 5 s cap ends the loop if an effect never switches itself off. The step taken before
        // t starts is not counted.
        while (fx.ActiveSelf && t < 5f)
        {
            rt.Step(Frame);
            t += Frame;
        }
        Assert.False(fx.ActiveSelf, $"{path} still on after 5 s.");
        Assert.InRange(t, 0.3f, 2.5f);

        // Getting the same object back proves it was returned; still being active after a step
        // proves that it started afresh.
        Assert.Same(fx, rt.Pool.Spawn(template, Vector3.Zero));
        rt.Step(Frame);
        Assert.True(fx.ActiveSelf);
    }

    [Fact]
    public void Effects_are_visible_mid_flight()
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 5 });
        rt.Rendering.MainCamera.OrthographicSize = 4f;
        Effects.Register(rt.Assets);
        // Two columns, filled row by row through integer division: i = 3 lands at (1.2, 0).
        for (int i = 0; i < Effects.Paths.Length; i++)
            rt.Pool.Spawn(rt.Assets.Load(Effects.Paths[i])!, new Vector3(-1.2f + i % 2 * 2.4f, 2.6f - i / 2 * 2.6f, 0f));
        // 12 frames are 0.2 s, less than the 0.3 s the other test demands as a minimum life.
        for (int i = 0; i < 12; i++) rt.Step(Frame);
        var raster = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Palette.BackdropToilet);
        ArtPreview.Save(raster, "effects");
        for (int i = 0; i < Effects.Paths.Length; i++)
        {
            // Must repeat the spawn position above, or the samples look at the wrong place.
            var centre = rt.Rendering.MainCamera.WorldToScreen(new Vector2(-1.2f + i % 2 * 2.4f, 2.6f - i / 2 * 2.6f));
            int painted = 0;
            for (int dy = -200; dy <= 200; dy += 5)
                for (int dx = -200; dx <= 200; dx += 5)
                    if (!raster.Shows((int)centre.X + dx, (int)centre.Y + dy, Palette.BackdropToilet)) painted++;
            Assert.True(painted > 20, $"{Effects.Paths[i]} shows only {painted} samples.");
        }
    }
}
