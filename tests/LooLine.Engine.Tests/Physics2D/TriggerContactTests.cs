/*
 * Checks when trigger contacts begin, last and end, and which objects hear about it. Obj, Circle
 * and Wall build a scene whose objects carry a Recorder, and FixedStep runs one fixed step and
 * hands back the lines written during it. Tests then move, destroy or switch off a side between
 * steps, or inside a callback, and compare the next lines in exact order. Contacts are remembered
 * from one step to the next, so the number of FixedStep calls matters as much as the positions.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Physics2D;

public sealed class TriggerContactTests
{
    /// <summary>
    /// A new instance of the class is made for each test case, so layer settings and contacts
    /// changed by one test do not reach another.
    /// </summary>
    private readonly GameRuntime _rt = new();
    private readonly List<string> _log = new();

    /// <summary>Writes "enter mover>wall" style lines: the receiver's object, then the other collider's.</summary>
    private sealed class Recorder : Component
    {
        public List<string> Log = null!;
        /// <summary>
        /// Lets a test act in the middle of a step, between the callback to this side and the one
        /// to the other side.
        /// </summary>
        public Action<Collider2D>? OnEnter;

        protected override void OnTriggerEnter(Collider2D other)
        {
            // Written before OnEnter runs, so the line is kept even when the handler takes an
            // object out.
            Write("enter", other);
            OnEnter?.Invoke(other);
        }

        protected override void OnTriggerStay(Collider2D other) => Write("stay", other);

        protected override void OnTriggerExit(Collider2D other) => Write("exit", other);

        private void Write(string kind, Collider2D other) => Log.Add($"{kind} {SceneObject.Name}>{other.SceneObject.Name}");
    }

    /// <summary>
    /// Adds no collider; the caller attaches one, which lets a test give a child its own collider
    /// or destroy a collider alone.
    /// </summary>
    private SceneObject Obj(string name, float x, bool body, Transform? parent = null)
    {
        var obj = _rt.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        if (body) obj.AddComponent<Rigidbody2D>();
        obj.AddComponent(new Recorder { Log = _log });
        return obj;
    }

    private CircleCollider2D Circle(SceneObject obj, bool trigger) =>
        obj.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = trigger });

    /// <summary>
    /// A solid unit box without a body. Its half width of 0.5 and the circle's radius of 0.5 mean
    /// that the two touch, on the x axis, while their centres are at most 1 apart.
    /// </summary>
    private BoxCollider2D Wall(float x) => Obj("wall", x, body: false).AddComponent(new BoxCollider2D { Size = Vector2.One });

    /// <summary>
    /// Returns the live log, not a copy: the next call empties it, so read or join the lines before
    /// stepping again.
    /// </summary>
    private List<string> FixedStep()
    {
        _log.Clear();
        _rt.Step(_rt.Time.FixedDeltaTime);
        return _log;
    }

    [Fact]
    public void A_moving_trigger_enters_stays_and_exits_a_static_wall()
    {
        var mover = Obj("mover", 0f, body: true);
        Circle(mover, trigger: true);
        Wall(3f);
        var seen = new List<string>();
        // The wall covers x 2.5 to 3.5. At 2.2 the circle reaches 2.7 and enters, at 3.8 it still
        // reaches back to 3.3, and at 4.5 it stops at 4, clear of the wall.
        foreach (float x in new[] { 0f, 1f, 2.2f, 3f, 3.8f, 4.5f, 6f })
        {
            mover.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            seen.Add(string.Join(", ", FixedStep()));
        }
        Assert.Equal(new[]
        {
            "", "",
            "enter mover>wall, enter wall>mover",
            "stay mover>wall, stay wall>mover",
            "stay mover>wall, stay wall>mover",
            "exit mover>wall, exit wall>mover",
            "",
        }, seen);
    }

    /// <summary>
    /// Both objects have a body and a trigger at the same place, which would normally give an enter
    /// on each side. Destroy is called before the step, so the old one must already be out of
    /// pairing.
    /// </summary>
    [Fact]
    public void An_object_being_destroyed_makes_no_new_contact_with_one_placed_where_it_stands()
    {
        var old = Obj("old", 0f, body: true);
        Circle(old, trigger: true);
        FixedStep();
        old.Destroy();
        Circle(Obj("new", 0f, body: true), trigger: true);
        Assert.Empty(FixedStep());
        Assert.Empty(FixedStep());
    }

    [Fact]
    public void Two_bodies_with_triggers_get_one_enter_each()
    {
        Circle(Obj("a", 0f, body: true), trigger: true);
        Circle(Obj("b", 0.5f, body: true), trigger: true);
        Assert.Equal(new[] { "enter a>b", "enter b>a" }, FixedStep());
        Assert.Equal(new[] { "stay a>b", "stay b>a" }, FixedStep());
    }

    /// <summary>
    /// The circles overlap in both rows, so a missing body or trigger is the only reason for
    /// silence. Two bodies without a trigger may still collide, but this Recorder does not listen
    /// to the collision hooks.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true)] // triggers without a body: scenery
    [InlineData(true, false, true, false)] // bodies without a trigger
    public void A_pair_needs_a_body_and_a_trigger(bool bodyA, bool triggerA, bool bodyB, bool triggerB)
    {
        Circle(Obj("a", 0f, bodyA), triggerA);
        Circle(Obj("b", 0.5f, bodyB), triggerB);
        Assert.Empty(FixedStep());
        Assert.Empty(FixedStep());
    }

    /// <summary>
    /// Two colliders touch the wall, giving two pairs. The walker's own circle gives the first two
    /// lines; the feet's circle tells feet, then walker as the owner of the body, then the wall.
    /// The two circles overlap each other too, but belong to one body and so make no pair.
    /// </summary>
    [Fact]
    public void Colliders_of_a_child_tell_the_body_object_too_and_never_pair_with_their_own_body()
    {
        var walker = Obj("walker", 0f, body: true);
        Circle(walker, trigger: true);
        var feet = Obj("feet", 0f, body: false, walker.Transform);
        Circle(feet, trigger: true);
        Wall(0.8f);
        Assert.Equal(new[]
        {
            "enter walker>wall", "enter wall>walker",
            "enter feet>wall", "enter walker>wall", "enter wall>feet",
        }, FixedStep());
    }

    [Fact]
    public void Layers_that_do_not_collide_give_no_contact()
    {
        var mover = Obj("mover", 0f, body: true);
        mover.Layer = 2;
        Circle(mover, trigger: true);
        var wall = Wall(0.5f);
        wall.SceneObject.Layer = 9;
        // Set as (9, 2) and read back as (2, 9): the order of the layers must not matter.
        _rt.Physics.SetLayerCollision(9, 2, false);
        Assert.False(_rt.Physics.GetLayerCollision(2, 9));
        Assert.Empty(FixedStep());
        _rt.Physics.SetLayerCollision(2, 9, true);
        // Nothing has moved; allowing the layers again is enough for a new enter on the next step.
        Assert.Equal(new[] { "enter mover>wall", "enter wall>mover" }, FixedStep());
    }

    [Fact]
    public void A_wall_destroyed_mid_contact_gives_the_mover_one_exit()
    {
        var mover = Obj("mover", 0f, body: true);
        Circle(mover, trigger: true);
        var wall = Wall(0.5f);
        FixedStep();
        wall.SceneObject.Destroy();
        // The destroy lands at the end of this frame, but the wall is already out of every contact:
        // the mover hears the exit now, and the wall on its way out hears nothing more.
        Assert.Equal(new[] { "exit mover>wall" }, FixedStep());
        Assert.Empty(FixedStep());
    }

    [Fact]
    public void A_collider_destroyed_alone_still_tells_its_object_the_contact_ended()
    {
        var mover = Obj("mover", 0f, body: true);
        var circle = Circle(mover, trigger: true);
        Wall(0.5f);
        FixedStep();
        _rt.Destroy(circle);
        // Both objects are still alive, so both hear the exit, and the wall's line still reads the
        // object name through the destroyed collider.
        Assert.Equal(new[] { "exit mover>wall", "exit wall>mover" }, FixedStep());
        Assert.Empty(FixedStep());
    }

    [Fact]
    public void Switching_a_side_off_and_on_exits_then_enters_again()
    {
        var mover = Obj("mover", 0f, body: true);
        Circle(mover, trigger: true);
        var wall = Wall(0.5f);
        FixedStep();

        wall.SceneObject.SetActive(false);
        Assert.Equal(new[] { "exit mover>wall" }, FixedStep()); // the switched-off wall hears nothing
        wall.SceneObject.SetActive(true);
        Assert.Equal(new[] { "enter mover>wall", "enter wall>mover" }, FixedStep());

        // Off and on between two steps is still a new contact.
        wall.Enabled = false;
        wall.Enabled = true;
        // Only the collider was switched, so the wall's object stays active and hears its own exit
        // and enter, unlike after SetActive(false).
        Assert.Equal(new[] { "exit mover>wall", "exit wall>mover", "enter mover>wall", "enter wall>mover" }, FixedStep());
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void A_receiver_taken_out_by_an_earlier_callback_hears_nothing_more(string how)
    {
        var mover = Obj("mover", 0f, body: true);
        Circle(mover, trigger: true);
        var wall = Wall(0.5f);
        // The mover is told first, so this handler takes the wall out before its turn and "enter
        // wall>mover" must not appear.
        mover.GetComponent<Recorder>()!.OnEnter = other =>
        {
            var target = other.SceneObject;
            if (how == "destroy") target.Destroy();
            else if (how == "deactivate") target.SetActive(false);
            else target.GetComponent<Recorder>()!.Enabled = false;
        };
        Assert.Equal(new[] { "enter mover>wall" }, FixedStep());
        if (how == "disable")
        {
            // The wall's collider is still there; only its listener is off.
            Assert.Equal(new[] { "stay mover>wall" }, FixedStep());
            // The mover's circle ends at x 0.5 and the wall spans 0 to 1, so only the wall can
            // answer at 0.9.
            Assert.Same(wall, _rt.Physics.OverlapPoint(new Vector2(0.9f, 0f)));
        }
        else
        {
            Assert.Equal(new[] { "exit mover>wall" }, FixedStep());
        }
    }

    [Fact]
    public void Contacts_follow_colliders_moved_in_fixed_updates()
    {
        var mover = Obj("mover", 0f, body: true);
        Circle(mover, trigger: true);
        mover.AddComponent<MoveRight>();
        Wall(2f);
        var kinds = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            foreach (var line in FixedStep())
            {
                // Keeps the mover's side alone, as step number and kind, such as "2:enter".
                if (line.EndsWith(">wall", StringComparison.Ordinal)) kinds.Add($"{i}:{line.Split(' ')[0]}");
            }
        }
        // x after step i is 0.4 (i + 1): touching from x 1 to 3, so steps 2 to 6.
        Assert.Equal("2:enter", kinds[0]);
        // Step 2 ends at x 1.2 and step 7 at 3.2. If contacts were tested before the fixed updates
        // ran, both would come one step later.
        Assert.Equal("7:exit", kinds[^1]);
        // One enter, stays in steps 3 to 6, and one exit.
        Assert.Equal(6, kinds.Count);
    }

    private sealed class MoveRight : Component
    {
        /// <summary>
        /// Moves by a fixed amount per call, whatever the step length, which keeps the expected
        /// step numbers simple.
        /// </summary>
        protected override void OnFixedUpdate() => Transform.LocalPosition += new Vector3(0.4f, 0f, 0f);
    }
}
