/*
 * Checks the white full-screen fade that hides a change of screen: the cover rises for half a
 * second, the change runs under it, presses are blocked until one second, and the cover is gone at
 * one and a half. Three tests run the whole game through MenuFixture, and the last two use the
 * bare AppearFixture to try the transition and an unwired fade on their own. Run steps the game
 * and records the fade after each frame, and At then picks the sample nearest a given time. Calls
 * into the interface go through the fixture's Do, which enters the runtime first.
 */
using System.Numerics;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

public sealed class FadeMenuTests
{
    private const float Frame = MenuFixture.Frame;

    /// <summary>
    /// State at the end of one frame: Time counts from the start of Run, not from the runtime's
    /// clock, and Changes is the running total of callbacks so far.
    /// </summary>
    private sealed record Sample(float Time, float Alpha, bool Blocking, bool Shown, int Changes);

    // Steps frame by frame for `seconds`, sampling the fade after each frame.
    private static List<Sample> Run(MenuFixture f, FadeMenu fade, float seconds, Func<int> changes, Action<float>? at = null)
    {
        var samples = new List<Sample>();
        // Rounded, not cut off, because float division can land just under a whole number; 2 s
        // must give 120 frames, not 119.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 1; i <= frames; i++)
        {
            f.Step();
            float t = i * Frame;
            // Runs after the step and before the sample, so a fade started here shows in this
            // sample but is first stepped in the next frame.
            at?.Invoke(t);
            samples.Add(new Sample(t, fade.transitionUI!.fadeImg!.Color.A, fade.blockObj!.ActiveInHierarchy, fade.fadeObj!.ActiveInHierarchy, changes()));
        }
        return samples;
    }

    /// <summary>
    /// Takes the nearest sample, so a time need not fall exactly on a frame. The list must not be
    /// empty, as MinBy would then return null.
    /// </summary>
    private static Sample At(List<Sample> samples, float t) => samples.MinBy(s => MathF.Abs(s.Time - t))!;

    [Fact]
    public void The_change_runs_at_half_a_second_under_full_cover_and_the_cover_lifts_from_one_to_one_and_a_half()
    {
        using var f = new MenuFixture();
        var fade = f.Do(_ => FadeMenu.Instance);
        f.Step();
        Assert.False(fade.fadeObj!.ActiveInHierarchy);
        int changes = 0;
        float alphaAtChange = -1f;
        f.Do(_ => fade.Fade(() =>
        {
            changes++;
            // Read inside the callback, since a sample taken at the end of the frame could not
            // prove that the cover was full at the moment of the change.
            alphaAtChange = fade.transitionUI!.fadeImg!.Color.A;
        }));
        var s = Run(f, fade, 2f, () => changes);

        // Half a second is 30 frames: the count is still 0 after frame 29 and becomes 1 on frame
        // 30.
        Assert.Equal(0, At(s, 0.5f - Frame).Changes);
        Assert.Equal(1, At(s, 0.5f).Changes);
        Assert.Equal(1f, alphaAtChange);
        Assert.Equal(1, s[^1].Changes);
        // time, alpha, blocking, shown
        var expected = new (float T, float Alpha, bool Blocking, bool Shown)[]
        {
            (0.25f, 0.5f, true, true), (0.75f, 1f, true, true), (1.25f, 0.5f, false, true), (1.4f, 0.2f, false, true), (1.5f, 0f, false, false), (2f, 0f, false, false),
        };
        // Alpha moves by 1 in half a second, so one frame is worth 2/60, about 0.033, which is the
        // tolerance below. The lift starts at 1 s, so 1.25 s is half-way (0.5) and 1.4 s leaves
        // 0.2.
        foreach (var (t, alpha, blocking, shown) in expected)
        {
            var sample = At(s, t);
            // Within one frame: a tween started by a routine moves in that same frame.
            Assert.True(MathF.Abs(alpha - sample.Alpha) <= 2f * Frame + 1e-4f, $"alpha at {t}: {sample.Alpha}");
            Assert.Equal((blocking, shown), (sample.Blocking, sample.Shown));
        }
    }

    [Fact]
    public void The_cover_swallows_presses_so_neither_buttons_nor_the_level_get_them()
    {
        using var f = new MenuFixture();
        int clicks = 0;
        f.Runtime.Assets.Register("UI/Corner", () =>
        {
            var root = UiKit.Stretched("Corner", null);
            root.AddComponent(new UIMenu());
            UiKit.Button("Play", root, "Play", new Vector2(200f, 100f), default, default, new Vector2(0f, 800f)).OnClick.Add(() => clicks++);
            return root;
        }, typeof(UIMenu));
        f.Do(m => m.ShowMenu<UIMenu>("UI/Corner"));
        // The button sits 800 above the middle of a 1920-high canvas and pointer y counts down
        // from the top, hence 960 - 800 = 160.
        var overButton = new Vector2(540f, 160f);
        var overLevel = new Vector2(540f, 960f);
        // Press and release go in separate frames, so that the game sees both changes of the
        // pointer.
        void Click()
        {
            f.Runtime.Input.SetPointer(overButton, true);
            f.Step();
            f.Runtime.Input.SetPointer(overButton, false);
            f.Step();
        }

        f.Runtime.Input.SetPointer(overLevel, false);
        f.Step();
        Assert.False(f.Do(m => m.IsPoiterUI()));
        f.Do(_ => FadeMenu.Instance.Fade(null));
        f.Step();
        Assert.True(f.Do(m => m.IsPoiterUI()));
        Click();
        Assert.Equal(0, clicks);
        // With the three frames already stepped this makes 63, just past the one-second mark: the
        // cover is still fading out but no longer blocks.
        f.Seconds(1f);
        Click();
        Assert.Equal(1, clicks);
        f.Runtime.Input.SetPointer(overLevel, false);
        f.Step();
        Assert.False(f.Do(m => m.IsPoiterUI()));
    }

    [Fact]
    public void A_second_fade_runs_alongside_each_change_runs_once_under_cover_and_the_last_fade_lifts_the_cover()
    {
        using var f = new MenuFixture();
        var fade = f.Do(_ => FadeMenu.Instance);
        f.Step();
        var changes = new List<(string Name, float Alpha)>();
        f.Do(_ => fade.Fade(() => changes.Add(("first", fade.transitionUI!.fadeImg!.Color.A))));
        bool second = false;
        var s = Run(f, fade, 3f, () => changes.Count, t =>
        {
            // Starts the second fade once, at 0.8 s; the small slack stops float error in t from
            // putting it off by a frame. Its own marks are then 1.3 s for the change, 1.8 s for
            // unblocking and 2.3 s for the end.
            if (second || t < 0.8f - 1e-4f) return;
            second = true;
            f.Do(_ => fade.Fade(() => changes.Add(("second", fade.transitionUI!.fadeImg!.Color.A))));
        });

        Assert.Equal(new[] { ("first", 1f), ("second", 1f) }, changes);
        Assert.Equal(1, At(s, 0.55f).Changes);
        Assert.Equal(2, At(s, 1.35f).Changes);
        // The first fade's one-second mark does not uncover what the second one still covers.
        Assert.True(At(s, 1.2f).Blocking);
        Assert.Equal(1f, At(s, 1.6f).Alpha);
        Assert.True(At(s, 2.1f).Shown && !At(s, 2.1f).Blocking);
        Assert.False(At(s, 2.35f).Shown);
        Assert.Equal(0, fade.Running);
    }

    [Fact]
    public void The_transition_keeps_the_last_fade_ins_event_for_an_animation_to_raise_until_the_fade_out()
    {
        var f = new AppearFixture();
        var transition = f.Panel(new TransitionUI());
        transition.fadeImg = transition.GetComponent<Engine.UI.Image>();
        f.Do(() => transition.SceneObject.SetActive(true));
        int raised = 0;
        f.Do(() => transition.FadeIn(() => raised++));
        // No frame has been stepped yet, so FadeIn itself must set the starting alpha.
        Assert.Equal(0f, transition.fadeImg!.Color.A);
        f.Seconds(TransitionUI.FadeSeconds);
        Assert.Equal((1, 1f), (raised, transition.fadeImg.Color.A));
        // The event was already raised when the tween ended; raising it by hand works again
        // because FadeIn's callback is kept until FadeOut drops it.
        transition.EndFadeIn();
        Assert.Equal(2, raised);
        transition.FadeOut();
        transition.EndFadeIn();
        Assert.Equal(2, raised);
        f.Seconds(TransitionUI.FadeSeconds);
        Assert.Equal(0f, transition.fadeImg.Color.A);
    }

    [Fact]
    public void A_fade_without_its_image_still_makes_the_change_at_half_a_second()
    {
        var f = new AppearFixture();
        // Added bare, with none of its object fields set, so the timing of the change has to come
        // from the routine and not from the image's tween.
        var fade = f.Runtime.CreateObject("FadeMenu").AddComponent(new FadeMenu());
        int changes = 0;
        f.Do(() => fade.Fade(() => changes++));
        f.Seconds(0.5f - AppearFixture.Frame);
        Assert.Equal(0, changes);
        f.Seconds(AppearFixture.Frame);
        Assert.Equal(1, changes);
        f.Seconds(1f);
        Assert.Equal((1, 0), (changes, fade.Running));
    }
}
