/*
 * Checks that UI tweens move component values as frames are stepped. Tweens are started on the
 * components themselves and advance only through Seconds, which steps the fixture's runtime, so
 * the timing does not depend on the real clock.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;

namespace LooLine.Engine.Tests.UI;

public sealed class UiTweensTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Rounds to the nearest whole frame, so 0.5 s is 30 steps and 0.25 s is 15, whatever the float
    /// division leaves over.
    /// </summary>
    private void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / UiFixture.Frame); i++) _ui.Step();
    }

    [Fact]
    public void Fade_fill_and_anchor_tweens_reach_their_ends_over_time()
    {
        var obj = _ui.Box("bar", 0, 0, 400, 40);
        var group = obj.AddComponent(new CanvasGroup { Alpha = 0f });
        var image = obj.GetComponent<Image>()!;
        image.FillAmount = 0f;
        var rect = obj.GetComponent<RectTransform>()!;

        // A linear ease puts the halfway value near 0.5, and the range allows a few frames either
        // way. After 1.1 s in all, the ends must match exactly.
        group.FadeTo(1f, 1f).SetEase(Ease.Linear);
        image.FillTo(1f, 1f).SetEase(Ease.Linear);
        rect.AnchorTo(new Vector2(100, 200), 1f).SetEase(Ease.Linear);
        Seconds(0.5f);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
        Assert.InRange(image.FillAmount, 0.45f, 0.55f);
        Assert.InRange(rect.AnchoredPosition.X, 45f, 55f);

        Seconds(0.6f);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Vector2(100, 200), rect.AnchoredPosition);
    }

    [Fact]
    public void Graphic_colour_tweens_fade_the_alpha_or_blend_the_whole_colour()
    {
        var image = _ui.Box("icon", 0, 0, 10, 10).GetComponent<Image>()!;
        var label = _ui.Box("text", 0, 0, 10, 10, image: false).AddComponent(new Label { Color = Color.Red });
        // FadeTo touches only the alpha, so the image stays white. ColorTo replaces the label's
        // whole red with blue.
        image.FadeTo(0f, 0.5f);
        label.ColorTo(Color.Blue, 0.5f);
        Seconds(0.6f);
        Assert.Equal(Color.White.WithAlpha(0f), image.Color);
        Assert.Equal(Color.Blue, label.Color);
    }

    [Fact]
    public void Killing_the_component_target_stops_its_tween()
    {
        var group = _ui.Box("panel", 0, 0, 10, 10).AddComponent(new CanvasGroup { Alpha = 1f });
        group.FadeTo(0f, 1f).SetEase(Ease.Linear);
        Seconds(0.25f);
        // Kill returns how many tweens it stopped. The alpha stays where it was, without jumping
        // to the end.
        Assert.Equal(1, _ui.Runtime.Tweens.Kill(group));
        float stopped = group.Alpha;
        Seconds(1f);
        Assert.Equal(stopped, group.Alpha);
    }
}
