using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Benchmarks;

/// <summary>
/// The draw list of level 40, the busiest shipped level, as a player waits to draw it: everything
/// the scene shows (backdrop, pieces, puppets breathing, moving hazards), built from its file.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class SceneDrawListBenchmarks
{
    private const float Frame = 1f / 60f;
    private const int Level = 40;

    private GameRuntime _runtime = null!;
    private string _dataDir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = 1 });
        using (_runtime.Enter())
        {
            var game = GameBoot.Build(_runtime);
            UserConfig.Instance.CurLevel = Level;
            game.LoadLevel();
        }
        // A second of play, so every piece has started and the caches are warm.
        for (int i = 0; i < 60; i++) _runtime.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>One draw-list build of the frame as it stands.</summary>
    [Benchmark]
    public int BuildDrawList()
    {
        _runtime.Rendering.BuildDrawList();
        return _runtime.Rendering.DrawList.Count;
    }

    /// <summary>One whole frame of the waiting level, its draw list included.</summary>
    [Benchmark]
    public int WaitingFrame()
    {
        _runtime.Step(Frame);
        return _runtime.Rendering.DrawList.Count;
    }
}
