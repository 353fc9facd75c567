/*
 * Drives the rope controller with simulated fingers, frame by frame, and checks where the rope's
 * end goes. The nested Console sets up a rope anchored at (0, -6) with its end at (0, -5) and a
 * goal of radius 0.5 at (0, 5), and records each release. Fingers replaces the touches and runs
 * one frame, while Frames runs more with the touches unchanged. A drag sets its target late in a
 * frame and the end follows by at most half a unit per frame, so tests run extra frames before
 * they look.
 */
using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Physics2D;
using LooLine.Game.Rope;

namespace LooLine.Game.Tests.Rope;

public class RopeConsoleTests
{
    /// <summary>
    /// Within this test class the name Console means this rig and hides System.Console.
    /// </summary>
    private sealed class Console : IDisposable
    {
        public readonly RopeScene Scene;
        public readonly RopeConsoleController Controller;
        public readonly List<(Vector3[] path, float duration)> Releases = new();

        public Console()
        {
            Scene = new RopeScene(new Vector2(0f, -6f));
            // Only the touches set by Fingers may count, so the mouse must not add one.
            Scene.Runtime.Input.UseMouseAsTouch = false;
            Scene.Rope.Init(new Vector2(0f, -5f));
            var goal = Scene.Runtime.CreateObject("Goal");
            goal.Tag = "EndPoint";
            goal.Layer = 5;
            goal.Transform.Position = new Vector3(0f, 5f, 0f);
            goal.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
            Controller = Scene.Runtime.CreateObject("RopeConsole").AddComponent(new RopeConsoleController());
            Controller.Released += (path, duration) => Releases.Add((path, duration));
            Scene.Runtime.Step(1f / 60f);
        }

        public Vector2 End => Scene.End;

        /// <summary>Puts the fingers down at world positions and runs a frame.</summary>
        public void Fingers(params (int id, Vector2 world)[] fingers)
        {
            var camera = Scene.Runtime.Rendering.MainCamera;
            // Touches are given in screen positions, hence the conversion. The array replaces the
            // former one: a finger left out is lifted, and a call with no arguments lifts them
            // all.
            Scene.Runtime.Input.SetTouches(fingers.Select(f => new TouchPoint(f.id, camera.WorldToScreen(f.world))).ToArray());
            Scene.Runtime.Step(1f / 60f);
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Scene.Runtime.Step(1f / 60f);
        }

        public void Dispose() => Scene.Dispose();
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.02f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_finger_far_from_the_end_drags_it_by_the_offset_it_went_down_with()
    {
        using var c = new Console();
        c.Fingers((1, new Vector2(3f, 0f)));
        Near(new Vector2(0f, -5f), c.End);
        // The finger moves by (0.3, 0.4), and so does the end, from (0, -5) to (0.3, -4.6),
        // without jumping to the finger.
        c.Fingers((1, new Vector2(3.3f, 0.4f)));
        c.Frames(2);
        Near(new Vector2(0.3f, -4.6f), c.End);
    }

    [Fact]
    public void A_fast_swipe_is_followed_half_a_unit_a_frame()
    {
        using var c = new Console();
        c.Fingers((1, new Vector2(0f, -5f)));
        c.Fingers((1, new Vector2(0f, -1.05f)));
        Near(new Vector2(0f, -5f), c.End); // the drag sets the target late in the frame
        c.Frames(1);
        Near(new Vector2(0f, -4.5f), c.End);
        c.Frames(3);
        Near(new Vector2(0f, -3f), c.End);
        // After four steps the end is at -3. The remaining 1.95 units take four more, so ten
        // frames also show that it does not overshoot.
        c.Frames(10);
        Near(new Vector2(0f, -1.05f), c.End);
        Assert.True(c.Scene.Rope.hasPicked);
        // The end points back along the rope: its up axis faces the anchor below.
        Assert.Equal(180f, MathF.Abs(c.Scene.Rope.navigator!.CacheTransform.Rotation), 0.5f);
    }

    [Fact]
    public void Let_go_away_from_the_goal_the_end_stays_and_a_new_finger_takes_it_again()
    {
        using var c = new Console();
        c.Fingers((1, new Vector2(0f, -5f)));
        c.Fingers((1, new Vector2(0f, -4f)));
        // The target is one unit away and no step has been made yet, so the end must finish its
        // way after the finger is gone.
        c.Fingers();
        c.Frames(5);
        Near(new Vector2(0f, -4f), c.End);
        Assert.Empty(c.Releases);
        Assert.True(c.Controller.canControl);

        c.Fingers((2, new Vector2(0f, -4f)));
        c.Fingers((2, new Vector2(1f, -4f)));
        c.Frames(3);
        Near(new Vector2(1f, -4f), c.End);
    }

    [Fact]
    public void Let_go_over_the_goal_the_vertices_become_the_slide_and_control_ends()
    {
        using var c = new Console();
        c.Fingers((1, new Vector2(0f, -5f)));
        c.Fingers((1, new Vector2(0.2f, 4.8f)));
        // The way is about 9.8 units, or 20 frames at half a unit each; 30 leave room to spare.
        c.Frames(30);
        // The finger is lifted at (0.2, 4.8), about 0.28 from the goal's centre and so within its
        // radius.
        c.Fingers();
        var (path, duration) = Assert.Single(c.Releases);
        Assert.Equal(c.Scene.Line.PositionCount, path.Length);
        // Each stretch between two vertices adds 0.005: a path of 201 vertices gives a duration of
        // 1.
        Assert.Equal((path.Length - 1) * 0.005f, duration, 1e-6f);
        Assert.Equal(new Vector3(0f, -6f, 0f), path[0]);
        Assert.False(c.Controller.canControl);

        // The end goes on to the goal's centre, and no finger moves it any more.
        c.Frames(3);
        Near(new Vector2(0f, 5f), c.End);
        c.Fingers((3, new Vector2(0f, 5f)));
        c.Fingers((3, new Vector2(2f, 5f)));
        c.Frames(3);
        Near(new Vector2(0f, 5f), c.End);
    }

    [Fact]
    public void A_second_finger_during_a_drag_changes_nothing_and_stop_touch_ends_control_without_a_release()
    {
        using var c = new Console();
        c.Fingers((1, new Vector2(0f, -5f)));
        c.Fingers((1, new Vector2(0f, -4.5f)), (2, new Vector2(4f, 4f)));
        // Only the second finger moves here, by 8 units, so an end that listened to it would be
        // far off.
        c.Fingers((1, new Vector2(0f, -4.5f)), (2, new Vector2(-4f, 4f)));
        c.Frames(2);
        Near(new Vector2(0f, -4.5f), c.End);

        c.Controller.StopTouch();
        // The dragging finger is still down and moves one unit to the right, but after StopTouch
        // the end stays.
        c.Fingers((1, new Vector2(1f, -4.5f)), (2, new Vector2(-4f, 4f)));
        c.Frames(2);
        Near(new Vector2(0f, -4.5f), c.End);
        Assert.Empty(c.Releases);
    }

    [Fact]
    public void A_failing_frame_is_logged_and_skipped_and_the_next_frame_tries_again()
    {
        using var c = new Console();
        var errors = new List<string>();
        c.Scene.Runtime.Log.AddSink((level, message) =>
        {
            if (level == LooLine.Engine.Runtime.LogLevel.Error) errors.Add(message);
        });
        c.Fingers((1, new Vector2(0f, -5f)));
        c.Fingers((1, new Vector2(0f, -4.5f)));
        var end = c.Scene.Rope.navigator;
        // Taking the end object away makes the next frame fail, and just one frame is run so that
        // exactly one error is expected.
        c.Scene.Rope.navigator = null;
        c.Frames(1);
        Assert.Single(errors);
        c.Scene.Rope.navigator = end;
        // One frame is enough because the target outlived the failure: it lies half a unit away, a
        // single step.
        c.Frames(1);
        Near(new Vector2(0f, -4.5f), c.End);
    }
}
