/*
 * Checks how keys turn a time into a pose: rotation, translation, scale, attachment and colour
 * timelines, and the rules for adding keys. PoseAt builds a skeleton, puts an animation on track 0
 * at an exact time and applies it, so no frame loop or passing time is involved. Key values are
 * relative to the setup pose, which is why several tests first give the rig setup values that
 * would reveal a key replacing them.
 */
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;

namespace LooLine.Engine.Tests.Animation;

public sealed class TimelineTests
{
    /// <summary>Poses a fresh skeleton with one animation held at <paramref name="time"/> seconds.</summary>
    private static Skeleton PoseAt(SkeletonData data, string animation, float time)
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        // Writing TrackTime directly jumps to the moment wanted. Apply then poses the bones and
        // slots, and world transforms follow from the update after it.
        state.SetAnimation(0, animation, loop: false)!.TrackTime = time;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 45f)]
    [InlineData(0.5f, 90f)]
    [InlineData(0.75f, 60f)]
    [InlineData(1f, 30f)]
    [InlineData(3f, 30f)] // a single play holds its last key
    public void Rotation_keys_add_to_the_setup_angle_and_blend_linearly_between_keys(float time, float degrees)
    {
        var data = TestRig.Build();
        // Set on the data before PoseAt builds its skeleton. At 0.75 s the keys give 90 + (30 −
        // 90) × 0.5 = 60, so the arm must read 70.
        data.FindBone("arm")!.Rotation = 10f;
        var skeleton = PoseAt(data, "wave", time);
        Assert.Equal(10f + degrees, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Theory]
    [InlineData(0.1f, 0f)] // before the first key: the setup angle
    [InlineData(0.2f, 20f)]
    [InlineData(0.39f, 20f)] // stepped: held until the next key
    [InlineData(0.4f, 50f)]
    [InlineData(0.6f, 60f)] // linear after the stepped key
    public void Stepped_keys_hold_and_the_setup_value_shows_before_the_first_key(float time, float degrees)
    {
        var data = TestRig.Build();
        // Stepped applies from its own key to the next one. After 0.4 s the blend is linear again:
        // 0.6 s is halfway from 50 to 70, hence 60.
        data.AddAnimation("jab").RotateBone("arm").Key(0.2f, 20f, KeyCurve.Stepped).Key(0.4f, 50f).Key(0.8f, 70f);
        Assert.Equal(degrees, PoseAt(data, "jab", time).FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Translate_and_scale_keys_offset_and_multiply_the_setup_pose()
    {
        var data = TestRig.Build();
        // Halfway to the key at 0.5 s the offset is (0, 0.25), added to the root's setup position
        // (1,0).
        var idle = PoseAt(data, "idle", 0.25f).FindBone("root")!;
        Assert.Equal(1f, idle.X, 4);
        Assert.Equal(0.25f, idle.Y, 4);

        data.AddAnimation("grow").ScaleBone("arm").Key(0f, 1f, 1f).Key(1f, 2f, 3f);
        var arm = PoseAt(data, "grow", 0.5f).FindBone("arm")!;
        // Halfway, the keys give 1.5 and 2, each multiplied by the arm's setup scale of 2.
        Assert.Equal(2f * 1.5f, arm.ScaleX, 4);
        Assert.Equal(2f * 2f, arm.ScaleY, 4);
    }

    /// <summary>
    /// Attachment keys don't blend: a key takes effect at exactly its time, and before the first
    /// one the setup attachment shows.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "eye-open")]
    [InlineData(0.2f, "eye-shut")]
    [InlineData(0.3f, "eye-shut")]
    [InlineData(0.45f, "eye-open")]
    public void Attachment_keys_switch_what_a_slot_shows(float time, string shown)
    {
        var eye = PoseAt(TestRig.Build(), "blink", time).FindSlot("eye")!;
        Assert.Equal(shown, eye.AttachmentName);
        Assert.Equal(shown, eye.Attachment!.Name);
    }

    [Fact]
    public void Colour_keys_multiply_the_setup_tint_and_return_to_it_when_the_animation_is_cut()
    {
        var data = TestRig.Build();
        data.FindSlot("eye")!.Color = new Color(1f, 0.5f, 1f, 1f);
        data.AddAnimation("fade").TintSlot("eye").Key(0f, Color.White).Key(1f, Color.Clear);
        var skeleton = PoseAt(data, "fade", 0.5f);
        var eye = skeleton.FindSlot("eye")!;
        // Halfway from white to clear is 0.5 in each channel, times the setup tint (1, 0.5, 1, 1).
        Assert.Equal(new Color(0.5f, 0.25f, 0.5f, 0.5f), eye.Color);

        var state = new AnimationState(data);
        state.SetAnimation(0, "fade", loop: false)!.TrackTime = 0.5f;
        // Fade must be applied by this state before it is replaced. Idle has no colour keys, so
        // the next Apply has to restore the setup tint itself.
        state.Apply(skeleton);
        state.SetAnimation(0, "idle", loop: true);
        state.Apply(skeleton);
        Assert.Equal(new Color(1f, 0.5f, 1f, 1f), eye.Color);
    }

    [Fact]
    public void Keys_out_of_time_order_and_bad_times_are_refused()
    {
        var timeline = TestRig.Build().AddAnimation("jab").RotateBone("arm").Key(0.5f, 1f);
        Assert.Throws<ArgumentException>(() => timeline.Key(0.25f, 2f));
        // NaN compares false with any number, so a check on key order alone would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => timeline.Key(float.NaN, 2f));
        // The refused keys must leave no trace: the clip still ends at 0.5 s and holds one key.
        Assert.Equal(0.5f, timeline.Clip.Duration);
        Assert.Equal(1, timeline.KeyCount);
    }
}
