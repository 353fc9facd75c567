/*
 * Checks how routines started on a component run, wait and stop. Make supplies a runtime with one
 * host component, and Steps advances it by frames of a sixtieth of a second. Starting a routine
 * runs its body at once up to the first wait, and later steps resume it. Each body records its
 * progress in captured locals or counters, which the test reads between steps.
 */
using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Adds nothing of its own and exists only because a routine needs a component to own it.
    /// </summary>
    private sealed class Host : Component
    {
    }

    private static (GameRuntime Runtime, Host Host) Make()
    {
        var rt = new GameRuntime();
        return (rt, rt.CreateObject("host").AddComponent<Host>());
    }

    private static void Steps(GameRuntime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Step(Frame);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_a_frame_wait_resumes_next_frame()
    {
        var (rt, host) = Make();
        var log = new List<int>();
        IEnumerator Body()
        {
            log.Add(rt.Time.FrameCount);
            yield return null;
            log.Add(rt.Time.FrameCount);
        }
        rt.Step(Frame);
        host.StartRoutine(Body());
        // No step has run since the start, so the entry 1 was logged inside StartRoutine itself.
        Assert.Equal(new[] { 1 }, log);
        Steps(rt, 1);
        Assert.Equal(new[] { 1, 2 }, log);
    }

    [Fact]
    public void Game_seconds_follow_the_time_scale_and_real_seconds_ignore_it()
    {
        var (rt, host) = Make();
        bool game = false, real = false;
        IEnumerator Game()
        {
            yield return Wait.Seconds(1f);
            game = true;
        }
        IEnumerator Real()
        {
            yield return Wait.RealSeconds(1f);
            real = true;
        }
        host.StartRoutine(Game());
        host.StartRoutine(Real());
        rt.Time.TimeScale = 0.5f;
        // After 59 frames, about 0.983 real seconds have passed. The 60th completes the real wait,
        // while at half speed only 0.5 game seconds are gone, so the game wait needs 120 frames.
        Steps(rt, 59);
        Assert.False(real);
        Steps(rt, 1);
        Assert.True(real);
        Assert.False(game);
        Steps(rt, 60);
        Assert.True(game);
    }

    [Fact]
    public void Until_and_another_routine_are_waited_for()
    {
        var (rt, host) = Make();
        bool open = false, innerDone = false, outerDone = false;
        IEnumerator Inner()
        {
            yield return Wait.Until(() => open);
            innerDone = true;
        }
        IEnumerator Outer()
        {
            // Yielding the handle from StartRoutine makes the outer routine wait until the inner
            // one is done.
            yield return host.StartRoutine(Inner());
            outerDone = true;
        }
        host.StartRoutine(Outer());
        Steps(rt, 5);
        Assert.False(innerDone || outerDone);
        open = true;
        // Two frames leave room for the outer routine to resume one frame after the inner one
        // ends.
        Steps(rt, 2);
        Assert.True(innerDone && outerDone);
    }

    [Fact]
    public void Nested_enumerators_run_inline()
    {
        var (rt, host) = Make();
        var log = new List<string>();
        IEnumerator Child()
        {
            log.Add("child");
            yield return null;
            log.Add("child again");
        }
        IEnumerator Parent()
        {
            // The child is yielded as a bare enumerator, without StartRoutine, and the parent's
            // next line must wait for it to finish.
            yield return Child();
            log.Add("parent");
        }
        host.StartRoutine(Parent());
        Steps(rt, 2);
        Assert.Equal(new[] { "child", "child again", "parent" }, log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop")]
    public void A_routine_stops_with_its_component(string how)
    {
        var (rt, host) = Make();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = host.StartRoutine(Forever());
        Steps(rt, 3);
        switch (how)
        {
            case "destroy": host.SceneObject.Destroy(); break;
            case "deactivate": host.SceneObject.SetActive(false); break;
            default: host.StopRoutine(routine); break;
        }
        // One frame passes before the count is read, so the test asks that ticking has ended by
        // then and stays ended, whichever way the routine was stopped.
        Steps(rt, 1);
        int after = ticks;
        Steps(rt, 5);
        Assert.Equal(after, ticks);
        // A routine cut short counts as done too, and must also leave the runtime's list.
        Assert.True(routine.IsDone);
        Assert.Equal(0, rt.Routines.Count);
    }

    /// <summary>Yields a frame <see cref="Frames"/> times, counting what it ran; reusable, so a test can start it without allocating.</summary>
    private sealed class Frames : IEnumerator
    {
        private int _left;

        public int Count { get; init; }

        public int Ran { get; private set; }

        public object? Current => null;

        /// <summary>
        /// Refills the countdown but leaves Ran alone, so Ran adds up over several runs of the same
        /// object.
        /// </summary>
        public Frames Again()
        {
            _left = Count;
            return this;
        }

        public bool MoveNext()
        {
            Ran++;
            // The test comes before the decrement, so Count = 2 gives true, true, false: two waits
            // and three calls, which makes Ran 3.
            return _left-- > 0;
        }

        public void Reset() => _left = Count;
    }

    [Fact]
    public void A_routine_without_a_handle_runs_as_any_and_starting_it_again_allocates_nothing()
    {
        var (rt, host) = Make();
        var body = new Frames { Count = 2 };
        host.StartRoutineWithoutHandle(body.Again());
        Assert.Equal(1, body.Ran); // to its first wait at once
        // Two steps finish the body after its first call at the start. The third shows that a
        // finished body is not called again.
        Steps(rt, 3);
        Assert.Equal(3, body.Ran);
        Assert.Equal(0, rt.Routines.Count);

        // The first run has already set up what the runtime needs, and the body is reused, so this
        // measures only a repeated start and its frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StartRoutineWithoutHandle(body.Again());
        Steps(rt, 3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three more calls on top of the first three show that the second run went all the way
        // through.
        Assert.Equal(6, body.Ran);

        // It still stops with its component.
        var endless = new Frames { Count = int.MaxValue };
        // With int.MaxValue frames to yield, the body cannot end by itself during the test, so
        // only destroying its object can stop it.
        host.StartRoutineWithoutHandle(endless.Again());
        Steps(rt, 2);
        host.SceneObject.Destroy();
        Steps(rt, 1);
        int ran = endless.Ran;
        Steps(rt, 3);
        Assert.Equal(ran, endless.Ran);
    }
}
