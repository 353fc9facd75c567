using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Menus.Lose;
using LooLine.Game.UI;

namespace LooLine.Benchmarks;

/// <summary>
/// Whole game frames with the in-game menus: level 1 under the in-game overlay with the mouse
/// hovering a button; the lose menu popping in (played again each time it ends, so every frame
/// animates); and opening the cached lose menu again.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class IngameMenuBenchmarks
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime _overlay = null!;
    private GameRuntime _lose = null!;
    private PopInSequence _popIn = null!;
    private UIManager _loseMenus = null!;

    [GlobalSetup]
    public void Setup()
    {
        _overlay = Boot("overlay");
        // Over the Hint button: hovered every frame.
        _overlay.Input.SetPointer(new Vector2(290f, 90f), false);
        Warm(_overlay);
        _lose = Boot("lose");
        using (_lose.Enter())
        {
            _loseMenus = UIManager.Instance;
            _popIn = _loseMenus.ShowLoseMenu()!.GetComponent<PopInSequence>()!;
        }
        Warm(_lose);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _overlay.Dispose();
        _lose.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A frame of level 1 with the overlay up and a button hovered.</summary>
    [Benchmark]
    public void StepWithOverlay() => _overlay.Step(1f / 60f);

    /// <summary>A frame of the lose menu popping in.</summary>
    [Benchmark]
    public void StepWithLoseMenuPopping()
    {
        if (!_popIn.IsPlaying) _popIn.Play();
        _lose.Step(1f / 60f);
    }

    /// <summary>Opening the lose menu from the cache (it was shown once already).</summary>
    [Benchmark]
    public void OpenCachedLoseMenu()
    {
        using (_lose.Enter()) _loseMenus.ShowLoseMenu();
    }

    private GameRuntime Boot(string name)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.Combine(_dataDir, name), Seed = 1 });
        using (runtime.Enter()) GameBoot.Start(runtime, 1);
        return runtime;
    }

    // Far enough that every reused object is warm.
    private static void Warm(GameRuntime runtime)
    {
        for (int i = 0; i < 600; i++) runtime.Step(1f / 60f);
    }
}
