/*
 * Checks the reuse of tween objects marked with SetRecyclable: a reused one must behave like a new
 * one, an unmarked one must stay with its holder, and repeated rounds must not allocate. Reuse
 * shows through object identity and through the thread's allocation counter.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.Tests.Tweening;

public sealed class TweenRecyclingTests
{
    [Fact]
    public void An_ended_recyclable_path_serves_the_next_walk_as_a_new_one()
    {
        var rt = new GameRuntime();
        var walker = rt.CreateObject("walker").Transform;
        int oldCallbacks = 0;
        var first = walker.PathTo([new Vector3(4f, 0f, 0f)], 0.5f)
            .SetRecyclable()
            .SetLoops(3, LoopType.Yoyo)
            .SetDelay(1f)
            .OnComplete(() => oldCallbacks++)
            .OnWaypointChange(_ => oldCallbacks++);
        rt.Frames(1);
        rt.Tweens.Kill(walker); // killed before it moved: its callbacks never run
        rt.Frames(1);

        walker.Position = Vector3.Zero;
        // The same object comes back with new points. A leftover delay of 1 s would keep the
        // walker at 0 after 15 frames, and leftover loops would keep it from being complete after
        // 30.
        var second = walker.PathTo([new Vector3(0f, 2f, 0f), new Vector3(0f, 3f, 0f)], 0.5f);
        Assert.Same(first, second);
        Assert.True(second.IsActive);
        rt.Frames(15); // no delay, no loops left over: half-way along 3 units
        // Progress follows path length: half of 3 units is 1.5, whereas equal time for each leg
        // would give 2.
        Assert.Equal(1.5f, walker.Position.Y, 3);
        rt.Frames(15);
        Assert.Equal(new Vector3(0f, 3f, 0f), walker.Position);
        Assert.True(second.IsComplete);
        Assert.Equal(0, oldCallbacks);
    }

    [Fact]
    public void A_tween_not_marked_recyclable_is_never_handed_out_again()
    {
        var rt = new GameRuntime();
        var mover = rt.CreateObject("mover").Transform;
        var first = mover.MoveTo(new Vector3(1f, 0f, 0f), 0.1f);
        rt.Frames(10);
        Assert.True(first.IsComplete);
        var second = mover.MoveTo(Vector3.Zero, 0.1f);
        Assert.NotSame(first, second);
        Assert.True(first.IsComplete); // what its holder sees stays true
    }

    [Fact]
    public void Recycled_moves_and_walks_allocate_nothing()
    {
        var rt = new GameRuntime();
        var t = rt.CreateObject("mover").Transform;
        var points = new List<Vector3> { new(1f, 0f, 0f), new(1f, 1f, 0f) };
        void Round()
        {
            t.PathTo(points, 0.1f).SetRecyclable();
            // The delay lets the 0.1 s walk end first. This move then ends after 0.3 s, within the
            // 30 frames, so both tweens are free before the next round.
            t.LocalMoveTo(Vector3.Zero, 0.1f).SetRecyclable().SetDelay(0.2f);
            rt.Frames(30);
        }
        // A warm-up round: first-use allocations happen here and stay out of the measurement.
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
    }
}
