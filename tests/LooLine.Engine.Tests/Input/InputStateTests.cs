/*
 * Feeds raw pointer, back-key and touch states to InputState the way a host would, and checks what
 * the game sees after each step. The Set calls only report the current state; Step turns the
 * changes since the last frame into pressed, held and released flags and into touch phases. A test
 * therefore sets input first, steps, then reads. Several tests make more than one Set call between
 * steps, to show that short presses are not lost.
 */
using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Input;

public sealed class InputStateTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no input state is shared
    /// between tests.
    /// </summary>
    private readonly GameRuntime _rt = new();

    private InputState Input => _rt.Input;

    private (bool Pressed, bool Held, bool Released) Pointer => (Input.PointerPressed, Input.PointerHeld, Input.PointerReleased);

    /// <summary>
    /// Copies the current frame's touches into an array so that a whole frame can be compared at
    /// once, order included.
    /// </summary>
    private Touch[] Touches()
    {
        var all = new Touch[Input.TouchCount];
        for (int i = 0; i < all.Length; i++) all[i] = Input.GetTouch(i);
        return all;
    }

    /// <summary>
    /// Takes the full set of fingers that are down, not the changes: a finger missing from the list
    /// counts as lifted, and a call without arguments lifts them all.
    /// </summary>
    private void StepTouches(params TouchPoint[] down)
    {
        Input.SetTouches(down);
        _rt.Step(Frame);
    }

    [Fact]
    public void Press_hold_and_release_show_once_each_over_frames()
    {
        var seen = new List<(bool, bool, bool)>();
        Input.SetPointer(new Vector2(10, 20), true);
        _rt.Step(Frame);
        seen.Add(Pointer);
        Input.SetPointer(new Vector2(30, 40), true);
        _rt.Step(Frame);
        seen.Add(Pointer);
        Assert.Equal(new Vector2(30, 40), Input.PointerPosition);
        Input.SetPointer(new Vector2(30, 40), false);
        _rt.Step(Frame);
        seen.Add(Pointer);
        // No new input is given here: the released flag has to clear by itself after one frame.
        _rt.Step(Frame);
        seen.Add(Pointer);

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_pressed_and_released_in_one_frame()
    {
        Input.SetPointer(new Vector2(5, 5), true);
        Input.SetPointer(new Vector2(5, 5), false);
        _rt.Step(Frame);
        // Both edges are reported, but held is false because it follows the last state given,
        // which is up.
        Assert.Equal((true, false, true), Pointer);
        _rt.Step(Frame);
        Assert.Equal((false, false, false), Pointer);
    }

    [Fact]
    public void A_release_and_new_press_between_frames_keep_the_pointer_held()
    {
        Input.SetPointer(Vector2.Zero, true);
        _rt.Step(Frame);
        Input.SetPointer(Vector2.Zero, false);
        Input.SetPointer(Vector2.Zero, true);
        _rt.Step(Frame);
        // All three are true at once: the pointer went up and down again within the frame and
        // ended down.
        Assert.Equal((true, true, true), Pointer);
    }

    [Fact]
    public void Back_key_reports_only_the_frame_it_went_down()
    {
        var seen = new List<bool>();
        Input.SetBackKey(true);
        _rt.Step(Frame);
        seen.Add(Input.BackPressed);
        // Repeating the down state is not a new press, so a held key reports nothing further.
        Input.SetBackKey(true);
        _rt.Step(Frame);
        seen.Add(Input.BackPressed);
        // The key is up again by the time of the step, yet the press in between still counts for
        // that frame.
        Input.SetBackKey(false);
        Input.SetBackKey(true);
        Input.SetBackKey(false);
        _rt.Step(Frame);
        seen.Add(Input.BackPressed);
        _rt.Step(Frame);
        seen.Add(Input.BackPressed);

        Assert.Equal(new[] { true, false, true, false }, seen);
    }

    [Fact]
    public void Two_fingers_go_through_their_phases_independently()
    {
        var a0 = new Vector2(100, 100);
        var b0 = new Vector2(500, 900);
        StepTouches(new TouchPoint(3, a0));
        Assert.Equal(new[] { new Touch(3, TouchPhase.Began, a0, Vector2.Zero) }, Touches());

        // The delta is measured from the position in the previous frame; a finger that has just
        // begun has none.
        StepTouches(new TouchPoint(3, a0 + new Vector2(10, 0)), new TouchPoint(7, b0));
        Assert.Equal(new[]
        {
            new Touch(3, TouchPhase.Moved, a0 + new Vector2(10, 0), new Vector2(10, 0)),
            new Touch(7, TouchPhase.Began, b0, Vector2.Zero),
        }, Touches());

        // The first finger lifts; the host lists only the one still down.
        StepTouches(new TouchPoint(7, b0));
        // A lifted finger stays in the list for one more frame, as Ended, at its last known
        // position and with no delta.
        Assert.Equal(new[]
        {
            new Touch(3, TouchPhase.Ended, a0 + new Vector2(10, 0), Vector2.Zero),
            new Touch(7, TouchPhase.Stationary, b0, Vector2.Zero),
        }, Touches());

        StepTouches(new TouchPoint(7, b0 - new Vector2(0, 50)));
        // Finger 3 had its Ended frame and is gone, so finger 7 moves up to index 0.
        Assert.Equal(new[] { new Touch(7, TouchPhase.Moved, b0 - new Vector2(0, 50), new Vector2(0, -50)) }, Touches());

        StepTouches();
        Assert.Equal(new[] { new Touch(7, TouchPhase.Ended, b0 - new Vector2(0, 50), Vector2.Zero) }, Touches());
        StepTouches();
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_tap_between_two_frames_begins_in_one_frame_and_ends_in_the_next()
    {
        var p = new Vector2(40, 60);
        Input.SetTouches(new[] { new TouchPoint(1, p) });
        // The finger is lifted before any frame saw it. A touch shows one phase per frame, so
        // Began comes first and Ended is held over to the next step, unlike the pointer flags,
        // which can report both at once.
        Input.SetTouches(ReadOnlySpan<TouchPoint>.Empty);
        _rt.Step(Frame);
        Assert.Equal(new[] { new Touch(1, TouchPhase.Began, p, Vector2.Zero) }, Touches());
        _rt.Step(Frame);
        Assert.Equal(new[] { new Touch(1, TouchPhase.Ended, p, Vector2.Zero) }, Touches());
        _rt.Step(Frame);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void The_mouse_is_finger_zero_while_its_button_is_down()
    {
        var p = new Vector2(200, 300);
        Input.SetPointer(p, false);
        _rt.Step(Frame);
        // A mouse that merely hovers makes no touch; the button has to be down.
        Assert.Equal(0, Input.TouchCount);

        Input.SetPointer(p, true);
        _rt.Step(Frame);
        Assert.Equal(new[] { new Touch(0, TouchPhase.Began, p, Vector2.Zero) }, Touches());

        Input.SetPointer(p + Vector2.One, true);
        _rt.Step(Frame);
        Assert.Equal(new[] { new Touch(0, TouchPhase.Moved, p + Vector2.One, Vector2.One) }, Touches());

        Input.SetPointer(p + Vector2.One, false);
        _rt.Step(Frame);
        Assert.Equal(new[] { new Touch(0, TouchPhase.Ended, p + Vector2.One, Vector2.Zero) }, Touches());
        _rt.Step(Frame);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void A_mouse_click_shorter_than_a_frame_still_makes_a_whole_touch()
    {
        var p = new Vector2(8, 9);
        Input.SetPointer(p, true);
        Input.SetPointer(p, false);
        _rt.Step(Frame);
        Assert.Equal(TouchPhase.Began, Assert.Single(Touches()).Phase);
        // No input is set before this step: the Ended phase was left over from the earlier click.
        _rt.Step(Frame);
        Assert.Equal(TouchPhase.Ended, Assert.Single(Touches()).Phase);
    }

    [Fact]
    public void Real_touches_replace_the_mouse_and_cancel_its_finger()
    {
        Input.SetPointer(new Vector2(1, 1), true);
        _rt.Step(Frame);
        StepTouches(new TouchPoint(4, new Vector2(50, 50)));
        // The mouse button was never released, so its finger is Canceled and not Ended, which lets
        // a game tell an interrupted touch from a finished one.
        Assert.Equal(new[] { (0, TouchPhase.Canceled), (4, TouchPhase.Began) }, Array.ConvertAll(Touches(), t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void Without_mouse_emulation_a_pressed_mouse_makes_no_touch()
    {
        Input.UseMouseAsTouch = false;
        Input.SetPointer(new Vector2(1, 1), true);
        _rt.Step(Frame);
        // Turning emulation off affects touches only; the pointer flags still report the press.
        Assert.True(Input.PointerPressed);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Fingers_beyond_capacity_are_ignored_and_reading_past_the_list_throws()
    {
        // Three more fingers than the tracker holds; the surplus is dropped without an error.
        var many = new TouchPoint[TouchTracker.Capacity + 3];
        for (int i = 0; i < many.Length; i++) many[i] = new TouchPoint(i, new Vector2(i, i));
        StepTouches(many);
        Assert.Equal(TouchTracker.Capacity, Input.TouchCount);
        // Valid indexes run from 0 to TouchCount - 1, so with a full list Capacity is the first
        // one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(TouchTracker.Capacity));
    }
}
