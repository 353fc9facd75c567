/*
 * Checks the character and monster rigs against what the game asks of them by name. The skin tests
 * take their names from the skin catalogue and look them up on the shared rigs, directly or
 * through a bare skeleton with no runtime. The run test needs a runtime, because it counts the
 * events an animation raises while frames are stepped.
 */
using LooLine.Engine.Animation;
using LooLine.Engine.Runtime;
using LooLine.Game.Content;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Content.Art;

public class PuppetTests
{
    [Theory]
    [InlineData(eTypeCharacter.Male)]
    [InlineData(eTypeCharacter.Female)]
    public void Every_catalogue_skin_and_its_win_pose_exists_on_the_character(eTypeCharacter sex)
    {
        // The enum value doubles as the index into dataItems, so the order of the catalogue's
        // groups must match eTypeCharacter.
        var rig = sex == eTypeCharacter.Male ? Puppets.Boy : Puppets.Girl;
        var items = CatalogContent.Skins().dataItems[(int)sex].infoItems;
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            Assert.NotNull(rig.FindSkin(item.ID));
            Assert.NotNull(rig.FindSkin(item.IDWin));
        }
        foreach (var name in new[] { "run", "idle", "win" }) Assert.NotNull(rig.FindAnimation(name));
    }

    [Fact]
    public void The_win_skin_wears_the_happy_face_under_the_same_slot_name()
    {
        var item = CatalogContent.Skins().dataItems[0].infoItems[3];
        var walking = new Skeleton(Puppets.Boy);
        walking.SetSkin(item.ID);
        walking.SetSlotsToSetupPose();
        var winning = new Skeleton(Puppets.Boy);
        winning.SetSkin(item.IDWin);
        winning.SetSlotsToSetupPose();
        // Both skins fill the slot named "face", but with different sprites. The body sprites are
        // compared by name only, so they may be separate objects.
        Assert.NotSame(walking.FindSlot("face")!.Attachment!.Sprite, winning.FindSlot("face")!.Attachment!.Sprite);
        Assert.Equal(walking.FindSlot("body")!.Attachment!.Sprite.Name, winning.FindSlot("body")!.Attachment!.Sprite.Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Run_loops_with_two_walk_events_per_loop(int loops)
    {
        var rt = new GameRuntime();
        var puppet = rt.CreateObject("Boy").AddComponent(new SkeletonAnimation { SkeletonData = Puppets.Girl });
        rt.Step(1f / 60f);
        int steps = 0;
        // The handler is attached after the first frame and before the run is set, so only steps
        // of this run are counted.
        puppet.AnimationState.Event += (_, e) =>
        {
            if (e.Name == "walk") steps++;
        };
        puppet.AnimationState.SetAnimation(0, "run", loop: true);
        float loop = Puppets.Girl.FindAnimation("run")!.Duration;
        // The small margin keeps rounding in the summed t from adding a frame, which could reach
        // the next loop's first event. A loop of 0.5 s, for example, should take 30 frames, even
        // if t ends just under 0.5.
        for (float t = 0f; t < loop * loops - 1e-3f; t += 1f / 60f) rt.Step(1f / 60f);
        Assert.Equal(2 * loops, steps);
    }

    [Fact]
    public void Monsters_have_their_own_rig_each_with_run()
    {
        var rigs = new[] { eTypeMonster.Blue, eTypeMonster.Green, eTypeMonster.Orange }.Select(Puppets.Monster).ToArray();
        Assert.Equal(3, rigs.Distinct().Count());
        Assert.All(rigs, r => Assert.NotNull(r.FindAnimation("run")));
        // Asking twice for one kind must give the same rig object. Without that, the distinct
        // count above would prove nothing, since fresh objects would also differ.
        Assert.Same(Puppets.Monster(eTypeMonster.Green), Puppets.Monster(eTypeMonster.Green));
    }
}
