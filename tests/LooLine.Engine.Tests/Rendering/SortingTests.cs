/*
 * Checks the order in which renderers reach the draw list: layer, then sorting order, then
 * farthest z, then order of enabling. Each NameRenderer draws its object's name as text, so
 * DrawnNames can step one frame and read the order back as a string.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Rendering;

public class SortingTests
{
    /// <summary>Each renderer is "name layer order z", enabled in the listed order.</summary>
    [Theory]
    [InlineData("a 0 0 0, b 0 0 0, c 0 0 0", "a b c")]
    [InlineData("a 1 0 0, b 0 0 0, c -1 0 0", "c b a")]
    [InlineData("a 0 5 0, b 0 -2 0, c 0 0 0", "b c a")]
    [InlineData("a 0 0 -1, b 0 0 3, c 0 0 0", "b c a")]
    [InlineData("a 1 -9 9, b 0 9 -9, c 0 9 0", "c b a")]
    [InlineData("a 0 1 5, b 0 1 5, c 0 0 -5", "c a b")]
    public void LayerThenOrderThenFarthestZThenEnableOrder(string renderers, string expected)
    {
        var rt = RenderFixture.NewRuntime();
        foreach (var spec in renderers.Split(", "))
        {
            var f = spec.Split(' ');
            var obj = rt.CreateObject(f[0]);
            obj.Transform.LocalPosition = new Vector3(0f, 0f, float.Parse(f[3]));
            var r = obj.AddComponent(new NameRenderer { SortingLayer = int.Parse(f[1]), SortingOrder = int.Parse(f[2]) });
            Assert.Equal(f[0], r.SceneObject.Name);
        }
        Assert.Equal(expected, DrawnNames(rt));
    }

    [Fact]
    public void ReEnablingMovesARendererBehindItsTies()
    {
        var rt = RenderFixture.NewRuntime();
        var a = rt.CreateObject("a").AddComponent<NameRenderer>();
        rt.CreateObject("b").AddComponent<NameRenderer>();
        Assert.Equal("a b", DrawnNames(rt));
        // No frame runs between the two assignments, so the switch itself has to give up the old
        // place among equals.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Equal("b a", DrawnNames(rt));
    }

    [Fact]
    public void ChildZAddsToItsParents()
    {
        var rt = RenderFixture.NewRuntime();
        var parent = rt.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(0, 0, 4);
        var child = rt.CreateObject("child", parent.Transform);
        // The world z is 4 - 2 = 2, between back at 3 and front at 1. Sorting by the local -2
        // would draw the child last.
        child.Transform.LocalPosition = new Vector3(0, 0, -2);
        child.AddComponent<NameRenderer>();
        var front = rt.CreateObject("front");
        front.Transform.LocalPosition = new Vector3(0, 0, 1);
        front.AddComponent<NameRenderer>();
        var back = rt.CreateObject("back");
        back.Transform.LocalPosition = new Vector3(0, 0, 3);
        back.AddComponent<NameRenderer>();
        Assert.Equal("back child front", DrawnNames(rt));
    }

    /// <summary>
    /// Calling this advances the runtime by one frame, so the names reflect changes made since the
    /// last call.
    /// </summary>
    private static string DrawnNames(GameRuntime rt) =>
        string.Join(' ', rt.StepAndCollect().Select(c => c.Text));

    private sealed class NameRenderer : Renderer
    {
        protected override void Draw(DrawList list, Camera camera) =>
            list.AddText(SceneObject.Name, camera.WorldToScreen(Transform.Position), 10f, TextAlign.Left, Color);
    }
}
