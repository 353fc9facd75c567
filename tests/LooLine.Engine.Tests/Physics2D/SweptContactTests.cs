using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Physics2D;

/// <summary>Contacts along the whole of a body's movement between two physics steps, not only where it ends.</summary>
public sealed class SweptContactTests
{
    private readonly GameRuntime _rt = new();
    private readonly List<string> _log = new();

    private sealed class Recorder : Component
    {
        public List<string> Log = null!;

        protected override void OnTriggerEnter(Collider2D other) => Log.Add($"enter {SceneObject.Name}>{other.SceneObject.Name}");

        protected override void OnTriggerStay(Collider2D other) => Log.Add($"stay {SceneObject.Name}>{other.SceneObject.Name}");

        protected override void OnTriggerExit(Collider2D other) => Log.Add($"exit {SceneObject.Name}>{other.SceneObject.Name}");
    }

    /// <summary>A body with a trigger circle of radius 0.5 that records what it meets.</summary>
    private Transform Mover(string name, Vector2 at)
    {
        var obj = _rt.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        obj.AddComponent<Rigidbody2D>();
        obj.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        obj.AddComponent(new Recorder { Log = _log });
        return obj.Transform;
    }

    /// <summary>A static box, 0.1 wide and 2 tall, standing at x.</summary>
    private void ThinWall(float x)
    {
        var wall = _rt.CreateObject("wall");
        wall.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.1f, 2f) });
    }

    /// <summary>One frame holding exactly one physics step; returns the mover's lines.</summary>
    private string Step()
    {
        _log.Clear();
        _rt.Step(_rt.Time.FixedDeltaTime);
        return string.Join(", ", _log.Where(l => l.Contains("mover", StringComparison.Ordinal) || l.Contains(">b", StringComparison.Ordinal)));
    }

    private static void MoveTo(Transform t, Vector2 at) => t.LocalPosition = new Vector3(at, 0f);

    [Theory]
    [InlineData(0f, 10f, 0f, "enter mover>wall")] // straight through, ending far beyond
    [InlineData(0f, 4.4f, 0f, "")] // stops just short: the move is not stretched past its end
    [InlineData(0f, 10f, 0.5f, "enter mover>wall")] // half a radius off the wall's end: the rim still sweeps it
    [InlineData(0f, 10f, 1.6f, "")] // passes beside the wall, well clear of it
    [InlineData(6f, 10f, 0f, "")] // starts beyond the wall and moves away
    public void A_fast_circle_meets_a_thin_wall_anywhere_along_its_move(float fromX, float toX, float y, string expected)
    {
        var mover = Mover("mover", new Vector2(fromX, y));
        ThinWall(5f);
        Assert.Equal("", Step());
        MoveTo(mover, new Vector2(toX, y));
        Assert.Equal(expected, Step());
    }

    [Fact]
    public void A_fast_pass_that_ends_outside_enters_then_exits_on_the_next_step()
    {
        var mover = Mover("mover", Vector2.Zero);
        ThinWall(5f);
        Step();
        MoveTo(mover, new Vector2(10f, 0f));
        Assert.Equal("enter mover>wall", Step());
        Assert.Equal("exit mover>wall", Step());
        Assert.Equal("", Step());
        MoveTo(mover, Vector2.Zero); // and back through it
        Assert.Equal("enter mover>wall", Step());
        Assert.Equal("exit mover>wall", Step());
    }

    [Theory]
    [InlineData(5.3f, "exit mover>wall")] // clear of the wall after the first sub-step: where it started is not tested again
    [InlineData(5f, "stay mover>wall")] // still touching it a little way into the move
    public void A_fast_move_out_of_a_contact_counts_only_what_it_touches_on_the_way(float fromX, string expected)
    {
        var mover = Mover("mover", new Vector2(fromX, 0f));
        ThinWall(5f);
        Assert.Equal("enter mover>wall", Step());
        MoveTo(mover, new Vector2(12f, 0f));
        Assert.Equal(expected, Step());
    }

    [Theory]
    [InlineData(-10f, 10f, true)] // both cross the origin halfway through the step
    [InlineData(-2f, 18f, false)] // b passes the origin early, long before a gets there
    public void Two_fast_bodies_meet_only_when_they_are_at_the_crossing_at_the_same_time(float bFromY, float bToY, bool meet)
    {
        var a = Mover("mover", new Vector2(-10f, 0f));
        var b = Mover("b", new Vector2(0f, bFromY));
        Assert.Equal("", Step());
        MoveTo(a, new Vector2(10f, 0f));
        MoveTo(b, new Vector2(0f, bToY));
        Assert.Equal(meet ? "enter mover>b, enter b>mover" : "", Step());
    }

    [Fact]
    public void Two_bodies_moving_fast_side_by_side_never_meet()
    {
        var a = Mover("mover", new Vector2(0f, 0f));
        var b = Mover("b", new Vector2(0f, 1.2f));
        ThinWall(-20f);
        Step();
        MoveTo(a, new Vector2(30f, 0f));
        MoveTo(b, new Vector2(30f, 1.2f));
        Assert.Equal("", Step());
    }

    [Theory]
    [InlineData(0.3f, "4.5", "5.7")]
    [InlineData(0.5f, "4.5", "6.0")] // exactly its radius: still one test per step
    public void Slow_motion_meets_the_wall_on_the_step_it_ends_touching_it(float perStep, string enterAt, string exitAt)
    {
        var mover = Mover("mover", Vector2.Zero);
        ThinWall(5f);
        Step();
        var lines = new List<string>();
        for (int i = 1; i * perStep < 12f; i++)
        {
            float x = i * perStep;
            MoveTo(mover, new Vector2(x, 0f));
            string seen = Step();
            if (seen != "") lines.Add($"{seen} at {x:0.0}");
        }
        // Touching while x is within 0.55 of the wall's centre.
        Assert.Equal($"enter mover>wall at {enterAt}", lines[0]);
        Assert.Equal($"exit mover>wall at {exitAt}", lines[^1]);
        Assert.All(lines.Skip(1).SkipLast(1), l => Assert.StartsWith("stay", l, StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_placed_before_its_first_step_or_moved_while_switched_off_does_not_sweep_from_where_it_was()
    {
        var mover = Mover("mover", Vector2.Zero);
        ThinWall(5f);
        MoveTo(mover, new Vector2(10f, 0f)); // made at the origin, placed beyond the wall before any step
        Assert.Equal("", Step());

        mover.SceneObject.SetActive(false); // as the pool does between two uses
        Step();
        MoveTo(mover, Vector2.Zero);
        mover.SceneObject.SetActive(true);
        Assert.Equal("", Step());
    }

    [Theory]
    [InlineData("circle", 1f)]
    [InlineData("scaledCircle", 1.5f)]
    [InlineData("box", 0.5f)]
    [InlineData("rotatedBox", 0.5f)] // its half thickness, not half its bounds
    [InlineData("capsule", 0.5f)]
    [InlineData("scaledCapsule", 0.5f)]
    public void A_shape_reaches_as_far_as_its_thinnest_half(string shape, float reach) =>
        Assert.Equal(reach, Shapes.Create(_rt, shape).Shape.Reach, 3);

    [Fact]
    public void A_fast_box_body_meets_a_thin_wall_it_passed()
    {
        var car = _rt.CreateObject("mover");
        car.AddComponent<Rigidbody2D>();
        car.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 0.8f), IsTrigger = true });
        car.AddComponent(new Recorder { Log = _log });
        ThinWall(5f);
        Step();
        car.Transform.LocalPosition = new Vector3(10f, 0.9f, 0f);
        Assert.Equal("enter mover>wall", Step());
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(1e30f)]
    public void A_move_to_a_wild_position_touches_nothing_and_the_next_ones_sweep_as_usual(float x)
    {
        var mover = Mover("mover", Vector2.Zero);
        ThinWall(5f);
        Step();
        MoveTo(mover, new Vector2(x, 0f));
        Assert.Equal("", Step());
        MoveTo(mover, new Vector2(10f, 0f));
        Step();
        MoveTo(mover, Vector2.Zero);
        Assert.Equal("enter mover>wall", Step());
    }
}
