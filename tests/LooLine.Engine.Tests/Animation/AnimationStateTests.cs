/*
 * Checks how an AnimationState plays, queues, replaces and clears animations on track 0, and which
 * notices it sends on the way. A test builds its own data with TestRig, moves time on with Update,
 * and calls Apply where it needs the pose on a skeleton. TestRig.Record collects the notices as
 * text such as "start:wave", so one comparison checks both their number and their order. Time
 * moves only through Update, which makes the expected times exact apart from float rounding.
 */
using LooLine.Engine.Animation;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Animation;

public sealed class AnimationStateTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Steps in whole frames, as a game would: 2.5 s is 150 updates. Rounding rather than
    /// truncating keeps a quotient just under a whole number from losing a frame.
    /// </summary>
    private static void Run(AnimationState state, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) state.Update(Frame);
    }

    /// <summary>
    /// The "wave" animation lasts 1 s, so 2.5 s of looping passes its end at 1 s and 2 s and
    /// completes twice, a single play completes once, and 0.5 s reaches no end.
    /// </summary>
    [Theory]
    [InlineData(true, 2.5f, 2)]
    [InlineData(false, 2.5f, 1)]
    [InlineData(true, 0.5f, 0)]
    public void Complete_fires_once_per_play_and_a_single_play_holds_its_end(bool loop, float seconds, int completes)
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        var log = TestRig.Record(state);
        int entryCompletes = 0;
        state.SetAnimation(0, "wave", loop)!.Complete += _ => entryCompletes++;

        Run(state, seconds);
        state.Apply(skeleton);

        Assert.Equal(completes, log.Count(l => l == "complete:wave"));
        Assert.Equal(completes, entryCompletes);
        // Track time runs on past the end of a single play; only the pose is held.
        Assert.Equal(seconds, state.GetCurrent(0)!.TrackTime, 3);
        // wave: 0 → 90 at 0.5 → 30 at 1; at 2.5 s a loop is at 0.5 (90°), a single play at its end (30°).
        float expected = seconds == 0.5f || loop ? 90f : 30f;
        Assert.Equal(expected, skeleton.FindBone("arm")!.Rotation, 1);
        // Completing is not ending: nothing replaced or cleared the entry, so it is still current.
        Assert.DoesNotContain("end:wave", log);
    }

    [Fact]
    public void Replacing_an_entry_ends_it_once_and_returns_what_only_it_keyed_to_the_setup_pose()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        var log = TestRig.Record(state);
        var wave = state.SetAnimation(0, "wave", loop: true)!;
        int ends = 0;
        wave.End += _ => ends++;
        Run(state, 0.25f);
        state.Apply(skeleton);
        // A quarter second is halfway to the 90° key at 0.5 s, hence 45°.
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 1);

        state.SetAnimation(0, "idle", loop: true);
        // No Update comes between the replacement and this Apply, so the arm must return to 0° at
        // once and not blend back over time.
        state.Apply(skeleton);

        Assert.Equal(1, ends);
        Assert.Equal(new[] { "start:wave", "end:wave", "start:idle" }, log);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation, 3);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void A_queued_animation_starts_when_the_first_ends_and_keeps_the_leftover_time()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var log = TestRig.Record(state);
        state.SetAnimation(0, "appear", loop: false);
        var idle = state.AddAnimation(0, "idle", loop: true, delay: 0f)!;
        // A delay of 0 means the end of the previous entry, and "appear" lasts 0.5 s.
        Assert.Equal(0.5f, idle.Delay);

        Run(state, 0.4f);
        Assert.Equal("appear", state.GetCurrent(0)!.Animation.Name);
        Run(state, 0.2f);

        Assert.Same(idle, state.GetCurrent(0));
        // 0.6 s have passed and "idle" was due at 0.5 s, so it starts 0.1 s in and no time is lost
        // at the switch.
        Assert.Equal(0.1f, idle.TrackTime, 3);
        Assert.Equal(new[] { "start:appear", "complete:appear", "end:appear", "start:idle" }, log);
    }

    [Theory]
    [InlineData(false, 0f, 0.5f)] // at the end of a single play
    [InlineData(false, -0.1f, 0.4f)] // shifted back from the end
    [InlineData(false, 0.2f, 0.2f)] // a positive delay counts from the previous entry's start
    [InlineData(true, 0f, 1f)] // at the end of the loop now playing
    public void Queue_delay_is_measured_on_the_previous_entry(bool previousLoops, float delay, float startsAt)
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var first = state.SetAnimation(0, previousLoops ? "wave" : "appear", previousLoops)!;
        state.Update(0.3f);
        var next = state.AddAnimation(0, "idle", loop: true, delay)!;
        Assert.Equal(startsAt, next.Delay, 4);

        // Stops 0.01 s short of the due time, so the 0.02 s step below crosses it: for 0.4 the
        // track goes from 0.3 to 0.39, then to 0.41. In the 0.2 row the time is already past when
        // the entry is queued, and the switch still waits for the next Update.
        if (startsAt > 0.3f) state.Update(startsAt - 0.3f - 0.01f);
        Assert.Same(first, state.GetCurrent(0));
        state.Update(0.02f);
        Assert.Same(next, state.GetCurrent(0));
    }

    [Fact]
    public void An_event_fires_each_loop_in_the_frame_its_time_is_reached()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var firedAt = new List<float>();
        float clock = 0f;
        state.SetAnimation(0, "run", loop: true)!.Event += (_, e) =>
        {
            if (e.Name == "walk") firedAt.Add(clock);
        };
        int stateEvents = 0;
        state.Event += (_, _) => stateEvents++;

        for (int i = 0; i < 150; i++)
        {
            // The clock moves before Update, so a handler called from inside it reads the time at
            // the end of that frame.
            clock += Frame;
            state.Update(Frame);
        }

        float[] keys = { 0.25f, 0.75f, 1.25f, 1.75f, 2.25f };
        Assert.Equal(keys.Length, firedAt.Count);
        // The state's own event hears the same five notices as the entry's, so "run" fires nothing
        // besides "walk" in these 2.5 s.
        Assert.Equal(keys.Length, stateEvents);
        for (int i = 0; i < keys.Length; i++)
        {
            // An event is noticed in the first frame that reaches its time, so it may come up to
            // one frame late but not early; the extra 1e-4 covers the rounding summed up in the
            // clock.
            Assert.InRange(firedAt[i], keys[i], keys[i] + Frame + 1e-4f);
        }
    }

    [Fact]
    public void Events_at_the_start_and_end_of_a_single_play_fire_once()
    {
        var data = TestRig.Build();
        data.AddAnimation("hop").AddEvent(0f, "up").AddEvent(0.5f, "down");
        var state = new AnimationState(data);
        var log = TestRig.Record(state);

        state.SetAnimation(0, "hop", loop: false);
        // A step of no time must still fire the key at 0, which a check for times strictly after
        // the last position would skip.
        state.Update(0f);
        Assert.Equal(new[] { "start:hop", "event:hop:up" }, log);
        state.Update(0.5f);
        // The play ended in the step before, with "down" ahead of the complete notice; going on
        // past the end must repeat neither.
        state.Update(0.5f);
        Assert.Equal(new[] { "start:hop", "event:hop:up", "event:hop:down", "complete:hop" }, log);
    }

    [Fact]
    public void Time_scales_of_state_and_entry_multiply_and_zero_pauses()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data) { TimeScale = 2f };
        var entry = state.SetAnimation(0, "wave", loop: true)!;
        entry.TimeScale = 0.5f;
        state.Update(0.3f);
        // 0.3 s × 2 × 0.5 = 0.3 s of track time.
        Assert.Equal(0.3f, entry.TrackTime, 4);

        state.TimeScale = 0f;
        state.Update(0.3f);
        Assert.Equal(0.3f, entry.TrackTime, 4);

        state.TimeScale = 1f;
        entry.TimeScale = -1f; // never backwards
        state.Update(0.3f);
        // A negative scale reads back as 0, so the entry pauses and its track time stays put.
        Assert.Equal(0f, entry.TimeScale);
        Assert.Equal(0.3f, entry.TrackTime, 4);
    }

    [Fact]
    public void A_listener_may_start_another_animation_while_notices_are_delivered()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var log = TestRig.Record(state);
        var appear = state.SetAnimation(0, "appear", loop: false)!;
        appear.Complete += _ => state.SetAnimation(0, "idle", loop: true);

        // The step passes the end of "appear" at 0.5 s, so the handler replaces the entry from
        // inside its own complete notice. The end and start notices this causes must come after
        // that one and not be lost.
        state.Update(0.6f);

        Assert.Equal(new[] { "start:appear", "complete:appear", "end:appear", "start:idle" }, log);
        Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);

        // The ended entry was recycled with its handlers dropped: reusing it fires nothing stale.
        state.SetAnimation(0, "appear", loop: false);
        state.Update(0.6f);
        Assert.Equal("appear", state.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void ClearTracks_ends_the_current_entry_drops_the_queue_and_keeps_the_pose()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var skeleton = new Skeleton(data);
        var log = TestRig.Record(state);
        state.SetAnimation(0, "wave", loop: true);
        state.AddAnimation(0, "idle", loop: true, delay: 0f);
        state.Update(0.25f);
        state.Apply(skeleton);

        state.ClearTracks();
        state.Apply(skeleton);
        // Long enough for the queued "idle" to have started, as it was due at 1 s; the empty track
        // and the log below show that the queue is gone too.
        state.Update(2f);

        Assert.Null(state.GetCurrent(0));
        Assert.Equal(new[] { "start:wave", "end:wave" }, log);
        // Unlike a replacement, clearing leaves the arm where the last Apply put it.
        Assert.Equal(45f, skeleton.FindBone("arm")!.Rotation, 1);
    }

    [Fact]
    public void Unknown_animation_names_are_logged_and_leave_the_track_alone()
    {
        var runtime = new GameRuntime();
        var errors = TestRig.Errors(runtime);
        var data = TestRig.Build();
        var state = new AnimationState(data, runtime.Log);
        var wave = state.SetAnimation(0, "wave", loop: true);

        Assert.Null(state.SetAnimation(0, "fly", loop: true));
        Assert.Null(state.AddAnimation(0, "swim", loop: true, delay: 0f));
        Assert.Same(wave, state.GetCurrent(0));
        Assert.Equal(2, errors.Count);
        Assert.Contains("'fly'", errors[0], StringComparison.Ordinal);
        // An animation object from separately built data throws instead of being logged, even
        // though this data has one of the same name.
        Assert.Throws<ArgumentException>(() => state.SetAnimation(0, TestRig.Build("girl").FindAnimation("wave")!, loop: true));
    }

    [Fact]
    public void A_loop_left_running_for_days_still_moves_and_still_completes()
    {
        var data = TestRig.Build();
        var state = new AnimationState(data);
        var log = TestRig.Record(state);
        var entry = state.SetAnimation(0, "wave", true)!;
        state.Update(Frame);
        // Neighbouring floats here are 1/16 s apart, so adding 1/60 s rounds back to the same
        // value. The number is also a whole count of 1 s loops, which puts the two readings below
        // near the start of a loop, with no wrap between them.
        entry.TrackTime = 524288f; // 2^19 s: a float that large no longer grows by a frame

        state.Update(Frame);
        float before = entry.AnimationTime;
        state.Update(Frame);
        float after = entry.AnimationTime;
        // One and a half loops, so the end of "wave" is passed at least once.
        Run(state, 1.5f);

        Assert.Equal(Frame, after - before, 4);
        Assert.Contains("complete:wave", log);
    }
}
