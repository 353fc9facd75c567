using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using LooLine.Engine.Runtime;
using LooLine.Engine.Tweening;

namespace LooLine.Benchmarks;

/// <summary>The tween phase of one frame with 1,000 tweens running: moves, floats and walks, all looping.</summary>
[MemoryDiagnoser]
[ShortRunJob(RuntimeMoniker.Net10_0)]
public class TweenBenchmarks
{
    private const int Tweens = 1000;

    private GameRuntime _runtime = null!;
    private float _sink;

    /// <summary>Builds the running tweens and steps one frame, so the clock holds a frame time.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        var walk = new[] { new Vector3(2f, 0f, 0f), new Vector3(2f, 4f, 0f), new Vector3(-4f, 4f, 0f) };
        for (int i = 0; i < Tweens; i++)
        {
            var t = _runtime.CreateObject("mover" + i).Transform;
            switch (i % 4)
            {
                case 0:
                    t.MoveTo(new Vector3(4f, 0f, 0f), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutCubic);
                    break;
                case 1:
                    t.PathTo(walk, 3f).SetLoops(-1).OnWaypointChange(Facing);
                    break;
                case 2:
                    _runtime.Tweens.To(() => _sink, v => _sink = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
                    break;
                default:
                    t.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBack);
                    break;
            }
        }
        _runtime.Step(1f / 60f);
    }

    /// <summary>One tween phase.</summary>
    [Benchmark]
    public void TweenPhase() => _runtime.Tweens.Update();

    private void Facing(int waypoint) => _sink = waypoint;
}
