/*
 * Checks how a router passes the first finger to one of several receivers that share its tag. The
 * router's touchTag is matched with the receivers' parentTag, then isMatch and order decide who
 * gets the finger. Receivers are created before the router, and input is then played frame by
 * frame through SetTouches and Step. The first test logs what scripted receivers hear; the second
 * uses a real SingleObjectDrag and checks where the dragged object ends up.
 */
using System.Numerics;
using LooLine.Engine.Input;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Game.Touch;

namespace LooLine.Game.Tests.Touch;

public class TouchRoutingTests
{
    private sealed class Receiver : SubMultipleTouchController
    {
        public bool matches = true;
        public readonly List<string> log = new();

        protected override void OnCreated()
        {
            base.OnCreated();
            registerNewTouch = touch =>
            {
                touch.onTouchStart = p => log.Add($"start {p.X}");
                touch.onDragging = p => log.Add($"drag {p.X}");
                touch.onTouchEnd = p => log.Add($"end {p.X}");
            };
        }

        /// <summary>
        /// Answers from a field and ignores the position, so a test chooses who matches without
        /// placing objects.
        /// </summary>
        public override bool isMatch(Vector2 screenPosition) => matches;
    }

    private static GameRuntime Runtime()
    {
        var rt = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        rt.Input.UseMouseAsTouch = false;
        return rt;
    }

    /// <summary>
    /// Sets the whole touch set for a frame and steps it, with y fixed at 0 because the logs hold x
    /// alone. Fingers left out are lifted.
    /// </summary>
    private static void Fingers(GameRuntime rt, params (int id, float x)[] fingers)
    {
        rt.Input.SetTouches(fingers.Select(f => new TouchPoint(f.id, new Vector2(f.x, 0f))).ToArray());
        rt.Step(1f / 60f);
    }

    [Fact]
    public void The_matching_receiver_of_highest_order_gets_the_first_finger_until_a_second_comes_down()
    {
        var rt = Runtime();
        using var scope = rt.Enter();
        // Each rival loses for a different reason: Low by its order, Tie by not matching although
        // its order equals High's, and Other by its tag although its order of 9 is the highest.
        var low = rt.CreateObject("Low").AddComponent(new Receiver { parentTag = "Board", order = 1 });
        var high = rt.CreateObject("High").AddComponent(new Receiver { parentTag = "Board", order = 2 });
        var tie = rt.CreateObject("Tie").AddComponent(new Receiver { parentTag = "Board", order = 2, matches = false });
        var other = rt.CreateObject("Other").AddComponent(new Receiver { parentTag = "Shelf", order = 9 });
        rt.CreateObject("Router").AddComponent(new MultipleObjectTouchBehaviour { touchTag = "Board" });

        Fingers(rt, (1, 1f));
        Fingers(rt, (1, 2f));
        Fingers(rt, (1, 3f), (2, 9f));
        Fingers(rt, (1, 4f), (2, 9f));
        Fingers(rt);
        // The first finger's move comes before the second finger's begin in that frame; from then on
        // the routing stops: the receiver's finger ends at the next move and hears no more.
        Assert.Equal(new[] { "start 1", "drag 2", "drag 3", "end 4" }, high.log);
        Assert.Empty(low.log.Concat(tie.log).Concat(other.log));

        // Once every finger is up, a new first finger is routed again.
        Fingers(rt, (3, 5f));
        // The index from the end picks the newest entry, as the log still holds the four of the
        // first gesture.
        Assert.Equal("start 5", high.log[^1]);
    }

    [Fact]
    public void A_dragged_object_follows_its_finger_and_a_late_router_hands_the_finger_itself_over()
    {
        var rt = Runtime();
        using var scope = rt.Enter();
        var camera = rt.Rendering.MainCamera;
        var piece = rt.CreateObject("Piece");
        piece.AddComponent(new CircleCollider2D { Radius = 0.5f });
        piece.AddComponent(new SingleObjectDrag { parentTag = "Board" });
        rt.CreateObject("Router").AddComponent(new MultipleObjectTouchLateUpdateBehaviour { touchTag = "Board" });

        // The drag matches only when the mouse is over the piece.
        rt.Input.SetPointer(camera.WorldToScreen(new Vector2(3f, 3f)), false);
        Fingers(rt, (1, 0f));
        rt.Input.SetTouches(new[] { new TouchPoint(1, camera.WorldToScreen(new Vector2(2f, 1f))) });
        rt.Step(1f / 60f);
        Assert.Equal(Vector2.Zero, piece.Transform.Position2D);

        // Lifting the finger ends the refused gesture. A match is tried when a first finger comes
        // down, so the second attempt needs a new touch, here with id 2.
        Fingers(rt);
        rt.Input.SetPointer(camera.WorldToScreen(Vector2.Zero), false);
        rt.Input.SetTouches(new[] { new TouchPoint(2, camera.WorldToScreen(Vector2.Zero)) });
        rt.Step(1f / 60f);
        // The pointer stays at the origin while the finger moves, so a piece that followed the
        // mouse would not get to (2, 1).
        rt.Input.SetTouches(new[] { new TouchPoint(2, camera.WorldToScreen(new Vector2(2f, 1f))) });
        rt.Step(1f / 60f);
        // The finger went down on the piece's centre, so there is no grab offset to allow for. The
        // tolerance covers rounding on the way from world to screen and back.
        Assert.True(Vector2.Distance(new Vector2(2f, 1f), piece.Transform.Position2D) < 1e-3f);
    }
}
