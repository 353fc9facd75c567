/*
 * Guards the rule that a running frame allocates no managed memory once its buffers have grown.
 * BusyScene fills a runtime with the renderer kinds, moving parts and an overlay; the test steps
 * it until warm, then compares the thread's allocation counter before and after a further hundred
 * frames. The whole step is measured, so an allocation in any update, particle or draw code that
 * runs on this thread fails the test.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Rendering;

public class DrawListAllocationTests
{
    [Fact]
    public void BuildingTheListAllocatesNothingOnceWarm()
    {
        var rt = BusyScene();
        // The warm-up lets lists and buffers reach their working size and first-call costs pass,
        // none of which should count.
        for (int i = 0; i < 100; i++) rt.Step(Frame);
        int commands = rt.Rendering.DrawList.Count;

        // The counter covers the current thread alone, so other threads cannot disturb it, but
        // work moved to another thread would go unseen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) rt.Step(Frame);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // An empty scene would allocate nothing and prove nothing, so the command count must show
        // real work. The message string is built after the measurement has been taken.
        Assert.True(commands > 100, $"only {commands} commands; the scene is not busy");
        Assert.Equal(0, allocated);
    }

    /// <summary>Every kind of renderer, turning and moving, plus an overlay.</summary>
    private static GameRuntime BusyScene()
    {
        // A fixed seed keeps the particles the same from run to run, so a failure can be repeated.
        var rt = NewRuntime(seed: 5);
        // One sprite carries filled, outlined, concave and text shapes, so each instance passes
        // through the separate ways of drawing them.
        var sprite = new SpriteBuilder("Everything")
            .Circle(Vector2.Zero, 0.5f, Color.Red)
            .CircleOutline(Vector2.Zero, 0.7f, 0.1f, Color.White)
            .Rect(new Vector2(0f, 1f), new Vector2(1f, 0.5f), Color.Blue, 0.1f)
            .Polygon([new(0, 0), new(1, 0), new(1, 1), new(0.5f, 0.4f), new(0, 1)], Color.Green)
            .Polyline([new(0, 0), new(1, 1), new(2, 0)], 0.1f, Color.Black)
            .Text("Hi", Vector2.Zero, 0.4f, Color.White)
            .Build();
        for (int i = 0; i < 20; i++)
        {
            var obj = rt.CreateObject("sprite");
            // Depth, flip and sorting order vary from sprite to sprite, so the frame has real
            // sorting and mirroring to do.
            obj.Transform.LocalPosition = new Vector3(i * 0.3f - 3f, i * 0.2f - 2f, i % 3);
            obj.AddComponent(new SpriteRenderer { Sprite = sprite, FlipX = i % 2 == 0, SortingOrder = i % 4 });
            obj.AddComponent<Spinner>();
        }
        var line = rt.CreateObject("line").AddComponent(new LineRenderer { Width = 0.2f });
        // Dashes in local space on a closed loop need the points transformed and cut up in every
        // frame.
        var dashed = rt.CreateObject("dashed").AddComponent(new LineRenderer { Dashed = true, UseWorldSpace = false, Loop = true });
        for (int i = 0; i < 300; i++)
        {
            line.AddPosition(new Vector3(MathF.Cos(i * 0.1f) * 3f, i * 0.02f - 3f, 0f));
            dashed.AddPosition(new Vector3(MathF.Sin(i * 0.05f) * 2f, MathF.Cos(i * 0.05f) * 2f, 0f));
        }
        // Both emitters loop, so particles are still being born and dying during the measured
        // frames. This one draws sprites with a palette, while the next draws plain particles that
        // fade.
        rt.CreateObject("confetti").AddComponent(new ParticleSystem
        {
            BurstCount = 30, EmissionRate = 60f, Looping = true, Lifetime = new FloatRange(0.5f, 1.5f),
            Gravity = new Vector2(0f, -9.8f), Sprite = sprite, AngularVelocity = new FloatRange(-90f, 90f),
            Palette = [Color.Red, Color.Yellow, Color.Blue],
        });
        rt.CreateObject("sparks").AddComponent(new ParticleSystem { EmissionRate = 120f, Looping = true, Capacity = 200, StartColor = Color.Yellow, EndColor = Color.Clear });
        rt.CreateObject("score").AddComponent(new WorldText { Text = "+10", Size = 0.6f });
        rt.Rendering.AddOverlay(new Banner());
        return rt;
    }

    /// <summary>
    /// Turns its object by one degree per update, so a sprite's geometry cannot simply be kept from
    /// the frame before.
    /// </summary>
    private sealed class Spinner : LooLine.Engine.Scene.Component
    {
        protected override void OnUpdate()
        {
            var e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = e with { Z = e.Z + 1f };
        }
    }

    private sealed class Banner : IDrawListSource
    {
        /// <summary>
        /// Runs inside the measured frames, so it must not allocate either; the text is a constant
        /// for that reason. Coordinates are screen pixels, with y 0 at the top.
        /// </summary>
        public void AppendTo(DrawList list)
        {
            list.AddRect(Vector2.Zero, new Vector2(1080f, 120f), 0f, Color.Black.WithAlpha(0.5f));
            list.AddText("Level 7", new Vector2(540f, 60f), 48f, TextAlign.Center, Color.White);
        }
    }
}
