/*
 * Checks the collision forwarder and the content change callbacks against a real GameRuntime
 * stepped one frame at a time. Both tests build a small scene, hang recording delegates on the
 * components under test, change transforms by hand, and read the record after stepping. Nothing is
 * delivered at the moment of a change as far as these tests rely on it: the step after it does the
 * reporting, so the order "change, step, assert" matters. The helpers Solid and Watch build the
 * obstacles and the counters.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Tests.Toolkit;

public sealed class CallbackTests
{
    private const float Frame = 1f / 50f; // one physics step a frame

    [Fact]
    public void Collision_forwarder_reports_enter_stay_exit_and_a_viewless_side_hides_only_the_enter()
    {
        // The mover carries the body, the circle and the recording forwarder. Its delegates log
        // their own object first and the other collider's object second, so the log also proves
        // which side reported.
        var rt = new GameRuntime();
        var seen = new List<string>();
        var mover = rt.CreateObject("mover");
        mover.AddComponent(new Rigidbody2D());
        mover.AddComponent(new CircleCollider2D { Radius = 0.5f });
        mover.AddComponent(new CollisionCallback2D
        {
            onCollisionEnter = (self, other) => seen.Add($"enter {self.Name}>{other.SceneObject.Name}"),
            onCollisionStay = (self, other) => seen.Add($"stay {self.Name}>{other.SceneObject.Name}"),
            onCollisionExit = (self, other) => seen.Add($"exit {self.Name}>{other.SceneObject.Name}"),
        });
        // The two obstacles sit 1.5 to either side of the origin. With radii of 0.5 + 0.5 the
        // mover touches one at a centre distance of 1, so x = 0.5 touches the rock, x = -0.5
        // touches the ghost, and x = 0 is 1.5 away from both.
        Solid(rt, "rock", 1.5f);
        // A viewless forwarder above the ghost hides it, though a nearer one on the ghost is not viewless.
        var hidden = Solid(rt, "ghost", -1.5f);
        // The two forwarders differ on purpose: the one on the collider's object leaves Viewless
        // at its default, and the one on its holder sets it. The enter is expected to be dropped,
        // so the search for a viewless forwarder must reach the parent and not stop at the nearer
        // one.
        hidden.SceneObject.AddComponent(new CollisionCallback2D());
        hidden.Transform.Parent!.SceneObject.AddComponent(new CollisionCallback2D { Viewless = true });

        // Half a unit a step (the mover's radius): touching each side while within 1 of it.
        foreach (float x in new[] { 0.5f, 0.5f, 0f, -0.5f, -0.5f, 0f })
        {
            // The repeated positions are what produce the stays. Steps 1 to 3 (0.5, 0.5, 0) give
            // enter, stay and exit for the rock; steps 4 to 6 (-0.5, -0.5, 0) do the same for the
            // ghost.
            mover.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            rt.Step(Frame);
        }
        // Five entries from six steps: step 4 adds nothing because the ghost's enter is hidden,
        // while its stay and exit still arrive. A receiver must therefore cope with a stay or exit
        // that had no enter before it.
        Assert.Equal(new[] { "enter mover>rock", "stay mover>rock", "exit mover>rock", "stay mover>ghost", "exit mover>ghost" }, seen);
    }

    /// <summary>
    /// Puts the collider on a child of an empty holder at the origin, so that a test can attach a
    /// component above the collider through Transform.Parent. The x offset is on the child, which
    /// equals its world position only while the holder stays unmoved.
    /// </summary>
    private static Collider2D Solid(GameRuntime rt, string name, float x)
    {
        var holder = rt.CreateObject(name + "Holder");
        var obj = rt.CreateObject(name, holder.Transform);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return obj.AddComponent(new CircleCollider2D { Radius = 0.5f });
    }

    /// <summary>Each change, made to the watched object or to its parent panel.</summary>
    public static TheoryData<string, Action<Transform>> Changes => new()
    {
        { "position", t => t.LocalPosition += new Vector3(1f, 0f, 0f) },
        { "position", t => t.Parent!.LocalPosition += new Vector3(0f, 2f, 0f) },
        { "rotation", t => t.LocalEulerAngles = new Vector3(0f, 0f, 30f) },
        { "rotation", t => t.Parent!.LocalEulerAngles = new Vector3(0f, 0f, 30f) },
        { "scale", t => t.LocalScale = new Vector3(2f, 1f, 1f) },
        { "scale", t => t.Parent!.LocalScale = new Vector3(1f, 3f, 1f) },
        { "dimension", t => t.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(40f, 20f) },
        { "dimension", t => t.Parent!.SceneObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(500f, 20f) }, // stretched by its parent
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_callback_fires_once_for_a_change_of_its_own_kind_and_not_for_others(string kind, Action<Transform> change)
    {
        // The watched object sits in a panel under a canvas, because half of the changes are made
        // to the panel and must reach the child's callbacks through the hierarchy.
        var rt = new GameRuntime();
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent(new Canvas());
        var panel = rt.CreateObject("panel", canvas.Transform);
        panel.AddComponent(new RectTransform { SizeDelta = new Vector2(200f, 100f) });
        var obj = rt.CreateObject("watched", panel.Transform);
        // Anchors from zero to one stretch the object with its panel, and SizeDelta is then added
        // to the panel's size: 200 x 100 gives 180 x 80. Widening the panel to 500 makes the child
        // 480 wide without touching the child, which the last dimension case needs.
        obj.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-20f, -20f) });
        var counts = new Dictionary<string, int>();
        Watch(obj.AddComponent(new ContentPositionChangeCallBack()), "position", counts);
        Watch(obj.AddComponent(new ContentRotationChangeCallBack()), "rotation", counts);
        Watch(obj.AddComponent(new ContentScaleChangeCallBack()), "scale", counts);
        Watch(obj.AddComponent(new ContentDimensionChangeCallBack()), "dimension", counts);
        // A step before any change shows that the first look at the values is taken as the
        // baseline and not reported as a change.
        rt.Step(Frame);
        Assert.All(counts.Values, n => Assert.Equal(0, n));

        change(obj.Transform);
        // The first step delivers the change; the second shows that the new value has become the
        // baseline, as a callback that kept comparing with the old one would count 2.
        rt.Step(Frame);
        rt.Step(Frame);
        Assert.Equal(1, counts[kind]);
        Assert.All(counts.Where(c => c.Key != kind), c => Assert.Equal(0, c.Value));
    }

    /// <summary>
    /// Stores a zero before hooking the delegate. Without it counts[kind]++ would throw on the
    /// missing key, and a kind that never fired would be absent from the checks that expect 0. The
    /// generic parameter lets callbacks over different value types share this helper.
    /// </summary>
    private static void Watch<T>(ContentChangeCallBack<T> callback, string kind, Dictionary<string, int> counts)
        where T : struct, IEquatable<T>
    {
        counts[kind] = 0;
        callback.onChange = () => counts[kind]++;
    }
}
