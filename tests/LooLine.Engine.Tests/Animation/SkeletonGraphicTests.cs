/*
 * Checks that a SkeletonGraphic shows the puppet of the SkeletonAnimation on the same object as
 * part of the canvas. One frame is stepped, then the interface's commands are gathered in a
 * separate list and compared with the frame's whole list, which would be longer if the puppet were
 * drawn in the world too.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.Animation;

public sealed class SkeletonGraphicTests
{
    [Fact]
    public void A_skeleton_view_draws_the_puppet_on_its_pivot_in_canvas_pixels_and_not_in_the_world()
    {
        var rt = new GameRuntime();
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        var view = rt.CreateObject("preview", canvas.Transform);
        view.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = new Vector2(0.5f, 0f),
            AnchoredPosition = new Vector2(540f, 100f),
            SizeDelta = new Vector2(200f, 300f),
        });
        var puppet = view.AddComponent(new SkeletonAnimation { SkeletonData = TestRig.Build(), InitialSkinName = "skin1" });
        var graphic = view.AddComponent(new SkeletonGraphic { PixelsPerUnit = 50f, Color = new Color(1f, 1f, 1f, 0.5f) });
        // Emptying the hand through the graphic changes the shared skeleton. The hat slot starts
        // empty, so body and eye remain.
        graphic.Skeleton.SetAttachment("hand", null);

        rt.Step(1f / 60f);
        var ui = new DrawList();
        rt.Ui.AppendTo(ui);

        Assert.Same(puppet.Skeleton, graphic.Skeleton);
        // The frame's list holds the interface's commands only, not a second world copy.
        Assert.Equal(ui.Commands.ToArray(), rt.Rendering.DrawList.Commands.ToArray());
        // skin1's body: root at (1,0) turned up, offset 1 along it: skeleton (1,1) → canvas (590,150).
        Assert.Equal(2, ui.Count);
        // At 50 pixels per unit, skeleton (1,1) is 50 right of and 50 above the pivot at
        // (540,100). Screen y runs down from 1920, which gives 1770.
        Assert.Equal(new Vector2(590f, 1920f - 150f), ui[0].Position);
        Assert.Equal(12.5f, ui[0].Radius, 3);
        Assert.Equal(0.5f, ui[0].Color.A, 4);
        Assert.Equal(new Vector2(590f, 1920f - 100f), ui[1].Position); // the eye on the root
    }
}
