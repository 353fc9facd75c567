/*
 * Checks whether a touching pair calls the collision or the trigger hooks, and in what order. A
 * test places circles with Circle, moves them by writing LocalPosition and calls Step, which
 * advances the runtime by one fixed step. The Recorder on an object writes its callbacks to the
 * shared _log, and Step returns the lines of that step as one string to compare. Contacts carry
 * over between steps, so an early Step may only set up the state that the next one checks.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Physics2D;

/// <summary>Contacts of colliders that are not triggers, reported through the collision hooks.</summary>
public sealed class CollisionContactTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no objects, contacts or log
    /// lines leak from one case to the next.
    /// </summary>
    private readonly GameRuntime _rt = new();
    private readonly List<string> _log = new();

    /// <summary>Writes "collision enter a>b" or "trigger enter a>b".</summary>
    private sealed class Recorder : Component
    {
        public List<string> Log = null!;

        protected override void OnTriggerEnter(Collider2D other) => Write("trigger enter", other);

        protected override void OnTriggerStay(Collider2D other) => Write("trigger stay", other);

        protected override void OnTriggerExit(Collider2D other) => Write("trigger exit", other);

        protected override void OnCollisionEnter(Collider2D other) => Write("collision enter", other);

        protected override void OnCollisionStay(Collider2D other) => Write("collision stay", other);

        protected override void OnCollisionExit(Collider2D other) => Write("collision exit", other);

        private void Write(string kind, Collider2D other) => Log.Add($"{kind} {SceneObject.Name}>{other.SceneObject.Name}");
    }

    /// <summary>
    /// With a radius of 0.5 on both sides, two circles touch up to 1 apart, so the 0.8 used below
    /// overlaps by 0.2.
    /// </summary>
    private CircleCollider2D Circle(string name, float x, bool body, bool trigger = false)
    {
        var obj = _rt.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        if (body) obj.AddComponent<Rigidbody2D>();
        obj.AddComponent(new Recorder { Log = _log });
        return obj.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = trigger });
    }

    /// <summary>
    /// Clearing first leaves just this step's lines, in call order; an empty string means no hook
    /// was called.
    /// </summary>
    private string Step()
    {
        _log.Clear();
        _rt.Step(_rt.Time.FixedDeltaTime);
        return string.Join(", ", _log);
    }

    [Fact]
    public void A_body_against_a_solid_collider_enters_stays_and_exits_as_a_collision()
    {
        var mover = Circle("mover", 0f, body: true);
        Circle("rock", 0.8f, body: false);
        Assert.Equal("collision enter mover>rock, collision enter rock>mover", Step());
        Assert.Equal("collision stay mover>rock, collision stay rock>mover", Step());
        mover.Transform.LocalPosition = new Vector3(-3f, 0f, 0f);
        Assert.Equal("collision exit mover>rock, collision exit rock>mover", Step());
        Assert.Equal("", Step());
    }

    /// <summary>
    /// The order of the lines is part of the check: in the last row b has the only body, and its
    /// line comes first.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, "")] // two pieces of scenery
    [InlineData(true, false, true, false, "collision enter a>b, collision enter b>a")] // two bodies
    [InlineData(true, true, false, false, "trigger enter a>b, trigger enter b>a")] // a trigger makes it a trigger contact
    [InlineData(false, false, true, true, "trigger enter b>a, trigger enter a>b")]
    public void Which_hooks_a_pair_calls(bool bodyA, bool triggerA, bool bodyB, bool triggerB, string expected)
    {
        Circle("a", 0f, bodyA, triggerA);
        Circle("b", 0.8f, bodyB, triggerB);
        Assert.Equal(expected, Step());
    }

    [Fact]
    public void A_side_that_becomes_a_trigger_ends_the_collision_and_begins_a_trigger_contact()
    {
        Circle("mover", 0f, body: true);
        var rock = Circle("rock", 0.8f, body: false);
        Step();
        rock.IsTrigger = true;
        Assert.Equal("collision exit mover>rock, collision exit rock>mover, trigger enter mover>rock, trigger enter rock>mover", Step());
    }

    [Fact]
    public void A_fast_solid_body_collides_with_what_it_passed()
    {
        var mover = Circle("mover", 0f, body: true);
        var wall = _rt.CreateObject("wall");
        wall.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.1f, 2f) });
        Step();
        mover.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        // The wall spans x 4.95 to 5.05 and the circle ends at 10, so only the path between the
        // steps can give this contact. The wall has no Recorder, hence the single line.
        Assert.Equal("collision enter mover>wall", Step());
        Assert.Equal("collision exit mover>wall", Step());
    }
}
