/*
 * Checks the looping swell, the entrance animations, the colour gradient and the scrolling pattern
 * by sampling values at known times. WorldObject builds an inactive object with renderers and the
 * component under test, and AppearFixture supplies the runtime. Tests usually activate the object
 * through the fixture's Do and let time pass with Seconds, then compare scale, position, alpha or
 * offset with hand-computed values. The gradient needs no clock and is called directly.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.UI;

public sealed class AnimationHelperTests
{
    /// <summary>
    /// The object is deactivated before the component is added, so that its start-up waits until a
    /// test activates it. Position and sprite alpha are set earlier still, because entrances treat
    /// them as the resting state to return to; 0.8 rather than 1 shows that the alpha is restored
    /// and not just set to full.
    /// </summary>
    private static T WorldObject<T>(AppearFixture f, T component, Vector3 at = default) where T : Component
    {
        var obj = new SceneObject("Thing");
        obj.Transform.LocalPosition = at;
        obj.AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(0.8f) });
        obj.AddComponent(new LineRenderer { Dashed = true });
        obj.SetActive(false);
        obj.AddComponent(component);
        f.Runtime.Scenes.Active.Add(obj);
        return component;
    }

    [Fact]
    public void A_loop_without_the_height_swells_only_the_width_to_110_percent_and_comes_back()
    {
        var f = new AppearFixture();
        var loop = WorldObject(f, new LoopAnim { loopY = false });
        f.Do(() => loop.SceneObject.SetActive(true));
        Assert.Equal(new Vector3(1.1f, 1f, 1f), loop.toSize);
        f.Seconds(0.25f);
        // The loop is still in its start delay after 0.25 s, so the scale has not moved.
        Assert.Equal(Vector3.One, loop.Transform.LocalScale);
        var widest = Vector3.Zero;
        var narrowestAfter = new Vector3(9f);
        for (int i = 0; i < 50; i++)
        {
            f.Seconds(1f / 60f);
            widest = Vector3.Max(widest, loop.Transform.LocalScale);
            // The minimum is tracked from the peak onwards. Taken from the beginning it would be 1
            // anyway, from the resting time, and would not prove the return. The 9 is just a start
            // value above any scale expected here.
            if (widest.X >= 1.1f - 1e-5f) narrowestAfter = Vector3.Min(narrowestAfter, loop.Transform.LocalScale);
        }
        Assert.Equal(new Vector3(1.1f, 1f, 1f), widest);
        Assert.Equal(Vector3.One, narrowestAfter);
        // Round and round: a swell about every 0.63 s.
        int peaks = 0;
        // Remembers whether the last frame was at the peak, so a peak lasting several frames
        // counts once. 300 frames are 5 s, and 5 / 0.63 is about 7.9, hence 7 or 8.
        bool atPeak = false;
        for (int i = 0; i < 300; i++)
        {
            f.Seconds(1f / 60f);
            bool now = loop.Transform.LocalScale.X >= 1.1f - 1e-5f;
            if (now && !atPeak) peaks++;
            atPeak = now;
        }
        Assert.InRange(peaks, 7, 8);
    }

    [Fact]
    public void Switching_a_loop_off_and_on_restarts_it_with_the_delay_from_the_rest_size()
    {
        var f = new AppearFixture();
        var loop = WorldObject(f, new LoopAnim { originSize = new Vector3(2f, 2f, 1f) });
        f.Do(() => loop.SceneObject.SetActive(true));
        f.Seconds(0.45f);
        float swelling = loop.Transform.LocalScale.X;
        Assert.InRange(swelling, 2.05f, 2.2f);
        f.Do(() => loop.SceneObject.SetActive(false));
        f.Do(() => loop.SceneObject.SetActive(true));
        f.Seconds(0.2f);
        // Switching off leaves the scale where it was, and it stays there through the new delay.
        Assert.Equal(swelling, loop.Transform.LocalScale.X);
        f.Seconds(0.1f + 1f / 60f);
        // Once the delay is over the swell starts from originSize, 2, and not from the size left
        // behind. The bound of 2.03 allows for the first moments of growth.
        Assert.InRange(loop.Transform.LocalScale.X, 2f, 2.03f);
    }

    [Fact]
    public void A_loop_set_up_beside_an_entrance_waits_for_the_entrance_to_end()
    {
        var f = new AppearFixture();
        var loop = WorldObject(f, new LoopAnim());
        loop.SceneObject.AddComponent(new UIAppear { appearDelay = 0.2f, duration = 0.6f, playOnEnable = false });
        loop.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        // Validate derives the loop's settings from its surroundings: the delay becomes the
        // entrance's delay plus duration, 0.2 + 0.6 = 0.8, and the resting size is read from the
        // current scale. The scale must therefore be set before this call.
        loop.Validate();
        Assert.Equal(0.8f, loop.delay, 5);
        Assert.Equal(new Vector3(3f, 3f, 1f), loop.originSize);
    }

    [Fact]
    public void An_entrance_from_below_slides_up_to_its_rest_and_fades_the_sprite_in()
    {
        var f = new AppearFixture();
        var appear = WorldObject(f, new ObjectAppear
        {
            fading = true,
            anims = new[] { new AppearAnim { appearType = EAppearType.move, startValue = new Vector3(0f, -2f, 0f) } },
        }, new Vector3(1f, 3f, 0f));
        var log = new List<string>();
        appear.onFinishEvt = () => log.Add("finish");
        f.Do(() => appear.SceneObject.SetActive(true));
        // startValue is an offset from the resting place: (1, 3, 0) + (0, -2, 0) = (1, 1, 0). This
        // and the zero alpha are in place on activation, before time passes, so the object does
        // not flash at its rest first.
        Assert.Equal(new Vector3(1f, 1f, 0f), appear.Transform.LocalPosition);
        Assert.Equal(0f, appear.sr!.Color.A);
        f.Seconds(0.25f);
        // Half-way in time the slide has covered half of its 2 units, from 1 to 2, while the alpha
        // has reached 0.8 x 0.5 x 0.5 = 0.2. The two run on different easings.
        Assert.Equal(2f, appear.Transform.LocalPosition.Y, 3);
        // InQuad half-way: a quarter of the way to the resting alpha.
        Assert.Equal(0.2f, appear.sr.Color.A, 2);
        f.Seconds(0.3f);
        Assert.Equal(new Vector3(1f, 3f, 0f), appear.Transform.LocalPosition);
        Assert.Equal(0.8f, appear.sr.Color.A, 3);
        Assert.Equal(new[] { "finish" }, log);
    }

    [Fact]
    public void Appearing_again_mid_entrance_restarts_from_the_prepared_state()
    {
        var f = new AppearFixture();
        var appear = WorldObject(f, new ObjectAppear
        {
            anims = new[] { new AppearAnim { appearType = EAppearType.move, startValue = new Vector3(0f, -2f, 0f) } },
        });
        f.Do(() => appear.SceneObject.SetActive(true));
        f.Seconds(0.25f);
        f.Do(() => appear.Appear(null, 0f));
        // The restart goes back to -2, the offset from the original rest at 0. Had the half-way
        // place, about -1, been taken as the new rest, this would read -3 and the entrance would
        // end too low.
        Assert.Equal(-2f, appear.Transform.LocalPosition.Y, 3);
        f.Seconds(0.55f);
        Assert.Equal(0f, appear.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_random_delay_is_drawn_between_none_and_the_whole_delay()
    {
        var starts = new List<float>();
        for (int seed = 0; seed < 12; seed++)
        {
            var f = new AppearFixture();
            var appear = WorldObject(f, new ObjectAppear { appearDelay = 1f, randomDelay = true, playOnAwake = false });
            appear.onStartEvt = () => starts.Add(f.Runtime.Time.UnscaledTime);
            // Reseeded just before Appear, where the delay is drawn, so that a run depends on its
            // seed and not on draws made during setup.
            f.Runtime.Random.Reseed(seed);
            f.Do(() => appear.Appear(null, 0f));
            // Longer than the full delay of 1 s, so the start callback has fired for any draw; the
            // count of 12 below relies on it.
            f.Seconds(1.1f);
        }
        Assert.Equal(12, starts.Count);
        // A start is noticed on a frame, so it may come up to one frame after the drawn delay. The
        // spread checked next rules out a delay that is the same for the different seeds.
        Assert.All(starts, s => Assert.InRange(s, 0f, 1f + 1f / 60f));
        Assert.True(starts.Max() - starts.Min() > 0.3f);
    }

    /// <summary>
    /// Without the loop three colours span two intervals, so 0.25 x 2 = 0.5 is half red, half
    /// green. The loop adds a third interval back to red: 0.5 x 3 = 1.5 is half green, half blue,
    /// and 1 is red again. A negative position wraps to the last colour: -0.25 x 2 = -0.5 lies
    /// half-way between blue and red.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 0f, 0f)]
    [InlineData(0.5f, false, 0f, 1f, 0f)]
    [InlineData(0.25f, false, 0.5f, 0.5f, 0f)]
    [InlineData(1f, false, 0f, 0f, 1f)]
    [InlineData(0.5f, true, 0f, 0.5f, 0.5f)]
    [InlineData(1f, true, 1f, 0f, 0f)]
    [InlineData(-0.25f, false, 0.5f, 0f, 0.5f)]
    public void A_gradient_through_red_green_and_blue(float at, bool loop, float r, float g, float b)
    {
        var blink = new ColorBlinking { Colors = new[] { Color.Red, Color.Green, Color.Blue } };
        var c = loop ? blink.GetColorLoop(at) : blink.GetColor(at);
        Assert.Equal((r, g, b), (MathF.Round(c.R, 4), MathF.Round(c.G, 4), MathF.Round(c.B, 4)));
    }

    [Fact]
    public void A_scrolling_pattern_moves_with_the_clock()
    {
        var f = new AppearFixture();
        var scroll = WorldObject(f, new ScrollTex { scrollX = 0.5f, scrollY = -1f });
        f.Do(() => scroll.SceneObject.SetActive(true));
        f.Seconds(2f);
        // The offset is speed times time, 0.5 x 2 = 1 and -1 x 2 = -2, and is not wrapped into 0
        // to 1.
        Assert.True(Vector2.Distance(new Vector2(1f, -2f), scroll.texOffset) < 1e-3f, scroll.texOffset.ToString());
        // The dashed line follows the horizontal part of the offset, 1, as the vertical part would
        // give -2.
        Assert.Equal(1f, scroll.material!.DashOffset, 3);
    }
}
