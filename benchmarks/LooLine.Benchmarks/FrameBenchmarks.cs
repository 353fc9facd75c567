/*
 * Times a single runtime step over drifters that Setup creates once; their state carries on from
 * one measured call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Benchmarks;

/// <summary>One frame of a scene of 1,000 active components that each do a little work.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private GameRuntime _runtime = null!;

    private sealed class Drifter : Component
    {
        private float _phase;

        protected override void OnUpdate()
        {
            _phase += Runtime.Time.DeltaTime;
            var p = Transform.LocalPosition;
            // Writes the transform every frame, shifting X by at most 0.001.
            Transform.LocalPosition = new Vector3(p.X + MathF.Sin(_phase) * 0.001f, p.Y, p.Z);
        }

        /// <summary>
        /// With 1/60 added per frame, this decay levels the phase off near 16.65 instead of letting
        /// it grow forever.
        /// </summary>
        protected override void OnLateUpdate() => _phase *= 0.999f;
    }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { Seed = 1 });
        for (int i = 0; i < 1000; i++) _runtime.CreateObject("drifter" + i).AddComponent<Drifter>();
        // Two seconds of game time pass here, keeping first-frame work out of the measurement.
        for (int i = 0; i < 120; i++) _runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => _runtime.Step(1f / 60f);
}
