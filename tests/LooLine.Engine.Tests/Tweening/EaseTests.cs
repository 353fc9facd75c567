/*
 * Checks the shape of tweened values over time. Tweens from 0 run for one second in a runtime
 * stepped by hand and are read at the start, after 30 frames and after 60. Animation curves are
 * evaluated directly and then used in place of a named ease.
 */
using LooLine.Engine.Runtime;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.Tests.Tweening;

public sealed class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0f, 0.5f, 1f)]
    [InlineData(Ease.OutBack, 0f, 1.0876975f, 1f)]
    [InlineData(Ease.InBack, 0f, -0.0876975f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0.75f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0.25f, 1f)]
    [InlineData(Ease.InQuart, 0f, 0.0625f, 1f)]
    [InlineData(Ease.InOutCubic, 0f, 0.5f, 1f)]
    public void A_tween_follows_its_ease_at_start_middle_and_end(Ease ease, float atStart, float atMiddle, float atEnd)
    {
        var rt = new GameRuntime();
        // Lies outside the tested values, so the first check proves that a step of zero length
        // already writes the start value.
        float value = -9f;
        rt.Tweens.To(() => 0f, v => value = v, 1f, 1f).SetEase(ease);

        rt.Step(0f);
        Assert.Equal(atStart, value, 4);
        rt.Frames(30);
        Assert.Equal(atMiddle, value, 4);
        rt.Frames(30);
        Assert.Equal(atEnd, value, 6);
    }

    [Fact]
    public void A_curve_is_smooth_through_its_keys_and_holds_outside_them()
    {
        // Flat slopes at both ends: the smoothstep shape.
        var curve = new AnimationCurve(new Keyframe(1f, 2f), new Keyframe(0f, 0f));
        Assert.Equal(0f, curve.Evaluate(-1f));
        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        // The smoothstep 3t² - 2t³ at t = 0.25 gives 0.1875 - 0.03125 = 0.15625, and times the
        // height of 2 that is 0.3125. The keys were passed in reverse, so the curve must order
        // them by time.
        Assert.Equal(2f * ((3f * 0.0625f) - (2f * 0.015625f)), curve.Evaluate(0.25f), 5);
        Assert.Equal(2f, curve.Evaluate(3f));

        var line = AnimationCurve.Linear(0f, 0f, 1f, 4f);
        Assert.Equal(1f, line.Evaluate(0.25f), 5);

        // An infinite outgoing slope turns the segment into a step that holds 1 until the next
        // key.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
        Assert.Equal(1f, step.Evaluate(0.9f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
    }

    [Fact]
    public void A_curve_replaces_the_ease_of_a_tween()
    {
        var rt = new GameRuntime();
        float value = 0f;
        // Up to 1 at mid-time, back to 0 at the end: a tween that returns where it began.
        var bump = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // The later SetEase wins. OutBack would give about 10.88 at half-time and end at 10, not
        // 0.
        rt.Tweens.To(() => 0f, v => value = v, 10f, 1f).SetEase(Ease.OutBack).SetEase(bump);

        rt.Frames(30);
        Assert.Equal(10f, value, 3);
        rt.Frames(30);
        Assert.Equal(0f, value, 3);
    }
}
