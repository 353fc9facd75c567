/*
 * Checks when tweens start, advance, loop and end, counted in exact frames of 1/60 s. Tests set up
 * a tween through the runtime or a transform, step the runtime, and compare the value and the
 * callback counters just before and just after a boundary. End values are often compared without
 * tolerance, because a finished tween must set its end exactly and not a rounded neighbour.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.Tests.Tweening;

public sealed class TweenTimingTests
{
    [Fact]
    public void A_three_second_tween_completes_in_frame_180_and_sets_the_exact_end()
    {
        var rt = new GameRuntime();
        float value = 0f;
        int completed = 0, updates = 0;
        var tween = rt.Tweens.To(() => value, v => value = v, 6f, 3f)
            .OnComplete(() => completed++)
            .OnUpdate(() => updates++);

        // One frame short of 3 s the value is 6 * 179 / 180, about 5.97. Summing 1/60 as a float
        // is inexact, so this pair of checks pins completion to frame 180, neither one early nor
        // one late.
        rt.Frames(179);
        Assert.Equal(0, completed);
        Assert.True(tween.IsActive);
        Assert.InRange(value, 5.9f, 6f);

        rt.Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(6f, value);
        Assert.Equal(180, updates);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(3f, tween.Elapsed, 3);
        Assert.Equal(3f, tween.Duration);

        rt.Frames(10);
        Assert.Equal(1, completed);
        Assert.Equal(0, rt.Tweens.Count);
    }

    [Fact]
    public void A_tween_made_in_an_update_moves_in_the_same_frame()
    {
        var rt = new GameRuntime();
        var obj = rt.CreateObject("mover");
        var starter = obj.AddComponent<StartsTweenOnFirstUpdate>();
        // Half of the 0.1 s tween in a single step. The result 0.5 shows that component updates
        // run before tweens advance; the other order would leave the object at 0.
        rt.Step(0.05f);
        Assert.Equal(0.5f, obj.Transform.Position.X, 4);
        Assert.NotNull(starter.Tween);
    }

    private sealed class StartsTweenOnFirstUpdate : Component
    {
        public Tween? Tween;

        /// <summary>
        /// The null check starts the tween once; a plain assignment would start a new one in each
        /// update.
        /// </summary>
        protected override void OnUpdate() => Tween ??= Transform.MoveTo(new Vector3(1f, 0f, 0f), 0.1f);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_is_over()
    {
        var rt = new GameRuntime();
        float value = 0f;
        bool done = false;
        var tween = rt.Tweens.To(() => value, v => value = v, 10f, 1f).SetDelay(1f).OnComplete(() => done = true);

        rt.Frames(30);
        Assert.Equal(0f, tween.Elapsed);
        // The tween must start from this 5, not from the 0 present at its creation. Half a second
        // after the delay it is at 5 + (10 - 5) / 2 = 7.5; a start value read too early would give
        // 5.
        value = 5f; // moved by someone else during the delay
        rt.Frames(30 + 30);
        Assert.Equal(7.5f, value, 2);
        Assert.Equal(0.5f, tween.Elapsed, 2);
        // The delay and the run take 60 frames each. This brings the total to 119, so completion
        // belongs to the very next frame.
        rt.Frames(29);
        Assert.False(done);
        rt.Frames(1);
        Assert.True(done);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Restart_loops_jump_back_and_count_each_run()
    {
        var rt = new GameRuntime();
        float value = 0f;
        int steps = 0, completes = 0;
        rt.Tweens.To(() => 0f, v => value = v, 1f, 0.5f)
            .SetLoops(3)
            .OnStepComplete(() => steps++)
            .OnComplete(() => completes++);

        rt.Frames(45); // 0.75 s: a quarter into the second run
        Assert.Equal(1, steps);
        // The second run has used 0.25 s of its 0.5 s, so it is at 0.5 after jumping back to 0.
        Assert.Equal(0.5f, value, 2);
        rt.Frames(45);
        // The last run counts as a step too, so three loops give three step callbacks and one
        // completion.
        Assert.Equal(3, steps);
        Assert.Equal(1, completes);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_yoyo_loop_goes_back_and_forth_forever()
    {
        // A car driving between two spots and turning at each end.
        var rt = new GameRuntime();
        var car = rt.CreateObject("car").Transform;
        int turns = 0;
        // One way takes 120 frames and -1 loops never run out. Turns fall on frames 120 and 240,
        // and the 1200 frames at the end add ten more, which makes 12.
        var tween = car.MoveTo(new Vector3(4f, 0f, 0f), 2f)
            .SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() =>
            {
                turns++;
                // Mirrors the car at each turn. The move tween leaves the scale alone, so the two
                // do not overwrite each other.
                car.LocalScale = new Vector3(-car.LocalScale.X, 1f, 1f);
            });

        rt.Frames(60);
        Assert.Equal(2f, car.Position.X, 3);
        rt.Frames(60);
        Assert.Equal(1, turns);
        Assert.Equal(-1f, car.LocalScale.X);
        rt.Frames(30);
        Assert.Equal(3f, car.Position.X, 3); // a quarter of the way back
        rt.Frames(90);
        Assert.Equal(2, turns);
        Assert.Equal(0f, car.Position.X, 3);
        Assert.Equal(1f, car.LocalScale.X);
        rt.Frames(1200);
        Assert.Equal(12, turns);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void Unscaled_tweens_and_timers_run_while_game_time_is_paused()
    {
        var rt = new GameRuntime();
        // With a time scale of 0, scaled tweens get no time at all. The tween with SetUpdate(true)
        // and the unscaled timer go on with real frame time.
        rt.Time.TimeScale = 0f;
        float real = 0f, game = 0f;
        bool timerFired = false;
        rt.Tweens.To(() => 0f, v => real = v, 1f, 1f).SetUpdate(true);
        rt.Tweens.To(() => 0f, v => game = v, 1f, 1f);
        rt.Tweens.DelayedCall(0.5f, () => timerFired = true, unscaledTime: true);

        rt.Frames(60);
        Assert.Equal(1f, real);
        Assert.Equal(0f, game);
        Assert.True(timerFired);

        rt.Time.TimeScale = 2f;
        // 30 frames are half a real second, which is one game second at double speed, just enough
        // for the paused tween to finish.
        rt.Frames(30);
        Assert.Equal(1f, game);
    }

    [Fact]
    public void A_zero_second_tween_lands_on_its_end_in_its_first_frame()
    {
        var rt = new GameRuntime();
        var t = rt.CreateObject("door").Transform;
        bool done = false;
        // A duration of zero leaves no progress to divide by. The end value and the callback must
        // still arrive in the first step.
        t.LocalMoveTo(new Vector3(0f, 3f, 0f), 0f).OnComplete(() => done = true);
        rt.Step(Stepping.Frame);
        Assert.True(done);
        Assert.Equal(new Vector3(0f, 3f, 0f), t.LocalPosition);
    }

    [Fact]
    public void Transform_tweens_reach_scale_rotation_and_local_values()
    {
        var rt = new GameRuntime();
        var parent = rt.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var child = rt.CreateObject("child", parent).Transform;

        child.ScaleTo(new Vector3(2f, 3f, 1f), 0.5f);
        // This is a world angle. Under a parent turned by 30 degrees, 90 in the world is 60
        // locally, as checked below.
        child.RotateTo(90f, 0.5f);
        child.LocalMoveTo(new Vector3(1f, 0f, 0f), 0.5f);
        var other = rt.CreateObject("other").Transform;
        other.LocalRotateTo(new Vector3(0f, 0f, -45f), 0.5f);
        rt.Frames(30);

        Assert.Equal(new Vector3(2f, 3f, 1f), child.LocalScale);
        Assert.Equal(90f, child.Rotation, 3);
        Assert.Equal(60f, child.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(1f, 0f, 0f), child.LocalPosition);
        Assert.Equal(-45f, other.LocalEulerAngles.Z, 3);

        // A world target under a moved and turned parent passes through the parent's transform, so
        // these checks allow rounding where the local ones above are exact.
        child.MoveTo(new Vector3(-2f, 5f, 0f), 0.5f);
        rt.Frames(30);
        Assert.Equal(-2f, child.Position.X, 3);
        Assert.Equal(5f, child.Position.Y, 3);
    }
}
