/*
 * Checks Skeleton without a frame loop: how bones combine into world transforms, how slots find
 * their attachments through skins, and which parts of a rig are fixed once a skeleton uses it.
 * Pose tests change a bone's local values and then call UpdateWorldTransform, which carries the
 * change down to child bones. Skin and slot tests read the slot straight after the call, and those
 * about bad names also collect the error lines sent to the runtime's log.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Animation;

public sealed class SkeletonPoseTests
{
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void Setup_pose_of_a_three_bone_chain_composes_parent_rotation_and_scale()
    {
        // The world positions are read without an UpdateWorldTransform call, so the constructor
        // must leave them computed.
        var skeleton = new Skeleton(TestRig.Build());

        // root at (1,0) turned 90°; arm 2 along root's x, scaled 2; hand 1 along arm's x.
        AssertNear(new(1f, 0f), skeleton.FindBone("root")!.WorldPosition);
        AssertNear(new(1f, 2f), skeleton.FindBone("arm")!.WorldPosition);
        AssertNear(new(1f, 4f), skeleton.FindBone("hand")!.WorldPosition);
        var hand = skeleton.FindBone("hand")!.World;
        // The hand has no turn or scale of its own: its x axis points up because of the root's 90°
        // and is 2 long because of the arm's scale.
        AssertNear(new(0f, 2f), Vector2.TransformNormal(Vector2.UnitX, hand));

        var arm = skeleton.FindBone("arm")!;
        // This cancels the root's 90°, so the arm's x axis lies along world x. The arm stays at
        // (1,2) and the hand goes 1 × 2 to its right, to (3,2).
        arm.Rotation = -90f;
        skeleton.UpdateWorldTransform();
        AssertNear(new(3f, 2f), skeleton.FindBone("hand")!.WorldPosition);

        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        AssertNear(new(1f, 4f), skeleton.FindBone("hand")!.WorldPosition);
    }

    /// <summary>Bones only recompute when their pose or a parent moved, so a change at any depth must still reach every child.</summary>
    [Theory]
    [InlineData("root")]
    [InlineData("arm")]
    [InlineData("hand")]
    public void A_pose_change_at_any_depth_matches_posing_from_scratch(string moved)
    {
        var skeleton = new Skeleton(TestRig.Build());
        skeleton.UpdateWorldTransform();
        var bone = skeleton.FindBone(moved)!;
        bone.Rotation += 30f;
        bone.Y = 0.5f;
        skeleton.UpdateWorldTransform();
        // A second update with nothing changed must leave the transforms as they are and not apply
        // the move again.
        skeleton.UpdateWorldTransform();

        var fresh = new Skeleton(TestRig.Build());
        var freshBone = fresh.FindBone(moved)!;
        freshBone.Rotation = bone.Rotation;
        freshBone.Y = 0.5f;
        fresh.UpdateWorldTransform();
        // Exact equality is intended: the partial update must give the same floats as a fresh
        // skeleton posed with the same values.
        for (int i = 0; i < skeleton.Bones.Count; i++) Assert.Equal(fresh.Bones[i].World, skeleton.Bones[i].World);
        // Guards the comparison above, which would also pass if the change reached neither
        // skeleton's hand.
        Assert.NotEqual(new Skeleton(TestRig.Build()).FindBone("hand")!.World, skeleton.FindBone("hand")!.World);
    }

    [Fact]
    public void SetSkin_swaps_drawings_by_name_falls_back_to_default_and_keeps_the_old_skin_on_an_unknown_name()
    {
        var runtime = new GameRuntime();
        var errors = TestRig.Errors(runtime);
        var skeleton = new Skeleton(TestRig.Build(), runtime.Log);
        var body = skeleton.FindSlot("body")!;
        var hat = skeleton.FindSlot("hat")!;
        Assert.Same(TestRig.Body, body.Attachment);

        Assert.True(skeleton.SetSkin("skin1"));
        Assert.Same(TestRig.BodySkin1, body.Attachment);
        Assert.Null(hat.Attachment); // the hat slot is empty in the setup pose
        Assert.True(skeleton.SetAttachment("hat", "hat"));
        Assert.Same(TestRig.Hat, hat.Attachment);

        Assert.False(skeleton.SetSkin("nope"));
        Assert.Equal("skin1", skeleton.Skin!.Name);
        Assert.Same(TestRig.BodySkin1, body.Attachment);
        // The message must contain the unknown name and also mention skin1.
        Assert.Contains(errors, e => e.Contains("'nope'", StringComparison.Ordinal) && e.Contains("skin1", StringComparison.Ordinal));

        // skin2 has no body and no hat: the body falls back to the default skin, the hat has none.
        Assert.True(skeleton.SetSkin("skin2"));
        Assert.Same(TestRig.Body, body.Attachment);
        // The slot keeps the name it was asked to show even when neither the skin nor the default
        // skin has a drawing for it.
        Assert.Equal("hat", hat.AttachmentName);
        Assert.Null(hat.Attachment);
        Assert.Same(TestRig.Fist, skeleton.FindSlot("hand")!.Attachment);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void SetAttachment_with_no_name_empties_the_slot_until_the_setup_pose_returns(string? name)
    {
        var skeleton = new Skeleton(TestRig.Build());
        var hand = skeleton.FindSlot("hand")!;

        // Emptying a slot counts as success, so it returns true, and null and the empty string
        // give the same result.
        Assert.True(skeleton.SetAttachment("hand", name));
        Assert.Null(hand.Attachment);
        Assert.Null(hand.AttachmentName);

        skeleton.SetSlotsToSetupPose();
        Assert.Same(TestRig.Fist, hand.Attachment);
    }

    [Fact]
    public void SetAttachment_reports_unknown_slots_and_attachments_and_changes_nothing()
    {
        var runtime = new GameRuntime();
        var errors = TestRig.Errors(runtime);
        var skeleton = new Skeleton(TestRig.Build(), runtime.Log);

        // Each call has one wrong name: first the slot, with an attachment that exists, then the
        // attachment, in a slot that exists. Both return false and log one error.
        Assert.False(skeleton.SetAttachment("tail", "fist"));
        Assert.False(skeleton.SetAttachment("hand", "claw"));
        Assert.Same(TestRig.Fist, skeleton.FindSlot("hand")!.Attachment);
        Assert.Equal(2, errors.Count);
        Assert.Contains("'tail'", errors[0], StringComparison.Ordinal);
        Assert.Contains("'claw'", errors[1], StringComparison.Ordinal);

        // The eye slot has two drawings in the default skin, so a name other than the setup one is
        // accepted with no skin set.
        Assert.True(skeleton.SetAttachment("eye", "eye-shut"));
        Assert.Same(TestRig.EyeShut, skeleton.FindSlot("eye")!.Attachment);
    }

    [Fact]
    public void A_rig_in_use_keeps_its_bones_and_slots_but_takes_new_skins_and_animations()
    {
        var data = TestRig.Build();
        // Building a skeleton is enough to fix the bone and slot lists, so the instance itself
        // isn't needed.
        _ = new Skeleton(data);
        Assert.Throws<InvalidOperationException>(() => data.AddBone("tail", "root"));
        Assert.Throws<InvalidOperationException>(() => data.AddSlot("tail", "root"));
        Assert.NotNull(data.AddSkin("skin3"));
        Assert.NotNull(data.AddAnimation("jump"));
        // Names must be unique, and skin1 already comes with the rig.
        Assert.Throws<ArgumentException>(() => data.AddSkin("skin1"));
        Assert.Throws<ArgumentException>(() => data.AddAnimation("run").RotateBone("tail"));
    }
}
