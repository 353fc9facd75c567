/*
 * Exercises the small helpers of the toolkit one by one: back-key routing, shuffling and weighted
 * draws, value types, sign and range functions, collider fitters, a physics-step tween, trigger
 * forwarding, child search and an object kept across scene loads. The pure helpers are called
 * directly. The component tests build a GameRuntime, add components to fresh objects and call
 * Step, since input, physics and tweens are advanced there. Random tests use fixed seeds, so their
 * outcome repeats from run to run.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Tests.Toolkit;

public sealed class ToolkitTests
{
    [Fact]
    public void Escape_goes_to_the_highest_order_and_falls_back_when_it_is_disabled()
    {
        var rt = new GameRuntime();
        int low = 0, high = 0;
        rt.CreateObject("low").AddComponent(new EscapeDetector { invokeOrder = 0, onEscape = () => low++ });
        var top = rt.CreateObject("high").AddComponent(new EscapeDetector { invokeOrder = 5, onEscape = () => high++ });
        PressBack(rt);
        // Comparing both counters as a tuple shows that the higher order was called and also that
        // the lower one was not: a press is consumed by one detector.
        Assert.Equal((0, 1), (low, high));
        top.Enabled = false;
        PressBack(rt);
        Assert.Equal((1, 1), (low, high));
    }

    [Fact]
    public void Escape_among_equal_orders_goes_to_the_last_enabled()
    {
        var rt = new GameRuntime();
        var hits = new List<string>();
        // Both detectors keep the default invokeOrder, so the order of enabling decides. "b" is
        // added last and takes the press.
        rt.CreateObject("a").AddComponent(new EscapeDetector { onEscape = () => hits.Add("a") });
        rt.CreateObject("b").AddComponent(new EscapeDetector { onEscape = () => hits.Add("b") });
        PressBack(rt);
        Assert.Equal(new[] { "b" }, hits);
    }

    /// <summary>
    /// Plays one full press, with a step while the key is down and another after its release. The
    /// second step matters when a test presses twice: without a frame in the up state the next
    /// press would not be a new one.
    /// </summary>
    private static void PressBack(GameRuntime rt)
    {
        rt.Input.SetBackKey(true);
        rt.Step(1 / 60f);
        rt.Input.SetBackKey(false);
        rt.Step(1 / 60f);
    }

    [Fact]
    public void Shuffle_is_a_permutation_and_leaves_one_element_alone()
    {
        var random = new GameRandom(7);
        var one = new List<int> { 42 };
        Utility.Shuffle(one, random);
        Assert.Equal(new[] { 42 }, one);

        var many = Enumerable.Range(0, 20).ToList();
        Utility.Shuffle(many, random);
        // Order returns a sorted sequence and leaves the list as shuffled, so this line checks
        // that no element was lost or doubled and the next that the order did change. The latter
        // rests on the seed, as a shuffle may by chance return its input.
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), many);
    }

    [Fact]
    public void Frequency_array_draws_by_weight_and_boundaries_go_to_the_earlier_element()
    {
        // The weights become running totals: 0, then 0 + 1 = 1, then 1 + 3 = 4. A value picks the
        // interval it falls in, with 1 itself still "rare" and 1.01 "common"; 4.5 lies past the
        // total and gives null.
        var array = new FrequencyArray<string>(new(1f, "rare"), new(3f, "common"));
        Assert.Equal(new[] { 0f, 1f, 4f }, array.FrequencyPosition);
        Assert.Equal("rare", array.ValueAt(1f));
        Assert.Equal("common", array.ValueAt(1.01f));
        Assert.Null(array.ValueAt(4.5f));

        var random = new GameRandom(3);
        int rare = 0;
        for (int i = 0; i < 4000; i++) if (array.GetRandomValue(random) == "rare") rare++;
        // A weight of 1 in 4 predicts 1000 of 4000 draws. The spread is about 27, so a margin of
        // 150 leaves room for chance yet catches swapped or equal weights, which would give about
        // 3000 or 2000.
        Assert.InRange(rare, 850, 1150);
    }

    [Fact]
    public void Lifetime_variable_reports_every_assignment_even_unchanged()
    {
        var v = new LifetimeVariable<int>(1);
        var seen = new List<int>();
        // Hooked after construction, so the initial 1 is not in the list. The second assignment of
        // 2 must still be reported: a listener can't take a call as proof that the value differs.
        v.onParamChanged = seen.Add;
        v.param = 2;
        v.param = 2;
        Assert.Equal(new[] { 2, 2 }, seen);
    }

    [Fact]
    public void Pairs_compare_by_value_and_type()
    {
        var a = new Pair<string, string>("slot", "hat");
        Assert.True(a == new Pair<string, string>("slot", "hat"));
        // Two separately built pairs with equal parts must share a hash code, or lookups in a
        // dictionary or hash set would miss them.
        Assert.Equal(a.GetHashCode(), new Pair<string, string>("slot", "hat").GetHashCode());
        Assert.True(a != new Pair<string, string>("slot", "cap"));
        Assert.False(a.Equals(null));
    }

    /// <summary>
    /// Zero counts as positive here, so the result is never 0 for these inputs, and NaN lands with
    /// the negatives. Callers that multiply by the sign depend on both.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2.5f, 1)]
    [InlineData(-0.1f, -1)]
    [InlineData(float.NaN, -1)]
    public void Laydau_gives_the_sign(float x, int expected) => Assert.Equal(expected, FuncMath.laydau(x));

    /// <summary>
    /// The first row gives the bounds in descending order, the second puts x exactly on a bound,
    /// which is inside, and the third is just outside.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 1f, true)]
    [InlineData(1f, 1f, 3f, true)]
    [InlineData(3.01f, 1f, 3f, false)]
    public void IsBeetween_works_in_either_order(float x, float a, float b, bool expected) =>
        Assert.Equal(expected, FuncMath.isBeetween(x, a, b));

    [Fact]
    public void Fitters_size_their_colliders_from_the_rectangle_and_follow_changes()
    {
        var rt = new GameRuntime();
        var canvas = rt.CreateObject("canvas");
        canvas.AddComponent(new Canvas());
        var obj = rt.CreateObject("button", canvas.Transform);
        obj.AddComponent(new RectTransform { SizeDelta = new Vector2(100, 60) });
        var circle = obj.AddComponent(new CircleColliderFitter());
        // The circle is fitted to the shorter side of 100 x 60: 60 / 2 = 30. The fitter has set it
        // by the time AddComponent returns, as no step has run yet.
        Assert.Equal(30f, circle.Collider!.Radius, 3);

        var boxObj = rt.CreateObject("box", canvas.Transform);
        // A pivot of zero puts the object's origin in the rectangle's corner, so the collider
        // needs an offset of half the size, (50, 30), to cover it.
        var boxRect = boxObj.AddComponent(new RectTransform { SizeDelta = new Vector2(100, 60), Pivot = Vector2.Zero });
        var box = boxObj.AddComponent(new BoxColliderFitter());
        Assert.Equal(new Vector2(100, 60), box.Collider!.Size);
        Assert.Equal(new Vector2(50, 30), box.Collider.Offset);
        boxRect.SizeDelta = new Vector2(40, 20);
        // Later changes of the rectangle are picked up during a step, unlike the first fit.
        rt.Step(1 / 60f);
        Assert.Equal(new Vector2(40, 20), box.Collider.Size);

        var capObj = rt.CreateObject("capsule", canvas.Transform);
        capObj.AddComponent(new RectTransform { SizeDelta = new Vector2(100, 60) });
        // The collider is added ahead of its fitter so that the horizontal direction is already in
        // place when the size is worked out. With overflow the round ends lie beyond the
        // rectangle: the length is 100 + 60 = 160 and the thickness stays 60.
        capObj.AddComponent(new CapsuleCollider2D { Direction = CapsuleDirection2D.Horizontal });
        var capsule = capObj.AddComponent(new CapsuleColliderFitter { overflow = true });
        Assert.Equal(new Vector2(160, 60), capsule.Collider!.Size);
    }

    [Fact]
    public void Fixed_step_tween_runs_in_physics_steps_and_removes_itself()
    {
        var rt = new GameRuntime();
        var values = new List<float>();
        var obj = rt.CreateObject("t");
        // The vector holds the start and end values, 0 and 10, not a position. At 0.02 s a step,
        // 0.1 s takes five steps; ten are run so that the tween has time to finish and remove
        // itself.
        var tween = TweenActionFixedUpdate.addTweenAction(obj, values.Add, new Vector2(0, 10), 0.1f);
        for (int i = 0; i < 10; i++) rt.Step(0.02f);
        Assert.Equal(0f, values[0]);
        Assert.Equal(10f, values[^1]);
        // The start value plus five steps make at least six reports.
        Assert.True(values.Count >= 6);
        Assert.True(tween.IsDestroyed);
        // Zipping the list with itself shifted by one pairs neighbours, so this checks that the
        // value never runs backwards.
        Assert.All(values.Zip(values.Skip(1)), p => Assert.True(p.Second >= p.First));
    }

    [Fact]
    public void Trigger_forwarder_drops_contacts_with_viewless_forwarders()
    {
        var rt = new GameRuntime();
        var seen = new List<string>();
        var mover = rt.CreateObject("mover");
        mover.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        mover.AddComponent(new Rigidbody2D());
        // The delegate logs the other object's name, so the list shows which contacts got through.
        mover.AddComponent(new TriggerCallback2D { onTriggerEnter = (_, other) => seen.Add(other.SceneObject.Name) });

        var plain = rt.CreateObject("plain");
        plain.Transform.LocalPosition = new Vector3(5, 0, 0);
        plain.AddComponent(new CircleCollider2D { Radius = 0.5f });
        var hidden = rt.CreateObject("hidden");
        hidden.Transform.LocalPosition = new Vector3(-5, 0, 0);
        hidden.AddComponent(new CircleCollider2D { Radius = 0.5f });
        hidden.AddComponent(new TriggerCallback2D { Viewless = true });

        // The mover jumps from one obstacle to the other, 10 units apart, with one physics step at
        // each. Both contacts are real overlaps; the second is missing from the log because of the
        // Viewless flag on the other side.
        mover.Transform.LocalPosition = new Vector3(5, 0, 0);
        rt.Step(0.02f);
        mover.Transform.LocalPosition = new Vector3(-5, 0, 0);
        rt.Step(0.02f);
        Assert.Equal(new[] { "plain" }, seen);
    }

    [Fact]
    public void Components_in_all_children_are_depth_first_including_inactive()
    {
        var rt = new GameRuntime();
        var root = rt.CreateObject("root");
        root.AddComponent(new TriggerCallback2D());
        var a = rt.CreateObject("a", root.Transform);
        a.AddComponent(new TriggerCallback2D());
        // Deactivated to show that the search still returns it. The expected order starts with the
        // root itself and then follows the children in order of creation.
        a.SetActive(false);
        rt.CreateObject("b", root.Transform).AddComponent(new TriggerCallback2D());
        var found = root.Transform.GetComponentsInAllChildren<TriggerCallback2D>();
        Assert.Equal(new[] { "root", "a", "b" }, found.Select(f => f.SceneObject.Name));
    }

    [Fact]
    public void Keep_alive_view_survives_loads_and_removes_a_second_copy()
    {
        var rt = new GameRuntime();
        rt.Scenes.Register("A", s => s.Create("view").AddComponent<DontDestroyOnLoadView>());
        rt.Scenes.Load(0);
        // Loading the same scene again runs its setup again and creates a second view beside the
        // surviving one. After a step one must be left, and it must live in the persistent scene,
        // out of reach of the next load.
        rt.Scenes.Load(0);
        rt.Step(0.016f);
        var views = new List<DontDestroyOnLoadView>();
        rt.Scenes.FindObjectsOfType(views);
        Assert.Single(views);
        Assert.Same(rt.Scenes.Persistent, views[0].SceneObject.Scene);
    }
}
