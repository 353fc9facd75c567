using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Benchmarks;

/// <summary>Building one frame's draw list: 300 turned sprite renderers, two 500-point strokes and 200 particles.</summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class DrawListBenchmarks
{
    private readonly List<Transform> _turned = new();
    private GameRuntime _runtime = null!;
    private float _angle;

    /// <summary>Fills the scene and steps a second, so the particles are in steady state and the buffers are warm.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        var character = new SpriteBuilder("Character")
            .Circle(new Vector2(0f, 1.2f), 0.4f, Color.FromHex("#F2C49B"))
            .Rect(new Vector2(0f, 0.4f), new Vector2(0.8f, 1f), Color.FromHex("#3D7DD8"), 0.2f)
            .Polygon([new(-0.4f, -0.1f), new(0.4f, -0.1f), new(0.2f, -0.6f), new(0f, -0.3f), new(-0.2f, -0.6f)], Color.FromHex("#2B2B2B"))
            .Polyline([new(-0.15f, 1.1f), new(0f, 1f), new(0.15f, 1.1f)], 0.05f, Color.Black)
            .Build();
        for (int i = 0; i < 300; i++)
        {
            var obj = _runtime.CreateObject("character" + i);
            obj.Transform.LocalPosition = new Vector3(i % 20 * 0.5f - 5f, i / 20 * 0.8f - 6f, i % 5);
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 7f);
            obj.AddComponent(new SpriteRenderer { Sprite = character, SortingOrder = i % 3 });
            _turned.Add(obj.Transform);
        }
        for (int s = 0; s < 2; s++)
        {
            var line = _runtime.CreateObject("stroke" + s).AddComponent(new LineRenderer { Width = 0.15f, Dashed = s == 1 });
            for (int i = 0; i < 500; i++) line.AddPosition(new Vector3(MathF.Cos(i * 0.05f) * (3f + s), i * 0.02f - 5f, 0f));
        }
        _runtime.CreateObject("sparks").AddComponent(new ParticleSystem { Capacity = 200, EmissionRate = 300f, Looping = true, Lifetime = 1f });
        for (int i = 0; i < 60; i++) _runtime.Step(1f / 60f);
    }

    /// <summary>One draw-list build of the still scene: every sprite is as it was last frame.</summary>
    [Benchmark]
    public int BuildDrawList()
    {
        _runtime.Rendering.BuildDrawList();
        return _runtime.Rendering.DrawList.Count;
    }

    /// <summary>One draw-list build after every sprite turned a little, so none can reuse last frame's shapes.</summary>
    [Benchmark]
    public int BuildDrawListTurning()
    {
        _angle += 1f;
        for (int i = 0; i < _turned.Count; i++) _turned[i].LocalEulerAngles = new Vector3(0f, 0f, i * 7f + _angle);
        _runtime.Rendering.BuildDrawList();
        return _runtime.Rendering.DrawList.Count;
    }
}
