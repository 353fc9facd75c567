/*
 * Checks how scene objects live in a runtime: the order of component hooks, delayed destruction,
 * activation through parents, component search, world transforms, scene changes and separate
 * globals. Most hook tests attach a Recorder, which appends a word to its own list from each hook,
 * then step the runtime and compare the list. The runtime is driven by hand, so what happens at
 * once and what waits for a Step can be told apart.
 */
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Set in the object initializer, before AddComponent runs the first hooks, so that the
        /// search tests can tell recorders apart.
        /// </summary>
        public string Id = "";

        protected override void OnCreated() => Log.Add(Id + "created");
        protected override void OnEnabled() => Log.Add(Id + "enabled");
        protected override void OnStarted() => Log.Add(Id + "started");
        protected override void OnUpdate() => Log.Add(Id + "update");
        protected override void OnLateUpdate() => Log.Add(Id + "late");
        protected override void OnFixedUpdate() => Log.Add(Id + "fixed");
        protected override void OnDisabled() => Log.Add(Id + "disabled");
        protected override void OnDestroyed() => Log.Add(Id + "destroyed");
    }

    [Fact]
    public void Hooks_run_in_documented_order_through_a_frame_and_destroy()
    {
        var rt = new GameRuntime();
        var obj = rt.CreateObject("a");
        var rec = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "created", "enabled" }, rec.Log);

        // Created and enabled came at once from AddComponent; started waits for the first step. A
        // step of 0.02 s is long enough for one fixed update, which comes before update.
        rt.Step(0.02f);
        Assert.Equal(new[] { "created", "enabled", "started", "fixed", "update", "late" }, rec.Log);

        // Drops the first frame's entries, so the final comparison also proves that started does
        // not run a second time.
        rec.Log.Clear();
        obj.Destroy();
        Assert.False(obj.IsDestroyed); // takes effect at the end of the frame
        rt.Step(0.02f);
        Assert.True(obj.IsDestroyed);
        Assert.Equal(new[] { "fixed", "update", "late", "disabled", "destroyed" }, rec.Log);
    }

    [Fact]
    public void Destroy_inside_a_frame_lets_the_rest_of_the_frame_run()
    {
        var rt = new GameRuntime();
        var target = rt.CreateObject("target").AddComponent<Recorder>();
        // The killer calls Destroy from its own update, in the middle of the frame. The target
        // must still get its late update before destroyed ends its list.
        var killer = rt.CreateObject("killer").AddComponent(new ActionOnUpdate(() => target.SceneObject.Destroy()));
        rt.Step(0.016f);
        Assert.Contains("late", target.Log);
        Assert.Equal("destroyed", target.Log[^1]);
        Assert.True(killer.IsAlive);
    }

    /// <summary>
    /// Takes its action through the constructor, so a ready instance is passed to AddComponent.
    /// </summary>
    private sealed class ActionOnUpdate(Action action) : Component
    {
        protected override void OnUpdate() => action();
    }

    [Fact]
    public void Children_of_an_inactive_parent_wait_until_it_is_switched_on()
    {
        var rt = new GameRuntime();
        // Built with the constructor and not through the runtime, so the objects belong to no
        // scene until Active.Add. The whole tree is thus already inactive when it enters the
        // scene, and not even created may run.
        var root = new SceneObject("root");
        root.SetActive(false);
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        var rec = child.AddComponent(new Recorder());
        rt.Scenes.Active.Add(root);
        Assert.Empty(rec.Log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        root.SetActive(true);
        Assert.Equal(new[] { "created", "enabled" }, rec.Log);
        // Switched off again before any step, so the recorder was enabled but must not receive
        // started in the following frame.
        root.SetActive(false);
        Assert.Equal("disabled", rec.Log[^1]);
        rt.Step(0.02f);
        Assert.DoesNotContain("started", rec.Log);
    }

    [Fact]
    public void Component_search_is_depth_first_in_sibling_order_and_skips_inactive_unless_asked()
    {
        var rt = new GameRuntime();
        var root = rt.CreateObject("root");
        var a = rt.CreateObject("a", root.Transform);
        var a1 = rt.CreateObject("a1", a.Transform);
        var b = rt.CreateObject("b", root.Transform);
        // The recorders are added in the order b, a1, a, which differs from the expected a, a1, b,
        // so a search that returned them in order of creation would fail.
        foreach (var (o, id) in new[] { (b, "b"), (a1, "a1"), (a, "a") }) o.AddComponent(new Recorder { Id = id });
        a.SetActive(false);

        // Only a was switched off, but a1 sits below it and is skipped as well, although its own
        // flag is still on.
        Assert.Equal(new[] { "b" }, root.GetComponentsInChildren<Recorder>().Select(r => r.Id));
        Assert.Equal(new[] { "a", "a1", "b" }, root.GetComponentsInChildren<Recorder>(includeInactive: true).Select(r => r.Id));
        Assert.Equal("b", root.GetComponentInChildren<Recorder>()!.Id);
        // a2 has no recorder itself, so the search climbs to a1. Without includeInactive it finds
        // nothing: a1 and a are inactive, and root carries no recorder.
        var a2 = rt.CreateObject("a2", a1.Transform);
        Assert.Equal("a1", a2.GetComponentInParent<Recorder>(includeInactive: true)!.Id);
        Assert.Null(a2.GetComponentInParent<Recorder>());

        // Moving b ahead of a changes the search order, so sibling order is read from the present
        // hierarchy.
        b.Transform.SiblingIndex = 0;
        Assert.Equal(new[] { "b", "a", "a1" }, root.GetComponentsInChildren<Recorder>(true).Select(r => r.Id));
    }

    [Fact]
    public void World_transform_follows_parent_translation_rotation_and_scale()
    {
        var rt = new GameRuntime();
        var parent = rt.CreateObject("p");
        parent.Transform.LocalPosition = new(2, 0, 0);
        parent.Transform.LocalEulerAngles = new(0, 0, 90);
        parent.Transform.LocalScale = new(2, 2, 1);
        var child = rt.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new(1, 0, 0);
        // Scale, rotation and translation apply in that order: local (1, 0) is scaled to (2, 0),
        // turned by 90 degrees to (0, 2) and moved by (2, 0) to (2, 2).
        Assert.Equal(2f, child.Transform.Position.X, 4);
        Assert.Equal(2f, child.Transform.Position.Y, 4);

        // Setting the world position must undo the parent's transform to find the local one;
        // reading it back checks the round trip.
        child.Transform.Position = new(0, 0, 0);
        Assert.Equal(0f, child.Transform.Position.X, 4);
        Assert.Equal(0f, child.Transform.Position.Y, 4);

        // Detaching keeps the world placement, so the parent's 90 degrees and scale of 2 move into
        // the child's own values.
        child.Transform.SetParent(null);
        Assert.Equal(0f, child.Transform.Position.X, 4);
        Assert.Equal(90f, child.Transform.Rotation, 3);
        Assert.Equal(2f, child.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_but_keeps_survivors()
    {
        var rt = new GameRuntime();
        int loading = rt.Scenes.Register("Loading", s => s.Create("spinner"));
        rt.Scenes.Register("Play", s => s.Create("board"));
        rt.Scenes.Load(loading);
        var keeper = rt.CreateObject("keeper");
        rt.Scenes.DontDestroyOnLoad(keeper);
        // Fetched before the next load, since the active scene's root list will then belong to
        // another scene.
        var spinner = rt.Scenes.Active.RootObjects[0];

        rt.Scenes.Load("Play");
        Assert.True(spinner.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Play", rt.Scenes.Active.Name);
        // Indexes follow the order of registration from 0, so Play, registered second, has 1.
        Assert.Equal(1, rt.Scenes.Active.BuildIndex);
        Assert.Equal("board", rt.Scenes.Active.RootObjects[0].Name);
    }

    [Fact]
    public void Two_runtimes_on_one_thread_keep_their_own_globals()
    {
        var first = new GameRuntime();
        var second = new GameRuntime();
        first.Globals.Set("first");
        second.Globals.Set("second");
        // Enter makes the runtime current inside the using. Both values are set before either is
        // read, so shared globals would give "second" in the first check.
        using (first.Enter()) Assert.Equal("first", GameRuntime.Current.Globals.Get<string>());
        using (second.Enter()) Assert.Equal("second", GameRuntime.Current.Globals.Get<string>());
    }
}
