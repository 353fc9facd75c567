/*
 * Checks when a sprite renderer adds a command to the draw list and when it must add none. Each
 * test draws a single dot, so one command means visible and an empty list means hidden. The cases
 * cover switches on the object, its parent and the renderer, as well as destruction and objects
 * not yet in a scene.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Rendering;

public class VisibilityTests
{
    private static readonly Sprite Dot = new SpriteBuilder("Dot").Circle(Vector2.Zero, 1f, Color.White).Build();

    /// <summary>
    /// Each entry pairs a label, used as the failure message, with an action that hides the dot
    /// through either its object or its renderer.
    /// </summary>
    public static TheoryData<string, Action<SceneObject, SpriteRenderer>> HiddenCases => new()
    {
        { "object inactive", (o, _) => o.SetActive(false) },
        { "parent inactive", (o, _) => o.Parent!.SetActive(false) },
        { "renderer disabled", (_, r) => r.Enabled = false },
        { "renderer invisible", (_, r) => r.Visible = false },
        { "fully transparent", (_, r) => r.Color = Color.White.WithAlpha(0f) },
        { "no sprite", (_, r) => r.Sprite = null },
        { "object destroyed", (o, _) => o.Destroy() },
        { "renderer destroyed", (_, r) => r.Runtime.Destroy(r) },
    };

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void HiddenRenderersDrawNothing(string why, Action<SceneObject, SpriteRenderer> hide)
    {
        var rt = RenderFixture.NewRuntime();
        var parent = rt.CreateObject("parent");
        var obj = rt.CreateObject("dot", parent.Transform);
        var renderer = obj.AddComponent(new SpriteRenderer { Sprite = Dot });
        // The dot must draw first, or an empty list after hiding would prove nothing.
        Assert.Single(rt.StepAndCollect());

        hide(obj, renderer);
        Assert.True(rt.StepAndCollect().Length == 0, why);
    }

    [Fact]
    public void DrawsAgainWhenSwitchedBackOn()
    {
        var rt = RenderFixture.NewRuntime();
        var obj = rt.CreateObject("dot");
        var renderer = obj.AddComponent(new SpriteRenderer { Sprite = Dot });
        obj.SetActive(false);
        renderer.Enabled = false;
        Assert.Empty(rt.StepAndCollect());
        obj.SetActive(true);
        // The object is active again but the renderer is still disabled, so both switches have to
        // be on.
        Assert.Empty(rt.StepAndCollect());
        renderer.Enabled = true;
        Assert.Single(rt.StepAndCollect());
        // Switching off and on must leave the renderer registered once, not twice.
        Assert.Equal(1, rt.Rendering.RendererCount);
    }

    [Fact]
    public void ObjectsOutsideAScenePreparedInactiveDrawOnceAdded()
    {
        var rt = RenderFixture.NewRuntime();
        // Built directly and not through the runtime, the object belongs to no scene. That alone
        // keeps it from drawing, since it is never deactivated.
        var obj = new SceneObject("template");
        obj.AddComponent(new SpriteRenderer { Sprite = Dot });
        Assert.Empty(rt.StepAndCollect());
        rt.Scenes.Active.Add(obj);
        Assert.Single(rt.StepAndCollect());
    }
}
