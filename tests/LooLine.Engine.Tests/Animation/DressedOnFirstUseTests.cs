/*
 * Checks skins filled by a callback given to AddSkin, which runs when the skin is first needed and
 * not when it is added. Each test counts the callback's runs while skeletons, threads or direct
 * lookups read the skin. Together they cover reuse between skeletons, a race on first use and a
 * callback that throws.
 */
using LooLine.Engine.Animation;

namespace LooLine.Engine.Tests.Animation;

public class DressedOnFirstUseTests
{
    [Fact]
    public void A_skin_is_dressed_once_when_first_worn_and_wears_what_it_was_dressed_in()
    {
        var data = TestRig.Build();
        int dressed = 0;
        data.AddSkin("skin3", skin =>
        {
            dressed++;
            skin.SetAttachment("body", TestRig.BodySkin1);
        });
        Assert.Equal(0, dressed);

        var skeleton = new Skeleton(data);
        skeleton.SetSkin("skin3");
        skeleton.SetSlotsToSetupPose();
        Assert.Same(TestRig.BodySkin1, skeleton.FindSlot("body")!.Attachment);
        // Both skeletons share one data object, so the second finds the skin already filled and
        // the counter stays at 1.
        var again = new Skeleton(data);
        again.SetSkin("skin3");
        again.SetSlotsToSetupPose();
        Assert.Equal(1, data.FindSkin("skin3")!.Count);
        Assert.Equal(1, dressed);
    }

    [Fact]
    public async Task Threads_wearing_a_skin_first_at_once_dress_it_once_and_never_see_it_half_dressed()
    {
        var data = TestRig.Build();
        int dressed = 0;
        using var halfDressed = new ManualResetEventSlim();
        using var finish = new ManualResetEventSlim();
        var skin = data.AddSkin("skin3", s =>
        {
            Interlocked.Increment(ref dressed);
            s.SetAttachment("hat", TestRig.Hat);
            halfDressed.Set();
            // Holding the callback here keeps the skin at one attachment out of two, so a reader
            // let in early would return 1.
            finish.Wait();
            s.SetAttachment("body", TestRig.BodySkin1);
        });
        var first = Task.Run(() => skin.Count);
        halfDressed.Wait();
        long contended = Monitor.LockContentionCount;
        // LongRunning hints at a thread per task, so readers blocked on the skin need not wait for
        // pool threads.
        var others = Enumerable.Range(0, 6).Select(_ => Task.Factory.StartNew(() => skin.Count, TaskCreationOptions.LongRunning)).ToArray();
        // Let the others queue up behind the dressing before it finishes.
        SpinWait.SpinUntil(() => Monitor.LockContentionCount >= contended + others.Length, TimeSpan.FromSeconds(2));
        finish.Set();
        Assert.Equal(2, await first);
        Assert.All(await Task.WhenAll(others), count => Assert.Equal(2, count));
        Assert.Equal(1, dressed);
    }

    [Fact]
    public void A_dressing_that_fails_leaves_the_skin_bare_and_is_tried_again()
    {
        var data = TestRig.Build();
        int tries = 0;
        var skin = data.AddSkin("skin3", s =>
        {
            s.SetAttachment("hat", TestRig.Hat);
            if (++tries == 1) throw new InvalidOperationException("no drawing yet");
        });
        // Index 2 is the hat slot, after body and hand. The hat was set before the throw, yet the
        // next lookup runs the callback again.
        Assert.Throws<InvalidOperationException>(() => skin.GetAttachment(2, "hat"));
        Assert.Same(TestRig.Hat, skin.GetAttachment(2, "hat"));
        Assert.Equal(2, tries);
    }
}
