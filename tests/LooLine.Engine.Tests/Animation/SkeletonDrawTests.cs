/*
 * Checks the draw commands a puppet produces in the world, using the runtime, screen mapping and
 * frame helpers of RenderFixture. Each test sets up a SkeletonAnimation, steps a frame and
 * compares the collected commands with positions and colours worked out from TestRig. Commands
 * come out in slot order (body, hand, hat, eye) with empty slots skipped, so the indexes below
 * depend on which slots are filled.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Animation;

public sealed class SkeletonDrawTests
{
    /// <summary>
    /// Compares to four decimals, because tints are products of floats and may differ in the last
    /// bits.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
        Assert.Equal(expected.A, actual.A, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)] // facing left mirrors the puppet about the object's origin
    public void Slots_draw_in_order_through_bone_and_object_transforms_tinted_by_slot_and_renderer(float facing)
    {
        var rt = NewRuntime();
        var obj = rt.CreateObject("boy");
        obj.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
        obj.Transform.LocalScale = new Vector3(facing, 1f, 1f);
        var puppet = obj.AddComponent(new SkeletonAnimation { SkeletonData = TestRig.Build(), Color = new Color(1f, 1f, 1f, 0.5f) });
        var handTint = new Color(1f, 0.5f, 1f, 1f);
        // The tint has a green of 0.5 so that a lost slot colour shows: the fist's green must come
        // out as 0.4 × 0.5 = 0.2.
        puppet.Skeleton.FindSlot("hand")!.Color = handTint;

        var commands = rt.StepAndCollect();

        // body and eye ride the root at (1,0); the hand is at (1,4) on a bone scaled 2; the hat is empty.
        Assert.Equal(3, commands.Length);
        Assert.All(commands, c => Assert.Equal(DrawKind.FillCircle, c.Kind));
        // The object stands at (2,3) and the root at x = 1, so the body lands at x = 3 facing
        // right and x = 1 facing left.
        AssertNear(Screen(2f + facing, 3f), commands[0].Position);
        AssertNear(Screen(2f + facing, 7f), commands[1].Position);
        AssertNear(Screen(2f + facing, 3f), commands[2].Position);
        // The dot's radius of 0.25 doubles through the arm's scale of 2 and must stay positive
        // when the object is mirrored.
        Assert.Equal(0.5f * PixelsPerUnit, commands[1].Radius, 2);
        AssertColor(TestRig.BodyColor.WithAlpha(0.5f), commands[0].Color);
        AssertColor(TestRig.FistColor * handTint * new Color(1f, 1f, 1f, 0.5f), commands[1].Color);
        AssertColor(TestRig.EyeColor.WithAlpha(0.5f), commands[2].Color);
    }

    [Fact]
    public void A_skin_change_and_an_emptied_slot_show_in_the_next_frame()
    {
        var rt = NewRuntime();
        var puppet = rt.CreateObject("boy").AddComponent(new SkeletonAnimation { SkeletonData = TestRig.Build() });
        // Draws one frame in the setup pose first, so the changes below must replace something
        // already shown.
        rt.Step(Frame);

        puppet.Skeleton.SetSkin("skin1");
        puppet.Skeleton.SetAttachment("hat", "hat");
        puppet.Skeleton.SetAttachment("hand", null);
        var commands = rt.StepAndCollect();

        // skin1's body sits 1 along the root bone, which points up.
        Assert.Equal(3, commands.Length);
        AssertNear(Screen(1f, 1f), commands[0].Position);
        // With the hand emptied, the hat moves up to second place; red is the hat's own colour.
        AssertColor(Color.Red, commands[1].Color);
        AssertColor(TestRig.EyeColor, commands[2].Color);
    }

    [Fact]
    public void A_hidden_puppet_keeps_animating_but_draws_nothing()
    {
        var rt = NewRuntime();
        var puppet = rt.CreateObject("boy").AddComponent(new SkeletonAnimation { SkeletonData = TestRig.Build(), Visible = false });
        var entry = puppet.AnimationState.SetAnimation(0, "run", loop: true)!;

        Assert.Empty(rt.StepAndCollect());
        Assert.True(entry.TrackTime > 0f);
    }

    [Fact]
    public void Swapping_in_a_larger_drawing_on_a_puppet_that_holds_still_allocates_nothing()
    {
        // Forty points at steps of 0.157 radians go almost exactly once round the circle, giving a
        // polygon far larger than the eye's usual dot.
        var big = new SpriteBuilder("big")
            .Polygon(Enumerable.Range(0, 40).Select(i => new Vector2(MathF.Cos(i * 0.157f), MathF.Sin(i * 0.157f))).ToArray(), Color.Red)
            .Rect(Vector2.Zero, Vector2.One, Color.Black, 0.2f)
            .Build();
        var data = TestRig.Build();
        // Adding the drawing to the skin doesn't show it: both puppets start on eye-open, the
        // slot's setup attachment.
        data.DefaultSkin.SetAttachment("eye", new Attachment("eye-big", big) { Rotation = 30f });
        var rt = NewRuntime();
        var still = rt.CreateObject("boy").AddComponent(new SkeletonAnimation { SkeletonData = data });
        // Another puppet showing the big drawing, so the frame's draw list has room for it already.
        var warm = rt.CreateObject("warm").AddComponent(new SkeletonAnimation { SkeletonData = data });
        warm.Skeleton.SetAttachment("eye", "eye-big");
        for (int i = 0; i < 5; i++) rt.Step(Frame);
        warm.SceneObject.SetActive(false);
        rt.Step(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // No animation plays and no bone moves, so the swap by itself must bring the new drawing
        // to the screen.
        still.Skeleton.SetAttachment("eye", "eye-big");
        for (int i = 0; i < 5; i++) rt.Step(Frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves the big drawing was really drawn. It comes after the measurement because copying
        // the commands to an array allocates.
        Assert.Contains(rt.StepAndCollect().ToArray(), c => c.Kind == DrawKind.FillPolygon && c.PointCount == 40);
    }
}
