using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Progress;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Consent;
using LooLine.Game.Startup;

namespace LooLine.Benchmarks;

/// <summary>
/// Whole game frames with the house adverts on screen: level 1 under the banner strip, and the
/// same with a full-screen interstitial card over it (its close button up) or a rewarded card that
/// has paid. Each runtime goes the player's way: consent, loading, the app-open card closed.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AdFrameBenchmarks
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime _banner = null!;
    private GameRuntime _interstitial = null!;
    private GameRuntime _rewarded = null!;

    [GlobalSetup]
    public void Setup()
    {
        _banner = Boot("banner", null);
        _interstitial = Boot("interstitial", bridge => bridge.ShowInterstitial("WinLevel", null, true));
        _rewarded = Boot("rewarded", bridge => bridge.ShowRewarded("HintLevel", null, null));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _banner.Dispose();
        _interstitial.Dispose();
        _rewarded.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A frame of level 1 with the banner strip at the bottom.</summary>
    [Benchmark]
    public void StepLevelWithBanner() => _banner.Step(1f / 60f);

    /// <summary>A frame with an interstitial card up.</summary>
    [Benchmark]
    public void StepInterstitialCard() => _interstitial.Step(1f / 60f);

    /// <summary>A frame with a rewarded card up, its reward paid.</summary>
    [Benchmark]
    public void StepRewardedCard() => _rewarded.Step(1f / 60f);

    private GameRuntime Boot(string name, Action<OrukBridge>? show)
    {
        var runtime = FirstStart.Open(Path.Combine(_dataDir, name));
        FirstStart.StepUntil(runtime, () => runtime.Ui.FindButton(ConsentForm.AllowButton) != null);
        runtime.Ui.Click(ConsentForm.AllowButton);
        FirstStart.StepUntil(runtime, () => runtime.Ui.FindButton("AdClose") != null);
        runtime.Ui.Click("AdClose");
        FirstStart.StepUntil(runtime, () => runtime.Scenes.FindObjectOfType<LoadingManager>()?.Phase == LoadingPhase.Game);
        using (runtime.Enter())
        {
            UserConfig.Instance.CurLevel = 10;
            UserConfig.Instance.CurLevel = 1;
            show?.Invoke(OrukBridge.instance!);
        }
        // Past the cards' countdowns, every reused object warm.
        for (int i = 0; i < 600; i++) runtime.Step(1f / 60f);
        return runtime;
    }
}
