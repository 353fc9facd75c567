using System.Numerics;
using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.UI;

namespace LooLine.Benchmarks;

/// <summary>
/// Whole frames of the game with level 1 loaded and an interface overlay open, the mouse resting
/// over it: the unavailable-adverts popup once its show animation has ended, and the loading-advert
/// cover with its three dots swelling in turn (tweens that end and start again all the time).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MenuFrameBenchmarks
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime _popup = null!;
    private GameRuntime _cover = null!;

    [GlobalSetup]
    public void Setup()
    {
        _popup = Boot(ui => ui.ShowUnavailableAdsPopup(), "popup");
        _cover = Boot(ui => ui.ShowLoadingAds(), "cover");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _popup.Dispose();
        _cover.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A frame with the popup open.</summary>
    [Benchmark]
    public void StepWithPopup() => _popup.Step(1f / 60f);

    /// <summary>A frame with the advert cover and its looping dots.</summary>
    [Benchmark]
    public void StepWithLoadingCover() => _cover.Step(1f / 60f);

    private GameRuntime Boot(Action<UIManager> open, string name)
    {
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.Combine(_dataDir, name), Seed = 1 });
        using (runtime.Enter())
        {
            GameBoot.Start(runtime, 1);
            open(UIManager.Instance);
        }
        runtime.Input.SetPointer(new Vector2(540f, 1200f), false);
        // Past the show animation, and far enough that every reused object is warm.
        for (int i = 0; i < 600; i++) runtime.Step(1f / 60f);
        return runtime;
    }
}
