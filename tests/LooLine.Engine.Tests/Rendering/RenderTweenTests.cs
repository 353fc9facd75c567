/*
 * Runs tweens on cameras and renderers for a set number of frames and checks the values on the
 * way, at the end and after a kill. Sixty frames make one second, so linear tweens have exact
 * halfway values to compare with.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Tests.Tweening;
using LooLine.Engine.Tweening;
using static LooLine.Engine.Tests.Rendering.RenderFixture;

namespace LooLine.Engine.Tests.Rendering;

public class RenderTweenTests
{
    [Fact]
    public void CameraZoomsLinearlyAndStopsAtItsSize()
    {
        var rt = NewRuntime();
        var camera = rt.Rendering.MainCamera;
        camera.Position = new Vector3(0f, 0f, -10f);
        camera.SizeTo(10f / 1.88f, 1f).SetEase(Ease.Linear);
        camera.MoveTo(new Vector3(2f, 4f, -10f), 1f).SetEase(Ease.Linear);
        rt.Frames(30);
        // Thirty frames are half of the one-second tween, so the size is midway between 10 and
        // about 5.32, near 7.66.
        Assert.Equal(10f + (10f / 1.88f - 10f) * 0.5f, camera.OrthographicSize, 3);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, -10f), camera.Position) < 1e-3f);
        // Seventy frames in all overrun the sixty needed, which shows that the tweens stop at
        // their targets.
        rt.Frames(40);
        Assert.Equal(10f / 1.88f, camera.OrthographicSize, 4);
        Assert.Equal(new Vector3(2f, 4f, -10f), camera.Position);

        camera.SizeTo(20f, 1f);
        camera.MoveTo(Vector3.Zero, 1f);
        rt.Frames(1);
        float size = camera.OrthographicSize;
        // Both the size and the move tween belong to the camera, so one call ends two.
        Assert.Equal(2, rt.Tweens.Kill(camera));
        rt.Frames(10);
        Assert.Equal(size, camera.OrthographicSize);
        Assert.Equal(rt.Rendering.DrawList.Background, camera.BackgroundColor);
    }

    [Fact]
    public void FadeAndColourTweensMoveTheTint()
    {
        var rt = NewRuntime();
        var sr = rt.CreateObject("hand").AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(0f) });
        sr.FadeTo(1f, 0.5f).SetEase(Ease.Linear);
        // Fifteen frames are 0.25 s, half of the 0.5 s fade.
        rt.Frames(15);
        Assert.Equal(0.5f, sr.Color.A, 3);
        Assert.Equal(1f, sr.Color.R);
        rt.Frames(20);
        Assert.Equal(1f, sr.Color.A);

        sr.ColorTo(new Color(0f, 0.5f, 1f, 0.5f), 1f).SetEase(Ease.Linear);
        rt.Frames(30);
        // Halfway from white to the target, each channel is the mean of its ends: red (1 + 0) / 2,
        // green (1 + 0.5) / 2.
        Assert.True(Vector4.Distance(new(0.5f, 0.75f, 1f, 0.75f), sr.Color.ToVector4()) < 1e-3f, sr.Color.ToString());
    }

    [Fact]
    public void KillingOrDestroyingTheRendererEndsItsTweens()
    {
        var rt = NewRuntime();
        var a = rt.CreateObject("a").AddComponent<LineRenderer>();
        var b = rt.CreateObject("b").AddComponent<LineRenderer>();
        a.FadeTo(0f, 1f);
        b.ColorTo(Color.Black, 1f);
        rt.Frames(1);
        Assert.Equal(1, rt.Tweens.Kill(a));
        rt.Destroy(b);
        rt.Frames(2);
        Assert.Equal(0, rt.Tweens.Count);
        // One frame of fading took effect, and the kill then kept the alpha there instead of
        // finishing or undoing the fade.
        Assert.True(a.Color.A < 1f && a.Color.A > 0.9f);
    }
}
