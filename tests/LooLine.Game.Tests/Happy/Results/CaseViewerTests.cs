/*
 * Checks how CaseViewer.SetData turns a tree of sprites into a panel of UI icons. The test builds
 * a canvas, a switched-off panel and a switched-off template image by hand, then gives the same
 * viewer two scenes in turn, each filled through Add. The order matters: the second scene is
 * judged by the icons that the first one left in the viewer.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Happy;
using LooLine.Game.Tests.Draw;

namespace LooLine.Game.Tests.Happy.Results;

public sealed class CaseViewerTests
{
    private static readonly Sprite Small = new SpriteBuilder("Small").Rect(Vector2.Zero, new Vector2(1f, 2f), Palette.Boy).Build();
    private static readonly Sprite Large = new SpriteBuilder("Large").Rect(Vector2.Zero, new Vector2(4f, 3f), Palette.Girl).Build();

    /// <summary>
    /// Returns the renderer rather than the object, so a caller can still reach the object through
    /// it, as the test does to switch one off.
    /// </summary>
    private static SpriteRenderer Add(SceneObject parent, string name, Sprite sprite, int order, float scale = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    [Fact]
    public void A_scene_becomes_icons_in_drawing_order_hidden_sprites_included_and_the_panel_fits_them()
    {
        using var play = new PlayDriver();
        var rt = play.Runtime;
        using (rt.Enter())
        {
            var panel = new SceneObject("Viewer");
            panel.AddComponent(new RectTransform { SizeDelta = new Vector2(10f, 10f) });
            var origin = new SceneObject("Icon");
            origin.AddComponent(new RectTransform());
            origin.AddComponent(new Image());
            origin.Transform.SetParent(panel.Transform, false);
            origin.SetActive(false);
            var viewer = panel.AddComponent(new CaseViewer { originImg = origin.GetComponent<Image>() });
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new Canvas());
            panel.Transform.SetParent(canvas.Transform, false);
            panel.SetActive(false);
            rt.Scenes.Active.Add(canvas);

            var scene = new SceneObject("Scene");
            // The children go in with orders 30, 5 and 10, so hierarchy order differs from drawing
            // order; a viewer that only walked the children would give Front, Back, Middle and
            // fail.
            Add(scene, "Front", Small, 30, 2f);
            var hidden = Add(scene, "Back", Large, 5);
            hidden.SceneObject.SetActive(false);
            Add(scene, "Middle", Small, 10);

            viewer.SetData(scene);

            Assert.True(panel.ActiveSelf);
            Assert.Equal(new[] { "Back", "Middle", "Front" }, viewer.listSR.Select(r => r.SceneObject.Name));
            Assert.Equal(3, viewer.iconImgs.Count);
            Assert.Equal(new[] { Large, Small, Small }, viewer.iconImgs.Select(i => i.Sprite));
            float ppu = rt.Rendering.MainCamera.PixelsPerUnit;
            Assert.Equal(Large.Size * ppu, viewer.iconImgs[0].GetComponent<RectTransform>()!.SizeDelta);
            // Front was added at scale 2 and sorts last, so it is icon 2; its scale is expected on
            // the icon's transform.
            Assert.Equal(new Vector3(2f, 2f, 1f), viewer.iconImgs[2].Transform.LocalScale);
            Assert.All(viewer.iconImgs, i => Assert.Equal(Color.White, i.Color));
            // Extents are half sizes, hence the doubling. The next check stops an empty bounds
            // from passing here as zero equal to zero.
            Assert.Equal(new Vector2(viewer.bounds.Extents.X, viewer.bounds.Extents.Y) * 2f, panel.GetComponent<RectTransform>()!.SizeDelta);
            Assert.True(viewer.bounds.Extents.X > 0f);

            // A smaller scene reuses the icons and switches the spare ones off.
            var one = new SceneObject("One");
            Add(one, "Only", Large, 0);
            viewer.SetData(one);
            Assert.Equal(3, viewer.iconImgs.Count);
            Assert.Equal(1, viewer.iconImgs.Count(i => i.SceneObject.ActiveSelf));
        }
    }
}
