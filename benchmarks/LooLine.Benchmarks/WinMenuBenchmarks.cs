using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Menus.Win;
using LooLine.Game.UI;

namespace LooLine.Benchmarks;

/// <summary>
/// The win menu over a finished level: whole frames in the middle of its opening (the panel in,
/// the buttons popping, the bar filling and the ten coins on their way to the counter, before the
/// first lands and the balance is written to disk), and opening it again from the cache. Each
/// iteration opens it afresh, so every measured frame is such a frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class WinMenuBenchmarks
{
    /// <summary>Frames from the opening to the first measured one: the coins are on their way by then.</summary>
    public const int FramesIn = 20;

    /// <summary>Frames measured: up to just before the first coin reaches the counter.</summary>
    public const int Frames = 30;

    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime _runtime = null!;
    private UIManager _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dataDir, Seed = 1 });
        using (_runtime.Enter())
        {
            GameBoot.Start(_runtime, 1);
            _ui = UIManager.Instance;
            GameManager.Instance.RecycleLevel();
        }
        _runtime.Input.SetPointer(new Vector2(540f, 1500f), false);
        // Warm: the menu built, the coins' pool filled, the code optimised as in a game that has run a while.
        JitWarmup.Run(() => Reopen(120));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    [IterationSetup(Target = nameof(StepWithWinMenuOpening))]
    public void OpenToTheCoins() => Reopen(FramesIn);

    /// <summary>A frame with the win menu animating and its coins flying.</summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void StepWithWinMenuOpening()
    {
        for (int i = 0; i < Frames; i++) _runtime.Step(1f / 60f);
    }

    [IterationSetup(Target = nameof(OpenCachedWinMenu))]
    public void CloseIt() => Close();

    /// <summary>Opening the cached win menu.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void OpenCachedWinMenu()
    {
        using (_runtime.Enter()) _ui.ShowWinMenu();
    }

    private void Close()
    {
        using (_runtime.Enter()) _ui.GetMenu<WinMenu>(UIManager.pathWinMenu)?.Hide();
        // Past the last coin of an earlier opening.
        for (int i = 0; i < 90; i++) _runtime.Step(1f / 60f);
    }

    private void Reopen(int frames)
    {
        Close();
        using (_runtime.Enter()) _ui.ShowWinMenu();
        for (int i = 0; i < frames; i++) _runtime.Step(1f / 60f);
    }
}
