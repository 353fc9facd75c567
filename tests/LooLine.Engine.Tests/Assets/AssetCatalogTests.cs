/*
 * Checks the asset catalog that a GameRuntime exposes as Assets: templates and plain assets are
 * registered under slash-separated paths, then loaded, replaced, counted by folder or
 * instantiated. Every test creates its own runtime, so no registration carries over from one to
 * another. The nested components serve as root types to count by, and LevelRoot also records its
 * callbacks. Never and BuildLevel are the shared builders: the first fails a test if a template is
 * built too early, the second supplies a real tree for the tests that instantiate.
 */
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tests.Assets;

public sealed class AssetCatalogTests
{
    /// <summary>
    /// Left unsealed so that PetLevelRoot can derive from it. The two flags let a test see that an
    /// instantiated tree went through both callbacks.
    /// </summary>
    private class LevelRoot : Component
    {
        public bool WasCreated;
        public bool WasStarted;

        protected override void OnCreated() => WasCreated = true;

        protected override void OnStarted() => WasStarted = true;
    }

    private sealed class PetLevelRoot : LevelRoot
    {
    }

    private sealed class Other : Component
    {
    }

    /// <summary>
    /// Given as the builder wherever registering, counting or loading must not build: a single call
    /// throws and fails the test.
    /// </summary>
    private static SceneObject Never() => throw new InvalidOperationException("built while only counting");

    /// <summary>
    /// Returns a new, detached two-object tree on each call, which is what Instantiate demands of a
    /// builder. The root carries the LevelRoot its registrations declare, and the child lets a test
    /// look below the root.
    /// </summary>
    private static SceneObject BuildLevel()
    {
        var root = new SceneObject("Level");
        root.AddComponent<LevelRoot>();
        new SceneObject("Character").Transform.SetParent(root.Transform);
        return root;
    }

    [Fact]
    public void Folders_are_counted_by_root_component_without_building_anything()
    {
        var assets = new GameRuntime().Assets;
        assets.Register("Level/Level1", Never, typeof(LevelRoot));
        assets.Register("Level/Level2", Never, typeof(PetLevelRoot)); // a subtype counts
        assets.Register("Level/Level3", Never, typeof(Other));
        assets.Register("Level/Level4", Never); // no declared root type
        assets.Register("Level/Old/Level5", Never, typeof(LevelRoot)); // a subfolder does not
        // Shares the leading text "Level" but lies in another folder, so counting by bare string
        // prefix would include it wrongly.
        assets.Register("LevelPet/Level1", Never, typeof(LevelRoot));

        // Only Level1 and Level2 qualify: Level3 declares an unrelated type, Level4 declares none,
        // and the last two lie in other folders.
        Assert.Equal(2, assets.CountInFolder("Level", typeof(LevelRoot)));
        // A trailing slash names the same folder.
        Assert.Equal(2, assets.CountInFolder("Level/", typeof(LevelRoot)));
        // The type match goes one way: a PetLevelRoot counts as a LevelRoot, but Level1's plain
        // LevelRoot does not count as a PetLevelRoot, which leaves Level2.
        Assert.Equal(1, assets.CountInFolder("Level", typeof(PetLevelRoot)));
        Assert.Equal(1, assets.CountInFolder("Level/Old", typeof(LevelRoot)));
        Assert.Equal(0, assets.CountInFolder("RopeRescue", typeof(LevelRoot)));
    }

    [Fact]
    public void A_replaced_template_builds_the_stand_in_and_counts_once_in_its_folder()
    {
        var assets = new GameRuntime().Assets;
        assets.Register("Level/Level1", Never, typeof(LevelRoot));
        assets.Register("Level/Level2", Never, typeof(LevelRoot));
        var stand = assets.Replace("Level/Level1", () => new SceneObject("StandIn"), typeof(Other));
        // Nothing was registered at Level3, so here Replace adds an entry instead of swapping one.
        var fresh = assets.Replace("Level/Level3", () => new SceneObject("New"), typeof(LevelRoot));

        Assert.Same(stand, assets.Load("Level/Level1"));
        Assert.Equal("StandIn", stand.Build().Name);
        Assert.Same(fresh, assets.Load("Level/Level3"));
        // Level2 and the new Level3 make two. Level1 has moved to the count for Other, since its
        // declared type was replaced along with its builder.
        Assert.Equal(2, assets.CountInFolder("Level", typeof(LevelRoot)));
        Assert.Equal(1, assets.CountInFolder("Level", typeof(Other)));
    }

    [Fact]
    public void Load_finds_registered_templates_and_gives_null_for_anything_else()
    {
        var assets = new GameRuntime().Assets;
        var t = assets.Register("UI/WinMenu", () => new SceneObject("WinMenu"));
        Assert.True(assets.Exists("UI/WinMenu"));
        Assert.Same(t, assets.Load("UI/WinMenu"));
        Assert.Same(t, assets.LoadAsset<Template>("UI/WinMenu"));
        Assert.Equal("UI/WinMenu", t.Path);
        // Paths are case-sensitive.
        Assert.False(assets.Exists("UI/winmenu"));
        Assert.Null(assets.Load("UI/LoseMenu"));
        // An empty or null path is an ordinary miss that gives null, not an argument error.
        Assert.Null(assets.Load(""));
        Assert.Null(assets.Load(null!));
        // Register refuses a path already taken; Replace is the call that may overwrite one.
        Assert.Throws<ArgumentException>(() => assets.Register("UI/WinMenu", () => new SceneObject()));
    }

    [Fact]
    public void Replace_puts_a_stand_in_where_a_template_was_and_the_folder_counts_it_once()
    {
        var assets = new GameRuntime().Assets;
        var own = assets.Register("Level/Level1", () => new SceneObject("Own"), typeof(LevelRoot));
        var standIn = assets.Replace("Level/Level1", () => new SceneObject("StandIn"), typeof(Other));
        Assert.NotSame(own, standIn);
        Assert.Same(standIn, assets.Load("Level/Level1"));
        Assert.Equal(0, assets.CountInFolder("Level", typeof(LevelRoot)));
        Assert.Equal(1, assets.CountInFolder("Level", typeof(Other)));
        // Nothing there before: it simply registers.
        Assert.Same(assets.Replace("Level/Level2", () => new SceneObject()), assets.Load("Level/Level2"));
    }

    [Fact]
    public void A_check_runs_once_on_the_first_load_and_a_refused_template_is_counted_but_never_loaded()
    {
        var rt = new GameRuntime();
        int goodChecks = 0, badChecks = 0;
        // The last argument is the check, and it counts its own runs: on the first call
        // ++goodChecks > 0 is 1 > 0, so the template is accepted, while ++badChecks < 0 below is 1
        // < 0, so that one is refused.
        var good = rt.Assets.Register("Level/Level1", BuildLevel, typeof(LevelRoot), () => ++goodChecks > 0);
        var bad = rt.Assets.Register("Level/Level2", Never, typeof(LevelRoot), () => ++badChecks < 0);

        // Registering, counting and listing read nothing.
        Assert.Equal(2, rt.Assets.CountInFolder("Level", typeof(LevelRoot)));
        var listed = new List<Template>();
        rt.Assets.LoadAllAssets("Level", listed);
        Assert.Equal(new[] { good, bad }, listed);
        Assert.True(rt.Assets.Exists("Level/Level2"));
        Assert.Equal((0, 0), (goodChecks, badChecks));

        // The second round shows that the verdict is remembered: six loads over two paths still
        // leave each counter at 1.
        for (int i = 0; i < 2; i++)
        {
            Assert.Same(good, rt.Assets.Load("Level/Level1"));
            Assert.Null(rt.Assets.Load("Level/Level2"));
            Assert.Null(rt.Assets.LoadAsset<Template>("Level/Level2"));
        }
        Assert.Equal((1, 1), (goodChecks, badChecks));
        Assert.NotNull(rt.Assets.Instantiate(good).GetComponent<LevelRoot>());
        // Instantiating a refused template throws, and the message must name its path so that the
        // culprit can be found.
        Assert.Contains("Level/Level2", Assert.Throws<InvalidOperationException>(() => rt.Assets.Instantiate(bad)).Message);

        // A check that throws passes its exception to the first caller. The next load gives null
        // instead of throwing again, so a failed check ends up like a refusal.
        rt.Assets.Register("Level/Level3", BuildLevel, typeof(LevelRoot), () => throw new IOException("disk gone"));
        Assert.Throws<IOException>(() => rt.Assets.Load("Level/Level3"));
        Assert.Null(rt.Assets.Load("Level/Level3"));
    }

    [Fact]
    public void Instantiate_brings_a_fresh_tree_to_life_under_a_parent_or_in_the_scene()
    {
        var rt = new GameRuntime();
        var t = rt.Assets.Register("Level/Level7", BuildLevel, typeof(LevelRoot));
        var holder = rt.CreateObject("holder");

        var atRoot = rt.Assets.Instantiate(t);
        var under = rt.Assets.Instantiate(t, holder.Transform);
        // Components start during a step, so WasStarted can only be relied on after a frame has
        // run.
        rt.Step(1 / 60f);

        Assert.NotSame(atRoot, under);
        Assert.Contains(atRoot, rt.Scenes.Active.RootObjects);
        Assert.Same(holder, under.Parent);
        foreach (var level in new[] { atRoot, under })
        {
            var c = level.GetComponent<LevelRoot>()!;
            Assert.True(c.WasCreated && c.WasStarted);
            Assert.True(level.FindDescendant("Character")!.ActiveInHierarchy);
        }
    }

    [Fact]
    public void A_builder_must_hand_back_a_new_detached_object()
    {
        var rt = new GameRuntime();
        var live = rt.CreateObject("live");
        // This builder hands back an object that already lives in the scene, and the next one
        // hands back null; both are rejected at Instantiate, not at Register.
        var reused = rt.Assets.Register("VFX/Bad", () => live);
        var empty = rt.Assets.Register("VFX/Empty", () => null!);
        Assert.Contains("VFX/Bad", Assert.Throws<InvalidOperationException>(() => rt.Assets.Instantiate(reused)).Message);
        Assert.Contains("VFX/Empty", Assert.Throws<InvalidOperationException>(() => rt.Assets.Instantiate(empty)).Message);
    }

    [Fact]
    public void Plain_assets_load_by_path_and_type_and_by_folder_in_registration_order()
    {
        var assets = new GameRuntime().Assets;
        // Music2 goes in before Music1 so that registration order differs from alphabetical order.
        assets.RegisterAsset("Musics/Music2", "second");
        assets.RegisterAsset("Musics/Music1", "first");
        assets.RegisterAsset("Musics/Tempo", new Version(1, 0));
        assets.RegisterAsset("Musics/Old/Music0", "old");

        Assert.Equal("first", assets.LoadAsset<string>("Musics/Music1"));
        // The path exists but holds a string: asking for another type gives null, not a cast
        // error.
        Assert.Null(assets.LoadAsset<Version>("Musics/Music1"));
        Assert.Null(assets.LoadAsset<string>("Musics/Music3"));

        var names = new List<string>();
        assets.LoadAllAssets("Musics", names);
        // Tempo is left out because it is not a string, and Music0 because it lies in a subfolder.
        Assert.Equal(new[] { "second", "first" }, names);
        Assert.Throws<ArgumentException>(() => assets.RegisterAsset("Musics/Music1", "again"));
    }
}
