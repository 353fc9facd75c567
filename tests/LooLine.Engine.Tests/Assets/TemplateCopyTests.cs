/*
 * Checks that TemplateCopy.Of finds an object's place in a new build of its template and returns
 * the part there, and that Template.BuildPart takes one part out of a build and lets the rest go.
 * The tests register BuildPuzzle under different names, so they all work on the same small tree.
 * The counts of builds and births are static and never reset; a test notes the value first and
 * compares against it, which holds because xUnit runs the tests of one class one after another.
 */
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Assets;

public sealed class TemplateCopyTests
{
    private sealed class Counted : Component
    {
        public static int Births;

        protected override void OnCreated() => Births++;
    }

    private static int s_builds;

    // A puzzle-like tree: the root, a played scene, and an outcome whose first child is the picture.
    private static SceneObject BuildPuzzle()
    {
        s_builds++;
        var root = new SceneObject("Puzzle");
        root.AddComponent<Counted>();
        var play = new SceneObject("Play");
        play.AddComponent<Counted>();
        play.Transform.SetParent(root.Transform);
        var outcome = new SceneObject("Outcome");
        outcome.Transform.SetParent(root.Transform);
        // In the live tree the picture thus sits under an inactive parent; its copy is a root and
        // does not.
        outcome.SetActive(false);
        var picture = new SceneObject("Picture");
        picture.AddComponent<Counted>();
        picture.Transform.SetParent(outcome.Transform);
        new SceneObject("Caption").Transform.SetParent(picture.Transform);
        return root;
    }

    [Fact]
    public void A_copy_of_a_live_part_is_the_same_place_built_anew_and_the_rest_never_comes_to_life()
    {
        var rt = new GameRuntime();
        var template = rt.Assets.Register("Puzzles/One", BuildPuzzle);
        var live = rt.Assets.Instantiate(template);
        // Child 1 is the outcome and its child 0 the picture, by the order in which BuildPuzzle
        // sets parents.
        var picture = live.Transform.GetChild(1).GetChild(0).SceneObject;
        int created = Counted.Births;

        var copy = TemplateCopy.Of(picture);

        Assert.NotNull(copy);
        Assert.NotSame(picture, copy);
        Assert.Equal("Picture", copy!.Name);
        Assert.Null(copy.Parent);
        Assert.Equal("Caption", copy.Transform.GetChild(0).SceneObject.Name);
        rt.Scenes.Active.Add(copy);
        rt.Step(1f / 60f);
        // The tree carries three counted components, on the root, the play scene and the picture.
        // Only the picture's may be created, so the count rises by one, not three.
        Assert.Equal(created + 1, Counted.Births);
        Assert.Same(picture, live.Transform.GetChild(1).GetChild(0).SceneObject);
    }

    [Fact]
    public void Objects_made_without_a_template_or_moved_since_have_no_copy()
    {
        var rt = new GameRuntime();
        var template = rt.Assets.Register("Puzzles/Two", BuildPuzzle);
        var live = rt.Assets.Instantiate(template);
        var loose = new SceneObject("Loose");
        rt.Scenes.Active.Add(loose);
        var renamed = live.Transform.GetChild(0).SceneObject;
        // The name no longer matches the one at the same place in a new build.
        renamed.Name = "Renamed";
        int builds = s_builds;

        Assert.Null(TemplateCopy.Of(loose));
        Assert.Null(TemplateCopy.Of(renamed));
        Assert.Equal(builds + 1, s_builds); // the loose object needs no build; the renamed one does, and is refused
        var whole = TemplateCopy.Of(live);
        Assert.NotNull(whole);
        Assert.NotSame(live, whole);
        Assert.Same(template, whole!.SourceTemplate);
    }

    [Fact]
    public void The_rest_of_a_build_is_not_kept_alive_by_the_part_taken_from_it()
    {
        var rt = new GameRuntime();
        var template = rt.Assets.Register("Puzzles/Four", BuildPuzzle);
        var (part, rest) = TakeOutcome(template);
        rt.Scenes.Active.Add(part);
        rt.Step(1f / 60f);

        // The second collection frees what was only waiting for a finalizer in the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(rest.IsAlive, "the dropped tree is still referenced");
        Assert.False(part.IsDestroyed);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary holding the root stays in the caller's frame,
    /// where it could keep the tree alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (SceneObject Part, WeakReference Dropped) TakeOutcome(Template template)
    {
        WeakReference? rest = null;
        var part = template.BuildPart(root =>
        {
            rest = new WeakReference(root);
            return root.Transform.GetChild(1).SceneObject;
        });
        return (part!, rest!);
    }

    [Fact]
    public void Building_one_part_drops_the_rest_and_refuses_a_part_of_another_tree()
    {
        var rt = new GameRuntime();
        var template = rt.Assets.Register("Puzzles/Three", BuildPuzzle);

        var part = template.BuildPart(root => root.Transform.GetChild(1).SceneObject);
        Assert.NotNull(part);
        Assert.Null(part!.Parent);
        // The part keeps the inactive state it was built with, though it has left its parent.
        Assert.False(part.ActiveSelf);
        // Choosing nothing gives null; choosing an object from outside the built tree throws.
        Assert.Null(template.BuildPart(_ => null));
        var stranger = new SceneObject("Stranger");
        Assert.Throws<InvalidOperationException>(() => template.BuildPart(_ => stranger));
    }
}
