/*
 * Checks two singleton bases: Singleton0, whose Instance creates a missing object, and Singleton,
 * whose instance only looks one up. The static properties take no runtime argument, so a test
 * enters a GameRuntime first and reads them inside that scope; the disposable returned by Enter
 * ends it. The cases cover creation, a duplicate arriving with a later scene, a lookup that finds
 * nothing, and two runtimes side by side.
 */
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Tests.Toolkit;

public sealed class SingletonTests
{
    public sealed class Manager : Singleton0<Manager>
    {
    }

    public sealed class Lazy : Singleton<Lazy>
    {
    }

    [Fact]
    public void Instance_with_none_in_the_scene_creates_exactly_one_object_named_after_the_type()
    {
        var rt = new GameRuntime();
        using var _ = rt.Enter();
        var first = Manager.Instance;
        var second = Manager.Instance;
        Assert.Same(first, second);
        Assert.Equal("Manager", first.SceneObject.Name);
        var all = new List<Manager>();
        // Comparing the two references is not enough, since a surplus object could exist unseen.
        // Searching the scenes shows that the second read added nothing.
        rt.Scenes.FindObjectsOfType(all);
        Assert.Single(all);
    }

    [Fact]
    public void A_second_instance_in_a_later_scene_destroys_its_own_object_and_the_first_survives_the_load()
    {
        var rt = new GameRuntime();
        using var _ = rt.Enter();
        // Load takes the index in order of registration, so "A" is 0 and "B" is 1. Swapping these
        // lines would swap the scenes loaded below.
        rt.Scenes.Register("A", s => s.Create("a").AddComponent<Manager>());
        rt.Scenes.Register("B", s => s.Create("b").AddComponent<Manager>());
        rt.Scenes.Load(0);
        var first = Manager.Instance;
        rt.Scenes.Load(1);
        // The step gives the duplicate's destruction a frame to take effect before the scene is
        // inspected.
        rt.Step(0.016f);
        Assert.Same(first, Manager.Instance);
        Assert.False(first.SceneObject.IsDestroyed);
        // Accepts either outcome for the duplicate: already removed from the scene, or still
        // listed but marked destroyed. The count is tested first so that an empty list is not
        // indexed.
        Assert.True(rt.Scenes.Active.RootObjects.Count == 0 || rt.Scenes.Active.RootObjects[0].IsDestroyed);
    }

    [Fact]
    public void Lazy_singleton_finds_but_never_creates()
    {
        var rt = new GameRuntime();
        using var _ = rt.Enter();
        Assert.Null(Lazy.instance);
        var made = rt.CreateObject("x").AddComponent<Lazy>();
        Assert.Same(made, Lazy.instance);
    }

    [Fact]
    public void Two_runtimes_have_their_own_manager()
    {
        var a = new GameRuntime();
        var b = new GameRuntime();
        Manager ma, mb;
        using (a.Enter()) ma = Manager.Instance;
        using (b.Enter()) mb = Manager.Instance;
        Assert.NotSame(ma, mb);
        // Entering the first runtime again must give back its own manager, which a single static
        // field overwritten by the second runtime would fail.
        using (a.Enter()) Assert.Same(ma, Manager.Instance);
    }
}
