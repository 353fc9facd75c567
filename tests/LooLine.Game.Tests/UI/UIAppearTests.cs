/*
 * Checks the entrance and closing of a panel: its alpha, its scale, slide and turn tweens, its
 * events and its delays. Appear builds a switched-off panel on AppearFixture, and in most tests
 * switching the object on starts the entrance. Time is then stepped to chosen points, where the
 * expected value follows from a one-second entrance and a half-second closing.
 */
using System.Numerics;
using LooLine.Engine.Tweening;
using LooLine.Engine.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

public sealed class UIAppearTests
{
    /// <summary>
    /// The panel rests at (0, 100, 0), so a slide has a target other than zero. The canvas group is
    /// left unset, and a test that reads alpha assigns it before switching the panel on.
    /// </summary>
    private static UIAppear Appear(AppearFixture f, bool fading, params AppearAnim[] anims) =>
        f.Panel(new UIAppear { duration = 1f, closeDuration = 0.5f, fading = fading, anims = anims }, new Vector3(0f, 100f, 0f));

    private static CanvasGroup Group(UIAppear a) => a.GetComponent<CanvasGroup>()!;

    [Fact]
    public void Without_fading_the_panel_shows_at_full_alpha_at_once_while_its_tweens_still_run_and_closes_to_zero_at_once()
    {
        var f = new AppearFixture();
        var a = Appear(f, fading: false, new AppearAnim { appearType = EAppearType.scale });
        a.canvasGroup = Group(a);
        f.Do(() => a.SceneObject.SetActive(true));
        Assert.Equal(1f, a.canvasGroup.Alpha);
        f.Seconds(0.5f);
        Assert.Equal(0.5f, a.Transform.LocalScale.X, 3);
        Assert.True(a.anims[0].tweener!.IsActive);
        // Brings the total to 1.1 s, past the one-second entrance, so the scale has settled before
        // closing starts.
        f.Seconds(0.6f);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);

        // Without fading, both the alpha and the switch-off happen inside the call, so no frame is
        // stepped before the checks.
        f.Do(() => a._Close(disable: true));
        Assert.Equal(0f, a.canvasGroup.Alpha);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_fading_the_alpha_is_full_half_way_through_the_entrance_and_falls_over_the_whole_closing()
    {
        var f = new AppearFixture();
        var a = Appear(f, fading: true);
        a.canvasGroup = Group(a);
        f.Do(() => a.SceneObject.SetActive(true));
        Assert.Equal(0f, a.canvasGroup.Alpha);
        f.Seconds(0.25f);
        // The alpha takes half the entrance, 0.5 s, so 0.25 s gives 0.5. In closing it takes the
        // full 0.5 s, which gives 0.5 again at 0.25 s.
        Assert.Equal(0.5f, a.canvasGroup.Alpha, 3);
        f.Seconds(0.25f);
        Assert.Equal(1f, a.canvasGroup.Alpha, 3);
        f.Seconds(0.6f);
        bool closed = false;
        f.Do(() => a.Close(() => closed = true, disable: false, delay: 0f));
        f.Seconds(0.25f);
        Assert.Equal(0.5f, a.canvasGroup.Alpha, 3);
        Assert.False(closed);
        f.Seconds(0.3f);
        Assert.True(closed);
        Assert.Equal(0f, a.canvasGroup.Alpha);
        // Closing with disable false ends at zero alpha but leaves the object on.
        Assert.True(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_unset_ease_follows_the_curve_on_appearing_but_closing_always_takes_the_close_ease()
    {
        var f = new AppearFixture();
        // Full size by half-way, then holds.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 2f, 2f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        var a = Appear(f, fading: false, new AppearAnim { appearType = EAppearType.scale, ease = null, appearAC = curve, closeEase = Ease.InQuad });
        f.Do(() => a.SceneObject.SetActive(true));
        f.Seconds(0.5f);
        // The curve is already at 1 by half time, where an even tween would be at 0.5, so the
        // curve must be driving the scale.
        Assert.Equal(1f, a.Transform.LocalScale.X, 3);
        f.Seconds(0.6f);
        f.Do(() => a._Close(disable: false));
        f.Seconds(0.25f);
        // InQuad at half the closing: a quarter of the way from 1 down to the hidden scale 0.
        Assert.Equal(0.75f, a.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_slide_enters_from_its_offset_a_turn_takes_the_short_way_and_both_run_while_the_game_is_paused()
    {
        var f = new AppearFixture();
        var a = Appear(f, fading: false,
            new AppearAnim { appearType = EAppearType.move, startValue = new Vector3(0f, -200f, 0f) },
            new AppearAnim { appearType = EAppearType.rotate, startValue = new Vector3(0f, 0f, 270f) });
        // Stops scaled time, so the panel can move only if its tweens run on unscaled time.
        f.Runtime.Time.TimeScale = 0f;
        f.Do(() => a.SceneObject.SetActive(true));
        // The start value is an offset from the resting place: 100 - 200 = -100. Half-way between
        // -100 and 100 is the 0 checked next.
        Assert.Equal(new Vector3(0f, -100f, 0f), a.Transform.LocalPosition);
        f.Seconds(0.5f);
        Assert.Equal(0f, a.Transform.LocalPosition.Y, 2);
        // 270 to 0 the short way passes 315, not 135.
        Assert.Equal(315f, a.Transform.LocalEulerAngles.Z, 2);
        f.Seconds(0.55f);
        Assert.Equal(new Vector3(0f, 100f, 0f), a.Transform.LocalPosition);
        // The turn runs up from 270 and stops at 360, the same direction as 0 but not wrapped back
        // to it.
        Assert.Equal(360f, a.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void The_entrance_waits_its_delay_then_raises_start_and_finish_and_calls_back_after_the_callback_delay()
    {
        var f = new AppearFixture();
        var a = Appear(f, fading: false);
        // Off, so that switching the object on inside Appear does not start a second entrance
        // beside the delayed one.
        a.playOnEnable = false;
        a.appearDelay = 0.5f;
        var log = new List<(string What, float At)>();
        a.onStartEvt = () => log.Add(("start", f.Runtime.Time.UnscaledTime));
        a.onFinishEvt = () => log.Add(("finish", f.Runtime.Time.UnscaledTime));
        f.Do(() => a.Appear(() => log.Add(("done", f.Runtime.Time.UnscaledTime)), 0.25f));
        // The object is on at once; only the entrance waits for the delay.
        Assert.True(a.SceneObject.ActiveInHierarchy);
        f.Seconds(2f);
        Assert.Equal(new[] { "start", "finish", "done" }, log.Select(l => l.What));
        // The delay of 0.5 s gives the start, the one-second entrance the finish at 1.5 s, and the
        // callback delay of 0.25 s the call at 1.75 s. One frame of lateness is allowed.
        Assert.Equal(new[] { 0.5f, 1.5f, 1.75f }, log.Select(l => MathF.Round(l.At * 60f) / 60f), new ToleranceComparer(AppearFixture.Frame + 1e-4f));
    }

    [Fact]
    public void Switching_the_panel_off_mid_entrance_kills_its_tweens_and_switching_it_on_starts_over()
    {
        var f = new AppearFixture();
        var a = Appear(f, fading: false, new AppearAnim { appearType = EAppearType.scale });
        f.Do(() => a.SceneObject.SetActive(true));
        f.Seconds(0.5f);
        // Held here so that this tween can still be checked after the panel goes off.
        var tween = a.anims[0].tweener!;
        f.Do(() => a.SceneObject.SetActive(false));
        Assert.False(tween.IsActive);
        f.Do(() => a.SceneObject.SetActive(true));
        // The hidden scale is zero in x and y only; z stays at 1.
        Assert.Equal(new Vector3(0f, 0f, 1f), a.Transform.LocalScale);
        f.Seconds(1.05f);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within a tolerance can be equal yet differ in bits, so one shared hash is the
        /// simple way to keep equal values on equal hashes.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
