using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.UI;

namespace LooLine.Benchmarks;

/// <summary>
/// Opening the skin shop over the home screen and drawing its first frame: the first time in a
/// game (the menu built, its 24 puppet cards made and dressed), each on a game booted afresh for
/// it; and again once it is cached, in a game that has been playing for a while and opened and
/// closed the shop before.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class SkinShopBenchmarks
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime? _runtime;
    private int _boots;

    /// <summary>A game on its home screen that has never opened the shop.</summary>
    [IterationSetup(Target = nameof(OpenFirstTime))]
    public void Fresh() => _runtime = Boot();

    [IterationCleanup(Target = nameof(OpenFirstTime))]
    public void Close()
    {
        _runtime?.Dispose();
        _runtime = null;
    }

    /// <summary>A game that opened and closed the shop, again and again, until its code was optimised.</summary>
    [GlobalSetup(Target = nameof(OpenCached))]
    public void Played()
    {
        _runtime = Boot();
        Open();
        JitWarmup.Run(() =>
        {
            Cached();
            Open();
        });
    }

    /// <summary>The shop closed, back on the home screen.</summary>
    [IterationSetup(Target = nameof(OpenCached))]
    public void Cached()
    {
        var runtime = _runtime!;
        using (runtime.Enter()) UIManager.Instance.GetMenu<UIMenu>(UIManager.pathSkinMenu)!.Hide();
        runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime?.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>The first opening: built, placed, started and drawn.</summary>
    [Benchmark]
    public void OpenFirstTime() => Open();

    /// <summary>An opening from the cache.</summary>
    [Benchmark]
    public void OpenCached() => Open();

    private void Open()
    {
        var runtime = _runtime!;
        using (runtime.Enter()) UIManager.Instance.ShowSkinMenu();
        runtime.Step(1f / 60f);
    }

    private GameRuntime Boot()
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.Combine(_dataDir, (++_boots).ToString(System.Globalization.CultureInfo.InvariantCulture)), Seed = 1 });
        using (runtime.Enter()) GameBoot.Open(GameBoot.Build(runtime), null);
        for (int i = 0; i < 30; i++) runtime.Step(1f / 60f);
        return runtime;
    }
}
