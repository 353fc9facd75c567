/*
 * Checks how the runtime's object pool hands out, takes back and forgets instances of a template.
 * Fixture registers a template whose factory counts its builds, so a test can tell a reused
 * instance from a new one. Effect, the component on each instance, records its creation and the
 * position at each enabling, which shows the order of steps inside a spawn. Tests spawn and
 * recycle through the fixture's runtime, and step it where a destruction has to take effect.
 */
using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    private sealed class Effect : Component
    {
        /// <summary>
        /// Stays at 1 over any number of reuses, since recycling switches an instance off and on
        /// without creating it again.
        /// </summary>
        public int Creations;
        public readonly List<Vector3> EnabledAt = new();

        protected override void OnCreated() => Creations++;

        /// <summary>
        /// Reads the position at the moment of enabling. A spawn that enabled the instance before
        /// placing it would record the old place here.
        /// </summary>
        protected override void OnEnabled() => EnabledAt.Add(Transform.Position);
    }

    private sealed class Fixture
    {
        public readonly GameRuntime Runtime = new();
        public readonly Template Confetti;
        public int Builds;

        public Fixture()
        {
            // The factory runs once for each new instance and not on registration, so Builds
            // equals the number of spawns that found nothing free.
            Confetti = Runtime.Assets.Register("VFX/VFX_Confetti", () =>
            {
                Builds++;
                var root = new SceneObject("VFX_Confetti");
                root.AddComponent<Effect>();
                return root;
            });
        }

        public SceneObject Spawn(float x, Transform? parent = null) => Runtime.Pool.Spawn(Confetti, new Vector3(x, 0, 0), parent);
    }

    [Fact]
    public void A_recycled_instance_is_reused_where_the_next_spawn_puts_it()
    {
        var f = new Fixture();
        var first = f.Spawn(1);
        var effect = first.GetComponent<Effect>()!;
        Assert.True(first.ActiveInHierarchy);

        f.Runtime.Pool.Recycle(first);
        Assert.False(first.ActiveInHierarchy);

        var holder = f.Runtime.CreateObject("holder");
        // The holder stands away from the origin to tell world from local placement: a spawn at x
        // 3 must end at world 3, where a local reading would give 13.
        holder.Transform.Position = new Vector3(10, 0, 0);
        var again = f.Spawn(3, holder.Transform);
        var other = f.Spawn(5); // the only free one is taken: a new build

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal(2, f.Builds);
        Assert.Same(holder, again.Parent);
        Assert.Equal(new Vector3(3, 0, 0), again.Transform.Position);
        Assert.Equal(1, effect.Creations);
        // The second entry is already 3, so parent and position were set before the instance was
        // enabled.
        Assert.Equal(new[] { new Vector3(1, 0, 0), new Vector3(3, 0, 0) }, effect.EnabledAt);
    }

    [Fact]
    public void Recycling_an_object_the_pool_did_not_spawn_only_switches_it_off()
    {
        var f = new Fixture();
        // The pool has no template for this object, so it must not turn up in a later spawn. The
        // spawn below has to build its own instance.
        var foreign = f.Runtime.CreateObject("ToiletGold");
        f.Runtime.Pool.Recycle(foreign);
        var spawned = f.Spawn(0);

        Assert.False(foreign.ActiveSelf);
        Assert.NotSame(foreign, spawned);
        Assert.Equal(1, f.Builds);
    }

    [Fact]
    public void Destroyed_instances_are_forgotten_and_a_double_recycle_hands_out_one_copy()
    {
        var f = new Fixture();
        var a = f.Spawn(0);
        var b = f.Spawn(0);
        f.Runtime.Pool.Recycle(a);
        f.Runtime.Pool.Recycle(b);
        // The second recycle of b must not give it a second place among the free instances.
        f.Runtime.Pool.Recycle(b);
        b.Destroy();
        // Destruction completes at the end of the frame, so the step is needed before b counts as
        // gone.
        f.Runtime.Step(1 / 60f);

        var first = f.Spawn(0);
        var second = f.Spawn(0);

        Assert.Same(a, first);
        Assert.NotSame(a, second);
        Assert.False(second.IsDestroyed);
        // Builds one and two were a and b. The first spawn reuses a, and with b destroyed the
        // second needs a third build.
        Assert.Equal(3, f.Builds);
    }

    [Fact]
    public void A_spawn_without_a_parent_puts_a_reused_instance_at_the_scene_root()
    {
        var f = new Fixture();
        var holder = f.Runtime.CreateObject("holder");
        var fx = f.Spawn(0, holder.Transform);
        f.Runtime.Pool.Recycle(fx);
        Assert.Same(fx, f.Spawn(2));
        // The instance last hung under the holder. A spawn without a parent must detach it, or it
        // would move and hide with its former parent.
        Assert.Null(fx.Parent);
        Assert.Contains(fx, f.Runtime.Scenes.Active.RootObjects);
    }
}
