/*
 * Checks how raw touches and the mouse become start, drag and end callbacks per finger. The
 * recorders install a registerNewTouch handler that fills in the delegates of a new touch, and the
 * tests feed positions into the runtime's input and step it, so the log shows what was delivered
 * and in which order. One test drives MultipleTouchController directly with phases, without a
 * runtime. The remaining cases cover the event trigger gate, the start delay, disabling, and
 * feeding from physics steps.
 */
using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Runtime;
using LooLine.Game.Touch;

namespace LooLine.Game.Tests.Touch;

public class MultipleTouchTests
{
    /// <summary>Writes every callback as "start 3 (x,y)", "drag -1 (x,y)", "end 4 (x,y)".</summary>
    private sealed class Recorder : MultipleTouchBehaviour
    {
        public readonly List<string> log = new();

        protected override void OnCreated()
        {
            // The base call has to come first, since the handler is set on multiTouchController
            // right after it.
            base.OnCreated();
            multiTouchController.registerNewTouch = touch =>
            {
                // The id is copied to a local, so the log lines keep the finger they were
                // registered for whatever later happens to the touch object.
                int id = touch.fingerID;
                touch.onTouchStart = p => log.Add($"start {id} {p.X},{p.Y}");
                touch.onDragging = p => log.Add($"drag {id} {p.X},{p.Y}");
                touch.onTouchEnd = p => log.Add($"end {id} {p.X},{p.Y}");
            };
        }
    }

    private static (GameRuntime, Recorder) Scene(bool eventTrigger = false)
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        // Switches off the input layer's own mapping of the mouse to touches. The mouse test still
        // sees finger -1 with this setting, so that finger comes from the behaviour under test.
        rt.Input.UseMouseAsTouch = false;
        var recorder = rt.CreateObject("Touches").AddComponent(new Recorder { useEventTrigger = eventTrigger });
        return (rt, recorder);
    }

    /// <summary>
    /// States the full set of fingers for one frame and steps it. A finger is lifted by leaving it
    /// out, and a call with none lifts whatever was down.
    /// </summary>
    private static void Fingers(GameRuntime rt, params (int id, float x, float y)[] fingers)
    {
        rt.Input.SetTouches(fingers.Select(f => new TouchPoint(f.id, new Vector2(f.x, f.y))).ToArray());
        rt.Step(1f / 60f);
    }

    /// <summary>
    /// Copies the log before clearing it, so an assertion covers what happened since the last Take
    /// and the returned list is not emptied along with the log.
    /// </summary>
    private static List<string> Take(Recorder r)
    {
        var copy = r.log.ToList();
        r.log.Clear();
        return copy;
    }

    [Fact]
    public void Two_fingers_have_their_own_records_and_a_stationary_finger_delivers_nothing()
    {
        var (rt, r) = Scene();
        Fingers(rt, (3, 10, 10));
        Fingers(rt, (3, 10, 10), (4, 50, 50));
        // Finger 3 moves while 4 rests, so one drag is logged. In the next frame 3 is absent and
        // ends at its last known place, 20,10, before the drag of 4.
        Fingers(rt, (3, 20, 10), (4, 50, 50));
        Fingers(rt, (4, 60, 50));
        Fingers(rt);
        Assert.Equal(new[] { "start 3 10,10", "start 4 50,50", "drag 3 20,10", "end 3 20,10", "drag 4 60,50", "end 4 60,50" }, Take(r));
        Assert.Empty(r.multiTouchController.touches);
    }

    [Fact]
    public void A_begin_for_a_finger_already_down_ends_the_old_one_first_and_an_empty_start_drops_the_finger()
    {
        var controller = new MultipleTouchController();
        var log = new List<string>();
        bool ignore = false;
        controller.registerNewTouch = touch =>
        {
            if (ignore) return;
            touch.onTouchStart = p => log.Add($"start {p.X}");
            touch.onDragging = p => log.Add($"drag {p.X}");
            touch.onTouchEnd = p => log.Add($"end {p.X}");
        };
        controller.touchUpdate(TouchPhase.Began, 1, new Vector2(1f, 0f));
        // The repeated begin closes the old touch at the new position, hence "end 2" and not "end
        // 1", and then opens a fresh one. The single entry in touches shows that the old record
        // was replaced.
        controller.touchUpdate(TouchPhase.Began, 1, new Vector2(2f, 0f));
        Assert.Equal(new[] { "start 1", "end 2", "start 2" }, log);
        Assert.Single(controller.touches);

        // With ignore set the handler leaves the new touch without delegates, which refuses the
        // finger. Its move and end then find no record, so the log stays at 3 entries and finger 1
        // remains the one touch held.
        ignore = true;
        controller.touchUpdate(TouchPhase.Began, 7, Vector2.One);
        controller.touchUpdate(TouchPhase.Moved, 7, Vector2.One);
        controller.touchUpdate(TouchPhase.Ended, 7, Vector2.One);
        Assert.Single(controller.touches);
        Assert.Equal(3, log.Count);

        // A frozen touch neither calls its delegate nor takes over the position: lastPosition
        // stays at 2 although the move went to 5.
        controller.touches[0].freezing = true;
        controller.touchUpdate(TouchPhase.Moved, 1, new Vector2(5f, 0f));
        Assert.Equal((3, new Vector2(2f, 0f)), (log.Count, controller.touches[0].lastPosition));
    }

    [Fact]
    public void Without_touches_the_mouse_is_finger_minus_one_and_drags_every_frame_it_is_held_away_from_its_press()
    {
        var (rt, r) = Scene();
        rt.Input.SetPointer(new Vector2(5f, 5f), true);
        rt.Step(1f / 60f);
        rt.Step(1f / 60f); // held where it was pressed: no drag
        rt.Input.SetPointer(new Vector2(8f, 5f), true);
        rt.Step(1f / 60f);
        rt.Step(1f / 60f); // held still, away from the press: a drag again
        rt.Input.SetPointer(new Vector2(9f, 5f), false);
        rt.Step(1f / 60f);
        // The drag test compares with the press position, not with the previous frame: 8 differs
        // from 5 in both held frames, so the same drag comes twice. The release reports its own
        // position, 9.
        Assert.Equal(new[] { "start -1 5,5", "drag -1 8,5", "drag -1 8,5", "end -1 9,5" }, Take(r));

        // A click shorter than a frame starts and ends.
        rt.Input.SetPointer(new Vector2(1f, 1f), true);
        // Pressed and released with no step between, so the behaviour sees both edges in one frame
        // and must deliver start and end from it.
        rt.Input.SetPointer(new Vector2(1f, 1f), false);
        rt.Step(1f / 60f);
        Assert.Equal(new[] { "start -1 1,1", "end -1 1,1" }, Take(r));
        Assert.Empty(r.multiTouchController.touches);
    }

    [Fact]
    public void Behind_the_event_trigger_new_fingers_wait_for_a_pointer_down_but_registered_ones_go_on()
    {
        var (rt, r) = Scene(eventTrigger: true);
        Fingers(rt, (1, 0, 0));
        Assert.Empty(Take(r));
        // Stands in for a pointer-down event. Finger 1 came down while the count was 0 and is
        // lifted here unseen; finger 2 then begins while the count is 1 and is registered.
        r.pointerCount = 1;
        Fingers(rt);
        Fingers(rt, (2, 0, 0));
        // With the count back at 0 finger 2 still drags and ends, while finger 5, new in this
        // frame, is ignored: the gate applies to beginnings alone.
        r.pointerCount = 0;
        Fingers(rt, (2, 3, 0), (5, 9, 9));
        Fingers(rt);
        Assert.Equal(new[] { "start 2 0,0", "drag 2 3,0", "end 2 3,0" }, Take(r));
    }

    [Fact]
    public void A_delay_skips_exactly_its_frames_and_disabling_ends_every_finger_where_it_last_was()
    {
        var (rt, r) = Scene();
        // The two skipped frames contain the begin and a move of finger 1. Its begin is not
        // replayed, so in the third frame finger 2 starts and finger 1 stays unknown, even when it
        // moves to 5 later.
        r.delayFrame = 2;
        Fingers(rt, (1, 0, 0));
        Fingers(rt, (1, 4, 0));
        Assert.Empty(Take(r));
        Fingers(rt, (1, 4, 0), (2, 7, 7));
        Assert.Equal(new[] { "start 2 7,7" }, Take(r));
        Fingers(rt, (1, 5, 0), (2, 8, 8));
        // Disabling ends the open touch at once, with no step after it, at the last position
        // delivered. Without that end a receiver would be left holding a finger.
        r.Enabled = false;
        Assert.Equal(new[] { "drag 2 8,8", "end 2 8,8" }, Take(r));
    }

    private sealed class FixedRecorder : MultipleTouchFixedUpdateBehaviour
    {
        public readonly List<string> log = new();

        protected override void OnCreated()
        {
            base.OnCreated();
            multiTouchController!.registerNewTouch = touch =>
            {
                touch.onTouchStart = _ => log.Add("start");
                touch.onDragging = _ => log.Add("drag");
                touch.onTouchEnd = _ => log.Add("end");
            };
        }
    }

    [Fact]
    public void Fed_in_the_physics_step_a_frame_of_several_steps_delivers_its_input_once()
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        rt.Input.UseMouseAsTouch = false;
        var r = rt.CreateObject("Touches").AddComponent(new FixedRecorder());
        rt.Input.SetTouches(new[] { new TouchPoint(1, Vector2.Zero) });
        // The touch set stays the same during all five physics steps, yet the log must hold one
        // start. The next two frames check the same for the move and the lift, where repeated
        // delivery would give extra drags.
        rt.Step(0.1f); // five physics steps
        rt.Input.SetTouches(new[] { new TouchPoint(1, Vector2.One) });
        rt.Step(0.1f);
        rt.Input.SetTouches(Array.Empty<TouchPoint>());
        rt.Step(0.1f);
        Assert.Equal(new[] { "start", "drag", "end" }, r.log);
    }
}
