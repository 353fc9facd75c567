/*
 * Checks that renderers which reuse projected shapes still fill the draw list correctly.
 * BuildScene makes the same busy scene on demand, Apply makes one change to it, Snapshot copies
 * the resulting draw list and AssertSameList compares two copies. The main theory steps a warm
 * scene before and after the change, then compares it with a cold scene that had the change before
 * its first step. Two further tests cover point offsets that shift when an earlier stroke grows,
 * and steady frames that must allocate nothing.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.Tests.Animation;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Rendering;

/// <summary>
/// Renderers keep last frame's projected shapes and copy them while nothing changed. A warm scene
/// must give the very list a cold one projects from scratch, whatever moved in between.
/// </summary>
public sealed class ProjectionCacheTests
{
    private static readonly Sprite Tiles = TileSprite();

    /// <summary>
    /// Holds seven shapes covering the builder calls used in these tests, with one rounded and one
    /// square-cornered rectangle, so a cache that mishandles one kind of shape shows up in the
    /// comparison.
    /// </summary>
    private static readonly Sprite Everything = new SpriteBuilder("Everything")
        .Circle(Vector2.Zero, 0.5f, Color.Red)
        .CircleOutline(Vector2.Zero, 0.7f, 0.1f, Color.White)
        .Rect(new Vector2(0f, 1f), new Vector2(1f, 0.5f), Color.Blue, 0.1f)
        .Rect(new Vector2(0f, -1f), new Vector2(1f, 0.5f), Color.Green)
        .Polygon([new(0, 0), new(1, 0), new(1, 1), new(0.5f, 0.4f), new(0, 1)], Color.Green)
        .Polyline([new(0, 0), new(1, 1), new(2, 0)], 0.1f, Color.Black)
        .Text("Hi", Vector2.Zero, 0.4f, Color.White)
        .Build();

    private static Sprite TileSprite()
    {
        var b = new SpriteBuilder("Tiles");
        // Integer division and remainder lay the 30 tiles out as 6 columns by 5 rows: i = 13 lands
        // at (1, 2).
        for (int i = 0; i < 30; i++) b.Rect(new Vector2(i % 6, i / 6), new Vector2(0.9f, 0.9f), Color.Gray, 0.12f);
        return b.Build();
    }

    /// <summary>One change between frames, made the same way in the warm scene and the cold one.</summary>
    public enum Change
    {
        None,
        MoveObject,
        MoveParent,
        MoveCamera,
        ZoomCamera,
        Tint,
        Flip,
        SwapSprite,
        TurnBone,
        TintSlot,
        GrowStroke,
    }

    /// <summary>
    /// Keeps hold of the parts that Apply changes, so the same change can be made in two separately
    /// built scenes.
    /// </summary>
    private sealed record Busy(GameRuntime Runtime, SceneObject Parent, SceneObject Mover, SpriteRenderer Turned, SkeletonAnimation Puppet, LineRenderer Stroke);

    /// <summary>A stroke drawn first, then tiles, a turned sprite under a parent, a moving sprite and a puppet.</summary>
    private static Busy BuildScene()
    {
        var rt = NewRuntime();
        // The lowest sorting order puts the stroke's points at the front of the shared point list,
        // so GrowStroke shifts the points of the shapes drawn after it.
        var stroke = rt.CreateObject("stroke").AddComponent(new LineRenderer { Width = 0.2f, SortingOrder = -10 });
        for (int i = 0; i < 40; i++) stroke.AddPosition(new Vector3(i * 0.1f - 2f, MathF.Sin(i * 0.3f), 0f));
        rt.CreateObject("tiles").AddComponent(new SpriteRenderer { Sprite = Tiles, SortingOrder = -5 });

        var parent = rt.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(-1f, 2f, 0f);
        var turned = rt.CreateObject("turned", parent.Transform);
        // At 30 degrees the sprite's rectangles are off the screen axes and are drawn as polygons,
        // which gives them points of their own to cache.
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var turnedRenderer = turned.AddComponent(new SpriteRenderer { Sprite = Everything });

        var mover = rt.CreateObject("mover");
        mover.Transform.LocalPosition = new Vector3(2f, -3f, 0f);
        mover.AddComponent(new SpriteRenderer { Sprite = Everything, SortingOrder = 2 });

        var puppet = rt.CreateObject("puppet").AddComponent(new SkeletonAnimation { SkeletonData = TestRig.Build(), SortingOrder = 3 });
        return new Busy(rt, parent, mover, turnedRenderer, puppet, stroke);
    }

    /// <summary>
    /// Some changes add to the present value and others set it outright, so the warm and cold
    /// scenes match only if each gets the change exactly once from the same starting state.
    /// </summary>
    private static void Apply(Busy scene, Change change)
    {
        var camera = scene.Runtime.Rendering.MainCamera;
        switch (change)
        {
            case Change.MoveObject: scene.Mover.Transform.LocalPosition += new Vector3(0.25f, 0.5f, 0f); break;
            // The turned sprite's own transform is untouched here. Its world angle goes from 30 to
            // 45 degrees only through the parent, so a cache that watched local values alone would
            // draw it stale.
            case Change.MoveParent: scene.Parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f); break;
            case Change.MoveCamera: camera.Position += new Vector3(0.5f, -0.25f, 0f); break;
            // The fixture starts at size 10, or 96 pixels a unit, so size 8 gives 960 / 8 = 120
            // pixels a unit.
            case Change.ZoomCamera: camera.OrthographicSize = 8f; break;
            case Change.Tint: scene.Turned.Color = new Color(1f, 0.5f, 0.5f, 0.8f); break;
            case Change.Flip: scene.Turned.FlipX = true; break;
            // Goes from seven shapes to thirty, so the number of cached shapes changes as well as
            // their contents.
            case Change.SwapSprite: scene.Turned.Sprite = Tiles; break;
            case Change.TurnBone: scene.Puppet.Skeleton.FindBone("root")!.Rotation = 45f; break;
            case Change.TintSlot: scene.Puppet.Skeleton.FindSlot("body")!.Color = Color.Blue; break;
            case Change.GrowStroke: scene.Stroke.AddPosition(new Vector3(3f, 3f, 0f)); break;
        }
    }

    /// <summary>
    /// The arrays are copies because the runtime refills the same draw list on each step. Without
    /// them, a snapshot taken earlier would change under the test.
    /// </summary>
    private static (DrawCommand[] Commands, Vector2[] Points) Snapshot(GameRuntime rt) =>
        (rt.Rendering.DrawList.Commands.ToArray(), rt.Rendering.DrawList.Points.ToArray());

    /// <summary>
    /// Lengths are compared first, so a missing or extra command fails there and the loop never
    /// indexes past the end of the shorter array.
    /// </summary>
    private static void AssertSameList((DrawCommand[] Commands, Vector2[] Points) expected, (DrawCommand[] Commands, Vector2[] Points) actual)
    {
        Assert.Equal(expected.Commands.Length, actual.Commands.Length);
        for (int i = 0; i < expected.Commands.Length; i++) Assert.Equal(expected.Commands[i], actual.Commands[i]);
        Assert.Equal(expected.Points, actual.Points);
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.MoveObject)]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.MoveCamera)]
    [InlineData(Change.ZoomCamera)]
    [InlineData(Change.Tint)]
    [InlineData(Change.Flip)]
    [InlineData(Change.SwapSprite)]
    [InlineData(Change.TurnBone)]
    [InlineData(Change.TintSlot)]
    [InlineData(Change.GrowStroke)]
    public void A_warm_scene_draws_what_a_cold_one_projects_after_any_change(Change change)
    {
        var warm = BuildScene();
        // The first step projects the shapes and the second gives the renderers an unchanged
        // frame, so the change arrives when caches are in use.
        warm.Runtime.Step(Frame);
        warm.Runtime.Step(Frame);
        var before = Snapshot(warm.Runtime);
        Apply(warm, change);
        warm.Runtime.Step(Frame);
        var after = Snapshot(warm.Runtime);

        var cold = BuildScene();
        // The change comes before the only step, so this scene has no earlier frame to copy from
        // and serves as the reference.
        Apply(cold, change);
        cold.Runtime.Step(Frame);

        // Guards against a comparison that passes because little was drawn. The tiles and the two
        // sprites alone hold 30 + 7 + 7 shapes.
        Assert.True(after.Commands.Length > 40, $"only {after.Commands.Length} commands; the scene is not busy");
        AssertSameList(Snapshot(cold.Runtime), after);
        // With no change the list must stay identical. Any other change must alter a command or a
        // point, or its case would prove nothing about refreshing the cache.
        if (change == Change.None) AssertSameList(before, after);
        else Assert.False(before.Commands.AsSpan().SequenceEqual(after.Commands) && before.Points.AsSpan().SequenceEqual(after.Points), $"{change} left the list as it was");

        // Held still again, the changed renderers go back to their caches.
        warm.Runtime.Step(Frame);
        warm.Runtime.Step(Frame);
        warm.Runtime.Step(Frame);
        AssertSameList(after, Snapshot(warm.Runtime));
    }

    [Fact]
    public void A_sprite_behind_a_growing_stroke_keeps_its_points_in_step()
    {
        var rt = NewRuntime();
        var stroke = rt.CreateObject("stroke").AddComponent(new LineRenderer { Width = 0.2f, SortingOrder = -1 });
        stroke.AddPosition(Vector3.Zero);
        stroke.AddPosition(Vector3.UnitX);
        var turned = rt.CreateObject("turned");
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        turned.AddComponent(new SpriteRenderer { Sprite = Everything });
        rt.Step(Frame);
        var first = Snapshot(rt);

        // The first added point, (1, 0), repeats the stroke's last one, so the growth below is
        // measured from the commands and not taken to be five.
        for (int i = 0; i < 5; i++) stroke.AddPosition(new Vector3(1f, i, 0f));
        rt.Step(Frame);
        var second = Snapshot(rt);

        // Command 0 is the stroke, which sorts first, so the sprite's shapes start at index 1 in
        // both snapshots.
        var shapes = first.Commands.AsSpan(1);
        int grown = second.Commands[0].PointCount - first.Commands[0].PointCount;
        Assert.True(grown > 0);
        for (int i = 0; i < shapes.Length; i++)
        {
            var was = shapes[i];
            var now = second.Commands[i + 1];
            Assert.Equal(was.PointCount, now.PointCount);
            // A shape without points has no range in the point list, so there is no offset or
            // content to compare.
            if (was.PointCount == 0) continue;
            // The points themselves must be unchanged, but their start has to move by as many
            // points as the stroke gained. Copying the old start would make the sprite read the
            // stroke's points.
            Assert.Equal(was.PointStart + grown, now.PointStart);
            Assert.Equal(first.Points.AsSpan(was.PointStart, was.PointCount).ToArray(), second.Points.AsSpan(now.PointStart, now.PointCount).ToArray());
        }
    }

    [Fact]
    public void A_still_scene_copies_its_shapes_without_allocating()
    {
        var scene = BuildScene();
        // Ten frames let caches and buffers reach their full size before the count starts.
        for (int i = 0; i < 10; i++) scene.Runtime.Step(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) scene.Runtime.Step(Frame);

        // The difference is worked out before Assert runs, so the assertion's own allocations are
        // not counted. The counter covers the current thread only.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
