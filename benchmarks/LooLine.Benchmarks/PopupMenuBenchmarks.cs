using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.UI;

namespace LooLine.Benchmarks;

/// <summary>
/// The settings family of popups: a whole game frame with level 1 loaded and the rate menu open,
/// its Rate button breathing (tweens that end and start again all the time), the mouse resting on
/// the panel; and opening the settings menu again from the cache, with its first frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PopupMenuBenchmarks
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime _rate = null!;
    private GameRuntime _settings = null!;
    private UIManager _settingsUi = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rate = Boot("rate", out var rateUi);
        using (_rate.Enter()) rateUi.ShowRateMenu();
        Warm(_rate);
        _settings = Boot("settings", out _settingsUi);
        using (_settings.Enter()) _settingsUi.ShowSettingMenu();
        Warm(_settings);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _rate.Dispose();
        _settings.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A frame with the rate menu open and its button breathing.</summary>
    [Benchmark]
    public void StepWithRateMenu() => _rate.Step(1f / 60f);

    /// <summary>
    /// Showing the cached settings menu again (its switches refreshed, its animation started over)
    /// and the frame after it, which sweeps away the tweens the new ones replaced.
    /// </summary>
    [Benchmark]
    public void OpenCachedSettingMenu()
    {
        using (_settings.Enter()) _settingsUi.ShowSettingMenu();
        _settings.Step(1f / 60f);
    }

    private GameRuntime Boot(string name, out UIManager ui)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.Combine(_dataDir, name), Seed = 1 });
        using (runtime.Enter())
        {
            GameBoot.Start(runtime, 1);
            ui = UIManager.Instance;
        }
        runtime.Input.SetPointer(new Vector2(540f, 1000f), false);
        return runtime;
    }

    // Past the opening animation, and far enough that every reused object is warm.
    private static void Warm(GameRuntime runtime)
    {
        for (int i = 0; i < 600; i++) runtime.Step(1f / 60f);
    }
}
