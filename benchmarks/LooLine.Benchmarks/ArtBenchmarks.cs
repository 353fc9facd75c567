using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using LooLine.Engine.Animation;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;

namespace LooLine.Benchmarks;

/// <summary>
/// The art's costs: the drawings one level asks for while it loads (backdrop, walls, a rock, two
/// goals, traps, gold, a switch and its door, a car, a monster's zone), and a whole frame of such a
/// level with two running characters and a running monster, drawing included.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class ArtBenchmarks
{
    private static readonly Vector2[] RockPoints = { new(-1f, -0.8f), new(1.2f, -0.6f), new(0.4f, 0.1f), new(1f, 0.9f), new(-0.9f, 0.7f) };
    private GameRuntime _runtime = null!;

    /// <summary>A level's worth of sprites and puppets, played for a second.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        _runtime.Rendering.MainCamera.OrthographicSize = 10f;
        int n = 0;
        foreach (var sprite in LevelSprites())
        {
            var obj = _runtime.CreateObject("piece" + n);
            obj.Transform.LocalPosition = new Vector3(-4f + n % 5 * 2f, -8f + n / 5 * 3f, 0f);
            obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = n++ });
        }
        Puppet(Puppets.Boy, "boy_classic", -2f);
        Puppet(Puppets.Girl, "girl_classic", 2f);
        Puppet(Puppets.Monster(eTypeMonster.Orange), null, 0f);
        for (int i = 0; i < 60; i++) _runtime.Step(1f / 60f);
    }

    /// <summary>Builds every drawing one level asks for.</summary>
    [Benchmark]
    public int BuildLevelArt()
    {
        int shapes = 0;
        foreach (var sprite in LevelSprites()) shapes += sprite.Shapes.Length;
        return shapes;
    }

    /// <summary>One frame of the level, draw list included.</summary>
    [Benchmark]
    public int Frame()
    {
        _runtime.Step(1f / 60f);
        return _runtime.Rendering.DrawList.Count;
    }

    private static IEnumerable<Sprite> LevelSprites()
    {
        yield return Backdrops.Of(Backdrop.Washroom);
        for (int i = 0; i < 4; i++) yield return LevelArt.Wall(new Vector2(3f + i, 0.5f));
        yield return LevelArt.Rock(RockPoints);
        yield return LevelArt.Goal(eTypeToilet.Male, eTypeGoal.Toilet);
        yield return LevelArt.Goal(eTypeToilet.Female, eTypeGoal.Toilet);
        yield return LevelArt.Saw(0.6f);
        yield return LevelArt.Spikes(new Vector2(2f, 0.4f));
        yield return LevelArt.GoldToilet();
        yield return LevelArt.Switch(eTypeSwitch.Red, false);
        yield return LevelArt.Switch(eTypeSwitch.Red, true);
        yield return LevelArt.SwitchDoor(new Vector2(2f, 0.4f), eTypeSwitch.Red);
        yield return LevelArt.Car();
        yield return LevelArt.MonsterZone(2f);
    }

    private void Puppet(SkeletonData rig, string? skin, float x)
    {
        var obj = _runtime.CreateObject(rig.Name);
        obj.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        obj.AddComponent(new SkeletonAnimation { SkeletonData = rig, InitialSkinName = skin, AnimationName = "run", Loop = true });
    }
}
