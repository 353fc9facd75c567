/*
 * Drives the SkeletonAnimation component through a real runtime and checks how it ties a skeleton
 * and an animation state to the frame loop. Most tests take a puppet from TestRig, start an
 * animation on track 0, step whole frames, then read back the pose, the track or the events. They
 * cover scaled and unscaled time, creation, rebuilding with another rig, switching off from a
 * callback and a component with no rig.
 */
using LooLine.Engine.Animation;

namespace LooLine.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests
{
    [Fact]
    public void A_puppet_plays_its_initial_animation_with_game_time_and_fires_walk_each_loop()
    {
        var (runtime, puppet) = TestRig.Puppet();
        var walks = new List<float>();
        puppet.AnimationState.Event += (_, e) =>
        {
            if (e.Name == "walk") walks.Add(runtime.Time.Time);
        };
        // The run loop lasts 1 s with walks at 0.25 and 0.75, so 1.5 s of play fires at 0.25, 0.75
        // and 1.25.
        puppet.AnimationState.SetAnimation(0, "run", loop: true);

        TestRig.StepSeconds(runtime, 1.5f);

        Assert.Equal(3, walks.Count);
        // An event fires on the first frame that reaches its time, so it may come up to one frame
        // late; 1e-4 allows for float drift.
        Assert.InRange(walks[2], 1.25f, 1.25f + 1f / 60f + 1e-4f);
        // run turns the hand 40° over a second; the pose is applied the same frame.
        Assert.Equal(20f, puppet.Skeleton.FindBone("hand")!.Rotation, 0);

        runtime.Time.TimeScale = 0f;
        TestRig.StepSeconds(runtime, 1f);
        Assert.Equal(3, walks.Count);
    }

    [Fact]
    public void Unscaled_puppets_keep_moving_while_game_time_is_paused()
    {
        var (runtime, puppet) = TestRig.Puppet();
        puppet.UnscaledTime = true;
        var entry = puppet.AnimationState.SetAnimation(0, "idle", loop: true)!;
        runtime.Time.TimeScale = 0f;
        // Thirty frames of 1/60 s reach the track in full although TimeScale is 0.
        TestRig.StepSeconds(runtime, 0.5f);
        Assert.Equal(0.5f, entry.TrackTime, 2);
    }

    [Fact]
    public void Initial_skin_and_animation_are_in_place_when_the_puppet_is_created()
    {
        var (_, puppet) = TestRig.Puppet();
        var runtime = puppet.Runtime;
        var boy = runtime.CreateObject("boy").AddComponent(new SkeletonAnimation
        {
            SkeletonData = TestRig.Build(),
            InitialSkinName = "skin1",
            AnimationName = "appear",
        });

        // No frame is stepped before these checks, so skin, animation and first pose must all be
        // applied while the component is being added.
        Assert.Equal("skin1", boy.Skeleton.Skin!.Name);
        Assert.Same(TestRig.BodySkin1, boy.Skeleton.FindSlot("body")!.Attachment);
        Assert.Equal("appear", boy.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0f, boy.Skeleton.FindBone("root")!.ScaleX); // appear starts from nothing
    }

    [Fact]
    public void Initialize_with_overwrite_swaps_the_rig_clears_tracks_and_keeps_listeners()
    {
        var (runtime, puppet) = TestRig.Puppet();
        var log = TestRig.Record(puppet.AnimationState);
        puppet.AnimationState.SetAnimation(0, "run", loop: true);
        runtime.Step(1f / 60f);
        var boySkeleton = puppet.Skeleton;

        var pet = TestRig.Build("pet");
        puppet.SkeletonData = pet;
        puppet.Initialize(false);
        Assert.Same(boySkeleton, puppet.Skeleton); // without overwrite nothing changes

        puppet.InitialSkinName = "skin1";
        puppet.Initialize(true);

        Assert.Null(puppet.AnimationState.GetCurrent(0));
        Assert.Same(pet, puppet.Skeleton.Data);
        Assert.Same(pet, puppet.AnimationState.Data);
        Assert.Equal("skin1", puppet.Skeleton.Skin!.Name);
        // One frame is too short to reach the first walk at 0.25 s, so the log holds just the
        // start and the end that the rebuild raises.
        Assert.Equal(new[] { "start:run", "end:run" }, log);

        puppet.AnimationState.SetAnimation(0, "wave", loop: true);
        Assert.Equal("start:wave", log[^1]);
        runtime.Step(1f / 60f);
        // Wave turns the arm and leaves the hand alone. A run track that survived the rebuild
        // would have turned the hand away from 0.
        Assert.Equal(0f, puppet.Skeleton.FindBone("hand")!.Rotation);
    }

    [Fact]
    public void A_one_shot_effect_can_switch_its_object_off_when_its_animation_completes()
    {
        var (runtime, puppet) = TestRig.Puppet();
        // Complete is raised during a runtime step, so the object is switched off while its own
        // component is being updated. Appear lasts 0.5 s: 24 frames stop short of that and 12 more
        // pass it.
        puppet.AnimationState.SetAnimation(0, "appear", loop: false)!.Complete += _ => puppet.SceneObject.SetActive(false);

        TestRig.StepSeconds(runtime, 0.4f);
        Assert.True(puppet.SceneObject.ActiveSelf);
        TestRig.StepSeconds(runtime, 0.2f);
        Assert.False(puppet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_puppet_without_a_rig_does_nothing_and_says_so_when_asked_for_its_skeleton()
    {
        var runtime = new Engine.Runtime.GameRuntime();
        var puppet = runtime.CreateObject("empty").AddComponent<SkeletonAnimation>();
        runtime.Step(1f / 60f);
        Assert.False(puppet.IsValid);
        Assert.Throws<InvalidOperationException>(() => puppet.Skeleton);
        // The animation state can be reached without a rig, unlike the skeleton, and answers a
        // request to play with null.
        Assert.Null(puppet.AnimationState.SetAnimation(0, "run", loop: true));
    }
}
