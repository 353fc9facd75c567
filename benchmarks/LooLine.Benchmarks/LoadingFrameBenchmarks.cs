using BenchmarkDotNet.Attributes;
using LooLine.Engine.Runtime;
using LooLine.Game.Services.Consent;
using LooLine.Game.Startup;

namespace LooLine.Benchmarks;

/// <summary>
/// Whole frames of the loading scene as a first start shows it, with the house adverts behind it:
/// the consent form over the loading screen, the hopping dots of the first phase, and the bar half
/// full. Game time is held still once there (the dots move on real time), so every frame is the same phase.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LoadingFrameBenchmarks
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "looline-bench", Guid.NewGuid().ToString("N"));
    private GameRuntime _consent = null!;
    private GameRuntime _dots = null!;
    private GameRuntime _bar = null!;

    [GlobalSetup]
    public void Setup()
    {
        _consent = Boot("consent", 0f);
        _dots = Boot("dots", 1f);
        _bar = Boot("bar", LoadingManager.WaitSeconds + LoadingManager.FillSeconds * 0.5f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _consent.Dispose();
        _dots.Dispose();
        _bar.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>A frame with the consent form up.</summary>
    [Benchmark]
    public void StepConsentForm() => _consent.Step(1f / 60f);

    /// <summary>A frame of the first phase: the hopping dots.</summary>
    [Benchmark]
    public void StepLoadingDots() => _dots.Step(1f / 60f);

    /// <summary>A frame of the second phase: the bar filling.</summary>
    [Benchmark]
    public void StepLoadingBar() => _bar.Step(1f / 60f);

    // A first start, past the mediation's start; answered and then <paramref name="afterAnswer"/> seconds on when that is above 0.
    private GameRuntime Boot(string name, float afterAnswer)
    {
        var runtime = FirstStart.Open(Path.Combine(_dataDir, name));
        for (int i = 0; i < 600 && runtime.Ui.FindButton(ConsentForm.AllowButton) == null; i++) runtime.Step(1f / 60f);
        if (afterAnswer > 0f)
        {
            runtime.Ui.Click(ConsentForm.AllowButton);
            for (int i = 0; i < (int)(afterAnswer * 60f); i++) runtime.Step(1f / 60f);
        }
        // Every reused object warm, then game time held where it is.
        for (int i = 0; i < 120; i++) runtime.Step(1f / 60f);
        runtime.Time.TimeScale = 0f;
        for (int i = 0; i < 120; i++) runtime.Step(1f / 60f);
        return runtime;
    }
}
