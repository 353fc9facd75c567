using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Progress;

namespace LooLine.Benchmarks;

/// <summary>
/// The boot on the way to the first frame: <see cref="GameBoot.Build"/> into a fresh runtime, for
/// a returning player (the data folder holds a profile, so nothing is written), or with
/// <see cref="ToFirstFrame"/> the whole of <see cref="GameBoot.Start"/> and the first frame, level 1
/// read and built. Beside it, the same doing what the boot did before level files were read on
/// demand: every level file read and checked, and the pet rig built. The cold job runs each once
/// in a new process (code not compiled yet, files maybe in the disk cache), the warm job many times.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(RunStrategy.ColdStart, launchCount: 30, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 20, id: "Warm")]
public class BootBenchmarks
{
    private string _dataDir = "";

    /// <summary>Boot, first level and first frame, rather than the boot alone.</summary>
    [Params(false, true)]
    public bool ToFirstFrame { get; set; }

    /// <summary>
    /// A returning player's data folder, made without booting, so the cold job's boot is the
    /// process's first: only the runtime and the preference store have run before it.
    /// </summary>
    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench-" + Guid.NewGuid().ToString("N"));
        var prefs = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir }).Prefs;
        foreach (var marker in new[] { ProfileKeys.IsFirstPlay, ProfileKeys.IsFirstUpdate1, ProfileKeys.UpdateHideSkins }) prefs.SetInt(marker, 1);
        prefs.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>The boot as it is: level files counted by name, nothing read that no level needs yet.</summary>
    [Benchmark]
    public GameRuntime Boot()
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = 1 });
        if (ToFirstFrame)
        {
            GameBoot.Start(runtime);
            runtime.Step(1f / 60f);
        }
        else
        {
            using var scope = runtime.Enter();
            GameBoot.Build(runtime);
        }
        return runtime;
    }

    /// <summary>The same, plus what the boot did before: every level file read and checked, the pet rig built.</summary>
    [Benchmark(Baseline = true)]
    public GameRuntime EagerBoot()
    {
        var runtime = Boot();
        using var scope = runtime.Enter();
        var templates = new List<Template>();
        foreach (var folder in LevelLibrary.DrawFolders) runtime.Assets.LoadAllAssets(folder, templates);
        foreach (var t in templates)
        {
            if (!t.Check()) throw new InvalidOperationException($"{t.Path} is refused.");
        }
        GC.KeepAlive(Puppets.Pet);
        return runtime;
    }
}
