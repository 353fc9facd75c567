using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Game.Rope;

namespace LooLine.Benchmarks;

/// <summary>
/// One frame of dragging a rope of 200 points among 10 obstacles: the free end moves half a unit
/// (the console's most in a frame) across the rope's line, so every sub-step scans every point
/// with the corridor test and lays the whole rope out again.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class RopeBenchmarks
{
    private static readonly Vector2 Anchor = new(0f, -9.95f);

    private RopeController _rope = null!;
    private bool _right;

    /// <summary>Ten boxes beside the rope's way, and the rope paid out to 200 points.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var runtime = new GameRuntime();
        var root = runtime.CreateObject("Obstacles");
        root.AddComponent(new ObstacleController());
        for (int i = 0; i < 10; i++)
        {
            float x = i % 2 == 0 ? -4f : 4f;
            float y = -8f + i * 1.8f;
            var obj = runtime.CreateObject("Obstacle" + i, root.Transform);
            obj.AddComponent(new PolygonCollider2D { Points = [new(x - 1f, y), new(x + 1f, y), new(x + 1f, y + 1f), new(x - 1f, y + 1f)] });
        }
        var end = runtime.CreateObject("End");
        end.Transform.Position = new Vector3(Anchor, 0f);
        var line = runtime.CreateObject("Rope").AddComponent(new LineRenderer());
        _rope = line.SceneObject.AddComponent(new RopeController { navigator = end.AddComponent(new RopeNavigatorController()), line = line });
        _rope.colls = ObstacleMirrors.Collect(root, _rope.lineWidth2);
        _rope.Init(Anchor + new Vector2(0f, 0.5f));
        for (int i = 0; i < 40; i++) _rope.SetNavigatorPosition(Anchor + new Vector2(0f, 0.5f * (i + 2)));
        if (_rope.points.points.Count < 200) throw new InvalidOperationException($"the rope has {_rope.points.points.Count} points");
        DragFrame();
        DragFrame();
    }

    /// <summary>One frame's move of the free end, back and forth across the rope's line.</summary>
    [Benchmark]
    public int DragFrame()
    {
        _right = !_right;
        var end = _rope.GetNavigatorPosition();
        _rope.SetNavigatorPosition(end + new Vector2(_right ? 0.5f : -0.5f, 0f));
        return _rope.points.points.Count;
    }
}
