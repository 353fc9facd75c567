/*
 * Checks what stops a tween before its natural end: a kill by target or by id, the destruction of
 * its target, and kills made from inside tween callbacks. A test builds its own runtime, starts
 * tweens, steps through the Frames extension and then reads values, callback counters and the
 * number of live tweens. Expected positions rest on linear motion at 60 frames a second, so 30
 * frames are half of a one-second tween.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.Tests.Tweening;

public sealed class TweenKillTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_target_stops_all_its_tweens_and_only_those(bool complete)
    {
        var rt = new GameRuntime();
        var walker = rt.CreateObject("walker").Transform;
        var other = rt.CreateObject("other").Transform;
        int completes = 0;
        walker.MoveTo(new Vector3(4f, 0f, 0f), 1f).OnComplete(() => completes++);
        // With a 5 s delay this tween is still waiting when the kill comes after 0.5 s. It must
        // count in the returned 2 all the same, and completing it jumps straight to scale 2 with
        // its callback run.
        walker.ScaleTo(new Vector3(2f, 2f, 2f), 1f).SetDelay(5f).OnComplete(() => completes++);
        other.MoveTo(new Vector3(4f, 0f, 0f), 1f);
        rt.Frames(30);

        Assert.Equal(2, rt.Tweens.Kill(walker, complete));
        Assert.Equal(1, rt.Tweens.Count);
        Assert.Equal(complete ? 2 : 0, completes);
        // Kept so that the next 60 frames can show that nothing moves the walker any more, while
        // the other object, 90 frames in, has reached its own end at 4.
        var stoppedAt = walker.Position;
        Assert.Equal(complete ? 4f : 2f, stoppedAt.X, 3);
        Assert.Equal(complete ? 2f : 1f, walker.LocalScale.X);

        rt.Frames(60);
        Assert.Equal(stoppedAt, walker.Position);
        Assert.Equal(4f, other.Position.X);
        Assert.Equal(complete ? 2 : 0, completes);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Killing_by_id_cancels_a_timer_or_fires_it_now(bool complete, int expectedCalls)
    {
        var rt = new GameRuntime();
        int calls = 0, others = 0;
        var timer = rt.Tweens.DelayedCall(1f, () => calls++, "showAd");
        rt.Tweens.DelayedCall(1f, () => others++, "other");
        rt.Frames(30);

        // The timer is half-way through its second. Killing it with completion runs the callback
        // inside this call, so the count is checked before another step, and again 120 frames
        // later to catch a second firing.
        Assert.Equal(1, rt.Tweens.Kill("showAd", complete));
        Assert.Equal(expectedCalls, calls);
        Assert.False(timer.IsActive);
        Assert.Equal(complete, timer.IsComplete);
        rt.Frames(120);
        Assert.Equal(expectedCalls, calls);
        Assert.Equal(1, others);
        Assert.Equal(0, rt.Tweens.Kill("showAd"));
    }

    [Fact]
    public void Killing_a_yoyo_with_completion_lands_on_its_last_run_end()
    {
        var rt = new GameRuntime();
        float value = 0f;
        // Two yoyo runs go 0 to 1 and back to 0. The kill falls in the middle of the first run,
        // yet completion must land on the end of the last one, 0, and not on the target value 1.
        var tween = rt.Tweens.To(() => 0f, v => value = v, 1f, 1f).SetLoops(2, LoopType.Yoyo);
        rt.Frames(30);
        tween.Kill(complete: true);
        Assert.Equal(0f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_stops_without_completing()
    {
        var rt = new GameRuntime();
        var obj = rt.CreateObject("monster");
        bool completed = false;
        int updates = 0;
        var tween = obj.Transform.MoveTo(new Vector3(4f, 0f, 0f), 1f)
            .OnComplete(() => completed = true)
            .OnUpdate(() => updates++);
        rt.Frames(10);
        // The destroy takes effect during the next step, not at once. Ten updates came before it
        // and one comes with that step, which makes 11 out of the 130 frames run.
        obj.Destroy();
        rt.Frames(120);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(11, updates); // the frame of the destroy still runs to its end
        Assert.Equal(0, rt.Tweens.Count);
    }

    [Fact]
    public void A_tween_targeting_a_destroyed_component_stops()
    {
        var rt = new GameRuntime();
        var holder = rt.CreateObject("holder").AddComponent<Marker>();
        float value = 0f;
        var tween = rt.Tweens.To(() => value, v => value = v, 1f, 1f).SetTarget(holder);
        rt.Frames(6);
        rt.Destroy(holder);
        rt.Frames(60);
        Assert.False(tween.IsActive);
        // Six frames bring the value to about 0.1, and the frame that carries out the destroy may
        // add 1/60. A tween that had kept running would be at 1 after the 60 further frames.
        Assert.InRange(value, 0.1f, 0.2f);
    }

    /// <summary>
    /// An empty component, so that a tween can target something that is destroyed while its scene
    /// object lives on.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void Callbacks_may_kill_and_create_tweens()
    {
        var rt = new GameRuntime();
        var a = rt.CreateObject("a").Transform;
        var b = rt.CreateObject("b").Transform;
        int bCompletes = 0, followUps = 0, selfKilledUpdates = 0;
        Tween? followUp = null;

        b.MoveTo(new Vector3(9f, 0f, 0f), 2f).OnComplete(() => bCompletes++);
        // Declared before the assignment because the lambda captures the variable. The callback
        // first runs in a later step, when it already holds the tween.
        Tween? self = null;
        self = rt.Tweens.To(() => 0f, _ => { }, 1f, 5f).OnUpdate(() =>
        {
            selfKilledUpdates++;
            self!.Kill();
        });
        var c = rt.CreateObject("c").Transform;
        // Ends in frame 30 and from there kills one tween that is unfinished, one that is still to
        // come in the same pass, and itself. Changing the set of tweens during the pass must
        // neither skip nor repeat a callback.
        a.MoveTo(new Vector3(1f, 0f, 0f), 0.5f).OnComplete(() =>
        {
            rt.Tweens.Kill(b, complete: true);
            rt.Tweens.Kill(c); // later in this frame's pass: it must not move again
            rt.Tweens.Kill(a, complete: true); // its own, already complete: nothing more
            followUp = a.MoveTo(Vector3.Zero, 0.5f).OnComplete(() => followUps++);
        });
        // Moves one unit a frame and is started after the tween of a, so it comes later in the
        // pass. Killed in frame 30 before its turn, it stays at 29.
        c.MoveTo(new Vector3(60f, 0f, 0f), 1f);

        rt.Frames(30);
        Assert.Equal(1, bCompletes);
        Assert.Equal(9f, b.Position.X);
        Assert.NotNull(followUp);
        Assert.Equal(0f, followUp!.Elapsed); // made during the tween phase: it moves next frame
        Assert.Equal(1f, a.Position.X);
        Assert.Equal(29f, c.Position.X, 3);

        rt.Frames(30);
        Assert.Equal(1, followUps);
        Assert.Equal(Vector3.Zero, a.Position);
        Assert.Equal(1, selfKilledUpdates);
        Assert.Equal(1, bCompletes);
        Assert.Equal(0, rt.Tweens.Count);
    }

    [Fact]
    public void A_complete_callback_that_kills_another_tween_with_completion_runs_each_once()
    {
        var rt = new GameRuntime();
        int first = 0, second = 0;
        // Both timers are due in the same frame and each completes the other. The one being
        // completed must already count as ended when its callback runs, otherwise the two would
        // call each other without end.
        Tween? other = null;
        var one = rt.Tweens.DelayedCall(0.1f, () =>
        {
            first++;
            other!.Kill(complete: true);
        });
        other = rt.Tweens.DelayedCall(0.1f, () =>
        {
            second++;
            one.Kill(complete: true);
        });
        rt.Frames(20);
        Assert.Equal(1, first);
        Assert.Equal(1, second);
    }
}
